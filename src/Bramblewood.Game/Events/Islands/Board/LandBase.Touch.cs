namespace Bramblewood;

// What the island adds to the shared gesture: its tap actions, its long press, the fog tap, the idle hint and the zoom.
public partial class LandBase
{
    private const int LowEnergy = 4;
    private const float IdleSeconds = 10;
    private const float ArrowSeconds = 5;
    private const float IdleAfterArrow = -5;
    private const float IdleAfterNothing = -10;
    private const float InfoDelay = 0.6f;
    private const int CutOffTip = 8;
    private const float FogPunch = 0.063f;
    private const float FogPunchSeconds = 0.25f;
    private const float FogScale = 0.63f;
    private const string TutorialIsland = "TutorialIsland_event";

    private static readonly string[] SpecialChests = ["E_CH_Super", "E_CH1_Special", "E_CH2_Special", "E_CH3_Special"];
    private static readonly string[] WeaponChests = ["CH1_WEA", "CH2_WEA", "CH3_WEA"];
    private static readonly string[] ChestProgressLands = ["Easter_event", "Stpatrick_event"];

    private static readonly ModuleEnum[] KeepAwake =
    [
        ModuleEnum.UIShopLogic,
        ModuleEnum.UIShop2Logic,
        ModuleEnum.UIRushEventIslandActivityLogic,
        ModuleEnum.UISettingLogic,
        ModuleEnum.UICollectionLogic,
    ];

    /// <summary>Seconds without a drag, counted while event energy is low.</summary>
    private float invalidTime;
    private LandPinchZoom? _pinchZoom;

    public LandPinchZoom PinchZoom => _pinchZoom ??= GameCamera.Node.GetOrAdd<LandPinchZoom>();

    private UILandTouchLongPanelLogic? uiTouchLongPanelLogic;

    /// <summary>The note of the piece that opens a fogged area, while it shows.</summary>
    private UILandTouchLongPanelLogic? uiTouchLongPanelLogic2;

    protected override bool IsLongPressOpen => uiTouchLongPanelLogic is not null;

    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    public override void CloseLongTouchPanel()
    {
        delta = 0;
        if (uiTouchLongPanelLogic.IsAlive())
            uiTouchLongPanelLogic.DoClose();
        uiTouchLongPanelLogic = null;
    }

    /// <summary>The tap action of a piece: its own when it is available, else what tells the player why not.</summary>
    public void ProcessPieceClickEvent(Event.Piece piece)
    {
        if (piece.AttachTileData is not { IsLocked: false })
            return;

        if (piece.data.IsAvailable)
            piece.OpenUI();
        else if (SpecialChests.Contains(piece.obid))
            OpenChestProgress(piece);
        else if (WeaponChests.Contains(piece.obid))
            UIManager.Instance.OpenUI(ModuleEnum.UIChestInfoLogic, new Chest { obid = piece.obid });
        else if (piece is Event.FixPiece)
            piece.OpenUI();
        else
            GameManager.Instance.ShowTip(CutOffTip);
    }

    /// <summary>Resets the idle timer and takes the hint's arrow away.</summary>
    public void SetInvalidTime()
    {
        invalidTime = 0;
        UIFrameLogic.instance?.HideGuideArrowLongTime();
    }

    /// <summary>The most that the player may zoom out; never below the closest zoom.</summary>
    public void SetMaxZoom(float max) => PinchZoom.ClampMax = Math.Max(max, PinchZoom.ClampMin);

    public void SetZoomSpeed(float speed) => PinchZoom.orthoZoomSpeed = speed;

    public void SetZoomSpeed1(float speed) => PinchZoom.orthoZoomSpeed1 = speed;

    public void SetZoomSpeed2(float speed) => PinchZoom.orthoZoomSpeed2 = speed;

    protected override void OnPieceTapped(Event.Piece piece) => ProcessPieceClickEvent(piece);

    /// <summary>A touch takes the tile where a piece is seen; other points go by the grid.</summary>
    protected override Event.TileData? CellAtPoint(Vector2 point, bool byFigure, Event.Piece? through = null) =>
        byFigure ? GetTileDataByTouch(point, through) : GetTileDataByWorldPoint(point);

    protected override bool IsDragable(Event.Piece piece) => piece.data.isDragable;

    protected override bool CanTake(Event.TileData cell) => cell.isGrass;

