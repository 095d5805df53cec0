namespace Bramblewood.Engine;

/// <summary>A named animation: tracks that move targets away from their rest, and events on the way.</summary>
public sealed record Clip(string Name, float Length, bool Loops, IReadOnlyList<Track> Tracks, IReadOnlyList<ClipEvent> Events)
{
    /// <summary>The trigger that starts this clip on an animator, besides its own name.</summary>
    public string? Trigger { get; init; }

    /// <summary>A float parameter of the animator by which the clip's speed is multiplied, as -1 plays it backwards.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Where an animator goes at the end of the clip: the first that applies.</summary>
    public IReadOnlyList<Transition> Transitions { get; init; } = [];

    /// <summary>Whether some of it goes on moving after its length, as a bob does after a pop.</summary>
    internal bool Lingers { get; } = Tracks.Any(track => track.Period > 0);
}

public sealed record ClipEvent(float Time, string Name, string Argument);

/// <summary>A step to another state, always or only while an integer parameter has a value.</summary>
public sealed record Transition(string State, string? Parameter = null, int Value = 0);

/// <summary>Hears the events of the clips that the animator on its node plays.</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(string name, string argument);
}

/// <summary>A position in a clip, which reports the events that it passes.</summary>
internal sealed class Playhead(Clip clip, bool loops, double time = 0)
{
    // Frame lengths are single-precision, so sixty sixtieths may fall a hair short of a second.
    private const double Tolerance = 1e-5;

    private bool hasMoved;

    public Clip Clip => clip;

    public bool Loops => loops && clip.Length > 0;

    /// <summary>Seconds since the clip began, loops included.</summary>
    public double Time { get; private set; } = time;

    public bool IsAtEnd => !Loops && Time + Tolerance >= clip.Length;

    private int Laps => Loops ? (int)Math.Floor((Time + Tolerance) / clip.Length) : 0;

    /// <summary>Moves on, and answers whether the clip or one loop of it was completed. Backwards there are no events.</summary>
    public bool Advance(float seconds, Action<ClipEvent> onEvent)
    {
        var (from, laps, wasAtEnd) = (hasMoved ? Time : Time - 2 * Tolerance, Laps, hasMoved && IsAtEnd);
        if (seconds <= 0)
        {
            Time = Loops ? Time + seconds : Math.Max(Math.Min(Time, clip.Length) + seconds, 0);
            return false;
        }

        (Time, hasMoved) = (Time + seconds, true);
        for (var lap = laps; lap <= Laps; lap++)
        {
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var due = (double)lap * clip.Length + clip.Events[i].Time - Tolerance;
                if (from < due && due <= Time)
                    onEvent(clip.Events[i]);
            }
        }
        return Laps > laps || (IsAtEnd && !wasAtEnd);
    }

    /// <summary>Adds what a track does at this moment to a pose.</summary>
    public void Apply(Track track, ref Pose pose) =>
        track.Apply(track.Period > 0 || !Loops ? Time : Time - (double)Laps * clip.Length, ref pose);
}
