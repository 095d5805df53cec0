/*
 * Checks that games given different names under one data folder keep separate saves: one game is
 * played, a second is started, then the first is opened again. Each playthrough is disposed before
 * the next begins, and xUnit disposes the class after the test, which deletes the shared temporary
 * folder.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class PlayOptionsTests : IDisposable
{
    private readonly PlayOptions options = new() { DataFolder = Directory.CreateTempSubdirectory("bramblewood-").FullName };

    public void Dispose() => Directory.Delete(options.DataFolder!, recursive: true);

    [Fact]
    public void Games_of_their_own_under_one_data_folder_start_afresh_and_each_goes_on_from_its_own_save()
    {
        // One panel's game leaves a player of level 12 and its clock an hour on, as the decorated castle room was left once.
        using (var first = Playthrough.AfterTutorial(options.ForGameOfItsOwn("UICastleDecorate-Half")))
            first.WithLevel(12).Wait(3600, frameSeconds: 60);

        using (var next = Playthrough.AfterTutorial(options.ForGameOfItsOwn("UICastleDecorate-Finished")))
        {
            Assert.Equal(1, LevelManager.Instance.currentLevel);
            Assert.InRange(next.Clock.Now - options.Start, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        }

        using var again = Playthrough.AfterTutorial(options.ForGameOfItsOwn("UICastleDecorate-Half"));
        Assert.Equal(12, LevelManager.Instance.currentLevel);
        // The first game waited 3600 seconds, so a full hour past the start can only come from its
        // save.
        Assert.True(again.Clock.Now - options.Start >= TimeSpan.FromHours(1));
    }
}
