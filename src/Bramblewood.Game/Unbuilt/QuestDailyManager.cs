/*
 * Accepts an Init call and sets up no daily quests.
 */
namespace Bramblewood;

public partial class QuestDailyManager : Singleton<QuestDailyManager>
{
    public void Init() { }
}
