namespace Bramblewood;

// What the workers are doing, read from the saved board so that it holds on any land.
public sealed partial class GameManager
{
    /// <summary>The level at which a crop is harvested, and in the end cleared away by a worker.</summary>
    private const int RipeCropLevel = 4;

    private static IEnumerable<PieceSaveData> SavedPieces => DataMap.Instance.GetDataMap().pieces.Values;

    /// <summary>The number of ordinary workers who are busy.</summary>
    public int GetWorkerWithWorking() => SavedPieces.Count(KeepsWorkerBusy);

    /// <summary>The seconds of work that are left over all jobs.</summary>
    public int GetRemainTimeWithWorking()
    {
        var now = Utils.GetTimeStamp();
        return SavedPieces.Sum(piece =>
            JobStartOf(piece) is > 0 and var start ? Math.Max(Utils.ClampToInt(start - now + piece.castTime), 0) : 0
        );
    }

    private static bool KeepsWorkerBusy(PieceSaveData piece) =>
        piece.dataType switch
        {
            Define.PieceType.SN => piece is { isBuildingActive: false, isRedWorker: false, startBuildingTime: > 0 },
            Define.PieceType.MINE => !piece.isRedWorker && (piece.startMineBuildingTime > 0 || piece.startUnearthTime > 0),
            Define.PieceType.CASTLE when piece.isRedWorker => false,
            Define.PieceType.OBSTACLE when piece.isBuildingActive => false,
            _ => JobStartOf(piece) > 0,
        };

    /// <summary>When the work on a piece began; 0 when there is none.</summary>
    private static long JobStartOf(PieceSaveData piece) =>
        piece switch
        {
            { dataType: Define.PieceType.BUILDING, isBuildingActive: false, isRedWorker: false } => piece.startBuildingTime,
            { dataType: Define.PieceType.MINE, isRedWorker: false } => piece.startMineBuildingTime,
            { dataType: Define.PieceType.CASTLE } => piece.startBuildingTime,
            { dataType: Define.PieceType.OBSTACLE or Define.PieceType.RESOURCE } => piece.lastActiveTime,
            { dataType: Define.PieceType.PLANT, level: RipeCropLevel, curLimit: < 1 } => piece.lastActiveTime,
            _ => 0,
        };
}
