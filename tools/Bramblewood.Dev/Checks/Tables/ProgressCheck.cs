using CorvaneGame;
using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>
/// Plays the whole game on paper, as an unlucky player who pays nothing: every fog is cleared, every island can be
/// bought, every quest is given and finished, and every piece of the collection book is found.
/// </summary>
public sealed class ProgressCheck : TableCheck
{
    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var game = new PaperGame(tables);
        game.PlayToTheEnd();

        // Everything after a dead end fails with it, so it is reported alone.
        if (game.NextFog is { } fog)
            return [$"{fog.Text("Uid")} cannot be cleared: play ends at level {game.Level}."];

        var chains = tables.Texts("Collections", "['Character','Building','Plant','Resource','Chest','Currency'][*].Icons[*]");
        return
        [
            .. game.Level < LevelWeights.Cap ? new[] { $"Play ends at level {game.Level}." } : [],
            .. chains.Where(id => game.Supply[id] == 0).Select(id => $"{id} has no source."),
            .. tables["Quest"].Entries().SelectMany(quest => QuestFaults(game, quest.Key, quest.Value)),
            .. QuestsForCropsThatEnd(tables),
            .. tables["Areas"]
                .Where(area => area.Text("Quest") != "" && !CanBeBought(area, game))
                .Select(island => $"{island.Text("Uid")} cannot be bought."),
        ];
    }

    private static string[] QuestFaults(PaperGame game, string id, JToken quest) =>
        quest.Text("Type") is "Daily" or "Weekly" ? (game.CanDoForEver(quest) ? [] : [$"The task {id} cannot be finished."])
        // A season shows its own quest as its building's levels are found, outside the story and its record.
        : QuestLook.IsSeasonQuest(id) ? []
        : !game.WasGiven(id) ? [$"The quest {id} is never given."]
        : !game.IsFinished(id) ? [$"The quest {id} cannot be finished."]
        : [];

    /// <summary>A quest waits for as long as the player likes, and by then such a crop may be gone.</summary>
    private static IEnumerable<string> QuestsForCropsThatEnd(TableShelf tables)
    {
        var ending = tables.Texts("PiecesReproduction", "[?(@.EndLevel > 0)].Uid").Select(plant => plant[..^1]).ToList();
        return tables["Quest"]
            .Entries()
            .Where(quest => ending.Any(quest.Value.Text("PieceObid").StartsWith))
            .Select(quest => $"The quest {quest.Key} asks for a crop that goes out of season.");
    }

    private static bool CanBeBought(JToken island, PaperGame game) =>
        game.IsFinished(island.Text("Quest"))
        && (
            island.Text("Price.Currency") == "Cash"
                ? island.Text("PurchaseKey") != ""
                : game.Supply[island.Text("Price.Currency")] >= island.Number("Price.Amount")
        );
}
