/*
 * Checks how the island's trades choose, count and keep their rules, and how the two traders show
 * them. IslandTradeRuleTests works on EventChangeManager and the DataEventRule record directly: a
 * refresh draws a tab's next rule, and the record then tells its id and use count.
 * IslandTraderTests goes through the traders on the land, playing whole trades and tapping them to
 * open the panel. Tab 0 is rule A and the bear's, tab 1 is rule B and the raccoon's. Drawing
 * changes the record, so the order of calls matters in both classes.
 */
using Bramblewood.Dev;
using Bramblewood.Event;

namespace Bramblewood.Tests;

public class IslandTradeRuleTests
{
    private const string Fixture = "Fixture_event";

    private static EventChangeManager Trades => EventChangeManager.Instance;

    private static DataEventRule Rules => DataEventRule.Instance;

    /// <summary>A game in the fixture island's rush, standing on it, with its first area the only one cleared.</summary>
    private static Playthrough InFixtureRush()
    {
        // The rush is named before the land is swapped and the first area cleared, and the trade
        // config is reloaded last, once the game stands on the island those rules belong to.
        var game = Playthrough.AfterTutorial();
        DataRush.Instance.newdatasave.eventDataSave.currentRush = Fixture;
        GameManager.Instance.SwapLand(Fixture);
        DataEventLand.Instance.ClearArea(EventChangeManager.FirstArea);
        Trades.ReLoadConfig();
        return game;
    }

    /// <summary>
    /// Tab 0 reads rule A and any other number rule B. Null means that the tab has no rule yet, and
    /// reading it here draws none.
    /// </summary>
    private static string? RuleOf(int tab) => (tab == 0 ? Rules.GetRuleAData() : Rules.GetRuleBData())?.RuleId;

    /// <summary>
    /// A rule that was never drawn has no entry in the dictionary and reads as 0.
    /// </summary>
    private static int Uses(string rule) => Rules.datasave.exchangeRuleDic.GetValueOrDefault(rule);

    [Fact]
    public void Only_the_rules_of_areas_cleared_in_a_row_from_the_first_are_drawn()
    {
        using var game = InFixtureRush();
        DataEventLand.Instance.ClearArea("Fog 3");

        // ToHashSet both runs the six lazy draws and folds repeats, so a single name is left only
        // if all six gave the same rule.
        var drawn = Enumerable.Range(0, 6).Select(_ => Draw(1)).ToHashSet();

        // Fog 2 is not cleared, so the rules it unlocks stay out however far beyond it the player has cleared.
        Assert.Equal(["Fixture_B1"], drawn);
    }

    [Fact]
    public void A_rule_comes_up_as_often_as_its_limit_and_the_last_area_s_rules_come_again_once_all_are_used()
    {
        // Fog 2 is cleared after the config was loaded, and the draws must still offer its rule,
        // so clearing an area has to take effect without another reload.
        using var game = InFixtureRush();
        DataEventLand.Instance.ClearArea("Fog 2");

        // Spreading into an array runs the draws once and in order. Kept as a lazy sequence, they
        // would be drawn and counted anew at each assert that looked at them.
        string[] draws = [.. Enumerable.Range(0, 6).Select(_ => Draw(1))];

        // Two each of the first area's rule and the second's; then both are used up, and the second area's comes again.
        Assert.Equal(2, draws[..4].Count(rule => rule == "Fixture_B1"));
        Assert.Equal(2, draws[..4].Count(rule => rule == "Fixture_B2"));
        Assert.Equal(["Fixture_B2", "Fixture_B2"], draws[4..]);
        // Counting goes on past the limit: Fixture_B2 has its two uses among the first four draws
        // and two more from coming again, which makes 4, while Fixture_B1 stays at 2.
        Assert.Equal((2, 4), (Uses("Fixture_B1"), Uses("Fixture_B2")));
    }

    [Fact]
    public void Tab_a_offers_what_tab_b_asks_for_taking_b_s_two_needs_in_turn()
    {
        using var game = InFixtureRush();
        DataEventLand.Instance.ClearArea("Fog 2");
        // Tab B's rule is set by hand with two needs of different chains, so that each draw of tab
        // A has a known need to answer. Its empty results do not matter here, as B is not traded.
        Rules.SetRuleBData(new Rule("Fixture_B2", EventChangeManager.CharacterB, [new("PR_A2", 1), new("PR_C2", 1)], []));

        // The array is filled from left to right, so the first draw answers B's first need, the
        // second its second need, and the third the first again.
        string[] draws = [Draw(0), Draw(0), Draw(0)];

        // B asks for PR_A2, then PR_C2: A's rules that give the A chain, then those that give the C chain, then A again.
        Assert.Contains(draws[0], (string[])["Fixture_A1", "Fixture_A3"]);
        Assert.Contains(draws[1], (string[])["Fixture_A2", "Fixture_A3"]);
        Assert.Contains(draws[2], (string[])["Fixture_A1", "Fixture_A3"]);
        // Fixture_A3 is in the lists of both draws, so the two checks above would let it come
        // twice running. This one rules that out.
        Assert.NotEqual(draws[1], draws[2]);
    }

