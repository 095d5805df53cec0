/*
 * Answers inside the call itself instead of through the listener's queue: success and logout
 * handlers have already run when the method returns. Handlers are still stored by the base first,
 * as on the host's bridge.
 */
namespace CorvaneSDK;

/// <summary>A bridge for running without a host: every login and every payment succeeds at once.</summary>
public sealed class PellixBaseEditor : PellixBase
{
    /// <summary>
    /// The id that a login gives if init has not run; init replaces it with the device id.
    /// </summary>
    private string accountId = "123456";

    private static GameSettings Settings => GameSettings.Current;

    public override void init()
    {
        base.init();
        accountId = TAEvent.GetDeviceId();
    }

    public override void login(Action<string> success, Action<string> fail)
    {
        base.login(success, fail);
        success(accountId);
    }

    public override void guestLogin(Action<string> success, Action<string> fail) => login(success, fail);

    public override void bindAccount(Action<string> success, Action<string> fail) => login(success, fail);

    public override void autoLogin() => Log.Info("PellixBaseEditor.autoLogin");

    public override void logout(Action callback)
    {
        base.logout(callback);
        callback();
    }

    public override void pay(int price, int productId, string productName, string productDesc)
    {
        base.pay(price, productId, productName, productDesc);
        // Without a host order id the order is saved with null for it. Product 7 becomes order
        // "7", and no completion is reported afterwards.
        PellixListener.AnnouncePayment(productId);
    }

    public override void queryPayOrderInfo() => Log.Info("PellixBaseEditor.queryPayOrderInfo");

    public override void showUserCenter() => GameManager.Instance.ShowTip("Show User Center");

    public override string getChannelName() => Settings.ChannelName;

    public override string getPrivacyPolicyUrl() => Settings.PrivacyPolicyUrl;
}
