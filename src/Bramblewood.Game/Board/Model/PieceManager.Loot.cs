using Weights = System.Collections.Generic.OrderedDictionary<string, int>;

namespace Bramblewood;

public partial class PieceManager
{
    /// <summary>As an obstacle level: take the id's first row, and its piece ids as they stand rather than as templates.</summary>
    public const int AnyLevel = -1;

    /// <summary>The place in the character weights that stands for a worker booster instead of a keepsake.</summary>
    private const int WorkerBoostPosition = 3;
    private const float LeastLootBonus = 0.001f;

    public Weights ordersLootWeight = [];
    public Weights plantLootWeight = [];
    public Weights resourceLootWeight = [];

    /// <summary>Rebuilds what may drop at a player level. A later level row overrides an earlier one; a weight of 0 retires the piece.</summary>
    public void UpdateLevelLootWeight(int level)
    {
        var reached = LevelManager.Instance.levelConfig.TakeWhile(row => row.level <= level).ToList();
        ordersLootWeight = Overlay(reached.Select(row => row.orderWeight));
        plantLootWeight = Overlay(reached.Select(row => row.pieceWeight));
        resourceLootWeight = Overlay(reached.Select(row => row.resourceWeight));
    }

    public List<Define.PlantType> GetCurrentLevelPlantType() =>
        [.. resourceLootWeight.Keys.Select(obid => GetPieceInfo(obid).plantType)];

    public string GetPieceByWeight(IReadOnlyDictionary<string, int> weights) => GetPieceByWeight(weights, weights.Values.Sum());

    /// <summary>Picks each id with the chance weight / total; empty when the draw falls beyond the last weight.</summary>
    public string GetPieceByWeight(IReadOnlyDictionary<string, int> weights, int total)
    {
        var draw = RandomUtils.Range(0, Math.Max(total - 1, 0));
        foreach (var (obid, weight) in weights)
        {
            draw -= weight;
            if (draw < 0)
                return obid;
        }
        return "";
    }

    public ObstacleConfig? FindObstacle(string key, int obLevel = AnyLevel) =>
        obstacleConfig.Find(row => row.obid == key && (obLevel == AnyLevel || row.index == obLevel));

    /// <summary>What a cut may drop, with the weights, for display.</summary>
    public Weights? GetMayRemoveObstacleLoots(string key, int obLevel = AnyLevel, bool isLast = false) =>
        FindObstacle(key, obLevel) is { } row ? ChestOfCut(row, obLevel, isLast) ?? WeightsOfCut(row, obLevel) : null;

    /// <summary>Rolls what a cut drops. <paramref name="factor"/> raises the number of weighted pieces.</summary>
    public Loot? GetRemoveObstacleLoots(string key, int obLevel = AnyLevel, bool isLast = false, float factor = 1)
    {
        if (FindObstacle(key, obLevel) is not { } row)
            return null;
        if (ChestOfCut(row, obLevel, isLast) is { } chest)
            return chest;

        var pieceAmount = factor - 1 > LeastLootBonus ? (int)MathF.Ceiling(row.pieceAmount * factor) : row.pieceAmount;
        var loot = new Loot();
        loot.Gain(Draw(WeightsOfCut(row, obLevel), pieceAmount));
        loot.Gain(DrawKeepsakes(row.charactersAmount.Roll()));
        loot.Gain(Draw(plantLootWeight, row.productionAmount.Roll()));
        AddHeaps(loot, row);
        return loot;
    }

    internal static Weights Overlay(IEnumerable<IReadOnlyDictionary<string, int>?> layers)
    {
        var weights = new Weights();
        foreach (var (obid, weight) in layers.OfType<IReadOnlyDictionary<string, int>>().SelectMany(layer => layer))
        {
            if (weight == 0)
                weights.Remove(obid);
            else
                weights[obid] = weight;
        }
        return weights;
    }

    private IEnumerable<string> Draw(Weights weights, int times)
    {
        for (var i = 0; i < times; i++)
        {
            if (GetPieceByWeight(weights) is { Length: > 0 } obid)
                yield return obid;
        }
    }

    private string RealObid(string listed, int obLevel) => obLevel == AnyLevel ? listed : GetObidByTemplateObid(listed);

    /// <summary>The loot of a last cut that leaves a chest; null for every other cut.</summary>
    private Loot? ChestOfCut(ObstacleConfig row, int obLevel, bool isLast)
    {
        if (!isLast || string.IsNullOrEmpty(row.chestId))
            return null;
        return RealObid(row.chestId, obLevel) is { Length: > 0 } chest ? new() { [chest] = 1 } : [];
    }

    private Weights WeightsOfCut(ObstacleConfig row, int obLevel)
    {
        var weights = new Weights();
        foreach (var (listed, (weight, _)) in row.pieceWeights)
        {
            if (RealObid(listed, obLevel) is { Length: > 0 } obid)
                weights.Gain(obid, weight);
        }
        return weights;
    }

    /// <summary>Draws keepsakes of the next villager; none once every villager has moved in.</summary>
    private IEnumerable<string> DrawKeepsakes(int times)
    {
        if (times <= 0 || CollectionManager.Instance.GetNextChracter() is not { Length: > 0 } next)
            return [];

        var weights = new Weights();
        foreach (var (position, weight) in characterLootWeight[CommonGroup].Index().Where(entry => entry.Item > 0))
            weights.Gain(
                position == WorkerBoostPosition ? BoostWR.GetObid(1) : Decoration.GetObid(VillagerOf(next), position + 1),
                weight
            );
        return Draw(weights, times).Select(LowestUndiscovered);
    }

    /// <summary>Keepsakes are discovered from level 1 up, so a pick gives way to a lower one that the player has not seen.</summary>
    private string LowestUndiscovered(string pick) =>
        Keepsakes.Undiscovered(GetPieceInfo(pick)).FirstOrDefault(obid => obid != pick, pick);

    /// <summary>A family's obstacles also drop heaps once its mine is working.</summary>
    private void AddHeaps(Loot loot, ObstacleConfig row)
    {
        if (row.obid.Length == 0 || row.holdersAmount.Roll() is not (> 0 and var count))
            return;

        var info = GetPieceInfo(row.obid);
        var letter = info.pieceType switch
        {
            Define.PieceType.UNKNOW => info.plantType.ToString(),
            Define.PieceType.RESOURCE or Define.PieceType.OBSTACLE => info.objType.ToString(),
            _ => null,
        };
        if (letter is not null && UIControl.instance.IsAlive() && Board.GetSpecifyMineByObid("MN_" + letter).IsAlive())
            loot.Gain("HL1_" + letter, count);
    }
}
