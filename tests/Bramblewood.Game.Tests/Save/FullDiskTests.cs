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

    private static string Failing => Localization.Get(SaveNotices.FailingKey);
}
