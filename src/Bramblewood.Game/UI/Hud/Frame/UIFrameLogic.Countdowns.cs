namespace CorvaneGame;

/// <summary>The countdown of an offer's button.</summary>
public sealed class DelayObject
{
    public string uid { get; set; } = "";
    public long startTime { get; set; }
    public int duration { get; set; }
    public Text? time { get; set; }
}

// The countdowns of the offer buttons, which tick together once a second.
public sealed partial class UIFrameLogic
{
    public List<DelayObject> delayObjects { get; } = [];

    public DelayObject permanentPackObj { get; set; } = new();

    private bool UpdateTime(int id)
    {
        // A pack that runs out may put the next one's countdown on the list.
        foreach (var countdown in delayObjects.ToArray())
        {
            var left = countdown.startTime + countdown.duration - Utils.GetTimeStamp();
            if (!countdown.time.IsAlive())
                delayObjects.Remove(countdown);
            else if (left > 0)
                countdown.time.Value = Utils.GetDayTimeText(left);
            else
            {
                countdown.time.Value = "";
                delayObjects.Remove(countdown);
                ProcessPermanentPackBtn(isLogin: false);
            }
        }
        return true;
    }
}
