/*
 * Supplies no game configuration: gameConfig is null, so check it before reading UIBuildInfo.
 */
namespace Bramblewood;

public partial class GameConfigManager : Singleton<GameConfigManager>
{
    public void Init() { }

    public void ShowRate(RatePlace place) { }

    public GameConfigClass? gameConfig => null;
}
