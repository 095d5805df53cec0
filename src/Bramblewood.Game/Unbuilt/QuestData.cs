namespace Bramblewood;

public partial class QuestData
{
    public string id = "";
}
