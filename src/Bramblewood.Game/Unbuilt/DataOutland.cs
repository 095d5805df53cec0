namespace Bramblewood;

public partial class DataOutland : Singleton<DataOutland>
{
    public void Init() { }
}
