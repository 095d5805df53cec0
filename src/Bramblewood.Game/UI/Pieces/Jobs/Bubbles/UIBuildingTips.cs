/*
 * Offers to start a construction, showing how long it takes, and turns a click into one of the
 * caller's two callbacks. Create places the bubble and stores the time and the callbacks, which
 * OnCreate reads to fill the label and to decide whether the red worker's button shows. OnClick
 * looks at the workers afresh, because their number may change while the bubble floats.
 */
namespace CorvaneGame;

public abstract class UIBuildingTips : JobBubble
{
    public Text m_Time => Bound<Text>();
    public Button m_BuidlingBtn => Bound<Button>();
    public Button m_BuidlingFinishedBtn => Bound<Button>();
    public Button m_Border => Bound<Button>();
}

/// <summary>Offers to start a construction, and to give it to a red worker when every other worker is busy.</summary>
public sealed class UIBuildingTipsLogic : UIBuildingTips
{
    private const int PointingUp = 180;

    private static readonly Vector2 ArrowPlace = new(0, -30);

    private int needTime;
    private Callback? cb;
    private Callback? redWorkercb;

    public static UIBuildingTipsLogic Create(Vector2 pos, int needTime, Callback? cb, Callback? redWorkercb = null)
    {
        var bubble = Place<UIBuildingTipsLogic>("UIBuildingTips", pos);
        (bubble.needTime, bubble.cb, bubble.redWorkercb) = (needTime, cb, redWorkercb);
        return bubble;
    }

    protected override void OnCreate()
    {
        m_Time.Value = Utils.GetTimeText(needTime);
        // One free ordinary worker is enough to hide this button, even when a red worker is idle.
        m_BuidlingFinishedBtn.SetActive(redWorkercb is not null && !JobCosts.HasFreeWorker && UIBoostWR.FindIdle() is not null);
        BringIntoView();
        if (!GuideManager.Instance.CheckGuideFinished() && DataUser.Instance.GetFirstBuildBuilding())
        {
            ShowGuideArrow(ArrowPlace, FindChild("ArrowHolder"), PointingUp);
            DataUser.Instance.SetFirstBuildBuilding();
        }
    }

    protected override void OnClick(string name)
    {
        // A click under any other name takes the ordinary path, which needs a free worker at that
        // moment.
        if (name == "BuidlingFinishedBtn")
            redWorkercb?.Invoke();
        else if (JobCosts.HasFreeWorker)
            cb?.Invoke();
        else
        {
            JobCosts.TellNoWorker();
            JobCosts.SuggestExtraWorker();
        }
    }
}
