namespace CorvaneGame;

/// <summary>How a terrain sprite moves.</summary>
public enum TerrainMotion
{
    Still,

    /// <summary>Swells and shrinks with the waves.</summary>
    Surf,

    /// <summary>Drifts a little while it fades in and out.</summary>
    Ripple,
}

/// <summary>One sprite of the terrain, with its pivot at board coordinates that may lie between cells.</summary>
public readonly record struct TerrainStamp(string Sprite, Vector2 Cell, TerrainMotion Motion = TerrainMotion.Still);

/// <summary>Chooses the repeated sprites that draw a set of ground cells, from the sea up to the flowers.</summary>
public sealed class TerrainLayout(
    IReadOnlyDictionary<(int X, int Y), Define.GrassType> ground,
    IReadOnlySet<(int X, int Y)> snowy,
    IReadOnlySet<(int X, int Y)>? jettyCells = null,
    bool walled = false
)
{
    private const int AllLand = 0b1111;
    private const int ShoreVariants = 3,
        CliffVariants = 3,
        RippleVariants = 3,
        CoverVariants = 8,
        TrailVariants = 2,
        JettyVariants = 2,
        WallChoices = 5;

    /// <summary>How many cells of sea beyond the outermost land still ripple.</summary>
    private const int OpenSea = 18;

    /// <summary>How far behind the corner of a bay its filling of beach is centred, in cells.</summary>
    private const float BayInset = 0.14f;

    /// <summary>The four cells round a corner, clockwise from the one behind it. A tile's number has a bit for each.</summary>
    private static readonly (int X, int Y)[] RoundCorner = [(0, 0), (1, 0), (1, 1), (0, 1)];

    /// <summary>The sides of a cell that a wall can stand on, by the step to the cell beyond; the first two are the far sides.</summary>
    private static readonly (string Name, (int X, int Y) Step)[] WallSides =
    [
        ("nw", (-1, 0)),
        ("ne", (0, -1)),
        ("se", (1, 0)),
        ("sw", (0, 1)),
    ];

    private static readonly (string Sprite, TerrainMotion Motion)[] ShoreBands =
    [
        ("shore_lagoon", TerrainMotion.Surf),
        ("shore_foam", TerrainMotion.Surf),
        ("shore_wet", TerrainMotion.Still),
        ("shore_sand", TerrainMotion.Still),
    ];

    private readonly (int X, int Y)[] cells = BackToFront(ground.Keys);
    private readonly (int X, int Y)[] jetties = BackToFront(jettyCells ?? new HashSet<(int X, int Y)>());

    /// <summary>Every corner that touches land, named after the cell behind it.</summary>
    private readonly (int X, int Y)[] corners = BackToFront(
        ground.Keys.SelectMany(cell => RoundCorner.Select(step => (cell.X - step.X, cell.Y - step.Y))).Distinct()
    );

    /// <summary>The stamps in drawing order. The same ground always gives the same picture.</summary>
    public IEnumerable<TerrainStamp> Stamps() =>
        cells.Length == 0
            ? []
            : [.. Sea(), .. Shore(), .. Cliffs(), .. Jetties(), .. Turf(), .. Cover(), .. Trails(), .. Walls()];

    private IEnumerable<TerrainStamp> Sea()
    {
        var rows = Widened([.. cells.Select(cell => cell.Y)]);
        var water = Widened([.. cells.Select(cell => cell.X)])
            .SelectMany(x => rows.Select(y => (X: x, Y: y)))
            .Except(cells)
            .ToList();
        foreach (var cell in water.Where(cell => Pick(cell, 23) == 0))
            yield return new("sea_deep", Centre(cell));
        foreach (var cell in cells.Where(cell => IsCoastal(cell) && (cell.X - cell.Y) % 3 == 0))
            yield return new("sea_shallows", Centre(cell) + new Vector2(0.4f));
        foreach (var cell in water.Where(cell => Pick(cell, 2) == 0))
            yield return new(
                $"sea_ripple_{Pick(cell, RippleVariants)}",
                Centre(cell) + new Vector2(Pick(cell, 7), Pick(cell, 11)) / 16,
                TerrainMotion.Ripple
            );
    }

    private IEnumerable<TerrainStamp> Shore()
    {
        var spots = cells.Where(IsCoastal).Select(cell => (Cell: cell, At: Centre(cell))).Concat(Bays()).ToList();
        return from band in ShoreBands
            from spot in spots
            select new TerrainStamp($"{band.Sprite}_{Pick(spot.Cell, ShoreVariants)}", spot.At, band.Motion);
    }

    /// <summary>Extra beach in each inner corner, which would otherwise end in a sharp notch.</summary>
    private IEnumerable<((int X, int Y) Cell, Vector2 At)> Bays() =>
        from corner in corners
        let water = CellsAt(corner).Where(cell => !IsLand(cell)).ToList()
        where water.Count == 1
        select (corner, Point(corner) + (Point(corner) - Centre(water[0])) * 2 * BayInset);

    private IEnumerable<TerrainStamp> Cliffs()
    {
        var edges = corners
            .Select(corner => (Corner: corner, Land: TileNumber(corner, IsLand)))
            .Where(edge => edge.Land != AllLand)
            .ToList();
        foreach (var (corner, land) in edges)
            yield return new($"cliff_{Lawn(corner)}_{land}_{Pick(corner, CliffVariants)}", Point(corner));
        foreach (var (corner, land) in edges)
            yield return new($"fringe_{Lawn(corner)}_{land}", Point(corner));
    }

    /// <summary>
    /// The planks of each jetty cell, laid along the jetty, or along the shore it leaves where it is one cell long. The turf of the
    /// land behind a jetty covers its root; a jetty in front of the land reaches over the cliff.
    /// </summary>
    private IEnumerable<TerrainStamp> Jetties() =>
        from cell in jetties
        let runsAlongX = IsJettyOrLand((cell.X - 1, cell.Y)) || IsJettyOrLand((cell.X + 1, cell.Y))
        select new TerrainStamp($"jetty_{(runsAlongX ? "x" : "y")}_{Pick(cell, JettyVariants)}", Centre(cell));

    private bool IsJettyOrLand((int X, int Y) cell) => IsLand(cell) || jetties.Contains(cell);

    private IEnumerable<TerrainStamp> Turf() =>
        [.. corners.SelectMany(corner => Tile(corner, Lawn(corner), IsLand)), .. Patches("moss"), .. Patches("sand")];

    private IEnumerable<TerrainStamp> Patches(string surface) =>
        corners.SelectMany(corner => Tile(corner, surface, cell => IsLand(cell) && Surface(cell) == surface));

    private static IEnumerable<TerrainStamp> Tile((int X, int Y) corner, string surface, Func<(int X, int Y), bool> covers) =>
        TileNumber(corner, covers) is > 0 and var number ? [new($"turf_{surface}_{number}_{Parity(corner)}", Point(corner))] : [];

    private IEnumerable<TerrainStamp> Cover()
    {
        foreach (var cell in cells.Where(cell => Surface(cell) == "grass" && !IsCoastal(cell) && Pick(cell, 7) == 0))
            yield return new("cover_sunlight", Centre(cell));
        foreach (var cell in cells.Where(cell => !IsTrail(cell)))
            yield return new($"cover_{Surface(cell)}_{Pick(cell, CoverVariants)}", Centre(cell));
    }

    private IEnumerable<TerrainStamp> Trails()
    {
        foreach (var cell in cells.Where(IsTrail))
        {
            var variant = Pick(cell, TrailVariants);
            yield return new($"trail_stone_{variant}", Centre(cell));
            if (IsTrail((cell.X + 1, cell.Y)))
                yield return new($"trail_x_{variant}", Centre(cell));
            if (IsTrail((cell.X, cell.Y + 1)))
                yield return new($"trail_y_{variant}", Centre(cell));
        }
    }

    /// <summary>
    /// The wall of a walled island: a stretch on every side of a cell that looks out on the open sea (a pond within the land keeps
    /// its open bank, and a jetty its root), a gate where a walk leaves the land, and a pier wherever the wall turns. A stretch on
    /// a far side stands tall unless it would hide the land behind it; the near sides are low. The stretches go back to front,
    /// and the piers, which stand out from every stretch that meets them, over them.
    /// </summary>
    private IEnumerable<TerrainStamp> Walls()
    {
        if (!walled)
            return [];
        var sea = OpenWater();
        var stretches = (
            from cell in cells
            from side in WallSides
            where sea.Contains((cell.X + side.Step.X, cell.Y + side.Step.Y))
            select (Cell: cell, Side: side)
        ).ToList();
        var turns = stretches
            .SelectMany(stretch => EndsOf(stretch.Cell, stretch.Side.Step).Select(end => (End: end, stretch.Side, stretch.Cell)))
            .GroupBy(end => end.End)
            .Where(ends => ends.Select(end => end.Side.Step.X == 0).Distinct().Count() == 2)
            .OrderBy(ends => (ends.Key.X + ends.Key.Y, ends.Key.X));
        return
        [
            .. stretches
                .OrderBy(stretch =>
                    (stretch.Cell.X * 2 + stretch.Side.Step.X + stretch.Cell.Y * 2 + stretch.Side.Step.Y, stretch.Cell.X)
                )
                .Select(stretch => new TerrainStamp(
                    LeavesBy(stretch.Cell, stretch.Side.Step)
                        ? $"wall_gate_{stretch.Side.Name}"
                        : $"wall_{stretch.Side.Name}_{(IsTall(stretch.Cell, stretch.Side.Step) ? "tall" : "low")}_"
                            + WallVariant(stretch.Cell, stretch.Side.Step),
                    Centre(stretch.Cell) + new Vector2(stretch.Side.Step.X, stretch.Side.Step.Y) / 2
                )),
            .. turns.Select(ends => new TerrainStamp(
                ends.Any(end => IsTall(end.Cell, end.Side.Step)) ? "wall_pier_tall" : "wall_pier_low",
                new Vector2(ends.Key.X, ends.Key.Y)
            )),
        ];
    }

    /// <summary>Whether a walk runs out through this side of a cell: it comes to the cell from the other side.</summary>
    private bool LeavesBy((int X, int Y) cell, (int X, int Y) step) =>
        IsTrail(cell) && IsTrail((cell.X - step.X, cell.Y - step.Y));

    /// <summary>Most stretches are bare brick; one in five has ivy over it, and one a rambling rose.</summary>
    private static int WallVariant((int X, int Y) cell, (int X, int Y) step) =>
        Pick((cell.X * 2 + step.X, cell.Y * 2 + step.Y), WallChoices) switch
        {
            3 => 1,
            4 => 2,
            _ => 0,
        };

    /// <summary>A wall on a far side rises over the cell diagonally behind its own, which must be sea for it to stand tall.</summary>
    private bool IsTall((int X, int Y) cell, (int X, int Y) step) =>
        (step.X < 0 || step.Y < 0) && !IsLand((cell.X - 1, cell.Y - 1));

    /// <summary>The two corners of a cell's side, as points of the board.</summary>
    private static (float X, float Y)[] EndsOf((int X, int Y) cell, (int X, int Y) step) =>
        step.X != 0
            ? [(cell.X + step.X / 2f, cell.Y - 0.5f), (cell.X + step.X / 2f, cell.Y + 0.5f)]
            : [(cell.X - 0.5f, cell.Y + step.Y / 2f), (cell.X + 0.5f, cell.Y + step.Y / 2f)];

    /// <summary>The water joined to the sea beyond the land, as opposed to a pond within it; a jetty's cells are not water.</summary>
    private HashSet<(int X, int Y)> OpenWater()
    {
        var (left, right) = (cells.Min(cell => cell.X) - 1, cells.Max(cell => cell.X) + 1);
        var (top, bottom) = (cells.Min(cell => cell.Y) - 1, cells.Max(cell => cell.Y) + 1);
        bool IsWater((int X, int Y) cell) =>
            cell.X >= left && cell.X <= right && cell.Y >= top && cell.Y <= bottom && !IsLand(cell) && !jetties.Contains(cell);
        var water = new HashSet<(int X, int Y)>();
        var reached = new Queue<(int X, int Y)>([(left, top)]);
        while (reached.TryDequeue(out var cell))
        {
            if (!IsWater(cell) || !water.Add(cell))
                continue;
            foreach (var (_, step) in WallSides)
                reached.Enqueue((cell.X + step.X, cell.Y + step.Y));
        }
        return water;
    }

    private bool IsLand((int X, int Y) cell) => ground.ContainsKey(cell);

    private bool IsTrail((int X, int Y) cell) =>
        ground.TryGetValue(cell, out var kind) && kind == Define.GrassType.CLAY && !snowy.Contains(cell);

    private bool IsCoastal((int X, int Y) cell) =>
        !(
            IsLand((cell.X - 1, cell.Y))
            && IsLand((cell.X + 1, cell.Y))
            && IsLand((cell.X, cell.Y - 1))
            && IsLand((cell.X, cell.Y + 1))
        );

    private string Lawn((int X, int Y) corner) => CellsAt(corner).Any(snowy.Contains) ? "snow" : "grass";

    private string Surface((int X, int Y) cell) =>
        ground[cell] switch
        {
            _ when snowy.Contains(cell) => "snow",
            Define.GrassType.SAND => "sand",
            Define.GrassType.FOLIAGE => "moss",
            _ => "grass",
        };

    private static IEnumerable<(int X, int Y)> CellsAt((int X, int Y) corner) =>
        RoundCorner.Select(step => (corner.X + step.X, corner.Y + step.Y));

    private static int TileNumber((int X, int Y) corner, Func<(int X, int Y), bool> covers) =>
        CellsAt(corner).Select((cell, bit) => covers(cell) ? 1 << bit : 0).Sum();

    private static (int X, int Y)[] BackToFront(IEnumerable<(int X, int Y)> cells) =>
        [.. cells.OrderBy(cell => (cell.X + cell.Y, cell.X))];

    private static IEnumerable<int> Widened(int[] land) =>
        Enumerable.Range(land.Min() - OpenSea, land.Max() - land.Min() + 2 * OpenSea);

    private static Vector2 Centre((int X, int Y) cell) => new(cell.X, cell.Y);

    private static Vector2 Point((int X, int Y) corner) => Centre(corner) + new Vector2(0.5f);

    private static int Parity((int X, int Y) cell) => (cell.X + cell.Y) & 1;

    /// <summary>A choice that looks random but belongs to the cell.</summary>
    private static int Pick((int X, int Y) cell, int choices) =>
        new Rng(((long)cell.X << 32) + (cell.Y << 8) + choices).Range(0, choices);
}
