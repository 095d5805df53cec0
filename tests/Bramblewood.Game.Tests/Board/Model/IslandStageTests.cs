/*
 * Takes pay islands through their stages and checks the cells, the overlay effect and the purchase
 * event at each. PutOnSale finishes the island's quest and Pay answers the payment sheet, so a
 * test chains them to reach the stage it needs. The name of the active overlay tells the stage:
 * Snow for fog, the plain name for on sale, UNlock for bought. Restarts in between show that a
 * stage comes from the save and not from memory.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>An island goes from fogged, to on sale and cut off, to bought.</summary>
public sealed class IslandStageTests : IDisposable
{
    private readonly AnalyticsSpy analytics = new();
    private readonly Playthrough game;

    /// <summary>
    /// The spy is handed over while the host is prepared, so the game reports its purchases to it
    /// from the start.
    /// </summary>
    public IslandStageTests() =>
        game = Playthrough.AfterTutorial(new() { Prepare = host => host.Provide<IAnalyticsClient>(analytics) });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Island1"), InlineData("Island2"), InlineData("Island3")]
    public void An_island_leaves_the_fog_with_its_quest_and_stays_cut_off_while_unpaid(string id)
    {
        Assert.All(CellsOf(id), cell => Assert.True(cell.data.IsFogged));
        Assert.Equal([$"Effect_Payland_Snow_{id}"], EffectsOver(id));

        PutOnSale(id);
        Assert.Equal([$"Effect_Payland_{id}"], EffectsOver(id));

        // With all of the mainland open there is still no way across.
        foreach (var area in MapManager.Instance.areas.Values.Where(area => area.unlockMana > 0))
            DataMap.Instance.ClearArea(area.areaId);
        // Clearing above changes only the saved data, so the board has to be built again before
        // its cells show it.
        game.Restart().Settle();
        Assert.All(CellsOf(id), cell => Assert.Equal((false, false), (cell.data.IsFogged, cell.IsAvailable)));
        Assert.Equal([$"Effect_Payland_{id}"], EffectsOver(id));
    }

    [Theory]
    [InlineData("Island2"), InlineData("Island3")]
    public void A_paid_island_is_the_players_for_good(string id)
    {
        Pay(PutOnSale(id), "PayBtn");

        Assert.Equal([$"Effect_Payland_UNlock_{id}"], EffectsOver(id));
        // Single also proves that one payment is reported once.
        Assert.Equal("1", Assert.Single(analytics.Named("purchase_event"))["succeed"]);
        game.KillAndRestart().Settle();
        // Pieces that stood on the island must be usable too; a cell without a piece passes by
        // being open.
        Assert.All(CellsOf(id), cell => Assert.True(cell.IsOpen && cell.AttachPiece is null or { data.IsAvailable: true }));
        Assert.Equal([$"Effect_Payland_UNlock_{id}"], EffectsOver(id));
    }

    /// <summary>
    /// The event's outcome is "1" for paid, "0" for failed and "2" for cancelled, so a cancellation
    /// is not counted as a failure.
    /// </summary>
    [Theory]
    [InlineData("FailBtn", "0", "window.offer.buy.fail"), InlineData("CancelBtn", "2", "window.purchase.cancel.text")]
    public void A_payment_that_does_not_go_through_says_so_and_leaves_the_island_on_sale(
        string button,
        string outcome,
        string text
    )
    {
        Pay(PutOnSale("Island2"), button);

        Assert.Contains(Localization.Get(text), game.Texts());
        Assert.Equal(outcome, Assert.Single(analytics.Named("purchase_event"))["succeed"]);
        Assert.DoesNotContain(CellsOf("Island2"), cell => cell.IsOpen);
    }

    /// <summary>
    /// The quest must exist before its state can be set, and the map is told last, when the quest
    /// already reads as rewarded. An island without an unlock quest fails here.
    /// </summary>
    private Area PutOnSale(string id)
    {
        var island = MapManager.Instance.areas[id];
        Assert.NotNull(island.unlockQuest);
        DataQuest.Instance.CreateQuest(island.unlockQuest, targetValue: 1);
        DataQuest.Instance.SetQuestState(island.unlockQuest, QuestStatus.Rewarded);
        MapManager.Instance.QuestComplete(island.unlockQuest);
        game.Settle();
        return island;
    }

    /// <summary>
    /// The sheet has to settle before its button can be clicked, and the wait gives the answer time
    /// to reach the game.
    /// </summary>
    private void Pay(Area island, string button)
    {
        Assert.NotNull(island.purchaseKey);
        IAPManager.Instance.BuyProductID(island.purchaseKey);
        game.Settle().Click($"PaymentSheet/{button}").Wait(5);
    }

    /// <summary>
    /// Looks the cells up anew on each call, which matters after a restart has rebuilt the board.
    /// OfType drops tiles that have no cell.
    /// </summary>
    private IEnumerable<UIGrass> CellsOf(string id) =>
        MapManager.Instance.areas[id].grassList.Select(game.Board.GetGrassByTile).OfType<UIGrass>();

    /// <summary>
    /// Reads active nodes only, and strips the suffix that copies carry so that the names compare
    /// exactly.
    /// </summary>
    private static IEnumerable<string> EffectsOver(string id) =>
        UIControl
            .Current.uiGameCanvas.Children.Where(node => node.IsActive)
            .Select(node => node.Name.Replace("(Clone)", ""))
            .Where(name => name.StartsWith("Effect_Payland") && name.EndsWith(id));
}
