namespace CorvaneGame;

/// <summary>
/// The visitor's obstacle. It is cut like any other, a worker and two seconds a cut, but after its last cut and loot it stays: it
/// rests for a while under a countdown and then grows back, its cuts starting again. During a visit it drops the visitor's wares
/// and wears the visit's dress.
/// </summary>
public sealed partial class UIObstacleSpecial : UIPiece
{
    public const string Template = "UIObstacle";

    private const string TeapotGrass = "OB_Grass_teapot";
    private const string PlainGrass = "OB_Grass_2";
    private const string LoopEffect = "Effect_Loop";
    private const string CuttingEffect = "Effect_Cutting";
    private const string RegrowEffect = "Effect_TeapotUnlock";
    private const string Grow = "grow";
    private const string Idle = "idle";
    private const string Drop = "drop";
    private const float EffectSeconds = 3;

    /// <summary>Every cut of this kind takes the same time, the last one too.</summary>
    private const int CutSeconds = 2;

    /// <summary>The cook's obstacle rests longer than the others.</summary>
    private const string CooksObstacle = "M4_OB10_1";
    private const int CooksRest = 300;
    private const int Rest = 60;

    private const int OutOfReachTip = 19;
    private const int BoardFullTip = 7;

    private static readonly Vector2 LoopPlace = new(0, -26);
    private static readonly Vector2 BarPlace = new(0, -15);
    private static readonly Vector2 ArrowLift = new(0, 65);
    private const float LootLift = 120;

    private UIGreenMiniBar? uiGreenMiniBar;
    private UIRemoveObstacleTimeLogic? uiRemoveObstacleTimeLogic;
    private int removeTimer = TimerManager.None;
    private Node? loop_effect;

    /// <summary>Seconds of rest after the last cut.</summary>
    public int activeTime { get; private set; } = Rest;

    private Obstacle Obstacle => (Obstacle)data;

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private bool IsCutting => Obstacle.lastActiveTime > 0 && !Obstacle.specailCool;

    private bool IsResting => Obstacle.specailCool;

    private bool IsCutThrough => Obstacle.cutTimes >= data.level;

    public static UIObstacleSpecial Create(Node? parent, Obstacle data, Vector2 position) =>
        Spawn<UIObstacleSpecial>(Template, data, position);

    public override void Init()
    {
        UpdateView();
        OpenLootsTips();
        ShowGreenMiniBar();
        if (obid == CooksObstacle)
            activeTime = CooksRest;
        loop_effect ??= EffectPool.Instance.PlayLoopEffect(LoopEffect, LoopPlace, uiPieceBase.uiImage.Node);

        if (AttachGrass is { data.fogStatus: >= FogStatus.Light })
        {
            SetGray(true);
            return;
        }
        if (IsCutting)
        {
            // The worker went to this cut when it began.
            ProcessObstacleTime(isInit: true);
            return;
        }
        if (IsResting)
        {
            if (Jobs.StartsAgainIfAhead(ref Obstacle.lastActiveTime))
                Save();
            var left = Utils.SecondsUntil(Obstacle.lastActiveTime + activeTime);
            if (left < 1)
            {
                (Obstacle.lastActiveTime, Obstacle.cutTimes, Obstacle.specailCool) = (0, 0, false);
                Save();
            }
            else
            {
                StartRest(left);
                return;
            }
        }
        SetPurple(false);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        uiPieceBase.uiMoveableBase.Get<Image>().Sprite = LoadSpriteSync(TeapotGrass);
        uiPieceBase.uiDragableBase.SetActive(false);
        uiPieceBase.uiMoveableBase.SetActive(data.isDragable);
        if (skeletonGraphic.IsAlive())
            PlayThenIdle(Grow);
        ShowRow(Math.Max(1, Obstacle.cutTimes));
    }

    /// <summary>Loads a sprite by its very name, with no mapping of the name.</summary>
    public override Sprite? LoadSpriteSync(string name) => LoadUISprite(name);

    public override void OpenLootsTips()
    {
        base.OpenLootsTips();
        if (!uiLootTips.IsAlive())
            return;
        uiLootTips.Node.LocalPosition = Node.LocalPosition + new Vector2(0, LootLift);
        LiftOverGuide(uiLootTips.Node);
    }

