namespace Bramblewood.Event;

/// <summary>
/// A building of an event island, or the scaffold of one. A scaffold shows the building it will become, shaded, and neither
/// merges nor is merged; the player builds it for event energy, and when its time is up, or is skipped, it becomes the building
/// and pays what the building pays when a merge makes it. A scaffold from a chest or a ship, or one whose building takes no
/// time, becomes the building at once.
/// </summary>
public partial class EventBuildingPiece : Piece
{
    private const string AttentionMark = "Event_UItanhao";
    private const float MarkScale = 0.5f;

    private static readonly Vector2 BubbleLift = new(0, 1.4f);
    private static readonly Vector2 CountdownDrop = new(0, -0.15f);
    private static readonly Vector2 MarkPlace = new(0.19f, 0.3f);

    private UILandBuildingTimeLogic? countdown;
    private UIEventBuildingTipsLogic? buildBubble;

    public UILandBuildingTimeLogic? uILandBuildingTimeLogic => countdown;
    public UIEventBuildingTipsLogic? uIEventBuildingTipsLogic => buildBubble;
    public Node? redPoint { get; private set; }
    public bool showRedPoint { get; private set; }

    public EventBuildingData bData => (EventBuildingData)data;

    private bool IsStarted => bData.startTime >= 1;

    /// <param name="createPieceSource">Not read: the record says where the piece came from.</param>
    public static EventBuildingPiece? Create(Node parent, PieceData data, Vector2 pos, CreatePieceSource createPieceSource) =>
        Create<EventBuildingPiece>(PoolKey, parent, data, pos);

    public override void Init()
    {
        base.Init();
        if (data.createPieceSource is CreatePieceSource.OpenChest or CreatePieceSource.OpenShip)
        {
            ActiveBuilding();
            Save();
            ShowMaxHightEffect();
        }
        else if (bData.isFake && RealBuildTime() <= 0)
            ActiveBuilding();
        UpdateView();
        ShowBuildingTimeUI();
    }

    /// <summary>Lifts the fog a step a frame; a scaffold under it becomes the building.</summary>
    public override void FogUnLock(bool actualUnlock, bool isFly) => StartRoutine(UnlockSteps(actualUnlock));

    /// <summary>Shows the building that a scaffold stands for, shaded while it is one.</summary>
    public override void UpdateView()
    {
        pieceBase.animate.Enabled = true;
        pieceBase.normal.Sprite = pieceBase.highlight.Sprite = LoadLandSpriteSync(bData.GetRealObid());
        SetHSV();
        ShowMaxHightEffect();
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        SetHSV();
    }

    /// <summary>A scaffold is no finished piece yet; a building announces itself and the trades that may now want it.</summary>
    public override void ActualUnlockPiece()
    {
        if (bData.isFake)
            return;
        base.ActualUnlockPiece();
        Messenger.Broadcast(EventDefine.REFRESH_CHANGE);
    }

    public override void StopHintAnimation()
    {
        base.StopHintAnimation();
        SetHSV();
    }

    public override void CreateTokenSprite()
    {
        if (AttachTileData is { } tile && Land.currentLand is { } land)
            RushManager.Instance.GetEventToken(obid, Land.GameToUiPosition(land.Int3ToPos(tile)));
    }

    public override void OpenUI()
    {
        base.OpenUI();
        CheckBuildingTips();
    }

    public override void ShowMaxHightEffect()
    {
        if (IsOnOpenTile && !bData.isFake && !data.IsMergeableLevel(data.level))
            base.ShowMaxHightEffect();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (countdown.IsAlive())
            countdown.ShowAt(LandWidget.OnCanvas(Node.Position) + CountdownDrop);
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        if (countdown.IsAlive())
            countdown.Hide();
        HideBuildingUI();
    }

    public override void CloseOperation() => HideBuildingUI();

    public override void Destory()
    {
        HideRedPoint();
        base.Destory();
    }

    public override void ResetPiece()
    {
        JobBubble.Dismiss(ref countdown);
        HideBuildingUI();
        Destory();
        base.ResetPiece();
    }

    /// <summary>A tap: an idle scaffold offers its build, a running build may be hurried, a building does nothing more.</summary>
    public void CheckBuildingTips()
    {
        if (bData.isFake && !IsStarted)
        {
            var time = GetCastTime();
            if (time > 0 && !JobBubble.IsOpen(buildBubble))
                buildBubble = UIEventBuildingTipsLogic.Create(
                    LandWidget.OnCanvas(Node.Position) + BubbleLift,
                    time,
                    bData.GetRealObid(),
                    data.level,
                    () =>
                    {
                        StartBuilding();
                        HideBuildingUI();
                    }
                );
        }
        else if (bData.isFake)
        {
            var left = GetBuildingTimeDelay();
            if (left > IslandJobs.FreeSeconds)
                UIManager.Instance.OpenUI(ModuleEnum.UIEventCompleteNowLogic, left, (Callback)BuildingFinished, this);
            else
                BuildingFinished();
        }
        KeepBoardAwake();
    }

