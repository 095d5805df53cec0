namespace Bramblewood.Engine;

/// <summary>A named thing in the scene tree: a rectangle with a transform, ordered children and components.</summary>
public sealed partial class Node : IMortal
{
    private readonly List<Node> children = [];
    private readonly Forest forest = Forest.Current;
    private bool isDying;

    /// <summary>Makes an active node: the last child of <paramref name="parent"/>, on its layer, or else a root of the scene.</summary>
    public Node(string name = "", Node? parent = null, bool active = true)
    {
        Name = name;
        IsActive = active;
        Layer = parent?.Layer ?? Layers.Default;
        Attach(parent);
        IsActiveInTree = ShouldBeActiveInTree;
    }

    /// <summary>A node without a name only groups or lays out its children, and path lookups see through it.</summary>
    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The live list: walk a copy to add, move or remove children on the way.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch, whatever its ancestors' say.</summary>
    public bool IsActive { get; private set; }

    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this root outlives the scene that it was made in.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public Layers Layer
    {
        get;
        set => SetStructure(ref field, value);
    }

    /// <summary>Lifts this node and all below it out of tree order, for drawing and for hit testing; null leaves it in.</summary>
    public Sorting? Sorting
    {
        get;
        set => SetStructure(ref field, value);
    }

    /// <summary>The opacity of this node and all below it.</summary>
    public float Alpha
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RepaintAllBelow();
        }
    } = 1;

    /// <summary>When off, pointers pass through this node and all below it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>The place among its siblings; a later one draws over an earlier one.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;

            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            NotifyParent();
        }
    }

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path =>
        Parent is null ? Name
        : Name.Length == 0 ? Parent.Path
        : $"{Parent.Path}/{Name}";

    private List<Node> Siblings => Parent?.children ?? forest.Roots;

    private bool ShouldBeActiveInTree => IsActive && !IsDestroyed && Parent is not { IsActiveInTree: false };

    public void SetActive(bool active)
    {
        if (active == IsActive || IsDestroyed)
            return;

        IsActive = active;
        RefreshActivity();
        NotifyParent();
    }

    /// <summary>Makes this node the last child of <paramref name="parent"/>, or a root.</summary>
    /// <param name="parent">The new parent; null for none.</param>
    /// <param name="keepWorldPlacement">Stay where it is on screen, instead of keeping its local position, scale and rotation.</param>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{Path}' cannot go under '{parent.Path}'.");

        var placement = (Position, WorldScale, WorldRotation);
        Detach();
        Attach(parent);
        InvalidateRect();
        if (keepWorldPlacement)
            (Position, WorldScale, WorldRotation) = placement;
        RefreshActivity();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private void RepaintAllBelow()
    {
        RepaintGraphics();
        foreach (var child in children)
            child.RepaintAllBelow();
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent is { } parent && parent.IsWithin(ancestor));

    /// <summary>Destroys this node and all below it at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0) => Runtime.Current.Lifecycle.DestroyLater(DestroyNow, delay);

    public void DestroyNow()
    {
        if (isDying)
            return;

        isDying = true;
        IsActive = false;
        RefreshActivity();
        foreach (var component in components)
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        IsDestroyed = true;
        Detach();
    }

    public override string ToString() => Path;

    private void Attach(Node? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        NotifyParent();
    }

    private void Detach()
    {
        Siblings.Remove(this);
        NotifyParent();
        Parent = null;
    }

    private void NotifyParent()
    {
        forest.Version++;
        foreach (var component in Parent?.components ?? [])
            component.ChildrenChanged();
        if (Parent is { Layout.FollowsContent: true } && !Layout.Floats)
            Parent.InvalidateLayout();
    }

    private void SetStructure<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        forest.Version++;
    }

    // Flags first, callbacks second: a waking component finds everything below it already active.
    private void RefreshActivity()
    {
        if (IsActiveInTree == ShouldBeActiveInTree)
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        foreach (var component in affected)
            component.RefreshActivity();
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActiveInTree)
            return;

        IsActiveInTree = !IsActiveInTree;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
