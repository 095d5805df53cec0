namespace CorvaneGame;

// Sliding, jumping between cells and flying in from the ship.
public partial class UIPiece
{
    private const string LandingGlow = "effects_building_underglow";
    private const float MoveSeconds = 0.2f;
    private const float FlightSeconds = 0.48f;
    private const float TrailSeconds = 5;
    private const float LandingGlowSeconds = 6;
    private const int JumpPoints = 10;
    private const int FlightPoints = 30;
    private const float FlightArc = 200;
    private const float FlightFadeSeconds = 0.05f;

    /// <summary>A dish leaves its cook's hands, not the ground.</summary>
    private static readonly Vector2 FoodLift = new(0, 80);
    private static readonly Vector2 BelowDeck = new(0, -50);

    public bool isJump { get; set; }

    /// <summary>The path of a jump or flight that is still in the air.</summary>
    private Tween? flight;

    /// <summary>The piece's home on its cell.</summary>
    public Vector2 originalPos { get; set; }

    private bool IsFood => dataType == Define.PieceType.FOOD;

    /// <summary>An arc's points after its start; the last is its end.</summary>
    public static Vector2[] GetBeizerList(Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint, int segmentNum) =>
        [
            .. Enumerable
                .Range(1, segmentNum)
                .Select(i => CalculateCubicBezierPoint((float)i / segmentNum, startPoint, controlPoint, endPoint)),
        ];

    /// <summary>Quadratic, despite its name.</summary>
    public static Vector2 CalculateCubicBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2) => BMove.PointAt(t, p0, p1, p2);

    public void SetPosition(Vector2 pos)
    {
        StopInAir();
        Node.Position = originalPos = pos;
    }

    /// <summary>Moves the piece and leaves its home as it is.</summary>
    public void SetPositionToFlyer(Vector2 pos) => Node.Position = pos;

    public void MoveTo(Vector2 to, Callback? cb = null)
    {
        StopInAir();
        Node.MoveTo(to, MoveSeconds).OnComplete(() => cb?.Invoke());
    }

    /// <summary>
    /// Ends a jump or flight where the piece is, because a hand or the board has taken it elsewhere, and the path would carry it
    /// on to the cell it was bound for. Its landing still comes, with the trail.
    /// </summary>
    public void StopInAir()
    {
        flight?.Kill();
        flight = null;
    }

    public void JumpTo(UIGrass start, UIGrass end, Callback? cb = null) => JumpToTarget(start, end, cb);

    public void JumpToTarget(UIGrass start, UIGrass end, Callback? cb = null)
    {
        var from = UIGame.FixGrassPosForPiece(start.Node.Position) + (IsFood ? FoodLift : Vector2.Zero);
        var to = UIGame.FixGrassPosForPiece(end.Node.Position);
        Node.Position = from;
        var path = GetBeizerList(from, JumpArc.ControlPoint(from, to), to, JumpPoints);
        Fly(from, path, PathShape.Linear, Assets.Load<AnimationScriptableObject>("AnimationData").JumpToTargetAniCurve, cb);
    }

    /// <summary>Comes flying from a reward ship to its cell.</summary>
    public void FlyIn(Vector2 ship, UIGrass cell)
    {
        originalPos = UIGame.FixGrassPosForPiece(cell.Node.Position);
        Node.Alpha = 0;
        SetPositionToFlyer(ship);
        OnPieceFlyToGrass();
    }

    /// <summary>Flies home from the reward ship, where the caller has put it, unseen.</summary>
    public void OnPieceFlyToGrass()
    {
        var from = Node.Position + (IsFood ? FoodLift : BelowDeck);
        (bMover.StartPos, bMover.EndPos, bMover.pointCount) = (from, originalPos, FlightPoints);
        bMover.anchorPoint = new Vector2(
            from.X + Math.Abs(originalPos.X - from.X) / 3,
            Math.Max(from.Y, originalPos.Y) + FlightArc
        );
        bMover.Init();
        Node.FadeTo(1, FlightFadeSeconds);
        Fly(Node.Position, bMover.linepointList, PathShape.CatmullRom, UIMap.animCurve, onLanding: null);
    }

    private void Fly(Vector2 from, IReadOnlyList<Vector2> path, PathShape shape, Curve ease, Callback? onLanding)
    {
        StopInAir();
        flight = Node.MoveAlong(path, FlightSeconds, shape).Eased(ease);

        // The landing hangs on the trail, so that it also happens for a piece that was picked up in flight.
        var trail = EffectPool.Instance.PlayEffect(EffectPool.STAR_FALL, from, isPool: true, duration: TrailSeconds);
        trail
            .MoveAlong(path, FlightSeconds, shape)
            .Eased(ease)
            .OnComplete(() =>
            {
                if (!IsRunning)
                    return;
                EffectPool.Instance.PlayEffect(LandingGlow, path[^1], GameCanvas, isPool: true, LandingGlowSeconds);
                onLanding?.Invoke();
                if (IsRunning && AttachGrass is not null)
                    Scene.ShowIfHidden(this);
            });
    }
}
