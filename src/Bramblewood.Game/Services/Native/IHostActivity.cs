namespace Bramblewood;

/// <summary>The application that the game runs in.</summary>
public interface IHostActivity
{
    /// <summary>Whether the host is a phone, the only kind of device that the SDK's ad mediation runs on.</summary>
    bool IsMobile { get; }

    /// <summary>The installed build's number.</summary>
    int VersionCode { get; }

    void RestartApp();

    /// <summary>Composes a mail to support that ends in <paramref name="footer"/>, whose lines are joined by HTML breaks.</summary>
    void GotoEmail(string footer);

    /// <summary>Sends the game to the background, where the host can do that.</summary>
    void MoveTaskToBack();

    /// <summary>Asks for the device's advertising id, answering on the main thread. False when there is none to ask for.</summary>
    bool RequestAdvertisingId(Action<AdvertisingId> answer);
}

/// <summary>The host's answer. Its text hides the id, which follows the player across applications.</summary>
public readonly record struct AdvertisingId(string Id, bool TrackingEnabled, string Error)
{
    public override string ToString() => $"{Utils.MaskId(Id)} tracking:{TrackingEnabled} {Error}";
}
