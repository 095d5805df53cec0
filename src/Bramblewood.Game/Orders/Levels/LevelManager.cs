namespace Bramblewood;

/// <summary>Turns the player's total experience into a level, and announces each new one. The level itself is worked out, not saved.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    private const int LastLevel = 100;
    private const int OrdersButtonLevel = 4;
    private const float OrdersButtonDelay = 0.5f;
    private const int FirstEventLevel = 7;

    /// <summary>The order weight that marks the level at which a recipe opens.</summary>
    private const int UnlockWeight = 1;

    /// <summary>0 until the HUD has asked for the first computation.</summary>
    public int currentLevel { get; private set; }

    public int currentMaxLevel { get; } = 32;

    /// <summary>The experience gathered inside the current level.</summary>
    public int levelExp { get; private set; }

    public List<LevelConfig> levelConfig { get; private set; } = [];

    public void LoadLevelData() =>
        levelConfig = [
            .. ResourceManager.LoadTable<List<LevelObject>>("Level").Take(LastLevel).Select(row => new LevelConfig(row)),
        ];

    /// <summary>
    /// Works the level out again from the saved experience. At the start it also announces a level that the last run reached
    /// but never announced, as when the game was closed while the experience was still flying to its bar.
    /// </summary>
    public void SetLevelData()
    {
        var (oldLevel, announced) = (currentLevel, DataUser.Instance.GetAnnouncedLevel());
        MoveTo(DataUser.Instance.dataUserSave.exp);
        if (oldLevel > 0 ? oldLevel != currentLevel : announced > 0 && announced < currentLevel)
            Announce(currentLevel);
        if (announced != currentLevel)
            DataUser.Instance.SetAnnouncedLevel(currentLevel);

        DataUser.Instance.UpdateMaxEnergy(currentLevel);
        Messenger.Broadcast(EventDefine.USER_UPDATE_LEVEL);
    }

    public bool IsCanUpgrade() => currentLevel < LastLevel && currentLevel < currentMaxLevel;

    public bool IsMaxLevelTip() => currentLevel == LastLevel || currentLevel == currentMaxLevel;

    /// <summary>The level that opens a recipe; 0 when none does.</summary>
    public int GetOrderUnLockLevel(string orderId) =>
        levelConfig.Find(row => row.orderWeight.GetValueOrDefault(orderId) == UnlockWeight)?.level ?? 0;

    /// <summary>The current level's row, if it brings recipes.</summary>
    public LevelConfig? GetOrderNewUnlock() => levelConfig.Find(row => row.level == currentLevel && row.NewRecipes.Count > 0);

    /// <summary>The reward for having reached the current level, which the row before it holds.</summary>
    public Dictionary<Define.Currency, int>? GetLevelReward() => levelConfig.Find(row => row.level == currentLevel - 1)?.rewards;

    private static void Announce(int level)
    {
        if (level == FirstEventLevel)
            StartEvents();
        Messenger.Broadcast(EventDefine.UPDATE_USER_LEVEL_EFFECT, level);
        Messenger.Broadcast(EventDefine.STORE_USER_DATA, StorageType.LevelUp);
        TAEvent.SendUserProps(TAEventType.SET, "user_level", level);
        Messenger.Broadcast(EventDefine.LEVEL_UP, level);
        if (level == OrdersButtonLevel)
            TimerManager.Instance.Add(OrdersButtonDelay, _ => Messenger.Broadcast(EventDefine.ORDER_REDPOINT));
        Messenger.Broadcast(EventDefine.FORCE_UPDATE_ORDER);
    }

    private static void StartEvents()
    {
        DataRush.Instance.SetTutorialState(true);
        var schedule = FirebaseManager.Instance.GetConfig("fa_event_config", "");
        if (string.IsNullOrEmpty(schedule))
            schedule = ConstantsManager.Instance.GetConstantsData("rushEventTime");
        Messenger.Broadcast(EventDefine.EVENT_CONFIG, schedule);
    }

    /// <summary>A total that exactly fills a level stays on it, with a full bar.</summary>
    private void MoveTo(int totalExp)
    {
        var left = totalExp;
        foreach (var row in levelConfig)
        {
            if (left <= row.exp)
            {
                (currentLevel, levelExp) = (row.level, left);
                return;
            }
            left -= row.exp;
        }
    }
}
