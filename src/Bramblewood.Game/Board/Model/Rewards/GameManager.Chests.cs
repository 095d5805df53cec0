/*
 * Rolls what chests and packs hold, as lists of piece ids, and works out the odds shown for a
 * chest. The public methods look up a config row and return an empty result when there is none.
 * They then join the draws in a fixed order: crops, keepsakes, outfit pieces, weighted pieces,
 * leaving out the sorts that the container lacks. The ReCal methods take counts from the caller
 * where the others roll them from the row. Nearly every draw goes through Repeat, which is lazy,
 * so the random picks happen as the final list is filled.
 */
namespace Bramblewood;

// The contents of chests and packs, rolled as lists of piece ids: plants, produce, keepsakes, outfit pieces, weighted pieces.
public partial class GameManager
{
    /// <summary>
    /// Pairs by position with the weights that KeepsakeDraws reads from PieceManager, so the order
    /// and number of entries must match them. The first three are keepsake levels.
    /// </summary>
    private const string KeepsakeOutcomes = "1,2,3,100";
    /// <summary>
    /// Must stay equal to the last entry of KeepsakeOutcomes; otherwise NextKeepsakes would append
    /// that entry to a villager's id as if it were a level.
    /// </summary>
    private const string HelperOutcome = "100";

    /// <summary>
    /// Uses KeepsakesOrGifts, so the keepsake share is still paid, as boosts or coins, when no next
    /// villager is left. The other methods call NextKeepsakes and give nothing for it then.
    /// </summary>
    public List<string> CalChestObjects(Chest data) =>
        ChestsManager.Instance.GetChest(data.obid) is { } row
            ?
            [
                .. Crops(row),
                .. KeepsakesOrGifts(row.CharactersAmount.Roll()),
                .. SkinPieces(row, choosesFirst: true),
                .. Draw(WeightsOf(row, data), row.PieceAmount),
            ]
            : [];

    /// <summary>The contents of an outfit chest.</summary>
    public List<string> CalChestObjects(string obid) =>
        ChestsManager.Instance.GetChest(obid) is { } row
            ? [.. Crops(row), .. NextKeepsakes(row.CharactersAmount.Roll()), .. SkinPieces(row, choosesFirst: true)]
            : [];

    /// <summary>Rolls a chest again, with as many of each sort as it held.</summary>
    public List<string> ReCalChestObjects(Chest data, int plantCount, int resCount, int charCount, int other) =>
        ChestsManager.Instance.GetChest(data.obid) is { } row
            ?
            [
                .. Crops(plantCount, resCount),
                .. NextKeepsakes(charCount),
                .. SkinPieces(row),
                .. Draw(WeightsOf(row, data), other),
            ]
            : [];

    /// <summary>The contents of an event island's chest.</summary>
    public List<string> CalLandChestObjects(string obid)
    {
        if (ChestsManager.Instance.GetChest(obid) is not { } row)
            return [];

        // Templates with "Main" are dropped, as no family is at hand to fill them in. The rest are
        // resolved by PieceManager, and one that resolves to an empty id stays as it is.
        var weights = WeightsOf(
            row,
            uid => uid.Contains("Main") ? null : OrItself(PieceManager.Instance.GetObidByTemplateObid(uid), uid)
        );
        return [.. Crops(row), .. NextKeepsakes(row.CharactersAmount.Roll()), .. Draw(weights, row.PieceAmount)];
    }

    public List<string> CalSKPackObjects(SKPack data) =>
        ChestsManager.Instance.GetSKPack(data.obid) is { } row
            ? [.. Crops(row), .. NextKeepsakes(row.CharactersAmount.Roll()), .. SkinPieces(row)]
            : [];

    /// <summary>
    /// Only crops and keepsakes follow the given counts; the number of outfit pieces is rolled from
    /// the row again.
    /// </summary>
    public List<string> ReCalSKPackObjects(SKPack data, int plantCount, int resCount, int charCount) =>
        ChestsManager.Instance.GetSKPack(data.obid) is { } row
            ? [.. Crops(plantCount, resCount), .. NextKeepsakes(charCount), .. SkinPieces(row)]
            : [];

