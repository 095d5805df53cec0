namespace CorvaneGame;

// A cut from its start to the drop of its loot.
public partial class UIObstacle
{
    private const int QuickCutSeconds = 2;
    private const int BoardFullTip = 7;

    /// <summary>Loot that stands for a building of the family that the player is working towards, by its level.</summary>
    private static readonly (string Id, int Level)[] Placeholders = [("Dynamic_A1", 1), ("Dynamic_A2", 2)];

    private UIRemoveObstacleTimeLogic? uiRemoveObstacleTimeLogic;
    private int removeTimer = TimerManager.None;

    protected UIRemoveObstacleTimeLogic? Countdown => uiRemoveObstacleTimeLogic.IsAlive() ? uiRemoveObstacleTimeLogic : null;

    protected bool IsCutting => Obstacle.lastActiveTime > 0;

    /// <summary>The last cut is running or done.</summary>
    protected bool IsCutThrough => Obstacle.cutTimes >= data.level;

    /// <summary>The seconds left of the running cut; 0 when there is none.</summary>
    public int GetCalTimeRemaining()
    {
        var length = IsCutThrough ? Obstacle.GetObstacleConfig(Obstacle.cutTimes)?.delay ?? 0 : QuickCutSeconds;
        return IsCutting ? Utils.SecondsUntil(Obstacle.lastActiveTime + length) : 0;
    }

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
        {
            FinishCut();
            return;
        }

        ShowWorker(Jobs.WorkerPlace);
        HideGreenMiniBar();
        if (IsCutThrough)
            DiscardBar();
        if (!IsCutThrough || IsTutorial)
            removeTimer = AddTimer(left, FinishCut);
        else if (Countdown is null)
            uiRemoveObstacleTimeLogic = UIRemoveObstacleTimeLogic.Create(
                Node.Position + UIRemoveObstacleTimeLogic.Offset,
                left,
                data.objectIndex,
                isLast: true,
                isSpecial: false
            );
        if (!isInit)
            Jobs.TakeWorker();
    }

    /// <summary>Ends the running cut, if the index is this piece's.</summary>
    public void NoticeLastRemoveObstacleTime(int objectIndex)
    {
        if (!IsRunning || objectIndex != data.objectIndex || !IsCutting)
            return;

        ObstacleCuts.End(this, Obstacle, RollLoot(), ShowCutEnded);
        ObstacleCuts.Report(this, Obstacle);
    }

    /// <summary>Calls the running cut off. Its energy stays spent.</summary>
    public void StopKillTree()
    {
        if (!IsCutting)
            return;
        ObstacleCuts.Stop(
            this,
            Obstacle,
            shows: () =>
            {
                ShowGreenMiniBar();
                JobBubble.Dismiss(ref uiRemoveObstacleTimeLogic);
            }
        );
    }

    public override void CheckLoot()
    {
        if (IsCutting || AttachGrass is not { Locked: false } cell)
            return;

        if (data.loots.Count == 0)
            OfferCut();
        else if (IsCutThrough)
            DropLastLoot(cell);
        else if (IsShowingLoot)
            DropCutLoot(cell);
    }

    /// <summary>Shows the tip when the answer is no.</summary>
    protected static bool CheckForRoom()
    {
        if (Board.GetEmptyGrassCount() > 0)
            return true;
        GameManager.Instance.ShowTip(BoardFullTip);
        return false;
    }

    /// <summary>The obstacle vanishes and the first piece of its loot takes its cell; then whatever else it gives comes out.</summary>
    protected void GiveWayToLoot(UIGrass cell, Action? afterwards = null)
    {
        var successor = data.loots.First(entry => entry.Value > 0).Key;
        cell.Locked = true;
        RemoveClickAnimate();
        CloseLootsTips();
        AddTimer(
            Jobs.VanishSeconds,
            () =>
            {
                Clear(cell, successor);
                afterwards?.Invoke();
            }
        );
    }

    /// <summary>The family whose castle is the first still to be built; the obstacle's own when there is no such plot.</summary>
    private Define.BuildingType WantedFamily()
    {
        for (var family = Define.BuildingType.A; family <= Define.BuildingType.M; family++)
        {
            if (Board.GetAllPiecesByObid(Castle.GetObid(family)) is not [UICastle castle, ..])
                break;
            if (!castle.IsIntegratedCastle())
                return family;
        }
        return Obstacle.objType;
    }

    private void FinishCut() => NoticeLastRemoveObstacleTime(data.objectIndex);

    private void ShowCutEnded()
    {
        ShowGreenMiniBar();
        OpenLootsTips();
        HideArrowDelay();
        if (!IsIn(TutorialArea))
            ShowArrowDelayWithRight();
        JobBubble.Dismiss(ref uiRemoveObstacleTimeLogic);
    }

    private Loot RollLoot()
    {
        var row =
            IsTutorial ? obid
            : data is Res ? Res.GetObid(Obstacle.objType, Obstacle.cutTimes)
            : Obstacle.GetObid(Obstacle.objType, Obstacle.cutTimes);
        var loot = PieceManager.Instance.GetRemoveObstacleLoots(row, isLast: IsCutThrough) ?? [];
        foreach (var (id, level) in Placeholders)
        {
            if (loot.Remove(id, out var count))
                loot.Gain(Building.GetObid(WantedFamily(), level), count);
        }
        return loot;
    }

    private void OfferCut()
    {
        UIMiniPopup.Instance.ShowDialog(this, Obstacle);
        if (!JobCosts.HasEnergy(Obstacle.GetObstacleEnergyCost()) && JobCosts.HasFreeEnergyPack)
            Messenger.Broadcast(EventDefine.FIRST_SHOW_ENERGY);
        HideGreenMiniBar();
    }

    private void DropCutLoot(UIGrass cell)
    {
        var loot = PiecesReproductionManager.Instance.GetObidByCharacterId(data.loots);
        data.loots = GameManager.Instance.LooksDrop(cell, loot, CreatePieceSource.CutObstacle);
        if (data.loots.Count == 0)
        {
            PieceManager.Instance.UpdateRemoveObstacleReward(Obstacle, Node.Position);
            CloseLootsTips();
            ShowGreenMiniBar();
        }
        Save();
        PointUnlessTutorialDoes();
    }

    private void DropLastLoot(UIGrass cell)
    {
        if (data.loots.Values.Sum() == 1)
            GiveWayToLoot(cell);
        else if (CheckForRoom())
        {
            data.loots = GameManager.Instance.LooksDrop(cell, data.loots, CreatePieceSource.CutObstacle);
            if (data.loots.Count == 0)
                Clear(cell, successor: null);
            else
            {
                Save();
                OpenLootsTips();
            }
        }
    }

    private void Clear(UIGrass cell, string? successor)
    {
        var position = Node.Position;
        cell.RemovePiece(destroy: true);
        if (successor is not null)
            PieceManager.Instance.CreatePieceById(successor, cell.tile);
        Messenger.Broadcast(EventDefine.OBSTACLE_CLEARED, Obstacle);
        PieceManager.Instance.UpdateRemoveObstacleReward(Obstacle, position);
        if (!data.isDragable)
            Board.CalObstacleaAvailable(cell);
    }
}
