namespace CorvaneGame;

// A grown plant's life: harvests with a wait between them, and the clearing once it has withered.
public sealed partial class UIPlant
{
    /// <summary>The tutorial counts on the size of the very first harvest of this.</summary>
    private const string TutorialProduce = "PR_C5";
    private const int TutorialHarvest = 6;
    private const string GrowthEffect = "effects_glowthtips01";
    private const float UprootSeconds = 3;

    private UIRemoveTipsLogic? uIRemoveTipsLogic;
    private UIRemoveObstacleTimeLogic? uIRemoveObstacleTimeLogic;
    private UICollectTipsLogic? uICollectTipsLogic;
    private Node? uITipBar;
    private Node? effects_glowthtips01;
    private int collectTimerId = TimerManager.None;

    /// <summary>The price, time and loot of clearing the plant once it has withered.</summary>
    public ObstacleConfig? RemovalJob => reproductionObject is { } row ? Plant.GetObstacleConfig(row.Obstacle) : null;

    private bool IsGrowing => IsGrown && Plant.startCollectTime > 0;
    private bool IsBeingCleared => IsWithered && Plant.lastActiveTime > 0;
    private int GrowthLeft => Utils.SecondsUntil(Plant.startCollectTime + GetCastTime());
    private UIRemoveObstacleTimeLogic? Countdown => uIRemoveObstacleTimeLogic.IsAlive() ? uIRemoveObstacleTimeLogic : null;

    /// <summary>How long a harvest takes to grow.</summary>
    public int GetCastTime() =>
        data.castTime > 0
            ? data.castTime
            : (int)(FestivalLimitManager.Instance.GetShortenHarvestTimeFactor() * (reproductionObject?.Delay ?? 0));

    /// <summary>Ripens the growing harvest, or sets the timer that will.</summary>
    public void CalCollect()
    {
        if (!IsGrowing || IsWithered)
            return;

        if (Jobs.StartsAgainIfAhead(ref Plant.startCollectTime))
            Save();
        DeleteTimer(collectTimerId);
        if (GrowthLeft < 1)
            Collect();
        else
        {
            collectTimerId = AddTimer(GrowthLeft, Collect);
            Attach(ref effects_glowthtips01, GrowthEffect, Node);
        }
    }

    /// <summary>Ripens the growing harvest now.</summary>
    public void Collect()
    {
        if (!IsRunning || !IsGrowing || reproductionObject is not { } row)
            return;

        (Plant.startCollectTime, data.castTime) = (0, 0);
        if (Plant.curLimit < 0)
            Plant.curLimit = 0;
        else
            data.loots = new Loot { [row.ReproductionId] = row.ReproductionRange.Roll() };
        Save();
        UpdateView();
        OpenLootsTips();
        EndGrowth();
        JobBubble.Dismiss(ref uICollectTipsLogic);
    }

    public void StartNextCollect()
    {
        Plant.curLimit--;
        Plant.startCollectTime = IsWithered ? 0 : Utils.GetTimeStamp();
        if (!IsWithered)
            data.castTime = GetCastTime();
        CalCollect();
        UpdateView();
        Save();
    }

    public override void CheckLoot()
    {
        if (!IsShowingLoot)
            return;

        if (data.loots.ContainsKey(TutorialProduce))
            DataUser.Instance.SetFirstDropPlant();
        data.loots = GameManager.Instance.LooksDrop(AttachGrass, data.loots, CreatePieceSource.Normal);
        if (data.loots.Count == 0)
        {
            if (reproductionObject?.StepReward is { } reward)
                this.Pay(reward);
            CloseLootsTips();
            if (IsWithered)
            {
                Uproot();
                return;
            }
            StartNextCollect();
        }
        Save();
    }

    /// <summary>Shows the running clearing, or ends one whose time is up.</summary>
    public void ProcessObstacleTime()
    {
        if (!IsBeingCleared)
            return;

        if (Jobs.StartsAgainIfAhead(ref Plant.lastActiveTime))
            Save();
        var left = Utils.SecondsUntil(Plant.lastActiveTime + (RemovalJob?.delay ?? 0));
        if (left < 1)
        {
            FinishRemoval();
            return;
        }

        ShowWorker(Jobs.WorkerPlace);
        uIRemoveObstacleTimeLogic =
            Countdown
            ?? UIRemoveObstacleTimeLogic.Create(
                Node.Position + UIRemoveObstacleTimeLogic.Offset,
                left,
                data.objectIndex,
                isLast: false,
                isSpecial: false
            );
    }

