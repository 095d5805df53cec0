namespace Bramblewood;

public sealed partial class LandManager
{
    /// <summary>A loot tip from the island's pool, switched on; a new one when none is free.</summary>
    public UILandLootTipsLogic GetUILandLootTipsLogic() => UILandLootTipsLogic.Take();
}
