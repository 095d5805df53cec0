namespace Bramblewood;

/// <summary>The host's way of asking a time server.</summary>
public interface INetworkTime
{
    /// <summary>The time in UTC, or null when there is no good answer.</summary>
    Task<DateTime?> RequestAsync(CancellationToken giveUp);
}

/// <summary>
/// The trusted time: a time server's answer plus the real time since, so that changing the device's clock during play changes
/// nothing. Without an answer it starts from the device's clock.
/// </summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    public const float NTP_TIMEOUT = 3;

    /// <summary>Where the last time that a server gave is kept from one run to the next, in whole seconds since 1970.</summary>
    public const string LastKnownKey = "TimeManager.lastKnown";

    /// <summary>How far a server's time may lie from the device's clock, or before the last time known, and still be believed.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromDays(1);

    /// <summary>How far past the last time known a server's time may lie, for a device whose clock is wrong.</summary>
    private static readonly TimeSpan LongestAbsence = TimeSpan.FromDays(400);

    /// <summary>Before any time is known, the years in which a server's time may lie: the game was not made before the first.</summary>
    private static readonly (int First, int Last) PlausibleYears = (2025, 2100);

    private DateTime ntpDate = DeviceTime;
    private double updateTime = Time.RealElapsed;
    private CancellationTokenSource? request;

    /// <summary>Raised once, when the time is first known.</summary>
    public event Action? OnTimeInitialized;

    public event Action? OnTimeRequestError;

    public bool IsTimeInitialized { get; private set; }

    /// <summary>In UTC.</summary>
    public DateTime Date => ntpDate.AddSeconds(Time.RealElapsed - updateTime);

    /// <summary>Whole seconds since 1970.</summary>
    public double Timestamp => Math.Floor((Date - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Whole milliseconds since 1970.</summary>
    public double Milliseconds => Math.Floor((Date - DateTime.UnixEpoch).TotalMilliseconds);

    private static DateTime DeviceTime => Runtime.Current.Host.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The latest time that a server has given, in this run or an earlier one; it never moves back.</summary>
    private static DateTime? LastKnown =>
        long.TryParse(Store.GetString(LastKnownKey), out var seconds) ? DateTime.UnixEpoch.AddSeconds(seconds) : null;

    /// <summary>Asks for the time in the next frame, which leaves the caller time to listen to <see cref="OnTimeInitialized"/>.</summary>
    public void Init() => Routines.After(0, RefreshNetworkTimeAsync);

    public float GetSystemUptime() => (float)Time.RealElapsed;

    public void RefreshNetworkTimeAsync()
    {
        if (request is not null)
            return;

        request = new CancellationTokenSource();
        StartRoutine(AskTheServer(request.Token));
    }

    public void SetTime(DateTime time)
    {
        (ntpDate, updateTime) = (time, Time.RealElapsed);
        if (IsTimeInitialized)
            return;

        IsTimeInitialized = true;
        OnTimeInitialized?.Invoke();
        OnTimeInitialized = null;
    }

    /// <summary>
    /// A time server's answer is believed when it lies within a day of the device's clock, or, on a device whose clock is wrong,
    /// when it lies after the last time that a server gave and within a long absence of it; before a server has ever answered,
    /// when it lies in a year the game may be played in. A reply that only looks like a time, or one that would turn the clock
    /// back, is not.
    /// </summary>
    public static bool IsPlausible(DateTime answer, DateTime device, DateTime? known) =>
        (answer - device).Duration() <= Slack
        || (
            known is { } last
                ? answer >= last - Slack && answer - last <= LongestAbsence
                : answer.Year >= PlausibleYears.First && answer.Year <= PlausibleYears.Last
        );

    // Time away is counted from the device's clock, which the player may have moved meanwhile, so the server is asked again.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && IsTimeInitialized)
            RefreshNetworkTimeAsync();
    }

    protected override void OnDestroy() => EndRequest();

    // Once a time is known, a failed request keeps it: falling back to the device's clock then would let a clock set back count.
    private IEnumerator<Wait> AskTheServer(CancellationToken giveUp)
    {
        var deadline = Time.RealElapsed + NTP_TIMEOUT;
        var answer = Runtime.Service<INetworkTime>().RequestAsync(giveUp);
        while (!answer.IsCompleted && Time.RealElapsed < deadline)
            yield return Wait.NextFrame;

        var time = answer.IsCompletedSuccessfully ? answer.Result : null;
        EndRequest();
        if (time is { } told && !IsPlausible(told, DeviceTime, LastKnown))
        {
            Log.Warning(
                $"The time server answered {told:O}, too far from the device's clock and the last time known to believe."
            );
            time = null;
        }
        if (time is not null)
            SetTime(time.Value);
        else if (!IsTimeInitialized)
            SetTime(DeviceTime);
        if (time is null)
            OnTimeRequestError?.Invoke();
    }

    private void EndRequest()
    {
        request?.Cancel();
        request?.Dispose();
        request = null;
    }
}
