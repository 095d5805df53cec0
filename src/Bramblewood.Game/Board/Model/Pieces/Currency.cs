/*
 * Models the money pieces of the board and the paintbrush, which shares their type and level
 * rules. Currency makes its id from type and level. Brush skips that step, because GetObid has no
 * id for it, and reports its own piece type.
 */
namespace Bramblewood;

/// <summary>Coins, crystals or mana lying on the board.</summary>
public class Currency : MergeObject
{
    /// <summary>
    /// A currency without an entry gets a top level of 0 from GetMaxLevel.
    /// </summary>
    public static readonly IReadOnlyDictionary<Define.Currency, int> maxLevel = new Dictionary<Define.Currency, int>
    {
        [Define.Currency.MANA] = 6,
        [Define.Currency.COIN] = 8,
        [Define.Currency.CRYSTAL] = 6,
        [Define.Currency.BRUSH] = 1,
    };

    public Define.Currency objType;

    public Currency() { }

    public Currency(Define.Currency type, int level)
    {
        objType = type;
        this.level = level;
        obid = GetObid(type, level);
        this.type = Define.PieceType.CURRENCY;
    }

    /// <summary>Empty for a currency that has no pieces.</summary>
    public static string GetObid(Define.Currency type, int level) =>
        type switch
        {
            Define.Currency.COIN => $"Soft{level}",
            Define.Currency.CRYSTAL => $"Hard{level}",
            Define.Currency.MANA => $"Mana{level}",
            _ => "",
        };

    public override int GetMaxLevel() => maxLevel.GetValueOrDefault(objType);

    public override bool IsSame(MergeObject obj) => obj is Currency other && other.objType == objType && other.level == level;

    /// <summary>
    /// Coins merge at levels 1 to 7 and stop at 8. A brush of level 1 is already at its top, so it
    /// does not merge.
    /// </summary>
    public override bool IsMergeableLevel(int level) => level < GetMaxLevel();

    public override Define.PieceType GetDataType() => Define.PieceType.CURRENCY;
}

/// <summary>A paintbrush, spent on decorating the castle room. The factory gives it its id.</summary>
public class Brush : Currency
{
    /// <summary>
    /// Runs the parameterless base constructor, which leaves obid empty, so the id has to be
    /// assigned after construction. The fields that the other base constructor would fill are set
    /// here instead.
    /// </summary>
    public Brush(Define.Currency type, int level, string? source)
    {
        objType = type;
        this.level = level;
        this.source = source;
        this.type = Define.PieceType.BRUSH;
    }

    public override Define.PieceType GetDataType() => Define.PieceType.BRUSH;
}
