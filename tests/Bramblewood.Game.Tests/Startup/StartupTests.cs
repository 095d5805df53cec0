/*
 * Covers what a start of the game sets up, keeps and survives: a new player's values, the save,
 * log and language across restarts, a damaged table, the time server and the server folder. Most
 * tests play a headless game through Playthrough and shape each start with a Prepare callback,
 * which runs again on a restart and reads captured locals afresh. DamageTable and SaveFilesOf
 * serve the damaged table test, and TimeServer stands in for the network's clock. The message test
 * needs no game and drives EventManager by hand in a BareRun.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public class StartupTests
{
    [Fact]
    public void A_new_player_starts_with_full_energy_and_two_workers()
    {
        using var game = Playthrough.NewGame();

        var user = DataUser.Instance.dataUserSave;
        // Current and full values are compared together: 78 of 78 energy and 2 of 2 workers.
        Assert.Equal((78, 78, 2, 2), (user.curEnergy, user.energy, user.curWorker, user.worker));
        Assert.Equal((true, 1, DataUser.VERSION), (user.isFirstDay, user.LevelActiveDays, user.version));
        // Looks into the stored text and not the object in memory, which shows that the new player
        // has been saved, and pins the form in which the camera's place is written.
        Assert.Contains("""gameCameraPos":{"x":-383.204,"y":-700.0,"z":-3000.0}""", Store.GetString(DataUser.DataUserSaveName));
    }

    [Fact]
    public void The_game_starts_again_as_it_was_left_with_a_new_log()
    {
        using var game = Playthrough.NewGame();
        DataUser.Instance.UpdateCoin(120);
        DataUser.Instance.SetLandGameCameraPos(new Vector2(10, 20));
        DataSetting.Instance.SetMusic(false);
        Log.Error("from the first start");
        // The minute comes from the game's own clock and is fixed; the seconds are left open
        // because the start takes some of them.
        Assert.Matches(@"2026-03-02 09:00:\d\d: from the first start", ReadShared(LOG.FilePath));

        game.Restart();

        Assert.Equal(
            (120, new Vector2(10, 20), false),
            (DataUser.Instance.dataUserSave.coin, DataUser.Instance.GetLandGameCameraPos(), DataSetting.Instance.GetMusic())
        );
        // The restart begins an empty log and moves the former one to the first earlier path, so
        // the line must be gone from one and present in the other.
        Assert.DoesNotContain("from the first start", ReadShared(LOG.FilePath));
        Assert.Contains("from the first start", ReadShared(LogToFile.EarlierPath(LOG.FilePath, 1)));
    }

    [Fact]
    public void The_default_language_holds_until_the_player_chooses_one()
    {
        var defaultLanguage = "English";
        // The callback captures the variable and not its value, so the assignment further down
        // reaches the next start.
        using var game = Playthrough.NewGame(
            new() { Prepare = host => host.Service<GameSettings>().DefaultLanguage = defaultLanguage }
        );
        Assert.Equal("English", Localization.Language);

        defaultLanguage = "Chinese (Simplified)";
        game.Restart();
        // The default is not stored as a choice, or English would have held here. The setting's
        // "Chinese (Simplified)" comes out as the language named "Simplified".
        Assert.Equal("Simplified", Localization.Language);

        // Two restarts show that the choice outlives being loaded and saved again, with the
        // default still set to Chinese.
        Localization.Language = "French";
        game.Restart().Restart();
        Assert.Equal("French", Localization.Language);
    }

    [Fact]
    public void A_damaged_table_stops_the_start_with_a_way_on_and_leaves_the_save_as_it_was()
    {
        var folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;
        var isDamaged = false;
        var options = new PlayOptions { DataFolder = folder, Prepare = _ => DamageTable("Constants", isDamaged) };
        using (var first = Playthrough.NewGame(options))
            DataUser.Instance.UpdateCoin(120);
        var saves = SaveFilesOf(folder);

        // Set between the two games, so that the first one writes a sound save and the next start
        // meets the damage.
        isDamaged = true;
        using (var failed = Playthrough.Launch(options).WaitUntil(() => LoadingFailure.HasFailed))
        {
            failed.Wait(5);
            Assert.StartsWith("Bramblewood could not finish loading.", failed.TextOf("LoadingFailed"));
            Assert.Contains(failed.Complaints, line => line.Contains("LoadTables") && line.Contains("'Constants' is damaged"));
            // Quitting shows up as a request on the runtime, which the test can read without its
            // own process ending.
            failed.Click("QuitBtn");
            Assert.Equal(ExitRequest.Quit, failed.Runtime.Exit);
        }
        // Taken apart because a tuple's own equality would compare the array and the dictionary by
        // reference, and two separate readings would never be equal.
        var (database, backup) = SaveFilesOf(folder);
        Assert.Equal(saves.Database, database);
        Assert.Equal(saves.Backup, backup);

        // The table is still damaged at this launch, so it fails too; the mending happens while
        // the failure is on screen, to try the other button.
        using (var game = Playthrough.Launch(options).WaitUntil(() => LoadingFailure.HasFailed))
        {
            isDamaged = false;
            game.Click("RetryBtn").WaitUntilPlayable();
            Assert.Equal(120, game.Player.coin);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_silent_time_server_holds_the_start_up_for_three_seconds()
    {
        using var game = Playthrough.Launch(new() { Prepare = host => host.Provide<INetworkTime>(new TimeServer(null)) });

        // Just short of the three seconds: the start must still be waiting here, and then go on by
        // itself with the device's time.
        game.Wait(2.9);
        Assert.False(TimeManager.Instance.IsTimeInitialized);
        game.WaitUntilPlayable();

        Assert.InRange(game.Clock.Now.ToUnixTimeSeconds() - Utils.GetTimeStamp(), -1, 1);
    }

    [Fact]
    public void The_time_server_is_trusted_over_the_device()
    {
        var served = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        using var game = Playthrough.NewGame(new() { Prepare = host => host.Provide<INetworkTime>(new TimeServer(served)) });

        // A day on the device's clock would put the time 86,400 seconds ahead if the game followed
        // it; the check allows 60.
        game.Clock.Advance(TimeSpan.SecondsPerDay);

        Assert.InRange((Utils.LocalNow - served).TotalSeconds, 0, 60);
    }

    [Fact]
    public void A_clock_moved_in_the_background_is_put_right_by_the_server_and_never_set_back_without_it()
    {
        var served = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        var server = new TimeServer(served);
        using var game = Playthrough.NewGame(new() { Prepare = host => host.Provide<INetworkTime>(server) });

        // The half second after the return gives the game time to ask the server again and take
        // its answer.
        game.Skip(TimeSpan.FromDays(1)).Wait(0.5);
        Assert.InRange((Utils.LocalNow - served).TotalSeconds, 0, 60);

        // The same server object now falls silent, so the game must get by without it. The device
        // goes back two hours, yet the time may move on just by the 4 seconds waited, with up to 2
        // to spare; following the device would give about -7196.
        server.Time = null;
        var before = Utils.GetTimeStamp();
        game.Skip(TimeSpan.FromHours(-2)).Wait(4);
        Assert.InRange(Utils.GetTimeStamp() - before, 4, 6);
    }

    [Fact]
    public void Messages_reach_the_newest_listener_first_and_posted_ones_wait_a_frame()
    {
        using var run = new BareRun();
        List<string> heard = [];
        var group = new EventGroup();
        EventManager.AddListener<PatchEventMessageDefine.LoadingConfig>(_ => heard.Add("old"));
        group.AddListener<PatchEventMessageDefine.LoadingConfig>(_ =>
        {
            // The listener removes itself while the message is still being handed round, and the
            // older one must hear it all the same.
            heard.Add("new");
            group.RemoveAllListener();
        });

        // Sending reaches both listeners at once, newest first. The posted message stays queued
        // through an Update in the same frame and arrives after the next Step, when just "old" is
        // left to hear it.
        PatchEventDispatcher.SendLoadingConfigMsg();
        EventManager.PostMessage(new PatchEventMessageDefine.LoadingConfig());
        EventManager.Update();
        Assert.Equal(["new", "old"], heard);

        run.Step();
        EventManager.Update();
        Assert.Equal(["new", "old", "old"], heard);
    }

    /// <summary>Replaces a table of the shipped package with bytes that no key deciphers.</summary>
    private static void DamageTable(string table, bool isDamaged)
    {
        if (!isDamaged)
            return;

        // Held in a local so that the lambda asks the shipped package for the other paths;
        // Assets.Package is about to become the replacement.
        var shipped = Assets.Package;
        var damaged = Path.Combine(Runtime.Current.Host.DataFolder, "damaged-table");
        // The cast keeps the low eight bits, so index 37 gives 259 and is stored as 3. The bytes
        // are the same on each run.
        File.WriteAllBytes(damaged, [.. Enumerable.Range(0, 300).Select(index => (byte)(index * 7))]);
        Assets.Package = new AssetPackage(
            shipped.Manifest,
            entry =>
                entry is { Kind: AssetKind.Table } && entry.Name == $"{table}.json"
                    ? damaged
                    : shipped.Find(entry.Name, entry.Kind)!.Path
        );
    }

    /// <summary>The database byte for byte, and what its backup holds, in whatever order it was written.</summary>
    private static (byte[] Database, SortedDictionary<string, string> Backup) SaveFilesOf(string folder) =>
        (
            File.ReadAllBytes(Path.Combine(folder, Store.FileName)),
            Newtonsoft.Json.JsonConvert.DeserializeObject<SortedDictionary<string, string>>(
                File.ReadAllText(Path.Combine(folder, Store.BackupFileName))
            )!
        );

    [Theory]
    [InlineData("", "servers"), InlineData("shared", "shared")]
    public void A_relative_server_folder_lies_within_the_data_folder(string setting, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;
        // The setting has to be on disk first, since ServerFolder is given nothing but the data
        // folder to work from.
        File.WriteAllText(Path.Combine(folder, GameSettings.FileName), Json.Write(new { ServerFolder = setting }));

        Assert.Equal(Path.GetFullPath(Path.Combine(folder, expected)), GameApp.ServerFolder(folder));
        Directory.Delete(folder, recursive: true);
    }

    private static string ReadShared(string path)
    {
        // Shares the file for writing too, because the running game may still hold its log open
        // and a stricter open could be refused.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>Answers with a time, or never.</summary>
    private sealed class TimeServer(DateTime? time) : INetworkTime
    {
        /// <summary>
        /// Can be changed during a test; a request looks at it when it is made.
        /// </summary>
        public DateTime? Time { get; set; } = time;

        /// <summary>
        /// With no time set, the task never completes and does not heed the token either, so the
        /// caller has to stop waiting by itself.
        /// </summary>
        public Task<DateTime?> RequestAsync(CancellationToken giveUp) =>
            Time is null ? new TaskCompletionSource<DateTime?>().Task : Task.FromResult(Time);
    }
}
