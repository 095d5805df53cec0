namespace CorvaneGame;

// A delivery, from the send or the purchase to the ruin that fades, the star that flies to the bar, and the step reward that
// sails home.
public partial class UIAdventurePanelLogic
{
    /// <summary>Where a step's reward flies before it joins the reward ship.</summary>
    private static readonly Vector2 ShipBerth = new(-830, 400);

    /// <summary>Where the star lands: the bar's left end.</summary>
    private static readonly Vector2 StarLanding = new(-450, -353);

    private const float StarStart = 1.5f;
    private const float StarDrop = 50;
    private const float StarArc = 100;
    private const float StarSpeed = 2000;
    private const float StarLead = 0.2f;
    private const float HitLead = 0.1f;
    private const float BarSeconds = 0.6f;
    private const float StepPause = 0.7f;
    private const float FlightSeconds = 0.5f;
    private const int FlightLayer = 4000;

    /// <summary>Sends a card's finds from the board (<paramref name="check"/>), or offers to buy those it lacks.</summary>
    private void ChooseRule(string ruleName, bool check)
    {
        if (CardOf(ruleName) is not { } card || !Visit.Rules.TryGetValue(ruleName, out var rule))
            return;
        chooseRule = ruleName;
        if (check)
        {
            m_MaskClick.SetActive(true);
            if (Visit.isFisrtCollect)
            {
                HideGuideArrowLongTime();
                card.Sorting = null;
            }
            Dissolve(card, rule, booked: null);
            return;
        }

        Loot wanted = [];
        var price = 0;
        foreach (var need in rule.ruleObj.Needs)
        {
            var missing = need.Amount - OnBoard(need.Uid);
            if (missing <= 0)
                continue;
            price += missing * (PieceManager.Instance.GetPieceById(need.Uid)?.exchangePrice.Values.FirstOrDefault() ?? 0);
            wanted[need.Uid] = missing;
        }
        UIManager.Instance.OpenUI(
            ModuleEnum.UITeaPotConfirmPopupLogic,
            wanted,
            price,
            (Callback)(() => Buy(card, ruleName, rule, wanted, price))
        );
    }

