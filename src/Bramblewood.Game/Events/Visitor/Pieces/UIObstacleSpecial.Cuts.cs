namespace CorvaneGame;

// A cut from its start to the drop of its loot, and the rest after the last one until the obstacle grows back.
public sealed partial class UIObstacleSpecial
{
    /// <summary>The seconds left of the running cut; 0 when there is none.</summary>
    public int GetCalTimeRemaining() => IsCutting ? Utils.SecondsUntil(Obstacle.lastActiveTime + CutSeconds) : 0;

    /// <summary>Runs the cut that the data holds: a new one, which takes a worker, or one from the save, which has its worker already.</summary>
    public void ProcessObstacleTime(bool isInit)
    {
        DeleteTimer(removeTimer);
        if (!IsCutting)
            return;

        if (Jobs.StartsAgainIfAhead(ref Obstacle.lastActiveTime))
            Save();
        var left = GetCalTimeRemaining();
        if (left < 1)
            NoticeLastRemoveObstacleTime();
        else
        {
            ShowWorker(Jobs.WorkerPlace);
            if (IsCutThrough)
                DiscardBar();
            else
                HideGreenMiniBar();
            removeTimer = AddTimer(left, NoticeLastRemoveObstacleTime);
            if (!isInit)
                Jobs.TakeWorker();
        }
        EffectPool.Instance.PlayEffect(CuttingEffect, Vector2.Zero, Node, duration: EffectSeconds);
    }

    /// <summary>Ends the running cut: its loot waits on the obstacle.</summary>
    public void NoticeLastRemoveObstacleTime()
    {
        if (!IsRunning || !IsCutting)
            return;

        ObstacleCuts.End(
            this,
            Obstacle,
            RollLoot(),
            shows: () =>
            {
                ShowGreenMiniBar();
                OpenLootsTips();
                HideArrowDelay();
            }
        );
        if (Visit is { isActivityIn: true, isFisrtKill: true })
            DataRush.Instance.SetIsFisrtKill();
        ObstacleCuts.Report(this, Obstacle);
    }

    /// <summary>Calls the running cut off. Its energy stays spent.</summary>
    public void StopKillTree()
    {
        if (IsCutting)
            ObstacleCuts.Stop(this, Obstacle, shows: () => { });
    }

    /// <summary>Goes from the board as its visit ends or hands over to the next; a cut still running is called off, and its worker comes home.</summary>
    public void LeaveWithTheVisit()
    {
        StopKillTree();
        LeaveBoard();
    }

    public override void CheckLoot()
    {
        if (IsCutting || IsResting)
            return;
        if (data.loots.Count == 0)
        {
            UIMiniPopup.Instance.ShowDialog(this, Obstacle);
            LiftOverGuide(UIMiniPopup.Instance.uiRemoveObstacle?.Node);
            if (!JobCosts.HasEnergy(Obstacle.GetObstacleEnergyCost()) && JobCosts.HasFreeEnergyPack)
                Messenger.Broadcast(EventDefine.FIRST_SHOW_ENERGY);
            HideGreenMiniBar();
            return;
        }
        if (!IsShowingLoot && !IsCutThrough)
            return;
        if (Board.GetEmptyGrassCount() < 1)
        {
            GameManager.Instance.ShowTip(BoardFullTip);
            return;
        }

        DropLoot();
        if (Visit is { isActivityIn: true, isFisrtCollect: true })
            EndFirstTimeGuide();
        PlayThenIdle(Drop);
        ShowRow(Obstacle.cutTimes + 1 > data.level ? 1 : Obstacle.cutTimes + 1);
    }

