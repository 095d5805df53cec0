using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class RoomForWrappersTests
{
    [Fact]
    public void Pictures_that_the_tests_hold_at_once_fit_the_room_made_for_them_so_that_no_frame_pays_for_the_library_to_grow()
    {
        // More than the engine's tests and the game's hold at once, beside those that the tests running alongside hold now.
        using var pixel = new SKBitmap(1, 1);
        using var pixels = pixel.PeekPixels();
        var held = new SKImage[1200];
        held[0] = SKImage.FromPixelCopy(pixels);
        var before = GC.GetAllocatedBytesForCurrentThread();
        held[1] = SKImage.FromPixelCopy(pixels);
        var one = GC.GetAllocatedBytesForCurrentThread() - before;
        try
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 2; i < held.Length; i++)
                held[i] = SKImage.FromPixelCopy(pixels);
            var all = GC.GetAllocatedBytesForCurrentThread() - before;

            // Grown past 431 the library's table takes 26 KB anew, past 919 54 KB; the tests running beside this one may cost it a
            // few bytes more (56 once on a machine at load 235), far from a table's worth.
            Assert.InRange(all, 0, (held.Length - 2) * one + 1024);
        }
        finally
        {
            foreach (var image in held)
                image?.Dispose();
        }
    }
}
