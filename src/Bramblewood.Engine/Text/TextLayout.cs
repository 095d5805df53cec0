using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>Everything about a label, other than its letters, that decides where they go.</summary>
internal readonly record struct TextFrame(
    Rect Box,
    TextAlign Align,
    VerticalAlign VerticalAlign,
    bool Wrap,
    float MinScale,
    float MaxScale,
    float Arc
);

/// <summary>Shaped text fitted into a frame. Its Skia blobs are made when it is first drawn.</summary>
internal sealed class TextLayout
{
    // Half the height of a capital: the baseline lies this far below the middle of its line.
    private const float BaselineDrop = 0.36f;

    // Outlined letters are plumped and rounded by a thin edge in their own colour.
    private const float Plumpness = 0.0125f;

    // Room for outlines, shadows and accents, as a share of the font size.
    private const float Overhang = 0.4f;

    private readonly ShapedText text;
    private readonly List<PlacedLine> lines = [];
    private List<Run>? runs;
    private List<(Sprite Sprite, Matrix3x2 Placement)>? sprites;
    private List<LetterDraw>? letterDraws;
    private Color letterColor;

    // The node's space to pixels as the letters were last drawn: a picture is kept of them at their own detail once their turn and
    // size have stood for a frame. One that grows or shrinks upright from frame to frame as it fades, as a label does as its window
    // pops open, is drawn shrunk from a picture made this much finer, made again only as it grows past it: drawn at its own detail
    // in every frame it would draw a picture of itself on the CPU in each, and faded through a layer it turned the device to another
    // surface and back, which a software rasteriser pays for by finishing all that the frame drew before it (17 such layers in the
    // first frame of the home rush's panel over the walled garden).
    private const float GrowingFiner = 1.5f;

    private Matrix3x2 lastDrawnUnder;

    public TextLayout(ShapedText text, TextFrame frame)
    {
        (this.text, Frame) = (text, frame);
        var limit = new Vector2(Limit(frame.Box.Width), Limit(frame.Box.Height));
        (var wrapped, Scale, Fits) = text.Fit(limit, frame.Wrap, frame.MinScale, frame.MaxScale);
        Place(wrapped);
        Bounds = lines.Count == 0 ? default : lines.Select(InkOf).Aggregate((all, line) => all.Union(line));

        static float Limit(float length) => length > 0 ? length : float.PositiveInfinity;
    }

    public TextFrame Frame { get; }
    public float Scale { get; }
    public bool Fits { get; }
    public Rect Bounds { get; }
    public int LineCount => lines.Count;

    public Rect CaretAt(int index)
    {
        if (lines.Count == 0)
            return Rect.Around(
                new Vector2(LeftOf(0), TopOf(text.EmptyLineHeight) - text.EmptyLineHeight / 2),
                new(0, text.EmptyLineHeight)
            );

        var (line, start) = lines.LastOrDefault(placed => placed.Line.Start <= index, lines[0]);
        var advance = text.Letters.Take(line.Start..Math.Max(index, line.Start)).Sum(letter => letter.Advance);
        return Rect.Around(start + new Vector2(advance * Scale, 0), new Vector2(0, line.Size * Scale * text.LineHeight));
    }

