namespace Bramblewood;

/// <summary>A message of the start-up's bus. Listeners tell the kinds apart by their type.</summary>
public interface IEventMessage;

/// <summary>The typed bus over which patching, its window and the game tell each other how far the start has come.</summary>
public static class EventManager
{
    private static readonly RunLocal<Dictionary<Type, List<Action<IEventMessage>>>> listeners = new(() => []);
    private static readonly RunLocal<List<PostWrapper>> posted = new(() => []);

    public static void AddListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage => AddListener(typeof(T), listener);

    /// <summary>A listener is kept only once for a kind.</summary>
    public static void AddListener(Type eventType, Action<IEventMessage> listener)
    {
        if (!ListenersOf(eventType).Contains(listener))
            ListenersOf(eventType).Add(listener);
    }

    public static void RemoveListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage => RemoveListener(typeof(T), listener);

    public static void RemoveListener(Type eventType, Action<IEventMessage> listener) => ListenersOf(eventType).Remove(listener);

    public static void ClearListeners() => listeners.Value.Clear();

    public static int GetAllListenerCount() => listeners.Value.Values.Sum(kind => kind.Count);

    /// <summary>Delivers at once, to the newest listener first.</summary>
    public static void SendMessage(IEventMessage message)
    {
        var current = ListenersOf(message.GetType());
        foreach (var listener in Enumerable.Reverse(current.ToArray()).Where(current.Contains))
            listener(message);
    }

    /// <summary>Delivers in the first <see cref="Update"/> of a later frame, the newest message first.</summary>
    public static void PostMessage(IEventMessage message) => posted.Value.Add(new PostWrapper(Time.Frame, message));

    public static void Update()
    {
        var waiting = posted.Value;
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var (postFrame, message) = waiting[i];
            if (postFrame >= Time.Frame)
                continue;
            waiting.RemoveAt(i);
            SendMessage(message);
        }
    }

    private static List<Action<IEventMessage>> ListenersOf(Type kind) =>
        listeners.Value.TryGetValue(kind, out var found) ? found : listeners.Value[kind] = [];

    private readonly record struct PostWrapper(long PostFrame, IEventMessage Message);
}

/// <summary>One owner's listeners on the start-up's bus, which it takes off together.</summary>
public sealed class EventGroup
{
    private readonly HashSet<(Type Kind, Action<IEventMessage> Listener)> added = [];

    public void AddListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage
    {
        if (added.Add((typeof(T), listener)))
            EventManager.AddListener<T>(listener);
        else
            Log.Warning($"Event listener is exist : {typeof(T)}");
    }

    public void RemoveAllListener()
    {
        foreach (var (kind, listener) in added)
            EventManager.RemoveListener(kind, listener);
        added.Clear();
    }
}
