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
        if (island != DataRush.TutorialIsland)
            game.Restart().CloseAnnouncements().SkipToEvent(island).CloseAnnouncements().Skip(TimeSpan.FromDays(1));
        else
            PassTheLevelUp(game);
        Messenger.AddListener<string>(EventDefine.EVENT_STORY_END, ended.Add);
        Messenger.AddListener<string>(EventDefine.STORY_FINISHED, _ => finished++);

        game.CloseAnnouncements();

        Assert.Equal(island, Playthrough.IslandRush.currentRush);
        Assert.Equal(lines, StoryManager.Instance.GetBeforeStoryByQuestId($"event_{island}").Count);
        Assert.Equal(($"event_{island}", 1), (Assert.Single(ended), finished));
        Assert.Null(UIManager.Instance.GetOpenedUI(ModuleEnum.UIStoryLogic));
    }

    /// <summary>Taps on through the new level's panels, behind which the tutorial island's story waits its turn.</summary>
    private static void PassTheLevelUp(Playthrough game)
    {
        const int MostTaps = 10;
        game.WaitUntil(() => game.IsShowing("UILevelUp"));
        for (var tap = 0; tap < MostTaps && (game.IsShowing("UILevelUp") || game.IsShowing("UINewRecipeUnlocked")); tap++)
        {
            game.Wait(1.2);
            if (game.CanClick("ContinueBtn"))
                game.Click("ContinueBtn");
        }
    }
}
