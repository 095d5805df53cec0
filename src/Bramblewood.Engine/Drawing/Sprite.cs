using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>The margins of a sprite, in pixels, that keep their size when it is drawn sliced.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top);

/// <summary>A named picture with a size in units and a pivot.</summary>
public sealed class Sprite(string name, Texture texture, float pixelsPerUnit, Vector2 pivot, Border border = default)
    : IAsset<Sprite>
{
    public static AssetKind Kind => AssetKind.Sprite;

    public string Name => name;
    public Texture Texture => texture;
    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>The sprite's origin, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    public Vector2 Pivot => pivot;
    public Border Border => border;

    /// <summary>The width in pixels.</summary>
    public int Width => texture.Width;

    /// <summary>The height in pixels.</summary>
    public int Height => texture.Height;

    /// <summary>The native size, in units.</summary>
    public Vector2 Size { get; } = new Vector2(texture.Width, texture.Height) / pixelsPerUnit;

    /// <summary>What the sprite covers at its native size with its pivot at the origin.</summary>
    public Rect Bounds => new(-pivot * Size, (Vector2.One - pivot) * Size);

    public static Sprite Load(AssetFile file)
    {
        var entry = file.Entry;
        var border = new Border(entry.Border[0], entry.Border[1], entry.Border[2], entry.Border[3]);
        var texture = Texture.FromFile(file.Path, entry.Width, entry.Height);
        return new Sprite(entry.Name, texture, entry.PixelsPerUnit, new Vector2(entry.Pivot), border);
    }

    /// <summary>A centred sprite of pixels made at run time.</summary>
    public static Sprite FromImage(string name, SKImage image, float pixelsPerUnit = 1) =>
        new(name, Texture.FromImage(image), pixelsPerUnit, new Vector2(0.5f));

    public override string ToString() => name;
}