    /// <summary>
    /// Draws the letters, and the sprites among them: from the picture that the label keeps of its letters while they stand still,
    /// from the one that it keeps of them at full opacity while they fade as one and move, or as letters.
    /// </summary>
    /// <param name="kept">The picture that the label keeps of its letters while they stand still, or null for none.</param>
    /// <param name="faded">
    /// The picture kept of these letters while they fade as one, made here when first needed, and let go of once they no longer fade.
    /// </param>
    public void Draw(Painter painter, Color color, LetterPicture? kept, ref FadedPicture? faded)
    {
        if (color.A <= 0)
            return;
        if (runs is null || sprites is null)
            Build(runs = [], sprites = []);

        var (toPixels, last) = (painter.ToPixels, lastDrawnUnder);
        lastDrawnUnder = toPixels;
        var fadesAsOne = color.A * painter.Alpha < 1 && runs.Exists(static run => run.Style.Outline is not null);
        // A picture of the letters at full opacity, faded, looks as they do where they fade as one, or where none overlaps
        // another: a copy dropped below plain letters shows through them as they fade apart.
        var keeps =
            kept is not null
            && (fadesAsOne || color.A * painter.Alpha >= 1 || !runs.Exists(static run => run.Style.Shadow is not null));
        if (keeps && kept!.TryDraw(painter, this, color, LettersIn(color)))
        {
            faded?.Forget();
            foreach (var (sprite, placement) in sprites)
                painter.DrawSprite(sprite, placement, Color.White.WithAlpha(color.A));
            return;
        }
        if (!keeps)
            kept?.Forget();
        // Readied for a window about to show, an outlined label has the picture made that it fades from as the window opens, as
        // it stands once open: a window that only fades draws it as it is, and one that pops open draws it shrunk as it grows.
        var isReadied = painter.LabelsToReady is not null && runs.Exists(static run => run.Style.Outline is not null);
        // An outline fades with its letters, as one picture: a fade of each apart would show the outline through the letters.
        var look = ((object?)this, color.WithAlpha(1));
        var hasStood =
            toPixels.M11 == last.M11 && toPixels.M12 == last.M12 && toPixels.M21 == last.M21 && toPixels.M22 == last.M22;
        var isSizedUpright = !hasStood && toPixels.M12 == 0 && toPixels.M21 == 0 && last.M12 == 0 && last.M21 == 0;
        if (!fadesAsOne && !isReadied)
        {
            // Whole as its window goes on popping open past the end of its fade, it is drawn from the picture it faded from while
            // it grows or shrinks, and in the frame that makes the picture of its still letters, among the window's pictures,
            // rather than as letters, which a picture drawn over them (a slot's lock over its amount) hands over at every label.
            var isBetween = isSizedUpright || kept?.IsKept == true;
            if (isBetween && faded is { } whole && whole.Look == look && painter.DrawFaded(whole, color.A, mayShrink: true))
                return;
            faded?.Forget();
            DrawLetters(painter, color, Color.White.WithAlpha(color.A));
            return;
        }

        // Where the label's picture of its still letters was made in this frame, it comes in the next; the faded picture goes on
        // being drawn, shrunk, rather than be made again at the label's own detail for the one frame.
        var mayShrink = isSizedUpright || kept?.IsKept == true;
        if (faded is { } fading && fading.Look == look && painter.DrawFaded(fading, color.A, mayShrink))
            return;
        // Pictures among the letters are drawn as pictures, which a layer takes as they are.
        if (
            sprites.Count == 0
            && (hasStood || isSizedUpright || isReadied)
            && painter.KeepsFadedPictures
            && painter.BeginKeeping(faded ??= new FadedPicture(), Bounds, hasStood || isReadied ? 1 : GrowingFiner)
        )
        {
            DrawLetters(painter, color, Color.White);
            painter.EndKeeping(faded, look, color.A);
            return;
        }
        if (!fadesAsOne)
        {
            DrawLetters(painter, color, Color.White.WithAlpha(color.A));
            return;
        }
        painter.BeginGroup(Bounds, color.A);
        DrawLetters(painter, color, Color.White);
        painter.Canvas.Restore();
    }

    private void DrawLetters(Painter painter, Color color, Color fade)
    {
        foreach (var letters in LettersIn(color))
            painter.DrawLetters(letters.Blob, letters.Ink, letters.Color * fade, letters.Spread, letters.Drop);
        foreach (var (sprite, placement) in sprites!)
            painter.DrawSprite(sprite, placement, fade);
    }

    /// <summary>
    /// The draws of the letters at full opacity in a colour, in order: every run's edge, the copy dropped below it with it, and then
    /// every run's letters. Made again only as the colour changes.
    /// </summary>
    private List<LetterDraw> LettersIn(Color color)
    {
        color = color.WithAlpha(1);
        if (letterDraws is not null && letterColor == color)
            return letterDraws;
        (letterDraws, letterColor) = (letterDraws ?? [], color);
        letterDraws.Clear();
        foreach (var run in runs!)
            AddEdge(letterDraws, run);
        foreach (var run in runs)
        {
            var spread = run.Style.Outline is null ? 0 : Plumpness * run.Style.Size * Scale;
            letterDraws.Add(new LetterDraw(run.Blob, run.Ink, run.Color ?? color, spread, 0));
        }
        return letterDraws;
    }

    private void AddEdge(List<LetterDraw> draws, Run run)
    {
        var style = run.Style;
        var size = style.Size * Scale;
        var spread = style.Outline is null ? 0 : style.OutlineWidth * size;
        if (run.Edge is { } edge && style.Outline is { } edgeColor)
        {
            draws.Add(new LetterDraw(edge.Blob, edge.Ink, edgeColor, spread, 0));
            return;
        }
        if ((style.Shadow ?? style.Outline) is { } shadow)
            draws.Add(new LetterDraw(run.Blob, run.Ink, shadow, spread, style.ShadowDrop * size));
        if (style.Outline is { } outline)
            draws.Add(new LetterDraw(run.Blob, run.Ink, outline, spread, 0));
    }

