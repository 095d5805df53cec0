/*
 * Models the villagers, the worker and the keepsakes that lead to a villager. A Decoration climbs
 * by level, and PieceChains.AtLevel turns a step past its top into a Character of the same
 * objType. Character refuses merging in both IsSame and IsMergeableLevel, so it ends the chain.
 */
namespace Bramblewood;

/// <summary>A villager, or the worker.</summary>
public class Character : MergeObject
{
    public const string WorkerObid = "Worker1";

    public Define.Character objType;
    public long startOrderTime;

    public Character(Define.Character type)
    {
        objType = type;
        level = 1;
        obid = GetObid(type);
        this.type = Define.PieceType.CHARACTER;
    }

    /// <summary>
    /// The worker has a fixed id. A villager's is "NPC_" and the type, which is a keepsake's id
    /// without its level: "NPC_B" beside "NPC_B2".
    /// </summary>
    public static string GetObid(Define.Character type) => type == Define.Character.WORKER_1 ? WorkerObid : $"NPC_{type}";

    public override int GetMaxLevel() => 1;

    public override bool IsSame(MergeObject obj) => false;

    public override bool IsMergeableLevel(int level) => false;

    public override Define.PieceType GetDataType() => Define.PieceType.CHARACTER;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        castTime = previous.castTime;
        // A villager keeps its running start time; the worker stays with the one its new record
        // has. The test reads this record's objType, so that must be set before the call.
        if (objType != Define.Character.WORKER_1)
            startTime = previous.startTime;
    }
}

/// <summary>A keepsake of a villager. It merges at its top level too, and that merge brings the villager.</summary>
public class Decoration : MergeObject
{
    /// <summary>
    /// Pairs by position from A on: A tops out at level 1, the next type at 3, the thirteenth at
    /// 11.
    /// </summary>
    public static readonly IReadOnlyDictionary<Define.Character, int> maxLevel = TopLevels.From(
        Define.Character.A,
        [1, 3, 6, 7, 8, 8, 8, 8, 8, 9, 9, 9, 11]
    );

    public Define.Character objType;

    public Decoration(Define.Character type, int level)
    {
        objType = type;
        this.level = Cap(maxLevel, type, level);
        obid = GetObid(type, this.level);
        this.type = Define.PieceType.DECORATION;
    }

    public Decoration(string obid)
        : this(PieceIds.TypeOf(obid, Define.Character.UNKNOW), PieceIds.LevelOf(obid)) { }

    public static string GetObid(Define.Character type, int level) => $"NPC_{type}{level}";

    public static int GetMaxLevel(Define.Character type) => maxLevel.GetValueOrDefault(type);

    /// <summary>
    /// IsMergeableLevel is not overridden here, so the base's true holds at this level too; that is
    /// what lets a top pair merge.
    /// </summary>
    public override int GetMaxLevel() => GetMaxLevel(objType);

    public override bool IsSame(MergeObject obj) => obj is Decoration other && other.objType == objType && other.level == level;

    public override Define.PieceType GetDataType() => Define.PieceType.DECORATION;
}
