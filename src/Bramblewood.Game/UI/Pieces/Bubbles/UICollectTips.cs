/*
 * Counts down to a plant's next harvest and draws its remaining harvests as a segmented bar.
 * Create stores the figures, OnStart starts the countdown and fills the bar, and TimeUpdate calls
 * the callback when the wait ends. A click hands the remaining seconds and the same callback to
 * another panel. SyncSystemTime changes the same delay that the countdown reads.
 */
namespace CorvaneGame;

public abstract class UICollectTips : UIPanel
{
    public Text m_Title => Bound<Text>();
    public Text m_Time => Bound<Text>();
    public Button m_CollectBtn => Bound<Button>();
    public Button m_Border => Bound<Button>();
}

/// <summary>The bubble over a regrowing plant: the wait for its next harvest, and how many it has left. A click offers to skip the wait.</summary>
public sealed class UICollectTipsLogic : UICollectTips
{
    private UIPiece? uIPiece;
    private Callback? cb;
    private int delay;
    private int curLimit;
    private int maxLimit;

    private UIGreenBar uIGreenBar => m_Border.Child<UIGreenBar>("Harvests");

    public static UICollectTipsLogic Create(int delay, Vector2 pos, int curLimit, int maxLimit, Callback? cb, UIPiece uIPiece)
    {
        var tip = CreateUI<UICollectTipsLogic>("UICollectTips", UIPiece.GameCanvas);
        tip.Node.LocalPosition = pos;
        (tip.delay, tip.curLimit, tip.maxLimit, tip.cb, tip.uIPiece) = (delay, curLimit, maxLimit, cb, uIPiece);
        return tip;
    }

    public override void OnClose()
    {
        StopAllRoutines();
        base.OnClose();
    }

    protected override void OnStart()
    {
        // It is there at once, without springing up.
        Node.Get<Animator>().Stop();
        // A bubble already closed must not start counting, since OnClose has already done its
        // stopping of routines.
        if (!UIIsClose())
            StartRoutine(TimeUpdate());
        (uIGreenBar.maxValue, uIGreenBar.curValue) = (maxLimit, curLimit);
        uIGreenBar.ForceUpdate();
    }

    /// <inheritdoc cref="UIClearFogLogic.BringIntoView"/>
    public void BringIntoView() => UIControl.Game.BringIntoView(Node);

    protected override void OnCreate()
    {
        BringIntoView();
        if (uIPiece is { data: Plant plant })
            m_Title.Value = Translate(
                "bubble.plant.produce",
                Translate($"piece.name.{Plant.GetObid(plant.objType, Plant.ProduceLevel)}")
            );
    }

    protected override void OnClick(string name)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UICompleteNowLogic, delay, cb, false, uIPiece);
        // Closing stops the countdown here, so it can't invoke the callback that the opened panel
        // now holds.
        OnClose();
    }

    protected override void SyncSystemTime()
    {
        // The delay itself may fall below zero, and only the text is held at 0; the countdown then
        // ends after its current second.
        delay -= delayTime;
        m_Time.Value = Utils.GetTimeText(Math.Max(delay, 0));
    }

    private IEnumerator<Wait> TimeUpdate()
    {
        // A delay of 3 shows 3, 2 and 1, a second each, then finishes. A delay of 0 still waits
        // one second, as the test comes last.
        do
        {
            m_Time.Value = Utils.GetTimeText(delay);
            yield return Wait.Seconds(1);
        } while (--delay > 0);

        cb?.Invoke();
        OnClose();
    }
}
