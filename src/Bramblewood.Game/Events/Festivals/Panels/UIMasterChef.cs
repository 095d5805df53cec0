/*
 * Opens the "UIMasterChef" template as a popup whose inherited countdown follows the FastOrder
 * festival's end time.
 */
namespace CorvaneGame;

public abstract class UIMasterChef : UIFestivalDescView;

/// <summary>Dishes cook sooner.</summary>
public sealed class UIMasterChefLogic : UIMasterChef
{
    protected override string Kind => FestivalLimitManager.FastOrder;

    public static UIMasterChefLogic Create() => Open<UIMasterChefLogic>("UIMasterChef");
}
