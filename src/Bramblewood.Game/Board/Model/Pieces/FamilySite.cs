namespace Bramblewood;

/// <summary>
/// A family's site of two by two cells, its castle or its mine, which a worker digs (the red worker when one was called in). It never
/// merges; it grows by levels.
/// </summary>
public abstract class FamilySite : MergeObject
{
    public Define.BuildingType objType;

    /// <summary>When the worker began to dig; zero while nobody digs.</summary>
    public long startUnearthTime;
    public bool isRedWorker;

    private protected FamilySite() { }

    private protected FamilySite(Define.BuildingType type, string obid)
    {
        size = BigSize;
        this.obid = obid;
        objType = type;
    }

    public override bool IsMergeableLevel(int level) => false;

    /// <summary>Takes over the level, loot, casting time and red worker. Whether the dig goes on is each kind's own to decide.</summary>
    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        CarryOverGrowth(previous);
        isRedWorker = ((FamilySite)previous).isRedWorker;
    }

    internal override void SaveTo(PieceSaveData saved)
    {
        saved.startUnearthTime = startUnearthTime;
        saved.loots = loots;
        saved.isRedWorker = isRedWorker;
    }
}
