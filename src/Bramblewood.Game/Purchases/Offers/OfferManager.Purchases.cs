/*
 * Handles how a payment ends, for offers sold through OfferManager. Failure and cancellation
 * arrive with a product key and look for a switched-on offer; success arrives with an order id,
 * which DataOrder turns into a product key and GetPaidOffer into a row. A handler that finds no
 * row returns without touching the offer, since the same messages also reach other sellers. On
 * success the saved offer data is updated here, and a diamond card is started as well when the key
 * belongs to one.
 */
namespace Bramblewood;

// The ends of a payment. Every seller hears them all, and answers for its own products only.
public sealed partial class OfferManager
{
    private const int JigsawStepClaimed = 2;

    /// <summary>The offer that a payment bought. It is owed even if it has been switched off since.</summary>
    public OfferObject? GetPaidOffer(string purchaseKey)
    {
        // A plus pack key does not settle which pack was bought, so the uid saved at the buy click
        // decides. If the last pressed pack was of another kind, the default plus pack stands in.
        if (OfferIds.IsPlusPackKey(purchaseKey))
        {
            var pressed = Saved.GetCurrPackUid();
            return GetOfferObject(OfferIds.IsPlusPack(pressed) ? pressed : OfferIds.DefaultPlusPack);
        }

        // A switched-on row with this key wins over a switched-off one. The second search ignores
        // the switches, so a payment that ends after a switch-off still finds its offer.
        return GetOfferSwitchByPurchaseKey(purchaseKey) ?? offerObjects.Find(row => row.PurchaseKey == purchaseKey);
    }

    public void BuyGemFail(string produceName)
    {
        if (GetOfferSwitchByPurchaseKey(produceName) is not { } row)
            return;

        UIPurchasePackagePopupLogic.TellUnpaid(isCancelled: false);
        // Only a jigsaw offer has a detail to report; for others, or without saved jigsaw data,
        // the text stays empty.
        var detail = OfferIds.IsJigsaw(row.Uid) && Saved.GetCurCommonData() is { } jigsaw ? jigsaw.Detail : "";
        PurchaseReport.Unpaid(row.Uid, row.Price.Amount, isCancelled: false, detail);
    }

    public void BuyUserCancelled(string produceName)
    {
        if (GetOfferSwitchByPurchaseKey(produceName) is not { } row)
            return;

        UIPurchasePackagePopupLogic.TellUnpaid(isCancelled: true);
        PurchaseReport.Unpaid(row.Uid, row.Price.Amount, isCancelled: true);
    }

    /// <summary>Ends the offer as bought. Its goods are granted when the popup closes.</summary>
    public void BuyGemSucess(string orderId)
    {
        PurchaseReport.Step(orderId, 1);
        // The numbered steps show how far an order got: step 1 alone means no order record or
        // product key was found, and steps 1 and 2 without 3 mean that no offer has that key.
        if (DataOrder.Instance.GetByOrderId(orderId) is not { produceName: var key })
            return;

        PurchaseReport.Step(orderId, 2, key);
        if (GetPaidOffer(key) is not { } row)
            return;

        PurchaseReport.Step(orderId, 3, key, row.Uid);
        if (OfferIds.IsJigsaw(row.Uid) && Saved.GetCurCommonData() is { } jigsaw)
            jigsaw.StepList.ForEach(step => DataPuzzle.Instance.SetRewardStepState(step, JigsawStepClaimed));
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackagePopupLogic, "window.offer.buy.success", OfferPopupType.Ok, orderId);
        Saved.BuyOffer(row.Uid);
        if (key is IAPManager.DiamondCardA or IAPManager.DiamondCardB)
            StartDiamondCard(row);
    }

    private static void StartDiamondCard(OfferObject row)
    {
        // Both lookups come before any change, so a row without a card or without saved card data
        // leaves everything as it was.
        if (
            SpecialOfferManager.Instance.GetItemByChildId(row.Uid) is not { } card
            || DataSpecialOffer.Instance.GetItem(card.Uid) is not { } item
        )
            return;

        // The uid and the time are appended as a pair, so entries at the same index describe one
        // purchase.
        item.buyId.Add(row.Uid);
        item.buyTime.Add(Utils.GetTimeStamp());
        item.status = DataSpecialOfferSaveObject.Bought;
        item.buyTimes++;
        // The item is stored before the broadcast, so a listener that reads the card's data finds
        // the purchase in it.
        DataSpecialOffer.Instance.SetItem(item);
        Messenger.Broadcast(EventDefine.UPDATE_SPECIAL_PACKAGE_ITEM, card);
        UIManager.Instance.CloseUI(ModuleEnum.UIPurchaseDiamondCardLogic);
    }
}
