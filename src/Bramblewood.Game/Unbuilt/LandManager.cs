namespace Bramblewood;

public partial class LandManager
{
    public void PlayCloudEffect() { }

    public void EventStoryEnd(string completeQuestId) { }

    public void PrepareOpening() { }

    public void UpdateMergeRewards(List<Event.PieceData> pieces, Event.TileData tile) { }
}
