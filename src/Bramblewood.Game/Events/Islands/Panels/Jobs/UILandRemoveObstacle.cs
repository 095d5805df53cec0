/*
 * Sells an obstacle's next cut from a bubble that is reused from obstacle to obstacle. Create
 * hands the obstacle to a bubble got through LandManager and asks for its set-up; SetUp then
 * places it, and Fill works out the price, wait and pictures of the coming cut. OnClick charges
 * the price that Fill stored, so the bubble has to be filled before a press means anything. Since
 * bubbles are pooled, each fill has to set again whatever an earlier one may have changed.
 */
namespace CorvaneGame;

public abstract class UILandRemoveObstacle : PooledLandWidget
{
    public Text m_Title => Bound<Text>();
    public Node m_ImageBox => Bound<Node>();
    public UIGreenBar m_Life => Bound<UIGreenBar>();
    public Text m_Time => Bound<Text>();
    public Image m_TimerParent => Bound<Image>();
    public Text m_Num => Bound<Text>();
    public Button m_ClickBtn => Bound<Button>();
    public Button m_Border => Bound<Button>();
}

/// <summary>
/// The bubble over an island obstacle that offers its next cut: the cuts left, its price in event energy, and what the cut may
/// drop, or how long the last one takes when it leaves a chest. Pressing it pays and makes the cut.
/// </summary>
public sealed class UILandRemoveObstacleLogic : UILandRemoveObstacle
{
    public const string TemplateName = "UILandRemoveObstacle";

    private const string WaitMessage = "gameboard.bubble.message.obstacle";
    private const string ShortBubble = "img_map_bubble_medium";
    private const string LongBubble = "img_map_bubble_long";
    private const float LastCutLift = 0.3f;

    /// <summary>Tutorial obstacles whose last cut keeps the short bubble.</summary>
    private static readonly string[] ShortAlways = ["OB1_TT", "OB2_TT"];

    private static readonly RunLocal<List<UILandRemoveObstacleLogic>> pool = new(() => []);

    private Bramblewood.Event.ObstaclePiece? obstaclePiece;
    private int energyCost;
    private int delay;

    /// <summary>How far above its obstacle the bubble stands.</summary>
    public float spaceWithPiece { get; } = 1.7f;

    public static UILandRemoveObstacleLogic Create(Bramblewood.Event.ObstaclePiece obstaclePiece)
    {
        var bubble = LandManager.Instance.GetUILandRemoveObstacleLogic();
        // Has to come before the set-up, which returns at once while no obstacle is set.
        bubble.obstaclePiece = obstaclePiece;
        bubble.SetUpWhenReady();
        return bubble;
    }

    /// <summary>The first hidden bubble of the island's pool, or a new one.</summary>
    public static UILandRemoveObstacleLogic Take() => Take(pool.Value, TemplateName);

    protected override void SetUp()
    {
        if (obstaclePiece is not { } piece)
            return;
        // cutTimes counts the cuts already made and level the cuts in all: at level 3 with 2 made,
        // the next is the last, and the bubble stands 1.7 + 0.3 = 2 above the obstacle.
        var isLast = piece.Obstacle.cutTimes + 1 == piece.Obstacle.level;
        PlaceAt(OnCanvas(piece.Node.Position) + new Vector2(0, spaceWithPiece + (isLast ? LastCutLift : 0)), WidgetOrder);
        Fill(piece);
        KeepInView();
    }

    protected override void OnClick(string name)
    {
        // The obstacle may be gone while its bubble can still be pressed; nothing is then
        // reported, cut or spent.
        if (obstaclePiece is not { } piece || !piece.IsAlive())
            return;
        if (!IslandJobs.HasEventEnergy(energyCost))
        {
            IslandJobs.TellNoEventEnergy();
            return;
        }

        IslandJobs.ReportWork(piece.obid, piece.Obstacle.level, energyCost, 0);
        piece.StartCut();
        IslandJobs.SpendEventEnergy(energyCost, Define.CurrencyChangeType.OBSTACLE);
        piece.ProcessObstacleTime(false);
    }

    private void Fill(Bramblewood.Event.ObstaclePiece piece)
    {
        var obstacle = piece.Obstacle;
        var (next, cuts) = (obstacle.cutTimes + 1, obstacle.level);
        // A cut without a config row counts as taking no time.
        delay = obstacle.GetObstacleConfig(next)?.delay ?? 0;
        energyCost = obstacle.GetObstacleEnergyCost();
        m_Time.Value = Utils.GetTimeText(delay);
        IslandJobs.ShowEventEnergyPrice(m_Num, energyCost);

        // With 3 cuts, the bubble is short at 0 and 1 made and long at 2, unless the obstacle is
        // listed in ShortAlways.
        var isShort = obstacle.cutTimes < cuts - 1 || ShortAlways.Contains(piece.obid);
        m_Border.Node.Get<Image>().Sprite = LoadUISprite(isShort ? ShortBubble : LongBubble);
        (m_Life.maxValue, m_Life.curValue) = (cuts, cuts - obstacle.cutTimes);
        // The bar shows what remains: 3 cuts with 1 made give 2 of 3.
        m_Life.ForceUpdate();
        // Set before ShowLoots, which replaces it with the wait message when only a chest is left.
        m_Title.Value = Translate("bubble.obstacle.title");
        ShowLoots(piece, next, next == cuts);
    }

    /// <summary>What the cut may drop; a last cut that leaves only a chest shows its wait instead.</summary>
    private static bool IsChest(string obid) =>
        PieceTypesManager.Instance.GetPieceTypeByObid(obid) is { } type
        && Bramblewood.Event.PieceData.For(type, CreatePieceSource.Normal, 0) is Bramblewood.Event.ChestData;

    private void ShowLoots(Bramblewood.Event.ObstaclePiece piece, int cut, bool isLast)
    {
        // Prefers the type for this cut's level and falls back to the obstacle's own; with
        // neither, the template id is empty.
        var type = piece.Obstacle.pieceType is { } row ? PieceTypesManager.Instance.GetPieceTypeByLevel(row, cut) ?? row : null;
        var template = type is null ? "" : PieceManager.Instance.GetTemplateObidByObid(type.obid);
        List<string> loots =
        [
            .. (IEnumerable<string>?)PieceManager.Instance.GetMayRemoveObstacleLoots(template, cut, isLast)?.Keys ?? [],
        ];

        // Two or more loots, or a single one that is no chest, go on to the pictures even on the
        // last cut.
        if (isLast && loots is [var only] && IsChest(only))
        {
            m_Title.Value = Translate(WaitMessage);
            m_ImageBox.SetActive(false);
            m_TimerParent.SetActive(true);
            return;
        }

        // Undoes the chest branch, which may have run when this bubble was last filled.
        m_ImageBox.SetActive(true);
        m_TimerParent.SetActive(false);
        var second = m_ImageBox.Get("Box2");
        second.SetActive(loots.Count >= 2);
        if (loots.Count >= 1)
            SetLandImageIcon(m_ImageBox.Get<Image>("Box1/Image1"), loots[0]);
        // Two loots put index 1 in the second box; three or more put index 2 there.
        if (loots.Count >= 2)
            SetLandImageIcon(second.Get<Image>("Image2"), loots[Math.Min(2, loots.Count - 1)]);
    }
}
