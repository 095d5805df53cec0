using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Bramblewood.Engine;

// A soft mask whose content stands still draws the picture that it keeps of it, rather than a layer of its own in every frame.
public sealed partial class Renderer
{
    /// <summary>
    /// Draws what a soft mask shows from the picture that it keeps, where the content draws what it drew when the picture was made;
    /// makes the picture where the content has stood still since the last frame, and draws that. The content is the graphics from
    /// <paramref name="first"/> on that the mask clips, up to the end returned, those of masks within it too, as a list's rows that
    /// scroll each under a soft edge of its own: drawn into the picture through their own layers, they stand still with the rest,
    /// where drawn apart they would part the content into pieces none of which stood. The count drawn is null where the frame must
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
        AddLook(ref look, mask);
        var (isTold, isSeen) = (true, false);
        var end = first;
        var within = mask;
        for (; end < graphics.Length && graphics[end].Mask is { } clip && clip.IsWithin(mask); end++)
        {
            ref readonly var item = ref graphics[end];
            if (clip != within)
            {
                within = clip;
                AddLook(ref look, clip);
            }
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
        var device = painter.Device;
        if (!isTold || !IsUpright(mask.Node.LocalToWorld * worldToPixels) || pixels.Width <= 0 || pixels.Height <= 0)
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
            // The masks within it close their layers onto the picture before its own edges are rubbed out.
            SwitchTo(mask);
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

    /// <summary>Adds where a mask lies and how it clips to a mask's content's look.</summary>
    private static void AddLook(ref HashCode look, Mask mask)
    {
        look.Add(RuntimeHelpers.GetHashCode(mask));
        look.Add(mask.Node.LocalToWorld);
        look.Add(mask.Node.Rect);
        look.Add(mask.Softness);
        look.Add(mask.CornerRadius);
        look.Add(mask.Inverse);
        look.Add(mask.HasHoles);
        look.Add(mask.Shape);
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
}
