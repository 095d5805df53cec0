namespace Bramblewood.Dev;

/// <summary>Every controller parses, and every animator of a template has its start state and the nodes that its states move.</summary>
public sealed class ClipCheck : ICheck
{
    public IEnumerable<string> Run(Playthrough game) => Assets.Names(AssetKind.Markup).SelectMany(FaultsOf);

    private static List<string> FaultsOf(string asset)
    {
        // Under a node that is switched off, nothing of a template wakes.
        var shelf = new Node("Shelf", active: false);
        try
        {
            if (asset.EndsWith(ClipSet.Suffix, StringComparison.Ordinal))
                Assets.Load<ClipSet>(asset);
            else if (
                !asset.Contains('.')
                && Assets.ReadText(asset, AssetKind.Markup).Contains("controller=", StringComparison.OrdinalIgnoreCase)
            )
                Template.Instantiate(asset, shelf);
            return [.. shelf.AllBelow<Animator>(includeInactive: true).SelectMany(FaultsOf).Select(fault => $"{asset}: {fault}")];
        }
        catch (FaultException fault)
        {
            return [fault.Message];
        }
        finally
        {
            shelf.DestroyNow();
        }
    }

    private static IEnumerable<string> FaultsOf(Animator animator)
    {
        if (animator.StartState is { } start && !animator.HasState(start))
            yield return $"'{animator.Controller}' has no state '{start}'.";

        foreach (var clip in animator.Clips?.Clips ?? [])
        {
            foreach (var track in clip.Tracks.Where(track => Animator.Resolve(animator.Node, track.Target) is null))
                yield return $"the state '{clip.Name}' of '{animator.Controller}' moves '{track.Target}', which is not there.";
        }
    }
}
