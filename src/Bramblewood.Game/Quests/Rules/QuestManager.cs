/*
 * Turns the quest tables into Quest, QuestTemplate and QuestCondition objects and draws the daily
 * and weekly task lists from them. LoadData must run before quests are looked up or lists are
 * drawn, since the collections start empty. Event stories are loaded apart from it, by name, from
 * a table of their own. Words in the tables become enum values through the To methods, which fall
 * back to a default instead of failing. The drawing methods filter quests by type and group
 * through IdsOf, and Draw then picks from the result without repeats.
 */
using Group = Bramblewood.Define.QuestGroup;
using Sub = Bramblewood.Define.QuestSubType;
using Trigger = Bramblewood.Define.QuestTriggerType;

namespace Bramblewood;

/// <summary>The definitions of all quests and tasks, and the drawing of each day's and week's list.</summary>
public sealed class QuestManager : Singleton<QuestManager>
{
    /// <summary>
    /// This task is kept out of the pools and added to the end of each daily list instead.
    /// </summary>
    public const string ClearAllTask = "Daily_ClearAll";

    /// <summary>
    /// Levels up to 5 use the first template, 6 and 7 alternate between the next two, and from 8 on
    /// the tasks are drawn by group.
    /// </summary>
    private const int LastBeginnerLevel = 5;
    private const int LastTemplateLevel = 7;
    private const string CastleTask = "Weekly_Quest_18";
    private const string LateTask = "Weekly_Quest_20";

    /// <summary>
    /// The keys must match the table's words exactly, case included. CurrencySpend, EnergyCost and
    /// CoinsCost all lead to the same subtype.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Sub> subTypeConfig = new Dictionary<string, Sub>
    {
        ["CreatePiece"] = Sub.CREATE_PIECE,
        ["ClearFog"] = Sub.CLEAR_FOG,
        ["KillTree"] = Sub.KILL_TREE,
        ["CollectIngredient"] = Sub.COLLECT_INGREDIENT,
        ["OpenChest"] = Sub.OPEN_CHEST,
        ["UseMine"] = Sub.USE_MINE,
        ["CompleteOrder"] = Sub.COMPLETE_ORDER,
        ["HitTree"] = Sub.HIT_TREE,
        ["SuperMatch"] = Sub.SUPER_MATCH,
        ["UseMonument"] = Sub.USE_MONUMENT,
        ["SeasonalPiece"] = Sub.SEASONAL_PIECE,
        ["ConvertProduct"] = Sub.CONVERT_PRODUCT,
        ["UseWorker"] = Sub.USE_WORKER,
        ["OpenChestType"] = Sub.OPEN_CHEST_TYPE,
        ["CompleteDailyTask"] = Sub.COMPLETE_DAILY_TASK,
        ["Match"] = Sub.MATCH,
        ["PurchaseInMarket"] = Sub.PURCHASE_IN_MARKET,
        ["CurrencyCollect"] = Sub.CURRENCY_COLLECT,
        ["CurrencySpend"] = Sub.CURRENCY_SPEND,
        ["EnergyCost"] = Sub.CURRENCY_SPEND,
        ["CoinsCost"] = Sub.CURRENCY_SPEND,
        ["MergeMana"] = Sub.MERGE_MANA,
        ["SuperMergeMana"] = Sub.SUPER_MERGE_MANA,
        ["CollectFirefly"] = Sub.COLLECT_FIRE_FLY,
        ["BonusEnergy"] = Sub.BONUS_ENERGY,
        ["UseCastle"] = Sub.USE_CASTLE,
    };

    /// <summary>
    /// Keys are matched as spelled here, so correcting the spelling of one would stop it from
    /// matching a table that uses it.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Trigger> triggerTypeConfig = new Dictionary<string, Trigger>
    {
        ["TutorialStep"] = Trigger.TUTORIAL,
        ["QuestCompleted"] = Trigger.QUEST_COMPLETED,
        ["FogCleared"] = Trigger.FOG_CLEARED,
        ["PieceUnlocked"] = Trigger.PIECE_UNLOCKED,
        ["PieceNotUnlocked"] = Trigger.PIECE_NOT_UNLOCKED,
        ["PlayerLevel"] = Trigger.PLAYER_LEVEL,
        ["NewEvent"] = Trigger.NEW_EVENT,
        ["SuperChestOpend"] = Trigger.SUPER_CHEST_OPENED,
        ["EventGameInProgress"] = Trigger.EVENT_GAME_IN_PROGRESS,
        ["OneOfPieceNotUnlocked"] = Trigger.ONE_OF_PIECE_NOT_UNLOCKED,
        ["MaxPlayerLevel"] = Trigger.MAX_PLAYER_LEVEL,
        ["FixPieceUnlocked"] = Trigger.FIX_PIECE_UNLOCKED,
    };

