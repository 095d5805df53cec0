using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// How a picture in a run is graded: by a material, with the colour of the tint, which a picture drawn alone takes into its
/// grading ahead of the overlay and holds in range after it, so that the mesh's corners keep only the opacity.
/// </summary>
internal readonly record struct Grading(Material Material, Color Tint);

/// <summary>
/// Pictures drawn one after another from the same image, with the same sampling and blend, gathered into one mesh with a colour
/// at every corner, so that the device draws them in one go. A tint of the usual kind is a filter of the paint's, which makes each
/// tinted picture a draw of its own and parts the pictures beside it: a fog's drifting wisps, the bodies of a crowd. So is a
/// material's grading, as the haze of what lies out of reach: pictures graded alike, one after another, are a run of their own,
/// which the mesh's shader grades. Only they go through it, so that the device shades the rest as plainly as before. A run whose
/// pictures all stand upright on the pixel grid and are only faded is drawn over rectangles instead, which the device joins into
/// one draw as well.
/// </summary>
/// <remarks>
/// The mesh is the pictures' corners in the canvas's pixels, so the canvas's matrix may change between them; its clip and layers
/// may not, and whatever changes them hands the run over first. Corners are joined by 16-bit indices.
/// </remarks>
internal sealed class SpriteRun
{
    private const int MostPictures = ushort.MaxValue / CornersEach;
    private const int CornersEach = 4;
    private const int IndicesEach = 6;
    private const int FirstRoom = 64;

    // The grading, a matrix and an overlay of the colours as a picture drawn alone takes them, works on premultiplied ones here:
    // the matrix as it stands, the overlay as much as the pixel is opaque, and the result held within the pixel's opacity.
    private const string GradingShader = """
        uniform shader picture;
        uniform float3x3 grading;
        uniform float3 overlay;

        half4 main(float2 at) {
            half4 color = picture.eval(at);
            return half4(clamp(half3x3(grading) * color.rgb + half3(overlay) * color.a, 0, color.a), color.a);
        }
        """;

    private static readonly SKRuntimeEffect GradingEffect =
        SKRuntimeEffect.CreateShader(GradingShader, out var errors)
        ?? throw new InvalidOperationException($"The grading shader does not build: {errors}");

    private readonly Paints paints;
    private SKPoint[] corners = new SKPoint[FirstRoom * CornersEach];
    private SKPoint[] texels = new SKPoint[FirstRoom * CornersEach];
    private SKColor[] colors = new SKColor[FirstRoom * CornersEach];
    private ushort[] indices = Indices(FirstRoom);
    private bool isUpright = true;
    private Source? source;
    private int count;

    public SpriteRun(Paints paints) => this.paints = paints;

    /// <summary>
    /// Whether a picture drawn with this blend may join a run: one that reads what lies behind it in a way of its own, such as
    /// multiplying, would read it once for the whole run, and the pictures within it could not see each other.
    /// </summary>
    public static bool Takes(SKBlendMode blend) =>
        blend is SKBlendMode.SrcOver or SKBlendMode.Plus or SKBlendMode.DstIn or SKBlendMode.DstOut;

    /// <summary>Whether a picture drawn so may join the run as it stands, which is drawn first otherwise.</summary>
    /// <param name="grading">How it is graded, or null.</param>
    public bool Joins(SKImage image, SKSamplingOptions sampling, SKBlendMode blend, Grading? grading) =>
        source is not { } drawn
        || (
            image.Handle == drawn.Image
            && IsSame(sampling, drawn.Sampling)
            && blend == drawn.Blend
            && grading == drawn.Grading
            && count < MostPictures
        );

    /// <summary>
    /// Adds a picture that <see cref="Joins"/> the run: the part <paramref name="from"/> of the image, in its pixels, drawn over
    /// <paramref name="to"/> under the matrix to the canvas's pixels, multiplied by the colour.
    /// </summary>
    public void Add(
        SKImage image,
        SKSamplingOptions sampling,
        SKBlendMode blend,
        Grading? grading,
        SKMatrix toPixels,
        SKRect from,
        SKRect to,
        SKColor color
    )
    {
        // The run holds the image itself from its first picture until it is drawn: a picture let go of in the meantime, as one
        // standing in until its finer level comes, is still there to draw from.
        source ??= new Source(Native.Ref(image), sampling, blend, grading);
        if (count * CornersEach == corners.Length)
            Grow();
        // Upright on the pixel grid, neither turned nor mirrored, and only faded: a plain picture drawn over a rectangle.
        isUpright &=
            grading is null
            && (color.Red, color.Green, color.Blue) == (byte.MaxValue, byte.MaxValue, byte.MaxValue)
            && toPixels is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 }
            && to.Width > 0
            && to.Height > 0
            && from.Width > 0
            && from.Height > 0;

