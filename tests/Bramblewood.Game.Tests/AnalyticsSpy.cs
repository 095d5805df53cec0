/*
 * Stands in for the analytics service in tests by appending calls to in-memory lists, in the order
 * they arrive, for assertions to read.
 */
namespace Bramblewood.Tests;

/// <summary>An analytics client that keeps what it is sent.</summary>
public sealed class AnalyticsSpy : IAnalyticsClient
{
    public List<(string Name, EventProperties Properties)> Events { get; } = [];

    public List<(TAEventType Kind, string Key, object? Value)> UserProperties { get; } = [];

    public string DeviceId => "device";

    public string DistinctId => "player";

    public Func<EventProperties>? DynamicSuperProperties { get; set; }

    /// <summary>
    /// The query is lazy: a result that is enumerated again also includes events tracked since.
    /// </summary>
    public IEnumerable<EventProperties> Named(string name) =>
        Events.Where(sent => sent.Name == name).Select(sent => sent.Properties);

    public void EnableAutoTrack() { }

    /// <summary>
    /// The kind is dropped, so tests can't tell events apart by it.
    /// </summary>
    public void Track(string name, EventProperties properties, TAEventType? kind = null) => Events.Add((name, properties));

    public void WriteUserProperty(TAEventType kind, string key, object? value) => UserProperties.Add((kind, key, value));
}
