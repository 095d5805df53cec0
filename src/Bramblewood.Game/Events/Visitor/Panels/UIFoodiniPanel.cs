/*
 * Runs a cooking stall in a timed visit: customers hold orders, the player cooks them from board
 * pieces or buys the missing ones, and tokens fill a bar of reward steps. The abstract class
 * exposes the bound nodes and the sealed one drives them. An order travels from ChooseRule through
 * MakeFood, Serve and Complete to FreshProgress, which books tokens, then redraws the cards or
 * goes on to StepChange. Lasting state lives in dataRush; the fields serve one opening.
 * FreshReward must run before FreshProgress, because it sets the totals the bar is measured
 * against.
 */
namespace CorvaneGame;

public abstract class UIFoodiniPanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    /// <summary>
    /// Child i stands behind card i of m_dialogbox. FreshRules indexes both lists by the card
    /// count, so there must be at least as many characters as cards.
    /// </summary>
    public Node m_Npc => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
    public Slider m_InnerBar => Bound<Slider>();
    public Node m_RewardList => Bound<Node>();
    public Node m_dialogbox => Bound<Node>();
    public Node m_MakeAni => Bound<Node>();
    public Node m_Materials => Bound<Node>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_MaskClick => Bound<Button>();
}

/// <summary>
/// The cook's stall: customers queue with their orders, each a dish of ingredients from the board. A dish is cooked from the
/// board's pieces, or from bought ones, and pays its tokens; passed steps send their rewards home on the reward ship. At the step
/// that brings the next obstacle the cook's page turns: the booth fetches it. The last step ends the visit.
/// </summary>
public sealed class UIFoodiniPanelLogic : UIFoodiniPanel
{
    public const string Template = "UIFoodiniPanel";
    public const string ChristmasTemplate = "UIFoodiniPanelChristmas";

    /// <summary>
    /// A zero-based step index: steps 0 to 3 fill the first page of rewards, and step 4 opens the
    /// second.
    /// </summary>
    private const int SecondPage = 4;
    private const float BarHalf = 343;
    private const float RewardLift = 11;
    private const float Closing = 0.5f;
    private const float ComeInGap = 0.5f;
    private const float CharacterLag = 0.2f;
    private const float LoopLag = 0.6f;
    private const float LeaveLag = 0.5f;
    private const float CardLag = 0.3f;
    /// <summary>
    /// Added to the bar's 0.5 s, this puts StepChange 1.2 s after the booking, so the reward
    /// picture, which needs 0.5 s of waiting and 0.5 s of flight, lands first.
    /// </summary>
    private const float StepPause = 0.7f;
    private const float BarSeconds = 0.5f;
    private const float FlySeconds = 0.5f;
    private const float CookSeconds = 2f;
    private const float ObstacleHint = 5;
    private const int FlightLayer = 4000;
    private const float TallLift = 50;
    private const float CharacterScale = 2;
    private const int GuideOrder = 2000;
    private const string Enough = "<color=#3aa11d>";
    private const string Short = "<color=#f23951>";
    private static readonly Vector2 ShipBerth = new(-830, 400);

    /// <summary>
    /// Indexed by the position of the slot in m_Materials, so a fifth visible slot there would need
    /// a fifth entry here.
    /// </summary>
    private static readonly string[] dishList = ["M_I4", "M_J4", "M_K4", "M_L4"];

    private bool openQest;
    private bool finish;
    /// <summary>
    /// The reward of the step now being worked on. It is moved on only in StepChange or
    /// FreshReward, so just after a step is passed it still holds the reward that is owed.
    /// </summary>
    private TargetReward? reward;
    /// <summary>
    /// Handed to the ship when the panel closes; it stays null unless StepChange has a next
    /// obstacle to fetch.
    /// </summary>
    private Callback? callback;
    /// <summary>
    /// The token total of the page on show, while nowToken holds the tokens of the earlier page,
    /// which are taken off before the bar is filled.
    /// </summary>
    private int allToken;
    private int needToken;
    private int nowToken;
    private bool guide;
    private bool ruleAni;
    private bool rewardAni;
    private Node? guideCard;

