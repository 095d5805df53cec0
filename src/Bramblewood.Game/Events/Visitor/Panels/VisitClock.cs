namespace CorvaneGame;

/// <summary>The countdown that each visitor's panel shows of the run, ticked once a second.</summary>
public static class VisitClock
{
    /// <summary>Shows the time left, days apart; once a second or less is left the run is marked finished.</summary>
    /// <returns>Whether the run still has time.</returns>
    public static bool Show(long endTime, Text time, Text days, Node box)
    {
        var left = Utils.SecondsUntil(endTime);
        time.Value = Utils.GetDayTimeText(left, out var day);
        days.Value = day;
        days.SetActive(day.Length > 0);
        UIBase.RefreshContentSizeFitter(box);
        if (left - 1 > 0)
            return true;
        DataRush.Instance.SetFinish();
        return false;
    }
}
