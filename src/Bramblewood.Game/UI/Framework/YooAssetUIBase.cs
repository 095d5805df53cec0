namespace CorvaneGame;

/// <summary>A component that loads assets by name and holds on to them for as long as it lives.</summary>
public class YooAssetUIBase : Component
{
    private readonly List<AssetHandle> assetOprationList = [];

    /// <summary>The sprite name of a piece id; any other name is its own.</summary>
    public static string GetReallyObid(string obid) => SpritesManager.Instance.GetReallyObid(obid);

    /// <summary>The sprite of a piece id, or of a plain sprite name. An empty name gives none.</summary>
    public virtual Sprite? LoadSpriteSync(string spriteName) => LoadUISprite(GetReallyObid(spriteName));

    public void LoadSpriteASync(string spriteName, Action<Sprite?> onComplete) =>
        assetOprationList.Add(Assets.LoadAsync(GetReallyObid(spriteName), onComplete));

    /// <summary>The sprite of an event island's piece id.</summary>
    public Sprite? LoadLandSpriteSync(string spriteName) => LoadUISprite(SpritesManager.Instance.GetReallyLandObid(spriteName));

    public Sprite? LoadUISprite(string spriteName) => spriteName.Length == 0 ? null : LoadAssetSync<Sprite>(spriteName);

    public T? LoadAssetSync<T>(string name)
        where T : class, IAsset<T>
    {
        // A recycled row asks for the same few pictures over and over.
        if (assetOprationList.Find(handle => handle.Name == name && handle.Asset is T) is not { } handle)
            assetOprationList.Add(handle = Assets.LoadHandle<T>(name));
        return handle.Asset as T;
    }

    protected override void OnDestroy()
    {
        assetOprationList.ForEach(handle => handle.Release());
        assetOprationList.Clear();
    }
}