    /// <summary>Ends the running clearing, if the index is this piece's.</summary>
    public void NoticeLastRemoveObstacleTime(int objectIndex)
    {
        if (!IsRunning || objectIndex != data.objectIndex || !IsBeingCleared || reproductionObject is not { } row)
            return;

        data.loots = PieceManager.Instance.GetRemoveObstacleLoots(row.Obstacle) ?? [];
        ReleaseWorker();
        Messenger.Broadcast(EventDefine.USE_WORKER);
        OpenLootsTips();
    }

    /// <summary>The one-unit bar that marks a withered plant as work to be done.</summary>
    public void ShowTipBar()
    {
        if (!IsWithered || IsBeingCleared || data.loots.Count > 0)
            return;
        if (!uITipBar.IsAlive())
            uITipBar = Template.Instantiate("UIPlantTipBar", Node);
        uITipBar.SetActive(true);
    }

    public void HideTipBar()
    {
        if (uITipBar.IsAlive())
            uITipBar.SetActive(false);
    }

    /// <summary>A plant that has never been harvested is in fruit. What is left of a harvest that was partly dropped stays as it is.</summary>
    private void SowFirstHarvest()
    {
        reproductionObject = PiecesReproductionManager.Instance.GetReproductionObject(obid);
        if (reproductionObject is not { } row || Plant.curLimit != row.Limit || data.loots.Count > 0)
            return;
        var isTutorials = row.ReproductionId == TutorialProduce && DataUser.Instance.GetFirstDropPlant();
        data.loots = new Loot { [row.ReproductionId] = isTutorials ? TutorialHarvest : row.ReproductionRange.Roll() };
    }

    private void ClickGrowing()
    {
        if (GrowthLeft < 1)
            Collect();
        else if (JobBubble.IsOpen(uICollectTipsLogic))
            uICollectTipsLogic.BringIntoView();
        else if (reproductionObject is { } row)
            uICollectTipsLogic = UICollectTipsLogic.Create(
                GrowthLeft,
                Node.Position + BubblePlace,
                Plant.curLimit,
                row.Limit,
                Collect,
                this
            );
    }

    private void ClickWithered()
    {
        if (Countdown is { } countdown)
            this.Hurry(countdown.delay, FinishRemoval, countdown);
        else if (data.loots.Count > 0)
            CheckLoot();
        else if (JobBubble.IsOpen(uIRemoveTipsLogic))
            uIRemoveTipsLogic.BringIntoView();
        else
        {
            uIRemoveTipsLogic = UIRemoveTipsLogic.Create(this, data.objectIndex, Node.Position + BubblePlace, StartRemoval);
            HideTipBar();
        }
    }

    private void StartRemoval()
    {
        Plant.lastActiveTime = Utils.GetTimeStamp();
        Save();
        Jobs.TakeWorker();
        HideTipBar();
        ProcessObstacleTime();
    }

    private void FinishRemoval() => NoticeLastRemoveObstacleTime(data.objectIndex);

    /// <summary>The shovel has got there before the worker.</summary>
    private void AbandonRemoval()
    {
        if (Countdown is not null)
            ReleaseWorker();
    }

    private void ReleaseWorker()
    {
        Plant.lastActiveTime = 0;
        Save();
        Jobs.ReturnWorker();
        JobBubble.Dismiss(ref uIRemoveObstacleTimeLogic);
        HideWorker();
    }

    /// <summary>The save forgets the plant at once, or a game closed meanwhile would find it withered and still to be cleared.</summary>
    private void Uproot()
    {
        AttachGrass?.Locked = true;
        DataMap.Instance.DestroyPiece(data.objectIndex);
        EffectPool.Instance.PlayEffect("effects_buildEradicate_2", Node.Position, duration: UprootSeconds);
        RemoveClickAnimate();
        AddTimer(Jobs.VanishSeconds, LeaveBoard);
    }

    private void EndGrowth()
    {
        DeleteTimer(collectTimerId);
        EffectPool.Instance.PushLoopEffect(GrowthEffect, effects_glowthtips01);
        effects_glowthtips01 = null;
    }
}
