/*
 * Reads piece ids: sorts an id into a kind, then pulls its family, crop, villager or level out of
 * the text. GetPieceInfo is the fullest path: it asks GetPieceTypeByKey for the kind, and the kind
 * decides which parts of the id are worth parsing. The kind comes from the chest pattern or from
 * the category in the id's PieceTypesManager row, while levels and letters are parsed from the id
 * itself. No state is kept here, but the row lookups need PieceTypesManager to be filled first.
 */
using System.Text.RegularExpressions;
using Kind = Bramblewood.Define.PieceType;

namespace Bramblewood;

public partial class PieceManager
{
    // The grammar of piece ids.
    public const string PATTERN_BUILDING = @"^(\w)(\d+)$";
    /// <summary>
    /// The second letter M tells a castle from a building: "AM" and "AMFake" match here, "A10"
    /// matches PATTERN_BUILDING.
    /// </summary>
    public const string PATTERN_CASTLE = @"^(\w)M(Fake)?$";
    public const string PATTERN_NPC = @"^NPC_(\w)(\d*)$";
    public const string PATTERN_PLANT = @"^PR_(\w)(\d+)$";
    public const string PATTERN_MANA = @"^(Mana)(\d+)$";
    public const string PATTERN_WORKER_1 = Character.WorkerObid;
    /// <summary>
    /// Digits are required right after OB, so "OB3_A" matches while "OB_PR_A" is left to
    /// PATTERN_PLANT_OBSTACLE.
    /// </summary>
    public const string PATTERN_OBSTACLE = @"^OB(\d+)_(\w+)$";
    public const string PATTERN_PLANT_OBSTACLE = @"^OB_PR_(\w)$";
    public const string PATTERN_COIN = @"^(Soft)(\d+)$";
    public const string PATTERN_CURRENCY = @"^(Soft|Mana|Hard)(\d+)$";
    public const string PATTERN_RESOURCE = @"^HL(\d+)_(\w)$";
    public const string PATTERN_MINE = @"^MN_(\w)(\d?)(_lock)?$";
    /// <summary>
    /// Very broad: it also accepts ids such as "MN_A" and "HL1_A", so test for "CH" first. "CH2_A"
    /// splits into an empty prefix, "CH", "2", "A" and an empty suffix.
    /// </summary>
    public const string PATTERN_CHEST = @"^(\w{1,2}?\d?_)?(\w{1,2})(\d?)_(\w?)(GN|Free|NPC|TR|Skin|_Rich|_Free)?$";
    public const string PATTERN_SK = @"^SK(\d?)_PR$";
    public const string PATTERN_BOOST_CR = @"^Boost_CR(\d?)$";
    public const string PATTERN_BOOST_WR = @"^Boost_WR(\d?)$";
    public const string PATTERN_SN = @"^SN_(\w)(\d+)$";
    public const string PATTERN_SP = @"^M_(\w)(\d+)_(\w)$";
    public const string PATTERN_OBSTACLE_SPECIAL = @"^M(\d+)_OB(\d+)_(\d+)$";
    /// <summary>
    /// Anchored at the start only, so it tests for a prefix and not a whole id.
    /// </summary>
    public const string PROP_CASTLE = "^(Prop)";
    /// <summary>
    /// The first group is greedy and leaves just the last digit to the second: "A12" gives "A1" and
    /// "2", not "A" and "12". Template levels are therefore single digits.
    /// </summary>
    public const string PATTERN_PIECE_TEMPLATE = @"^([\s\S]*)(\d+)$";
    /// <summary>
    /// As above, but text may follow the digit: "SN_CH2_A" gives "SN_CH", "2" and "_A".
    /// </summary>
    public const string PATTERN_PIECE_TEMPLATE_SN = @"^([\s\S]*)(\d+)([\s\S]*)$";

    public bool TestPieceKey(string key, string pattern) => Regex.IsMatch(key, pattern);

    /// <inheritdoc cref="PieceIds.Split"/>
    public List<string> SplitPieceKey(string key, string pattern) => PieceIds.Split(key, pattern);

    /// <summary>The type name and real level of an id, as two texts; both empty for an unknown id. <see cref="PieceIds"/> has typed forms.</summary>
    public List<string> SplitTypeAndLevel(string key, bool firstIsType)
    {
        if (PieceTypesManager.Instance.GetPieceTypeByObid(key) is not { } row)
        {
            Log.Info("!!!!!" + key);
            return ["", ""];
        }
        var level = row.realLevel.ToString();
        return firstIsType ? [row.type, level] : [level, row.type];
    }

    /// <summary>The kind of piece that an id names. Chests are known by their pattern, everything else by its row.</summary>
    public Kind GetPieceTypeByKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return Kind.UNKNOW;
        // Chests are settled before the row lookup, so a chest id needs no row to be recognised.
        if (key.Contains("CH") && TestPieceKey(key, PATTERN_CHEST))
            return Kind.CHEST;
        // Plant obstacles such as "OB_PR_A" can end here as UNKNOW when they have no row;
        // GetPieceInfo still reads their crop.
        if (PieceTypesManager.Instance.GetPieceTypeByObid(key) is not { } row)
            return Kind.UNKNOW;

