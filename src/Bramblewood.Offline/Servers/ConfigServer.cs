namespace Bramblewood.Offline;

/// <summary>
/// Stands in for the configuration host. Event schedules are absolute dates, so <see cref="EventCalendar"/> rolls them forward
/// from the clock; an operator's own settings, by key, go in "remote-settings.json" and win over the calendar's.
/// </summary>
internal sealed class ConfigServer(string folder, TimeProvider clock)
{
    /// <returns>Null for a path that the host does not have.</returns>
    public string? Answer(string path)
    {
        if (path.EndsWith(CorvaneSDK.OrrinRemoteConfig.DocumentPath, StringComparison.Ordinal))
            return null;

        var published = Publish();
        if (path.EndsWith(RemoteConfigManagerCN.VersionListPath, StringComparison.Ordinal))
            return Json.Write(new Dictionary<string, int> { [RemoteConfigManagerCN.DocumentName] = published.Version });

        return path.EndsWith($"/{RemoteConfigManagerCN.DocumentName}_{published.Version}.json", StringComparison.Ordinal)
            ? published.Document
            : null;
    }

    /// <summary>Raises the version whenever the document changes, and never below one that a lost folder may have handed out.</summary>
    private Publication Publish()
    {
        Directory.CreateDirectory(folder);
        var last = new JsonFile<Publication>(Path.Combine(folder, "published-settings.json"));
        var document = Json.Write(
            Settings().ToDictionary(setting => setting.Key, setting => new RemoteData(new() { ["value"] = setting.Value }))
        );
        if (document != last.Value.Document)
        {
            (last.Value.Version, last.Value.Document) = (
                Math.Max(last.Value.Version + 1, (int)(clock.GetUtcNow().UtcDateTime - EventCalendar.Epoch).TotalMinutes),
                document
            );
            last.Save();
        }
        return last.Value;
    }

    /// <summary>The operator's own settings, then the calendar's rows that they leave out.</summary>
    private Dictionary<string, string> Settings()
    {
        var settings = new JsonFile<Dictionary<string, string>>(Path.Combine(folder, "remote-settings.json")).Value;
        foreach (var (key, value) in EventCalendar.Publish(clock.GetLocalNow().DateTime, EventCalendar.IsOff(folder)))
            settings.TryAdd(key, value);
        return settings;
    }

    private sealed class Publication
    {
        public int Version;
        public string Document = "";
    }
}
