namespace CorvaneGame;

/// <summary>
/// Draws the sea and the islands under the home board. It belongs in the world, not under the board's turned parent. What stands
/// still is drawn from cached tiles, in two layers: the sea under the waves, and the land over them; the surf and the ripples
/// between them move, and are drawn live.
/// </summary>
public sealed class TerrainView : Graphic
{
    private const float SeaExtent = 20000;
    private const float SurfSwell = 0.03f,
        SurfSpeed = 1.3f,
        RippleSpeed = 0.7f,
        RippleDrift = 14,
        RippleOpacity = 0.7f;

    private static readonly Color SeaColor = Color.Parse("#38ADDD");
    private static readonly Vector2 HalfCell = new(90.51f, 50.69f),
        FirstCell = new(0, 39 * HalfCell.Y);

    private readonly HashSet<(int X, int Y)> snowy = [];
    private IReadOnlyDictionary<(int X, int Y), Define.GrassType> ground = new Dictionary<(int X, int Y), Define.GrassType>();
    private IReadOnlySet<(int X, int Y)>? jetties;
    private bool walled;
    private PlacedSprite[] sprites = [];
    private Sprite[] pictures = [];
    private float lastPixelsPerUnit;
    private int firstLive;
    private int firstOver;
    private TileCache? under;
    private TileCache? over;
    private bool isStale;
    private int snowChanges;