    /// <summary>The crystals, the finds and the tokens are booked in the frame of the confirm, so that a quit keeps all or none.</summary>
    private void Buy(Node card, string key, MainActivityRule rule, Loot wanted, int price)
    {
        if (DataUser.Instance.GetUserCrystal() < price)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
            return;
        }
        m_MaskClick.SetActive(true);
        chooseRule = key;
        DataUser.Instance.UpdateCrystal(-price, onlyData: false, Define.CurrencyChangeType.EXCHANGE, Json.Write(wanted), "");
        UIMerchantPanelLogic.TakeWares(rule);
        Dissolve(card, rule, Book(key, rule));
    }

    /// <summary>The card folds, its ruin fades into light, and a star flies from it to the bar.</summary>
    /// <param name="booked">Whether the delivery passed a step, when it is booked already; null books it as the star lands.</param>
    private void Dissolve(Node card, MainActivityRule rule, bool? booked)
    {
        card.Get<Animator>().Play("out");
        card.Name = "";
        var key = chooseRule;
        var point = m_PointList.Children.ElementAtOrDefault(rule.step)?.Children.ElementAtOrDefault(rule.posIdx) ?? card;
        showBuildingAni(rule, () => TokenAnimate(point, () => Delivered(key, rule, booked)));
    }

    private void showBuildingAni(MainActivityRule rule, Action then)
    {
        m_Content.LocalPosition = m_Content.LocalPosition with { Y = Skin.MapY(rule.step) };
        var building = Ruin(rule.step, rule.posIdx);
        if (building is not null)
        {
            building.Get<Animator>().Play("Img_build01_Dissolve");
            m_effect.Position = building.Position;
        }
        AudioManager.PlaySound("SFX_UI_airship_appear");
        m_effect.SetActive(true);
        AddTimer(
            Skin.DissolveSeconds,
            _ =>
            {
                building?.SetActive(false);
                m_effect.SetActive(false);
                then();
            }
        );
    }

    private void TokenAnimate(Node point, Action landed)
    {
        var hit = m_effect_fly.Get("UIeffect_aventure_hit");
        var trail = m_effect_fly.Get("UIeffect_aventure_Trail");
        hit.SetActive(false);
        m_effect_fly.Scale = new Vector2(StarStart);
        m_effect_fly.Position = point.Position;
        var start = m_effect_fly.LocalPosition - new Vector2(0, StarDrop);
        var middle = (start + StarLanding) / 2 + new Vector2(0, StarArc);
        m_effect_fly.LocalPosition = start;
        m_effect_fly.SetActive(true);
        trail.SetActive(true);

        var seconds = Vector2.Distance(start, StarLanding) / StarSpeed + StarLead;
        m_effect_fly.ScaleTo(1, seconds).Eased(Ease.OutBack);
        m_effect_fly
            .LocalMoveAlong([middle, StarLanding], seconds, PathShape.CatmullRom)
            .Eased(Ease.InOutSine)
            .OnComplete(() =>
            {
                landed();
                trail.SetActive(false);
            });
        AddTimer(
            seconds - HitLead,
            _ =>
            {
                AudioManager.PlaySound("SFX_FX_common_star");
                hit.SetActive(true);
            }
        );
    }

    /// <summary>The star has landed: a sent card's finds leave the board and it is booked, and the bar fills.</summary>
    private void Delivered(string key, MainActivityRule rule, bool? booked)
    {
        AudioManager.PlaySound("UI_teapot_getexp");
        if (booked is not { } passed)
        {
            UIMerchantPanelLogic.TakeWares(rule);
            passed = Book(key, rule);
        }
        FreshProgress(passed);
    }

    /// <summary>
    /// Marks the card delivered and pays its tokens, in one save. A passed step's reward is the ship's in that same frame.
    /// </summary>
    /// <returns>Whether a step was passed.</returns>
    private bool Book(string key, MainActivityRule rule)
    {
        var stepBefore = Visit.step;
        var addNum = rule.ruleObj.Token;
        DataRush.Instance.SetRuleState(key, true);
        DataRush.Instance.UpdateMainActivityToken(addNum);
        if (Visit.step == stepBefore)
        {
            needToken -= addNum;
            return false;
        }

        if (Visit.step < Steps.Count)
            needToken += Steps[Visit.step].Token - addNum;
        if (reward is { } passed)
            Messenger.Broadcast(EventDefine.SHIP_PROCESS, new Loot { [passed.Item] = passed.Num }, ShipBerth);
        if (Visit.isFisrtCollect)
            DataRush.Instance.SetIsFisrtCollect();
        return true;
    }

    /// <summary>Fills the bar, then brings the step's next card, or turns to the next step.</summary>
    private void FreshProgress(bool passed)
    {
        var passedStep = Visit.step - 1;
        Tween
            .Value(m_InnerBar.Value, BarValue(), BarSeconds, value => m_InnerBar.Value = value)
            .OnComplete(() =>
            {
                Messenger.Broadcast(EventDefine.CHECK_TIP_MAINACTIVITY);
                if (passed)
                {
                    OnPlayFlyShipAni(page.FindIndex(each => each.Step == passedStep));
                    AddTimer(StepPause, _ => ChangeStep());
                }
                else
                    FreshRules(isNew: false, isOpen: false);
                Messenger.Broadcast(EventDefine.EVENT_CHECK_GET_TIP);
            });
    }

    private void ChangeStep()
    {
        if (Visit.step >= Steps.Count)
        {
            finish = true;
            OnClose();
            return;
        }
        if (!finish && Steps[Visit.step].obstacal.Length > 0)
        {
            callback = HandOverObstacle;
            OnClose();
            return;
        }
        reward = Steps[Visit.step].StepRewards;
        RollToStep(Visit.step, 0, isOpen: false);
    }

    /// <summary>Once the reward ship has paid out, the old obstacle goes and the airship flies off for the next.</summary>
    private static void HandOverObstacle()
    {
        Airship?.CollectCoin();
        UIControl.Board.GetObstacleSpecialPieces()?.LeaveWithTheVisit();
    }

    /// <summary>The picture of the passed step's reward flies to the reward ship, which has it already.</summary>
    private void OnPlayFlyShipAni(int idx)
    {
        if (m_RewardList.Children.ElementAtOrDefault(idx) is not { } item)
            return;
        var copy = item.Clone(GetLayer(CoreUILayer.Guide));
        copy.Position = item.Position;
        copy.Sorting = new(SortingLayer.UI2, FlightLayer);
        copy.LocalMoveTo(ShipBerth, FlightSeconds)
            .OnComplete(() =>
            {
                Gray(item, true);
                copy.Destroy();
            });
    }
}
