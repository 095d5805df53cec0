namespace CorvaneSDK;

/// <summary>
/// The publisher's account, review and payment services, as the host offers them. Calls are made on the main thread; the
/// listener may be answered on any.
/// </summary>
public interface PellixBaseAPI
{
    void init();

    void setIsCustomPolicy();

    void showPrivacyPolicyEvent();

    void setAgreePolicy();

    bool isAgreePolicy();

    string getUserProtocolUrl();

    string getPrivacyPolicyUrl();

    void setIsCustomRealName();

    void realNameCertification();

    /// <summary>Asks the player whether to leave the game.</summary>
    void exitGame();

    void login(PellixBaseListener listener);

    void setIsCustomLogin();

    void guestLogin(PellixBaseListener listener);

    void autoLogin();

    void showUserCenter();

    void showCommentDialog(PellixBaseListener listener);

    bool isSupportBindAccount();

    void bindAccount(PellixBaseListener listener);

    void logout(PellixBaseListener listener);

    void startPlayingGame();

    void startNewUserGuide();

    void endNewUserGuide();

    /// <summary>Takes a payment of <paramref name="price"/> whole yuan, and keeps the order until it is reported complete.</summary>
    void pay(PellixBaseListener listener, int price, int productId, string productName, string productDesc);

    void reportOrderComplete(string vantelOrderId, string channelOrderId, string productId, bool isReOrder);

    /// <summary>Asks for the paid orders that were never reported complete.</summary>
    void queryPayOrderInfo(PellixBaseListener listener);

    string getChannelName();
}

/// <summary>The answers of <see cref="PellixBaseAPI"/>. The names are the publisher's, misspellings included.</summary>
public interface PellixBaseListener
{
    void onPrivacyPolicyAccept();

    void onSwitchUserAccount(string uid);

    void onCertificationSuccess(int age);

    void onCertificationFailed(int code);

    void onLoginSuccess(string uid);

    void onLoginFailed(int code, string msg);

    void onLogout();

    /// <summary>Carries a JSON array of <see cref="PellixListener.PayOrderInfo"/>.</summary>
    void onQuerySuccess(string data);

    void onQueryFailed(int code, string msg);

    void onSharReward(string productId);

    void onMarketReward(string productId);

    void onCommentReward(string productId);

    /// <summary>Carries one <see cref="PellixListener.PayOrderInfo"/> as JSON.</summary>
    void onPaySuccess(string data);

    void onPayCancel();

    void onPayFailed(int code, string msg);
}
