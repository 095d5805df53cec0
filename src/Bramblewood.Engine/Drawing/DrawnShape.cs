using System.Collections;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Where a picture is drawn and where it is clear, in blocks of a few pixels, so that a tap lands on what the player sees and
/// not on the clear corners of the picture's rectangle. It is read from the picture at the first question, and kept with it.
/// </summary>
public sealed class DrawnShape
{
    /// <summary>A block this many pixels wide and high is drawn when any pixel of it is.</summary>
    private const int Block = 4;

    /// <summary>Pixels as faint as this are clear, so that the soft edge of a shadow takes no tap.</summary>
    private const byte Faint = 63;

    private static readonly ConditionalWeakTable<Texture, DrawnShape> Shapes = [];

    private readonly BitArray drawn;
    private readonly int columns;
    private readonly int rows;

    private DrawnShape(BitArray drawn, int columns, int rows) => (this.drawn, this.columns, this.rows) = (drawn, columns, rows);

    public static DrawnShape Of(Texture texture) => Shapes.GetValue(texture, Read);

    /// <summary>Whether the picture is drawn at a point given as shares of its width from the left and of its height from the top.</summary>
    public bool IsDrawnAt(Vector2 share)
    {
        if (!(share.X is >= 0 and < 1 && share.Y is >= 0 and < 1))
            return false;
        var (column, row) = ((int)(share.X * columns), (int)(share.Y * rows));
        return drawn[row * columns + column];
    }

    private static DrawnShape Read(Texture texture)
    {
        var image = texture.Image;
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        if (!image.ReadPixels(pixels.PeekPixels()))
            throw new InvalidOperationException($"The picture {texture.File} could not be read for its shape.");
        var alpha = pixels.GetPixelSpan();

        var (columns, rows) = ((image.Width + Block - 1) / Block, (image.Height + Block - 1) / Block);
        var drawn = new BitArray(columns * rows);
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
        {
            if (alpha[y * pixels.RowBytes + x] > Faint)
                drawn[y / Block * columns + x / Block] = true;
        }
        return new DrawnShape(drawn, columns, rows);
    }
}
