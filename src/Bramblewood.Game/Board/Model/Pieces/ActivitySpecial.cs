/*
 * Models a mergeable piece that has a type, a level and a look. The constructors cap the level and
 * build the id from the result, and the merge rules then compare type and level while ignoring the
 * look. The id format matches PATTERN_SP in PieceManager, so GetPieceInfo can read type and level
 * back from it.
 */
using static Bramblewood.Define.SpecialType;

namespace Bramblewood;

/// <summary>A piece of the island activity.</summary>
public class ActivitySpecial : MergeObject
{
    /// <summary>
    /// Top levels listed by type, starting from A: the eighth entry is 5, the others are 4.
    /// </summary>
    public static readonly IReadOnlyDictionary<Define.SpecialType, int> maxLevel = TopLevels.From(
        A,
        [4, 4, 4, 4, 4, 4, 4, 5, 4, 4, 4, 4]
    );

    /// <summary>The activity variant whose look the piece wears. It plays no part in merging.</summary>
    public Define.SpecialType typeSpecial;
    public Define.SpecialType objType;

    /// <summary>
    /// The level is capped before the id is built, so the two agree. Type A, level 3 and look B
    /// give "M_A3_B".
    /// </summary>
    public ActivitySpecial(Define.SpecialType type, int level, Define.SpecialType typeSpecial)
    {
        objType = type;
        this.typeSpecial = typeSpecial;
        this.level = Cap(maxLevel, type, level);
        obid = GetObid(type, this.level, typeSpecial);
        this.type = Define.PieceType.SP;
    }

    /// <summary>
    /// The look is the id's last character, so the id must not be empty. The level comes from the
    /// argument, not from the id.
    /// </summary>
    public ActivitySpecial(string obid, int level)
        : this(PieceIds.TypeOf(obid, A), level, Utils.ToEnum(obid[^1..], A)) { }

    public static string GetObid(Define.SpecialType type, int level, Define.SpecialType typeSpecial) =>
        $"M_{type}{level}_{typeSpecial}";

    /// <summary>
    /// Gives 0 for a type that has no entry in maxLevel.
    /// </summary>
    public override int GetMaxLevel() => maxLevel.GetValueOrDefault(objType);

    /// <summary>
    /// "M_A2_A" and "M_A2_B" count as the same piece.
    /// </summary>
    public override bool IsSame(MergeObject obj) =>
        obj is ActivitySpecial other && other.objType == objType && other.level == level;

    public override bool IsMergeableLevel(int level) => level != GetMaxLevel();

    public override Define.PieceType GetDataType() => Define.PieceType.SP;

    /// <summary>
    /// Takes the level over on top of what the base carries; obid is not rebuilt here.
    /// </summary>
    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        level = previous.level;
    }
}
