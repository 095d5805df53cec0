using Microsoft.Data.Sqlite;

namespace Bramblewood.Engine.Tests;

public sealed class StoreTests : EngineTest
{
    [Fact]
    public void A_frames_writes_are_on_disk_when_it_ends_and_not_before()
    {
        Store.SetInt("coins", 5);
        Store.SetString("gone", "soon");
        Step();
        Store.Delete("gone");
        Step();
        Store.SetInt("coins", 6);

        using var other = NewRun();

        Assert.Equal((5, false), (Store.GetInt("coins"), Store.Has("gone")));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_saving_goes_on()
    {
        var path = Path.Combine(DataFolder, Store.FileName);
        var garbage = new string('x', 5000);
        File.WriteAllText(path, garbage);

        Store.SetInt("coins", 5);
        Runtime.Dispose();
        Runtime = NewRun();

        Assert.Equal(5, Store.GetInt("coins"));
        Assert.Equal(garbage, File.ReadAllText(path + ".damaged1"));
    }

    /// <summary>
    /// A flipped bit in an entry's value, or in its key so that the entry no longer has its name, passes the file's own checks.
    /// The entry comes back from the backup, the damaged text is kept, and the backup is not written over with it.
    /// </summary>
    /// <param name="flippedAt">Where in the row's "handfive" the bit is flipped: in the value, or in the key.</param>
    [Theory]
    [InlineData(5), InlineData(3)]
    public void An_entry_with_a_flipped_bit_comes_back_from_the_backup(int flippedAt)
    {
        Store.SetString("hand", "five");
        Store.SetString("purse", "ten");
        Runtime.Dispose();
        var path = Path.Combine(DataFolder, Store.FileName);
        var file = File.ReadAllBytes(path);
        file[file.AsSpan().IndexOf("handfive"u8) + flippedAt] ^= 1;
        File.WriteAllBytes(path, file);

        for (var start = 0; start < 2; start++)
        {
            Runtime = NewRun();
            Assert.Equal(("five", "ten"), (Store.GetString("hand"), Store.GetString("purse")));
            Assert.Equal(start == 0, Store.Damage.Restored.Count > 0);
            Assert.Empty(Store.Damage.Lost);
            Runtime.Dispose();
        }
        Runtime = NewRun();
    }

    [Fact]
    public void An_entry_damaged_in_both_copies_starts_anew_and_is_reported_lost()
    {
        Store.SetString("hand", "five");
        Runtime.Dispose();
        foreach (var path in new[] { Store.FileName, Store.BackupFileName }.Select(name => Path.Combine(DataFolder, name)))
        {
            var file = File.ReadAllBytes(path);
            file[file.AsSpan().IndexOf("five"u8)] ^= 1;
            File.WriteAllBytes(path, file);
        }

        Runtime = NewRun();

        Assert.False(Store.Has("hand"));
        Assert.Equal(["hand"], Store.Damage.Lost);
        Assert.Equal("give", Store.GetString(Store.DamagedKeyOf("hand")));
    }

    /// <summary>
    /// An entry gone from a file that has taken no write since its backup went with damage to the file, and comes back; one that
    /// the game deleted after the backup was written stays deleted, though the backup still holds it.
    /// </summary>
    [Fact]
    public void An_entry_missing_from_a_file_as_it_was_backed_up_comes_back_and_one_deleted_since_does_not()
    {
        Store.SetString("hand", "five");
        Store.SetString("purse", "ten");
        Runtime.Dispose();
        var place = new SqliteConnectionStringBuilder { DataSource = Path.Combine(DataFolder, Store.FileName), Pooling = false };
        using (var connection = new SqliteConnection(place.ToString()))
        {
            connection.Open();
            using var delete = new SqliteCommand("DELETE FROM entries WHERE key = 'hand'", connection);
            Assert.Equal(1, delete.ExecuteNonQuery());
        }

        Runtime = NewRun();
        Assert.Equal("five", Store.GetString("hand"));
        Assert.Equal(["hand"], Store.Damage.Restored);
        Store.Delete("purse");
        Step();
        Runtime.Abandon();
        Runtime = NewRun();

        Assert.Equal(("five", false, false), (Store.GetString("hand"), Store.Has("purse"), Store.Damage.IsAny));
    }

    /// <summary>The backup once counted the start's held writes before the database took them, so a kill in that frame looked like a lost journal.</summary>
    [Fact]
    public void A_kill_in_the_frame_that_releases_the_start_finds_the_save_sound()
    {
        Store.SetInt("coins", 5);
        Step();
        Runtime.Dispose();
        Runtime = NewRun();

        Store.Hold();
        Store.SetInt("coins", 6);
        Store.Release();
        Runtime.Abandon();
        Runtime = NewRun();

        Assert.Equal((6, false), (Store.GetInt("coins"), Store.Damage.IsAny));
    }

    /// <summary>The home board goes live on every trip home as well as at the start, and only the start's release has a backup to write.</summary>
    [Fact]
    public void Only_a_release_of_held_writes_writes_the_backup()
    {
        var backup = Path.Combine(DataFolder, Store.BackupFileName);
        Store.Hold();
        Store.SetInt("coins", 5);
        Store.Release();
        var written = File.GetLastWriteTimeUtc(backup);
        File.SetLastWriteTimeUtc(backup, written.AddHours(-1));

        Store.SetInt("coins", 6);
        Step();
        Store.Release();

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(backup));
        using var other = NewRun();
        Assert.Equal(6, Store.GetInt("coins"));
    }
}
