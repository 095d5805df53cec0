/*
 * Shows an obstacle on the board and decides what a click on it does. Init draws the piece from
 * its data and picks up a cut that was still running. OpenUI offers to hurry the countdown if one
 * is open; otherwise CheckLoot offers a cut or drops waiting loot. The bar, the arrows and the
 * loot bubble all follow the same data, chiefly the loots, cutTimes and lastActiveTime, so they
 * must be refreshed when it changes. Destory takes down listeners, bar and bubbles when the view
 * is disabled.
 */
namespace CorvaneGame;

/// <summary>
/// A tree, boulder or the like. Each cut costs energy and holds a worker, and leaves loot that a click drops; with the last loot the
/// obstacle goes.
/// </summary>
public partial class UIObstacle : UIPiece
{
    protected const string TemplateName = "UIObstacle";

    /// <summary>The fog area in which the tutorial does its own pointing.</summary>
    private const string TutorialArea = "Fog 3_1";
    private const string FirstFogArea = "Fog 2_1";
    private const string QuestBeforeArrows = "4_CreatePiece_A2";
    private const float PointingLeft = -90;

    private static readonly Vector2 BarPlace = new(0, 15);
    private static readonly Vector2 SideArrowPlace = new(70, 150);

    private UIGreenMiniBar? uiGreenMiniBar;

    protected Obstacle Obstacle => (Obstacle)data;

    /// <summary>Whether the bar of cuts left belongs over the idle piece.</summary>
    protected virtual bool ShowsCutsLeft => Obstacle.cutTimes > 0;

    private bool IsTutorial => IsTutorialObstacle(obid);

    private bool MayPoint => IsWithinReach && !GuideManager.Instance.IsGuideFinished();

    public static UIObstacle Create(Node? parent, Obstacle data, Vector2 position)
    {
        var view = Spawn<UIObstacle>(TemplateName, data, position);
        view.Announce();
        return view;
    }

    public static bool IsTutorialObstacle(string obid) => obid is "OB1_TT" or "OB2_TT";

    public override void Init()
    {
        base.Init();
        UpdateView();
        OpenLootsTips();
        ShowGreenMiniBar();
        // A saved cut whose time is up goes to FinishCut from here, so the loot check below has to
        // come after it.
        ProcessObstacleTime(isInit: true);
        if (!IsOnOpenCell)
            return;

        if (data.loots.Count == 0)
            ShowArrowRightNow();
        else if (!IsIn(TutorialArea))
            ShowArrowDelayWithRight();
        CheckAndShowBase();
    }

    public override void UpdateView()
    {
        base.UpdateView();
        CheckAndShowBase();
    }

    public override void CheckAndShowBase()
    {
        uiPieceBase.uiDragableBase.SetActive(!data.isDragable);
        uiPieceBase.uiMoveableBase.SetActive(data.isDragable);
    }

    public override void SetGray(bool isGray)
    {
        base.SetGray(isGray);
        uiPieceBase.uiBase.SetActive(!isGray);
    }

    public override void SetPurple(bool isPurple)
    {
        // Purple is more than a tint: it also marks the obstacle unavailable in its data.
        data.IsAvailable = !isPurple;
        var parts = uiPieceBase;
        Shade(isPurple, parts.uiDragableBase, parts.uiNotDragableBase, parts.uiMoveableBase, parts.uiImage.Node);
    }

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        if (!IsIn(FirstFogArea))
            ShowArrowRightNow();
        CheckAndShowBase();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        // Only the last cut of an obstacle outside the tutorial opens a countdown. Other cuts run
        // on a plain timer, and a click during one reaches CheckLoot, which returns at once.
        if (uiRemoveObstacleTimeLogic.IsAlive())
        {
            this.Hurry(uiRemoveObstacleTimeLogic.delay, FinishCut, uiRemoveObstacleTimeLogic);
            return;
        }

        HideArrowDelay();
        CheckLoot();
        ObstacleManager.Instance.ClearWaitTime();
    }

    public override void CloseOperation()
    {
        UIMiniPopup.Instance.HideDialog();
        ShowGreenMiniBar();
    }

    public virtual void ShowGreenMiniBar()
    {
        // With level 3 and cutTimes 1 the bar shows 2; at cutTimes 3 nothing is left and it hides.
        // Waiting loot or a running cut hides it too.
        var cutsLeft = data.level - Obstacle.cutTimes;
        if (IsCutting || data.loots.Count > 0 || cutsLeft < 1 || !ShowsCutsLeft)
            HideGreenMiniBar();
        else
            CutsLeftBar.Show(ref uiGreenMiniBar, this, BarPlace, cutsLeft);
    }

    public void HideGreenMiniBar() => CutsLeftBar.Hide(uiGreenMiniBar);

    /// <summary>Only the tutorial's obstacles are pointed at, and those of the area that it opens next.</summary>
    public override void ShowArrowDelay(float delay)
    {
        // Waiting loot rules this arrow out; ShowArrowDelayWithRight serves that case.
        if (!MayPoint || data.loots.Count > 0)
            return;
        if (IsTutorial)
            PointOut(delay);
        else if (IsIn(TutorialArea) && DataQuest.Instance.CheckQuestRewarded(QuestBeforeArrows))
            ShowBaseDelay(delay);
    }

    /// <summary>Points at a tutorial obstacle's loot from the side, since the bubble is where the arrow would be.</summary>
    public void ShowArrowDelayWithRight()
    {
        if (!MayPoint || !IsTutorial)
            return;
        ShowArrowAt(SideArrowPlace, NoTimeLimit, PointingLeft);
        Scene.LeadTo(this);
    }

    public void ShowArrowRightNow() => ShowArrowDelay(NoTimeLimit);

    public void OnTaskComplete(string questId) => PointUnlessTutorialDoes();

    /// <summary>
    /// OnDisable runs this as well, so each step must bear being repeated after a direct call.
    /// </summary>
    public override void Destory()
    {
        HideArrowDelay();
        DiscardBar();
        StopListening();
        CloseLootsTips();
        JobBubble.Dismiss(ref uiRemoveObstacleTimeLogic);
    }

    protected override void OnFirstFrame()
    {
        // The event carries an object index, and the handler ignores an index that is not its own
        // piece's.
        Listen<int>(EventDefine.LAST_REMOVE_OBSTACLE_TIME, NoticeLastRemoveObstacleTime);
        Listen<string>(EventDefine.QUEST_REWARD, OnTaskComplete);
        Listen(EventDefine.CLICK_LOCK_MAP_ARROW, ShowArrowRightNow);
    }

    protected override void OnDisable()
    {
        Destory();
        base.OnDisable();
    }

    /// <summary>
    /// A piece without a cell is in no area, so the negated checks pass for it.
    /// </summary>
    private bool IsIn(string area) => AttachGrass?.data.areaId == area;

    private void PointUnlessTutorialDoes()
    {
        if (!IsIn(TutorialArea))
            ShowArrowRightNow();
    }

    /// <summary>
    /// Clears the field through the ref, whereas HideGreenMiniBar leaves the reference for a later
    /// Show.
    /// </summary>
    private void DiscardBar() => CutsLeftBar.Discard(ref uiGreenMiniBar);
}
