/*
 * Joins the story quests, parsed from text files once when the object is made, with the recurring
 * quests, the tasks and the scenes that other classes supply. Define turns a story quest into the
 * same QuestDefinition that the others use, so one table holds them all. Tables and Texts both
 * read Quests and Scenes, which keeps the keys in the rows matched by texts.
 */
namespace Bramblewood.Content.Tables;

/// <summary>Every quest with its conditions, and every dialogue, with their texts.</summary>
public sealed class QuestTables : ITableSource, ITextSource
{
    /// <summary>A quest of this effort or more also pays crystals.</summary>
    private const double MilestoneEffort = 2;

    private readonly IReadOnlyList<StoryQuest> story = StoryScript.Parse(
        ContentFolder.Files("story", "*.txt").SelectMany(SourceLine.Read)
    );

    private IEnumerable<QuestDefinition> Quests => [.. story.Select(Define), .. RecurringQuests.All, .. Tasks.All];

    private IEnumerable<Scene> Scenes =>
        [.. story.SelectMany(quest => quest.Scenes), .. Greetings.Scenes, .. VisitorStories.Scenes, .. IslandStories.Scenes];

    public IEnumerable<Table> Tables() =>
        [
            QuestDefinition.Table(Quests),
            new(
                "QuestCondition",
                story
                    .Where(quest => quest.When.Count > 0)
                    .Select(quest => new ConditionRow(quest.Id, quest.When, quest.Id))
                    .Concat(RecurringQuests.Conditions)
            ),
            Scene.Table(Scenes),
        ];

    /// <summary>
    /// A quest may have no title, and OfType drops those nulls. Distinct is there because the bands
    /// of recurring quests repeat their titles, and goals that read alike share a message.
    /// </summary>
    public IEnumerable<TextEntry> Texts() =>
        [
            .. Quests.SelectMany(quest => new[] { quest.Title, quest.Goal.Message }).OfType<TextEntry>().Distinct(),
            .. Scenes.SelectMany(scene => scene.Texts),
            .. Scene.SpeakerNames,
        ];

    private static QuestDefinition Define(StoryQuest quest) =>
        new(quest.Id, "Story", quest.Goal, Reward(quest)) { Title = new($"quest.title.{quest.Id}", quest.Title) };

    private static Goods[] Reward(StoryQuest quest)
    {
        var level = quest.Chapter.Level;
        var effort = Effort(quest.Goal);
        // An experience set in the story wins over the formula. Clearing a fog in a level 4
        // chapter has effort 1.5, so it gives 1.5 * 1.4 * √750, about 57.5 before Tidy, with coins
        // from 1.5 * 22 = 33 and no crystals.
        var experience = quest.Experience ?? Curve.Tidy(effort * 1.4 * Math.Sqrt(LevelTable.ExperienceToPass(level)));
        Goods[] crystals = effort >= MilestoneEffort ? [Goods.Crystals(Curve.Tidy(effort * (3 + level / 4.0)))] : [];
        return [Goods.Coins(Curve.Tidy(effort * (6 + 4 * level))), Goods.Experience(experience), .. crystals];
    }

    /// <summary>How many plain quests a quest is worth.</summary>
    private static double Effort(Goal goal) =>
        goal switch
        {
            { SubType: "ClearFog" } => 1.5,
            { SubType: not "CreatePiece" } => 1,
            _ when Family.All.Any(family => family.Castle == goal.Piece) => 4,
            _ when Folk.All.Any(folk => folk.Id == goal.Piece) => 3,
            _ when Family.All.Any(family => family.Building(family.TopLevel) == goal.Piece) => 2,
            _ => 1,
        };
}
