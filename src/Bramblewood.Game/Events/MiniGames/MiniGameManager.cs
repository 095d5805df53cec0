using System.Globalization;
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

/// <summary>
/// The rules that the two mini-games share: eleven levels played in order, each unlocked by a quest or by the player's level, and
/// paid once, when it is first won.
/// </summary>
public abstract class MiniGameManager<TSelf> : Singleton<TSelf>
    where TSelf : MiniGameManager<TSelf>, new()
{
    /// <summary>The last level of either game: levels 0 to 10.</summary>
    public const int MaxLevel = 10;

    private const string TaskRow = "Task";
    private const string LevelRow = "Level";
    private const string QuestThatPrompts = "3_KillTree";
    private const int IntroPriority = 1000;
    private const float CloseAfterWin = 0.5f;

    private List<miniGameUnlock> levels = [];

    /// <summary>The game's rows, in table order.</summary>
    public IReadOnlyList<miniGameUnlock> Levels => levels;

    protected abstract IMiniGameProgress Progress { get; }

    /// <summary>Whether the player record offers the game at all.</summary>
    protected abstract bool IsStarted { get; }

    protected abstract ModuleEnum GamePanel { get; }

    protected abstract ModuleEnum IntroPanel { get; }

    protected abstract List<miniGameUnlock> LoadLevels();

    public void Init()
    {
        levels = LoadLevels();
        Listen<int>(EventDefine.LEVEL_UP, OnLevelUp);
        Listen<string>(EventDefine.QUEST_COMPLETE, OnQuestComplete);
        Listen<string>(EventDefine.QUEST_NEW_ANIMATE_FINISHED, CheckQuestState);
        ListenToGame();
    }

    /// <summary>The game's own victory and remote-switch events.</summary>
    protected abstract void ListenToGame();

    public miniGameUnlock? GetLevelQuest(int level) => levels.Find(row => row.Level == level);

    /// <summary>What the first win of a level pays: a new map, empty when the level has no row or no rewards.</summary>
    public Loot GetLoots(int level)
    {
        var loots = new Loot();
        if (GetLevelQuest(level) is { } row)
            loots.Gain(row.Rewards);
        return loots;
    }

    public void OnLevelUp(int level) => OnQuestComplete("");

    /// <summary>Unlocks up to the highest level whose quest is done or whose player level is reached, even while the game is off.</summary>
    public void OnQuestComplete(string questId)
    {
        foreach (var row in levels)
        {
            if (IsSatisfied(row))
                Progress.SetUnlockLevel(row.Level);
        }
        if (questId == QuestThatPrompts)
            CheckQuestState(questId);
    }

    private static bool IsSatisfied(miniGameUnlock row) =>
        row.Type switch
        {
            TaskRow => DataQuest.Instance.CheckQuestFinished(row.UnlockCondition),
            LevelRow => int.TryParse(row.UnlockCondition, NumberStyles.None, CultureInfo.InvariantCulture, out var needed)
                && DataUser.Instance.GetCurLevel() >= needed,
            _ => false,
        };

    /// <summary>Invites the player to the first two unlocked levels; later ones wait for the HUD's button.</summary>
    public void CheckQuestState(string questId)
    {
        if (
            IsStarted
            && Progress.GetUnlockLevel() is 1 or 2
            && Progress.GetLevel() <= Progress.GetUnlockLevel()
            && Progress.IsSwitchedOn
            && !UIManager.Instance.IsExistUI(IntroPanel)
        )
            UIManager.Instance.PushUI(IntroPanel, UIArgs.Value(isHideUI: false, IntroPriority, delay: 0));
    }

    /// <summary>
    /// A level won, or skipped: the current one moves the game on and pays its reward in the same frame, which the reward panel then
    /// only shows. Any other changes nothing. Either way the game's panel goes half a second later.
    /// </summary>
    protected void OnVictory(int level)
    {
        if (level == Progress.GetLevel())
        {
            var loots = GetLoots(level);
            Progress.SetLevel(level + 1);
            if (loots.Count > 0)
            {
                var ship = MiniGameReward.Grant(loots);
                UIManager.Instance.OpenUI(ModuleEnum.UIEventChestRewardPanelLogic, loots, null, Reason.MINIGAME, true, ship);
            }
        }
        TimerManager.Instance.Add(CloseAfterWin, _ => UIManager.Instance.CloseUI(GamePanel));
    }
}
