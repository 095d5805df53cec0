namespace Bramblewood;

public partial class DataRecallUser : Singleton<DataRecallUser>
{
    public void Init() { }
}