        var first = count * CornersEach;
        Corner(first, to.Left, to.Top, from.Left, from.Top);
        Corner(first + 1, to.Right, to.Top, from.Right, from.Top);
        Corner(first + 2, to.Right, to.Bottom, from.Right, from.Bottom);
        Corner(first + 3, to.Left, to.Bottom, from.Left, from.Bottom);
        count++;

        void Corner(int at, float x, float y, float u, float v)
        {
            corners[at] = new SKPoint(
                toPixels.ScaleX * x + toPixels.SkewX * y + toPixels.TransX,
                toPixels.SkewY * x + toPixels.ScaleY * y + toPixels.TransY
            );
            texels[at] = new SKPoint(u, v);
            colors[at] = color;
        }
    }

    /// <summary>
    /// Draws what has gathered on the canvas that it was gathered for: where every picture stands upright and is only faded, each
    /// as a plain picture over its rectangle, which the device joins into one draw of its own, and otherwise all as one mesh.
    /// </summary>
    /// <remarks>
    /// A software rasteriser fills plain pictures over rectangles faster than the same pictures as a mesh's triangles, however
    /// upright their corners, though the drawing thread hands the canvas a call a picture. A run is not split between the two:
    /// each part would be a draw of its own on the device, and the calls of the parts cost more than their pixels win.
    /// </remarks>
    /// <returns>False where nothing had gathered.</returns>
    public bool DrawOn(SKCanvas canvas)
    {
        if (source is not { } drawn)
            return false;
        canvas.Save();
        canvas.ResetMatrix();
        try
        {
            if (isUpright)
                DrawUpright(canvas, drawn);
            else
                DrawMesh(canvas, drawn);
        }
        finally
        {
            canvas.Restore();
            Native.LetGo(drawn.Image);
            (count, source, isUpright) = (0, null, true);
        }
        return true;
    }

    /// <summary>The pictures, each over its rectangle.</summary>
    private void DrawUpright(SKCanvas canvas, Source drawn)
    {
        var paint = paints.ForPictures(drawn.Blend);
        try
        {
            for (var picture = 0; picture < count; picture++)
            {
                var (corner, across) = (picture * CornersEach, picture * CornersEach + 2);
                paint.Color = colors[corner];
                Native.DrawImage(
                    canvas.Handle,
                    drawn.Image,
                    new SKRect(texels[corner].X, texels[corner].Y, texels[across].X, texels[across].Y),
                    new SKRect(corners[corner].X, corners[corner].Y, corners[across].X, corners[across].Y),
                    drawn.Sampling,
                    paint.Handle
                );
            }
        }
        finally
        {
            paint.Color = SKColors.White;
        }
    }

    /// <summary>The pictures as one mesh.</summary>
    private void DrawMesh(SKCanvas canvas, Source drawn)
    {
        var vertices = Native.MakeVertices(
            SKVertexMode.Triangles,
            count * CornersEach,
            in corners[0],
            in texels[0],
            in colors[0],
            count * IndicesEach,
            in indices[0]
        );
        var paint = paints.ForPictures(drawn.Blend);
        var picture = Native.MakeShader(drawn.Image, drawn.Sampling);
        var shader = drawn.Grading is { } grading ? Native.MakeGrading(picture, grading) : picture;
        try
        {
            Native.SetShader(paint.Handle, shader);
            // The corners' colours are the destination and the picture the source; multiplying takes neither's side.
            Native.DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        }
        finally
        {
            // What the canvas drew holds what it needs until the device has drawn it; the run lets go of its own at once, so
            // that nothing it made keeps a picture that is let go of, or a page's picture that the page is about to change.
            Native.SetShader(paint.Handle, 0);
            if (shader != picture)
                Native.UnrefShader(shader);
            Native.UnrefShader(picture);
            Native.Unref(vertices);
        }
    }

    /// <param name="Image">The native image, which the run holds a reference to of its own.</param>
    /// <param name="Grading">How the run's pictures are graded; null for pictures that keep their colours.</param>
    private readonly record struct Source(nint Image, SKSamplingOptions Sampling, SKBlendMode Blend, Grading? Grading);

    private static bool IsSame(SKSamplingOptions one, SKSamplingOptions other) =>
        (one.Filter, one.Mipmap, one.UseCubic, one.MaxAniso) == (other.Filter, other.Mipmap, other.UseCubic, other.MaxAniso);

    private void Grow()
    {
        var room = 2 * count;
        Array.Resize(ref corners, room * CornersEach);
        Array.Resize(ref texels, room * CornersEach);
        Array.Resize(ref colors, room * CornersEach);
        indices = Indices(room);
    }

    /// <summary>Two triangles a picture, round its four corners.</summary>
    private static ushort[] Indices(int pictures)
    {
        var indices = new ushort[pictures * IndicesEach];
        for (var picture = 0; picture < pictures; picture++)
        {
            var (at, corner) = (picture * IndicesEach, (ushort)(picture * CornersEach));
            indices[at] = corner;
            indices[at + 1] = (ushort)(corner + 1);
            indices[at + 2] = (ushort)(corner + 2);
            indices[at + 3] = corner;
            indices[at + 4] = (ushort)(corner + 2);
            indices[at + 5] = (ushort)(corner + 3);
        }
        return indices;
    }

    /// <summary>
    /// Skia's own calls for a mesh, which take a count beside each array, and for its shader: the library's wrappers take arrays
    /// of the mesh's exact length and make an object for every shader, which every run of every frame would make anew.
    /// </summary>
    private static class Native
    {
        private const string Skia = "libSkiaSharp";

        public static nint MakeShader(nint image, SKSamplingOptions sampling)
        {
            var native = Native.Of(sampling);
            return MakeShader(image, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, in native, 0);
        }

        public static nint Ref(SKImage image)
        {
            RefImage(image.Handle);
            return image.Handle;
        }

        public static void LetGo(nint image) => UnrefImage(image);

        public static void DrawImage(nint canvas, nint image, SKRect from, SKRect to, SKSamplingOptions sampling, nint paint)
        {
            var native = Of(sampling);
            DrawImageRect(canvas, image, in from, in to, in native, paint);
        }

        private static Sampling Of(SKSamplingOptions sampling) =>
            new(
                sampling.MaxAniso,
                sampling.UseCubic ? (byte)1 : (byte)0,
                sampling.Cubic.B,
                sampling.Cubic.C,
                sampling.Filter,
                sampling.Mipmap
            );

        [DllImport(Skia, EntryPoint = "sk_image_ref")]
        private static extern void RefImage(nint image);

        [DllImport(Skia, EntryPoint = "sk_image_unref")]
        private static extern void UnrefImage(nint image);

        [DllImport(Skia, EntryPoint = "sk_canvas_draw_image_rect")]
        private static extern void DrawImageRect(
            nint canvas,
            nint image,
            in SKRect from,
            in SKRect to,
            in Sampling sampling,
            nint paint
        );

        /// <summary>The picture's shader graded; the picture's is the caller's still.</summary>
        public static nint MakeGrading(nint picture, Grading grading)
        {
            var (red, green, blue) = grading.Material.Columns;
            var tint = new Vector3(grading.Tint.R, grading.Tint.G, grading.Tint.B);
            var uniforms = new GradingUniforms(red * tint, green * tint, blue * tint, grading.Material.OverlayShare);
            var data = MakeData(in uniforms, (nuint)Unsafe.SizeOf<GradingUniforms>());
            try
            {
                return MakeShader(GradingEffect.Handle, data, in picture, 1, 0);
            }
            finally
            {
                UnrefData(data);
            }
        }

        [DllImport(Skia, EntryPoint = "sk_runtimeeffect_make_shader")]
        private static extern nint MakeShader(nint effect, nint uniforms, in nint children, nuint childCount, nint localMatrix);

        [DllImport(Skia, EntryPoint = "sk_data_new_with_copy")]
        private static extern nint MakeData(in GradingUniforms bytes, nuint length);

        [DllImport(Skia, EntryPoint = "sk_data_unref")]
        private static extern void UnrefData(nint data);

        /// <summary>The grading shader's uniforms as it lays them out: the matrix column by column, then the overlay.</summary>
        [StructLayout(LayoutKind.Sequential)]
        private readonly record struct GradingUniforms(Vector3 Red, Vector3 Green, Vector3 Blue, Vector3 Overlay);

        [DllImport(Skia, EntryPoint = "sk_image_make_shader")]
        private static extern nint MakeShader(
            nint image,
            SKShaderTileMode acrossMode,
            SKShaderTileMode downMode,
            in Sampling sampling,
            nint localMatrix
        );

        [DllImport(Skia, EntryPoint = "sk_paint_set_shader")]
        public static extern void SetShader(nint paint, nint shader);

        [DllImport(Skia, EntryPoint = "sk_shader_unref")]
        public static extern void UnrefShader(nint shader);

        /// <remarks>
        /// The arrays go by their first element, which pins them where they lie: passed as arrays, each call copied all of them,
        /// however little of them the run filled, to memory allocated for the call.
        /// </remarks>
        [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
        public static extern nint MakeVertices(
            SKVertexMode mode,
            int vertexCount,
            in SKPoint positions,
            in SKPoint texels,
            in SKColor colors,
            int indexCount,
            in ushort indices
        );

        [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
        public static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

        [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
        public static extern void Unref(nint vertices);

        /// <summary>Skia's sampling options as its calls take them, field for field.</summary>
        [StructLayout(LayoutKind.Sequential)]
        private readonly record struct Sampling(
            int MaxAniso,
            byte UseCubic,
            float CubicB,
            float CubicC,
            SKFilterMode Filter,
            SKMipmapMode Mipmap
        );
    }
}
