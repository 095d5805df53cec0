using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class DetailTests
{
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
        Assert.InRange(pixels.GetPixel(1, 1).Red, 126, 129);
    }
}
