namespace CorvaneGame;

public abstract class UIEventGuidePanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Node m_Content => Bound<Node>();
    public Image m_ScrollView => Bound<Image>();
    public Button m_FindBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The chain of the island's next piece to find: every member in a row, those found in colour and the rest hidden, the wanted one
/// lit and scrolled into view, and a button that takes the camera to the piece on the island that yields it.
/// </summary>
public sealed class UIEventGuidePanelLogic : UIEventGuidePanel
{
    /// <summary>The width of one member of the row.</summary>
    private const float ItemWidth = 184;

    private const int ShownWithoutScrolling = 5;
    private const float ScrollAfter = 0.2f;
    private const float ScrollSeconds = 0.4f;
    private const float ArrowSeconds = 5;

    private string obid = "";
    private Sequence? snapSequence;

    public static UIEventGuidePanelLogic Create(string obid)
    {
        var panel = CreateUI<UIEventGuidePanelLogic>("UIEventGuidePanel", CoreUILayer.Normal);
        panel.obid = obid;
        return panel;
    }

    protected override void OnCreate()
    {
        if (obid.Length == 0)
        {
            OnClose();
            return;
        }
        var island = GameManager.Instance.GetCurrentActivityModel();
        SetLandImageIcon(m_ScrollView.Node.Parent!.Child<Image>("Bg/Image"), obid);
        m_TitleText.Value = GameManager.Instance.GetTranslation(island?.ActivityTitle ?? "");
        var chains =
            island is not null && CollectionManager.Instance.collections.ContainsKey($"{island.Name}_Building")
                ? CollectionManager.Instance.GetEventBuildingList(island.Name)
                : [];
        foreach (var chain in chains.Where(chain => chain.Icons.Contains(obid)))
            EventItemProcess(chain.Icons, isCoin: false);
    }

    protected override void OnClick(string name)
    {
        if (name != "FindBtn" || EventChangeManager.Instance.FindObstacle(obid) is not { } source)
            return;
        LandManager.Instance.CameraMoveToPiece(source);
        source.ShowArrowDelay(ArrowSeconds);
        OnClose();
    }

    public override void OnClose()
    {
        snapSequence?.Kill();
        snapSequence = null;
        base.OnClose();
    }

    /// <summary>Adds the members of a chain to the row, each marked found or not, the wanted one lit.</summary>
    public void EventItemProcess(List<string> obids, bool isCoin)
    {
        var template = m_Content.Child("Item");
        template.SetActive(false);
        var members = obids.Where(member => PieceManager.Instance.GetPieceById(member) is not null).ToList();
        var selected = 0;
        foreach (var (i, member) in members.Index())
        {
            var item = template.Clone(m_Content);
            item.SetActive(true);
            (item.LocalPosition, item.Scale) = (Vector2.Zero, Vector2.One);
            var isLast = i == members.Count - 1;
            foreach (var hint in new[] { "Top/HandIcon", "Top/BasketIcon" })
                item.Child(hint).SetActive(false);
            item.Child("Top/ArrowIcon").SetActive(!isLast);
            var icon = item.Child<Image>("Top/Bg/Icon");
            SetLandImageIcon(icon, member);
            item.Child("Top/Bg/Highlevel").SetActive(isLast);
            if (member == obid)
            {
                item.Child("Top/Bg/effects_playSelected").SetActive(true);
                selected = i;
            }
            var isFound = DataEventLand.Instance.GetCollectionById(member) is not null;
            icon.Node.GetOrAdd<UIMaterialEffect>().HSV = !isFound;
            item.Child("Top/Bg/Unknow").SetActive(!isFound);
        }
        ForceRefreshContentSizeFitter(m_Content);
        if (members.Count > ShownWithoutScrolling)
        {
            var target = selected > 1 ? selected - 2 : selected;
            AddTimer(ScrollAfter, _ => SnapTo(target, m_Content, m_ScrollView.Node.Get<ScrollView>()));
        }
    }

    /// <summary>Scrolls the row to a member, or to the end of the row when that is nearer.</summary>
    public void SnapTo(int targetIndex, Node contentPanel, ScrollView scrollRect)
    {
        if (UIIsClose())
            return;
        var overflow = contentPanel.Size.X - scrollRect.Node.Size.X;
        var x = -ItemWidth * targetIndex;
        if (MathF.Abs(x) >= overflow)
            x = -overflow;
        snapSequence?.Kill();
        snapSequence = Tween
            .Sequence()
            .Append(contentPanel.AnchorMoveXTo(x, ScrollSeconds))
            .AppendCallback(() =>
            {
                contentPanel.AnchoredPosition = new Vector2(x, 0);
                scrollRect.StopMovement();
            });
    }
}
