namespace Bramblewood.Dev;

// The fixture islands on which trading and restoring are played: no calendar serves them, so the driver puts their rush in place.
public sealed partial class Playthrough
{
    /// <summary>The island of content/islands on which restoring is tried out: a trade point and four landmarks.</summary>
    public const string FixtureOutland = "Fixture_outland";

    /// <summary>Starts a fixture island's event afresh, with its opening seen, and stands on the island.</summary>
    public Playthrough OnNewFixtureEvent(string island)
    {
        DataEventLand.Instance.ClearAllData(island);
        DataEventLandMapFull.Instance.ClearAllTile(island);
        DataEventRule.Instance.ResetData(island);
        DataOutland.Instance.ClearAllData(island);
        return BackOnFixture(island);
    }

    /// <summary>Enters a fixture island again, its rush put back in place as a start would find it served.</summary>
    public Playthrough BackOnFixture(string island)
    {
        IslandRush.currentRush = island;
        DataRush.Instance.SetOpenAnimationEnd(true);
        EventChangeManager.Instance.ReLoadConfig();
        return OnIsland(island).Settle();
    }

    /// <summary>Clears an area of the island as its opener does.</summary>
    public Playthrough ClearIslandArea(string areaId)
    {
        LandManager.Instance.UnlockArea(areaId);
        LandManager.Instance.ClearFog(areaId);
        return Settle();
    }

    /// <summary>
    /// Clears every area of the island, and lets the camera back out as far as a size, to see the whole of it at once. What the
    /// island's folk say at the milestones that this passes is read through, so that no story stands over the picture.
    /// </summary>
    public Playthrough WithWholeIslandInView(float size)
    {
        foreach (var area in LandManager.Instance.areaList.ToList())
        {
            LandManager.Instance.UnlockArea(area.Uid);
            LandManager.Instance.ClearFog(area.Uid);
        }
        Island.SetMaxZoom(size);
        return Settle().CloseAnnouncements();
    }

    /// <summary>Points the land camera at a tile, from as near as a size.</summary>
    public Playthrough LookAtIsland(Cell cell, float size)
    {
        (Island.GameCamera.Node.Position, Island.GameCamera.Size) = (Island.Int3ToPos(IslandTile(cell)), size);
        return this;
    }
}
