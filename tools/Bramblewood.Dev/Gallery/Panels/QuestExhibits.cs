/*
 * Shows the task lists and the panels about single quests. Quests are created from the quest table
 * and handed to the panel, without being played. The daily and weekly scenes share OpenTasks,
 * which writes some progress into both lists before it opens the panel; the weekly one prepares
 * its own data first and then switches tab.
 */
namespace Bramblewood.Dev;

public sealed class QuestExhibits : IExhibits
{
    private const string Planks = "427_CreatePiece_A3";
    private const string Bunty = "71_CreatePiece_NPC_B";

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UITaskDaily", _ => OpenTasks()),
            new("UITaskDaily-weekly", game => ShowWeekly(game)),
            new("UITaskCompleteTips", _ => UITaskCompleteTipsLogic.Create(DataQuestDaily.Instance.GetAllQuest()[0].questId))
            {
                Seconds = 1,
            },
            new("UITaskMainInfo", _ => UIManager.Instance.OpenUI(ModuleEnum.UITaskMainInfoLogic, Given(Planks))),
            new("UITaskMainInfo-count", _ => UIManager.Instance.OpenUI(ModuleEnum.UITaskMainInfoLogic, Given("3_KillTree"))),
            new(
                "UITaskMainInfo-freechest",
                _ => UIManager.Instance.OpenUI(ModuleEnum.UITaskMainInfoLogic, Given(QuestLook.FreeChestQuest))
            )
            {
                Seconds = 1,
            },
            new("UITaskNew", _ => UITaskNewLogic.Create([Given(Planks).questId, Given(Bunty).questId])),
            new("UITaskCompleted", _ => ShowCompleted()),
            new("UICharacterUnlocked", _ => UICharacterUnlockedLogic.Create("NPC_B")),
            new("UIStory", _ => UIStoryLogic.Create([], Bunty)),
        ];

    /// <summary>
    /// The target is drawn anew with each call, and the id must be in the quest table, or the
    /// lookup fails.
    /// </summary>
    private static QuestData Given(string questId) =>
        DataQuest.Instance.CreateQuest(questId, QuestManager.Instance.quests[questId].DrawTarget());

    private static void ShowCompleted()
    {
        // The quest has to exist before its state can be set; Given creates it while the arguments
        // are worked out.
        DataQuest.Instance.SetQuestState(Given(Planks).questId, QuestStatus.Completed);
        UITaskCompletedLogic.Create(Planks);
    }

    private static void OpenTasks()
    {
        foreach (var tasks in (ITaskList[])[DataQuestDaily.Instance, DataQuestWeekly.Instance])
        {
            // The first three tasks stand at a whole, a half and a third of their target: targets
            // of 12 become 12, 6 and 4. This shows a finished task beside unfinished ones.
            foreach (var (index, task) in tasks.GetAllQuest().Take(3).Index())
                tasks.SetQuestCurTargetValue(task.questId, task.targetValue / (index + 1));
        }
        UIManager.Instance.OpenUI(ModuleEnum.UITaskDailyLogic);
    }

    private static void ShowWeekly(Playthrough game)
    {
        // The weekly list begins at this level, so the level comes before the data that depends on
        // it.
        game.WithLevel(DataQuestWeekly.FirstLevel);
        var weekly = DataQuestWeekly.Instance;
        // Marks the weekly tutorial as done, so that it does not start over the panel.
        weekly.SetWeeklyTutorial(true);
        weekly.SetWeeklyToken(95);
        weekly.SetWeeklyStep(DataQuestWeekly.StepKey(1), true);
        OpenTasks();
        // The panel opens on the daily list, so the weekly one is reached through its toggle once
        // the panel has settled.
        game.Settle().Click("WeeklyTaskToggle");
    }
}
