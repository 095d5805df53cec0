namespace Bramblewood;

/// <summary>Lets the texts be read through the game's own asset packages, for as long as it is enabled; it lives across scenes.</summary>
public sealed class CustomBundlesManager : Component, ILocalizationLoader
{
    public object? LoadFromBundle(string path, Type assetType) =>
        assetType == typeof(TextTable) ? Assets.Find<TextTable>(path)
        : assetType == typeof(Sprite) ? Assets.Find<Sprite>(path)
        : assetType == typeof(Font) ? Assets.Find<Font>(path)
        : assetType == typeof(Sound) ? Assets.Find<Sound>(path)
        : null;

    protected override void OnAwake() => Node.SurvivesSceneLoads = true;

    protected override void OnEnable()
    {
        if (!Localization.Loaders.Contains(this))
            Localization.Loaders.Add(this);
    }

    protected override void OnDisable() => Localization.Loaders.Remove(this);
}
