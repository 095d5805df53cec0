/*
 * Lists no daily quests; each getter returns its own new empty list, before and after
 * ResetNewQuest.
 */
namespace Bramblewood;

public partial class DataQuestDaily : Singleton<DataQuestDaily>
{
    public void Init() { }

    public void ResetNewQuest() { }

    public List<Quest> GetAllQuestWithNoReward() => [];

    public List<QuestData> GetAllQuest() => [];

    public List<QuestData> GetAllCompleteQuest() => [];
}
