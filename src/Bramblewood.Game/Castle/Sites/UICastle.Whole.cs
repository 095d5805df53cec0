/*
 * Runs the cycle of a castle once Castle.isBase is false: a collection draws loot, handing out the
 * last of it starts a timed wait, and the end of the wait makes the castle ready again. The state
 * is kept in Castle.startUnearthTime, where 0 means no wait, and in data.loots; isCollecting
 * covers the pause before the loot bubble opens. ProcessUnearthTime brings effects, icons and
 * timer into line with that state, so it has to follow a change of the start time. The red worker
 * overrides point the shared code at either the construction or the wait. Buildings given to the
 * castle go through UpdateCastleLevel, which turns them into points or coins.
 */
namespace CorvaneGame;

// A whole castle: collecting, the wait after it, and the stars that further buildings earn.
public sealed partial class UICastle
{
    private const string ReadyEffect = "effects_buildcastle_idle";
    private const string RestingEffect = "effects_buildcastle_idle2";
    private const int LongestWaitForRedWorker = 3600;
    private const float RedWorkEndSeconds = 0.8f;
    private const float CollectSeconds = 2;
    private const float LevelUpDelay = 0.3f;
    private const float UpgradeEffectSeconds = 3;
    private const float PointsSeconds = 5;

    private static readonly Vector2 IdleEffectPlace = new(0, 105);
    private static readonly Vector2 UpgradeEffectPlace = new(0, 100);
    private static readonly Vector2 PointsPlace = new(0, 280);

    /// <summary>High enough to clear the loot bubble.</summary>
    private static readonly Vector2 StarsPlace = new(0, 310);

    private UICastleLevelLogic? uICastleLevelLogic;
    private Node? effects_buildcastle_harvestgx;
    private string idleEffect = "";
    private int unearthTimeId = TimerManager.None;
    private bool isCollecting;

    /// <summary>
    /// ApplyRedWork shortens a job by moving its start back, so this picks the timestamp that is
    /// running. A wait of 600 seconds begun at 1000 ends at 1600; a worker with 200 seconds moves
    /// the start to 800 and the end to 1400.
    /// </summary>
    protected override long RedJobStart
    {
        get => Castle.isBase ? BuildStart : Castle.startUnearthTime;
        set
        {
            if (Castle.isBase)
                BuildStart = value;
            else
                Castle.startUnearthTime = value;
        }
    }

    protected override int RedJobLeft => Castle.isBase ? base.RedJobLeft : WaitLeft;

    /// <summary>No ordinary worker can shorten the wait.</summary>
    protected override bool HasOtherWorker => false;

    /// <summary>
    /// Null once the bar is gone, so callers can skip it with ?. and ShowCastleLevel knows to
    /// create another.
    /// </summary>
    private UICastleLevelLogic? StarBar => uICastleLevelLogic.IsAlive() ? uICastleLevelLogic : null;

    /// <summary>The seconds until the castle can be collected again; 0 or less when it can be now.</summary>
    private int WaitLeft =>
        Castle.startUnearthTime > 0 ? Utils.SecondsUntil(Castle.startUnearthTime + (Castle.RowOf(data.level)?.Delay ?? 0)) : 0;

    /// <summary>
    /// An unfinished castle takes a red worker only when it has no room left for buildings, a whole
    /// one only during a wait of 1 to 3600 seconds. Loot still to be handed out rules out both.
    /// </summary>
    public bool IsUseRedWorker() =>
        !isUseRedWorking
        && data.loots.Count == 0
        && (Castle.isBase ? !HasRoomForBuilding : WaitLeft is > 0 and <= LongestWaitForRedWorker);

    /// <summary>
    /// WaitLeft turns negative once a wait is overdue; the clamp makes that 0, which
    /// RedWorkerFinishedTip reads as no job.
    /// </summary>
    public override int GetNeedBuildingTime() => Math.Max(WaitLeft, 0);