    private MainActivitySave dataRush => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>
    /// A missing list reads as empty, so the loops do nothing and the bar stays at zero.
    /// </summary>
    private static List<MainActivityObject> Steps => MainActivityManager.Instance.GetMainActivityObj() ?? [];

    public static UIFoodiniPanelLogic Create(bool open, bool finish)
    {
        var template = DataRush.Instance.newdatasave.mainActivitySave.activityType == "C" ? ChristmasTemplate : Template;
        var panel = CreateUI<UIFoodiniPanelLogic>(template, CoreUILayer.Normal);
        (panel.openQest, panel.finish) = (open, finish);
        return panel;
    }

    protected override void OnCreate()
    {
        FreshReward();
        FreshMaterail();
        FreshRules(ComeInGap);
        if (finish)
        {
            m_DayExpireTime.SetActive(false);
            m_ExpireTime.Value = "00:00";
        }
        else
            AddLoopTimer(0, 1, _ => Tick());
        // Kept after FreshRules, which reads isOpenUI to choose between the staggered entrance of
        // a first opening and showing everyone at once.
        if (!dataRush.isOpenUI)
            DataRush.Instance.SetIsOpenUI();
        CheckRulesAndToken();
    }

    /// <summary>
    /// The card buttons get their own handlers in FreshRules, so nothing is dispatched by name
    /// here.
    /// </summary>
    protected override void OnClick(string name) { }

    protected override void CloseAnimator()
    {
        if (Node.Find<Animator>() is { } animator)
        {
            animator.Play("Close");
            FinishClosing(Closing);
        }
        else
            FinishClosing();
    }

    public override void OnClose()
    {
        base.OnClose();
        Messenger.Broadcast(EventDefine.GET_SHIP_LOOTS_AND_CLOSE_SHIP_PANEL, callback);
        var booth = Scenes.FindAll<UIMainActivityBoothLogic>().FirstOrDefault();
        if (!finish)
        {
            // The cook's panel stays open as his second page begins: his booth fetches its obstacle once the panel is closed.
            if (dataRush.activityName == "flapjack")
                booth?.FetchIfDue();
            return;
        }
        // The visit has to end whether or not a booth is in the scene: the booth ends it if there
        // is one, otherwise DataRush does so directly.
        if (booth is not null)
            booth.FinishActivity();
        else
            DataRush.Instance.EndRun();
    }

    /// <summary>
    /// Three independent flags hold the mask, for the guide, the order in progress and the reward
    /// flight, so one ending does not lift it while another still runs.
    /// </summary>
    protected override void OnUpdate() => m_MaskClick.SetActive(guide || ruleAni || rewardAni);

    private bool Tick()
    {
        if (VisitClock.Show(dataRush.endTime, m_ExpireTime, m_DayExpireTime, m_BoxTime))
            return true;
        // Set before closing, because OnClose picks between ending the visit and merely leaving
        // the panel by this flag.
        finish = true;
        OnClose();
        return false;
    }

