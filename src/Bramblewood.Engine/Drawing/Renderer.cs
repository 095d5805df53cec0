using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>Draws the current run on any Skia canvas: the window's, or a bitmap's for a screenshot.</summary>
public sealed partial class Renderer : IDisposable
{
    private const float FaintestVisible = 0.5f / byte.MaxValue;

    // A live frame leaves out a graphic this faint whose pictures are still to be decoded: it is fading in, and shows a frame later.
    // So it does one that the frame before did not draw, however opaque: that has just come into view or been shown, was too faint
    // or seen by no camera, or has been given a new picture.
    internal const float FadingIn = 0.5f;

    // What lies this far beyond the view, as a share of its size, is decoded ahead: it comes next as the view pans or zooms out.
    private const float ApproachShare = 0.4f;

    // Skia keeps the mipmaps of bitmaps drawn on the CPU in this cache; its default would not hold one frame's.
    private const long MipmapCacheBytes = 512L << 20;

    // About this many pixels of pictures a frame, two screens' worth, move to the device for what appears or lies under a cover;
    // the rest comes in the next frames, a picture larger than this in bands of it. What has appeared already is drawn whatever it
    // takes.
    private const long PixelsInAFrame = 2L << 20;

    // Under a cover, as a loading page is, a frame moves only this much of what lies under it: the page stands for seconds, which
    // is time enough to spread the next place's pictures over many frames, and its bar must not stall while they go.
    private const long PixelsInACoveredFrame = PixelsInAFrame / 4;

    private static readonly RunLocal<Renderer> local = new(() => new Renderer());

    private readonly Paints paints = new();
    private readonly Painter painter;
    private Matrix3x2 worldToPixels;
    private Mask? openMask;
    private bool isLive;
    private long liveFrame;
    private (Camera Camera, int Item)? cover;

    private SKNoDrawCanvas? nowhere;

    private long uploadsBefore;

    // What this frame may move to the device for what may wait: less under a cover.
    private long share = PixelsInAFrame;
    private bool gathersRunsOnTheCpu;
    private bool keepsMaskPicturesOnTheCpu;
    private bool keepsFadedPicturesOnTheCpu;
    private bool keepsLetterPicturesOnTheCpu;
    private bool showsMadeTilesLateOnTheCpu;

    // The pictures that still labels keep of their letters.
    private readonly LetterPictures letterPictures = new();

    static Renderer() => SKGraphics.SetResourceCacheTotalByteLimit(MipmapCacheBytes);

    private Renderer() => painter = new Painter(paints);

    /// <summary>
    /// Draws a live frame on a canvas of the size of the <see cref="Screen"/>. A graphic that is fading in may be left out while its
    /// pictures are decoded; a screenshot waits for them instead.
    /// </summary>
    /// <param name="patch">
    /// Only these parts of the canvas, in its pixels, are drawn afresh, over the frame that the canvas still holds; null for the
    /// whole.
    /// </param>
    /// <returns>How many graphics were in view: in each part of a patch apart.</returns>
    public static int Draw(SKCanvas canvas, IReadOnlyList<Rect>? patch = null) =>
        local.Value.DrawFrame(canvas, isLive: true, patch: patch);

    /// <summary>Where on a canvas of the screen's size, in its pixels, a graphic would be drawn now; null where no camera sees it.</summary>
    internal static Rect? AreaOf(Graphic graphic) => AreaOf(graphic, graphic.Bounds);

    /// <summary>Where on a canvas of the screen's size a part of a graphic, in its node's space, would be drawn now.</summary>
    internal static Rect? AreaOf(Graphic graphic, Rect part)
    {
        if (!graphic.IsRunning || Camera.Of(graphic.Node) is not { } camera)
            return null;
        return part.Transformed(graphic.Node.LocalToWorld * camera.WorldToPixels);
    }

    /// <summary>
    /// Asks for the pictures of graphics to be decoded ahead at the detail that their cameras would draw them at now, as their first
    /// frame would ask: for a scene that is about to show. It returns at once.
    /// </summary>
    public static void Warm(IEnumerable<Graphic> graphics)
    {
        foreach (var graphic in graphics)
        {
            var camera = Camera.Of(graphic.Node);
            graphic.Prefetch(camera is null ? float.NaN : Painter.ScaleOf(graphic.Node.LocalToWorld * camera.WorldToPixels));
        }
    }

