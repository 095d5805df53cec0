namespace Bramblewood.Dev;

/// <summary>A player without a plan or patience, whose aim is mostly at things that answer.</summary>
public sealed class Monkey
{
    private const int LongestPauseFrames = 12;
    private const int IndoorClickWeight = 30;

    private static readonly Vector2[] WindowSizes =
    [
        new(1280, 720),
        new(1024, 768),
        new(1920, 1080),
        new(1680, 720),
        new(800, 600),
    ];
    private static readonly int[] Absences = [0, 1, 29, 90, 600, 3600, 5 * 3600, 26 * 3600, 8 * 24 * 3600, -5, -3600, -26 * 3600];

    private readonly Playthrough game;
    private readonly Random dice;

    /// <summary>Each habit as many times as its weight.</summary>
    private readonly Func<string>[] habits;
    private readonly Func<string>[] indoorHabits;

    public Monkey(Playthrough game, int seed)
    {
        this.game = game;
        dice = new Random(seed);
        (int Weight, Func<string> Habit)[] weighted =
        [
            (260, () => ClickControl(times: 1)),
            (60, () => ClickControl(times: 2)),
            (170, () => ClickPiece(times: 1)),
            (60, () => ClickPiece(times: 2)),
            (130, DragToTwin),
            (60, DragAnywhere),
            (80, FollowTutorial),
            (50, ClickAnywhere),
            (30, DragControl),
            (20, Swipe),
            (10, HoldPiece),
            (20, TurnWheel),
            (10, PressEscape),
            (20, Idle),
            (6, Resize),
            (20, GoAway),
            (8, GoAwayInMidDrag),
            (2, Restart),
            (2, Kill),
            (40, TravelToTheIsland),
        ];
        habits = [.. weighted.SelectMany(entry => Enumerable.Repeat(entry.Habit, entry.Weight))];
        indoorHabits =
        [
            .. Enumerable.Repeat(() => ClickControl(dice.Next(1, 3)), IndoorClickWeight),
            ClickAnywhere,
            Swipe,
            TurnWheel,
            PressEscape,
            Resize,
            GoAway,
            Kill,
        ];
    }

    public List<string> Moves { get; } = [];

    public void Act()
    {
        var habit = OneOf(Sight.HasBoard() || game.IsOnIsland ? habits : indoorHabits);

        // The move is noted first, so that one which ends in a fault is in the list too.
        Moves.Add(habit.Method.Name);
        Moves[^1] = habit();
        game.Wait(dice.Next(LongestPauseFrames) * Playthrough.FrameSeconds);
    }

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    private Vector2 AnyPoint() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    private UIPiece? AnyPiece() =>
        game.Board.GetAllPieces().FindAll(piece => piece.IsOnOpenCell) is [_, ..] open ? OneOf(open) : null;

    /// <summary>A piece of the event island that stands, on its open ground.</summary>
    private static List<Event.Piece> IslandPieces() =>
        [.. LandManager.Instance.Cells.Pieces.Where(piece => piece.AttachTileData is { IsOpen: true })];

    private static Cell CellOf(Event.TileData tile) => new(tile.x, tile.y);

    /// <summary>A cell with a piece on it, of the island that stands: home's, or the event island's.</summary>
    private Cell AnyPieceCell()
    {
        if (!game.IsOnIsland)
            return AnyPiece()?.AttachGrass is { } cell ? Cell.Of(cell) : Cell.Meadow;

        return IslandPieces() is [_, ..] pieces && OneOf(pieces).AttachTileData is { } tile
            ? CellOf(tile)
            : CellOf(OneOf(LandManager.Instance.tileDataList));
    }

    private Vector2 PointOn(Cell cell) => game.IsOnIsland ? game.PointOnIsland(cell) : game.PointOn(cell);

    private string? ObidAt(Cell cell) => game.IsOnIsland ? game.IslandPieceAt(cell)?.obid : game.PieceAt(cell)?.obid;

    /// <summary>Where a cell is on screen. A player pans only when the board is theirs, and only to what is out of sight.</summary>
    private Vector2 Aim(Cell cell)
    {
        if (!Sight.ScreenRect.Contains(PointOn(cell)))
        {
            if (game.IsOnIsland && Sight.IsIslandInReach())
                game.LookAtIsland(cell, game.Island.GameCamera.Size);
            else if (!game.IsOnIsland && Sight.IsBoardInReach())
                game.LookAt(cell);
        }
        return Vector2.Clamp(PointOn(cell), Vector2.Zero, Screen.Size);
    }

    private string Click(Vector2 point, int times, string what)
    {
        Moves[^1] = $"click {what} x{times}";
        for (var click = 0; click < times; click++)
            game.Tap(point);
        return Moves[^1];
    }

    private string ClickControl(int times) =>
        AnyControl() is var (control, point) ? Click(point, times, control.Path) : ClickAnywhere();

    private (Node Control, Vector2 Point)? AnyControl()
    {
        var controls = Sight.Controls().ToArray();
        dice.Shuffle(controls);
        foreach (var control in controls)
        {
            if (Sight.ClickablePoint(control) is { } point)
                return (control, point);
        }
        return null;
    }

    private string ClickPiece(int times)
    {
        if (Sight.IsPanelOpen())
            return ClickControl(times);

        var cell = AnyPieceCell();
        return Click(Aim(cell), times, $"{ObidAt(cell)} on {cell}");
    }

