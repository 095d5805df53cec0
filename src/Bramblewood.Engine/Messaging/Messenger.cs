/*
 * Passes calls between pieces of code that share only an event's name. The public overloads fix
 * the delegate type and hand over to Add, Remove and Send, which serve any number of arguments.
 * Add and Remove store a new array under the name, while a Send under way keeps walking the one it
 * fetched. Remove therefore also marks the subscription as cancelled, and Send looks at that mark
 * before each call.
 */
namespace Bramblewood.Engine;

public delegate void Callback();

public delegate void Callback<in T>(T value);

public delegate void Callback<in T1, in T2>(T1 first, T2 second);

public delegate void Callback<in T1, in T2, in T3>(T1 first, T2 second, T3 third);

/// <summary>
/// Events by name, each with one listener signature. Listeners are called in the order in which they were added. One that is
/// added during a broadcast waits for the next; one that is removed during a broadcast is not called any more.
/// </summary>
public static class Messenger
{
    // An event's array is replaced, never changed, so a broadcast walks the listeners that it started with.
    private static readonly RunLocal<Dictionary<string, Subscription[]>> events = new(() => []);

    public static void AddListener(string name, Callback listener) => Add(name, listener);

    public static void AddListener<T>(string name, Callback<T> listener) => Add(name, listener);

    public static void AddListener<T1, T2>(string name, Callback<T1, T2> listener) => Add(name, listener);

    public static void AddListener<T1, T2, T3>(string name, Callback<T1, T2, T3> listener) => Add(name, listener);

    public static void RemoveListener(string name, Callback listener) => Remove(name, listener);

    public static void RemoveListener<T>(string name, Callback<T> listener) => Remove(name, listener);

    public static void RemoveListener<T1, T2>(string name, Callback<T1, T2> listener) => Remove(name, listener);

    public static void RemoveListener<T1, T2, T3>(string name, Callback<T1, T2, T3> listener) => Remove(name, listener);

    /// <summary>
    /// Send needs a value to pass along, so an event without arguments sends a 0 that its lambda
    /// ignores.
    /// </summary>
    public static void Broadcast(string name) => Send(name, 0, static (Callback listener, int _) => listener());

    public static void Broadcast<T>(string name, T value) =>
        Send(name, value, static (Callback<T> listener, T value) => listener(value));

    public static void Broadcast<T1, T2>(string name, T1 first, T2 second) =>
        Send(name, (first, second), static (Callback<T1, T2> listener, (T1, T2) values) => listener(values.Item1, values.Item2));

    public static void Broadcast<T1, T2, T3>(string name, T1 first, T2 second, T3 third) =>
        Send(
            name,
            (first, second, third),
            static (Callback<T1, T2, T3> listener, (T1, T2, T3) values) => listener(values.Item1, values.Item2, values.Item3)
        );

    internal static void Add(string name, Delegate listener)
    {
        var subscriptions = SubscriptionsOf(name);
        // Comparing with the first listener is enough, since this check keeps all of an event's
        // listeners to one exact type. Once the last is removed, the name can take another
        // signature.
        if (subscriptions is [var first, ..] && first.Listener.GetType() != listener.GetType())
            throw Mismatch(name, first.Listener, listener.GetType());

        events.Value[name] = [.. subscriptions, new Subscription(listener)];
    }

    internal static void Remove(string name, Delegate listener)
    {
        var subscriptions = SubscriptionsOf(name);
        // Delegates are equal when target and method are, so a newly made delegate for the same
        // method is found. Of a listener added twice, only the later entry goes; an unknown one is
        // ignored.
        if (Array.FindLast(subscriptions, subscription => subscription.Listener.Equals(listener)) is not { } leaving)
            return;

        // Reaches broadcasts that still walk the old array, which the replacement below cannot do.
        leaving.IsCancelled = true;
        events.Value[name] = Array.FindAll(subscriptions, subscription => subscription != leaving);
    }

    private static void Send<TListener, TValues>(string name, TValues values, Action<TListener, TValues> call)
        where TListener : Delegate
    {
        foreach (var subscription in SubscriptionsOf(name))
        {
            // Listeners share one type, so a mismatch throws before any is called; without
            // listeners nothing is checked. Contravariance lets a Callback<object> hear a
            // broadcast string.
            if (subscription.Listener is not TListener listener)
                throw Mismatch(name, subscription.Listener, typeof(TListener));
            // Read just before each call, so a listener that an earlier one has removed is
            // skipped.
            if (!subscription.IsCancelled)
                Faults.Guard((call, listener, values), static state => state.call(state.listener, state.values));
        }
    }

    private static Subscription[] SubscriptionsOf(string name) => events.Value.GetValueOrDefault(name, []);

    private static FaultException Mismatch(string name, Delegate listener, Type offered) =>
        new($"The event '{name}' is heard as {listener.GetType()} by {listener.Method.DeclaringType}, not as {offered}.");

    private sealed class Subscription(Delegate listener)
    {
        public Delegate Listener { get; } = listener;

        public bool IsCancelled { get; set; }
    }
}