    /// <summary>One bubble counts both the construction and the wait.</summary>
    public override void ShowBuildingTimeUI()
    {
        // For a whole castle there are three cases: a running wait is counted down, one that has
        // run out is ended here, and a start time of 0 shows nothing.
        if (Castle.isBase)
            base.ShowBuildingTimeUI();
        else if (WaitLeft > 0)
            ShowCountdown(WaitLeft, EndWait);
        else if (Castle.startUnearthTime > 0)
            EndWait();
    }

    public override void OpenLootsTips()
    {
        // The loot is in data.loots from the start of the collection, so without this check the
        // bubble could open before the animation ends.
        if (isCollecting)
            return;
        base.OpenLootsTips();
        if (IsShowingLoot)
            hammerIcon.SetActive(false);
    }

    /// <summary>Draws the loot of a collection that has been paid for.</summary>
    public void StartCastleCollect()
    {
        if (!IsRunning || Castle.RowOf(data.level) is not { } row)
            return;

        // Loot and rewards are saved before the animation starts, so leaving the game during it
        // does not lose the draw.
        data.loots = row.PieceWeights.Draw(row.PieceAmount);
        row.StepRewards.ForEach(this.Pay);
        Save();
        isCollecting = true;
        UnearthAnimate();
        RefreshData();
        AddTimer(CollectSeconds, ShowCollection);
    }

    public override void CheckLoot()
    {
        // What LooksDrop returns is kept as the loot still to come. The wait starts only when that
        // list is empty.
        data.loots = GameManager.Instance.LooksDrop(AttachGrass, data.loots, CreatePieceSource.Normal);
        Save();
        if (data.loots.Count > 0)
            return;
        CloseLootsTips();
        StartUnearth();
    }

    /// <summary>Begins the wait that follows a collection.</summary>
    public void StartUnearth()
    {
        Castle.startUnearthTime = Utils.GetTimeStamp();
        Save();
        ProcessUnearthTime();
    }

    /// <summary>Shows a whole castle as resting or as ready.</summary>
    public void ProcessUnearthTime()
    {
        if (Castle.isBase)
            return;

        // This can run again during a wait, so the old timer is removed first; otherwise several
        // would end up calling EndWait.
        DeleteTimer(unearthTimeId);
        var isResting = WaitLeft > 0;
        ShowIdleEffect(isResting ? RestingEffect : ReadyEffect);
        uiCloud.SetActive(isResting);
        hammerIcon.SetActive(!isResting && data.loots.Count == 0);
        if (isResting)
        {
            // A red worker does not move this timer. The countdown he shortens calls EndWait
            // first, and that comes back here and deletes it.
            unearthTimeId = AddTimer(WaitLeft, EndWait);
            ShowBuildingTimeUI();
        }
        else
        {
            HideBuildingTimeUI();
            HideRedWorkerFlag();
        }
    }

    public void CastleCollectWaitTimeFinished()
    {
        Castle.startUnearthTime = 0;
        Save();
    }

    /// <summary>Takes a building for its upgrade points, or for coins at the top level. Always answers true: the building is used up.</summary>
    public bool UpdateCastleLevel(string obid)
    {
        // At the top level there is nothing to gain points for, so the building is exchanged for
        // coins. Below it, a building without an upgrade entry adds no points.
        if (data.level >= Castle.TopLevel)
            this.Pay(
                Define.Currency.COIN,
                PieceManager.Instance.GetBuildingExchangeByObid(obid),
                Define.CurrencyChangeType.MAXCASTLE
            );
        else if (PiecesMakingManager.Instance.GetPiecesToUpgradeById(obid) is { } worth)
            GainPoints(worth.UpgradePoints);
        UpgradeAnimate();
        return true;
    }

    public void ShowCastleLevel()
    {
        if (Castle.isBase)
            return;
        uICastleLevelLogic = StarBar ?? UICastleLevelLogic.Create(Node.Position + StarsPlace);
        uICastleLevelLogic.UpdateStar(Castle);
    }

