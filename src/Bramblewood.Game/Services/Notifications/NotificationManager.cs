/*
 * Works out in how many seconds each kind of job, refill or offer will deserve a reminder, from
 * the saved data and the pieces on the board. NotificationSender asks for these delays when the
 * game loses focus or the player leaves for an island, and ignores those below 1. The switches
 * come from a bundled table, which a NOTIFICATION_CONFIG event can replace at any time after Init.
 * Plants, orders, daily tasks and the free chest check their own switch through IsDue; for the
 * other kinds the sender checks it before asking. Until IsPlayerReady holds, every delay is 0.
 */
namespace Bramblewood;

/// <summary>A row of "NotificationControl": the switch of one kind of reminder.</summary>
public sealed class NotificationControlObject
{
    public string Uid = "";
    /// <summary>
    /// Only 1 means on; any other number leaves the reminder off.
    /// </summary>
    public int Activate;
}

/// <summary>Which reminders are on, and in how many seconds each falls due. A delay below 1 means nothing to announce.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    // Work that is shorter than this is over before a reminder would be welcome.
    private const int ShortBuild = 300;
    private const int ShortOrder = 600;
    /// <summary>
    /// Compared with the configured length of a cut, not with the time it has left, and 900 itself
    /// counts.
    /// </summary>
    private const int ShortestAnnouncedCut = 900;

    private const int DailyTasksHour = 20;
    private const int FullEnergyMargin = 30;
    private const int FreeEnergyWindow = 7200;
    private const int FreeEnergyWarning = 900;
    private const int RipePlantLevel = 4;

    private List<NotificationControlObject> notificationControlObjects = [];

    /// <summary>Nobody is reminded of anything before they have finished the tutorial.</summary>
    public static bool IsPlayerReady => GameManager.Instance.enterGame && DataGuide.Instance.IsGuideFinish();

    private static long Now => Utils.GetTimeStamp();

    /// <summary>
    /// Start of the current day as a timestamp, found by cutting the time of day from Now.
    /// </summary>
    private static long Midnight => Utils.DateTimeToTimeStamp(Utils.TimeStampToDateTime(Now).Date);

    public void Init()
    {
        // The table is loaded before listening starts, so that it cannot overwrite switches that
        // arrive by event.
        LoadData();
        Listen<string>(EventDefine.NOTIFICATION_CONFIG, NotificationConfig);
    }

    public void LoadData() =>
        notificationControlObjects = ResourceManager.LoadTable<List<NotificationControlObject>>("NotificationControl");

    /// <summary>Replaces every switch with the remote ones, unless the text is empty or unreadable.</summary>
    public void NotificationConfig(string config)
    {
        // Null rows are dropped, since IsActivate reads every row. The new list replaces the old
        // one whole, so a kind that it leaves out is switched off.
        if (Json.TryRead<List<NotificationControlObject?>>(config, out var switches))
            notificationControlObjects = [.. switches.OfType<NotificationControlObject>()];
    }

    /// <summary>
    /// A kind without a row counts as off, and of two rows with the same Uid the first decides.
    /// </summary>
    public bool IsActivate(string pointKey) => notificationControlObjects.Find(row => row.Uid == pointKey) is { Activate: 1 };

    /// <summary>
    /// Sites with 300 seconds or less to go are dropped before the minimum is taken: with 120, 400
    /// and 900 seconds left, the answer is 400.
    /// </summary>
    public int GetBuildingFinishedDelay() =>
        Soonest(BuildTimesLeft(site => !site.isBuildingActive).Where(left => left > ShortBuild));

    /// <summary>
    /// Unlike the reminder above, this counts short builds too, because a worker is freed however
    /// brief the job was. It gives the soonest build, which GetWorkersIdleDelay then weighs against
    /// the other kinds of job.
    /// </summary>
    public int GetBuildingFinishedDelayGaming() =>
        Soonest(BuildTimesLeft(site => site.startBuildingTime > 0).Where(left => left > 0));

    public int GetPlantFinishedDelay() =>
        IsDue("PlantComplete")
            ? Soonest(
                from plant in DataMap.Instance.GetAllPlantPiece()
                where plant is { level: RipePlantLevel, startCollectTime: > 0, curLimit: > 0 }
                let crop = PiecesReproductionManager.Instance.GetReproductionObject(plant.obid)
                where crop is not null
                select Utils.SecondsUntil(plant.startCollectTime + crop.Delay)
            )
            : 0;

    /// <summary>
    /// Counts only orders already started that have more than 600 seconds left. A dish of 3600
    /// seconds begun 1000 seconds ago gives 2600.
    /// </summary>
    public int GetOrderFinishedDelay() =>
        IsDue("OrderComplete")
            ? Soonest(
                from order in DataGameOrder.Instance.GetOrderList()
                let dish = GameOrderManager.Instance.GetGameOrder(order.uid)
                where order.startTime > 0 && dish is not null
                let left = dish.delay - (Now - order.startTime)
                where left > ShortOrder
                select (int)left
            )
            : 0;

    /// <summary>
    /// Aims at 20:00 today while some daily quest still has its reward unclaimed. After that hour
    /// the difference is negative and becomes 0, so nothing is announced until the next day.
    /// </summary>
    public int GetTaskDailyDelay() =>
        IsDue("DailyQuestAlmostDone") && DataQuestDaily.Instance.GetAllQuestWithNoReward().Count > 0
            ? Math.Max(
                0,
                Utils.SecondsUntil(Utils.DateTimeToTimeStamp(Utils.TimeStampToDateTime(Now).Date.AddHours(DailyTasksHour)))
            )
            : 0;

    public int GetChestFreeDelay() => IsDue("FreeChestRefresh") ? ConstantsManager.Instance.CalShopDelay() : 0;

    // The running countdown, not the saved one: focus is lost before the pause that saves it.
    public int GetFullEnergyDelay()
    {
        var user = DataUser.Instance.GetDataUser();
        // A festival can change the refill interval by a factor; the product is cut to whole
        // seconds.
        var interval = (int)(EnergyRefill.NormalInterval * FestivalLimitManager.Instance.GetEnergyIncreaseRefillRateFactor());
        return RefillDelay(user.energy - user.curEnergy, DataUser.Instance.GetEnergyTime(), interval);
    }

    public int GetFullEventEnergyDelay()
    {
        var land = DataEventLand.Instance.datasave;
        // Event energy refills at the plain interval, without the festival factor used for energy
        // at home.
        return RefillDelay(land.energy - land.curEnergy, land.energyTime, EnergyRefill.NormalInterval);
    }

    /// <summary>
    /// Takes the first base castle under construction in board order, not the soonest, and gives 0
    /// when there is none.
    /// </summary>
    public int GetCastleDelay() =>
        (
            from view in OnBoard<UICastle>(board => board.GetAllCastlePieces())
            let castle = (Castle)view.data
            where castle is { isBase: true, startBuildingTime: > 0 }
            select Utils.SecondsUntil(castle.startBuildingTime + view.GetCastTime())
        ).FirstOrDefault();

    public int GetMineDelay() =>
        OnBoard<UIMine>(board => board.GetAllMinePieces())
            .Where(view => view.data is Mine { startMineBuildingTime: > 0 })
            .Select(view => view.CalTimeRemainingBuilding())
            .FirstOrDefault();

    /// <summary>Until shortly before the open, unclaimed window of free energy closes.</summary>
    public int GetScratchEnergyDelay()
    {
        if (!IsPlayerReady || DataUser.Instance.FreebigEnergyPack() || DataUser.Instance.FreeScratchEnergyPack())
            return 0;
        // Only the first energy offer is looked at; an empty list means there is no window to warn
        // about.
        if (ShopManager.Instance.GetShopEnergy() is not [var ticket, ..])
            return 0;

        // Each entry is a window's opening time in seconds after midnight, and its position is the
        // key under which DataShop records the claim.
        foreach (var (index, start) in ticket.delays.Index())
        {
            // A window is open from its start through 7200 seconds later. If it is claimed
            // already, the search goes on to the next one. When 1000 seconds have passed the
            // answer is 7200 - 900 - 1000 = 5300; from 6300 seconds on it is 0, as the moment to
            // warn has gone.
            if (
                Utils.SecondsSince(Midnight + start) is >= 0 and <= FreeEnergyWindow and var elapsed
                && !DataShop.Instance.IsExist(index)
            )
                return Math.Max(0, FreeEnergyWindow - FreeEnergyWarning - elapsed);
        }
        return 0;
    }

    /// <summary>Until the last of the long final cuts is done.</summary>
    public int GetRemoveObstacleDelay() =>
        LongestCut(obstacle =>
            obstacle.cutTimes == obstacle.level
            && obstacle.GetObstacleConfig(obstacle.cutTimes) is { delay: >= ShortestAnnouncedCut }
        );

    public int GetRemoveObstacleDelayGaming() => LongestCut(_ => true);

    /// <summary>Until the longest kind of job at home is done, if no worker is idle now.</summary>
    public int GetWorkersIdleDelay() =>
        DataUser.Instance.GetDataUser().curWorker > 0
            ? 0
            : new[] { GetRemoveObstacleDelayGaming(), GetBuildingFinishedDelayGaming(), GetCastleDelay(), GetMineDelay() }.Max();

    /// <summary>
    /// An empty sequence yields 0, which callers read as nothing to announce; Min alone would throw
    /// on it.
    /// </summary>
    private static int Soonest(IEnumerable<int> delays) => delays.DefaultIfEmpty().Min();

    /// <summary>
    /// The first missing point arrives after secondsToNext and each later one after a full
    /// interval. With 3 missing, 40 seconds to the next and an interval of 120, that is 40 + 2 *
    /// 120 + 30 = 310. Full or overfull energy gives 0.
    /// </summary>
    private static int RefillDelay(int missing, int secondsToNext, int interval) =>
        IsPlayerReady && missing > 0 ? secondsToNext + (missing - 1) * interval + FullEnergyMargin : 0;

    /// <summary>
    /// The board is queried only while its UI is alive, so with no board up the delays built on it
    /// come out as 0.
    /// </summary>
    private static IEnumerable<T> OnBoard<T>(Func<UIMap, List<UIPiece>> query) =>
        IsPlayerReady && UIControl.instance.IsAlive() ? query(UIControl.Board).OfType<T>() : [];

    /// <summary>
    /// A site whose piece is unknown or has no build time gets duration 0 and is left out. The
    /// predicate decides which of the remaining sites count.
    /// </summary>
    private static IEnumerable<int> BuildTimesLeft(Func<PieceSaveData, bool> counts) =>
        from site in IsPlayerReady ? DataMap.Instance.GetAllBuildingPiece() : []
        let duration = PieceManager.Instance.GetPieceById(site.obid)?.delay ?? 0
        where duration > 0 && counts(site)
        select Utils.SecondsUntil(site.startBuildingTime + duration);

    /// <summary>
    /// Only obstacles with a cut under way are considered. The appended 0 keeps Max from throwing
    /// when there are none.
    /// </summary>
    private static int LongestCut(Func<Obstacle, bool> counts) =>
        OnBoard<UIObstacle>(board => board.GetAllObstacleAndResPieces())
            .Where(view => view.data is Obstacle { lastActiveTime: > 0 } obstacle && counts(obstacle))
            .Select(view => view.GetCalTimeRemaining())
            .Append(0)
            .Max();

    private bool IsDue(string switchKey) => IsPlayerReady && IsActivate(switchKey);
}
