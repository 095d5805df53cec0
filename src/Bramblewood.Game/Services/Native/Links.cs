namespace Bramblewood;

/// <summary>Hands an address to whatever the system opens it with. The game goes through <see cref="Links"/>.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>Links out of the game. A desktop will run a program for an address, so only known kinds get through.</summary>
public static class Links
{
    private const string StorePage = "market://details?id=";

    /// <summary>Opens a web address, wherever it came from. Anything but http and https is logged and refused.</summary>
    public static void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Opener.Open(address);
        else
            Log.Error($"Refused to open '{url}': it is not a web address.");
    }

    /// <summary>Opens the game's own page in the store.</summary>
    public static void OpenStorePage() =>
        Opener.Open(new Uri(StorePage + Uri.EscapeDataString(GameSettings.Current.ApplicationId)));

    private static ILinkOpener Opener => Runtime.Service<ILinkOpener>();
}
