namespace CorvaneGame;

public abstract class UICollection : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Node m_Chracter => Bound<Node>();
    public Node m_Building => Bound<Node>();
    public Node m_Material => Bound<Node>();
    public Node m_Resources => Bound<Node>();
    public Node m_Chest => Bound<Node>();
    public Node m_Coin => Bound<Node>();
    public Node m_Special => Bound<Node>();
    public Node m_EventBuilding => Bound<Node>();
    public Node m_EventChest => Bound<Node>();
    public Node m_MainIsland => Bound<Node>();
    public Toggle m_ChracterToggle => Bound<Toggle>();
    public Toggle m_BuildingToggle => Bound<Toggle>();
    public Toggle m_MaterialToggle => Bound<Toggle>();
    public Toggle m_ResourcesToggle => Bound<Toggle>();
    public Toggle m_ChestToggle => Bound<Toggle>();
    public Toggle m_CoinToggle => Bound<Toggle>();
    public Toggle m_MainIslandToggle => Bound<Toggle>();
    public Toggle m_SpecialToggle => Bound<Toggle>();
    public Toggle m_EventBuildingToggle => Bound<Toggle>();
    public Toggle m_EventChestToggle => Bound<Toggle>();
    public Node m_TabGroup => Bound<Node>();
}

/// <summary>The collection book: every chain of pieces, how much of it the player has made, and a gift for each new piece.</summary>
public sealed partial class UICollectionLogic : UICollection
{
    private const float ScrollAfter = 0.35f;
    private const float ScrollSeconds = 0.5f;

    /// <summary>As many rows as a page shows at once, and one more for a scroll.</summary>
    private const int RowsInView = 3;

    // The boxes that the rows fit their pictures into, in the book's units: a piece's icon in its cell (UICollectionItem), one in a
    // character's row (UICollectChracterItem), the character's own in its medallion (UICollectChracterListItem2), and a home event's
    // tile, as high as its plate leaves and as wide as the list (UIMainIslandActivitiesItem).
    public static readonly Vector2 PieceBox = new(176 * 0.76f);
    public static readonly Vector2 CharacterPieceBox = new(146 * 0.76f);
    public static readonly Vector2 CharacterBox = new(206 * 0.68f);
    public static readonly Vector2 EventTileBox = new(float.PositiveInfinity, 350 - 2 * 10 - 16 - 24);

    private List<Page> pages = [];

    /// <summary>The layer that the book is shown on, at rest: its opening may scale the panel itself for a while.</summary>
    private static Node Layer => GetLayer(CoreUILayer.Normal);

    /// <summary>Opened on the buildings tab.</summary>
    private bool IsBuiding;

    /// <summary>The building row that the book was opened for; negative for none.</summary>
    private int Index;

    private GameObjectPool collectionItemPool => field ??= GameObjectPool.Of("UICollectionItem", Node, maxCount: 1);

    private GameObjectPool objectChracterItemPool => field ??= GameObjectPool.Of("UICollectChracterItem", Node, maxCount: 4);

    public static UICollectionLogic Create(bool isBuilding = false, int index = NoRow)
    {
        var panel = CreateUI<UICollectionLogic>("UICollection", CoreUILayer.Normal);
        (panel.IsBuiding, panel.Index) = (isBuilding, index);
        return panel;
    }

    public override void OnClose()
    {
        StopListening();
        base.OnClose();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var gifts = DataCollection.Instance.GetAllNotRewardCount();
        TAEvent.SendEvent("collection_open", new EventProperties().WithProgress().WithWallet().With("new_item", gifts));
    }

    protected override void OnCreate()
    {
        var isHome = GameManager.Instance.IsOnMainLand;
        pages = isHome ? [.. HomePages()] : [.. EventIslandPages()];
        foreach (var page in pages)
            page.Tab.SetActive(true);
        var opening = isHome && IsBuiding ? pages.Single(page => page.Tab == m_BuildingToggle) : pages[0];
        opening.Warm(LoadSpriteSync, Layer);
        Node.RebuildLayout();
        UpdateRedPoint();
        Listen(EventDefine.COLLECTION_REDPOINT, UpdateRedPoint);
        StartRoutine(OpenOneByOne(opening, [.. pages.Where(page => page != opening)]));
    }

