/*
 * Keeps the HUD's offer buttons in step with the purchase records. The two lists, timed offers and
 * diamond cards, go through SyncButtons, which matches buttons to records by node name, so an
 * offer's uid doubles as its button's name. The permanent packs, growth pass and puzzle have one
 * fixed button each, which is shown or hidden and then filled in. Time left is shown in two ways:
 * StartCountdown adds an entry to the shared delayObjects list, while CountDownAtHome runs a
 * tagged loop timer of its own. With isLogin set, the pack and growth pass methods may also queue
 * windows, depending on today's login count.
 */
namespace CorvaneGame;

// The buttons of the offers, the permanent packs, the diamond cards, the growth pass and the puzzle.
public sealed partial class UIFrameLogic
{
    /// <summary>
    /// Paths below a button, matched against node names, so the odd spelling has to stay as long as
    /// the nodes carry it.
    /// </summary>
    private const string BadgeIcon = "effects_ActivityToKen/centent/Image";
    private const string BadgeTip = "effects_ActivityToKen/centent/Tips";
    /// <summary>
    /// Serves both as the login of the day on which the shop is queued and as the last argument
    /// handed to that window, so changing it changes both.
    /// </summary>
    private const int PackShopLogin = 2;
    private const float PackShopDelay = 2;
    private const int PackShopPriority = 50;
    private const int StepClaimed = 2;

    private static bool IsHomeIsland => GameManager.Instance.IsOnMainLand;

    public void ProcessPurchasePackageBtnList() =>
        SyncButtons(m_PurchasePackageBtn, DataOffer.Instance.GetAcitveAndNotEnd(), SetUpOfferButton);

    public void ProcessPermanentPackBtn(bool isLogin)
    {
        // Away from the home island the list is empty, which hides the button and skips the steps
        // below.
        var packs = IsHomeIsland ? DataOffer.Instance.GetPermanentPackOffer() : [];
        var clock = m_PermanentPackBtn.Node.Child<Text>("TimeBox/Text");
        // The previous countdown leaves the shared list first; otherwise repeated calls would pile
        // up entries writing to the same clock.
        delayObjects.Remove(permanentPackObj);
        permanentPackObj = new();
        clock.Value = "";
        m_PermanentPackBtn.SetActive(packs.Count > 0);

        if (packs.Count > 0 && isLogin && DataUser.Instance.GetTodayLoginTimes() == PackShopLogin)
            AddTimer(PackShopDelay, _ => QueuePackShop());
        // An endTime of 0 means the pack has no end. Of the others the one ending first drives the
        // clock, and with none the clock stays blank.
        if (packs.Where(pack => pack.endTime != 0).MinBy(pack => pack.endTime) is { } soonest)
            permanentPackObj = StartCountdown(soonest, Utils.ClampToInt(soonest.endTime - soonest.startTime), clock);
    }

    public void UpdateSpecialOfferList(List<SpecialOfferObject> offs)
    {
        // Uids must be unique here, since ToDictionary throws on a repeated key.
        var cards = offs.ToDictionary(card => card.Uid);
        SyncButtons(m_SpecialBtn.Node, [.. cards.Keys], button => SetUpCardButton(button, cards[button.Name]));
        // Runs after the sync, when new buttons exist to be marked. It also refreshes the marks of
        // kept buttons, which SyncButtons does not set up again.
        offs.ForEach(card => UpdateSpecialIconTips(card.Uid));
        m_SpecialOfferFrame.SetActive(offs.Count > 0);
    }

    /// <summary>Marks a card that has not been looked at yet or, once it is bought, has today's reward waiting.</summary>
    public void UpdateSpecialIconTips(string id)
    {
        if (GetSpecialOfferObjectByName(id) is { } button && DataSpecialOffer.Instance.GetItem(id) is { } state)
            Mark(
                button,
                state.status == DataSpecialOfferSaveObject.OnSale ? !state.checkbox : state.todayRewardStatus == 1,
                BadgeTip
            );
    }

