namespace Bramblewood.Offline;

/// <summary>What a stand-in keeps between runs, apart from the player's save. A write is whole or not at all.</summary>
internal sealed class JsonFile<T>(string path)
    where T : class, new()
{
    public T Value => field ??= File.Exists(path) && Json.TryRead<T>(File.ReadAllText(path), out var stored) ? stored : new T();

    public void Save()
    {
        var draft = path + ".new";
        try
        {
            File.WriteAllText(draft, Json.Write(Value));
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be saved: {failure.Message}");
        }
    }
}
