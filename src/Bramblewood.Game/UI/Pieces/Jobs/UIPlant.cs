/*
 * Draws a crop on the board and answers clicks on it by level: produce is picked into stock, a
 * grown plant hands over its harvest or, with its limit used up, takes the withered path, and a
 * growing one goes to ClickGrowing. Create spawns the view, sows a first harvest unless the piece
 * is produce, and then announces it; Init brings up picture, tips and timers. Effects held back
 * while the piece is out of reach are tried again by FogUnLock. A drag hides the tip bar,
 * countdown and loot tips until it ends, and OnDisable clears up through Destory.
 */
namespace CorvaneGame;

/// <summary>A crop. The young ones only merge, a grown one bears a few harvests and withers, and a click puts produce in stock.</summary>
public sealed partial class UIPlant : UIPiece
{
    private const int LastLevelWithArrows = 3;
    private const int StraightBehind = -1;
    private const int StraightInFront = 1;
    private const float PickSeconds = 0.13f;
    private const float SecondsBetweenPicks = 0.1f;

    private static readonly Vector2 BubblePlace = new(0, 170);

    private static readonly (int X, int Y)[] Neighbours = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    private Node? effectsHarvesttips01;
    private Node? buildingStar;

    /// <summary>What the plant bears; none for produce.</summary>
    public PiecesReproductionObject? reproductionObject { get; private set; }

    private Plant Plant => (Plant)data;
    private bool IsProduce => data.level >= Plant.ProduceLevel;
    private bool IsGrown => data.level == Plant.GrownLevel;
    /// <summary>
    /// curLimit counts only at the grown level, so a younger plant with a limit of 0 is not
    /// withered. Withered plants are still IsGrown, so code that tells the two apart has to test
    /// this one first.
    /// </summary>
    private bool IsWithered => IsGrown && Plant.curLimit < 1;

    private Image uiFence => field ??= uiPieceBase.uiImageParent.Get<Image>("Fence");
    private Image uiRuineFence => field ??= uiPieceBase.uiImageParent.Get<Image>("RuinedFence");

    public static UIPlant Create(Node? parent, Plant data, Vector2 pos)
    {
        var view = Spawn<UIPlant>("UIPlant", data, pos);
        if (!view.IsProduce)
            view.SowFirstHarvest();
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        OpenLootsTips();
        CalCollect();
        ProcessObstacleTime();
        ShowStarEffect();
        ShowHarvest();
    }

