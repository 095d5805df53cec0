using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// What a label's letters looked like, drawn once into a picture of their own and laid on the texture pages like a sprite, for the
/// frames that draw them the same again: each draw of letters is a call of its own that parts the run of pictures round it, where
/// a picture on a page joins the run and costs the device one rectangle. A label is kept so once its text, colour and place on
/// the canvas's pixel grid have stood still for a frame; one that counts, pops, zooms or drifts off the grid goes on as letters.
/// The picture holds the letters at full opacity, and is drawn at the label's, as a fading outlined label fades as one.
/// </summary>
internal sealed class LetterPicture : IKeptPicture
{
    /// <summary>A picture is let go of once its label has gone undrawn for this many whole frames, as one scrolled away or hidden.</summary>
    public const int FramesKept = 3;

    // How many whole frames a label whose picture found no room waits before it tries again.
    private const int FramesRefused = 60;

    // The pixels round the letters' ink, grown by their edges, that the picture takes besides, for the smoothing of its edge.
    private const float Margin = 2;

    private LetterLook last;
    private LetterLook kept;

    // A look whose picture found no room beside its neighbours', and when: the label goes on as letters, rather than draw its
    // picture on the CPU again in every frame, until it changes or a while has passed for the pages to make room.
    private LetterLook refused;
    private long refusedInFrame;

    // The place on a page that holds the picture.
    private TexturePage? page;
    private SKRectI slot;
    private int madeOnDevice;

    // Where the picture lay on the canvas when it was made, and the whole pixels of the label's placement then.
    private SKRectI pixels;
    private SKPointI madeAt;

    private LetterPictures? keeper;
    private long drawnInFrame;

    /// <summary>Whether a picture is kept now.</summary>
    public bool IsKept => page is not null;

    /// <summary>
    /// Draws the letters from the picture where they look as when it was made, at the opacity of <paramref name="color"/> and the
    /// painter's; makes the picture where they have stood still since the last frame, and draws nothing then. False where the
    /// letters are to be drawn as letters.
    /// </summary>
    /// <param name="letters">The draws of the letters in order, the colour of each worked out from <paramref name="color"/>.</param>
    public bool TryDraw(Painter painter, TextLayout layout, Color color, List<LetterDraw> letters)
    {
        if (painter.KeptLetters is not { } pictures)
            return false;
        var matrix = painter.CanvasMatrix;
        var whole = new SKPointI((int)MathF.Floor(matrix.TransX), (int)MathF.Floor(matrix.TransY));
        var look = new LetterLook(
            layout,
            color.WithAlpha(1),
            matrix with
            {
                TransX = matrix.TransX - whole.X,
                TransY = matrix.TransY - whole.Y,
            },
            painter.Device
        );
        if (keeper != pictures)
        {
            Forget();
            keeper = pictures;
        }
        (var stood, last) = (last == look, look);
        drawnInFrame = pictures.Frame;
        if (IsKept && kept == look && madeOnDevice == pictures.DeviceGeneration)
        {
            var (from, source) = page!.PictureAt(slot);
            var offset = new SKPointI(whole.X - madeAt.X, whole.Y - madeAt.Y);
            painter.DrawKeptPicture(
                from,
                source,
                SKRectI.Create(pixels.Left + offset.X, pixels.Top + offset.Y, pixels.Width, pixels.Height),
                color.A
            );
            return true;
        }
        Forget();
        if (stood && (look != refused || pictures.Frame - refusedInFrame > FramesRefused))
            Make(painter, pictures, look, matrix, whole, letters);
        return false;
    }

    /// <summary>Lets go of the picture, and of its place on a page: the label has changed or stopped showing.</summary>
    public void Forget()
    {
        if (!IsKept)
            return;
        if (madeOnDevice == keeper?.DeviceGeneration)
            page!.Free(slot);
        page = null;
        keeper?.Remove(this);
    }

    /// <inheritdoc/>
    public void LetGoIfUnseen(long frame)
    {
        if (drawnInFrame < frame - FramesKept)
            Forget();
    }

