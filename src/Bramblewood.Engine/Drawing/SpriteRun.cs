using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Pictures drawn one after another from the same image, with the same sampling and blend, gathered into one mesh with a colour
/// at every corner, so that the device draws them in one go. A tint of the usual kind is a filter of the paint's, which makes each
/// tinted picture a draw of its own and parts the pictures beside it: a fog's drifting wisps, the bodies of a crowd.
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

    private readonly Paints paints;
    private SKPoint[] corners = new SKPoint[FirstRoom * CornersEach];
    private SKPoint[] texels = new SKPoint[FirstRoom * CornersEach];
    private SKColor[] colors = new SKColor[FirstRoom * CornersEach];
    private ushort[] indices = Indices(FirstRoom);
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
    public bool Joins(SKImage image, SKSamplingOptions sampling, SKBlendMode blend) =>
        source is not { } drawn
        || (image == drawn.Image && IsSame(sampling, drawn.Sampling) && blend == drawn.Blend && count < MostPictures);

    /// <summary>
    /// Adds a picture that <see cref="Joins"/> the run: the part <paramref name="from"/> of the image, in its pixels, drawn over
    /// <paramref name="to"/> under the matrix to the canvas's pixels, multiplied by the colour.
    /// </summary>
    public void Add(
        SKImage image,
        SKSamplingOptions sampling,
        SKBlendMode blend,
        SKMatrix toPixels,
        SKRect from,
        SKRect to,
        SKColor color
    )
    {
        source ??= new Source(image, Native.MakeShader(image, sampling), sampling, blend);
        if (count * CornersEach == corners.Length)
            Grow();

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

    /// <summary>Draws what has gathered on the canvas that it was gathered for.</summary>
    /// <returns>False where nothing had gathered.</returns>
    public bool DrawOn(SKCanvas canvas)
    {
        if (source is not { } drawn)
            return false;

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
        try
        {
            Native.SetShader(paint.Handle, drawn.Shader);
            canvas.Save();
            canvas.ResetMatrix();
            // The corners' colours are the destination and the picture the source; multiplying takes neither's side.
            Native.DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            canvas.Restore();
        }
        finally
        {
            // What the canvas drew holds what it needs until the device has drawn it; the run lets go of its own at once, so
            // that nothing it made keeps a picture that is let go of, or a page's picture that the page is about to change.
            Native.SetShader(paint.Handle, 0);
            Native.UnrefShader(drawn.Shader);
            Native.Unref(vertices);
            (count, source) = (0, null);
        }
        return true;
    }

    /// <param name="Shader">The image's pixels where the mesh's texels say, held at its edges as a picture drawn from it is.</param>
    private readonly record struct Source(SKImage Image, nint Shader, SKSamplingOptions Sampling, SKBlendMode Blend);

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

        public static nint MakeShader(SKImage image, SKSamplingOptions sampling)
        {
            var native = new Sampling(
                sampling.MaxAniso,
                sampling.UseCubic ? (byte)1 : (byte)0,
                sampling.Cubic.B,
                sampling.Cubic.C,
                sampling.Filter,
                sampling.Mipmap
            );
            return MakeShader(image.Handle, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, in native, 0);
        }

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
