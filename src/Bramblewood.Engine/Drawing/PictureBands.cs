using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// A picture too large for one frame's share of what moves to the device, on its way there a band of rows at a time: the rows are
/// copied, before a frame draws anything, onto a picture of its size that the device holds, which becomes the texture's once the
/// last is in. Copied in the middle of a frame, they would split its pass as a page drawn on then would (see <see cref="TexturePage"/>).
/// A level below the whole is made on a worker first: shrinking a large picture takes longer than a frame. So are the smaller
/// copies of one drawn in slices, which follow it in bands onto pictures of their own: the device's own would be made its own way,
/// and a frame drawn from them would not look as a screenshot does.
/// </summary>
internal sealed class PictureBands : IDisposable
{
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly SKImage pixels;
    private readonly int level;
    private readonly int shrinkBy;
    private readonly bool withSmallerCopies;
    private readonly (int Width, int Height)? fitted;
    private readonly Task<SKImage[]>? making;
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private readonly List<SKSurface> surfaces = [];
    private int levelAt;
    private int rowsCopied;
    private bool isFailed;

    /// <param name="pixels">The decoded picture, which must stay until the bands are disposed.</param>
    /// <param name="decodedLevel">The level of detail that <paramref name="pixels"/> were decoded at, at most <paramref name="level"/>.</param>
    /// <param name="level">The level of detail that moves.</param>
    /// <param name="withSmallerCopies">Whether each level below it moves too, each onto a picture of its own.</param>
    /// <param name="fitted">The size smaller than the level that the picture is held at, where it is held at the size it is drawn at.</param>
    public PictureBands(
        SKImage pixels,
        int decodedLevel,
        int level,
        bool withSmallerCopies,
        (int Width, int Height)? fitted = null
    )
    {
        (this.pixels, this.level, shrinkBy, this.withSmallerCopies) = (pixels, level, level - decodedLevel, withSmallerCopies);
        this.fitted = withSmallerCopies ? null : fitted;
        if (shrinkBy > 0 || withSmallerCopies || this.fitted is not null)
            making = Task.Run(() => Make(pixels, shrinkBy, withSmallerCopies, this.fitted));
    }

    /// <summary>The size smaller than the level that the picture moves at, as it is drawn; null for the level itself.</summary>
    public (int Width, int Height)? Fitted => fitted;

    /// <summary>The level of detail that moves.</summary>
    public int Level => level;

    /// <summary>Whether the smaller copies move with it, as those of a picture drawn in slices do.</summary>
    public bool WithSmallerCopies => withSmallerCopies;

    /// <summary>Whether every row is on the device, or the device had no room for the picture, which then moves whole as it is drawn.</summary>
    public bool IsDone => isFailed || (making is not { IsCompleted: false } && levelAt == Sources.Length);

    /// <summary>The pictures that move, the level first and each smaller copy after it.</summary>
    private SKImage[] Sources => making?.Result ?? [pixels];

    /// <summary>
    /// Whether the next rows wait for the device's picture that they go onto to be made: the device clears the whole of a picture
    /// as it makes it, which costs as much as moving every pixel of it would (see <see cref="MakePicture"/>).
    /// </summary>
    public bool LacksPicture => !IsDone && surfaces.Count == levelAt;

    /// <summary>The frame in which it was queued: it moves from the next frame on.</summary>
    public long QueuedInFrame { get; set; }

    /// <summary>
    /// Makes the device's picture that the next rows go onto, where they lack one and the level is made; for the time before the
    /// next frame, when the thread that draws waits for the device to finish the frame before, so that no frame both makes a large
    /// picture and draws.
    /// </summary>
    /// <returns>Whether a picture was made.</returns>
    /// <remarks>It needs no more than the level's size, so it is made while a worker still makes the level itself.</remarks>
    public bool MakePicture(GRContext? device) => LacksPicture && TryStart(device, levelAt);

