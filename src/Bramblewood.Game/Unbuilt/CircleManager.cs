/*
 * Gives null as the quest for any level, so callers must handle having none.
 */
namespace Bramblewood;

public partial class CircleManager : Singleton<CircleManager>
{
    public void Init() { }

    public MiniGameQuest? GetLevelQuest(int level) => null;
}
