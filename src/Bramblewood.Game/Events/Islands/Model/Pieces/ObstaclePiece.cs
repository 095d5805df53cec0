namespace Bramblewood.Event;

/// <summary>
/// An obstacle on an event island, removed in cuts that cost event energy. Each cut leaves a drop inside the obstacle, which a tap
/// lets out onto the free tiles around it; the last cut also takes time, after which the obstacle gives way to its final drop and
/// the tile under it may open a fog area. A small bar under it shows the cuts left.
/// </summary>
public partial class ObstaclePiece : Piece
{
    public new const string PoolKey = "Obstacle";

    private const string Mining = "Event_building_mining";
    private const float MiningSeconds = 6;
    private static readonly Vector2 BarPlace = new(0, -0.15f);

    /// <summary>Obstacles that carry a fountain once they are in reach.</summary>
    public static readonly string[] effList = ["H4_OB3_B", "H4_OB4_B", "H4_OB5_B", "H4_OB9_B", "H4_OB10_B"];

    /// <inheritdoc cref="effList"/>
    public static readonly string[] effList2 =
    [
        "H6_OB3_A",
        "H6_OB4_A",
        "H6_OB5_A",
        "E18_OB3_A",
        "E18_OB4_A",
        "E18_OB5_A",
        "E18_OB6_A",
    ];

    private LandGreenMiniBar? bar;
    private UILandRemoveObstacleTimeLogic? countdown;
    private UILandRemoveObstacleLogic? cutBubble;

    /// <summary>The bar of the cuts left under the obstacle, once made.</summary>
    public LandGreenMiniBar? uiLandGreenMiniBar => bar.IsAlive() ? bar : null;

    /// <summary>The countdown of the last cut, while it runs.</summary>
    public UILandRemoveObstacleTimeLogic? uiLandRemoveObstacleTimeLogic => countdown;

    /// <summary>The bubble that offers the next cut, while it is open.</summary>
    public UILandRemoveObstacleLogic? uiLandRemoveObstacleLogic => cutBubble;

    /// <summary>The last cut's countdown runs; taps do not collect meanwhile.</summary>
    public bool isWorking { get; private set; }

    /// <summary>The fog area that opens once this obstacle is gone; empty for most.</summary>
    public string unlockAreaId { get; set; } = "";

    public Node? Effetct_fountain { get; private set; }

    private int removeTimer = TimerManager.None;

    public ObstaclePieceData Obstacle => (ObstaclePieceData)data;

    /// <summary>The number of cuts the obstacle takes.</summary>
    private int Cuts => Obstacle.level;

    private bool IsLastCut => Obstacle.cutTimes == Cuts;

    private string FountainName => "Eff_" + obid;

    public static new ObstaclePiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<ObstaclePiece>(PoolKey, parent, data, pos);

    public override void Init()
    {
        base.Init();
        UpdateView();
        OpenLootsTips();
        ShowGreenMiniBar();
        ProcessObstacleTime(false);
        CheckAndShowBase();
        ShowFountain();
    }

    public override void FogUnLock(bool actualUnlock, bool isFly)
    {
        SetGray(false);
        if (actualUnlock)
            SetPurple(false);
        CheckAndShowBase();
    }

    /// <summary>The picture, and the island's own plates under it.</summary>
    public override void UpdateView()
    {
        base.UpdateView();
        var island = GameManager.Instance.GetCurrentActivityModel();
        if (island?.DragableImg is { Length: > 0 } dragable)
            pieceBase.dragable.Sprite = LoadLandSpriteSync(dragable);
        if (island?.NotDragableImg is { Length: > 0 } notDragable)
            pieceBase.notDragable.Sprite = LoadLandSpriteSync(notDragable);
        pieceBase.dragable.SetActive(!data.isDragable);
        pieceBase.notDragable.SetActive(data.isDragable);
    }

    public override void CheckAndShowBase()
    {
        pieceBase.dragable.SetActive(data.isDragable);
        pieceBase.notDragable.SetActive(!data.isDragable);
    }

