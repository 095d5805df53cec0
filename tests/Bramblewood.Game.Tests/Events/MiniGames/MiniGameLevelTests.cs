/*
 * Checks how the mini-games' levels are unlocked, offered, paid and switched by remote settings.
 * Most tests broadcast the events that the game listens to instead of playing a level, then read
 * levels, coins, energy and ships back from the shared data objects. The playthrough must exist
 * before any broadcast, so that something is there to answer it. Restart stands for the player's
 * next visit and shows what was really stored.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The two mini-games' levels: unlocked by quests and player levels, and paid once, in the frame that they are won.</summary>
public sealed class MiniGameLevelTests
{
    /// <summary>
    /// Creates the quest before setting its state, and broadcasts last, so that a listener that
    /// looks the quest up finds it completed.
    /// </summary>
    private static void Finish(string questId)
    {
        DataQuest.Instance.CreateQuest(questId, 1);
        DataQuest.Instance.SetQuestState(questId, QuestStatus.Completed);
        Messenger.Broadcast(EventDefine.QUEST_COMPLETE, questId);
    }

    [Fact]
    public void A_quest_unlocks_a_level_that_invites_the_player_once_and_pays_once_when_won()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(CircleManager.OfferedFromLevel);
        Assert.True(DataUser.Instance.GetIsStartMiniGameRing() && DataUser.Instance.GetIsStartDrawGame());
        // Level 1 is next but nothing is unlocked yet, so the unlock below can only come from the
        // quest.
        Assert.Equal((1, 0), (DataCircle.Instance.GetLevel(), DataCircle.Instance.GetUnlockLevel()));

        // The cove's errand opens the level, and the errands that it gives invite the player as they fly in.
        Finish("12_ClearFog");
        Assert.Equal(1, DataCircle.Instance.GetUnlockLevel());
        Messenger.Broadcast(EventDefine.QUEST_NEW_ANIMATE_FINISHED, "13_UseMine_MN_A");
        Assert.True(UIManager.Instance.IsExistUI(ModuleEnum.UIMiniGameIntoLogic));
        // A second invitation might only be queued behind the open one, so the waiting windows are
        // counted before and after the second errand.
        var waiting = UIManager.Instance.WaitOpenUICount();
        Messenger.Broadcast(EventDefine.QUEST_NEW_ANIMATE_FINISHED, "100_CreatePiece_A7");
        Assert.Equal(waiting, UIManager.Instance.WaitOpenUICount());

        var (coins, energy) = (game.Player.coin, game.Player.curEnergy);
        Messenger.Broadcast(EventDefine.RINGS_VICTORY, 1);
        // No frame runs between the victory and the restart, so the reward survives only if it was
        // stored during the broadcast itself.
        game.Restart().CloseAnnouncements();
        Assert.Equal((2, coins + 100, energy + 15), (DataCircle.Instance.GetLevel(), game.Player.coin, game.Player.curEnergy));

        // Level 1 is reported as won again while the stored level is already 2, so neither the
        // level nor the coins may move.
        Messenger.Broadcast(EventDefine.RINGS_VICTORY, 1);
        game.Step();
        Assert.Equal((2, coins + 100), (DataCircle.Instance.GetLevel(), game.Player.coin));
    }

    [Fact]
    public void A_level_that_an_errand_opened_before_the_games_were_offered_invites_the_player_when_they_are()
    {
        using var game = Playthrough.LaunchWithoutTutorial(miniGamesMet: false).WaitUntilPlayable().Wait(1);

        // A newcomer clears the cove in the first hour, and its errands fly in while there is no game yet to invite to.
        Finish("12_ClearFog");
        Messenger.Broadcast(EventDefine.QUEST_NEW_ANIMATE_FINISHED, "13_UseMine_MN_A");
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIMiniGameIntoLogic));

        game.RiseTo(CircleManager.OfferedFromLevel);

        Assert.True(UIManager.Instance.IsExistUI(ModuleEnum.UIMiniGameIntoLogic));
        // The quest opened a ring level only, so the drawing game must not send an invitation
        // along with it.
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIDrawGameIntoLogic));
    }

    [Fact]
    public void Player_levels_unlock_every_row_they_reach_in_one_go_and_a_drawing_pays_its_piece_by_ship()
    {
        using var game = Playthrough.AfterTutorial();
        // Rising straight to level 6 must also apply the rows of the levels passed on the way, not
        // just the last one.
        game.RiseTo(6);
        Assert.Equal((3, 4), (DataCircle.Instance.GetUnlockLevel(), DataDraw.Instance.GetUnlockLevel()));

        var ships = DataShip.Instance.GetShipList().Count;
        Messenger.Broadcast(EventDefine.DRAW_VICTORY, 1);
        game.Step();
        Assert.Equal(2, DataDraw.Instance.GetLevel());
        // Skipping the ships that were there before leaves the new ones, and Single demands
        // exactly one, loaded with nothing but the piece.
        Assert.Equal(["CH1_A"], DataShip.Instance.GetShipList().Skip(ships).Single().loots.Keys);
    }

    /// <summary>
    /// Only the entry named oneStroke with activate 1 keeps the drawing game on, and at player
    /// level 10 even that turns it off. Empty or malformed text leaves the switch as it was.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"oneStroke","activate":0}""", 1, false)]
    [InlineData("""{"name":"oneStroke","activate":1}""", 1, true)]
    [InlineData("""{"name":"rings","activate":1}""", 1, false)]
    [InlineData("", 1, true)]
    [InlineData("{not json", 1, true)]
    [InlineData("""{"name":"oneStroke","activate":1}""", 10, false)]
    public void The_drawing_games_remote_switch(string remote, int playerLevel, bool on)
    {
        using var game = Playthrough.AfterTutorial();
        if (playerLevel > 1)
            game.WithLevel(playerLevel);
        // The switch starts on, so a false result must come from the broadcast, and true after
        // unreadable text shows that the setting was kept.
        DataDraw.Instance.SetDrawGameRemoteConfig(true);
        Messenger.Broadcast(EventDefine.REFRESH_NEWUSER_GAME_RING_CONFIG, remote);
        Assert.Equal(on, DataDraw.Instance.GetDrawGameRemoteConfig());
    }

    [Fact]
    public void Past_the_first_hour_the_next_two_visits_home_open_each_games_first_level_and_a_locked_one_says_how_it_opens()
    {
        using var game = Playthrough.LaunchWithoutTutorial(miniGamesMet: false).WaitUntilPlayable().Wait(1);
        Assert.False(DataUser.Instance.GetIsStartMiniGameRing() || DataUser.Instance.GetIsStartDrawGame());

        game.WithLevel(CircleManager.OfferedFromLevel).Wait(1);
        Assert.True(DataUser.Instance.GetIsStartMiniGameRing() && DataUser.Instance.GetIsStartDrawGame());
        // Reaching the level offers both games but opens neither during the same visit.
        Assert.False(game.IsShowing("UIMiniGame") || game.IsShowing("UIDrawGame"));

        // Each restart is one visit home: the first opens the ring game, the second the drawing
        // game, and never both together.
        game.Restart().Wait(1);
        Assert.True(game.IsShowing("UIMiniGame/Content/Level/0") && !game.IsShowing("UIDrawGame"));
        game.Click("UIMiniGame/BtnClose").Wait(1);

        game.Restart().Wait(1);
        Assert.True(game.IsShowing("UIDrawGame/Content/Level/0") && !game.IsShowing("UIMiniGame"));
        game.Click("UIDrawGame/BtnClose").Wait(1);
        // Both first levels were closed without being played, and each still counts as passed.
        Assert.Equal((1, 1), (DataCircle.Instance.GetLevel(), DataDraw.Instance.GetLevel()));

        game.Restart().Wait(1);
        Assert.False(game.IsShowing("UIMiniGame") || game.IsShowing("UIDrawGame"));
        game.Click("MiniGameRingBtn").Wait(1);
        // The next ring level is still locked, so the button leads to the guide, with its find
        // button in place of the OK button.
        Assert.True(game.IsShowing("UIMiniGameGuidePanel/FindBtn") && !game.IsShowing("UIMiniGameGuidePanel/OkBtn"));
    }
}
