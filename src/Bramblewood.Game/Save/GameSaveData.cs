namespace Bramblewood;

/// <summary>The saved state on this device: records as JSON in the key-value store, and byte files in the data folder.</summary>
public sealed partial class GameSaveData : IAbandonable
{
    private static readonly RunLocal<GameSaveData> instance = new(() => new GameSaveData());

    private GameSaveData() { }

    public static GameSaveData Instance => instance.Value;

    /// <summary>Whether <see cref="Seal"/> has been called in this run.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>
    /// Drops every later write of this run. Once a save has been restored or erased, the records in memory are stale, and would
    /// write themselves over it on the way to the restart.
    /// </summary>
    public void Seal() => IsSealed = true;

    /// <summary>The record reaches the disk at the end of the frame, together with whatever else the frame saved.</summary>
    public void Save<T>(string key, T record)
    {
        if (!IsSealed)
            Store.SetString(key, Json.Write(record));
    }

    /// <inheritdoc cref="Save"/>
    public void DefaultSave<T>(string key, T record) => Save(key, record);

    /// <summary>
    /// Null when nothing is stored. A text that cannot be read is kept aside under <see cref="Store.DamagedKeyOf"/> and read
    /// again from the backup; it is null only when the backup has no readable copy either.
    /// </summary>
    public T? Load<T>(string key)
        where T : class
    {
        var text = GetData(key);
        if (Json.TryRead<T>(text, out var record) || text.Length == 0)
            return record;

        if (Store.TryRestore(key) && Json.TryRead(GetData(key), out record))
            return record;
        if (Store.Has(key))
            Store.TryRestore(key);
        return null;
    }

    public string GetData(string key) => Store.GetString(key);

    public bool Exist(string key) => Store.Has(key);
}
