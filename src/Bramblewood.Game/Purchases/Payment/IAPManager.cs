namespace Bramblewood;

/// <summary>Knows the products that are sold for real money and their prices, and starts every payment.</summary>
public sealed class IAPManager : Singleton<IAPManager>
{
    public const string XS_RUBY_PACK = "tamsin_merge_ruby_0001";
    public const string MERGE_PACK_2PLUS1_A = "tamsin_merge_pack_2plus1_0001";
    public const string MERGE_PACK_2PLUS1_B = "tamsin_merge_pack_2plus1_0002";
    public const string MERGE_PACK_4PLUS1_A = "tamsin_merge_pack_4plus1_0001";
    public const string DiamondCardA = "tamsin_merge_pack_diamond_card_0001";
    public const string DiamondCardB = "tamsin_merge_pack_diamond_card_0002";

    private const float HighPayerDollars = 3.9f;

    private static readonly string[] RetiredKeys = ["tamsin_merge_pack_rush_build_0002", DiamondCardA, DiamondCardB];

    /// <summary>Read on first use, since the board asks for held orders before <see cref="Init"/> has had its turn.</summary>
    public IReadOnlyList<IAPConfigModel> iapConfigList =>
        field ??= ResourceManager
            .LoadTable<List<IAPConfigModel>>("item_tbiapconfig")
            .FindAll(product => !RetiredKeys.Contains(product.PurchaseKey));

    /// <summary>Price texts by purchase key, as the player's record keeps them.</summary>
    public Dictionary<string, string> IAPkey { get; } = [];

    /// <summary>Settled once a start: a purchase made since counts from the next.</summary>
    public bool isHighPayingUser { get; private set; }

    /// <summary>The device's advertising id, or its own id where it has none.</summary>
    public string aaid { get; private set; } = "";

    public void Init()
    {
        if (!Runtime.Service<IHostActivity>().RequestAdvertisingId(OnAdvertisingId))
            aaid = TAEvent.GetDeviceId();
        foreach (var product in iapConfigList)
            IAPkey.TryAdd(product.PurchaseKey, $"￥{product.CNY}");
        DataUser.Instance.SetIAPkey(IAPkey);
        Log.Info($"Get android advertising id :{Utils.MaskId(aaid)}");
        isHighPayingUser = DataOrder.Instance.GetUserProducts().Exists(key => FindProduct(key) is { USD: > HighPayerDollars });
    }

    public IAPConfigModel? FindProduct(string? purchaseKey) =>
        iapConfigList.FirstOrDefault(product => product.PurchaseKey == purchaseKey);

    /// <summary>Starts a payment. Its end is broadcast: as a success with the order's id, or a failure or cancel with the key.</summary>
    /// <param name="productId">The purchase key, despite its name.</param>
    public void BuyProductID(string productId)
    {
        Messenger.Broadcast(EventDefine.OPEN_WAIT_LOADING);
        if (FindProduct(productId) is { } product)
            PellixPayManager.Instance.BuyProductID(product);
        else
            Refuse(productId, $"There is no product \"{productId}\" to pay for.");
    }

    /// <summary>Empty for a key that has no product.</summary>
    public string GetPriceText(string? purchaseKey) => FindProduct(purchaseKey) is { } product ? $"¥ {product.CNY}" : "";

    public string GetPriceText(OfferObject offer) => GetPriceText(offer.PurchaseKey);

    public string GetPriceText(Shop shop) => GetPriceText(shop.purchaseKey);

    public string GetPriceText(CharacterClothes clothes) => GetPriceText(clothes.PurchaseKey);

    public string GetPriceText(Area area, bool isDiscount) =>
        GetPriceText(isDiscount ? area.discountPurchaseKey : area.purchaseKey);

    public bool GetIsHighPayingUser() => isHighPayingUser;

    /// <summary>Whether the product has been bought and delivered; also true while that cannot be known yet.</summary>
    public bool HasProduct(string name) => !DataOrder.Instance.IsLoaded || DataOrder.Instance.GetUserProducts().Contains(name);

    /// <summary>The publisher's products are all used up on delivery, so there is never anything to restore.</summary>
    public void RestorePurchases()
    {
        Messenger.Broadcast(EventDefine.OPEN_WAIT_LOADING);
        TAEvent.SendEvent("start_loading", new() { ["debug_id"] = "IAP_IsNotInitialized_Restore" });
        Refuse("", "RestorePurchases FAIL. Not initialized.");
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Listen<string>(EventDefine.PURCHASE_REQUEST, BuyProductID);
    }

    private void OnAdvertisingId(AdvertisingId answer)
    {
        Log.Info($"Get android advertising id InvokeOnAdvertisingIdentifierCallback {answer}");
        aaid = answer.Id;
    }

    private static void Refuse(string purchaseKey, string reason)
    {
        Log.Info(reason);
        Messenger.Broadcast(EventDefine.CLOSE_WAIT_LOADING);
        Messenger.Broadcast(EventDefine.PURCHASE_FAIL, purchaseKey);
    }
}