    /// <summary>
    /// The book fills in over the first frames of its fade, while it is still all but clear: the copies that its rows are made of
    /// in the next frame, then the page that it opens on, two rows a frame (its list's <c>newItemsInAFrame</c>); made in the frame
    /// that builds the book, they took more than half of that frame's step. Then the other tabs' pictures are asked for a frame
    /// apart each: asked for together with the book's own, they came all at once, over the cache's bound.
    /// </summary>
    private IEnumerator<Wait> OpenOneByOne(Page opening, List<Page> later)
    {
        yield return Wait.NextFrame;
        _ = collectionItemPool;
        if (pages.Exists(page => page.Tab == m_ChracterToggle))
            _ = objectChracterItemPool;
        yield return Wait.NextFrame;
        opening.Tab.IsOn = true;
        foreach (var page in later)
        {
            yield return Wait.NextFrame;
            page.Warm(LoadSpriteSync, Layer);
        }
    }

    protected override void OnToggleChanged(string name, bool isOn)
    {
        var page = pages.Single(page => page.Tab.Node.Name == name);
        if (isOn)
            page.Open();
        else
            page.Leave();
        if (page.Tab != m_ChracterToggle)
            AddTimer(ScrollAfter, _ => ScrollRectAnimateTarget(), "scroll");
    }

    private void ScrollRectAnimateTarget()
    {
        const int CharacterScrollLevel = 7;
        if (!m_ChracterToggle.IsOn || LevelManager.Instance.currentLevel >= CharacterScrollLevel)
            pages.Single(page => page.Tab.IsOn).ScrollToFocus(ScrollSeconds);
    }

    private void UpdateRedPoint()
    {
        foreach (var page in pages)
            page.Tab.Child("RedPoint").SetActive(page.HasNews());
    }

    /// <summary>A tab and its list.</summary>
    /// <param name="Tab">The tab.</param>
    /// <param name="Area">What the tab shows.</param>
    /// <param name="Rows">The chains listed.</param>
    /// <param name="SetUp">Makes the list show the rows.</param>
    /// <param name="FocusRow">The row worth looking at; negative for none.</param>
    /// <param name="HasNews">Whether the tab wears a red point.</param>
    private sealed record Page(
        Toggle Tab,
        Node Area,
        List<CollectionObject> Rows,
        Action<RecyclingList> SetUp,
        Func<int> FocusRow,
        Func<bool> HasNews
    )
    {
        private RecyclingList List => Area.Child<RecyclingList>("List");

        /// <summary>
        /// Hands over the sprites that a row shows, by name, each with the box it is fitted into: its pieces in cells unless told.
        /// Handed over one by one, not gathered: lists and sets of such pairs, a type of the runtime's alone, are not compiled ahead
        /// with the game, and the book's first frame compiled 27 methods for them on the drawing thread.
        /// </summary>
        public Action<CollectionObject, Action<string, Vector2>> Pictures { get; init; } =
            (row, hand) =>
            {
                foreach (var name in row.Icons)
                    hand(name, PieceBox);
            };

        /// <summary>
        /// Asks the workers for the pictures of the rows that the page opens on, at the top and at its focus, so that a click on
        /// its tab finds them decoded, at the detail that their boxes in <paramref name="layer"/> show them at: the pieces'
        /// files are several times larger than a cell, and decoded whole a closed tab's held tens of megabytes.
        /// </summary>
        public void Warm(Func<string, Sprite?> load, Node layer)
        {
            var seen = Rows.Take(RowsInView);
            if (FocusRow() is var focus and >= 0)
                seen = seen.Concat(Rows.Skip(focus).Take(RowsInView));
            // A picture asked for again, as a piece in two rows is, is on its way already.
            foreach (var row in seen.Distinct())
                Pictures(
                    row,
                    (name, box) =>
                    {
                        if (load(name) is { } sprite)
                            Renderer.Warm(sprite, layer, box);
                    }
                );
        }

        public void Open()
        {
            Area.SetActive(true);
            Area.Child("TipContent").SetActive(Rows.Count == 0);
            Area.RebuildLayout();
            if (!List.IsSetUp)
                SetUp(List);
        }

        public void Leave()
        {
            ScrollToFocus(seconds: 0);
            Area.SetActive(false);
        }

        public void ScrollToFocus(float seconds)
        {
            if (FocusRow() is var row and >= 0)
                List.ScrollTo(row, seconds: seconds);
        }
    }
}