    [Fact]
    public void Asking_a_tab_without_a_rule_for_its_needs_draws_and_counts_one_while_its_results_draw_nothing()
    {
        using var game = InFixtureRush();

        // The results are asked for first, while the tab is still without a rule. After
        // GetNeedList there would be one, and the null would prove nothing.
        Assert.Null(Trades.GetResultList(0));
        Assert.Null(RuleOf(0));
        var needs = Trades.GetNeedList(0);

        Assert.Equal(("Fixture_A1", "PR_B2", 1), (RuleOf(0), needs?.Single().Uid, Uses("Fixture_A1")));
        // Tab A looked at what tab B asks for, which drew B's rule too.
        Assert.Equal(("Fixture_B1", 1), (RuleOf(1), Uses("Fixture_B1")));
    }

    [Fact]
    public void The_only_rule_left_comes_again_and_the_rules_and_counts_survive_a_restart()
    {
        using var game = InFixtureRush();

        // With only the first area cleared, tab B has Fixture_B1 alone to draw from. The third
        // draw goes beyond the limit of two that the rule otherwise keeps, and is counted like the
        // others, hence the 3 after the restart.
        string[] draws = [Draw(1), Draw(1), Draw(1)];
        game.Restart();

        Assert.Equal(["Fixture_B1", "Fixture_B1", "Fixture_B1"], draws);
        Assert.Equal(("Fixture_B1", 3), (RuleOf(1), Uses("Fixture_B1")));
    }

    [Theory]
    [InlineData("", "Fog 2", 10)]
    [InlineData(Fixture, "Fog 3", 20)]
    [InlineData(Fixture, "Fog 9", 10)]
    public void Clearing_an_area_pays_the_event_energy_of_its_row(string rush, string area, int energy)
    {
        using var game = Playthrough.AfterTutorial();
        DataRush.Instance.newdatasave.eventDataSave.currentRush = rush;

        Assert.Equal(energy, Trades.GetEventFogClearReward(area));
    }

    /// <summary>
    /// Draws the tab's next rule and returns its id. Each call changes the record and adds to that
    /// rule's count, so a test must call it just as often as it means to draw. A tab left without a
    /// rule gives an empty string.
    /// </summary>
    private static string Draw(int tab)
    {
        Trades.RefreshRuleList(tab);
        return RuleOf(tab) ?? "";
    }
}

/// <summary>
/// Follows the traders as pieces on the land: their loots have to match the rule of their tab,
/// after a trade and after a restart too, and a tap on one has to open the panel on that tab.
/// </summary>
public class IslandTraderTests
{
    private static readonly Cell Bear = new(12, 1);
    private static readonly Cell Raccoon = new(10, 4);

    /// <summary>The fixture island at the start of its event, with the area of its traders cleared.</summary>
    private static Playthrough WithTradersOut() =>
        Playthrough.AfterTutorial().OnNewFixtureEvent(Playthrough.FixtureIsland).ClearIslandArea("Fog 2");

    /// <summary>
    /// An empty tile and a piece of another kind both end in the exception, which names the cell,
    /// rather than in a null reference later in the test.
    /// </summary>
    private static NPCPiece Trader(Playthrough game, Cell at) =>
        game.IslandPieceAt(at) as NPCPiece ?? throw new InvalidOperationException($"No trader stands at {at}.");

    /// <summary>What the trade panel does with a tab: the needs leave the land, the results come, and the tab draws its next rule.</summary>
    private static void Trade(Playthrough game, NPCPiece trader)
    {
        var land = LandManager.Instance;
        // On a tab without a rule this call would draw and count one. Here the traders already
        // have theirs, so it reads the rule that the trader shows.
        var needs = EventChangeManager.Instance.GetNeedList(trader.index) ?? [];
        // The need's place in the list is its row and the copy its column, so needs do not
        // overlap. With amounts 1 and 2 the pieces go to (0, 0), then (0, 1) and (1, 1).
        foreach (var (need, i) in needs.Select((need, i) => (need, i)))
        {
            foreach (var n in Enumerable.Range(0, need.Amount))
                game.WithIslandPiece(need.Uid, new(n, i));
        }
        // ToList gathers the tiles before the first piece moves. Otherwise the search for the next
        // need would run over a land that the moves are already changing.
        foreach (var tile in needs.SelectMany(need => land.GetPieceListByObid(need.Uid, need.Amount)).ToList())
            land.MovePieceToChange(
                tile,
                trader.AttachTileData ?? throw new InvalidOperationException("The trader stands nowhere."),
                eff: false,
                0.68f
            );
        game.Wait(1);
        // The results must be gathered before RefreshRuleList below, which replaces the tab's rule
        // and with it the results that GetResultList gives.
        var results = new Loot();
        foreach (var result in EventChangeManager.Instance.GetResultList(trader.index) ?? [])
            results.Gain(result.Uid, result.Amount);
        GameManager.Instance.LandLooksDrop(trader.AttachTileData, results, CreatePieceSource.Normal);
        EventChangeManager.Instance.RefreshRuleList(trader.index);
        // The refresh changes only the rule in the record, so the trader has to take its needs
        // from it again, or it would go on asking for the old ones.
        trader.RefreshNeeds();
        game.Wait(1.5).Settle();
    }