    public override void ShowIdle() => ShowHarvest();

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        OpenLootsTips();
        ShowStarEffect();
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // The two fences exclude each other: a grown plant with curLimit 1 has the whole one, with
        // curLimit 0 the ruined one, and other levels have neither.
        uiFence.SetActive(IsGrown && !IsWithered);
        uiRuineFence.SetActive(IsWithered);
        if (IsWithered && reproductionObject is { } row)
            ShowSprite(row.Obstacle);
        else if (IsGrowing)
            ShowSprite($"{obid}_lock");
        ShowTipBar();
    }

    public override void OpenLootsTips()
    {
        // Init calls this even for a plant out of reach; nothing opens then, and FogUnLock calls
        // it again.
        if (!IsWithinReach)
            return;
        base.OpenLootsTips();
        // The effect goes with the bubble, so it is attached only if the base call really left
        // loot showing. CloseLootsTips discards both.
        if (IsShowingLoot)
            Attach(ref effectsHarvesttips01, "effects_harvesttips01", Node);
    }

    public override void CloseLootsTips()
    {
        base.CloseLootsTips();
        Discard(ref effectsHarvesttips01);
    }

    public override void SetGray(bool isGray)
    {
        base.SetGray(isGray);
        uiFence.Color = isGray ? GRAY_COLOR : WHITE_COLOR;
        Shade(isGray, uiFence.Node);
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        if (isPurple)
        {
            CloseLootsTips();
            EmptyAnimate();
        }
        else
        {
            // Both calls check their own conditions, so they are made here whatever the plant's
            // level.
            OpenLootsTips();
            ShowHarvest();
        }
    }

    /// <summary>
    /// A harvest lands on cells side by side, where an arrow over each basket would stand over the next: one arrow points at
    /// the harvest, from a basket with none straight behind it, which the arrow would cover. One landing there takes the
    /// arrow over from the basket in front.
    /// </summary>
    public override void AfterWithJumpTo()
    {
        // With produce at (4,4) and (5,5), the one at (5,5) stays without an arrow if (4,4) is
        // already there.
        if (ProduceAt(StraightBehind, StraightBehind) is not null)
            return;
        // If (5,5) landed first and has the arrow, (4,4) hides it and shows its own. Only when the
        // basket in front has none does an arrow on another of the eight neighbours keep this one
        // from showing.
        if (ProduceAt(StraightInFront, StraightInFront) is { isShowArrow: true } ahead)
            ahead.HideArrowDelay();
        else if (Neighbours.Any(step => ProduceAt(step.X, step.Y) is { isShowArrow: true }))
            return;
        ShowArrowDelay(NoTimeLimit);
    }

    public override void ShowArrowDelay(float delay)
    {
        if (IsProduce && IsOnOpenCell && LevelManager.Instance.currentLevel <= LastLevelWithArrows)
            PointOut(delay);
    }

    /// <summary>The produce on a cell so far from this one's, if there is any.</summary>
    private UIPlant? ProduceAt(int x, int y) =>
        AttachGrass is { } cell
        && Board.GetPieceByGrass(Board.CellAt(cell.x + x, cell.y + y)) is UIPlant { IsProduce: true } plant
            ? plant
            : null;

    public override void OpenUI()
    {
        // The pattern turns away a plant without a cell as well as one on a locked cell. Pick
        // locks the cell, so a second click on produce being picked ends here.
        if (AttachGrass is not { Locked: false } cell)
            return;

        // The collecting routine is bound to Board, not to this view, because the clicked produce
        // leaves the board while the others are still being picked. Withered is tested before
        // grown, since a withered plant is both.
        base.OpenUI();
        if (IsProduce && DataSetting.Instance.GetAutoCollect())
            Routines.Run(CollectAllPlants(cell), "CollectAllPlants").EndWith(Board);
        else if (IsProduce)
            Pick();
        else if (IsWithered)
            ClickWithered();
        else if (IsGrowing)
            ClickGrowing();
        else if (IsGrown)
            CheckLoot();
    }

    public override void BeginDrag()
    {
        HideTipBar();
        Countdown?.Hide();
        CloseOffers();
        CloseLootsTips();
    }

    public override void EndDrag()
    {
        // The countdown is placed afresh from the node's position, as the drag may have moved the
        // plant. Offers closed by BeginDrag are not reopened.
        Countdown?.ShowAt(Node.Position + UIRemoveObstacleTimeLogic.Offset);
        ShowTipBar();
        OpenLootsTips();
    }

    public override void OpenOperation() => HideTipBar();

    public override void CloseOperation()
    {
        ShowTipBar();
        CloseOffers();
    }

    public override void Destory()
    {
        // OnDisable runs this too, so a view destroyed beforehand goes through it twice; a step
        // added here must bear being repeated.
        Discard(ref buildingStar);
        Discard(ref uITipBar);
        uiFence.SetActive(false);
        uiRuineFence.SetActive(false);
        CloseOffers();
        StopListening();
        EndGrowth();
        CloseLootsTips();
        AbandonRemoval();
    }

    public void ShowStarEffect()
    {
        if (IsProduce && IsWithinReach)
            Attach(ref buildingStar, "effects_building_star", Node);
    }

    public void ShowHarvest()
    {
        if (IsProduce && IsWithinReach && AttachGrass is { Locked: false })
            PlayClip(PieceClips.Ripe);
    }

    protected override void OnFirstFrame()
    {
        // CalCollect has already run in Init and runs again whenever the focus event comes, to
        // catch up with the time away.
        Listen<int>(EventDefine.LAST_REMOVE_OBSTACLE_TIME, NoticeLastRemoveObstacleTime);
        Listen(EventDefine.APPLICATION_FOCUS, CalCollect);
    }

    protected override void OnDisable()
    {
        JobBubble.Dismiss(ref uIRemoveObstacleTimeLogic);
        Destory();
        base.OnDisable();
    }

    /// <summary>Picks the clicked produce and then all the rest, nearest first.</summary>
    private IEnumerator<Wait> CollectAllPlants(UIGrass origin)
    {
        Pick();
        yield return Wait.Seconds(SecondsBetweenPicks);

        // The clicked produce may still be listed, since its 0.13 second timer outlasts this 0.1
        // second wait; its locked cell makes the loop skip it.
        var others = Board.GetAllPlantPieces().OfType<UIPlant>().Where(plant => plant.IsProduce);
        // ToList fixes the order and the set before the first pick, because pieces leave the board
        // between the waits.
        foreach (var plant in others.OrderBy(SquaredDistance).ToList())
        {
            // Checked at each turn, not once beforehand: during the waits a plant may have been
            // picked by hand, lost its cell or been taken up by the player.
            if (plant.AttachGrass is not { Locked: false } || plant == Board.currentPiece && Board.IsDraging)
                continue;
            plant.Pick();
            yield return Wait.Seconds(SecondsBetweenPicks);
        }

        // Produce without a cell counts as distance 0, which only sorts it to the front; the loop
        // then passes over it.
        float SquaredDistance(UIPlant plant) =>
            Vector2.DistanceSquared((plant.AttachGrass ?? origin).GuidePosition, origin.GuidePosition);
    }

    private void Pick()
    {
        // The lock comes at once and the removal 0.13 seconds later, so the click animation has
        // time to show while nothing can pick the produce again.
        AttachGrass?.Locked = true;
        FastRemoveClickAnimate();
        AddTimer(PickSeconds, PutInStock);
    }

    private void PutInStock()
    {
        // The starting point of the flight into stock is read while the piece still stands on the
        // board, before LeaveBoard.
        var start = UIControl.Current.GameToUiPosition(Node.Position);
        LeaveBoard();
        GameManager.Instance.PlayPlantAnimate(start, 1, obid);
        DataUser.Instance.UpdateOrderPrices(obid, 1);
        Messenger.Broadcast(EventDefine.COLLECTION_REWARDED, Plant);
    }

    private void CloseOffers()
    {
        JobBubble.Dismiss(ref uIRemoveTipsLogic);
        JobBubble.Dismiss(ref uICollectTipsLogic);
    }
}
