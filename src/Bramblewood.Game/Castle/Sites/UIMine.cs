/*
 * Runs a mine through its cycle: a build, as many digs as the row's Size, then a rebuild, with the
 * level rising after enough rebuilds. Progress is kept in the Mine data, where level 0 means never
 * built, curLoop counts rebuilds within the level and curUnearthLoop counts digs since the last
 * build. OpenUI chooses the next step from these. A dig goes from ShowUnearth to StartMineUnearth,
 * then by timer to FinishDig, and CheckLoot hands out what it found.
 */
namespace CorvaneGame;

/// <summary>A family's mine. It is built, dug a few times for loot, and built again; every few builds raise it a level.</summary>
public sealed class UIMine : UIBuildSite
{
    /// <summary>
    /// A row with this Loop value keeps a constant build time and never raises the level, since
    /// RecordFinish asks for a Loop above 0.
    /// </summary>
    private const int EndlessLoops = -1;
    private const float DigSeconds = 2;
    private const float ArrowSeconds = 5;

    private static readonly Vector2 RedPointPlace = new(19, 100);

    private UIMineLevelLogic? uIMineLevelLogic;
    private UIMineUnearthLogic? uIMineUnearthLogic;

    protected override long BuildStart
    {
        get => Mine.startMineBuildingTime;
        set => Mine.startMineBuildingTime = value;
    }

    protected override bool IsRedWork
    {
        get => Mine.isRedWorker;
        set => Mine.isRedWorker = value;
    }

    /// <summary>Every build of a level takes longer than the one before.</summary>
    protected override int TableBuildTime =>
        Mine.Row is { } row && PieceManager.Instance.GetPieceById(row.Uid) is { } config
            ? config.delay + (row.Loop == EndlessLoops ? 0 : Mine.curLoop * row.Delay)
            : 0;

    protected override Vector2 FlagPlace => new(0, 46.33f);
    protected override string JobName => "mine";

    private Mine Mine => (Mine)data;
    private bool IsUnbuilt => data.level == 0;
    /// <summary>
    /// With Size 3, the third dig makes this true. Without a row the comparison with null is false,
    /// so a built mine then asks for no rebuild.
    /// </summary>
    private bool NeedsBuilding => IsUnbuilt || Mine.curUnearthLoop >= Mine.Row?.Size;
    private bool IsDigging => Mine.startUnearthTime > 0;

    public static UIMine Create(Node? parent, Mine data, Vector2 pos)
    {
        var view = Spawn<UIMine>("UIMine", data, pos);
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        ShowLevel();
        ResumeConstruction();
        SetHSV();
    }

    public override void CreateTokenSprite() =>
        RushManager.Instance.CreateGnomeActivitySprite($"{obid}{data.level}", Node.Position + LargeTokenPlace);

    /// <summary>An unbuilt mine offers to be built whenever it is drawn.</summary>
    public override void UpdateView()
    {
        ShowSprite(NeedsBuilding || IsUnderConstruction ? $"{obid}_lock" : obid);
        // Drawing can therefore open a panel. The construction test matters because the level
        // stays 0 during the first build: without it, each redraw would bring up the panel for
        // hurrying the work.
        if (IsUnbuilt && data.IsAvailable && IsWithinReach && !IsUnderConstruction)
            OpenUI();
    }

    public override void SetGray(bool isGray)
    {
        base.SetGray(isGray);
        uiPieceBase.uiBase.SetActive(!isGray);
    }

    public override void SetPurple(bool isPurple)
    {
        // Set before Redraw, because UpdateView reads it to decide whether to offer the build.
        data.IsAvailable = !isPurple;
        Shade(isPurple, uiPieceBase.uiBase, uiPieceBase.uiImage.Node);
        if (isPurple)
        {
            HideRedPoint();
            HideBuildingUI();
        }
        else
            Redraw();
    }

    public override void OpenUI()
    {
        HideArrowDelay();
        // The dig's loot is already in data.loots while the worker is inside, so going on would
        // let a tap collect it early.
        if (IsDigging)
            return;

        base.OpenUI();
        // Loot is tested before NeedsBuilding because both hold after the last dig, and the loot
        // has to be cleared before a rebuild is offered.
        if (data.loots.Count > 0)
            CheckLoot();
        else if (IsUnderConstruction)
            this.Hurry(CalTimeRemainingBuilding(), BuildingFinished, Countdown);
        else if (NeedsBuilding)
            OfferConstruction();
        else
            ShowUnearth();
    }

    public override void CheckLoot()
    {
        if (!IsShowingLoot)
            return;
        // The result replaces the waiting loot and is saved even if some is left; the tips close
        // only once it is empty.
        data.loots = GameManager.Instance.LooksDrop(AttachGrass, data.loots, CreatePieceSource.Normal);
        Save();
        if (data.loots.Count > 0)
            return;
        CloseLootsTips();
        // Brings back the level bubble that StartMineUnearth dismissed.
        ShowLevel();
        RedWorkerFinishedTip(Board.GetAllBoostWR5Pieces());
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        // The bubble takes its place from the node when created, so it is dropped here and made
        // anew by ShowLevel when the drag ends.
        JobBubble.Dismiss(ref uIMineLevelLogic);
        CloseLootsTips();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        ShowLevel();
        if (!IsDigging)
            OpenLootsTips();
    }

