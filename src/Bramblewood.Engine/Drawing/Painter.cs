using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// What a frame asked of the canvas: how many draws, and how many of them took their pixels from another picture than the draw
/// before, which a graphics device cannot put in one batch with it. Shapes count as one picture, and letters as another.
/// <paramref name="Handed"/> is how many draws the device was handed for them: a run of pictures gathered into one mesh is one, and
/// so is a run of upright ones, which go to the canvas one by one and to the device in one go.
/// <paramref name="Layers"/> is how many layers of their own it drew into (a soft mask, a fading outlined label) and
/// <paramref name="Tiles"/> how many tiles of the ground it made: on a graphics device each turns the device to another surface and
/// back in the middle of the frame.
/// </summary>
public readonly record struct DrawCounts(int Draws, int TextureChanges, int Handed = 0, int Layers = 0, int Tiles = 0);

/// <summary>
/// Where a draw went: an area of the canvas's space under a matrix to pixels, and how opaque it was drawn; for a part of a picture
/// drawn over the area, the picture and the part, in its pixels, which may be gone by the time the trace is read, and how it was
/// sampled.
/// </summary>
public readonly record struct TracedDraw(
    SKMatrix ToPixels,
    SKRect Area,
    float Alpha,
    SKImage? Picture = null,
    SKRect Part = default,
    SKSamplingOptions Sampling = default
);

/// <summary>What a <see cref="Graphic"/> draws with, in its node's space.</summary>
public sealed partial class Painter
{
    /// <summary>
    /// How much more a slice may be stretched one way than the other and still be drawn from a mipmap: less than the step between
    /// two levels, so that the level it is drawn from is at most one away from the level either way alone would take. A window's
    /// rails drawn out along its sides stay within it, and so come from the coarser level that the rest of the window does.
    /// </summary>
    private const float MostUnevenStretch = 2f;

    // A software driver keeps a record of every draw that it is handed, some kilobytes for a picture and 64 KB for each draw from
    // another picture, and lets the records of what it was handed at once go only as it takes up their room again for a later
    // part, long after it has drawn them. A frame of thousands of draws, as the first look at a crowded island is, its pictures
    // still apart from their pages, came to 47 MB at once; it goes in parts of at most this many draws or changes of picture, and
    // the driver's threads start on each while the next is drawn. The island's frames as it usually stands stay whole.
    private const int DrawsInAPart = 3072;
    private const int ChangesInAPart = 256;

    // Blending two mipmap levels makes a frame on the CPU some twenty times slower.
    internal static readonly SKSamplingOptions WithoutMipmaps = new(SKFilterMode.Linear);
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    // What shapes and letters are drawn from, as far as telling one draw's source from the next goes.
    private static readonly object Shapes = new(),
        Letters = new();

    private readonly Paints paints;
    private readonly SpriteRun run;

    // The last picture asked whether it lies on the device, and the answer.
    private (SKImage? Image, bool IsOnDevice) lastAsked;
    private Matrix3x2 toPixels;
    private object? lastSource;
    private Material? material;
    private SKCanvas? canvas;

    internal Painter(Paints paints) => (this.paints, run) = (paints, new SpriteRun(paints));

