/*
 * Turns the delays of NotificationManager into system notifications and in-game tips. When the
 * game loses focus, every row of Reminders goes through Send into the service's queue, which
 * EnterBackground then hands to the system; regaining focus calls EnterForeground to clear them.
 * Tips take another path: ArmIslandTips starts a timer for each, whose serial is kept in timer so
 * that ReInitGamingNote can cancel it. Send does nothing useful until Init has initialized the
 * service and the player is ready.
 */
namespace Bramblewood;

/// <summary>
/// Reminds the player of finished work: through the system while the game is in the background, and with a bubble at the travel
/// button while they are on an event island.
/// </summary>
public sealed class NotificationSender : Singleton<NotificationSender>
{
    /// <summary>
    /// These ids select a row in Reminders or Tips, and the reminders' ids also name the queued
    /// notification and appear in analytics. An id found in neither table, such as this one, makes
    /// Send do nothing.
    /// </summary>
    public const int TEST = 10000;
    public const int NOTIFICATIONS_PLAYER_CALL_BACK = 10001;
    public const int NOTIFICATIONS_SCRATCH_TICKET_READY = 10002;
    public const int NOTIFICATIONS_BUILDING_FINISHED = 10003;
    public const int NOTIFICATIONS_ORDER_FINISHED = 10004;
    public const int NOTIFICATIONS_PLANT_FINISHED = 10005;
    public const int NOTIFICATIONS_DAILYQUESTALMOSTDONE = 10006;
    public const int NOTIFICATIONS_FREECHESTREFRESH = 10007;
    public const int NOTIFICATIONS_FULLOFENERGY = 10008;
    public const int NOTIFICATIONS_CASTLECOMPLETE = 10009;
    public const int NOTIFICATIONS_ENERGYLOTTERYALMOSTMISS = 10010;
    public const int NOTIFICATIONS_MINECOMPLETE = 10011;
    public const int NOTIFICATIONS_TREECUTCOMPLETE = 10012;
    public const int NOTIFICATIONS_GAMING_ENERGYSCRATCH = 10013;
    public const int NOTIFICATIONS_GAMING_ENERGYFULL = 10014;
    public const int NOTIFICATIONS_GAMING_WORKERS = 10015;
    public const int NOTIFICATIONS_FULLOFEVENTENERGY = 10016;

    /// <summary>
    /// 23 hours, or 82,800 seconds, after the game loses focus.
    /// </summary>
    private const int CallBackSeconds = 23 * 60 * 60;

    private static readonly NotificationChannel c1 = new("Bramblewood", "GooglePlay", "Generic notifications");

    /// <summary>
    /// One row for each reminder. A row names its switch only where the delay method does not check
    /// one itself, so a new row needs the check in one of the two places. Both energy rows share a
    /// topic and a switch but have their own ids, since the queue holds a single notification per
    /// id and one would otherwise replace the other.
    /// </summary>
    private static readonly IReadOnlyList<Reminder> Reminders =
    [
        new(NOTIFICATIONS_PLAYER_CALL_BACK, "player.call.back", _ => CallBackSeconds),
        new(NOTIFICATIONS_SCRATCH_TICKET_READY, "scratch.ticket.ready", _ => (int)ShopManager.Instance.GetShopEnergyDelay()),
        new(NOTIFICATIONS_BUILDING_FINISHED, "building.complete", due => due.GetBuildingFinishedDelay(), "BuildingComplete"),
        new(NOTIFICATIONS_ORDER_FINISHED, "order.complete", due => due.GetOrderFinishedDelay()),
        new(NOTIFICATIONS_PLANT_FINISHED, "crop.ripe", due => due.GetPlantFinishedDelay()),
        new(NOTIFICATIONS_DAILYQUESTALMOSTDONE, "daily.quest.almost.done", due => due.GetTaskDailyDelay()),
        new(NOTIFICATIONS_FREECHESTREFRESH, "new.free.chest", due => due.GetChestFreeDelay()),
        new(NOTIFICATIONS_FULLOFENERGY, "energy.refill", due => due.GetFullEnergyDelay(), "FullOfEnergy"),
        new(NOTIFICATIONS_CASTLECOMPLETE, "castle.complete", due => due.GetCastleDelay(), "CastleComplete"),
        new(
            NOTIFICATIONS_ENERGYLOTTERYALMOSTMISS,
            "scratch.ticket.pass",
            due => due.GetScratchEnergyDelay(),
            "EnergyLotteryAlmostMiss"
        ),
        new(NOTIFICATIONS_MINECOMPLETE, "mine.restore", due => due.GetMineDelay(), "MineComplete"),
        new(NOTIFICATIONS_TREECUTCOMPLETE, "tree.cut.finish", due => due.GetRemoveObstacleDelay(), "TreeCutComplete"),
        new(NOTIFICATIONS_FULLOFEVENTENERGY, "energy.refill", due => due.GetFullEventEnergyDelay(), "FullOfEnergy"),
    ];

