namespace Bramblewood;

public partial class DataAlpha : Singleton<DataAlpha>
{
    public string GetAfConversationVersion(string tableId) => tableId;
}
