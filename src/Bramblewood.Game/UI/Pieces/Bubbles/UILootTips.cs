/*
 * Pictures a piece's loot in a bubble with two faces, one normal and one red for a full board.
 * Create makes the bubble and calls Show, which picks the icon name and passes it to Present; that
 * remembers the piece, fills both faces, chooses one and sets the position. Subclasses reuse
 * Present with their own icon and override SetPosition. A click opens the piece's own UI until
 * Hide lets go of it.
 */
namespace CorvaneGame;

/// <summary>The parts of the loot bubble's template.</summary>
public sealed class UILootTipsBase : Component
{
    /// <summary>
    /// Looked up on first use and then kept, as are the other parts, so the template's paths must
    /// exist by the time each is read.
    /// </summary>
    public Node uiNormal => field ??= Node.Get("Body/Normal");
    public Image uiIcon => field ??= uiNormal.Get<Image>("Icon");

    /// <summary>The bubble's look while the board is full.</summary>
    public Node uiRed => field ??= Node.Get("Body/Red");
    public Image uiRedIcon => field ??= uiRed.Get<Image>("Icon");
    public Node uiWait => field ??= Node.Get("Body/Wait");
    public Node uiRedPoint => field ??= Node.Get("Body/RedPoint");
    public Node uiGreenPoint => field ??= Node.Get("Body/GreenPoint");
}

/// <summary>The bubble over a piece that holds loot. It pictures the best of it, and a click on it is a click on the piece.</summary>
public class UILootTips : YooAssetUIBase
{
    public const float spaceWithPiece = 68;

    protected const string TemplateName = "UILootTips";

    /// <summary>The width of the box that the icon table's figures are measured in.</summary>
    private const float IconBox = 280;

    private UIPiece? uIpiece;

    public UILootTipsBase uILootTipsBase => field ??= Node.Get<UILootTipsBase>();
    public Animator _animator => field ??= Node.Get<Animator>();

    public static UILootTips Create(UIPiece piece)
    {
        var bubble = Template.Instantiate<UILootTips>(TemplateName, UIPiece.GameCanvas);
        bubble.Show(piece);
        return bubble;
    }

    /// <summary>How far above a piece's origin its bubble stands.</summary>
    public static float HeightOver(Define.PieceType kind) =>
        kind switch
        {
            Define.PieceType.PLANT => 80,
            Define.PieceType.OBSTACLE => 90,
            Define.PieceType.CASTLE => 128,
            Define.PieceType.MINE => 138,
            _ => spaceWithPiece,
        };

    /// <summary>The most telling of some pieces: by kind first, then by level.</summary>
    public static string BestOf(IEnumerable<string> obids)
    {
        var (name, best) = ("", new PieceInfo());
        foreach (var obid in obids)
        {
            var info = PieceManager.Instance.GetPieceInfo(obid);
            // Within a kind only a higher level wins, so equals keep the earlier piece. With a
            // PLANT of level 2 held, a CURRENCY of level 9 loses by rank, 3 against 4, while a
            // PLANT of level 3 replaces it. Different kinds of equal rank go to the later one.
            if (info.pieceType == best.pieceType ? info.level > best.level : RankOf(info.pieceType) >= RankOf(best.pieceType))
                (name, best) = (obid, info);
        }
        return name;
    }

    public void Show(UIPiece piece)
    {
        var loot = piece.data.loots.Keys;
        var isMixed = piece.dataType is Define.PieceType.OBSTACLE or Define.PieceType.RESOURCE;
        Present(piece, isMixed ? BestOf(loot) : loot.FirstOrDefault(""));
        AudioManager.PlaySound("LittlePop");
    }

    public void ShowFull() => ShowFace(isFull: true);

    public virtual void SetPosition(UIPiece piece) => StandOver(piece, HeightOver(piece.dataType));

    /// <summary>
    /// Letting go of the piece first makes a click during the closing animation do nothing; the
    /// node lives until that animation ends.
    /// </summary>
    public virtual void Hide()
    {
        (uIpiece, Node.TakesInput) = (null, false);
        _animator.Play("out", () => Node.Destroy());
    }

    protected override void OnAwake() => Node.Get<Button>().Clicked = OnClick;

    /// <summary>
    /// Both faces get the icon, so ShowFull can switch to the red one later without knowing the
    /// name.
    /// </summary>
    protected void Present(UIPiece piece, string iconName)
    {
        uIpiece = piece;
        SetImageIcon(uILootTipsBase.uiIcon, iconName);
        SetImageIcon(uILootTipsBase.uiRedIcon, iconName);
        ShowFace(UIControl.Board.GrassIsFull());
        SetPosition(piece);
    }

    protected void StandOver(UIPiece piece, float height) => Node.Position = piece.Node.LocalPosition + new Vector2(0, height);

    private static int RankOf(Define.PieceType kind) =>
        kind switch
        {
            Define.PieceType.BOOST_CR => 8,
            Define.PieceType.BOOST_WR => 7,
            Define.PieceType.DECORATION => 6,
            Define.PieceType.BUILDING => 5,
            Define.PieceType.PLANT => 4,
            Define.PieceType.CURRENCY => 3,
            Define.PieceType.RESOURCE => 2,
            _ => 1,
        };

    private void OnClick()
    {
        if (uIpiece.IsAlive())
            uIpiece.OpenUI();
    }

    private void ShowFace(bool isFull)
    {
        uILootTipsBase.uiRed.SetActive(isFull);
        uILootTipsBase.uiNormal.SetActive(!isFull);
    }

    /// <summary>
    /// An icon without a table entry gets only its sprite and keeps its size and place. Otherwise
    /// the table's figures are scaled from a box of 280 to the normal face's width, for the red
    /// icon too. At a width of 140 the share is 0.5, so an entry with scale 0.8, X 10 and Y 20
    /// gives scale 0.4 at (4, 10).
    /// </summary>
    private void SetImageIcon(Image image, string spriteName)
    {
        image.Sprite = LoadSpriteSync(spriteName);
        if (IconsManager.Instance.GetIconObject(spriteName) is not { } icon)
            return;

        image.SetNativeSize();
        var share = uILootTipsBase.uiNormal.Size.X / IconBox;
        image.Node.Scale = new Vector2(icon.Scale * share);
        image.Node.LocalPosition = new Vector2(icon.X * icon.Scale, icon.Y) * share;
    }
}