        // Some categories cover two kinds. A second character M makes a building a castle, real
        // level 0 makes a character a villager and not a decoration, and "CR" in the id picks the
        // crystal booster.
        return row.categoryId switch
        {
            PieceCategory.Building => key is [_, 'M', ..] ? Kind.CASTLE : Kind.BUILDING,
            PieceCategory.SeasonBuilding => Kind.SN,
            PieceCategory.Character => row.realLevel == 0 ? Kind.CHARACTER : Kind.DECORATION,
            PieceCategory.Pack => Kind.SK,
            PieceCategory.FirstCurrency or PieceCategory.SecondCurrency or PieceCategory.ThirdCurrency => Kind.CURRENCY,
            PieceCategory.Worker => Kind.CHARACTER,
            PieceCategory.Boost => key.Contains("CR") ? Kind.BOOST_CR : Kind.BOOST_WR,
            PieceCategory.Food => Kind.FOOD,
            PieceCategory.Plant => Kind.PLANT,
            PieceCategory.Obstacle or PieceCategory.SpecialObstacle => Kind.OBSTACLE,
            PieceCategory.Resource or PieceCategory.OtherResource => Kind.RESOURCE,
            PieceCategory.Mine => Kind.MINE,
            PieceCategory.ActivitySpecial => Kind.SP,
            PieceCategory.Brush => Kind.BRUSH,
            _ => Kind.UNKNOW,
        };
    }

    /// <summary>
    /// Fills just the fields that the kind uses and leaves the others at their defaults, so check
    /// pieceType before reading them. The id must not be null, although GetPieceTypeByKey accepts
    /// null.
    /// </summary>
    public PieceInfo GetPieceInfo(string obid)
    {
        var kind = GetPieceTypeByKey(obid);
        // Order matters: the special obstacle arm must stay above the general one, which would
        // otherwise take those ids and read a family from them. Top-level boosters have no digit
        // in their id, so their arms hand over the top level as the default: "Boost_CR" is 4 and
        // "Boost_WR" is 5.
        PieceInfo info = kind switch
        {
            Kind.UNKNOW when TestPieceKey(obid, PATTERN_PLANT_OBSTACLE) => new() { plantType = CropOf(obid) },
            Kind.CHARACTER when obid != Character.WorkerObid => new() { characterType = VillagerOf(obid) },
            Kind.DECORATION => new() { characterType = VillagerOf(obid), level = PieceIds.LevelOf(obid) },
            Kind.PLANT => new() { plantType = CropOf(obid), level = PieceIds.LevelOf(obid) },
            Kind.CURRENCY => new() { currencyType = PieceIds.CurrencyOf(obid), level = PieceIds.LevelOf(obid) },
            Kind.OBSTACLE when PieceIds.IsSpecialObstacle(obid) => new()
            {
                objType = Define.BuildingType.A,
                level = PieceIds.LevelOf(obid),
            },
            Kind.BUILDING or Kind.OBSTACLE or Kind.MINE or Kind.RESOURCE => new()
            {
                objType = FamilyOf(obid),
                level = PieceIds.LevelOf(obid),
            },
            Kind.CHEST when SplitPieceKey(obid, PATTERN_CHEST) is [_, _, var level, var family, _] => new()
            {
                objType = Utils.ToEnum(family, Define.BuildingType.UNKNOW),
                level = Utils.ParserInt(level, 1),
            },
            Kind.CASTLE => new() { objType = FamilyOf(obid) },
            Kind.SK => new() { level = PieceIds.LevelOf(obid, 1) },
            Kind.BOOST_CR => new() { level = PieceIds.LevelOf(obid, BoostCR.TopLevel) },
            Kind.BOOST_WR => new() { level = PieceIds.LevelOf(obid, BoostWR.TopLevel) },
            Kind.SN or Kind.SP => new()
            {
                specialType = PieceIds.TypeOf(obid, Define.SpecialType.A),
                level = PieceIds.LevelOf(obid),
            },
            _ => new(),
        };
        // Set last for each arm, so even an empty info carries its kind; a plant obstacle without
        // a row keeps UNKNOW beside its plantType, which AddHeaps relies on.
        info.pieceType = kind;
        return info;
    }

    private static Define.BuildingType FamilyOf(string obid) => PieceIds.TypeOf(obid, Define.BuildingType.A);

    private static Define.PlantType CropOf(string obid) => PieceIds.TypeOf(obid, Define.PlantType.A);

    private static Define.Character VillagerOf(string obid) => PieceIds.TypeOf(obid, Define.Character.UNKNOW);
}
