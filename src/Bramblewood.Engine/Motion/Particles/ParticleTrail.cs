/*
 * Records the emitter's position with its time on each late update, and answers OriginAgo by
 * interpolating between the two records around a particle's birth. Positions are converted to the
 * node's present space only when read, which is what leaves older particles behind. Disabling
 * clears the records, so a restart does not trail from the old place.
 */
namespace Bramblewood.Engine;

/// <summary>An emitter whose particles stay where they were born while it moves on.</summary>
public sealed class ParticleTrail : Particles
{
    private readonly List<(double Time, Vector2 Position)> track = [];

    public override Rect Bounds
    {
        get
        {
            var around = base.Bounds;
            var bounds = around;
            foreach (var (_, position) in track)
                bounds = bounds.Union(Rect.Around(Node.ToLocal(position), around.Size));
            return bounds;
        }
    }

    protected override void OnDisable() => track.Clear();

    protected override void OnLateUpdate()
    {
        // One record older than the longest life is kept, so that the oldest particle's birth
        // still lies between two records.
        while (track is [_, var second, ..] && second.Time < Time.Elapsed - Life.Y)
            track.RemoveAt(0);
        track.Add((Time.Elapsed, Node.Position));
    }

    private protected override Vector2 OriginAgo(float seconds)
    {
        if (track is [])
            return Vector2.Zero;

        var time = Time.Elapsed - seconds;
        var next = 0;
        while (next < track.Count - 1 && track[next].Time < time)
            next++;
        var (before, after) = (track[Math.Max(next - 1, 0)], track[next]);
        // Before the first record both ends are the same one, and a share of 1 avoids dividing by
        // zero.
        var share = after.Time > before.Time ? (float)((time - before.Time) / (after.Time - before.Time)) : 1;
        return Node.ToLocal(Vector2.Lerp(before.Position, after.Position, share));
    }
}
