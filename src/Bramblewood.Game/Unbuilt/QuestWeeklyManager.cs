/*
 * Accepts an Init call and sets up no weekly quests.
 */
namespace Bramblewood;

public partial class QuestWeeklyManager : Singleton<QuestWeeklyManager>
{
    public void Init() { }
}
