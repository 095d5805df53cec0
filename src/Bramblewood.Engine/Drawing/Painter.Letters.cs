using SkiaSharp;

namespace Bramblewood.Engine;

// Letters: drawn at once, or left waiting while the pictures beside them gather into runs.
public sealed partial class Painter
{
    private readonly List<WaitingLetters> waiting = [];

    /// <summary>Draws letters, grown all round by <paramref name="spread"/> and lowered by <paramref name="drop"/>.</summary>
    /// <remarks>
    /// Where pictures are gathered into runs, letters wait until something is drawn over them, or anything but a picture is
    /// drawn, and the pictures beside them go on gathering meanwhile: a label on each of a row of plates would else part the
    /// plates' run at every label, and the device would go from the page to the letters' own picture and back each time. What
    /// does not overlap may be drawn in either order and looks the same.
    /// </remarks>
    /// <param name="ink">Where the letters' ink lies, which may be far less than their bounds.</param>
    internal void DrawLetters(SKTextBlob letters, SKRect ink, Color color, float spread = 0, float drop = 0)
    {
        var paint = ShapePaint(color);
        var area = letters.Bounds;
        area.Inflate(spread, spread);
        area.Offset(0, drop);
        ink.Inflate(spread, spread);
        ink.Offset(0, drop);
        if (GathersRuns && !IsHidden && paint.BlendMode == SKBlendMode.SrcOver)
        {
            var toPixels = Target.TotalMatrix;
            waiting.Add(new WaitingLetters(letters, paint.Color, spread, drop, area, toPixels, PixelsUnder(toPixels, ink)));
            return;
        }
        // The letters that wait go first, through the same paint, so these take it afresh.
        HandOver();
        DrawLettersNow(letters, ShapePaint(color), spread, drop, area);
    }

    private void DrawLettersNow(SKTextBlob letters, SKPaint paint, float spread, float drop, SKRect area)
    {
        DrawLettersOn(Target, letters, paint, spread, drop);
        Count(Letters, area, paint);
    }

    /// <summary>Draws letters on another canvas, as they would be drawn on this one: a picture of a label's letters.</summary>
    internal void DrawLettersOn(SKCanvas other, in LetterDraw letters) =>
        DrawLettersOn(other, letters.Blob, paints.ForShape(letters.Color.ToSkia()), letters.Spread, letters.Drop);

    private static void DrawLettersOn(SKCanvas canvas, SKTextBlob letters, SKPaint paint, float spread, float drop)
    {
        if (spread > 0)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, 2 * spread);
        canvas.DrawText(letters, 0, drop, paint);
    }

    /// <summary>Draws the letters that wait, in the order laid down, each under the matrix that it was laid down with.</summary>
    /// <remarks>
    /// They are drawn through the shapes' paint, which <see cref="Canvas"/> hands them over to: a draw takes the canvas before it
    /// sets up a paint, or it would draw with the last letters' colour.
    /// </remarks>
    private void DrawWaitingLetters()
    {
        if (waiting.Count == 0)
            return;
        var toPixels = Target.TotalMatrix;
        foreach (var letters in waiting)
        {
            Target.SetMatrix(letters.ToPixels);
            DrawLettersNow(letters.Blob, paints.ForShape(letters.Color), letters.Spread, letters.Drop, letters.Area);
        }
        waiting.Clear();
        Target.SetMatrix(toPixels);
    }

    /// <summary>Whether something drawn over these pixels of the canvas would cover letters that wait.</summary>
    private bool CoversWaitingLetters(SKRect pixels)
    {
        foreach (var letters in waiting)
        {
            if (letters.Pixels.IntersectsWith(pixels))
                return true;
        }
        return false;
    }

    /// <summary>Letters laid down and not yet drawn, as they are to be drawn, and the canvas's pixels that they may touch.</summary>
    private readonly record struct WaitingLetters(
        SKTextBlob Blob,
        SKColor Color,
        float Spread,
        float Drop,
        SKRect Area,
        SKMatrix ToPixels,
        SKRect Pixels
    );
}
