namespace CorvaneGame;

public abstract class UIMainIslandActivity : UIPanel
{
    public Button m_Bg => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Image m_Img => Bound<Image>();
    public Node m_Content => Bound<Node>();
}

/// <summary>One family of home-island events, a row of the book for each event, opened from the family's tile.</summary>
public sealed class UIMainIslandActivityLogic : UIMainIslandActivity
{
    private const string SeasonFamily = "01";
    private const float ScrollAfter = 0.6f;

    /// <summary>The pace of the scroll: half a second for each tall row.</summary>
    private const float DistancePerHalfSecond = 693.6f;

    private CollectionObject collectionObject = new();
    private GameObjectPool? collectionItemPool;
    private List<CollectionObject> newList = [];
    private Node? target;

    private ScrollView Scroll => GetUIControl<ScrollView>("Events");

    public static UIMainIslandActivityLogic Create(CollectionObject collectionObject, GameObjectPool collectionItemPool)
    {
        var panel = CreateUI<UIMainIslandActivityLogic>("UIMainIslandActivity", CoreUILayer.Normal);
        (panel.collectionObject, panel.collectionItemPool) = (collectionObject, collectionItemPool);
        return panel;
    }

    /// <summary>The events of a family: every season, or each activity whose id holds one of the tile's words, once per word.</summary>
    public static List<CollectionObject> EventsOf(CollectionObject family) =>
        FamilyOf(family) == SeasonFamily
            ? [.. CollectionManager.Instance.GetSeasonList()]
            :
            [
                .. CollectionManager
                    .Instance.GetMainActivityList()
                    .SelectMany(activity => family.Icons.Where(activity.Id.Contains).Select(_ => activity)),
            ];

    protected override void OnCreate() => InitMainIslandEventList();

    private static string FamilyOf(CollectionObject family) => family.Desc.Split('_').ElementAtOrDefault(2) ?? "";

    private void InitMainIslandEventList()
    {
        m_Title.Value = Translate(collectionObject.Id);
        SetImageIcon(m_Img.Node, $"img_MainIslandActivities_banner_{FamilyOf(collectionObject)}");
        newList = EventsOf(collectionObject);
        StartRoutine(OnGetNewItemByIndex());
        AddTimer(ScrollAfter, _ => ScrollToGift());
    }

    /// <summary>The rows come a frame after the page, as the book's own do.</summary>
    private IEnumerator<Wait> OnGetNewItemByIndex()
    {
        yield return Wait.NextFrame;
        foreach (var activity in newList)
        {
            var row = Template.Instantiate<ListItemCollectionRes>("UICollectionListItem", m_Content);
            row.Init(collectionItemPool ?? throw new InvalidOperationException("The page has no cells to borrow."));
            if (row.SetItemData(activity, Define.PieceType.SN))
                target ??= row.Node;
        }
        m_Content.RebuildLayout();
    }

    private void ScrollToGift()
    {
        if (target is null)
            return;

        var to = Scroll.OffsetCentring(target);
        Scroll.GlideTo(to, Math.Abs(to.Y - Scroll.Offset.Y) / DistancePerHalfSecond / 2);
    }
}
