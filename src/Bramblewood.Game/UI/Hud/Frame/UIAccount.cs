/*
 * Turns balance events into text on the HUD, after writing the saved values once on the first
 * frame. Mana, crystals, experience and BoostMp go through Count, which keeps one routine per text
 * in a shared dictionary, so a new event cuts off the count before it. Energy rolls with a tween
 * instead, and workers are simply rewritten. Coins take a longer way: CURRENCY_UPDATED queues a
 * reward's counts as its icons set off, and COIN_UPDATED starts the one routine that plays the
 * queue and closes on the saved balance. The queue must therefore be filled before the first
 * landing is announced.
 */
namespace CorvaneGame;

/// <summary>The counters of the top bar. Each rolls from the number it shows, and always comes to rest on the saved value.</summary>
public sealed class UIAccount : Component
{
    /// <summary>
    /// Counted in frames, not seconds: a full count lasts half a second at 60 frames a second and a
    /// whole one at 30.
    /// </summary>
    private const int CountingFrames = 30;

    /// <summary>A smaller change is not counted up.</summary>
    private const int LeastCounted = 11;

    private const int LeastAbbreviated = 10000;
    private const int LeastRolledEnergy = 2;
    private const float RollSeconds = 0.3f;
    /// <summary>
    /// Shorter than a full count, so an icon's count is usually cut off by the next one, which goes
    /// on from the number then showing.
    /// </summary>
    private const float CoinStepGap = 0.1f;
    private const float CoinRewardGap = 0.15f;

    // The bar's ends are round, so it is never quite empty or full.
    private const float EmptyBarFill = 0.05f;
    private const float BarSpan = 8f / 9;

    /// <summary>
    /// One inner queue per reward, with a count for each icon. A reward stays in here until it has
    /// been played, so an empty queue means that no coins are waiting or rolling.
    /// </summary>
    private readonly Queue<Queue<CoroutineWithParams>> coroutineQueue = [];
    private readonly Dictionary<Text, Routine> counts = [];
    private bool isCoroutineRunning;

    public Text uiLevelText => Bound<Text>();
    public Text uiExpPrecent => Bound<Text>();
    public Text uiManaText => Bound<Text>();
    public Text uiCrystalText => Bound<Text>();
    public Text uiCoinText => Bound<Text>();
    public Text uiEnergyText => Bound<Text>();
    public Text uiEventEnergyText => Bound<Text>();
    public Node energyTimeGo => Bound<Node>();
    public Node eventEnergyTimeGo => Bound<Node>();
    public Text uiEnergyTimeText => Bound<Text>();
    public Text uiEventEnergyTimeText => Bound<Text>();
    public Text uiWorkerText => Bound<Text>();
    public Image expProgresslinelight => Bound<Image>();
    public Text uiBoostMpNum => Bound<Text>();

    private static DataUserSave User => DataUser.Instance.dataUserSave;
    private static Bramblewood.Event.EventLandDataSave Island => DataEventLand.Instance.datasave;
    private static LevelManager Levels => LevelManager.Instance;
    /// <summary>
    /// Level 1 reads entry 0.
    /// </summary>
    private static int ExpNeeded => Levels.levelConfig[Levels.currentLevel - 1].exp;

    /// <summary>9876 as it is, 12345 as 12.3K (12,3K in German).</summary>
    public static string FormatNum(int num) =>
        num < LeastAbbreviated ? num.ToString() : $"{Utils.FormatDecimal(num / 1000f, "F1")}K";

    protected override void OnAwake()
    {
        Listen<int>(EventDefine.CRYSTAL_UPDATED, UpdateCrystal);
        Listen<int>(EventDefine.EXP_UPDATED, UpdateExp);
        Listen<int>(EventDefine.MANA_UPDATED, UpdateMana);
        Listen<int>(EventDefine.COIN_UPDATED, UpdateCoin);
        Listen<int>(EventDefine.ENERGY_UPDATED, UpdateEnergy);
        Listen<int>(EventDefine.WORKER_UPDATED, _ => ShowWorker());
        Listen(EventDefine.ENERGY_TIME_UPDATE, UpdateEnergyTime);
        Listen<int>(EventDefine.EVENT_ENERGY_UPDATED, UpdateEventEnergy);
        Listen(EventDefine.EVENT_ENERGY_TIME_UPDATE, UpdateEventEnergyTime);
        Listen<int>(EventDefine.BOOSTMP_UPDATED, UpdateBoostMp);
        // The types must match the broadcast in AnimateManager.StartPlay, which sends the shares
        // by icon index and the balance before the gain.
        Listen<OrderedDictionary<int, int>, int>(EventDefine.CURRENCY_UPDATED, UpdateCoroutinue);
    }

