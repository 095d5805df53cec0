using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Bramblewood.Engine;

// How a texture's file becomes pixels: decoded ahead on a worker or on sight at a level of detail, published to whoever waits
// for it, and a finer or coarser level made as the picture comes to be drawn at another size.
public sealed partial class Texture
{
    /// <summary>
    /// A worker's decode, which keeps the texture fresh in the cache as if it had just been drawn. A file that cannot be decoded is
    /// a fault of the frame that goes on to draw it.
    /// </summary>
    internal void DecodeAhead()
    {
        int level;
        lock (gate)
            level = askedLevel;
        if (level != NoLevel)
        {
            PrepareAhead(level);
            return;
        }

        int ahead;
        lock (gate)
            (ahead, levelAhead) = (LevelAhead(), NoLevel);

        // The frame that wanted it may have decoded it already.
        if (IsReadyAt(ahead))
            return;
        isAhead = true;
        try
        {
            Touch();
            _ = Load(ahead);
            Interlocked.Increment(ref arrivals);
        }
        catch (Exception failure)
        {
            failedAhead = ExceptionDispatchInfo.Capture(failure);
        }
        finally
        {
            isAhead = false;
        }
    }

    /// <summary>The decoded picture at <paramref name="level"/> or finer, decoded at that level now if it has to be.</summary>
    private Decoded Load(int level)
    {
        if (!isAhead)
            Interlocked.Exchange(ref failedAhead, null)?.Throw();
        CountIfOnSight();
        lock (gate)
        {
            while (true)
            {
                if (decoded is { } ready && ready.Level <= level)
                    return ready;
                if (state != State.Decoding)
                    break;

                // A worker has it in hand and will be quicker than starting again.
                Monitor.Wait(gate);
            }
            state = State.Decoding;
        }

        Decoded? fresh = null;
        try
        {
            fresh = DecodeAt(level);
            return fresh;
        }
        finally
        {
            if (fresh is not null && cache is not null)
                cache.Admit(this, () => Publish(fresh));
            else
                Publish(fresh);
        }
    }

    /// <summary>The file's picture at a level of detail.</summary>
    private Decoded DecodeAt(int level)
    {
        var picture = load!(level);
        return new Decoded(picture, level, level == 0 ? Bytes : 4L * picture.Width * picture.Height);
    }

    /// <summary>
    /// Makes a decode's outcome known to whoever waits for it; null for one that failed. A coarser copy that it replaces is left to
    /// the collector, as a frame on another thread may still be drawing it.
    /// </summary>
    /// <returns>What the decoded pixels have grown by.</returns>
    private long Publish(Decoded? fresh)
    {
        Decoded? replaced;
        lock (gate)
        {
            replaced = fresh is null ? null : decoded;
            if (fresh is not null)
                decoded = fresh;
            state = decoded is null ? State.Cold : State.Ready;
            Monitor.PulseAll(gate);
        }
        replaced?.LeaveToCollector();
        return (fresh?.Bytes ?? 0) - (replaced?.Bytes ?? 0);
    }

    /// <summary>
    /// The level that a decode ahead keeps: where the device will hold the picture at a level alone, the finest that its askers
    /// will draw, or else the one that the device last held; and the whole picture for one drawn whole or alone, or on the CPU.
    /// </summary>
    private int LevelAhead()
    {
        if (isWhole || isAlone || cache?.Device is null)
            return 0;
        return levelAhead == NoLevel ? levelLetGo : levelAhead;
    }

