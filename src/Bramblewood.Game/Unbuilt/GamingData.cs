/*
 * Presents the player's running state with no worker busy: both worker records are null and the
 * remaining time is 0.
 */
namespace Bramblewood;

public partial class GamingData : Singleton<GamingData>
{
    public void Init() { }

    public WorkerWorking? wwData => null;

    public WorkerRubyTiming? wrtData => null;

    /// <summary>
    /// Created once with the singleton, so counts written to it are still there on the next read.
    /// </summary>
    public UserMapResourceData userMapResourceData { get; } = new();

    public int GetAllRedWorkersRemainTime() => 0;

    public sealed record WorkerWorking(string id, int lv, int require_energy, int cur_energy, int time);

    public sealed record WorkerRubyTiming(string change_type);

    public sealed class UserMapResourceData
    {
        public int map_coins;
        public int map_crystal;
        public int map_potion;
        public Dictionary<string, int> map_worker = [];
        public Dictionary<string, int> map_magic = [];
        public Dictionary<string, int> map_rushChest = [];
    }
}
