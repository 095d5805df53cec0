namespace Bramblewood.Event;

// Sliding and jumping between tiles, and the order the piece is drawn in.
public partial class Piece
{
    private const float MoveSeconds = 0.2f;
    private const int JumpPoints = 30;
    private const int InFlightOrder = 6000;
    private const float TrailStart = 0.005f;
    private const float TrailSeconds = 5;
    private const float UnderglowSeconds = 6;
    private const string JumpTrail = "Event_building_droptrail";
    private const string Underglow = "Event_building_underglow";

    /// <summary>The order last given, which the piece takes back when it lands from a jump.</summary>
    public int lastSortingOrder { get; private set; }

    /// <summary>The path of a jump still in the air, and what its landing does.</summary>
    private (Tween Path, Action Landing)? leap;

    public virtual void SetSortingOrder(int order)
    {
        lastSortingOrder = order;
        Node.Sorting = new(SortingLayer.UI1, order);
    }

    public void SetPosition(Vector2 pos) => Node.LocalPosition = pos;

    /// <summary>Slides to a point of the world in 0.2 s.</summary>
    public void MoveTo(Vector2 to, Callback? cb = null)
    {
        StopInAir();
        Node.MoveTo(to, MoveSeconds)
            .OnComplete(() =>
            {
                if (!this.IsAlive())
                    return;
                cb?.Invoke();
                Node.Position = to;
            });
    }

    /// <summary>
    /// Ends a jump where the piece is, because the board is taking it elsewhere: left to run, its path would carry the piece back
    /// to the tile it was bound for. Its landing comes at once, so that the piece is drawn in its order and readied all the same.
    /// </summary>
    public void StopInAir()
    {
        if (leap is not var (path, landing))
            return;
        leap = null;
        path.Kill();
        landing();
    }

    /// <summary>Leaps from one tile to another along an arc; with the effect flag it takes the island's own time and glows where it lands.</summary>
    /// <param name="to">The landing point, in the piece's parent.</param>
    public void JumpTo(TileData start, TileData end, Vector2 to, Callback? cb, bool eff, float time)
    {
        StopInAir();
        var tuning = Land.spawnManagerValues;
        var landing = Land.currentLand is { } land
            ? PieceTypesManager.Instance.CheckPieceSortById(obid)
                ? land.SortParent
                : land.FogsParent
            : Node.Parent;
        if (Land.currentLand is { } current)
            Node.SetParent(current.FogsParent, keepWorldPlacement: false);

        var from = Node.LocalPosition;
        var a = Offset(end.y, start.y, tuning.XOffset, tuning.MinOffset, tuning.MaxOffset);
        var b = Offset(end.x, start.x, tuning.YOffset, tuning.MinOffset, tuning.MaxOffset);
        var control = new Vector2(to.X - a, to.Y + b);
        var path = Enumerable.Range(1, JumpPoints).Select(i => BMove.PointAt((float)i / JumpPoints, from, control, to)).ToList();
        var seconds = eff ? tuning.Timer : time;

        Node.Sorting = new(SortingLayer.UI1, InFlightOrder);
        var flight = Node.LocalMoveAlong(path, seconds, PathShape.CatmullRom).Eased(tuning.animCurve);
        leap = (flight, Landed);
        flight.OnComplete(() =>
        {
            leap = null;
            Node.LocalPosition = to;
            Landed();
        });
        FlyTrail(from, path, seconds, tuning.animCurve, eff ? to : null);

        void Landed()
        {
            SetSortingOrder(lastSortingOrder);
            if (landing is not null)
                Node.SetParent(landing, keepWorldPlacement: false);
            cb?.Invoke();
        }
    }

    /// <summary>How far a jump bows sideways, from the tiles it spans.</summary>
    public static float Offset(float start, float end, float offset, float min, float max)
    {
        var value = Math.Abs(end - start) * offset;
        if (value == 0)
            return 0;
        return Math.Min(Math.Max(value, min), max) / 100;
    }

    private static void FlyTrail(Vector2 from, List<Vector2> path, float seconds, Curve ease, Vector2? glowAt)
    {
        if (UIControl.instance?.uiEffect is not { } effects)
            return;
        var trail = EffectPool.Instance.PlayEffect(JumpTrail, from, effects, isPool: true, duration: TrailSeconds);
        if (trail.Find<Animator>() is { } animator)
            animator.Enabled = true;
        trail
            .LocalMoveAlong(path, seconds, PathShape.CatmullRom)
            .Eased(ease)
            .Delayed(TrailStart)
            .OnComplete(() =>
            {
                if (glowAt is { } glow)
                    EffectPool.Instance.PlayEffect(Underglow, glow, effects, isPool: true, duration: UnderglowSeconds);
            });
    }
}
