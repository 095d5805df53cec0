using System.Globalization;

namespace Bramblewood.Offline;

/// <summary>
/// Windows of one kind of event that repeat from the calendar's epoch: window k opens at <c>Epoch + k·Period + Offset</c>, lasts
/// <see cref="Length"/>, and holds <c>Entries[k mod n]</c>, so that the entries take their turns.
/// </summary>
public sealed record EventSeries(TimeSpan Period, TimeSpan Length, IReadOnlyList<string> Entries, TimeSpan Offset = default)
{
    public EventWindow Window(long index)
    {
        var start = EventCalendar.Epoch + Period * index + Offset;
        return new(Entries[(int)(((index % Entries.Count) + Entries.Count) % Entries.Count)], start, start + Length);
    }

    /// <summary>The window that opened last at or before this time, even if it has closed since.</summary>
    public EventWindow Latest(DateTime now) => Window(IndexAt(now));

    /// <summary>The windows still to close after this time, the one open now first, in the order they open.</summary>
    public IEnumerable<EventWindow> Ahead(DateTime now)
    {
        // A window may outlast its period, and so still be open when the next one has begun.
        var overlap = (long)Math.Ceiling(Length / Period);
        for (var index = IndexAt(now) - overlap + 1; ; index++)
            if (Window(index) is var window && window.End > now)
                yield return window;
    }

    private long IndexAt(DateTime now) => (long)Math.Floor((now - EventCalendar.Epoch - Offset) / Period);
}

/// <summary>One stretch of local wall-clock time in which an event runs.</summary>
public readonly record struct EventWindow(string Entry, DateTime Start, DateTime End)
{
    public bool Holds(DateTime now) => Start <= now && now < End;

    public string StartText => Start.ToString(EventCalendar.DateFormat, CultureInfo.InvariantCulture);

    public string EndText => End.ToString(EventCalendar.DateFormat, CultureInfo.InvariantCulture);
}
