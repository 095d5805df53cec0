/*
 * Makes, measures, crops, scales and recolours the bitmaps that SpriteBaker rasterises. Blank
 * fixes the pixel layout that InkBounds reads byte by byte, and Copy does the drawing for both
 * Crop and Fit. Apply changes a bitmap in place but keeps each pixel's alpha, so bounds measured
 * beforehand still hold after it. The methods that return a bitmap hand over a new one, which the
 * caller must dispose.
 */
using Bramblewood.Content.Art;
using SkiaSharp;

namespace Bramblewood.Content;

/// <summary>What is done to a drawing after it has become a bitmap.</summary>
public static class Pixels
{
    private const int BytesPerPixel = 4,
        AlphaOffset = 3;
    private const byte FaintestInk = 3,
        Opaque = 235;

    /// <summary>Clear pixels kept round the ink, so that filtering never cuts an outline.</summary>
    private const int Margin = 2;

    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static SKRectI InkBounds(SKBitmap bitmap)
    {
        var bytes = bitmap.GetPixelSpan();
        var (width, height) = (bitmap.Width, bitmap.Height);
        int left = width,
            top = height,
            right = 0,
            bottom = 0;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Right and bottom are exclusive, hence the + 1. Rows are visited downwards, so the
            // latest inked row is the lowest and needs no Max.
            if (bytes[(y * width + x) * BytesPerPixel + AlphaOffset] >= FaintestInk)
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), y + 1);
        }
        // Any ink makes right at least 1, so 0 means a blank bitmap. A single inked pixel at (10,
        // 10) gives 8 to 13 both ways; at (0, 0) the margin is clipped and gives 0 to 3.
        return right == 0
            ? SKRectI.Empty
            : SKRectI.Intersect(SKRectI.Inflate(new(left, top, right, bottom), Margin, Margin), bitmap.Info.Rect);
    }

    public static SKBitmap Crop(SKBitmap bitmap, SKRectI area) =>
        Copy(bitmap, area, area.Size, SKRect.Create(area.Size), SKSamplingOptions.Default);

    /// <summary>An area scaled to fill a square, and centred in it.</summary>
    public static SKBitmap Fit(SKBitmap bitmap, SKRectI area, int side) =>
        Copy(
            bitmap,
            area,
            new(side, side),
            SKRect.Create(side, side).AspectFit(area.Size),
            new(SKFilterMode.Linear, SKMipmapMode.Linear)
        );

    public static void Apply(Finish finish, SKBitmap bitmap)
    {
        if (finish == Finish.None)
            return;
        // This array is a copy, so the changes take effect only when it is assigned back at the
        // end.
        var pixels = bitmap.Pixels;
        var (tone, strength) = finish == Finish.Frosted ? (Palette.Rime, .74) : (Palette.Slate, .62);
        // The tone is chosen by the pixel's own brightness, stretched for contrast: .5 becomes -.4
        // and 1 becomes 1.8.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Blend(pixels[i], tone.Tone(Brightness(pixels[i]) * 4.4 - 2.6), strength);
        // Snow comes after the tint, or its white would be tinted too.
        if (finish == Finish.Frosted)
            SettleSnow(pixels, bitmap.Width);
        bitmap.Pixels = pixels;
    }

    /// <summary>Whitens a wavy band under every edge that faces the sky, leaving the contour itself.</summary>
    private static void SettleSnow(SKColor[] pixels, int width)
    {
        const int Contour = 4;
        for (var x = 0; x < width; x++)
        {
            // The depth varies between 10 and 22 pixels from column to column, which makes the
            // lower edge wavy.
            var depth = 16 + 4 * Math.Sin(x * .17) + 2 * Math.Sin(x * .41);
            for (int i = x, below = 0; i < pixels.Length; i += width)
            {
                // Counts opaque pixels down the column and starts again after a gap, so a separate
                // part lower down gets snow of its own.
                below = pixels[i].Alpha >= Opaque ? below + 1 : 0;
                var overContour = i + Contour * width < pixels.Length && pixels[i + Contour * width].Alpha >= Opaque;
                // Skips the top 4 pixels of a run and stops where the pixel 4 rows down is no
                // longer opaque. The last pixel fades by the fraction of the depth: at 16.5, pixel
                // 17 gets half the strength.
                if (below > Contour && below < depth + 1 && overContour)
                    pixels[i] = Blend(pixels[i], Palette.White, .9 * Math.Min(1, depth + 1 - below));
            }
        }
    }

    private static double Brightness(SKColor colour) =>
        (.3 * colour.Red + .59 * colour.Green + .11 * colour.Blue) / byte.MaxValue;

    private static SKColor Blend(SKColor pixel, Colour towards, double share)
    {
        var (red, green, blue) = new Colour(pixel.Red, pixel.Green, pixel.Blue).Mix(towards, share);
        return new((byte)red, (byte)green, (byte)blue, pixel.Alpha);
    }

    private static SKBitmap Copy(SKBitmap bitmap, SKRect from, SKSizeI size, SKRect to, SKSamplingOptions sampling)
    {
        var copy = Blank(size.Width, size.Height);
        using var canvas = new SKCanvas(copy);
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, from, to, sampling);
        return copy;
    }
}
