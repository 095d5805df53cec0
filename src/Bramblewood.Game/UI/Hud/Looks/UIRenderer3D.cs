/*
 * Draws a textured triangle mesh flat on the interface's canvas. OnAwake turns the model into a
 * scaled mesh through CreateRenderer, and SetRenderer stores it, works out its bounds and asks for
 * a repaint. Draw needs both a mesh and a texture and otherwise paints nothing. A model assigned
 * after waking shows only once CreateRenderer is called again.
 */
using SkiaSharp;

namespace Bramblewood;

/// <summary>The triangles of a model. Texture coordinates run from (0, 0) at the lower left of a picture to (1, 1).</summary>
public sealed record Mesh(Vector3[] Vertices, ushort[] Triangles, Vector2[] Uv);

/// <summary>Draws a model in the interface, seen straight from the front.</summary>
public sealed class UIRenderer3D : Graphic
{
    private const float UnitsPerModelUnit = 100;

    public Mesh? model;
    public Sprite? mainTexture;

    private Rect bounds;

    public Mesh? mesh { get; private set; }

    public override Rect Bounds => bounds;

    public void CreateRenderer() => SetRenderer(GetModelMesh());

    /// <summary>The model in the units of the interface; null without one.</summary>
    public Mesh? GetModelMesh() =>
        model is null ? null : model with { Vertices = Array.ConvertAll(model.Vertices, vertex => vertex * UnitsPerModelUnit) };

    /// <summary>
    /// Takes vertices already in interface units, as only GetModelMesh scales them. Null keeps the
    /// mesh that is there.
    /// </summary>
    public void SetRenderer(Mesh? mesh)
    {
        if (mesh is null)
            return;

        (this.mesh, Color) = (mesh, Color.White);
        bounds = mesh.Vertices.Aggregate(
            default(Rect),
            (all, vertex) => all.Union(Rect.Around(vertex.AsVector2(), Vector2.Zero))
        );
        Repaint();
    }

    protected override void OnAwake() => CreateRenderer();

    /// <summary>
    /// Without a texture there is nothing to wait for, so the answer is true.
    /// </summary>
    protected override bool Prefetch(float pixelsPerUnit) => mainTexture?.Texture.Prefetch() ?? true;

    protected override void Draw(Painter painter)
    {
        if (mesh is null || mainTexture is not { } picture)
            return;

        var image = painter.ImageOf(picture);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        using var paint = new SKPaint { Shader = shader, Color = Color.WithAlpha(Alpha * painter.Alpha).ToSkia() };
        // Depth is dropped and y is negated, since the canvas counts downwards. Triangles
        // therefore cover each other in index order, not by distance.
        var points = Array.ConvertAll(mesh.Vertices, vertex => new SKPoint(vertex.X, -vertex.Y));
        // Turns shares into pixels from the top: on a 256 by 256 picture, (0.25, 0.75) becomes
        // (64, 64).
        var texels = Array.ConvertAll(mesh.Uv, uv => new SKPoint(uv.X * image.Width, (1 - uv.Y) * image.Height));
        painter.Canvas.DrawVertices(SKVertexMode.Triangles, points, texels, colors: null, mesh.Triangles, paint);
        painter.CountDraw(image, Bounds.ToSkia(), paint.Color.Alpha / 255f);
    }
}