    /// <summary>The rewards of the page, each where the bar reaches its step, and the bar itself.</summary>
    public void FreshReward()
    {
        (allToken, needToken, nowToken) = (0, 0, 0);
        var second = dataRush.step >= SecondPage;
        foreach (var (i, step) in Steps.Index())
        {
            // Steps of the first page draw no marker on the second, but their tokens are summed so
            // that the bar can start again from zero.
            if (second && i < SecondPage)
            {
                nowToken += step.Token;
                continue;
            }
            if (!second && i >= SecondPage)
                break;
            if (m_RewardList.Children.ElementAtOrDefault(second ? i - SecondPage : i) is not { } node)
                continue;
            SetImageIcon(node, RewardSprite(step.StepRewards.Item), "image");
            node.Get<Text>("Num").Value = $"x{step.StepRewards.Num}";
            allToken += step.Token;
            // Maps the running total onto -343 to 343. With ten rules, a step reached at 5 tokens
            // sits at 5 * 686 / 10 - 343 = 0, the middle. Markers match the bar's fill when the
            // page's tokens add up to the number of rules.
            node.LocalPosition = new Vector2(allToken * (2 * BarHalf) / Math.Max(1, dataRush.Rules.Count) - BarHalf, RewardLift);
            Gray(node, i < dataRush.step);
            if (i == dataRush.step)
            {
                needToken = allToken + (second ? nowToken : 0) - dataRush.token;
                reward = step.StepRewards;
            }
            node.SetActive(true);
        }
        // Hides the markers left over. With six steps the second page keeps two markers and hides
        // the rest.
        foreach (var node in m_RewardList.Children.Skip(second ? Steps.Count - SecondPage : SecondPage))
            node.SetActive(false);
        // The cast avoids integer division. With 10 tokens from the first page, 13 in hand and 12
        // on this page, the bar stands at 3 / 12 = 0.25.
        m_InnerBar.Value = allToken == 0 ? 0 : (float)(dataRush.token - nowToken) / allToken;
    }

    /// <summary>How many of each ingredient stand on the board; the cook's first page uses only the first two.</summary>
    public void FreshMaterail()
    {
        foreach (var (i, slot) in m_Materials.Children.Index())
        {
            if (dataRush.activityName == "foodini" && dataRush.step < SecondPage && i >= 2)
            {
                slot.SetActive(false);
                continue;
            }
            slot.SetActive(true);
            var id = $"{dishList[i]}_{dataRush.activityType}";
            // MakeFood finds the slot an ingredient flies from by this name, so it must equal the
            // Uid used in the orders' needs, such as M_I4_C for activity type C.
            slot.Name = id;
            SetImageIcon(slot, id, "Image/Icon");
            var count = OnBoard(id);
            slot.Get<Text>("Num/Txt").Value = $"{count}";
            SetImageIcon(slot, count == 0 ? "bg_foodini_Ingredients_add" : "bg_foodini_Ingredients_num", "Num");
        }
    }

