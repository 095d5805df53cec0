using System.ComponentModel;
using System.Diagnostics;
using Bramblewood.Offline;

namespace Bramblewood.Desktop;

/// <summary>Shows reminders through the desktop's own notification service.</summary>
internal sealed class SystemNotifications(string program) : INotificationPresenter
{
    /// <summary>The presenter for this desktop; none where notify-send is not installed.</summary>
    public static SystemNotifications? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Where(Path.IsPathRooted)
            .Select(folder => Path.Combine(folder, "notify-send"))
            .Where(File.Exists)
            .Select(program => new SystemNotifications(program))
            .FirstOrDefault();

    public void Show(LocalNotification notification)
    {
        try
        {
            using var process = Process.Start(program, ["--app-name=Bramblewood", "--", notification.Title, notification.Body]);
        }
        catch (Win32Exception failure)
        {
            // The game's log belongs to the main thread.
            Console.Error.WriteLine($"A reminder could not be shown: {failure.Message}");
        }
    }
}
