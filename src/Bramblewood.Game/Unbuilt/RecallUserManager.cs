/*
 * Keeps one shared list of recall rewards, which Init leaves empty.
 */
namespace Bramblewood;

public partial class RecallUserManager : Singleton<RecallUserManager>
{
    public void Init() { }

    public List<RecallRewardModel> recallRewardModels { get; } = [];
}