    /// <summary>A finished building or an event special piece shows its chain when held.</summary>
    protected override bool OpenLongPress(Event.Piece piece)
    {
        if (
            piece is not (Event.EventBuildingPiece { data: Event.EventBuildingData { isFake: false } } or Event.EventSpecialPiece)
        )
            return false;

        uiTouchLongPanelLogic = UILandTouchLongPanelLogic.Create(piece.obid, piece.Node.LocalPosition, true, null);
        return true;
    }

    protected override PieceDrag AddDrag(Event.Piece piece) => piece.Node.Add<Event.LeanDragPiece>();

    protected override void BeginDrag(Event.Piece piece)
    {
        if (EventEnergy <= LowEnergy)
            SetInvalidTime();
        AudioManager.PlaySound("UI_click1");
        IsDraging = true;
        piece.BeginDrag();
        StartDrag(piece);
    }

    /// <summary>A tap on the full fog of an area that shows its badge shakes the area's fog.</summary>
    protected override void TapFog(Event.TileData cell)
    {
        if (cell.FogStatus != FullFog || !Scenes.FindAll<Event.UILandFogUnlockLogic>().Any(badge => badge.areaId == cell.AreaId))
            return;

        foreach (var fog in TilesOfArea(cell.AreaId).Select(tile => tile.Fog).OfType<Event.Fog>())
        {
            fog.Node.KillTweens();
            fog.Node.PunchScale(FogPunch, FogPunchSeconds, vibrato: 1, elasticity: 1)
                .OnComplete(() => fog.Node.Scale = new Vector2(FogScale));
        }
        if (uiTouchLongPanelLogic2 is null && Land.GetAreaObjectByAreaId(cell.AreaId)?.Locks is [var lockPiece, ..])
            uiTouchLongPanelLogic2 = UILandTouchLongPanelLogic.Create(
                lockPiece,
                Vector2.Zero,
                autoClose: false,
                () => uiTouchLongPanelLogic2 = null
            );
    }

    /// <summary>The camera was panned: the player's view of the island is kept.</summary>
    protected override void OnPanned() => DataUser.Instance.SetLandGameCameraPos(GameCamera.Node.Position);

    protected override void OnUpdate()
    {
        if (EventEnergy <= LowEnergy)
        {
            invalidTime += Time.Delta;
            CheckFrameIsActive();
        }
        base.OnUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (invalidTime < IdleSeconds)
            return;

        if (GameManager.Instance.bubbleTips.Count == 0)
        {
            invalidTime = IdleAfterNothing;
            return;
        }
        invalidTime = IdleAfterArrow;
        if (GameManager.Instance.GetCurrentActivityModel() is { Name: TutorialIsland } && Scenes.Active == EventLandScene)
        {
            UIFrameLogic.instance?.ShowTravelArrow();
            After(ArrowSeconds, () => UIFrameLogic.instance?.HideGuideArrowLongTime());
        }
    }

    private const int FullFog = 2;

    /// <summary>The scene that an event island is built in.</summary>
    public const string EventLandScene = "EventLand";

    private static IEnumerable<Event.TileData> TilesOfArea(string areaId) =>
        areaId.Length == 0 ? [] : Land.tileDataList.Where(tile => tile.AreaId == areaId);

    private static void OpenChestProgress(Event.Piece piece)
    {
        var inChestProgress = ChestProgressLands.Contains(GameManager.Instance.currentLandName);
        UIManager.Instance.OpenUI(
            inChestProgress ? ModuleEnum.UIUnlockProgressPanelChestLogic : ModuleEnum.UIUnlockProgressPanelLogic
        );
        if ((piece as Event.ChestPiece)?.GetSuperChestLoot() is not { } loots)
            return;

        var title = GameManager.Instance.GetCurrentActivityModel()?.ActivityTitle ?? "";
        Routines.After(
            InfoDelay,
            () => UIManager.Instance.OpenUI(ModuleEnum.UICommonInfoLogic, title, "window.chest.contain", loots, piece.obid, null)
        );
    }

    private void CheckFrameIsActive()
    {
        if (GameManager.Instance.currentLandName != Define.MainLand && KeepAwake.Any(UIManager.Instance.IsExistAndOpenedUI))
            SetInvalidTime();
    }

    private void InitTouch()
    {
        ListenToFingers();
        GameCamera.Node.GetOrAdd<Event.LeanDragCamera>();
        _pinchZoom = GameCamera.Node.GetOrAdd<LandPinchZoom>();
    }
}
