using SkiaSharp;

namespace Bramblewood;

/// <summary>Packs sprites of one size into the cells of one large picture, from which an event island's tiles are drawn.</summary>
public sealed class DynamicAtlasManager : Singleton<DynamicAtlasManager>
{
    // The rim of a cell is left out, so that filtering does not reach into its neighbours.
    private const int Inset = 2;

    private readonly Dictionary<string, SKRectI> usedRects = [];
    private readonly List<(Texture Texture, SKRectI Cell)> cells = [];
    private Sprite? atlasTexture;
    private int atlasSize;
    private int xIndex;
    private int yIndex;

    /// <summary>Changes with every reset, after which earlier places are void.</summary>
    public int Generation { get; private set; }

    /// <summary>The first call sets the size for the whole run.</summary>
    public void Init(int size) => atlasSize = atlasSize == 0 ? size : atlasSize;

    /// <summary>Finds or makes a sprite's place, in pixels from the upper left. False when it does not fit the next cell.</summary>
    public bool TryAddTexture(Sprite sprite, out SKRectI rect)
    {
        if (usedRects.TryGetValue(sprite.Name, out rect))
            return true;

        var (column, row) = sprite.Width * (xIndex + 2) <= atlasSize ? (xIndex + 1, yIndex) : (0, yIndex + 1);
        var cell = SKRectI.Create(column * sprite.Width, row * sprite.Height, sprite.Width, sprite.Height);
        if (cell.Right > atlasSize || cell.Bottom > atlasSize || cells.Exists(taken => taken.Cell.IntersectsWith(cell)))
            return false;

        (xIndex, yIndex, atlasTexture) = (column, row, null);
        cells.Add((sprite.Texture, cell));
        rect = usedRects[sprite.Name] = SKRectI.Inflate(cell, -Inset, -Inset);
        return true;
    }

    /// <summary>The used part of the atlas. Its pixels are put together when they are first asked for after a change.</summary>
    public Sprite GetAtlasTexture() => atlasTexture ??= Compose();

    public void ResetAtlas()
    {
        (xIndex, yIndex, atlasTexture) = (0, 0, null);
        usedRects.Clear();
        cells.Clear();
        Generation++;
    }

    private Sprite Compose()
    {
        var used = cells.Aggregate(SKRectI.Create(1, 1), (all, placed) => SKRectI.Union(all, placed.Cell));
        using var surface = SKSurface.Create(new SKImageInfo(used.Right, used.Bottom));
        foreach (var (texture, cell) in cells)
            surface.Canvas.DrawImage(texture.Image, cell.Left, cell.Top, SKSamplingOptions.Default);
        return new Sprite(
            nameof(DynamicAtlasManager),
            Texture.FromImage(surface.Snapshot()),
            pixelsPerUnit: 1,
            pivot: Vector2.UnitY
        );
    }
}
