/*
 * Tests the confirmation popup and the floating tips, partly by opening them directly and partly
 * by dropping pieces on the board. A wildcard dropped on a pair leads to the question, while a
 * drop that leaves a group one short leads to a tip. xUnit makes a new instance for each case, so
 * each one has its own game, which Dispose ends.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class ConfirmAndTipTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("YesBtn", 1), InlineData("NoBtn", 0), InlineData("CloseBtn", 0), InlineData("Mask", 0)]
    public void Every_answer_closes_the_question_and_only_yes_acts(string answer, int actions)
    {
        var acted = 0;
        UIManager.Instance.OpenUI(ModuleEnum.UIConfirmPopupLogic, "cut", null, new Callback(() => acted++), "Really?");
        Assert.Equal("Really?", game.Settle().TextOf("UIConfirmPopup/Question/Text"));

        game.Click($"UIConfirmPopup/{answer}").Settle();

        // The interface count must be 0 whichever way the question was answered, while the counter
        // shows whether the callback ran.
        Assert.Equal((actions, 0), (acted, UIManager.Instance.GetUICount()));
    }

    [Theory]
    [InlineData("YesBtn", 1, null), InlineData("NoBtn", 0, "Boost_CR")]
    public void A_wildcard_asks_first_pictures_the_result_and_goes_home_on_no(string answer, int made, string? leftAtHome)
    {
        var home = Cell.Meadow.Offset(3);
        // Two Soft1 and the wildcard make a group of three, whose result, Soft2, is pictured
        // before any answer is given. Yes then leaves one Soft2 and an empty home cell; no leaves
        // none and the wildcard back at home.
        game.WithRowOf("Soft1", 2, Cell.Meadow).WithPiece("Boost_CR", home).Drag(home, Cell.Meadow).Settle();
        Assert.Equal("Soft2", Assert.Single(game.Showing("TargetPiece/Image")).Get<Image>().Sprite?.Name);

        game.Click($"UIConfirmPopup/{answer}").Wait(2);

        Assert.Equal((made, leftAtHome), (game.Count("Soft2"), game.PieceAt(home)?.obid));
    }

    /// <summary>While the question is open the board may put down what the hand held, as a panel or a time away does.</summary>
    [Fact]
    public void A_wildcard_whose_group_was_let_go_while_it_asked_goes_home_on_yes()
    {
        var home = Cell.Meadow.Offset(3);
        game.WithRowOf("Soft1", 2, Cell.Meadow).WithPiece("Boost_CR", home).Drag(home, Cell.Meadow).Settle();

        // Lets go of the held group while the question is still open, so the yes that follows
        // finds nothing to merge.
        game.Board.ResetPieceAndCamera();
        game.Click("UIConfirmPopup/YesBtn").Wait(2);

        Assert.Equal(("Boost_CR", 0), (game.PieceAt(home)?.obid, game.Count("Soft2")));
        // The board's record and the drawn position are checked apart, since a piece may be listed
        // at home while its node still lies where it was dropped. Half a cell is the tolerance.
        var wildcard = Assert.IsAssignableFrom<UIPiece>(game.Board.GetPieceByGrass(game.GrassAt(home)));
        Assert.True(Vector2.Distance(wildcard.Node.Position, game.GrassAt(home).PiecePosition) < UIGrass.CellSize / 2);
    }

    [Fact]
    public void A_wildcard_dropped_on_another_is_told_of_like_pieces_not_of_a_result_that_does_not_exist()
    {
        var home = Cell.Meadow.Offset(3);
        game.WithPiece("Boost_CR", Cell.Meadow).WithPiece("Boost_CR", home).Drag(home, Cell.Meadow).Wait(0.5);

        var tip = Assert.Single(Scenes.FindAll<UITipsLogic>());
        // The parent is what gets hidden, not the image itself. A missing parent would give null,
        // which Assert.False also rejects.
        Assert.False(tip.m_Image.Node.Parent?.IsActive);
        Assert.Equal(2, game.Count("Boost_CR"));
    }

    [Theory]
    [InlineData("English", "Merge three", "to make", "")]
    [InlineData("Japanese", "", "を3つマージすると", "に！")]
    public void The_merge_hint_keeps_the_word_order_of_the_players_language(
        string language,
        string before,
        string between,
        string after
    )
    {
        Localization.Language = language;
        var home = Cell.Meadow.Offset(3);
        game.WithPiece("A3", Cell.Meadow).WithPiece("A3", home).Drag(home, Cell.Meadow).Wait(0.5);

        var tip = Assert.Single(Scenes.FindAll<UITipsLogic>());
        // A label without text must be inactive as well as empty. With the pictures the English
        // reads "Merge three [A3] to make [A4]", while the Japanese begins with the picture of A3
        // and ends with the third label.
        Assert.Equal(
            [(before, before != ""), (between, true), (after, after != "")],
            new[] { tip.m_Content, tip.m_Content2, tip.m_Content3 }.Select(label => (label.Value, label.Node.IsActive))
        );
        Assert.Equal(("A3", "A4"), (tip.m_Image.Sprite?.Name, tip.m_Image2.Sprite?.Name));
    }

    [Fact]
    public void With_no_way_to_more_clothes_pieces_only_no_is_offered()
    {
        UIManager.Instance.OpenUI(ModuleEnum.UIConfirmPopupLogic, "clothPiece", null, null, "Short of pieces.");

        game.Settle();

        Assert.Equal(["NoBtn"], new[] { "NoBtn", "ThirdBtn", "YesBtn" }.Where(game.IsShowing));
    }

    [Fact]
    public void A_tip_rises_and_fades_away_without_catching_clicks()
    {
        var tip = UITipsLogic.Create("ShowTip", "Hello");

        // After 1.6 seconds the tip has risen by 80 and is still opaque; by 2.8 seconds in all it
        // must be gone, so the fade falls between the two checks.
        game.Wait(1.6);
        Assert.Equal((80, 1), (MathF.Round(tip.Node.Position.Y), tip.Node.Alpha));
        Assert.False(Input.HitTest(Screen.Size / 2)?.Node.IsWithin(tip.Node) ?? false);

        game.Wait(1.2);
        Assert.False(tip.IsAlive());
    }

    [Fact]
    public void The_pictured_result_is_the_next_of_the_chain_and_after_the_last_belonging_its_owner()
    {
        MergeObject[] pieces = [new Building("A3"), new Decoration("NPC_B2"), new Decoration("NPC_B3"), new Obstacle()];

        // A3 leads to A4 and NPC_B2 to NPC_B3, but NPC_B3 is the last belonging and leads to
        // NPC_B. The obstacle, made without an id, has no next level.
        Assert.Equal(["A4", "NPC_B3", "NPC_B", null], pieces.Select(piece => piece.NextLevel()?.obid));
    }
}
