namespace Bramblewood.Event;

// The cut cycle: a cut begun, its wait, its drop, and the drop let out onto the land.
public partial class ObstaclePiece
{
    private const string DropFactorTemplate = "Event_A";
    private const int SecondBonusFrom = 2700;
    private const int TopBonusFrom = 3500;
    private const float SecondBonus = 1.3f;
    private const float TopBonus = 1.6f;
    private const float ReplaceSeconds = 0.4f;
    private const string CloudsParting = "Event_cloudUnlocking";
    private const float CloudsSeconds = 3;
    private const int LandFullTip = 7;

    private static readonly Vector2 CountdownPlace = new(0, -0.15f);

    /// <summary>Opens the bubble of the next cut unless it is open already, and hides the bar meanwhile.</summary>
    public void OpenCutBubble()
    {
        if (!JobBubble.IsOpen(cutBubble))
            cutBubble = UILandRemoveObstacleLogic.Create(this);
        HideGreenMiniBar();
    }

    /// <summary>Makes a cut paid for in the bubble: counts it, starts its clock and saves it.</summary>
    public void StartCut()
    {
        Obstacle.cutTimes++;
        Obstacle.startTime = Utils.GetTimeStamp();
        Save();
    }

    /// <summary>(Re)starts the wait of the running cut; a cut before the last, or a last one whose time is up, ends at once.</summary>
    public void ProcessObstacleTime(bool isInit)
    {
        TimerManager.Instance.Delete(removeTimer);
        JobBubble.Dismiss(ref cutBubble);
        if (Obstacle.startTime < 1)
            return;

        var wait = Utils.SecondsUntil(Obstacle.startTime);
        if (IsLastCut)
            wait += Obstacle.GetObstacleConfig(Obstacle.cutTimes)?.delay ?? 0;
        if (wait < 1)
        {
            NoticeLastRemoveObstacleTime();
            return;
        }

        HideGreenMiniBar();
        ShowEventBuildingMining();
        if (IsLastCut)
        {
            JobBubble.Dismiss(ref countdown);
            countdown = UILandRemoveObstacleTimeLogic.Create(
                CountdownPosition,
                wait,
                WhenStillHere(NoticeLastRemoveObstacleTime)
            );
            uiLandGreenMiniBar?.Destory();
            bar = null;
        }
        else
            removeTimer = After(wait, NoticeLastRemoveObstacleTime);
    }

    /// <summary>Ends the running cut: rolls its drop, which then waits in the obstacle.</summary>
    public void NoticeLastRemoveObstacleTime()
    {
        if (!this.IsAlive() || Obstacle.startTime < 1 || Obstacle.pieceType is not { } type)
            return;

        var step = PieceTypesManager.Instance.GetPieceTypeByLevel(type, Obstacle.cutTimes) ?? type;
        var template = PieceManager.Instance.GetTemplateObidByObid(step.obid);
        Obstacle.loots = PieceManager.Instance.GetRemoveObstacleLoots(template, step.level, IsLastCut, DropFactor()) ?? [];
        Obstacle.startTime = 0;
        Save();
        ShowGreenMiniBar();
        OpenLootsTips();
        HideEventBuildingMining();
        JobBubble.Dismiss(ref countdown);
    }

    /// <summary>Lets out a waiting drop, or offers the next cut.</summary>
    public override void CheckLoot()
    {
        if (isWorking)
            return;
        if (Obstacle.loots.Count == 0)
        {
            OpenCutBubble();
            return;
        }
        if (!IsLastCut)
            LetOutStepDrop();
        else
            LetOutLastDrop();
    }

    /// <summary>
    /// The event's second-best and best pieces are worth chasing: once a player has spent enough event energy without owning
    /// them, the drops grow.
    /// </summary>
    public static float DropFactor()
    {
        // Each island brings its own row of the template, so the island's entry is looked for in all of them.
        var pieces = PieceManager
            .Instance.eventItemTempObjectList.Where(row => row.Template == DropFactorTemplate)
            .SelectMany(row => row.EventList)
            .FirstOrDefault(entry => entry.eventName == GameManager.Instance.currentLandName)
            ?.PieceList;
        if (pieces is not [.., var second, var top])
            return 1;

        var spent = DataEventLand.Instance.GetCostEnergy();
        return spent >= TopBonusFrom
            ? Owned(top)
                ? 1
                : TopBonus
            : spent >= SecondBonusFrom
                ? Owned(second)
                    ? 1
                    : SecondBonus
                : 1;

        static bool Owned(string obid) => DataCollection.Instance.GetLandCollection(obid) is not null;
    }

    private Vector2 CountdownPosition =>
        (Land.gameUI is { } canvas ? canvas.ToLocal(Node.Position) : Node.Position) + CountdownPlace;

    private Callback WhenStillHere(Action step) =>
        () =>
        {
            if (this.IsAlive())
                step();
        };

    private void LetOutStepDrop()
    {
        if (!uiLootTips.IsAlive())
            return;
        Obstacle.loots = GameManager.Instance.LandLooksDrop(AttachTileData, Obstacle.loots, CreatePieceSource.CutObstacle);
        if (Obstacle.loots.Count == 0)
        {
            Land.UpdateRemoveObstacleReward(Obstacle, Node.Position);
            CloseLootsTips();
            ShowGreenMiniBar();
        }
        Save();
    }

    private void LetOutLastDrop()
    {
        List<string> pieces = [.. Obstacle.loots.SelectMany(loot => Enumerable.Repeat(loot.Key, loot.Value))];
        if (pieces is [var only])
            GiveWayTo(only);
        else if (pieces.Count == 0)
            CloseLootsTips();
        else if (Land.IsLandFull())
            GameManager.Instance.ShowTip(LandFullTip);
        else
        {
            Obstacle.loots = GameManager.Instance.LandLooksDrop(AttachTileData, Obstacle.loots, CreatePieceSource.CutObstacle);
            if (Obstacle.loots.Count > 0)
                Save();
            else
                Clear(Node.Position);
        }
    }

    /// <summary>A last drop of one piece takes the obstacle's own tile, so it needs no room on the land.</summary>
    private void GiveWayTo(string obid)
    {
        if (AttachTileData is not { } tile)
            return;
        tile.IsLocked = true;
        CloseLootsTips();
        RemoveClickAnimate();
        var (data, at) = (Obstacle, Node.Position);
        var area = unlockAreaId;
        After(
            ReplaceSeconds,
            () =>
            {
                tile.RemovePiece(0);
                Land.CreatePieceById(obid, tile, null, CreatePieceSource.Normal)?.FogUnLock(true, false);
                Land.UpdateRemoveObstacleReward(data, at);
                OpenArea(area, tile, at);
            }
        );
    }

    private void Clear(Vector2 at)
    {
        if (AttachTileData is not { } tile)
            return;
        var (data, area) = (Obstacle, unlockAreaId);
        tile.RemovePiece(0);
        Land.UpdateRemoveObstacleReward(data, at);
        OpenArea(area, tile, at);
    }

    /// <summary>The obstacle is gone: the area it kept shut opens, or else the tiles it cut off are joined to the land again.</summary>
    private static void OpenArea(string areaId, TileData tile, Vector2 at)
    {
        if (areaId.Length > 0 && DataEventLand.Instance.FogAreaState(areaId) != AreaState.Cleared)
        {
            Land.UnlockArea(areaId);
            Land.ClearFog(areaId, tile);
            EffectPool.Instance.PlayEffect(CloudsParting, at, Land.currentLand?.Node, duration: CloudsSeconds);
        }
        else
            Land.CalObstacleAvailable(tile, true);
    }
}
