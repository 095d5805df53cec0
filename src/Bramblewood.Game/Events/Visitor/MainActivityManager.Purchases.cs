namespace Bramblewood;

// The treasure road's packs that are paid for with money. A payment is marked in the run's record the moment it is known, so that
// a quit, or a pack panel closed, before the pack is handed over loses nothing: the mark is honoured at the next start.
public sealed partial class MainActivityManager
{
    private const string BigPack = "Big";

    /// <summary>The pack panel hears of the payment this long after it, when the payment sheet has gone.</summary>
    private const float SuccessDelay = 0.6f;

    public TreasureRoad? GetClothPurchaseKey(string productId) =>
        treasureRoadRules.Find(pack => !string.IsNullOrEmpty(pack.PurchaseKey) && pack.PurchaseKey == productId);

    public void BuyGemSuccess(string orderId)
    {
        if (DataOrder.Instance.GetByOrderId(orderId) is not { } order || GetClothPurchaseKey(order.produceName) is not { } pack)
            return;

        DataOrder.Instance.SetOrder(orderId, OrderObject.Delivered);
        Records.MarkTreasurePaid();
        TAEvent.SendUserProps(TAEventType.ADD, "user_purchase", pack.Amount);
        var panel = pack.Type == BigPack ? ModuleEnum.UIGiftPackSkinClothesLogic : ModuleEnum.UIGiftPackChristmasLogic;
        if (!UIManager.Instance.IsExistAndOpenedUI(panel))
            UIManager.Instance.OpenUI(panel, pack.Type == BigPack ? [pack] : []);
        TimerManager.Instance.Add(SuccessDelay, _ => Messenger.Broadcast(EventDefine.CHRISTMAS_GIFT_PACK_SUCCESS));
        Report(pack, orderId, succeed: "1");
    }

    public void BuyGemFail(string productId) => TellUnpaid(productId, "window.offer.buy.fail", succeed: "0");

    public void BuyUserCancelled(string productId) => TellUnpaid(productId, "window.purchase.cancel.text", succeed: "2");

    private void TellUnpaid(string productId, string textKey, string succeed)
    {
        if (GetClothPurchaseKey(productId) is not { } pack)
            return;
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackagePopupLogic, textKey, OfferPopupType.Ok, "");
        Report(pack, "", succeed);
    }

    private static void Report(TreasureRoad pack, string orderId, string succeed)
    {
        var properties = new EventProperties
        {
            ["id"] = pack.PurchaseKey ?? "",
            ["order_id"] = orderId,
            ["change_detail"] = $"{Run.activityName}{Run.activityType}{pack.Id}",
            ["price"] = pack.Amount,
            ["succeed"] = succeed,
        };
        TAEvent.SendEvent("purchase_event", properties.WithProgress().WithWallet());
    }
}
