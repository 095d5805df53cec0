namespace Bramblewood;

/// <summary>Hands an address to whatever the system opens it with. The game goes through <see cref="Links"/>.</summary>
public interface ILinkOpener
{
    /// <returns>False when nothing on the system opens addresses of its kind.</returns>
    bool Open(Uri address);
}

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>
/// Links out of the game. A desktop will run a program for an address, so only known kinds get through. Where nothing on the
/// system opens one, the player is shown the address to copy.
/// </summary>
public static class Links
{
    private const string StorePage = "market://details?id=";

    /// <summary>Opens a web address, wherever it came from. Anything but http and https is logged and refused.</summary>
    public static void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            OpenOrShow(address);
        else
            Log.Error($"Refused to open '{url}': it is not a web address.");
    }

    /// <summary>Opens the game's own page in the store.</summary>
    public static void OpenStorePage() =>
        OpenOrShow(new Uri(StorePage + Uri.EscapeDataString(GameSettings.Current.ApplicationId)));

    /// <summary>Starts a mail to an address, with a subject and a body.</summary>
    public static void Mail(string to, string subject, string body) =>
        OpenOrShow(new Uri($"mailto:{to}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"));

    /// <summary>What a player would type to reach the address by hand: a mail's recipient, or the whole address.</summary>
    public static string Readable(Uri address) =>
        address.Scheme == Uri.UriSchemeMailto
            ? Uri.UnescapeDataString(address.GetComponents(UriComponents.UserInfo | UriComponents.Host, UriFormat.Unescaped))
            : address.AbsoluteUri;

    private static void OpenOrShow(Uri address)
    {
        if (!Opener.Open(address))
            UILinkNoticeLogic.Create(Readable(address));
    }

    private static ILinkOpener Opener => Runtime.Service<ILinkOpener>();
}
