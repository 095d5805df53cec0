/*
 * Works out which day of a bought card is due, shows that day's rewards and pays them on a claim.
 * OnCreate picks the card and the day, then ShowDay or ShowLastDay fills one layout, and
 * ShowReward gathers the rewards into rewardData on the way. Claim pays exactly that list, so it
 * depends on OnCreate having run. The claim is saved in the special offer's record, which decides
 * at the next opening whether the claim button or the next-day button shows.
 */
namespace CorvaneGame;

public abstract class UIDiamondCardRewardContent : UIPanel
{
    public Text m_Title => Bound<Text>();
    public Text m_Number => Bound<Text>();
    public Node m_TimeBox => Bound<Node>();
    public Node m_Content => Bound<Node>();
    public Button m_BtnReward => Bound<Button>();
    public Button m_BtnNextDay => Bound<Button>();
    public Button m_BtnRenew => Bound<Button>();
    public Node m_ContinueSubscribe => Bound<Node>();
}

/// <summary>Today's reward of a bought diamond card, the days left, the claim, and the way to renew it.</summary>
public sealed class UIDiamondCardRewardContentLogic : UIDiamondCardRewardContent
{
    private const int TomorrowTip = 12;

    /// <summary>
    /// Reward names found here are paid as currencies; Claim treats any other name as the id of a
    /// piece.
    /// </summary>
    private static readonly Dictionary<string, Define.Currency> Currencies = new()
    {
        ["Crystals"] = Define.Currency.CRYSTAL,
        ["Coins"] = Define.Currency.COIN,
        ["Energy"] = Define.Currency.ENERGY,
        ["EventEnergy"] = Define.Currency.EVENTENERGY,
    };

    /// <summary>
    /// Indexed by the number of rewards less one: a single reward goes to Right, and three go to
    /// Top, Left and Right in that order.
    /// </summary>
    private static readonly string[][] DaySlots =
    [
        ["Right"],
        ["Left", "Right"],
        ["Top", "Left", "Right"],
    ];

    private SpecialOfferObject data = new();
    private bool antiShake;
    private List<CurrencyObject> rewardData = [];
    private string paidCard = "";

