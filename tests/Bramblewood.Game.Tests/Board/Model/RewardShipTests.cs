/*
 * Checks the ships that carry goods which do not fit on the board or were won in a panel. A test
 * launches loot through the game's own entry points, taps the ship to unload it, and compares the
 * counts from OnBoard and Aboard. Settle lets running movements finish before the next look, while
 * a restart or kill shows what had already been saved.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class RewardShipTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial().Settle();

    private static UIMap Board => UIControl.Board;

    /// <summary>
    /// The lookup runs on each read, so it finds the new node after a restart, and it fails unless
    /// exactly one ship is showing.
    /// </summary>
    private Node Ship => Assert.Single(game.Showing("UIShip"));

    private Vector2 ShipOnScreen => Board.gameCamera.WorldToScreen(Ship.Position);

    public void Dispose() => game.Dispose();

    [Fact]
    public void What_does_not_fit_waits_on_a_ship_that_can_be_moved_survives_a_restart_and_unloads()
    {
        var room = Board.GetEmptyGrassCount();
        // The coins take all free cells but one, so of the four Mana2 one finds a place and three
        // stay aboard.
        GameManager.Instance.DropOrShip(new() { ["Soft1"] = room - 1, ["Mana2"] = 4 }, CreatePieceSource.Normal);
        game.Settle();
        var launchedAt = Ship.Position;

        game.Drag(ShipOnScreen, ShipOnScreen + new Vector2(120, -40));
        var mooredAt = Ship.Position;
        game.Restart().Settle();
        // Without this check, a drag that moved nothing would still pass the comparison after the
        // restart.
        Assert.NotEqual(launchedAt, mooredAt);
        Assert.Equal(mooredAt, Ship.Position);

        game.Tap(ShipOnScreen).Settle();
        Assert.Equal((1, 3), (OnBoard("Mana2"), Aboard("Mana2")));

        ClearCoins(2);
        // Killing the game one step after the tap catches the unloading midway. Two cells are
        // free, so the counts go from 1 and 3 to 3 and 1, and the total must stay 4.
        game.Tap(ShipOnScreen).Step().KillAndRestart().Settle();
        Assert.Equal((3, 1), (OnBoard("Mana2"), Aboard("Mana2")));

        ClearCoins(2);
        game.Tap(ShipOnScreen).Settle().Settle();
        Assert.Equal((4, 0, false), (OnBoard("Mana2"), Aboard("Mana2"), game.IsShowing("UIShip")));
    }

    [Fact]
    public void A_piece_that_cannot_be_made_does_not_make_the_ship_pay_twice()
    {
        var crystals = GameManager.BalanceOf(Define.Currency.CRYSTAL);
        UIShipLogic.Launch(
            new()
            {
                ["Mana2"] = 2,
                ["img_coin"] = 1,
                ["crystals"] = 5,
            }
        );
        var point = game.Settle().PointOn("UIShip");

        // This tap lands a quarter of the screen beside the ship and must unload nothing.
        game.Tap(point + new Vector2(Screen.Size.X / 4, 0));
        Assert.Equal(0, OnBoard("Mana2"));
        // The second tap comes before the first has settled, yet the crystals may rise by 5 only
        // once, even though img_coin cannot be made.
        game.Tap(point).Tap(point).Settle();

        Assert.Equal((2, crystals + 5), (OnBoard("Mana2"), GameManager.BalanceOf(Define.Currency.CRYSTAL)));
        Assert.Contains(game.Complaints, complaint => complaint.Contains("img_coin"));
    }

    [Fact]
    public void A_revealed_ship_stays_on_the_board_to_be_unloaded()
    {
        var continued = 0;
        UIManager.Instance.OpenUI(
            ModuleEnum.UIShipRewardLogic,
            DataShip.Instance.UpdateShip(new Loot { ["Mana2"] = 2 }),
            (Callback)(() => continued++)
        );

        game.Wait(0.5).Click("ContinueBtn");
        // A click this early must not run the callback; the click after settling runs it exactly
        // once.
        Assert.Equal(0, continued);
        game.Settle().Click("ContinueBtn").Settle().Tap(ShipOnScreen).Settle();

        Assert.Equal((1, 2), (continued, OnBoard("Mana2")));
    }

    [Fact]
    public void Goods_won_in_a_panel_gather_on_one_ship()
    {
        foreach (var count in new[] { 1, 2 })
            Messenger.Broadcast(EventDefine.SHIP_PROCESS, new Loot { ["Mana2"] = count }, Vector2.Zero);
        game.Settle();

        GameManager.Instance.CloseShipPanel(null);
        // ShipOnScreen demands a single ship, so this also proves that the loots of 1 and 2 were
        // gathered together.
        game.Settle().Tap(ShipOnScreen).Settle();

        Assert.Equal(3, OnBoard("Mana2"));
    }

    [Fact]
    public void A_delayed_drop_holds_its_cells_and_is_not_lost_to_a_quit()
    {
        var room = Board.GetEmptyGrassCount();

        GameManager.Instance.LooksDrop(Vector2.Zero, new() { ["Mana2"] = 5 }, CreatePieceSource.Normal, delay: 30);
        // The five cells count as taken at once, although no piece stands on them until the delay
        // is over.
        Assert.Equal((0, room - 5), (OnBoard("Mana2"), Board.GetEmptyGrassCount()));

        game.Restart();
        Assert.Equal(5, OnBoard("Mana2"));
    }

    private static int OnBoard(string obid) => Board.GetAllPiecesByObid(obid).Count;

    /// <summary>
    /// Sums over all ships, and a ship without the id counts as 0.
    /// </summary>
    private static int Aboard(string obid) => DataShip.Instance.GetShipList().Sum(ship => ship.loots.GetValueOrDefault(obid));

    private static void ClearCoins(int count)
    {
        foreach (var cell in Board.GetAllGrassesByObid("Soft1").Take(count))
            cell.RemovePiece(true);
    }
}
