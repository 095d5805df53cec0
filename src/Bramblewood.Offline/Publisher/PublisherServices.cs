using CorvaneSDK;

namespace Bramblewood.Offline;

/// <summary>Stands in for the publisher's account, review and payment services, with dialogs in the game's own window.</summary>
public sealed class PublisherServices(Host host) : PellixBaseAPI
{
    private const int DeclinedCode = 1;

    private readonly PaymentLedger ledger = new(host.DataFolder);

    private GameSettings Settings => host.Service<GameSettings>();

    private string AccountId => Settings.AccountId is { Length: > 0 } id ? id : host.Service<IAnalyticsClient>().DeviceId;

    public void login(PellixBaseListener listener) => listener.onLoginSuccess(AccountId);

    public void guestLogin(PellixBaseListener listener) => login(listener);

    public void bindAccount(PellixBaseListener listener) => login(listener);

    public void logout(PellixBaseListener listener) => listener.onLogout();

    public bool isSupportBindAccount() => true;

    public bool isAgreePolicy() => true;

    public string getUserProtocolUrl() => Settings.PrivacyPolicyUrl;

    public string getPrivacyPolicyUrl() => Settings.PrivacyPolicyUrl;

    public string getChannelName() => Settings.ChannelName;

    // As on a phone, the back key first leaves whatever the host has put over the game.
    public void exitGame()
    {
        if (HostDialog.Topmost is { } dialog)
            dialog.OnClose();
        else
            ExitDialog.Show();
    }

    public void showUserCenter() => UserCentre.Show(AccountId, ledger.PaymentsTaken);

    public void showCommentDialog(PellixBaseListener listener) => ReviewDialog.Show(() => listener.onCommentReward(""));

    public void pay(PellixBaseListener listener, int price, int productId, string productName, string productDesc)
    {
        PaymentSheet.Show(productName, productDesc, price, Answer);

        void Answer(PaymentChoice choice)
        {
            if (choice == PaymentChoice.Pay)
                listener.onPaySuccess(Json.Write(ledger.TakePayment(productId, productName)));
            else if (choice == PaymentChoice.Fail)
                listener.onPayFailed(DeclinedCode, "The payment was declined.");
            else
                listener.onPayCancel();
        }
    }

    public void reportOrderComplete(string vantelOrderId, string channelOrderId, string productId, bool isReOrder) =>
        ledger.Complete(vantelOrderId);

    public void queryPayOrderInfo(PellixBaseListener listener) => listener.onQuerySuccess(Json.Write(ledger.Held));

    // These only tell the publisher's servers how far the player has come, and there are none.
    public void init() { }

    public void autoLogin() { }

    public void setIsCustomLogin() { }

    public void setIsCustomPolicy() { }

    public void setIsCustomRealName() { }

    public void showPrivacyPolicyEvent() { }

    public void setAgreePolicy() { }

    public void realNameCertification() { }

    public void startPlayingGame() { }

    public void startNewUserGuide() { }

    public void endNewUserGuide() { }
}
