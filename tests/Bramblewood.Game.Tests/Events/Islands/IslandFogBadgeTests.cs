/*
 * Plays the way from a merge to a cleared fog area on the fixture island. Merging up to an area's
 * lock piece brings up a button over its fog, and pressing that button clears the tiles and the
 * saved area and moves the badges on to the next locked area. A merge that makes any lesser piece
 * leaves badges and buttons alone.
 */
using Bramblewood.Dev;
using Bramblewood.Event;

namespace Bramblewood.Tests;

public sealed class IslandFogBadgeTests
{
    [Fact]
    public void Three_locked_areas_show_their_badges_and_merging_a_lock_piece_puts_up_the_button_that_clears_its_fog()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        Assert.Equal(["Fog 2", "Fog 3", "Fog 4"], Badges());

        // Two pieces lie side by side and the third is dragged onto the first, which makes the
        // group of three that merges.
        game.WithIslandPiece("PR_A2", new(3, 4)).WithIslandPiece("PR_A2", new(4, 4)).WithIslandPiece("PR_A2", new(6, 6));
        game.DragOnIsland(new(6, 6), new(3, 4)).Settle();
        var button = Scenes.FindAll<UILandClearFogLogic>().Single();
        Assert.Equal(("Fog 2", Fog.Faded), (button.areaId, game.IslandTile(new(11, 2)).FogStatus));

        game.Click(button.m_ClearFogBtn.Node).Settle();

        Assert.Equal(0, game.IslandTile(new(11, 2)).FogStatus);
        Assert.Equal(0, DataEventLand.Instance.GetAreaById("Fog 2")?.fogStatus);
        Assert.Equal(["Fog 3", "Fog 4", "Fog 5"], Badges());
        Assert.DoesNotContain(Scenes.FindAll<UILandClearFogLogic>(), found => !found.UIIsClose());
    }

    [Fact]
    public void A_piece_made_that_opens_no_area_changes_no_badge()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();

        game.WithIslandPiece("PR_A1", new(3, 4)).WithIslandPiece("PR_A1", new(4, 4)).WithIslandPiece("PR_A1", new(6, 6));
        game.DragOnIsland(new(6, 6), new(3, 4)).Settle();

        Assert.Equal("PR_A2", game.IslandPieceAt(new(3, 4))?.obid);
        Assert.Equal(["Fog 2", "Fog 3", "Fog 4"], Badges());
        Assert.Empty(Scenes.FindAll<UILandClearFogLogic>());
    }

    /// <summary>
    /// Closed badges can still be in the scene, so they are left out, and sorting makes the
    /// comparison independent of scene order.
    /// </summary>
    private static string[] Badges() =>
        [.. Scenes.FindAll<UILandFogUnlockLogic>().Where(badge => !badge.UIIsClose()).Select(badge => badge.areaId).Order()];
}
