namespace Bramblewood;

// What the island's pieces read of the land they stand on.
public sealed partial class LandManager
{
    /// <summary>"LandData": how a piece jumps between tiles.</summary>
    public SpawnManagerScriptableObject spawnManagerValues => field ??= Assets.Load<SpawnManagerScriptableObject>("LandData");
}
