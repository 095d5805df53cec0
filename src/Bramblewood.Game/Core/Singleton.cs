namespace Bramblewood;

/// <summary>The base of every manager and data record: one instance a run, made on first use and never made again.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly RunLocal<T?> only = new();

    /// <summary>Never null: once destroyed it answers the gone instance, which <c>IsAlive()</c> tells apart.</summary>
    public static T Instance => only.Value ??= Scenes.FindAll<T>().FirstOrDefault() ?? CreateInstance();

    /// <summary>Whether the instance is there, without making it.</summary>
    public static bool IsCreated => only.Value.IsAlive();

    private static T CreateInstance()
    {
        // Known before it wakes, since waking may well ask for it.
        var created = only.Value = new T();
        return new Node($"(singleton) {typeof(T).FullName}") { SurvivesSceneLoads = true }.Add(created);
    }
}
