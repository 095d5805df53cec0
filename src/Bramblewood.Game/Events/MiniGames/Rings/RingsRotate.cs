namespace CorvaneGame;

/// <summary>Turns a ring after the finger: each drag frame, by the angle that the finger swept round the ring's centre.</summary>
public sealed class RingsRotate(Node target)
{
    private const double Degenerate = 1e-15;

    /// <summary>Degrees of turn for each degree that the finger sweeps.</summary>
    private readonly float m_Speed = 1;

    private bool m_IsFirst = true;
    private Vector2 m_CurrentPos;

    /// <summary>+1 anticlockwise, -1 clockwise: the way of the last step.</summary>
    private float m_IsClockwise = 1;

    /// <summary>The last step's angle, in degrees.</summary>
    public float oldAngle { get; private set; }

    public void OnBeginDrag() { }

    /// <summary>The turn, in degrees anticlockwise, that this frame of the drag asks for: 0 when the point cannot be placed.</summary>
    public float OnDrag(PointerEvent pointer)
    {
        if (!LayerManager.Instance.GetMainCanvasTransform().TryToLocal(pointer.WorldPosition, out _))
            return 0;

        var point = pointer.WorldPosition;
        if (m_IsFirst)
            (m_CurrentPos, m_IsFirst) = (point, false);

        var centre = target.Position;
        var (from, to) = (m_CurrentPos - centre, point - centre);
        var angle = SweptDegrees(from, to);
        var side = to.X * from.Y - to.Y * from.X;
        if (side != 0)
            m_IsClockwise = side > 0 ? -1 : 1;

        oldAngle = angle;
        m_CurrentPos = point;
        return angle * m_IsClockwise * m_Speed;
    }

    public void OnEndDrag() => m_IsFirst = true;

    /// <summary>The angle that a turn by so much undoes: the last step, the other way.</summary>
    public float RestOldPos(float step)
    {
        m_IsFirst = true;
        return -step;
    }

    /// <summary>The unsigned angle between two directions, 0 when either is too short to have one.</summary>
    public static float SweptDegrees(Vector2 from, Vector2 to)
    {
        var lengths = (double)from.Length() * to.Length();
        if (lengths < Degenerate)
            return 0;
        var cosine = Math.Clamp(Vector2.Dot(from, to) / lengths, -1, 1);
        return (float)(Math.Acos(cosine) * 180 / Math.PI);
    }
}