    /// <summary>
    /// Asks for a sprite to be decoded ahead at the detail that it would be drawn at, fitted into a box of <paramref name="box"/> units
    /// of <paramref name="where"/>'s space: for pictures that a panel will show in boxes it has not made yet. It returns at once.
    /// </summary>
    /// <returns>Whether it is decoded already, so that drawing it would not wait for a worker.</returns>
    public static bool Warm(Sprite sprite, Node where, Vector2 box)
    {
        if (Camera.Of(where) is not { } camera)
            return sprite.Texture.Prefetch();
        var pixelsPerUnit = Painter.ScaleOf(where.LocalToWorld * camera.WorldToPixels);
        return sprite.Texture.Prefetch(pixelsPerUnit * MathF.Min(box.X / sprite.Width, box.Y / sprite.Height));
    }

    /// <summary>Draws a live frame as <see cref="Draw"/> does, and tells where each of its draws went in a list that it fills anew.</summary>
    public static void DrawTraced(SKCanvas canvas, List<TracedDraw> trace)
    {
        var renderer = local.Value;
        trace.Clear();
        renderer.painter.Trace = trace;
        try
        {
            renderer.DrawFrame(canvas, isLive: true);
        }
        finally
        {
            renderer.painter.Trace = null;
        }
    }

    /// <summary>
    /// Sends what has been drawn so far on its way to the device's own threads, as a frame's hand-over does, where the window's device
    /// queues its draws: a frame of many draws then goes in parts. Null where frames go to the device whole.
    /// </summary>
    public static Action? SendOn { get; set; }

    /// <summary>Whether the last live frame left out something whose pictures are still being decoded, which the next one may show.</summary>
    public static bool IsWaitingForPictures => local.Value.painter.HasLeftOut;

    /// <summary>
    /// Whether frames drawn on the CPU gather runs of pictures as those on a graphics device do, which is for telling whether the
    /// runs change the picture: on the CPU a call costs little beside its pixels, and screenshots draw each picture alone.
    /// </summary>
    internal static bool GathersRunsOnTheCpu
    {
        get => local.Value.gathersRunsOnTheCpu;
        set => local.Value.gathersRunsOnTheCpu = value;
    }

    /// <summary>
    /// Whether live frames drawn on the CPU keep pictures of what fades as one, as those on a graphics device do, rather than draw
    /// it through a layer: which is for telling whether the pictures change the frame.
    /// </summary>
    internal static bool KeepsFadedPicturesOnTheCpu
    {
        get => local.Value.keepsFadedPicturesOnTheCpu;
        set => local.Value.keepsFadedPicturesOnTheCpu = value;
    }

    /// <summary>
    /// Whether frames drawn on the CPU draw still labels from pictures of their letters as those on a graphics device do, which is
    /// for telling whether the pictures change the frame.
    /// </summary>
    internal static bool KeepsLetterPicturesOnTheCpu
    {
        get => local.Value.keepsLetterPicturesOnTheCpu;
        set => local.Value.keepsLetterPicturesOnTheCpu = value;
    }

    /// <summary>
    /// Whether live frames drawn on the CPU draw a tile of the ground that they make from the next frame on, as those on a graphics
    /// device do, and that part of the ground itself meanwhile: which is for telling whether that changes the frame.
    /// </summary>
    internal static bool ShowsMadeTilesLateOnTheCpu
    {
        get => local.Value.showsMadeTilesLateOnTheCpu;
        set => local.Value.showsMadeTilesLateOnTheCpu = value;
    }

    /// <summary>How many labels the last frames keep pictures of their letters for.</summary>
    internal static int KeptLetterPictures => local.Value.letterPictures.Count;

    /// <summary>What the last frame drawn asked of the canvas.</summary>
    public static DrawCounts LastCounts => local.Value.painter.Counts;

