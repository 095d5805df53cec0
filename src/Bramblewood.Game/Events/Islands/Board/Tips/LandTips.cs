namespace CorvaneGame;

/// <summary>
/// A bubble that hangs over a piece of an event island, bobbing slowly, and whose tap opens the piece's own operation. Its piece
/// makes it, keeps it and closes it; closing shrinks it away.
/// </summary>
public abstract class LandTip : LandWidget
{
    private const float BobHeight = 0.2f;
    private const float BobSeconds = 1;
    private const float ShrinkSeconds = 0.3f;

    private Tween? moveTween;

    /// <summary>The tip's height over what it hangs above, in world units.</summary>
    protected abstract float spaceWithPiece { get; }

    /// <summary>The point of the world the tip hangs above; none once its piece has gone.</summary>
    protected abstract Vector2? Anchor { get; }

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        StopListening();
        moveTween?.Kill();
        Node.ScaleTo(Vector2.Zero, ShrinkSeconds).OnComplete(Shrunk);
    }

    /// <summary>Puts the tip over its piece and sets it bobbing; a tip whose piece holds nothing closes at once.</summary>
    protected void Hang(bool holdsSomething, int order)
    {
        if (!holdsSomething || Anchor is not { } anchor)
        {
            base.OnClose();
            return;
        }

        SetPosition(anchor, order);
        moveTween?.Kill();
        moveTween = Bob(Node, BobHeight, BobSeconds);
    }

    protected virtual void SetPosition(Vector2 anchor, int order) =>
        PlaceAt(OnCanvas(anchor + new Vector2(0, spaceWithPiece)), order);

    /// <summary>What closing does once the tip has shrunk away.</summary>
    protected virtual void Shrunk() => base.OnClose();

    protected override void OnDestroy()
    {
        moveTween?.Kill();
        base.OnDestroy();
    }

    /// <summary>Bobs a widget up by a height of the world and back, endlessly.</summary>
    public static Tween Bob(Node widget, float height, float seconds) =>
        widget
            .LocalMoveTo(widget.LocalPosition + OnCanvas(new Vector2(0, height)) - OnCanvas(Vector2.Zero), seconds)
            .Eased(Ease.InOutSine)
            .Yoyo();
}

/// <summary>The boxes of a needs tip: for each need its piece, how many there are and a tick once there are enough.</summary>
public static class NeedBoxes
{
    private const string Border = "Content/Border";
    private const string Row = "Content/Border/BoxContent";
    private const float BoxWidth = 124;

    /// <summary>The bubble's own edges around its content.</summary>
    private const float BubbleEdges = 36;
    private const float OneNeedMargin = 30;
    private const float NeedsMargin = 20;

    /// <returns>Whether every need is met.</returns>
    public static bool Fill(UIBase tip, Loot needs, Func<string, int> have)
    {
        var row = tip.FindChild(Row);
        foreach (var box in row.Children)
            box.SetActive(false);
        var isMet = true;
        foreach (var (index, (id, need)) in needs.Index())
        {
            if (row.Find($"Box{index + 1}") is not { } box)
                break;

            var count = have(id);
            isMet &= count >= need;
            box.Child("Icon").SetActive(count >= need);
            tip.SetLandImageIcon(box.Child<Image>("Parent/Image"), id);
            box.SetActive(true);
            box.Child<Text>("Number").Value = count >= need ? $"{count}/{need}" : $"<color=#fe3a5a>{count}</color>/{need}";
        }
        var margin = needs.Count == 1 ? OneNeedMargin : NeedsMargin;
        var layout = row.Get<LinearLayout>();
        layout.Padding = layout.Padding with { Left = margin, Right = margin };
        var shown = Math.Min(needs.Count, row.Children.Count);
        var border = tip.FindChild(Border);
        border.Size = border.Size with { X = shown * BoxWidth + (shown - 1) * layout.Gap + 2 * margin + BubbleEdges };
        return isMet;
    }
}

public abstract class UILandExchangeTips : LandTip
{
    public Button m_Border => Bound<Button>();
    public Button m_Fold => Bound<Button>();
}

/// <summary>
/// What a trader or a trade point asks for, with how many of each piece stand open on the island now. A trade point's tip is
/// folded: a tap unfolds it, and a tap on the unfolded one trades once everything is there, or folds it again.
/// </summary>
public sealed class UILandExchangeTipsLogic : UILandExchangeTips
{
    public const string TemplateName = "UILandExchangeTips";

    private const float ArrowSeconds = 5;

    private Bramblewood.Event.Piece? piece;

    /// <summary>The folded style of a trade point.</summary>
    public bool fold { get; private set; }

