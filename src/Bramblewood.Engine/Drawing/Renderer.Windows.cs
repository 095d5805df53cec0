using SkiaSharp;

namespace Bramblewood.Engine;

// What a window's opaque middle, a cover or the veil behind a panel hides: left out of a live frame, cut round, or held still on a
// resting screen.
public sealed partial class Renderer
{
    private readonly List<Occluder> occluders = [];

    // The places in draw order of the plain fills and of the sliced pictures with opaque middles, unmasked, in this frame.
    private readonly List<int> fills = [];
    private readonly List<int> middles = [];
    private readonly List<Rect> hidingPixels = [];

    // Whether the last whole live frame drew a window whose middle hides what lies under it.
    private bool isWindowOpen;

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

    /// <summary>Where a picture that hides what lies under it hides it, on the canvas, in its pixels; and the camera and the place in draw order that it is drawn at.</summary>
    private readonly record struct Occluder(int Camera, int Item, Rect Pixels);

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
    /// Finds, for a whole live frame, what hides what is drawn before it: the cover, the veil behind a panel, and the pictures whose
    /// middles hide what lies under them, as a panel's frame hides the island. Only a plain fill or a sliced picture with an opaque
    /// middle can be any of them, and few graphics are either, so the draw order is gone through once for those, and each camera
    /// looks at them alone.
    /// </summary>
    private void FindWhatHides(bool isWholeLiveFrame)
    {
        occluders.Clear();
        cover = null;
        if (!isWholeLiveFrame)
            return;
        var graphics = DrawOrder.Graphics;
        fills.Clear();
        middles.Clear();
        for (var i = 0; i < graphics.Length; i++)
        {
            ref readonly var item = ref graphics[i];
            // What a frame holds back until its pictures are ready hides nothing yet.
            if (item.Mask is not null || item.IsHeldBack || item.Graphic is not Image { Material: null } image)
                continue;
            if (image is { Sprite: null, CornerRadius: 0 })
                fills.Add(i);
            else if (image is { OpaqueMiddle: true, Type: ImageType.Sliced, Sprite: not null })
                middles.Add(i);
        }
        var cameras = Camera.All;
        veil = null;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            FindFills(camera, c, graphics);
            FindOccluders(camera, c, graphics);
        }
    }

    /// <summary>
    /// The last plain fill that covers the whole screen, as a loading page does, and the last at least <see cref="VeilAlpha"/>
    /// opaque, the veil behind a panel, in draw order so far: wholly opaque, nothing drawn before it shows.
    /// </summary>
    private void FindFills(Camera camera, int cameraIndex, ReadOnlySpan<DrawItem> graphics)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var i in fills)
        {
            ref readonly var item = ref graphics[i];
            var fill = (Image)item.Graphic;
            var alpha = fill.Color.A * fill.InheritedAlpha;
            if (
                alpha >= VeilAlpha
                && camera.Sees(fill.Node, item.Canvas)
                && IsUpright(fill.Node.LocalToWorld)
                && fill.Bounds.Transformed(fill.Node.LocalToWorld * camera.WorldToPixels) is var area
                && area.Contains(screen.Min)
                && area.Contains(screen.Max)
            )
            {
                veil = (cameraIndex, i);
                if (alpha >= 1)
                    cover = (camera, i);
            }
        }
    }

    /// <summary>
    /// The pictures that a camera draws whose middles hide what lies under them: an opaque sliced image drawn upright, wholly opaque
    /// and unmasked (see <see cref="Image.OpaqueMiddle"/>).
    /// </summary>
    private void FindOccluders(Camera camera, int cameraIndex, ReadOnlySpan<DrawItem> graphics)
    {
        foreach (var i in middles)
        {
            ref readonly var item = ref graphics[i];
            var image = (Image)item.Graphic;
            if (
                image.Color.A >= 1
                && image.InheritedAlpha >= 1
                && camera.Sees(image.Node, item.Canvas)
                && IsUpright(image.Node.LocalToWorld * camera.WorldToPixels)
                && Painter.MiddleOf(image.Sprite!, image.Node.Rect, image.DetailScale) is { } middle
            )
            {
                var pixels = middle.Transformed(image.Node.LocalToWorld * camera.WorldToPixels).Grown(-OccluderMargin);
                if (pixels.Width > 0 && pixels.Height > 0)
                    occluders.Add(new Occluder(cameraIndex, i, pixels));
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
}