    public override void SetGray(bool isGray)
    {
        if (isGray && loop_effect.IsAlive())
        {
            loop_effect.SetActive(false);
            SetPurple(true);
        }
    }

    public override void SetPurple(bool isPurple)
    {
        data.IsAvailable = AttachGrass is { IsAvailable: true };
        ShadeSkeleton(isPurple);
        Shade(isPurple, uiPieceBase.uiMoveableBase, uiPieceBase.uiImage.Node);
        if (loop_effect.IsAlive())
            loop_effect.SetActive(!isPurple);
    }

    public override void OpenUI()
    {
        base.OpenUI();
        if (uiRemoveObstacleTimeLogic.IsAlive())
        {
            var left = uiRemoveObstacleTimeLogic.delay;
            if (left <= JobCosts.FreeSeconds)
                CheckNextRound(data.objectIndex);
            else
                UIManager.Instance.OpenUI(
                    ModuleEnum.UICompleteNowLogic,
                    left,
                    (Callback)(() => CheckNextRound(data.objectIndex)),
                    false,
                    this
                );
            return;
        }

        HideArrowDelay();
        CheckLoot();
        ObstacleManager.Instance.ClearWaitTime();
    }

    /// <summary>A tap while it is out of reach: a tip when the cell is reachable, else the cook's preview.</summary>
    public override void OpenUITip()
    {
        if (AttachGrass is { IsAvailable: true })
            GameManager.Instance.ShowTip(OutOfReachTip);
        else
            UIManager.Instance.OpenUI(ModuleEnum.UITeaPotPanelPrepareLogic, "flapjack", "A");
    }

    public override void BeginDrag()
    {
        UIMiniPopup.Instance.HideDialog();
        uiRemoveObstacleTimeLogic?.SetActive(false);
        HideGreenMiniBar();
        CloseLootsTips();
    }

    public override void EndDrag()
    {
        UIMiniPopup.Instance.HideDialog();
        if (uiRemoveObstacleTimeLogic.IsAlive())
        {
            uiRemoveObstacleTimeLogic.SetActive(true);
            uiRemoveObstacleTimeLogic.Node.Position = Node.Position + UIRemoveObstacleTimeLogic.Offset;
        }
        else
            ShowGreenMiniBar();
        OpenLootsTips();
    }

    public override void CloseOperation()
    {
        UIMiniPopup.Instance.HideDialog();
        ShowGreenMiniBar();
    }

    /// <summary>Points at the obstacle from a little higher than at other pieces, over its crates.</summary>
    public override void ShowArrowDelay(float delay)
    {
        if (ShowArrowAt(ArrowLift, delay))
            LiftOverGuide(arrow);
    }

    public override void Destory()
    {
        base.Destory();
        Shade(false, uiPieceBase.uiMoveableBase);
        HideArrowDelay();
        DiscardBar();
        StopListening();
        CloseLootsTips();
        JobBubble.Dismiss(ref uiRemoveObstacleTimeLogic);
        if (loop_effect.IsAlive())
            EffectPool.Instance.PushLoopEffect(LoopEffect, loop_effect);
        loop_effect = null;
        uiPieceBase.uiMoveableBase.Get<Image>().Sprite = LoadSpriteSync(PlainGrass);
    }

    protected override void OnFirstFrame() => Listen<int>(EventDefine.LAST_REMOVE_OBSTACLE_TIME, CheckNextRound);

    protected override void OnDisable()
    {
        Destory();
        base.OnDisable();
    }

    /// <summary>The picture of the cut of this number, in the dress of the visit that runs.</summary>
    private void ShowRow(int cut)
    {
        if (Obstacle.GetObstacleConfig(cut)?.image is not { Length: > 0 } image)
            return;
        var dress = Visit.isActivityIn ? Visit.activityType : "A";
        uiPieceBase.uiImage.Sprite = uiPieceBase.uiHighlight.Sprite = LoadSpriteSync($"{image}_{dress}");
    }

    private void PlayThenIdle(string clip)
    {
        if (!CheckAnimationExists(clip) || skeletonGraphic is not { } skeleton)
            return;
        skeleton.Play(clip, loop: false);
        skeleton.PlayNext(Idle, loop: true);
    }

    public bool CheckAnimationExists(string name) => skeletonGraphic is { } skeleton && skeleton.HasAnimation(name);
}
