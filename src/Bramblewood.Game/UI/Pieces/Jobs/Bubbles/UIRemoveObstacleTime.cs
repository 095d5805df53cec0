namespace CorvaneGame;

public abstract class UIRemoveObstacleTime : JobCountdown;

/// <summary>Counts down an obstacle's last cut or the clearing of a withered plant, and announces its end whatever is open.</summary>
public sealed class UIRemoveObstacleTimeLogic : UIRemoveObstacleTime
{
    /// <summary>Where the bubble stands, from its piece.</summary>
    public static readonly Vector2 Offset = new(0, -15);

    private int objectIndex;

    public bool isLast { get; private set; }
    public bool isSpecial { get; private set; }

    public static UIRemoveObstacleTimeLogic Create(Vector2 pos, int delay, int objectIndex, bool isLast, bool isSpecial)
    {
        var bubble = Place<UIRemoveObstacleTimeLogic>("UIRemoveObstacleTime", pos);
        (bubble.delay, bubble.objectIndex, bubble.isLast, bubble.isSpecial) = (delay, objectIndex, isLast, isSpecial);
        bubble.ShowTime();
        return bubble;
    }

    public void FreeState() => m_FreeBtn.SetActive(delay <= JobCosts.FreeSeconds);

    /// <summary>Answers whether there is more to count.</summary>
    public bool TimeUpdate(int id)
    {
        ShowTime();
        if (delay <= 0)
            Finish();
        return delay > 0;
    }

    protected override void OnCreate()
    {
        AddLoopTimer(1, 1, TimeUpdate);
        if (isSpecial)
            SetImageIcon(Node, "img_teapot_time", "Image");
    }

    protected override void OnClick(string name) => Finish();

    private void ShowTime()
    {
        m_Time.Value = Utils.GetTimeText(delay);
        FreeState();
    }

    private void Finish()
    {
        Messenger.Broadcast(EventDefine.LAST_REMOVE_OBSTACLE_TIME, objectIndex);
        OnClose();
    }
}
