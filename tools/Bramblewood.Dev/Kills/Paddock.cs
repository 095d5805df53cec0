namespace Bramblewood.Dev;

/// <summary>
/// A patch of the home island with a few pieces that never merge, laid out headless for the real window to open. Where a piece
/// stands is told by its cell's index in the saved board, and where a cell is by its pixel in a 1280 x 720 window.
/// </summary>
public sealed record Paddock(IReadOnlyList<int> Pieces, IReadOnlyList<Paddock.Spot> Spots) : IPaddock
{
    public static readonly Vector2 WindowSize = new(1280, 720);

    /// <summary>Buildings of one chain at different levels: they can stand side by side without merging.</summary>
    private static readonly string[] Kinds = ["A1", "A2", "A3", "A4", "A5", "A6"];

    /// <summary>Clear of the HUD's corners and its bottom row.</summary>
    internal static readonly Rect Clear = new(new Vector2(260, 190), new Vector2(1020, 530));

    /// <summary>A cell that the pieces move between: its index in the saved board, and its middle in window pixels from the top left.</summary>
    public readonly record struct Spot(int Index, Vector2 Pixel);

    /// <summary>
    /// Lays the pieces out in a new game that has skipped the tutorial, and leaves the view on them. Whatever the game shows at a
    /// start is seen to first, so that the real window opens on the board as it was left.
    /// </summary>
    public static Paddock LayOut(string dataFolder, DateTimeOffset now)
    {
        using var game = Playthrough.AfterTutorial(new PlayOptions { DataFolder = dataFolder, Start = now });
        Quieten(game);
        game.LookAt(Cell.Meadow.Offset(4, -1));
        var cells = (
            from y in Enumerable.Range(-2, 3)
            from x in Enumerable.Range(0, 10)
            let cell = Cell.Meadow.Offset(x, y)
            where game.PieceAt(cell) is null && Clear.Contains(game.PointOn(cell))
            select cell
        ).ToList();
        if (cells.Count < 2 * Kinds.Length)
            throw new FaultException($"The meadow has only {cells.Count} free cells in view.");

        foreach (var (kind, cell) in Kinds.Zip(cells))
            game.WithPiece(kind, cell);
        Quieten(game);

        var board = game.Board;
        return new Paddock(
            [.. Kinds.Select(kind => game.PieceAt(cells[Array.IndexOf(Kinds, kind)])!.data.objectIndex)],
            [.. cells.Select(cell => new Spot(board.GetGrassIndexByGrass(game.GrassAt(cell)), FromTop(game.PointOn(cell))))]
        );
    }

    /// <summary>The store commits at the end of every frame, and a move lets go half a second after the mouse.</summary>
    public double RestSeconds => 1.5;

    public double TripSeconds => 0;

    /// <summary>The home island is where a start opens.</summary>
    public string? Reach(RealGame game, Func<bool> isKillDue) => null;

    public void Moved(RealGame game) { }

    /// <summary>Nothing else comes to the meadow by itself.</summary>
    public IReadOnlySet<int> Held(string dataFolder) => new HashSet<int>();

    /// <summary>The pieces are all that moves.</summary>
    public string? Audit(string dataFolder) => null;

    public Dictionary<int, int>? Read(string dataFolder, bool isGameRunning) =>
        SavedBoard.Read(dataFolder, isGameRunning) is { } board
            ? Pieces.ToDictionary(piece => piece, piece => board.pieces.GetValueOrDefault(piece)?.grassIndex ?? -1)
            : null;

    /// <summary>Restarts until a start shows nothing but the board: no story, no panel.</summary>
    private static void Quieten(Playthrough game)
    {
        const int MostStarts = 5;
        const double StorySeconds = 4;
        for (var starts = 0; ; starts++)
        {
            game.Settle().Restart().Wait(StorySeconds);
            if (Sight.IsBoardInReach() && !game.IsShowing("UIStory"))
                return;
            if (starts == MostStarts)
                throw new FaultException($"Every start shows more than the board: {Sight.Blockage()}.");

            game.ReadStory();
            new Auditor(game).CheckAtRest();
        }
    }

    internal static Vector2 FromTop(Vector2 pixel) => new(pixel.X, WindowSize.Y - pixel.Y);
}