    /// <summary>Ends the rest and grows the obstacle back, if the notice is its own.</summary>
    public void CheckNextRound(int objectIndex)
    {
        if (!IsRunning || objectIndex != data.objectIndex || !uiRemoveObstacleTimeLogic.IsAlive())
            return;

        JobBubble.Dismiss(ref uiRemoveObstacleTimeLogic);
        DeleteTimer(removeTimer);
        (Obstacle.lastActiveTime, Obstacle.cutTimes, Obstacle.specailCool) = (0, 0, false);
        SetPurple(false);
        Save();
        PlayThenIdle(Grow);
        EffectPool.Instance.PlayEffect(RegrowEffect, Vector2.Zero, Node, duration: EffectSeconds);
        ShowRow(1);
        ShowGreenMiniBar();
    }

    public void ShowGreenMiniBar()
    {
        var cutsLeft = data.level - Obstacle.cutTimes;
        if (IsCutting || data.loots.Count > 0 || Obstacle.cutTimes < 1 || cutsLeft < 1)
            HideGreenMiniBar();
        else
            CutsLeftBar.Show(ref uiGreenMiniBar, this, BarPlace, cutsLeft, isSpecial: true);
    }

    public void HideGreenMiniBar() => CutsLeftBar.Hide(uiGreenMiniBar);

    private void DiscardBar() => CutsLeftBar.Discard(ref uiGreenMiniBar);

    /// <summary>The first cut of a visit drops just what its first request asks for; later ones the visitor's first wares.</summary>
    private Loot RollLoot()
    {
        if (Visit is { isActivityIn: true, isFisrtKill: true } && Visit.Rules.Values.FirstOrDefault() is { } first)
        {
            var asked = new Loot();
            foreach (var need in first.ruleObj.Needs)
                asked.Gain(need.Uid, need.Amount);
            return asked;
        }

        var row = Obstacle.GetObstacleConfig(Obstacle.cutTimes)?.obid ?? obid;
        var rolled = PieceManager.Instance.GetRemoveObstacleLoots(row, isLast: IsCutThrough) ?? [];
        var dress = Visit.isActivityIn ? Visit.activityType : "A";
        var dressed = new Loot();
        foreach (var (id, count) in rolled)
            dressed.Gain($"{id}_{dress}", count);
        return dressed;
    }

    private void DropLoot()
    {
        data.loots = GameManager.Instance.LooksDrop(AttachGrass, data.loots, CreatePieceSource.CutObstacle);
        if (data.loots.Count == 0)
        {
            PieceManager.Instance.UpdateRemoveObstacleReward(Obstacle, Node.Position);
            CloseLootsTips();
            ShowGreenMiniBar();
            if (IsCutThrough)
            {
                Obstacle.lastActiveTime = Utils.GetTimeStamp();
                Obstacle.specailCool = true;
                StartRest(activeTime);
            }
        }
        Save();
    }

    /// <summary>Rests under a countdown with the visitor's tea pot, and grows back when it ends.</summary>
    private void StartRest(int seconds)
    {
        Obstacle.specailCool = true;
        SetPurple(true);
        JobBubble.Dismiss(ref uiRemoveObstacleTimeLogic);
        uiRemoveObstacleTimeLogic = UIRemoveObstacleTimeLogic.Create(
            Node.Position + UIRemoveObstacleTimeLogic.Offset,
            seconds,
            data.objectIndex,
            isLast: true,
            isSpecial: true
        );
        DeleteTimer(removeTimer);
        removeTimer = AddTimer(seconds, () => CheckNextRound(data.objectIndex));
    }

    /// <summary>While the visitor's first-time guide veils the board, what the obstacle offers stays over the veil with it.</summary>
    private static void LiftOverGuide(Node? bubble)
    {
        if (bubble is not null && UIFrameLogic.instance is { isObstacleGuide: true })
            UIFrameLogic.SetupCanvas(bubble);
    }

    /// <summary>The player has taken the first wares: the visitor's first-time guide gives the board back.</summary>
    private void EndFirstTimeGuide()
    {
        Node.Sorting = null;
        UIFrameLogic.instance?.EndObstacleGuide();
    }
}
