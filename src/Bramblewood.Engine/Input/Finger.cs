namespace Bramblewood.Engine;

/// <summary>One touch, from going down to coming up; on a desktop, one press of the left button. Positions are screen pixels.</summary>
public sealed class Finger
{
    /// <summary>The longest that a tap lasts, in seconds. Generous, since an unhurried click is slower than a tap.</summary>
    public const float TapThreshold = 0.5f;

    /// <summary>The farthest that a tap moves, in pixels.</summary>
    public const float TapDistance = 20;

    internal Finger(int id, Vector2 position, bool startedOverUI)
    {
        (Id, StartedOverUI) = (id, startedOverUI);
        StartScreenPosition = LastScreenPosition = ScreenPosition = position;
    }

    public int Id { get; }
    public bool StartedOverUI { get; }
    public Vector2 StartScreenPosition { get; }

    /// <summary>Where the finger was in the frame before.</summary>
    public Vector2 LastScreenPosition { get; internal set; }
    public Vector2 ScreenPosition { get; internal set; }
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>Seconds since it went down.</summary>
    public float Age { get; internal set; }
    public bool IsDown { get; internal set; } = true;

    /// <summary>Whether it is still short and still enough to be a tap.</summary>
    public bool IsTap => Age <= TapThreshold && Vector2.Distance(StartScreenPosition, ScreenPosition) <= TapDistance;
}

/// <summary>Picks the fingers that a component follows: those handed to it, or else all that are down.</summary>
public sealed class FingerFilter
{
    private readonly List<Finger> given = [];
    private readonly List<Finger> picked = [];

    public bool IgnoreStartedOverUI { get; set; } = true;

    /// <summary>The list is reused by the next call.</summary>
    public IReadOnlyList<Finger> Fingers
    {
        get
        {
            given.RemoveAll(static finger => !finger.IsDown);
            if (given.Count > 0)
                return given;

            picked.Clear();
            picked.AddRange(Input.Fingers);
            if (IgnoreStartedOverUI)
                picked.RemoveAll(static finger => finger.StartedOverUI);
            return picked;
        }
    }

    public void AddFinger(Finger finger)
    {
        if (!given.Contains(finger))
            given.Add(finger);
    }

    public void RemoveFinger(Finger finger) => given.Remove(finger);

    public void RemoveAllFingers() => given.Clear();
}
