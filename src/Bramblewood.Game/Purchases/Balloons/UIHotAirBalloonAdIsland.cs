namespace CorvaneGame;

public abstract class UIHotAirBalloonAdIsland : UIBalloon
{
    public Button m_BuyBtn => Bound<Button>();
}

/// <summary>Hangs over an island that is for sale, and makes its sleeping pieces stir now and then.</summary>
public sealed class UIHotAirBalloonAdIslandLogic : UIHotAirBalloonAdIsland
{
    private const int Jumpers = 3;
    private const float FirstJumpSeconds = 3;
    private const float JumpSeconds = 7;

    private static readonly Vector2 BelowCell = new(0, -50);

    public static IEnumerable<UIHotAirBalloonAdIslandLogic> All =>
        UIControl.Current.uiGameCanvas.Children.Select(child => child.Find<UIHotAirBalloonAdIslandLogic>()).OfType<UIHotAirBalloonAdIslandLogic>();

    public string areaId { get; private set; } = "";

    public static UIHotAirBalloonAdIslandLogic Create(string areaId, UIGrass grass)
    {
        var balloon = Launch<UIHotAirBalloonAdIslandLogic>("UIHotAirBalloonAdIsland", grass.Node.Position + BelowCell);
        balloon.areaId = areaId;
        return balloon;
    }

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    protected override void OnCreate()
    {
        ShowDiscountOf(areaId);
        AddLoopTimer(FirstJumpSeconds, JumpSeconds, _ => StirPieces());
    }

    protected override void OnClick(string name) => UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseIslandLogic, areaId);

    private bool StirPieces()
    {
        var cells = MapManager.Instance.areas[areaId].grassList.Select(UIControl.Board.GetGrassByTile).OfType<UIGrass>();
        var pieces = cells.Select(cell => cell.GetPieceObject()).OfType<UIPiece>().Distinct().ToList();
        if (pieces.Count < Jumpers)
            return true;

        Utils.Shuffle(pieces);
        foreach (var piece in pieces.Take(Jumpers))
            piece.ShowJumpAnim();
        return true;
    }
}
