namespace CorvaneGame;

public abstract class UIGoldAccelerator : UIFestivalTextView;

/// <summary>Coins may pay where crystals would finish a job now.</summary>
public sealed class UIGoldAcceleratorLogic : UIGoldAccelerator
{
    protected override string Kind => FestivalLimitManager.CoinSpeedUp;

    public static UIGoldAcceleratorLogic Create() => Open<UIGoldAcceleratorLogic>("UIGoldAccelerator");
}
