namespace Bramblewood.Event;

// The records of the pieces that trade and restore: traders, trade points, fix pieces and fix points.

/// <summary>A trader; what it asks for is the current rule of its tab, which its loots hold.</summary>
public sealed class NPCData : PieceData
{
    public override int GetMaxLevel() => pieceType?.maxLevel ?? 0;

    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        loots = local.loots;
    }
}

/// <summary>A trade point of a restored island; it stands where it is and never merges.</summary>
public sealed class ExchangePieceData : PieceData
{
    public ExchangePieceData() => isDragable = false;

    public override bool IsMergeableLevel(int level) => false;

    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        loots = local.loots;
    }
}

/// <summary>A piece to be delivered to a fix point; it can be moved but never merges.</summary>
public sealed class FixPieceData : PieceData
{
    public override bool IsMergeableLevel(int level) => false;

    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        loots = local.loots;
    }
}

/// <summary>A fix point, the ruin of a landmark; it keeps what has been delivered to it.</summary>
public sealed class FixExchangePieceData : PieceData
{
    /// <summary>The fix pieces delivered so far, by id, in the order of their first delivery.</summary>
    public Loot fixLoots = [];

    public FixExchangePieceData() => isDragable = false;

    public override bool IsMergeableLevel(int level) => false;

    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        (startTime, castTime, loots) = (local.startTime, local.castTime, local.loots);
        if (local is FixExchangePieceData fix)
            fixLoots = fix.fixLoots;
    }
}
