/*
 * Checks how saves survive damage, erasure, a killed process and failed writes, and that the
 * binary records keep their byte layout. The tests of text records spoil or change the Store in a
 * running game, restart it and look at what was loaded. The byte file tests need no played game
 * and use a BareRun with its own folder, while the layout tests call MemoryPack directly.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;
using MemoryPack;

namespace Bramblewood.Tests;

public class RecordStoreTests
{
    /// <summary>
    /// The cases are a text cut short, a value of the wrong type, an array in place of an object,
    /// and a literal null. Sound must come back as true, its default, even where the cut text says
    /// false.
    /// </summary>
    [Theory]
    [InlineData("""{"sound":false,"mus"""), InlineData("""{"sound":"loud"}"""), InlineData("[1]"), InlineData("null")]
    public void A_damaged_record_is_kept_aside_and_starts_anew_alone(string damaged)
    {
        using var game = Playthrough.NewGame();
        DataUser.Instance.UpdateCoin(7);
        Store.SetString(DataSetting.SaveName, damaged);

        game.Restart();

        Assert.Equal((true, 7), (DataSetting.Instance.GetGameSound(), DataUser.Instance.dataUserSave.coin));
        Assert.Equal(damaged, Store.GetString(Store.DamagedKeyOf(DataSetting.SaveName)));
        Assert.Contains(game.Complaints, line => line.Contains(DataSetting.SaveName));
    }

    [Fact]
    public void An_erased_save_is_not_written_back_on_the_way_out()
    {
        using var game = Playthrough.NewGame();
        DataUser.Instance.UpdateCoin(7);

        Store.DeleteAll();
        // The seal comes after the erasure and before the next change, so neither that coin nor
        // the old 7 may reach the store as the game closes.
        GameSaveData.Instance.Seal();
        DataUser.Instance.UpdateCoin(1);
        game.Restart();

        Assert.Equal(0, DataUser.Instance.dataUserSave.coin);
    }

    [Fact]
    public void A_kill_keeps_what_the_last_frame_saved_and_writes_nothing_more()
    {
        using var game = Playthrough.NewGame().Restart();
        var (coins, backup) = (game.Player.coin, Path.Combine(game.DataFolder, Store.BackupFileName));
        var backedUp = File.ReadAllBytes(backup);
        DataUser.Instance.UpdateCoin(120);
        // This frame saves the 120 coins. The 5 added after it never get a frame, so they must be
        // lost with the kill.
        game.Step();
        DataUser.Instance.UpdateCoin(5);

        game.KillAndRestart(whileDown: () =>
        {
            Assert.Equal(backedUp, File.ReadAllBytes(backup));
            // SQLite removes its write-ahead log when the last connection closes cleanly, so
            // finding it here shows that the store was not closed.
            Assert.True(File.Exists(Path.Combine(game.DataFolder, $"{Store.FileName}-wal")));
            var events = File.ReadAllText(Path.Combine(game.DataFolder, AnalyticsFile.FileName));
            Assert.DoesNotContain("ta_app_end", events[events.LastIndexOf("ta_app_start")..]);
        });

        Assert.Equal(coins + 120, game.Player.coin);
    }

    [Fact]
    public void Byte_writes_land_in_call_order_and_keep_a_backup()
    {
        using var run = new BareRun();
        var (temporary, path) = (Path.Combine(run.Folder, "a_temp.dat"), Path.Combine(run.Folder, "a.dat"));
        Assert.Null(GameSaveData.Instance.ReadBytes(path));

        // All twenty writes share one temporary path, so they must run one after another. The file
        // ends with 20, the backup holds the write before it, 19, and the temporary file is gone.
        for (byte content = 1; content <= 20; content++)
            GameSaveData.Instance.SaveBytes(temporary, path, [content]);

        Assert.Equal([20], GameSaveData.Instance.ReadBytes(path));
        Assert.Equal([19], File.ReadAllBytes(path + ".bak"));
        Assert.False(File.Exists(temporary));
    }

    [Fact]
    public void A_failed_byte_write_is_reported_and_leaves_the_file_alone()
    {
        using var run = new BareRun();
        var path = Path.Combine(run.Folder, "a.dat");
        File.WriteAllBytes(path, [1]);

        // The temporary file's folder does not exist, so the write fails before the real file is
        // touched.
        GameSaveData.Instance.SaveBytesSync(Path.Combine(run.Folder, "missing", "a_temp.dat"), path, [2]);
        run.Step();

        Assert.Equal([1], File.ReadAllBytes(path));
        Assert.Equal("save_file_error", Assert.Single(run.Analytics.Named("purchase_deubg"))["change_type"]);
    }

    [Fact]
    public void Byte_records_keep_their_layout()
    {
        // An object starts with its member count. A string follows as the complement of its UTF-8
        // byte count, its UTF-16 length and its bytes: "Fog 9_1" has 7 bytes, and ~7 is F8FFFFFF.
        // "é" has 2 bytes but 1 character, hence FDFFFFFF and 1.
        AssertLayout("02 F8FFFFFF 07000000 466F6720395F31 00000000", new AreaState { areaId = "Fog 9_1" });
        AssertLayout(
            "03 FCFFFFFF 03000000 434831 03000000 01",
            new Collection
            {
                obid = "CH1",
                id = 3,
                isRewarded = true,
            }
        );
        AssertLayout(
            "04 FDFFFFFF 01000000 C3A9 00000000 00000000 01000000 02 00000000 05000000",
            new Rule("é", "", [], [new("", 5)])
        );
        AssertLayout("01000000 FF", new List<Collection?> { null });
    }

    [Fact]
    public void An_older_byte_record_is_read_and_a_newer_one_refused()
    {
        // The older record has one member, so fogStatus keeps its default of 0. The newer one
        // below claims four members where Collection has three, and MemoryPack refuses it.
        var older = MemoryPackSerializer.Deserialize<AreaState>(Bytes("01 01000000 4100"));

        Assert.Equal(("A", 0), (older?.areaId, older?.fogStatus));
        Assert.Throws<MemoryPackSerializationException>(() =>
            MemoryPackSerializer.Deserialize<Collection>(Bytes("04 00000000 00000000 00 00"))
        );
    }

    private static void AssertLayout<T>(string hex, T record)
    {
        Assert.Equal(Bytes(hex), MemoryPackSerializer.Serialize(record));
        Assert.Equivalent(record, MemoryPackSerializer.Deserialize<T>(Bytes(hex)), strict: true);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
