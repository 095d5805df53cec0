/*
 * Holds the market table and connects the shop to the outcome of purchases. LoadData subscribes to
 * the purchase messages and loads the table, so it has to run before either is needed. Success
 * arrives with an order id, failure and cancellation with a product name; each is then matched to
 * crystal and worker rows through ShopManager.
 */
namespace Bramblewood;

/// <summary>The market's rows, the way into the shop, and the seller of crystal packs and workers.</summary>
public sealed partial class MarketManager : Singleton<MarketManager>
{
    private List<MarketObject> marketObjects = [];

    public void LoadData()
    {
        Listen<string>(EventDefine.PURCHASE_SUCCESS, BuyGemSucess);
        Listen<string>(EventDefine.PURCHASE_FAIL, BuyGemFail);
        Listen<string>(EventDefine.PURCHASE_USERCANCELLED, BuyUserCancelled);
        Listen(EventDefine.REFRESH_ALPHA_DATA, LoadMarketData);
        LoadMarketData();
    }

    /// <summary>
    /// Loading replaces the row objects, so the goods chosen on the old ones are dropped and chosen
    /// anew at the next listing.
    /// </summary>
    public void LoadMarketData() => marketObjects = ResourceManager.LoadVariantTable<List<MarketObject>>("Market");

    /// <summary>Opens the shop at a <see cref="ShopTab"/>. There is one shop panel, whichever module is named.</summary>
    public void OpenShop(
        ModuleEnum moduleEnum,
        int index,
        FreeEnergyType freeEnergyType = FreeEnergyType.None,
        bool isBonusArrow = false
    ) => UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, index, freeEnergyType, isBonusArrow);

    /// <summary>A worker is delivered here; crystals by the panel that shows them.</summary>
    public void BuyGemSucess(string orderId)
    {
        // The message carries only the id, so the product name comes from the stored order; an
        // unknown id ends here.
        if (DataOrder.Instance.GetByOrderId(orderId) is not { } order)
            return;

        if (ShopManager.Instance.GetShopDiamondByPurchaseKey(order.produceName) is not null)
            UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseSucceedLogic, orderId);
        if (ShopManager.Instance.GetShopWorkerByPurchaseKey(order.produceName) is { } worker)
            DeliverWorker(worker, orderId);
    }

    public void BuyGemFail(string produceName) => TellUnpaid(produceName, isCancelled: false);

    public void BuyUserCancelled(string produceName) => TellUnpaid(produceName, isCancelled: true);

    private static void DeliverWorker(Shop worker, string orderId)
    {
        // The worker and the higher limit are recorded before the order is marked as delivered.
        // WORKER_UPDATED is sent from the animation's callback.
        DataExtraWorker.Instance.BuyWorker(worker.uid, 0);
        DataUser.Instance.UpdateMaxWorker(1);
        DataOrder.Instance.Deliver(orderId, worker.uid, worker.PriceAmount);
        AnimateManager.Instance.WorkerAnimate(Vector2.Zero, () => Messenger.Broadcast(EventDefine.WORKER_UPDATED, 0), 1);
    }

    private static void TellUnpaid(string produceName, bool isCancelled)
    {
        var shop = ShopManager.Instance;
        // The name is looked up among both kinds of goods, and OfType drops the nulls, so an
        // unknown product opens no panel and reports nothing.
        Shop?[] rows = [shop.GetShopDiamondByPurchaseKey(produceName), shop.GetShopWorkerByPurchaseKey(produceName)];
        foreach (var row in rows.OfType<Shop>())
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseFailLogic, isCancelled ? ["window.purchase.cancel.text"] : []);
            PurchaseReport.Unpaid(row.uid, row.PriceAmount, isCancelled);
        }
    }
}
