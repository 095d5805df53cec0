/*
 * Receives cloud, story-end and opening requests for the land and acts on none.
 */
namespace Bramblewood;

public partial class LandManager
{
    public void PlayCloudEffect() { }

    public void EventStoryEnd(string completeQuestId) { }

    public void PrepareOpening() { }
}
