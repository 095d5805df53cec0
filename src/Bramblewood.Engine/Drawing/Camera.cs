namespace Bramblewood.Engine;

/// <summary>An upright orthographic view of the world, centred on its node and filling the screen.</summary>
public sealed class Camera : Component
{
    private static readonly RunLocal<List<Camera>> running = new(() => []);

    /// <summary>The rearmost running camera that sees the default layer: the one that shows the scene.</summary>
    public static Camera? Main => All.Find(static camera => camera.CullingMask.HasFlag(Layers.Default));

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 540;

    /// <summary>A deeper camera draws later, and is asked about pointers first.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            if (IsRunning && All.Remove(this))
                Enlist();
        }
    }

    /// <summary>The layers that the camera sees.</summary>
    public Layers CullingMask { get; set; } = Layers.Default | Layers.Piece;

    /// <summary>Painted over the screen before the camera draws.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>What the camera sees of the world.</summary>
    public Rect View => Rect.Around(Node.Position, Screen.Size * UnitsPerPixel);

    public float UnitsPerPixel => 2 * Size / Screen.Size.Y;

    /// <summary>The running cameras, back to front.</summary>
    internal static List<Camera> All => running.Value;

    /// <summary>From the world to a canvas, whose origin is the screen's upper left.</summary>
    internal Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateScale(1 / UnitsPerPixel, -1 / UnitsPerPixel)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>The camera that draws a node, if any does.</summary>
    public static Camera? Of(Node node)
    {
        var canvas = node.FindAbove<Canvas>();
        return All.FindLast(camera => camera.Sees(node, canvas));
    }

    public Vector2 WorldToScreen(Vector2 worldPoint) => (worldPoint - Node.Position) / UnitsPerPixel + Screen.Size / 2;

    public Rect WorldToScreen(Rect worldBounds) => new(WorldToScreen(worldBounds.Min), WorldToScreen(worldBounds.Max));

    public Vector2 ScreenToWorld(Vector2 screenPoint) => (screenPoint - Screen.Size / 2) * UnitsPerPixel + Node.Position;

    public Vector2 ScreenToWorldDelta(Vector2 screenDelta) => screenDelta * UnitsPerPixel;

    /// <summary>The point of another camera's world that shows at the same place on screen.</summary>
    public Vector2 ToWorldOf(Camera other, Vector2 worldPoint) => other.ScreenToWorld(WorldToScreen(worldPoint));

    /// <summary>Below a canvas, the canvas decides: a pooled node changes cameras just by changing parents.</summary>
    internal bool Sees(Node node, Canvas? canvas) =>
        canvas is { Mode: not CanvasMode.World } ? canvas.Camera == this : (CullingMask & (canvas?.Node ?? node).Layer) != 0;

    protected override void OnEnable() => Enlist();

    protected override void OnDisable() => All.Remove(this);

    private void Enlist() => All.Insert(All.FindLastIndex(other => other.Depth <= Depth) + 1, this);
}