    private void Make(
        Painter painter,
        LetterPictures pictures,
        in LetterLook look,
        SKMatrix matrix,
        SKPointI whole,
        List<LetterDraw> letters
    )
    {
        var ink = SKRect.Empty;
        foreach (var draw in letters)
        {
            var drawn = draw.Ink;
            drawn.Inflate(draw.Spread, draw.Spread);
            drawn.Offset(0, draw.Drop);
            ink = ink.IsEmpty ? drawn : SKRect.Union(ink, drawn);
        }
        if (ink.IsEmpty)
            return;
        var onCanvas = matrix.MapRect(ink);
        onCanvas.Inflate(Margin, Margin);
        var area = SKRectI.Ceiling(onCanvas, outwards: true);
        if (area.Width <= 0 || area.Height <= 0 || !TexturePage.Takes(area.Width, area.Height))
            return;

        // Drawn across under the canvas's own matrix, on rows as wide as the canvas's up to the picture's right side, each letter
        // lands on the quarter of a pixel across that it lands on there: under a matrix moved by the picture's corner, the sums of
        // a few letters' places round the other way, and those letters come out a quarter of a pixel off (a counter's "1" at
        // 1024x768 did). Down, the rows start at the picture's top, which leaves such a sum a hair apart only for a letter that
        // lies within that hair of a quarter's edge; rows from the canvas's top would cost a surface as large as the screen.
        if (area.Left < 0)
            return;
        using var scratch = pictures.Scratch(area.Right, area.Height);
        if (scratch.Surface is not { } surface)
            return;
        var canvas = surface.Canvas;
        var rows = SKRectI.Create(area.Left, 0, area.Width, area.Height);
        canvas.Save();
        canvas.ClipRect(rows);
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(matrix with { TransY = matrix.TransY - area.Top });
        foreach (var draw in letters)
            painter.DrawLettersOn(canvas, draw);
        canvas.Restore();
        using var made = surface.Snapshot(rows);
        // On another page than the pictures drawn before it, the picture would part their run as the letters do not, which wait
        // to be drawn until something covers them.
        if (pictures.Place(made, painter.LastSource) is not { } placed)
        {
            (refused, refusedInFrame) = (look, pictures.Frame);
            return;
        }
        (page, slot) = placed;
        (kept, pixels, madeAt, madeOnDevice) = (look, area, whole, pictures.DeviceGeneration);
        pictures.Add(this);
    }

    /// <summary>What decides how the letters look on the canvas: all but the whole pixels that the label lies by.</summary>
    private readonly record struct LetterLook(TextLayout? Layout, Color Color, SKMatrix Fraction, GRContext? Device);
}

/// <summary>A draw of a label's letters: a blob, where its ink lies, its colour, how far its edge spreads and how far it is dropped.</summary>
internal readonly record struct LetterDraw(SKTextBlob Blob, SKRect Ink, Color Color, float Spread, float Drop);

/// <summary>A picture that a renderer's frames keep on a page for a label, let go of once the label goes undrawn.</summary>
internal interface IKeptPicture
{
    /// <summary>Lets go of the picture, and of its place on a page.</summary>
    void Forget();

    /// <summary>Lets go of the picture if its label has not been drawn in the last frames.</summary>
    void LetGoIfUnseen(long frame);
}

/// <summary>
/// The pictures of labels that a renderer's frames keep on pages, of still letters and of letters fading as one, let go of once
/// their labels go undrawn.
/// </summary>
internal sealed class LetterPictures : IDisposable
{
    private readonly List<IKeptPicture> held = [];

    // What CPU frames lay their pictures on, as a device's lay them on its pages: small, as only tests keep pictures so.
    private const int CpuPageSize = 512;
    private TexturePage? cpuPage;

    // The largest surface to draw pictures on that is kept from one picture to the next, in pixels: 1 MB, a row 136 pixels high
    // across a 1080p screen.
    private const int MostScratchPixels = 1 << 18;

