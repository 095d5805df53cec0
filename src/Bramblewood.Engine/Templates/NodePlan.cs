namespace Bramblewood.Engine;

/// <summary>One expanded element, read once into the steps that build its node.</summary>
internal sealed class NodePlan
{
    private const string ControlPrefix = "m_";

    // All that a plan keeps of its markup, which is let go of once read: where it was written, for faults while building, and
    // whether it names the type of its image.
    private readonly string origin;
    private readonly bool namesImageType;

    // Arrays rather than the lists they were read into: a plan is kept for as long as the game runs, and a crowded game keeps
    // some eighteen thousand.
    private readonly Type[] componentTypes;
    private readonly Action<Node>[] nodeSettings;
    private readonly Setting[] settings;
    private readonly Setting[] references;
    private readonly Placement placement = new();
    private readonly NodePlan[] children;
    private bool isActive = true;

    public NodePlan(Markup markup)
    {
        (origin, namesImageType) = (markup.Origin, markup["type"] is not null);
        var binding = MarkupValues.Words(markup["bind"] ?? "").FirstOrDefault("");
        Name =
            markup["name"]
            ?? (binding.StartsWith(ControlPrefix, StringComparison.Ordinal) ? binding[ControlPrefix.Length..] : "");
        var read = new Reading();
        Guarded($"<{markup.Tag}>", () => read.ComponentTypes.AddRange(ComponentTypesOf(markup)));
        foreach (var (name, value) in markup.Without("name", "with").Attributes)
            Guarded($"{name}=\"{value}\"", () => Read(read, name, value));
        (componentTypes, nodeSettings, settings, references) = (
            [.. read.ComponentTypes],
            [.. read.NodeSettings],
            [.. read.Settings],
            [.. read.References]
        );
        children = [.. markup.Children.Select(child => new NodePlan(child))];
    }

    public string Name { get; }

    /// <summary>Builds the tree asleep, so that no component wakes before all are set, and returns its inactive root.</summary>
    public Node BuildAsleep(Layers layer, out bool wantsActive)
    {
        List<(NodePlan Plan, Node Node)> built = [];
        var root = new Node(Name, active: false) { Layer = layer };
        Build(root, built);
        foreach (var (plan, node) in built)
            plan.Set(node, plan.references);
        wantsActive = isActive;
        return root;
    }

    private static Action<Node>? NodeSetting(string name, string value) =>
        name switch
        {
            "bind" => Using(value, static (node, binding) => node.Binding = $"{node.Binding} {binding}".Trim()),
            "scale" => Using(MarkupValues.Vector(value), static (node, scale) => node.Scale = scale),
            "rotation" => Using(MarkupValues.Number(value), static (node, degrees) => node.Rotation = degrees),
            "alpha" => Using(MarkupValues.Number(value), static (node, alpha) => node.Alpha = alpha),
            "input" => Using(bool.Parse(value), static (node, takes) => node.TakesInput = takes),
            "layer" => Using(MarkupValues.Choice<Layers>(value), static (node, layer) => node.Layer = layer),
            "sorting" when MarkupValues.Words(value) is [var layer, var order] => Using(
                new Sorting(MarkupValues.Choice<SortingLayer>(layer), int.Parse(order)),
                static (node, sorting) => node.Sorting = sorting
            ),
            _ => null,
        };

    private static Action<Node> Using<T>(T value, Action<Node, T> set) => node => set(node, value);

    private void Build(Node node, List<(NodePlan, Node)> built)
    {
        built.Add((this, node));
        foreach (var set in nodeSettings)
            set(node);
        foreach (var type in componentTypes)
            node.Add(ComponentTypes.Create(type));
        Set(node, settings);
        if (
            node.Find<Image>() is { Type: ImageType.Simple, Sprite: { } sprite } image
            && sprite.Border != default
            && !namesImageType
        )
            image.Type = ImageType.Sliced;
        placement.Apply(node, isRoot: node.Parent is null);
        foreach (var child in children)
            child.Build(new Node(child.Name, node, child.isActive), built);
    }

    private void Set(Node node, Setting[] which)
    {
        foreach (var setting in which)
            Guarded(setting, () => setting.Member.Set(node.Components[setting.Component], setting.Value.For(node)));
    }

    private static IEnumerable<Type> ComponentTypesOf(Markup markup)
    {
        var named = markup.Attributes.SelectMany(attribute =>
            attribute.Name == "with" ? MarkupValues.Words(attribute.Value)
            : attribute.Name.LastIndexOf('.') is > 0 and var dot ? [attribute.Name[..dot]]
            : []
        );
        return named.Prepend(markup.Tag).Where(name => name != "Node").Select(ComponentTypes.Named).Distinct();
    }

    private void Read(Reading read, string name, string value)
    {
        if (name == "active")
            isActive = bool.Parse(value);
        else if (NodeSetting(name, value) is { } set)
            read.NodeSettings.Add(set);
        else if (!placement.TryRead(name, value))
            ReadComponentSetting(read, name, value);
    }

    private static void ReadComponentSetting(Reading read, string name, string value)
    {
        var dot = name.LastIndexOf('.');
        var owners = dot > 0 ? [ComponentTypes.Named(name[..dot])] : read.ComponentTypes;
        foreach (var owner in owners)
        {
            if (Member.Find(owner, name[(dot + 1)..]) is not { } member)
                continue;

            var setting = new Setting(
                read.ComponentTypes.IndexOf(owner),
                member,
                MarkupValues.Reader(member.Type, value),
                name,
                value
            );
            (MarkupValues.IsReference(member.Type) ? read.References : read.Settings).Add(setting);
            return;
        }
        throw new FormatException(
            $"no such attribute on {string.Join(" or ", owners.Select(type => type.Name).Prepend("a node"))}"
        );
    }

    /// <param name="subject">What the step reads or sets, told in its fault: a text, or a setting.</param>
    private void Guarded(object subject, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception.GetBaseException() is FormatException or OverflowException or FaultException)
        {
            throw Markup.Fault(origin, $"{subject}: {exception.GetBaseException().Message.TrimEnd('.')}");
        }
    }

    /// <summary>What the markup's attributes are read into, before the plan keeps it.</summary>
    private sealed class Reading
    {
        public List<Type> ComponentTypes { get; } = [];
        public List<Action<Node>> NodeSettings { get; } = [];
        public List<Setting> Settings { get; } = [];
        public List<Setting> References { get; } = [];
    }

    /// <summary>
    /// A component's member set from an attribute. It keeps the attribute's name and text as the markup has them, which the
    /// template holds anyway, rather than a text of its own for faults, and a constant value as it is: there are tens of thousands
    /// of settings.
    /// </summary>
    private sealed record Setting(int Component, Member Member, ValueReader Value, string Name, string Text)
    {
        public override string ToString() => $"{Name}=\"{Text}\"";
    }
}
