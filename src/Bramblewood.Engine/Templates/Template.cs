namespace Bramblewood.Engine;

/// <summary>A stored tree of nodes and components, written as markup (see docs/panels.md).</summary>
public sealed class Template : IAsset<Template>
{
    internal const string CloneSuffix = "(Clone)";

    private NodePlan? plan;

    private Template(string name, Markup source) => (Name, Source) = (name, source);

    public static AssetKind Kind => AssetKind.Markup;

    public string Name { get; }

    /// <summary>The tag of the root element, by which other kinds of markup can be told from templates.</summary>
    public string RootTag => Source.Tag;

    internal Markup Source { get; }

    /// <summary>The package's templates: its markup less the kits and the clips.</summary>
    public static IEnumerable<string> Names =>
        Assets
            .Names(AssetKind.Markup)
            .Where(name =>
                !name.EndsWith(MarkupExpander.KitSuffix, StringComparison.Ordinal)
                && !name.EndsWith(ClipSet.Suffix, StringComparison.Ordinal)
            );

    public static Template Load(AssetFile file) => Parse(file.Entry.Name, file.ReadText());

    public static Template Parse(string name, string markup) => new(name, Markup.Parse(name, markup));

    /// <inheritdoc cref="Instantiate(Node?)"/>
    public static Node Instantiate(string name, Node? parent = null) => Assets.Load<Template>(name).Instantiate(parent);

    /// <inheritdoc cref="Instantiate{T}(Node?)"/>
    public static T Instantiate<T>(string name, Node? parent = null)
        where T : Component, new() => Assets.Load<Template>(name).Instantiate<T>(parent);

    /// <summary>Builds the tree, named "Name(Clone)", as the last child of a parent. Its components wake before this returns.</summary>
    public Node Instantiate(Node? parent = null) => Build(parent, static root => root);

    /// <summary>Builds the tree and returns the component on its root, adding one if the markup names none.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : Component, new() => Build(parent, static root => root.GetOrAdd<T>());

    /// <summary>Reads the markup into the steps that build it, which the first instantiation would otherwise do.</summary>
    public void Prepare() => _ = Plan;

    private NodePlan Plan => plan ??= new NodePlan(new MarkupExpander().ExpandRoot(Source));

    private T Build<T>(Node? parent, Func<Node, T> finish)
    {
        var plan = Plan;
        var root = plan.BuildAsleep(parent?.Layer ?? Layers.Default, out var wantsActive);
        root.Name = (plan.Name.Length > 0 ? plan.Name : Name) + CloneSuffix;
        var result = finish(root);
        root.SetParent(parent);
        root.SetActive(wantsActive);
        return result;
    }
}
