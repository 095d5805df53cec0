namespace Bramblewood;

/// <summary>
/// The festivals that run. Each window of the schedule may start one festival of its kind, once; a festival lasts its own time from
/// when it starts, and the window only says when it may. Every change is told to the HUD, the shop and the fireflies, and saved.
/// </summary>
public sealed class DataNewFestivalLimit() : DataRecord<DataNewFestivalLimit, DataNewFestivalLimitSave>(SaveName)
{
    public const string SaveName = "NewFestivalLimitDataSave";

    /// <summary>The record of a game that knew only one festival at a time.</summary>
    public const string OldSaveName = "FestivalLimitDataSave";

    private const int LastLevelWithoutFestivals = 6;
    private const int OldFestivalSeconds = 86400;
    private const int PanelPriority = 300;
    private const float PanelDelay = 1;

    /// <summary>Each kind's announcement.</summary>
    private static readonly Dictionary<string, ModuleEnum> Panels = new()
    {
        [FestivalLimitManager.FastWorker] = ModuleEnum.UIBuildingPowerLogic,
        [FestivalLimitManager.FastEnergy] = ModuleEnum.UIEnergeticTimeLogic,
        [FestivalLimitManager.EnergyFirefly] = ModuleEnum.UIEnergyFireflyLogic,
        [FestivalLimitManager.CoinSpeedUp] = ModuleEnum.UIGoldAcceleratorLogic,
        [FestivalLimitManager.FastGrow] = ModuleEnum.UIGrowWildlyLogic,
        [FestivalLimitManager.EnergyShopping] = ModuleEnum.UILuckyShopperLogic,
        [FestivalLimitManager.FastOrder] = ModuleEnum.UIMasterChefLogic,
    };

    public void Init()
    {
        if (
            GameSaveData.Instance.Exist(SaveName) || GameSaveData.Instance.Load<DataFestivalLimitSave>(OldSaveName) is not { } old
        )
        {
            LoadRecord();
            return;
        }

        GameSaveData.Instance.Save(SaveName, Migrated(old));
        LoadRecord();
    }

    /// <summary>The running festivals, in the order they started. Read it; change it only through this record.</summary>
    public List<FestivalLimitData> GetCurrentFestivals() => Record.festivals;

    public bool IsExistFestival(string festival) => Record.festivals.Exists(running => running.festival == festival);

    /// <summary>Ends what is over and starts what the schedule now allows.</summary>
    public void DataProcess() => Process(CreateRemoteActivity);

    /// <summary>Ends what is over and starts, or lengthens, a festival from one window outside the schedule.</summary>
    public void CheckRewardActivity(FestivalLimitConfig eventConfig) =>
        Process(() => CreateNewActivity(eventConfig, isRemote: false));

    public void CreateRemoteActivity()
    {
        foreach (var window in FestivalLimitManager.Instance.festivalLimitOnObject?.eventList ?? [])
            CreateNewActivity(window, isRemote: true);
    }

    /// <param name="isRemote">A window of the schedule, which waits while its kind runs; one given by hand lengthens it.</param>
    public void CreateNewActivity(FestivalLimitConfig eventConfig, bool isRemote)
    {
        if (Record.historyFestivalIndex.Contains(eventConfig.id))
            return;
        if (
            (Utils.ParseLocalTimeStamp(eventConfig.startTime), Utils.ParseLocalTimeStamp(eventConfig.endTime))
            is not
            ({ } start, { } end)
        )
            return;
        var now = Utils.GetTimeStamp();
        if (end <= start || now <= start || now >= end)
            return;

        var seconds = int.TryParse(eventConfig.duringTime, out var during) ? during : 0;
        if (Record.festivals.Find(running => running.festival == eventConfig.rushName) is { } running)
        {
            if (isRemote || seconds < 1)
                return;
            running.endTime += seconds;
        }
        else if (seconds < 1)
            return;
        else
            Record.festivals.Add(
                new()
                {
                    festival = eventConfig.rushName,
                    startTime = start,
                    endTime = now + seconds,
                }
            );

        Record.historyFestivalIndex.Add(eventConfig.id);
        DataOffer.Instance.DelOfferByEventName(eventConfig.rushName);
        if (Panels.TryGetValue(eventConfig.rushName, out var panel))
            UIManager.Instance.PushUI(panel, UIArgs.Value(isHideUI: false, PanelPriority, PanelDelay));
        Save();
    }

    private void Process(Action start)
    {
        if (LevelManager.Instance.currentLevel <= LastLevelWithoutFestivals)
            return;

        EndWhatIsOver();
        start();
        Messenger.Broadcast(EventDefine.FESTIVAL_LIMIT_STATE_UPDATE);
        Save();
    }

    /// <summary>A festival ends at its end, and also when the clock stands before its start, as after the trusted time went back.</summary>
    private void EndWhatIsOver()
    {
        var now = Utils.GetTimeStamp();
        for (var index = Record.festivals.Count - 1; index >= 0; index--)
        {
            var festival = Record.festivals[index];
            if (festival.festival.Length > 0 && festival.endTime > 0 && (now >= festival.endTime || now <= festival.startTime))
            {
                Record.ResetActivity(festival);
                Messenger.Broadcast(EventDefine.RESET_FESTIVAL_LIMIT_DATA);
            }
        }
    }

    private static DataNewFestivalLimitSave Migrated(DataFestivalLimitSave old) =>
        new()
        {
            festivals =
                old.currentFestival.Length == 0
                    ? []
                    :
                    [
                        new()
                        {
                            festival = old.currentFestival,
                            startTime = old.delayActivityEndTime - OldFestivalSeconds,
                            endTime = old.delayActivityEndTime,
                        },
                    ],
        };
}

public sealed class DataNewFestivalLimitSave
{
    /// <summary>In the order they started; at most one of a kind.</summary>
    public List<FestivalLimitData> festivals = [];

    /// <summary>The kind of every festival that has ended. Nothing reads it.</summary>
    public List<string> historyFestivals = [];

    /// <summary>The id of every window that has started or lengthened a festival: none acts again.</summary>
    public List<int> historyFestivalIndex = [];

    public void ResetActivity(FestivalLimitData festivalLimitData)
    {
        festivals.Remove(festivalLimitData);
        historyFestivals.Add(festivalLimitData.festival);
    }
}

/// <summary>A festival that runs.</summary>
public sealed class FestivalLimitData
{
    public string festival = "";

    /// <summary>When the window that started it opened, in seconds since 1970.</summary>
    public long startTime;

    public long endTime;
}

/// <summary>The record of a game that knew only one festival at a time, read once to carry it over.</summary>
public sealed class DataFestivalLimitSave
{
    public string currentFestival = "";
    public string lastFestival = "";
    public long delayActivityEndTime;
    public int weekOfYear = -1;
}
