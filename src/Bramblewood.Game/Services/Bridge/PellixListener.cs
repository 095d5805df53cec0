using System.Globalization;
using Newtonsoft.Json.Linq;

namespace CorvaneSDK;

/// <summary>Hears the host's answers on whatever thread they come, and has the game react on the main one.</summary>
public sealed class PellixListener(PellixBase bridge, PellixHandler queue) : PellixBaseListener
{
    private const float SecondsBetweenSaves = 5;

    /// <summary>Orders taken in whose record has not reached the disk yet, as on a full disk: the host still holds them.</summary>
    private readonly List<(PayOrderInfo Order, bool IsReOrder)> unsaved = [];

    public void onPrivacyPolicyAccept() { }

    public void onSwitchUserAccount(string uid) { }

    public void onCertificationSuccess(int age) => queue.LogOnMainThread($"PellixListener.onCertificationSuccess age:{age}");

    public void onCertificationFailed(int code) => queue.LogOnMainThread($"PellixListener.onCertificationFailed code:{code}");

    public void onLoginSuccess(string uid) => queue.ExecuteOnMainThread(() => bridge.LoginSuccess?.Invoke(uid));

    public void onLoginFailed(int code, string msg) => queue.ExecuteOnMainThread(() => bridge.LoginFail?.Invoke(msg));

    public void onLogout() => queue.ExecuteOnMainThread(() => bridge.LogoutCallback?.Invoke());

    public void onQuerySuccess(string data) => queue.ExecuteOnMainThread(() => TakeInHeldOrders(data));

    public void onQueryFailed(int code, string msg) => queue.LogOnMainThread($"++++onQueryFailed+++code:{code} msg:{msg}");

    public void onSharReward(string productId) { }

    public void onMarketReward(string productId) { }

    public void onCommentReward(string productId) => queue.ExecuteOnMainThread(() => bridge.CommentSuccess?.Invoke(productId));

    public void onPaySuccess(string data) => queue.ExecuteOnMainThread(() => TakeInPayment(data));

    public void onPayCancel()
    {
        queue.ExecuteOnMainThread(() => EndUnpaid(EventDefine.PURCHASE_USERCANCELLED));
        queue.LogOnMainThread("onPayCancel");
    }

    public void onPayFailed(int code, string msg)
    {
        queue.ExecuteOnMainThread(() => EndUnpaid(EventDefine.PURCHASE_FAIL));
        queue.LogOnMainThread($"onPayFailed code:{code} msg:{msg}");
    }

    /// <summary>Saves a fresh payment as an order and tells the sellers. An order's id is its product's id.</summary>
    internal static void AnnouncePayment(int productId, string? hostOrderId = null)
    {
        var orderId = SaveOrder(productId, hostOrderId);
        Messenger.Broadcast(EventDefine.CLOSE_WAIT_LOADING);
        DataOrder.Instance.Announce(orderId);
        Messenger.Broadcast(EventDefine.STORE_USER_DATA, StorageType.Offer);
    }

    private static string SaveOrder(int productId, string? hostOrderId)
    {
        var orderId = productId.ToString(CultureInfo.InvariantCulture);
        DataOrder.Instance.RecordPayment(orderId, PellixProducts.GetKey(productId), hostOrderId);
        return orderId;
    }

    private static (PayOrderInfo Order, int ProductId)? ReadOrder(string json)
    {
        if (Json.TryRead<PayOrderInfo>(json, out var order) && int.TryParse(order.productId, out var productId))
            return (order, productId);

        // The order's text may carry the store's receipt, which stays out of the log.
        Log.Error("The host sent an order that names no product.");
        return null;
    }

    private void TakeInPayment(string data)
    {
        if (ReadOrder(data) is not var (order, productId))
        {
            EndUnpaid(EventDefine.PURCHASE_FAIL);
            return;
        }

        Log.Info($"onPaySuccess orderId:{order.orderId} productIdStr:{order.productId}");
        AnnouncePayment(productId, order.vantelOrderId);
        ReportComplete(order, isReOrder: false);
    }

    // These are only saved: the order record announces them in turn, together with those that it already held.
    private void TakeInHeldOrders(string data)
    {
        Log.Info($"onQuerySuccess data:{data}");
        if (!Json.TryRead<JArray>(data, out var records))
            return;

        foreach (var record in records)
        {
            if (ReadOrder(record.ToString()) is not var (order, productId))
                continue;

            SaveOrder(productId, order.vantelOrderId);
            ReportComplete(order, isReOrder: true);
        }
    }

    /// <summary>
    /// The host forgets an order that it is told is complete, so it is told only once the game's own record of the order is on
    /// disk. Until then the order stays the host's: a save that succeeds later tells it, and so does the next start's query.
    /// </summary>
    private void ReportComplete(PayOrderInfo order, bool isReOrder)
    {
        unsaved.Add((order, isReOrder));
        if (unsaved.Count == 1)
            Routines.Run(ReportOnceSaved());
    }

    private IEnumerator<Wait> ReportOnceSaved()
    {
        while (!Store.Flush())
            yield return Wait.UnscaledSeconds(SecondsBetweenSaves);

        foreach (var (order, isReOrder) in unsaved)
            bridge.reportOrderComplete(order.vantelOrderId, order.channelOrderId, order.productId, isReOrder);
        unsaved.Clear();
    }

    // There is no order to name, so the sellers are told the product's purchase key.
    private void EndUnpaid(string outcome)
    {
        Messenger.Broadcast(EventDefine.CLOSE_WAIT_LOADING);
        Messenger.Broadcast(outcome, PellixProducts.GetKey(bridge.PayingProductId));
    }

    /// <summary>The host's record of one paid order.</summary>
    public sealed class PayOrderInfo
    {
        public string orderId = "";
        public string vantelOrderId = "";
        public string channelOrderId = "";

        /// <summary>The numeric product id, in decimal digits.</summary>
        public string productId = "";
        public string productName = "";
        public string developerPayload = "";
    }
}
