/*
 * Sells the islands in a running game, the first for crystals and the second for money, and judges
 * ownership by whether the cells of the area are available. WithIslandOnSale prepares the offer,
 * the balloon opens the panel, and the panel's buttons pay. CellsOn turns an area's tiles into
 * board cells, on which PiecesOn and IsOwned build. The tests also cover a kill right after
 * payment, a queued panel for an island already owned, and the timed discount on the third.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandPurchaseTests
{
    private const string Balloon = "UIHotAirBalloonAdIsland/BuyBtn";
    private const string Panel = "UIPurchaseIsland";

    [Fact]
    public void The_first_island_is_sold_for_crystals_and_wakes_up()
    {
        using var game = Playthrough.AfterTutorial().WithIslandOnSale("Island1");
        Assert.All(PiecesOn(game, "Island1"), piece => Assert.EndsWith("_Purple", SpriteOf(piece)));

        game.Click(Balloon).WaitForPanel(Panel).Click("DiamondBtn").Wait(1);
        Assert.False(IsOwned(game, "Island1"));
        // UpdateCrystal takes a change, so 260 minus the balance leaves exactly 260; the 10 left
        // at the end show a price of 250.
        DataUser.Instance.UpdateCrystal(260 - game.Player.crystal);
        game.Click("DiamondBtn").Wait(3);

        Assert.Equal(10, game.Player.crystal);
        Assert.True(IsOwned(game, "Island1"));
        Assert.False(game.IsShowing(Balloon));
        Assert.All(PiecesOn(game, "Island1"), piece => Assert.Equal(piece.data.obid, SpriteOf(piece)));
    }

    [Fact]
    public void The_second_island_survives_a_kill_right_after_its_payment_and_its_pieces_can_be_moved()
    {
        using var game = Playthrough.AfterTutorial().WithIslandOnSale("Island2");
        // The panel may already be open by itself, so the balloon is clicked only when it is not.
        if (!game.IsShowing(Panel))
            game.Click(Balloon);

        game.WaitForPanel(Panel).Buy($"{Panel}/BuyBtn", "CancelBtn").Click("OkBtn").Wait(1);
        Assert.False(IsOwned(game, "Island2"));
        // Only 0.2 seconds pass between paying and the kill, and the island must be owned after
        // the restart without any further click.
        game.Click($"{Panel}/BuyBtn")
            .WaitForPanel("PaymentSheet")
            .Click("PaymentSheet/PayBtn")
            .Wait(0.2)
            .KillAndRestart()
            .Wait(3);

        Assert.True(IsOwned(game, "Island2"));
        Assert.False(game.IsShowing(Balloon));
        var free = Cell.Of(CellsOn(game, "Island2").First(cell => cell.IsEmpty));
        game.ReadStory().Drag(game.CellsOf("Boost_CR")[0], free).Settle();
        Assert.Equal("Boost_CR", game.PieceAt(free)?.data.obid);
    }

    [Fact]
    public void A_lesson_that_offers_an_island_bought_meanwhile_opens_no_panel()
    {
        using var game = Playthrough.AfterTutorial().WithIslandOnSale("Island2");
        if (!game.IsShowing(Panel))
            game.Click(Balloon);
        game.WaitForPanel(Panel).Buy($"{Panel}/BuyBtn").Wait(2);
        Assert.True(IsOwned(game, "Island2"));

        // The owned island's panel is first in the queue. It has to give way without opening, and
        // the tip pushed behind it must still appear.
        UIManager.Instance.PushUI(ModuleEnum.UIPurchaseIslandLogic, "Island2");
        UIManager.Instance.PushUI(ModuleEnum.UIScaleTipsLogic);
        game.Wait(3);

        Assert.False(game.IsShowing(Panel));
        Assert.True(game.IsShowing("UIScaleTips"));
    }

    [Fact]
    public void The_third_island_is_half_price_for_a_while_from_the_third_day_after_the_second_was_bought()
    {
        using var game = Playthrough.AfterTutorial().WithIslandOnSale("Island3");
        DataUser.Instance.SetIsland2PurchaseTime();
        var due = Utils.StartOfDay(Utils.GetTimeStamp(), daysLater: 3);

        // The game comes back 600 seconds before the discount begins and sees the full price; the
        // next restart adds 700, about 100 seconds past the start, and sees half: 68 / 2 = 34.
        OpenPanel(game.Restart(due - Utils.GetTimeStamp() - 600));
        Assert.Equal("¥ 68", game.TextOf($"{Panel}/BuyBtn/Text"));

        OpenPanel(game.Restart(700));
        Assert.Equal(("¥ 68", "¥ 34"), (game.TextOf("DiscountBtn/Text1"), game.TextOf("DiscountBtn/Text")));
        Assert.StartsWith("50%", game.TextOf("Tag/OfferText"));

        game.Skip(TimeSpan.FromDays(2)).Wait(2);
        Assert.False(game.IsShowing(Panel) || game.IsShowing("Tag/OfferText"));
    }

    private static void OpenPanel(Playthrough game) =>
        game.Wait(3).LookAt(game.Board.MiddleOf(MapManager.Instance.areas["Island3"])).Click(Balloon).WaitForPanel(Panel);

    private static List<UIGrass> CellsOn(Playthrough game, string areaId) =>
        [.. MapManager.Instance.areas[areaId].grassList.Select(game.Board.GetGrassByTile).OfType<UIGrass>()];

    private static IEnumerable<UIPiece> PiecesOn(Playthrough game, string areaId) =>
        CellsOn(game, areaId).Select(cell => cell.GetPieceObject()).OfType<UIPiece>();

    /// <summary>
    /// TrueForAll also answers true for an empty list, so the area must have cells on the board for
    /// the answer to mean anything.
    /// </summary>
    private static bool IsOwned(Playthrough game, string areaId) => CellsOn(game, areaId).TrueForAll(cell => cell.IsAvailable);

    private static string? SpriteOf(UIPiece piece) => piece.uiPieceBase.uiImage.Sprite?.Name;
}
