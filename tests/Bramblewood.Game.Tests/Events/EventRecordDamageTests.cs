using Bramblewood.Dev;
using Microsoft.Data.Sqlite;

namespace Bramblewood.Tests;

/// <summary>The events' records in the key-value store come back one by one from the backup, whatever befalls their entries.</summary>
public sealed class EventRecordDamageTests
{
    /// <summary>The rush's record with the visitor's run in it, what is still owed, the wardrobe and its new outfits' marks, the
    /// season, the pass, the jigsaw, the festivals, the fireflies, the returning player, the two mini-games, and the sums of the
    /// island's files.</summary>
    private static readonly string[] Records =
    [
        DataRush.NewSaveName,
        DataRushDue.SaveName,
        DataClothes.SaveName,
        DataClothesUpdateNotice.SaveName,
        DataSeason.SaveName,
        DataGrow.SaveName,
        DataPuzzle.SaveName,
        DataNewFestivalLimit.SaveName,
        DataFirefly.SaveName,
        DataRecallUser.SaveName,
        DataCircle.SaveName,
        DataDraw.SaveName,
        .. new[]
        {
            DataEventLand.SaveFileName,
            DataEventLandMapFull.SaveFileName,
            DataEventRule.SaveFileName,
            DataOutland.SaveFileName,
        }.Select(file => ByteFiles.SumsKeyOf($"{file}.dat")),
    ];

    public enum Damage
    {
        Truncated,
        Zeroed,
        FlippedBit,
        ReplacedByAnother,
        Deleted,
    }

    [Theory]
    [
        InlineData(Damage.Truncated),
        InlineData(Damage.Zeroed),
        InlineData(Damage.FlippedBit),
        InlineData(Damage.ReplacedByAnother),
        InlineData(Damage.Deleted)
    ]
    public void Each_damaged_or_deleted_event_record_comes_back_from_the_backup_and_what_was_left_of_it_is_kept(Damage damage)
    {
        using var game = Playthrough.AfterTutorial().SkipToEvent("Chest").WithLevel(DataRush.FirstLevel);
        game.Skip(TimeSpan.FromDays(1)).CloseAnnouncements().Settle();
        Assert.All(Records, key => Assert.True(Store.Has(key), $"{key} is not saved"));
        var before = Records.ToDictionary(key => key, key => Store.GetString(key));
        Assert.True(Store.Flush());

        game.KillAndRestart(whileDown: () => Wreck(game.DataFolder, before, damage));

        Assert.True(game.IsPlayable);
        Assert.All(Records, key => Assert.Contains(key, Store.Damage.Restored));
        Assert.All(Records, key => Assert.Equal(before[key], Store.GetString(key)));
        Assert.All(Records, key => Assert.Equal(damage != Damage.Deleted, Store.Has(Store.DamagedKeyOf(key))));

        // The start that put them back wrote its backup from the sound copies, so with the save itself gone as well they are
        // still there, and so is what the damage left.
        var damaged = Records.ToDictionary(key => key, key => Store.GetString(Store.DamagedKeyOf(key)));
        game.KillAndRestart(whileDown: () =>
        {
            foreach (var file in new[] { Store.FileName, $"{Store.FileName}-wal", $"{Store.FileName}-shm" })
                File.Delete(Path.Combine(game.DataFolder, file));
        });

        Assert.True(game.IsPlayable);
        Assert.All(Records, key => Assert.Equal(before[key], Store.GetString(key)));
        Assert.All(Records, key => Assert.Equal(damaged[key], Store.GetString(Store.DamagedKeyOf(key))));
    }

    private static void Wreck(string folder, Dictionary<string, string> records, Damage damage)
    {
        var place = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, Store.FileName), Pooling = false };
        using var connection = new SqliteConnection(place.ToString());
        connection.Open();
        foreach (var (key, value) in records)
        {
            if (damage == Damage.Deleted)
            {
                using var delete = new SqliteCommand("DELETE FROM entries WHERE key = $key", connection);
                delete.Parameters.AddWithValue("$key", key);
                Assert.Equal(1, delete.ExecuteNonQuery());
                continue;
            }
            var wreck = damage switch
            {
                Damage.Truncated => value[..(value.Length / 2)],
                Damage.Zeroed => new string('\0', value.Length),
                Damage.FlippedBit => value[..^2] + (char)(value[^2] ^ 1) + value[^1],
                _ => records.Values.First(other => other != value),
            };
            using var update = new SqliteCommand("UPDATE entries SET value = $value WHERE key = $key", connection);
            update.Parameters.AddWithValue("$key", key);
            update.Parameters.AddWithValue("$value", wreck);
            Assert.Equal(1, update.ExecuteNonQuery());
        }
    }
}
