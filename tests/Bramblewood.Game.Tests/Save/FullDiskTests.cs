using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>A full disk once left the game playing as if it saved, and a quit lost the session.</summary>
public sealed class FullDiskTests
{
    private const float SecondsToRetry = 6;

    [Theory]
    [InlineData(false), InlineData(true)]
    public void On_a_full_disk_the_player_is_told_once_and_play_is_saved_once_there_is_room(bool isFullAtStart)
    {
        using var disk = new SmallDisk();
        var options = new PlayOptions { DataFolder = disk.Folder };
        using (Playthrough.AfterTutorial(options)) { }
        if (isFullAtStart)
            disk.Fill();

        using var game = Playthrough.NewGame(options);
        disk.Fill();
        var coins = game.Player.coin;
        DataUser.Instance.UpdateCoin(5);
        Assert.Equal([Failing], game.Wait(3).Texts().Where(text => text == Failing));

        game.Click("UIMessageBoxEx/OKBtn");
        DataUser.Instance.UpdateCoin(5);
        Assert.DoesNotContain(Failing, game.Wait(2 * SecondsToRetry).Texts());

        disk.Free();
        game.Wait(SecondsToRetry).KillAndRestart();
        Assert.Equal(coins + 10, game.Player.coin);
    }

    /// <summary>
    /// A trip to the island and home again on a full disk writes none of the island's files, and leaves each file and its backup
    /// as they were, so that the next start, once there is room, reads them as sound.
    /// </summary>
    [Fact]
    public void A_trip_on_a_full_disk_says_so_and_leaves_the_island_files_and_their_backups_as_they_were()
    {
        using var disk = new SmallDisk();
        using var game = Playthrough
            .AfterTutorial(new() { DataFolder = disk.Folder })
            .WithLevel(6)
            .RiseTo(7)
            .Restart()
            .CloseAnnouncements();
        game.TravelByPortal().WaitUntilIslandWritten().TravelByPortal().WaitUntilIslandWritten();
        var files = Directory.GetFiles(disk.Folder, "*.dat*").ToDictionary(path => path, File.ReadAllBytes);
        Assert.Contains(files.Keys, path => path.EndsWith($"{DataEventLand.SaveFileName}.dat.bak", StringComparison.Ordinal));

        disk.Fill();
        game.TravelByPortal();
        Assert.Contains(Failing, game.Wait(3).Texts());
        game.Click("UIMessageBoxEx/OKBtn").TravelByPortal();
        Assert.True(GameManager.Instance.IsOnMainLand);
        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));

        disk.Free();
        game.KillAndRestart();
        Assert.True(game.IsPlayable);
        Assert.False(Store.Damage.IsAny);
        Assert.All(files, file => Assert.False(File.Exists(file.Key + ".damaged1")));
    }

    /// <summary>
    /// An island's change that a full disk kept from its file is written once there is room, with no other change to carry it:
    /// otherwise a kill long after the disk was freed lost every move made on the island while it was full.
    /// </summary>
    [Fact]
    public void An_island_change_that_a_full_disk_kept_from_its_file_is_written_once_there_is_room()
    {
        using var disk = new SmallDisk();
        using var game = OnCockleIsle(disk);
        disk.Fill();
        var shell = PutShell(game);
        Assert.Contains(Failing, game.Wait(2 * IslandWrites).Texts());
        game.Click("UIMessageBoxEx/OKBtn");

        disk.Free();
        game.Wait(2 * IslandWrites).AwaitIslandWrites().KillAndRestart().TravelByPortal();
        Assert.Contains(shell, game.IslandState());
    }

    /// <summary>
    /// The disk fills partway through a trip: on the way out once the home board is saved and the island's first file has been
    /// written, and on the way home once the island's files have been begun, before the home board is saved. The next start,
    /// once there is room, finds both boards as they stood when the trip began, nothing damaged, and every file and backup with
    /// a content that the game gave it in full.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_disk_that_fills_partway_through_a_trip_leaves_every_file_and_backup_whole_and_both_boards_as_they_stood(
        bool isOutward
    )
    {
        using var disk = new SmallDisk();
        using var game = OnCockleIsle(disk);
        var island = game.IslandState().Append(PutShell(game)).Order().ToList();
        var home = game.WaitUntilIslandWritten().TravelByPortal().WaitUntilIslandWritten().BoardState();
        if (!isOutward)
            game.TravelByPortal().WaitUntilIslandWritten();
        var written = new WrittenFiles(disk.Folder);

        // Each frame's writes land before the next frame, as the trip's frames would give the writer time on a quiet machine: the
        // disk must fill partway through the trip, not after a trip that outran its writer.
        game.FrameRunner = seconds =>
        {
            game.Runtime.Step(seconds);
            game.AwaitIslandWrites();
            written.Look();
            if (written.IsAnyIslandFileRewritten)
                (game.FrameRunner, _) = (null, disk.Fill());
        };
        game.TravelByPortal();
        Assert.Null(game.FrameRunner);
        Assert.Contains(Failing, game.Wait(2 * IslandWrites).Texts());
        written.NoteWhatTheGameGave();

        // As the kill left them, before the next start writes its own backup of the home save.
        game.KillAndRestart(whileDown: () =>
        {
            disk.Free();
            written.AssertEachIsAContentGivenWhole();
        });
        Assert.True(game.IsPlayable);
        Assert.False(Store.Damage.IsAny);
        Assert.Empty(Directory.GetFiles(disk.Folder, "*.damaged*"));
        Assert.Equal(home, game.BoardState());
        Assert.Equal(island, game.TravelByPortal().IslandState().Order());
    }

    private static float IslandWrites => 2 * DataEventLand.WriteInterval;

    private static string Failing => Localization.Get(SaveNotices.FailingKey);

    /// <summary>On Cockle Isle, its files and their backups all on disk after a trip there and home again and there again.</summary>
    private static Playthrough OnCockleIsle(SmallDisk disk) =>
        Playthrough
            .AfterTutorial(new() { DataFolder = disk.Folder })
            .WithLevel(6)
            .RiseTo(7)
            .Restart()
            .CloseAnnouncements()
            .TravelByPortal()
            .WaitUntilIslandWritten()
            .TravelByPortal()
            .WaitUntilIslandWritten()
            .TravelByPortal()
            .WaitUntilIslandWritten();

    /// <summary>Puts a cockle on an empty tile of the island, and tells how the island's state lists it.</summary>
    private static string PutShell(Playthrough game)
    {
        var tile = LandManager.Instance.tileDataList.First(tile =>
            tile is { IsAvailable: true, Piece: null, IsFogged: false }
            && LandManager.Instance.FindAllEmptyTileData().Contains(tile.tileIndex)
        );
        game.WithIslandPiece("TI_SH1", new(tile.x, tile.y)).Settle();
        return $"{new Cell(tile.x, tile.y)} TI_SH1";
    }

    /// <summary>
    /// The contents that the save's files and their backups may hold after a failed write: those seen on disk frame by frame
    /// until the disk filled, and for an island file those that the game gave its writer whole, as the sums that it keeps of them
    /// tell. A failed write that left a file or backup cut short, or put one over a good copy, leaves a content of neither kind.
    /// </summary>
    private sealed class WrittenFiles
    {
        private static readonly string[] IslandFiles =
        [
            DataEventLand.SaveFileName,
            DataEventLandMapFull.SaveFileName,
            DataEventRule.SaveFileName,
            DataOutland.SaveFileName,
        ];

        private readonly string folder;
        private readonly Dictionary<string, DateTime> begun;
        private readonly Dictionary<string, HashSet<string>> seen = [];
        private readonly Dictionary<string, string[]> given = [];

        public WrittenFiles(string folder)
        {
            this.folder = folder;
            begun = IslandFiles.ToDictionary(name => name, name => File.GetLastWriteTimeUtc(PathOf(name)));
            Look();
        }

        public bool IsAnyIslandFileRewritten => begun.Any(file => File.GetLastWriteTimeUtc(PathOf(file.Key)) != file.Value);

        /// <summary>Called at each frame until the disk fills: what is on disk then was written whole.</summary>
        public void Look()
        {
            foreach (var path in Tracked())
                Seen(path).Add(Convert.ToHexString(File.ReadAllBytes(path)));
        }

        /// <summary>Takes the sums of the contents that the game has given each island file's writer, newest first.</summary>
        public void NoteWhatTheGameGave()
        {
            foreach (var name in IslandFiles)
                given[PathOf(name)] = Store.GetString(ByteFiles.SumsKeyOf(PathOf(name))).Split(',');
        }

        public void AssertEachIsAContentGivenWhole()
        {
            foreach (var path in Tracked())
            {
                var file = path.EndsWith(ByteFiles.BackupSuffix, StringComparison.Ordinal) ? path[..^4] : path;
                var bytes = File.ReadAllBytes(path);
                var sum = BinaryPrimitives
                    .ReadInt64LittleEndian(SHA256.HashData(bytes))
                    .ToString("x16", CultureInfo.InvariantCulture);
                var isSeen = Seen(file).Union(Seen(file + ByteFiles.BackupSuffix)).Contains(Convert.ToHexString(bytes));
                Assert.True(
                    isSeen || given.GetValueOrDefault(file, []).Contains(sum),
                    $"{Path.GetFileName(path)} holds what was never given whole."
                );
            }
        }

        private IEnumerable<string> Tracked() =>
            IslandFiles
                .SelectMany(name => new[] { PathOf(name), PathOf(name) + ByteFiles.BackupSuffix })
                .Append(Path.Combine(folder, Store.BackupFileName))
                .Where(File.Exists);

        private HashSet<string> Seen(string path) => seen.TryGetValue(path, out var set) ? set : seen[path] = [];

        private string PathOf(string name) => Path.Combine(folder, $"{name}.dat");
    }
}
