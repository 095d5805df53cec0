namespace Bramblewood;

/// <summary>The login under which the cloud copy is kept.</summary>
public sealed class FacebookManager : Singleton<FacebookManager>
{
    public void Init() => Log.Info("FacebookManager Init");

    /// <param name="loginSource">1 from the recovery prompt, 2 from the settings.</param>
    public void Login(int loginSource, Callback? onSuccess = null) =>
        CorvaneSDK.PellixBase.Instance.login(
            uid =>
            {
                // The id alone opens the cloud copy, so it is kept from the log and from analytics.
                var masked = Utils.MaskId(uid);
                Log.Info($"FacebookManager login {masked}");
                DataStorage.Instance.SetResumeSource(loginSource);
                DataUser.Instance.SetFacebookUserId(uid);
                TAEvent.SendUserProps(TAEventType.ONCE, "first_user_id", masked);
                TAEvent.SendUserProps(TAEventType.SET, "facebook_user_id", masked);
                onSuccess?.Invoke();
            },
            message =>
            {
                Log.Info($"FacebookManager User cancelled login {message}");
                GameManager.Instance.ShowTipByKey("tips.connect.fail");
            }
        );

    /// <summary>Logging out is local: the caller forgets the id.</summary>
    public void Logout(Callback? onComplete = null)
    {
        Log.Info("FacebookManager Logout ");
        onComplete?.Invoke();
    }
}
