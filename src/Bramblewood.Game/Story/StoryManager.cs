using Trigger = Bramblewood.Define.QuestTriggerType;

namespace Bramblewood;

/// <summary>One line of a dialogue, which plays before a quest is given or after it is done.</summary>
/// <param name="Avatars">The portraits by place, with commas between: two on the left, two on the right.</param>
/// <param name="IsMirro">For each place 1, or -1 for a mirrored portrait.</param>
public sealed record StoryObject(
    int Id,
    int Group,
    string Avatars,
    string IsMirro,
    string SpeakContent,
    string CurrentSpeak,
    string AudioId,
    int Sort,
    string BeforeQuestID,
    string AfterQuestID
);

/// <summary>Moves the story on: gives out each quest whose conditions hold, and has the finished ones celebrated.</summary>
public sealed partial class StoryManager : Singleton<StoryManager>
{
    private const float CheckSeconds = 0.5f;
    private const int LastQuestlessStep = 24;
    private const int ActivityStoryPriority = 400;
    private const int CountedBelongingLevel = 3;
    private const string FirstOrderQuest = "65_CompleteOrder";
    private const string CastleLand = "CastleScene";

    /// <summary>The quests that bring a character.</summary>
    public static readonly IReadOnlyList<string> characterList =
    [
        "71_CreatePiece_NPC_B",
        "76_CreatePiece_NPC_C",
        "81_CreatePiece_NPC_D",
        "84_CreatePiece_NPC_E",
        "130_CreatePiece_NPC_F",
        "139_CreatePiece_NPC_G",
        "191_CreatePiece_NPC_H",
        "198_CreatePiece_NPC_I",
        "226_CreatePiece_NPC_J",
        "246_CreatePiece_NPC_K",
        "303_CreatePiece_NPC_L",
        "329_CreatePiece_NPC_M",
        "398_CreatePiece_NPC_N",
        "409_CreatePiece_NPC_O",
    ];

    /// <summary>The finished quests whose dialogue is queued or open, which must not be queued again.</summary>
    private readonly HashSet<string> beingCelebrated = [];

    /// <summary>
    /// The event island's stories queued or open. Each is marked told once it has been read, so that a quit while it waits behind
    /// a panel, as behind the panel of the area whose clearing it tells of, does not lose it.
    /// </summary>
    private readonly HashSet<string> beingTold = [];
    private List<StoryObject> storyObjects = [];
    private List<string> twoNotUnlockedCastle = [];
    private Routine? checking;
    private Func<Trigger, string, bool>? holdsAtHome;

    private static DataQuest Quests => DataQuest.Instance;

    /// <summary>The quest that a character's arrival completes, if there is one.</summary>
    public static string? QuestOfCharacter(string obid) =>
        characterList.FirstOrDefault(id => id.EndsWith(obid, StringComparison.Ordinal));

    /// <summary>Creates the quests of a tutorial step and announces them.</summary>
    public static void GuideNewTask(List<string> tmpTaskList)
    {
        tmpTaskList.ForEach(id => CreateNewQuest(id));
        Announce(tmpTaskList);
    }

    /// <param name="storyId">0 for the activity's beginning, 1 for its end.</param>
    public static void ShowMainActivityStory(int storyId)
    {
        if (GameManager.Instance.IsOnMainLand && QuestManager.Instance.MainActivityStory is { } story)
            Tell(story.EventConditions[storyId].QuestUnlock[0], UIArgs.Value(isHideUI: false, ActivityStoryPriority));
    }

    /// <returns>Whether the board already holds what the quest asks for, so that it is done at once.</returns>
    public static bool CreateNewQuest(string questId)
    {
        if (!Quests.QuestIsExist(questId))
        {
            var quest = QuestManager.Instance.quests[questId];
            Quests.CreateQuest(questId, quest.DrawTarget());
            if (
                PieceManager.Instance.GetPieceInfo(quest.pieceObid)
                    is { pieceType: Define.PieceType.DECORATION, level: CountedBelongingLevel }
                && Quests.SetQuestCurTargetValue(questId, UIControl.Board.GetAllPiecesByObid(quest.pieceObid).Count)
            )
            {
                Messenger.Broadcast(EventDefine.QUEST_COMPLETE, questId);
                return true;
            }
        }
        if (questId == FirstOrderQuest)
            Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        return false;
    }

