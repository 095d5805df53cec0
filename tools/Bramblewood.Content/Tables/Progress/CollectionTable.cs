/*
 * Gathers the chains of folk, buildings, crops, supplies, chests, currencies and boosters into one
 * table keyed by group, and gives each chain's title as a text under the chain's id. Tables and
 * Texts both start from Chains, so a chain added there gets its row and its title together. Only
 * folk chains have a description, and its key comes from AboutKey in both places.
 */
namespace Bramblewood.Content.Tables;

/// <summary>The collection book: a row for each chain. The game reads a row's type from the tail of its id.</summary>
public sealed class CollectionTable : ITableSource, ITextSource
{
    private const string Prefix = "window.codex.branch";

    private static readonly string[] EventGroups = ["Special", "MainIslandEvent", "Season", "MainActivity"];

    public IEnumerable<Table> Tables()
    {
        var groups = Chains().ToLookup(chain => chain.Group);
        // No chain belongs to an event group, but a lookup yields an empty sequence for a missing
        // key, so each still gets an empty list. If a chain ever used one of those names, the name
        // would come twice and ToDictionary would throw.
        var names = groups.Select(group => group.Key).Concat(EventGroups);
        return [new("Collections", names.ToDictionary(name => name, name => groups[name].Select(Row)))];
    }

    public IEnumerable<TextEntry> Texts() =>
        [
            .. Chains().Select(chain => new TextEntry(chain.Id, chain.Title)),
            .. Folk.All.Select(folk => new TextEntry(AboutKey(folk), folk.About)),
        ];

    private static object Row(Chain chain) =>
        new
        {
            chain.Id,
            chain.Desc,
            chain.Icons,
        };

    private static string AboutKey(Folk folk) => $"piece.description.{folk.Id}";

    /// <summary>
    /// Folk and building chains end in a piece outside the numbered levels, the folk's own or the
    /// castle, so it is appended after Levels. The lookup merges entries that share a group name,
    /// in this order, so the seed packs come before the family chests.
    /// </summary>
    private static IEnumerable<Chain> Chains() =>
        [
            .. Folk.All.Select(folk => new Chain(
                "Character",
                $"{Prefix}.character.{folk.Id}",
                folk.Name,
                [.. Levels(folk.TopLevel, folk.Belonging), folk.Id],
                AboutKey(folk)
            )),
            .. Family.All.Select(family => new Chain(
                "Building",
                $"{Prefix}.building.{family.Letter}",
                family.Name,
                [.. Levels(family.TopLevel, family.Building), family.Castle]
            )),
            .. Crop.All.Select(crop => new Chain(
                "Plant",
                $"{Prefix}.plant.PR_{crop.Letter}",
                crop.Name,
                Levels(Crop.ProduceLevel, crop.Piece)
            )),
            .. Family.All.Select(family => new Chain(
                "Resource",
                $"{Prefix}.resource.HL_{family.Letter}",
                $"{family.Name} Supplies",
                Levels(ObstacleTables.ResourceLevels, family.Resource)
            )),
            new("Chest", $"{Prefix}.chest.SK_PR", "Seed Packs", Levels(ChestTables.Levels, ChestTables.SeedPack)),
            .. Family.All.Select(family => new Chain(
                "Chest",
                $"{Prefix}.chest.{family.Letter}",
                $"{family.Name} Chests",
                Levels(ChestTables.Levels, family.Chest)
            )),
            .. Treasure.All.Select(treasure => new Chain(
                "Currency",
                $"{Prefix}.currency.{treasure.Prefix}",
                treasure.Name,
                Levels(treasure.Amounts.Count, treasure.Piece)
            )),
            new("Currency", $"{Prefix}.currency.Boost_CR", "Magic Ball", Levels(Boosters.MagicBallLevels, Boosters.MagicBall)),
            new("Currency", $"{Prefix}.currency.Boost_WR", "Helper", Levels(Boosters.HelperLevels, Boosters.Helper)),
        ];

    private static string[] Levels(int top, Func<int, string> idAt) => [.. Curve.Steps(1, top).Select(idAt)];

    private sealed record Chain(string Group, string Id, string Title, string[] Icons, string Desc = "");
}
