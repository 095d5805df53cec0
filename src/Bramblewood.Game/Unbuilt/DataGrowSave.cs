/*
 * Holds a normal and a premium reward track, each with its own lock flag and end time, and one
 * list of step states.
 */
namespace Bramblewood;

public partial class DataGrowSave
{
    public bool isLockNormalReward;

    public bool isLockPremiumReward;

    public int buyNormalEndTime;

    public int buyPremiumEndTime;

    public List<GrowStepState> stepRewards = [];
}
