namespace CorvaneGame;

// A delivery, from the send or the purchase to the bar that fills and the step reward that sails home.
public sealed partial class UIMerchantPanelLogic
{
    /// <summary>Where a step's reward flies before it joins the reward ship.</summary>
    private static readonly Vector2 ShipBerth = new(-830, 400);

    private const float FlightDelay = 0.5f;
    private const float FlightSeconds = 0.5f;
    private const int FlightLayer = 4000;

    /// <summary>The chosen request's wares are all on the board: they are packed into its crate.</summary>
    private void Send()
    {
        if (BoxOf(chooseIdx) is not { } box || !Visit.Rules.TryGetValue(chooseIdx, out var rule))
            return;
        MaskClick.SetActive(true);
        SendBubble.SetActive(false);
        if (!Visit.isFisrtKill && Visit.isFisrtCollect)
        {
            HideGuideArrowLongTime();
            m_Bubble01.Node.Sorting = null;
        }
        Pack(box);
        AddTimer(PackSeconds, _ => Deliver(rule));
    }

    /// <summary>Offers the wares that the board lacks for crystals; a confirmed purchase spends and delivers at once.</summary>
    private void OfferToBuy()
    {
        if (BoxOf(chooseIdx) is not { } box || !Visit.Rules.TryGetValue(chooseIdx, out var rule))
            return;
        var need = FirstNeed(rule);
        var missing = Math.Max(0, need.Amount - OnBoard(need));
        var price = (PieceManager.Instance.GetPieceById(need.Uid)?.exchangePrice.Values.FirstOrDefault() ?? 0) * missing;
        var wanted = new Loot { [need.Uid] = missing };
        UIManager.Instance.OpenUI(
            ModuleEnum.UITeaPotConfirmPopupLogic,
            wanted,
            price,
            (Callback)(() => Buy(box, rule, wanted, price))
        );
    }

    private void Buy(Node box, MainActivityRule rule, Loot wanted, int price)
    {
        if (DataUser.Instance.GetUserCrystal() < price)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
            return;
        }

