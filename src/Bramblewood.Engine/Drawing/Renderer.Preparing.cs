using SkiaSharp;

namespace Bramblewood.Engine;

// The ways of drawing a picture that a software driver compiles code for when it first meets them.
public sealed partial class Renderer
{
    // A picture as a page holds it, its sides powers of two; and one held alone with smaller copies of its own, as a panel's
    // window is, whose sides are not. The driver compiles apart for each.
    private const int PagedSide = 64;
    private const int AloneWidth = 60;
    private const int AloneHeight = 36;

    /// <summary>
    /// Draws, on the window's own picture before its first frame, a small picture each way that a run of pictures is drawn: from a
    /// page and from a picture with smaller copies of its own, over rectangles opaque and faded and as a mesh, laid over what lies
    /// behind and added to it, and laid over on a layer whose edges are rubbed out, as a list's are. A software driver compiles code
    /// of its own for each such way and each kind of surface drawn on, the first time it meets them; the island meets few of them,
    /// so the first panel to bring one, a window's frame drawn from its smaller copies, a glow added as a mesh, a list's layer,
    /// compiled it in the frame that first showed the panel, 3-5 ms of the drawing thread each; and graded, on a layer away from
    /// the window's corner. What is drawn lies in the picture's first pixels, which every frame covers.
    /// </summary>
    public static void PrepareDevice(SKCanvas window, GRContext device) => local.Value.Prepare(window, device);

    private void Prepare(SKCanvas window, GRContext device)
    {
        using var paged = OnDevice(device, PagedSide, PagedSide, mipmapped: false);
        using var alone = OnDevice(device, AloneWidth, AloneHeight, mipmapped: true);
        // A device with no room for two small pictures has none for the panels either.
        if (paged is null || alone is null)
            return;
        var run = new SpriteRun(paints);
        window.Save();
        window.ClipRect(SKRect.Create(1, 1));
        DrawEachWay(window, run, paged, alone, [SKBlendMode.SrcOver, SKBlendMode.Plus]);
        // And laid over what lies behind on a layer, as a list whose edges fade is drawn, and the layer drawn back faded.
        window.SaveLayer();
        DrawEachWay(window, run, paged, alone, [SKBlendMode.SrcOver]);
        window.DrawRect(SKRect.Create(1, 1), paints.FadingEraser);
        window.Restore();
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(128) };
        window.SaveLayer(faded);
        window.DrawRect(SKRect.Create(1, 1), faded);
        window.Restore();
        window.Restore();
        // A graded run on a layer that does not begin at the window's corner, as a greyed entry of a list scrolled under its soft
        // edges is drawn: the layer's place on the window is a matrix that the driver's code for the run then takes as well. The
        // collection book's first opening compiled it where the driver keeps none of its code from an earlier start, 71 ms of the
        // drawing thread in one frame.
        window.Save();
        window.ClipRect(SKRect.Create(1, 1, 1, 1));
        window.SaveLayer();
        DrawGraded(window, run, paged, alone);
        window.Restore();
        window.Restore();
        device.Flush(submit: true, synchronous: true);
    }

    private static void DrawGraded(SKCanvas canvas, SpriteRun run, SKImage paged, SKImage alone)
    {
        var grading = new Grading(Material.Grey, Color.White);
        foreach (var (image, sampling) in new[] { (paged, Painter.WithoutMipmaps), (alone, Painter.Smooth) })
        {
            run.Add(
                image,
                sampling,
                SKBlendMode.SrcOver,
                grading,
                SKMatrix.Identity,
                SKRect.Create(image.Width, image.Height),
                SKRect.Create(1, 1, image.Width, image.Height),
                SKColors.White
            );
            run.DrawOn(canvas);
        }
    }

    private static void DrawEachWay(SKCanvas canvas, SpriteRun run, SKImage paged, SKImage alone, SKBlendMode[] blends)
    {
        foreach (var (image, sampling) in new[] { (paged, Painter.WithoutMipmaps), (alone, Painter.Smooth) })
        {
            foreach (var blend in blends)
            {
                // Opaque and faded over a rectangle; tinted, which only a mesh draws.
                foreach (var color in new[] { SKColors.White, SKColors.White.WithAlpha(128), SKColors.Gray })
                {
                    var whole = SKRect.Create(image.Width, image.Height);
                    run.Add(image, sampling, blend, grading: null, SKMatrix.Identity, whole, whole, color);
                    run.DrawOn(canvas);
                }
            }
        }
    }

    private static SKImage? OnDevice(GRContext device, int width, int height, bool mipmapped)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        using var pixels = surface.Snapshot();
        return pixels.ToTextureImage(device, mipmapped, budgeted: false);
    }
}
