namespace Bramblewood;

public partial class DataQuest : Singleton<DataQuest>
{
    public void Init() { }

    public void ResetData() { }
}
