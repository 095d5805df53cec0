/*
 * Moves its node in fixed steps from a launch speed that Play works out, until the cut time, when
 * it snaps to the target and calls back. MoveToTargetByCurve is separate: it only prepares a path
 * in a BMove and moves nothing.
 */
namespace Bramblewood;

/// <summary>Throws its node along a parabola.</summary>
public sealed class PMove : Component
{
    private const float CurveOffsetRate = 0.3f;
    private const int CurvePoints = 30;

    private float g;
    private float dTime;
    private float cutTime;
    private Vector2 launchSpeed;
    private Vector2 endPos;
    private Callback? onComplete;

    public bool stop { get; private set; } = true;

    public BMove? curveMover { get; private set; }

    /// <summary>Plans a throw of <paramref name="t"/> seconds to a world position, and snaps there after the share <paramref name="forceEnd"/> of it.</summary>
    public void Play(Vector2 pos, Callback? cb = null, float t = 1.2f, float gravity = -20, float forceEnd = 0.9f)
    {
        (dTime, stop, g, cutTime, endPos, onComplete) = (0, false, gravity, t * forceEnd, pos, cb);
        // Cancels the pull of gravity over the flight: with the defaults, 12 units a second are
        // added upwards, and the snap comes after 1.08 seconds.
        launchSpeed = (pos - Node.Position) / t - new Vector2(0, gravity * t / 2);
    }

    public void MoveToTargetByCurve(Vector2 endPos, Vector2 pathPos, Callback? cb)
    {
        var mover = curveMover ??= Node.Add<BMove>();
        (mover.anchorPoint, mover.EndPos, mover.CompleteCallback) = (pathPos, endPos, cb);
        (mover.OffsetRate, mover.pointCount) = (CurveOffsetRate, CurvePoints);
        // A zero pathPos makes Init compute the control point itself.
        mover.Init();
    }

    protected override void OnFixedUpdate()
    {
        if (stop)
            return;

        if (dTime >= cutTime)
        {
            (Node.Position, stop) = (endPos, true);
            // Runs after stop is set, so the callback may start another throw with Play.
            onComplete?.Invoke();
            return;
        }

        dTime += Time.FixedDelta;
        Node.Position += (launchSpeed + new Vector2(0, g * dTime)) * Time.FixedDelta;
    }
}