    public void LoadData() => storyObjects = ResourceManager.LoadTable<List<StoryObject>>("Story");

    public void Init()
    {
        ListenForProgress();
        Listen<string>(EventDefine.QUEST_COMPLETE, QuestComplete);
        Listen(EventDefine.CHECK_TASK_COMPLETE, CheckTaskComplete);
        Listen(EventDefine.CASTLE_ACTIVE, CastleActived);
        CastleActived();
    }

    public List<StoryObject> GetBeforeStoryByQuestId(string questId) => Lines(line => line.BeforeQuestID == questId);

    public List<StoryObject> GetAfterStoryByQuestId(string questId) => Lines(line => line.AfterQuestID == questId);

    public void CastleActived() =>
        twoNotUnlockedCastle = [
            .. Building
                .maxLevel.Keys.Select(Castle.GetObid)
                .Where(id => DataCollection.Instance.GetCastleById(id) is null)
                .Take(2),
        ];

    /// <summary>Keeps looking for new quests from now on, and offers every reward that is still waiting.</summary>
    public void CheckTaskComplete()
    {
        PauseCheckQuest();
        checking = Routines.Run(CheckQuestCondition(), nameof(CheckQuestCondition)).EndWith(this);
        var isWelcoming = UIManager.Instance.IsExistUI(ModuleEnum.UICharacterUnlockedLogic);
        foreach (var id in Quests.GetAllCompleteQuest().Select(quest => quest.questId).Where(id => !beingCelebrated.Contains(id)))
        {
            if (!characterList.Contains(id))
                Celebrate(id, []);
            else if (!isWelcoming)
                UIManager.Instance.PushUI(ModuleEnum.UICharacterUnlockedLogic, QuestManager.Instance.quests[id].pieceObid);
        }
    }

    public void PauseCheckQuest() => checking?.Stop();

    public void QuestComplete(string questId)
    {
        FreeSlotOf(questId);
        Celebrate(questId, CheckQuest());
    }

    /// <summary>The dialogue of a finished quest, or an event island's story, has closed.</summary>
    public void EndCelebration(string questId)
    {
        beingCelebrated.Remove(questId);
        if (beingTold.Remove(questId))
            DataRush.Instance.SetExistStory(questId);
    }

    /// <summary>Gives out the quests whose conditions hold now.</summary>
    /// <returns>The new story quests.</returns>
    public List<string> CheckQuest()
    {
        if (!GameManager.Instance.IsOnMainLand)
            return [];

        var unlocked = Unlocked(QuestManager.Instance.conditions, holdsAtHome ??= HoldsAtHome)
            .Select(id => QuestManager.Instance.quests[id])
            .ToList();
        DistributeTaskList(unlocked.FindAll(quest => quest.questType == Define.QuestType.RECURRING));
        return
        [
            .. unlocked
                .Where(quest =>
                    quest.questType == Define.QuestType.STORY && !Quests.QuestIsExist(quest.id) && !CreateNewQuest(quest.id)
                )
                .Select(quest => quest.id),
        ];
    }

    /// <summary>On an event island, tells each part of its story once, when its conditions hold.</summary>
    private void CheckEventStory()
    {
        // Nor while the island's opening flies over it: a story told then would stand under the flight's last panel.
        if (GameManager.Instance.currentLandName is Define.MainLand or CastleLand || LandManager.Instance.IsOpening)
            return;

        foreach (
            var id in Unlocked(QuestManager.Instance.EventStoryConditions.eventConditions, HoldsOnEventLand)
                .Where(id => !DataRush.Instance.IsExistStory(id) && !beingTold.Contains(id))
        )
        {
            beingTold.Add(id);
            Tell(id, UIArgs.defaultValue());
        }
    }

    // Every row is asked twice a second, so this and AllHold are loops that allocate nothing for a row.
    private static IEnumerable<string> Unlocked(List<QuestCondition> conditions, Func<Trigger, string, bool> holds)
    {
        foreach (var row in conditions)
        {
            if (!AllHold(row, holds))
                continue;
            foreach (var questId in row.unlockQuests)
                yield return questId;
        }
    }

    private static bool AllHold(QuestCondition row, Func<Trigger, string, bool> holds)
    {
        foreach (var tests in row.conditions)
        foreach (var (trigger, value) in tests)
        {
            if (!holds(trigger, value))
                return false;
        }
        return row.conditions.Count > 0;
    }