    /// <summary>
    /// Tips shown inside the running game, keyed by the id given to Send. They reuse delays of
    /// NotificationManager but have switches of their own, so a tip can be on while the matching
    /// system reminder is off.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, IslandTip> Tips = new Dictionary<int, IslandTip>
    {
        [NOTIFICATIONS_GAMING_ENERGYSCRATCH] = new(
            "GamingEnergyScratchNotice",
            due => due.GetScratchEnergyDelay(),
            "tips.island.attention.lottery.ready",
            "energyScratch",
            "FreeEnergyReady"
        ),
        [NOTIFICATIONS_GAMING_ENERGYFULL] = new(
            "GamingEnergyFullNotice",
            due => due.GetFullEnergyDelay(),
            "tips.island.attention.full.energy",
            "energyFull",
            "EnergyFull"
        ),
        [NOTIFICATIONS_GAMING_WORKERS] = new(
            "GamingWorkerIdle",
            due => due.GetWorkersIdleDelay(),
            "tips.island.attention.worker.ready",
            "workerIdle",
            "WorkerFree"
        ),
    };

    /// <summary>The serials of the tips' timers.</summary>
    private readonly List<int> timer = [];

    private static INotificationService notificationsManager => Runtime.Service<INotificationService>();

    public void Init()
    {
        // Subscribing comes first, so that a notification reported during initialization is not
        // missed. A second call to Init would subscribe again and report each one twice.
        notificationsManager.Received += OnReceived;
        notificationsManager.Initialize(c1);
    }

    /// <summary>Schedules the reminder, or arms the tip, of an id, if it is switched on and has something to announce.</summary>
    public void Send(int id)
    {
        // Before the service is ready, a call only asks for initialization and schedules nothing.
        // After that, Tips is searched before Reminders, so an id present in both would act as a
        // tip.
        if (!notificationsManager.IsInitialized)
            notificationsManager.Initialize(c1);
        else if (!NotificationManager.IsPlayerReady)
            return;
        else if (Tips.TryGetValue(id, out var tip))
            Arm(tip);
        else if (Reminders.FirstOrDefault(reminder => reminder.Id == id) is { } reminder)
            Schedule(reminder);
    }

    /// <summary>Cancels every tip.</summary>
    public void ReInitGamingNote()
    {
        // Cancelling comes before the list is cleared, because the serials are the only handle on
        // the timers.
        timer.ForEach(serial => TimerManager.Instance.Delete(serial));
        timer.Clear();
    }

    /// <summary>Arms the tips afresh, as the player leaves home for an event island.</summary>
    public void ArmIslandTips()
    {
        // Without this, a second departure would leave the earlier timers running and show the
        // same tip twice.
        ReInitGamingNote();
        Send(NOTIFICATIONS_GAMING_ENERGYFULL);
        Send(NOTIFICATIONS_GAMING_ENERGYSCRATCH);
        Send(NOTIFICATIONS_GAMING_WORKERS);
    }

    /// <summary>
    /// Losing focus rebuilds the whole schedule from the current state, so work begun or finished
    /// during play is taken into account. Before initialization neither direction does anything.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!notificationsManager.IsInitialized)
            return;

