using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// A picture too large for one frame's share of what moves to the device, on its way there a band of rows at a time: the rows are
/// copied, before a frame draws anything, onto a picture of its size that the device holds, which becomes the texture's once the
/// last is in. Copied in the middle of a frame, they would split its pass as a page drawn on then would (see <see cref="TexturePage"/>).
/// A level below the whole is made on a worker first: shrinking a large picture takes longer than a frame.
/// </summary>
internal sealed class PictureBands : IDisposable
{
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly SKImage pixels;
    private readonly int level;
    private readonly bool withSmallerCopies;
    private readonly Task<SKImage>? shrinking;
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private int rowsCopied;
    private bool isFailed;

    /// <param name="pixels">The decoded picture, which must stay until the bands are disposed.</param>
    /// <param name="decodedLevel">The level of detail that <paramref name="pixels"/> were decoded at, at most <paramref name="level"/>.</param>
    /// <param name="level">The level of detail that moves.</param>
    public PictureBands(SKImage pixels, int decodedLevel, int level, bool withSmallerCopies)
    {
        (this.pixels, this.level, this.withSmallerCopies) = (pixels, level, withSmallerCopies);
        if (level > decodedLevel)
            shrinking = Task.Run(() => Detail.Shrink(pixels, level - decodedLevel));
    }

    /// <summary>The level of detail that moves.</summary>
    public int Level => level;

    /// <summary>Whether the device's copy is to have smaller copies of its own, as a picture drawn in slices does.</summary>
    public bool WithSmallerCopies => withSmallerCopies;

    /// <summary>Whether every row is on the device, or the device had no room for the picture, which then moves whole as it is drawn.</summary>
    public bool IsDone => isFailed || (surface is not null && rowsCopied >= Source.Height);

    private SKImage Source => shrinking?.Result ?? pixels;

    /// <summary>
    /// Copies the next rows to the device, as many as <paramref name="allowance"/> pixels hold and at least one, once the level
    /// has been made; all that is left if the allowance has no bound, waiting for the level if it must.
    /// </summary>
    /// <param name="device">Null for a picture in memory, as a test draws on.</param>
    /// <returns>The pixels copied.</returns>
    public long Copy(GRContext? device, long allowance)
    {
        var isShrinking = shrinking is { IsCompleted: false } && allowance < long.MaxValue;
        if (IsDone || allowance <= 0 || isShrinking || (surface is null && !TryStart(device)))
            return 0;
        var source = Source;
        var rows = (int)Math.Clamp(allowance / source.Width, 1, source.Height - rowsCopied);
        using var readable = source.PeekPixels();
        using var band = readable.ExtractSubset(SKRectI.Create(0, rowsCopied, source.Width, rows));
        using var copy = SKImage.FromPixelCopy(band);
        surface!.Canvas.DrawImage(
            copy,
            SKRect.Create(source.Width, rows),
            SKRect.Create(0, rowsCopied, source.Width, rows),
            PixelForPixel,
            copying
        );
        rowsCopied += rows;
        return (long)source.Width * rows;
    }

    /// <summary>The picture on the device, once every row is there; null where it could not be made. The bands are done with then.</summary>
    public SKImage? Finish()
    {
        var picture = isFailed ? null : surface?.Snapshot();
        Dispose();
        return picture;
    }

    /// <summary>
    /// Has the device make the smaller copies of a small picture drawn on it, as it makes those of a large picture whose bands are
    /// all in, before any frame needs that. A software driver makes them by drawing each level from the one above, with code that
    /// it compiles the first time: in the frame that first drew such a picture, the event island rush's first opening, that took
    /// 70 ms of the drawing thread under load. A picture 64 pixels square is enough for it; one 48 pixels square is not. What it
    /// made goes at once rather than waiting in the canvas's cache to be used again.
    /// </summary>
    public static void PrepareDevice(GRContext device)
    {
        const int Side = 64;
        const int Shrunk = Side / 4;
        var info = new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var picture = SKSurface.Create(
            device,
            budgeted: false,
            info,
            sampleCount: 0,
            GRSurfaceOrigin.TopLeft,
            props: null,
            shouldCreateWithMips: true
        );
        using var shrunk = SKSurface.Create(device, budgeted: false, info.WithSize(Shrunk, Shrunk));
        if (picture is null || shrunk is null)
            return;
        using var paint = new SKPaint { Color = SKColors.White };
        picture.Canvas.DrawRect(SKRect.Create(Side / 2, Side / 2), paint);
        using var drawn = picture.Snapshot();
        shrunk.Canvas.DrawImage(
            drawn,
            SKRect.Create(Shrunk, Shrunk),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)
        );
        device.Flush(submit: true, synchronous: true);
        device.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    /// <summary>Lets go of the copy on the device and the level made for it; a level still being made is waited for, as it reads the picture.</summary>
    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        if (shrinking is not null)
            shrinking.Result.Dispose();
        copying.Dispose();
    }

    private bool TryStart(GRContext? device)
    {
        var info = new SKImageInfo(Source.Width, Source.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        surface = device is null
            ? SKSurface.Create(info)
            : SKSurface.Create(
                device,
                budgeted: false,
                info,
                sampleCount: 0,
                GRSurfaceOrigin.TopLeft,
                props: null,
                shouldCreateWithMips: withSmallerCopies
            );
        isFailed = surface is null;
        return !isFailed;
    }
}
