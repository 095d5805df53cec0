namespace CorvaneGame;

/// <summary>The countdown of a rush panel: days apart from the time, once a second, until none is left.</summary>
public sealed class RushCountdown(UIBase panel, Text expireTime, Text dayExpireTime, Node boxTime)
{
    /// <summary>Seconds left; a panel takes off the time it spent in the background.</summary>
    public int delay { get; set; }

    /// <summary>Counts down to a time stamp. With nothing left the box hides, unless the panel ends with the countdown.</summary>
    /// <param name="atEnd">What the panel does when the time runs out, in place of showing none left.</param>
    public void Start(long endTime, Action? atEnd = null)
    {
        delay = Utils.SecondsUntil(endTime);
        if (delay < 1 && atEnd is null)
        {
            boxTime.SetActive(false);
            return;
        }
        panel.AddLoopTimer(0, 1, _ => TimeUpdate(atEnd));
    }

    private bool TimeUpdate(Action? atEnd)
    {
        Show(delay);
        if (--delay > 0)
            return true;

        delay = 0;
        if (atEnd is null)
            Show(0);
        else
            atEnd();
        return false;
    }

    private void Show(int seconds)
    {
        expireTime.Value = Utils.GetDayTimeText(seconds, out var day);
        dayExpireTime.Value = day;
        dayExpireTime.SetActive(day.Length > 0);
        UIBase.RefreshContentSizeFitter(boxTime);
    }
}
