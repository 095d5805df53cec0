/*
 * Lays a clip's pose over a node's resting values. One Show gathers the tracks into a single pose,
 * and the other combines it with the rest that each Posed field remembers.
 */
namespace Bramblewood.Engine;

/// <summary>A node as a clip moves it. Whatever others set on it in the meantime (a layout, a tween) becomes its new rest.</summary>
internal sealed class AnimatedNode(Node node)
{
    private Posed<Vector2> position;
    private Posed<Vector2> scale;
    private Posed<float> rotation;
    private Posed<float> alpha;
    private Posed<bool> isActive;

    public List<Track> Tracks { get; } = [];

    public void Show(Playhead playhead)
    {
        var pose = Pose.Rest;
        foreach (var track in Tracks)
            playhead.Apply(track, ref pose);
        Show(pose);
    }

    public void Show(Pose pose)
    {
        if (!node.IsAlive())
            return;

        node.AnchoredPosition = position.Shown = position.Rest(node.AnchoredPosition) + pose.Offset;
        node.Scale = scale.Shown = scale.Rest(node.Scale) * pose.Scale;
        node.Rotation = rotation.Shown = rotation.Rest(node.Rotation) + pose.Rotation;
        // Where the pose leaves alpha or activity null, the rest comes back.
        var (restAlpha, restActive) = (alpha.Rest(node.Alpha), isActive.Rest(node.IsActive));
        node.Alpha = alpha.Shown = pose.Alpha ?? restAlpha;
        node.SetActive(isActive.Shown = pose.IsActive ?? restActive);
    }

    private struct Posed<T>
        where T : struct, IEquatable<T>
    {
        private T? rest;

        public T Shown { get; set; }

        public T Rest(T current)
        {
            // A value other than the one last shown was set elsewhere. With rest 10 and offset 5,
            // reading 15 keeps 10 as the rest, but reading 20 makes it 20.
            if (rest is null || !current.Equals(Shown))
                rest = current;
            return rest.Value;
        }
    }
}
