/*
 * Marks an island for sale by swapping the sprites of its pieces for purple ones, and puts the
 * plain ones back on closing. OnCreate collects the pieces once, from the cells of areaId, which
 * Create must have set by then. Painting, stirring and restoring all work on that same list.
 */
namespace CorvaneGame;

public abstract class UIHotAirBalloonAdIsland : UIBalloon
{
    public Button m_BuyBtn => Bound<Button>();
}

/// <summary>Hangs over an island that is for sale, and keeps its pieces asleep: purple, and stirring now and then.</summary>
public sealed class UIHotAirBalloonAdIslandLogic : UIHotAirBalloonAdIsland
{
    private const int Jumpers = 3;
    private const float FirstJumpSeconds = 3;
    private const float JumpSeconds = 7;

    private static readonly Vector2 BelowCell = new(0, -50);

    private List<UIPiece> list_piece = [];

    /// <summary>
    /// The query is lazy: each enumeration walks the canvas again and finds the balloons present at
    /// that moment.
    /// </summary>
    public static IEnumerable<UIHotAirBalloonAdIslandLogic> All =>
        UIControl
            .Current.uiGameCanvas.Children.Select(child => child.Find<UIHotAirBalloonAdIslandLogic>())
            .OfType<UIHotAirBalloonAdIslandLogic>();

    public string areaId { get; private set; } = "";

    public static UIHotAirBalloonAdIslandLogic Create(string areaId, UIGrass grass)
    {
        var balloon = Launch<UIHotAirBalloonAdIslandLogic>("UIHotAirBalloonAdIsland", grass.Node.Position + BelowCell);
        balloon.areaId = areaId;
        return balloon;
    }

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    public override void OnClose()
    {
        base.OnClose();
        Paint(suffix: "");
    }

    protected override void OnCreate()
    {
        var cells = MapManager.Instance.areas[areaId].grassList.Select(UIControl.Board.GetGrassByTile).OfType<UIGrass>();
        // A piece can be found through more than one cell; Distinct keeps it from being listed,
        // and so stirred, twice.
        list_piece = [.. cells.Select(cell => cell.GetPieceObject()).OfType<UIPiece>().Distinct()];
        Paint("_Purple");
        ShowDiscountOf(areaId);
        AddLoopTimer(FirstJumpSeconds, JumpSeconds, _ => StirPieces());
    }

    protected override void OnClick(string name) => UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseIslandLogic, areaId);

    /// <summary>
    /// The suffix is added to the piece's id to name the sprite, so an empty one loads the plain
    /// picture again.
    /// </summary>
    private void Paint(string suffix) =>
        list_piece.ForEach(piece => piece.uiPieceBase.uiImage.Sprite = Assets.Load<Sprite>(piece.data.obid + suffix));

    private bool StirPieces()
    {
        if (list_piece.Count < Jumpers)
            return false;

        // Shuffling in place is harmless to the other users of the list, as painting does not
        // depend on its order.
        Utils.Shuffle(list_piece);
        foreach (var piece in list_piece.Take(Jumpers))
            piece.ShowJumpAnim();
        return true;
    }
}
