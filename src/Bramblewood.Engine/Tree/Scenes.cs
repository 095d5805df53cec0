namespace Bramblewood.Engine;

/// <summary>The run's root nodes. One scene is loaded at a time; roots may be marked to outlive it.</summary>
public static class Scenes
{
    private static readonly RunLocal<string> active = new(() => "");

    public static string Active => active.Value;

    public static IReadOnlyList<Node> Roots => Forest.Current.Roots;

    /// <summary>Rises whenever a node or component comes, goes, is switched or changes its place in the draw order.</summary>
    public static int Version => Forest.Current.Version;

    /// <summary>Destroys the loaded scene at once, then has <paramref name="build"/> make the next one's nodes.</summary>
    public static void Load(string name, Action build)
    {
        foreach (var root in Roots.Where(root => !root.SurvivesSceneLoads).ToArray())
            root.DestroyNow();
        active.Value = name;
        build();
    }

    /// <summary>Every active component of a type. Walks the whole tree, so keep the answer.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : class => Roots.Where(root => root.IsActive).SelectMany(root => root.AllBelow<T>());

    /// <summary>The first active node at a name or path, starting at any depth. Walks the whole tree, so keep the answer.</summary>
    public static Node? Find(string path)
    {
        var steps = path.Split('/', 2);
        return Roots
            .SelectMany(root => root.SelfAndDescendants(includeInactive: false))
            .Where(node => node.Name == steps[0])
            .Select(node => steps is [_, var rest] ? node.Find(rest) : node)
            .FirstOrDefault(node => node is { IsActiveInTree: true });
    }

    // The scene goes before what outlives it, and the youngest first, so that a dying node still finds what it was built on.
    internal static void DestroyEverything()
    {
        while (Roots.Count > 0)
            (Roots.LastOrDefault(root => !root.SurvivesSceneLoads) ?? Roots[^1]).DestroyNow();
    }
}

internal sealed class Forest
{
    private static readonly RunLocal<Forest> local = new(() => new Forest());

    public static Forest Current => local.Value;

    public List<Node> Roots { get; } = [];

    public int Version { get; set; }
}
