namespace Bramblewood;

/// <summary>The owner of one saved record: it loads the record once, and writes all of it after every change.</summary>
/// <param name="key">The record's key in the store.</param>
/// <param name="mirrored">Whether the record travels with the local mirror and the cloud copy.</param>
public abstract class DataRecord<TSelf, TSave>(string key, bool mirrored = true) : Singleton<TSelf>
    where TSelf : DataRecord<TSelf, TSave>, new()
    where TSave : class, new()
{
    /// <summary>False early in the loading sequence, when the record still holds its defaults.</summary>
    public bool IsLoaded { get; private set; }

    protected TSave Record { get; set; } = new();

    /// <summary>Does nothing before the record is loaded, when it would write defaults over the player's progress.</summary>
    public virtual void Save()
    {
        if (IsLoaded)
            GameSaveData.Instance.Save(key, Record);
    }

    /// <summary>Loads the record, or makes and saves a new one.</summary>
    /// <returns>Whether one was stored.</returns>
    protected bool LoadRecord()
    {
        var stored = GameSaveData.Instance.Load<TSave>(key);
        Record = stored ?? CreateDefault();
        if (stored is null)
            GameSaveData.Instance.Save(key, Record);
        if (mirrored && !IsLoaded)
            StorageManager.Instance.RegDataClass(key);
        IsLoaded = true;
        return stored is not null;
    }

    /// <summary>The record of a player who has none.</summary>
    protected virtual TSave CreateDefault() => new();

    /// <summary>Changes the record and saves it.</summary>
    protected void Change(Action<TSave> change)
    {
        change(Record);
        Save();
    }
}