        MaskClick.SetActive(true);
        LackBubble.SetActive(false);
        // The crystals and the delivery are booked in one frame, so that a quit keeps either both or neither.
        DataUser.Instance.UpdateCrystal(-price, onlyData: false, Define.CurrencyChangeType.EXCHANGE, Json.Write(wanted), "");
        TakeWares(rule);
        Book(chooseIdx, rule);
        Pack(box);
    }

    private void GoToObstacle()
    {
        LackBubble.SetActive(false);
        if (UIControl.Board.GetObstacleSpecialPieces() is { } obstacle)
        {
            UIControl.Game.CameraMoveToPiece(obstacle);
            obstacle.ShowArrowDelay(ObstacleHint);
        }
        OnClose();
    }

    private const float ObstacleHint = 5;

    private static void Pack(Node box)
    {
        box.Get("Done").SetActive(true);
        box.Get("Body/CoverImage").SetActive(true);
        box.Get("Undone").SetActive(false);
        box.Get<Animator>().Play("pack");
    }

    /// <summary>The wares leave the board, and the request is booked with its tokens.</summary>
    private void Deliver(MainActivityRule rule)
    {
        TakeWares(rule);
        Book(chooseIdx, rule);
    }

    /// <summary>
    /// Takes the request's wares from the board, as many of each as it asks for and as stand there, and writes the board at once:
    /// each visitor books the request in the same frame, and the board, written a moment after it changes, would otherwise let a
    /// game killed in between keep the wares of a request already paid.
    /// </summary>
    internal static void TakeWares(MainActivityRule rule)
    {
        foreach (var need in rule.ruleObj.Needs)
        foreach (var cell in UIControl.Board.GetAllGrassesByObid(need.Uid).Take(need.Amount).ToList())
        {
            if (cell.AttachPiece is UIActivitySpecial ware)
                ware.MergeAlphaEffect();
            cell.RemovePiece(destroy: true);
        }
        DataMap.Instance.Flush();
    }

    /// <summary>Marks the request delivered and pays its tokens, in one save; a passed step's reward goes to the ship then too.</summary>
    private void Book(string key, MainActivityRule rule)
    {
        var stepBefore = Visit.step;
        DataRush.Instance.SetRuleState(key, true);
        DataRush.Instance.UpdateMainActivityToken(rule.ruleObj.Token);
        var passed = Visit.step > stepBefore ? reward : null;
        if (passed is not null)
            FlyReward(passed);
        FreshProgress(rule.ruleObj.Token, passed is not null);
    }

    /// <summary>Fills the bar, then opens the next crate's turn, or closes for the ship to fetch the next obstacle or leave.</summary>
    private void FreshProgress(int addNum, bool hasReward)
    {
        if (!hasReward)
            needToken -= addNum;
        else if (Visit.step < Steps.Count)
            needToken += Steps[Visit.step].Token - addNum;

        rule_finish++;
        Tween
            .Value(m_InnerBar.Value, (float)rule_finish / PageRequests, BarSeconds, value => m_InnerBar.Value = value)
            .OnComplete(() =>
            {
                Messenger.Broadcast(EventDefine.CHECK_TIP_MAINACTIVITY);
                if (hasReward)
                    AddTimer(RewardPause, _ => AfterStep());
                else
                {
                    FreshRules();
                    MaskClick.SetActive(false);
                }
                Messenger.Broadcast(EventDefine.EVENT_CHECK_GET_TIP);
            });

        if (!hasReward)
            return;
        if (Visit.isFisrtCollect)
            DataRush.Instance.SetIsFisrtCollect();
        if (Visit.step == Steps.Count)
            finish = true;
        else if (!finish && Steps[Visit.step].obstacal.Length > 0)
            DataRush.Instance.FreshMerchantRule();
    }

    private void AfterStep()
    {
        if (Visit.step == Steps.Count)
        {
            OnClose();
            return;
        }
        if (Steps[Visit.step].obstacal.Length > 0)
        {
            if (!finish)
            {
                callback = () => PiecesReproductionManager.Instance.ProcessRecoverByChange(Visit.activityName);
                OnClose();
            }
        }
        else
            FreshRules();
        reward = Steps[Visit.step].StepRewards;
        MaskClick.SetActive(false);
    }

    /// <summary>The passed step's reward is the ship's in this frame; its picture flies there after.</summary>
    private void FlyReward(TargetReward passed)
    {
        Messenger.Broadcast(EventDefine.SHIP_PROCESS, new Loot { [passed.Item] = passed.Num }, ShipBerth);
        var step = Visit.step - 1;
        var index = step >= SecondPage ? step - SecondPage : step;
        if (m_RewardList.Children.ElementAtOrDefault(index) is not { } child)
            return;
        var copy = child.Clone(GetLayer(CoreUILayer.Guide));
        copy.Position = child.Position;
        copy.Sorting = new(SortingLayer.UI2, FlightLayer);
        Tween
            .Sequence()
            .AppendInterval(FlightDelay)
            .Append(copy.LocalMoveTo(ShipBerth, FlightSeconds))
            .AppendCallback(() =>
            {
                Gray(child, true);
                copy.Destroy();
            });
    }

    /// <summary>The first time, the player is shown the crate whose wares the obstacle dropped.</summary>
    private void GuideToBox(string key)
    {
        if (BoxOf(key) is not { } box)
            return;
        MaskClick.SetActive(true);
        box.Sorting = new(SortingLayer.UI2, GuideOrder);
        ShowGuideArrowLongTime(new Vector2(0, 20), box, 0);
    }

    /// <summary>...and then the button that sends them.</summary>
    private void GuideToSend(Node box)
    {
        HideGuideArrowLongTime();
        box.Sorting = null;
        MaskClick.SetActive(false);
        m_Bubble01.Node.Sorting = new(SortingLayer.UI2, GuideOrder);
        ShowGuideArrowLongTime(new Vector2(0, -15), m_SendButton.Node, 270);
    }
}