    public override Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(SeaExtent));

    /// <summary>
    /// Lays out the ground cells, given by board coordinates, behind all other children of <paramref name="parent"/>; jetties
    /// stand on cells of the sea, and a walled island has a wall round its edge.
    /// </summary>
    public static TerrainView Create(
        Node parent,
        IReadOnlyDictionary<(int X, int Y), Define.GrassType> ground,
        IReadOnlySet<(int X, int Y)>? jetties = null,
        bool walled = false
    )
    {
        var terrain = new Node("Terrain", parent).Add(
            new TerrainView
            {
                ground = ground,
                jetties = jetties,
                walled = walled,
            }
        );
        terrain.Node.SetAsFirstSibling();
        terrain.LayOut();
        return terrain;
    }

    /// <summary>
    /// Covers an island in snow, or thaws it. The ground is laid out again before it is next drawn, once however many islands
    /// change in between: the home board's start sets each island's snow in turn, and laying the whole ground out for each took
    /// some 100 ms of one step.
    /// </summary>
    public void SetSnow(IEnumerable<(int X, int Y)> cells, bool isSnowy)
    {
        var before = snowy.Count;
        if (isSnowy)
            snowy.UnionWith(cells);
        else
            snowy.ExceptWith(cells);
        if (snowy.Count != before)
            (isStale, snowChanges) = (true, snowChanges + 1);
    }

    /// <summary>
    /// The island shows once all of its pieces are decoded, rather than cell by cell. Each stamp is drawn at its sprite's own size,
    /// so each picture is asked for at the detail of the view.
    /// </summary>
    protected override bool Prefetch(float pixelsPerUnit)
    {
        lastPixelsPerUnit = pixelsPerUnit;
        if (isStale)
            LayOut();
        var isReady = true;
        foreach (var picture in pictures)
            isReady &= picture.Texture.Prefetch(pixelsPerUnit / picture.PixelsPerUnit);
        return isReady;
    }

    /// <summary>The surf and the ripples move all the time.</summary>
    protected override int Look => firstLive < firstOver ? HashCode.Combine(Time.UnscaledElapsed, snowChanges) : snowChanges;

    protected override void AddMovingParts(List<Rect> parts)
    {
        foreach (ref readonly var placed in sprites.AsSpan()[firstLive..firstOver])
        {
            if (placed.Motion != TerrainMotion.Still)
                parts.Add(placed.Reach);
        }
    }

    protected override void Draw(Painter painter)
    {
        if (isStale)
            LayOut();
        under ??= new TileCache((area, pixelsPerUnit) => IsReady(..firstLive, area, pixelsPerUnit), DrawUnder);
        over ??= new TileCache(
            (area, pixelsPerUnit) => IsReady(firstOver.., area, pixelsPerUnit),
            (tile, area, tint) => DrawStill(tile, firstOver.., area, tint)
        );

        var view = painter.VisibleArea;
        if (!under.Draw(painter, Color))
            DrawUnder(painter, view, Color);
        DrawStill(painter, firstLive..firstOver, view, Color);
        if (!over.Draw(painter, Color))
            DrawStill(painter, firstOver.., view, Color);
    }

    protected override void OnDestroy()
    {
        under?.Dispose();
        over?.Dispose();
    }

    private void DrawUnder(Painter painter, Rect area, Color tint)
    {
        painter.DrawRect(area, SeaColor * tint);
        DrawStill(painter, ..firstLive, area, tint);
    }

    /// <summary>Draws the stamps of a range that lie in an area, and asks for the pictures of those near it.</summary>
    private void DrawStill(Painter painter, Range range, Rect area, Color tint)
    {
        var (approach, pixelsPerUnit) = (painter.ApproachArea, painter.PixelsPerUnit);
        foreach (ref readonly var placed in sprites.AsSpan()[range])
        {
            var drawnScale = pixelsPerUnit / placed.Sprite.PixelsPerUnit;
            if (placed.Reach.Overlaps(area))
            {
                if (!painter.LeavesOutUntilDecoded(placed.Sprite, drawnScale))
                    Draw(painter, placed, tint);
            }
            else if (placed.Reach.Overlaps(approach))
                placed.Sprite.Texture.Prefetch(drawnScale);
        }
    }

    /// <summary>
    /// Whether the pictures of the stamps of a range that lie in an area are decoded for a tile of so many pixels a unit; it asks
    /// for those that are not.
    /// </summary>
    private bool IsReady(Range range, Rect area, float pixelsPerUnit)
    {
        var isReady = true;
        foreach (ref readonly var placed in sprites.AsSpan()[range])
        {
            if (placed.Reach.Overlaps(area))
                isReady &= placed.Sprite.Texture.Prefetch(pixelsPerUnit / placed.Sprite.PixelsPerUnit);
        }
        return isReady;
    }

    private static void Draw(Painter painter, in PlacedSprite placed, Color tint)
    {
        var area = placed.Area;
        if (placed.Motion == TerrainMotion.Surf)
            area = Rect.Around(area.Center, area.Size * (1 + SurfSwell * MathF.Sin(Phase(SurfSpeed, placed.Delay))));
        else if (placed.Motion == TerrainMotion.Ripple)
        {
            var (drift, shown) = MathF.SinCos(Phase(RippleSpeed, placed.Delay));
            area = Rect.Around(area.Center + new Vector2(drift * RippleDrift, 0), area.Size);
            tint = tint.WithAlpha(tint.A * RippleOpacity * (shown + 1) / 2);
        }
        painter.DrawSprite(placed.Sprite, area, tint);
    }

    private static float Phase(float speed, float delay) => (float)((Time.UnscaledElapsed * speed + delay) % Math.Tau);

    /// <summary>
    /// Places the stamps, still ones under the first that moves, those that move, and still ones over the last that moves: the
    /// layers that the tiles keep and the live part between them.
    /// </summary>
    private void LayOut()
    {
        isStale = false;
        // Some 200 sprites draw the stamps of a whole island, each found once.
        var found = new Dictionary<string, Sprite>(ReferenceEqualityComparer.Instance);
        sprites = [.. new TerrainLayout(ground, snowy, jetties, walled).Stamps().Select(stamp => Place(stamp, found))];
        pictures = [.. sprites.Select(placed => placed.Sprite).DistinctBy(sprite => sprite.Texture)];
        static bool Moves(PlacedSprite placed) => placed.Motion != TerrainMotion.Still;
        var lastLive = Array.FindLastIndex(sprites, Moves);
        (firstLive, firstOver) =
            lastLive < 0 ? (sprites.Length, sprites.Length) : (Array.FindIndex(sprites, Moves), lastLive + 1);
        under?.Invalidate();
        over?.Invalidate();

        // The view's first frame asks for them at its detail; a later lay-out, such as a thaw, asks for them at once.
        if (lastPixelsPerUnit > 0)
            _ = Prefetch(lastPixelsPerUnit);
    }

    private static PlacedSprite Place(TerrainStamp stamp, Dictionary<string, Sprite> found)
    {
        if (!found.TryGetValue(stamp.Sprite, out var sprite))
            found[stamp.Sprite] = sprite = Assets.Load<Sprite>(stamp.Sprite);
        var cell = stamp.Cell;
        var position = FirstCell + HalfCell * new Vector2(cell.X - cell.Y, -cell.X - cell.Y);

        // Waves roll along the coast, so neighbours are nearly in step; ripples each keep their own time.
        var delay = stamp.Motion == TerrainMotion.Surf ? cell.X * 0.5f + cell.Y * 0.3f : cell.X * cell.Y * 2.4f;
        return new(sprite, new Rect(sprite.Bounds.Min + position, sprite.Bounds.Max + position), stamp.Motion, delay);
    }

    private readonly record struct PlacedSprite(Sprite Sprite, Rect Area, TerrainMotion Motion, float Delay)
    {
        /// <summary>All that the sprite covers as it moves.</summary>
        public Rect Reach { get; } = Area.Grown(RippleDrift);
    }
}
