using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Shows the nodes below this one, and lets them take input, only inside its rectangle. A node with a <see cref="Node.Sorting"/>
/// of its own escapes the masks above it.
/// </summary>
public sealed class Mask : Component
{
    private SKRoundRect? rounded;

    /// <summary>How far the content fades in from the left and right edges (x) and from the bottom and top (y).</summary>
    public Vector2 Softness { get; set; }
    public float CornerRadius { get; set; }

    /// <summary>A sprite, sliced over the rectangle, whose opacity shapes the mask.</summary>
    public Sprite? Shape { get; set; }

    /// <summary>Shows the content only outside.</summary>
    public bool Inverse { get; set; }

    /// <summary>The next mask up that applies to this one's content, as of the last draw order.</summary>
    internal Mask? Outer { get; set; }

    internal bool HasHoles { get; set; }

    // Anything but a hard edge is rubbed out of a layer of its own, which costs far more than a clip.
    private bool NeedsLayer => HasHoles || Inverse || Shape is not null || Softness != Vector2.Zero;

    /// <summary>
    /// Whether what the mask shows may be kept as a picture with its edges faded (see <see cref="MaskPicture"/>): a soft edge alone,
    /// with no mask around it. Only a graphics device keeps one.
    /// </summary>
    internal bool MayKeepPicture => Softness != Vector2.Zero && !HasHoles && !Inverse && Shape is null && Outer is null;

    /// <summary>What the mask last showed, for the frames that show the same.</summary>
    internal MaskPicture Picture => picture ??= new MaskPicture();

    private MaskPicture? picture;

    /// <summary>Whether this mask and those around it let content show at a point.</summary>
    internal bool Reveals(Vector2 worldPoint) =>
        Node.Rect.Contains(Node.ToLocal(worldPoint)) != Inverse && (Outer is null || Outer.Reveals(worldPoint));

    /// <summary>False when nothing within the bounds can show.</summary>
    internal bool MayReveal(Rect worldBounds) =>
        (Inverse || Node.WorldBounds.Overlaps(worldBounds)) && (Outer is null || Outer.MayReveal(worldBounds));

    internal bool IsWithin(Mask other) => this == other || (Outer is not null && Outer.IsWithin(other));

    /// <param name="intoPicture">
    /// Whether the canvas is the mask's picture, cleared for it, which takes the place of the layer: the edges are rubbed out of it
    /// as they would be out of the layer.
    /// </param>
    internal void Open(Painter painter, in Matrix3x2 worldToPixels, bool intoPicture = false)
    {
        painter.Canvas.Save();
        painter.Begin(Node.LocalToWorld * worldToPixels, 1, null);
        if (!Inverse)
            Clip(painter.Canvas);
        if (NeedsLayer && !intoPicture)
        {
            painter.CountLayer();
            painter.Canvas.SaveLayer();
        }
    }

    internal void Close(Painter painter, Paints paints, in Matrix3x2 worldToPixels, bool intoPicture = false)
    {
        if (NeedsLayer)
        {
            painter.Begin(Node.LocalToWorld * worldToPixels, 1, Inverse ? Material.Erase : Material.Stencil);
            if (Shape is not null)
                painter.DrawSliced(Shape, Node.Rect, Color.White);
            else if (Inverse)
                painter.DrawRect(Node.Rect, Color.White, CornerRadius, Math.Max(Softness.X, Softness.Y));
            if (!Inverse)
                FadeEdges(painter.Canvas, paints.FadingEraser);
            if (!intoPicture)
                painter.Canvas.Restore();
        }
        painter.Canvas.Restore();
    }

    // The picture is the device's; a mask that no longer shows keeps none.
    protected override void OnDisable() => picture?.Dispose();

    protected override void OnDestroy() => picture?.Dispose();

    private void Clip(SKCanvas canvas)
    {
        if (CornerRadius <= 0)
        {
            canvas.ClipRect(Node.Rect.ToSkia());
            return;
        }

        rounded ??= new SKRoundRect();
        rounded.SetRect(Node.Rect.ToSkia(), CornerRadius, CornerRadius);
        canvas.ClipRoundRect(rounded, antialias: true);
    }

    private void FadeEdges(SKCanvas canvas, SKPaint eraser)
    {
        var box = Node.Rect.ToSkia();
        if (Softness.X > 0)
        {
            Fade(new SKMatrix(Softness.X, 0, box.Left, 0, box.Height, box.Top, 0, 0, 1));
            Fade(new SKMatrix(-Softness.X, 0, box.Right, 0, box.Height, box.Top, 0, 0, 1));
        }
        if (Softness.Y > 0)
        {
            Fade(new SKMatrix(0, box.Width, box.Left, Softness.Y, 0, box.Top, 0, 0, 1));
            Fade(new SKMatrix(0, box.Width, box.Left, -Softness.Y, 0, box.Bottom, 0, 0, 1));
        }

        void Fade(SKMatrix unitSquareToEdge)
        {
            canvas.Save();
            canvas.Concat(unitSquareToEdge);
            canvas.DrawRect(new SKRect(-1, -1, 1, 2), eraser);
            canvas.Restore();
        }
    }
}
