namespace CorvaneGame;

// The home island's activity and the castle's decoration: their buttons, and the guides that light one piece of the board.
public sealed partial class UIFrameLogic
{
    /// <summary>The camera is given this long to reach the place where an obstacle will appear.</summary>
    private const float CameraLead = 0.4f;

    private const float ObstacleArrowDelay = 0.6f;
    private const float NoTimeLimit = -1;
    private const string TeaPotTimer = "teapotToken";
    private const int ActivityStory = 1;

    private Node? guideActivityArrow;

    /// <summary>A guide is lighting a piece. Whatever ends the guide clears this.</summary>
    public bool isObstacleGuide { get; set; }

    /// <summary>Sinks the reward ships into the board's own draw order, under a guide's mask, or lifts them out again.</summary>
    public static void ChangeShipLayer(bool show)
    {
        foreach (var ship in UIControl.Current.uiGameCanvas.AllBelow<UIShipLogic>())
            ship.Node.Sorting = show ? UIShipLogic.OnTheBoard : null;
    }

    public void ShowObstacleGuid()
    {
        if (isObstacleGuide || UIControl.instance is not { } home || !Activity.isActivityIn)
            return;

        if (Activity.isFisrtKill)
            HandleFirstKillScenario(home.uiMap.GetEmptyGrassCount());
        else
            HandleOtherScenario(home.uiMap.GetEmptyGrassCount());
    }

    /// <summary>Puts the obstacle of the activity's step near the middle of the screen, and points at it.</summary>
    public void CreateSpecailObstacle()
    {
        isObstacleGuide = true;
        PlaceObstacle(obstacle =>
        {
            isObstacleGuide = false;
            PointAtSoon(obstacle);
        });
    }

    public void ShowCastleGuide(UIPiece piece)
    {
        UIControl.Current.DestoryGuideMask();
        Spotlight(piece);
        piece.ShowArrowDelay(1);
        isObstacleGuide = true;
    }

    public void HideCastleGuide()
    {
        UIControl.Current.guideMaskControl.closeGameMask();
        HideOrShowAll(true);
        isObstacleGuide = false;
    }

    /// <summary>Ends the visitor's first-time guide: the HUD, the board and the reward ships come back.</summary>
    public void EndObstacleGuide()
    {
        HideOrShowAll(true);
        isObstacleGuide = false;
        UIControl.Current.guideMaskControl.closeGameMask();
        ChangeShipLayer(true);
    }

    public void ShowCastleTipGuide() => UIManager.Instance.PushUI(ModuleEnum.UIGuideTaskTipLogic, m_CastleRoom);

    /// <summary>
    /// The empty cell nearest the middle of the screen that the visitor does not stand over. The camera looks at the visitor as
    /// it fetches its obstacle, and on a crowded board the nearest cell may lie under the visitor's button, which would take
    /// every tap on the obstacle: the first-time guide, which hides the HUD until the obstacle is tapped, would never end.
    /// </summary>
    private static UIGrass? EmptyCellMidScreen() =>
        UIControl.Board.GetGrassWithMinDis(
            UIControl.Current.gameCamera.ScreenToWorld(Screen.Size / 2),
            cell => !UIMainActivityNPC.StandsOver(cell.Node.Position)
        );

    private void CheckTip()
    {
        const float ArrowLifetime = 2;
        var canDeliver = DataRush.Instance.CheckTeaPotRule().Count > 0;
        Mark(m_TeaPot, canDeliver, FinishedIcon, Glow);
        if (!canDeliver || !MainActivityManager.Instance.loadData)
            return;

        if (Activity is { isFisrtCollect: true, finish: false })
        {
            if (!UIManager.Instance.IsExistUI(ModuleEnum.UIGuideTaskTipLogic))
                UIManager.Instance.PushUI(ModuleEnum.UIGuideTaskTipLogic, m_TeaPot);
        }
        else if (!guideActivityArrow.IsAlive())
        {
            guideActivityArrow = Template.Instantiate(UIControl.ArrowTemplate, m_TeaPot);
            guideActivityArrow.Destroy(ArrowLifetime);
        }
    }

    private void OnActivityClicked()
    {
        // The visitor's requests are for the home board.
        if (ActivityPanel is { } module && IsHome)
            Open(module, Activity.step == 0, false);

        guideActivityArrow?.Destroy();
        CloseGuideTip();
        HideOrShowBottom(false);
    }

    private void HandleFirstKillScenario(int emptyGrass)
    {
        const int CellsNeeded = 2;
        if (emptyGrass < CellsNeeded || User.curWorker < 1)
            return;

        SetObstacleGuide(true);
        UIControl.Current.DestoryGuideMask();
        if (UIControl.Board.GetObstacleSpecialPieces() is not { } obstacle)
            HandleNoPieceFound();
        else
            GuideTo(obstacle.data is Obstacle { cutTimes: < 1 } ? obstacle : null);
    }

    private void HandleNoPieceFound()
    {
        HideOrShowTeaPotToken(true);
        PlaceObstacle(GuideTo);
    }

    private void HandleOtherScenario(int emptyGrass)
    {
        if (emptyGrass < 1 || !Activity.isFisrtCollect || UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIGuideTaskTipLogic))
            return;
        if (UIControl.Board.GetObstacleSpecialPieces() is not { } obstacle || !obstacle.uiLootTips.IsAlive())
            return;

