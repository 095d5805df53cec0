/*
 * Checks that reminders are scheduled when the game is paused, cleared when it resumes, and timed
 * by the device's clock, and that tips appear during play. Most tests start from
 * WithThreeEnergyMissing, which makes the time until full energy predictable, then pause the
 * runtime and read the pending list through DelayOf or DueIn. The delivery test instead builds its
 * own LocalNotifications with a Presenter that signals when something has been shown.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class NotificationTests
{
    /// <summary>
    /// Looked up at each use, because every test runs a game with a runtime of its own.
    /// </summary>
    private static LocalNotifications Service => (LocalNotifications)Runtime.Service<INotificationService>();

    [Fact]
    public void Minimising_schedules_the_reminders_and_returning_clears_them()
    {
        using var game = WithThreeEnergyMissing();
        // The first missing energy comes after GetEnergyTime() seconds and the other two after 180
        // each, with 30 seconds on top. If 100 seconds remain, the reminder is due in 100 + 360 +
        // 30 = 490. It is read before the pause, as the delay counts from that moment.
        var untilFull = DataUser.Instance.GetEnergyTime() + 2 * 180 + 30;

        game.Runtime.Pause();
        Assert.Equal(23 * 3600, DelayOf(NotificationSender.NOTIFICATIONS_PLAYER_CALL_BACK));
        Assert.Equal(untilFull, DelayOf(NotificationSender.NOTIFICATIONS_FULLOFENERGY));
        Assert.Null(DelayOf(NotificationSender.NOTIFICATIONS_BUILDING_FINISHED));
        // A second service on the same host must find the same list, which shows that it is stored
        // and not just held in memory.
        Assert.Equal(Service.Pending, new LocalNotifications(game.Runtime.Host).Pending);

        game.Runtime.Resume();
        Assert.Empty(new LocalNotifications(game.Runtime.Host).Pending);

        // Activate 0 switches the energy reminder off, so the next pause leaves only the call to
        // come back.
        Messenger.Broadcast(EventDefine.NOTIFICATION_CONFIG, """[{"Uid": "FullOfEnergy", "Activate": 0}]""");
        game.Runtime.Pause();
        Assert.Equal(NotificationSender.NOTIFICATIONS_PLAYER_CALL_BACK, Assert.Single(Service.Pending).Id);
    }

    [Theory]
    [InlineData(-2), InlineData(2)]
    public void A_reminder_falls_due_by_the_devices_clock_when_it_is_set_apart_from_the_true_time(int hoursAhead)
    {
        var ahead = TimeSpan.FromHours(hoursAhead);
        // With 2 the network reports a time two hours behind the host's clock, with -2 one two
        // hours ahead of it.
        using var game = WithThreeEnergyMissing(host => host.Provide<INetworkTime>(new TimeServer(host.Clock, ahead)));
        var untilFull = DataUser.Instance.GetEnergyTime() + 2 * 180 + 30;

        game.Runtime.Pause();

        // The delay is counted from the host's clock and not from Utils.GetTimeStamp() as in
        // DelayOf, because the two times are set apart here. Mixing them would shift the result by
        // 7200 seconds.
        var deviceNow = game.Runtime.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
        Assert.Equal(untilFull, DueIn(NotificationSender.NOTIFICATIONS_FULLOFENERGY, deviceNow));
        Assert.Equal(23 * 3600, DueIn(NotificationSender.NOTIFICATIONS_PLAYER_CALL_BACK, deviceNow));
    }

    [Fact]
    public void Nothing_is_scheduled_before_the_game_is_entered()
    {
        // Two steps after the launch the game has not been entered, so a pause has nothing to
        // remind of.
        using var game = Playthrough.Launch().Step().Step();

        game.Runtime.Pause();

        Assert.Empty(Service.Pending);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_island_tip_shows_when_it_is_due_unless_the_player_has_gone_home(bool goesHome, int tips)
    {
        using var game = WithThreeEnergyMissing();

        // Arming twice must still give a single tip, hence the expected count of 1.
        NotificationSender.Instance.ArmIslandTips();
        NotificationSender.Instance.ArmIslandTips();
        if (goesHome)
            NotificationSender.Instance.ReInitGamingNote();
        // Three energy at 180 seconds each take at most 540, so 600 seconds cover the tip. Frames
        // of one second keep this to 600 steps.
        game.Wait(600, frameSeconds: 1);

        Assert.Equal(tips, GameManager.Instance.bubbleTips.Count(tag => tag == "energyFull"));
    }

    [Fact]
    public void A_reminder_is_shown_in_the_background_and_reported_on_return()
    {
        using var run = new BareRun();
        var host = Runtime.Current.Host;
        var screen = new Presenter();
        using var service = new LocalNotifications(host, screen);
        List<int> received = [];
        service.Received += notification => received.Add(notification.Id);

        // One reminder falls due almost at once and the other in an hour, so only the first can be
        // reported on return.
        service.Schedule(new(1, "Soon", "", host.Clock.GetUtcNow().AddMilliseconds(5)));
        service.Schedule(new(2, "Later", "", host.Clock.GetUtcNow().AddHours(1)));
        service.EnterBackground();
        // Holds the test until Show has been called and fails after 30 seconds. Returning to the
        // foreground earlier could come before the reminder was shown.
        Assert.True(screen.HasShown.Wait(TimeSpan.FromSeconds(30)));
        service.EnterForeground();

        Assert.Equal([1], received);
    }

    private static long? DelayOf(int id) => DueIn(id, Utils.GetTimeStamp());

    /// <summary>
    /// Gives null when no reminder with the id is pending, and throws when the id is pending twice,
    /// so a duplicate fails the test.
    /// </summary>
    private static long? DueIn(int id, long now) =>
        Service.Pending.SingleOrDefault(notification => notification.Id == id)?.DeliveryTime.ToUnixTimeSeconds() - now;

    private static Playthrough WithThreeEnergyMissing(Action<Host>? prepare = null)
    {
        var game = Playthrough.AfterTutorial(new() { Prepare = prepare });
        var user = DataUser.Instance.GetDataUser();
        // UpdateEnergy takes a change, not a new value. With a full amount of 100 and 80 at hand
        // it adds 17, which leaves 97.
        DataUser.Instance.UpdateEnergy(user.energy - user.curEnergy - 3);
        return game.Wait(10);
    }

    private sealed class Presenter : INotificationPresenter
    {
        public ManualResetEventSlim HasShown { get; } = new();

        public void Show(LocalNotification notification) => HasShown.Set();
    }

    /// <summary>Tells a time that the device's clock is set ahead of, by <paramref name="deviceAhead"/>.</summary>
    private sealed class TimeServer(TimeProvider device, TimeSpan deviceAhead) : INetworkTime
    {
        public Task<DateTime?> RequestAsync(CancellationToken giveUp) =>
            Task.FromResult<DateTime?>((device.GetUtcNow() - deviceAhead).UtcDateTime);
    }
}