    /// <summary>
    /// Copies the next rows to the device, as many as <paramref name="allowance"/> pixels hold and at least one, once the level
    /// and its copies have been made; all that is left if the allowance has no bound, waiting for them if it must.
    /// </summary>
    /// <param name="device">Null for a picture in memory, as a test draws on.</param>
    /// <returns>The pixels copied.</returns>
    public long Copy(GRContext? device, long allowance)
    {
        var isMaking = making is { IsCompleted: false } && allowance < long.MaxValue;
        if (isMaking || IsDone || allowance <= 0)
            return 0;
        var sources = Sources;
        var copied = 0L;
        while (levelAt < sources.Length)
        {
            var source = sources[levelAt];
            var rows = (int)Math.Clamp((allowance - copied) / source.Width, 1, source.Height - rowsCopied);
            if (copied > 0 && (long)rows * source.Width > allowance - copied)
                break;
            if (surfaces.Count == levelAt && !TryStart(device, levelAt))
                return copied;
            CopyRows(source, surfaces[levelAt], rows);
            copied += (long)source.Width * rows;
            if (rowsCopied == source.Height)
                (levelAt, rowsCopied) = (levelAt + 1, 0);
        }
        return copied;
    }

    /// <summary>
    /// The pictures on the device once every row is there, the level first and each smaller copy after it; null where they could
    /// not be made. The bands are done with then.
    /// </summary>
    public SKImage[]? Finish()
    {
        SKImage[]? pictures = isFailed || !IsDone ? null : [.. surfaces.Select(surface => surface.Snapshot())];
        Dispose();
        return pictures;
    }

    /// <summary>
    /// Has the device make the smaller copies of a small picture drawn on it and draw from them, before any frame needs that. A
    /// software driver makes them by drawing each level from the one above, with code that it compiles the first time: in the
    /// frame that first drew such a picture, the event island rush's first opening, that took 70 ms of the drawing thread under
    /// load. A picture 64 pixels square is enough for it; one 48 pixels square is not. What it made goes at once rather than
    /// waiting in the canvas's cache to be used again.
    /// </summary>
    public static void PrepareDevice(GRContext device)
    {
        const int Side = 64;
        const int Shrunk = Side / 4;
        var info = new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var picture = OnDevice(device, info, withSmallerCopies: true);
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

    /// <summary>Lets go of the copies on the device and the levels made for them; those still being made are waited for, as they read the picture.</summary>
    public void Dispose()
    {
        foreach (var surface in surfaces)
            surface.Dispose();
        surfaces.Clear();
        if (making is not null)
        {
            foreach (var made in making.Result.Where(made => made != pixels))
                made.Dispose();
        }
        copying.Dispose();
    }

    /// <summary>The level, shrunk from the decoded pixels where it lies below them, and its smaller copies as the CPU would draw from them.</summary>
    private static SKImage[] Make(SKImage pixels, int shrinkBy, bool withSmallerCopies, (int Width, int Height)? fitted)
    {
        var source = shrinkBy > 0 ? Detail.Shrink(pixels, shrinkBy) : pixels;
        if (fitted is var (width, height))
        {
            using var level = source == pixels ? null : source;
            return [Detail.Fit(source, width, height)];
        }
        if (!withSmallerCopies)
            return [source];
        List<SKImage> levels = [source];
        for (var level = 1; level <= Detail.LevelFor(0, source.Width, source.Height); level++)
            levels.Add(Detail.Shrink(source, level));
        return [.. levels];
    }

    private void CopyRows(SKImage source, SKSurface surface, int rows)
    {
        using var readable = source.PeekPixels();
        using var band = readable.ExtractSubset(SKRectI.Create(0, rowsCopied, source.Width, rows));
        using var copy = SKImage.FromPixelCopy(band);
        surface.Canvas.DrawImage(
            copy,
            SKRect.Create(source.Width, rows),
            SKRect.Create(0, rowsCopied, source.Width, rows),
            PixelForPixel,
            copying
        );
        rowsCopied += rows;
    }

    /// <summary>Makes the device's picture that the rows of a level go onto, the level itself or the smaller copy that follows it.</summary>
    private bool TryStart(GRContext? device, int copy)
    {
        var (width, height) = fitted ?? Detail.SizeAt(pixels.Width, pixels.Height, shrinkBy + copy);
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var surface = device is null ? SKSurface.Create(info) : OnDevice(device, info, withSmallerCopies: false);
        if (surface is null)
        {
            isFailed = true;
            return false;
        }
        surfaces.Add(surface);
        return true;
    }

    /// <summary>A picture that the device holds and draws on, with room for smaller copies of its own or without.</summary>
    private static SKSurface? OnDevice(GRContext device, SKImageInfo info, bool withSmallerCopies) =>
        SKSurface.Create(
            device,
            budgeted: false,
            info,
            sampleCount: 0,
            GRSurfaceOrigin.TopLeft,
            props: null,
            shouldCreateWithMips: withSmallerCopies
        );
}
