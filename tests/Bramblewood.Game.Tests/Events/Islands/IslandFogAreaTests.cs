/*
 * Follows fog areas through their states on the fixture islands: locked, unlocked with greyed
 * pieces, and cleared. The tests call LandManager directly, then compare the pieces, tiles and
 * badges in the scene with the areas saved in DataEventLand. They also cover the mist over cut-off
 * tiles and what a saved island without areas opens on return.
 */
using Bramblewood.Dev;
using Bramblewood.Event;

namespace Bramblewood.Tests;

public class IslandFogAreaTests
{
    private static LandManager Land => LandManager.Instance;

    /// <summary>
    /// Counts the badges in the scene without asking whether they are closed, so the badge of a
    /// cleared area still counts.
    /// </summary>
    private static int Badges() => Scenes.FindAll<UILandFogUnlockLogic>().Count();

    [Fact]
    public void An_area_unlocked_twice_shows_its_pieces_once_greyed_and_its_clearing_hands_them_over()
    {
        using var game = Playthrough.AfterTutorial().OnNewFixtureEvent(Playthrough.FixtureIsland);
        List<string> cleared = [];
        Messenger.AddListener<string>(EventDefine.LAND_FOG_CLEARED, cleared.Add);

        Land.UnlockArea("Fog 2");
        // The second call must not lay the area's pieces again, which the count of one NPC_K
        // checks.
        Land.UnlockArea("Fog 2");
        game.Settle();
        // The same piece object is read before and after the clearing, which shows that clearing
        // frees the piece already standing there and does not replace it.
        var trader = game.IslandPieceAt(new(12, 1));
        var underFog = (game.IslandCount("NPC_K"), trader?.data.IsAvailable, game.IslandTile(new(12, 1)).FogStatus);
        Land.ClearFog("Fog 2");
        game.Settle();

        Assert.Equal((1, false, Fog.Faded), underFog);
        Assert.Equal((true, 0), (trader?.data.IsAvailable, game.IslandTile(new(12, 1)).FogStatus));
        Assert.Equal(["Fog 2"], cleared);
        Assert.True(DataEventLand.Instance.IsClearArea("Fog 2"));
    }

    [Fact]
    public void At_most_three_locked_areas_show_their_badges_and_an_outland_shows_none()
    {
        using var game = Playthrough.AfterTutorial().OnNewFixtureEvent(Playthrough.FixtureIsland).Wait(2.5);
        var onIsland = Badges();
        Land.ClearFog("Fog 2");
        // The badges are brought up to date by this check. With Fog 2 cleared there is room for
        // one more, so 3 becomes 4.
        Land.CheckUnlockFogContidtion();
        var afterOne = Badges();
        game.OnNewFixtureEvent(Playthrough.FixtureOutland).Wait(2.5);

        // Fog 2, Fog 3 and Fog 4 first; once Fog 2 is cleared its badge stays and Fog 5 joins the other two.
        Assert.Equal((3, 4, 0), (onIsland, afterOne, Badges()));
    }

    [Fact]
    public void A_cut_off_tile_lies_under_mist_but_not_in_the_last_area_of_a_restored_island()
    {
        using var game = Playthrough.AfterTutorial().OnNewFixtureEvent(Playthrough.FixtureOutland).Settle();
        var mist = game.Island.PurpleFogParent;
        int Mists() => mist.Children.Count(child => child.IsActive);
        var (first, last) = (Land.areaList[0].Uid, Land.areaList[^1].Uid);
        var before = Mists();

        Land.GetAllTileDataByAreaId(last)![0].SetPurple(true);
        var inLast = Mists() - before;
        Land.GetAllTileDataByAreaId(first)![0].SetPurple(true);

        // Both numbers are measured from the same start: the tile in the last area adds no mist,
        // so the 1 belongs to the tile in the first area.
        Assert.Equal((0, 1), (inLast, Mists() - before));
    }

    [Fact]
    public void An_island_without_any_saved_area_opens_its_starting_areas_again_but_not_its_landmarks_surroundings()
    {
        using var game = Playthrough.AfterTutorial().OnNewFixtureEvent(Playthrough.FixtureOutland);
        DataEventLand.Instance.GetAreaList().Clear();
        // With this piece gone, a millstone found after the return could only have been laid out
        // anew.
        game.IslandTile(new(8, 2)).RemovePiece(0);

        game.BackOnFixture(Playthrough.FixtureOutland);

        // Fog 1 opens again, and the millstone that lay in the well's area is not laid out anew.
        Assert.True(DataEventLand.Instance.IsClearArea("Fog 1"));
        Assert.False(DataEventLand.Instance.IsExistArea("Fog 2"));
        Assert.Equal(0, game.IslandCount("Fixture_Millstone"));
    }
}
