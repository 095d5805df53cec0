/*
 * Fixes the player at level 1. The maximum is 1 too, because currentMaxLevel reads currentLevel.
 */
namespace Bramblewood;

public partial class LevelManager : Singleton<LevelManager>
{
    public void LoadLevelData() { }

    public int currentLevel => 1;

    public List<LevelConfig> levelConfig { get; } = [];

    public bool IsCanUpgrade() => true;

    public int currentMaxLevel => currentLevel;
}
