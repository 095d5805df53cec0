namespace Bramblewood.Content;

public enum AssetKind
{
    Sprite,
    Markup,
    Table,
    Language,
    Font,
    Sound,
    Data,
}

/// <summary>An entry of the package's manifest. Its file is named after the hash of its bytes.</summary>
public sealed record Asset(string Name, AssetKind Kind, string File, string Hash, long Size)
{
    public int? Width { get; init; }
    public int? Height { get; init; }
    public double? PixelsPerUnit { get; init; }

    /// <summary>Shares of the width and height, from the lower left.</summary>
    public double[]? Pivot { get; init; }

    /// <summary>The left, bottom, right and top margins, in pixels, that slicing does not stretch.</summary>
    public int[]? Border { get; init; }
}
