/*
 * Plays whole games in the spring season to check its buildings, crowns, token count, step
 * rewards, shop chests and schedule. InSpring gives a game in which SeasonA runs; a test then
 * places SN_ pieces on the board, acts on them as a player would, and reads Season or the board.
 * Tapping a crown or selling a building sends tokens on their way, and they count when they land,
 * so some tests stop after a single frame to look at the state between. Restarts and kills show
 * what was saved by then.
 */
using Bramblewood.Dev;
using Newtonsoft.Json;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>The season: its buildings, their crowns and sale, its track, and its schedule. The calendar runs a spring from the driver's first morning.</summary>
public sealed class SeasonTests
{
    private const string RedWorker = "Boost_WR";
    /// <summary>
    /// Passed to Work as the button's name, so it must stay letter for letter as it is, or the
    /// button is not found.
    /// </summary>
    private const string Build = "BuidlingBtn";

    private static readonly Cell Site = Meadow.Offset(2);

    private static SeasonDataSave Season => DataSeason.Instance.GetDataSave();

    private static Playthrough InSpring()
    {
        var game = Playthrough.AfterTutorial().WithLevel(SeasonManager.FirstLevel).CloseAnnouncements();
        Assert.Equal(("SeasonA", true), (Season.currSeason, SeasonManager.Instance.IsActiveSeason()));
        return game;
    }

    /// <summary>
    /// Rush crowns are UIActivitySprite too, so the effect prefab is what tells a season crown from
    /// them.
    /// </summary>
    private static List<UIActivitySprite> Crowns() =>
        [
            .. UIControl
                .Current.uiGameCanvas.AllBelow<UIActivitySprite>()
                .Where(crown => crown.effectPrefab == UIActivitySprite.SeasonCrown),
        ];

    [Fact]
    public void A_built_spring_building_crowns_once_and_its_tokens_count_as_they_land_and_survive_a_crash_in_flight()
    {
        using var game = InSpring().WithPiece("SN_A4", Site, isBuilt: false);
        Assert.NotNull(Assert.IsType<UISpecial>(game.PieceAt(Site)).RedPoint);

        game.Work(Site, Build).Skip(SeasonDelay("SN_A4")).Wait(2);
        // A level new to the collection tells of the season's step that it paid.
        Assert.True(game.IsShowing("UITaskCompleted"));
        game.PutPanelsAway();
        var crown = Assert.Single(Crowns());
        Assert.True(game.DataAt<Special>(Site).isBuildingActive);
        Assert.True(Season.IsShowActivityTutorial);

        // One frame after the tap the tokens are still in flight and Season.token is 0. The kill
        // comes 0.3 seconds later, before they land, so the full amount after the start must come
        // from the save.
        game.Click(crown.Node).Step();
        Assert.Equal(0, Season.token);
        game.Wait(0.3).KillAndRestart().Settle();

        Assert.Equal((SeasonManager.Instance.GetToken("SN_A4"), 0), (Season.token, Crowns().Count));
    }

    /// <summary>
    /// With 600 to spare the worker leaves two seconds on the building, so at 0.7 seconds after the
    /// drop it is still under construction; with 0 to spare it is already built. Three more seconds
    /// outlast the remainder in both cases.
    /// </summary>
    [Theory]
    [InlineData(600, 2)]
    [InlineData(0, 0)]
    public void A_red_worker_on_a_season_building_leaves_two_seconds_when_he_holds_more_and_builds_it_when_he_holds_just_enough(
        int toSpare,
        int left
    )
    {
        using var game = InSpring().WithPiece("SN_A9", Site, isBuilt: false).WithPiece(RedWorker, Beach);
        var need = Assert.IsType<UISpecial>(game.PieceAt(Site)).GetCastTime();
        game.DataAt<BoostWR>(Beach).delay = need + toSpare;

        game.Drag(Beach, Site).Wait(0.7);

        var special = Assert.IsType<UISpecial>(game.PieceAt(Site));
        Assert.Equal(left > 0, special.IsUnderConstruction);
        if (left > 0)
            Assert.InRange(special.GetBuildingTimeDelay(), left - 1, left);
        game.Wait(3);
        Assert.True(game.DataAt<Special>(Site).isBuildingActive);
        Assert.Equal(2, game.Player.curWorker);
    }

    /// <summary>
    /// The third is rounded down, with 1 as the least: 8 / 3 gives 2, while 2 / 3 and 0 would give
    /// 0 and are raised to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1), InlineData(3, 1), InlineData(8, 2), InlineData(30, 10), InlineData(0, 1)]
    public void A_building_of_another_season_sells_for_a_third_of_its_worth_and_never_nothing(int worth, int price) =>
        Assert.Equal(price, UITradeTipsLogic.SalePrice(worth));

