using System.Globalization;

namespace CorvaneGame;

// The clock, local dates and the texts of countdowns.
public static partial class Utils
{
    private const int SecondsInMinute = 60;
    private const int SecondsInHour = 3600;
    private const int MinutesInHour = 60;
    private const int DaysInWeek = 7;

    // One offset for every date, so that a time stamp and its local date convert both ways even across a change to summer time.
    private static readonly RunLocal<DateTime> localEpoch = new(() =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch, Runtime.Current.Host.Clock.LocalTimeZone).DateTime
    );

    /// <summary>The trusted time as a local date and time. Days and weeks begin by this.</summary>
    public static DateTime LocalNow => TimeStampToDateTime(GetTimeStamp());

    /// <summary>What the device's own clock shows.</summary>
    public static DateTime DeviceNow => Runtime.Current.Host.Clock.GetLocalNow().DateTime;

    /// <summary>The trusted time in seconds since 1970 UTC, whatever <paramref name="isUtc"/> says.</summary>
    public static long GetTimeStamp(bool isUtc = true) => (long)TimeManager.Instance.Timestamp;

    public static long GetUnixTime() => GetTimeStamp();

    /// <summary>
    /// Seconds as an int, held at the ends of its range rather than wrapping: for the fields of a fixed byte layout that stay
    /// 32-bit, and for a span between two stamps that a countdown or a table counts in ints.
    /// </summary>
    public static int ClampToInt(long seconds) => (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);

    /// <summary>The seconds from now until a time stamp; negative once it has passed.</summary>
    public static int SecondsUntil(long timeStamp) => ClampToInt(timeStamp - GetTimeStamp());

    /// <summary>The seconds from a time stamp until now; negative while it is still to come.</summary>
    public static int SecondsSince(long timeStamp) => ClampToInt(GetTimeStamp() - timeStamp);

    /// <summary>Milliseconds since 1970 by the device's clock.</summary>
    public static double GetMilliseconds() =>
        (Runtime.Current.Host.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalMilliseconds;

    public static string GetCurrentTime(string fmt) => DeviceNow.ToString(fmt);

    public static DateTime TimeStampToDateTime(long timeStamp) => localEpoch.Value.AddSeconds(timeStamp);

    public static long DateTimeToTimeStamp(DateTime dateTime) => (long)(dateTime - localEpoch.Value).TotalSeconds;

    public static long DateTimeTOTimeStampNoLocal(DateTime dateTime) => (long)(dateTime - DateTime.UnixEpoch).TotalSeconds;

    public static bool IsToday(long timeStamp) => TimeStampToDateTime(timeStamp).Date == LocalNow.Date;

    /// <summary>The local midnight that begins the day <paramref name="daysLater"/> days after a time stamp's own.</summary>
    public static long StartOfDay(long timeStamp, int daysLater = 0) =>
        DateTimeToTimeStamp(TimeStampToDateTime(timeStamp).Date.AddDays(daysLater));

    /// <summary>0 for Sunday up to 6 for Saturday.</summary>
    public static int GetIndexDayOfWeek() => (int)LocalNow.DayOfWeek;

    /// <summary>The coming Monday at this time of day; a full week ahead on a Monday.</summary>
    public static DateTime GetDateTimeWeekFirstDayMon() => LocalNow.AddDays((DaysInWeek - GetIndexDayOfWeek()) % DaysInWeek + 1);

    public static int GetWeekOfYear() => GetWeekOfYear(GetTimeStamp());

    /// <summary>Weeks begin on Monday, and the first is the one with 1 January.</summary>
    public static int GetWeekOfYear(long time) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(
            TimeStampToDateTime(time),
            CalendarWeekRule.FirstDay,
            DayOfWeek.Monday
        );

    /// <summary>"62:05": minutes and seconds, however many minutes.</summary>
    public static string FormatTime(long time) => $"{time / SecondsInMinute:D2}:{time % SecondsInMinute:D2}";

    /// <summary>"00:59" below an hour, else "25:00:00".</summary>
    public static string GetTimeText(long diTime) =>
        diTime < SecondsInHour ? FormatTime(diTime) : $"{diTime / SecondsInHour:D2}:{FormatTime(diTime % SecondsInHour)}";

    /// <summary>"01:01:01", with the whole days apart as "1d ".</summary>
    public static string GetDayTimeText(long time, out string day)
    {
        var span = SplitOffDays(time, out day);
        return time < SecondsInHour ? FormatTime(time) : $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    /// <summary>"01h 01m 01s", with the whole days apart as "1d ".</summary>
    public static string GetDayTimeText2(long time, out string day)
    {
        var span = SplitOffDays(time, out day);
        return time < SecondsInHour
            ? GetDayTimeText(time)
            : Localization.Format("time.hours.minutes.seconds", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>The two largest units: "1d 01h", "01h 01m" or "01m 01s", in the words and order of the player's language.</summary>
    public static string GetDayTimeText(long time) =>
        TimeSpan.FromSeconds(time) switch
        {
            { Days: >= 1 } span => Localization.Format("time.days.hours", span.Days, span.Hours),
            { Hours: >= 1 } span => Localization.Format("time.hours.minutes", span.Hours, span.Minutes),
            var span => Localization.Format("time.minutes.seconds", span.Minutes, span.Seconds),
        };

    /// <summary>"1d 01h" from a day on, else as <see cref="GetTimeText"/>.</summary>
    public static string GetWorkerDayTimeText(long time) =>
        time >= TimeSpan.SecondsPerDay ? GetDayTimeText(time) : GetTimeText(time);

    /// <summary>A number of hours as "1h30m", "2h" or "15m": whole hours and whole minutes, leaving out a unit that is 0.</summary>
    public static string GetHourText(float hours)
    {
        var (whole, minutes) = ((int)hours, (int)(hours * MinutesInHour) % MinutesInHour);
        return (whole >= 1 ? $"{whole}h" : "") + (minutes >= 1 ? $"{minutes}m" : "");
    }

    /// <summary>The hours within the day, and at least 1.</summary>
    public static string GetTimeTextOnlyHour(long time) => Math.Max(TimeSpan.FromSeconds(time).Hours, 1).ToString();

    private static TimeSpan SplitOffDays(long time, out string day)
    {
        var span = TimeSpan.FromSeconds(time);
        day = span.Days >= 1 ? Localization.Format("time.days", span.Days) + " " : "";
        return span;
    }
}
