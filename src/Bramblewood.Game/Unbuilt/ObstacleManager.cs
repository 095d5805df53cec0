/*
 * Takes setup and wait-time resets for obstacles and does nothing, as it keeps no timers.
 */
namespace Bramblewood;

public partial class ObstacleManager : Singleton<ObstacleManager>
{
    public void Init() { }

    public void ClearWaitTime() { }
}
