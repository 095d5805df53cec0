/*
 * Checks how small a copy of a picture may be for the scale that it is drawn at, and that the
 * copies hold the right pixels. Each level halves the sides of the one before, with level 0 the
 * whole picture. The first tests only compare the levels and sizes that Detail works out; the
 * later ones shrink real bitmaps, put the copies on a page among neighbours and compare what is
 * drawn with what Skia draws from its own mipmaps.
 */
using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class DetailTests
{
    /// <summary>
    /// The level is the number of whole halvings that leave the copy no smaller than it is drawn:
    /// 0.2 lies between a quarter and an eighth, so it gives 2. The shorter side keeps at least a
    /// pixel, which stops 40 x 300 at level 5, where 40 has become 1. A scale that is not finite
    /// gives the whole picture.
    /// </summary>
    [Theory]
    [InlineData(1.73f, 512, 512, 0)]
    [InlineData(1f, 512, 512, 0)]
    [InlineData(0.99f, 512, 512, 0)]
    [InlineData(0.5f, 512, 512, 1)]
    [InlineData(0.49f, 512, 512, 1)]
    [InlineData(0.25f, 512, 256, 2)]
    [InlineData(0.2f, 512, 256, 2)]
    [InlineData(0.01f, 512, 256, 6)]
    [InlineData(0f, 512, 256, 8)]
    [InlineData(0.2f, 40, 300, 2)]
    [InlineData(0.01f, 40, 300, 5)]
    [InlineData(float.NaN, 512, 512, 0)]
    [InlineData(float.PositiveInfinity, 512, 512, 0)]
    public void A_picture_is_held_at_the_coarsest_level_that_shows_it_as_drawn(
        float drawnScale,
        int width,
        int height,
        int level
    ) => Assert.Equal(level, Detail.LevelFor(drawnScale, width, height));

    /// <summary>
    /// Here the nearest level is taken, not the next larger one, so the change comes halfway
    /// between two on a logarithmic scale: at about 0.7071 from 0 to 1 and at about 0.3536 from 1
    /// to 2. That is why 0.667 gives 1 here, where LevelFor would keep 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.75f, 0)]
    [InlineData(0.7072f, 0)]
    [InlineData(0.667f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.36f, 1)]
    [InlineData(0.35f, 2)]
    [InlineData(0.001f, 10)]
    [InlineData(float.NaN, 0)]
    public void A_large_picture_held_whole_is_held_from_the_level_that_the_device_samples_as_it_is_drawn(
        float drawnScale,
        int level
    ) => Assert.Equal(level, Detail.LevelSampledAt(drawnScale, 1740, 1200));

    /// <summary>
    /// A large picture drawn smaller than its level is held as large as it is drawn, to the pixel, where that saves enough; one drawn
    /// about as large as its level, or larger, keeps the level, and so does one whose scale the caller could not tell.
    /// </summary>
    [Theory]
    [InlineData(2400, 1350, 0, 1280f / 2400, 1280, 720)]
    [InlineData(1920, 1080, 0, 2f / 3, 1280, 720)]
    [InlineData(1320, 860, 1, 0.3f, 792, 516)]
    [InlineData(1920, 1080, 0, 0.9f, 0, 0)]
    [InlineData(1920, 1080, 0, 1.5f, 0, 0)]
    [InlineData(1920, 1080, 0, float.NaN, 0, 0)]
    [InlineData(1920, 1080, 0, 0f, 0, 0)]
    public void A_large_picture_drawn_smaller_than_its_level_is_held_at_the_size_that_it_is_drawn_at(
        int width,
        int height,
        int level,
        float fitScale,
        int heldWidth,
        int heldHeight
    ) => Assert.Equal(heldWidth == 0 ? null : (heldWidth, heldHeight), Detail.Fitted(width, height, level, fitScale));

    /// <summary>
    /// A side that does not halve evenly is rounded down: the width of 5 becomes 2 and then 1, and
    /// the fifth column has no square to belong to.
    /// </summary>
    [Fact]
    public void Each_level_averages_the_squares_of_four_pixels_of_the_one_before()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(5, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 5; x++)
            bitmap.SetPixel(x, y, (x + y) % 2 == 0 ? SKColors.White : SKColors.Black);
        bitmap.SetImmutable();
        using var whole = SKImage.FromBitmap(bitmap);

        using var half = Detail.Shrink(whole, 1);
        using var quarter = Detail.Shrink(whole, 2);

        Assert.Equal((2, 2), (half.Width, half.Height));
        Assert.Equal((1, 1), (quarter.Width, quarter.Height));
        using var pixels = SKBitmap.FromImage(half);
        // A square of the chequered picture has two white and two black pixels, whose mean is
        // 127.5; the range leaves room for rounding either way.
        Assert.InRange(pixels.GetPixel(1, 1).Red, 126, 129);
    }

    /// <summary>
    /// A sliced picture on a page is drawn slice by slice from the level that each slice is drawn at, where the CPU draws it from
    /// its own mipmaps: both must give the same pixels, however the slice is shrunk, and no slice may read its page neighbours'.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0.9f, 0.6f)]
    [InlineData(1f, 0.6f, 0.45f)]
    [InlineData(1f, 0.45f, 0.55f)]
    [InlineData(1f, 0.3f, 0.2f)]
    [InlineData(1f, 0.26f, 0.24f)]
    [InlineData(1f, 2f, 0.3f)]
    [InlineData(0.7f, 0.7f, 0.7f)]
    [InlineData(0.7f, 0.5f, 0.3f)]
    [InlineData(0.5f, 0.3f, 0.3f)]
    public void A_slice_drawn_from_its_level_on_a_page_looks_as_the_cpu_draws_it_from_its_mipmaps(
        float canvasScale,
        float acrossScale,
        float downScale
    )
    {
        const int Width = 75,
            Height = 45;
        using var picture = Noise(Width, Height);
        using var neighbour = Plain(Width, Height, SKColors.Magenta);
        using var page = TexturePage.TryCreate(null, 512) ?? throw new InvalidOperationException("No page.");
        List<SKRect> places = [];
        for (var level = 0; level <= 3; level++)
        {
            using var copy = level == 0 ? null : Detail.Shrink(picture, level);
            // A magenta picture goes before each copy and one after the last, so that a slice read
            // past its own edge brings in a colour that stands out.
            page.TryPlace(neighbour);
            places.Add(page.TryPlace(copy ?? picture) ?? throw new InvalidOperationException("No room."));
        }
        page.TryPlace(neighbour);
        page.CopyWaiting();
        // The nearest mipmap, not a blend of two, since a slice on the page is drawn from one
        // level too.
        var mipmapped = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
        var linear = new SKSamplingOptions(SKFilterMode.Linear);

        // A corner, an edge's middle and the whole, each touching the picture's own edges.
        foreach (var from in new[] { new SKRect(0, 0, 20, 15), new SKRect(20, 30, 55, 45), new SKRect(0, 0, Width, Height) })
        {
            // The place starts between pixels, so that the filtering is compared as well and not
            // just a plain copy.
            var to = SKRect.Create(3.5f, 2.25f, from.Width * acrossScale, from.Height * downScale);
            // The canvas scale counts with the slice's own: 0.7 on the canvas and 0.5 across draw
            // at 0.35.
            var level = Detail.LevelForPart(from, to, new Vector2(canvasScale), Width, Height);
            using var expected = Drawn(canvas => canvas.DrawImage(picture, from, to, mipmapped, null));
            // Only levels 0 to 3 were placed, so a coarser one would have no place to read from.
            var part = Detail.PartIn(places[Math.Min(level, 3)], from, Width, Height);
            using var fromPage = Drawn(canvas => canvas.DrawImage(page.Image, part, to, linear, null));

            // The slice stands on both sides of the comparison so that a failure tells which one
            // it was.
            Assert.Equal((from, 0), (from, Differing(expected, fromPage)));
        }

        // The caller disposes the bitmap. The widest case ends at 3.5 + 75 * 2 = 153.5, within its
        // 200 pixels.
        SKBitmap Drawn(Action<SKCanvas> draw)
        {
            var bitmap = new SKBitmap(200, 200);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Black);
            canvas.Scale(canvasScale);
            draw(canvas);
            return bitmap;
        }
    }

    /// <summary>
    /// How many pixels differ by more than filtering's rounding, which differs a little with the size of the picture drawn from:
    /// the window may stray from a screenshot by 8 % too. Another level, or a neighbour's pixels, stray far more.
    /// </summary>
    private static int Differing(SKBitmap first, SKBitmap second)
    {
        const int Rounding = 20;
        var differing = 0;
        for (var y = 0; y < first.Height; y++)
        for (var x = 0; x < first.Width; x++)
        {
            var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
            if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > Rounding)
                differing++;
        }
        return differing;
    }

    /// <summary>
    /// The fixed seed gives the same picture at every run. Neighbouring pixels have nothing in
    /// common, so a wrong level or a shifted slice changes most of what is drawn.
    /// </summary>
    private static SKImage Noise(int width, int height)
    {
        var random = new Random(7);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        // An immutable bitmap lets the image share its pixels rather than copy them, and the image
        // keeps them alive after the bitmap is disposed.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage Plain(int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(color);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// The bytes must be equal, not just close, so the rounding may not depend on the route. Sizes
    /// halve the same way too: 37 x 22 goes by 18 x 11 and 9 x 5 to 4 x 2.
    /// </summary>
    [Theory]
    [InlineData(64, 64)]
    [InlineData(37, 22)]
    [InlineData(101, 59)]
    public void A_picture_decoded_at_one_level_and_shrunk_on_to_another_is_the_one_shrunk_there_at_once(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // The cast wraps past 255, so see-through and solid pixels meet within one square and
            // the averaging has to weigh alpha as well.
            var alpha = (byte)(x * 7 + y * 3);
            bitmap.SetPixel(x, y, new SKColor((byte)(x * 31), (byte)(y * 17), (byte)((x ^ y) * 11), alpha));
        }
        bitmap.SetImmutable();
        using var whole = SKImage.FromBitmap(bitmap);

        using var atOnce = Detail.Shrink(whole, 3);
        foreach (var first in new[] { 1, 2 })
        {
            using var part = Detail.Shrink(whole, first);
            using var onward = Detail.Shrink(part, 3 - first);
            Assert.Equal(Bytes(atOnce), Bytes(onward));
        }
    }

    private static byte[] Bytes(SKImage image)
    {
        using var pixels = SKBitmap.FromImage(image);
        return pixels.Bytes;
    }
}