    protected override void OnFirstFrame()
    {
        // Comes first, since ShowExp reads the level and its experience from what this sets.
        Levels.SetLevelData();
        Messenger.Broadcast(EventDefine.LEVEL_DATA_INIT, Levels.currentLevel);
        ShowExp();
        ShowEnergy();
        ShowEventEnergy();
        ShowWorker();
        ShowCrystal();
        ShowCoin();
        ShowMana();
        ShowBoostMp();
    }

    /// <summary>The number that a counter shows; of "3/20", the 3.</summary>
    private static int Shown(Text text) => int.TryParse(text.Value.Split('/')[0], out var number) ? number : 0;

    private static IEnumerator<Wait> PlayTextAnim(int endNum, Text text)
    {
        yield return Wait.NextFrame;
        // Read only once the routine runs, not when it is made. Coin counts are made well ahead,
        // and must start from what the text shows by then.
        var start = Shown(text);
        if (Math.Abs(endNum - start) >= LeastCounted)
        {
            foreach (var number in Steps(start, endNum - start))
            {
                text.Value = number.ToString();
                yield return Wait.NextFrame;
            }
        }
        // Makes up what the rounding left. From 100 to 165 the step is 65 / 30 = 2, so the frames
        // show 100 to 158 and this line writes 165.
        text.Value = endNum.ToString();
    }

    /// <summary>A frame's number each: steps of a thirtieth of the change, rounded toward nought, so that the last leaps to the end.</summary>
    private static IEnumerable<int> Steps(int start, int change) =>
        Enumerable.Range(0, CountingFrames).Select(frame => start + frame * (change / CountingFrames));

    private static void PlayEnergyAnim(Text text, int newValue, int totalValue, Action showSaved)
    {
        // Two rolls on one text would overwrite each other by turns. The tween is tied to the text
        // with For, which lets this call find it.
        text.KillTweens();
        if (newValue < LeastRolledEnergy)
            showSaved();
        else
            Tween
                .Value(Shown(text), newValue, RollSeconds, energy => text.Value = $"{(int)energy}/{totalValue}")
                .For(text)
                .OnComplete(showSaved);
    }

    /// <summary>
    /// Called on every tick of the refill time, so each clip is started only on a change of state.
    /// The callback checks the state again because refilling may have resumed during the closing
    /// clip, and the box must then stay.
    /// </summary>
    private static void ShowRefill(Node box, Text text, int secondsLeft, bool isRefilling)
    {
        // A negative time leaves the last one standing.
        if (secondsLeft >= 0)
            text.Value = Utils.FormatTime(secondsLeft);

        const string Opening = "UIFrame_Time_in",
            Closing = "UIFrame_Time_out";
        var animator = box.Get<Animator>();
        var isClosing = animator.CurrentState == Closing;
        if (isRefilling && (isClosing || !box.IsActive))
        {
            box.SetActive(true);
            animator.Play(Opening);
        }
        else if (!isRefilling && box.IsActive && !isClosing)
            animator.Play(Closing, () => box.SetActive(animator.CurrentState == Opening));
    }

    private void ShowExp()
    {
        uiLevelText.Value = Levels.IsCanUpgrade() ? Levels.currentLevel.ToString() : "MAX";
        WriteExp(Levels.levelExp);
        expProgresslinelight.KillTweens();
        // An empty bar is filled to 0.05, a half-full one to about 0.49 and a full one to about
        // 0.94. The float span comes first in the product, which keeps the division from dropping
        // the fraction.
        expProgresslinelight.FillTo(EmptyBarFill + BarSpan * Levels.levelExp / ExpNeeded, RollSeconds);
    }

    private void WriteExp(int exp) => uiExpPrecent.Value = $"{FormatNum(exp)}/{FormatNum(ExpNeeded)}";

    private void ShowEnergy() => uiEnergyText.Value = $"{User.curEnergy}/{User.energy}";

    private void ShowEventEnergy() => uiEventEnergyText.Value = $"{Island.curEnergy}/{Island.energy}";

    private void ShowWorker() => uiWorkerText.Value = $"{User.curWorker}/{User.worker}";

    private void ShowCrystal() => Write(uiCrystalText, User.crystal);

    private void ShowCoin() => Write(uiCoinText, User.coin);

    private void ShowMana() => Write(uiManaText, User.mana);

    private void ShowBoostMp() => Write(uiBoostMpNum, DataClothes.Instance.GetBoostMpNum());

    private void Write(Text text, int number)
    {
        // A count still running would write over this number in its next frame.
        StopCounting(text);
        text.Value = number.ToString();
    }

