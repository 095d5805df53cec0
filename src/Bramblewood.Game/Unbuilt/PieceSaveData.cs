/*
 * Saves a piece's kind, level, limit and the times of its building, mining and unearthing. Times
 * are plain integers that start at 0.
 */
namespace Bramblewood;

public partial class PieceSaveData
{
    public Define.PieceType dataType;

    public int level;

    public int castTime;

    public int curLimit;

    public int lastActiveTime;

    public int startBuildingTime;

    public int startMineBuildingTime;

    public int startUnearthTime;

    public bool isBuildingActive;

    public bool isRedWorker;
}
