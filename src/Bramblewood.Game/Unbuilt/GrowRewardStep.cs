/*
 * Pairs a level with normal and premium rewards, either of which may be null.
 */
namespace Bramblewood;

public partial class GrowRewardStep
{
    public int Level;

    public TargetReward? NormalRewards;

    public TargetReward? PremiumRewards;
}