    public override void SetGray(bool isGray)
    {
        base.SetGray(isGray);
        pieceBase.baseNode.SetActive(!isGray);
    }

    /// <summary>Unlike other pieces, an obstacle that comes back within reach announces nothing.</summary>
    public override void SetPurple(bool isPurple)
    {
        data.IsAvailable = !isPurple;
        Shade(isPurple, pieceBase.dragable, pieceBase.notDragable, pieceBase.normal);
    }

    public override void ActualUnlockPiece() => ShowFountain();

    public override void OpenUI()
    {
        base.OpenUI();
        HideArrowDelay();
        if (!JobBubble.IsOpen(countdown))
            CheckLoot();
        else if (countdown.delay > IslandJobs.FreeSeconds)
            UIManager.Instance.OpenUI(
                ModuleEnum.UIEventCompleteNowLogic,
                countdown.delay,
                (Callback)NoticeLastRemoveObstacleTime,
                this
            );
        else
            NoticeLastRemoveObstacleTime();
        KeepBoardAwake();
    }

    public override void CloseOperation()
    {
        JobBubble.Dismiss(ref cutBubble);
        ShowGreenMiniBar();
    }

    public override void Destory()
    {
        HideGreenMiniBar();
        CloseLootsTips();
        HideFountain();
    }

    public override void ResetPiece()
    {
        TimerManager.Instance.Delete(removeTimer);
        JobBubble.Dismiss(ref cutBubble);
        JobBubble.Dismiss(ref countdown);
        uiLandGreenMiniBar?.Destory();
        bar = null;
        Destory();
        base.ResetPiece();
    }

    public void SetUnlockFog(string itemKey) => unlockAreaId = itemKey;

    /// <summary>Seconds left of the running cut: nothing when none runs, and only the last cut has a wait of its own.</summary>
    public int GetCalTimeRemaining() =>
        Obstacle.startTime < 1
            ? 0
            : Utils.SecondsUntil(
                Obstacle.startTime + (IsLastCut ? Obstacle.GetObstacleConfig(Obstacle.cutTimes)?.delay ?? 0 : 0)
            );

    /// <summary>The bar of the cuts left, while no cut runs and no drop waits and some but not all cuts are made.</summary>
    public virtual void ShowGreenMiniBar()
    {
        if (Obstacle.startTime >= 1 || Obstacle.loots.Count > 0)
        {
            HideGreenMiniBar();
            return;
        }
        if (Obstacle.cutTimes == 0 || IsLastCut)
            return;

        var left = Cuts - Obstacle.cutTimes;
        if (uiLandGreenMiniBar is { } shown)
        {
            shown.UpdatePosition(BarPlace);
            shown.ShowBar();
            shown.curValue = left;
            shown.ForceUpdate();
            shown.Show();
        }
        else
            bar = LandGreenMiniBar.Create(BarPlace, left, Cuts, Node);
    }

    public void HideGreenMiniBar() => uiLandGreenMiniBar?.HideBar();

    public void ShowFountain()
    {
        if (Effetct_fountain.IsAlive() || !(effList2.Contains(obid) || effList.Contains(obid)))
            return;
        Effetct_fountain = EffectPool.Instance.PlayLoopEffect(FountainName, Vector2.Zero, pieceBase.mainNode);
    }

    public void HideFountain()
    {
        if (Effetct_fountain.IsAlive())
            EffectPool.Instance.PushLoopEffect(FountainName, Effetct_fountain);
        Effetct_fountain = null;
    }

    public void ShowEventBuildingMining()
    {
        isWorking = true;
        EffectPool.Instance.PlayEffect(Mining, Vector2.Zero, Node, isPool: true, duration: MiningSeconds);
    }

    public void HideEventBuildingMining() => isWorking = false;

    /// <summary>A variant of <see cref="FogUnLock"/> that takes a frame a step.</summary>
    public IEnumerator<Wait> StartFogUnlock(bool actualUnlock, bool isFly)
    {
        foreach (var step in UnlockFrameByFrame(actualUnlock))
            yield return step;
        CheckAndShowBase();
    }
}