    /// <summary>Asks for the building that the player is dragging.</summary>
    public void Beckon()
    {
        PlayClip("CastlePlay");
        StarBar?.OnPlayStarAni(Castle);
        uiPieceBase.uiHighlight.SetActive(true);
    }

    public void StopBeckoning()
    {
        // The clip is reset only while it is still the beckoning one, so another that has started
        // since is not cut short.
        if (uiPieceBase.animate.CurrentState == "CastlePlay")
            EmptyAnimate();
        StarBar?.OnStopPlayStarAni();
        uiPieceBase.uiHighlight.SetActive(false);
    }

    protected override void OnRedJobCovered()
    {
        // A covered job keeps its last 2 seconds: with 100 left and a store of 300, the start
        // moves back by 98. This timer ends a whole castle's wait after 0.8 seconds, ahead of the
        // countdown.
        if (IsIntegratedCastle())
            AddTimer(RedWorkEndSeconds, EndWait);
    }

    private void OpenCollectPanel()
    {
        // Read before EndWait, which resets the start time. A ready castle passes no callback for
        // ending the wait, since there is none to end.
        var left = WaitLeft;
        var isReady = left <= 0;
        if (isReady && Castle.startUnearthTime > 0)
            EndWait();
        UIManager.Instance.OpenUI(
            ModuleEnum.UICastleWaitCollectLogic,
            left,
            isReady ? null : new Callback(EndWait),
            new Callback(StartCastleCollect),
            Castle,
            isReady
        );
    }

    private void EndWait()
    {
        // Timers, the countdown and the panel all lead here and may do so late, when the castle is
        // no longer running.
        if (!IsRunning)
            return;
        CastleCollectWaitTimeFinished();
        ProcessUnearthTime();
    }

    private void ShowCollection()
    {
        // Must be cleared before OpenLootsTips, which returns at once while it is set.
        isCollecting = false;
        EndUnearthAnimate();
        OpenLootsTips();
        Messenger.Broadcast(EventDefine.USE_MONUMENT, Castle);
    }

    private void ShowIdleEffect(string effect)
    {
        // An effect that is already playing is left alone, so repeated calls to ProcessUnearthTime
        // do not restart it.
        if (effect == idleEffect && effects_buildcastle_harvestgx.IsAlive())
            return;
        Discard(ref effects_buildcastle_harvestgx);
        idleEffect = effect;
        effects_buildcastle_harvestgx = EffectPool.Instance.PlayLoopEffect(effect, IdleEffectPlace, Node);
    }

    /// <summary>One building gains at most one level; its surplus is kept for the next.</summary>
    private void GainPoints(int points)
    {
        Castle.curUpgradePrice += points;
        // With a price of 100, 90 points saved and 250 gained, the total of 340 buys one level and
        // 240 stay, even though they exceed 100. The check runs again only with the next building.
        // The price is taken off before the level rises, so the old level's price is the one paid.
        if (Castle.curUpgradePrice >= Castle.UpgradePrice)
        {
            Castle.curUpgradePrice -= Castle.UpgradePrice;
            data.level++;
            AddTimer(LevelUpDelay, () => UIManager.Instance.OpenUI(ModuleEnum.UICastleLevelUpLogic, Castle));
        }
        // Saves points and level together, before the delayed level-up panel opens.
        Save();
        ShowCastleLevel();

        var effects = EffectPool.Instance;
        effects.PlayEffect("effects_buildcastle_upgrade", Node.Position + UpgradeEffectPlace, duration: UpgradeEffectSeconds);
        var amount = effects.PlayEffect(
            "FlyCurrencyEffect",
            Node.Position + PointsPlace,
            GameCanvas,
            isPool: true,
            PointsSeconds
        );
        amount.Get<Text>("AmountText").Value = $"+  <sprite name=img_level_star> {points}";
    }
}