    public void UpdateSpecialOfferItem(SpecialOfferObject data)
    {
        // Icon and click differ between a card on sale and a bought one, and SyncButtons leaves
        // existing buttons alone, so a purchase has to be applied here.
        if (!IsBought(data) || GetSpecialOfferObjectByName(data.Uid) is not { } button)
            return;

        SetUpCardButton(button, data);
        UpdateSpecialIconTips(data.Uid);
    }

    public void ProcessGrowReward(bool isLogin)
    {
        const string Timer = "grow";
        const string Clock = "Image (1)";
        var isRunning = DataGrow.Instance.DataGrowProcess();
        m_Grow.SetActive(isRunning);
        if (!isRunning)
            return;

        var (pass, signIn) = (DataGrow.Instance.datasave.dataGrowSave, DataGrow.Instance.datasave.dataLoginSave);
        // Despite its name, the flag is true once the ticket is bought: while it is false, the
        // time left to buy is counted down.
        var hasTicket = pass.isLockNormalReward;
        // The premium side counts only when premium is bought. A step with normalState 2 and
        // premiumState 0 is a waiting reward with premium and none without.
        var hasReward = pass.stepRewards.Exists(step =>
            step.normalState < StepClaimed || (pass.isLockPremiumReward && step.premiumState < StepClaimed)
        );
        // Stops the buying countdown of an earlier call, which must not run on once the ticket is
        // bought.
        ClearTimer(Timer);
        Mark(m_Grow, hasTicket && hasReward, "effects_UIbtnbgglow", FinishedIcon);
        Mark(m_Grow, !hasTicket, Clock);
        // The end is handled through a zero-delay timer because ProcessGrowReward clears this very
        // timer tag, whose tick is still running. Passing isLogin as false keeps the windows below
        // from being queued again.
        if (!hasTicket)
            CountDownAtHome(
                m_Grow.Child<Text>($"{Clock}/Time"),
                pass.buyNormalEndTime,
                // A pass whose ticket was not bought in time is over, and its button goes with it.
                () => AddTimer(0, _ => ProcessGrowReward(isLogin: false)),
                Timer
            );
        if (!isLogin || DataUser.Instance.GetTodayLoginTimes() != 1)
            return;

        if (hasTicket && signIn.isActivityIn)
            UIManager.Instance.PushUI(ModuleEnum.UISignInMapLogic, "UISignInMap");
        // Offers the pass while the ticket is missing, or while premium is unbought and its sale
        // still runs.
        if (!hasTicket || (!pass.isLockPremiumReward && Utils.GetTimeStamp() < pass.buyPremiumEndTime))
            UIManager.Instance.PushUI(ModuleEnum.UIBootyCaveActivityLogic, [false, 2]);
    }

    public void ProcessPuzzle(bool isLogin)
    {
        var puzzle = DataPuzzle.Instance.datasave;
        m_Puzzle.SetActive(puzzle.isActivityIn);
        if (!puzzle.isActivityIn)
            return;

        SetImageIcon(m_PuzzleBtn.Node, $"icon_puzzle_panel_{puzzle.activityName}", BadgeIcon);
        ProcessPuzzleRedPoint();
        CountDownAtHome(m_Puzzle.Child<Text>("Image/Text (1)"), puzzle.endTime, DataPuzzle.Instance.DataPuzzleProcess, "puzzle");
    }

    /// <summary>Leaves one copy of a hidden template beside it for each name: those that exist are kept as they are.</summary>
    private static void SyncButtons(Node template, List<string> names, Action<Node> setUp)
    {
        if (template.Parent is not { } list)
            return;

        // The template sits in the same list under a name of its own, so it is spared explicitly.
        // ToList takes a snapshot, as destroying nodes changes the children being walked.
        foreach (var stale in list.Children.Where(button => button != template && !names.Contains(button.Name)).ToList())
            stale.DestroyNow();
        // The filter is evaluated lazily, after earlier clones have been named, so a name listed
        // twice still gets one button.
        foreach (var name in names.Where(name => list.Find(name) is null))
        {
            var button = template.Clone(list);
            // Must come before setUp, which looks up the record by the button's name.
            button.Name = name;
            button.SetActive(true);
            setUp(button);
        }
        ForceRefreshContentSizeFitter(list);
    }

