/*
 * Keeps no user data: the register, store and resume calls do nothing.
 */
namespace Bramblewood;

public partial class StorageManager : Singleton<StorageManager>
{
    public void RegDataClass(string saveName) { }

    public void Init() { }

    /// <summary>
    /// Stops before its first yield, so waiting code continues at once; DeleteUserData works the
    /// same way.
    /// </summary>
    public IEnumerator<Wait> GetSaveLevelAsync()
    {
        yield break;
    }

    /// <summary>
    /// Does not invoke the callback, so work placed in it will not run.
    /// </summary>
    public void LoadUserBaseData(Action<Dictionary<string, string>> onComleteEvent) { }

    public void StoreUserData(StorageType type) { }

    public void ResumeUserData() { }

    public void ForceStoreUserData() { }

    public IEnumerator<Wait> DeleteUserData()
    {
        yield break;
    }
}
