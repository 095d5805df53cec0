/*
 * Ties the "UILuckyShopper" template to the EnergyShopping festival; with none running under that
 * Kind, the inherited countdown never starts.
 */
namespace CorvaneGame;

public abstract class UILuckyShopper : UIFestivalTextView;

/// <summary>Every purchase brings energy as well.</summary>
public sealed class UILuckyShopperLogic : UILuckyShopper
{
    protected override string Kind => FestivalLimitManager.EnergyShopping;

    public static UILuckyShopperLogic Create() => Open<UILuckyShopperLogic>("UILuckyShopper");
}