    /// <summary>Starts the build, fixing its time now.</summary>
    public void StartBuilding()
    {
        bData.startTime = Utils.GetTimeStamp(true);
        bData.castTime = GetCastTime();
        Save();
        ShowBuildingTimeUI();
        HideRedPoint();
    }

    /// <summary>Ends the build once: the scaffold becomes the building and is paid for as if a merge had made it.</summary>
    public void BuildingFinished()
    {
        if (!this.IsAlive() || bData.startTime <= 0)
            return;
        (bData.startTime, bData.castTime) = (0, 0);
        Land.RemovePieceFromTileDataList(this, isNull: false);
        ActiveBuilding();
        Save();
        UpdateView();
        JobBubble.Dismiss(ref countdown);
        if (AttachTileData is { } tile)
            Land.UpdateMergeRewards([bData], tile);
        CreateTokenSprite();
    }

    /// <summary>Turns a scaffold into the building it stands for.</summary>
    public void ActiveBuilding()
    {
        if (!bData.isFake)
            return;
        bData.SetNotFake();
        data.obid = obid = data.pieceType?.obid.Split(',')[0] ?? obid;
        Node.Name = obid;
        if (AttachTileData is { } tile)
            Land.UpdateMapDic(this, tile);
        ActualUnlockPiece();
        UpdateView();
    }

    /// <summary>The build time fixed when it started, or else the finished building's own.</summary>
    public int GetCastTime() => bData.castTime > 0 ? (int)bData.castTime : RealBuildTime();

    /// <summary>Shows or refreshes the countdown of a running build, or ends one whose time is over.</summary>
    public void ShowBuildingTimeUI()
    {
        if (bData.startTime < 1)
            return;
        var left = GetBuildingTimeDelay();
        if (left < 1)
            BuildingFinished();
        else if (countdown.IsAlive())
            countdown.UpdateDelay(left);
        else
            countdown = UILandBuildingTimeLogic.Create(
                LandWidget.OnCanvas(Node.Position) + CountdownDrop,
                left,
                BuildingFinished
            );
    }

    /// <summary>The shading of a scaffold on open ground, with the mark of one not yet started.</summary>
    public void SetHSV()
    {
        if (!IsOnOpenTile)
        {
            HideRedPoint();
            return;
        }
        var look = pieceBase.normal.Node.Get<UITileEffect>();
        if (!bData.isFake)
        {
            look.GrayBuilding = false;
            HideRedPoint();
            return;
        }
        look.GrayBuilding = true;
        if (!IsStarted && !redPoint.IsAlive())
        {
            redPoint = EffectPool.Instance.PlayLoopEffect(AttentionMark, MarkPlace, Node);
            redPoint.Scale = new Vector2(MarkScale);
            redPoint.Find<Animator>()?.Play("normal");
            showRedPoint = true;
        }
    }

    public void HideRedPoint()
    {
        if (redPoint.IsAlive())
            EffectPool.Instance.PushLoopEffect(AttentionMark, redPoint);
        redPoint = null;
        showRedPoint = false;
    }

    public void HideBuildingUI() => JobBubble.Dismiss(ref buildBubble);

    /// <summary>Seconds left of the running build.</summary>
    public int GetBuildingTimeDelay() => GetCastTime() + Utils.SecondsUntil(bData.startTime);

    /// <summary>Moves the build's start by some seconds, as a time change asks.</summary>
    public void UpdateBuildingTime(int delay)
    {
        bData.startTime += delay;
        Save();
        ShowBuildingTimeUI();
    }

    /// <summary>The build time of an idle scaffold on open ground; nothing for any other piece.</summary>
    public int GetNeedBuildingTime() => bData.isFake && !IsStarted && IsOnOpenTile ? Math.Max(RealBuildTime(), 0) : 0;

    private int RealBuildTime() => PieceManager.Instance.GetPieceById(bData.GetRealObid())?.delay ?? 0;

    private IEnumerator<Wait> UnlockSteps(bool actualUnlock)
    {
        foreach (var step in UnlockFrameByFrame(actualUnlock))
            yield return step;
        if (bData.isFake)
        {
            ActiveBuilding();
            yield return Wait.NextFrame;
        }
        Save();
        yield return Wait.NextFrame;
        ShowMaxHightEffect();
        yield return Wait.NextFrame;
        SetHSV();
    }
}
