using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The islands that players meet, reached as a player reaches them: through the portal, and home again the same way.</summary>
public sealed class IslandTripTests
{
    [Fact]
    public void At_level_seven_the_portal_takes_the_player_to_cockle_isle_and_home_again()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        Assert.Equal(DataRush.TutorialIsland, Playthrough.IslandRush.currentRush);

        game.TravelByPortal();
        Assert.Equal(DataRush.TutorialIsland, GameManager.Instance.currentLandName);
        Assert.Equal(1, game.IslandCount("NPC_Dabble"));

        game.TravelByPortal();
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    /// <summary>
    /// The first start at a level past the rushes' own, with the trip due, takes it up before the calendar's island, whose window
    /// is open on the first morning.
    /// </summary>
    [Fact]
    public void A_player_past_level_seven_with_the_first_trip_due_is_offered_cockle_isle_s_three_days_at_the_next_start()
    {
        using var game = Playthrough.AfterTutorial().WithFirstTripDue().WithLevel(12).CloseAnnouncements();
        Assert.Equal((DataRush.TutorialIsland, true), (Playthrough.IslandRush.currentRush, Playthrough.IslandRush.isActivityIn));
        Assert.Equal(3, TimeSpan.FromSeconds(Playthrough.IslandRush.endTime - Utils.GetTimeStamp()).TotalDays, 0.01);

        game.TravelByPortal();
        Assert.Equal(DataRush.TutorialIsland, GameManager.Instance.currentLandName);
    }

    [Fact]
    public void Once_its_preview_day_is_over_the_portal_takes_the_player_to_saltwhistle_bay_and_home_again()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        game.SkipToEvent("SeaIsland_event").Skip(TimeSpan.FromDays(1)).CloseAnnouncements();
        Assert.Equal("SeaIsland_event", Playthrough.IslandRush.currentRush);

        game.TravelByPortal();
        Assert.Equal("SeaIsland_event", GameManager.Instance.currentLandName);
        Assert.Equal(1, game.IslandCount("NPC_Marlin"));

        game.TravelByPortal();
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    [Fact]
    public void Once_its_preview_day_is_over_the_portal_takes_the_player_to_primrose_down_and_home_again()
    {
        using var game = AtPrimroseDown();
        Assert.Equal("Easter_event", GameManager.Instance.currentLandName);
        Assert.Equal([1, 1], new[] { "NPC_Thimble", "NPC_Hobb" }.Select(game.IslandCount));

        game.TravelByPortal();
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    /// <summary>A player at level seven on the meadow's second day, who has just come through the portal.</summary>
    internal static Playthrough AtPrimroseDown()
    {
        var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        game.SkipToEvent("Easter_event").Skip(TimeSpan.FromDays(1)).CloseAnnouncements();
        Assert.Equal("Easter_event", Playthrough.IslandRush.currentRush);
        // The first visit opens with the flight over the meadow, which ends on what its crowns are for, closed on arrival.
        return game.TravelByPortal();
    }

    /// <summary>An island's rush moves on by what its scaffolds become: their tokens fly to the rush as each build ends.</summary>
    [Theory]
    [InlineData(DataRush.TutorialIsland, "TI_BU3Fake", 24, false)]
    [InlineData("SeaIsland_event", "SI_BU3Fake", 24, false)]
    [InlineData("SeaIsland_event", "SI_BU3Fake", 24, true)]
    public void A_scaffold_raised_on_an_island_pays_its_building_s_tokens_to_the_island_s_rush(
        string island,
        string scaffold,
        int tokens,
        bool killedInFlight
    )
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        if (island != DataRush.TutorialIsland)
            game.SkipToEvent(island).Skip(TimeSpan.FromDays(1)).CloseAnnouncements();
        game.TravelByPortal();
        var site = LandManager
            .Instance.FindAllEmptyTileData()
            .Select(LandManager.Instance.TileByIndex)
            .OfType<Event.TileData>()
            .Select(tile => new Cell(tile.x, tile.y))
            .First(cell => game.IslandTile(cell).IsEmpty);
        game.Give(Define.Currency.EVENTENERGY, 20)
            .WithIslandPiece(scaffold, site)
            .LookAtIsland(site, game.Island.GameCamera.Size)
            .Settle();
        var before = Playthrough.IslandRush.token;

        game.TapOnIsland(site).Settle().Click("BuidlingBtn").Settle().Skip(TimeSpan.FromHours(1));
        // The building is saved as raised in the frame its tokens set off.
        if (killedInFlight)
            game.WaitUntil(() => game.IslandPieceAt(site)?.obid != scaffold).Wait(0.3).KillAndRestart();
        game.Settle().Wait(3);

        Assert.Equal(before + tokens, Playthrough.IslandRush.token);
    }
}
