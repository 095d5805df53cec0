namespace Bramblewood.Engine;

/// <summary>What a track changes. Offsets and angles add to the target's rest, scales multiply it; opacity and the switch replace it.</summary>
public enum Channel
{
    X,
    Y,
    Scale,
    ScaleX,
    ScaleY,
    Rotation,
    Alpha,
    Active,
}

/// <summary>A value at a time, and the ease by which it is reached from the key before.</summary>
public readonly record struct Keyframe(float Time, float Value, Curve Easing);

/// <summary>The keys of one channel of one target: a path below an animator's node, or the name of a bone.</summary>
public sealed record Track(string Target, Channel Channel, Keyframe[] Keys)
{
    public float Delay { get; init; }

    public float Speed { get; init; } = 1;

    /// <summary>Scales how far the track leaves the rest.</summary>
    public float Strength { get; init; } = 1;

    /// <summary>When above 0, the keys repeat without end after this many of their own seconds.</summary>
    public float Period { get; init; }

    internal float End => Delay + (Period > 0 ? Period : Keys[^1].Time) / Speed;

    internal void Apply(double time, ref Pose pose)
    {
        var own = Math.Max(time - Delay, 0) * Speed;
        var value = ValueAt((float)(Period > 0 ? own % Period : own));
        var factor = float.Lerp(1, value, Strength);
        pose = Channel switch
        {
            Channel.X => pose with { Offset = pose.Offset + new Vector2(value * Strength, 0) },
            Channel.Y => pose with { Offset = pose.Offset + new Vector2(0, value * Strength) },
            Channel.Scale => pose with { Scale = pose.Scale * factor },
            Channel.ScaleX => pose with { Scale = pose.Scale * new Vector2(factor, 1) },
            Channel.ScaleY => pose with { Scale = pose.Scale * new Vector2(1, factor) },
            Channel.Rotation => pose with { Rotation = pose.Rotation + value * Strength },
            Channel.Alpha => pose with { Alpha = (pose.Alpha ?? 1) * Math.Clamp(value, 0, 1) },
            _ => pose with { IsActive = value > 0 },
        };
    }

    private float ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return float.Lerp(from.Value, to.Value, to.Easing.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}

/// <summary>How a target differs from its rest. Opacity and the switch are null while no track has a say in them.</summary>
internal readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation, float? Alpha, bool? IsActive)
{
    public static readonly Pose Rest = new(Vector2.Zero, Vector2.One, 0, null, null);

    public static Pose Lerp(Pose from, Pose to, float share) =>
        to with
        {
            Offset = Vector2.Lerp(from.Offset, to.Offset, share),
            Scale = Vector2.Lerp(from.Scale, to.Scale, share),
            Rotation = float.Lerp(from.Rotation, to.Rotation, share),
        };
}
