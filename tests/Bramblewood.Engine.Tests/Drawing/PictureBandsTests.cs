using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class PictureBandsTests
{
    [Theory]
    [InlineData(0, 0, 1000, false)]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 1, 700, false)]
    [InlineData(0, 2, 40_000, false)]
    [InlineData(1, 1, 300, false)]
    [InlineData(1, 3, 50, false)]
    [InlineData(0, 0, 1000, true)]
    [InlineData(0, 2, 700, true)]
    [InlineData(1, 3, 50, true)]
    // Held at the size that it is drawn at, smaller than its level.
    [InlineData(0, 0, 1000, false, 0.6f)]
    [InlineData(0, 1, 700, true, 0.3f)]
    [InlineData(1, 1, 40_000, false, 0.35f)]
    public void A_picture_moved_in_bands_arrives_as_its_level_with_no_band_over_the_allowance(
        int decodedLevel,
        int level,
        long allowance,
        bool madeAhead,
        float fitScale = float.NaN
    )
    {
        using var whole = Stripes(150, 97);
        using var shrunk = decodedLevel > 0 ? Detail.Shrink(whole, decodedLevel) : null;
        var picture = shrunk ?? whole;
        using var atLevel = level > 0 ? Detail.Shrink(whole, level) : SKImage.FromBitmap(SKBitmap.FromImage(whole));
        var fitted = Detail.Fitted(atLevel.Width, atLevel.Height, level, fitScale);
        Assert.Equal(float.IsNaN(fitScale), fitted is null);
        using var fit = fitted is var (width, height) ? Detail.Fit(atLevel, width, height) : null;
        var expected = fit ?? atLevel;
        var bands = new PictureBands(picture, decodedLevel, level, withSmallerCopies: false, fitted);
        // The device's picture made before the first frame copies to it, as the level may still be being made.
        Assert.True(bands.LacksPicture);
        if (madeAhead)
        {
            Assert.True(bands.MakePicture(device: null));
            Assert.False(bands.LacksPicture);
            Assert.False(bands.MakePicture(device: null));
        }

        // A level below the whole is made on a worker first, and nothing moves until it is.
        List<long> copied = [];
        while (!bands.IsDone)
        {
            if (bands.Copy(device: null, allowance) is > 0 and var pixels)
                copied.Add(pixels);
        }
        using var arrived = Assert.Single(bands.Finish() ?? []);

        Assert.All(copied, pixels => Assert.InRange(pixels, 1, Math.Max(allowance, expected.Width)));
        Assert.Equal((long)expected.Width * expected.Height, copied.Sum());
        Assert.Equal(Pixels(expected), Pixels(arrived));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(700, false)]
    [InlineData(40_000, false)]
    [InlineData(long.MaxValue, false)]
    [InlineData(700, true)]
    [InlineData(40_000, true)]
    public void A_picture_drawn_in_slices_arrives_with_each_smaller_copy_as_the_cpu_draws_from_it(long allowance, bool madeAhead)
    {
        using var whole = Stripes(150, 97);
        using var bands = new PictureBands(whole, decodedLevel: 0, level: 0, withSmallerCopies: true);

        List<long> copied = [];
        while (!bands.IsDone)
        {
            // Each smaller copy's picture made before the frame that copies its first rows, as its size alone is known.
            if (madeAhead)
                bands.MakePicture(device: null);
            if (bands.Copy(device: null, allowance) is > 0 and var pixels)
                copied.Add(pixels);
        }
        var arrived = bands.Finish() ?? [];

        // Levels from the whole picture down to a pixel across, as the CPU keeps them, and never more in a frame than it may move.
        Assert.Equal(Detail.LevelFor(0, whole.Width, whole.Height) + 1, arrived.Length);
        for (var level = 0; level < arrived.Length; level++)
        {
            using var expected = level > 0 ? Detail.Shrink(whole, level) : SKImage.FromBitmap(SKBitmap.FromImage(whole));
            Assert.Equal(Pixels(expected), Pixels(arrived[level]));
        }
        Assert.All(copied, pixels => Assert.InRange(pixels, 1, Math.Max(allowance, whole.Width)));
        Assert.Equal(arrived.Sum(picture => (long)picture.Width * picture.Height), copied.Sum());
        foreach (var picture in arrived)
            picture.Dispose();
    }

    [Fact]
    public void Bands_move_nothing_in_a_frame_with_no_room_left()
    {
        using var picture = Stripes(64, 64);
        using var bands = new PictureBands(picture, decodedLevel: 0, level: 0, withSmallerCopies: false);

        Assert.Equal(0, bands.Copy(device: null, allowance: 0));
        Assert.False(bands.IsDone);
    }

    /// <summary>Rows and columns each of their own colour, so that a band put a row too high or too low shows.</summary>
    private static SKImage Stripes(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)(y * 5), (byte)(x * 3), (byte)(x ^ y), 255));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static uint[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return [.. bitmap.Pixels.Select(pixel => (uint)pixel)];
    }
}
