using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>A dialogue as a player meets it: line by line at each tap, the word passing from side to side.</summary>
public sealed class DialogueTests : IDisposable
{
    private const string Words = "UIStory/Content";
    private const string Next = "UIStory/MaskBtn";

    private readonly Playthrough game = Playthrough.AfterTutorial();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_line_waits_for_its_words_to_fade_in_and_is_told_from_its_speakers_side()
    {
        var (owner, lines) = ATalkAcrossTheRoom();
        string? finished = null;
        Messenger.AddListener<string>(EventDefine.STORY_FINISHED, group => finished = group);
        UIManager.Instance.OpenUI(ModuleEnum.UIStoryLogic, new List<string>(), owner, false);
        var story = Assert.IsType<UIStoryLogic>(UIManager.Instance.GetOpenedUI(ModuleEnum.UIStoryLogic));

        List<(string Words, bool OnTheLeft)> told = [];
        foreach (var line in lines)
        {
            var words = UIBase.Translate(line.SpeakContent);
            game.WaitUntil(() => game.IsShowing(Words) && game.TextOf(Words) == words, timeout: 2);
            told.Add((words, story.m_LeftSpeak.IsActive));
            Assert.NotEqual(story.m_LeftSpeak.IsActive, story.m_RightSpeak.IsActive);

            // A tap while the words still fade in is not taken; the first after it is.
            game.Click(Next).Wait(0.5);
            Assert.Equal(words, game.TextOf(Words));
            game.Click(Next);
        }

        Assert.Equal(lines.Select(line => (UIBase.Translate(line.SpeakContent), IsOnTheLeft(line))), told);
        Assert.Equal($"Story_{lines[^1].Group}", finished);
        Assert.Equal(
            (1f, -1f),
            (story.m_Avatar1.Child("UIcharacterLeft/char").Scale.X, story.m_Avatar3.Child("UIcharacterRight/char").Scale.X)
        );
        game.WaitUntil(() => !game.IsShowing("UIStory"), timeout: 2);
    }

    /// <summary>The longest story whose lines are spoken from both sides.</summary>
    private static (string Owner, List<StoryObject> Lines) ATalkAcrossTheRoom() =>
        QuestManager
            .Instance.quests.Keys.Select(id => (id, lines: StoryManager.Instance.GetBeforeStoryByQuestId(id)))
            .Where(story => story.lines.Select(IsOnTheLeft).Distinct().Count() == 2)
            .MaxBy(story => story.lines.Count);

    private static bool IsOnTheLeft(StoryObject line) => Array.IndexOf(line.Avatars.Split(','), line.CurrentSpeak) is 0 or 1;
}
