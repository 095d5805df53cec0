/*
 * Passes the game's calls to the host's service and hands it one shared listener for those that
 * are answered later. For such a call the base class first stores the caller's handlers, then the
 * host is asked. The listener queues the answer for the main thread, where it runs the handlers
 * that the base holds at that moment.
 */
namespace CorvaneSDK;

/// <summary>The bridge that forwards to the host's services; the one that the game runs with, on every platform.</summary>
public sealed class PellixBaseAndroid : PellixBase
{
    private readonly PellixBaseAPI host;
    private readonly PellixListener listener;

    public PellixBaseAndroid(PellixBaseAPI host)
    {
        this.host = host;
        // The handler singleton is fetched here, so the host's threads find the queue ready and
        // never have to look it up themselves.
        listener = new PellixListener(this, PellixHandler.Instance);
    }

    public override void init()
    {
        // The base calls setIsCustomLogin, which is overridden below, so the host is told of the
        // custom login before its own init runs.
        base.init();
        host.init();
    }

    public override void setIsCustomPolicy() => host.setIsCustomPolicy();

    public override void showPrivacyPolicyEvent() => host.showPrivacyPolicyEvent();

    public override void setAgreePolicy() => host.setAgreePolicy();

    public override bool isAgreePolicy() => host.isAgreePolicy();

    public override string getUserProtocolUrl() => host.getUserProtocolUrl();

    public override string getPrivacyPolicyUrl() => host.getPrivacyPolicyUrl();

    public override void setIsCustomRealName() => host.setIsCustomRealName();

    /// <summary>
    /// The outcome is only logged by the listener. No override asks the host for
    /// isRealNameCertification, which keeps answering true.
    /// </summary>
    public override void realNameCertification() => host.realNameCertification();

    public override void exitGame() => host.exitGame();

    public override void login(Action<string> success, Action<string> fail)
    {
        base.login(success, fail);
        host.login(listener);
    }

    public override void setIsCustomLogin() => host.setIsCustomLogin();

    public override void guestLogin(Action<string> success, Action<string> fail)
    {
        // Guest login, login and account binding share one pair of handlers, so starting one of
        // them replaces the handlers of another still waiting.
        base.guestLogin(success, fail);
        host.guestLogin(listener);
    }

    public override void autoLogin() => host.autoLogin();

    public override void showUserCenter() => host.showUserCenter();

    public override void showCommentDialog(Action<string> success)
    {
        base.showCommentDialog(success);
        host.showCommentDialog(listener);
    }

    public override bool isSupportBindAccount() => host.isSupportBindAccount();

    public override void bindAccount(Action<string> success, Action<string> fail)
    {
        base.bindAccount(success, fail);
        host.bindAccount(listener);
    }

    public override void logout(Action callback)
    {
        base.logout(callback);
        host.logout(listener);
    }

    public override void startPlayingGame() => host.startPlayingGame();

    public override void startNewUserGuide() => host.startNewUserGuide();

    public override void endNewUserGuide() => host.endNewUserGuide();

    public override void pay(int price, int productId, string productName, string productDesc)
    {
        // Stores the product id first, because a cancel or failure brings none: if a payment for
        // product 7 is cancelled, the listener reads 7 back from the bridge to tell the sellers.
        base.pay(price, productId, productName, productDesc);
        host.pay(listener, price, productId, productName, productDesc);
    }

    public override void reportOrderComplete(string vantelOrderId, string channelOrderId, string productId, bool isReOrder) =>
        host.reportOrderComplete(vantelOrderId, channelOrderId, productId, isReOrder);

    /// <summary>
    /// Takes no handler: the listener itself saves the orders in the answer and later reports them
    /// complete as reorders.
    /// </summary>
    public override void queryPayOrderInfo() => host.queryPayOrderInfo(listener);

    public override string getChannelName() => host.getChannelName();

    public override void RestartApp() => NativeMethod.RestartApp();
}