    [Fact]
    public void A_sold_building_of_another_season_leaves_the_saved_board_at_once_and_pays_its_tokens_as_they_land()
    {
        using var game = InSpring().WithPiece("SN_C6", Site).LookAt(Site).Settle();
        Assert.Empty(Crowns());

        var price = UITradeTipsLogic.SalePrice(SeasonManager.Instance.GetToken("SN_C6"));
        game.Tap(Site).Settle().Click("UITradeTips/SellBtn").Step();
        Assert.Null(DataMap.Instance.GetPieceById("SN_C6"));
        // The save as a kill would leave it now holds the sale whole: the building gone and its tokens owed.
        var saved = SavedBoard.Entries(game.DataFolder, isGameRunning: true)!;
        var board = Json.Read<DataMapSave>(saved[nameof(DataMapSave)]);
        var season = Json.Read<SeasonDataSave>(saved[DataSeason.SaveName]);
        // Landed and flying tokens are added up, because the sale is whole if their sum is the
        // price, wherever the tokens are in this frame.
        Assert.Equal(
            (0, price),
            (board.pieces.Values.Count(piece => piece.obid == "SN_C6"), season.token + season.tokenInFlight)
        );
        game.Settle().Restart().Settle();

        Assert.Equal((0, price), (game.Count("SN_C6"), Season.token));
    }

    [Fact]
    public void A_building_of_the_running_season_offers_no_sale()
    {
        using var game = InSpring().WithPiece("SN_A6", Site).LookAt(Site).Settle().Tap(Site).Settle();
        Assert.False(game.IsShowing("UITradeTips"));
    }

    [Fact]
    public void A_level_new_to_the_collection_pays_the_next_step_once_even_when_the_game_closes_before_its_panel()
    {
        using var game = InSpring();
        // Single demands that the first step pays just one currency; with two it would throw here.
        var step = SeasonManager.Instance.Seasons[0].Rewards.Single();
        var before = Amount(game, step.Key);

        // The restart comes one frame after the building appears, before its panel is dealt with.
        // The second SN_A2 below is no longer new, so QuestIndex stays at 1.
        game.WithPiece("SN_A2", Site).Step().Restart().Settle().CloseAnnouncements();
        Assert.Equal((before + step.Value, 1), (Amount(game, step.Key), Season.QuestIndex));

        game.WithPiece("SN_A2", Beach).Settle();
        Assert.Equal(1, Season.QuestIndex);
    }

    [Fact]
    public void A_schedule_switched_off_ends_the_season_and_holds_through_a_change_of_focus()
    {
        using var game = InSpring();
        // A crown left over from the season, to see that switching the season off does not wipe
        // the crowns already earned.
        DataSeason.Instance.CreateActivitySprite("SN_A4", 0, 0, 0);

        game.WithRemoteSetting(
            "fa_season_config",
            JsonConvert.SerializeObject(new { on = 0, eventList = Array.Empty<object>() })
        );
        Assert.Equal("", Season.currSeason);
        game.Skip(60).Settle();
        // Sent by hand with the level at which seasons open: the message must not start the season
        // again while the schedule is off.
        Messenger.Broadcast(EventDefine.UPDATE_USER_LEVEL_EFFECT, SeasonManager.FirstLevel);

        Assert.Equal(("", false), (Season.currSeason, SeasonManager.Instance.IsActiveSeason()));
        Assert.Single(Season.activitySpriteDataList);
    }

    [Fact]
    public void A_season_that_ends_shows_its_end_to_a_cell_buyer_and_the_next_season_runs_at_once()
    {
        using var game = InSpring();
        DataSeason.Instance.SetIsFirstOpenActivityUI(false);
        DataSeason.Instance.UpdateToken(7, onlyData: true);

        // The spring runs on a few minutes into the summer's window, and ends while the game is open.
        game.SkipToEvent("SeasonB").CloseAnnouncements();
        Assert.Equal("SeasonA", Season.currSeason);
        // Ten minutes in frames of one second carry the game over the end of the spring. The
        // argument names the panel to leave open, which the next check looks for. The 7 tokens go
        // over into SeasonB's count.
        game.Wait(TimeSpan.FromMinutes(10).TotalSeconds, frameSeconds: 1).CloseAnnouncements(ModuleEnum.UISeasonEndLogic);

        Assert.True(UIManager.Instance.IsExistUI(ModuleEnum.UISeasonEndLogic));
        Assert.Equal(("SeasonB", 7), (Season.currSeason, Season.token));
    }

