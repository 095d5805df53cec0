using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Bramblewood.Content;

/// <summary>
/// Built files by the hash of their bytes, and the results of slow work by the hash of its inputs. All of a user's checkouts
/// share one cache, so every write is atomic. It can be deleted at any time between builds.
/// </summary>
public sealed class AssetCache(string folder)
{
    public static AssetCache ForUser { get; } = new(Path.Combine(UserCacheFolder(), "bramblewood-content"));

    public static string Hash(string text) => Hash(Encoding.UTF8.GetBytes(text));

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static void WriteAtomically(string path, byte[] bytes)
    {
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public string PathOf(Asset asset) => Path.Combine(folder, asset.File);

    public Asset Store(string name, AssetKind kind, string extension, byte[] bytes)
    {
        var hash = Hash(bytes);
        var asset = new Asset(name, kind, hash + extension, hash, bytes.Length);
        if (!File.Exists(PathOf(asset)))
            Write(PathOf(asset), bytes);
        return asset;
    }

    /// <summary>The assets that were made from these inputs before, or else newly made ones.</summary>
    public Asset[] Remember(string inputs, Func<Asset[]> make)
    {
        var index = Path.Combine(folder, Hash(inputs) + ".index");
        if (
            File.Exists(index)
            && JsonConvert.DeserializeObject<Asset[]>(File.ReadAllText(index)) is { } known
            && known.All(IsStored)
        )
            return known;
        var made = make();
        Write(index, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(made)));
        return made;
    }

    private bool IsStored(Asset asset) => File.Exists(PathOf(asset));

    private void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        WriteAtomically(path, bytes);
    }

    private static string UserCacheFolder() =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
        : OperatingSystem.IsLinux() ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache")
        : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
}
