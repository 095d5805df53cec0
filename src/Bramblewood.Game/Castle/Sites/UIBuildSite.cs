namespace CorvaneGame;

/// <summary>
/// A piece that a worker builds: a building, a castle or a mine. This is the cycle that they share, from the offer to the countdown to
/// the finish; each kind says where its data keeps the job and what starting, finishing and stopping mean to it.
/// </summary>
public abstract partial class UIBuildSite : UIPiece
{
    /// <summary>Where bubbles and stars float over a piece of four cells.</summary>
    protected static readonly Vector2 AboveLargePiece = new(0, 216.36f);

    protected static readonly Vector2 LargeTokenPlace = new(0, 70);

    private const string RedPointEffect = "effects_UItanhao";
    private const float SmokeSeconds = 3;

    private static readonly Vector2 SmokePlace = new(0, 45);

    private static readonly RunLocal<HashSet<UIBuildSite>> marked = new(() => []);

    private UIBuildingTipsLogic? uIBuildingTipsLogic;
    private UIBuildingTimeLogic? uIBuildingTimeLogic;
    private Node? redPoint;

    public bool IsUnderConstruction => BuildStart > 0;

    /// <summary>When the running construction began; 0 when there is none.</summary>
    protected abstract long BuildStart { get; set; }

    /// <summary>A red worker began the construction, so it holds no ordinary worker.</summary>
    protected abstract bool IsRedWork { get; set; }

    /// <summary>The next construction's length by the tables, before a festival shortens it.</summary>
    protected abstract int TableBuildTime { get; }

    protected virtual Vector2 OfferPlace => AboveLargePiece;

    protected virtual Vector2 CountdownPlace => Vector2.Zero;

    /// <summary>The length of the construction in seconds.</summary>
    public int GetCastTime() =>
        data.castTime > 0
            ? data.castTime
            : (int)(Math.Max(TableBuildTime, 0) * FestivalLimitManager.Instance.GetBuildingDelayModifier());

    public int CalTimeRemainingBuilding() => GetCastTime() + Utils.SecondsUntil(BuildStart);

    public void StartBuilding() => Begin(byRedWorker: false);

    /// <summary>Does nothing without a running construction, so the countdown, a click and a panel can all reach it.</summary>
    public void BuildingFinished()
    {
        if (!IsRunning || !IsUnderConstruction)
            return;
        End(RecordFinish);
        ShowFinish();
        CreateTokenSprite();
    }

    /// <summary>Calls the construction off.</summary>
    public void StopBuilding()
    {
        if (IsUnderConstruction)
            End(RecordStop);
    }

    /// <summary>Shows the running construction, or finishes one whose time is up.</summary>
    public virtual void ShowBuildingTimeUI()
    {
        if (!IsUnderConstruction)
            return;

        var left = CalTimeRemainingBuilding();
        if (left < 1)
        {
            BuildingFinished();
            return;
        }

        if (!IsRedWork)
            ShowWorker(Jobs.WorkerPlace);
        ShowCountdown(left, BuildingFinished);
    }

    public void HideBuildingTimeUI() => JobBubble.Dismiss(ref uIBuildingTimeLogic);

    /// <summary>Closes the bubble that offers a job.</summary>
    public virtual void HideBuildingUI() => JobBubble.Dismiss(ref uIBuildingTipsLogic);

    /// <summary>The clock of the running construction, while it shows.</summary>
    protected UIBuildingTimeLogic? Countdown => uIBuildingTimeLogic.IsAlive() ? uIBuildingTimeLogic : null;

    /// <summary>The exclamation mark of a site that waits to be built, while it shows.</summary>
    public Node? RedPoint => redPoint.IsAlive() ? redPoint : null;

    /// <summary>
    /// Adds the exclamation marks that the sites among a board's pieces show: each site that shows one is noted as it does, so that
    /// a few are looked at where the board holds hundreds of pieces, in every frame in which the view moves.
    /// </summary>
    public static void AddMarks(Node pieces, List<Node> marks)
    {
        foreach (var site in marked.Value)
        {
            if (
                site.RedPoint is { } mark
                && site.Node is { IsActiveInTree: true } piece
                && piece.Parent == pieces
                && piece.Find<UIBuildSite>() == site
            )
                marks.Add(mark);
        }
    }

    public void HideRedPoint()
    {
        Discard(ref redPoint);
        marked.Value.Remove(this);
    }

    public override void CloseOperation() => HideBuildingUI();

    public override void BeginDrag()
    {
        if (uIBuildingTimeLogic.IsAlive())
            uIBuildingTimeLogic.Hide();
        HideBuildingUI();
    }

    public override void EndDrag()
    {
        if (uIBuildingTimeLogic.IsAlive())
            uIBuildingTimeLogic.ShowAt(Node.Position + CountdownPlace);
    }

