namespace Bramblewood;

public partial class FestivalLimitManager : Singleton<FestivalLimitManager>
{
    public void Init() { }

    public float GetEnergyIncreaseRefillRateFactor() => 1;

    public float GetOrderDelayModifier() => 1;
}
