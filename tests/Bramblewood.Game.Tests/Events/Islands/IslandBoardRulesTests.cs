/*
 * Checks rules of the island's board on a test island: what a merge gives and where it lands, what
 * a tap on a cut-off piece says, and which view is kept after a pan. Each test lays out its pieces
 * or notes the view, makes one gesture, lets the board settle and reads the result.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class IslandBoardRulesTests
{
    [Fact]
    public void Five_give_two_with_the_island_s_firework_and_the_second_skips_a_held_tile()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland(side: 3);
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (2, 0), (2, 1), (2, 2) })
            game.WithIslandPiece("PR_A1", new(x, y));
        // The tile is empty and borders the drop at (0, 0), so the second piece could land there
        // if holding it did not count.
        game.IslandTile(new(0, 1)).IsLocked = true;

        // The firework is awaited before settling, as it may be over by then.
        game.DragOnIsland(new(2, 2), new(0, 0)).WaitUntil(() => game.IsShowing("Event_update_yanhua"), timeout: 2).Settle();

        // All five are used up: two raised pieces and no remainder.
        Assert.Equal((2, 0), (game.IslandCount("PR_A2"), game.IslandCount("PR_A1")));
        Assert.Equal(
            ("PR_A2", "PR_A2", null),
            (game.IslandPieceAt(new(0, 0))?.obid, game.IslandPieceAt(new(1, 0))?.obid, game.IslandPieceAt(new(0, 1))?.obid)
        );
    }

    [Fact]
    public void Four_special_pieces_give_one_raised_that_is_new_and_one_left_over_that_is_not()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland(side: 3);
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (2, 0), (2, 1) })
            game.WithIslandPiece("FX_SP1", new(x, y));

        game.DragOnIsland(new(2, 1), new(0, 0)).Settle();

        var made = Scenes
            .FindAll<Event.EventSpecialPiece>()
            .Select(piece => (piece.obid, ((Event.EventSpecialData)piece.data).isNewGeneration));
        // Three of the four merge into the raised piece and the fourth stays as it was. Sorting
        // makes the order in the scene irrelevant.
        Assert.Equal([("FX_SP1", false), ("FX_SP2", true)], made.Order());
    }

    [Fact]
    public void A_tap_on_a_cut_off_piece_says_that_it_cannot_be_reached()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland();
        List<string> tips = [];
        // Listens before the tap, and the whole list is compared, so a repeated tip fails too.
        Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);
        game.WithIslandPiece("PR_A1", new(4, 4)).IslandPieceAt(new(4, 4))!.data.IsAvailable = false;

        game.TapOnIsland(new(4, 4)).Settle();

        Assert.Equal([UIBase.Translate("tips.common.cut.off")], tips);
    }

    [Fact]
    public void A_pan_keeps_the_player_s_view_of_the_island()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland();
        var (start, before) = (game.PointOnIsland(new(1, 7)), game.Island.GameCamera.Node.Position);

        game.Press(start).MoveTo(start + new Vector2(200, 60)).Wait(0.5).Release().Settle();

        // The view glides on a little after the finger has come up, from where the player left it.
        var kept = DataUser.Instance.GetLandGameCameraPos();
        // The camera moves against the finger: a drag towards greater x and y lowers both. The
        // glide leaves the exact distance open, so only the direction is checked.
        Assert.True(kept.X < before.X && kept.Y < before.Y, $"The view was kept at {kept}, from {before}.");
    }
}
