/*
 * Plays through a five-star rating after the tutorial and expects the thanks on screen.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class RatingRewardTests
{
    [Fact]
    public void The_thanks_for_a_rating_are_in_the_players_language()
    {
        using var game = Playthrough.AfterTutorial();
        Messenger.Broadcast(EventDefine.GAME_CONFIG, Json.Write(new GameConfigClass(RatePlace.FIRST_FREE_CHEST)));

        GameConfigManager.Instance.ShowRate(RatePlace.FIRST_FREE_CHEST);
        game.Settle().Click("Star5").Click("SendBtn").Wait(4);

        // Looking the text up by key ties the check to the current language, not to one wording.
        Assert.Contains(Localization.Get("tips.compensation.rated"), game.Texts());
    }
}
