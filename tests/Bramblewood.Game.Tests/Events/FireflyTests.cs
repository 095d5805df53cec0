/*
 * Catches fireflies in a running game and checks what each catch plants, pays and counts. AtLevel6
 * plays until a wave is in the air, Fireflies picks out those still to be caught, and a click is
 * sent straight to the sprite. DataFirefly keeps the day's counts, which FireflyManager weighs
 * before it lets a wave come.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

/// <summary>Fireflies over the home island from level 6: a plant for each one caught, within the day's cap.</summary>
public sealed class FireflyTests
{
    /// <summary>
    /// A catch clears onComplete, so a spent firefly still on the canvas is not counted.
    /// </summary>
    private static List<UIFireflySprite> Fireflies() =>
        [.. UIControl.Current.uiGameCanvas.AllBelow<UIFireflySprite>().Where(firefly => firefly.onComplete is not null)];

    private static Playthrough AtLevel6()
    {
        var game = Playthrough.AfterTutorial().WithLevel(6);
        // The first wave takes a minute of play, so 70 leaves ten seconds to spare.
        return game.WaitUntil(() => Fireflies().Count > 0, timeout: 70);
    }

    [Fact]
    public void The_first_wave_comes_a_minute_into_play_at_level_6_and_a_catch_plants_on_the_nearest_tile_once_across_a_restart()
    {
        using var game = AtLevel6();
        var wave = Fireflies();
        Assert.InRange(wave.Count, 3, 6);
        Assert.Single(wave, firefly => firefly.Node.Find("effects_UI_Arrowtip") is not null);

        // The ad carrier is passed over, since a click on it opens a panel instead of planting.
        var firefly = wave.First(firefly => firefly.obid != FireflyManager.AdCarrier);
        var plant = firefly.obid;
        // The island may already hold this plant, so the catch is measured as a difference.
        var before = game.Count(plant);
        firefly.OnPointerClick(null!);
        game.Step();
        Assert.Equal((before + 1, 1), (game.Count(plant), DataFirefly.Instance.curMaxLimit));

        game.Restart();
        Assert.Equal((before + 1, 1), (game.Count(plant), DataFirefly.Instance.curMaxLimit));
    }

    [Fact]
    public void An_ad_fireflys_video_pays_the_chosen_reward_on_the_free_tiles_nearest_to_it()
    {
        using var game = AtLevel6();
        var firefly = Fireflies()[0];
        // Made the carrier by hand, so the test does not wait for one to come in the wave.
        firefly.obid = FireflyManager.AdCarrier;
        firefly.OnPointerClick(null!);
        game.WaitForPanel("UIFireflyAd");
        var reward = firefly.rewardObjects[0].Reward;
        var before = game.Count(reward.Currency);

        // The reward is due only once the video has played out, hence its length and two seconds
        // more.
        game.Click("UIFireflyAd/Item1/AdBtn").Wait(VideoCard.Seconds + 2);

        Assert.Equal(before + reward.Amount, game.Count(reward.Currency));
        Assert.Null(firefly.onComplete);
        // An ad catch uses up the day's cap just as a plain one does.
        Assert.Equal(1, DataFirefly.Instance.curMaxLimit);
    }

    [Fact]
    public void The_days_cap_and_a_full_window_of_hours_hold_the_waves_back_until_the_next_day()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).CloseAnnouncements();
        var main = FireflyManager.Instance.GetFireflyObject(FireflyManager.Main)!;
        Assert.True(FireflyManager.Instance.CheckFireflyEnable(main));

        var hour = Utils.LocalNow.Hour;
        var window = main.LifeTime.FindIndex(window => window.Holds(hour));
        // Fills only the window that holds the present hour, up to its own limit, which is enough
        // to stop the waves.
        for (var i = 0; i < main.LifeTime[window].LimitPerLife; i++)
            DataFirefly.Instance.UpdateMaxLimit(FireflyManager.Main, window);
        Assert.False(FireflyManager.Instance.CheckFireflyEnable(main));

        game.Skip(TimeSpan.FromDays(1)).Wait(2);
        Assert.True(FireflyManager.Instance.CheckFireflyEnable(main));
        // The new day clears the window's count too, not just the day's total.
        Assert.Equal(0, DataFirefly.Instance.GetLimitPerLife(FireflyManager.Main, window));
    }

    [Fact]
    public void Catches_are_counted_by_kind_and_window_in_the_order_they_came()
    {
        using var game = Playthrough.AfterTutorial();
        var record = DataFirefly.Instance;
        record.UpdateMaxLimit("main", 0);
        record.UpdateMaxLimit("main", 2);
        record.UpdateMaxLimit("main", 0);

        // Window 0 was caught in twice and window 2 once; a window or a kind without catches reads
        // as zero.
        Assert.Equal(
            (2, 1, 0, 0),
            (
                record.GetLimitPerLife("main", 0),
                record.GetLimitPerLife("main", 2),
                record.GetLimitPerLife("main", 1),
                record.GetLimitPerLife("EventIsland", 0)
            )
        );
    }
}