    /// <summary>What a chest may hold, with the odds to show for each piece.</summary>
    public OrderedDictionary<string, float> CalChestObjectsWithWeight(Chest data)
    {
        OrderedDictionary<string, float> odds = [];
        if (ChestsManager.Instance.GetChest(data.obid) is not { } row)
            return odds;

        // Shows at most one plant and one produce, and only where the row's minimum guarantees
        // one: a minimum of 3 shows one, a minimum of 0 none. TryAdd keeps the first entry when an
        // id comes up twice.
        foreach (var crop in Crops(Math.Min(row.ProductionAmount.Min, 1), Math.Min(row.ResourcesAmount.Min, 1)))
            odds.TryAdd(crop, 1);
        if (CollectionManager.Instance.GetNextChracter() is { } next)
        {
            // These chances are constants that add up to 1, while real draws take their weights
            // from PieceManager.
            foreach (var (level, chance) in new[] { (1, 0.25f), (2, 0.5f), (3, 0.25f) })
                odds.TryAdd(next + level, chance);
        }

        // The divisor is the weight of the row's cells together: 30 and 70 show as 0.3 and 0.7. A
        // row without cells leaves the loop nothing to divide.
        float total = row.PieceWeights.Sum(cell => cell.Weight);
        foreach (var (obid, weight) in WeightsOf(row, data))
            odds.TryAdd(obid, weight / total);
        return odds;
    }

    /// <summary>The pieces of a running new-outfit window: empty once all its outfits are owned, null without a window.</summary>
    public List<string>? GetTempPiecesList()
    {
        var clothes = DataClothes.Instance;
        if (!clothes.IsNewSkinActive() || clothes.GetNewSkins() is not [_, ..] icons)
            return null;

        // All is true for an empty sequence, so icons that match no row also give the empty list.
        var rows = ClothesManager.Instance.clothesPiecesList.Where(row => icons.Contains(row.Icon));
        return rows.All(row => clothes.IsToObtainCloth(row.Name)) ? [] : [.. icons];
    }

    private static string OrItself(string resolved, string uid) => resolved.Length > 0 ? resolved : uid;

    /// <summary>
    /// A negative count is taken as 0. Null or empty draws are dropped and not drawn again, so
    /// three tries with one miss give two ids. Enumerating the result a second time would draw
    /// anew.
    /// </summary>
    private static IEnumerable<string> Repeat(int times, Func<string?> draw) =>
        Enumerable.Range(0, Math.Max(times, 0)).Select(_ => draw()).OfType<string>().Where(obid => obid.Length > 0);

    private static IEnumerable<string> Draw(Loot weights, int times) => Repeat(times, () => Pick(weights));

    private static IEnumerable<string> KeepsakeDraws(int times) =>
        Repeat(
            times,
            () =>
                RandomUtils.RandBound(
                    KeepsakeOutcomes,
                    string.Join(',', PieceManager.Instance.GetCharacterLootWeightWithChest()),
                    ','
                )
        );

    /// <summary>
    /// Outcome "2" becomes the next villager's id followed by 2, and the helper outcome becomes a
    /// boost. Without a next villager the result is empty and nothing is drawn.
    /// </summary>
    private static IEnumerable<string> NextKeepsakes(int times) =>
        CollectionManager.Instance.GetNextChracter() is { } next
            ? KeepsakeDraws(times).Select(outcome => outcome == HelperOutcome ? "Boost_WR1" : next + outcome)
            : [];

