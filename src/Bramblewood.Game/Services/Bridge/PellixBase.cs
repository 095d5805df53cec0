namespace CorvaneSDK;

/// <summary>
/// The bridge to the publisher's native services. This class is the bridge without a host: it remembers who is waiting for an
/// answer and asks nobody. A new request replaces the handlers of the last one of its kind.
/// </summary>
public class PellixBase
{
    private static readonly RunLocal<PellixBase> instance = new(() => new PellixBaseAndroid(Runtime.Service<PellixBaseAPI>()));

    public static PellixBase Instance => instance.Value;

    /// <summary>The product of the latest <see cref="pay"/>; a cancel or a failure does not name it.</summary>
    public int PayingProductId { get; private set; }

    public Action? LogoutCallback { get; private set; }

    /// <summary>Receives the user id.</summary>
    public Action<string>? LoginSuccess { get; private set; }

    /// <summary>Receives the host's message.</summary>
    public Action<string>? LoginFail { get; private set; }

    public Action<string>? CommentSuccess { get; private set; }

    public virtual void init() => setIsCustomLogin();

    public virtual void setIsCustomPolicy() { }

    public virtual void showPrivacyPolicyEvent() { }

    public virtual void setAgreePolicy() { }

    public virtual bool isAgreePolicy() => true;

    public virtual string getUserProtocolUrl() => "";

    public virtual string getPrivacyPolicyUrl() => "";

    public virtual void setIsCustomRealName() { }

    public virtual void realNameCertification() { }

    public virtual bool isRealNameCertification() => true;

    public virtual void exitGame() { }

    public virtual void login(Action<string> success, Action<string> fail) => AwaitLogin(success, fail);

    public virtual void setIsCustomLogin() { }

    public virtual void guestLogin(Action<string> success, Action<string> fail) => AwaitLogin(success, fail);

    public virtual void autoLogin() { }

    public virtual void showUserCenter() { }

    /// <summary>Asks for a review; <paramref name="success"/> runs only if the player gives one.</summary>
    public virtual void showCommentDialog(Action<string> success) => CommentSuccess = success;

    public virtual bool isSupportBindAccount() => true;

    public virtual void bindAccount(Action<string> success, Action<string> fail) => AwaitLogin(success, fail);

    public virtual void logout(Action callback) => LogoutCallback = callback;

    public virtual void startPlayingGame() { }

    public virtual void startNewUserGuide() { }

    public virtual void endNewUserGuide() { }

    /// <summary>Starts a payment. Its outcome is broadcast as a purchase event, after the wait overlay has been closed.</summary>
    public virtual void pay(int price, int productId, string productName, string productDesc) => PayingProductId = productId;

    public virtual void reportOrderComplete(string vantelOrderId, string channelOrderId, string productId, bool isReOrder) { }

    /// <summary>Has the paid orders that the host still holds announced again.</summary>
    public virtual void queryPayOrderInfo() { }

    public virtual string getChannelName() => "";

    public virtual string getPackageName() => GameSettings.Current.ApplicationId;

    public virtual void RestartApp() { }

    private void AwaitLogin(Action<string> success, Action<string> fail) => (LoginSuccess, LoginFail) = (success, fail);
}