    /// <summary>Fills each card with an order not yet cooked; a card with a new customer shows them come in.</summary>
    public void FreshRules(float delay)
    {
        // Cards follow the order of the unfinished rules. Complete moves a served card to the end,
        // so with cards A, B, C and D waiting, serving A leaves B, C, A against B, C, D: B and C
        // stay put and only the last card takes a new customer.
        var list = dataRush.Rules.Where(entry => !entry.Value.finish).Select(entry => entry.Key).ToList();
        var lastMoved = "";
        guideCard = null;
        var interval = delay;
        var cards = m_dialogbox.Children.ToList();
        var characters = m_Npc.Children.ToList();
        for (var i = 0; i < cards.Count; i++)
        {
            var (card, character) = (cards[i], characters[i]);
            if (i >= list.Count)
            {
                card.SetActive(false);
                character.SetActive(false);
                continue;
            }
            var key = list[i];
            var rule = dataRush.Rules[key];
            card.Name = key;
            SetImageIcon(card, rule.ruleObj.Icon, "Content/Icon");
            foreach (var (j, slot) in card.Get("Content/IngredientsList").Children.Index())
            {
                if (rule.ruleObj.Needs.ElementAtOrDefault(j) is not { } need)
                {
                    slot.SetActive(false);
                    continue;
                }
                slot.SetActive(true);
                SetImageIcon(slot, need.Uid, "Image/Icon");
                var count = OnBoard(need.Uid);
                slot.Get("Bg").SetActive(count < need.Amount);
                slot.Get("Bg_finish").SetActive(count >= need.Amount);
                slot.Get<Text>("Num").Value = $"{(count >= need.Amount ? Enough : Short)}{count}</color=#3aa11d>/{need.Amount}";
            }
            var ready = DataRush.Instance.CheckTeaPotRuleByNPC(key);
            var send = card.Get<Button>("Content/Btn/Btn_send");
            send.SetActive(ready);
            card.Get("Content/Btn/Btn_buy").SetActive(!ready);
            card.Get("Content/Btn/Btn_find").SetActive(!ready);
            // Only the first collection is guided. If several orders are ready, the last one in
            // the loop becomes the guide card.
            if (ready && !finish && openQest && dataRush.isFisrtCollect)
            {
                guideCard = card;
                guide = true;
            }
            AddButtonClick(send, () => ChooseRule(key, true));
            AddButtonClick(card.Get<Button>("Content/Btn/Btn_buy"), () => ChooseRule(key, false));
            AddButtonClick(card.Get<Button>("Content/Btn/Btn_find"), Find);

            // The same customer is still standing here, so the refreshed counts and buttons are
            // enough and no entrance is played.
            if (character.Name == key)
                continue;
            character.Name = key;
            var stand = character.Get("Char");
            // The children are copied to a list first, so that destroying them does not disturb
            // the loop.
            foreach (var child in stand.Children.ToList())
                child.Destroy();
            var figure = new Node("Figure", stand);
            figure.Add<Skeleton>().Data = Assets.Load<SkeletonData>($"Char_{key}");
            (figure.LocalPosition, figure.Scale) = (new Vector2(0, key == "NPC_K" ? TallLift : 0), new Vector2(CharacterScale));

            // A non-zero delay means the panel is opening, and isOpenUI that it was opened before,
            // so customers appear at once. A later refresh passes 0 and lets a newcomer walk in.
            if (delay != 0 && dataRush.isOpenUI)
            {
                card.SetActive(true);
                character.SetActive(true);
                if (ready)
                    card.Get<Animator>().Play("UILandLootTips_loop_1");
                continue;
            }
            lastMoved = key;
            ruleAni = true;
            card.SetActive(false);
            character.SetActive(false);
            // Each newcomer waits half a second longer than the one before: 0.5, 1 and 1.5 s on a
            // first opening, or 0, 0.5 and so on after a delivery.
            var wait = interval;
            interval += ComeInGap;
            // A customer still on the way when the panel closes comes no further.
            Tween
                .Sequence()
                .For(card)
                .AppendInterval(wait)
                .AppendCallback(() =>
                {
                    card.SetActive(true);
                    card.Get<Animator>().Play("UILandLootTips_in");
                })
                .AppendInterval(CharacterLag)
                .AppendCallback(() =>
                {
                    character.SetActive(true);
                    character.Find<Animator>()?.Play("UIFoodiniPanel_NPC");
                })
                .AppendInterval(LoopLag)
                .AppendCallback(() =>
                {
                    // The button is read now, not taken from ready, because another refresh may
                    // have changed it during the entrance.
                    if (send.Node.IsActive)
                        card.Get<Animator>().Play("UILandLootTips_loop_1");
                    // lastMoved is shared by all these callbacks and holds the final key by the
                    // time they run, so only the last arrival frees the mask and shows the guide.
                    if (card.Name == lastMoved)
                    {
                        ruleAni = false;
                        LiftGuide();
                    }
                });
        }
        // With no entrance playing, no callback will lift the guide, so it is done here.
        if (lastMoved.Length == 0)
            LiftGuide();
    }

    /// <summary>Books the tokens of orders cooked but not yet counted.</summary>
    public void CheckRulesAndToken()
    {
        // SetRuleState marks an order before its tokens are added, so the two can differ if play
        // stops in between. Finished orders worth 5 against 4 booked tokens give a catch-up of 1.
        var sum = dataRush.Rules.Values.Where(rule => rule.finish).Sum(rule => rule.ruleObj.Token);
        if (dataRush.token < sum)
            FreshProgress(sum - dataRush.token);
    }

