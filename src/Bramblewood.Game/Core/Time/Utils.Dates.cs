using System.Globalization;

namespace CorvaneGame;

// Dates that schedules send as text.
public static partial class Utils
{
    /// <summary>A schedule's date and time, read as the player's own wall-clock time, in seconds since 1970; none if it is no date.</summary>
    public static long? ParseLocalTimeStamp(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            ? DateTimeToTimeStamp(parsed)
            : null;
}
