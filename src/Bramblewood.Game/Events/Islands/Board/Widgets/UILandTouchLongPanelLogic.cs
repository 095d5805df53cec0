namespace CorvaneGame;

public abstract class UILandTouchLongPanel : UIPanel
{
    public Node m_Content => Bound<Node>();
    public Image m_ListItem => Bound<Image>();
    public Text m_TipsText => Bound<Text>();
    public Node m_Tips => Bound<Node>();
}

/// <summary>
/// The chain that a piece of an event island belongs to, its pieces in the chain's order and those not found on the island yet
/// greyed. Held on a built building or a special piece it grows out of the piece for as long as the finger stays; tapped on a
/// locked fog it tells in the middle of the screen which piece opens the area, and goes by itself.
/// </summary>
public sealed class UILandTouchLongPanelLogic : UILandTouchLongPanel
{
    public const string TemplateName = "UILandTouchLongPanel";

    private const float ItemWidth = 217.1867f;
    private const float RowMargin = 45.47571f;
    private const float RowHeight = 275;
    private const int ShortChain = 5;
    private const int ItemsInARow = 6;
    private const int LongOffset = 240;
    private const int ShortOffset = 180;
    private const float NoteSeconds = 1.75f;
    private const float GrowSeconds = 0.3f;
    private const float GrownScale = 0.7f;
    private const float Seed = 0.01f;
    private const float EdgeX = 450;
    private const float KeptX = 400;
    private const float EdgeY = 350;
    private const int NameSize = 33;

    private static readonly Vector2 NotePosition = new(0, -43);

    private Callback? cb;
    private Vector2 pos;
    private Vector2 startPos;
    private int offset = LongOffset;

    public string obid { get; private set; } = "";

    /// <summary>True for the box over a held piece; the fog's note becomes so when its time is up.</summary>
    public bool autoClose { get; private set; }

    public static UILandTouchLongPanelLogic Create(string obid, Vector2 pos, bool autoClose, Callback? cb)
    {
        var panel = CreateUI<UILandTouchLongPanelLogic>(TemplateName, CoreUILayer.Normal);
        (panel.obid, panel.pos, panel.autoClose, panel.cb) = (obid, pos, autoClose, cb);
        return panel;
    }

    /// <summary>Shrinks the box back into where it grew from and closes; the fog's note stays until its own time is up.</summary>
    public void DoClose()
    {
        cb?.Invoke();
        if (!autoClose)
            return;
        if (!m_Tips.IsAlive())
        {
            OnClose();
            return;
        }

        m_Tips.FadeTo(0, GrowSeconds);
        m_Tips.ScaleTo(Vector2.Zero, GrowSeconds);
        m_Tips.LocalMoveTo(startPos, GrowSeconds).OnComplete(OnClose);
    }

    /// <summary>Grows the box out of its start, above it, or below it when there is no room above.</summary>
    public void SetPosition(float offsetY)
    {
        m_Tips.LocalPosition = startPos;
        var target = autoClose ? Above(startPos) : NotePosition;
        (m_Tips.Alpha, m_Tips.Scale) = (0, new Vector2(Seed));
        m_Tips.FadeTo(1, GrowSeconds);
        m_Tips.ScaleTo(new Vector2(GrownScale), GrowSeconds);
        m_Tips.LocalMoveTo(target, GrowSeconds);
    }

    /// <summary>Fills the row with the chain's pieces, the held one glowing and the last one marked as the top of the chain.</summary>
    public void EventItemProcess(IReadOnlyList<string> ids, bool isCoin)
    {
        var template = m_Content.Child("Item");
        template.SetActive(false);
        foreach (var (index, id) in ids.Index())
        {
            if (PieceManager.Instance.GetPieceById(id) is null)
                continue;

            var item = template.Clone(m_Content);
            (item.LocalPosition, item.Scale) = (Vector2.Zero, Vector2.One);
            item.SetActive(true);
            FillItem(item, id, isLast: index == ids.Count - 1, endsARow: index > 0 && index % ItemsInARow == 0);
        }
        ForceRefreshContentSizeFitter(m_Content);
        ForceRefreshContentSizeFitter(m_ListItem.Node);
        ForceRefreshContentSizeFitter(m_Tips);
    }

    protected override void OnCreate()
    {
        m_TipsText.Value = Translate("tips.fog.need.character", Translate($"piece.name.{obid}"));
        startPos = LandManager.Instance.GameToUiPosition(pos);
        if (autoClose)
            m_TipsText.SetActive(false);
        else
        {
            startPos = NotePosition;
            AddTimer(
                NoteSeconds,
                _ =>
                {
                    autoClose = true;
                    DoClose();
                }
            );
        }
        if (obid.Length == 0)
        {
            OnClose();
            return;
        }

        foreach (var chain in ChainsOf(obid))
        {
            if (chain.Icons.Count <= ShortChain)
            {
                m_ListItem.Node.Size = new(chain.Icons.Count * ItemWidth + RowMargin, RowHeight);
                offset = ShortOffset;
            }
            EventItemProcess(chain.Icons, isCoin: false);
        }
        m_ListItem.SetActive(m_Content.Children.Any(item => item.IsActive));
        SetPosition(0);
    }

    /// <summary>The island's chains of buildings that hold a piece; none on an island without them.</summary>
    private static IEnumerable<CollectionObject> ChainsOf(string obid)
    {
        var island = GameManager.Instance.GetCurrentActivityModel()?.Name ?? "";
        var book = CollectionManager.Instance;
        return book.collections.ContainsKey($"{island}_Building")
            ? book.GetEventBuildingList(island).Where(chain => chain.Icons.Contains(obid))
            : [];
    }

    private Vector2 Above(Vector2 from)
    {
        var x =
            from.X <= -EdgeX ? -KeptX
            : from.X >= EdgeX ? KeptX
            : from.X;
        var y = from.Y + offset;
        y =
            y <= -EdgeY ? -EdgeY
            : y >= EdgeY ? y - 2 * offset
            : y;
        return new(x, y);
    }

    private void FillItem(Node item, string id, bool isLast, bool endsARow)
    {
        foreach (var mark in new[] { "Top/HandIcon", "Top/ArrowIcon", "Top/BasketIcon" })
            item.Child(mark).SetActive(false);
        item.Child("Top/ArrowIcon").SetActive(true);
        var icon = item.Child<Image>("Top/Bg/Icon");
        SetLandImageIcon(icon, id);
        item.Child("Top/Bg/Highlevel").SetActive(isLast);
        item.Child("Top/Bg/effects_playSelected").SetActive(id == obid);
        item.Child<Text>("Bottom/Name").FontSize = NameSize;
        item.Child("Bottom").SetActive(false);

        item.Child("Top/Bg/Unknow").SetActive(false);
        icon.SetActive(false);
        var isFound = DataEventLand.Instance.GetCollectionById(id) is not null;
        icon.Node.GetOrAdd<UIMaterialEffect>().HSV = !isFound;
        item.Child("Top/Bg/Unknow").SetActive(!isFound);
        icon.SetActive(true);
        if (isLast || endsARow)
            item.Child("Top/ArrowIcon").SetActive(false);
    }
}
