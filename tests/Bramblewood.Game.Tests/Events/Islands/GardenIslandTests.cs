using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The walled garden, reached as a player reaches it when its rush comes round: through the portal, and home again.</summary>
public sealed class GardenIslandTests
{
    private const string Garden = "Garden_outland";
    private const string Fountain = "Garden_Landmark1";
    private const string Rambler = "GD_RR2";

    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    /// <summary>A player who has come to the walled garden on the first running day of its rush, by the portal.</summary>
    private static Playthrough InTheGarden()
    {
        var game = Playthrough.AfterTutorial().WithLevel(8).SkipToEvent(Garden).CloseAnnouncements();
        return game.Skip(TimeSpan.FromDays(1)).Restart().CloseAnnouncements().TravelByPortal();
    }

    /// <summary>The garden has no line of buildings, which a special piece dropped on it looks to before it lets out its row.</summary>
    [Fact]
    public void A_special_piece_dropped_lets_out_its_row_on_an_island_without_buildings()
    {
        using var game = InTheGarden();
        var tile = LandManager.Instance.tileDataList.First(tile => tile is { Piece: null, IsAvailable: true, FogStatus: 0 });
        var (spawners, pieces) = (
            game.IslandCount("GD_SP1"),
            LandManager.Instance.tileDataList.Count(each => each.Piece is not null)
        );

        GameManager.Instance.LandLooksDrop(tile, new() { ["GD_SP1"] = 1 }, CreatePieceSource.Normal);
        game.Wait(3).Settle();

        Assert.Equal(spawners + 1, game.IslandCount("GD_SP1"));
        Assert.True(LandManager.Instance.tileDataList.Count(each => each.Piece is not null) > pieces + 1);
    }

    /// <summary>
    /// The brambles run out, and a rose merged past what a stall asks is gone for good: the ramblers grow back, so the stalls'
    /// roses can always be grown. A player who has spent a great deal without finding the garden's best pieces gets bigger drops,
    /// but what grows back on the rambler's tile is one rambler all the same.
    /// </summary>
    [Fact]
    public void A_rambler_pruned_lets_out_rose_hips_and_tended_grows_again_on_its_own_tile()
    {
        using var game = InTheGarden();
        var tip = Scenes.FindAll<UILandFixTipsLogic>().Single(each => each.Node.IsActiveInTree && each.LandmarkId == Fountain);
        game.Click(tip.Node.Child("Content/Border")).Settle();
        DataEventLand.Instance.datasave.costEnergy = 4000;
        game.Give(Define.Currency.EVENTENERGY, 100 - EventEnergy);
        var rambler = LandManager
            .Instance.tileDataList.Where(tile => tile.Piece?.obid == Rambler)
            .Select(tile => new Cell(tile.x, tile.y))
            .First();
        int Grown() => game.IslandCount("GD_PR1") + game.IslandCount("GD_SP1");
        var grown = Grown();

        game.LookAtIsland(rambler, 3).TapOnIsland(rambler).Settle().Click("ClickBtn").Settle();
        game.TapOnIsland(rambler).Settle();
        var pruned = Grown() - grown;
        game.TapOnIsland(rambler).Settle().Click("ClickBtn").Settle();
        var left = EventEnergy;
        game.Wait(601).LookAtIsland(rambler, 3).TapOnIsland(rambler).Wait(1);

        Assert.Equal(4, pruned);
        Assert.Equal(100 - 40 - 10, left);
        Assert.Equal(Rambler, game.IslandPieceAt(rambler)?.obid);
        Assert.Equal(0, Assert.IsType<Event.ObstaclePieceData>(game.IslandPieceAt(rambler)?.data).cutTimes);
        Assert.Equal(2, game.IslandCount(Rambler));
    }

    [Fact]
    public void A_repair_and_the_token_rules_show_the_garden_though_its_rush_ended_while_the_player_was_there()
    {
        using var game = InTheGarden();
        Playthrough.IslandRush.currentRush = "";

        UIManager.Instance.OpenUI(ModuleEnum.UIFixUnlockedLogic, Fountain, 1);
        UIManager.Instance.OpenUI(ModuleEnum.UIActivityTokenInfoLogic, Playthrough.IslandRush);
        game.Settle();

        Assert.Equal("img_Garden_outland_complete_01", Scenes.FindAll<UIFixUnlockedLogic>().Single().m_skeleton.Sprite?.Name);
        Assert.True(game.IsShowing("UIActivityTokenInfo"));
    }

