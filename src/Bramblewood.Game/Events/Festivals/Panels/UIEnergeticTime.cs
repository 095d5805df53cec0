/*
 * Pairs the "UIEnergeticTime" template with the FastEnergy festival, whose end time the inherited
 * countdown finds by Kind.
 */
namespace CorvaneGame;

public abstract class UIEnergeticTime : UIFestivalDescView;

/// <summary>Energy comes back sooner.</summary>
public sealed class UIEnergeticTimeLogic : UIEnergeticTime
{
    protected override string Kind => FestivalLimitManager.FastEnergy;

    public static UIEnergeticTimeLogic Create() => Open<UIEnergeticTimeLogic>("UIEnergeticTime");
}
