using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Bramblewood.Tests;

/// <summary>
/// Makes room, before any test runs, in the table where the drawing library keeps every picture and canvas that the process
/// wraps. The table grows whenever the process holds more of them at once than ever before, and the thread that adds the one past
/// its room lays the whole table out anew: 2.6 KB at 89 entries, 12 KB at 431. The tests run side by side, so that thread was now
/// and then one that counted what its frame allocates, and a still frame found thousands of bytes that another test's pictures had
/// cost it. The engine's tests hold some 240 at once, the game's some 1,060.
/// </summary>
internal static class RoomForWrappers
{
    private const int Room = 4000;

    [ModuleInitializer]
    internal static void Make()
    {
        using var pixel = new SKBitmap(1, 1);
        using var pixels = pixel.PeekPixels();
        var held = new SKImage[Room];
        for (var i = 0; i < held.Length; i++)
            held[i] = SKImage.FromPixelCopy(pixels);
        foreach (var image in held)
            image.Dispose();
    }
}
