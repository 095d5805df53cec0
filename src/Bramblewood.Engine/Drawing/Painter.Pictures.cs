using SkiaSharp;

namespace Bramblewood.Engine;

// Pictures kept of what is drawn: still labels' letters, and what fades as one, drawn from a picture rather than a layer.
public sealed partial class Painter
{
    /// <summary>
    /// The letter pictures that this frame keeps, where still labels are drawn from pictures of their letters: a whole live frame
    /// that gathers runs, with nothing hidden under a cover, and no material that changes how the letters blend or look. Null
    /// where letters are drawn as letters.
    /// </summary>
    internal LetterPictures? KeptLetters =>
        keptLetters is not null && GathersRuns && IsLive && !IsHidden && !IsPatch && material is null ? keptLetters : null;

    /// <summary>
    /// Whether what is drawn while <see cref="IsHidden"/> readies a window about to show, which shows at once what it has readied:
    /// its outlined labels make the pictures that they fade from as it opens (see <see cref="LabelsToReady"/>).
    /// </summary>
    internal bool ReadiesLabels { get; set; }

    /// <summary>
    /// How many more pixels of labels' pictures a draw readying a window about to show may make, the last of them as large as it
    /// is: once they are spent, a label that lacks its picture holds the window back (<see cref="HasHeldBack"/>) for a later
    /// frame to make it.
    /// </summary>
    internal long LabelPixelsAllowed { get; set; }

    /// <summary>
    /// The pictures of labels that a draw readying a window about to show lays the pictures of its outlined labels among, at
    /// full opacity and as they stand once the window is open, for the frames that fade them as it opens: its first frame draws
    /// them from a page in the run of its other pictures, rather than make each in turn, a picture of its own until the next
    /// frame. Null where nothing is readied so.
    /// </summary>
    internal LetterPictures? LabelsToReady =>
        keptLetters is not null && ReadiesLabels && IsHidden && GathersRuns && IsLive && !IsPatch && material is null
            ? keptLetters
            : null;

    // Set by the renderer for the frames that keep letter pictures.
    private LetterPictures? keptLetters;

    /// <summary>Keeps letter pictures in what is drawn from now on, with these; null to draw letters as letters.</summary>
    internal void KeepLetters(LetterPictures? pictures) => keptLetters = pictures;

    /// <summary>
    /// Whether what fades as one may be drawn from a picture kept of it (see <see cref="FadedPicture"/>) rather than through a layer
    /// of its own: in a live frame on a graphics device, where a layer costs far more than its pixels.
    /// </summary>
    internal bool KeepsFadedPictures { get; set; }

    // The canvas and opacity that a picture being kept was begun from, while it is drawn.
    private (SKCanvas? Canvas, float Alpha)? keeping;

    /// <summary>
    /// Draws a picture kept of what fades as one, faded by <paramref name="alpha"/> as its layer would be, where it was made under
    /// the matrix that the canvas stands at now, or moved from it; false where it was not, and nothing is drawn.
    /// </summary>
    /// <param name="mayShrink">Whether a picture made finer than the canvas draws it now may be drawn shrunk (see <see cref="BeginKeeping"/>).</param>
    internal bool DrawFaded(FadedPicture picture, float alpha, bool mayShrink = false)
    {
        var toPixels = Target.TotalMatrix;
        if (
            !KeepsFadedPictures
            || picture.Picture is not var (image, source)
            || picture.PlaceUnder(toPixels, Device, mayShrink) is not { } place
        )
            return false;
        picture.Seen(KeptLetters ?? LabelsToReady);
        // The run's corners are in the canvas's pixels, as a tile's are.
        Target.ResetMatrix();
        DrawPicture(image, source, place, WithoutMipmaps, Color.White.WithAlpha(alpha), null);
        Target.SetMatrix(toPixels);
        return true;
    }

    /// <summary>
    /// Starts drawing what fades as one, covering <paramref name="bounds"/>, at full opacity into a picture to keep of it, until
    /// <see cref="EndKeeping"/>; false where this frame keeps no such picture, or this content may not be kept, and the content is
    /// to be drawn through a layer. What is drawn into the picture is no draw of the frame's.
    /// </summary>
    /// <param name="finer">
    /// How much finer than the canvas draws it now the picture is made, so that it may go on being drawn, shrunk, as the content grows.
    /// </param>
    internal bool BeginKeeping(FadedPicture picture, Rect bounds, float finer = 1)
    {
        // A material would grade the picture again as it is drawn, and a hidden draw shows nothing to keep, unless it readies a
        // window about to show.
        if (!KeepsFadedPictures || (IsHidden && LabelsToReady is null) || material is not null || keeping is not null)
            return false;
        var toPixels = finer == 1 ? Target.TotalMatrix : Target.TotalMatrix.PostConcat(SKMatrix.CreateScale(finer, finer));
        var pixels = toPixels.MapRect(bounds.ToSkia());
        if (IsHidden)
        {
            if (LabelPixelsAllowed <= 0)
            {
                HasHeldBack = true;
                return false;
            }
            LabelPixelsAllowed -= (long)MathF.Ceiling(pixels.Width * pixels.Height);
        }
        if (picture.Begin(toPixels, pixels) is not { } onPicture)
            return false;
        HandOver();
        keeping = (canvas, Alpha);
        (canvas, Alpha) = (onPicture, 1);
        return true;
    }

    /// <summary>Keeps what was drawn since <see cref="BeginKeeping"/> as the picture of <paramref name="look"/>, and draws it, faded.</summary>
    internal void EndKeeping(FadedPicture picture, (object? Content, Color Color) look, float alpha)
    {
        HandOver();
        (canvas, Alpha) = keeping ?? throw new InvalidOperationException("No picture is being kept.");
        keeping = null;
        // On the page of the pictures drawn before it, it joins their run from the next frame on; readied for a window about to
        // show, it goes where the pages have room, as the window's pictures do.
        picture.End(look, Device, KeptLetters ?? LabelsToReady, IsHidden ? null : lastSource);
        if (!DrawFaded(picture, alpha, mayShrink: true))
            throw new InvalidOperationException("A picture just kept cannot be drawn where it was made.");
    }

    /// <summary>Until the canvas is restored, what is drawn fades as one picture, and overlapping parts do not show through.</summary>
    internal void BeginGroup(Rect bounds, float alpha)
    {
        CountLayer();
        Canvas.SaveLayer(bounds.ToSkia(), paints.ForImage(Color.White.WithAlpha(alpha * Alpha), null));
        Alpha = 1;
    }
}
