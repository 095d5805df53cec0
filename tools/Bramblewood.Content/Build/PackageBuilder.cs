/*
 * Turns the gathered assets into a flat folder and its manifest. Build passes the gatherer's
 * assets and the user's cache to Write, which refuses namesakes before it touches the disk, copies
 * missing files out of the cache, replaces the manifest and only then deletes leftovers. In that
 * order the manifest on disk names no file that is yet to be written or already deleted.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Bramblewood.Content;

/// <summary>Writes the asset package: a flat folder of files named by their hash, and the manifest that names them.</summary>
public static class PackageBuilder
{
    private const string ManifestName = "manifest.json";
    private const int VersionLength = 12;

    private static readonly JsonSerializerSettings ManifestFormat = new()
    {
        ContractResolver = new CamelCasePropertyNamesContractResolver(),
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new StringEnumConverter()],
    };

    public static void Build(string folder) => Write(folder, new Gatherer(AssetCache.ForUser).GatherAll(), AssetCache.ForUser);

    /// <summary>Brings the folder up to date, touching only what has changed.</summary>
    public static void Write(string folder, IEnumerable<Asset> gathered, AssetCache cache)
    {
        // Sorting keeps the manifest's text, and so its version, independent of the order of
        // gathering.
        Asset[] assets = [.. gathered.OrderBy(asset => asset.Kind).ThenBy(asset => asset.Name, StringComparer.Ordinal)];
        RejectNamesakes(assets);
        Directory.CreateDirectory(folder);
        var present = new DirectoryInfo(folder).GetFiles().Select(file => file.Name).ToHashSet();
        // A name already present is skipped without comparing bytes, as it stands for the content;
        // ExceptBy also yields a File shared by two assets just once.
        foreach (var asset in assets.ExceptBy(present, asset => asset.File))
            AssetCache.WriteAtomically(Path.Combine(folder, asset.File), File.ReadAllBytes(cache.PathOf(asset)));
        WriteManifest(Path.Combine(folder, ManifestName), assets);
        // An existing manifest is listed in present too, so its name is appended here to spare it.
        foreach (var stale in present.Except(assets.Select(asset => asset.File).Append(ManifestName)))
            File.Delete(Path.Combine(folder, stale));
    }

    private static void RejectNamesakes(Asset[] assets)
    {
        ContentException[] clashes =
        [
            .. assets
                .CountBy(asset => (asset.Kind, asset.Name))
                .Where(use => use.Value > 1)
                .Select(use => new ContentException(
                    "content",
                    1,
                    $"{use.Value} assets of kind {use.Key.Kind} are named \"{use.Key.Name}\"."
                )),
        ];
        if (clashes.Length > 0)
            throw new AggregateException(clashes);
    }

    private static void WriteManifest(string path, Asset[] assets)
    {
        // The version covers the assets alone, since it becomes part of the manifest itself.
        var version = AssetCache.Hash(JsonConvert.SerializeObject(assets, ManifestFormat))[..VersionLength];
        var manifest = JsonConvert.SerializeObject(new { version, assets }, ManifestFormat);
        if (!File.Exists(path) || File.ReadAllText(path) != manifest)
            AssetCache.WriteAtomically(path, Encoding.UTF8.GetBytes(manifest));
    }
}
