using System.Runtime.InteropServices;

namespace Bramblewood.Engine;

/// <summary>A graphic with what it inherits from the tree: its canvas, the mask that it is drawn within, and what keeps it back until its pictures are ready.</summary>
internal readonly record struct DrawItem(Graphic Graphic, Canvas? Canvas, Mask? Mask, ShownWhenReady? Holder = null)
{
    /// <summary>Whether a live frame leaves it out while its part of the tree readies its pictures.</summary>
    public bool IsHeldBack => Holder is { IsWaiting: true, IsRunning: true };
}

/// <summary>
/// The running graphics and colliders, back to front: the one order that drawing, hit testing and point queries share. It is
/// worked out on demand, and again only after the structure of the tree has changed.
/// </summary>
internal sealed class DrawOrder
{
    private static readonly RunLocal<DrawOrder> local = new(() => new DrawOrder());

    private readonly SortedItems<DrawItem> graphics = new();
    private readonly SortedItems<Collider> colliders = new();
    private int version = -1;

    public static ReadOnlySpan<DrawItem> Graphics => Current.graphics.Items;

    public static ReadOnlySpan<Collider> Colliders => Current.colliders.Items;

    private static DrawOrder Current
    {
        get
        {
            var order = local.Value;
            if (order.version != Scenes.Version)
                order.Rebuild();
            return order;
        }
    }

    private void Rebuild()
    {
        version = Scenes.Version;
        graphics.Clear();
        colliders.Clear();
        Collect(Scenes.Roots, default, null, null, null);
        graphics.Sort();
        colliders.Sort();
    }

    private void Collect(IReadOnlyList<Node> nodes, Sorting sorting, Canvas? canvas, Mask? mask, ShownWhenReady? holder)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.IsActiveInTree)
                Collect(node, node.Sorting ?? sorting, canvas, node.Sorting is null ? mask : null, holder);
        }
    }

    private void Collect(Node node, Sorting sorting, Canvas? canvas, Mask? mask, ShownWhenReady? holder)
    {
        canvas = node.Find<Canvas>() ?? canvas;
        holder = node.Find<ShownWhenReady>() ?? holder;
        var childMask = mask;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case { IsRunning: false }:
                    break;
                case Hole hole when mask is not null:
                    mask.HasHoles = true;
                    graphics.Add(sorting, new DrawItem(hole, canvas, mask, holder));
                    break;
                case Graphic graphic and not Hole:
                    graphics.Add(sorting, new DrawItem(graphic, canvas, mask, holder));
                    break;
                case Collider collider:
                    colliders.Add(sorting, collider);
                    break;
                case Mask inner:
                    (inner.Outer, inner.HasHoles) = (childMask, false);
                    childMask = inner;
                    break;
            }
        }
        Collect(node.Children, sorting, canvas, childMask, holder);
    }

    /// <summary>A stable sort that reuses its storage.</summary>
    private sealed class SortedItems<T>
    {
        private readonly List<Place> places = [];
        private readonly List<T> items = [];

        public Span<T> Items => CollectionsMarshal.AsSpan(items);

        public void Add(Sorting sorting, T item)
        {
            places.Add(new Place(sorting, items.Count));
            items.Add(item);
        }

        public void Sort() => CollectionsMarshal.AsSpan(places).Sort(Items);

        public void Clear()
        {
            places.Clear();
            items.Clear();
        }
    }

    private readonly record struct Place(Sorting Sorting, int TreeIndex) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Sorting == other.Sorting ? TreeIndex - other.TreeIndex : Sorting.CompareTo(other.Sorting);
    }
}
