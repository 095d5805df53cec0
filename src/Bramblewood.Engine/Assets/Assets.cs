namespace Bramblewood.Engine;

/// <summary>The run's assets, by bare name. Loading one that is not there is a fault; asking whether it is there is none.</summary>
public static class Assets
{
    private static readonly AssetKind[] Kinds = Enum.GetValues<AssetKind>();
    private static readonly RunLocal<AssetPackage?> package = new();

    /// <summary>The package in use: the shipped one, until a patch replaces it.</summary>
    public static AssetPackage Package
    {
        get => package.Value ??= AssetPackage.Shipped(Runtime.Current.Host.PackageFolder);
        set => package.Value = value;
    }

    public static bool Exists(string name) => Array.Exists(Kinds, kind => Exists(name, kind));

    public static bool Exists(string name, AssetKind kind) => Package.Find(name, kind) is not null;

    public static IEnumerable<string> Names(AssetKind kind) =>
        Package.Manifest.Assets.Where(entry => entry.Kind == kind).Select(entry => entry.Name);

    /// <summary>An asset that the caller cannot go on without.</summary>
    public static T Load<T>(string name)
        where T : class, IAsset<T> => FileOf(name, T.Kind).As<T>();

    /// <summary>An asset that ought to exist, though the caller can go on without it: a missing one is reported, and null.</summary>
    public static T? LoadOrReport<T>(string name)
        where T : class, IAsset<T>
    {
        var asset = Find<T>(name);
        if (asset is null)
            Faults.Report(Missing(name, T.Kind));
        return asset;
    }

    /// <summary>An asset that need not exist.</summary>
    public static T? Find<T>(string name)
        where T : class, IAsset<T> => Package.Find(name, T.Kind)?.As<T>();

    public static AssetHandle LoadHandle<T>(string name)
        where T : class, IAsset<T> => new(name, LoadOrReport<T>(name));

    /// <summary>Hands the asset over in the next frame, unless the handle has been released by then.</summary>
    public static AssetHandle LoadAsync<T>(string name, Action<T?> onLoaded)
        where T : class, IAsset<T>
    {
        var handle = LoadHandle<T>(name);
        Runtime.Current.Post(() =>
        {
            if (!handle.IsReleased)
                onLoaded(handle.Asset as T);
        });
        return handle;
    }

    public static byte[] ReadBytes(string name, AssetKind kind) => FileOf(name, kind).ReadBytes();

    public static string ReadText(string name, AssetKind kind) => FileOf(name, kind).ReadText();

    public static string PathOf(string name, AssetKind kind) => FileOf(name, kind).Path;

    private static AssetFile FileOf(string name, AssetKind kind) =>
        Package.Find(name, kind) ?? throw new FaultException(Missing(name, kind));

    private static string Missing(string name, AssetKind kind) => $"The package has no {kind} named '{name}'.";
}

/// <summary>One holder's use of an asset.</summary>
public sealed class AssetHandle(string name, object? asset)
{
    public string Name { get; } = name;

    /// <summary>Null when the load failed, and after release.</summary>
    public object? Asset { get; private set; } = asset;

    public bool IsReleased { get; private set; }

    public void Release() => (Asset, IsReleased) = (null, true);
}
