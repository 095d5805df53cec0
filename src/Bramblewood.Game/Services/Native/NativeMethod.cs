namespace Bramblewood;

/// <summary>What the game asks of its host application directly.</summary>
public static class NativeMethod
{
    private static IHostActivity Activity => Runtime.Service<IHostActivity>();

    /// <summary>The id by which support knows this installation.</summary>
    public static string SupportId => TAEvent.GetDeviceId() is { Length: > 0 } deviceId ? deviceId : TAEvent.GetDistinctId();

    /// <summary>Opens a mail to support, with a footer that identifies the player.</summary>
    public static void GotoEmail()
    {
        var socialId = DataUser.Instance.GetFacebookUserId();
        var social = string.IsNullOrEmpty(socialId) ? "" : $" fId:{socialId}";
        Activity.GotoEmail(
            $"--------------------------------<br>VERSION: {GameSettings.Current.ApplicationVersion}<br> dev:{SupportId}{social}"
                + "<br>These information is crucial, DO NOT DELETE THEM."
        );
    }

    public static void RestartApp() => Activity.RestartApp();

    public static int GetAppVersionCode() => Activity.VersionCode;
}
