/*
 * Opens pieces that carry loot and checks that nothing in them is lost, doubled or rolled anew.
 * Chests and packs show their contents on a tap and are emptied by OpenBtn, whereas a dish empties
 * on the tap itself, which is why shared tests branch on Dish. Expected board counts are taken
 * before opening, as the other pieces plus the contents, and mostly compared after a restart.
 * LootAt and PieceAt read the holder and fail if the cell is empty.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>Chests, packs and dishes.</summary>
public sealed class LootHolderTests
{
    private const string Dish = "Dish_BerryBowl";

    [Theory]
    [InlineData("CH2_A"), InlineData("SK2_PR")]
    public void It_shows_its_contents_keeps_them_over_a_restart_and_drops_them_when_opened(string obid)
    {
        using var game = WithTamsin().WithPiece(obid, at: Meadow).Settle();
        var contents = LootAt(game, Meadow);
        var others = game.BoardState().Count - 1;

        game.Tap(Meadow).Settle();
        Assert.NotEmpty(game.Showing("UIChestItem"));
        game.Click("CloseBtn").Settle().Restart();
        // The contents were shown but not taken, so the same loot must come back instead of a new
        // roll.
        Assert.Equal(contents, LootAt(game, Meadow));

        game.Tap(Meadow).ClickWhenReady("OpenBtn").Wait(2).Restart();
        Assert.Equal(0, game.Count(obid));
        Assert.Equal(others + contents.Values.Sum(), game.BoardState().Count);
    }

    [Theory]
    [InlineData("CH2_A"), InlineData("SK2_PR"), InlineData(Dish)]
    public void On_a_full_board_the_rest_stays_inside(string obid)
    {
        using var game = Playthrough.AfterTutorial().WithPiece(obid, at: Meadow);
        // Five pieces against two empty cells: two come out and three stay, since the holder keeps
        // its own cell.
        PieceAt(game, Meadow).data.loots = new Loot { ["Hard2"] = 5 };
        foreach (var cell in game.Board.FindAllEmptyGrass().Skip(2))
            game.WithPiece("Soft1", Of(cell));

        game.Settle().Tap(Meadow);
        if (obid != Dish)
            game.ClickWhenReady("OpenBtn");
        game.Wait(2).Restart();

        Assert.Equal((2, 3), (game.Count("Hard2"), LootAt(game, Meadow)["Hard2"]));
        // Only the chest marks what is left with the red sign.
        Assert.Equal(obid == "CH2_A", game.LookAt(Meadow).Settle().IsShowing("UILootTips/Body/Red"));
    }

    /// <summary>
    /// Each kind has its own delay, chosen to stop the game after the loot is out and before the
    /// holder is gone.
    /// </summary>
    [Theory]
    [InlineData("CH2_A", 0.35), InlineData("SK2_PR", 0.1), InlineData(Dish, 0.05)]
    public void Closing_the_game_while_an_emptied_one_goes_does_not_fill_it_again(string obid, double seconds)
    {
        using var game = WithTamsin().WithPiece(obid, at: Meadow).Settle();
        var pieces = game.BoardState().Count - 1 + LootAt(game, Meadow).Values.Sum();

        game.Tap(Meadow);
        if (obid != Dish)
            game.ClickWhenReady("OpenBtn");
        game.Wait(seconds).Restart().Settle();

        Assert.Equal((0, pieces), (game.Count(obid), game.BoardState().Count));
    }

    [Fact]
    public void A_dish_pays_its_orders_rewards_once()
    {
        using var game = Playthrough.AfterTutorial().WithPiece(Dish, at: Meadow).Settle();
        var rewards = GameOrderManager.Instance.GetGameOrder(Dish)?.rewards ?? [];
        var before = rewards.ToDictionary(item => item.Key, item => game.Count(item.Key));

        // The second tap follows at once, while the dish may still be there to pay again.
        game.Tap(Meadow).Tap(Meadow).Settle();

        // Assert.All passes on an empty list, so this keeps the test from proving nothing.
        Assert.NotEmpty(rewards);
        Assert.Equal(0, game.Count(Dish));
        Assert.All(rewards, item => Assert.Equal(before[item.Key] + item.Value, game.Count(item.Key)));
    }

    [Fact]
    public void A_level_up_rolls_a_chest_again_with_as_much_in_it()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("CH2_A", at: Meadow).Settle();
        // M1 marks the old contents: it must vanish, while the sum of four carries over to the new
        // roll.
        PieceAt(game, Meadow).data.loots = new Loot { ["M1"] = 4 };

        Messenger.Broadcast(EventDefine.LEVEL_UP, 2);
        game.Wait(0.2);

        Assert.DoesNotContain("M1", LootAt(game, Meadow).Keys);
        Assert.Equal(4, LootAt(game, Meadow).Values.Sum());
    }

    /// <summary>She has moved in before the player finds a chest, which then holds the next villager's belongings.</summary>
    private static Playthrough WithTamsin()
    {
        var game = Playthrough.AfterTutorial();
        return game.Count("NPC_A") > 0 ? game : game.WithPiece("NPC_A", at: Beach).Settle();
    }

    private static UIPiece PieceAt(Playthrough game, Cell cell) => Assert.IsAssignableFrom<UIPiece>(game.PieceAt(cell));

    private static Loot LootAt(Playthrough game, Cell cell) => new(PieceAt(game, cell).data.loots);
}
