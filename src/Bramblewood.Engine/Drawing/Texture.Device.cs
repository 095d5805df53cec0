using SkiaSharp;

namespace Bramblewood.Engine;

// How a texture's picture moves to the graphics device and is held there: alone, with smaller copies of its own, or in places on
// the shared pages, one level of detail each, in bands over several frames when it is larger than a frame's share.
public sealed partial class Texture
{
    /// <summary>
    /// Moves the picture to the device at <paramref name="level"/>, shrunk from the decoded pixels. Pixels decoded ahead at a coarser
    /// level go as they are and stand in, as they do when a picture comes to be drawn larger, while a worker makes the finer one;
    /// but one drawn whole or alone is decoded whole first.
    /// </summary>
    /// <param name="isForeseen">
    /// Whether the draw readies a panel held back: a picture that it would move goes to the device in the wait before the next frame
    /// instead (see <see cref="UploadAhead"/>), and stands as the pixels meanwhile.
    /// </param>
    private (SKImage Image, SKRect Source) Upload(
        GRContext device,
        int level,
        float drawnScale,
        long allowance,
        bool isForeseen = false,
        float fitScale = float.NaN
    )
    {
        if (ahead is not null && allowance < long.MaxValue && Volatile.Read(ref decoded) is { } waiting)
            return Whole(waiting.Image);
        var pixels =
            Volatile.Read(ref decoded) is { } ready && (ready.Level <= level || !(isWhole || isAlone)) ? ready : Load(level);
        if (bands is { } moving && (moving.IsDone || allowance == long.MaxValue))
        {
            // A draw that must show it now takes the rows still to come at once.
            Interlocked.Add(ref uploadedPixels, moving.Copy(device, long.MaxValue));
            bands = null;
            cache?.Forget(moving);
            if (moving.Finish() is { } pictures)
                return Arrived(
                    HeldApart(pictures, moving.Level),
                    moving.Level,
                    moving.WithSmallerCopies,
                    level,
                    drawnScale,
                    moving.Fitted
                );
        }
        else if (bands is not null)
            return Whole(pixels.Image);

        var heldLevel = Math.Max(level, pixels.Level);
        var fit = FittedSize(heldLevel, fitScale);
        var heldPixels = fit is var (fitWidth, fitHeight) ? (long)fitWidth * fitHeight : OnDeviceBytes(heldLevel) / 4;
        if (allowance < long.MaxValue && cache is not null)
        {
            // A large picture moves in bands from the next frame on; a small one waits for a frame with room for it.
            if (MovesInBands(heldLevel, pixels.Level, allowance, heldPixels))
            {
                cache.Queue(bands = new PictureBands(pixels.Image, pixels.Level, heldLevel, withSmallerCopies: isWhole, fit));
                return Whole(pixels.Image);
            }
            if (heldPixels > allowance)
                return Whole(pixels.Image);
        }

        Interlocked.Add(ref uploadedPixels, heldPixels);
        // The driver clears the whole of each picture that it is handed as it makes it, and then copies the pixels in, as it does
        // for the copy that a picture laid on a page is drawn from until the page takes it; and a level below the decoded one is
        // shrunk first. For a panel held back that is done while the device draws the frame before, rather than in a frame, and
        // counts among this frame's share all the same.
        if (isForeseen && allowance < long.MaxValue && cache is not null)
        {
            ahead = (level, drawnScale, fit);
            cache.UploadAhead(this);
            return Whole(pixels.Image);
        }
        return HoldAt(device, pixels, heldLevel, fit) is { } onDevice
            ? Arrived(onDevice, heldLevel, isWhole, level, drawnScale, fit)
            : Whole(pixels.Image);
    }

    /// <summary>Puts decoded pixels on the device at a level, shrunk to it first, or at the size that the picture is drawn at.</summary>
    private Held? HoldAt(GRContext device, Decoded pixels, int level, (int Width, int Height)? fit)
    {
        using var shrunk = level > pixels.Level ? Detail.Shrink(pixels.Image, level - pixels.Level) : null;
        using var fitted = fit is var (width, height) ? Detail.Fit(shrunk ?? pixels.Image, width, height) : null;
        return Hold(device, fitted ?? shrunk ?? pixels.Image, level);
    }

