namespace Bramblewood.Dev;

/// <summary>A device clock that moves only when told to.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public void Advance(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
