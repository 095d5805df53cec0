namespace Bramblewood;

/// <summary>A family's mine, two by two cells. At level 0 it has yet to be built.</summary>
public class Mine : FamilySite
{
    /// <summary>Loops completed at this level.</summary>
    public int curLoop;

    /// <summary>Steps dug in the current loop.</summary>
    public int curUnearthLoop;
    public long startMineBuildingTime;

    public Mine() { }

    public Mine(Define.BuildingType type, int level)
        : base(type, GetObid(type))
    {
        this.level = level;
        this.type = Define.PieceType.MINE;
    }

    /// <summary>The row of the mine's level. One that was never built goes by the first.</summary>
    public MineObject? Row => MineManager.Instance.GetMine($"{obid}{Math.Max(level, 1)}");

    public static string GetObid(Define.BuildingType type) => $"MN_{type}";

    public override Define.PieceType GetDataType() => Define.PieceType.MINE;

    /// <remarks>Leaves <see cref="startUnearthTime"/> behind on purpose: that is what frees a digging worker after a restart.</remarks>
    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        var from = (Mine)previous;
        curLoop = from.curLoop;
        curUnearthLoop = from.curUnearthLoop;
        startMineBuildingTime = from.startMineBuildingTime;
    }

    internal override void SaveTo(PieceSaveData saved)
    {
        base.SaveTo(saved);
        saved.curLoop = curLoop;
        saved.curUnearthLoop = curUnearthLoop;
        saved.startMineBuildingTime = startMineBuildingTime;
    }
}