    /// <summary>
    /// Asks for a finer level as soon as the picture is drawn larger than the device's copy can show, and for a coarser one once it
    /// has been drawn smaller than that copy for a while. One drawn in the same frame both at that level and smaller, such as a piece
    /// on the island and its icon on screen, is made whole, so that each draw takes the smaller copy that it needs.
    /// </summary>
    /// <param name="isForeseen">
    /// Whether the draw is of a panel held back, drawn hidden as it will stand once its opening is over: it asks for the detail that
    /// the panel will need then, but is no second size drawn in the frame. The frame that shows the panel readies it so one last
    /// time and draws it as its pop begins, small, and the two would make every picture of it whole, decoded and moved to the
    /// device again from its finest level in the frame that the panel shows.
    /// </param>
    private void FollowDetail(int wanted, bool isForeseen)
    {
        if (isForeseen)
        {
            if (wanted < uploadedLevel)
                Ask(wanted);
            return;
        }
        if (wanted <= uploadedLevel)
        {
            (lastDrawnAsUploaded, finestDrawnSince, drawnAtLevelIn) = (LastUse, int.MaxValue, LastUse);
            if (drawnSmallerIn == LastUse)
                MakeWhole();
            else if (wanted < uploadedLevel)
                Ask(wanted);
            return;
        }
        drawnSmallerIn = LastUse;
        if (drawnAtLevelIn == LastUse)
        {
            MakeWhole();
            return;
        }
        finestDrawnSince = Math.Min(finestDrawnSince, wanted);
        if (LastUse - lastDrawnAsUploaded < FramesBeforeCoarser)
            return;
        Ask(finestDrawnSince);
        (lastDrawnAsUploaded, finestDrawnSince) = (LastUse, int.MaxValue);
    }

    /// <summary>Holds the picture whole with its smaller copies from now on; one that the device holds at a level is made whole on a worker.</summary>
    private void MakeWhole()
    {
        if (isWhole)
            return;
        isWhole = true;
        if (uploaded is not null)
            Ask(0);
    }

    private void Ask(int level)
    {
        lock (gate)
        {
            // A finer level on its way serves as well; a coarser one would leave the picture blurred.
            if (askedLevel != NoLevel && askedLevel <= level)
                return;
            var isQueued = askedLevel != NoLevel;
            askedLevel = level;
            if (isQueued)
                return;
        }
        TextureCache.Wish(this);
    }

    /// <summary>A worker's making of the level asked for, from the file, to be moved to the device by the next frame that draws it.</summary>
    private void PrepareAhead(int level)
    {
        SKImage? made = null;
        try
        {
            made = load!(level);
        }
        catch (Exception failure)
        {
            failedAhead = ExceptionDispatchInfo.Capture(failure);
        }

        bool isFinerAsked;
        var hasArrived = false;
        long grownBy;
        lock (gate)
        {
            // A frame may have asked for a finer level while this one was made; it goes on the worker's list again.
            isFinerAsked = askedLevel != NoLevel && askedLevel < level;
            if (!isFinerAsked)
                askedLevel = NoLevel;
            grownBy = -DropPrepared();

            // One let go of meanwhile is made from the file again when next drawn.
            if (made is not null && uploaded is not null)
            {
                (prepared, made, hasArrived) = ((made, level), null, true);
                grownBy += PreparedBytes;
                Interlocked.Increment(ref arrivals);
            }
        }
        made?.Dispose();
        cache?.Admit(this, grownBy);
        if (hasArrived)
            cache?.Prepared(this);
        if (isFinerAsked)
            TextureCache.Wish(this);
    }

    /// <summary>
    /// A file's picture at a level of detail, as <see cref="Detail.Shrink"/> makes it from the whole. A level below the whole is
    /// shrunk from bands of rows as they are decoded, so that the whole picture is never held: the visitor's panel of 2960x1640
    /// took 19 MB for a moment, and its smaller copies more, for the 4.6 MB that the device keeps of it.
    /// </summary>
    /// <param name="bandBytes">About how much of the whole picture is held at once while a level below it is made.</param>
    /// <param name="fewestBanded">The fewest pixels of a picture whose level is made from bands.</param>
    internal static SKImage Decode(string path, int level, long bandBytes = BandBytes, long fewestBanded = FewestBandedPixels)
    {
        if (level > 0 && ShrunkByBands(path, level, bandBytes, fewestBanded) is { } shrunk)
            return shrunk;
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"The picture {path} cannot be read.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"The picture {path} is damaged.");
        bitmap.SetImmutable();
        var whole = SKImage.FromBitmap(bitmap);
        if (level == 0)
            return whole;
        using (whole)
            return Detail.Shrink(whole, level);
    }