    public static UIDiamondCardRewardContentLogic Create(SpecialOfferObject data)
    {
        var content = CreateUI<UIDiamondCardRewardContentLogic>(nameof(UIDiamondCardRewardContent), CoreUILayer.Normal);
        content.data = data;
        return content;
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BtnReward":
                Claim();
                break;
            case "BtnNextDay":
                GameManager.Instance.ShowTip(TomorrowTip);
                break;
            case "BtnRenew":
                AskToRenew();
                break;
        }
    }

    protected override void OnCreate()
    {
        if (DataSpecialOffer.Instance.GetItem(data.Uid) is not { LastCard: { } last } item)
            return;

        // The renewal is added to d and taken off again wherever d is used, so day equals CardDay.
        // On day 3 of 7 of a second purchase, d is 4, day is 3 and the number shown is 7 - 4 + 1 =
        // 4 days left.
        var renewal = item.buyTimes > 1 ? 1 : 0;
        var d = item.CardDay() + renewal;
        var day = d - renewal;
        paidCard = last;
        // Day 0 after a renewal means that the new card's cycle has not begun. The card before it
        // is then shown and paid, on its last day.
        if (day == 0 && item.buyId.Count > 1)
        {
            paidCard = item.buyId[^2];
            day = OfferManager.Instance.GetCycleRewards(paidCard)?.Count ?? 0;
        }
        var card = OfferManager.Instance.GetOfferObject(paidCard);
        var days = card?.CycleRewardsDef.Count ?? 0;
        foreach (var layout in m_Content.Children)
            layout.SetActive(false);

        // The end rewards join the daily ones only on the last day; a card without end rewards
        // treats that day like the others. On a day outside the cycle every layout stays hidden.
        if (card is not null && day == days && card.EndRewardsDef.Count > 0)
            ShowLastDay(card.CycleRewardsDef[day - 1], card.EndRewardsDef);
        else if (card is not null && day >= 1 && day <= days && card.CycleRewardsDef[day - 1] is { Count: >= 1 and <= 3 } rewards)
            ShowDay(rewards);

        var isDue = item.todayRewardStatus == DataSpecialOfferSaveObject.RewardDue;
        m_BtnReward.SetActive(isDue);
        m_BtnNextDay.SetActive(!isDue);
        m_Number.Value = $"{days - d + renewal}";
        // Renewal is offered on the last day while the offer is still active. The test of d
        // against renewal rules out day 0, when the next card has already been bought.
        m_ContinueSubscribe.SetActive(day == days && d != renewal && OfferManager.Instance.IsActivateOffer(data.Uid));
    }

    private void ShowDay(List<CurrencyObject> rewards)
    {
        // The number of rewards picks the layout as well as the slots: two rewards use RewardItem2
        // with Left and Right.
        if (m_Content.Find($"RewardItem{rewards.Count}") is not { } layout)
            return;

        foreach (var (reward, slot) in rewards.Zip(DaySlots[rewards.Count - 1]))
            ShowReward(layout, slot, reward);
        layout.SetActive(true);
    }

    private void ShowLastDay(List<CurrencyObject> lastDay, List<CurrencyObject> end)
    {
        var layout = m_Content.Get("RewardItem4");
        for (var i = 0; i < lastDay.Count; i++)
            ShowReward(layout, $"Top/Item{i + 1}", lastDay[i]);
        for (var i = 0; i < end.Count; i++)
            ShowReward(layout, $"Bottom/Item{i + 1}", end[i]);
        layout.SetActive(true);
    }

    /// <summary>Shows a reward in its slot, where the layout has one, and counts it in what the claim pays in any case.</summary>
    private void ShowReward(Node layout, string slotPath, CurrencyObject reward)
    {
        rewardData.Add(reward);
        if (layout.Find(slotPath) is not { } slot)
            return;
        SetImageIcon(slot, reward.RewardIcon ?? reward.Currency, "Img");
        slot.Child<Text>("Num").Value = $"x{reward.Amount}";
        slot.SetActive(true);
    }

    private void Claim()
    {
        // The flag is not reset, so one panel pays at most once however fast the button is
        // pressed. A missing record stops the claim before anything is paid.
        if (antiShake || DataSpecialOffer.Instance.GetItem(data.Uid) is not { } item)
            return;
        antiShake = true;

        // Pieces are gathered first and shipped together, so that a day with several of them opens
        // one ship panel and not one for each.
        Loot pieces = [];
        foreach (var reward in rewardData)
        {
            if (Currencies.TryGetValue(reward.Currency, out var currency))
                GameManager.Instance.PlayCurrencyAnimateWithUI(
                    currency,
                    reward.Amount,
                    Vector2.Zero,
                    Define.CurrencyChangeType.OFFER,
                    paidCard
                );
            else
                pieces.Gain(new Loot { [reward.Currency] = reward.Amount });
        }
        if (pieces.Count > 0)
            UIManager.Instance.OpenUI(ModuleEnum.UIShipRewardLogic, DataShip.Instance.UpdateShip(pieces));

        m_BtnReward.SetActive(false);
        m_BtnNextDay.SetActive(true);
        // The claim is stored before the broadcast, so that a listener reading the record finds it
        // claimed.
        item.todayRewardStatus = DataSpecialOfferSaveObject.RewardClaimed;
        DataSpecialOffer.Instance.SetItem(item);
        Messenger.Broadcast(EventDefine.UPDATE_SPECIAL_ICON_TIPS, item.uid);
        UIManager.Instance.CloseUI(ModuleEnum.UIPurchaseWelfareEntranceLogic);
    }

    /// <summary>
    /// The entrance frame is closed before the sale panel opens; ClickIcon makes that panel count
    /// as opened by the player.
    /// </summary>
    private void AskToRenew() =>
        UIMessageBoxLogic.Create(
            Translate("common.text.renewtext"),
            MeessageType.YesAndNo,
            () =>
            {
                UIManager.Instance.CloseUI(ModuleEnum.UIPurchaseWelfareEntranceLogic);
                UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseDiamondCardLogic, data, OfferReport.ClickIcon);
            }
        );
}
