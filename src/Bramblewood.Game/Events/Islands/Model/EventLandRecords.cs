using MemoryPack;
using MemoryPack.Formatters;

namespace Bramblewood.Event;

// The records of the event island's byte files. The order of the fields is the layout of the files: add new ones at the end.

/// <summary>The progress of the current event island: its pieces, areas, event energy, ships and collection.</summary>
[MemoryPackable]
public sealed partial class EventLandDataSave
{
    /// <summary>The tank of event energy; regeneration stops there, grants do not.</summary>
    public const int MaxEnergy = 75;

    [MemoryPackAllowSerialize]
    public OrderedDictionary<int, DataPiece> pieces = [];
    public List<AreaState> areas = [];

    /// <summary>The last object index given to a piece.</summary>
    public int objectIndex;
    public int energy = MaxEnergy;
    public int curEnergy;

    /// <summary>Seconds that were left to the next point when the island was last left or paused.</summary>
    public int energyTime;

    /// <summary>Unix seconds of that moment, or of the last catch-up; 0 when never stamped.</summary>
    public int offlineTime;

    /// <summary>The last index given to a reward ship.</summary>
    public int shipIndex;

    [MemoryPackAllowSerialize]
    public OrderedDictionary<int, ShipData> shipList = [];
    public int bigEnergyPackCount;

    /// <summary>Kept for the layout; nothing sets or reads it.</summary>
    public int refreshADEnergyTime;
    public List<Collection> collections = [];

    /// <summary>The island has not been set up yet for this event.</summary>
    public bool isNewEvent;
    public int costEnergy;
    public bool isGetCollectionReward;
    public string CurrentName = "";

    // The serialiser knows no ordered dictionary by itself; a null entry is what it reads, and the records never hold one.
    static partial void StaticConstructor()
    {
        MemoryPackFormatterProvider.Register(
            new GenericDictionaryFormatter<OrderedDictionary<int, DataPiece?>, int, DataPiece?>()
        );
        MemoryPackFormatterProvider.Register(new GenericDictionaryFormatter<OrderedDictionary<int, ShipData?>, int, ShipData?>());
    }

    /// <summary>An older file lacks the later members, which read as null; the island needs them present.</summary>
    public void FillMissing()
    {
        pieces ??= [];
        areas ??= [];
        shipList ??= [];
        collections ??= [];
        CurrentName ??= "";
    }
}

/// <summary>The saved form of one piece on the island.</summary>
[MemoryPackable]
public sealed partial class DataPiece
{
    /// <summary>The piece type's id.</summary>
    public int id;
    public string obid = "";
    public int objectIndex;
    public int tileIndex;

    /// <summary>Kept for the layout: a piece's level comes from its type.</summary>
    public int level;
    public CreatePieceSource createPieceSource;

    [MemoryPackAllowSerialize]
    public Loot loots = [];
    public int startTime;
    public int castTime;

    /// <summary>An obstacle's cuts so far.</summary>
    public int cutTimes;

    /// <summary>Whether a chest shows its loot tip.</summary>
    public bool chestLootTip;

    /// <summary>What a fix point has been given so far.</summary>
    [MemoryPackAllowSerialize]
    public Loot fixLoots = [];

    static partial void StaticConstructor() =>
        MemoryPackFormatterProvider.Register(new GenericDictionaryFormatter<Loot, string, int>());
}

/// <summary>The island's tile bookkeeping: the tiles cut off from the rest, and the empty ones.</summary>
[MemoryPackable]
public sealed partial class DataEventLandTileSave
{
    [MemoryPackAllowSerialize]
    public OrderedDictionary<int, TileDataSave> tileDataList = [];
    public HashSet<int>? EmptyTileDataList = [];
    public string CurrentName = "";

    static partial void StaticConstructor() =>
        MemoryPackFormatterProvider.Register(
            new GenericDictionaryFormatter<OrderedDictionary<int, TileDataSave?>, int, TileDataSave?>()
        );
}

/// <summary>A tile that is cut off.</summary>
[MemoryPackable]
public sealed partial class TileDataSave
{
    public int tileIndex;
    public int state = DataEventLandMapFull.CutOffState;
}

/// <summary>The trade state of the event: each tab's current rule, and how often each rule has come up.</summary>
[MemoryPackable]
public sealed partial class DataEventRuleSave
{
    /// <summary>The rule of trade tab A.</summary>
    public Rule? RuleA;

    /// <summary>The rule of trade tab B.</summary>
    public Rule? RuleB;
    public Dictionary<string, int> exchangeRuleDic = [];
    public string CurrentName = "";
}

/// <summary>A fog area and how many times each rule may come up once it is open. Built from the trade table, never saved.</summary>
public sealed class ExchangeWeight(string fogUid, Dictionary<string, int> ruleLimit)
{
    public string FogUid { get; } = fogUid;
    public Dictionary<string, int> RuleLimit { get; } = ruleLimit;
}

/// <summary>The restoration of an island: each fix point's repair, the fix pieces found, and how far each fix tip has been read.</summary>
[MemoryPackable]
public sealed partial class DataOutlandSave
{
    /// <summary>Repair steps played, by fix point id.</summary>
    public Dictionary<string, int> FixUnlock = [];

    /// <summary>Whether a fix point is repaired, by its id.</summary>
    public Dictionary<string, bool> FixUnlockState = [];

    /// <summary>The furthest a piece's fix tip has been read; 1 once it has been acknowledged.</summary>
    public Dictionary<string, int> FixGuideIndex = [];

    /// <summary>The fix pieces found, each once, in the order they were found.</summary>
    public List<string> GuideList = [];
    public string CurrentName = "";

    /// <summary>An older file lacks the later members, which read as null.</summary>
    public void FillMissing()
    {
        FixUnlock ??= [];
        FixUnlockState ??= [];
        FixGuideIndex ??= [];
        GuideList ??= [];
        CurrentName ??= "";
    }
}