    private string ClickAnywhere() => Click(AnyPoint(), 1, "anywhere");

    private string DragToTwin()
    {
        if (Sight.IsPanelOpen())
            return ClickControl(times: 1);
        if (game.IsOnIsland)
            return DragToIslandTwin();
        if (AnyPiece() is not { AttachGrass: { } from } piece)
            return ClickControl(times: 1);

        var twin = Cell.Of(OneOf(game.Board.GetAllGrassesByObid(piece.obid)));
        return DragToward(Cell.Of(from), twin, piece.obid);
    }

    private string DragToIslandTwin()
    {
        if (IslandPieces() is not [_, ..] pieces || OneOf(pieces) is not { AttachTileData: { } from } piece)
            return ClickControl(times: 1);

        var twins = pieces.Where(other => other.obid == piece.obid && other.AttachTileData is not null).ToList();
        return DragToward(CellOf(from), CellOf(OneOf(twins).AttachTileData!), piece.obid);
    }

    /// <summary>Drags a piece onto another cell, or near it, as a careless hand does.</summary>
    private string DragToward(Cell from, Cell to, string obid)
    {
        var target = dice.Next(2) == 0 ? PointOn(to) : PointOn(to) + (AnyPoint() - Screen.Size / 2) / 8;
        var start = PointOn(from);
        var aimed = Aim(from);
        game.Drag(aimed, Vector2.Clamp(target + aimed - start, Vector2.Zero, Screen.Size));
        return $"drag {obid} from {from} toward {to}";
    }

    private string DragAnywhere()
    {
        var cell = AnyPieceCell();
        game.Drag(Aim(cell), AnyPoint());
        return $"drag from {cell}";
    }

    /// <summary>This is how the shovel is used, a ship moved and a list scrolled.</summary>
    private string DragControl()
    {
        if (AnyControl() is not var (control, point))
            return Swipe();

        return Did($"drag {control.Path}", game.Drag(point, Sight.IsPanelOpen() ? AnyPoint() : Aim(AnyPieceCell())));
    }

    private string FollowTutorial() =>
        GuideManager.Instance.IsGuideFinished() || game.IsOnIsland ? DragToTwin() : $"follow {new TutorialPlayer(game).Move()}";

    /// <summary>
    /// A player who has an island to go to goes back to it by the portal, as often as anything else takes them home: so a monkey
    /// that begins on an island plays mostly there.
    /// </summary>
    private string TravelToTheIsland()
    {
        if (
            game.IsOnIsland
            || Playthrough.IslandRush is not { isActivityIn: true, delayPrepareTime: <= 0 }
            || !game.CanClick("TravelBtn")
        )
            return ClickControl(times: 1);

        game.Click("TravelBtn").Wait(1);
        var portal = Scenes.FindAll<UILandPortalLogic>().FirstOrDefault(panel => !panel.UIIsClose());
        // An offer may have opened over the portal in the meantime, and its Go is then out of reach.
        if (portal?.m_Box.Children.ElementAtOrDefault(1)?.Child("GoBtn") is not { IsActiveInTree: true } go || !game.CanClick(go))
            return "travel to the island, stopped short";
        game.Click(go);
        return "travel to the island";
    }

    private string Swipe() => Did("swipe", game.Drag(AnyPoint(), AnyPoint()));

    private string HoldPiece() => Did("hold", game.Hold(Aim(AnyPieceCell()), 2 * dice.NextSingle()));

    private string TurnWheel() => Did("wheel", game.Wheel(dice.Next(-5, 6), AnyPoint()));

    private string PressEscape() => Did("escape", game.PressKey(Key.Escape));

    private string Idle() => Did("idle", game.Wait(dice.Next(1, 6)));

    private string Resize() => Did("resize", game.Resize(OneOf(WindowSizes)));

    private string GoAway()
    {
        var seconds = OneOf(Absences);
        return Did($"away {seconds} s", game.Skip(seconds));
    }

    private string GoAwayInMidDrag() =>
        Did("away in mid drag", game.Press(Aim(AnyPieceCell())).MoveTo(AnyPoint()).Skip(OneOf(Absences)).Release());

    private string Restart() => Did("restart", game.Restart(OneOf(Absences)));

    /// <summary>What a frame saves is on disk at its end, so a kill between frames may take nothing that was saved with it.</summary>
    private string Kill()
    {
        var saved = Store.Keys.ToDictionary(key => key, key => Store.GetString(key));
        string? lost = null;
        // The island's files are written by workers: waiting for them keeps a seed's run the same however busy the machine, so
        // that a fault comes again at its input. What the island's record had not yet handed them is lost all the same.
        game.AwaitIslandWrites().KillAndRestart(OneOf(Absences), whileDown: () => lost = LostOf(saved));
        return lost is null ? "kill" : throw new FaultException($"The kill lost what had been saved: {lost}.");
    }

    private string? LostOf(Dictionary<string, string> saved)
    {
        var left = SavedBoard.Entries(game.DataFolder, isGameRunning: false) ?? [];
        return
            saved.Where(entry => left.GetValueOrDefault(entry.Key) != entry.Value).Select(entry => entry.Key).ToList()
                is [_, ..] keys
            ? string.Join(", ", keys)
            : null;
    }

    private static string Did(string what, Playthrough _) => what;
}