    /// <summary>A counter has one count at a time: an older one that outlived a newer would leave a stale number behind.</summary>
    private void Count(Text text, IEnumerator<Wait> count)
    {
        StopCounting(text);
        counts[text] = Routines.Run(count).EndWith(this);
    }

    private void StopCounting(Text text)
    {
        // A count that has run out keeps its entry until the next write or count on the same text.
        if (counts.Remove(text, out var running))
            running.Stop();
    }

    private void UpdateMana(int num) => Count(uiManaText, PlayTextAnim(num, uiManaText));

    private void UpdateCrystal(int num) => Count(uiCrystalText, PlayTextAnim(num, uiCrystalText));

    private void UpdateEnergy(int num) => PlayEnergyAnim(uiEnergyText, num, User.energy, ShowEnergy);

    private void UpdateEventEnergy(int num) => PlayEnergyAnim(uiEventEnergyText, num, Island.energy, ShowEventEnergy);

    private void UpdateEnergyTime() =>
        ShowRefill(energyTimeGo, uiEnergyTimeText, DataUser.Instance.energyTime, User.curEnergy < User.energy);

    private void UpdateEventEnergyTime() =>
        ShowRefill(eventEnergyTimeGo, uiEventEnergyTimeText, DataEventLand.Instance.energyTime, Island.curEnergy < Island.energy);

    private void UpdateBoostMp(int num)
    {
        Count(uiBoostMpNum, PlayTextAnim(num, uiBoostMpNum));
        if (DataClothes.Instance.GetFirstBoostMp())
            return;

        UIFrameLogic.ExplainMightyPieces();
        DataClothes.Instance.SetFirstBoostMp();
    }

    /// <summary>
    /// Takes the gain, not the new total as the other counters do, because a level-up starts the
    /// experience afresh.
    /// </summary>
    private void UpdateExp(int di)
    {
        Levels.SetLevelData();
        Count(uiExpPrecent, PlayExpAnim(di));
    }

    private IEnumerator<Wait> PlayExpAnim(int di)
    {
        yield return Wait.NextFrame;
        uiLevelText.Value = Levels.currentLevel.ToString();
        var start = Levels.levelExp - di;
        // After a level-up the gain can exceed what the new level holds: 5 left of a gain of 20
        // gives a start of -15, so the roll is skipped and the saved state is shown at once.
        if (Math.Abs(di) >= LeastCounted && start > 0)
        {
            foreach (var exp in Steps(start, di))
            {
                WriteExp(exp);
                yield return Wait.NextFrame;
            }
        }
        ShowExp();
    }

    /// <summary>Lines up a count for each icon of a reward that has set off. The first landing starts them.</summary>
    private void UpdateCoroutinue(OrderedDictionary<int, int> templist, int curValue)
    {
        var steps = new Queue<CoroutineWithParams>();
        foreach (var coins in templist.Values)
        {
            // Running totals: 100 coins and shares of 4, 3 and 3 give counts that end on 104, 107
            // and 110.
            curValue += coins;
            steps.Enqueue(new(PlayTextAnim(curValue, uiCoinText), curValue));
        }
        coroutineQueue.Enqueue(steps);
    }

    private void UpdateCoin(int num)
    {
        // Spending is shown at once, but only with no reward in the queue. Otherwise the number is
        // passed over, and the routine's closing ShowCoin brings in the saved balance.
        if (coroutineQueue.Count == 0 && num < Shown(uiCoinText))
            Write(uiCoinText, num);
        // Later landings of a reward find the routine running and add nothing, as its counts are
        // already queued. With an empty queue the routine goes straight to the saved balance.
        if (!isCoroutineRunning)
            Routines.Run(ExecuteCoroutineQueue()).EndWith(this);
    }

    // It is no routine of this component, so that it keeps counting while a guide hides the HUD.
    private IEnumerator<Wait> ExecuteCoroutineQueue()
    {
        isCoroutineRunning = true;
        while (coroutineQueue.TryPeek(out var reward))
        {
            foreach (var step in reward)
            {
                Count(uiCoinText, step.Coroutine);
                yield return Wait.NextFrame;
                yield return Wait.Seconds(CoinStepGap);
            }
            yield return Wait.Seconds(CoinRewardGap);
            // Removed only now, so that UpdateCoin sees a reward in the queue for as long as it is
            // being counted.
            coroutineQueue.Dequeue();
        }
        // Stops the last count, finished or not, and settles any difference from coins earned or
        // spent meanwhile.
        ShowCoin();
        isCoroutineRunning = false;
    }
}