    [Fact]
    public void The_collection_book_opens_in_the_garden_where_nothing_is_built()
    {
        using var game = InTheGarden();
        var tip = Scenes.FindAll<UILandFixTipsLogic>().Single(each => each.Node.IsActiveInTree && each.LandmarkId == Fountain);
        game.Click(tip.Node.Child("Content/Border")).Settle().Click("CollectionBtn").Wait(1);

        Assert.True(game.IsShowing("UICollection"));
    }

    /// <summary>A swipe under the mask panned the view, and with it the bubble that is the one way on, out of sight.</summary>
    [Fact]
    public void The_view_holds_on_the_landmark_while_its_first_delivery_is_shown_under_the_mask()
    {
        using var game = InTheGarden();
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILandMaskLogic));
        var view = game.Island.GameCamera.Node.Position;

        for (var swipe = 0; swipe < 3; swipe++)
            game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(600, 300)).Wait(0.5);

        Assert.Equal(view, game.Island.GameCamera.Node.Position);
        var tip = Scenes.FindAll<UILandFixTipsLogic>().Single(each => each.Node.IsActiveInTree && each.LandmarkId == Fountain);
        Assert.NotNull(Sight.ClickablePoint(tip.Node.Child("Content/Border")));
        game.Click(tip.Node.Child("Content/Border")).Settle();
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILandMaskLogic));
        game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(600, 300)).Wait(0.5);
        Assert.NotEqual(view, game.Island.GameCamera.Node.Position);
    }

    /// <summary>
    /// The mask of the first delivery can come up behind the portal's panel, as the game comes back to the front after a while
    /// away with the panel open. Taken home from under it, the player found the HUD still stepped aside, and the mask, gone with
    /// the island, still on the list of open panels, so that no announcement came either.
    /// </summary>
    [Fact]
    public void A_trip_home_from_under_the_first_deliverys_mask_gives_the_HUD_back()
    {
        using var game = InTheGarden();
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILandMaskLogic));
        Assert.False(game.IsShowing("TravelBtn"));

        game.TravelByPortal().Settle();

        Assert.False(game.IsOnIsland);
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILandMaskLogic));
        Assert.True(UIFrameLogic.Current.Node.IsActive);
        Assert.True(game.IsShowing("TravelBtn"));
    }

    [Fact]
    public void The_first_landmark_asks_under_the_mask_and_its_repair_pays_once_though_the_game_is_killed_before_continue()
    {
        using var game = InTheGarden();
        var (coins, energy) = (DataUser.Instance.dataUserSave.coin, DataEventLand.Instance.datasave.curEnergy);

        // The keeper's greeting on the island, read through on arrival, lets the fountain ask for its urn. Its first delivery
        // is guided: the island dims, the HUD steps aside, and its bubble stands over the mask.
        Assert.True(DataRush.Instance.IsExistStory("event_Garden_outland_arrival"));
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILandMaskLogic));
        Assert.False(game.IsShowing("TravelBtn"));
        var tip = Scenes.FindAll<UILandFixTipsLogic>().Single(each => each.Node.IsActiveInTree && each.LandmarkId == Fountain);
        game.Click(tip.Node.Child("Content/Border")).Settle();
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILandMaskLogic));

        game.TapOnIsland(game.IslandCellOf("GD_Urn")).Wait(0.1).TapOnIsland(game.IslandCellOf("GD_Urn"));
        game.WaitForPanel("UIFixUnlocked").WaitUntilIslandWritten().KillAndRestart().Settle().CloseAnnouncements();

        Assert.Equal(coins + 80, DataUser.Instance.dataUserSave.coin);
        Assert.True(DataOutland.Instance.GetFixUnlockState(Fountain));
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIFixUnlockedLogic));
        game.TravelByPortal();
        Assert.InRange(DataEventLand.Instance.datasave.curEnergy, energy + 40, energy + 42);
        Assert.Equal(coins + 80, DataUser.Instance.dataUserSave.coin);
        // Back in the garden, the keeper has heard his fountain sing again.
        Assert.True(DataRush.Instance.IsExistStory("event_Garden_outland_fountain"));

        // The garden's book of its landmarks: the fountain's card replays its repair, the bandstand's tells what it asks for.
        UIManager.Instance.OpenUI(ModuleEnum.UIActivityProgressLogic);
        game.WaitForPanel("UIActivityProgress").Click("UIActivityProgress/List/Card1/Play");
        game.WaitForPanel("UIActivityProgressAnimation").Click("UIActivityProgressAnimation/Mask").Settle();
        game.Click("UIActivityProgress/List/Card2/Question").WaitForPanel("UIActivityProgressTokenInfo");
    }

    /// <summary>
    /// The urn, once counted, waits for the camera to reach the fountain before it flies in, and a player can pick it up in that
    /// time. Let go while it flew, it was set down where it was let go of, and its flight's landing then took it off the save:
    /// it stood on the island, in no file, and came back at the next start.
    /// </summary>
    [Fact]
    public void An_urn_in_hand_as_it_flies_into_the_fountain_goes_on_its_way_when_let_go()
    {
        using var game = InTheGarden();
        var tip = Scenes.FindAll<UILandFixTipsLogic>().Single(each => each.Node.IsActiveInTree && each.LandmarkId == Fountain);
        game.Click(tip.Node.Child("Content/Border")).Settle();
        var urn = game.IslandCellOf("GD_Urn");

        game.TapOnIsland(urn).Wait(0.1).TapOnIsland(urn);
        Assert.Equal(
            1,
            Scenes.FindAll<Event.FixExchangePiece>().Single(point => point.obid == Fountain).fixLoots.GetValueOrDefault("GD_Urn")
        );
        var held = game.PointOnIsland(urn);
        game.Press(held).MoveTo(held + new Vector2(30, 0)).MoveTo(held + new Vector2(60, 0));
        Assert.True(LandManager.Instance.currentLand!.IsDraging);
        game.Wait(0.7);
        Assert.True(game.IslandTile(urn).IsLocked);
        game.Release();
        game.WaitForPanel("UIFixUnlocked").WaitUntilIslandWritten();

        Assert.True(DataOutland.Instance.GetFixUnlockState(Fountain));
        Assert.DoesNotContain(LandManager.Instance.Cells.Pieces, piece => piece.obid == "GD_Urn");
        Assert.DoesNotContain(DataEventLand.Instance.GetAllPieces().Values, piece => piece.obid == "GD_Urn");
    }

    [Fact]
    public void When_its_rush_comes_round_the_portal_takes_the_player_to_the_walled_garden_and_home_again()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(8).SkipToEvent(Garden).CloseAnnouncements();
        // The rush's first day is its preview: the garden opens on the second.
        game.Skip(TimeSpan.FromDays(1)).Restart().CloseAnnouncements();
        Assert.Equal(Garden, Playthrough.IslandRush.currentRush);

        game.TravelByPortal();
        Assert.Equal(Garden, GameManager.Instance.currentLandName);
        Assert.Equal([1, 1, 1], new[] { "Garden_Landmark1", "GD_Urn", "GD_Stall" }.Select(game.IslandCount).ToArray());

        game.TravelByPortal();
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    /// <summary>A wave of the island's fireflies, which the bot met on its first trip there, carries the garden's rose hips.</summary>
    [Fact]
    public void The_garden_s_fireflies_fly_out_with_its_rose_hips()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(8).SkipToEvent(Garden).CloseAnnouncements();
        game.Skip(TimeSpan.FromDays(1)).Restart().CloseAnnouncements();
        game.TravelByPortal();

        FireflyManager.Instance.CreatetEventFirefly();
        game.Step();

        var wave = Scenes.FindAll<UILandFireflySprite>().ToList();
        Assert.NotEmpty(wave);
        Assert.All(wave, firefly => Assert.Equal("GD_PR1", firefly.obid));
    }
}
