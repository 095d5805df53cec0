namespace Bramblewood;

public sealed record NotificationChannel(string Id, string Name, string Description);

public sealed record LocalNotification(int Id, string Title, string Body, DateTimeOffset DeliveryTime);

/// <summary>The system's local notifications. What is scheduled waits in a queue until the game goes to the background.</summary>
public interface INotificationService
{
    /// <summary>A notification reached the player while they were away. Raised on the main thread.</summary>
    event Action<LocalNotification>? Received;

    bool IsInitialized { get; }

    void Initialize(NotificationChannel channel);

    /// <summary>Queues a notification, in place of any with its id.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Hands the queue's future entries to the system.</summary>
    void EnterBackground();

    /// <summary>Dismisses what is shown, and cancels what is still to come.</summary>
    void EnterForeground();
}
