namespace Bramblewood.Engine;

/// <summary>A component that draws. Runs without a window hardly ever do, so <see cref="Draw"/> must change nothing but pixels.</summary>
public abstract class Graphic : Component
{
    public virtual Color Color
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Material? Material
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Whether pointers stop at this graphic, visible or not. Their events go to the nearest handler on or above its node.</summary>
    public bool TakesInput { get; set; }

    /// <summary>Whether the wheel stops at this graphic while it shows, though clicks and drags pass through it.</summary>
    public bool TakesWheel { get; set; }

    /// <summary>How far beyond its edge the graphic still takes input.</summary>
    public float InputMargin { get; set; }

    /// <summary>All that the graphic may cover, in its node's space. It is not drawn while this is out of view.</summary>
    public virtual Rect Bounds => Node.Rect;

    /// <summary>The opacity that the node and its ancestors lend the graphic.</summary>
    public float InheritedAlpha
    {
        get
        {
            var alpha = 1f;
            for (var node = Node; node is not null; node = node.Parent)
                alpha *= node.Alpha;
            return alpha;
        }
    }

    /// <summary>Whether a pointer at this point of the node's space is on the graphic.</summary>
    public virtual bool Contains(Vector2 localPoint) => Node.Rect.Grown(InputMargin).Contains(localPoint);

    /// <summary>
    /// The live frame that last drew the graphic. One that the frame before left out (it had yet to come into view, or was hidden, too
    /// faint or seen by no camera) may have lost its pictures meanwhile, as may one given a new picture: until it is drawn again, a live
    /// frame leaves it out while they are decoded, as it does one that fades in, so that it comes a frame or two later rather than
    /// stall one.
    /// </summary>
    internal long DrawnInFrame { get; set; } = NotDrawn;

    internal const long NotDrawn = long.MinValue;

    /// <summary>Where on the canvas, in pixels, a live frame last drew the graphic.</summary>
    internal Rect PaintedArea { get; set; }

    /// <summary>The graphics of the run that have been given something else to draw where they stand since the last frame drawn.</summary>
    internal static HashSet<Graphic> Repainted => repainted.Value;

    private static readonly RunLocal<HashSet<Graphic>> repainted = new(() => []);

    /// <summary>
    /// Whether <see cref="Draw"/> would draw nothing as the graphic is now, as an empty bar: the renderer leaves it out as it does one
    /// too faint to see, so that it waits for its pictures like one that comes into view once it shows something.
    /// </summary>
    protected internal virtual bool IsBlank => false;

    /// <summary>
    /// What the graphic's own settings draw, apart from its node's placement, colour and opacity: a number that changes whenever
    /// <see cref="Draw"/> would draw something else. One that moves on its own, as particles do, changes it in every frame.
    /// </summary>
    protected internal virtual int Look => 0;

    /// <summary>
    /// Notes that the graphic draws something else, or elsewhere, than a window last drew it, as a countdown does each second, a bar
    /// that fills, a picture swapped or a node that moves: where nothing else changes, a frame redraws only its area, so a resting
    /// screen with a clock on it still costs next to nothing. A setting of the graphic's own that <see cref="Look"/> follows calls
    /// it as it changes; the node calls it for a change of place or opacity.
    /// </summary>
    protected internal void Repaint()
    {
        // One that no window has drawn has no area to patch; without a window none has, and nothing is noted.
        if (PaintedArea.Width > 0)
            Repainted.Add(this);
    }

    /// <summary>Sets one of the graphic's settings, and notes that it draws something else where the value changes.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Repaint();
    }

    /// <summary>
    /// Adds the parts of the graphic, in its node's space, that move on their own as time passes with nothing set, as a spark's
    /// flight, a figure's idle or the surf do: a resting screen draws them now and then where they take little of it.
    /// </summary>
    protected internal virtual void AddMovingParts(List<Rect> parts) { }

    /// <summary>Asks for the textures that <see cref="Draw"/> would use to be decoded ahead, as the graphic comes near the view.</summary>
    /// <param name="pixelsPerUnit">
    /// Screen pixels a unit of the node's space where the graphic would be drawn now, so that a picture may be decoded only as finely
    /// as it will be drawn (see <see cref="Texture.Prefetch"/>).
    /// </param>
    /// <returns>Whether they are all decoded already.</returns>
    protected internal virtual bool Prefetch(float pixelsPerUnit) => true;

    /// <summary>
    /// Whether the pictures that <see cref="Draw"/> would use are on the graphics device that frames are drawn on: one whose pictures
    /// must move there first may wait for a frame with room for them, as it waits for a decode.
    /// </summary>
    protected internal virtual bool IsOnDevice => true;

    /// <summary>A graphic that is shown again waits for its pictures again, as they may have been let go of meanwhile.</summary>
    protected override void OnEnable() => DrawnInFrame = NotDrawn;

    /// <summary>Draws in the node's space. The painter applies <see cref="Material"/> and inherited opacity, but not <see cref="Color"/>.</summary>
    protected internal abstract void Draw(Painter painter);
}