    /// <summary>Cooks an order from the board (<paramref name="check"/>), or offers what is missing for crystals.</summary>
    public void ChooseRule(string npc, bool check)
    {
        if (!dataRush.Rules.TryGetValue(npc, out var rule) || CardOf(npc) is not { } card)
            return;
        var target = card.Position;
        if (check)
        {
            ruleAni = true;
            if (dataRush.isFisrtCollect && guideCard is not null)
            {
                HideGuideArrowLongTime();
                // Undoes LiftGuide, returning the card to its normal drawing order before it
                // leaves.
                guideCard.Sorting = null;
                guide = false;
            }
            MakeFood(rule.ruleObj, target, () => Serve(npc, rule, spend: null));
            return;
        }

        var price = 0;
        var wanted = new Loot();
        foreach (var need in rule.ruleObj.Needs)
        {
            // Only the gap is sold: a need of 3 with 1 on the board at a price of 20 adds 2 pieces
            // and 40 crystals. A piece without a price adds 0.
            var shortfall = need.Amount - OnBoard(need.Uid);
            if (shortfall <= 0)
                continue;
            price += shortfall * (PieceManager.Instance.GetPieceById(need.Uid)?.exchangePrice.Values.FirstOrDefault() ?? 0);
            wanted[need.Uid] = shortfall;
        }
        UIManager.Instance.OpenUI(
            ModuleEnum.UITeaPotConfirmPopupLogic,
            wanted,
            price,
            (Callback)(
                () =>
                {
                    // The balance is checked on confirmation, since it can change while the popup
                    // is open. Too few crystals lead to the shop and leave the order untouched.
                    if (DataUser.Instance.GetUserCrystal() < price)
                    {
                        UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
                        return;
                    }
                    ruleAni = true;
                    MakeFood(rule.ruleObj, target, () => Serve(npc, rule, (wanted, price)));
                }
            )
        );
    }

    /// <summary>The customer and the card leave; then the order is booked, and bought pieces paid, in one frame.</summary>
    private void Serve(string npc, MainActivityRule rule, (Loot Wanted, int Price)? spend)
    {
        CharacterOf(npc)?.Find<Animator>()?.Play("UIFoodiniPanel_NPC_out");
        AddTimer(
            LeaveLag,
            _ =>
            {
                CardOf(npc)?.Get<Animator>().Play("UILandLootTips_out");
                AddTimer(
                    CardLag,
                    _ =>
                    {
                        // The pattern does not match null, so an order sent from the board skips
                        // the payment and goes straight to Complete.
                        if (spend is var (wanted, price))
                            DataUser.Instance.UpdateCrystal(
                                -price,
                                onlyData: false,
                                Define.CurrencyChangeType.EXCHANGE,
                                Json.Write(wanted),
                                ""
                            );
                        Complete(npc, rule);
                    }
                );
            }
        );
    }

    private void Complete(string npc, MainActivityRule rule)
    {
        // Both nodes move together, as FreshRules pairs cards and characters by index; moving only
        // one would put customers behind the wrong orders.
        CardOf(npc)?.SetAsLastSibling();
        CharacterOf(npc)?.SetAsLastSibling();
        // Takes only pieces that stand on the board; bought ones never land there. It precedes
        // FreshMaterail so that the counts shown are the reduced ones.
        UIMerchantPanelLogic.TakeWares(rule);
        DataRush.Instance.SetRuleState(npc, true);
        FreshMaterail();
        FreshProgress(rule.ruleObj.Token);
    }

