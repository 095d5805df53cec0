/*
 * Announces the FastGrow festival through the "UIGrowWildly" template, leaving countdown,
 * animation and closing to UIFestivalPopUp.
 */
namespace CorvaneGame;

public abstract class UIGrowWildly : UIFestivalTextView;

/// <summary>Crops ripen sooner.</summary>
public sealed class UIGrowWildlyLogic : UIGrowWildly
{
    protected override string Kind => FestivalLimitManager.FastGrow;

    public static UIGrowWildlyLogic Create() => Open<UIGrowWildlyLogic>("UIGrowWildly");
}
