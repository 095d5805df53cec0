/*
 * Begin turns the waypoints into a row of sample points with the distance travelled up to each.
 * Show maps a share of the change to a distance and looks up the point there, so unevenly spaced
 * waypoints do not alter the speed. Waypoint i lies at sample i * samplesPerStretch, which tells
 * Show when to report it.
 */
namespace Bramblewood.Engine;

public enum PathShape
{
    Linear,
    CatmullRom,
}

/// <summary>Moves at an even speed from where its target stands, through a list of waypoints.</summary>
public sealed class PathTween : Tween
{
    private const int SamplesPerCurve = 10;
    private const float SamePointDistance = 1e-4f;

    private readonly Func<Vector2> get;
    private readonly Action<Vector2> set;
    private readonly List<Vector2> waypoints;
    private readonly int samplesPerStretch;
    private Vector2[] samples = [];
    private float[] distances = [];
    private Action<int>? waypointReached;
    private int nextWaypoint;

    internal PathTween(
        Node node,
        Func<Vector2> get,
        Action<Vector2> set,
        IEnumerable<Vector2> points,
        float seconds,
        PathShape shape
    )
        : base(node, seconds, Ease.OutQuad)
    {
        (this.get, this.set, waypoints) = (get, set, [.. points]);
        samplesPerStretch = shape == PathShape.Linear ? 1 : SamplesPerCurve;
    }

    /// <summary>Reports each waypoint as it is reached. The start is 0, whether or not the list begins with it.</summary>
    public PathTween OnWaypoint(Action<int> action)
    {
        waypointReached += action;
        return this;
    }

    private protected override void Begin()
    {
        var start = get();
        // A list of one point gets the start before it even when the two coincide, and an empty
        // list becomes the start alone, so there is at least one sample.
        if (waypoints.Count < 2 || Vector2.Distance(start, waypoints[0]) > SamePointDistance)
            waypoints.Insert(0, start);

        samples = [.. Enumerable.Range(0, (waypoints.Count - 1) * samplesPerStretch).Select(Sample), waypoints[^1]];
        distances = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
    }

    private protected override void Show(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        set(PointAt(distance));
        // A long step may pass several waypoints, which are reported in order; a callback that
        // kills the tween ends the loop.
        for (
            ;
            IsActive && nextWaypoint < waypoints.Count && distances[nextWaypoint * samplesPerStretch] <= distance;
            nextWaypoint++
        )
            waypointReached?.Invoke(nextWaypoint);
    }

    private protected override void Rewind()
    {
        set(samples[0]);
        // A restarted loop reports its waypoints again. Yoyo loops are not rewound, so the way
        // back reports none.
        nextWaypoint = 0;
    }

    private Vector2 PointAt(float distance)
    {
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return samples[found];

        // A failed search gives the complement of the first larger distance, so the two neighbours
        // differ and the divisor is above zero.
        var (before, after) = (~found - 1, ~found);
        return Vector2.Lerp(
            samples[before],
            samples[after],
            (distance - distances[before]) / (distances[after] - distances[before])
        );
    }

    private Vector2 Sample(int index)
    {
        var (stretch, step) = Math.DivRem(index, samplesPerStretch);
        var (a, b, c, d) = (Waypoint(stretch - 1), Waypoint(stretch), Waypoint(stretch + 1), Waypoint(stretch + 2));
        var t = (float)step / samplesPerStretch;
        // At t = 0 this is b itself, which is all that a linear path asks for.
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 Waypoint(int index) => waypoints[Math.Clamp(index, 0, waypoints.Count - 1)];
}
