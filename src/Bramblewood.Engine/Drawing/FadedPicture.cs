using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// What fades as one, such as an outlined label, kept at full opacity for the frames that fade it further: drawn from this with
/// its opacity, it looks as a layer of its own would, and the device need not turn to another surface and back in the middle of
/// the frame, which a software rasteriser pays for by finishing all that was drawn before it. The picture is drawn on the CPU and
/// laid on the page of the pictures drawn before it, as a still label's letters are (<see cref="LetterPicture"/>), so that from
/// the next frame on it joins their run: a picture of its own for each label of a window popping open had the device turn from
/// the window's page to the label and back at every label. Where the page has no room, it is moved to the device in one go as a
/// picture of its own. It stays good while the content is the same and only moves, as a bubble over the board does while the
/// view pans; turned or sized otherwise, it is made again.
/// </summary>
internal sealed class FadedPicture : IDisposable, IKeptPicture
{
    // Larger content fades through a layer: the picture would cost more to move to the device than the layer does to draw.
    private const int MostPixels = 512 * 512;

    // How much larger than it was made a picture may be drawn as its content grows: a window popping open past its size, as an
    // ease that overshoots takes it, a few hundredths beyond (4 % from 0.6), for a few frames.
    private const float MostEnlarged = 1.05f;

    private SKSurface? making;
    private GRContext? device;

    // The canvas's matrix that the content was drawn under, and where the picture's corner lay on the canvas then.
    private SKMatrix madeUnder;
    private SKPointI origin;
    private SKSizeI size;

    // The picture of its own, where no page took it.
    private SKImage? alone;

    // The place on a page that holds the picture, and the pictures that keep it there.
    private TexturePage? page;
    private SKRectI slot;
    private LetterPictures? keeper;
    private int madeOnDevice;
    private long drawnInFrame;

    /// <summary>The picture at full opacity and the part of it that is the content's, or null while there is none.</summary>
    public (SKImage Image, SKRect Source)? Picture =>
        page is not null ? (IsOnLivePage ? page.PictureAt(slot) : null)
        : alone is not null ? (alone, SKRect.Create(alone.Width, alone.Height))
        : null;

    // The pages of a device gone are gone with it.
    private bool IsOnLivePage => madeOnDevice == keeper?.DeviceGeneration;

    /// <summary>What the content was when the picture was made: the owner's to tell; meaningless while there is none.</summary>
    public (object? Content, Color Color) Look { get; private set; }

    /// <summary>
    /// Where the picture goes on a canvas under <paramref name="toPixels"/>, in its pixels; null where it shows content under
    /// another turn or size, or was made for another device.
    /// </summary>
    /// <param name="mayShrink">
    /// Whether a picture made finer than the canvas draws the content now, upright both times, may be drawn shrunk to it, to no
    /// less than half, or one made a little coarser drawn a little larger.
    /// </param>
    public SKRect? PlaceUnder(SKMatrix toPixels, GRContext? frameDevice, bool mayShrink = false)
    {
        if (Picture is null || device != frameDevice)
            return null;
        if (mayShrink && ShrunkPlaceUnder(toPixels) is { } shrunk)
            return shrunk;
        if (
            toPixels.ScaleX != madeUnder.ScaleX
            || toPixels.SkewX != madeUnder.SkewX
            || toPixels.SkewY != madeUnder.SkewY
            || toPixels.ScaleY != madeUnder.ScaleY
            || toPixels.Persp0 != madeUnder.Persp0
            || toPixels.Persp1 != madeUnder.Persp1
            || toPixels.Persp2 != madeUnder.Persp2
        )
            return null;
        return SKRect.Create(
            origin.X + toPixels.TransX - madeUnder.TransX,
            origin.Y + toPixels.TransY - madeUnder.TransY,
            size.Width,
            size.Height
        );
    }

