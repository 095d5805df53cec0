/*
 * Builds its offer once, in OnCreate: each cash step that DataPuzzle returns gets a cloned row,
 * and the sum of their amounts picks the price point and the ratio shown. The chosen index, the
 * steps and their rewards stay in fields, which a tap on the purchase button passes to
 * PuzzleRewards.BuyPack. The panel stays open after that tap until an OFFERBUY message with the
 * current pack's uid closes it.
 */
using System.Globalization;

namespace CorvaneGame;

public abstract class UIPuzzlePackage : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Text_Value => Bound<Text>();
    public Image m_RewardImage => Bound<Image>();
    public Node m_RewardItem => Bound<Node>();
    public Node m_ReawardList => Bound<Node>();
    public Button m_PurchaseBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// Every cash step of the jigsaw that the player has reached and not bought, in one purchase at the highest of three prices below
/// what they would cost one by one.
/// </summary>
public sealed class UIPuzzlePackageLogic : UIPuzzlePackage
{
    /// <summary>
    /// Shares its index with list_pack, so the two must stay the same length and order, and the
    /// prices must ascend for PricePointOf to find the highest one.
    /// </summary>
    private readonly List<float> list_value = [3.99f, 7.99f, 12.99f];
    private readonly List<string> list_pack = ["JigsawPack4", "JigsawPack5", "JigsawPack6"];

    private string activity = "";
    private List<PuzzleRewardModel> model = [];
    private readonly List<int> steps = [];
    private readonly List<TargetReward> rewards = [];
    private int packUid;
    private int btn_click;

    public static UIPuzzlePackageLogic Create(string activity)
    {
        var panel = CreateUI<UIPuzzlePackageLogic>($"UIPuzzlePackage{activity}", CoreUILayer.Popup);
        panel.activity = activity;
        return panel;
    }

    private OfferObject? Offer => OfferManager.Instance.GetOfferObject(list_pack[packUid]);

    /// <summary>The price point of the pack: the highest below what its steps cost, or the first.</summary>
    public static int PricePointOf(double sum, IReadOnlyList<float> values)
    {
        // Index 0 also serves a sum below every price. With the prices above, a sum of 3 gives 0,
        // 9 gives 1 and 20 gives 2.
        var chosen = 0;
        for (var index = 0; index < values.Count; index++)
            if (sum > values[index])
                chosen = index;
        return chosen;
    }

    protected override void OnCreate()
    {
        model = PuzzleManager.Instance.puzzleRewardModel;
        var headline = $"img_puzzle_package_reward2{activity}";
        var sum = 0;
        foreach (var step in DataPuzzle.Instance.GetRewardStepByCurrency(Define.Currency.CASH))
        {
            // A step with no row in the model is left out of the list, the sum and the purchase
            // alike.
            if (model.Find(row => row.Id == step) is not { } row)
                continue;

            var reward = row.StepRewards;
            var item = m_RewardItem.Clone(m_ReawardList);
            item.Name = $"{step}";
            SetImageIcon(item, PuzzleRewards.IconOf(reward, ""), "Image/Icon");
            item.Child<Text>("Num").Value = PuzzleRewards.CountOf(reward);
            if (reward.Item.Contains("NPC"))
                headline = $"img_puzzle_package_reward1{activity}";
            item.SetActive(true);
            // Added in pairs, so that a step and its reward share an index in the two lists.
            steps.Add(step);
            rewards.Add(reward);
            sum += row.Amount;
        }

        SetImageIcon(m_RewardImage, headline);
        packUid = PricePointOf(sum, list_value);
        // A sum of 20 picks 12.99 and shows x1.54; the invariant culture keeps the point as
        // decimal mark in every language.
        m_Text_Value.Value = string.Create(CultureInfo.InvariantCulture, $"x{sum / list_value[packUid]:0.00}");
        m_PurchaseBtn.Child<Text>("Num").Value = PuzzleRewards.PriceOf(Offer?.PurchaseKey, list_value[packUid]);
        Listen<string>(EventDefine.OFFERBUY, OnOfferBuy);
    }

    protected override void OnClick(string name)
    {
        if (name != "PurchaseBtn" || Offer is not { } offer)
            return;

        PuzzleRewards.BuyPack(offer, [.. steps], [.. rewards]);
        // Records the tap, not its outcome, so closing after an attempted purchase does not send
        // the event for an untouched offer.
        btn_click = 1;
    }

    public override void OnClose()
    {
        // Read before the base call closes the panel, so that a repeated OnClose does not report
        // the dismissal again.
        var wasOpen = !UIIsClose();
        base.OnClose();
        if (wasOpen && btn_click != 1)
            TAEvent.SendEvent(
                "giftbag_event",
                new()
                {
                    ["change_type"] = 2,
                    ["id"] = Offer?.PurchaseKey,
                    ["btn_click"] = 0,
                    ["succeed"] = 3,
                }
            );
    }

    private void OnOfferBuy(string uid)
    {
        if (DataOffer.Instance.GetCurCommonData() is { } pack && pack.Uid == uid)
            OnClose();
    }
}
