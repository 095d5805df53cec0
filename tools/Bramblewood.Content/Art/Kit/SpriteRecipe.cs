namespace Bramblewood.Content.Art;

/// <summary>A group of sprites that share their shapes. Every implementation is found by the build.</summary>
public interface IArtFamily
{
    IEnumerable<SpriteRecipe> Sprites();
}

/// <summary>A treatment of the whole baked picture.</summary>
public enum Finish
{
    None,

    /// <summary>Lilac and capped with snow.</summary>
    Frosted,

    /// <summary>Drained of most of its colour.</summary>
    Dormant,
}

/// <summary>How one sprite is drawn and baked. <see cref="Recipes"/> makes the usual kinds; adjust one with <c>with</c>.</summary>
/// <param name="Frame">The part of the drawing that is baked.</param>
public sealed record SpriteRecipe(string Name, Frame Frame, Action Draw)
{
    /// <summary>The size in the game of one pixel of the drawing.</summary>
    public double UnitsPerPixel { get; init; } = 1;

    /// <summary>How finely it is baked. The closest zoom on a 1920x1080 window shows 1.73 pixels a unit.</summary>
    public double PixelsPerUnit { get; init; } = 2;

    /// <summary>The point of the drawing that the game positions.</summary>
    public Point Pivot { get; init; } = Frame.Middle;

    /// <summary>Whether the clear margin round the ink is cut off.</summary>
    public bool Trimmed { get; init; }

    /// <summary>When set, the ink is scaled to fill a square of this many units, with the pivot in its middle.</summary>
    public double? FitInto { get; init; }

    /// <summary>The margins of the frame that slicing does not stretch.</summary>
    public (double Left, double Bottom, double Right, double Top) Border { get; init; }

    public Finish Finish { get; init; }

    /// <summary>How many cells a side a piece covers; zero for anything else.</summary>
    public int Cells { get; init; }

    /// <summary>Everything but the drawing that decides the baked sprite.</summary>
    public string Settings => $"{UnitsPerPixel} {PixelsPerUnit} {Pivot} {Trimmed} {FitInto} {Border} {Finish}";
}
