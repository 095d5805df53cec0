namespace Bramblewood.Dev;

/// <summary>Every template builds, with the sprites and texts that it names, and binds every control of the view named after it.</summary>
public sealed class TemplateCheck : ICheck
{
    private static readonly ILookup<string, Type> ViewsByName = typeof(UIPanel)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(UIPanel)))
        .ToLookup(type => type.Name);

    // Kits and clips are markup too, with a suffix to their names.
    public IEnumerable<string> Run(Playthrough game) =>
        Assets.Names(AssetKind.Markup).Where(name => !name.Contains('.')).SelectMany(FaultsOf);

    private static List<string> FaultsOf(string name)
    {
        // Under a node that is switched off, nothing of a template wakes.
        var shelf = new Node("Shelf", active: false);
        try
        {
            var root = Template.Instantiate(name, shelf);
            Faults.ThrowIfAny();
            return [.. ViewsByName[name].SelectMany(view => Unbound(view, root)).Select(fault => $"{name}: {fault}")];
        }
        catch (Exception fault)
        {
            return [$"{name}: {fault.GetBaseException().Message}"];
        }
        finally
        {
            shelf.DestroyNow();
        }
    }

    private static IEnumerable<string> Unbound(Type view, Node root)
    {
        foreach (var control in view.GetProperties().Where(property => property.Name.StartsWith("m_", StringComparison.Ordinal)))
        {
            var type = control.PropertyType;
            if (root.FindBound(control.Name) is not { } node)
                yield return $"nothing is bound to {control.Name}.";
            else if (type != typeof(Node) && !node.Components.ToArray().Any(type.IsInstanceOfType))
                yield return $"{control.Name} is bound to a node without a {type.Name}.";
        }
    }
}
