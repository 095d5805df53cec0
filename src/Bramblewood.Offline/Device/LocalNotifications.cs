namespace Bramblewood.Offline;

/// <summary>Puts a notification on the player's screen. Called on a timer's thread, while the game's frames stand still.</summary>
public interface INotificationPresenter
{
    void Show(LocalNotification notification);
}

/// <summary>
/// Stands in for a phone's notification service. What is scheduled is kept in a file, and falls due for as long as the game is
/// running in the background: a desktop has nobody to show it once the game has quit.
/// </summary>
/// <param name="host">The run's host.</param>
/// <param name="presenter">The desktop's own service, where there is one.</param>
public sealed class LocalNotifications(Host host, INotificationPresenter? presenter = null) : INotificationService, IDisposable
{
    private readonly JsonFile<List<LocalNotification>> queue = new(Path.Combine(host.DataFolder, "notifications.json"));
    private readonly List<ITimer> timers = [];
    private LocalNotification? lastShown;

    public event Action<LocalNotification>? Received;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<LocalNotification> Pending => queue.Value;

    public void Initialize(NotificationChannel channel)
    {
        IsInitialized = true;
        EnterForeground();
    }

    public void Schedule(LocalNotification notification)
    {
        queue.Value.RemoveAll(other => other.Id == notification.Id);
        queue.Value.Add(notification);
    }

    public void EnterBackground()
    {
        var now = host.Clock.GetUtcNow();
        queue.Value.RemoveAll(notification => notification.DeliveryTime <= now);
        queue.Save();
        if (presenter is null)
            return;

        foreach (var notification in Pending)
            timers.Add(
                host.Clock.CreateTimer(_ => Show(notification), null, notification.DeliveryTime - now, Timeout.InfiniteTimeSpan)
            );

        void Show(LocalNotification notification)
        {
            Volatile.Write(ref lastShown, notification);
            presenter.Show(notification);
        }
    }

    public void EnterForeground()
    {
        StopTimers();
        if (Pending.Count > 0)
        {
            queue.Value.Clear();
            queue.Save();
        }
        if (Interlocked.Exchange(ref lastShown, null) is { } shown)
            Received?.Invoke(shown);
    }

    public void Dispose() => StopTimers();

    private void StopTimers()
    {
        timers.ForEach(timer => timer.Dispose());
        timers.Clear();
    }
}
