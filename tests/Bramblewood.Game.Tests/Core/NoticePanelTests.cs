/*
 * Checks two notices the player gets from outside the board: the offer of a newer version and the
 * notice about reset data. A `Playthrough` with the tutorial done stands in for the player.
 * Version news arrives as raw text broadcast through `Messenger`, and the game is settled before
 * anything on the screen is judged.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class NoticePanelTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_version_is_offered_once_and_nonsense_never()
    {
        Announce("<html>");
        Announce("""{"currentVersion":"0.1"}""");
        Assert.False(game.IsShowing("UpdateBtn"));

        Announce("""{"currentVersion":"99.0"}""");
        game.Click("UIUpdateTip/CloseBtn").Settle();
        // Closing the tip settles the matter for later news as well: even a higher version brings
        // no button back.
        Announce("""{"currentVersion":"100.0"}""");

        Assert.False(game.IsShowing("UpdateBtn"));
    }

    [Fact]
    public void A_forced_update_cannot_be_put_away()
    {
        Announce("""{"currentVersion":"99.0","forceUpdateVersion":"98.0"}""");

        game.Click("UpdateBtn").Settle();

        Assert.Equal((true, false), (game.IsShowing("UpdateBtn"), game.IsShowing("UIUpdateTip/CloseBtn")));
    }

    [Theory]
    [InlineData(UIResetDataTipLogic.MessageType.Reset, false), InlineData(UIResetDataTipLogic.MessageType.Reward, true)]
    public void The_reset_notice_calls_back_once_and_shows_amends_only_afterwards(
        UIResetDataTipLogic.MessageType type,
        bool showsAmends
    )
    {
        var agreed = 0;
        UIResetDataTipLogic.Create("", type, () => agreed++);
        Assert.Equal(showsAmends, game.Settle().IsShowing("DiamondGo"));

        game.Click("UIResetDataTip/OKBtn").Settle();

        // The counter shows that one click called back once, and the hidden button that the click
        // also closed the notice.
        Assert.Equal((1, false), (agreed, game.IsShowing("UIResetDataTip/OKBtn")));
    }

    private void Announce(string versions)
    {
        Messenger.Broadcast(EventDefine.VERSION_UPDATE, versions);
        game.Settle();
    }
}
