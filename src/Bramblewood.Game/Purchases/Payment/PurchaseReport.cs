/*
 * Builds the analytics events for how payments end and for the steps on the way to delivery. Sold
 * and Unpaid both go through Send, which adds progress and wallet data, and differ in the succeed
 * code: "1" for a sale, "2" for a cancel, "0" for a failure. Step sends an event of its own
 * without those additions.
 */
namespace Bramblewood;

/// <summary>What every seller tells analytics about the end of a payment.</summary>
public static class PurchaseReport
{
    public static void Sold(object soldId, string orderId, int price, string? changeDetail = null)
    {
        // Only a sale adds its price to this user property; unpaid attempts leave it alone.
        TAEvent.SendUserProps(TAEventType.ADD, "user_purchase", price);
        Send(soldId, orderId, price, succeed: "1", changeDetail);
    }

    /// <summary>
    /// The order id is sent empty, as the callers have none to give.
    /// </summary>
    public static void Unpaid(object soldId, int price, bool isCancelled, string? changeDetail = null) =>
        Send(soldId, "", price, succeed: isCancelled ? "2" : "0", changeDetail);

    /// <summary>A milestone on the road from a payment to its goods, which shows where a lost one stopped.</summary>
    public static void Step(string orderId, int step, string? produceName = null, string? uid = null)
    {
        var properties = new EventProperties { ["order_id"] = orderId, ["step"] = step };
        // Optional properties are left out when null instead of being sent empty.
        if (produceName is not null)
            properties["produceName"] = produceName;
        if (uid is not null)
            properties["uid"] = uid;
        TAEvent.SendEvent("purchase_deubg", properties);
    }

    private static void Send(object soldId, string orderId, int price, string succeed, string? changeDetail)
    {
        var properties = new EventProperties
        {
            ["id"] = soldId,
            ["order_id"] = orderId,
            ["price"] = price,
            ["succeed"] = succeed,
        };
        if (changeDetail is not null)
            properties["change_detail"] = changeDetail;
        TAEvent.SendEvent("purchase_event", properties.WithProgress().WithWallet());
    }
}
