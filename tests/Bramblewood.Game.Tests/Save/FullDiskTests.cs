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

    private static string Failing => Localization.Get(SaveNotices.FailingKey);
}