    /// <summary>
    /// Whether a picture drawn by a draw that may wait for it moves to the device in bands: one that takes a place of its own there,
    /// and is either larger than the draw may move or to be shrunk from decoded pixels too large to shrink in a frame.
    /// </summary>
    private bool MovesInBands(int level, int decodedLevel, long allowance, long heldPixels)
    {
        var (width, height) = Detail.SizeAt(Width, Height, level);
        if (GoesOnPages(width, height, level))
            return false;
        var (decodedWidth, decodedHeight) = Detail.SizeAt(Width, Height, decodedLevel);
        var isFitted = heldPixels < (long)width * height;
        return heldPixels > allowance
            || ((level > decodedLevel || isFitted) && (long)decodedWidth * decodedHeight > MostShrunkInAFrame);
    }

    /// <summary>
    /// Moves to the device the picture that a panel held back was readied with, as that draw would have (see <see cref="Upload"/>),
    /// its pixels counted in that frame's share already; nothing where it went meanwhile, or its decoded pixels did.
    /// </summary>
    internal void UploadAhead(GRContext device)
    {
        if (ahead is not var (level, drawnScale, fit))
            return;
        ahead = null;
        if (uploaded is not null || Volatile.Read(ref decoded) is not { } pixels || bands is not null)
            return;
        var heldLevel = Math.Max(level, pixels.Level);
        if (HoldAt(device, pixels, heldLevel, fit) is { } onDevice)
            Arrived(onDevice, heldLevel, isWhole, level, drawnScale, fit);
    }

    /// <summary>Counts pixels moved to the device by another than the texture itself.</summary>
    internal static void CountUploaded(long pixels) => Interlocked.Add(ref uploadedPixels, pixels);

    /// <summary>
    /// Takes the device's picture in place of the decoded pixels, which go. One held coarser than <paramref name="wanted"/>, as the
    /// decode ahead was, stands in while a worker makes the finer level.
    /// </summary>
    private (SKImage Image, SKRect Source) Arrived(
        Held onDevice,
        int level,
        bool withSmallerCopies,
        int wanted,
        float drawnScale,
        (int Width, int Height)? fit = null
    )
    {
        Decoded? dropped;
        lock (gate)
        {
            (uploaded, uploadedLevel, hasSmallerCopies, fitted) = (onDevice, level, withSmallerCopies, fit);
            (dropped, decoded) = (decoded, null);
            if (state == State.Ready)
                state = State.Cold;
        }
        dropped?.Dispose();
        (lastDrawnAsUploaded, finestDrawnSince) = (LastUse, int.MaxValue);
        cache?.Admit(this, UploadedBytes - (dropped?.Bytes ?? 0));
        // Held whole since its bands set out, it is made whole with its smaller copies on a worker.
        if (isWhole && !withSmallerCopies)
            Ask(0);
        else if (level > wanted)
            Ask(wanted);
        return onDevice.At(Detail.LevelFor(drawnScale, Width, Height));
    }

    /// <summary>
    /// Puts pixels on the device: on pages where they are small enough and not drawn by a caller that draws the whole picture, the
    /// whole picture with each of its smaller copies in a place of its own; and else as a picture of their own.
    /// </summary>
    private Held? Hold(GRContext device, SKImage pixels, int level)
    {
        if (cache is not null && GoesOnPages(pixels.Width, pixels.Height, level))
        {
            Held? paged = isWhole ? PlaceWithSmallerCopies(device, cache, pixels) : Place(device, cache, pixels);
            if (paged is not null)
                return paged;
        }
        return pixels.ToTextureImage(device, mipmapped: isWhole, budgeted: false) is { } alone ? new Alone(alone) : null;
    }

    /// <summary>
    /// Whether the picture at a level goes on the pages: one small enough that is not drawn alone; but not one held whole from a
    /// level below the whole, which is too large for them whole and keeps the device's smaller copies of its own.
    /// </summary>
    private bool GoesOnPages(int width, int height, int level) =>
        !isAlone && !(isWhole && level > 0) && TexturePage.Takes(width, height);

    /// <summary>
    /// A picture of its own at <paramref name="level"/>, or one with smaller copies that lie apart, each a picture of its own, from
    /// which a draw takes its level.
    /// </summary>
    private static Held HeldApart(SKImage[] pictures, int level) =>
        pictures.Length == 1 ? new Alone(pictures[0]) : new Levels([.. pictures.Select(picture => new Alone(picture))], level);

    private static Paged? Place(GRContext device, TextureCache cache, SKImage pixels) =>
        cache.Place(device, pixels) is { } place ? new Paged(place.Page, place.Slot) : null;

