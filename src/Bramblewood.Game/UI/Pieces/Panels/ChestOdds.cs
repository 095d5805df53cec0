/*
 * Works out the percentages that the probability panel shows. Each Of overload looks up the table
 * row, and CommonGroups yields the groups that chests and packs share, leaving out those whose
 * maximum is 0. A chest then adds one more group for its own weighted pieces.
 */
namespace CorvaneGame;

/// <summary>One group of a chest's drops: how many of it come out, and each piece's chance in percent.</summary>
public sealed record ItemData(string id, int min, int max, OrderedDictionary<string, string> itemProbability);

/// <summary>The chances of everything in a chest or a pack.</summary>
public static class ChestOdds
{
    public static List<ItemData> Of(Chest chest)
    {
        if (ChestsManager.Instance.GetChest(chest.obid) is not { } row)
            return [];

        Loot weights = [];
        // Weights are collected per resolved id, since two rows may stand for the same piece; rows
        // that resolve to null are not listed.
        foreach (var cell in row.PieceWeights)
        {
            if (ChestContents.Resolve(cell.Uid, chest) is { } obid)
                weights.Gain(obid, cell.Weight);
        }

        var rows = row.PieceWeights.Count;
        return
        [
            .. CommonGroups(row, []),
            new("PieceWeights", rows, rows, Percents(weights, row.PieceWeights.Sum(cell => cell.Weight))),
        ];
    }

    /// <summary>In a pack, a red worker's piece may take the place of a belonging.</summary>
    public static List<ItemData> Of(SKPack pack) =>
        ChestsManager.Instance.GetSKPack(pack.obid) is { } row ? [.. CommonGroups(row, [BoostWR.GetObid(1)])] : [];

    /// <summary>
    /// The cast avoids integer division: 1 of 3 gives 33.33 and 1 of 2 gives 50. A total of 0 gives
    /// 0 instead of dividing by it.
    /// </summary>
    public static string Percent(int weight, int total) => $"{(total == 0 ? 0 : (double)weight / total * 100):0.##}";

    private static IEnumerable<ItemData> CommonGroups(ChestObject row, string[] amongBelongings)
    {
        var pieces = PieceManager.Instance;
        if (row.ProductionAmount.Max > 0)
            yield return Group("ProductionAmount", row.ProductionAmount, [.. pieces.plantLootWeight]);
        if (row.ResourcesAmount.Max > 0)
            yield return Group("ResourcesAmount", row.ResourcesAmount, [.. pieces.resourceLootWeight]);
        if (ChestContents.Belongings(row).ToList() is [_, ..] belongings)
        {
            // Weights are matched by position and Zip stops at the shorter list. A chest uses the
            // first three weights, a pack a fourth for the booster if there is one, and the
            // percentages are taken over the matched weights only.
            var weights = belongings.Concat(amongBelongings).Zip(pieces.GetCharacterLootWeightWithChest(), KeyValuePair.Create);
            yield return Group("CharactersAmount", row.CharactersAmount, [.. weights]);
        }
    }

    private static ItemData Group(string id, MinMaxObject amount, KeyValuePair<string, int>[] weights) =>
        new(id, amount.Min, amount.Max, Percents(weights, weights.Sum(drop => drop.Value)));

    /// <summary>
    /// Keeps the order of the weights. The ids must be distinct, as a repeated key throws.
    /// </summary>
    private static OrderedDictionary<string, string> Percents(IEnumerable<KeyValuePair<string, int>> weights, int total) =>
        new(weights.Select(drop => KeyValuePair.Create(drop.Key, Percent(drop.Value, total))));
}