    private void Place(List<TextLine> wrapped)
    {
        var top = TopOf(text.SizeOf(wrapped).Y * Scale);
        foreach (var line in wrapped)
        {
            var height = line.Size * text.LineHeight * Scale;
            lines.Add(new PlacedLine(line, new Vector2(LeftOf(line.Width * Scale), top - height / 2)));
            top -= height;
        }
    }

    private float LeftOf(float width) =>
        Frame.Align switch
        {
            TextAlign.Left => Frame.Box.Min.X,
            TextAlign.Right => Frame.Box.Max.X - width,
            _ => Frame.Box.Center.X - width / 2,
        };

    private float TopOf(float height) =>
        Frame.VerticalAlign switch
        {
            VerticalAlign.Top => Frame.Box.Max.Y,
            VerticalAlign.Bottom => Frame.Box.Min.Y + height,
            _ => Frame.Box.Center.Y + height / 2,
        };

    private Rect InkOf(PlacedLine placed)
    {
        var (width, size) = (placed.Line.Width * Scale, placed.Line.Size * Scale);
        var sag = Frame.Arc == 0 ? 0 : width * width / (8 * Math.Abs(Frame.Arc));
        return Rect.Around(placed.Start + new Vector2(width / 2, 0), new Vector2(width, size)).Grown(size * Overhang + sag);
    }

    // A label is built again each time its text changes, as a countdown's does every second, so this takes no more than the lists
    // and blobs that it keeps.
    private void Build(List<Run> runs, List<(Sprite, Matrix3x2)> sprites)
    {
        var count = 0;
        foreach (var placed in lines)
            count += placed.Line.End - placed.Line.Start;
        List<PlacedLetter> glyphs = new(count);
        foreach (var placed in lines)
            AddLettersOf(placed, glyphs, sprites);

        if (glyphs.Count == 0)
            return;
        var first = RunOf(glyphs[0]);
        var isOneRun = true;
        foreach (var each in glyphs)
            isOneRun &= EqualityComparer<(SKTypeface, TextStyle, Color?)>.Default.Equals(RunOf(each), first);
        if (isOneRun)
            AddRun(runs, first, [.. glyphs]);
        else
        {
            foreach (var alike in glyphs.GroupBy(RunOf))
                AddRun(runs, alike.Key, [.. alike]);
        }

        static (SKTypeface Typeface, TextStyle Style, Color? Color) RunOf(PlacedLetter each) =>
            (each.Letter.Glyph.Typeface, each.Letter.Style, each.Letter.Color);
    }

    private void AddRun(List<Run> runs, (SKTypeface Typeface, TextStyle Style, Color? Color) alike, PlacedLetter[] letters)
    {
        var (typeface, style, color) = alike;
        var size = style.Size * Scale;
        var (blob, ink) = Blob(letters, typeface, size);
        // An edge whose dropped copy wears its own colour is drawn with the copy in one go, the copy first.
        var edge =
            style.Outline is { } outline && (style.Shadow ?? outline) == outline
                ? Blob(letters, typeface, size, style.ShadowDrop * size)
                : ((SKTextBlob, SKRect)?)null;
        runs.Add(new Run(blob, ink, style, color, edge));
    }

    /// <summary>Adds a line's letters, each with the placement of its middle: its glyphs, and its sprites placed whole.</summary>
    private void AddLettersOf(PlacedLine placed, List<PlacedLetter> glyphs, List<(Sprite, Matrix3x2)> sprites)
    {
        var x = placed.Start.X;
        var baseline = placed.Start.Y - BaselineDrop * placed.Line.Size * Scale;
        for (var i = placed.Line.Start; i < placed.Line.End; i++)
        {
            var letter = text.Letters[i];
            var middle = new Vector2(x + letter.Advance * Scale / 2, baseline + BaselineDrop * letter.Style.Size * Scale);
            var placement = Bend(middle);
            x += letter.Advance * Scale;
            if (letter.Sprite is { } sprite)
            {
                var scale = ShapedText.SpriteHeight * letter.Style.Size * Scale / sprite.Size.Y;
                sprites.Add(
                    (sprite, Matrix3x2.CreateTranslation(-sprite.Bounds.Center) * Matrix3x2.CreateScale(scale) * placement)
                );
            }
            else if (!LineBreaks.IsSpace(letter.CodePoint))
                glyphs.Add(new PlacedLetter(letter, placement));
        }
    }