    /// <summary>
    /// The ingredients fly into the pot, the dish cooks, and flies to the customer. A panel that closes on the way, as it does when
    /// the visit ends while the player is away, serves nothing: the order waits as it was.
    /// </summary>
    public void MakeFood(MainActivityRuleObject ruleObj, Vector2 targetPos, Callback callback)
    {
        SetImageIcon(m_MakeAni, ruleObj.Icon, "Image/Icon");
        var pot = m_MakeAni.Get("Image");
        foreach (var need in ruleObj.Needs)
        {
            // An ingredient with no slot of that name just skips its flight; the dish is cooked
            // all the same.
            if (m_Materials.Children.FirstOrDefault(slot => slot.Name == need.Uid) is not { } slot)
                continue;
            var copy = slot.Get("Image").Clone(GetLayer(CoreUILayer.Guide));
            copy.Position = slot.Get("Image").Position;
            copy.Sorting = new(SortingLayer.UI2, FlightLayer);
            Tween.Sequence().Append(copy.MoveTo(pot.Position, FlySeconds)).AppendCallback(() => copy.Destroy());
        }
        // This sequence is not tied to the panel, so each stage checks IsGone before touching its
        // nodes.
        Tween
            .Sequence()
            .AppendInterval(FlySeconds)
            .AppendCallback(() =>
            {
                if (IsGone)
                    return;
                m_MakeAni.SetActive(true);
                AudioManager.PlaySound("UI_combine");
            })
            .AppendInterval(CookSeconds)
            .AppendCallback(() =>
            {
                if (IsGone)
                    return;
                var icon = m_MakeAni.Get("Image/Icon");
                var dish = icon.Clone(GetLayer(CoreUILayer.Guide));
                dish.Position = icon.Position;
                dish.Sorting = new(SortingLayer.UI2, FlightLayer);
                m_MakeAni.SetActive(false);
                Tween
                    .Sequence()
                    .Append(dish.MoveTo(targetPos, FlySeconds))
                    .Join(dish.ScaleTo(0.2f, FlySeconds))
                    .AppendCallback(() =>
                    {
                        // The copy lives in the guide layer, not in the panel, so it is destroyed
                        // even when the panel has gone.
                        dish.Destroy();
                        if (!IsGone)
                            callback();
                    });
            });
    }

    private bool IsGone => !this.IsAlive() || UIIsClose();

    /// <summary>Books tokens, at most one step a call; a passed step's reward goes to the ship in the same frame.</summary>
    public void FreshProgress(int addNum)
    {
        AudioManager.PlaySound("UI_teapot_getexp");
        var stepBefore = dataRush.step;
        // Tokens are booked before the tween starts; the bar only shows the result, so closing
        // during the animation loses nothing.
        DataRush.Instance.UpdateMainActivityToken(addNum);
        var getReward = dataRush.step > stepBefore;
        if (!getReward)
            needToken -= addNum;
        else if (dataRush.step < Steps.Count)
            needToken += Steps[dataRush.step].Token - addNum;

        // Still measured against the page on show: passing its last step, with 10 of 10 tokens,
        // fills the bar before StepChange turns the page.
        var target = allToken == 0 ? 0 : (float)(dataRush.token - nowToken) / allToken;
        Tween
            .Value(m_InnerBar.Value, target, BarSeconds, value => m_InnerBar.Value = value)
            .OnComplete(() =>
            {
                Messenger.Broadcast(EventDefine.CHECK_TIP_MAINACTIVITY);
                if (getReward)
                    AddTimer(StepPause, _ => StepChange());
                else
                {
                    FreshRules(0);
                    // FreshRules may have raised this flag for a newcomer; clearing it afterwards
                    // means that entrance does not hold the mask.
                    ruleAni = false;
                }
                Messenger.Broadcast(EventDefine.EVENT_CHECK_GET_TIP);
            });

        if (!getReward)
            return;
        // The step has already advanced, but the old page is still drawn. Step 4 therefore gives
        // marker 3, the last of the first page, and step 5 gives marker 0 of the second.
        OnPlayFlyShipAni(dataRush.step <= SecondPage ? dataRush.step - 1 : dataRush.step - SecondPage - 1);
        if (dataRush.isFisrtCollect)
            DataRush.Instance.SetIsFisrtCollect();
        if (dataRush.step == Steps.Count)
            finish = true;
        else if (!finish && Steps[dataRush.step].obstacal.Length > 0)
            DataRush.Instance.FreshMerchantRule();
    }

