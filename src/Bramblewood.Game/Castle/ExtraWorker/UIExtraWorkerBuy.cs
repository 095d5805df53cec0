/*
 * Sells the extra worker's term or starts the free trial, depending on the shop id given to
 * Create. OnCreate shows the matching button and price, or closes the panel if the id has no shop
 * row. A click either grants the trial through DataExtraWorker or starts a store purchase, and
 * then closes the panel. Paid offers are reported when shown, when bought and on an active close.
 */
namespace CorvaneGame;

public abstract class UIExtraWorkerBuy : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Text m_Price => Bound<Text>();
    public Text m_SalePrice => Bound<Text>();
    public Text m_PriceFree => Bound<Text>();
    public Button m_BuyBtn => Bound<Button>();
    public Button m_FreeBtn => Bound<Button>();
}

/// <summary>Offers the extra worker, as the free trial or for money.</summary>
public sealed class UIExtraWorkerBuyLogic : UIExtraWorkerBuy
{
    /// <summary>
    /// The day counts here just fill the texts. The granted length comes in seconds from the
    /// constants that DataExtraWorker reads, so 3 days here has to go with 259200 there.
    /// </summary>
    private const int TrialDays = 3;
    private const int BoughtDays = 7;

    private int shopId;

    private Shop? Offer => ShopManager.Instance.GetShopWorker(shopId);

    public static UIExtraWorkerBuyLogic Create(int shopId)
    {
        var panel = CreateUI<UIExtraWorkerBuyLogic>(nameof(UIExtraWorkerBuy), CoreUILayer.Popup);
        panel.shopId = shopId;
        return panel;
    }

    protected override void OnCreate()
    {
        if (shopId == DataExtraWorker.FreeTrial)
        {
            m_PriceFree.SetActive(true);
            ShowTerm(m_FreeBtn, "window.extra.worker.free.btn", TrialDays);
        }
        else if (Offer is { } offer)
        {
            ShowTerm(m_BuyBtn, "window.extra.worker.buy.btn", BoughtDays);
            ShowPrice(offer);
            Report("");
        }
        else
            OnClose();
    }

    protected override void OnClick(string name)
    {
        // Any other name that gets here counts as the buy button.
        if (name == "FreeBtn")
            StartTrial();
        else if (Offer is { } offer)
        {
            // Starts the purchase without waiting for its outcome; the panel closes below either
            // way.
            IAPManager.Instance.BuyProductID(offer.purchaseKey);
            Report("buy");
        }
        OnClose();
    }

    protected override void ActiveClose() => Report("close");

    private static string PriceOf(Shop? offer) => offer is null ? "" : IAPManager.Instance.GetPriceText(offer);

    private static void StartTrial()
    {
        // Must come before the worker count goes up, because BuyWorker takes a count above 2 to
        // mean a running term and adds to its old end. On a first trial that end is 0, so the new
        // end would be long past and CheckExpire would end the term straight away.
        DataExtraWorker.Instance.SetUseFree();
        DataUser.Instance.UpdateMaxWorker(1);
        AnimateManager.Instance.WorkerAnimate(Vector2.Zero, () => Messenger.Broadcast(EventDefine.WORKER_UPDATED, 0), 0);

        var player = DataUser.Instance.GetDataUser();
        TAEvent.SendEvent(
            "free_extraworker",
            new EventProperties
            {
                ["worker"] = player.worker,
                ["cur_worker"] = player.curWorker,
                ["cur_workering"] = GameManager.Instance.GetWorkerWithWorking(),
            }.WithProgress()
        );
    }

    private void ShowTerm(Button button, string labelKey, int days)
    {
        button.SetActive(true);
        button.Child<Text>("Text").Value = Translate(labelKey, days);
        m_Desc.Value = Translate("window.extra.worker.buy.desc2", days);
    }

    private void ShowPrice(Shop offer)
    {
        // The regular offer shows its own price alone; the renewal and after-trial offers show it
        // beside the regular price.
        if (shopId == DataExtraWorker.RegularOffer)
        {
            m_Price.SetActive(true);
            m_Price.Value = PriceOf(offer);
            return;
        }

        var regular = ShopManager.Instance.GetShopWorker(DataExtraWorker.RegularOffer);
        m_SalePrice.SetActive(true);
        m_SalePrice.Value = Translate("window.extra.worker.sale", PriceOf(regular), PriceOf(offer));
    }

    /// <summary>
    /// The regular offer is reported as opened by the icon. The other two, which DataExtraWorker
    /// pushes when a term runs out, are reported as automatic.
    /// </summary>
    private void Report(string button)
    {
        if (Offer is not { } offer)
            return;

        TAEvent.SendEvent(
            "offer_progress_event",
            new EventProperties
            {
                ["offer_name"] = offer.purchaseKey,
                ["offer_enter"] = shopId == DataExtraWorker.RegularOffer ? "click_icon" : "auto",
                ["btn_click_offer"] = button,
            }.WithProgress()
        );
    }
}
