namespace CorvaneGame;

public abstract class UIClothesPurchasePackage : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Title2 => Bound<Text>();
    public Text m_Title => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Text m_Time => Bound<Text>();
    public Node m_Timer => Bound<Node>();
    public Button m_BuyBtn => Bound<Button>();
}

/// <summary>Sells an event island's outfit for real money once its rush is over. The manager of outfits settles the payment.</summary>
public sealed class UIClothesPurchasePackageLogic : UIClothesPurchasePackage
{
    private const float CloseSeconds = 0.5f;

    private string clothId = "";
    private int btn_click;

    private CharacterClothes? Outfit => ClothesManager.Instance.GetClothCfgById(clothId);

    public static UIClothesPurchasePackageLogic Create(string clothId)
    {
        var panel = CreateUI<UIClothesPurchasePackageLogic>(nameof(UIClothesPurchasePackage), CoreUILayer.Popup);
        panel.clothId = clothId;
        return panel;
    }

    protected override void OnCreate()
    {
        if (Outfit is not { } outfit)
        {
            OnClose();
            return;
        }

        // An outfit that is not sold closes at once: it has no picture of a sale to show, yet the record of the offer is kept.
        var isSold = outfit.PurchaseKey.Length > 0;
        if (isSold)
        {
            OfferReport.Progress(outfit.PurchaseKey, OfferReport.ClickIcon, "");
            ShowOutfit(outfit);
        }
        GamingData
            .Instance.offProcessData.About(outfit.PurchaseKey, 1, btn_click == 1)
            .WithWalletAndWorkers()
            .WithPantry()
            .MakeCurrent();
        if (!isSold)
            OnClose();
    }

    private void ShowOutfit(CharacterClothes outfit)
    {
        m_Title.Value = GameManager.Instance.GetTranslation(UIChangeClothesLogic.NameKey(outfit.Name));
        SetImageIcon(
            FindChild("Content"),
            $"img_purchase_{outfit.Name.ToLowerInvariant()}",
            "effects_UIcharacter/TamsinChristmas",
            false
        );
        m_BuyBtn.SetActive(false);
        if (Define.ToCurrency(outfit.Price.Currency) == Define.Currency.CASH)
        {
            m_BuyBtn.Child<Text>("Text").Value = IAPManager.Instance.GetPriceText(outfit);
            m_BuyBtn.SetActive(true);
        }
    }

    protected override void OnClick(string name)
    {
        if (name != "BuyBtn" || Outfit is not { } outfit)
            return;

        IAPManager.Instance.BuyProductID(outfit.PurchaseKey);
        OfferReport.Progress(outfit.PurchaseKey, OfferReport.ClickIcon, "buy");
        btn_click = 1;
    }

    protected override void ActiveClose()
    {
        if (Outfit is { PurchaseKey.Length: > 0 } outfit)
            OfferReport.Progress(outfit.PurchaseKey, OfferReport.ClickIcon, "close");
    }

    // Only an offer the player saw and turned away from is reported as left; one that closed itself at once was never shown.
    protected override void OnDismiss(string name)
    {
        base.OnDismiss(name);
        if (btn_click != 1)
            Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SEND);
    }

    protected override void CloseAnimator()
    {
        Node.Get<Animator>().Play("Close");
        GetUIControl<Animator>("Content/effects_UIcharacter").Play("effects_UIcharacter_out");
        FinishClosing(CloseSeconds);
    }
}
