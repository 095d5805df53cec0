/*
 * Finds a fixed point by repeated rounds. Each round of Grow starts from the given things, lets
 * Use and Cook turn the totals so far into yields, and has KeepYields raise the totals; it ends
 * when none rises. Everything reads totals through the indexer and writes yields through Add, so
 * results do not depend on the order of pieces within a round. Totals stay between calls to Grow,
 * so a later call builds on the earlier ones.
 */
using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>
/// How much of everything a player is sure to get from a set of pieces, without money, videos or luck. A random
/// draw counts for nothing while its source can run out, and is endless once its source is. Pieces, currencies and
/// deeds ("Match", "UseMine") are all counted by name.
/// </summary>
public sealed class Supply(TableShelf tables)
{
    /// <summary>
    /// Stands for no limit. Add caps sums here and Share passes it on undivided, so code may
    /// compare with it exactly; Endless times an amount of zero is still zero.
    /// </summary>
    public const long Endless = 1_000_000_000;

    private const int MergeSize = 3;
    private const int BuildingsInACastle = 4;

    private readonly PieceCatalogue pieces = new(tables);
    private readonly ChestContents contents = new(tables, new(tables));
    private readonly Dictionary<string, JToken> pieceRows = tables.RowsBy("Pieces", "Uid");
    private readonly Dictionary<string, JToken> cuts = tables.RowsBy("Obstacles", "Uid");
    private readonly Dictionary<string, JToken> mines = tables.RowsBy("Mine", "Uid");
    private readonly Dictionary<string, JToken> castles = tables.RowsBy("PiecesMaking", "Uid");
    private readonly Dictionary<string, JToken> plants = tables.RowsBy("PiecesReproduction", "Uid");
    private readonly Dictionary<string, JToken> orders = tables.RowsBy("Orders", "Uid");
    private readonly Dictionary<string, long> totals = [];

    /// <summary>What the totals yield in the round that is being worked out.</summary>
    private Dictionary<string, long> yields = [];

    /// <summary>
    /// Level 1 serves only until Grow sets the weights of the asked level, which Cook and DropLoot
    /// read.
    /// </summary>
    private LevelWeights weights = new(tables, 1);

    public long this[string name] => totals.GetValueOrDefault(name);

    /// <summary>Works out all that follows from the given things at a player level. Totals never fall.</summary>
    public void Grow(int level, IReadOnlyCollection<(string Name, long Count)> given)
    {
        weights = new(tables, level);
        // Nine pieces of level 1 give three of level 2 in the second round and one of level 3 in
        // the third; the fourth raises nothing. The loop must end, because totals only rise and
        // are capped.
        do
        {
            // Yields restart empty, or the given things would be added again in every round.
            yields = [];
            foreach (var (name, count) in given)
                Add(name, count);
            foreach (var piece in pieces.All.Where(piece => this[piece.Id] > 0))
                Use(piece, this[piece.Id]);
            Cook();
        } while (KeepYields());
    }

    private bool KeepYields()
    {
        // The list must be made before totals change: a lazy query counted afterwards would find
        // nothing risen, and Grow would stop too early.
        var risen = yields.Where(each => each.Value > this[each.Key]).ToList();
        foreach (var (name, count) in risen)
            totals[name] = count;
        return risen.Count > 0;
    }

    private void Add(string name, long count) => yields[name] = Math.Min(Endless, yields.GetValueOrDefault(name) + count);

    /// <summary>
    /// Rounds down, so 8 pieces in threes make 2 merges. The size must be above zero while the
    /// count is finite.
    /// </summary>
    private static long Share(long count, int size) => count == Endless ? Endless : count / size;

    /// <summary>
    /// Every use gets the full count; merging a piece does not lower what it pays or grows.
    /// </summary>
    private void Use(CataloguedPiece piece, long count)
    {
        if (pieces.MergedFrom(piece) is { } merged)
            Merge(piece, merged, Share(count, MergeSize));
        if (pieceRows.GetValueOrDefault(piece.Id)?["SpawnResources"] is { } currency)
            Pay([currency], count);
        // Takes the lower end of the range as certain: 2 plants with a limit of 5 and a minimum of
        // 1 give 10.
        if (plants.TryGetValue(piece.Id, out var plant))
            Add(plant.Text("ReproductionId"), count * plant.Number("Limit") * plant.Number("ReproductionRange.Min"));

        if (piece.IsProduce)
            Add("CollectIngredient", count);
        else if (piece.IsObstacle || (piece.IsResource && !piece.Merges))
            Cut(piece, count);
        else if (piece.IsChest || piece.IsSeedPack)
            Open(piece, count);
        else if (piece.IsMine)
            Dig(piece);
        else if (piece.IsCastle)
            Reign(piece);
    }

    private void Merge(CataloguedPiece piece, CataloguedPiece merged, long merges)
    {
        Add(merged.Id, merges);
        Add("Match", merges);
        // Merges of five are counted on only when supply is endless, as merges are otherwise
        // reckoned in threes.
        var ofFive = merges == Endless ? Endless : 0;
        Add("SuperMatch", ofFive);
        if (piece.Id.StartsWith("Mana"))
        {
            Add("MergeMana", merges);
            Add("SuperMergeMana", ofFive);
        }
    }

