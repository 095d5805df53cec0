/*
 * Shows one castle site and takes it through three states: a plot (isBase) that gathers slots in
 * buildingIndexs, a construction that begins by emptying that list, and a finished castle once
 * RecordFinish clears isBase. That state lives in the Castle data, and the view is worked out from
 * it: UpdateView sets the sprites, RefreshData the marks and tint, and Redraw runs both. The
 * RecordStart, RecordStop, RecordFinish and ShowFinish overrides add the castle's share to the
 * construction steps of the base class. OpenUI reads the same state to choose what a tap does.
 */
namespace CorvaneGame;

/// <summary>A family's castle. Its plot takes four top buildings, a worker makes them whole, and from then on it gives loot and earns stars.</summary>
public sealed partial class UICastle : UIBuildSite
{
    private const float ShakeStrength = 0.01f;
    private const float ShakeSeconds = 0.15f;

    protected override long BuildStart
    {
        get => Castle.startBuildingTime;
        set => Castle.startBuildingTime = value;
    }

    protected override bool IsRedWork
    {
        get => Castle.isRedWorker;
        set => Castle.isRedWorker = value;
    }

    /// <summary>
    /// The construction test is needed because RecordStart empties buildingIndexs while isBase
    /// stays true until RecordFinish. Without it, a castle being built would look like a plot with
    /// free slots.
    /// </summary>
    public bool HasRoomForBuilding => Castle.isBase && !IsUnderConstruction && !HasAllBuildings;

    /// <summary>
    /// The length comes from the castle's row 1, and is 0 when there is no such row.
    /// </summary>
    protected override int TableBuildTime => Castle.RowOf(1)?.Delay ?? 0;
    protected override Vector2 FlagPlace => new(0, 150);
    protected override string JobName => "castle";

    private Castle Castle => (Castle)data;
    private bool HasAllBuildings => Castle.buildingIndexs.Count >= Castle.Slots;

    private Image Plot => field ??= uiPieceBase.uiImageParent.Get<Image>("Plot");

    /// <summary>The mark of a plot that waits for buildings.</summary>
    private Node iconGo => field ??= uiPieceBase.uiImageParent.Get("Icon");

    /// <summary>The mark of a castle that can be built or collected.</summary>
    private Node hammerIcon => field ??= uiPieceBase.uiImageParent.Get("HammerIcon");

    /// <summary>Hangs over a castle that is resting.</summary>
    private Node uiCloud => field ??= uiPieceBase.uiImageParent.Get("Cloud");

    public static UICastle Create(Node? parent, Castle data, Vector2 pos) => Spawn<UICastle>("UICastle", data, pos);

    public bool IsIntegratedCastle() => !Castle.isBase;

