using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The patch, against a real server on this machine whose version 2 adds a file and changes a table.</summary>
public sealed class PatchTests : IDisposable
{
    private const string News = "news";
    private const float MostFrameSeconds = 0.005f;

    // Frames of at least the 2 ms slept before each: a hundred seconds of the game's time, as the fixed frames of 5 ms gave.
    private const int MostFrames = 50_000;

    private readonly HttpListener server = new();
    private readonly string address = $"http://127.0.0.1:{FreePort()}";
    private readonly byte[] file = Encoding.UTF8.GetBytes(new string('x', 1_300_000));
    private readonly byte[] table = Content.TableCipher.Encipher("""{"UserRateTips":32}""");
    private readonly List<string> shown = [];
    private Manifest? shipped;
    private string fileName = "news.txt";
    private byte[]? served;
    private int connectionsToDrop;

    public PatchTests()
    {
        served = file;
        server.Prefixes.Add($"{address}/");
        server.Start();
        _ = Serve();
    }

    public void Dispose() => server.Close();

    [Fact]
    public void A_newer_package_survives_dropped_connections_and_is_still_played_when_the_server_is_gone()
    {
        connectionsToDrop = 2;
        using var game = Launch();

        Assert.Equal(0, PlayThroughStart(game));
        // How far it has got when a frame first shows it depends on the machine; the whole size is always there.
        Assert.Contains(shown, text => text.EndsWith(" MB / 1.2 MB", StringComparison.Ordinal));
        Assert.Equal(file, Assets.ReadBytes(News, AssetKind.Data));
        Assert.Equal(RatePlace.LOTTO, GameConfigManager.Instance.OnGetGameConfig().UserRateTips);

        server.Stop();
        game.Restart();
        Assert.Equal(file, Assets.ReadBytes(News, AssetKind.Data));
    }

    [Fact]
    public void A_cached_file_that_was_changed_since_it_was_stored_is_fetched_again()
    {
        var folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;
        try
        {
            using (var first = Launch(folder))
                PlayThroughStart(first);
            var cached = Assert.Single(Directory.GetFiles(folder, fileName, SearchOption.AllDirectories));
            File.WriteAllBytes(cached, [.. file.Select(_ => (byte)'y')]);

            using var second = Launch(folder);
            Assert.Equal(0, PlayThroughStart(second));
            Assert.Equal(file, Assets.ReadBytes(News, AssetKind.Data));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("wrong hash"), InlineData("missing"), InlineData("escaping name")]
    public void A_bad_download_is_refused_and_the_third_failure_falls_back(string flaw)
    {
        served = flaw switch
        {
            "wrong hash" => [1, 2, 3],
            "missing" => null,
            _ => file,
        };
        fileName = flaw == "escaping name" ? "../news.txt" : fileName;
        using var game = Launch();

        Assert.Equal(3, PlayThroughStart(game));
        Assert.False(Assets.Exists(News));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "news.txt", SearchOption.AllDirectories));
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private Playthrough Launch(string? folder = null) =>
        Playthrough.Launch(
            new()
            {
                DataFolder = folder,
                Network = new SocketsHttpHandler { UseProxy = false },
                Prepare = _ =>
                {
                    shipped = Assets.Package.Manifest;
                    GameSettings.Current.AssetServer = GameSettings.Current.AssetFallbackServer = address;
                },
            }
        );

    /// <returns>How many failures the player had to confirm.</returns>
    private int PlayThroughStart(Playthrough game)
    {
        var failures = 0;
        var sinceLastFrame = Stopwatch.StartNew();
        for (var frame = 0; Scenes.Active != Init.SceneName && frame < MostFrames; frame++)
        {
            // Short frames, and none longer than the real time since the last, so that the game's time-outs, which count its own
            // time, never outrun the real network: frames of a fixed 5 ms, each after a sleep of 2, ran the game's clock at up to
            // 2.3 times the machine's, and a reply that the server was slow to give under load could miss its time-out.
            Thread.Sleep(2);
            var seconds = (float)Math.Min(sinceLastFrame.Elapsed.TotalSeconds, MostFrameSeconds);
            sinceLastFrame.Restart();
            shown.AddRange(game.Step(seconds).Texts());
            if (game.CanClick("btn_ok"))
            {
                game.Click("btn_ok");
                failures++;
            }
        }
        game.WaitUntilPlayable();
        return failures;
    }

    private async Task Serve()
    {
        while (server.IsListening)
        {
            var call = await server.GetContextAsync().ConfigureAwait(false);
            var name = call.Request.Url?.Segments[^1];
            if (name == "news.txt" && connectionsToDrop-- > 0)
            {
                call.Response.ContentLength64 = file.Length;
                call.Response.Abort();
            }
            else if (BodyOf(name) is { } body)
                call.Response.Close(body, willBlock: true);
            else
            {
                call.Response.StatusCode = 404;
                call.Response.Close();
            }
        }
    }

    private byte[]? BodyOf(string? name)
    {
        var added = new AssetEntry(News, AssetKind.Data, fileName, Convert.ToHexStringLower(SHA256.HashData(file)), file.Length);
        var changed = new AssetEntry(
            "GameConfig.json",
            AssetKind.Table,
            "table.bin",
            Convert.ToHexStringLower(SHA256.HashData(table)),
            table.Length
        );
        return name switch
        {
            PatchUpdater.VersionFile => Encoding.UTF8.GetBytes(
                Json.Write(
                    new
                    {
                        resultCode = "200",
                        packageVersion = "2",
                        defaultHostServer = address,
                    }
                )
            ),
            "manifest_2.json" => Encoding.UTF8.GetBytes(
                Json.Write(
                    new Manifest("2", [.. shipped?.Assets.Where(entry => entry.Name != changed.Name) ?? [], changed, added])
                )
            ),
            "table.bin" => table,
            _ => served,
        };
    }
}