    /// <summary>The copies that the CPU would draw from, one a level, each drawn on a page without smaller copies of its own.</summary>
    private static Levels? PlaceWithSmallerCopies(GRContext device, TextureCache cache, SKImage pixels)
    {
        List<Held> levels = [];
        for (var level = 0; level <= Detail.LevelFor(0, pixels.Width, pixels.Height); level++)
        {
            using var shrunk = level > 0 ? Detail.Shrink(pixels, level) : null;
            if (Place(device, cache, shrunk ?? pixels) is not { } placed)
            {
                foreach (var held in levels)
                    held.LetGo();
                return null;
            }
            levels.Add(placed);
        }
        return new Levels(levels, 0);
    }

    /// <summary>
    /// Gives a paged picture a picture of its own on the device, copied there from the page, or from the picture's own copy while
    /// that waits to be laid on the page. One held whole is made whole again on a worker, as its own picture with its smaller
    /// copies, and the copy stands in until then.
    /// </summary>
    private SKImage MoveOutOfPage(GRContext device, Held paged)
    {
        var (page, slot) = paged.At(0);
        var alone = page.IsTextureBacked
            ? page.Subset(device, SKRectI.Round(slot))
            : page.ToTextureImage(device, mipmapped: false, budgeted: false);
        if (alone is null)
            return Image;
        lock (gate)
            (uploaded, hasSmallerCopies, fitted) = (new Alone(alone), false, null);
        paged.LetGo();
        if (isWhole)
            Ask(0);
        return alone;
    }

    private static (SKImage Image, SKRect Source) Whole(SKImage image) => (image, SKRect.Create(image.Width, image.Height));

    /// <summary>
    /// A picture as <see cref="WholeOn"/> gives it: one that the canvas draws from with its own smaller copies, or places on pages
    /// that hold a level of detail each, from which the caller takes the level that a part is drawn at.
    /// </summary>
    internal readonly struct WholePicture
    {
        private readonly Held? held;
        private readonly SKImage image;

        internal WholePicture(Held? held, SKImage image) => (this.held, this.image) = (held, image);

        /// <summary>Whether the caller chooses the level of detail that each part is drawn from, rather than the canvas.</summary>
        public bool ChoosesLevel => held is Paged or Levels;

        /// <summary>
        /// What a part drawn at <paramref name="level"/> takes its pixels from, and where the whole picture lies in it: a level that
        /// the device does not hold yet gives the one that stands in.
        /// </summary>
        public (SKImage Image, SKRect Source) At(int level) => ChoosesLevel && held is not null ? held.At(level) : Whole(image);
    }

    /// <summary>The picture that the device holds: one of its own, or a place on a page shared with others.</summary>
    internal abstract class Held
    {
        /// <summary>What a draw at a level of detail takes its pixels from, and the part of it that is the texture's.</summary>
        public abstract (SKImage Image, SKRect Source) At(int level);

        /// <summary>Lets go of it on the device, on the thread that draws there.</summary>
        public abstract void LetGo();

        /// <summary>Whether it lies on a page shared with others.</summary>
        public virtual bool IsOnPage => false;
    }

    /// <summary>A picture of its own, with smaller copies or without, which the device draws from as it sees fit.</summary>
    private sealed class Alone(SKImage image) : Held
    {
        public override (SKImage Image, SKRect Source) At(int level) => Whole(image);

        public override void LetGo() => image.Dispose();
    }

    /// <summary>A place on a page, at one level of detail.</summary>
    private sealed class Paged(TexturePage page, SKRectI slot) : Held
    {
        public override (SKImage Image, SKRect Source) At(int level) => page.PictureAt(slot);

        public override void LetGo() => page.Free(slot);

        public override bool IsOnPage => true;
    }

    /// <summary>
    /// Every level of detail from <paramref name="finest"/> down, each in a place of its own, on a page or as a picture of its own,
    /// so that a draw takes the one that the CPU would draw from; a finer level than the finest held takes that one, which stands in.
    /// </summary>
    private sealed class Levels(List<Held> levels, int finest) : Held
    {
        public override (SKImage Image, SKRect Source) At(int level) =>
            levels[Math.Clamp(level - finest, 0, levels.Count - 1)].At(level);

        public override bool IsOnPage => levels[0].IsOnPage;

        public override void LetGo()
        {
            foreach (var held in levels)
                held.LetGo();
        }
    }
}