    [Fact]
    public void A_season_chest_opens_into_buildings_of_its_own_season()
    {
        // The chest is of season B while A is running, so the buildings must follow the chest and
        // not the calendar.
        using var game = InSpring().WithPiece("SN_CH_B_Free", Site).LookAt(Site).Settle();
        var before = game.BoardState().Count;

        game.Tap(Site).Settle().Click("UIChests/OpenBtn").Wait(4);

        var made = game.BoardState()
            .Where(line => line.Contains(" SN_", StringComparison.Ordinal) && !line.Contains("SN_CH", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(made);
        Assert.All(made, line => Assert.Contains(" SN_B", line, StringComparison.Ordinal));
        // The chest's own line may go when it opens, so with at least one piece in its place the
        // count is no lower than before.
        Assert.True(game.BoardState().Count > before - 1);
    }

    [Fact]
    public void Three_built_buildings_of_the_season_merge_into_the_next_level_which_stands_grey_until_built()
    {
        // Panels are put away first, since a level new to the collection opens one and it could
        // stand in the way of the drag.
        using var game = InSpring().WithRowOf("SN_A2", 2, Meadow).WithPiece("SN_A2", Beach).Settle().PutPanelsAway();

        game.Drag(Beach, Meadow).Settle();

        var merged = Assert.IsType<UISpecial>(game.PieceAt(Meadow));
        Assert.Equal(("SN_A3", false), (merged.obid, game.DataAt<Special>(Meadow).isBuildingActive));
        Assert.NotNull(merged.RedPoint);
    }

    [Fact]
    public void The_shop_sells_the_running_seasons_chests_once_its_panel_has_been_seen_and_the_free_one_marks_the_shop()
    {
        using var game = InSpring();
        Assert.DoesNotContain(SpecialGoods(), uid => uid.StartsWith("SN_CH", StringComparison.Ordinal));

        DataSeason.Instance.SetIsFirstOpenActivityUI(false);

        // Superset takes the wanted names first and lets the shop offer other goods as well.
        Assert.Superset(new HashSet<string> { "SN_CH_A_Free", "SN_CH_A_Rich" }, SpecialGoods());
        Assert.Contains(MarketManager.Instance.GetMainSpecial(), row => row.IsFreeChest && row.Weight.Uid == "SN_CH_A_Free");
    }

    [Theory]
    [InlineData(true, "SN_CH_A_Free", "SN_CH_A_Rich")]
    [InlineData(false, "CH_Free", "CH_Free")]
    public void A_home_rushs_track_hands_out_the_running_seasons_chests_and_outside_a_season_the_free_chest(
        bool inSeason,
        string free,
        string rich
    )
    {
        using var game = Playthrough.AfterTutorial().WithLevel(DataRush.FirstLevel);
        // The season is switched off before InRush, so that the rush gets its track with no season
        // running.
        if (!inSeason)
            game.WithRemoteSetting(
                "fa_season_config",
                JsonConvert.SerializeObject(new { on = 0, eventList = Array.Empty<object>() })
            );
        game.InRush("Chest").CloseAnnouncements();
        var track = RushManager.Instance.GetCurrActivityData()!.ToDictionary(step => step.Step);

        Assert.Equal(
            [free, free, rich],
            [track[1].SourceNormalRewards[0].Item, track[7].SourceNormalRewards[0].Item, track[5].SourcePremiumRewards[0].Item]
        );
        Assert.All(
            track.Values.SelectMany(step => new[] { step.SourceNormalRewards[0].Item, step.SourcePremiumRewards[0].Item }),
            item => Assert.NotNull(PieceManager.Instance.GetPieceById(item))
        );
    }

    private static HashSet<string> SpecialGoods() => [.. MarketManager.Instance.GetMainSpecial().Select(row => row.Weight.Uid)];

    [Fact]
    public void Below_level_seven_no_season_runs()
    {
        using var game = Playthrough.AfterTutorial();
        Assert.Equal("", Season.currSeason);
    }

    private static int SeasonDelay(string obid) => PieceManager.Instance.GetPieceById(obid)!.delay;

    /// <summary>
    /// Currencies without a case of their own fall through to exp, so a step that pays in another
    /// one needs a case here, or the wrong balance is compared.
    /// </summary>
    private static int Amount(Playthrough game, Define.Currency currency) =>
        currency switch
        {
            Define.Currency.COIN => game.Player.coin,
            Define.Currency.ENERGY => game.Player.curEnergy,
            Define.Currency.CRYSTAL => game.Player.crystal,
            _ => game.Player.exp,
        };
}
