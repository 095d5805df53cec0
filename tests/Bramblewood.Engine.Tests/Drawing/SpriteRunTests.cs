using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class SpriteRunTests
{
    /// <summary>
    /// A picture that stands in until its finer level comes is let go of as the level takes its place, which can fall between the
    /// picture joining a run and the run being drawn: the run draws it still, over rectangles and as a mesh alike.
    /// </summary>
    [Theory]
    [InlineData("upright"), InlineData("turned")]
    public void A_run_draws_a_picture_let_go_of_after_it_joined(string how)
    {
        using var paints = new Paints();
        var run = new SpriteRun(paints);
        using var red = new SKBitmap(4, 4);
        red.Erase(SKColors.Red);
        var picture = SKImage.FromBitmap(red);
        var toPixels = how == "turned" ? SKMatrix.CreateRotationDegrees(90, 8, 8) : SKMatrix.Identity;
        run.Add(
            picture,
            new SKSamplingOptions(SKFilterMode.Nearest),
            SKBlendMode.SrcOver,
            null,
            toPixels,
            SKRect.Create(4, 4),
            SKRect.Create(16, 16),
            SKColors.White
        );
        picture.Dispose();

        using var drawn = new SKBitmap(16, 16);
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear(SKColors.Blue);
            Assert.True(run.DrawOn(canvas));
        }
        Assert.Equal(SKColors.Red, drawn.GetPixel(8, 8));
        Assert.Equal(SKColors.Red, drawn.GetPixel(1, 14));
    }
}
