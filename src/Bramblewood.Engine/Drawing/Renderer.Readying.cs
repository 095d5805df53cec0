namespace Bramblewood.Engine;

// What a live frame leaves out while it readies its pictures: a panel just opened (see ShownWhenReady).
public sealed partial class Renderer
{
    // What a frame moves to the device for the parts that it leaves out to ready them, as much as a covered frame moves, and all
    // that such a frame moves: the frame that shows them then moves nothing, and those before it draw what stands already, as a
    // frame of the pan does, with no more than that beside.
    private const long PixelsReadiedInAFrame = PixelsInACoveredFrame;

    // Over the last frames that a part may wait, twice as much a frame: a large picture that a panel brings (the ring game's tray,
    // 1.4 Mpx, the drawing game's backdrop and slate, 3.1 Mpx together) is decoded some frames after the panel opens and then
    // moves in bands, and what was still to come went at once in the frame that showed the panel, with its first drawing. The
    // frames that ready it draw only what stands already, and have room for it.
    private const long PixelsReadiedInALateFrame = PixelsInAFrame / 2;

    private const int FramesWaitedBeforeLate = ShownWhenReady.MostFramesWaiting / 2;

    // About this many pixels of labels' pictures a frame draws on the CPU for the parts that it leaves out to ready them, and none
    // in the frame that has just built them: the letters' outlines are drawn there for the first time at their size, some 0.2 ms a
    // label, and a panel's two dozen labels made in one frame doubled what the frame spent drawing.
    private const long LabelPixelsReadiedInAFrame = 24_000;

    private readonly List<ShownWhenReady> holders = [];
    private readonly List<Animator> animatorsAtRest = [];

    // What this frame moves to the device for the parts held back, those late included.
    private long readiedShare = PixelsReadiedInAFrame;

    /// <summary>
    /// Readies, for a live frame, the pictures of every part of the tree that is held back: decoded at the detail that the frame
    /// would draw them at, and as many moved to the device as the frame has room for. A part whose pictures are all there, or that
    /// has waited long enough, shows from this frame on. A patch shows what it holds back at once, as it stands: it draws over a
    /// frame that the window keeps, and what it draws stays.
    /// </summary>
    /// <returns>Whether a part is still held back after this frame.</returns>
    private bool ReadyHeldBack(bool isWholeFrame)
    {
        holders.Clear();
        var graphics = DrawOrder.Graphics;
        for (var i = 0; i < graphics.Length; i++)
        {
            if (graphics[i] is not { IsHeldBack: true, Holder: { } holder })
                continue;
            if (holder.LookedAtInFrame != liveFrame)
            {
                (holder.LookedAtInFrame, holder.Graphics) = (liveFrame, 0);
                holders.Add(holder);
            }
            holder.Graphics++;
        }
        if (holders.Count == 0)
            return false;

        readiedShare = PixelsReadiedInAFrame;
        foreach (var holder in holders)
        {
            if (holder.FramesWaited >= FramesWaitedBeforeLate)
                readiedShare = PixelsReadiedInALateFrame;
        }

        var isAnyWaiting = false;
        foreach (var holder in holders)
        {
            // A panel that pops in is readied as its clips leave it, at the detail that it comes to be drawn at: its own and those
            // of its parts, as a celebration's confetti that grows to fill the screen as the panel shows.
            painter.LabelPixelsAllowed = holder.FramesWaited == 0 ? 0 : LabelPixelsReadiedInAFrame;
            var isLacking = isWholeFrame && !IsReadiedAtRest(holder);
            // A panel builds some of what it shows over its first steps, as a list of rewards fills in: it shows once it stands
            // as the frame before found it.
            var isSettled = holder.Graphics == holder.GraphicsBefore;
            holder.GraphicsBefore = holder.Graphics;
            if (!isWholeFrame || !isLacking && isSettled || ++holder.FramesWaited >= ShownWhenReady.MostFramesWaiting)
                holder.IsWaiting = false;
            else
            {
                isAnyWaiting = painter.HasLeftOut = true;
                // Its clips wait with it, those that the look at it at rest has just gathered, so that it opens whole once shown,
                // its pop and fade not shortened by the frames it waited.
                foreach (var animator in animatorsAtRest)
                    animator.IsHeld = true;
            }
        }
        return isAnyWaiting;
    }

    /// <summary>Whether a held-back part of the tree is readied as every clip on and below it leaves it at rest.</summary>
    private bool IsReadiedAtRest(ShownWhenReady holder)
    {
        animatorsAtRest.Clear();
        animatorsAtRest.AddRange(holder.Node.AllBelow<Animator>());
        return IsReadiedAtRest(holder, 0);
    }

    private bool IsReadiedAtRest(ShownWhenReady holder, int from) =>
        from == animatorsAtRest.Count ? IsReadied(holder) : animatorsAtRest[from].AtRest(() => IsReadiedAtRest(holder, from + 1));

    /// <summary>Whether every graphic that a held-back part of the tree shows is readied, readying those that are not.</summary>
    private bool IsReadied(ShownWhenReady holder)
    {
        var graphics = DrawOrder.Graphics;
        var isReady = true;
        foreach (var camera in Camera.All)
        {
            worldToPixels = camera.WorldToPixels;
            var view = camera.View;
            for (var i = 0; i < graphics.Length; i++)
            {
                ref readonly var item = ref graphics[i];
                if (item.Holder == holder && camera.Sees(item.Graphic.Node, item.Canvas))
                    isReady &= IsReadied(item, view);
            }
        }
        return isReady;
    }

    /// <summary>
    /// Whether a held-back graphic may show as far as its pictures go: none that it draws in view is still to be decoded or moved
    /// to the device. It asks for those that are not, and moves what the frame has room for.
    /// </summary>
    private bool IsReadied(in DrawItem item, Rect view)
    {
        var graphic = item.Graphic;
        try
        {
            var bounds = graphic.Bounds.Transformed(graphic.Node.LocalToWorld);
            if (!view.Overlaps(bounds) || (item.Mask is not null && !item.Mask.MayReveal(bounds)) || graphic.IsBlank)
                return true;
            if (!Prefetch(graphic))
                return false;
            if (painter.Device is null)
            {
                // Frames on the CPU that keep the pictures of labels, as a test's do, ready them as a device's frames do.
                if (keepsLetterPicturesOnTheCpu && keepsFadedPicturesOnTheCpu)
                {
                    SwitchTo(null);
                    painter.ReadiesLabels = true;
                    DrawHidden(graphic, 1, long.MaxValue);
                }
                return true;
            }
            if (!graphic.IsOnDevice && Texture.UploadedPixels - uploadsBefore >= readiedShare)
                return false;
            // Drawn as if opaque, as one that fades in is drawn at every opacity; and drawn though it is on the device, so that a
            // picture held there coarser than it is drawn now, as the HUD's smaller copy of a button is, has its finer level made.
            // Its labels make the pictures that its first frame draws them from, as that frame would make them.
            SwitchTo(null);
            (painter.WaitsForDetail, painter.ReadiesLabels) = (true, true);
            return DrawHidden(graphic, 1, readiedShare);
        }
        catch (Exception exception)
        {
            graphic.Enabled = false;
            Faults.Report(exception);
            return true;
        }
        finally
        {
            (painter.WaitsForDetail, painter.ReadiesLabels) = (false, false);
        }
    }
}
