namespace Bramblewood;

/// <summary>The record of what was bought and claimed in the shop, and the clock by which its stock comes back.</summary>
public sealed class DataShop() : DataRecord<DataShop, DataShop.ShopDataSave>(SaveName)
{
    public const string SaveName = "ShopDataSave";

    private const string ClockTag = "DataShopTimeUpdate";

    public ShopDataSave datasave => Record;

    public void Init() => InitData();

    public void InitData()
    {
        LoadRecord();
        Routines.Kill(ClockTag);
        Routines.Run(TimeUpdate(), ClockTag);
    }

    /// <summary>Counts one more unit bought of a market row.</summary>
    public void UpdateCapacity(int uid)
    {
        if (Find(uid) is { } bought)
            bought.capacity++;
        else
            Record.shopList.Add(new() { uid = uid, capacity = 1 });
        Save();
    }

    /// <summary>The units bought of a market row since the last refresh.</summary>
    public int GetCapacity(int uid) => Find(uid)?.capacity ?? 0;

    /// <summary>Brings all stock back and begins a new period.</summary>
    public void ClearCapacity()
    {
        Record.shopList.Clear();
        UpdateRefreshTime();
    }

    public void UpdateRefreshTime() => Change(shop => shop.refreshTime = Utils.GetTimeStamp());

    /// <summary>When the period began. A start that lies ahead, after the clock was set back, becomes now, so that no wait
    /// grows longer than one period.</summary>
    public long GetRefreshTime()
    {
        if (Record.refreshTime <= 0 || Record.refreshTime > Utils.GetTimeStamp())
            UpdateRefreshTime();
        return Record.refreshTime;
    }

    public void UpdateRefreshADEnergyTime() => Change(shop => shop.refreshADEnergyTime = Utils.GetTimeStamp());

    public long GetRefreshADEnergyTime() => Record.refreshADEnergyTime;

    public void UpdateRefreshADEventEnergyTime() => Change(shop => shop.refreshADEventEnergyTime = Utils.GetTimeStamp());

    public long GetRefreshADEventEnergyTime() => Record.refreshADEventEnergyTime;

    public void AddEnergyRewardIndex(int index) => Change(shop => shop.energyRewardList.Add(index));

    /// <summary>Whether a lottery window has been claimed today.</summary>
    public bool IsExist(int rewardIndex) => Record.energyRewardList.Contains(rewardIndex);

    public void ClearEnergyActivityData() => Change(shop => shop.energyRewardList.Clear());

    private ShopData? Find(int uid) => Record.shopList.FindLast(bought => bought.uid == uid);

    private IEnumerator<Wait> TimeUpdate()
    {
        while (this.IsAlive())
        {
            var left = Math.Max(ConstantsManager.Instance.CalShopDelay(), 0);
            if (left == 0)
                ClearCapacity();
            Messenger.Broadcast(EventDefine.SHOP_CAPACITY_TIME_UPDATE, left);
            yield return Wait.Seconds(1);
        }
    }

    public sealed class ShopDataSave
    {
        public List<ShopData> shopList = [];
        public long refreshTime;
        public long refreshADEnergyTime;
        public long refreshADEventEnergyTime;

        /// <summary>The lottery windows claimed today.</summary>
        public List<int> energyRewardList = [];
    }
}

/// <summary>How much of a market row has been bought since the last refresh.</summary>
public sealed class ShopData
{
    public int uid;
    public int capacity;
}
