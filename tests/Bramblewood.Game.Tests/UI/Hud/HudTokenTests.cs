/*
 * Tests the HUD's two rush tokens against times written straight into the save. Each test sets a
 * rush and its time, shows the token, calls its update to start the countdown, and then lets
 * seconds pass.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class HudTokenTests
{
    private static UIFrameLogic Hud => UIFrameLogic.Current;

    [Fact]
    public void A_rush_that_is_yet_to_start_shows_its_token_and_counts_down_to_its_start()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var rush = DataRush.Instance.newdatasave.activityData;
        (rush.currentRush, rush.delayPrepareTime) = ("Chest", Utils.GetTimeStamp() + 120);

        Hud.HideOrShowActivityToken(true);
        Hud.UpdateActivityToken();
        // The start is 120 seconds away; after 3.5 seconds three whole ones have gone, so the text
        // reads 117.
        game.Wait(3.5);

        Assert.True(game.CanClick("ActivityToKenBtn"));
        Assert.Equal(
            "img_vault_hunter_small",
            Hud.m_ActivityToKenBtn.Node.Get<Image>("effects_ActivityToKen/centent/Image").Sprite?.Name
        );
        Assert.Equal(
            ("Starts in", Utils.GetDayTimeText(117)),
            (game.TextOf("ActivityToKen/progress/Text"), game.TextOf("ActivityToKen/Image/Text (1)"))
        );
    }

    [Fact]
    public void The_event_token_warns_once_when_five_minutes_are_left()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        // The end is 304 seconds away, so after 2.5 seconds more than 300 remain and no warning
        // shows; two seconds later the countdown reads 300 and the warning is up.
        var rush = DataRush.Instance.newdatasave.eventDataSave;
        (rush.currentRush, rush.delayActivityEndTime) = ("Spring_event", Utils.GetTimeStamp() + 304);
        Hud.m_EventToKen.SetActive(true);

        Hud.UpdateEventToken();
        Assert.False(game.Wait(2.5).IsShowing("UIExplain"));

        game.Wait(2);
        Assert.Equal(Utils.GetDayTimeText(300), game.TextOf("EventToKen/Image/Text (1)"));
        Assert.Contains("five minutes", string.Join(' ', game.Texts()));

        UIManager.Instance.CloseUI(ModuleEnum.UIExplainLogic);
        // Updating again below five minutes must not repeat the warning, which was closed just
        // before.
        Hud.UpdateEventToken();
        Assert.False(game.Wait(3).IsShowing("UIExplain"));
    }
}
