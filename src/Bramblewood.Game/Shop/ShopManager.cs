namespace Bramblewood;

/// <summary>The shop's fixed goods and the lottery's prizes. Asking for energy rows prices them anew, in place.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    private const string Crystals = "Crystals";
    private const string Worker = "Worker";
    private const string DeviceList = "shop_config_android_id";
    private const int SecondTierEnd = 5;
    private const int ListedSecondTierEnd = 7;
    private const int SurchargePerTier = 350;
    private const int CoinsPerEnergyPerTier = 5;

    private static readonly EnergyRows Home = new("Energy", Trade: 502000, BigPack: 503000, Video: 504000, ShopPlacement.Energy);
    public static readonly EnergyRows Island = new(
        "EventEnergy",
        Trade: 551000,
        BigPack: 552000,
        Video: 553000,
        ShopPlacement.EventEnergy
    );

    private List<Shop> shops = [];
    private List<LotteryObject> lotteryObjects = [];

    public int originalPrice { get; private set; }
    public int eventOriginalPrice { get; private set; }

    /// <summary>How many big packs a day sell at the base price.</summary>
    public int energyPackLimit { get; } = 3;
    public int eventEnergyPackLimit { get; } = 3;

    /// <summary>The last count of big packs bought that is in the second price tier.</summary>
    public int energyPack2Limit => IsFiveTimesUserId ? ListedSecondTierEnd : SecondTierEnd;

    /// <summary>Whether this device is listed for a longer second tier.</summary>
    public bool IsFiveTimesUserId { get; private set; }

    public void LoadData()
    {
        LoadShopData();
        LoadLotteryData();
    }

    public void LoadShopData()
    {
        shops = ResourceManager.LoadTable<List<ShopObject>>("Shop").ConvertAll(row => row.ToShop());
        (originalPrice, eventOriginalPrice) = (BasePrice(Home), BasePrice(Island));
        GetConfigs(DeviceList);

        int BasePrice(EnergyRows rows) => shops.Find(row => row.uid == rows.BigPack)?.PriceAmount ?? 0;
    }

    public void LoadLotteryData() => lotteryObjects = ResourceManager.LoadTable<List<LotteryObject>>("Lottery");

    /// <summary>Reads the device list, an id a line. A package need not have one.</summary>
    public void GetConfigs(string fileName) =>
        CheckIsFiveTimesUser(
            Assets.Exists(fileName, AssetKind.Data)
                ? [.. Assets.ReadText(fileName, AssetKind.Data).ReplaceLineEndings("\n").Split('\n')]
                : []
        );

    public void CheckIsFiveTimesUser(HashSet<string> configs) =>
        IsFiveTimesUserId = configs.Count > 0 && NativeMethod.SupportId is { Length: > 0 } id && configs.Contains(id);

    public List<Shop> GetShopDiamond() =>
        shops.FindAll(row => row.id == Crystals && (!row.IsVideo || ADManager.Instance.IsActiveAD(ShopPlacement.Gems)));

    public Shop? GetShopDiamondByPurchaseKey(string purchaseKey) => FindByKey(Crystals, purchaseKey);

    public Shop? GetShopWorker(int id) => shops.Find(row => row.id == Worker && row.uid == id);

    public Shop? GetShopWorkerByPurchaseKey(string purchaseKey) => FindByKey(Worker, purchaseKey);

    /// <summary>The first row is the lottery's.</summary>
    public List<Shop> GetShopEnergy() =>
        ListEnergy(Home, originalPrice, TierOf(DataUser.Instance.GetBigEnergyPackCount(), energyPackLimit));

    public List<Shop> GetShopEventEnergy() =>
        ListEnergy(Island, eventOriginalPrice, TierOf(DataEventLand.Instance.GetBigEnergyPackCount(), eventEnergyPackLimit));

    public List<LotteryObject> GetLotteryObjectsWithMain() => lotteryObjects.FindAll(row => row.IsMain);

    /// <summary>Seconds until the notice of the next lottery window; 0 for no notice.</summary>
    public float GetShopEnergyDelay() =>
        NotificationManager.IsPlayerReady
        && NotificationManager.Instance.IsActivate("EnergyLotteryAvailable")
        && GetShopEnergy() is [var lottery, ..]
            ? FreeEnergyWindow.Now(lottery).Next
            : 0;

    private Shop? FindByKey(string category, string purchaseKey) =>
        purchaseKey.Length > 0 ? shops.Find(row => row.id == category && row.purchaseKey == purchaseKey) : null;

    /// <summary>From 0 to 2.</summary>
    private int TierOf(int packsBought, int limit) =>
        packsBought < limit ? 0
        : packsBought <= energyPack2Limit ? 1
        : 2;

    private List<Shop> ListEnergy(EnergyRows rows, int basePrice, int tier)
    {
        var (coins, packPrice) = (DataUser.Instance.dataUserSave.coin, basePrice + tier * SurchargePerTier);
        var rate = (tier + 1) * CoinsPerEnergyPerTier;
        var canTrade = coins < packPrice && coins >= rate;
        List<Shop> listed = [];
        foreach (var row in shops.Where(row => row.id == rows.Category))
        {
            if (row.uid == rows.Video && !ADManager.Instance.IsActiveAD(rows.Placement) || row.uid == rows.Trade && !canTrade)
                continue;
            if (row.uid == rows.BigPack)
                row.price[PriceCode.Coins] = packPrice;
            if (row.uid == rows.Trade)
                (row.products[rows.Category], row.price[PriceCode.Coins]) = (coins / rate, coins / rate * rate);
            listed.Add(row);
        }
        return listed;
    }

    /// <summary>The ids of the rows that sell one kind of energy. Their category is also the currency that they give.</summary>
    public sealed record EnergyRows(string Category, int Trade, int BigPack, int Video, string Placement);
}
