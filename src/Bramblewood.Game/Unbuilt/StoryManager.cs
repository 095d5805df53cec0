/*
 * Accepts load and Init calls, in either order, without loading stories.
 */
namespace Bramblewood;

public partial class StoryManager : Singleton<StoryManager>
{
    public void LoadData() { }

    public void Init() { }
}
