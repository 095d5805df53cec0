using System.Collections.Concurrent;

namespace Bramblewood.Engine;

/// <summary>A manifest together with the place of each of its files.</summary>
public sealed class AssetPackage
{
    private static readonly ConcurrentDictionary<string, Lazy<AssetPackage>> shipped = new();

    private readonly Dictionary<(string Name, AssetKind Kind), AssetFile> files = [];

    public AssetPackage(Manifest manifest, Func<AssetEntry, string> pathOf)
    {
        Manifest = manifest;
        foreach (var entry in manifest.Assets)
            files[(entry.Name, entry.Kind)] = new AssetFile(entry, pathOf(entry));
    }

    public Manifest Manifest { get; }

    /// <summary>The package in a folder that does not change while the process lives. Runs share it, and what was loaded from it.</summary>
    public static AssetPackage Shipped(string folder) => shipped.GetOrAdd(folder, _ => new(() => Read(folder))).Value;

    /// <summary>
    /// Starts reading the package in a folder on a worker, so that its list is ready by the time the game first asks for it: a
    /// window opening meanwhile need not wait for it. Whoever asks sooner waits for the worker rather than reading it twice.
    /// </summary>
    public static void ReadAhead(string folder) => _ = Task.Run(() => Shipped(folder));

    public AssetFile? Find(string name, AssetKind kind) => files.GetValueOrDefault((name, kind));

    private static AssetPackage Read(string folder) =>
        new(Manifest.Parse(File.ReadAllText(Path.Combine(folder, Manifest.FileName))), entry => Path.Combine(folder, entry.File));
}

/// <summary>An asset's file, which remembers what has been loaded from it.</summary>
public sealed class AssetFile(AssetEntry entry, string path)
{
    // What has been loaded, by type: nearly always one, for each of the package's four thousand files. Replaced whole as it grows,
    // so that a reader on any thread sees it complete without a lock.
    private (Type Type, object Asset)[] loaded = [];

    public AssetEntry Entry { get; } = entry;

    public string Name => Entry.Name;

    public string Path { get; } = path;

    public byte[] ReadBytes() => File.ReadAllBytes(Path);

    public string ReadText() => File.ReadAllText(Path);

    /// <summary>The file loaded as a type, once: where two threads load it at once, both get what the first to finish made.</summary>
    public T As<T>()
        where T : class, IAsset<T>
    {
        if (Loaded(loaded, typeof(T)) is T known)
            return known;
        var asset = T.Load(this);
        while (true)
        {
            var seen = loaded;
            if (Loaded(seen, typeof(T)) is T first)
                return first;
            if (Interlocked.CompareExchange(ref loaded, [.. seen, (typeof(T), asset)], seen) == seen)
                return asset;
        }
    }

    private static object? Loaded((Type Type, object Asset)[] loaded, Type type)
    {
        foreach (var (kind, asset) in loaded)
        {
            if (kind == type)
                return asset;
        }
        return null;
    }
}

/// <summary>A type that is loaded from the package. Every run of the process shares the result, so it must not change.</summary>
public interface IAsset<out TSelf>
{
    static abstract AssetKind Kind { get; }

    static abstract TSelf Load(AssetFile file);
}
