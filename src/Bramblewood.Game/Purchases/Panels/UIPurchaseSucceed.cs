/*
 * Presents a paid crystal pack and hands it over on closing. The panel keeps only the order id;
 * Pack finds the goods from it both when OnCreate fills in the amounts and when GetReward grants
 * them. Every click leads to OnClose, which grants before the base class closes the panel. If the
 * order or its pack cannot be found, nothing is filled in or granted and the order stays paid.
 */
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

public abstract class UIPurchaseSucceed : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Image m_Diamond => Bound<Image>();
    public Image m_Coin => Bound<Image>();
    public Button m_OpenBtn => Bound<Button>();
}

/// <summary>Shows a crystal pack that has been paid for, and grants it however it is closed.</summary>
public sealed class UIPurchaseSucceedLogic : UIPurchaseSucceed
{
    private string orderId = "";

    /// <summary>
    /// Looked up anew on each read: the order id gives the order, whose produceName is the purchase
    /// key of the pack. Null if either step finds nothing.
    /// </summary>
    private Shop? Pack =>
        DataOrder.Instance.GetByOrderId(orderId) is { } order
            ? ShopManager.Instance.GetShopDiamondByPurchaseKey(order.produceName)
            : null;

    public static UIPurchaseSucceedLogic Create(string orderId)
    {
        var panel = CreateUI<UIPurchaseSucceedLogic>("UIPurchaseSucceed", CoreUILayer.Guide);
        panel.orderId = orderId;
        return panel;
    }

    public override void OnClose()
    {
        // Grants while the panel is still open, because GetReward works on its icons; the check
        // keeps a panel that already counts as closed from granting again.
        if (!UIIsClose())
            GetReward();
        base.OnClose();
    }

    protected override void OnCreate()
    {
        if (Pack is not { } pack)
            return;

        Show(m_Diamond, CrystalsOf(pack));
        Show(m_Coin, CoinsOf(pack));

        // An amount of 0 hides the goods, so a pack of 60 crystals without coins shows "x60"
        // beside the gem and no coin.
        static void Show(Image goods, int amount)
        {
            goods.SetActive(amount > 0);
            goods.Node.Child<Text>("Num/Amount").Value = $"x{amount}";
        }
    }

    protected override void OnClick(string name) => OnClose();

    /// <summary>
    /// The pack needs at least one product, as First() throws on an empty collection; only the
    /// first entry counts as crystals.
    /// </summary>
    private static int CrystalsOf(Shop pack) => pack.products.Values.First();

    /// <summary>
    /// 0 when the extras hold no coins, which hides the coin and skips its grant.
    /// </summary>
    private static int CoinsOf(Shop pack) => pack.extras.GetValueOrDefault("Coins");

    private void GetReward()
    {
        if (Pack is not { } pack)
            return;

        // Marking the order and granting the goods belong in the same frame, so that one save
        // holds both; do not put a delay between them.
        DataOrder.Instance.Deliver(orderId, pack.uid, pack.price.Values.First());
        Grant(m_Diamond, Define.Currency.CRYSTAL, CrystalsOf(pack));
        if (CoinsOf(pack) is > 0 and var coins)
            Grant(m_Coin, Define.Currency.COIN, coins);
        if (FestivalLimitManager.Instance.GetShoppingEnergyReward(out var energy))
            GameManager.Instance.PlayCurrencyAnimate(Define.Currency.ENERGY, energy, Vector2.Zero, Reason.ENERGY_FIREFLY);
        Messenger.Broadcast(EventDefine.ON_CLOSE_GEM_SHOP);

        void Grant(Image goods, Define.Currency currency, int amount)
        {
            goods.Node.Child<UIMaterialEffect>("Icon").HSV = true;
            GameManager.Instance.PlayCurrencyAnimateWithUI(currency, amount, Vector2.Zero, Reason.SHOP, pack.uid);
        }
    }
}