    // A band of a megabyte or so: a few dozen rows of a large picture.
    private const long BandBytes = 1 << 20;

    // A smaller picture is decoded whole by the drawing library, which does it faster: a piece's few hundred kilobytes come and go.
    private const long FewestBandedPixels = 1 << 20;

    /// <summary>
    /// The level made from bands of whole squares of rows as they are read, each shrunk onto it; null where it would not come out
    /// as the whole picture's, pixel for pixel. Each of its pixels is the mean of a square of the whole's, so a band of whole
    /// squares holds every pixel that goes into its rows; but a side that some level before it halves from an odd number of
    /// pixels is shrunk with a wider filter that reaches across the squares.
    /// </summary>
    private static SKImage? ShrunkByBands(string path, int level, long bandBytes, long fewestBanded)
    {
        var square = 1 << level;
        using var file = PngRows.TryOpen(path);
        if (
            file is null
            || (long)file.Width * file.Height < fewestBanded
            || file.Width % square != 0
            || file.Height % square != 0
        )
            return null;
        var info = new SKImageInfo(file.Width, file.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var rows = (int)Math.Clamp(bandBytes / info.RowBytes / square, 1, file.Height / square) * square;
        var (width, height) = Detail.SizeAt(file.Width, file.Height, level);
        using var shrunk = new SKBitmap(info.WithSize(width, height));
        using var band = new SKBitmap(info.WithSize(file.Width, rows));
        using (var canvas = new SKCanvas(shrunk))
        using (var replacing = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            for (var top = 0; top < file.Height; top += rows)
            {
                var count = Math.Min(rows, file.Height - top);
                file.Read(band.GetPixelSpan(), count, band.RowBytes);
                using var pixels = SKImage.FromPixels(info.WithSize(file.Width, count), band.GetPixels(), band.RowBytes);
                canvas.DrawImage(pixels, new SKRect(0, top >> level, width, (top + count) >> level), Detail.AtLevel, replacing);
            }
        }
        shrunk.SetImmutable();
        return SKImage.FromBitmap(shrunk);
    }

    /// <summary>
    /// Decoded pixels at a level of detail. An evicted picture is not disposed where a frame on another thread may still be drawing
    /// it: it goes when the last reference to it does, and tells the collector then what it weighs, so that the collector comes for
    /// it. Pixels that the cache holds, or that are disposed as they go, as those moved to the device are, tell it nothing: it could
    /// free none of them, and their weight had it collect the oldest generation after every 20 MB or so decoded, on the thread that
    /// decoded the last of them. That was a worker set below the frame as often as not, and every thread, the frame's among them,
    /// stood still until the worker had a core again.
    /// </summary>
    private sealed class Decoded(SKImage image, int level, long bytes) : IDisposable
    {
        private int isWeighed;

        ~Decoded() => Unweigh();

        public SKImage Image { get; } = image;

        /// <summary>0 for the whole picture, 1 for half its size and so on.</summary>
        public int Level { get; } = level;

        public long Bytes { get; } = bytes;

        /// <summary>Lets the pixels go without disposing them, for the collector to free once nothing draws them.</summary>
        public void LeaveToCollector()
        {
            if (Bytes > 0 && Interlocked.Exchange(ref isWeighed, 1) == 0)
                GC.AddMemoryPressure(Bytes);
        }

        public void Dispose()
        {
            Image.Dispose();
            Unweigh();
            GC.SuppressFinalize(this);
        }

        private void Unweigh()
        {
            if (Interlocked.Exchange(ref isWeighed, 0) == 1)
                GC.RemoveMemoryPressure(Bytes);
        }
    }
}
