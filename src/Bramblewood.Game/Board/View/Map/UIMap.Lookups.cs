using Kind = Bramblewood.Define.PieceType;

namespace CorvaneGame;

// Lists of the pieces on the board. Unless it says otherwise, a list names a castle or mine once for each of its four cells.
public sealed partial class UIMap
{
    /// <summary>Every piece, each once.</summary>
    public List<UIPiece> GetAllPieces() => [.. Cells.Pieces];

    public List<UIPiece> GetAllPiecesByObid(string obid) => Standing(piece => piece.data.obid == obid && IsUsable(piece));

    public List<UIPiece> GetAllPiecesByDataType(Kind type) => Standing(piece => piece.dataType == type && IsUsable(piece));

    public List<UIPiece> GetAllActivitySpecialPieces() => Standing(piece => piece.dataType == Kind.SP);

    public List<UIPiece> GetAllActiveBuildPiecesByObid(string obid) =>
        GetAllPiecesByObid(obid).FindAll(piece => piece.data is Building { isBuildingActive: true });

    public List<UIPiece> GetAllChestPieces() => GetAllPiecesByDataType(Kind.CHEST);

    public List<UIPiece> GetAllPlantPieces() => GetAllPiecesByDataType(Kind.PLANT);

    public List<UIPiece> GetAllFoodPieces() => GetAllPiecesByDataType(Kind.FOOD);

    public List<UIPiece> GetAllBuildingPieces() => GetAllPiecesByDataType(Kind.BUILDING);

    public List<UIPiece> GetAllSpecialPieces() => GetAllPiecesByDataType(Kind.SN);

    public List<UIPiece> GetAllCastlePieces() => GetAllPiecesByDataType(Kind.CASTLE).FindAll(piece => piece.IsWithinReach);

    public List<UIPiece> GetAllMinePieces() => GetAllPiecesByDataType(Kind.MINE).FindAll(piece => piece.IsWithinReach);

    public List<UIPiece> GetAllExistCastlePieces() => Standing(piece => piece.dataType == Kind.CASTLE);

    public List<UIPiece> GetAllBoostWR5Pieces() =>
        GetAllPiecesByDataType(Kind.BOOST_WR).FindAll(piece => piece.data.level == BoostWR.TopLevel);

    public List<UIPiece> GetAllRedWorker() => GetAllBoostWR5Pieces();

    public List<UIObstacle> GetAllObstaclePieces() =>
        [.. Standing(piece => piece.dataType == Kind.OBSTACLE && piece.IsWithinReach).OfType<UIObstacle>()];

    public List<UIPiece> GetAllObstacleAndResPieces() =>
        Standing(piece => piece.dataType is Kind.OBSTACLE or Kind.RESOURCE && piece.IsWithinReach);

    /// <summary>The pieces in view that a merge hint may suggest.</summary>
    public List<UIPiece> GetAllMergePieces() =>
        Standing(piece => IsOnScreen(piece) && piece.dataType != Kind.BOOST_CR && piece.IsWithinReach && CanMerge(piece));

    public List<UIPiece> GetAllCanUseRedWorkerPieces() =>
        Standing(piece => IsUsable(piece) && (piece is UIMine mine ? mine.IsUseRedWorker() : TakesRedWorker(piece)));

    public List<UIPiece> GetAllCharacter() =>
        GetAllPiecesByDataType(Kind.CHARACTER).FindAll(piece => piece.obid != Character.WorkerObid);

    /// <summary>The characters who are waiting to be given an order.</summary>
    public List<UIPiece> GetAllOrderCharacter() =>
        GetAllCharacter().FindAll(piece => piece.data.startTime == 0 && !DataGameOrder.Instance.IsExistCharacterById(piece.obid));

    public List<UIPiece> GetAllUselessCharacter() =>
        GetAllCharacter()
            .FindAll(piece => piece.data.startTime == 0 && DataGameOrder.Instance.IsExistCharacterUselessById(piece.obid));

    /// <summary>The cells in view that hold a piece of an id or, failing that, <paramref name="uiGrass"/>.</summary>
    public List<UIGrass> GetAllVisibleGrassesByObid(string obid, UIGrass? uiGrass = null)
    {
        var found = Standing(piece => piece.data.obid == obid && piece.data.IsAvailable && IsOnScreen(piece))
            .ConvertAll(AnchorOf);
        return found.Count == 0 && uiGrass is not null ? [uiGrass] : found;
    }

    public List<UIGrass> GetAllVisibleGrasses() => Standing(IsOnScreen).ConvertAll(AnchorOf);

    public List<UIGrass> GetAllGrassesByObid(string obid) =>
        [.. Cells.Entries.Where(entry => entry.Value.data.obid == obid).Select(entry => cells[entry.Key])];

    public UIPiece? GetCastleAM() =>
        GetAllCastlePieces().FindLast(piece => piece.data is Castle { objType: Define.BuildingType.A });

    public UIPiece? GetCastleById(string id) => GetAllCastlePieces().Find(piece => piece.obid == id);

    /// <summary>The obstacle of the visit that runs. The cook's griddle, waiting for his own visit, is looked past by the others.</summary>
    public UIObstacleSpecial? GetObstacleSpecialPieces() =>
        Cells.Pieces.OfType<UIObstacleSpecial>().FirstOrDefault(piece => !DataRush.Instance.IsCooksObstacle(piece));

    /// <summary>The cook's griddle, where it waits for his visit.</summary>
    public UIObstacleSpecial? GetCooksObstacle() =>
        Cells.Pieces.OfType<UIObstacleSpecial>().FirstOrDefault(DataRush.Instance.IsCooksPiece);

    public UIPiece? GetBRUSHPieces() => Cells.Pieces.FirstOrDefault(piece => piece.dataType == Kind.BRUSH);

    public UIGrass? GetSpecifyMineByObid(string obid) =>
        GetAllGrassesByObid(obid).Find(cell => cell.AttachPiece is { data: { IsAvailable: true, level: > 0 } });

    private static bool IsUsable(UIPiece piece) => piece.data.IsAvailable && piece.IsOnOpenCell;

    protected override bool CanMerge(UIPiece piece) => piece.data.IsMergeableLevel(piece.data.level);

    private bool IsOnScreen(UIPiece piece) => gameCamera.View.Contains(piece.Node.Position);

    private List<UIPiece> Standing(Func<UIPiece, bool> test) => [.. Cells.Entries.Select(entry => entry.Value).Where(test)];

    /// <summary>The cell of a piece that is known to stand on the board.</summary>
    private UIGrass AnchorOf(UIPiece piece) =>
        GetGrassByPiece(piece) ?? throw new InvalidOperationException($"{piece.obid} stands nowhere.");
}
