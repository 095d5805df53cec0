using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Levels of a picture's detail: level 0 is the whole picture, and each level after it half as wide and as high as the one before,
/// as the device's own smaller copies are.
/// </summary>
internal static class Detail
{
    // The device keeps no smaller copies of its own, so a picture goes down to a pixel across, as the CPU's smaller copies do: one
    // held larger than it is drawn would be shrunk by more than half and shimmer.
    private const int FewestPixelsAcross = 1;

    // The smaller copy that the CPU would draw from itself, taken pixel for pixel: a window shows a picture as a screenshot does.
    internal static readonly SKSamplingOptions AtLevel = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>
    /// The coarsest level that still shows a picture drawn at <paramref name="drawnScale"/> screen pixels a stored pixel as sharply as
    /// the whole one would: the largest drawn size rounded up to a power-of-two step of the stored size.
    /// </summary>
    public static int LevelFor(float drawnScale, int width, int height)
    {
        if (!(drawnScale < 1))
            return 0;
        var coarsest = Coarsest(width, height);
        if (drawnScale <= 0)
            return coarsest;
        return Math.Min((int)Math.Floor(-Math.Log2(drawnScale)), coarsest);
    }

    /// <summary>
    /// The finest level that a device samples, with its own smaller copies and the nearest of them, for a picture drawn at
    /// <paramref name="drawnScale"/> screen pixels a stored pixel: the nearest level to the picture's shrinking, a half way between
    /// two going to the finer. Held from that level with its smaller copies, the picture draws from the very copies that it would
    /// held whole.
    /// </summary>
    public static int LevelSampledAt(float drawnScale, int width, int height)
    {
        if (!(drawnScale < 1))
            return 0;
        var coarsest = Coarsest(width, height);
        if (drawnScale <= 0)
            return coarsest;
        var shrinking = -Math.Log2(drawnScale);
        return shrinking <= 0.5 ? 0 : Math.Min((int)Math.Ceiling(shrinking + 0.5) - 1, coarsest);
    }

    /// <summary>
    /// The level that the CPU's mipmapped drawing takes a part of a picture from, drawn from <paramref name="from"/> (in the whole
    /// picture's pixels) over <paramref name="to"/> on a canvas of <paramref name="pixelsPerUnit"/> each way: that of the way it
    /// shrinks most. A caller that keeps the levels apart, as a page does, draws the part from this one.
    /// </summary>
    public static int LevelForPart(SKRect from, SKRect to, Vector2 pixelsPerUnit, int width, int height) =>
        LevelFor(MathF.Min(to.Width * pixelsPerUnit.X / from.Width, to.Height * pixelsPerUnit.Y / from.Height), width, height);

    /// <summary>
    /// Where a part of a picture, given in the whole picture's pixels, lies in a copy of it at any level that lies at
    /// <paramref name="place"/>: as the CPU maps it on a level, by the level's own size, which halving need not give exactly.
    /// </summary>
    public static SKRect PartIn(SKRect place, SKRect part, int width, int height)
    {
        var (perX, perY) = (place.Width / width, place.Height / height);
        return new(
            place.Left + part.Left * perX,
            place.Top + part.Top * perY,
            place.Left + part.Right * perX,
            place.Top + part.Bottom * perY
        );
    }

    /// <summary>A picture's size at a level.</summary>
    public static (int Width, int Height) SizeAt(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>A new copy of <paramref name="image"/> at <paramref name="level"/> (at least 1).</summary>
    public static SKImage Shrink(SKImage image, int level)
    {
        var (width, height) = SizeAt(image.Width, image.Height, level);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, image.ColorType, image.AlphaType));
        using (var canvas = new SKCanvas(bitmap))
        using (var replacing = new SKPaint { BlendMode = SKBlendMode.Src })
            canvas.DrawImage(image, new SKRect(0, 0, width, height), AtLevel, replacing);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// A picture is held at the size that it is drawn at only where that takes at most this share of its level's pixels: one drawn
    /// nearly as large as its level stays as it is.
    /// </summary>
    public const double MostFittedShare = 0.8;

    /// <summary>
    /// The size that a picture of <paramref name="width"/> by <paramref name="height"/> at <paramref name="level"/>, drawn at
    /// <paramref name="fitScale"/> screen pixels a stored pixel the way it is drawn largest, is held at on the device: as large as
    /// it is drawn, where that is smaller than the level by enough. The loading page's backdrop of 2400x1350, drawn over a window of
    /// 1280x720, took the device 12.4 MB where 3.5 show it. The device draws such a copy pixel for pixel, as it would have drawn it
    /// from the level, smoothly and without smaller copies; a screenshot draws the whole picture as ever. Null where the level
    /// stays, or where the scale is not known.
    /// </summary>
    public static (int Width, int Height)? Fitted(
        int width,
        int height,
        int level,
        float fitScale,
        double mostShare = MostFittedShare
    )
    {
        if (!(fitScale > 0))
            return null;
        var scale = Math.Min(1, (double)fitScale * (1 << level));
        // A hair over a whole pixel is a float's error in the scale, not a pixel more.
        var (across, down) = ((int)Math.Ceiling(width * scale - 0.01), (int)Math.Ceiling(height * scale - 0.01));
        return (long)across * down <= mostShare * width * height ? (across, down) : null;
    }

    /// <summary>
    /// A new copy of <paramref name="image"/> at another size, each pixel sampled from it smoothly, as the device samples a picture
    /// that it holds without smaller copies.
    /// </summary>
    public static SKImage Fit(SKImage image, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, image.ColorType, image.AlphaType));
        using (var canvas = new SKCanvas(bitmap))
        using (var replacing = new SKPaint { BlendMode = SKBlendMode.Src })
            canvas.DrawImage(image, new SKRect(0, 0, width, height), Painter.WithoutMipmaps, replacing);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static int Coarsest(int width, int height)
    {
        var level = 0;
        while (Math.Min(width, height) >> (level + 1) >= FewestPixelsAcross)
            level++;
        return level;
    }
}
