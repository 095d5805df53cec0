namespace Bramblewood;

/// <summary>A row of "Pieces".</summary>
public class PieceObject
{
    public string Uid = "";
    public int Delay;
    public List<CurrencyObject>? UnlockBonus;
    public List<CurrencyObject>? CreateRewards;
    public CurrencyObject? ExchangePrice;
    public CurrencyObject? SpawnResources;
}

/// <summary>A piece's build time and what it pays when discovered, made, sold and collected.</summary>
public class PieceConfig(PieceObject row)
{
    public readonly string obid = row.Uid;
    public readonly int delay = row.Delay;
    public readonly Dictionary<Define.Currency, int> unlockBonus = CurrencyObject.ToAmounts(row.UnlockBonus);
    public readonly Dictionary<Define.Currency, int> createRewards = CurrencyObject.ToAmounts(row.CreateRewards);
    public readonly Dictionary<Define.Currency, int> exchangePrice = CurrencyObject.ToAmounts(row.ExchangePrice);
    public readonly Dictionary<Define.Currency, int> spawnResources = CurrencyObject.ToAmounts(row.SpawnResources);
}

/// <summary>The columns that every table of paid, timed jobs with a loot draw shares.</summary>
public abstract class JobObject
{
    public string Uid = "";

    /// <summary>The job's length in seconds.</summary>
    public int Delay;

    /// <summary>How many times the job draws from <see cref="PieceWeights"/>.</summary>
    public int PieceAmount;
    public List<WeightObject> PieceWeights = [];
    public required CurrencyObject Price;
    public List<CurrencyObject> StepRewards = [];
}

/// <summary>A loaded <see cref="JobObject"/>.</summary>
public abstract class JobConfig(JobObject row)
{
    public readonly int delay = row.Delay;
    public readonly int pieceAmount = row.PieceAmount;
    public readonly Dictionary<string, (int Weight, int Alternative)> pieceWeights = row.PieceWeights.ToDictionary(
        cell => cell.Uid,
        cell => (cell.Weight, cell.WeightAlternative)
    );
    public readonly Dictionary<Define.Currency, int> cost = CurrencyObject.ToAmounts(
        row.Price ?? throw new InvalidDataException($"The row \"{row.Uid}\" has no Price.")
    );
    public readonly Dictionary<Define.Currency, int> stepRewards = CurrencyObject.ToAmounts(row.StepRewards);

    public int EnergyCost => cost.GetValueOrDefault(Define.Currency.ENERGY);
}

/// <summary>A row of "Obstacles".</summary>
public class ObstacleObject : JobObject
{
    public int Index;
    public string? ChestId;
    public string? Image;
    public MinMaxObject? CharactersAmount;
    public MinMaxObject? HoldersAmount;
    public MinMaxObject? ProductionAmount;
}

/// <summary>One cut of an obstacle: its cost, its time and its loot.</summary>
public class ObstacleConfig(ObstacleObject row) : JobConfig(row)
{
    public readonly string obid = row.Uid;

    /// <summary>The obstacle's level, which tells apart the rows of one template id.</summary>
    public readonly int index = row.Index;

    /// <summary>The chest that the last cut leaves in place of other loot.</summary>
    public readonly string? chestId = row.ChestId;
    public readonly string? image = row.Image;
    public readonly MinMaxObject charactersAmount = row.CharactersAmount ?? new();
    public readonly MinMaxObject holdersAmount = row.HoldersAmount ?? new();
    public readonly MinMaxObject productionAmount = row.ProductionAmount ?? new();
}

/// <summary>A row of "Castle".</summary>
public class CastleObject : JobObject
{
    public int UpgradePrice;
}

/// <summary>A castle at one level; its id is the castle's, an underscore and the level.</summary>
public class CastleConfig(CastleObject row) : JobConfig(row)
{
    public readonly string id = row.Uid;
    public readonly int upgradePrice = row.UpgradePrice;
}

/// <summary>A row of "piecesSpawn": what the piece of a template and level spawns.</summary>
public class PieceSpawnConfig
{
    public string Uid = "";
    public int Index;
    public List<CurrencyObject> SpawnPieces = [];
}

/// <summary>A row of "EventItemTemp": the pieces that stand behind a template in each event.</summary>
public class EventItemTempObject
{
    public string Template = "";
    public List<EventPieceObject> EventList = [];
}

/// <summary>One event's pieces for a template.</summary>
public class EventPieceObject
{
    public string eventName = "";
    public List<string>? PieceList;
}

/// <summary>A row of "CastleExchange": the coins that a finished castle pays for a building of a level.</summary>
public class CastleExchangeObject
{
    public int level;
    public int coin;
}

/// <summary>A row of "PiecesSkeleton": a piece that is drawn as an animated figure.</summary>
public class PieceSkeletonConfig
{
    public string Uid = "";
    public string Skeleton = "";
    public float X;
    public float Y;
    public float Scale;
    public string? Skin;
}

/// <summary>A row of "PiecesObid": a retired piece id and its successor.</summary>
public class PiecesObidObject
{
    public string OldID = "";
    public string NewID = "";
}
