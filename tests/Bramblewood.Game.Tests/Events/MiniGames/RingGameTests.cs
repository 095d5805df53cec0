/*
 * Plays the ring mini-game by turning rings on the open panel, and checks which rings fall, what
 * the stored level becomes and what is paid. Open stores the level in DataCircle before it opens
 * the panel, and TurnRing then drags a ring, found by its node's name, through a number of
 * degrees. The winning turns come from Playthrough.RingSolutions. Other tests cover the first
 * level's hint, leaving, skipping and the invitation window.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The ring game, played by hand: a finger turns the rings round their centres until every one has fallen away.</summary>
public sealed class RingGameTests
{
    private const string Panel = "UIMiniGame";

    /// <summary>
    /// One case for each stored solution, so a level is tested here only once its turns are listed
    /// there.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, Playthrough.RingSolutions.Length)];

    private static UIMiniGameLogic Open(Playthrough game, int level)
    {
        DataCircle.Instance.SetLevel(level);
        var panel = (UIMiniGameLogic)UIManager.Instance.OpenUI(ModuleEnum.UIMiniGameLogic, level)!;
        game.Wait(1);
        return panel;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_can_be_won_by_turning_its_rings(int level)
    {
        using var game = Playthrough.AfterTutorial();
        var panel = Open(game, level);
        // The turns are made in the listed order, each from the arrangement that the one before it
        // left.
        foreach (var (ring, degrees) in Playthrough.RingSolutions[level])
            game.TurnRing(panel, ring, degrees);

        // Checked before the wait, while the rings can still be named in the failure message; the
        // panel closes and the level moves on afterwards.
        Assert.All(panel.Rings, ring => Assert.True(ring.IsDeath, $"{ring.Node.Name} still hangs on"));
        game.Wait(1.5);
        Assert.False(game.IsShowing(Panel));
        Assert.Equal(level + 1, DataCircle.Instance.GetLevel());
    }

    [Fact]
    public void The_first_level_shows_how_and_leaving_it_counts_as_seen()
    {
        var analytics = new AnalyticsSpy();
        // The spy is provided while the host is being prepared, so it is in place before the game
        // sends its first event.
        using var game = Playthrough.AfterTutorial(new() { Prepare = host => host.Provide<IAnalyticsClient>(analytics) });
        var panel = Open(game, 0);
        Assert.True(game.IsShowing($"{Panel}/Title") && game.IsShowing("Level/0/Arrow"));
        Assert.False(game.IsShowing("BtnIgnore"));

        // Turned the wrong way, the clasp runs into the blue band at the other crossing, and the turn stops there.
        var red = panel.Rings[0];
        game.TurnRing(panel, "Red", -180);
        Assert.False(game.IsShowing("Level/0/Arrow"));
        Assert.InRange(red.angle, -85, -55);
        // The blocked turn still frees the ring, so a player who turns the wrong way also wins the
        // first level.
        Assert.True(red.IsDeath);

        game.Wait(1.5);
        Assert.Equal(1, DataCircle.Instance.GetLevel());
        var end = analytics.Named("mini_game_end").Single();
        // The event reports 2 although the stored level has just become 1, so its number runs one
        // ahead of the stored one.
        Assert.Equal(("win", 2, "Ring"), (end["change_type"], end["change_num"], end["item_type"]));
        // The cast unboxes the value, so it passes only if the event holds a real int. The range
        // leaves room for the waits around the turn.
        Assert.InRange((int)end["end_time"]!, 1, 10);
    }

    [Fact]
    public void The_HUD_and_the_boards_markers_step_aside_while_a_level_is_played_and_closing_the_first_counts_it_as_won_but_not_a_later_one()
    {
        using var game = Playthrough.AfterTutorial();
        var hud = Assert.Single(game.Showing("SettingBtn")).Get<Graphic>();
        // The fog markers are hidden through their shared parent's alpha, 0 while a level is open
        // and 1 after it closes.
        var fogPills = UIControl.Game.uiFogUnlockParent;
        Open(game, 0);
        Assert.Equal((false, 0f), (Sight.IsVisible(hud), fogPills.Alpha));
        game.Click("BtnClose").Wait(1);
        Assert.Equal((true, 1f), (Sight.IsVisible(hud), fogPills.Alpha));
        Assert.Equal(1, DataCircle.Instance.GetLevel());

        Open(game, 1);
        game.Click("BtnClose").Wait(1);
        Assert.False(game.IsShowing(Panel));
        Assert.True(Sight.IsVisible(hud));
        // Still 1: closing counts as a win for level 0 only, so this level stays to be played.
        Assert.Equal(1, DataCircle.Instance.GetLevel());
    }

    [Fact]
    public void A_skip_offers_itself_after_half_a_minute_and_wins_the_level()
    {
        using var game = Playthrough.AfterTutorial();
        var coins = game.Player.coin;
        Open(game, 1);
        // Open has already waited a second, so the skip is checked at 29 and again at 32 seconds.
        game.Wait(28);
        Assert.False(game.IsShowing("BtnIgnore"));
        game.Wait(3).Click("BtnIgnore").Wait(1);
        Assert.Equal((2, coins + 100), (DataCircle.Instance.GetLevel(), game.Player.coin));
    }

    [Fact]
    public void An_anchor_never_turns_and_falls_once_the_rings_round_it_let_go()
    {
        using var game = Playthrough.AfterTutorial();
        var panel = Open(game, 4);
        // Single also demands that this level has exactly one anchor.
        var anchor = panel.Rings.Single(ring => ring.ringsType == RingsType.DoubleLock);
        var before = anchor.angle;
        game.TurnRing(panel, anchor.Node.Name, 60);
        // The turn of 60 degrees is refused outright: the angle stays exactly the same and the
        // anchor still hangs.
        Assert.Equal((before, false), (anchor.angle, anchor.IsDeath));

        foreach (var (ring, degrees) in Playthrough.RingSolutions[4])
            game.TurnRing(panel, ring, degrees);
        Assert.Equal(before, anchor.angle);
        Assert.True(anchor.IsDeath);
    }

    [Fact]
    public void The_invitation_shows_the_levels_reward_and_its_skip_pays_it()
    {
        using var game = Playthrough.AfterTutorial();
        DataCircle.Instance.SetUnlockLevel(1);
        UIManager.Instance.OpenUI(ModuleEnum.UIMiniGameIntoLogic);
        game.Wait(1);
        Assert.Equal(["x100", "x15"], [game.TextOf("Reward/01/Text"), game.TextOf("Reward/02/Text")]);

        var coins = game.Player.coin;
        game.Click("BtnIgnore").Wait(1);
        // The coins are already paid while the reward window is still waiting for its button.
        Assert.Equal((2, coins + 100), (DataCircle.Instance.GetLevel(), game.Player.coin));
        Assert.False(game.IsShowing("UIMiniGameInto"));
        game.ClickWhenReady("UIEventChestRewardPanel/ContinueBtn").Wait(1);
        // The total is compared with the same starting coins, so the continue button must not pay
        // a second time.
        Assert.Equal(coins + 100, game.Player.coin);

        UIManager.Instance.OpenUI(ModuleEnum.UIMiniGameIntoLogic);
        game.Wait(1).Click("BtnPlay").Wait(1);
        // The skip moved the stored level from 1 to 2, so a new invitation leads to level 2.
        Assert.True(game.IsShowing("Level/2"));
    }
}