    /// <summary>
    /// For shapes that the painter lacks. It is set to the node's space with y mirrored: see <see cref="SkiaConversions"/>.
    /// Whatever was drawn before is on it.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            HandOver();
            return Target;
        }
        internal set
        {
            HandOver();
            canvas = value;
        }
    }

    /// <summary>
    /// Whether pictures drawn one after another from one image are gathered into a mesh, tinted or not, and handed to the canvas
    /// together: on a graphics device, where each call costs the drawing thread far more than its pixels.
    /// </summary>
    internal bool GathersRuns { get; set; }

    private SKCanvas Target => canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>The node's space to the canvas's pixels, y mirrored.</summary>
    internal Matrix3x2 ToPixels => toPixels;

    /// <summary>Screen pixels a unit of the node's space, the smaller of its two ways.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The opacity inherited from the tree, which every call here applies.</summary>
    public float Alpha { get; private set; }

    /// <summary>
    /// Whether a tile of the ground made in this frame is drawn from only in the next, the frame drawing that part itself: on a
    /// graphics device, where drawing from a picture that the frame has just drawn has the device finish it, and all that the frame
    /// handed it before, before the thread that draws may go on.
    /// </summary>
    internal bool ShowsMadeTilesLate { get; set; }

    /// <summary>Whether the frame is live rather than a screenshot, and may leave out what fades in until its pictures are decoded.</summary>
    internal bool IsLive { get; set; }

    /// <summary>
    /// Whether what is drawn now is hidden under a cover, and drawn only to ready its pictures on the device: nothing of it shows, nor
    /// counts among the frame's draws.
    /// </summary>
    internal bool IsHidden { get; set; }

    /// <summary>
    /// Whether what is drawn is a patch over the frame that the canvas holds, which still shows the rest as it was: what a graphic keeps
    /// for the frames to come stays as that frame left it.
    /// </summary>
    internal bool IsPatch { get; set; }

    /// <summary>The graphics device that the frame is drawn on, which keeps the pictures drawn there; null on the CPU.</summary>
    internal GRContext? Device { get; set; }

    /// <summary>
    /// Sends what the canvas has been handed so far on to the device's own threads, which start on it while the rest of the frame is
    /// drawn; null where a frame goes to the device whole.
    /// </summary>
    internal Action? SendOn { get; set; }

    /// <summary>
    /// How many pixels of pictures the draws may move to the device: less than all only while <see cref="IsHidden"/>, where a picture
    /// that does not fit waits for a frame with room, or moves there in bands over the next frames if it never would.
    /// </summary>
    /// <remarks>
    /// It counts down as the draws move pictures, so that a graphic that draws many, as the shore does, stays within it as a whole.
    /// </remarks>
    internal long UploadAllowance
    {
        get => uploadsEndAt == long.MaxValue ? long.MaxValue : Math.Max(0, uploadsEndAt - Texture.UploadedPixels);
        set => uploadsEndAt = value == long.MaxValue ? long.MaxValue : Texture.UploadedPixels + Math.Max(0, value);
    }

    // The count of pixels moved to the device at which the draws have moved all they may; no end for a draw that shows.
    private long uploadsEndAt = long.MaxValue;

    /// <summary>
    /// Whether a draw while <see cref="IsHidden"/> has left a picture off the device, to wait for room or move in bands, or left the
    /// finer level of one that is there waiting to take its place.
    /// </summary>
    internal bool HasHeldBack { get; set; }

    /// <summary>
    /// Whether a draw while <see cref="IsHidden"/> holds back, too, a picture on the device whose finer level a worker is still
    /// making: for what is readied to be shown at the detail that it is drawn at from its first frame.
    /// </summary>
    internal bool WaitsForDetail { get; set; }

    /// <summary>Where every draw goes while this is set, in the order drawn.</summary>
    internal List<TracedDraw>? Trace { get; set; }

    /// <summary>What the last draw counted took its pixels from: a picture, or the shapes' or the letters' own.</summary>
    internal object? LastSource => lastSource;

    /// <summary>The canvas's matrix to its pixels now, without handing over what waits to be drawn.</summary>
    internal SKMatrix CanvasMatrix => Target.TotalMatrix;

    /// <summary>What has been drawn since the painter was last asked.</summary>
    internal DrawCounts Counts { get; private set; }

    /// <summary>The part of the node's space that is in view, for a graphic that culls its own parts.</summary>
    public Rect VisibleArea
    {
        get
        {
            var clip = Target.LocalClipBounds;
            return new(new Vector2(clip.Left, -clip.Bottom), new Vector2(clip.Right, -clip.Top));
        }
    }

    /// <summary>
    /// A sprite's picture, as this frame draws it. On a graphics device it may stand in smaller for a moment, while the whole one is
    /// made: read its own size rather than the sprite's.
    /// </summary>
    public SKImage ImageOf(Sprite sprite) =>
        Noted(sprite.Texture, sprite.Texture.ImageOn(Device, UploadAllowance, WaitsForDetail));

    /// <summary>
    /// Whether a part of a graphic that culls its own parts is to be left out of this frame, as a live frame does while its picture is
    /// decoded. It asks for the picture, drawn at <paramref name="drawnScale"/> screen pixels a stored pixel where the caller knows.
    /// </summary>
    public bool LeavesOutUntilDecoded(Sprite sprite, float drawnScale = float.NaN)
    {
        var isLeftOut = !sprite.Texture.Prefetch(drawnScale) && IsLive;
        HasLeftOut |= isLeftOut;
        return isLeftOut;
    }

    /// <summary>Whether this frame has left out a part whose picture is still being decoded.</summary>
    internal bool HasLeftOut { get; set; }

    // What had been drawn when the part being drawn began.
    private DrawCounts partBegan;

    /// <summary>What lies near enough the view to come into it next, for a graphic that culls its own parts and asks for those ahead.</summary>
    public Rect ApproachArea => Renderer.Approach(VisibleArea);

    /// <summary>Stretches a sprite over an area. A material given here replaces the graphic's.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color tint, Material? material = null)
    {
        var texture = sprite.Texture;
        var (image, source) = texture.PictureOn(
            Device,
            DrawnScale(sprite, area),
            UploadAllowance,
            isForeseen: WaitsForDetail,
            fitScale: DrawnScale(sprite, area, largest: true)
        );
        Noted(texture, image);
        DrawPicture(image, source, area.ToSkia(), SamplingOf(texture, image), tint, material);
    }

    /// <summary>
    /// Stretches a part of a sprite over an area: <paramref name="part"/> in the sprite's own pixels, rows from the top. Its edges are
    /// sampled as the whole picture's would be, from the pixels beside them, so that parts drawn edge to edge show as the whole does.
    /// </summary>
    public void DrawSpritePart(Sprite sprite, SKRect part, Rect area, Color tint)
    {
        var texture = sprite.Texture;
        var whole = area.Size * new Vector2(sprite.Width / part.Width, sprite.Height / part.Height);
        var (image, source) = texture.PictureOn(
            Device,
            DrawnScale(sprite, new Rect(area.Min, area.Min + whole)),
            UploadAllowance,
            isForeseen: WaitsForDetail
        );
        Noted(texture, image);
        var (across, down) = (source.Width / sprite.Width, source.Height / sprite.Height);
        var from = new SKRect(
            source.Left + part.Left * across,
            source.Top + part.Top * down,
            source.Left + part.Right * across,
            source.Top + part.Bottom * down
        );
        DrawPicture(image, from, area.ToSkia(), SamplingOf(texture, image), tint, null);
    }

    /// <summary>Draws a sprite at its native size about its pivot, moved by <paramref name="placement"/>: a bone or a particle.</summary>
    public void DrawSprite(Sprite sprite, Matrix3x2 placement, Color tint, Material? material = null)
    {
        Target.SetMatrix((placement * toPixels).ToSkia());
        DrawSprite(sprite, sprite.Bounds, tint, material);
        Target.SetMatrix(toPixels.ToSkia());
    }

    public void DrawSliced(Sprite sprite, Rect area, Color tint, float borderScale = 1)
    {
        var (left, bottom, right, top) = sprite.Border;
        var scale = BorderScale(sprite, area.Size, borderScale);
        var box = area.ToSkia();
        ReadOnlySpan<float> fromX = [0, left, sprite.Width - right, sprite.Width];
        ReadOnlySpan<float> fromY = [0, top, sprite.Height - bottom, sprite.Height];
        ReadOnlySpan<float> toX = [box.Left, box.Left + left * scale.X, box.Right - right * scale.X, box.Right];
        ReadOnlySpan<float> toY = [box.Top, box.Top + top * scale.Y, box.Bottom - bottom * scale.Y, box.Bottom];
        var pixelsPerUnit = ScaleToPixels();
        // Squeezed to nothing, as a panel is as its pop begins, it shows nothing: a picture asked for now would be decoded and
        // held whole for a draw that is never seen, and go on so for frames after it grows.
        if (!(pixelsPerUnit.X > 0 && pixelsPerUnit.Y > 0 && box.Width > 0 && box.Height > 0))
            return;
        Span<(SKRect To, SKRect From, bool IsUneven)> slices = stackalloc (SKRect, SKRect, bool)[9];
        // The finest that any slice shows, in screen pixels a stored pixel: a large picture is held on the device from the level
        // that its device samples for that, rather than whole, and one slice that needs the full-size picture holds it whole.
        var finest = 0f;
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
        {
            var to = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
            // A slice stretched much more one way than the other, such as a middle squeezed to a sliver or drawn out along a
            // bar, would come from mipmaps that GL and the CPU each pick in their own way: a pale seam in the outline, or a
            // highlight that a screenshot shows and the window does not. The full-size picture looks alike on both.
            var from = Slice(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
            var stretch = new Vector2(to.Width / (from.Width * scale.X), to.Height / (from.Height * scale.Y));
            var isUneven = Math.Max(stretch.X, stretch.Y) > Math.Min(stretch.X, stretch.Y) * MostUnevenStretch;
            slices[y * 3 + x] = (to, from, isUneven);
            if (to.Width > 0 && to.Height > 0)
                finest = isUneven
                    ? float.PositiveInfinity
                    : MathF.Max(
                        finest,
                        MathF.Min(to.Width * pixelsPerUnit.X / from.Width, to.Height * pixelsPerUnit.Y / from.Height)
                    );
        }
        var picture = Noted(sprite.Texture, sprite.Texture.WholeOn(Device, UploadAllowance, finest, WaitsForDetail));
        foreach (var (to, from, isUneven) in slices)
        {
            if (to.Width <= 0 || to.Height <= 0)
                continue;
            var (image, part, sampling) = SliceFrom(sprite, picture, from, to, isUneven, pixelsPerUnit);
            DrawPicture(image, part, to, sampling, tint, null);
        }
    }

    public void DrawTiled(Sprite sprite, Rect area, Color tint, float tileScale = 1, Vector2 offset = default)
    {
        var origin = area.Min + offset;
        var image = ImageOf(sprite);
        var unitsPerPixel = tileScale / sprite.PixelsPerUnit * sprite.Width / image.Width;
        var canvas = Canvas;
        var paint = ImagePaint(tint, null);
        paint.Shader = paints.Tiles(sprite.Texture, image, SamplingOf(sprite.Texture, image));
        canvas.SetMatrix((Matrix3x2.CreateScale(unitsPerPixel) * Matrix3x2.CreateTranslation(origin) * toPixels).ToSkia());
        var tiled = new Rect((area.Min - origin) / unitsPerPixel, (area.Max - origin) / unitsPerPixel).ToSkia();
        canvas.DrawRect(tiled, paint);
        Count(image, tiled, paint);
        canvas.SetMatrix(toPixels.ToSkia());
        paint.Shader = null;
    }

    /// <summary>Fills a rectangle, whose edge fades over <paramref name="softness"/> units.</summary>
    public void DrawRect(Rect area, Color color, float cornerRadius = 0, float softness = 0)
    {
        var box = area.ToSkia();
        if (IsHiddenWhole(box))
            return;
        var canvas = Canvas;
        var paint = ShapePaint(color);
        paint.IsAntialias = cornerRadius > 0 || toPixels.M12 != 0;
        paint.MaskFilter = softness > 0 ? paints.Blur(softness) : null;
        if (cornerRadius == 0 && softness == 0 && !paint.IsAntialias && CutRound(box, box) is { } parts)
        {
            foreach (var (_, part) in parts)
                canvas.DrawRect(part, paint);
        }
        else
            canvas.DrawRoundRect(box, cornerRadius, cornerRadius, paint);
        paint.MaskFilter = null;
        Count(Shapes, area.ToSkia(), paint);
    }

    /// <summary>A line with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var canvas = Canvas;
        var paint = ShapePaint(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, paint);
        Count(Shapes, new Rect(Vector2.Min(from, to), Vector2.Max(from, to)).Grown(width / 2).ToSkia(), paint);
    }

    /// <summary>
    /// The canvas's pixels that an area drawn under a matrix may touch, a pixel more all round for the smoothing of edges and the
    /// filtering of pictures.
    /// </summary>
    private static SKRect PixelsUnder(SKMatrix toPixels, SKRect area)
    {
        var pixels = toPixels.MapRect(area);
        pixels.Inflate(1, 1);
        return pixels;
    }

    /// <summary>
    /// Draws a tile of pixels made at the view's detail, which lies at <paramref name="source"/> in <paramref name="image"/>, where it
    /// goes on the canvas, pixels being pixels.
    /// </summary>
    /// <remarks>Tiles from one page join a run as pictures do.</remarks>
    internal void DrawTile(SKImage image, SKRect source, SKRect pixels, Color tint, SKSamplingOptions sampling)
    {
        // A run's corners are in the canvas's pixels already, so the matrix alone changes, and the run goes on.
        var toPixels = Target.TotalMatrix;
        Target.ResetMatrix();
        DrawPicture(image, source, pixels, sampling, tint, null);
        Target.SetMatrix(toPixels);
    }

    /// <summary>
    /// Draws a picture made for the canvas's pixels at <paramref name="pixels"/>, pixel for pixel, at an opacity and the painter's, in a
    /// run with the pictures beside it: a still label's letters.
    /// </summary>
    internal void DrawKeptPicture(SKImage image, SKRect source, SKRectI pixels, float opacity) =>
        DrawTile(image, source, pixels, Color.White.WithAlpha(opacity), WithoutMipmaps);

    /// <summary>Draws a part of an image over an area, in a run with the pictures beside it where it can join one.</summary>
    private void DrawPicture(SKImage image, SKRect from, SKRect to, SKSamplingOptions sampling, Color tint, Material? own)
    {
        if (IsHiddenWhole(to))
            return;
        var (color, drawnWith) = (tint.WithAlpha(tint.A * Alpha), own ?? material);
        var blend = Paints.BlendMode(drawnWith);
        if (GathersRuns && !IsHidden && IsGathered(image) && SpriteRun.Takes(blend))
        {
            // A graded picture's tint is part of its grading, and its corners keep the opacity alone.
            var grading = drawnWith is { ChangesColors: true } ? new Grading(drawnWith, color.WithAlpha(1)) : (Grading?)null;
            var (skiaColor, toPixels) = ((grading is null ? color : Color.White.WithAlpha(color.A)).ToSkia(), Target.TotalMatrix);
            if (waiting.Count > 0 && CoversWaitingLetters(PixelsUnder(toPixels, to)))
                HandOver();
            else if (!run.Joins(image, sampling, blend, grading))
                HandOverRun();
            // The parts of a run's picture are drawn as the whole is, a corner's texel following from its place on the canvas.
            if (CutRound(from, to) is { } parts)
            {
                foreach (var (partFrom, partTo) in parts)
                    run.Add(image, sampling, blend, grading, toPixels, partFrom, partTo, skiaColor);
            }
            else
                run.Add(image, sampling, blend, grading, toPixels, from, to, skiaColor);
            Count(image, to, skiaColor.Alpha / 255f, handed: false, part: from, sampling: sampling);
            return;
        }

        var canvas = Canvas;
        var paint = paints.ForImage(color, drawnWith);
        canvas.DrawImage(image, from, to, sampling, paint);
        Count(image, to, paint.Color.Alpha / 255f, part: from, sampling: sampling);
    }

    /// <summary>
    /// Whether a picture drawn from this image may join a run. On a device, one still in memory, standing in for a frame or two
    /// until its page has it, is drawn alone as it always was: a mesh's shader may ask the device for more of it, such as smaller
    /// copies, than a picture drawn alone does.
    /// </summary>
    private bool IsGathered(SKImage image) => Device is null || IsOnDevice(image);

    /// <summary>
    /// Whether a picture lies on the graphics device. The answer for the last picture asked is kept: the draws of a run come from
    /// one page, each asks twice, and each asking is a call into the native library.
    /// </summary>
    private bool IsOnDevice(SKImage image)
    {
        if (!ReferenceEquals(lastAsked.Image, image))
            lastAsked = (image, image.IsTextureBacked);
        return lastAsked.IsOnDevice;
    }

    /// <summary>
    /// Hands the pictures gathered so far to the canvas, and then the letters that wait, as the frame ends or before anything else
    /// is drawn on it.
    /// </summary>
    internal void HandOver()
    {
        HandOverRun();
        if (canvas is not null)
            DrawWaitingLetters();
    }

    private void HandOverRun()
    {
        if (canvas is not null && run.DrawOn(canvas))
            Counts = Counts with { Handed = Counts.Handed + 1 };
    }

    /// <summary>Counts a draw of a graphic's own, such as a mesh, that covers an area of the node's space, mirrored.</summary>
    public void CountDraw(object source, SKRect area, float alpha) => Count(source, area, alpha);

    /// <summary>Counts the draws of another painter's, made for this frame: the tiles that it drew.</summary>
    internal void CountAlso(DrawCounts other) =>
        Counts = new(
            Counts.Draws + other.Draws,
            Counts.TextureChanges + other.TextureChanges,
            Counts.Handed + other.Handed,
            Counts.Layers + other.Layers,
            Counts.Tiles + other.Tiles
        );

    /// <summary>
    /// Draws a picture made for this canvas, pixel for pixel with its corner at <paramref name="origin"/>, as a layer restored there
    /// would be: a mask's kept picture.
    /// </summary>
    internal void DrawPicture(SKImage picture, SKPointI origin)
    {
        var canvas = Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, origin.X, origin.Y, SKSamplingOptions.Default, null);
        var whole = SKRect.Create(picture.Width, picture.Height);
        Count(picture, SKRect.Create(origin.X, origin.Y, picture.Width, picture.Height), 1, part: whole);
        canvas.Restore();
    }

    /// <summary>Counts a tile of the ground made for this frame, on a surface of its own.</summary>
    internal void CountTile() => Counts = Counts with { Tiles = Counts.Tiles + 1 };

    /// <summary>Counts a layer of its own that what follows is drawn into, until the canvas is restored.</summary>
    internal void CountLayer()
    {
        if (!IsHidden)
            Counts = Counts with { Layers = Counts.Layers + 1 };
    }

    /// <summary>Starts counting a new frame's draws.</summary>
    internal void ResetCounts() => (Counts, lastSource, HasLeftOut, partBegan) = (default, null, false, default);

    internal void Begin(in Matrix3x2 toPixels, float alpha, Material? material)
    {
        (this.toPixels, Alpha, this.material) = (toPixels, alpha, material);
        PixelsPerUnit = ScaleOf(toPixels);
        Target.SetMatrix(toPixels.ToSkia());
    }

    /// <summary>
    /// What a slice of a sprite is drawn from and how. A picture that the canvas draws with its own smaller copies gives the slice
    /// as it stands; where each level of detail lies apart, on a page or as a picture of its own, a slice takes the level that the
    /// CPU's mipmapped drawing would, and on a page the ring round each place keeps its edge from reading its neighbours' pixels.
    /// </summary>
    private static (SKImage Image, SKRect Part, SKSamplingOptions Sampling) SliceFrom(
        Sprite sprite,
        in Texture.WholePicture picture,
        SKRect from,
        SKRect to,
        bool isUneven,
        Vector2 pixelsPerUnit
    )
    {
        if (!picture.ChoosesLevel)
        {
            // One held from a level below the whole is that much smaller than the sprite.
            var (whole, _) = picture.At(0);
            var part =
                whole.Width == sprite.Texture.Width
                    ? from
                    : Detail.PartIn(SKRect.Create(whole.Width, whole.Height), from, sprite.Texture.Width, sprite.Texture.Height);
            return (whole, part, isUneven ? WithoutMipmaps : SamplingOf(sprite.Texture, whole.IsTextureBacked));
        }
        var level = isUneven ? 0 : Detail.LevelForPart(from, to, pixelsPerUnit, sprite.Width, sprite.Height);
        var (image, place) = picture.At(level);
        return (image, Detail.PartIn(place, from, sprite.Width, sprite.Height), WithoutMipmaps);
    }

    /// <summary>Notes a picture that a hidden draw has left off the device.</summary>
    private T Noted<T>(Texture texture, T picture)
    {
        if (IsHidden && (!texture.IsOnDevice || texture.IsWaitingToSwap || WaitsForDetail && texture.IsMakingALevel))
            HasHeldBack = true;
        return picture;
    }

    /// <summary>How much a placement stretches what it places, the smaller of its two ways.</summary>
    internal static float ScaleOf(in Matrix3x2 placement) =>
        MathF.Min(
            MathF.Sqrt(placement.M11 * placement.M11 + placement.M12 * placement.M12),
            MathF.Sqrt(placement.M21 * placement.M21 + placement.M22 * placement.M22)
        );

    /// <summary>Screen pixels a stored pixel, where a sprite is stretched over an area: the smaller of its two ways, or the larger.</summary>
    private float DrawnScale(Sprite sprite, Rect area, bool largest = false)
    {
        var (pixelsPerUnit, size) = (ScaleToPixels(), area.Size);
        var (across, down) = (
            MathF.Abs(size.X) * pixelsPerUnit.X / sprite.Width,
            MathF.Abs(size.Y) * pixelsPerUnit.Y / sprite.Height
        );
        return largest ? MathF.Max(across, down) : MathF.Min(across, down);
    }

    /// <summary>Pixels of the canvas a unit of the node's space, across and down.</summary>
    private Vector2 ScaleToPixels()
    {
        var matrix = Target.TotalMatrix;
        return new(
            MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY),
            MathF.Sqrt(matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY)
        );
    }

    /// <summary>
    /// Mipmapped where the picture has smaller copies to draw from: on the CPU, or held whole on the device. One that the device
    /// holds at a level of detail alone is never shrunk to less than half, and is drawn with plain linear filtering.
    /// </summary>
    private SKSamplingOptions SamplingOf(Texture texture, SKImage image) => SamplingOf(texture, IsOnDevice(image));

    private static SKSamplingOptions SamplingOf(Texture texture, bool isOnDevice) =>
        isOnDevice && !texture.HasSmallerCopies ? WithoutMipmaps : Smooth;

    /// <summary>Units a border pixel. Borders shrink where the area is too small for them, keeping round ends round.</summary>
    /// <summary>Where the middle of a sprite drawn sliced over <paramref name="area"/> lies, in the same space; null where the borders meet.</summary>
    internal static Rect? MiddleOf(Sprite sprite, Rect area, float borderScale)
    {
        var (left, bottom, right, top) = sprite.Border;
        var scale = BorderScale(sprite, area.Size, borderScale);
        var middle = new Rect(
            area.Min + new Vector2(left * scale.X, bottom * scale.Y),
            area.Max - new Vector2(right * scale.X, top * scale.Y)
        );
        return middle.Width > 0 && middle.Height > 0 ? middle : null;
    }

    private static Vector2 BorderScale(Sprite sprite, Vector2 size, float wanted)
    {
        var (left, bottom, right, top) = sprite.Border;
        var scale = bottom + top > 0 ? Math.Min(wanted / sprite.PixelsPerUnit, size.Y / (bottom + top)) : size.Y / sprite.Height;
        return new Vector2(left + right > 0 ? Math.Min(scale, size.X / (left + right)) : scale, scale);
    }

    // Borders may meet and leave no middle; the seam between them is stretched then.
    private static SKRect Slice(float left, float top, float right, float bottom) =>
        new(left, top, Math.Max(right, left + 1), Math.Max(bottom, top + 1));

    private void Count(object source, SKRect area, SKPaint paint) => Count(source, area, paint.Color.Alpha / 255f);

    /// <param name="handed">Whether the draw went to the canvas as a call of its own, rather than into a run.</param>
    /// <param name="part">The part of the picture that <paramref name="source"/> is that was drawn, if it is one.</param>
    /// <param name="sampling">How the part was sampled; pixel for pixel where not given.</param>
    private void Count(
        object source,
        SKRect area,
        float alpha,
        bool handed = true,
        SKRect part = default,
        SKSamplingOptions sampling = default
    )
    {
        if (IsHidden || keeping is not null)
            return;
        var isChange = source != lastSource;
        Counts = Counts with
        {
            Draws = Counts.Draws + 1,
            TextureChanges = Counts.TextureChanges + (isChange ? 1 : 0),
            Handed = Counts.Handed + (handed ? 1 : 0),
        };
        lastSource = source;
        if (
            SendOn is { } sendOn
            && (
                Counts.Draws - partBegan.Draws >= DrawsInAPart
                || Counts.TextureChanges - partBegan.TextureChanges >= ChangesInAPart
            )
        )
        {
            partBegan = Counts;
            sendOn();
        }
        Trace?.Add(new TracedDraw(Target.TotalMatrix, area, alpha, part.IsEmpty ? null : source as SKImage, part, sampling));
    }

    private SKPaint ImagePaint(Color tint, Material? own) => paints.ForImage(tint.WithAlpha(tint.A * Alpha), own ?? material);

    private SKPaint ShapePaint(Color color) => paints.ForShape(color.WithAlpha(color.A * Alpha), material);
}
