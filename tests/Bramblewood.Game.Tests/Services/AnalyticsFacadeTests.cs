/*
 * Checks which analytics events are let through, how files are downloaded and stored, and how the
 * local event file is kept within its size. A BareRun sends its web requests to FileServer, which
 * answers from memory and notes each request. Tests put texts into Files, start the work, let the
 * run go on for a moment with Wait, and then compare the requests, the events or the files on
 * disk. xUnit builds the class anew for each case, so no requests or files carry over from one to
 * the next.
 */
using System.Net;
using Bramblewood.Offline;
using CorvaneSDK;

namespace Bramblewood.Tests;

public sealed class AnalyticsFacadeTests : IDisposable
{
    private const string OnlyCoins = """{"version":"1","keys":["coin_get"]}""";

    private readonly FileServer server = new();
    private readonly BareRun run;

    public AnalyticsFacadeTests()
    {
        run = new BareRun(http: server);
        GameSettings.Current.AnalyticsKeysHost = "keys.test";
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// With a sound list that names coin_get alone, ruby_get is held back and one event is sent. A
    /// page that is not JSON, a list without keys and a missing file must each leave both events
    /// on.
    /// </summary>
    [Theory]
    [InlineData(OnlyCoins, 1), InlineData("<html>", 2), InlineData("""{"version":"1"}""", 2), InlineData(null, 2)]
    public void Only_a_sound_list_of_keys_switches_events_off(string? list, int eventsSent)
    {
        server.Files["ta_keys.json"] = list;

        TAEvent.LoadEventConfig(isUpdate: false);
        run.Wait(1);
        TAEvent.SendEvent("coin_get");
        TAEvent.SendEvent("ruby_get");

        Assert.Equal(eventsSent, run.Analytics.Events.Count);
    }

    /// <summary>
    /// The version is compared exactly. "1" matches the cached list, so that list is used and no
    /// other is fetched, while the line break in "1\n" makes it differ and brings in the list that
    /// names ruby_get.
    /// </summary>
    [Theory]
    [InlineData("1", "ta_version.txt", "coin_get"), InlineData("1\n", "ta_version.txt ta_keys.json", "ruby_get")]
    public void The_cached_list_holds_until_its_version_changes(string version, string requests, string enabled)
    {
        Store.SetString("thinking_data_save", OnlyCoins);
        (server.Files["ta_version.txt"], server.Files["ta_keys.json"]) = (version, OnlyCoins.Replace("coin", "ruby"));

        TAEvent.LoadEventConfig(isUpdate: false);
        run.Wait(1);

        Assert.Equal(requests, string.Join(' ', server.Requests));
        Assert.Equal([enabled], new[] { "coin_get", "ruby_get" }.Where(TAEvent.IsEventEnabled));
    }

    [Fact]
    public void Downloads_are_joined_and_a_failing_one_is_dropped_after_its_retries()
    {
        server.Files["good"] = "text";
        List<string> answers = [];

        AssetDownloader.Instance.DownloadContent("https://files.test/bad", 0, retry: 3, answers.Add);
        AssetDownloader.Instance.DownloadFile("https://files.test/good", 0, retry: 3, answers.Add);
        AssetDownloader.Instance.DownloadContent("https://files.test/good", 0, retry: 3, answers.Add);
        run.Wait(1);

        // The bad address is asked once and then retried three times, and its callback is never
        // called. The two calls for the good address share one request, yet both get the path of
        // the stored file.
        Assert.Equal(["bad", "bad", "bad", "bad", "good"], server.Requests);
        Assert.Equal(["text", "text"], answers.Select(File.ReadAllText));
    }

    [Fact]
    public void A_downloaded_file_is_only_ever_whole_under_its_name_and_a_killed_game_s_drafts_are_cleared()
    {
        const string Address = "https://files.test/good";
        // A download is stored under the MD5 of its address, and its draft adds ".part". The
        // clearing must go by that form of name, since notes.part has the same ending and has to
        // stay.
        var path = Path.Combine(run.Folder, CorvaneUtils.Md5Sum(Address));
        var leftOver = Path.Combine(run.Folder, CorvaneUtils.Md5Sum("https://files.test/other") + ".part");
        var notOurs = Path.Combine(run.Folder, "notes.part");
        File.WriteAllText(leftOver, "half a pict");
        File.WriteAllText(notOurs, "mine");
        server.Files["good"] = "text";
        List<string> answers = [];

        AssetDownloader.Instance.DownloadFile(Address, 0, retry: 1, answers.Add);
        run.Wait(1);
        Assert.Equal([path], answers);
        Assert.Equal("text", File.ReadAllText(path));
        Assert.Equal((false, true, false), (File.Exists(leftOver), File.Exists(notOurs), File.Exists(path + ".part")));

        // A write that breaks off leaves the file that was there, and calls nobody.
        server.Files["good"] = "newer text";
        // A folder standing at the draft's path makes it impossible to write the draft there.
        Directory.CreateDirectory(path + ".part");
        AssetDownloader.Instance.DownloadFile(Address, 0, retry: 1, answers.Add);
        run.Wait(1);
        Assert.Single(answers);
        Assert.Equal("text", File.ReadAllText(path));
    }

    [Fact]
    public void The_analytics_file_stays_under_its_cap_and_keeps_the_newest_events()
    {
        const int Cap = 1000;
        using (
            var file = new AnalyticsFile(Runtime.Current.Host, Cap) { DynamicSuperProperties = () => new() { ["cur_level"] = 3 } }
        )
        {
            // Each line is over 40 bytes long, so 100 events far exceed the cap of 1000 and older
            // ones have to give way. The file is closed before it is measured.
            for (var i = 1; i <= 100; i++)
                file.Track("quest", new() { ["number"] = i });
        }

        Assert.All(Directory.GetFiles(run.Folder, "*.jsonl"), path => Assert.InRange(new FileInfo(path).Length, 1, Cap));
        Assert.EndsWith(
            """name":"quest","value":{"cur_level":3,"number":100}}""",
            File.ReadLines(Path.Combine(run.Folder, AnalyticsFile.FileName)).Last()
        );
    }

    /// <summary>The filter's host comes from the save or the settings, and once was asked over plain http with whatever it held.</summary>
    [Theory]
    [InlineData("keys.test", true), InlineData("keys.test/elsewhere?", false), InlineData("user@keys.test", false)]
    public void The_filter_is_asked_only_of_a_plain_host_and_over_https(string host, bool isAsked)
    {
        // The settings name keys.test as well, so the empty result for a refused host also shows
        // that there is no falling back to the settings.
        Store.SetString("thinking_domain_save", host);

        TAEvent.LoadEventConfig(isUpdate: false);
        run.Wait(1);

        Assert.Equal(isAsked ? ["https://keys.test/"] : [], server.Addresses.Select(address => address[..18]).Distinct());
    }

    [Theory]
    [InlineData("http://files.test/good", false), InlineData("https://files.test/good", true)]
    [InlineData("http://127.0.0.1/good", true), InlineData("ftp://files.test/good", false)]
    public void Downloads_and_the_ad_settings_come_only_from_addresses_that_can_be_trusted(string address, bool isAsked)
    {
        server.Files["good"] = "text";
        GameSettings.Current.ConfigServer = address[..^"good".Length];

        AssetDownloader.Instance.DownloadContent(address, 0, retry: 0, _ => { });
        new OrrinRemoteConfig(() => { }).Init();
        run.Wait(1);

        // Two requests are expected, one from the downloader and one from the ad settings. Plain
        // http passes for the loopback address alone among these cases.
        Assert.Equal(isAsked ? 2 : 0, server.Addresses.Count);
    }

    private sealed class FileServer : HttpMessageHandler
    {
        public Dictionary<string, string?> Files { get; } = [];

        public List<string> Requests { get; } = [];

        public List<string> Addresses { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Addresses.Add($"{request.RequestUri}");
            Requests.Add(Path.GetFileName($"{request.RequestUri}"));
            // Files are looked up by the last part of the address. A name that is absent or holds
            // null gives a 404, and the request has been noted by then, so failed tries are
            // counted too.
            var text = Files.GetValueOrDefault(Requests[^1]);
            return Task.FromResult(
                new HttpResponseMessage(text is null ? HttpStatusCode.NotFound : HttpStatusCode.OK)
                {
                    Content = new StringContent(text ?? ""),
                }
            );
        }
    }
}
