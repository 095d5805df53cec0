/*
 * Checks when an island's stories are told: at home as its rush begins, on the island as a
 * milestone area clears, and once its collection is complete. The tests listen for
 * EVENT_STORY_END, which hands over the story's id, and let CloseAnnouncements work through
 * whatever is waiting on screen. Story ids are built as event_, the island's name and, for
 * milestones, a suffix such as _fog3 or _last. A story may queue behind other panels, so several
 * tests first clear those away, or kill the game while one is still in front.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The story each island tells at home as its rush begins, read as a player reads it.</summary>
public sealed class IslandStoryTests
{
    [Theory]
    [InlineData(DataRush.TutorialIsland, 4)]
    [InlineData("SeaIsland_event", 3)]
    [InlineData("Easter_event", 3)]
    [InlineData("Garden_outland", 3)]
    public void An_island_opens_with_its_story_at_home_which_is_read_line_by_line_to_its_end(string island, int lines)
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7);
        var (ended, finished) = (new List<string>(), 0);
        // The tutorial island's story comes with reaching level 7, while the others need a restart
        // and a skip to their event. What appears after the day's skip is left open, so that the
        // story is still to be told when the listeners are added.
        if (island != DataRush.TutorialIsland)
            game.Restart().CloseAnnouncements().SkipToEvent(island).CloseAnnouncements().Skip(TimeSpan.FromDays(1));
        else
            PassTheLevelUp(game);
        // Both listeners have to be in place before CloseAnnouncements below, since the story ends
        // during that call.
        Messenger.AddListener<string>(EventDefine.EVENT_STORY_END, ended.Add);
        Messenger.AddListener<string>(EventDefine.STORY_FINISHED, _ => finished++);

        game.CloseAnnouncements();

        Assert.Equal(island, Playthrough.IslandRush.currentRush);
        Assert.Equal(lines, StoryManager.Instance.GetBeforeStoryByQuestId($"event_{island}").Count);
        // Assert.Single fails on none as well as on two, so the story must have ended exactly
        // once, and finished must agree with it.
        Assert.Equal(($"event_{island}", 1), (Assert.Single(ended), finished));
        Assert.Null(UIManager.Instance.GetOpenedUI(ModuleEnum.UIStoryLogic));
    }

    /// <summary>Taps on through the new level's panels, behind which the tutorial island's story waits its turn.</summary>
    private static void PassTheLevelUp(Playthrough game)
    {
        // A bound on the loop, so that a panel that won't close makes the test go on and fail at
        // its checks instead of hanging.
        const int MostTaps = 10;
        game.WaitUntil(() => game.IsShowing("UILevelUp"));
        for (var tap = 0; tap < MostTaps && (game.IsShowing("UILevelUp") || game.IsShowing("UINewRecipeUnlocked")); tap++)
        {
            game.Wait(1.2);
            // The button may not be ready after the wait; that turn is then skipped and the loop
            // tries again.
            if (game.CanClick("ContinueBtn"))
                game.Click("ContinueBtn");
        }
    }

    /// <summary>A player at level seven who has come to an island through the portal, its opening and greeting over.</summary>
    private static Playthrough OnTheIsland(string island)
    {
        // Starting at level 6 and rising to 7 goes through the level-up itself. The restart and
        // CloseAnnouncements then clear what it brought up, before any test starts listening.
        var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        if (island != DataRush.TutorialIsland)
            game.SkipToEvent(island).Skip(TimeSpan.FromDays(1)).CloseAnnouncements();
        return game.TravelByPortal();
    }

    [Theory]
    [InlineData(DataRush.TutorialIsland, "Fog 3", "fog3")]
    [InlineData(DataRush.TutorialIsland, "Fog 4", "last")]
    [InlineData("SeaIsland_event", "Fog 5", "fog5")]
    [InlineData("SeaIsland_event", "Fog 8", "last")]
    [InlineData("Easter_event", "Fog 5", "fog5")]
    [InlineData("Easter_event", "Fog 8", "last")]
    public void An_islands_folk_speak_once_as_one_of_its_milestone_areas_clears(string island, string area, string milestone)
    {
        using var game = OnTheIsland(island);
        List<string> told = [];
        Messenger.AddListener<string>(EventDefine.EVENT_STORY_END, told.Add);
        var story = $"event_{island}_{milestone}";

        // Shows that nothing is told before the area clears, so the story found afterwards belongs
        // to the clearing.
        game.CloseAnnouncements();
        Assert.Empty(told);
        game.ClearIslandArea(area).CloseAnnouncements();
        Assert.Equal([story], told);

        // A second visit after a restart must not tell it again: a repeat would put the same id in
        // the list twice.
        game.Restart().CloseAnnouncements().TravelByPortal();
        Assert.Equal([story], told);
        Assert.True(DataRush.Instance.IsExistStory(story));
    }

    [Fact]
    public void Cockle_isles_folk_speak_once_its_collection_is_whole_and_not_before()
    {
        using var game = OnTheIsland(DataRush.TutorialIsland);
        List<string> told = [];
        Messenger.AddListener<string>(EventDefine.EVENT_STORY_END, told.Add);
        // The icons of the building groups and the chest groups are flattened into one list,
        // because the collection is whole only when both are.
        var collection = CollectionManager
            .Instance.GetEventBuildingList(DataRush.TutorialIsland)
            .Concat(CollectionManager.Instance.GetEventChestList(DataRush.TutorialIsland))
            .SelectMany(group => group.Icons)
            .ToList();

        // All pieces but the last are recorded first. The story must still be untold at that
        // point, which shows that it hangs on the final piece.
        foreach (var obid in collection.SkipLast(1))
            DataEventLand.Instance.UpdateCollection(new Event.PieceData { obid = obid });
        game.CloseAnnouncements();
        Assert.Empty(told);

        DataEventLand.Instance.UpdateCollection(new Event.PieceData { obid = collection[^1] });
        // The collection's own panel comes first, and then its reward; the story waits behind them.
        game.WaitForPanel("UIAllCollectionPanelCommon").CloseTopPanel().WaitForPanel("UIEventChestRewardPanel");
        // The second's wait is needed because the chest reward panel ignores taps made too soon
        // after it opens. CloseAnnouncements then reaches the story behind it.
        game.Wait(1).Click("UIEventChestRewardPanel/ContinueBtn").Wait(1).Settle().CloseAnnouncements();
        Assert.Equal([$"event_{DataRush.TutorialIsland}_collection"], told);
    }

    [Fact]
    public void A_milestone_waiting_behind_a_panel_when_the_game_is_killed_is_told_on_the_next_visit()
    {
        using var game = OnTheIsland(DataRush.TutorialIsland);
        var story = $"event_{DataRush.TutorialIsland}_fog3";
        // An open panel holds the story back, so clearing the area queues it instead of telling
        // it. The check below finds its id among the arguments of the queued panels.
        UIManager.Instance.OpenUI(ModuleEnum.UILandPortalLogic);
        game.ClearIslandArea("Fog 3").Wait(1);
        Assert.Contains(UIManager.Instance.QueuedPanels, request => request.args.Contains(story));

        // The clearing has to be written before the kill, as the story must be brought back from
        // the save and not from the queue, which ends with the game.
        game.WaitUntilIslandWritten().KillAndRestart().Settle().CloseAnnouncements();
        // The list starts fresh after the restart and before the journey, so the single story in
        // it was told on this visit.
        List<string> told = [];
        Messenger.AddListener<string>(EventDefine.EVENT_STORY_END, told.Add);
        game.TravelByPortal();

        Assert.Equal([story], told);
        Assert.True(DataRush.Instance.IsExistStory(story));
    }
}
