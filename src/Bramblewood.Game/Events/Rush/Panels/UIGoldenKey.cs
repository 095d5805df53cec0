/*
 * Shows the premium rewards that a golden key or a growth-pass ticket brings, with a button to
 * buy. The type field picks the mode in OnCreate: a rush is priced in crystals and bought here
 * through Buy, while a ticket shows a ready price text and leaves the sale to the callback. Both
 * modes end in SetContent, which makes one cell for each summed item.
 */
namespace CorvaneGame;

public abstract class UIGoldenKey : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_Content => Bound<Node>();
    public Image m_ScrollView => Bound<Image>();
    public Button m_OpenBtn => Bound<Button>();
    public Button m_PriceBtn => Bound<Button>();
    public Image m_GoldenTicket => Bound<Image>();
    public Image m_SilverTicket => Bound<Image>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// Sells a rush's golden key, which makes every step of its track pay its premium reward too, and shows what that comes to. The
/// growth pass shows its tickets' rewards here in the same way, and sells them itself.
/// </summary>
public sealed class UIGoldenKeyLogic : UIGoldenKey
{
    public const string RushMode = "dataRush";
    public const string Silver = "Silver";
    public const string Golden = "Golden";

    private static readonly Vector2 ItemSize = new(143);

    private string type = RushMode;
    private Callback? cb;
    private int curPrice;
    private RushDataSave dataRush = new();
    private string price = "";

    public static UIGoldenKeyLogic Create(Callback? cb, RushDataSave dataRush, string type)
    {
        var panel = CreateUI<UIGoldenKeyLogic>("UIGoldenKey", CoreUILayer.Popup);
        (panel.cb, panel.dataRush, panel.type) = (cb, dataRush, type);
        return panel;
    }

    /// <summary>
    /// For the growth pass: the price arrives as finished text and no rush record is given, so
    /// dataRush stays the empty default.
    /// </summary>
    public static UIGoldenKeyLogic Create(Callback? cb, string price, string type)
    {
        var panel = CreateUI<UIGoldenKeyLogic>("UIGoldenKey", CoreUILayer.Guide);
        (panel.cb, panel.price, panel.type) = (cb, price, type);
        return panel;
    }

    public override void OnClose()
    {
        // Sent at the close of a rush's panel, bought or not: golden_key is 1 once the premium
        // track is unlocked and 0 before.
        if (type == RushMode && HasRush)
            TAEvent.SendEvent(
                "festival_token_golden_key",
                RushPurchases.Report(dataRush).With("golden_key", DataRush.Instance.IsLockPremiumReward(dataRush) ? 1 : 0)
            );
        base.OnClose();
    }

    private bool HasRush => !string.IsNullOrEmpty(dataRush.currentRush);

    protected override void OnCreate()
    {
        switch (type)
        {
            // The guard comes before the plain RushMode case, since a switch takes the first match
            // and the lines there need a rush.
            case RushMode when !HasRush:
                OnClose();
                return;
            case RushMode:
                curPrice = ConstantsManager.Instance.GetRushGoldPrice();
                m_OpenBtn.Node.Child<Text>("Text").Value = $"{curPrice}";
                SetContent(RushTrack.FirstPremiumRewards(RushTrack.Of(dataRush)));
                break;
            case Silver:
                ShowTicket(m_SilverTicket, GrowManager.Instance.growLevelsModel.Rewards.Select(level => level.NormalRewards));
                break;
            case Golden:
                ShowTicket(m_GoldenTicket, GrowManager.Instance.growLevelsModel.Rewards.Select(level => level.PremiumRewards));
                break;
        }
    }

    protected override void OnClick(string name)
    {
        // Here the callback starts the ticket's sale, whereas in Buy it tells the opener that the
        // spending succeeded.
        if (name == "PriceBtn")
        {
            cb?.Invoke();
            OnClose();
        }
        else if (name == "OpenBtn" && type == RushMode)
            Buy();
    }

    private void Buy()
    {
        // A failed spending skips the callback but still closes the panel.
        if (
            HasRush
            && RushPurchases.TrySpend(curPrice, "token_goldkey_buy", () => DataRush.Instance.SetLockPremiumReward(dataRush))
        )
            cb?.Invoke();
        OnClose();
    }

    /// <summary>
    /// OfType drops levels without a reward. Currency names become sprite names before the sum, so
    /// "coin" rewards of 100 and 50 show as one img_coin cell with x150.
    /// </summary>
    private void ShowTicket(Image ticket, IEnumerable<TargetReward?> rewards)
    {
        m_OpenBtn.SetActive(false);
        ticket.SetActive(true);
        m_PriceBtn.SetActive(true);
        m_PriceBtn.Node.Child<Text>("Text").Value = price;
        SetContent(
            RushTrack.Sum(
                rewards.OfType<TargetReward>().Select(reward => new TargetReward(TicketSprite(reward.Item), reward.Num))
            )
        );
    }

    private static string TicketSprite(string item) =>
        item switch
        {
            "coin" => "img_coin",
            "crystal" => "img_diamond",
            "energy" => "img_energy",
            _ => item,
        };

    private void SetContent(Loot loots)
    {
        var template = m_Content.Child("UIGoldenKeyItem");
        // The template stays in the row as a hidden model, so each clone has to be switched on
        // again below.
        template.SetActive(false);
        foreach (var (item, amount) in loots)
        {
            var cell = template.Clone(m_Content);
            (cell.Scale, cell.Size) = (Vector2.One, ItemSize);
            cell.SetActive(true);
            SetImageIcon(cell.Child<Image>("Icon"), RewardSprite.Of(item));
            cell.Child<Text>("Amount").Value = $"x{amount}";
        }
        // Comes after the loop, because whether the row fits depends on the cells added there.
        CentreWhenItFits(m_Content);
    }
}
