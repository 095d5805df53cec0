using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Bramblewood.Engine;

/// <summary>The downloaded manifests and files that, together with the shipped package, make up newer versions of it.</summary>
public sealed class PackageCache(string folder, AssetPackage shipped)
{
    // The files whose contents have been checked or written this run, with their hash, so that each is read only once.
    private readonly Dictionary<string, string> known = [];

    /// <summary>The shipped files, by hash.</summary>
    private Dictionary<string, string> ShippedPaths =>
        field ??= shipped
            .Manifest.Assets.DistinctBy(entry => entry.Hash)
            .ToDictionary(entry => entry.Hash, entry => shipped.Find(entry.Name, entry.Kind)?.Path ?? "");

    public Manifest Shipped => shipped.Manifest;

    public static string ManifestName(string version) => $"manifest_{version}.json";

    /// <summary>Whether a name from a server can be used as a file name without leaving the folder.</summary>
    public static bool IsPlainName(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_');

    /// <returns>Null when the text is no manifest of that version, or names a file outside the cache.</returns>
    public static Manifest? ReadManifest(string json, string version)
    {
        try
        {
            var manifest = Manifest.Parse(json);
            return manifest.Version == version && manifest.Assets.All(entry => entry is not null && IsPlainName(entry.File))
                ? manifest
                : null;
        }
        catch (JsonException damage)
        {
            Log.Warning($"The manifest of version {version} cannot be read: {damage.Message}");
            return null;
        }
    }

    /// <returns>Null unless the manifest and every file that it names are here.</returns>
    public Manifest? Load(string version)
    {
        if (version == Shipped.Version)
            return Shipped;

        var path = PathOf(ManifestName(version));
        return
            IsPlainName(version)
            && File.Exists(path)
            && ReadManifest(File.ReadAllText(path), version) is { } manifest
            && Missing(manifest).Count == 0
            ? manifest
            : null;
    }

    public void Save(Manifest manifest)
    {
        if (!ReferenceEquals(manifest, Shipped))
            Write(ManifestName(manifest.Version), System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(manifest)));
    }

    public List<AssetEntry> Missing(Manifest manifest) =>
        ReferenceEquals(manifest, Shipped)
            ? []
            :
            [
                .. manifest
                    .Assets.Where(entry => !ShippedPaths.ContainsKey(entry.Hash) && !IsStored(entry))
                    .DistinctBy(entry => entry.File),
            ];

    /// <returns>False, with nothing stored, when the bytes are not the ones that the manifest promised.</returns>
    public bool TryStore(AssetEntry entry, byte[] bytes)
    {
        if (!HasHash(SHA256.HashData(bytes), entry))
            return false;

        Write(entry.File, bytes);
        known[entry.File] = entry.Hash;
        return true;
    }

    public AssetPackage Open(Manifest manifest) =>
        ReferenceEquals(manifest, Shipped)
            ? shipped
            : new(manifest, entry => ShippedPaths.GetValueOrDefault(entry.Hash) ?? PathOf(entry.File));

    /// <summary>Deletes everything that a version does not use.</summary>
    public void KeepOnly(Manifest manifest)
    {
        if (!Directory.Exists(folder))
            return;

        var used = manifest.Assets.Select(entry => entry.File).Append(ManifestName(manifest.Version)).ToHashSet();
        foreach (var path in Directory.GetFiles(folder).Where(path => !used.Contains(Path.GetFileName(path))))
        {
            File.Delete(path);
            known.Remove(Path.GetFileName(path));
        }
    }

    private string PathOf(string name) => Path.Combine(folder, name);

    private static bool HasHash(byte[] digest, AssetEntry entry) =>
        Convert.ToHexString(digest).Equals(entry.Hash, StringComparison.OrdinalIgnoreCase);

    // Versions may give one file name different contents, and a download broken off may have replaced a file of the
    // version before, so a file counts only when it is the one that this manifest promises.
    private bool IsStored(AssetEntry entry)
    {
        if (known.TryGetValue(entry.File, out var hash))
            return hash.Equals(entry.Hash, StringComparison.OrdinalIgnoreCase);

        var path = PathOf(entry.File);
        if (!File.Exists(path))
            return false;

        using (var stored = File.OpenRead(path))
            known[entry.File] = Convert.ToHexString(SHA256.HashData(stored));
        return IsStored(entry);
    }

    /// <summary>Through a draft, so that a file in the cache is always whole.</summary>
    private void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        var draft = PathOf($".{name}");
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, PathOf(name), overwrite: true);
    }
}