    /// <summary>Every need is met, as the last count found.</summary>
    public bool isCollected { get; private set; } = true;

    protected override float spaceWithPiece => 0.88f;

    protected override Vector2? Anchor => piece.IsAlive() ? piece.Node.Position : null;

    /// <summary>The tip of a piece on the island that stands; none while no island stands to hang it over.</summary>
    public static UILandExchangeTipsLogic? Create(Bramblewood.Event.Piece piece, bool isFold)
    {
        if (LandManager.Instance.gameUI is null)
            return null;

        var tip = CreateUI<UILandExchangeTipsLogic>(TemplateName, Canvas);
        (tip.piece, tip.fold) = (piece, isFold);
        return tip;
    }

    /// <summary>Counts again what stands on the island; a trade point with all it needs points itself out.</summary>
    public void Refresh()
    {
        if (!this.IsAlive() || piece is not { } owner || !owner.IsAlive())
            return;

        isCollected = NeedBoxes.Fill(this, owner.data.loots, LandManager.Instance.GetPieceNumByObid);
        if (
            isCollected
            && owner is Bramblewood.Event.ExchangePiece
            && owner is { data.IsAvailable: true, AttachTileData.IsAvailable: true }
        )
            owner.ShowArrowDelay(ArrowSeconds);
    }

    protected override void OnCreate()
    {
        Listen(EventDefine.REFRESH_CHANGE, Refresh);
        TipReach.Give(m_Border, () => piece);
        m_Border.SetActive(!fold);
        m_Fold.SetActive(fold);
        Hang(piece?.data.loots is { Count: > 0 }, WidgetOrder);
        Refresh();
    }

    protected override void OnClick(string name)
    {
        if (piece is not { } owner || !owner.IsAlive())
            return;

        switch (name)
        {
            case "Border" when !fold || isCollected:
                owner.OpenUI();
                break;
            case "Border":
                m_Border.SetActive(false);
                m_Fold.SetActive(true);
                break;
            case "Fold":
                m_Border.SetActive(true);
                m_Fold.SetActive(false);
                break;
        }
    }
}

public abstract class UILandFixTips : LandTip
{
    public Button m_Border => Bound<Button>();
}

/// <summary>
/// What a broken landmark still needs brought to it, with how many have come. The landmark counts each delivery itself and
/// opens the tip afresh; the first time, the camera goes to the tip and the guide's arrow points at it, over the dimmed island.
/// </summary>
public sealed class UILandFixTipsLogic : UILandFixTips
{
    public const string TemplateName = "UILandFixTips";

    /// <summary>Drawn over the other widgets, even over the dimming of the first delivery.</summary>
    public const int TipOrder = WidgetOrder + 101;

    /// <summary>The landmark that stands taller than its bubble, whose arrow points up to it.</summary>
    private const string TallLandmark = "H8_RS4";

    private const float GuideCameraSeconds = 0.8f;

    /// <summary>Where the guide's arrow stands to point down at the bubble.</summary>
    private static readonly Vector2 OverTheBubble = new(0, 240);

    private Bramblewood.Event.FixExchangePiece? piece;

    protected override float spaceWithPiece => 0.68f;

    protected override Vector2? Anchor => piece.IsAlive() ? (piece._target ?? piece.Node).Position : null;

    private bool IsGuiding => piece is { } owner && DataOutland.Instance.GetGuideIndex(owner.obid) == 0;

    /// <summary>The landmark whose needs the bubble shows.</summary>
    public string? LandmarkId => piece?.obid;

    public static UILandFixTipsLogic? Create(Bramblewood.Event.FixExchangePiece piece)
    {
        if (LandManager.Instance.gameUI is null)
            return null;

        var tip = CreateUI<UILandFixTipsLogic>(TemplateName, Canvas);
        tip.piece = piece;
        return tip;
    }

    protected override void OnCreate()
    {
        var isTall = piece?.obid == TallLandmark;
        FindChild("Content/Border/Img_Task_arrow_top").SetActive(isTall);
        FindChild("Content/Border/Img_Task_arrow").SetActive(!isTall);
        if (piece is { } owner)
            NeedBoxes.Fill(this, owner.data.loots, id => owner.fixLoots.GetValueOrDefault(id));
        Hang(piece?.data.loots is { Count: > 0 }, TipOrder);
    }

    protected override void SetPosition(Vector2 anchor, int order)
    {
        base.SetPosition(anchor, order);
        if (IsGuiding)
            LandManager.Instance.CameraMoveToPos(Node.Position, GuideCameraSeconds, () => ShowGuideArrow(OverTheBubble, Node));
    }