    public override void Destory()
    {
        HideBuildingUI();
        HideBuildingTimeUI();
        HideRedWorkerFlag();
        HideRedPoint();
        HideArrowDelay();
        StopListening();
    }

    /// <summary>The shudder and smoke of a castle or mine that is giving up its loot.</summary>
    public void UnearthAnimate()
    {
        PlayClip("effects_building_harvesttips2");
        uiPieceBase.uiHighlight.SetActive(true);
        EffectPool.Instance.PlayEffect("effects_building_harvestsmoke", SmokePlace, Node, isPool: true, SmokeSeconds);
    }

    /// <summary>Changes the data for a construction that has just begun.</summary>
    protected virtual void RecordStart() => data.castTime = GetCastTime();

    protected abstract void RecordFinish();

    protected abstract void RecordStop();

    /// <summary>Announces and rewards a construction that has been saved as finished.</summary>
    protected abstract void ShowFinish();

    /// <summary>Redraws the piece after a construction has begun or ended.</summary>
    protected virtual void Redraw() => UpdateView();

    protected void EndUnearthAnimate()
    {
        uiPieceBase.uiHighlight.SetActive(false);
        EmptyAnimate();
    }

    protected void PointAtLargePiece(float delay)
    {
        if (IsWithinReach)
            ShowArrowAt(AboveLargePiece, delay);
    }

    /// <summary>Offers the construction, and the red worker only when one would answer the call.</summary>
    protected void OfferConstruction()
    {
        var time = GetCastTime();
        if (time < 1)
            return;
        // Tapped again after a pan took it under the HUD, where it fades and takes no clicks, the offer comes back into view.
        if (uIBuildingTipsLogic.IsAlive())
        {
            uIBuildingTipsLogic.BringIntoView();
            return;
        }
        var redWorker = UIBoostWR.FindIdle(StoreToAnswerCall) is null ? null : new Callback(CallRedWorker);
        uIBuildingTipsLogic = UIBuildingTipsLogic.Create(Node.Position + OfferPlace, time, StartBuilding, redWorker);
    }

    /// <summary>Takes up the construction of a saved piece. One that ended while the game was away still earns its rush token.</summary>
    protected void ResumeConstruction()
    {
        if (IsUnderConstruction && CalTimeRemainingBuilding() < 1)
            RushManager.Instance.AddBuildingIndex(data.objectIndex);
        ShowBuildingTimeUI();
    }

    protected void ShowCountdown(int seconds, Callback onEnd)
    {
        if (uIBuildingTimeLogic.IsAlive())
            uIBuildingTimeLogic.UpdateDelay(seconds);
        else
            uIBuildingTimeLogic = UIBuildingTimeLogic.Create(Node.Position + CountdownPlace, seconds, onEnd);
    }

    /// <summary>The exclamation mark of a piece that waits to be built.</summary>
    protected void ShowRedPoint(Vector2 place, float scale = 1)
    {
        if (redPoint.IsAlive())
            return;
        redPoint = EffectPool.Instance.PlayLoopEffect(RedPointEffect, place, Node);
        redPoint.Scale = new Vector2(scale);
        MakeReachable(redPoint);
        marked.Value.Add(this);
    }

    /// <summary>
    /// The mark stands above the site, over cells further back, and is where a player clicks to have the site
    /// built; so it takes the click for its site, as a character's figure does for its own.
    /// </summary>
    private static void MakeReachable(Node mark)
    {
        if (mark.FindBelow<Graphic>() is not { } glyph || glyph.Node.Find<BoxCollider>() is not null)
            return;
        glyph.Node.Layer = Layers.Piece;
        glyph.Node.Add<BoxCollider>();
    }

    protected override void OnFirstFrame() => Listen<List<UIPiece>>(EventDefine.RED_WORKER_FINISHED_TIP, RedWorkerFinishedTip);

    protected override void OnDisable()
    {
        Destory();
        base.OnDisable();
    }

    private void Begin(bool byRedWorker)
    {
        (BuildStart, IsRedWork) = (Utils.GetTimeStamp(), byRedWorker);
        RecordStart();
        Save();
        if (!byRedWorker)
            Jobs.TakeWorker();

        HideBuildingUI();
        HideRedPoint();
        HideRedWorkerFlag();
        Redraw();
        ShowBuildingTimeUI();
    }

    private void End(Action record)
    {
        var heldWorker = !IsRedWork;
        (BuildStart, IsRedWork, data.castTime) = (0, false, 0);
        record();
        Save();
        if (heldWorker)
            Jobs.ReturnWorker();

        HideBuildingTimeUI();
        HideWorker();
        Redraw();
    }
}