    // A surface made for each picture made its wrappers again, about 1.2 KB each time a still label changed.
    private SKSurface? scratch;
    private SKSizeI scratchSize;

    /// <summary>The device that the pictures' pages lie on; null where they are kept on the CPU.</summary>
    public GRContext? Device { get; private set; }

    /// <summary>Which device the pages are on: pages made on one that has gone are gone with it.</summary>
    public int DeviceGeneration { get; private set; }

    /// <summary>The whole live frame being drawn.</summary>
    public long Frame { get; private set; }

    public int Count => held.Count;

    /// <summary>Starts a whole live frame, on a device or on the CPU.</summary>
    public void Begin(GRContext? device, long frame)
    {
        if (device != Device)
        {
            // The pages of a device gone are gone with it, and what the CPU kept is no picture of the device's.
            (Device, DeviceGeneration) = (device, DeviceGeneration + 1);
            cpuPage?.Dispose();
            cpuPage = null;
            for (var i = held.Count - 1; i >= 0; i--)
                held[i].Forget();
        }
        Frame = frame;
    }

    /// <summary>
    /// Lays the pictures placed since the last call on the CPU's page, as the device's pages are laid before a frame draws anything
    /// (<see cref="TextureCache.CopyToPages"/>).
    /// </summary>
    public void CopyWaiting() => cpuPage?.CopyWaiting();

    /// <summary>Lays a picture on a page of the device's, or of the CPU's, beside the pictures drawn with it.</summary>
    /// <returns>The page and where on it; null where there is no room.</returns>
    /// <param name="beside">What the draw before the label's was drawn from.</param>
    public (TexturePage Page, SKRectI Slot)? Place(SKImage picture, object? beside)
    {
        if (Device is { } device)
            return TextureCache.Shared.Place(device, picture, beside);
        cpuPage ??= TexturePage.TryCreate(null, CpuPageSize);
        return cpuPage?.TryPlace(picture) is { } slot ? (cpuPage, slot) : null;
    }

    /// <summary>Lets go of the pictures of labels that the last frames did not draw.</summary>
    public void End()
    {
        // Each that goes takes itself off the list, after those still to be looked at.
        for (var i = held.Count - 1; i >= 0; i--)
            held[i].LetGoIfUnseen(Frame);
    }

    /// <summary>
    /// A surface at least as large as a picture, holding whatever the last picture left, to draw it on and take it from: the one
    /// kept, grown as a larger picture needs it, or for a very large picture one of its own, let go of with the lease.
    /// </summary>
    public ScratchLease Scratch(int width, int height)
    {
        if (scratch is not null && width <= scratchSize.Width && height <= scratchSize.Height)
            return new(scratch, ownsIt: false);
        var size = new SKSizeI(Math.Max(width, scratchSize.Width), Math.Max(height, scratchSize.Height));
        if ((long)size.Width * size.Height > MostScratchPixels)
            return new(SKSurface.Create(Info(width, height)), ownsIt: true);
        scratch?.Dispose();
        (scratch, scratchSize) = (SKSurface.Create(Info(size.Width, size.Height)), size);
        if (scratch is null)
            scratchSize = default;
        return new(scratch, ownsIt: false);
    }

    private static SKImageInfo Info(int width, int height) =>
        new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public void Dispose()
    {
        scratch?.Dispose();
        (scratch, scratchSize) = (null, default);
        cpuPage?.Dispose();
        cpuPage = null;
    }

    internal void Add(IKeptPicture picture) => held.Add(picture);

    internal void Remove(IKeptPicture picture) => held.Remove(picture);
}

/// <summary>A surface to draw a letter picture on, let go of at the end unless it is the one that the pictures keep.</summary>
internal readonly struct ScratchLease(SKSurface? surface, bool ownsIt) : IDisposable
{
    public SKSurface? Surface => surface;

    public void Dispose()
    {
        if (ownsIt)
            surface?.Dispose();
    }
}