        UIControl.Current.DestoryGuideMask();
        SetObstacleGuide(true);
        GuideTo(obstacle);
    }

    private void SetObstacleGuide(bool isOn)
    {
        isObstacleGuide = isOn;
        ChangeShipLayer(!isOn);
    }

    /// <summary>Lights an obstacle, or calls the guide off when there is none to light.</summary>
    private void GuideTo(UIPiece? obstacle)
    {
        if (obstacle is null)
        {
            SetObstacleGuide(false);
            return;
        }

        Spotlight(obstacle);
        PointAtSoon(obstacle);
    }

    private void Spotlight(UIPiece piece)
    {
        UIControl.Game.CameraMoveToPiece(piece);
        SetupCanvas(piece.Node);
        UIControl.Current.guideMaskControl.creGameMask(piece.Node.Position);
        HideOrShowAll(false);
    }

    private void PointAtSoon(UIPiece? piece)
    {
        if (piece is not null)
            Routines.After(ObstacleArrowDelay, () => piece.ShowArrowDelay(NoTimeLimit)).EndWith(piece);
    }

    /// <summary>
    /// Creates the step's obstacle once the camera is there. On a full board, or once the player has set off for an island while
    /// the camera moved, it comes by ship, and none is reported.
    /// </summary>
    private void PlaceObstacle(Action<UIObstacleSpecial?> placed)
    {
        if (EmptyCellMidScreen() is { } view)
            UIControl.Game.CameraMoveToGrass(view);

        AddTimer(
            CameraLead,
            _ =>
            {
                if (UIControl.instance is not null)
                {
                    placed(CreateStepObstacle() as UIObstacleSpecial);
                    return;
                }
                if (StepObstacle() is { } obstacle)
                    DataShip.Instance.UpdateShip(obstacle);
                isObstacleGuide = false;
            }
        );
    }

    private static Loot? StepObstacle() =>
        MainActivityManager.Instance.GetMainActivityByStep(Activity.step) is { } step ? new() { [step.obstacal] = 1 } : null;

    private static UIPiece? CreateStepObstacle()
    {
        if (StepObstacle() is not { } obstacle)
            return null;

        // The cell is picked only now: anything may have landed while the camera moved.
        if (EmptyCellMidScreen() is { } cell)
            return PieceManager.Instance.CreatePieceById(obstacle.Keys.Single(), cell.tile);

        GameManager.Instance.DropOrShip(obstacle, CreatePieceSource.Normal);
        return null;
    }

    public void HideOrShowTeaPotToken(bool isShow)
    {
        const string RoadPack = "RoadPack1";
        m_TeaPot.SetActive(isShow);
        m_GiftPackBtn.SetActive(
            isShow
                && Activity.treasureIndex < MainActivityManager.Instance.treasureRoadRules.Count
                && OfferManager.Instance.IsActivateOffer(RoadPack)
        );
        if (!isShow)
            return;

        Mark(m_TeaPot, false, FinishedIcon);
        CheckTip();
    }

    public void UpdateTeaPotToken()
    {
        ClearTimer(TeaPotTimer);
        if (!Activity.isActivityIn || MainActivityManager.Instance.GetMainActivityObj() is not { Count: > 0 } steps)
            return;
        if (Activity.finish)
        {
            StoryManager.ShowMainActivityStory(ActivityStory);
            return;
        }

        ShowProgress(m_TeaPot, (float)Activity.step / steps.Count, $"{Activity.step}/{steps.Count}");
        Mark(m_TeaPot, false, "crown");
        SetImageIcon(m_TeaPotBtn.Node, TeaPotIcon(), BadgeIcon);
        AddLoopTimer(0, 1, _ => TickTeaPot(), TeaPotTimer);
    }

    /// <summary>The panel of the home island's activity, if it has one.</summary>
    private static ModuleEnum? ActivityPanel => DataRush.Instance.EndPanel();

    private static string TeaPotIcon()
    {
        const int SecondLookStep = 3;
        var icon = $"icon_{Activity.activityName}";
        if (Activity is { activityName: "merchant" or "adventure", step: >= SecondLookStep })
            icon += "2";
        if (Activity is { activityName: "merchant" or "foodini", activityType: "C" })
            icon += "_christmas";
        return icon;
    }

    /// <summary>The activity's clock rests while the player is away, so it cannot end there.</summary>
    private bool TickTeaPot()
    {
        const int EndPanelPriority = 500;
        if (!Activity.isActivityIn)
            return false;
        if (!IsHome)
            return true;

        var clocks = new[] { m_TeaPot.Get<Text>(TokenClock), m_GiftPackBtn.Node.Get<Text>("TimeBox/Text") };
        var remaining = Activity.endTime - Utils.GetTimeStamp();
        foreach (var clock in clocks)
            clock.Value = Utils.GetDayTimeText(remaining);
        if (remaining - 1 > 0)
            return true;

        foreach (var clock in clocks)
            clock.Value = "00m:00s";
        StoryManager.ShowMainActivityStory(ActivityStory);
        if (ActivityPanel is { } panel)
            UIManager.Instance.PushUI(panel, UIArgs.Value(isHideUI: false, EndPanelPriority), false, true);
        DataRush.Instance.SetFinish();
        return false;
    }
}