    public override void CloseOperation()
    {
        base.CloseOperation();
        HideArrowDelay();
        JobBubble.Dismiss(ref uIMineLevelLogic);
    }

    public override void Destory()
    {
        CloseOperation();
        base.Destory();
    }

    public override void HideBuildingUI()
    {
        base.HideBuildingUI();
        JobBubble.Dismiss(ref uIMineUnearthLogic);
    }

    public override void ShowArrowDelay(float delay) => PointAtLargePiece(delay);

    public bool IsUseRedWorker() =>
        !isUseRedWorking && !IsDigging && data.loots.Count == 0 && (IsUnderConstruction || NeedsBuilding);

    /// <summary>
    /// Zero unless a build could start now. As an example of the table time, a config delay of 60,
    /// a row Delay of 30 and curLoop 2 give 60 + 2 * 30 = 120.
    /// </summary>
    public override int GetNeedBuildingTime() =>
        NeedsBuilding && !IsUnderConstruction && data.loots.Count == 0 ? TableBuildTime : 0;

    public void ShowUnearth()
    {
        // A panel still open is reused, so repeated taps do not stack several.
        if (uIMineUnearthLogic.IsAlive())
            uIMineUnearthLogic.BringIntoView();
        else
            uIMineUnearthLogic = UIMineUnearthLogic.Create(Node.Position + AboveLargePiece, Mine, StartMineUnearth);
    }

    public void ShowLevel()
    {
        if (IsUnbuilt)
            return;
        if (!uIMineLevelLogic.IsAlive())
            uIMineLevelLogic = UIMineLevelLogic.Create(Node.Position + AboveLargePiece);
        uIMineLevelLogic.UpdateStar(Mine);
    }

    /// <summary>Marks a mine that has never been built.</summary>
    public void SetHSV()
    {
        if (!IsOnOpenCell)
            return;
        var isWaiting = IsUnbuilt && !IsUnderConstruction;
        uiPieceBase.uiImage.Node.Get<UITileEffect>().HSV = isWaiting;
        if (isWaiting)
        {
            ShowRedPoint(RedPointPlace);
            RedWorkerFinishedTip(Board.GetAllBoostWR5Pieces());
        }
        else
            HideRedPoint();
    }

    /// <summary>One dig. Its loot is saved now and shown when the worker comes out.</summary>
    public void StartMineUnearth()
    {
        HideBuildingUI();
        if (Mine.Row is not { } row)
            return;

        // This overwrites data.loots, so a dig may start only when no loot waits; OpenUI sees to
        // that by reaching ShowUnearth last.
        data.loots = row.StepPiecesRewards.Draw(row.StepPiecesRange.Roll());
        // The count goes up before the comparison: with Size 3, the dig that moves it from 2 to 3
        // adds the last prizes. Equality keeps them to that one dig.
        if (++Mine.curUnearthLoop == row.Size)
            row.LastPiecesRewards.ForEach(prize => data.loots.Gain(prize.Uid, count: prize.Weight));
        row.StepCurrencyRewards.ForEach(this.Pay);
        Mine.startUnearthTime = Utils.GetTimeStamp();
        Save();

        // FinishDig returns this worker, so the two calls must stay paired.
        Jobs.TakeWorker();
        JobBubble.Dismiss(ref uIMineLevelLogic);
        ShowWorker(Jobs.WorkerPlace);
        UnearthAnimate();
        AddTimer(DigSeconds, FinishDig);
    }

    protected override void RecordStart()
    {
        base.RecordStart();
        // The first build is not counted as a rebuild. The base start runs before the count rises,
        // so a TableBuildTime read there still uses the old curLoop.
        if (!IsUnbuilt)
            Mine.curLoop++;
    }

    protected override void RecordFinish()
    {
        Mine.curUnearthLoop = 0;
        // The first build always gives level 1. With Loop 3, the next two rebuilds leave the level
        // alone, and the third finishes with curLoop 3, which raises it and starts the count again
        // at 0.
        if (IsUnbuilt || Mine.Row is { Loop: > 0 } row && Mine.curLoop >= row.Loop)
            (Mine.curLoop, data.level) = (0, data.level + 1);
    }

    /// <summary>
    /// Takes back the count from RecordStart. The floor of 0 covers a stopped first build, which
    /// never raised it.
    /// </summary>
    protected override void RecordStop() => Mine.curLoop = Math.Max(Mine.curLoop - 1, 0);

    protected override void ShowFinish()
    {
        ShowLevel();
        Messenger.Broadcast(EventDefine.USE_WORKER);
        EmptyAnimate();
        ShowArrowDelay(ArrowSeconds);
    }

    protected override void Redraw()
    {
        UpdateView();
        SetHSV();
    }

    private void FinishDig()
    {
        EndUnearthAnimate();
        // Cleared before the loot tips open, because OpenUI ignores taps while a dig's start time
        // is set.
        Mine.startUnearthTime = 0;
        Save();
        Jobs.ReturnWorker();
        Messenger.Broadcast(EventDefine.USE_WORKER);
        HideWorker();
        OpenLootsTips();
        // After the last dig NeedsBuilding is true, so this redraw switches to the locked sprite.
        UpdateView();
        Messenger.Broadcast(EventDefine.USE_MINE, Mine);
    }
}
