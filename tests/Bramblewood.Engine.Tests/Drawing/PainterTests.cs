using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class PainterTests
{
    /// <summary>
    /// A frame of thousands of draws, or one that turns from picture to picture hundreds of times, is sent on to the device in parts
    /// as it is drawn, each frame counted afresh; the island's frame as it usually stands, some 1,200 draws from a few pages, goes
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(1_200, 3, 0)]
    [InlineData(7_000, 3, 2)]
    [InlineData(1_200, 1_200, 4)]
    public void A_frame_of_many_draws_goes_to_the_device_in_parts(int draws, int pictures, int parts)
    {
        using var paints = new Paints();
        var painter = new Painter(paints);
        var sent = 0;
        painter.SendOn = () => sent++;
        var sources = Enumerable.Range(0, pictures).Select(_ => new object()).ToArray();

        for (var frame = 0; frame < 2; frame++)
        {
            painter.ResetCounts();
            sent = 0;
            // A run of draws from each picture in turn, as a frame goes from page to page.
            for (var i = 0; i < draws; i++)
                painter.CountDraw(sources[i * pictures / draws], SKRect.Create(10, 10), 1);
            Assert.Equal((frame, parts), (frame, sent));
        }
    }
}
