/*
 * Ends a purchase on screen and, where an order id was given, turns the closing of the popup into
 * the delivery. Create stores the text, button set and order id after CreateUI returns, and
 * OnCreate reads them, so it has to run after that. Every click ends in OnClose, which decides
 * whether goods are owed and hands over to PurchaseRewards. That looks up the order and its offer,
 * grants the goods through OfferGrant and marks the order delivered in DataOrder.
 */
namespace CorvaneGame;

/// <summary>The buttons of the purchase popup.</summary>
public enum OfferPopupType
{
    /// <summary>OK, which closes the popup alone.</summary>
    None,

    /// <summary>OK, which closes the offer's panel too.</summary>
    Ok,

    /// <summary>Only the close button.</summary>
    Stay,
    /// <summary>
    /// The stay and leave buttons: leaving also closes the offer's panel, staying closes the popup
    /// alone.
    /// </summary>
    StayAndLeave,
}

public abstract class UIPurchasePackagePopup : UIPanel
{
    public Text m_Desc => Bound<Text>();
    public Button m_OkBtn => Bound<Button>();
    public Button m_StayBtn => Bound<Button>();
    public Button m_LeaveBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Says how a purchase ended. Given an order, it delivers that order's offer however it is closed.</summary>
public sealed class UIPurchasePackagePopupLogic : UIPurchasePackagePopup
{
    private string desc = "";
    private OfferPopupType offerPopupType;
    private string orderId = "";

    public static UIPurchasePackagePopupLogic Create(string desc, OfferPopupType offerPopupType, string orderId = "")
    {
        var panel = CreateUI<UIPurchasePackagePopupLogic>("UIPurchasePackagePopup", CoreUILayer.Notice);
        (panel.desc, panel.offerPopupType, panel.orderId) = (desc, offerPopupType, orderId);
        return panel;
    }

    /// <summary>
    /// Passes no order id, so closing this popup delivers nothing.
    /// </summary>
    public static void TellUnpaid(bool isCancelled) =>
        UIManager.Instance.OpenUI(
            ModuleEnum.UIPurchasePackagePopupLogic,
            isCancelled ? "window.purchase.cancel.text" : "window.offer.buy.fail",
            OfferPopupType.Ok
        );

    public override void OnClose()
    {
        // Worked out before the base call, since closing may change what UIIsClose() answers; a
        // popup that already counts as closed delivers nothing more.
        var isOwed = orderId.Length > 0 && !UIIsClose();
        base.OnClose();
        if (isOwed)
            PurchaseRewards();
    }

    protected override void OnCreate()
    {
        PurchaseReport.Step(orderId, 4);
        m_Desc.Value = Translate(desc);
        m_OkBtn.SetActive(offerPopupType is OfferPopupType.None or OfferPopupType.Ok);
        m_StayBtn.SetActive(offerPopupType == OfferPopupType.StayAndLeave);
        m_LeaveBtn.SetActive(offerPopupType == OfferPopupType.StayAndLeave);
    }

    /// <summary>
    /// Under Ok any click that arrives here also closes the panels behind, but only LeaveBtn does
    /// so with pass set to true.
    /// </summary>
    protected override void OnClick(string name)
    {
        var isLeaving = name == "LeaveBtn";
        if (isLeaving || offerPopupType == OfferPopupType.Ok)
        {
            UIPurchasePackageLogic.Showing?.ForceClose(pass: isLeaving);
            UIManager.Instance.CloseUI(ModuleEnum.UIClothesPurchasePackageLogic);
        }

        OnClose();
    }

    /// <summary>
    /// The last step reported tells where a delivery stopped: 6 without 7 means the order was not
    /// found, 7 without 8 that its product key led to no paid offer. On both early returns the
    /// order stays paid, and since it counts as announced it comes up again only in the next run.
    /// </summary>
    private void PurchaseRewards()
    {
        PurchaseReport.Step(orderId, 5);
        PurchaseReport.Step(orderId, 6);
        UIManager.Instance.CloseUI(ModuleEnum.UIPurchasePackageLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIGemShopLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIShop2Logic);
        if (DataOrder.Instance.GetByOrderId(orderId) is not { } order)
            return;

        PurchaseReport.Step(orderId, 7);
        if (OfferManager.Instance.GetPaidOffer(order.produceName) is not { } offer)
            return;

        PurchaseReport.Step(orderId, 8);
        // Grant comes first because Deliver reports the detail it returns; both must stay in one
        // frame so that goods and order are saved together.
        var detail = new OfferGrant(offer, m_OkBtn.Node.Position).Grant();
        DataOrder.Instance.Deliver(orderId, offer.Uid, offer.Price.Amount, detail);
    }
}
