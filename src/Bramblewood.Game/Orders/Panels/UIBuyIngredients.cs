/*
 * Offers the ingredients that an order lacks for one price in crystals. The caller passes in the
 * missing counts and a callback; OnCreate draws them and the price, so Create has to have assigned
 * them by then. A click on the buy button leads either to the crystal shop or to Buy, and the
 * panel closes after both.
 */
namespace CorvaneGame;

public abstract class UIBuyIngredients : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_IngredientItem1 => Bound<Button>();
    public Button m_IngredientItem2 => Bound<Button>();
    public Button m_IngredientItem3 => Bound<Button>();
    public Node m_Box => Bound<Node>();
    public Text m_NeedDiamond => Bound<Text>();
    public Button m_BuyBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Sells what an order still lacks for crystals. It stocks the pantry, and leaves the cooking to the player.</summary>
public sealed class UIBuyIngredientsLogic : UIBuyIngredients
{
    private string orderId = "";
    private Loot needPlantCount = [];
    private Callback? callback;

    /// <summary>
    /// Worked out anew at each use. Two of an ingredient at 3 crystals and one at 5 come to 2 * 3 +
    /// 1 * 5 = 11.
    /// </summary>
    private int totalPrice => needPlantCount.Sum(missing => missing.Value * UnitPrice(missing.Key));

    public static UIBuyIngredientsLogic Create(string orderId, Loot needPlantCount, Callback? callback)
    {
        var panel = CreateUI<UIBuyIngredientsLogic>("UIBuyIngredients", CoreUILayer.Effect);
        (panel.orderId, panel.needPlantCount, panel.callback) = (orderId, needPlantCount, callback);
        return panel;
    }

    public static void OpenCrystalShop() => UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);

    protected override void OnCreate()
    {
        // Zip stops at the shorter side, so a slot without an ingredient keeps the state it had.
        foreach (var (slot, (id, count)) in m_Box.Children.Zip(needPlantCount))
        {
            slot.SetActive(true);
            SetImageIcon(slot, id, "Image");
            slot.Child<Text>("name/Text").Value = $"{count}";
        }
        m_NeedDiamond.Value = $"{totalPrice}";
    }

    protected override void OnClick(string name)
    {
        if (name != "BuyBtn")
            return;

        // A balance that exactly equals the price is enough to buy.
        if (DataUser.Instance.dataUserSave.crystal < totalPrice)
            OpenCrystalShop();
        else
            Buy();
        OnClose();
    }

    private static int UnitPrice(string ingredient) =>
        PieceManager.Instance.GetPieceById(ingredient)?.exchangePrice.Values.FirstOrDefault() ?? 0;

    private void Buy()
    {
        Messenger.Broadcast(EventDefine.WORKER_RUBY_TIMING_EVENT, GamingData.WorkerRubyTiming.AtHome());
        foreach (var (id, count) in needPlantCount)
            DataUser.Instance.UpdateOrderPrices(id, count);
        DataUser.Instance.UpdateCrystal(-totalPrice, onlyData: false, Define.CurrencyChangeType.EXCHANGE, orderId, "");
        // Comes after the stock and the crystals have changed, so that the caller redraws from the
        // new amounts.
        callback?.Invoke();
    }
}