    private static bool IsBought(SpecialOfferObject card) =>
        DataSpecialOffer.Instance.GetItem(card.Uid) is { status: DataSpecialOfferSaveObject.Bought };

    private static void QueuePackShop()
    {
        // Asked again because the packs may have run out during the delay.
        if (DataOffer.Instance.GetPermanentPackOffer() is { Count: > 0 } packs)
            UIManager.Instance.PushUI(
                ModuleEnum.UIResidentPurchaseShopLogic,
                UIArgs.Value(isHideUI: false, PackShopPriority),
                packs,
                PackShopLogin
            );
    }

    private void SetUpOfferButton(Node button)
    {
        var uid = button.Name;
        if (
            DataOffer.Instance.GetOfferDataByUid(uid) is not { } offer
            || OfferManager.Instance.GetOfferObject(uid) is not { } row
        )
            return;

        SetImageIcon(button, row.OfferIcon, $"PurchaseBtn/{BadgeIcon}");
        Mark(button, row.IsTimed, "Image");
        if (row.IsTimed)
            StartCountdown(offer, OfferManager.DurationOf(row, offer), button.Child<Text>("Image/Time"));
        AddButtonClick(
            button.Child<Button>("PurchaseBtn"),
            () =>
            {
                UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackageLogic, uid, OfferReport.ClickIcon);
                OfferReport.TimedClicked(row, isBuy: false);
            }
        );
    }

    private void SetUpCardButton(Node button, SpecialOfferObject card)
    {
        // Decided once, at set-up: the click keeps opening the sale or the rewards until this
        // method runs again for the card.
        var isBought = IsBought(card);
        SetImageIcon(button, isBought ? card.RewardIcon : card.OfferIcon, BadgeIcon);
        AddButtonClick(button.Get<Button>(), isBought ? OpenRewards : OpenSale);

        void OpenSale() => UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseDiamondCardLogic, card, OfferReport.ClickIcon);

        void OpenRewards()
        {
            UIManager.Instance.CloseUI(ModuleEnum.UIGuideDailyTipLogic);
            UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseWelfareEntranceLogic, card);
        }
    }

    private DelayObject StartCountdown(OfferData offer, int duration, Text clock)
    {
        var countdown = new DelayObject
        {
            uid = offer.uid,
            startTime = offer.startTime,
            duration = duration,
            time = clock,
        };
        // Fills the clock at once. With a start of 1000, a duration of 600 and the time at 1450 it
        // shows 150 seconds; past the end it shows zero.
        clock.Value = Utils.GetDayTimeText(Math.Max(offer.startTime + duration - Utils.GetTimeStamp(), 0));
        delayObjects.Add(countdown);
        return countdown;
    }

    /// <summary>A countdown that rests while the player is away, and ends with its last second.</summary>
    private void CountDownAtHome(Text clock, long endTime, Action onEnd, string timerTag) =>
        AddLoopTimer(
            0,
            1,
            _ =>
            {
                // Returning true keeps the loop alive without touching the clock. If the end
                // passes while the player is away, the first tick back home shows zero and calls
                // onEnd.
                if (!IsHomeIsland)
                    return true;

                var left = endTime - Utils.GetTimeStamp();
                clock.Value = Utils.GetDayTimeText(Math.Max(left, 0));
                // With an endTime of 1000, the tick at 998 goes on, and the one at 999 shows one
                // second, calls onEnd and stops the loop.
                if (left <= 1)
                    onEnd();
                return left > 1;
            },
            timerTag
        );
}
