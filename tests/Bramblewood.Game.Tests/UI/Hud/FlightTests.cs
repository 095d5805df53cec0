/*
 * Covers currency and items flying to the HUD: a reward is saved at once, while its counter
 * catches up as the pieces land. Tests start a flight through GameManager or AnimateManager, step
 * the game, then compare the counter's text and sorting layer, or the COIN_UPDATED totals, with
 * the save. Waits are chosen to fall before, during or after the landings, so a change in flight
 * times can break them.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class FlightTests
{
    private static UIFrameLogic Hud => UIFrameLogic.Current;

    private static DataUserSave User => DataUser.Instance.dataUserSave;

    /// <summary>
    /// Each landing adds an equal share, cut off at the total: 13 coins go 2, 4, up to 12, then 13.
    /// The total comes once more at the end, when the saved value is announced.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 2, 3, 4, 5, 5 })]
    [InlineData(13, new[] { 2, 4, 6, 8, 10, 12, 13, 13 })]
    [InlineData(18, new[] { 3, 6, 9, 12, 15, 18, 18 })]
    public void A_counter_steps_with_each_landing_and_then_hears_the_saved_value(int coins, int[] steps)
    {
        using var game = Playthrough.AfterTutorial();
        var (before, heard, shown) = (User.coin, new List<int>(), new HashSet<string>());
        Messenger.AddListener<int>(EventDefine.COIN_UPDATED, total => heard.Add(total - before));

        Earn(Define.Currency.COIN, coins);
        game.Wait(0.5);
        // Half a second in, nothing has landed: the text is still the old balance, and the counter
        // is already raised to the layer EF3 for the flight.
        Assert.Equal(($"{before}", SortingLayer.EF3), (game.TextOf("Num_Tex/Coin"), Hud.m_Coins.Sorting?.Layer));
        for (var frame = 0; frame < 90; frame++)
            shown.Add(game.Step().TextOf("Num_Tex/Coin"));

        Assert.Equal(steps, heard);
        // A superset is enough, because frames also show the old balance, but each step must have
        // been on screen in at least one frame.
        Assert.Superset(steps.Select(step => $"{before + step}").ToHashSet(), shown);
        Assert.Equal(new Sorting(SortingLayer.UI2, HudOrder.Resting), Hud.m_Coins.Sorting);
    }

    [Theory]
    [InlineData(Define.Currency.COIN, "Coin", "Coins")]
    [InlineData(Define.Currency.CRYSTAL, "Crystals", "Crystals")]
    [InlineData(Define.Currency.MANA, "Mana", "Mana")]
    [InlineData(Define.Currency.ENERGY, "Energy", "Energy")]
    public void Overlapping_flights_and_a_spend_end_on_the_saved_value(Define.Currency currency, string counter, string word)
    {
        using var game = Playthrough.AfterTutorial();
        var before = GameManager.BalanceOf(currency);

        Earn(currency, 700);
        game.Wait(0.4);
        // Starts while the first flight is in the air, and the spend follows before things settle.
        // The end must be 700 + 3 - 50 = 653 above the start, whatever order the counter heard
        // them in.
        GameManager.Instance.PlayCurrencyAnimateWithUI(currency, 3, Vector2.Zero);
        game.Wait(0.8);
        GameManager.Instance.RewardCurrency(word, -50);
        game.Wait(4);

        // Energy is written as current/maximum, so the part before the slash is compared; the
        // other counters have no slash and pass through whole.
        Assert.Equal($"{before + 653}", game.TextOf($"Num_Tex/{counter}").Split('/')[0]);
    }

    /// <summary>
    /// The step is the change divided by thirty, rounded toward zero: 45 gives 1, so 0 to 29 and
    /// then 45; -100 gives -3, so 0 to -87 and then -100; 10 gives 0, so the counter goes straight
    /// to the total.
    /// </summary>
    [Theory]
    [InlineData(45, 1), InlineData(-100, -3), InlineData(10, 0)]
    public void A_counter_rolls_in_thirty_even_steps_and_then_leaps_to_the_total(int change, int step)
    {
        using var game = Playthrough.AfterTutorial();
        var before = User.mana;
        List<int> shown = [];

        Messenger.Broadcast(EventDefine.MANA_UPDATED, before + change);
        for (var frame = 0; frame < 40; frame++)
        {
            var number = int.Parse(game.Step().TextOf("Num_Tex/Mana")) - before;
            // Records a number when it differs from the last one; an empty list fails the pattern,
            // so the first number is always added.
            if (shown is not [.., var last] || last != number)
                shown.Add(number);
        }

        int[] rolled = step == 0 ? [] : [.. Enumerable.Range(0, 30).Select(frame => frame * step)];
        Assert.Equal([.. rolled, change], shown);
    }

    [Fact]
    public void A_reward_in_mid_flight_survives_a_crash_and_a_hidden_hud()
    {
        using var game = Playthrough.AfterTutorial();
        var before = User.coin;

        Earn(Define.Currency.COIN, 100);
        // The kill comes before a coin has landed, so the balance after the restart can be right
        // only if the reward was saved when the flight began.
        game.Wait(0.5).KillAndRestart();
        Assert.Equal($"{before + 100}", game.TextOf("Num_Tex/Coin"));

        Earn(Define.Currency.COIN, 100);
        game.Wait(1.2);
        // Hides the HUD while coins are still in the air and shows it after they are due, so the
        // counter must catch up with landings it could not show.
        Hud.HideOrShowAll(false);
        game.Wait(2);
        Hud.HideOrShowAll(true);
        Assert.Equal($"{before + 200}", game.Step().TextOf("Num_Tex/Coin"));
    }

    [Theory]
    [InlineData(Define.Currency.MANA, 0), InlineData((Define.Currency)99, 5)]
    public void A_flight_with_nothing_to_fly_does_not_keep_the_counters_raised(Define.Currency currency, int amount)
    {
        using var game = Playthrough.AfterTutorial();

        // Neither a zero amount nor an undefined currency gives anything to fly. The real flight
        // queued next must still run, and both counters must return to their resting layer.
        AnimateManager.Instance.PushAnimateData(currency, amount, Vector2.Zero, isUIAnimate: false, curValue: 0);
        Earn(Define.Currency.COIN, 3);
        game.Wait(3);

        Assert.All([Hud.m_Coins, Hud.m_Mana], counter => Assert.Equal(SortingLayer.UI2, counter.Sorting?.Layer));
    }

    [Fact]
    public void Every_flight_lands_and_none_disturbs_the_draws_of_loot()
    {
        // Plays the same game with and without flights and compares the next number from the
        // shared generator. A flight that drew its scatter from Rng.Shared would shift the loot
        // that follows.
        Assert.Equal(NextDraw(withFlights: false), NextDraw(withFlights: true));

        static int NextDraw(bool withFlights)
        {
            using var game = Playthrough.AfterTutorial();
            var (flights, landed) = (AnimateManager.Instance, new List<string>());
            if (withFlights)
            {
                flights.WorkerAnimate(Vector2.Zero, () => landed.Add("worker"), 1);
                // A count of 0 still calls back, as the season token's does, and the event token's
                // 2 calls back once.
                flights.PlayTokenAnimate(Vector2.Zero, () => landed.Add("token"), 0);
                flights.PlayEventTokenAnimate(Vector2.Zero, () => landed.Add("event"), 2);
                flights.PlaySeasonTokenAnimate(Vector2.Zero, () => landed.Add("season"), 0);
                flights.PlantAnimate(Vector2.Zero, "PR_C5", () => landed.Add("plant"), 1, null);
                // An unknown picture must not lose the landing, since the reward's callback hangs
                // on it.
                flights.PlantAnimateOrderReward(Vector2.Zero, "no such picture", () => landed.Add("order"), 1);
                flights.CollectionAnimate(Vector2.Zero, "A2", () => landed.Add("book"), 1);
                // One outfit piece calls back twice, which is why the expected list holds "outfit"
                // two times.
                flights.SkinPieceAnimate(Vector2.Zero, "icon_piece_super", () => landed.Add("outfit"), 1);
                flights.AnimateWithUI(Define.Currency.BOOSTMP, Vector2.Zero, () => landed.Add("mighty"), 0, 0);
            }
            game.Wait(3);

            Assert.Equal(
                withFlights ? "book event mighty order outfit outfit plant season token worker" : "",
                string.Join(' ', landed.Order())
            );
            Assert.Empty(UIBase.GetLayer(CoreUILayer.Guide).Children);
            return Rng.Shared.Range(0, int.MaxValue);
        }
    }

    [Fact]
    public void The_refill_countdown_shows_only_while_energy_is_short()
    {
        using var game = Playthrough.AfterTutorial();

        // Brings the current energy to one below the maximum: at 80 of 100 it adds 19. One missing
        // point is enough to show the countdown.
        DataUser.Instance.UpdateEnergy(User.energy - User.curEnergy - 1);
        Assert.Matches(@"^\d\d:\d\d$", game.Wait(2).TextOf("Energy/Time/Text"));

        game.Skip(TimeSpan.FromHours(1)).Wait(3);
        Assert.False(game.IsShowing("Energy/Time"));
        Assert.Equal($"{User.energy}/{User.energy}", game.TextOf("Num_Tex/Energy"));
    }

    /// <summary>
    /// Numbers below 10000 stay whole; from there they are given in thousands with one decimal,
    /// rounded, so 123456 becomes 123.5K.
    /// </summary>
    [Theory]
    [
        InlineData("English", 9876, "9876"),
        InlineData("English", 10000, "10.0K"),
        InlineData("English", 123456, "123.5K"),
        InlineData("German", 123456, "123,5K")
    ]
    public void Large_experience_is_abbreviated_with_the_languages_decimal_mark(string language, int exp, string text)
    {
        using var game = Playthrough.NewGame();
        Localization.Language = language;

        Assert.Equal(text, UIAccount.FormatNum(exp));
    }

    private static void Earn(Define.Currency currency, int amount) =>
        GameManager.Instance.PlayCurrencyAnimate(currency, amount, new(-300, -200));
}
