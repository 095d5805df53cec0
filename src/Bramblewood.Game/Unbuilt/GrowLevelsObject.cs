/*
 * Holds the list of level reward steps, empty until something adds them.
 */
namespace Bramblewood;

public partial class GrowLevelsObject
{
    public List<GrowRewardStep> Rewards = [];
}
