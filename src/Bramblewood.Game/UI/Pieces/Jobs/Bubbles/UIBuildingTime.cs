namespace CorvaneGame;

public abstract class UIBuildingTime : JobCountdown;

/// <summary>Counts a construction down. It holds the finish back until no panel covers the board, so that the player sees it.</summary>
public sealed class UIBuildingTimeLogic : UIBuildingTime
{
    /// <summary>From here on a red worker may be dropped on a castle's wait.</summary>
    private const int RedWorkerReach = 3599;
    private const int RushedSeconds = 2;
    private const float RollSeconds = 1;

    private Routine? countdown;
    private Callback? cb;

    /// <summary>A scale of zero stands for the usual size.</summary>
    public static UIBuildingTimeLogic Create(Vector2 pos, int delay, Callback? cb, float scale = 0)
    {
        var bubble = Place<UIBuildingTimeLogic>("UIBuildingTime", pos, scale == 0 ? 1 : scale);
        (bubble.delay, bubble.cb) = (delay, cb);
        bubble.m_Time.Value = Utils.GetTimeText(delay);
        return bubble;
    }

    /// <summary>Rolls the clock to a new time. With next to nothing left it rolls to zero and finishes the job.</summary>
    public void UpdateDelay(int _delay)
    {
        var isRushed = _delay <= RushedSeconds;
        m_Time.RollTimeText(delay, isRushed ? 0 : _delay, RollSeconds);
        delay = _delay;
        if (!isRushed)
            return;

        m_FreeBtn.Node.Alpha = 0;
        countdown?.Stop();
        AddTimer(RollSeconds, _ => Finish());
    }

    public override void OnClose()
    {
        countdown?.Stop();
        base.OnClose();
    }

    protected override void OnStart() => countdown = Routines.Run(TimeUpdate()).EndWith(this);

    protected override void OnClick(string name) => cb?.Invoke();

    private void Finish()
    {
        var finish = cb;
        cb = null;
        finish?.Invoke();
    }

    private void ShowFreeBtn() => m_FreeBtn.SetActive(ConstantsManager.Instance.CalBaseHourKillCdNeedDiamond(delay) < 1);

    private IEnumerator<Wait> TimeUpdate()
    {
        while (delay > 0)
        {
            var wasOutOfReach = delay > RedWorkerReach;
            m_Time.Value = Utils.GetTimeText(delay);
            ShowFreeBtn();
            yield return Wait.Seconds(1);
            if (wasOutOfReach && delay <= RedWorkerReach)
                UIBoostWR.AnnounceWorkers();
        }

        m_Time.Value = Utils.GetTimeText(0);
        while (UIManager.Instance.GetUICount() > 0)
            yield return Wait.NextFrame;
        Finish();
    }
}
