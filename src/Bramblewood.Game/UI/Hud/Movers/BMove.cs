namespace Bramblewood;

/// <summary>Samples a quadratic Bezier arc for a path tween. It moves nothing itself.</summary>
public sealed class BMove : Component
{
    private const float ZeroDistanceSquared = 1e-10f;

    /// <summary>The control point; zero asks for <see cref="AnchorPoint"/>.</summary>
    public Vector2 anchorPoint;
    public int pointCount = 100;
    public float OffsetX;
    public float OffsetRate;

    /// <summary>The lowest that a computed control point goes.</summary>
    public float MaxOffsetY = -800;

    public Vector2 StartPos { get; set; }

    public Vector2 EndPos { get; set; }

    /// <summary>Kept for whoever runs the tween.</summary>
    public Callback? CompleteCallback { get; set; }

    /// <summary>The start, control and end point of the last <see cref="Init"/>.</summary>
    public List<Vector2> anchorPointList { get; private set; } = [];

    /// <summary>The path: without the start, and ending on <see cref="EndPos"/>.</summary>
    public List<Vector2> linepointList { get; private set; } = [];

    /// <summary>Whether a path has been made and not stopped since.</summary>
    public bool isTrue { get; private set; }

    /// <summary>The point of an arc at a share of its way.</summary>
    public static Vector2 PointAt(float share, Vector2 start, Vector2 control, Vector2 end) =>
        Vector2.Lerp(Vector2.Lerp(start, control, share), Vector2.Lerp(control, end, share), share);

    public void Init()
    {
        var control = anchorPoint.LengthSquared() < ZeroDistanceSquared ? AnchorPoint(OffsetX) : anchorPoint;
        anchorPointList = [StartPos, control, EndPos];
        linepointList =
        [
            .. Enumerable.Range(1, pointCount).Select(i => PointAt((float)i / pointCount, StartPos, control, EndPos)),
        ];
        isTrue = true;
    }

    /// <summary>The point <paramref name="offsetX"/> to the side, on the perpendicular that crosses the way at <see cref="OffsetRate"/>.</summary>
    public Vector2 AnchorPoint(float offsetX)
    {
        var way = EndPos - StartPos;
        var crossing = StartPos + OffsetRate * way;

        // A level way has an upright perpendicular, which no sideways offset meets.
        var drop = way.Y == 0 ? 0 : way.X / way.Y * offsetX;
        return new Vector2(crossing.X + offsetX, Math.Max(crossing.Y - drop, MaxOffsetY));
    }

    public void Stop() => (isTrue, CompleteCallback) = (false, null);
}
