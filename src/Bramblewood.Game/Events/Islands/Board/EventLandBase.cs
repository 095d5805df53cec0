namespace Bramblewood;

/// <summary>The board that an event island's map object carries: the land's own effect and ocean besides the board.</summary>
public sealed class EventLandBase : LandBase
{
    private static readonly Vector2 OceanPosition = new(0, -26.9f);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (GameManager.Instance.GetCurrentActivityModel() is not { } island)
            return;

        _landEffect = Instantiate(island.EffectPrefab, Vector2.Zero);
        _landOceanEffect = Instantiate(island.OceanPrefab, OceanPosition);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        assetOprationList?.ForEach(handle => handle.Release());
        assetOprationList?.Clear();
        assetOprationList = null;
    }

    /// <summary>
    /// A template by a name that the island's table gives, its handle kept for the land to release; none for a blank name or a
    /// template that is not there.
    /// </summary>
    private Node? Instantiate(string name, Vector2 position)
    {
        if (string.IsNullOrWhiteSpace(name) || !Assets.Exists(name.Trim(), AssetKind.Markup))
            return null;

        AddAssetOperation(Assets.LoadHandle<Template>(name.Trim()));
        var node = Template.Instantiate(name.Trim(), null);
        node.LocalPosition = position;
        return node;
    }
}