    /// <summary>The frame as it stands, with every picture in it.</summary>
    public static SKBitmap Screenshot()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        local.Value.DrawFrame(canvas, isLive: false);
        return bitmap;
    }

    /// <summary>What one camera sees, with every picture in it, drawn as if the screen were a picture of the size asked for.</summary>
    public static SKBitmap Screenshot(Camera camera, int width, int height)
    {
        var screen = Screen.Size;
        Screen.Size = new Vector2(width, height);
        try
        {
            var bitmap = new SKBitmap(width, height);
            using var canvas = new SKCanvas(bitmap);
            local.Value.DrawFrame(canvas, isLive: false, only: camera);
            return bitmap;
        }
        finally
        {
            Screen.Size = screen;
        }
    }

    public static void SaveScreenshot(string pngPath)
    {
        using var bitmap = Screenshot();
        SavePng(bitmap, pngPath);
    }

    public static void SavePng(SKBitmap bitmap, string pngPath)
    {
        using var pixels = bitmap.PeekPixels();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath)) ?? ".");
        using var file = File.Create(pngPath);
        if (!pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2)))
            throw new IOException($"The screenshot could not be written to {pngPath}.");
    }

    void IDisposable.Dispose()
    {
        paints.Dispose();
        nowhere?.Dispose();
        letterPictures.Dispose();
    }

    private int DrawFrame(SKCanvas canvas, bool isLive, Camera? only = null, IReadOnlyList<Rect>? patch = null)
    {
        (this.isLive, painter.IsLive, painter.Device) = (isLive, isLive, isLive ? TextureCache.Shared.Device : null);
        painter.SendOn = painter.Device is not null ? SendOn : null;
        painter.GathersRuns = painter.Device is not null || gathersRunsOnTheCpu;
        painter.KeepsFadedPictures = isLive && (painter.Device is not null || keepsFadedPicturesOnTheCpu);
        painter.ShowsMadeTilesLate = isLive && (painter.Device is not null || showsMadeTilesLateOnTheCpu);
        // A patch leaves the rest of the frame as it was drawn, so to the graphics it is still that frame.
        if (isLive && patch is null)
            liveFrame++;
        uploadsBefore = Texture.UploadedPixels;
        painter.Canvas = canvas;
        painter.ResetCounts();
        // Before what is held back is readied, whose labels make their pictures among them.
        painter.IsPatch = patch is not null;
        var keepsLetters = isLive && patch is null && (painter.Device is not null || keepsLetterPicturesOnTheCpu);
        if (keepsLetters)
            letterPictures.Begin(painter.Device, liveFrame);
        painter.KeepLetters(keepsLetters ? letterPictures : null);
        var isReadying = isLive && ReadyHeldBack(isWholeFrame: patch is null);
        if (keepsLetters)
            letterPictures.CopyWaiting();
        FindWhatHides(isLive && patch is null);
        share =
            cover is not null ? PixelsInACoveredFrame
            : isReadying ? readiedShare
            : IsMovingAhead() ? PixelsInACoveredFrame
            : PixelsInAFrame;
        // What was readied for the parts held back counts towards the frame's share.
        if (painter.Device is not null)
            TextureCache.Shared.CopyToPages(isLive ? share - (Texture.UploadedPixels - uploadsBefore) : long.MaxValue);
        if (isLive && patch is null)
        {
            // A panel held back while it is readied comes first: the portal that readies the loading page's backdrop is one, and
            // its opening frames, which decode and move its own pictures, would have the backdrop's decode and its clearing on
            // the device beside them.
            if (!isReadying)
                MoveReadiedAhead(painter.Device);
            isWindowOpen = occluders.Count > 0;
            leftHidden.Clear();
            underWindow.Clear();
        }
        var drawn = 0;
        if (patch is null)
            drawn = DrawViews(canvas, only, null);
        else
        {
            foreach (var area in patch)
                drawn += DrawViews(canvas, only, area);
        }
        painter.KeepLetters(null);
        if (keepsLetters)
            letterPictures.End();

        TextureCache.Shared.EndFrame(isPatch: patch is not null);
        Faults.ThrowIfAny();
        return drawn;
    }

    /// <summary>Draws what every camera sees, or one alone, on the whole canvas or within one area of it.</summary>
    private int DrawViews(SKCanvas canvas, Camera? only, Rect? patch)
    {
        canvas.Save();
        if (patch is { } area)
            canvas.ClipRect(SKRect.Create(area.Min.X, area.Min.Y, area.Width, area.Height));
        canvas.Clear(SKColors.Black);
        var drawn = 0;
        foreach (var camera in Camera.All)
        {
            if (only is not null && camera != only)
                continue;

            canvas.Save();
            drawn += DrawView(camera, patch);
            canvas.Restore();
        }
        canvas.Restore();
        return drawn;
    }

    private int DrawView(Camera camera, Rect? patch)
    {
        if (camera.Background.A > 0)
            painter.Canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);

        worldToPixels = camera.WorldToPixels;
        Matrix3x2.Invert(worldToPixels, out var pixelsToWorld);
        // A patch sees only its own part of the world, and looks ahead of nothing.
        var view = patch is { } area ? area.Transformed(pixelsToWorld) : camera.View;
        var approach = patch is null ? Approach(view) : view;
        var drawn = 0;
        var graphics = DrawOrder.Graphics;
        var hidden = HiddenIn(camera, graphics.Length);
        var cameraIndex = Camera.All.IndexOf(camera);
        var hidingFrom = -1;
        // Up to where the content of a soft mask that keeps no picture this frame is drawn through its layer.
        var drawnItself = 0;
        for (var i = 0; i < graphics.Length; i++)
        {
            ref readonly var item = ref graphics[i];
            if (isLive && item.IsHeldBack)
            {
                item.Graphic.PaintedArea = default;
                continue;
            }
            if (i >= drawnItself && item.Mask is { MayKeepPicture: true } mask && mask != openMask && KeepsPictures(patch))
            {
                var (kept, end) = TryDrawKept(mask, camera, cameraIndex, i, hidden, view, approach);
                // The picture is drawn hiding nothing, and what follows is told again what the windows hide.
                hidingFrom = -1;
                if (kept is { } count)
                {
                    drawn += count;
                    i = end - 1;
                    continue;
                }
                drawnItself = end;
            }
            if (!camera.Sees(item.Graphic.Node, item.Canvas))
                continue;
            HideUnderLaterWindows(cameraIndex, i, ref hidingFrom);
            if (i >= hidden && IsOccluded(cameraIndex, i, item.Graphic, out var hiding))
            {
                leftHidden[item.Graphic] = hiding;
                Prefetch(item.Graphic);
                item.Graphic.PaintedArea = default;
                continue;
            }
            if (i >= hidden && TryDraw(item, view, approach))
            {
                drawn++;
                if (isLive && patch is null && IsUnderAWindow(cameraIndex, i))
                    underWindow.Add(item.Graphic);
            }
            else
            {
                if (i < hidden)
                {
                    leftHidden[item.Graphic] = new Rect(Vector2.Zero, Screen.Size);
                    Ready(item, view, approach);
                }
                // Nowhere on a whole frame, so a patch need not draw where it last was.
                if (isLive && patch is null)
                    item.Graphic.PaintedArea = default;
            }
        }
        painter.HandOver();
        painter.HideNothing();
        SwitchTo(null);
        return drawn;
    }

    /// <summary>
    /// Readies a graphic that a cover hides, drawing nothing that shows: its pictures are decoded, and as many as a frame may move
    /// to the device go there, laid on their pages, so that the frame that the cover lifts from finds them there.
    /// </summary>
    private void Ready(in DrawItem item, Rect view, Rect approach)
    {
        var graphic = item.Graphic;
        try
        {
            var bounds = graphic.Bounds.Transformed(graphic.Node.LocalToWorld);
            if (!approach.Overlaps(bounds) || (item.Mask is not null && !item.Mask.MayReveal(bounds)))
                return;
            var alpha = graphic.InheritedAlpha;
            var isReady = Prefetch(graphic);
            if (!view.Overlaps(bounds) || alpha < FaintestVisible || graphic.IsBlank || !isReady)
                return;
            if (IsUploadingEnough)
            {
                painter.HasLeftOut = true;
                return;
            }
            // A graphic that draws pictures of its own, as the ground does, is readied too, whatever it tells of them.
            SwitchTo(null);
            painter.HasLeftOut |= !DrawHidden(graphic, alpha, share);
        }
        catch (Exception exception)
        {
            graphic.Enabled = false;
            Faults.Report(exception);
        }
    }

    /// <summary>
    /// Moves a graphic's pictures to the device as far as this frame has room for them, drawing nothing that shows: each that fits
    /// goes there, and one larger than a frame may move sets out in bands over the next frames.
    /// </summary>
    /// <returns>
    /// Whether what it draws now is all there, so that the graphic may be drawn without moving more: what it does not draw, as a
    /// skeleton's other skins, may stay off the device.
    /// </returns>
    private bool MovesToDevice(Graphic graphic, float alpha)
    {
        if (painter.Device is null || graphic.IsOnDevice)
            return true;
        if (IsUploadingEnough)
            return false;
        return DrawHidden(graphic, alpha, share);
    }

    /// <summary>
    /// Draws a graphic on a canvas that keeps nothing, moving as many of its pictures to the device as <paramref name="frameShare"/>,
    /// the pixels that this frame may move for it and what went before it, has room for.
    /// </summary>
    /// <returns>Whether every picture that it drew is on the device now.</returns>
    private bool DrawHidden(Graphic graphic, float alpha, long frameShare)
    {
        // It leaves the masks open on the frame's own canvas as they are.
        var canvas = painter.Canvas;
        if (nowhere is null || nowhere.DeviceClipBounds.Width != Screen.Width || nowhere.DeviceClipBounds.Height != Screen.Height)
        {
            nowhere?.Dispose();
            nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        }
        (painter.Canvas, painter.IsHidden, painter.HasHeldBack) = (nowhere, true, false);
        painter.UploadAllowance = frameShare - (Texture.UploadedPixels - uploadsBefore);
        try
        {
            painter.Begin(graphic.Node.LocalToWorld * worldToPixels, alpha, graphic.Material);
            graphic.Draw(painter);
        }
        finally
        {
            (painter.Canvas, painter.IsHidden, painter.UploadAllowance) = (canvas, false, long.MaxValue);
        }
        return !painter.HasHeldBack;
    }

    /// <summary>Asks for a graphic's pictures at the detail that this frame's view would draw them at.</summary>
    private bool Prefetch(Graphic graphic) => graphic.Prefetch(Painter.ScaleOf(graphic.Node.LocalToWorld * worldToPixels));

    internal static Rect Approach(Rect view) => Rect.Around(view.Center, view.Size * (1 + 2 * ApproachShare));

    /// <summary>Draws a graphic in view. One that is near the view, or in it but not yet visible, is asked to be ready soon.</summary>
    private bool TryDraw(in DrawItem item, Rect view, Rect approach)
    {
        var graphic = item.Graphic;
        try
        {
            var bounds = graphic.Bounds.Transformed(graphic.Node.LocalToWorld);
            if (!view.Overlaps(bounds) || (item.Mask is not null && !item.Mask.MayReveal(bounds)))
            {
                if (approach.Overlaps(bounds))
                    Prefetch(graphic);
                return false;
            }
            var alpha = graphic.InheritedAlpha;
            var mayWait = alpha < FadingIn || graphic.DrawnInFrame < liveFrame - 1;
            // Squeezed to nothing, as a window is as its pop begins, it shows nothing. Drawn so, it would count as seen without
            // keeping its pictures wanted, and the frame that it first grows in would draw them at once, though the cache had let
            // them go in the frames between; a live frame asks for them at the coarsest, and a screenshot not at all.
            if (!(Painter.ScaleOf(graphic.Node.LocalToWorld * worldToPixels) > 0))
            {
                if (isLive)
                    Prefetch(graphic);
                return false;
            }
            if (alpha < FaintestVisible || graphic.IsBlank)
            {
                Prefetch(graphic);
                return false;
            }
            if (isLive && mayWait && (!Prefetch(graphic) || !MovesToDevice(graphic, alpha)))
            {
                painter.HasLeftOut = true;
                return false;
            }

            SwitchTo(item.Mask);
            painter.Begin(graphic.Node.LocalToWorld * worldToPixels, alpha, graphic.Material);
            graphic.Draw(painter);
            graphic.DrawnInFrame = liveFrame;
            if (isLive)
                graphic.PaintedArea = bounds.Transformed(worldToPixels);
            return true;
        }
        catch (Exception exception)
        {
            // It would only fail again in every frame.
            graphic.Enabled = false;
            Faults.Report(exception);
            return false;
        }
    }

    /// <summary>Closes and opens masks until exactly this one and those around it are open.</summary>
    private void SwitchTo(Mask? mask)
    {
        while (openMask is not null && (mask is null || !mask.IsWithin(openMask)))
        {
            openMask.Close(painter, paints, worldToPixels);
            openMask = openMask.Outer;
        }
        if (mask is null || mask == openMask)
            return;

        SwitchTo(mask.Outer);
        mask.Open(painter, worldToPixels);
        openMask = mask;
    }
}
