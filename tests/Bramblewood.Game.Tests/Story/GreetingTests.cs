/*
 * Plays a rewarded greeting to its end after the castle room has been entered, and expects its
 * gift to add exactly one ship to the saved list.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class GreetingTests
{
    [Fact]
    public void A_greeting_that_opens_on_the_way_into_the_castle_room_keeps_its_gift_on_a_ship()
    {
        using var game = Playthrough.ReadyToDecorate().WithDecorationWindow(castleGold: 2);
        var greeting = ResourceManager.LoadTable<List<GreetingObject>>("Greetings").First(row => row.IsRewarded);
        game.WithPiece(greeting.GiftCharactor, Cell.Beach).Settle();
        var ships = DataShip.Instance.GetShipList().Count;

        game.Click("CastleRoomBtn");
        UIManager.Instance.PushUI(ModuleEnum.UIStoryLogic, new List<string>(), greeting.Name);
        // The taps begin once UIControl's instance is gone and the dialogue takes clicks, so the
        // gift falls due inside the room.
        game.WaitUntil(() => UIControl.instance is null && game.CanClick("UIStory/MaskBtn"));
        while (game.IsShowing("UIStory"))
            game.Click("UIStory/MaskBtn").Wait(1);

        Assert.Equal(ships + 1, DataShip.Instance.GetShipList().Count);
    }
}
