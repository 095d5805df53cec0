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
        var habit = OneOf(Sight.HasBoard() ? habits : indoorHabits);

        // The move is noted first, so that one which ends in a fault is in the list too.
        Moves.Add(habit.Method.Name);
        Moves[^1] = habit();
        game.Wait(dice.Next(LongestPauseFrames) * Playthrough.FrameSeconds);
    }

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    private Vector2 AnyPoint() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    private UIPiece? AnyPiece() =>
        game.Board.GetAllPieces().FindAll(piece => piece.IsOnOpenCell) is [_, ..] open ? OneOf(open) : null;

    private Cell AnyPieceCell() => AnyPiece()?.AttachGrass is { } cell ? Cell.Of(cell) : Cell.Meadow;

    /// <summary>Where a cell is on screen. A player pans only when the board is theirs, and only to what is out of sight.</summary>
    private Vector2 Aim(Cell cell)
    {
        if (!Sight.ScreenRect.Contains(game.PointOn(cell)) && Sight.IsBoardInReach())
            game.LookAt(cell);
        return Vector2.Clamp(game.PointOn(cell), Vector2.Zero, Screen.Size);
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
        return Click(Aim(cell), times, $"{game.PieceAt(cell)?.obid} on {cell}");
    }

    private string ClickAnywhere() => Click(AnyPoint(), 1, "anywhere");

    private string DragToTwin()
    {
        if (Sight.IsPanelOpen() || AnyPiece() is not { AttachGrass: { } from } piece)
            return ClickControl(times: 1);

        var twin = Cell.Of(OneOf(game.Board.GetAllGrassesByObid(piece.obid)));
        var target = dice.Next(2) == 0 ? game.PointOn(twin) : game.PointOn(twin) + (AnyPoint() - Screen.Size / 2) / 8;
        var start = game.PointOn(Cell.Of(from));
        var aimed = Aim(Cell.Of(from));
        game.Drag(aimed, Vector2.Clamp(target + aimed - start, Vector2.Zero, Screen.Size));
        return $"drag {piece.obid} from {Cell.Of(from)} toward {twin}";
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
        GuideManager.Instance.IsGuideFinished() ? DragToTwin() : $"follow {new TutorialPlayer(game).Move()}";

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
        game.KillAndRestart(OneOf(Absences), whileDown: () => lost = LostOf(saved));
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