    [Fact]
    public void Each_trader_asks_for_its_own_tab_s_rule_and_a_trade_on_each_tab_is_kept_with_its_counts_across_a_restart()
    {
        using var game = WithTradersOut();
        var (bear, raccoon) = (Trader(game, Bear), Trader(game, Raccoon));
        // The index is what ties a trader to its tab, and Trade uses it for each call to
        // EventChangeManager.
        Assert.Equal((0, 1), (bear.index, raccoon.index));
        Assert.Equal(Needs(DataEventRule.Instance.GetRuleAData()), bear.data.loots.ToDictionary());
        Assert.Equal(Needs(DataEventRule.Instance.GetRuleBData()), raccoon.data.loots.ToDictionary());

        Trade(game, raccoon);
        Trade(game, bear);
        var (ruleA, ruleB) = (DataEventRule.Instance.GetRuleAData()?.RuleId, DataEventRule.Instance.GetRuleBData()?.RuleId);
        // A copy, so that the comparison after the restart is with the counts as they stood here.
        var counts = DataEventRule.Instance.datasave.exchangeRuleDic.ToDictionary();
        game.Restart().BackOnFixture(Playthrough.FixtureIsland);

        Assert.Equal(counts, DataEventRule.Instance.datasave.exchangeRuleDic.ToDictionary());
        // Each tab's first rule and the one drawn after its trade.
        Assert.Equal(4, counts.Values.Sum());
        Assert.Equal(
            (ruleA, ruleB),
            (DataEventRule.Instance.GetRuleAData()?.RuleId, DataEventRule.Instance.GetRuleBData()?.RuleId)
        );
        // The trader is looked up again, as the piece found before the restart belongs to the game
        // that was shut down.
        Assert.Equal(Needs(DataEventRule.Instance.GetRuleBData()), Trader(game, Raccoon).data.loots.ToDictionary());
    }

    /// <summary>Each trader opens the trade on its own tab, also when the panel was last shown on the other's.</summary>
    [Theory]
    [InlineData(12, 1, 0, false)]
    [InlineData(10, 4, 1, false)]
    [InlineData(12, 1, 0, true)]
    [InlineData(10, 4, 1, true)]
    public void A_tap_on_a_trader_opens_the_trade_on_its_own_tab(int column, int row, int tab, bool afterTheOther)
    {
        using var game = WithTradersOut();
        if (afterTheOther)
        {
            // Opens and closes the other trader's panel first, so that a tab left over from that
            // visit would show up in the asserts below.
            var other = tab == 0 ? Raccoon : Bear;
            game.LookAtIsland(other, 4).Settle().TapOnIsland(other).WaitForPanel("UIChangePanel");
            game.Click("UIChangePanel/CloseBtn").Settle();
        }

        game.LookAtIsland(new(column, row), 4).Settle().TapOnIsland(new(column, row)).WaitForPanel("UIChangePanel");

        // Closed panels are filtered out, since one may still be found in the scenes. Exactly one
        // open panel must remain.
        var panel = Assert.Single(Scenes.FindAll<UIChangePanelLogic>(), panel => !panel.UIIsClose());
        var tabs = new[] { panel.m_Toggle1, panel.m_Toggle2 };
        Assert.Equal([tab == 0, tab == 1], tabs.Select(toggle => toggle.IsOn));
        Assert.Equal([tab == 0, tab == 1], tabs.Select(toggle => toggle.Node.Child("On").IsActive));
        Assert.Equal([tab != 0, tab != 1], tabs.Select(toggle => toggle.Node.Child("Off").IsActive));
    }

    /// <summary>
    /// Puts a rule's needs in the form of a piece's loots, one entry for each piece id. Needs that
    /// name the same id are added up, so PR_A2 once and PR_A2 twice give PR_A2 = 3, where
    /// ToDictionary alone would throw on the repeated key. No rule gives an empty dictionary.
    /// </summary>
    private static Dictionary<string, int> Needs(Rule? rule) =>
        (rule?.Needs ?? []).GroupBy(need => need.Uid).ToDictionary(group => group.Key, group => group.Sum(need => need.Amount));
}
