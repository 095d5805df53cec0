using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>
/// The rushes' tracks hold together: the home table has exactly its four kinds and the island tables every island and the
/// fallback, each track's steps count from 1 with a price and rewards on both sides, and whatever a track pays or a yield counts
/// is a piece, a currency or a mark that the game swaps for one; and while the castle room is open, the islands' tracks pay for it.
/// </summary>
public sealed class RushCheck : TableCheck
{
    private const int MostSteps = 12;
    private const string AnyIsland = "EventIsland";

    private static readonly string[] HomeRushes = ["Chest", "Order", "Gnome", "Merge"];
    private static readonly string[] Islands = ["SeaIsland_event", "Easter_event", "Garden_outland", AnyIsland];
    private static readonly string[] LevelRewards = ["Coins", "Energy", "EventEnergy", "Crystals"];
    private static readonly string[] NoPieces = ["crystals", "Prop"];

    /// <summary>Made on the spot by the chest rush's merges, and paying without a row.</summary>
    private static readonly string[] ChestTokens = ["Event_CH5_Token", "Event_CH10_Token"];

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var pieces = new PieceCatalogue(tables);
        return
        [
            .. Names(tables, "item_tbrushactivity", HomeRushes),
            .. Names(tables, "item_tbrushevent", Islands),
            .. Names(tables, "item_tbrushevent_deco", Islands),
            .. ClothesChests(tables),
            .. new[] { "item_tbrushactivity", "item_tbrushevent", "item_tbrushevent_deco" }.SelectMany(table =>
                Tracks(tables, table, pieces)
            ),
            .. Yields(tables, pieces),
            .. Brushes(tables),
        ];
    }

    /// <summary>
    /// A player who pays nothing can decorate the whole castle room: while it is open, the free side of each island's track pays
    /// at least half of what its decorations cost together, and a decoration window meets two islands. Cockle Isle's comes first,
    /// before the castle that the room is in.
    /// </summary>
    private static IEnumerable<string> Brushes(TableShelf tables)
    {
        var room = tables["item_tbcastletasklist"].Sum(task => task.Number("PropNum"));
        foreach (var track in tables["item_tbrushevent_deco"].Where(track => track.Text("Name") != AnyIsland))
        {
            var brushes = track["RewardStepList"]!
                .SelectMany(step => step.List("SourceNormalRewards"))
                .Where(reward => reward.Text("Item") == "Prop")
                .Sum(reward => reward.Number("Num"));
            if (2 * brushes < room)
                yield return $"The free side of {track.Text("Name")}'s track pays {brushes} brushes while the castle room is open, less than half of the {room} that its decorations cost.";
        }
    }

    private static IEnumerable<string> Names(TableShelf tables, string table, string[] names)
    {
        var held = tables.Texts(table, "[*].Name").ToList();
        if (!held.Order().SequenceEqual(names.Order()))
            yield return $"{table} holds {string.Join(", ", held)}, not {string.Join(", ", names)}.";
    }

    /// <summary>Every home kind pays each clothes chest first on some step, since the guidance starts only there.</summary>
    private static IEnumerable<string> ClothesChests(TableShelf tables) =>
        from track in tables["item_tbrushactivity"]
        from chest in new[] { "CH1_Skin", "CH2_Skin", "CH3_Skin" }
        where !track["RewardStepList"]!.Any(step => step.Text("SourceNormalRewards[0].Item") == chest)
        select $"The {track.Text("Name")} rush never pays {chest} as a step's first free reward.";

    private static IEnumerable<string> Tracks(TableShelf tables, string table, PieceCatalogue pieces)
    {
        foreach (var track in tables[table])
        {
            var (name, steps) = (track.Text("Name"), track["RewardStepList"]!.ToList());
            if (steps.Count is 0 or > MostSteps)
                yield return $"{table}'s {name} has {steps.Count} steps, not 1 to {MostSteps}.";
            foreach (var (index, step) in steps.Index())
            foreach (var fault in Step(step, index + 1, pieces))
                yield return $"{table}'s {name} step {index + 1} {fault}.";
        }
    }

    private static IEnumerable<string> Step(JToken step, int number, PieceCatalogue pieces)
    {
        if (step.Number("Step") != number)
            yield return $"is numbered {step.Number("Step")}";
        if (step.Number("Prices[0].Num") <= 0)
            yield return "costs no tokens";
        foreach (var side in new[] { "SourceNormalRewards", "SourcePremiumRewards" })
        {
            var rewards = step.List(side).ToList();
            if (rewards.Count == 0)
                yield return $"pays nothing in {side}";
            foreach (var (index, reward) in rewards.Index())
            {
                var item = reward.Text("Item");
                if (item.Contains("SN", StringComparison.Ordinal) ? index > 0 : !IsPaid(item, pieces))
                    yield return $"pays {item}, which is no piece";
            }
        }
        var levelRewards = step.List("StepRewards").Select(reward => reward.Text("Item")).ToList();
        if (levelRewards.Count is 0 or > 2 || levelRewards.Except(LevelRewards).Any())
            yield return $"has the level rewards {string.Join(", ", levelRewards)}";
    }

    private static bool IsPaid(string item, PieceCatalogue pieces) => NoPieces.Contains(item) || pieces.Find(item) is not null;

    /// <summary>A yield names a piece, or for a mine the mine and the level its dig reached.</summary>
    private static IEnumerable<string> Yields(TableShelf tables, PieceCatalogue pieces) =>
        from row in tables["item_tbrushreward"]
        where row.Text("Name") != AnyIsland
        from entry in row.List("CreateRewardList")
        let uid = entry.Text("Uid")
        where
            entry.Number("Amount") <= 0
            || pieces.Find(uid.TrimEnd("0123456789".ToCharArray())) is null && pieces.Find(uid) is null
        where !ChestTokens.Contains(uid)
        select $"The {row.Text("Name")} rush pays {entry.Number("Amount")} for {uid}, which is no piece.";
}
