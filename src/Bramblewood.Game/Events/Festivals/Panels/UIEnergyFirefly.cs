namespace CorvaneGame;

public abstract class UIEnergyFirefly : UIFestivalDescView;

/// <summary>Fireflies that carry energy drift over the island.</summary>
public sealed class UIEnergyFireflyLogic : UIEnergyFirefly
{
    protected override string Kind => FestivalLimitManager.EnergyFirefly;

    public static UIEnergyFireflyLogic Create() => Open<UIEnergyFireflyLogic>("UIEnergyFirefly");
}
