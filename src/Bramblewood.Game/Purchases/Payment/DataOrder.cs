using CorvaneSDK;

namespace Bramblewood;

/// <summary>
/// What has been paid for and what has been delivered. A payment is saved first and then announced to the sellers, one at a time;
/// whatever a run leaves undelivered is announced again in the next.
/// </summary>
public sealed class DataOrder() : DataRecord<DataOrder, DataOrderSave>(SaveName)
{
    public const string SaveName = "DataOrderSave";

    /// <summary>Not a purchase: it remembers the goods of the order pack whose buy button was pressed last.</summary>
    public const string UniqueOrder = "uniqueOrderPackageReward";

    private static readonly ModuleEnum[] ResultPanels =
    [
        ModuleEnum.UIPurchasePackagePopupLogic,
        ModuleEnum.UIPurchaseSucceedLogic,
    ];

    /// <summary>The paid orders that the sellers have heard of in this run.</summary>
    private readonly HashSet<OrderObject> announced = [];
    private bool hasGameStarted;

    private static bool IsResultShowing => Array.Exists(ResultPanels, UIManager.Instance.IsExistUI);

    public void Init()
    {
        InitData();
        Listen(EventDefine.GAME_START, LoginGame);
    }

    public void InitData()
    {
        LoadRecord();
        CreateOrder(UniqueOrder, UniqueOrder);
    }

    /// <summary>Asks the host for the payments that it has not been told are taken in.</summary>
    public void LoginGame()
    {
        hasGameStarted = true;
        PellixBase.Instance.queryPayOrderInfo();
    }

    /// <summary>Null when the order exists already; it is then left as it is.</summary>
    public OrderObject? CreateOrder(string orderId, string produceName)
    {
        if (GetByOrderId(orderId) is not null)
            return null;

        var order = new OrderObject
        {
            orderId = orderId,
            produceName = produceName,
            rewardItem = OfferIds.IsOrderPackKey(produceName) ? OfferManager.Instance.orderIAPItems : null,
            status = orderId == UniqueOrder ? OrderObject.Delivered : OrderObject.Paid,
        };
        Change(save => save.orderList.Add(order));
        return order;
    }

    /// <summary>Saves one payment as owed, unless the host's id for it is known already.</summary>
    public void RecordPayment(string orderId, string produceName, string? hostOrderId)
    {
        var isFirst = CreateOrder(orderId, produceName) is not null;
        var order = Record.orderList.First(each => each.orderId == orderId);
        if (!string.IsNullOrEmpty(hostOrderId))
        {
            if (order.hostOrderIds.Contains(hostOrderId))
                return;
            order.hostOrderIds.Add(hostOrderId);
        }

        if (!isFirst && order.status == OrderObject.Paid)
            order.backlog++;
        order.status = OrderObject.Paid;
        Save();
    }

    /// <summary>An order that has been paid for again meanwhile stays paid, and is announced anew.</summary>
    public void SetOrder(string orderId, int status)
    {
        if (GetByOrderId(orderId) is not { } order)
            return;

        announced.Remove(order);
        if (status == OrderObject.Delivered && order.backlog > 0)
            order.backlog--;
        else
            order.status = status;
        Save();
    }

    /// <summary>Marks a payment delivered and reports the sale. Call it in the frame that grants the goods: they are saved as one.</summary>
    public void Deliver(string orderId, object soldId, int price, string? changeDetail = null)
    {
        SetOrder(orderId, OrderObject.Delivered);
        PurchaseReport.Sold(soldId, orderId, price, changeDetail);
    }

    public OrderObject? GetByOrderId(string oid) => Record.orderList.Find(order => order.orderId == oid);

    public OrderObject? GetByOrderproduceName(string produceName) =>
        Record.orderList.Find(order => order.produceName == produceName);

    /// <summary>The purchase keys of the delivered orders.</summary>
    public List<string> GetUserProducts() =>
        [.. Record.orderList.Where(order => order.status == OrderObject.Delivered).Select(order => order.produceName)];

    public bool ExistsPurchasedProducts() => Record.orderList.Exists(order => order.orderId != UniqueOrder);

    public int ExistsPurchasedProductsCount(string produceName) =>
        Record.orderList.Count(order => order.produceName == produceName);

    public void SetUniqueOrder(List<OrderIAPItem> items)
    {
        if (GetByOrderId(UniqueOrder) is { } order)
            Change(_ => order.rewardItem = items);
    }

    /// <summary>Tells the sellers of a payment that was just made, unless it has to wait its turn.</summary>
    public void Announce(string orderId)
    {
        if (GetByOrderId(orderId) is { } order && IsUnheard(order) && !IsResultShowing)
            Announce(order);
    }

    /// <summary>Announces the first paid order that the sellers have not heard of, once no other panel is in the way.</summary>
    public void CheckOrders()
    {
        foreach (var order in Record.orderList)
        {
            if (!IsUnheard(order))
                continue;

            if (UIManager.Instance.GetUICount() == 0 && !IsResultShowing)
            {
                TAEvent.SendEvent("check_order", new() { ["order_id"] = order.orderId, ["produceName"] = order.produceName });
                Announce(order);
            }
            return;
        }
    }

    protected override void OnUpdate()
    {
        if (hasGameStarted)
            CheckOrders();
    }

    private bool IsUnheard(OrderObject order) => order.status == OrderObject.Paid && !announced.Contains(order);

    private void Announce(OrderObject order)
    {
        announced.Add(order);
        Messenger.Broadcast(EventDefine.PURCHASE_SUCCESS, order.orderId);
    }
}