    private void Cut(CataloguedPiece obstacle, long count)
    {
        // Walks the steps from 1 up to the piece's own level, so 2 obstacles of level 3 give 6
        // hits but 2 kills. A missing step or row ends the walk before the kill is counted, though
        // earlier steps keep their yields.
        foreach (var number in Enumerable.Range(1, obstacle.Level))
        {
            if (pieces.At(obstacle, number) is not { } step || !cuts.TryGetValue(step.Id, out var cut))
                return;
            Add("HitTree", count);
            Add("UseWorker", count);
            Pay(cut.List("StepRewards"), count);
            if (number == obstacle.Level && cut.Text("ChestId") != "")
                Add(cut.Text("ChestId"), count);
            else
                DropLoot(cut, count);
        }
        Add("KillTree", count);
        if (obstacle.IsResource && pieces.At(obstacle, obstacle.Level + 1) is { } next)
            Add(next.Id, count);
    }

    private void Open(CataloguedPiece chest, long count)
    {
        // A seed pack drops its loot too, but does not count as an opened chest.
        if (chest.IsChest)
            Add("OpenChest", count);
        if (contents.Of(chest) is { } row)
            DropLoot(row, count);
    }

    private void Dig(CataloguedPiece mine)
    {
        if (!mines.TryGetValue($"{mine.Id}1", out var row))
            return;
        // One mine is enough for endless digs, so the count is not passed in.
        Add("UseMine", Endless);
        Pay(row.List("StepCurrencyRewards"), Endless);
        Draw(Drawable(row, "StepPiecesRewards"), Endless);
        Draw(Drawable(row, "LastPiecesRewards"), Endless);
    }

    private void Reign(CataloguedPiece castle)
    {
        // For type X the whole castle is XM and its row XM_1. Parts need four buildings of the top
        // level; the whole pays endlessly.
        var whole = $"{castle.Type}M";
        if (castle.Id != whole)
        {
            if (pieces.At(castle, castle.MaxLevel) is { } top && this[top.Id] >= BuildingsInACastle)
                Add(whole, 1);
        }
        else if (castles.TryGetValue($"{whole}_1", out var row))
        {
            Add("UseCastle", Endless);
            DropLoot(row, Endless);
        }
    }

    /// <summary>While a crop can run out, only the dish that takes the most of it alone is counted on.</summary>
    private void Cook()
    {
        // With 12 of a crop and dishes taking 3 or 4, only the dish of 4 counts, served 3 times.
        // Orders with several prices count only once every price is endless.
        var menu = weights.Orders.Where(orders.ContainsKey).Select(id => orders[id]).ToList();
        var dearest = menu.Where(order => order.List("Prices").Count() == 1)
            .OrderByDescending(order => order.Number("Prices[0].Amount"))
            .DistinctBy(order => order.Text("Prices[0].Currency"));
        foreach (var order in dearest.Union(menu.Where(order => Servings(order) == Endless)))
        {
            Add("CompleteOrder", Servings(order));
            Pay(order.List("Rewards"), Servings(order));
        }
    }

    private long Servings(JToken order) =>
        order.List("Prices").Min(cell => Share(this[cell.Text("Currency")], cell.Number("Amount")));

    private void DropLoot(JToken row, long times)
    {
        // A finite source stops after this draw, since the random extras below are certain only
        // when endless.
        Draw(Drawable(row, "PieceWeights"), times * row.Number("PieceAmount"));
        if (times < Endless)
            return;
        Draw(weights.Seeds, times * row.Number("ProductionAmount.Max"));
        Draw(weights.Produce, times * row.Number("ResourcesAmount.Max"));
        // Belongings go to whoever is next, so an endless source of them serves everyone in turn.
        Draw(
            [.. pieces.All.Where(piece => piece is { IsBelonging: true, Level: 1 }).Select(piece => piece.Id)],
            times * row.Number("CharactersAmount.Max")
        );
    }

    /// <summary>
    /// Five draws between two pieces promise neither, but five draws of a lone outcome give five.
    /// Endless draws give every outcome.
    /// </summary>
    private void Draw(List<string> outcomes, long draws)
    {
        if (draws >= Endless || outcomes.Count == 1)
            outcomes.ForEach(id => Add(id, draws));
    }

    /// <summary>
    /// Cells without weight are never drawn; dropping them lets Draw recognise a single sure
    /// outcome.
    /// </summary>
    private static List<string> Drawable(JToken row, string column) =>
        [.. row.List(column).Where(cell => cell.Number("Weight") > 0).Select(cell => cell.Text("Uid"))];

    private void Pay(IEnumerable<JToken> goods, long times)
    {
        foreach (var cell in goods)
            Add(cell.Text("Currency"), times * cell.Number("Amount"));
    }
}
