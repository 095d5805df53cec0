using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class BotTests
{
    /// <summary>
    /// An island tells the end of its window in a panel whose button takes the player home. A visit that meets the end on the
    /// island, while it works there or as it sets out for home, is over at home.
    /// </summary>
    [Theory]
    [InlineData(20), InlineData(90)]
    public void A_visit_that_meets_the_end_of_the_islands_window_there_goes_on_at_home(int secondsLeft)
    {
        using var game = Playthrough
            .AfterTutorial()
            .WithFirstTripDue()
            .WithWardrobe()
            .WithLevel(8)
            .CloseAnnouncements()
            .Restart();
        var island = Playthrough.IslandRush;
        Assert.Equal(DataRush.TutorialIsland, island.currentRush);
        game.Skip(island.endTime - game.Clock.GetUtcNow().ToUnixTimeSeconds() - secondsLeft);
        using var moves = new StringWriter();
        var bot = new Bot(game, moves);

        // Home's chores wait for the next visit; the island's are done until the window ends.
        bot.Visit(until: () => !game.IsOnIsland);

        Assert.Contains($"{DataRush.TutorialIsland}'s window ended", moves.ToString());
        Assert.True(!game.IsOnIsland && Sight.HasBoard(), Sight.Blockage());
    }
}