    /// <summary>
    /// Keeps the same draw and weights when no villager is left, but swaps the outcomes: level 1
    /// falls to the default and pays "Soft1".
    /// </summary>
    private static IEnumerable<string> KeepsakesOrGifts(int times) =>
        CollectionManager.Instance.GetNextChracter() is not null
            ? NextKeepsakes(times)
            : KeepsakeDraws(times)
                .Select(outcome =>
                    outcome switch
                    {
                        "2" => "Boost_CR1",
                        "3" => "Boost_CR2",
                        HelperOutcome => "Boost_WR1",
                        _ => "Soft1",
                    }
                );

    /// <summary>
    /// Fills in a chest's template ids, testing for "Main", then "Dynamic", then "SN". For a chest
    /// of family B, "Main3" becomes "B3". "Dynamic3" takes the next castle's type in a GN chest and
    /// is dropped in others. An id with none of these words is used as it stands.
    /// </summary>
    private static Loot WeightsOf(ChestObject row, Chest chest) =>
        WeightsOf(
            row,
            uid =>
            {
                var level = string.Concat(uid.Where(char.IsAsciiDigit));
                return uid.Contains("Main") ? $"{chest.objType}{level}"
                    : uid.Contains("Dynamic")
                        ? (
                            chest.objType == Define.BuildingType.GN
                                ? $"{CollectionManager.Instance.GetNextCastleType()}{level}"
                                : null
                        )
                    : uid.Contains("SN") ? OrItself(PieceManager.Instance.GetSeasonObidByTemplateObid(uid, chest.obid), uid)
                    : uid;
            }
        );

    /// <summary>
    /// A null from resolve leaves the cell out, which raises the share of those that remain.
    /// </summary>
    private static Loot WeightsOf(ChestObject row, Func<string, string?> resolve)
    {
        Loot weights = [];
        foreach (var cell in row.PieceWeights)
        {
            if (resolve(cell.Uid) is { } obid)
                weights.Gain(obid, cell.Weight);
        }
        return weights;
    }

    private static string? RandomSkinPiece()
    {
        // Ids and weights pair by position, and Zip ignores any surplus in the longer list. A
        // picked id without a clothes row gives null, which Repeat then drops.
        var pool = PieceManager
            .Instance.GetSkinPiecesLootUidWithChest()
            .Zip(PieceManager.Instance.GetSkinPiecesLootWeightWithChest(), KeyValuePair.Create);
        return ClothesManager.Instance.GetClothesPiecesById(Utils.ParserInt(Pick(pool)))?.Icon;
    }

    private IEnumerable<string> Crops(ChestObject row) =>
        [.. Repeat(row.ProductionAmount.Roll(), GetPlant), .. Repeat(row.ResourcesAmount.Roll(), GetResource)];

    private IEnumerable<string> Crops(int plants, int produce) => Repeat(plants, GetPlant).Concat(Repeat(produce, GetResource));

    /// <summary>
    /// The chosen piece counts toward the rolled amount: a roll of 3 gives it first and then two
    /// random ones. When ChosenSkinPiece finds nothing, the whole amount is random.
    /// </summary>
    private IEnumerable<string> SkinPieces(ChestObject row, bool choosesFirst = false)
    {
        // A missing amount and one whose maximum is 0 both end here, before anything is rolled.
        if (row.SkinPiecesAmount is not { Max: > 0 } amount)
            return [];

        var count = amount.Roll();
        return choosesFirst && ChosenSkinPiece() is { } chosen
            ? Repeat(count - 1, RandomSkinPiece).Prepend(chosen)
            : Repeat(count, RandomSkinPiece);
    }

    // A player who has never changed an outfit gets a piece for a villager they have; any other, one of the new outfits.
    private string? ChosenSkinPiece() =>
        DataClothes.Instance.GetChangeSkin()
            ? (GetTempPiecesList() is [_, ..] icons ? icons.RandomItem() : null)
            : DataCollection
                .Instance.GetAllCharacter()
                .Select(entry => ClothesManager.Instance.clothesPiecesList.Find(row => row.Character == entry.obid)?.Icon)
                .FirstOrDefault(icon => icon is not null);
}
