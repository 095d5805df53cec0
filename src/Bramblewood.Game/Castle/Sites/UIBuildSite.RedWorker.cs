namespace CorvaneGame;

// How a red worker takes a job over, and the flag that says that one could.
public abstract partial class UIBuildSite
{
    private const float RedWorkSeconds = 1.5f;
    private const float DiveSeconds = 0.5f;

    /// <summary>What a red worker with time to spare leaves of a job, so that its end can be seen.</summary>
    private const int LastSeconds = 2;

    private Node? redWorkerFlag;

    /// <summary>A red worker has just been dropped here.</summary>
    public bool isUseRedWorking { get; private set; }

    /// <summary>The kind of job, for analytics.</summary>
    protected abstract string JobName { get; }

    protected abstract Vector2 FlagPlace { get; }

    /// <summary>The start of the job that a red worker shortens: the construction, unless the kind has another.</summary>
    protected virtual long RedJobStart
    {
        get => BuildStart;
        set => BuildStart = value;
    }

    protected virtual int RedJobLeft => CalTimeRemainingBuilding();

    /// <summary>The store that a red worker needs for the bubble's button to call him.</summary>
    protected virtual int StoreToAnswerCall => GetCastTime();

    /// <summary>Whether an ordinary worker would do as well, which makes the flag needless.</summary>
    protected virtual bool HasOtherWorker => JobCosts.HasFreeWorker;

    /// <summary>The seconds that a red worker needs for the job that he could take now; 0 when there is none.</summary>
    public abstract int GetNeedBuildingTime();

    /// <summary>Has a red worker start or shorten the job. Answers whether that takes his whole store.</summary>
    public bool ProcessRedGnomesTime(UIBoostWR uIBoostWR)
    {
        isUseRedWorking = true;
        AddTimer(RedWorkSeconds, () => isUseRedWorking = false);
        var hadJob = RedJobStart > 0;
        uIBoostWR.UseWorker();
        if (!hadJob)
            Begin(byRedWorker: true);
        HideBuildingUI();
        HideRedWorkerFlag();

        var (left, store) = (RedJobLeft, uIBoostWR.data.delay);
        TAEvent.SendEvent(
            "red_worker_use",
            new()
            {
                ["item_id"] = obid,
                ["change_type"] = JobName,
                ["change_num"] = Math.Min(left, store),
            }
        );
        uIBoostWR.Node.ScaleTo(0, DiveSeconds);
        if (AttachGrass is { } cell)
            Routines.After(DiveSeconds, () => ApplyRedWork(uIBoostWR, left, cell)).EndWith(uIBoostWR);
        return store <= left;
    }

    public void RedWorkerFinishedTip(List<UIPiece> boostWRList)
    {
        var need = IsOnOpenCell && data.IsAvailable ? GetNeedBuildingTime() : 0;
        if (need > 0 && !HasOtherWorker && UIBoostWR.FindIdle(need, boostWRList) is not null)
            ShowRedWorkerFlag();
        else
            HideRedWorkerFlag();
    }

    public void ShowRedWorkerFlag()
    {
        const float FlagScale = 0.74f;
        if (redWorkerFlag.IsAlive())
            return;
        redWorkerFlag = EffectPool.Instance.PlayLoopEffect("RedWorkerEffect", FlagPlace, Node);
        redWorkerFlag.Scale = new Vector2(FlagScale);
    }

    public void HideRedWorkerFlag() => Discard(ref redWorkerFlag);

    /// <summary>A red worker has covered all that was left of the job.</summary>
    protected virtual void OnRedJobCovered() { }

    private void ApplyRedWork(UIBoostWR worker, int left, UIGrass cell)
    {
        if (IsRunning)
            ShowBuildingTimeUI();

        // The job may have ended during his dive, and he is not charged for that.
        if (IsRunning && RedJobStart > 0 && RedJobLeft > 0)
        {
            var isCovered = worker.data.delay > left;
            RedJobStart -= isCovered ? left - LastSeconds : worker.data.delay;
            Save();
            worker.Spend(Math.Min(left, worker.data.delay));
            ShowBuildingTimeUI();
            if (isCovered)
                OnRedJobCovered();
        }
        worker.UpdateTime(cell);
    }

    private void CallRedWorker()
    {
        if (UIBoostWR.FindIdle(StoreToAnswerCall) is not { AttachGrass: { } home } worker || AttachGrass is not { } cell)
            return;

        HideBuildingUI();
        worker.BeginDrag();
        worker.UseWorker();
        Board.PieceJumpToGrassAnimation(
            worker,
            home,
            cell,
            () =>
            {
                if (IsRunning)
                    ProcessRedGnomesTime(worker);
                else
                    worker.UpdateTime(cell);
            }
        );
    }
}