    protected override void OnClick(string name)
    {
        if (name != "Border" || piece is not { } owner || !owner.IsAlive())
            return;

        DataOutland.Instance.SetGuideIndex(owner.obid, 1);
        owner.SetSortingOrder(0);
        UIManager.Instance.CloseUI(ModuleEnum.UILandMaskLogic);
        HideGuideArrow();
        owner.OpenUI();
    }
}

public abstract class UILandLootTips : PooledLandWidget
{
    public Image m_NormalIcon => Bound<Image>();
    public Node m_Wait => Bound<Node>();
    public Node m_RedPoint => Bound<Node>();
    public Image m_GreenPoint => Bound<Image>();
    public Image m_BorderNormal => Bound<Image>();
    public Image m_FullIcon => Bound<Image>();
    public Image m_BorderFull => Bound<Image>();
}

/// <summary>
/// The first of what a piece holds, over it: a tap opens the piece, and a rosy border says that the island has no room left
/// for it. The island keeps these in a pool.
/// </summary>
public sealed class UILandLootTipsLogic : UILandLootTips
{
    public const string TemplateName = "UILandLootTips";

    private const float Space = 0.68f;
    private const float BobHeight = 0.2f;
    private const float BobSeconds = 1;
    private const float ShrinkSeconds = 0.3f;

    private static readonly RunLocal<List<UILandLootTipsLogic>> pool = new(() => []);

    private Bramblewood.Event.Piece? piece;
    private Tween? moveTween;

    public static UILandLootTipsLogic? Create(Bramblewood.Event.Piece piece)
    {
        if (LandManager.Instance.gameUI is null)
            return null;

        var tip = LandManager.Instance.GetUILandLootTipsLogic();
        tip.piece = piece;
        tip.SetUpWhenReady();
        return tip;
    }

    /// <summary>The first hidden tip of the island's pool, or a new one.</summary>
    public static UILandLootTipsLogic Take() => Take(pool.Value, TemplateName);

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        moveTween?.Kill();
        Node.ScaleTo(Vector2.Zero, ShrinkSeconds)
            .OnComplete(() =>
            {
                piece = null;
                base.OnClose();
                SetActive(false);
            });
    }

    protected override void SetUp()
    {
        if (piece is not { } owner || !owner.IsAlive() || owner.data.loots.Count == 0)
        {
            base.OnClose();
            return;
        }

        PlaceAt(OnCanvas(owner.Node.Position + new Vector2(0, Space)), WidgetOrder);
        m_Wait.SetActive(false);
        m_RedPoint.SetActive(false);
        m_NormalIcon.SetActive(true);
        var first = owner.data.loots.Keys.First();
        SetLandImageIcon(m_NormalIcon, first);
        SetLandImageIcon(m_FullIcon, first);
        var isFull = LandManager.Instance.IsLandFull();
        m_BorderFull.SetActive(isFull);
        m_BorderNormal.SetActive(!isFull);
        Node.Get<Button>().Clicked = () =>
        {
            if (piece.IsAlive())
                piece.OpenUI();
        };

        moveTween?.Kill();
        moveTween = LandTip.Bob(Node, BobHeight, BobSeconds);
    }
}

public abstract class UILandMask : UIPanel;

/// <summary>Dims the island around a landmark, which with its tip stands above the dimming, while its first delivery is shown.</summary>
public sealed class UILandMaskLogic : UILandMask
{
    public const string TemplateName = "UILandMask";

    /// <summary>The landmark and its tip draw at this order of the mask's layer, over the dimming.</summary>
    public const int LiftedOrder = 300;

    private static readonly Sorting Dimming = new(SortingLayer.UIMASK, 0);

    private Bramblewood.Event.FixExchangePiece? piece;

    public static UILandMaskLogic Create(Bramblewood.Event.FixExchangePiece piece)
    {
        var mask = CreateUI<UILandMaskLogic>(TemplateName, LandManager.Instance.gameUI ?? GetLayer(CoreUILayer.Normal));
        mask.piece = piece;
        return mask;
    }

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        base.OnClose();
        UIFrameLogic.instance?.HideOrShowAll(true);
    }

    /// <summary>
    /// The island that it dims may go from under it, as a trip home takes it when the mask came up behind the portal's panel:
    /// the HUD that it set aside comes back, and the manager forgets it, as its close would have done.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!UIIsClose())
        {
            UIManager.Instance.ClearUI(this);
            UIFrameLogic.instance?.HideOrShowAll(true);
        }
        base.OnDestroy();
    }

    protected override void OnCreate()
    {
        Node.Sorting = Dimming;
        piece?.SetMaskSortingOrder(LiftedOrder);
    }
}
