namespace Bramblewood;

public partial class StorageManager : Singleton<StorageManager>
{
    public void RegDataClass(string saveName) { }
}