    private SKRect? ShrunkPlaceUnder(SKMatrix toPixels)
    {
        var isUpright = toPixels.SkewX == 0 && toPixels.SkewY == 0 && madeUnder.SkewX == 0 && madeUnder.SkewY == 0;
        var isFlat = toPixels.Persp0 == 0 && toPixels.Persp1 == 0 && madeUnder.Persp0 == 0 && madeUnder.Persp1 == 0;
        if (!isUpright || !isFlat || madeUnder.ScaleX == 0 || madeUnder.ScaleY == 0)
            return null;
        var (across, down) = (toPixels.ScaleX / madeUnder.ScaleX, toPixels.ScaleY / madeUnder.ScaleY);
        if (across is < 0.5f or > MostEnlarged || down is < 0.5f or > MostEnlarged)
            return null;
        // From the picture's pixels back to the content's space, and on to the canvas's pixels.
        var fromPicture = SKMatrix.Concat(toPixels, madeUnder.Invert());
        return fromPicture.MapRect(SKRect.Create(origin.X, origin.Y, size.Width, size.Height));
    }

    /// <summary>
    /// A clear canvas to draw the content on at full opacity, under the matrix that it is drawn under on the frame's canvas, or null
    /// where what it covers there, <paramref name="pixels"/>, is too large or empty.
    /// </summary>
    public SKCanvas? Begin(SKMatrix toPixels, SKRect pixels)
    {
        Forget();
        var covered = new SKRectI(
            (int)MathF.Floor(pixels.Left),
            (int)MathF.Floor(pixels.Top),
            (int)MathF.Ceiling(pixels.Right),
            (int)MathF.Ceiling(pixels.Bottom)
        );
        if (covered.Width <= 0 || covered.Height <= 0 || (long)covered.Width * covered.Height > MostPixels)
            return null;
        making = SKSurface.Create(
            new SKImageInfo(covered.Width, covered.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        (madeUnder, origin, size) = (toPixels, covered.Location, covered.Size);
        var canvas = making.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(toPixels.PostConcat(SKMatrix.CreateTranslation(-covered.Left, -covered.Top)));
        return canvas;
    }

    /// <summary>
    /// Keeps what was drawn since <see cref="Begin"/> as the picture of <paramref name="look"/>: on a page of
    /// <paramref name="pictures"/> beside what the draw before it was drawn from, <paramref name="beside"/>, where they keep
    /// pictures on this frame's device and there is room, or else on the frame's device as a picture of its own, where there is one.
    /// </summary>
    public void End((object? Content, Color Color) look, GRContext? frameDevice, LetterPictures? pictures, object? beside)
    {
        using var surface = making ?? throw new InvalidOperationException("No picture is being made.");
        making = null;
        var drawn = surface.Snapshot();
        (Look, device) = (look, frameDevice);
        if (pictures is not null && pictures.Device == frameDevice && pictures.Place(drawn, beside) is var (onPage, place))
        {
            drawn.Dispose();
            (page, slot, keeper, madeOnDevice, drawnInFrame) = (
                onPage,
                place,
                pictures,
                pictures.DeviceGeneration,
                pictures.Frame
            );
            pictures.Add(this);
            return;
        }
        alone = drawn;
        if (frameDevice is null || drawn.ToTextureImage(frameDevice, mipmapped: false, budgeted: false) is not { } onDevice)
            return;
        drawn.Dispose();
        alone = onDevice;
    }

    /// <summary>Notes that a whole live frame of <paramref name="pictures"/> draws the picture, which keeps its place on its page.</summary>
    public void Seen(LetterPictures? pictures)
    {
        if (pictures is not null && pictures == keeper)
            drawnInFrame = pictures.Frame;
    }

    /// <summary>Lets go of the picture: the content has stopped fading, or changed.</summary>
    public void Forget()
    {
        alone?.Dispose();
        alone = null;
        making?.Dispose();
        making = null;
        if (page is null)
            return;
        if (IsOnLivePage)
            page.Free(slot);
        page = null;
        keeper!.Remove(this);
        keeper = null;
    }

    /// <inheritdoc/>
    public void LetGoIfUnseen(long frame)
    {
        if (drawnInFrame < frame - LetterPicture.FramesKept)
            Forget();
    }

    public void Dispose() => Forget();
}
