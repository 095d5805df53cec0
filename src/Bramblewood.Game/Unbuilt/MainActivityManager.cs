/*
 * Reports no main activity: configuration and step lookups are null, and loadData is false.
 */
namespace Bramblewood;

public partial class MainActivityManager : Singleton<MainActivityManager>
{
    public void Init() { }

    public FoodiniConfig? NewFoodiniConfig => null;

    public sealed record FoodiniConfig(int on, string Pieces, string areaId, int X, int Y);

    public bool loadData => false;

    public object? configList => null;

    public MainActivityObject? GetMainActivityByStep(int step) => null;

    public void CheckActivityNPC() { }

    /// <summary>
    /// Builds a new list on each read, so items added to it are not kept.
    /// </summary>
    public List<TreasureRoad> treasureRoadRules => [];

    /// <summary>
    /// Gives null rather than an empty list, so check before looping.
    /// </summary>
    public List<MainActivityObject>? GetMainActivityObj() => null;
}
