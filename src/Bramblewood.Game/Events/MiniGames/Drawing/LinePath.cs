using System.Globalization;

namespace CorvaneGame;

/// <summary>
/// The line of a drawing as a run of points: its length, the point at a distance along it, and the point of it nearest another.
/// A closed line runs back to its first point.
/// </summary>
public sealed class LinePath
{
    private readonly Vector2[] points;
    private readonly float[] startOf;

    public LinePath(IReadOnlyList<Vector2> corners, bool closed)
    {
        points = closed && corners.Count > 1 && corners[0] != corners[^1] ? [.. corners, corners[0]] : [.. corners];
        startOf = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            startOf[i] = startOf[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        Length = startOf[^1];
        IsClosed = closed;
    }

    public float Length { get; }

    public bool IsClosed { get; }

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>"x,y x,y …", as a template gives it.</summary>
    public static LinePath Parse(string text, bool closed) =>
        new(
            [
                .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(pair => pair.Split(','))
                    .Select(xy => new Vector2(
                        float.Parse(xy[0], CultureInfo.InvariantCulture),
                        float.Parse(xy[1], CultureInfo.InvariantCulture)
                    )),
            ],
            closed
        );

    /// <summary>The point at a distance along the line; a distance past either end goes on round from the other.</summary>
    public Vector2 PointAt(float distance)
    {
        if (Length <= 0)
            return points.Length > 0 ? points[0] : Vector2.Zero;

        distance = ((distance % Length) + Length) % Length;
        var found = Array.BinarySearch(startOf, distance);
        var segment = Math.Clamp(found < 0 ? ~found - 1 : found, 0, points.Length - 2);
        var span = startOf[segment + 1] - startOf[segment];
        return span <= 0
            ? points[segment]
            : Vector2.Lerp(points[segment], points[segment + 1], (distance - startOf[segment]) / span);
    }

    /// <summary>
    /// The point of the line nearest a point, and how far along the line it lies. Where the line crosses or touches itself, two
    /// points may be about as near: then the one nearest <paramref name="along"/> on the line is taken, so that a stroke keeps to its
    /// own branch through a crossing.
    /// </summary>
    public (Vector2 Point, float Distance) Closest(Vector2 to, float? along = null)
    {
        var candidates = new List<(Vector2 Point, float Distance, float Away)>(points.Length);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var step = b - a;
            var share = step.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(to - a, step) / step.LengthSquared(), 0, 1) : 0;
            var point = a + step * share;
            candidates.Add((point, startOf[i] + share * step.Length(), Vector2.Distance(point, to)));
        }
        var nearest = candidates.Min(candidate => candidate.Away);
        var best = along is { } hint
            ? candidates
                .Where(candidate => candidate.Away <= nearest + AsNear)
                .MinBy(candidate => Apart(candidate.Distance, hint))
            : candidates.First(candidate => candidate.Away == nearest);
        return (best.Point, best.Distance);
    }

    /// <summary>How much farther from the finger a point on the stroke's own branch may be than the nearest.</summary>
    private const float AsNear = 12;

    /// <summary>How far apart two distances are along the line, the short way round a closed one.</summary>
    private float Apart(float a, float b)
    {
        var apart = Math.Abs(a - b);
        return IsClosed ? Math.Min(apart, Length - apart) : apart;
    }
}
