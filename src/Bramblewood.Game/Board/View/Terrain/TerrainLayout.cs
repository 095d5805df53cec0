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

/// <summary>
/// Chooses the repeated sprites that draw a set of ground cells, from the sea up to the flowers. A crowded island takes some 30,000
/// stamps, and is laid out again whenever its snow changes, as every return home sets it: so the cells are looked up in a grid of
/// their own, and each sprite's name is made once.
/// </summary>
public sealed class TerrainLayout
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

    /// <summary>What may cover a cell of land, as its sprites name it; a corner's lawn is one of the first two.</summary>
    private enum Surface
    {
        Grass,
        Snow,
        Moss,
        Sand,
    }

    private static readonly Surface[] Lawns = [Surface.Grass, Surface.Snow];

    // The sprites' names by the numbers that choose them, made once: by variant, by tile number and variant or parity.
    private static readonly string[] Ripples = Names(RippleVariants, variant => $"sea_ripple_{variant}");
    private static readonly string[][] Shores =
    [
        .. ShoreBands.Select(band => Names(ShoreVariants, variant => $"{band.Sprite}_{variant}")),
    ];
    private static readonly string[][] CliffNames =
    [
        .. Lawns.Select(lawn =>
            Names((AllLand + 1) * CliffVariants, at => $"cliff_{Name(lawn)}_{at / CliffVariants}_{at % CliffVariants}")
        ),
    ];
    private static readonly string[][] Fringes =
    [
        .. Lawns.Select(lawn => Names(AllLand + 1, land => $"fringe_{Name(lawn)}_{land}")),
    ];
    private static readonly string[][] TurfNames =
    [
        .. Enum.GetValues<Surface>().Select(surface => Names((AllLand + 1) * 2, at => $"turf_{Name(surface)}_{at / 2}_{at % 2}")),
    ];
    private static readonly string[][] Covers =
    [
        .. Enum.GetValues<Surface>().Select(surface => Names(CoverVariants, variant => $"cover_{Name(surface)}_{variant}")),
    ];
    private static readonly string[][] JettyNames =
    [
        Names(JettyVariants, variant => $"jetty_x_{variant}"),
        Names(JettyVariants, variant => $"jetty_y_{variant}"),
    ];
    private static readonly string[] TrailStones = Names(TrailVariants, variant => $"trail_stone_{variant}");
    private static readonly string[] TrailsAlongX = Names(TrailVariants, variant => $"trail_x_{variant}");
    private static readonly string[] TrailsAlongY = Names(TrailVariants, variant => $"trail_y_{variant}");

    private readonly bool walled;
    private readonly (int X, int Y)[] cells;
    private readonly HashSet<(int X, int Y)> jettySet;
    private readonly (int X, int Y)[] jetties;

    /// <summary>Every corner that touches land, named after the cell behind it.</summary>
    private readonly (int X, int Y)[] corners;

    // Every cell from one before the land's first row and column to one beyond its last, by rows: the land's and the snow's.
    private readonly (int X, int Y) gridStart;
    private readonly int gridWidth,
        gridHeight;
    private readonly Cell[] grid;

    private List<TerrainStamp>? stamps;

    public TerrainLayout(
        IReadOnlyDictionary<(int X, int Y), Define.GrassType> ground,
        IReadOnlySet<(int X, int Y)> snowy,
        IReadOnlySet<(int X, int Y)>? jettyCells = null,
        bool walled = false
    )
    {
        this.walled = walled;
        cells = BackToFront(ground.Keys);
        jettySet = jettyCells is null ? [] : [.. jettyCells];
        jetties = BackToFront(jettySet);
        if (cells.Length == 0)
        {
            (corners, grid) = ([], []);
            return;
        }

        var (left, top) = (cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        gridStart = (left - 1, top - 1);
        (gridWidth, gridHeight) = (cells.Max(cell => cell.X) - left + 3, cells.Max(cell => cell.Y) - top + 3);
        grid = new Cell[gridWidth * gridHeight];
        var touched = new HashSet<(int X, int Y)>();
        foreach (var cell in cells)
        {
            var kind = ground[cell];
            var isSnowy = snowy.Contains(cell);
            grid[IndexOf(cell)] = new(true, isSnowy, kind == Define.GrassType.CLAY && !isSnowy, SurfaceOf(kind, isSnowy));
            foreach (var step in RoundCorner)
                touched.Add((cell.X - step.X, cell.Y - step.Y));
        }
        // The snow of a cell of sea still whitens the lawn of its corners.
        foreach (var cell in snowy)
        {
            if (IsInGrid(cell) && !grid[IndexOf(cell)].IsLand)
                grid[IndexOf(cell)] = grid[IndexOf(cell)] with { IsSnowy = true };
        }
        corners = BackToFront(touched);
    }

    /// <summary>The stamps in drawing order. The same ground always gives the same picture.</summary>
    public IReadOnlyList<TerrainStamp> Stamps()
    {
        if (stamps is not null)
            return stamps;
        stamps = [];
        if (cells.Length == 0)
            return stamps;
        Sea();
        Shore();
        Cliffs();
        Jetties();
        Turf();
        Cover();
        Trails();
        stamps.AddRange(Walls());
        return stamps;
    }

    private void Add(string sprite, Vector2 cell, TerrainMotion motion = TerrainMotion.Still) =>
        stamps!.Add(new(sprite, cell, motion));

    private void Sea()
    {
        // The land's rows and columns, widened by the open sea on either side.
        var (left, top) = (gridStart.X + 1 - OpenSea, gridStart.Y + 1 - OpenSea);
        var (right, bottom) = (gridStart.X + gridWidth - 2 + OpenSea, gridStart.Y + gridHeight - 2 + OpenSea);
        for (var x = left; x < right; x++)
        {
            for (var y = top; y < bottom; y++)
            {
                if (!IsLand((x, y)) && Pick((x, y), 23) == 0)
                    Add("sea_deep", Centre((x, y)));
            }
        }
        foreach (var cell in cells)
        {
            if (IsCoastal(cell) && (cell.X - cell.Y) % 3 == 0)
                Add("sea_shallows", Centre(cell) + new Vector2(0.4f));
        }
        for (var x = left; x < right; x++)
        {
            for (var y = top; y < bottom; y++)
            {
                var cell = (x, y);
                if (!IsLand(cell) && Pick(cell, 2) == 0)
                    Add(
                        Ripples[Pick(cell, RippleVariants)],
                        Centre(cell) + new Vector2(Pick(cell, 7), Pick(cell, 11)) / 16,
                        TerrainMotion.Ripple
                    );
            }
        }
    }

    private void Shore()
    {
        var spots = new List<((int X, int Y) Cell, Vector2 At)>();
        foreach (var cell in cells)
        {
            if (IsCoastal(cell))
                spots.Add((cell, Centre(cell)));
        }
        AddBays(spots);
        for (var band = 0; band < ShoreBands.Length; band++)
        {
            foreach (var (cell, at) in spots)
                Add(Shores[band][Pick(cell, ShoreVariants)], at, ShoreBands[band].Motion);
        }
    }

    /// <summary>Extra beach in each inner corner, which would otherwise end in a sharp notch.</summary>
    private void AddBays(List<((int X, int Y) Cell, Vector2 At)> spots)
    {
        foreach (var corner in corners)
        {
            var (water, count) = ((X: 0, Y: 0), 0);
            foreach (var step in RoundCorner)
            {
                var cell = (corner.X + step.X, corner.Y + step.Y);
                if (!IsLand(cell))
                    (water, count) = (cell, count + 1);
            }
            if (count == 1)
                spots.Add((corner, Point(corner) + (Point(corner) - Centre(water)) * 2 * BayInset));
        }
    }

    private void Cliffs()
    {
        foreach (var corner in corners)
        {
            if (LandNumber(corner) is not AllLand and var land)
                Add(CliffNames[(int)Lawn(corner)][land * CliffVariants + Pick(corner, CliffVariants)], Point(corner));
        }
        foreach (var corner in corners)
        {
            if (LandNumber(corner) is not AllLand and var land)
                Add(Fringes[(int)Lawn(corner)][land], Point(corner));
        }
    }

    /// <summary>
    /// The planks of each jetty cell, laid along the jetty, or along the shore it leaves where it is one cell long. The turf of the
    /// land behind a jetty covers its root; a jetty in front of the land reaches over the cliff.
    /// </summary>
    private void Jetties()
    {
        foreach (var cell in jetties)
        {
            var runsAlongX = IsJettyOrLand((cell.X - 1, cell.Y)) || IsJettyOrLand((cell.X + 1, cell.Y));
            Add(JettyNames[runsAlongX ? 0 : 1][Pick(cell, JettyVariants)], Centre(cell));
        }
    }

    private bool IsJettyOrLand((int X, int Y) cell) => IsLand(cell) || jettySet.Contains(cell);

    /// <summary>The lawn of every corner of land, and over it the patches of moss and of sand.</summary>
    private void Turf()
    {
        foreach (var corner in corners)
            AddTile(corner, Lawn(corner), LandNumber(corner));
        foreach (var surface in (Surface[])[Surface.Moss, Surface.Sand])
        {
            foreach (var corner in corners)
                AddTile(corner, surface, SurfaceNumber(corner, surface));
        }
    }

    private void AddTile((int X, int Y) corner, Surface surface, int number)
    {
        if (number > 0)
            Add(TurfNames[(int)surface][number * 2 + Parity(corner)], Point(corner));
    }

    private void Cover()
    {
        foreach (var cell in cells)
        {
            if (At(cell).Surface == Surface.Grass && !IsCoastal(cell) && Pick(cell, 7) == 0)
                Add("cover_sunlight", Centre(cell));
        }
        foreach (var cell in cells)
        {
            if (!At(cell).IsTrail)
                Add(Covers[(int)At(cell).Surface][Pick(cell, CoverVariants)], Centre(cell));
        }
    }

    private void Trails()
    {
        foreach (var cell in cells)
        {
            if (!IsTrail(cell))
                continue;
            var variant = Pick(cell, TrailVariants);
            Add(TrailStones[variant], Centre(cell));
            if (IsTrail((cell.X + 1, cell.Y)))
                Add(TrailsAlongX[variant], Centre(cell));
            if (IsTrail((cell.X, cell.Y + 1)))
                Add(TrailsAlongY[variant], Centre(cell));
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
            cell.X >= left && cell.X <= right && cell.Y >= top && cell.Y <= bottom && !IsLand(cell) && !jettySet.Contains(cell);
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

    /// <summary>What the grid keeps of a cell: the sea, unless it is land, and whether it lies under snow.</summary>
    private readonly record struct Cell(bool IsLand, bool IsSnowy, bool IsTrail, Surface Surface);

    private bool IsInGrid((int X, int Y) cell) =>
        (uint)(cell.X - gridStart.X) < (uint)gridWidth && (uint)(cell.Y - gridStart.Y) < (uint)gridHeight;

    private int IndexOf((int X, int Y) cell) => (cell.Y - gridStart.Y) * gridWidth + cell.X - gridStart.X;

    /// <summary>A cell of the grid, or the open sea beyond it.</summary>
    private Cell At((int X, int Y) cell) => IsInGrid(cell) ? grid[IndexOf(cell)] : default;

    private bool IsLand((int X, int Y) cell) => At(cell).IsLand;

    private bool IsTrail((int X, int Y) cell) => At(cell).IsTrail;

    private bool IsCoastal((int X, int Y) cell) =>
        !(
            IsLand((cell.X - 1, cell.Y))
            && IsLand((cell.X + 1, cell.Y))
            && IsLand((cell.X, cell.Y - 1))
            && IsLand((cell.X, cell.Y + 1))
        );

    private Surface Lawn((int X, int Y) corner)
    {
        foreach (var step in RoundCorner)
        {
            if (At((corner.X + step.X, corner.Y + step.Y)).IsSnowy)
                return Surface.Snow;
        }
        return Surface.Grass;
    }

    private static Surface SurfaceOf(Define.GrassType kind, bool isSnowy) =>
        kind switch
        {
            _ when isSnowy => Surface.Snow,
            Define.GrassType.SAND => Surface.Sand,
            Define.GrassType.FOLIAGE => Surface.Moss,
            _ => Surface.Grass,
        };

    /// <summary>A tile's number: a bit for each cell round the corner that is land.</summary>
    private int LandNumber((int X, int Y) corner)
    {
        var number = 0;
        for (var bit = 0; bit < RoundCorner.Length; bit++)
        {
            if (IsLand((corner.X + RoundCorner[bit].X, corner.Y + RoundCorner[bit].Y)))
                number |= 1 << bit;
        }
        return number;
    }

    /// <summary>A tile's number for a patch: a bit for each cell round the corner that is land of that surface.</summary>
    private int SurfaceNumber((int X, int Y) corner, Surface surface)
    {
        var number = 0;
        for (var bit = 0; bit < RoundCorner.Length; bit++)
        {
            var cell = At((corner.X + RoundCorner[bit].X, corner.Y + RoundCorner[bit].Y));
            if (cell.IsLand && cell.Surface == surface)
                number |= 1 << bit;
        }
        return number;
    }

    private static string Name(Surface surface) => surface.ToString().ToLowerInvariant();

    private static string[] Names(int count, Func<int, string> name) => [.. Enumerable.Range(0, count).Select(name)];

    private static (int X, int Y)[] BackToFront(IEnumerable<(int X, int Y)> cells) =>
        [.. cells.OrderBy(cell => (cell.X + cell.Y, cell.X))];

    private static Vector2 Centre((int X, int Y) cell) => new(cell.X, cell.Y);

    private static Vector2 Point((int X, int Y) corner) => Centre(corner) + new Vector2(0.5f);

    private static int Parity((int X, int Y) cell) => (cell.X + cell.Y) & 1;

    /// <summary>A choice that looks random but belongs to the cell.</summary>
    private static int Pick((int X, int Y) cell, int choices) =>
        Rng.FirstRange(((long)cell.X << 32) + (cell.Y << 8) + choices, 0, choices);
}
