/*
 * Runs a pick-a-gift box whose outcome does not depend on the gift that is tapped. OnCreate loads
 * the lottery rows, draws one through Draw and clones one gift per row, each wired to Choose.
 * Choose settles the amount, sets hasChosen and hands Pay to the ad call; Pay then runs Reveal for
 * the picture and Claim for the data. RefreshEnergyLottery can replace the drawn row until a
 * choice fixes the amount. OnClose does its follow-up work only when a choice was made.
 */
namespace CorvaneGame;

public abstract class UIEnergyActivity : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Node m_GiftList => Bound<Node>();
}

/// <summary>The energy lottery. The prize is drawn beforehand, and whichever gift the player opens holds it.</summary>
public sealed class UIEnergyActivityLogic : UIEnergyActivity
{
    private const int RedrawColumn = 4;
    private const int WeightScale = 1000;
    private const float PrizeShowsAfter = 0.3f;
    private const float LockedSeconds = 0.4f;
    private const float UnwrapSeconds = 1.25f;

    private readonly List<Node> itemList = [];
    private List<LotteryObject> lotteryObjects = [];
    /// <summary>
    /// The drawn row. It is null when Draw finds no match, and Choose then closes the box unless
    /// the first-time amount applies.
    /// </summary>
    private LotteryObject? lotteryObject;
    private int rewardIndex;
    /// <summary>
    /// Set once an amount is settled and before the ad call, so a second tap made before Pay runs
    /// is ignored. OnClose also reads it.
    /// </summary>
    private bool hasChosen;

    /// <param name="rewardIndex">The window that is being claimed, or <see cref="FreeEnergyWindow.None"/> for a newcomer's ticket.</param>
    public static UIEnergyActivityLogic Create(int rewardIndex)
    {
        var panel = CreateUI<UIEnergyActivityLogic>("UIEnergyActivity", CoreUILayer.Guide);
        panel.rewardIndex = rewardIndex;
        return panel;
    }

    public void RefreshEnergyLottery(bool toggle)
    {
        // False keeps the prize already drawn; true draws again from the weights in column 4.
        if (toggle)
            Draw(RedrawColumn);
    }

    public override void OnClose()
    {
        // Closing without a choice skips these three steps, and so does a call made once UIIsClose
        // reports true. They come before base.OnClose, while the box still counts as open.
        if (hasChosen && !UIIsClose())
        {
            UIFrameLogic.Current.ShowEnergy();
            Messenger.Broadcast(EventDefine.SHOP_NEXT_ENERGY_ACTIVITY_TIP);
            GameConfigManager.Instance.ShowRate(RatePlace.LOTTO);
        }
        base.OnClose();
    }

    protected override void OnCreate()
    {
        SetImageIcon(Node, $"{Localization.Language}_img_title_energy", "PopTexture");
        // The mask stays dead until Reveal's last timer, so it takes no taps before a gift has
        // been opened.
        m_Mask.Interactable = false;
        lotteryObjects = ShopManager.Instance.GetLotteryObjectsWithMain();
        // The rows must be loaded first, because Draw picks from lotteryObjects and the clones
        // below are counted from it.
        Draw(RandomUtils.Range(0, RedrawColumn - 1));

        var template = m_GiftList.Child("Item");
        itemList.AddRange(lotteryObjects.Select(_ => template.Clone(m_GiftList)));
        template.SetActive(false);
        foreach (var item in itemList)
        {
            ShowOnly(item, "Gift");
            AddButtonClick(item.Child<Button>("Gift"), () => Choose(item));
        }
    }

    private static void ShowOnly(Node item, params string[] parts)
    {
        foreach (var part in item.Children)
            part.SetActive(parts.Contains(part.Name));
    }

    private void Draw(int column)
    {
        // Weights become whole numbers by scaling and cutting off the rest: 0.125 becomes 125, and
        // 0.0004 becomes 0. A row with no entry in this column counts as 0.
        var drawn = GameManager.Pick([
            .. lotteryObjects.Select(row =>
                KeyValuePair.Create($"{row.Uid}", (int)(row.Weights.ElementAtOrDefault(column) * WeightScale))
            ),
        ]);
        lotteryObject = lotteryObjects.Find(row => $"{row.Uid}" == drawn);
    }

    private void Choose(Node item)
    {
        if (hasChosen)
            return;

        // A newcomer's ticket, or a free pack still held, pays the fixed constant instead of the
        // drawn row's amount.
        var isFirstTime = rewardIndex == FreeEnergyWindow.None || DataUser.Instance.FreeScratchEnergyPack();
        if (
            (isFirstTime ? ConstantsManager.Instance.GetInt("LotteryEnergyFirstTime") : lotteryObject?.Reward.Amount)
            is not { } amount
        )
        {
            // hasChosen is still false here, so OnClose closes the box without its after-prize
            // steps.
            OnClose();
            return;
        }
        hasChosen = true;
        ADManager.Instance.ShowInsertAD(ShopPlacement.Lottery, Pay);

        void Pay()
        {
            // The callback may run after the panel has gone; nothing is revealed or claimed then.
            if (!this.IsAlive())
                return;

            Reveal(item, amount);
            Claim(amount, item.BoundsIn(GetLayer(CoreUILayer.Guide)).Center);
        }
    }

    private void Reveal(Node opened, int amount)
    {
        foreach (var other in itemList.Where(item => item != opened))
            ShowOnly(other, "Rewarded");
        SetImageIcon(opened, "ui_slot_gold");
        opened.Child<Text>("Amount").Value = $"x{amount}";
        opened.Child<Animator>("Gift/effects_UIbtngift3").Play("effects_UIbtngift_open");
        // The timers run side by side from the tap's payout: at 0.3 s the icon and amount join the
        // opening gift, at 0.4 s closing is allowed again, and at 1.25 s the gift itself
        // disappears.
        AddTimer(PrizeShowsAfter, _ => ShowOnly(opened, "Gift", "Icon", "Amount"));
        AddTimer(UnwrapSeconds, _ => ShowOnly(opened, "Icon", "Amount"));
        m_CloseBtn.Interactable = false;
        AddTimer(LockedSeconds, _ => m_CloseBtn.Interactable = m_Mask.Interactable = true);
    }

    /// <summary>The energy and the claim are saved in one step.</summary>
    private void Claim(int amount, Vector2 from)
    {
        GameManager.Instance.PlayCurrencyAnimate(Define.Currency.ENERGY, amount, from, Define.CurrencyChangeType.LOTTO);
        // A negative index is not a window, so nothing is recorded as claimed for it.
        if (rewardIndex >= 0)
            DataShop.Instance.AddEnergyRewardIndex(rewardIndex);
        DataUser.Instance.UpdateFreeScratchEnergyPack();
        // The broadcasts come after the data changes, so listeners that read the data see the
        // finished claim.
        Messenger.Broadcast(EventDefine.SHOP_UPDATE_ENERGY_ACTIVITY);
        Messenger.Broadcast(EventDefine.SHOP_REDPOINT);
        Messenger.Broadcast(EventDefine.BONUS_ENERGY);
    }
}
