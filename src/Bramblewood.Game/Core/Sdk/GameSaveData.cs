/*
 * Passes SDK reads and writes straight to the game's own record store, so both sides share one set
 * of keys and equal keys collide.
 */
namespace CorvaneSDK;

/// <summary>The SDK's own settings, kept in the game's record store.</summary>
public sealed class GameSaveData : Singleton<GameSaveData>
{
    /// <summary>
    /// Qualified, because the bare name means this class here.
    /// </summary>
    private readonly Bramblewood.GameSaveData records = Bramblewood.GameSaveData.Instance;

    public void Save<T>(string key, T record) => records.Save(key, record);

    public void DefaultSave<T>(string key, T record) => records.DefaultSave(key, record);

    public T? Load<T>(string key)
        where T : class => records.Load<T>(key);

    public string GetData(string key) => records.GetData(key);

    public bool Exist(string key) => records.Exist(key);
}
