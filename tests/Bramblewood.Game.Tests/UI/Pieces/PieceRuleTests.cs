/*
 * Checks small rules of the pieces by calling them directly with tables of inputs and results,
 * without playing a game; only the bubble test opens one first.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class PieceRuleTests
{
    [Theory]
    [InlineData(100, 56, 100, 56)] // along a diagonal: straight
    [InlineData(0, 200, 0, 200)] // straight up
    [InlineData(100, -200, 0, -144)]
    [InlineData(200, 0, 100, 56)] // sideways: over the corner between
    [InlineData(-200, 0, -100, 56)]
    [InlineData(-300, -56, -200, 0)] // sideways and down: level at first
    public void A_jump_bends_along_the_lines_of_the_board(float x, float y, float bendX, float bendY)
    {
        // A start away from the origin, subtracted again below, shows that the bend depends on the
        // way and not on the place.
        var start = new Vector2(40, -70);

        // Board lines run 56 up for 100 across. For (100, -200) the jump drops 144 straight down,
        // and the remaining (100, -56) is a diagonal.
        var bend = JumpArc.ControlPoint(start, start + new Vector2(x, y)) - start;

        Assert.Equal(0, Vector2.Distance(new Vector2(bendX, bendY), bend), tolerance: 0.01);
    }

    /// <summary>
    /// Normally the chain opens 180 above the point; at y 170 it goes 180 below, to -10. An x of
    /// 449 stays, but -450 is drawn in to -400.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 180), InlineData(-450, 0, -400, 180), InlineData(449, 170, 449, -10), InlineData(700, -540, 400, -350)]
    public void A_chain_opens_clear_of_the_edges(float x, float y, float placeX, float placeY) =>
        Assert.Equal(new Vector2(placeX, placeY), UITouchLongPanelLogic.PlaceFor(new Vector2(x, y), offset: 180));

    [Theory]
    [
        InlineData(1, 3, "33.33"),
        InlineData(2, 3, "66.67"),
        InlineData(1, 8, "12.5"),
        InlineData(3, 3, "100"),
        InlineData(0, 0, "0")
    ]
    public void A_chance_has_no_needless_digits(int weight, int total, string text) =>
        Assert.Equal(text, ChestOdds.Percent(weight, total));

    [Fact]
    public void A_bubble_pictures_the_best_kind_and_within_it_the_highest_level()
    {
        // The first two cases swap the order, so the choice cannot rest on position.
        using var game = Playthrough.NewGame();
        (string[] Loot, string Best)[] cases =
        [
            (["PR_A3", "A1"], "A1"),
            (["A1", "PR_A3"], "A1"),
            (["PR_A2", "PR_B5", "PR_C5"], "PR_B5"),
            (["Boost_CR1", "Boost_WR3"], "Boost_CR1"),
            (["CH1_A", "SK1_PR"], "SK1_PR"),
        ];

        Assert.All(cases, each => Assert.Equal(each.Best, UILootTips.BestOf(each.Loot)));
    }

    [Fact]
    public void Villagers_do_not_share_one_rhythm() =>
        Assert.True("ABCDEFGHIJKLM".Select(letter => CharacterFigure.RestOf($"NPC_{letter}")).Distinct().Count() > 6);
}
