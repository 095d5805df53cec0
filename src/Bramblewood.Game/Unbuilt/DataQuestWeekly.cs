/*
 * Lists no completed weekly quests and no reward taken.
 */
namespace Bramblewood;

public partial class DataQuestWeekly : Singleton<DataQuestWeekly>
{
    public void Init() { }

    /// <summary>
    /// Asks Utils on each call, so a week passed to SetWeekOfYear has no bearing on the result.
    /// </summary>
    public int GetWeekOfYear() => Utils.GetWeekOfYear();

    public void SetWeekOfYear(int week) { }

    public void ResetNewQuest() { }

    public bool CheckGetReward() => false;

    public List<QuestData> GetAllCompleteQuest() => [];
}
