using System.Text.RegularExpressions;
using Kind = Bramblewood.Define.PieceType;

namespace Bramblewood;

/// <summary>One chain of the collection book.</summary>
public class CollectionObject
{
    /// <summary>The key of the row's title. Its tail names the chain's family.</summary>
    public string Id = "";

    /// <summary>The key of a character's description, or the picture of an event's tile.</summary>
    public string Desc = "";

    /// <summary>The chain's pieces in order. A character comes last, after their belongings.</summary>
    public List<string> Icons = [];

    /// <summary>What follows the last <paramref name="separator"/> of the id.</summary>
    public string Tail(char separator = '.') => Id[(Id.LastIndexOf(separator) + 1)..];
}

/// <summary>How the collection book arranges pieces into chains, and chains into groups. Callers never change its lists.</summary>
public sealed partial class CollectionManager : Singleton<CollectionManager>
{
    public const string SeasonChainId = "window.codex.branch.event.SN_";
    public const string SeasonChestId = "window.codex.branch.event.chest.SN_";

    public Dictionary<string, List<CollectionObject>> collections { get; private set; } = [];

    [GeneratedRegex(@"SN_CH\d_\w")]
    private static partial Regex SeasonChestPattern { get; }

    public void LoadData() => collections = ResourceManager.LoadTable<Dictionary<string, List<CollectionObject>>>("Collections");

    public List<CollectionObject> GetChracterList() => collections["Character"];

    public List<CollectionObject> GetBuildingList() => collections["Building"];

    public List<CollectionObject> GetPlantList() => collections["Plant"];

    public List<CollectionObject> GetResourceList() => collections["Resource"];

    public List<CollectionObject> GetChestList() => collections["Chest"];

    public List<CollectionObject> GetCurrencyList() => collections["Currency"];

    public List<CollectionObject> GetSpecialList() => collections["Special"];

    public List<CollectionObject> GetMainIslandEventList() => collections["MainIslandEvent"];

    public List<CollectionObject> GetSeasonList() => collections["Season"];

    public List<CollectionObject> GetMainActivityList() => collections["MainActivity"];

    /// <summary>An island's buildings, none for one such as the walled garden, whose landmarks are repaired where they stand.</summary>
    public List<CollectionObject> GetEventBuildingList(string eventName) =>
        [.. collections.GetValueOrDefault($"{eventName}_Building", [])];

    public List<CollectionObject> GetEventChestList(string eventName) =>
        [.. collections.GetValueOrDefault($"{eventName}_Chest", [])];

    /// <summary>The pieces of the chain that holds a piece, if one does.</summary>
    public List<string>? GetCollectionObjectList(string obid)
    {
        var piece = PieceManager.Instance.GetPieceInfo(obid);
        return piece.pieceType switch
        {
            Kind.BUILDING => Chain(GetBuildingList(), '.', Define.BuildingType.A, piece.objType),
            Kind.CHARACTER or Kind.DECORATION => Chain(GetChracterList(), '_', Define.Character.UNKNOW, piece.characterType),
            Kind.PLANT => Chain(GetPlantList(), '_', Define.PlantType.A, piece.plantType),
            Kind.CHEST when obid is "CH_Free" or "CH_NPC" => null,
            Kind.CHEST when SeasonChestPattern.IsMatch(obid) => GetSeasonChest(obid),
            Kind.CHEST => Chain(GetChestList(), '.', Define.BuildingType.UNKNOW, piece.objType),
            Kind.RESOURCE => Chain(GetResourceList(), '_', Define.BuildingType.A, piece.objType),
            Kind.CURRENCY => GetCurrencyList().Find(row => CurrencyOf(row) == piece.currencyType)?.Icons,
            Kind.SK => GetChestList().Find(row => row.Tail().Contains("SK_PR"))?.Icons,
            Kind.BOOST_CR => GetCurrencyList().Find(row => row.Id.Contains("Boost_CR"))?.Icons,
            Kind.BOOST_WR => GetCurrencyList().Find(row => row.Id.Contains("Boost_WR"))?.Icons,
            Kind.SN => Chain(
                GetSeasonList().FindAll(row => row.Id.Contains(SeasonChainId)),
                '_',
                Define.SpecialType.A,
                piece.specialType
            ),
            Kind.SP => GetMainActivityList().Find(row => IsActivityChainOf(row, piece.specialType, obid))?.Icons,
            _ => null,
        };
    }

    public List<string>? GetSeasonChest(string obid) =>
        GetSeasonList().Find(row => row.Id == SeasonChestId + SuffixOf(obid))?.Icons;

    /// <summary>The first character whom the player has yet to meet; none once they have met them all.</summary>
    public string? GetNextChracter() =>
        GetChracterList()
            .Select(row => row.Tail())
            .FirstOrDefault(obid => DataCollection.Instance.GetCharacterById(obid) is null);

    /// <summary>The family of the castle that the player is working towards.</summary>
    public Define.BuildingType GetNextCastleType()
    {
        var next = Define.BuildingType.A;
        var castles = UIControl.instance is { uiMap: { } board } ? board.GetAllCastlePieces() : [];
        foreach (var castle in castles.Select(piece => piece.data).OfType<Castle>())
        {
            if (castle is { isBase: true, startBuildingTime: <= 0 })
                next = castle.objType;
            else if (castle.objType >= next)
                next = castle.objType < Define.BuildingType.M ? castle.objType + 1 : Define.BuildingType.M;
        }
        return next;
    }

    /// <summary>The first chain whose id ends in the family's name; one that names none counts as <paramref name="fallback"/>.</summary>
    private static List<string>? Chain<T>(List<CollectionObject> group, char separator, T fallback, T family)
        where T : struct, Enum => group.Find(row => Utils.ToEnum(row.Tail(separator), fallback).Equals(family))?.Icons;

    private static Define.Currency? CurrencyOf(CollectionObject row) =>
        row.Id.Contains("Mana") ? Define.Currency.MANA
        : row.Id.Contains("Soft") ? Define.Currency.COIN
        : row.Id.Contains("Hard") ? Define.Currency.CRYSTAL
        : null;

    private static bool IsActivityChainOf(CollectionObject row, Define.SpecialType family, string obid) =>
        row.Id.Split('_') is [_, var letter, var suffix, ..]
        && Utils.ToEnum(letter, Define.SpecialType.A) == family
        && suffix == SuffixOf(obid);

    private static string SuffixOf(string obid) => obid[(obid.LastIndexOf('_') + 1)..];
}
