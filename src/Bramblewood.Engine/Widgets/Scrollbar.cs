/*
 * The view alone holds the scroll state: a drag only writes its normalized position, and the late
 * update derives the thumb's anchors and visibility from it each frame.
 */
namespace Bramblewood.Engine;

/// <summary>The thumb of the scroll view above it. It runs along its parent, can be dragged, and hides when all is in view.</summary>
public sealed class Scrollbar : Control, IDragHandler
{
    private const float ShortestShare = 0.12f;

    private ScrollView View => Node.FindAbove<ScrollView>() ?? throw new FaultException($"'{Node.Path}' is in no scroll view.");

    private Axis Axis => View.Vertical ? Axis.Vertical : Axis.Horizontal;

    /// <summary>
    /// A view of 300 over content of 1200 gives 0.25; over 6000 the 0.05 is raised to 0.12, so the
    /// thumb stays big enough to grab.
    /// </summary>
    private float Length =>
        Math.Clamp(View.Viewport.Size.Along(Axis) / Math.Max(View.Content.Size.Along(Axis), 1), ShortestShare, 1);

    public void OnBeginDrag(PointerEvent pointer) => View.StopMovement();

    public void OnDrag(PointerEvent pointer)
    {
        // The thumb travels only the track left over by its length: on a track of 200 with length
        // 0.25, 15 units of 150 add 0.1. A full-length thumb would divide by zero.
        if (Node.Parent is { } track && Length < 1)
            View.NormalizedPosition += pointer.LocalDelta(track) / (track.Size.Along(Axis) * (1 - Length));
    }

    public void OnEndDrag(PointerEvent pointer) => View.StopMovement();

    protected override void OnLateUpdate()
    {
        var (axis, length) = (Axis, Length);
        // The position leaves 0 to 1 while the content is pulled past an end; clamping keeps the
        // thumb on its track.
        var start = Math.Clamp(View.NormalizedPosition.Along(axis), 0, 1) * (1 - length);
        (Node.AnchorMin, Node.AnchorMax) = (Node.AnchorMin.With(axis, start), Node.AnchorMax.With(axis, start + length));
        Node.Alpha = length < 1 ? 1 : 0;
    }
}
