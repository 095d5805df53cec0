using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class DamagedSaveTests : IDisposable
{
    private const int Coins = 77;
    private const int StartedWith = 88;
    private const int Last = 99;
    private const int PageBytes = 4096;

    private readonly string folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;

    private readonly int pieces;

    public DamagedSaveTests()
    {
        using var game = Playthrough.AfterTutorial(Options).WithPiece("A3", Cell.Meadow);
        DataUser.Instance.UpdateCoin(Coins - game.Player.coin);
        pieces = game.Board.GetAllPieces().Count;
    }

    public enum Damage
    {
        Halved,
        Emptied,
        Zeroed,
        Deleted,
    }

    private PlayOptions Options => new() { DataFolder = folder };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(Damage.Halved), InlineData(Damage.Emptied), InlineData(Damage.Zeroed), InlineData(Damage.Deleted)]
    public void Damage_to_any_one_file_costs_no_progress(Damage damage)
    {
        foreach (var path in Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != Playthrough.ClockFileName))
        {
            var wreck = Wreck(File.ReadAllBytes(path), damage);
            File.Delete(path);
            if (wreck is not null)
                File.WriteAllBytes(path, wreck);

            AssertProgressIsKept();
            if (wreck is [_, ..] && Path.GetFileName(path).StartsWith(Store.FileName))
                Assert.Equal(wreck, File.ReadAllBytes(path + ".damaged1"));
        }
    }

    [Fact]
    public void A_zeroed_page_anywhere_in_the_database_costs_no_progress()
    {
        var path = Path.Combine(folder, Store.FileName);
        var sound = File.ReadAllBytes(path);
        for (var start = 0; start < sound.Length; start += PageBytes)
        {
            byte[] wreck = [.. sound];
            wreck.AsSpan(start, PageBytes).Clear();
            File.WriteAllBytes(path, wreck);

            AssertProgressIsKept();
        }
    }

    /// <summary>
    /// A bit flipped inside the board's record leaves the file passing every check of its own: a letter that still reads as a
    /// piece of no kind, or a quote that no longer reads at all. Either comes back from the backup, which keeps its sound copy;
    /// a record that started anew would rebuild the island from its starting layout.
    /// </summary>
    [Theory]
    [InlineData("A3", 0), InlineData("\"A3", 0), InlineData("DataMapSave{\"", 12)]
    public void One_flipped_bit_in_the_boards_record_is_put_back_from_the_backup_and_told(string near, int offset)
    {
        var path = Path.Combine(folder, Store.FileName);
        var file = File.ReadAllBytes(path);
        // Earlier copies of the record may linger in free pages: the bit is flipped in each, the live one among them.
        var flipped = new HashSet<int>();
        for (
            var record = IndexOf(file, "DataMapSave{", from: 0);
            record >= 0;
            record = NextIndexOf(file, "DataMapSave{", record + 1)
        )
        {
            if (NextIndexOf(file, near, record) is >= 0 and var at && flipped.Add(at + offset))
                file[at + offset] ^= 1;
        }
        File.WriteAllBytes(path, file);

        for (var start = 0; start < 2; start++)
        {
            using var game = Playthrough.NewGame(Options).Wait(3);
            Assert.Equal((Coins, 1, pieces), (game.Player.coin, game.Count("A3"), game.Board.GetAllPieces().Count));
            Assert.Equal(start == 0, game.Texts().Contains(Localization.Get(SaveNotices.RestoredKey)));
        }
    }

    /// <summary>A folder where a file of the save should be once left the window black for ever, with nothing in the log.</summary>
    [Theory]
    [InlineData($"{Store.FileName}-wal"), InlineData($"{Store.FileName}-shm"), InlineData(Store.FileName)]
    public void A_folder_in_place_of_a_file_of_the_save_is_moved_aside_and_costs_no_progress(string name)
    {
        var path = Path.Combine(folder, name);
        File.Delete(path);
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        AssertProgressIsKept();
        Assert.True(Directory.Exists(path + ".damaged1"));
        using var game = Playthrough.NewGame(Options);
        DataUser.Instance.UpdateCoin(1);
        game.Restart();
        Assert.Equal(Coins + 1, game.Player.coin);
    }

    /// <summary>With the save and its backup both folders, the game once began anew in silence, and could never save.</summary>
    [Fact]
    public void With_both_copies_unusable_the_game_says_so_begins_anew_and_saves()
    {
        foreach (var path in new[] { Store.FileName, Store.BackupFileName }.Select(name => Path.Combine(folder, name)))
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }

        using var game = Playthrough.NewGame(Options).Wait(3);
        Assert.Contains(Localization.Get(SaveNotices.LostKey), game.Texts());
        Assert.Contains(game.Complaints, line => line.Contains("Neither the save nor its backup could be read"));
        DataUser.Instance.UpdateCoin(Coins - game.Player.coin);
        game.Restart();
        Assert.Equal(Coins, game.Player.coin);
    }

    /// <summary>A save that is a link to nowhere, as to a drive that is not there, is left alone and stops the start with a way on.</summary>
    [Fact]
    public void A_save_that_cannot_be_opened_stops_the_start_says_why_in_the_log_and_goes_on_once_mended()
    {
        var path = Path.Combine(folder, Store.FileName);
        var moved = path + ".elsewhere";
        File.Move(path, moved);
        File.CreateSymbolicLink(path, Path.Combine(folder, "unplugged", Store.FileName));

        using var game = Playthrough.Launch(Options).WaitUntil(() => LoadingFailure.HasFailed).Wait(1);
        Assert.StartsWith("Bramblewood could not finish loading.", game.TextOf("LoadingFailed"));
        Assert.True(game.CanClick("RetryBtn") && game.CanClick("QuitBtn"));
        using (var log = new StreamReader(File.Open(LOG.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
            Assert.Contains("The save cannot be opened: The save is a link to", log.ReadToEnd());
        Assert.NotNull(new FileInfo(path).LinkTarget);

        File.Delete(path);
        File.Move(moved, path);
        game.Click("RetryBtn").WaitUntilPlayable();
        Assert.Equal((Coins, 1), (game.Player.coin, game.Count("A3")));
    }

    /// <summary>
    /// Killed twice in a row, a game has its last two runs only in the database's journal, and its backup holds what the last
    /// run started from. Whatever one file suffers, the game starts with no less than the backup, and keeps each damaged save.
    /// </summary>
    [Theory]
    [InlineData(Damage.Halved), InlineData(Damage.Emptied), InlineData(Damage.Zeroed), InlineData(Damage.Deleted)]
    public void Damage_to_any_one_file_of_a_killed_game_costs_no_more_than_the_journal(Damage damage)
    {
        var killed = KilledWith(KilledWith(folder, StartedWith), Last);
        var files = Directory
            .GetFiles(killed, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(killed, path));
        foreach (var file in files.Where(file => file != Playthrough.ClockFileName))
        {
            var copy = CopyOf(killed);
            var path = Path.Combine(copy, file);
            var wreck = Wreck(File.ReadAllBytes(path), damage);
            File.Delete(path);
            if (wreck is not null)
                File.WriteAllBytes(path, wreck);

            using (var game = Playthrough.NewGame(new PlayOptions { DataFolder = copy }))
            {
                var least = file is Store.FileName or $"{Store.FileName}-wal" ? StartedWith : Last;
                Assert.True(game.Player.coin >= least && game.Player.coin <= Last, $"{file} {damage}: {game.Player.coin} coins");
                Assert.Equal(1, game.Count("A3"));
                Assert.DoesNotContain(game.Complaints, line => line.Contains("could not be saved"));
            }
            if (wreck is [_, ..] && file is Store.FileName or $"{Store.FileName}-wal" or Store.BackupFileName)
                Assert.True(
                    Directory.GetFiles(copy).Any(kept => File.ReadAllBytes(kept).SequenceEqual(wreck)),
                    $"{file} {damage} was not kept: {string.Join(", ", Directory.GetFiles(copy).Select(Path.GetFileName))}"
                );
            Directory.Delete(copy, recursive: true);
        }
        Directory.Delete(killed, recursive: true);
    }

    /// <summary>Copies the folder, plays on it until the coins are set, and takes the files as a killed game would leave them.</summary>
    private static string KilledWith(string from, int coins)
    {
        var playing = CopyOf(from);
        string left;
        using (var game = Playthrough.NewGame(new PlayOptions { DataFolder = playing }))
        {
            DataUser.Instance.UpdateCoin(coins - game.Player.coin);
            game.Step();
            Assert.True(File.Exists(Path.Combine(playing, $"{Store.FileName}-wal")));
            left = CopyOf(playing);
        }
        Directory.Delete(playing, recursive: true);
        return left;
    }

    private static string CopyOf(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("bramblewood-").FullName;
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
        return copy;
    }

    private static int NextIndexOf(byte[] file, string text, int from) =>
        file.AsSpan(from).IndexOf(System.Text.Encoding.UTF8.GetBytes(text)) is >= 0 and var at ? from + at : -1;

    private static int IndexOf(byte[] file, string text, int from)
    {
        var at = file.AsSpan(from).IndexOf(System.Text.Encoding.UTF8.GetBytes(text));
        Assert.True(at >= 0, $"'{text}' is not in the file");
        return from + at;
    }

    private static byte[]? Wreck(byte[] content, Damage damage) =>
        damage switch
        {
            Damage.Halved => content[..(content.Length / 2)],
            Damage.Emptied => [],
            Damage.Zeroed => new byte[content.Length],
            _ => null,
        };

    private void AssertProgressIsKept()
    {
        using var game = Playthrough.NewGame(Options);
        Assert.Equal((Coins, 1), (game.Player.coin, game.Count("A3")));
        Assert.DoesNotContain(game.Complaints, line => line.Contains("could not be saved"));
    }
}
