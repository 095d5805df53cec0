namespace Bramblewood.Offline;

/// <summary>
/// Stands in for the campaign that mails a lapsed player a link to come back: it keeps the local date of every run, and a run three
/// or more days after the one before it starts from that link.
/// </summary>
internal static class RecallSender
{
    public const int DaysAway = 3;

    private const string FileName = "recall-sender.json";

    /// <returns>The link for this run, or empty.</returns>
    public static string LinkForThisRun(string serverFolder, TimeProvider clock, GameSettings settings)
    {
        Directory.CreateDirectory(serverFolder);
        var file = new JsonFile<LastRun>(Path.Combine(serverFolder, FileName));
        var today = clock.GetLocalNow().Date;
        var away = file.Value.Date is { } last ? (today - last).Days : 0;
        file.Value.Date = today;
        file.Save();
        return away >= DaysAway ? $"https://{settings.DeepLinkHost}/?type=recall3day" : "";
    }

    private sealed class LastRun
    {
        public DateTime? Date;
    }
}
