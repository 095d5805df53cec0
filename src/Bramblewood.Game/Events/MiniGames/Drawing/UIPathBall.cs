namespace CorvaneGame;

/// <summary>
/// The ball that runs along a drawing's line after the finger. Between frames its trail fills in the stretch of line that a fast
/// stroke skipped, so that a quick hand leaves no gaps; on the first level a hand shows the way before the player's first touch.
/// </summary>
public sealed class UIPathBall : Component
{
    private const float HiddenScale = 0.05f;
    private const float HandSpeed = 150;
    private const float HandStart = 10;
    private const float LongStride = 400;
    private const float Near = 5;
    private const float StandStill = 2.5f;
    private const float EdgeMargin = 2;
    private const string HandName = "img_Hand";

    private static readonly Vector2 OutOfSight = new(1000, 1000);

    /// <summary>The line, as "x,y x,y …" in the layout's space.</summary>
    public string path { get; set; } = "";

    /// <summary>Whether the line closes on itself.</summary>
    public bool closed { get; set; }

    /// <summary>The largest step of the ball along the line that its trail follows: a longer one is a jump, and is not painted.</summary>
    public float dis { get; set; } = 120;

    public float refreshRata { get; set; } = 1000;

    public bool isDraw { get; private set; }

    public float distance { get; private set; }

    public float nowDistance { get; private set; }

    public Node? hand { get; private set; }

    public float dstTravelled { get; private set; }

    public float length => Line.Length;

    private readonly List<float> pointList1 = [];
    private readonly List<(float From, float To)> pointList2 = [];
    private UIDrawImage image = null!;
    private int strokeFrames;

    public LinePath Line => field ??= LinePath.Parse(path, closed);

    public void Init(UIDrawImage drawImage, int level)
    {
        image = drawImage;
        Node.LocalPosition = OutOfSight;
        Node.Scale = new Vector2(HiddenScale);
        hand = level == 0 ? Node.Parent?.Find(HandName) : null;
        dstTravelled = length - HandStart;
    }

    /// <summary>A touch begins: the trail starts where the line is nearest the finger.</summary>
    public void OnBeginDraw(Vector2 pointer)
    {
        var (point, along) = Line.Closest(pointer);
        (distance, nowDistance) = (along, along);
        Node.LocalPosition = point;
        Node.Scale = Vector2.One;
        isDraw = true;
        strokeFrames = 0;
        pointList1.Clear();
        pointList2.Clear();
    }

    /// <summary>The ball goes to the line's point nearest the finger.</summary>
    /// <returns>Where the ball now is.</returns>
    public Vector2 OnDrag(Vector2 pointer)
    {
        var (point, along) = Line.Closest(pointer, nowDistance);
        nowDistance = along;
        Node.LocalPosition = point;
        return point;
    }

    public void OnEndDrawa()
    {
        isDraw = false;
        (distance, nowDistance) = (0, 0);
        pointList1.Clear();
        pointList2.Clear();
    }

    protected override void OnUpdate()
    {
        if (hand is { IsActive: true } && !PatchWindow.IsShowing)
            Demonstrate();
        if (isDraw)
            FollowWithTrail(Time.Delta);
    }

    /// <summary>The hand traces the second half of the line backwards, over and over.</summary>
    private void Demonstrate()
    {
        var at = Line.PointAt(dstTravelled);
        hand!.LocalPosition = at;
        image.HandLerp(at);
        dstTravelled -= HandSpeed * Time.Delta;
        if (dstTravelled >= length / 2)
            return;
        dstTravelled = length - HandStart;
        image.HandReset();
    }

    private void FollowWithTrail(float seconds)
    {
        pointList1.Insert(0, nowDistance);
        if (pointList1.Count > 2)
            pointList1.RemoveAt(2);
        if (++strokeFrames >= 3 && pointList1 is [var newest, var previous] && Math.Abs(newest - previous) > LongStride)
        {
            if (distance != previous)
                pointList2.Add((distance, previous));
        }

        var stride = refreshRata * seconds;
        for (var i = pointList2.Count - 1; i >= 0; i--)
        {
            var (from, to) = pointList2[i];
            from = MoveTowards(from, to, stride);
            if (Math.Abs(from - to) <= Near || from < 0 || from > length)
                pointList2.RemoveAt(i);
            else
            {
                pointList2[i] = (from, to);
                image.LerpDraw(Line.PointAt(from));
            }
        }

        var gap = Math.Abs(nowDistance - distance);
        if (gap > dis || gap < StandStill)
        {
            distance = nowDistance;
            return;
        }
        distance = MoveTowards(distance, nowDistance, stride);
        if (distance < 0)
            distance = EdgeMargin;
        else if (distance > length)
            distance = length - EdgeMargin;
        image.LerpDraw(Line.PointAt(distance));
    }

    private static float MoveTowards(float from, float to, float most) =>
        Math.Abs(to - from) <= most ? to : from + Math.Sign(to - from) * most;
}
