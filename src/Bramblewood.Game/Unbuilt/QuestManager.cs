/*
 * Finds no quest for any id, so GetQuest callers must handle null.
 */
namespace Bramblewood;

public partial class QuestManager : Singleton<QuestManager>
{
    public void LoadData() { }

    public Quest? GetQuest(string questId) => null;
}
