/*
 * Reports that no rush is running: the active checks for chests, orders and gnomes return false,
 * and the sprite calls create nothing.
 */
namespace Bramblewood;

public partial class RushManager : Singleton<RushManager>
{
    public void Init() { }

    public void InitDelay() { }

    public bool IsActiveChest() => false;

    public bool IsActiveOrder() => false;

    public void CreateChestActivitySprite(string obid, Vector2 pos) { }

    public void CreateMergeActivitySprite(string obid, Vector2 pos) { }

    public void CreateOrderActivitySprite(string obid, Vector2 pos) { }

    public void RefreshRushActivitySpriteList() { }

    /// <summary>
    /// Null, unlike the step queries below, so it needs a check before use.
    /// </summary>
    public object? eventConfigList => null;

    public void AddBuildingIndex(int objectIndex) { }

    public bool IsActiveGnome() => false;

    public void CreateGnomeActivitySprite(string obid, Vector2 pos) { }

    /// <summary>
    /// Returns an empty list for the activity, so a loop over its steps simply does nothing.
    /// </summary>
    public List<RewardStep> GetCurrActivityData() => [];

    public List<RewardStep> GetCurrEventData() => [];
}
