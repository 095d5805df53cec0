/*
 * Models the pieces that hold loot: chests, sacks and cooked dishes. Chests and sacks merge up to
 * level 3, and dishes do not merge. Chest builds its id from its parts and keeps those parts,
 * because PieceChains.AtLevel passes them back to the constructor to make the next level.
 * CarryOver moves the loot from an earlier record to a new one, and SaveTo puts it into the save.
 */
namespace Bramblewood;

/// <summary>A chest. Its id is made of a prefix, a template, a level, a family letter and a suffix.</summary>
public class Chest : MergeObject
{
    private const int TopLevel = 3;

    public Define.BuildingType objType;
    public string prefix = "";
    public string templete = "";
    public bool isFree;
    public bool isMerge;

    /// <summary>The id's suffix, such as "Free", "_Rich" or "GN".</summary>
    public string free = "";
    public bool chestLootTip;

    /// <summary>
    /// Leaves type unset; GetDataType still answers CHEST, since it goes by the class and not by
    /// the field.
    /// </summary>
    public Chest() { }

    /// <summary>
    /// The suffix decides which parts enter the id and whether the chest merges. With prefix "P",
    /// template "T", level 2 and family A, no suffix gives "PT2_A", "_Free" gives "PT_A_Free" and
    /// "GN" gives "T2_GN". For "TR", "GN" and "Skin" the family is read from the suffix and the
    /// type argument is ignored; an unlisted suffix gets UNKNOW.
    /// </summary>
    public Chest(string prefix, string templete, int level, Define.BuildingType type, string free)
    {
        this.prefix = prefix;
        this.templete = templete;
        this.level = level;
        this.free = free;
        this.type = Define.PieceType.CHEST;
        (obid, objType, isMerge) = free switch
        {
            "" => ($"{prefix}{templete}{level}_{type}", type, true),
            "_Free" or "_Rich" => ($"{prefix}{templete}_{type}{free}", type, false),
            "TR" or "GN" or "Skin" => ($"{templete}{level}_{free}", Enum.Parse<Define.BuildingType>(free), true),
            _ => ($"{templete}_{free}", Define.BuildingType.UNKNOW, false),
        };
        // Set for whatever cannot merge, so a "_Rich" chest counts as free too.
        isFree = !isMerge;
    }

    /// <summary>The chest that an id of the chest pattern describes.</summary>
    public static Chest FromObid(string obid) =>
        PieceIds.Split(obid, PieceManager.PATTERN_CHEST) is [var prefix, var template, var level, var family, var suffix]
            ? new Chest(prefix, template, Utils.ParserInt(level, 1), Utils.ToEnum(family, Define.BuildingType.A), suffix)
            : throw new ArgumentException($"\"{obid}\" is not a chest id.", nameof(obid));

    public override int GetMaxLevel() => TopLevel;

    /// <summary>
    /// Both chests must be of a merging sort. A suffix that names a family is compared through
    /// objType, so a "GN" chest does not join a "TR" one.
    /// </summary>
    public override bool IsSame(MergeObject obj) =>
        isMerge
        && obj is Chest { isMerge: true } other
        && other.prefix == prefix
        && other.objType == objType
        && other.level == level;

    /// <summary>
    /// Looks at the level alone: 1 and 2 pass, 3 does not. Chests that never merge are turned away
    /// by IsSame.
    /// </summary>
    public override bool IsMergeableLevel(int level) => level != TopLevel;

    public override Define.PieceType GetDataType() => Define.PieceType.CHEST;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        // The level comes from the earlier record and obid is not remade, so both records should
        // have the same id.
        level = previous.level;
        loots = previous.loots;
        chestLootTip = ((Chest)previous).chestLootTip;
    }

    internal override void SaveTo(PieceSaveData saved)
    {
        saved.loots = loots;
        saved.chestLootTip = chestLootTip;
    }
}

/// <summary>A sack of crops, keepsakes and outfit pieces.</summary>
public class SKPack : MergeObject
{
    private const int TopLevel = 3;

    public SKPack() { }

    public SKPack(int level)
    {
        this.level = level;
        obid = GetObid(level);
        type = Define.PieceType.SK;
    }

    /// <summary>
    /// Level 2 gives "SK2_PR".
    /// </summary>
    public static string GetObid(int level) => $"SK{level}_PR";

    public override int GetMaxLevel() => TopLevel;

    public override bool IsSame(MergeObject obj) => obj is SKPack && obj.level == level;

    public override bool IsMergeableLevel(int level) => level != TopLevel;

    public override Define.PieceType GetDataType() => Define.PieceType.SK;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        level = previous.level;
        loots = previous.loots;
    }

    internal override void SaveTo(PieceSaveData saved) => saved.loots = loots;
}

/// <summary>A cooked dish, holding the reward of its order.</summary>
public class Food : MergeObject
{
    public Food() { }

    public Food(string obid)
    {
        this.obid = obid;
        type = Define.PieceType.FOOD;
    }

    /// <summary>
    /// The base allows every level and its IsSame compares levels alone, so this override is where
    /// a dish refuses to merge.
    /// </summary>
    public override bool IsMergeableLevel(int level) => false;

    public override Define.PieceType GetDataType() => Define.PieceType.FOOD;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        loots = previous.loots;
    }

    internal override void SaveTo(PieceSaveData saved) => saved.loots = loots;
}
