/*
 * Tracks a quest's current and target values; status is a separate field and isn't derived from
 * them.
 */
namespace Bramblewood;

public partial class QuestData
{
    public string id = "";

    public string questId = "";

    public int curValue;

    public int targetValue;

    public int status;
}