    public override void Init()
    {
        base.Init();
        // The marks go off first because RefreshData returns early on a cell that is not open, and
        // would then leave them as the template had them.
        foreach (var mark in (Node[])[iconGo, hammerIcon, uiCloud])
            mark.SetActive(false);
        UpdateView();
        ResumeConstruction();
        ShowCastleLevel();
        RefreshData();
    }

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        Redraw();
    }

    public override void CreateTokenSprite() =>
        RushManager.Instance.CreateGnomeActivitySprite(obid, Node.Position + LargeTokenPlace);

    /// <summary>A plot shows the buildings set into it, or the castle to come while it has none.</summary>
    public override void UpdateView()
    {
        ShowSprite(obid);
        uiPieceBase.uiBase.SetActive(true);
        // One sprite, the highest level of building for the castle's type, serves every slot.
        var topBuilding = LoadSpriteSync(Building.GetObid(Castle.objType, Building.maxLevel[Castle.objType]));
        foreach (var (slot, image) in uiPieceBase.uiBuildings.Index())
        {
            image.Sprite = topBuilding;
            // The image's position is its slot number: with buildingIndexs [0, 1], images 0 and 1
            // show and the rest are hidden.
            image.SetActive(Castle.buildingIndexs.Contains(slot));
        }
        uiPieceBase.uiImage.SetActive(Castle.buildingIndexs.Count == 0);
        Plot.Sprite = LoadUISprite(obid + Castle.BaseSuffix);
        Plot.Node.SetAsFirstSibling();
        Plot.SetActive(Castle.isBase);
        // A finished castle broadcasts its unlock again on every call of UpdateView, so listeners
        // must bear repeats.
        ActualUnlockPiece();
    }

    /// <summary>Shows the marks and the tint of the castle's state.</summary>
    public void RefreshData()
    {
        if (!IsOnOpenCell)
            return;
        SetGrayCastle(Castle.isBase);
        iconGo.SetActive(HasRoomForBuilding && data.IsAvailable);
        hammerIcon.SetActive(HasAllBuildings);
        ProcessUnearthTime();
    }

    public void SetGrayCastle(bool isGray) => uiPieceBase.uiImage.Node.Get<UITileEffect>().GrayCastle = isGray;

    /// <summary>
    /// Tints the base under the castle. SetGrayCastle is separate: it sets the effect on the main
    /// image, and follows isBase.
    /// </summary>
    public override void SetGray(bool isGray)
    {
        base.SetGray(isGray);
        uiPieceBase.uiBase.Get<Image>().Color = isGray ? GRAY_COLOR : WHITE_COLOR;
        Shade(isGray, uiPieceBase.uiBase);
    }

    public override void SetPurple(bool isPurple)
    {
        // Availability is written before RefreshData runs, because the plot's icon depends on it.
        data.IsAvailable = !isPurple;
        Shade(isPurple, uiPieceBase.uiImage.Node);
        if (!isPurple)
            RefreshData();
    }

    public override void ActualUnlockPiece()
    {
        if (IsIntegratedCastle())
            Messenger.Broadcast(EventDefine.ACTUAL_UNLOCK_PIECE, data);
    }

    public override void StopHintAnimation()
    {
        base.StopHintAnimation();
        RefreshData();
    }

    public override void Highlight()
    {
        // The building images are hidden only for the highlight; StopHighlight brings them back
        // through UpdateView, which reads buildingIndexs again.
        foreach (var building in uiPieceBase.uiBuildings)
            building.SetActive(false);
        base.Highlight();
    }

    public override void StopHighlight()
    {
        base.StopHighlight();
        UpdateView();
    }

    public override void ClickAnimate() =>
        Node.ShakeScale(ShakeStrength, ShakeSeconds, vibrato: 1).OnComplete(() => Node.Scale = Vector2.One);

    public override void ShowArrowDelay(float delay) => PointAtLargePiece(delay);

    public override void OpenUI()
    {
        base.OpenUI();
        // Waiting loot comes first and ends the tap before a panel is chosen.
        if (data.loots.Count > 0)
        {
            CheckLoot();
            return;
        }

        // The order of these tests matters, since isBase is true for a construction and a full
        // plot too. With 4 slots, a plot holding 2 buildings falls through to the tips, one
        // holding 4 is offered for construction, and only a finished castle reaches the collect
        // panel.
        if (IsUnderConstruction)
        {
            // As for any running job, its clock comes into view behind the panel.
            Countdown?.BringIntoView();
            UIManager.Instance.OpenUI(
                ModuleEnum.UICompleteNowLogic,
                CalTimeRemainingBuilding(),
                new Callback(BuildingFinished),
                true,
                this
            );
        }
        else if (HasAllBuildings)
            CheckCastle();
        else if (Castle.isBase)
            UIManager.Instance.OpenUI(ModuleEnum.UICastleTipsLogic, obid);
        else
            OpenCollectPanel();
        HideArrowDelay();
    }

    public override void BeginDrag()
    {
        CloseLootsTips();
        base.BeginDrag();
        StarBar?.Hide();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        // The bar is placed from the node's position after the drag, so it follows the castle to
        // its new spot.
        StarBar?.ShowAt(Node.Position + StarsPlace);
        OpenLootsTips();
    }

    /// <summary>Sets a top building into the plot's next slot.</summary>
    public void EatBuilding()
    {
        // The count serves as the next slot number: with slots 0 and 1 filled, the count 2 names
        // slot 2. This holds only while slots fill in order without gaps. Callers should check
        // HasRoomForBuilding first, as nothing here tests for a free slot.
        Castle.AddBuilding(Castle.buildingIndexs.Count);
        Redraw();
        UpgradeAnimate();
        // Saved before the broadcast, so listeners react to a state that is already recorded.
        Save();
        Messenger.Broadcast(EventDefine.EAT_BUILDING);
    }

    /// <summary>Offers to build a plot that has its four buildings.</summary>
    public void CheckCastle() => OfferConstruction();

    public void UpgradeAnimate() => PlayClip("effects_building_upgrade2");

    public override void Destory()
    {
        Discard(ref effects_buildcastle_harvestgx);
        JobBubble.Dismiss(ref uICastleLevelLogic);
        base.Destory();
    }

    /// <summary>Only a red worker's start fixes the length: an ordinary construction follows the festival of the moment.</summary>
    protected override void RecordStart()
    {
        if (IsRedWork)
            base.RecordStart();
        // The buildings are used up at the start, which turns HasAllBuildings false for the length
        // of the work. RecordStop reverses this.
        Castle.buildingIndexs.Clear();
    }

    protected override void RecordFinish()
    {
        Castle.buildingIndexs.Clear();
        // This is the step that makes the plot a castle: IsIntegratedCastle turns true and
        // HasRoomForBuilding false.
        Castle.isBase = false;
    }

    /// <summary>
    /// Gives back what RecordStart took by filling every slot: with 4 slots the list becomes [0, 1,
    /// 2, 3], so the plot can be offered for construction again.
    /// </summary>
    protected override void RecordStop() => Castle.buildingIndexs = [.. Enumerable.Range(0, Castle.Slots)];

    protected override void ShowFinish()
    {
        Messenger.Broadcast(EventDefine.BUILDING_ACTIVE, data);
        Messenger.Broadcast(EventDefine.CASTLE_ACTIVE);
        Messenger.Broadcast(EventDefine.USE_WORKER);
        ShowCastleLevel();
        UIManager.Instance.PushUI(ModuleEnum.UICastelUnlockedLogic, obid);
    }

    protected override void Redraw()
    {
        UpdateView();
        RefreshData();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Resting depends on the clock, which may have moved on while the application was out of
        // focus, so it is worked out again on this event.
        Listen(EventDefine.APPLICATION_FOCUS, ProcessUnearthTime);
    }
}
