/*
 * Answers the castle questions with false or null and builds no scene.
 */
namespace Bramblewood;

public partial class CastleManager : Singleton<CastleManager>
{
    public void Init() { }

    public bool CheckCastleTask(int gold) => false;

    public void CreatTowerScene(string castleId, string roomId) { }

    /// <summary>
    /// Typed as object and null here, so test the result before casting it.
    /// </summary>
    public object? GetCastleConfig() => null;
}
