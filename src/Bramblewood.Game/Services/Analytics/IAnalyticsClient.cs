namespace Bramblewood;

/// <summary>How a value that the analytics service keeps is written.</summary>
public enum TAEventType
{
    /// <summary>Set once and never overwritten.</summary>
    ONCE,

    /// <summary>Added to what is stored.</summary>
    ADD,

    /// <summary>Overwritten.</summary>
    SET,
}

/// <summary>The host's analytics client. The game speaks to it through <see cref="TAEvent"/>.</summary>
public interface IAnalyticsClient
{
    string DeviceId { get; }

    string DistinctId { get; }

    /// <summary>Asked at every event for the properties that all events carry.</summary>
    Func<EventProperties>? DynamicSuperProperties { get; set; }

    /// <summary>Has the client report the application's start and end by itself.</summary>
    void EnableAutoTrack();

    /// <param name="kind">Null for a plain event; else how it relates to earlier events of its name.</param>
    void Track(string name, EventProperties properties, TAEventType? kind = null);

    void WriteUserProperty(TAEventType kind, string key, object? value);
}
