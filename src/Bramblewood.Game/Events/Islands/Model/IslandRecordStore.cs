using MemoryPack;

namespace Bramblewood;

/// <summary>
/// The owner of one event-island record kept in a byte file of its own. Changes mark it dirty, and it writes the whole record in the
/// background at most once per <see cref="WriteInterval"/> of frame time, at once on a pause, and synchronously on a reset; a change
/// made over several frames can be held back until it is whole.
/// </summary>
/// <param name="saveName">The file's name without its extension; the cloud mirror knows the files by it.</param>
public abstract class IslandRecordStore<TSelf, TSave>(string saveName) : Singleton<TSelf>
    where TSelf : IslandRecordStore<TSelf, TSave>, new()
    where TSave : class, new()
{
    /// <summary>Seconds of frame time between two background writes.</summary>
    public const float WriteInterval = 5;

    public string SaveName { get; } = saveName;

    public TSave datasave { get; protected set; } = new();

    /// <summary>False until the file has been read: a write before then would put an empty record over the player's island.</summary>
    public bool IsLoaded { get; private set; }

    protected string filePath = "";
    protected string tempPath = "";

    /// <summary>A change has not been written yet.</summary>
    protected bool needSave;

    /// <summary>Whether a change waits for its write to begin, as it may for up to <see cref="WriteInterval"/> after the last.</summary>
    public bool HasUnwrittenChange => needSave;

    /// <summary>Seconds of frame time since the last background write.</summary>
    protected float totalTime;

    /// <summary>The frame time until which changes wait for their write, as <see cref="Hold"/> asks.</summary>
    private double heldUntil;

    /// <summary>
    /// Reads the file; a file that does not read gives way to its backup, and with neither the record starts anew, for an island
    /// that cannot be read must not keep the game from starting.
    /// </summary>
    /// <returns>Whether a record was read.</returns>
    protected bool LoadRecord()
    {
        var folder = Runtime.Current.Host.DataFolder;
        filePath = Path.Combine(folder, $"{SaveName}.dat");
        tempPath = Path.Combine(folder, $"{SaveName}_temp.dat");
        if (!File.Exists(filePath))
            Log.Info($"文件不存在：{filePath}");

        var stored = GameSaveData.Instance.ReadRecord<TSave>(filePath);
        datasave = stored ?? new();
        IsLoaded = true;
        return stored is not null;
    }

    /// <summary>Writes the record in the background, whether or not it changed.</summary>
    public void SaveDataAsync()
    {
        if (!IsLoaded)
            return;
        needSave = false;
        totalTime = 0;
        GameSaveData.Instance.SaveBytes(tempPath, filePath, MemoryPackSerializer.Serialize(datasave));
    }

    /// <summary>Returns once every write of the record begun so far is on disk.</summary>
    public void AwaitWrites() => GameSaveData.Instance.AwaitWrites(filePath);

    /// <summary>
    /// Writes a change once the last background write is old enough, unless changes are held. A write that failed, as on a full
    /// disk, is tried again so, for the record may change no more before the game is gone.
    /// </summary>
    public void Save()
    {
        if ((needSave || GameSaveData.Instance.IsUnwritten(filePath)) && totalTime > WriteInterval && !IsHeld)
            SaveDataAsync();
    }

    /// <summary>
    /// Keeps the changes of the next seconds of frame time from their write until <see cref="Release"/>: one change whose steps
    /// come over several frames, such as a trade whose needs leave before its results come, is then written whole. The hold ends
    /// by itself after those seconds, so a step that never comes keeps nothing from the disk for long.
    /// </summary>
    public void Hold(float seconds) => heldUntil = Time.Elapsed + seconds;

    /// <summary>Ends a hold, and writes at once what it kept waiting.</summary>
    public void Release()
    {
        heldUntil = 0;
        if (needSave)
            SaveDataAsync();
    }

    private bool IsHeld => Time.Elapsed < heldUntil;

    /// <summary>Marks a change, and writes it when the last background write is old enough.</summary>
    protected void MarkDirty()
    {
        needSave = true;
        Save();
    }

    /// <summary>Writes the record and returns once it is on disk; the debounce is left as it was.</summary>
    protected void WriteNow()
    {
        if (IsLoaded)
            GameSaveData.Instance.SaveBytesSync(tempPath, filePath, MemoryPackSerializer.Serialize(datasave));
    }

    protected override void OnUpdate()
    {
        totalTime += Time.Delta;
        Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A change held half made is written once it is whole, when the game goes on.
        if (paused && !IsHeld)
            SaveDataAsync();
    }
}
