namespace Bramblewood.Engine;

/// <summary>The sorting layers, back to front.</summary>
public enum SortingLayer
{
    Default,
    UI,
    UI1,
    UI2,
    UIMASK,
    EF3,
}

/// <summary>A place in the draw order. Within one place, tree order decides.</summary>
public readonly record struct Sorting(SortingLayer Layer, int Order) : IComparable<Sorting>
{
    public int CompareTo(Sorting other) => Layer == other.Layer ? Order.CompareTo(other.Order) : Layer - other.Layer;
}

/// <summary>What kind of thing a node is to cameras and point queries; combined, a mask.</summary>
[Flags]
public enum Layers
{
    Default = 1,
    UI = 2,
    Piece = 4,
    All = Default | UI | Piece,
}
