/*
 * Answers the game's requests to its host application from the run's settings and runtime, and
 * declines what it does not offer.
 */
namespace Bramblewood.Offline;

/// <summary>The host application on a desktop.</summary>
public sealed class DesktopActivity(Host host) : IHostActivity
{
    public bool IsMobile => false;

    public int VersionCode => Settings.VersionCode;

    private GameSettings Settings => host.Service<GameSettings>();

    public void RestartApp() => Runtime.Current.Exit = ExitRequest.Restart;

    public void GotoEmail(string footer)
    {
        Links.Mail(Settings.SupportAddress, "Bramblewood", "\r\n\r\n" + footer.Replace("<br>", "\r\n"));
    }

    public void MoveTaskToBack() { }

    /// <summary>
    /// False comes back at once, and the callback is never called.
    /// </summary>
    public bool RequestAdvertisingId(Action<AdvertisingId> answer) => false;
}
