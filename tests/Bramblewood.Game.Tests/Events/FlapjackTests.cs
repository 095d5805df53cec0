/*
 * Follows the cook's visit from the griddle under its fog to his departure, by driving a played
 * game and then reading the saved visit and the pieces on the board. A test picks a level, clears
 * or unlocks the fog, and then adds what could disturb the visit: a full board, a restart, another
 * visitor or a rise in level. What passes from step to step is the visit in DataRush's save, whose
 * armed flag holds the cook back until he can start. Counting griddles shows whether one was lost
 * or laid twice.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class FlapjackTests
{
    private const string Griddle = "M4_OB10_1";
    private const string CooksFog = "Fog 8_1";

    /// <summary>What fills the board: an obstacle, which nothing collects or merges away.</summary>
    private const string Filler = "OB1_TT";

    /// <summary>
    /// Looked up at each use, so a check made after a restart reads the save that DataRush holds by
    /// then.
    /// </summary>
    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>A player past the cook's level whose island has no room left, the fog over his griddle included.</summary>
    private static Playthrough WithFullBoard(int level)
    {
        var game = Playthrough.AfterTutorial().WithLevel(level).CloseAnnouncements().PutPanelsAway();
        // OfType drops the tiles for which the board gives no cell.
        var fogged = MapManager.Instance.GetAreaById(CooksFog)!.grassList.Select(game.Board.GetGrassByTile).OfType<UIGrass>();
        // The fogged cells are filtered only when the loop reaches them, and one that already has
        // a piece, such as the griddle's, is passed over.
        foreach (var cell in game.Board.FindAllEmptyGrass().Concat(fogged.Where(cell => cell.AttachPiece is null)))
            PieceManager.Instance.CreatePieceById(Filler, cell.tile);
        return game.Settle();
    }

    private static void ClearCooksFog(Playthrough game)
    {
        // Unlocking puts the area up for sale and leaves its fog lying, so the fog has to be
        // cleared as a second step.
        game.Board.UnlockArea(CooksFog);
        game.Board.ClearFog(CooksFog);
        game.Settle();
    }

    /// <summary>Frees two cells that the player can reach.</summary>
    private static void MakeRoom(Playthrough game)
    {
        // Fillers also lie under fog, where a freed cell would be no use to the player, so only
        // open cells count.
        foreach (var cell in game.CellsOf(Filler).Select(game.GrassAt).Where(cell => cell.IsOpen).Take(2))
            cell.RemovePiece(true);
        game.Settle().Wait(2);
    }

    /// <summary>
    /// Finds the griddle under fog as well as in the open, and returns a list so that a second one
    /// shows up.
    /// </summary>
    private static List<UIPiece> Griddles(Playthrough game) => game.Board.GetAllPieces().FindAll(piece => piece.obid == Griddle);

    [Fact]
    public void The_griddle_waits_under_fog_eight_once_however_often_the_game_starts()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).CloseAnnouncements().PutPanelsAway();
        // The second restart begins from a save in which the griddle already lies, which is where
        // a start could lay another.
        game.Restart().CloseAnnouncements().PutPanelsAway().Restart().CloseAnnouncements().PutPanelsAway();

        var griddle = Assert.Single(Griddles(game));
        // Level 7 leaves the fog alone, so the griddle must lie in that area with no visit begun.
        Assert.Equal(CooksFog, griddle.AttachGrass!.data.areaId);
        Assert.False(Visit.isActivityIn);
    }

    [Fact]
    public void The_griddle_stays_the_cooks_through_a_weekly_visit_once_its_setting_is_no_longer_served()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).CloseAnnouncements().PutPanelsAway();
        Assert.Single(Griddles(game));
        game.WithRemoteSetting("fa_new_foodini_config", "").CloseAnnouncements().PutPanelsAway();
        // Makes sure the setting is really gone before the merchant comes; otherwise the rest
        // would prove nothing.
        Assert.Null(MainActivityManager.Instance.GetNewFoodiniConfig());

        game.WithLevel(MainActivityManager.VisitorLevel)
            .SkipToEvent("merchant")
            .CloseAnnouncements(keep: ModuleEnum.UITeaPotPanelPrepareLogic)
            .PutPanelsAway()
            .Wait(4);
        Assert.Equal((true, "merchant"), (Visit.isActivityIn, Visit.activityName));
        // The merchant brings an obstacle of his own, and the lookup must return that one although
        // the griddle is on the board too.
        Assert.Equal("M1_OB6_0", game.Board.GetObstacleSpecialPieces()?.obid);
        Assert.Single(Griddles(game));
        // Ends the merchant's visit, which must take his obstacle away and leave the griddle.
        DataRush.Instance.LastMainProcess();
        game.Settle().Restart().CloseAnnouncements().PutPanelsAway();

        Assert.Single(Griddles(game));
        Assert.Null(game.Board.GetObstacleSpecialPieces());
    }

    [Fact]
    public void Clearing_fog_eight_on_a_full_board_starts_the_cook_once_room_is_made_also_after_a_restart()
    {
        using var game = WithFullBoard(level: 8);

        ClearCooksFog(game);
        Assert.False(Visit.isActivityIn);
        // With no free cell the visit cannot begin, so the flag remembers that the fog was
        // cleared.
        Assert.True(Visit.flapjackArmed);

        // The board is still full after this restart, so the cook keeps waiting, and only a saved
        // flag can start him later.
        game.Restart().CloseAnnouncements().PutPanelsAway();
        Assert.False(Visit.isActivityIn);
        MakeRoom(game);

        // The flag drops as the visit starts.
        Assert.Equal(
            (true, "flapjack", "A", false),
            (Visit.isActivityIn, Visit.activityName, Visit.activityType, Visit.flapjackArmed)
        );
        // Times are in seconds: 3 * 86400 = 259200, three days.
        Assert.Equal(3 * 86400, Visit.endTime - Visit.startTime);
        Assert.Single(Griddles(game));
        // Every ingredient of the cook's from his first page.
        Assert.Contains(Visit.Rules.Values.SelectMany(rule => rule.ruleObj.Needs), need => need.Uid is "M_K4_A" or "M_L4_A");

        game.Restart().CloseAnnouncements().PutPanelsAway();
        Assert.Equal((true, "flapjack"), (Visit.isActivityIn, Visit.activityName));
    }

    [Fact]
    public void Reaching_the_weekly_visitors_level_in_the_cooks_visit_leaves_his_visit_running()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(8).CloseAnnouncements().PutPanelsAway();
        ClearCooksFog(game);
        game.PutPanelsAway().Wait(4).PutPanelsAway();
        Assert.Equal((true, "flapjack"), (Visit.isActivityIn, Visit.activityName));
        // A visit begun afresh would have the same name, so the start time is what tells the two
        // apart.
        var began = Visit.startTime;
        // The next start hears the weekly schedule again, whose window is open.
        game.Restart().CloseAnnouncements().PutPanelsAway();

        game.RiseTo(MainActivityManager.VisitorLevel).PutPanelsAway();
        Assert.Equal(MainActivityManager.VisitorLevel, LevelManager.Instance.currentLevel);

        Assert.Equal((true, "flapjack", began), (Visit.isActivityIn, Visit.activityName, Visit.startTime));
    }

    [Fact]
    public void The_cook_waits_for_a_running_visit_to_end_and_the_visit_looks_past_his_griddle()
    {
        using var game = Playthrough.AfterTutorial().InVisit("merchantA");

        ClearCooksFog(game);
        // Clearing the fog during the merchant's visit only arms the cook.
        Assert.Equal((true, "merchant", true), (Visit.isActivityIn, Visit.activityName, Visit.flapjackArmed));
        Assert.NotEqual(Griddle, game.Board.GetObstacleSpecialPieces()?.obid);
        Assert.Single(Griddles(game));

        // The merchant's end alone brings the armed cook, without a restart.
        DataRush.Instance.LastMainProcess();
        game.Settle();

        Assert.Equal((true, "flapjack"), (Visit.isActivityIn, Visit.activityName));
        Assert.Single(Griddles(game));
    }

    [Fact]
    public void Under_its_fog_even_once_for_sale_the_griddle_previews_the_cook_and_the_flour_quest_points_at_it()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).CloseAnnouncements().PutPanelsAway();
        // Once the fog is for sale, a start lays it thin over the griddle's cell too.
        game.Board.UnlockArea(CooksFog);
        game.Restart().CloseAnnouncements().PutPanelsAway();
        var griddle = Assert.Single(Griddles(game));

        game.Tap(Cell.Of(griddle.AttachGrass!)).Wait(1);
        Assert.True(game.IsShowing("UIFoodiniPanelPrepare"));
        Assert.Equal(
            GameManager.Instance.GetTranslation(UITeaPotPanelPrepareLogic.NewcomerText),
            Scenes.FindAll<UITeaPotPanelPrepareLogic>().Single().m_Desc.Value
        );

        game.PutPanelsAway();
        // The quest's reward is announced directly, so the quest itself need not be played. The
        // arrow must be up after one second and gone five seconds later.
        Messenger.Broadcast(EventDefine.QUEST_REWARD, "7_CreatePiece_PR_A5");
        game.Wait(1);
        Assert.True(griddle.isShowArrow);
        game.Wait(5);
        Assert.False(griddle.isShowArrow);
    }

    [Fact]
    public void The_cooks_first_visit_plays_both_pages_to_its_departure_across_a_restart_and_comes_once()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(8).CloseAnnouncements().PutPanelsAway();
        ClearCooksFog(game);
        game.PutPanelsAway().Wait(4).PutPanelsAway();
        Assert.Equal((true, "flapjack"), (Visit.isActivityIn, Visit.activityName));
        Visit.isFisrtCollect = false;
        // Taken while the visit runs, because the rewards are counted against these steps after it
        // has ended.
        var steps = MainActivityManager.Instance.GetMainActivityObj()!;

        CookVisitTests.ServeAll(game);
        Assert.Equal(VisitorPage, Visit.step);
        // The cook's panel stays and turns its page; his griddle stays for the rest of his visit.
        game.Wait(2);
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIFoodiniPanelLogic));
        Assert.Equal(
            4,
            Scenes
                .FindAll<UIFoodiniPanelLogic>()
                .Single(open => !open.UIIsClose())
                .m_Materials.Children.Count(slot => slot.IsActive)
        );
        Assert.Single(Griddles(game));
        game.PutPanelsAway();

        // The restart falls between the two pages, so the step reached has to come back from the
        // save.
        game.Restart().CloseAnnouncements().PutPanelsAway().Wait(3);
        Assert.Equal((true, VisitorPage), (Visit.isActivityIn, Visit.step));
        CookVisitTests.ServeAll(game);
        game.Wait(4).PutPanelsAway().Settle();

        Assert.False(Visit.isActivityIn);
        Assert.Empty(Scenes.FindAll<UIMainActivityBoothLogic>());
        Assert.Empty(Griddles(game));
        game.Restart().CloseAnnouncements().PutPanelsAway();
        // Another visitor may have come by now; only the cook's return fails the test.
        Assert.False(Visit is { isActivityIn: true, activityName: "flapjack" });
        // An item that two steps reward must have been shipped twice: fewer means a reward was
        // lost, more that one was paid again.
        foreach (var item in steps.Select(step => step.StepRewards.Item).Distinct())
            Assert.Equal(steps.Count(step => step.StepRewards.Item == item), CookVisitTests.ShippedOf(item));
    }

    /// <summary>The step at which the cook's panel turns to its second page.</summary>
    private const int VisitorPage = 4;
}
