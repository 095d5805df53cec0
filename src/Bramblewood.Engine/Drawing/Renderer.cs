using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>Draws the current run on any Skia canvas: the window's, or a bitmap's for a screenshot.</summary>
public sealed class Renderer : IDisposable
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
    private readonly List<Occluder> occluders = [];
    private readonly List<Rect> hidingPixels = [];

    // Whether the last whole live frame drew a window whose middle hides what lies under it.
    private bool isWindowOpen;
    private SKNoDrawCanvas? nowhere;

    // What the last whole live frame left out under a window's middle or a cover, and where those that hid it lay, in pixels.
    private readonly Dictionary<Graphic, Rect> leftHidden = [];

    // What the last whole live frame drew under an open window, beside its middle, or under the veil drawn behind a panel: the
    // island and the HUD round a panel or a reward, and a panel that another stands over.
    private readonly HashSet<Graphic> underWindow = [];

    // The camera and the place in draw order of the veil that the last whole live frame drew behind a panel, if any.
    private (int Camera, int Item)? veil;

    // How far inside a hiding picture's middle, in pixels, what it hides must lie: its edge is filtered with the border beside it.
    private const float OccluderMargin = 4;

    // A fill over the whole screen at least this opaque is the veil behind a panel, which the player reads in place of what is under it.
    private const float VeilAlpha = 0.5f;

    private long uploadsBefore;

    // What this frame may move to the device for what may wait: less under a cover.
    private long share = PixelsInAFrame;
    private bool gathersRunsOnTheCpu;
    private bool keepsMaskPicturesOnTheCpu;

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
    }

    private int DrawFrame(SKCanvas canvas, bool isLive, Camera? only = null, IReadOnlyList<Rect>? patch = null)
    {
        (this.isLive, painter.IsLive, painter.Device) = (isLive, isLive, isLive ? TextureCache.Shared.Device : null);
        painter.GathersRuns = painter.Device is not null || gathersRunsOnTheCpu;
        // A patch leaves the rest of the frame as it was drawn, so to the graphics it is still that frame.
        if (isLive && patch is null)
            liveFrame++;
        uploadsBefore = Texture.UploadedPixels;
        cover = isLive && patch is null ? FindFill(1) : null;
        share = cover is null ? PixelsInAFrame : PixelsInACoveredFrame;
        if (painter.Device is not null)
            TextureCache.Shared.CopyToPages(isLive ? share : long.MaxValue);
        painter.Canvas = canvas;
        painter.ResetCounts();
        FindOccluders(isLive && patch is null);
        if (isLive && patch is null)
            isWindowOpen = occluders.Count > 0;
        if (isLive && patch is null)
        {
            leftHidden.Clear();
            underWindow.Clear();
            veil = FindFill(VeilAlpha) is var (camera, item) ? (Camera.All.IndexOf(camera), item) : null;
        }
        var drawn = 0;
        painter.IsPatch = patch is not null;
        if (patch is null)
            drawn = DrawViews(canvas, only, null);
        else
        {
            foreach (var area in patch)
                drawn += DrawViews(canvas, only, area);
        }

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
    /// Tells the painter where the windows' middles drawn after the item at <paramref name="item"/> hide what it draws, as the draw
    /// order passes each window.
    /// </summary>
    /// <param name="from">The first of the <see cref="occluders"/> that the painter was last told of; -1 before the first item.</param>
    private void HideUnderLaterWindows(int cameraIndex, int item, ref int from)
    {
        var next = Math.Max(from, 0);
        while (next < occluders.Count && !IsAfter(occluders[next], cameraIndex, item))
            next++;
        if (next == from)
            return;
        from = next;
        hidingPixels.Clear();
        for (var k = next; k < occluders.Count; k++)
            hidingPixels.Add(occluders[k].Pixels);
        painter.HideUnder(hidingPixels);
    }

    /// <summary>Whether what is drawn at <paramref name="item"/> lies under a window's middle or a veil drawn after it.</summary>
    private bool IsUnderAWindow(int cameraIndex, int item) =>
        occluders.Count > 0 && IsAfter(occluders[^1], cameraIndex, item)
        || veil is var (camera, at) && (camera > cameraIndex || camera == cameraIndex && at > item);

    private static bool IsAfter(in Occluder occluder, int cameraIndex, int item) =>
        occluder.Camera > cameraIndex || (occluder.Camera == cameraIndex && occluder.Item > item);

    /// <summary>
    /// Draws what a soft mask shows from the picture that it keeps, where the content draws what it drew when the picture was made;
    /// makes the picture where the content has stood still since the last frame, and draws that. The content is the graphics from
    /// <paramref name="first"/> on that the mask alone clips, up to the end returned. The count drawn is null where the frame must
    /// draw them itself, through the mask's layer: as the content moves, or where something of it lies hidden or is of a kind whose
    /// look cannot be told.
    /// </summary>
    private (int? Drawn, int End) TryDrawKept(
        Mask mask,
        Camera camera,
        int cameraIndex,
        int first,
        int hidden,
        Rect view,
        Rect approach
    )
    {
        var graphics = DrawOrder.Graphics;
        var look = new HashCode();
        look.Add(worldToPixels);
        look.Add(mask.Node.LocalToWorld);
        look.Add(mask.Node.Rect);
        look.Add(mask.Softness);
        look.Add(mask.CornerRadius);
        var (isTold, isSeen) = (true, false);
        var end = first;
        for (; end < graphics.Length && graphics[end].Mask == mask; end++)
        {
            ref readonly var item = ref graphics[end];
            if (camera.Sees(item.Graphic.Node, item.Canvas))
            {
                isSeen = true;
                isTold &= end >= hidden && !IsOccluded(cameraIndex, end, item.Graphic, out _) && AddLook(ref look, item.Graphic);
            }
        }
        // Another camera's frame is no frame of this content.
        if (!isSeen)
            return (null, end);
        var picture = mask.Picture;
        var content = look.ToHashCode();
        var stood = picture.LastLook == content;
        picture.LastLook = content;
        var pixels = PixelsOf(mask);
        // A mask within this one opens a layer inside it.
        var isNested = end < graphics.Length && graphics[end].Mask is { } next && next.IsWithin(mask);
        var device = painter.Device;
        if (!isTold || isNested || !IsUpright(mask.Node.LocalToWorld * worldToPixels) || pixels.Width <= 0 || pixels.Height <= 0)
        {
            picture.Forget();
            return (null, end);
        }
        if (picture.Shows(content, device, pixels))
        {
            SwitchTo(null);
            painter.DrawPicture(picture.Image!, picture.Origin);
            foreach (var graphic in picture.Shown)
            {
                // Its pictures are wanted still, or the cache would let them go.
                Prefetch(graphic);
                graphic.DrawnInFrame = liveFrame;
            }
            return (picture.Shown.Count, end);
        }
        if (!stood)
        {
            picture.Forget();
            return (null, end);
        }

        SwitchTo(null);
        var canvas = painter.Canvas;
        // What the windows hide lies in the screen's pixels, not the picture's.
        painter.HideNothing();
        painter.Canvas = picture.Begin(device, pixels);
        painter.CountLayer();
        var onScreen = worldToPixels;
        worldToPixels = onScreen * Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top);
        var leftOutBefore = painter.HasLeftOut;
        painter.HasLeftOut = false;
        try
        {
            mask.Open(painter, worldToPixels, intoPicture: true);
            openMask = mask;
            for (var i = first; i < end; i++)
            {
                ref readonly var item = ref graphics[i];
                if (!camera.Sees(item.Graphic.Node, item.Canvas) || !TryDraw(item, view, approach))
                    continue;
                picture.Shown.Add(item.Graphic);
                item.Graphic.PaintedArea = item.Graphic.Bounds.Transformed(item.Graphic.Node.LocalToWorld * onScreen);
            }
            painter.HandOver();
            mask.Close(painter, paints, worldToPixels, intoPicture: true);
            openMask = null;
        }
        finally
        {
            worldToPixels = onScreen;
            painter.Canvas = canvas;
        }
        // What waited for its pictures shows once they are there, in a picture made then.
        picture.End(content, isWhole: !painter.HasLeftOut);
        painter.HasLeftOut |= leftOutBefore;
        painter.DrawPicture(picture.Image!, picture.Origin);
        return (picture.Shown.Count, end);
    }

    /// <summary>
    /// Whether soft masks draw from the pictures that they keep: in a whole live frame on a graphics device, where a layer costs
    /// far more than its pixels. A patch draws through the layers, over what the frame shows.
    /// </summary>
    private bool KeepsPictures(Rect? patch) =>
        isLive && patch is null && (painter.Device is not null || keepsMaskPicturesOnTheCpu);

    /// <summary>
    /// Whether frames drawn on the CPU keep soft masks' pictures as those on a graphics device do, which is for telling whether
    /// the kept pictures change the frame.
    /// </summary>
    internal static bool KeepsMaskPicturesOnTheCpu
    {
        get => local.Value.keepsMaskPicturesOnTheCpu;
        set => local.Value.keepsMaskPicturesOnTheCpu = value;
    }

    /// <summary>
    /// Adds what a graphic draws and where to a mask's content's look: as <see cref="Redraw"/> tells a frame that shows something
    /// new, with the level of detail of the picture that the device holds. False for a kind whose look is not told so fully.
    /// </summary>
    private static bool AddLook(ref HashCode look, Graphic graphic)
    {
        if (graphic is not (Image or Text))
            return false;
        look.Add(RuntimeHelpers.GetHashCode(graphic));
        look.Add(graphic.Node.LocalToWorld);
        look.Add(graphic.Node.Rect);
        look.Add(graphic.InheritedAlpha);
        look.Add(graphic.Color);
        look.Add(graphic.Material);
        look.Add(graphic.Look);
        look.Add(graphic.IsBlank);
        if (graphic is Image { Sprite.Texture: { } texture })
        {
            look.Add(texture.LevelOnDevice);
            look.Add(texture.IsOnDevice);
        }
        return true;
    }

    /// <summary>The canvas's pixels that an upright mask's layer would take: its rectangle rounded out, within the screen.</summary>
    private SKRectI PixelsOf(Mask mask)
    {
        var area = mask.Node.Rect.Transformed(mask.Node.LocalToWorld * worldToPixels);
        var rounded = new SKRectI(
            (int)MathF.Floor(area.Min.X),
            (int)MathF.Floor(area.Min.Y),
            (int)MathF.Ceiling(area.Max.X),
            (int)MathF.Ceiling(area.Max.Y)
        );
        return SKRectI.Intersect(rounded, new SKRectI(0, 0, Screen.Width, Screen.Height));
    }

    /// <summary>
    /// The last plain fill at least <paramref name="leastAlpha"/> opaque that covers the whole screen, and the camera that draws it:
    /// wholly opaque, as a loading page is, nothing drawn before it shows. Null where there is none.
    /// </summary>
    private static (Camera Camera, int Item)? FindFill(float leastAlpha)
    {
        (Camera, int)? found = null;
        var graphics = DrawOrder.Graphics;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var camera in Camera.All)
        {
            for (var i = 0; i < graphics.Length; i++)
            {
                ref readonly var item = ref graphics[i];
                if (
                    item.Graphic is Image { Sprite: null, CornerRadius: 0, Material: null } fill
                    && item.Mask is null
                    && fill.Color.A * fill.InheritedAlpha >= leastAlpha
                    && camera.Sees(fill.Node, item.Canvas)
                    && IsUpright(fill.Node.LocalToWorld)
                    && fill.Bounds.Transformed(fill.Node.LocalToWorld * camera.WorldToPixels) is var area
                    && area.Contains(screen.Min)
                    && area.Contains(screen.Max)
                )
                    found = (camera, i);
            }
        }
        return found;
    }

    /// <summary>
    /// Finds, for a whole live frame, the pictures whose middles hide what lies under them, as a panel's frame hides the island: an
    /// opaque sliced image drawn upright, wholly opaque and unmasked (see <see cref="Image.OpaqueMiddle"/>).
    /// </summary>
    private void FindOccluders(bool isWholeLiveFrame)
    {
        occluders.Clear();
        if (!isWholeLiveFrame)
            return;
        var graphics = DrawOrder.Graphics;
        var cameras = Camera.All;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            for (var i = 0; i < graphics.Length; i++)
            {
                ref readonly var item = ref graphics[i];
                if (
                    item.Graphic is Image { OpaqueMiddle: true, Type: ImageType.Sliced, Sprite: { } sprite, Material: null } image
                    && item.Mask is null
                    && image.Color.A >= 1
                    && image.InheritedAlpha >= 1
                    && camera.Sees(image.Node, item.Canvas)
                    && IsUpright(image.Node.LocalToWorld * camera.WorldToPixels)
                    && Painter.MiddleOf(sprite, image.Node.Rect, image.DetailScale) is { } middle
                )
                {
                    var pixels = middle.Transformed(image.Node.LocalToWorld * camera.WorldToPixels).Grown(-OccluderMargin);
                    if (pixels.Width > 0 && pixels.Height > 0)
                        occluders.Add(new Occluder(c, i, pixels));
                }
            }
        }
    }

    /// <summary>Whether a graphic, drawn by the camera at <paramref name="cameraIndex"/> at <paramref name="item"/> in draw order, lies wholly under a picture drawn after it that hides it.</summary>
    private bool IsOccluded(int cameraIndex, int item, Graphic graphic, out Rect hiding)
    {
        hiding = default;
        if (occluders.Count == 0)
            return false;
        var pixels = graphic.Bounds.Transformed(graphic.Node.LocalToWorld * worldToPixels).Grown(1);
        foreach (var occluder in occluders)
        {
            if (
                IsAfter(occluder, cameraIndex, item)
                && occluder.Pixels.Contains(pixels.Min)
                && occluder.Pixels.Contains(pixels.Max)
            )
            {
                hiding = occluder.Pixels;
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the screen, as last drawn whole, shows an open window over what lies under it, as a panel over the island.</summary>
    internal static bool IsWindowOpen => local.Value.isWindowOpen;

    /// <summary>
    /// Whether a graphic lies hidden as the screen stands: the last whole live frame left it out under a window's middle or a cover,
    /// and it still lies wholly within where that hid it, so that moving it shows nothing.
    /// </summary>
    internal static bool LiesHidden(Graphic graphic) => local.Value.IsStillHidden(graphic);

    /// <summary>
    /// Whether the last whole live frame drew a graphic under an open window, beside its middle, or under the veil behind a panel:
    /// a player reads the window, and what stirs behind it, as a chest that hops now and then on the island, is scenery.
    /// </summary>
    internal static bool LiesUnderAWindow(Graphic graphic) => local.Value.underWindow.Contains(graphic);

    private bool IsStillHidden(Graphic graphic)
    {
        if (!leftHidden.TryGetValue(graphic, out var hiding) || AreaOf(graphic) is not { } area)
            return false;
        var pixels = area.Grown(1);
        return hiding.Contains(pixels.Min) && hiding.Contains(pixels.Max);
    }

    /// <summary>Whether this frame has moved as many pictures to the device as a frame may for what may wait.</summary>
    private bool IsUploadingEnough => painter.Device is not null && Texture.UploadedPixels - uploadsBefore >= share;

    private static bool IsUpright(in Matrix3x2 matrix) => matrix.M12 == 0 && matrix.M21 == 0;

    /// <summary>
    /// How many of the graphics, in draw order, lie under this frame's cover for a camera: all of them where the camera draws
    /// before the cover's.
    /// </summary>
    private int HiddenIn(Camera camera, int count)
    {
        if (cover is not { } covered)
            return 0;
        if (covered.Camera == camera)
            return covered.Item;
        var cameras = Camera.All;
        return cameras.IndexOf(camera) < cameras.IndexOf(covered.Camera) ? count : 0;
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
            painter.HasLeftOut |= !DrawHidden(graphic, alpha);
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
        return DrawHidden(graphic, alpha);
    }

    /// <summary>Draws a graphic on a canvas that keeps nothing, moving as many of its pictures to the device as the frame has room for.</summary>
    /// <returns>Whether every picture that it drew is on the device now.</returns>
    private bool DrawHidden(Graphic graphic, float alpha)
    {
        // It leaves the masks open on the frame's own canvas as they are.
        var canvas = painter.Canvas;
        if (nowhere is null || nowhere.DeviceClipBounds.Width != Screen.Width || nowhere.DeviceClipBounds.Height != Screen.Height)
        {
            nowhere?.Dispose();
            nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        }
        (painter.Canvas, painter.IsHidden, painter.HasHeldBack) = (nowhere, true, false);
        painter.UploadAllowance = share - (Texture.UploadedPixels - uploadsBefore);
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

    /// <summary>Where a picture that hides what lies under it hides it, on the canvas, in its pixels; and the camera and the place in draw order that it is drawn at.</summary>
    private readonly record struct Occluder(int Camera, int Item, Rect Pixels);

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