    private void StepChange()
    {
        ruleAni = false;
        if (finish)
        {
            OnClose();
            return;
        }
        if (Steps[dataRush.step].obstacal.Length > 0)
        {
            // This visitor keeps his panel open and turns the page in place; for others the fetch
            // is left to the ship, which receives HandOver as the panel closes.
            if (dataRush.activityName == "flapjack")
            {
                FreshReward();
                FreshRules(0);
            }
            else
            {
                callback = HandOver;
                OnClose();
            }
        }
        else
            FreshRules(0);
        // The last step has already returned above, so this index stays within the list.
        reward = Steps[dataRush.step].StepRewards;
    }

    /// <summary>Once the ship has paid: the old obstacle goes, and the booth fetches the next.</summary>
    private static void HandOver()
    {
        // Without a board only the removal is skipped; the booth is still asked for the next
        // obstacle.
        if (UIControl.instance is not null && UIControl.Board.GetObstacleSpecialPieces() is { } standing)
            standing.AttachGrass?.RemovePiece(destroy: true);
        Scenes.FindAll<UIMainActivityBoothLogic>().FirstOrDefault()?.CollectCoin();
    }

    /// <summary>The passed step's reward joins the ship at once; its picture flies there after.</summary>
    public void OnPlayFlyShipAni(int idx)
    {
        if (reward is not { } passed)
            return;
        // Sent before the marker is looked up, so the reward is paid even if there is no picture
        // to fly.
        Messenger.Broadcast(EventDefine.SHIP_PROCESS, new Loot { [passed.Item] = passed.Num }, ShipBerth);
        if (m_RewardList.Children.ElementAtOrDefault(idx) is not { } child)
            return;
        // Raised only once a marker is found, because the end of the flight is what clears it.
        rewardAni = true;
        var copy = child.Clone(GetLayer(CoreUILayer.Guide));
        copy.Position = child.Position;
        copy.Sorting = new(SortingLayer.UI2, FlightLayer);
        Tween
            .Sequence()
            .AppendInterval(FlySeconds)
            .Append(copy.LocalMoveTo(ShipBerth, FlySeconds))
            .AppendCallback(() =>
            {
                // Greyed after the flight: the copy was taken earlier and so travels in full
                // colour.
                Gray(child, true);
                copy.Destroy();
                rewardAni = false;
            });
    }

    private void Find()
    {
        if (finish)
            return;
        OnClose();
        if (UIControl.Board.GetObstacleSpecialPieces() is { } obstacle)
        {
            UIControl.Game.CameraMoveToPiece(obstacle);
            obstacle.ShowArrowDelay(ObstacleHint);
        }
    }

    /// <summary>The first time, the order that can be cooked is lifted over the veil, with an arrow at it.</summary>
    private void LiftGuide()
    {
        if (guideCard is not { } card)
            return;
        card.Sorting = new(SortingLayer.UI2, GuideOrder);
        ShowGuideArrowLongTime(new Vector2(-30, -60), card.Get("Content/Btn/Btn_send"), 90);
    }

    /// <summary>
    /// Names are the rule keys written by FreshRules, so this finds nothing once the card has been
    /// given to another customer.
    /// </summary>
    private Node? CardOf(string key) => m_dialogbox.Children.FirstOrDefault(card => card.Name == key);

    private Node? CharacterOf(string key) => m_Npc.Children.FirstOrDefault(node => node.Name == key);

    private static int OnBoard(string uid) => UIMerchantPanelLogic.OnBoard(uid);

    /// <summary>
    /// An item outside the list is taken to be its own sprite name.
    /// </summary>
    private static string RewardSprite(string item) =>
        item switch
        {
            "coin" => "img_coin",
            "crystal" => "img_diamond",
            "energy" => "img_energy",
            "energy_event" => "img_energy_event",
            "mana" => "img_potion",
            _ => item,
        };

    private static void Gray(Node child, bool isGray) => child.Get<UITileEffect>("image").Gray = isGray;
}
