/*
 * Reports no festival effects: the factors are 1, which leaves a value unchanged when multiplied.
 */
namespace Bramblewood;

public partial class FestivalLimitManager : Singleton<FestivalLimitManager>
{
    public void Init() { }

    public float GetEnergyIncreaseRefillRateFactor() => 1;

    public float GetOrderDelayModifier() => 1;

    public float GetBuildingDelayModifier() => 1;

    public float GetShortenHarvestTimeFactor() => 1;

    /// <summary>
    /// Zero, unlike the factors above, so it cannot be applied in the same way as they are.
    /// </summary>
    public float GetTimersPriceModifier() => 0;

    /// <summary>
    /// The count is filled in even when the answer is false, so check the result before using the
    /// 3.
    /// </summary>
    public bool GetShoppingEnergyReward(out int rewardCount)
    {
        rewardCount = 3;
        return false;
    }

    public bool isActiveEnergyShopping() => false;
}
