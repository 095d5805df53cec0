namespace Bramblewood;

public partial class StorageManager : Singleton<StorageManager>
{
    public void RegDataClass(string saveName) { }

    public void Init() { }

    public IEnumerator<Wait> GetSaveLevelAsync()
    {
        yield break;
    }
}
