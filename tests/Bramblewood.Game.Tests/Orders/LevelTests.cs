/*
 * Follows experience as it turns into levels, and each level as it is announced, paid and shown in
 * its panels. A test sets its starting level with WithLevel, gains experience through RiseTo or
 * the game's own calls, then compares the level, coins, crystals or energy. Rows of levelConfig
 * count from zero, so the one passed on leaving level 4 is levelConfig[3].
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class LevelTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial(new() { EventsOff = true });

    private static LevelManager Levels => LevelManager.Instance;

    private static DataUserSave Player => DataUser.Instance.dataUserSave;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_full_bar_stays_on_its_level_and_one_gain_is_announced_once()
    {
        game.WithLevel(2);
        var announced = new List<int>();
        Messenger.AddListener<int>(EventDefine.LEVEL_UP, announced.Add);
        var needed = Levels.levelConfig[1].exp;

        // This fills the bar exactly, which is not yet enough: the level rises only with the next
        // point, and that point is carried over as the first of level 3.
        DataUser.Instance.UpdateExp(needed - Levels.levelExp);
        Assert.Equal((2, needed), (Levels.currentLevel, Levels.levelExp));
        DataUser.Instance.UpdateExp(1);
        Assert.Equal((3, 1), (Levels.currentLevel, Levels.levelExp));
        game.RiseTo(6);

        // Going from 3 to 6 in one gain announces only the level reached, not 4 and 5.
        Assert.Equal([3, 6], announced);
    }

    [Fact]
    public void A_new_level_opens_its_panel_then_its_recipe_and_raises_the_energy_cap()
    {
        game.WithLevel(2);
        var cap = Player.energy;

        game.RiseTo(3).WaitUntil(() => game.IsShowing("UILevelUp")).Wait(0.7).Click("ContinueBtn").Wait(0.6);
        // The level can still be read after the first click, so that click does not close the
        // panel; the second one leads on to the recipe.
        Assert.Equal("3", game.TextOf("UILevelUp/LevelTxt"));
        game.Click("ContinueBtn").WaitUntil(() => game.IsShowing("UINewRecipeUnlocked")).Wait(1);

        Assert.Superset(new HashSet<string> { "Berry Juice", "Crusty Loaf" }, game.Texts().ToHashSet());
        Assert.False(game.IsShowing("UILevelUp"));
        Assert.True(game.IsShowing("jiangpin2"));
        Assert.False(game.Click("ContinueBtn").Wait(1).IsShowing("UINewRecipeUnlocked"));
        Assert.Equal(cap + 1, Player.energy);
    }

    [Theory]
    [InlineData("ContinueBtn"), InlineData("Mask"), InlineData(null)]
    public void The_reward_of_the_level_passed_is_paid_once_however_the_panel_ends(string? clicked)
    {
        game.WithLevel(4);
        var (coins, crystals, reward) = (Player.coin, Player.crystal, Levels.levelConfig[3].rewards);

        game.RiseTo(5).WaitUntil(() => game.IsShowing("UILevelUp")).Wait(1.2);
        if (clicked is not null)
        {
            // The place is kept because the first tap may already close the panel; the second must
            // not pay again. With null nothing is tapped, and the restart alone must still bring
            // the reward.
            var point = game.PointOn($"UILevelUp/{clicked}");
            game.Tap(point).Tap(point);
        }
        game.Restart();

        Assert.Equal(
            (coins + reward[Define.Currency.COIN], crystals + reward[Define.Currency.CRYSTAL]),
            (Player.coin, Player.crystal)
        );
    }

    [Fact]
    public void A_level_reached_as_the_game_closes_is_celebrated_and_paid_at_the_next_start()
    {
        game.WithLevel(4);
        var (coins, reward) = (Player.coin, Levels.levelConfig[3].rewards);

        // One point more than the bar lacks, so level 5 is due, but the restart comes before the
        // animation can play out.
        GameManager.Instance.PlayExpAnimate(Vector2.Zero, Levels.levelConfig[3].exp - Levels.levelExp + 1);
        game.Restart().WaitUntil(() => game.IsShowing("UILevelUp")).Wait(1.2).Click("ContinueBtn").Wait(1);

        Assert.Equal((5, coins + reward[Define.Currency.COIN]), (Levels.currentLevel, Player.coin));
    }

    [Fact]
    public void The_last_level_shows_the_cap_and_takes_no_more_experience()
    {
        game.WithLevel(31).CloseAnnouncements().RiseTo(32).WaitUntil(() => game.IsShowing("UILevelUp")).Wait(1.2);
        var total = Player.exp;

        game.Click("ContinueBtn");
        // The recipe panel comes up only if this level unlocks a recipe; waiting for it otherwise
        // would never end well.
        if (Levels.GetOrderNewUnlock() is not null)
            game.WaitUntil(() => game.IsShowing("UINewRecipeUnlocked")).Wait(1).Click("ContinueBtn");
        game.ClickWhenReady("UIMaxLevelTip/FindBtn").Wait(1);
        DataUser.Instance.UpdateExp(1_000_000);

        Assert.Equal((32, total, false), (Levels.currentLevel, Player.exp, game.IsShowing("UIMaxLevelTip")));
    }
}
