/*
 * Forwards subscriptions and messages to Messenger, putting a prefix on each name so that both
 * sides meet on the same channel.
 */
namespace CorvaneSDK;

/// <summary>The SDK's message bus: the game's <see cref="Messenger"/>, under names that the game's own cannot collide with.</summary>
public static class PubSub
{
    public static void Subscribe(string message, Callback handler) => Messenger.AddListener(Channel(message), handler);

    public static void Subscribe<T>(string message, Callback<T> handler) => Messenger.AddListener(Channel(message), handler);

    /// <summary>
    /// The types should match what is published: MESSAGE_ADSDK_EVENT, for one, carries an AdBase
    /// and an AdEvent.
    /// </summary>
    public static void Subscribe<T1, T2>(string message, Callback<T1, T2> handler) =>
        Messenger.AddListener(Channel(message), handler);

    public static void Unsubscribe(string message, Callback handler) => Messenger.RemoveListener(Channel(message), handler);

    public static void Publish(string message) => Messenger.Broadcast(Channel(message));

    public static void Publish<T>(string message, T value) => Messenger.Broadcast(Channel(message), value);

    public static void Publish<T1, T2>(string message, T1 first, T2 second) =>
        Messenger.Broadcast(Channel(message), first, second);

    /// <summary>
    /// Turns "MESSAGE_ADSDK_INIT" into "CorvaneSDK/MESSAGE_ADSDK_INIT". Code that calls Messenger
    /// directly needs the prefixed name.
    /// </summary>
    private static string Channel(string message) => $"{nameof(CorvaneSDK)}/{message}";
}
