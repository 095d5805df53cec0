/*
 * Checks the panel that a long press or a tap on fog brings up, and the limits of the island's
 * zoom. The same panel class serves both touches: held on a building it shows the chain and lives
 * as long as the press, while over fog it names the piece that opens the area and goes after a
 * moment.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandLongPressTests
{
    [Fact]
    public void Holding_a_built_building_shows_its_chain_until_the_finger_lifts()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        game.WithIslandPiece("FX_BU1", new(4, 4)).Settle();

        game.PressOnIsland(new(4, 4)).Wait(1.3);
        var panel = Scenes.FindAll<UILandTouchLongPanelLogic>().Single();
        // Only active items are counted, since the panel can keep hidden ones. The last one shown
        // carries the mark of the highest level.
        Assert.Equal(2, panel.m_Content.Children.Count(item => item.IsActive));
        Assert.True(panel.m_Content.Children.Where(item => item.IsActive).Last().Child("Top/Bg/Highlevel").IsActive);

        game.Release().Settle();
        Assert.False(panel.IsAlive());
    }

    [Fact]
    public void A_tap_on_a_badged_fog_tells_which_piece_opens_it_once_and_the_note_goes_by_itself()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();

        // The second tap comes while the first note is still up and must not add another, which
        // Single checks.
        game.TapOnIsland(new(3, 10)).Wait(0.5).TapOnIsland(new(3, 10)).Wait(0.5);
        var note = Scenes.FindAll<UILandTouchLongPanelLogic>().Single();
        Assert.Equal("PR_B3", note.obid);
        Assert.True(note.m_TipsText.Node.IsActive);

        game.Wait(2);
        Assert.False(note.IsAlive());
    }
}

public sealed class IslandZoomTests
{
    [Theory]
    [InlineData(4, 4), InlineData(6, 6), InlineData(2, DataUser.MinLandCameraSize)]
    public void The_widest_zoom_is_set_on_every_call_and_never_closer_than_the_closest(float asked, float widest)
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland();
        // Starting from 5 lets the cases go both ways: 4 narrows the zoom and 6 widens it again,
        // while 2 is raised to the minimum.
        game.Island.SetMaxZoom(5);

        game.Island.SetMaxZoom(asked);

        Assert.Equal(widest, game.Island.PinchZoom.ClampMax);
    }
}
