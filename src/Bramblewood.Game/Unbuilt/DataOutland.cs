namespace Bramblewood;

public partial class DataOutland : Singleton<DataOutland>
{
    public void Init() { }

    public bool GetFixUnlockState(string id) => false;
}