        if (focused)
        {
            notificationsManager.EnterForeground();
            return;
        }

        // The queue has to be filled before EnterBackground, which passes on what it holds at that
        // moment. A reminder with nothing to announce adds no entry.
        foreach (var reminder in Reminders)
            Send(reminder.Id);
        notificationsManager.EnterBackground();
    }

    /// <summary>
    /// When the switch is off the delay is not even computed and 0 is returned. A null switch means
    /// that the row has none to check here.
    /// </summary>
    private static int DelayOf(string? switchKey, Func<NotificationManager, int> delay) =>
        switchKey is null || NotificationManager.Instance.IsActivate(switchKey) ? delay(NotificationManager.Instance) : 0;

    private static void Schedule(Reminder reminder)
    {
        // The pattern tests the delay and names it in one step, so the delay method runs just
        // once. For example, 0 schedules nothing and 310 schedules a notification 310 seconds
        // ahead.
        if (DelayOf(reminder.Switch, reminder.Delay) is >= 1 and var delay)
        {
            // The topic "crop.ripe" gives the title key "notifications.title.crop.ripe" and the
            // text key "notifications.crop.ripe"; both must exist in the translations.
            var title = GameManager.Instance.GetTranslation($"notifications.title.{reminder.Topic}");
            ScheduleNotification(
                delay,
                title,
                GameManager.Instance.GetTranslation($"notifications.{reminder.Topic}"),
                reminder.Id
            );
        }
    }

    // The system delivers by the device's clock, which may be set apart from the trusted time that the delays are reckoned in.
    private static void ScheduleNotification(int delay, string title, string body, int id) =>
        notificationsManager.Schedule(new(id, title, body, Runtime.Current.Host.Clock.GetUtcNow().AddSeconds(delay)));

    private static void Show(IslandTip tip)
    {
        // The tag is recorded and the event sent even when no HUD is alive to show the bubble.
        GameManager.Instance.bubbleTips.Add(tip.Tag);
        if (UIFrameLogic.instance is { } hud && hud.IsAlive())
            hud.OnShowLandTips(GameManager.Instance.GetTranslation(tip.TextKey));
        TAEvent.SendEvent("island_notification", new() { ["msg_name"] = tip.AnalyticsName, ["action_type"] = "MsgPopup" });
    }

    /// <summary>
    /// Reports which reminder reached the player to both analytics services, as text to the first
    /// and as a number to the second.
    /// </summary>
    private static void OnReceived(LocalNotification notification)
    {
        UmengEvent.Instance.UmengOnEvent(UmengConst.BACK_FROM_NOTIFICATION, $"{notification.Id}");
        TAEvent.SendEvent("notification_enter", new() { ["id"] = notification.Id });
    }

    /// <summary>
    /// The delay is worked out once, at arming. Later changes, such as energy spent meanwhile, do
    /// not move the timer; only arming afresh does.
    /// </summary>
    private void Arm(IslandTip tip)
    {
        if (DelayOf(tip.Switch, tip.Delay) is >= 1 and var delay)
            timer.Add(TimerManager.Instance.Add(delay, _ => Show(tip)));
    }

    /// <param name="Id">The id that the system knows it by.</param>
    /// <param name="Topic">The end of its title's and its text's keys.</param>
    /// <param name="Delay">Seconds from now; below 1 when there is nothing to announce.</param>
    /// <param name="Switch">Its row in "NotificationControl", unless it has none or its delay asks for itself.</param>
    private sealed record Reminder(int Id, string Topic, Func<NotificationManager, int> Delay, string? Switch = null);

    /// <summary>
    /// Switch is required here, unlike in Reminder. Tag is what Show adds to bubbleTips, and
    /// TextKey is a whole translation key rather than the end of one.
    /// </summary>
    private sealed record IslandTip(
        string Switch,
        Func<NotificationManager, int> Delay,
        string TextKey,
        string Tag,
        string AnalyticsName
    );
}
