/*
 * Treats any quest id as existing, finished and rewarded, so content gated on a quest opens, while
 * both quest lists are empty.
 */
namespace Bramblewood;

public partial class DataQuest : Singleton<DataQuest>
{
    public void Init() { }

    public void ResetData() { }

    public bool CheckQuestFinished(string questId) => true;

    public bool CheckQuestRewarded(string questId) => true;

    /// <summary>
    /// Gives -1 although the two checks above say finished and rewarded, so do not derive one
    /// answer from the other.
    /// </summary>
    public int CheckQuestState(string questId) => -1;

    public List<QuestData> GetAllCompleteQuestAndRewarded() => [];

    public List<QuestData> GetAllQuest() => [];

    public bool QuestIsExist(string questId) => true;
}