    /// <summary>
    /// Keeps the order in which the rows were loaded, which is also the order of the ids that IdsOf
    /// returns.
    /// </summary>
    public OrderedDictionary<string, Quest> quests { get; private set; } = [];
    public List<QuestTemplate> questTemplates { get; private set; } = [];
    public List<QuestCondition> conditions { get; private set; } = [];
    public EventStoryCondition EventStoryConditions { get; private set; } = new();

    /// <summary>What clearing a whole day's list pays, on the first such day, the second and so on.</summary>
    public List<CurrencyObject> dailyClearRewards { get; private set; } = [];
    public QuesStoryObject? MainActivityStory { get; private set; }

    /// <summary>
    /// Case is ignored, and a word that does not parse, such as an empty one, becomes MAIN.
    /// </summary>
    public static Group ToQuestGroup(string word) => Enum.TryParse(word, ignoreCase: true, out Group group) ? group : Group.MAIN;

    public static Define.QuestType ToQuestType(string word) =>
        Enum.TryParse(word, ignoreCase: true, out Define.QuestType type) ? type : Define.QuestType.STORY;

    /// <summary>
    /// An unlisted word gives the enum's zero value rather than an error.
    /// </summary>
    public static Sub ToSubType(string word) => subTypeConfig.GetValueOrDefault(word);

    public static Trigger ToTriggerType(string word) => triggerTypeConfig.GetValueOrDefault(word);

    public static QuesStoryObject? LoadStoryData(string rushName) => StoriesOf(rushName).FirstOrDefault();

    public void LoadData()
    {
        LoadQuestData();
        LoadQuestConditionData();
    }

    public void LoadQuestData()
    {
        var rows = ResourceManager.LoadTable<OrderedDictionary<string, QuestObject>>(
            DataAlpha.Instance.GetAfConversationVersion("Quest")
        );
        // Rows without a SubType are left out, so GetQuest returns null for their ids.
        quests = new(
            rows.Where(row => row.Value.SubType is not null)
                .Select(row => KeyValuePair.Create(row.Key, ToQuest(row.Key, row.Value)))
        );
        // Read from the raw row, because ToQuest leaves this task's reward empty. The row must
        // exist, or loading throws.
        dailyClearRewards = rows[ClearAllTask].Reward;
        questTemplates = ResourceManager
            .LoadTable<List<QuestTemplateObject>>("QuestTemplate")
            .ConvertAll(row => new QuestTemplate
            {
                id = row.Id,
                minLevel = row.MinLevel,
                maxLevel = row.MaxLevel,
                dailyTaskList = row.DailyTaskList,
            });
    }

    public void LoadQuestConditionData() =>
        conditions = ResourceManager.LoadTable<List<QuestConditionObject>>("QuestCondition").ConvertAll(ToCondition);

    /// <summary>Takes up the story of the event island that is running, if one is.</summary>
    public void LoadEventStoryConditionData()
    {
        var name = DataRush.Instance.newdatasave.eventDataSave.currentRush;
        // With no event running the result is an empty story rather than null, so readers can walk
        // its conditions without a check.
        EventStoryConditions =
            string.IsNullOrWhiteSpace(name) || !GameManager.Instance.IsExistActivityNotMain(name)
                ? new()
                : new()
                {
                    id = name,
                    eventConditions = [.. StoriesOf(name).SelectMany(story => story.EventConditions).Select(ToCondition)],
                };
    }

    /// <summary>
    /// Reads the running event again, so the conditions end up empty only if no event is running or
    /// its story has none.
    /// </summary>
    public void ClearStoryEventConditions() => LoadEventStoryConditionData();

    /// <summary>
    /// Takes the last matching row, where LoadStoryData takes the first, and keeps the story
    /// already held if none matches.
    /// </summary>
    public void LoadMainActivityStoryData(string rushName) =>
        MainActivityStory = StoriesOf(rushName).LastOrDefault() ?? MainActivityStory;

    /// <summary>
    /// Returns null for an unknown id, where the indexer of quests would throw.
    /// </summary>
    public Quest? GetQuest(string questId) => quests.GetValueOrDefault(questId);

    /// <summary>The quests that finishing a quest opens.</summary>
    public List<string>? GetUnlockQuestListByQuestId(string questId) =>
        conditions
            .Find(condition => condition.conditions.Exists(test => test.GetValueOrDefault(Trigger.QUEST_COMPLETED) == questId))
            ?.unlockQuests;

    /// <summary>
    /// At level 8, for example, the list holds all the permanent tasks, two easy, two normal and
    /// one hard, then the clear-all task.
    /// </summary>
    public List<string> NewDailyList()
    {
        List<string> tasks = DataUser.Instance.GetCurLevel() switch
        {
            <= LastBeginnerLevel => questTemplates[0].dailyTaskList,
            <= LastTemplateLevel => NextAlternatingTemplate(),
            _ =>
            [
                .. Daily(Group.PERMANENT),
                .. Draw(2, Daily(Group.EASY)),
                .. Draw(2, Daily(Group.NORMAL)),
                .. Draw(1, Daily(Group.HARD)),
            ],
        };
        // The spread builds a new list, so the clear-all task is not added to the template's own
        // list.
        return [.. tasks, ClearAllTask];

        List<string> Daily(Group group) => IdsOf(Define.QuestType.DAILY, group);
    }