    private static bool HoldsOnEventLand(Trigger trigger, string value) =>
        trigger switch
        {
            Trigger.FOG_CLEARED => DataEventLand.Instance.IsClearArea(value),
            Trigger.PIECE_UNLOCKED => DataEventLand.Instance.GetCollectionById(value) is not null,
            Trigger.PIECE_NOT_UNLOCKED => DataEventLand.Instance.GetPieceById(value) is null,
            Trigger.NEW_EVENT => DataRush.Instance.GetOpenAnimationEnd(),
            Trigger.SUPER_CHEST_OPENED => DataRush.Instance.GetSuperChestRewardCompleted(),
            Trigger.FIX_PIECE_UNLOCKED => DataOutland.Instance.GetFixUnlockState(value),
            _ => true,
        };

    private static void Announce(List<string> newQuests)
    {
        if (newQuests.Count > 0)
            UIManager.Instance.PushUI(ModuleEnum.UIStoryLogic, newQuests);
    }

    private static void Tell(string storyKey, UIArgs options) =>
        UIManager.Instance.PushUI(ModuleEnum.UIStoryLogic, options, new List<string>(), storyKey, false);

    private void Celebrate(string questId, List<string> newQuests)
    {
        beingCelebrated.Add(questId);
        UIManager.Instance.PushUI(ModuleEnum.UIStoryLogic, newQuests, questId);
    }

    private bool HoldsAtHome(Trigger trigger, string value) =>
        trigger switch
        {
            Trigger.TUTORIAL => GuideManager.Instance.IsGuideFinished() || GuideManager.Instance.curStep > LastQuestlessStep,
            Trigger.QUEST_COMPLETED => Quests.CheckQuestFinished(value),
            Trigger.FOG_CLEARED => DataMap.Instance.IsClearArea(value),
            Trigger.PIECE_UNLOCKED => DataCollection.Instance.GetCollectionById(value) is not null,
            Trigger.PIECE_NOT_UNLOCKED => DataMap.Instance.GetPieceById(value) is null,
            Trigger.PLAYER_LEVEL => LevelManager.Instance.currentLevel >= Utils.ParserInt(value, 0),
            Trigger.MAX_PLAYER_LEVEL => LevelManager.Instance.currentLevel <= Utils.ParserInt(value, 0),
            Trigger.EVENT_GAME_IN_PROGRESS => DataSeason.Instance.GetEventGameInProgress() == value,
            Trigger.ONE_OF_PIECE_NOT_UNLOCKED => twoNotUnlockedCastle.Contains(value)
                && DataCollection.Instance.GetCollectionById(value) is null,
            _ => true,
        };

    private IEnumerator<Wait> CheckQuestCondition()
    {
        // A quest may count what stands on the board, so the board must be there first.
        yield return Wait.Until(() => UIControl.instance is not { uiMap.IsLive: false });
        while (true)
        {
            var newQuests = HasQuestToGiveOut() ? CheckQuest() : null;
            CheckEventStory();
            if (newQuests is not null)
                Announce(newQuests);
            yield return Wait.Seconds(CheckSeconds);
        }
    }

    /// <summary>
    /// Whether <see cref="CheckQuest"/> would give out anything now: a story quest whose conditions hold and that the player has
    /// not had, or a recurring one while a slot is free. Asked twice a second and nearly always false, so it makes nothing.
    /// </summary>
    public bool HasQuestToGiveOut()
    {
        if (!GameManager.Instance.IsOnMainLand)
            return false;

        var isSlotFree = false;
        for (var slot = 1; slot <= DataQuest.SlotCount; slot++)
            isSlotFree |= string.IsNullOrWhiteSpace(Quests.GetRecurringQuest(slot));
        var quests = QuestManager.Instance.quests;
        holdsAtHome ??= HoldsAtHome;
        foreach (var row in QuestManager.Instance.conditions)
        {
            if (!AllHold(row, holdsAtHome))
                continue;
            foreach (var id in row.unlockQuests)
            {
                var type = quests[id].questType;
                if (type == Define.QuestType.RECURRING ? isSlotFree : type == Define.QuestType.STORY && !Quests.QuestIsExist(id))
                    return true;
            }
        }
        return false;
    }

    private List<StoryObject> Lines(Func<StoryObject, bool> belongs) =>
        [.. storyObjects.Where(belongs).OrderBy(line => line.Sort)];
}