    private Matrix3x2 Bend(Vector2 point)
    {
        if (Frame.Arc == 0)
            return Matrix3x2.CreateTranslation(point);

        var top = point.WithX(Frame.Box.Center.X);
        var centre = top - new Vector2(0, Frame.Arc);
        return Matrix3x2.CreateTranslation(top) * Matrix3x2.CreateRotation((top.X - point.X) / Frame.Arc, centre);
    }

    /// <summary>
    /// The letters as one blob, and the area that their ink covers in the canvas's mirrored space. Given a drop, the blob holds them
    /// twice: lowered by it, and then over that where they stand.
    /// </summary>
    private (SKTextBlob Blob, SKRect Ink) Blob(PlacedLetter[] letters, SKTypeface typeface, float size, float? drop = null)
    {
        using var font = Font.Sized(typeface, size);
        using var builder = new SKTextBlobBuilder();
        var ids = Array.ConvertAll(letters, each => each.Letter.Glyph.Id);
        var places = Array.ConvertAll(letters, Place);
        if (drop is { } lowered)
            AddRun(
                Array.ConvertAll(places, place => new SKRotationScaleMatrix(place.SCos, place.SSin, place.TX, place.TY + lowered))
            );
        AddRun(places);
        var blob = builder.Build() ?? throw new InvalidOperationException("A run has no letters.");
        // The blob's own bounds take the font's largest letter for every letter, far wider than most.
        font.GetGlyphWidths(ids, out var glyphBounds, null);
        var ink = SKRect.Empty;
        for (var i = 0; i < places.Length; i++)
            ink = Union(ink, Ink(glyphBounds[i], places[i]));
        if (drop is { } dropped && !ink.IsEmpty)
            ink = SKRect.Union(ink, new SKRect(ink.Left, ink.Top + dropped, ink.Right, ink.Bottom + dropped));
        return (blob, ink);

        // Turned letters are drawn one by one, so straight ones are not passed off as such.
        void AddRun(SKRotationScaleMatrix[] at)
        {
            if (Frame.Arc == 0)
                builder.AddPositionedRun(ids, font, Array.ConvertAll(at, place => new SKPoint(place.TX, place.TY)));
            else
                builder.AddRotationScaleRun(ids, font, at);
        }

        static SKRect Ink(SKRect glyph, SKRotationScaleMatrix place)
        {
            SKPoint Corner(float x, float y) =>
                new(place.SCos * x - place.SSin * y + place.TX, place.SSin * x + place.SCos * y + place.TY);
            ReadOnlySpan<SKPoint> corners =
            [
                Corner(glyph.Left, glyph.Top),
                Corner(glyph.Right, glyph.Top),
                Corner(glyph.Right, glyph.Bottom),
                Corner(glyph.Left, glyph.Bottom),
            ];
            var ink = new SKRect(corners[0].X, corners[0].Y, corners[0].X, corners[0].Y);
            foreach (var corner in corners)
                ink = SKRect.Union(ink, new SKRect(corner.X, corner.Y, corner.X, corner.Y));
            return ink;
        }

        static SKRect Union(SKRect all, SKRect one) => all.IsEmpty ? one : SKRect.Union(all, one);

        SKRotationScaleMatrix Place(PlacedLetter each)
        {
            var origin = Vector2.Transform(new Vector2(-each.Letter.Glyph.Advance / 2, -BaselineDrop) * size, each.Placement);
            return new SKRotationScaleMatrix(each.Placement.M11, -each.Placement.M12, origin.X, -origin.Y);
        }
    }

    /// <summary><c>Start</c> is the left end of the line's middle.</summary>
    private readonly record struct PlacedLine(TextLine Line, Vector2 Start);

    private readonly record struct PlacedLetter(Letter Letter, Matrix3x2 Placement);

    /// <param name="Edge">
    /// The outline with its dropped copy in one blob, where the copy wears the outline's colour; null where the edge is drawn as
    /// two, or there is none.
    /// </param>
    private readonly record struct Run(
        SKTextBlob Blob,
        SKRect Ink,
        TextStyle Style,
        Color? Color,
        (SKTextBlob Blob, SKRect Ink)? Edge
    );
}
