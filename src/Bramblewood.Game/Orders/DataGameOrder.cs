namespace Bramblewood;

/// <summary>The record of the characters' current orders. It never touches the ingredient stock.</summary>
public sealed class DataGameOrder() : DataRecord<DataGameOrder, GameOrderDataSave>(SaveName)
{
    public const string SaveName = "GameOrderDataSave";

    private List<GameOrderData> Orders => Record.gameOrderList;

    public void Init() => InitData();

    /// <summary>The stored list itself.</summary>
    public List<GameOrderData> GetOrderList() => Orders;

    public GameOrderData? GetOrder(string uid) => Orders.Find(order => order.uid == uid);

    public GameOrderData? GetOrderByCharacterId(string characterId) => Orders.Find(order => order.characterId == characterId);

    public bool IsExistOrder(string uid) => GetOrder(uid) is not null;

    public bool IsExistCharacterById(string characterId) => GetOrderByCharacterId(characterId) is not null;

    /// <summary>Whether the character waits for an unstarted dish that needs a crop which no longer grows.</summary>
    public bool IsExistCharacterUselessById(string characterId) =>
        Orders.Find(order => order.characterId == characterId && !order.IsStarted) is { } waiting
        && GameOrderManager.Instance.GetCurOrderWheatherHasUnseasonPrices(waiting.uid);

    public void InsertNewOrder(string characterId, string uid) =>
        Change(record => record.gameOrderList.Add(new() { characterId = characterId, uid = uid }));

    public void RemoveOrder(string uid)
    {
        if (GetOrder(uid) is { } order)
            Orders.Remove(order);
        SaveAndAnnounce();
    }

    /// <summary>Starts cooking, and answers whether there is such an order.</summary>
    public bool MakeOrder(string uid, int castTime, long startTime)
    {
        foreach (var order in Orders.Where(order => order.uid == uid))
            (order.startTime, order.castTime) = (startTime, castTime);
        SaveAndAnnounce();
        return IsExistOrder(uid);
    }

    /// <summary>Speeds an order up by moving its start back.</summary>
    public void ClearMakeTime(string uid, int remainderTime)
    {
        foreach (var order in Orders.Where(order => order.uid == uid))
            order.startTime -= remainderTime;
        SaveAndAnnounce();
    }

    /// <summary>The orders that are cooked and not yet delivered.</summary>
    public List<GameOrderData> GetOrderWithNoReward() => Orders.FindAll(order => order is { IsStarted: true, SecondsLeft: <= 0 });

    /// <summary>The cooking order that will be ready first.</summary>
    public GameOrderData? GetOrderMinDelay() =>
        Orders.Where(order => order is { IsStarted: true, SecondsLeft: > 0 }).MinBy(order => order.SecondsLeft);

    public GameOrderData? GetOrderCanMake() => Orders.Find(order => !order.IsStarted && order.Recipe.IsInStock());

    public bool GetOrderCanMakeWhether(string uid) => GetOrder(uid) is { } order && order.Recipe.IsInStock();

    /// <summary>What the unstarted orders lack, most first, then the other open ingredients at 0; empty when nothing is lacking.</summary>
    public List<FoodItem> GetOrderCantMake()
    {
        var missing = new Loot();
        foreach (var order in Orders.Where(order => !order.IsStarted))
            missing.Gain(order.Recipe.Shortfall());
        if (missing.Count == 0)
            return [];

        foreach (var id in GameOrderManager.Instance.GetUnlockOrderPrices())
            missing.TryAdd(id, 0);
        return [.. missing.Select(row => new FoodItem(row.Key, row.Value)).OrderByDescending(row => row.count)];
    }

    private void InitData()
    {
        LoadRecord();
        if (Orders.RemoveAll(order => GameOrderManager.Instance.GetGameOrder(order.uid) is null) > 0)
            Save();
    }

    private void SaveAndAnnounce()
    {
        Save();
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
    }
}
