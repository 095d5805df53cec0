/*
 * Reports no orders: both lookups give null, and creating, marking or delivering one leaves that
 * unchanged. A caller must not count on reading back an order it has just created.
 */
namespace Bramblewood;

public partial class DataOrder : Singleton<DataOrder>
{
    public void Init() { }

    public Order? GetOrder(string orderId) => null;

    public void MarkDelivered(string orderId) { }

    public void CreateOrder(string orderId, string produceName) { }

    public OrderObject? GetByOrderId(string oid) => null;

    public void Deliver(string orderId, object soldId, int price) { }
}
