namespace Bramblewood;

/// <summary>
/// Hands out effects by the name of their template, and keeps those that come back, switched off, for the next request.
/// A template is found by its name alone, whatever folder a caller names.
/// </summary>
public sealed class EffectPool : Singleton<EffectPool>
{
    public const string STAR_FALL = "effects_building_undertrail";

    private const string Folder = "Effects";
    private const float DefaultSeconds = 3;

    private readonly Dictionary<string, List<Node>> effects = new() { [STAR_FALL] = [] };
    private readonly List<AssetHandle> assetOprationList = [];

    /// <summary>Plays an effect for a while, after which it is pooled or destroyed. Without a parent it goes on the board's effect layer.</summary>
    public Node PlayEffect(
        string key,
        Vector2 pos = default,
        Node? parent = null,
        bool isPool = false,
        float duration = DefaultSeconds,
        string folder = Folder
    )
    {
        var effect = PlayLoopEffect(key, pos, parent, folder);
        WhenOver(key, effect, duration, isPool ? () => PushLoopEffect(key, effect) : () => Discard(effect));
        return effect;
    }

    /// <summary>Plays an effect that the caller places; null for one that the pool does not know.</summary>
    public Node? PopEffect(string key, string folder = Folder, float duration = DefaultSeconds)
    {
        if (!effects.TryGetValue(key, out var idle))
            return null;

        var effect = TakeOrMake(key, parent: null);
        effect.SetActive(true);
        WhenOver(key, effect, duration, () => Return(key, effect, idle));
        return effect;
    }

    /// <summary>Plays an effect until the caller pushes it back or destroys it.</summary>
    public Node PlayLoopEffect(string key, Vector2 pos = default, Node? parent = null, string folder = Folder)
    {
        parent ??= UIControl.instance?.uiEffect;
        var effect = TakeOrMake(key, parent);
        effect.SetParent(parent);
        effect.ResetPlacement();
        effect.LocalPosition = pos;
        foreach (var node in effect.SelfAndDescendants())
            node.Layer = parent?.Layer ?? Layers.Default;
        effect.SetActive(true);
        return effect;
    }

    public void PushLoopEffect(string key, Node? obj)
    {
        if (!obj.IsAlive() || !this.IsAlive())
            return;

        effects.TryAdd(key, []);
        if (!effects[key].Contains(obj))
            effects[key].Add(obj);
        obj.SetActive(false);
        obj.SetParent(Node);
    }

    /// <summary>Destroys the pooled instances of an effect and forgets it.</summary>
    public void RemoveLoopEffect(string key)
    {
        if (effects.Remove(key, out var idle))
            idle.ForEach(Discard);
    }

    /// <summary>Empties the pool between scenes. Effects that are playing are left alone.</summary>
    public IEnumerator<Wait> ResetCache()
    {
        foreach (var key in effects.Keys.ToList())
            RemoveLoopEffect(key);
        assetOprationList.ForEach(handle => handle.Release());
        assetOprationList.Clear();
        yield return Wait.NextFrame;
    }

    private static void Discard(Node effect)
    {
        effect.SetActive(false);
        effect.Destroy();
    }

    private static void WhenOver(string key, Node effect, float duration, Action finish) =>
        Routines.After(
            duration,
            () =>
            {
                if (effect.IsAlive())
                    finish();
            },
            tag: "effect_" + key
        );

    /// <summary>An effect whose list was dropped while it played has nowhere to go back to.</summary>
    private void Return(string key, Node effect, List<Node> takenFrom)
    {
        if (effects.GetValueOrDefault(key) == takenFrom)
            PushLoopEffect(key, effect);
        else
            Discard(effect);
    }

    private Node TakeOrMake(string key, Node? parent)
    {
        if (effects.GetValueOrDefault(key) is [var first, ..] idle)
        {
            idle.RemoveAt(0);
            if (first.IsAlive())
                return first;
        }

        var effect = Template.Instantiate(key, parent);
        if (!assetOprationList.Exists(handle => handle.Name == key))
            assetOprationList.Add(Assets.LoadHandle<Template>(key));
        return effect;
    }
}
