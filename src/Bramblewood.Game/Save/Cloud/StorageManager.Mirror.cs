namespace Bramblewood;

// The mirror is one file that holds every registered record, and during an event the event island's byte files.
public sealed partial class StorageManager
{
    private static readonly string[] eventSaveList =
    [
        "DataEventLandTileSave",
        "DataEventLandSave",
        "DataEventRuleSave",
        "DataOutlandSave",
    ];

    private readonly List<string> saveNameList = [];

    public void RegDataClass(string saveName) => saveNameList.Add(saveName);

    public void SaveToLocal()
    {
        DataMap.Instance.Flush();
        var mirror = SaveFile.OpenDefault();
        foreach (var key in saveNameList.Where(key => Store.GetString(key).Length > 0))
            mirror.Set(key, Store.GetString(key));
        if (DataRush.Instance.GetRushData("EventIsland").currentRush.Length > 0)
        {
            foreach (var name in eventSaveList.Where(name => File.Exists(ByteFile(name))))
                mirror.Set($"{name}_New", GameSaveData.Instance.ReadBytes(ByteFile(name)) ?? []);
        }
        mirror.Write();
    }

    /// <summary>Writes the mirror back over the save. Nothing else can be saved afterwards, so a restart must follow.</summary>
    public void LoadFromLocal()
    {
        var mirror = SaveFile.OpenDefault();
        foreach (var name in eventSaveList)
        {
            if (mirror.Get<byte[]>($"{name}_New") is { } bytes)
                GameSaveData.Instance.SaveBytesSync(ByteFile($"{name}_temp"), ByteFile(name), bytes);
        }

        GameSaveData.Instance.Seal();
        foreach (var key in saveNameList.Where(mirror.Has))
            Store.SetString(key, mirror.Get<string>(key) ?? "");
        Store.Flush();
    }

    /// <summary>Erases all progress and restarts; the next start makes amends.</summary>
    public IEnumerator<Wait> DeleteUserData()
    {
        TAEvent.SendEvent("new_version_compensate", new EventProperties().WithProgress());
        GameSaveData.Instance.Seal();
        Store.DeleteAll();
        Store.Flush();
        var mirror = SaveFile.OpenDefault();
        mirror.Set("compensate", true);
        mirror.Write();
        File.Delete(SaveFile.BackupPath);
        yield return Wait.NextFrame;
        NativeMethod.RestartApp();
    }

    private static string ByteFile(string name) => Path.Combine(Runtime.Current.Host.DataFolder, $"{name}.dat");

    /// <summary>Whether a download holds a player and a board, and nothing but readable records under the registered keys.</summary>
    private bool IsWholeCopy(string path) =>
        SaveFile.TryOpen(path, out var copy)
        && saveNameList
            .Where(copy.Has)
            .All(key => copy.Get<object>(key) is string record && Json.TryRead<Dictionary<string, object?>>(record, out _))
        && Json.TryRead<DataUserSave>(copy.Get<string>(DataUser.DataUserSaveName), out _)
        && Json.TryRead<DataMapSave>(copy.Get<string>(nameof(DataMapSave)), out _);
}