    /// <summary>
    /// Draws 1 + 6 + 7 + 1 = 15 tasks, so each group needs at least that many within reach.
    /// </summary>
    public List<string> NewWeeklyList()
    {
        return
        [
            .. Draw(1, Weekly(Group.WEEKLY1)),
            .. Draw(6, Weekly(Group.WEEKLY2)),
            .. Draw(7, Weekly(Group.WEEKLY3)),
            .. Draw(1, Weekly(Group.WEEKLY4)),
        ];

        // Filtering comes before the draw, so a task out of reach cannot use up one of the places.
        List<string> Weekly(Group group) => IdsOf(Define.QuestType.WEEKLY, group).FindAll(IsWithinReach);
    }

    /// <summary>
    /// The castle task needs the castle "BM" in the collection, and the late task a level of 8 or
    /// more. Other tasks are open to everyone.
    /// </summary>
    private static bool IsWithinReach(string weeklyTask) =>
        weeklyTask switch
        {
            CastleTask => DataCollection.Instance.GetCastleById("BM") is not null,
            LateTask => DataUser.Instance.GetCurLevel() > LastTemplateLevel,
            _ => true,
        };

    /// <summary>
    /// Each id drawn is removed from the pool, which prevents repeats but alters the caller's list,
    /// so pass a list made for the purpose, as IdsOf and FindAll do. The pool must hold at least
    /// count ids, since indexing an empty one throws.
    /// </summary>
    private static IEnumerable<string> Draw(int count, List<string> pool)
    {
        for (var drawn = 0; drawn < count; drawn++)
        {
            var id = pool[RandomUtils.Random(0, pool.Count - 1)];
            pool.Remove(id);
            yield return id;
        }
    }

    private static IEnumerable<QuesStoryObject> StoriesOf(string rushName) =>
        ResourceManager.LoadTable<List<QuesStoryObject>>("EventStoryCondition").Where(story => story.Id == rushName);

    /// <summary>
    /// A missing piece and an empty one both give an empty pieceObid, and isForAnyPiece tells them
    /// apart: null leaves it false, while "" sets it and makes Accepts true for every piece. The
    /// clear-all task gets no reward here because its row lists one payment per day cleared, and a
    /// dictionary by currency cannot hold two steps in the same currency.
    /// </summary>
    private static Quest ToQuest(string id, QuestObject row) =>
        new()
        {
            id = id,
            descHint = row.DescHint,
            descIcon = row.DescIcon,
            descMessage = row.DescMessage,
            descTitle = row.DescTitle,
            group = ToQuestGroup(row.Group),
            pieceObid = row.PieceObid ?? "",
            isForAnyPiece = row.PieceObid == "",
            subType = ToSubType(row.SubType ?? ""),
            reward = id == ClearAllTask ? [] : CurrencyObject.ToAmounts(row.Reward),
            targetMax = row.TargetMax,
            targetMin = row.TargetMin,
            targetValue = row.TargetValue,
            questType = ToQuestType(row.Type),
            diffGroup = row.DiffGroup,
        };

    /// <summary>
    /// Each test becomes a dictionary with one entry, keyed by its trigger, which is how
    /// GetUnlockQuestListByQuestId looks it up. Tests whose type maps to UNKNOW are left out. The
    /// unlock list is copied, so changing it does not touch the row.
    /// </summary>
    private static QuestCondition ToCondition(QuestConditionObject row) =>
        new()
        {
            id = row.Id,
            silentComplete = row.SilentComplete,
            unlockQuests = [.. row.QuestUnlock],
            conditions =
            [
                .. row
                    .Conditions.Where(test => ToTriggerType(test["Type"]) != Trigger.UNKNOW)
                    .Select(test => new Dictionary<Trigger, string> { [ToTriggerType(test["Type"])] = test["Value"] }),
            ],
        };

    /// <summary>
    /// Builds a fresh list on each call, which lets Draw take ids out of it without touching
    /// quests.
    /// </summary>
    private List<string> IdsOf(Define.QuestType type, Group group) =>
        [
            .. quests
                .Values.Where(quest => quest.questType == type && quest.group == group && quest.id != ClearAllTask)
                .Select(quest => quest.id),
        ];

    /// <summary>
    /// A count of 0 picks template 1, a count of 1 picks template 2, and a count of 2 picks
    /// template 1 again, so the table needs at least three templates. The template is chosen before
    /// SetQuestTemplateCount is called, so the pick rests on the count as it stood. The list
    /// returned is the template's own and must not be changed.
    /// </summary>
    private List<string> NextAlternatingTemplate()
    {
        var daily = DataQuestDaily.Instance;
        var template = questTemplates[1 + daily.GetQuestTemplateCount() % 2];
        daily.SetQuestTemplateCount();
        return template.dailyTaskList;
    }
}
