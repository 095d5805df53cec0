namespace Bramblewood.Dev;

// The home board: setting pieces out, reading it, and working it with the pointer.
public sealed partial class Playthrough
{
    /// <summary>Time for a dragged piece to reach the pointer.</summary>
    private const float CatchUpSeconds = 0.1f;

    /// <summary>Far enough for a press to become a drag.</summary>
    private static readonly Vector2 Tug = new(2 * Finger.TapDistance, 0);

    public UIMap Board
    {
        get
        {
            Attend();
            return UIControl.Board;
        }
    }

    public UIGrass GrassAt(Cell cell) =>
        Board.GetGrassByTile(MapManager.Instance.GetTileByXY(cell.X, cell.Y, isOriginData: true))
        ?? throw new InvalidOperationException($"Cell {cell} is sea.");

    public UIPiece? PieceAt(Cell cell) => GrassAt(cell).AttachPiece;

    /// <summary>The cells of the pieces of an id that are out of the fog, back to front; a castle or mine counts once.</summary>
    public IReadOnlyList<Cell> CellsOf(string obid) =>
        [.. OpenPieces().Where(entry => entry.Piece.obid == obid).Select(entry => entry.Cell)];

    /// <inheritdoc cref="CellsOf"/>
    public int Count(string obid) => CellsOf(obid).Count;

    /// <summary>A line for each piece that is out of the fog: its cell and its id.</summary>
    public IReadOnlyList<string> BoardState() => [.. OpenPieces().Select(entry => $"{entry.Cell} {entry.Piece.obid}")];

    /// <summary>Puts a new piece on a free cell. A building arrives built, unless told otherwise.</summary>
    public Playthrough WithPiece(string obid, Cell at, bool isBuilt = true)
    {
        var tile = GrassAt(at).tile;
        var state = PieceManager.Instance.CreateData(obid) as BuildablePiece;
        state?.isBuildingActive = isBuilt;
        return PieceManager.Instance.CreatePieceById(obid, tile, moData: state) is null
            ? throw new InvalidOperationException($"No '{obid}' can be put on cell {at}.")
            : this;
    }

    /// <summary>Puts pieces side by side, from a cell toward higher X.</summary>
    public Playthrough WithRowOf(string obid, int count, Cell at)
    {
        for (var i = 0; i < count; i++)
            WithPiece(obid, at.Offset(i));
        return this;
    }

    /// <summary>The first of so many empty cells in a row, from a cell toward higher X.</summary>
    public Cell EmptyRow(int length)
    {
        var cells = Board.FindAllEmptyGrass().Select(Cell.Of).ToList();
        var empty = cells.ToHashSet();
        return
            cells.Where(cell => Enumerable.Range(0, length).All(i => empty.Contains(cell.Offset(i)))).ToList() is [var first, ..]
            ? first
            : throw new InvalidOperationException($"No {length} empty cells lie in a row.");
    }

    /// <summary>
    /// Three like pieces laid in a row, the third dragged onto the other two; where what they made stands. What the pieces bring
    /// up as they arrive, such as a collection's celebration, is read first.
    /// </summary>
    public Cell MergeThree(string obid)
    {
        var row = EmptyRow(3);
        WithRowOf(obid, 3, row).CloseAnnouncements().Drag(row.Offset(2), row.Offset(1));
        return row.Offset(1);
    }

    /// <summary>Centres the view on a cell, in place of the panning that a player would do.</summary>
    public Playthrough LookAt(Cell cell) => LookAt(GrassAt(cell).Node.Position);

    /// <inheritdoc cref="LookAt(Cell)"/>
    public Playthrough LookAt(Vector2 position)
    {
        Board.gameCamera.Node.Position = position;
        DataUser.Instance.SetGameCameraPos(position);
        return this;
    }

    /// <summary>Where the middle of a cell is on screen now.</summary>
    public Vector2 PointOn(Cell cell) => Board.gameCamera.WorldToScreen(GrassAt(cell).Node.Position);

    public Playthrough Press(Cell cell) => LookAt(cell).Press(PointOn(cell));

    public Playthrough Tap(Cell cell) => Press(cell).Release();

    public Playthrough Hold(Cell cell, float seconds) => Press(cell).Wait(seconds).Release();

    public Playthrough Drag(Cell from, Cell to) => PickUp(from).CarryTo(to).Release();

    /// <summary>Presses on a cell and moves just enough to lift its piece.</summary>
    public Playthrough PickUp(Cell cell) => LookAt(cell).PickUp(PointOn(cell));

    /// <inheritdoc cref="PickUp(Cell)"/>
    public Playthrough PickUp(Vector2 point) => Press(point).MoveTo(point + Tug);

    /// <summary>Brings the piece in hand over a cell and keeps hold of it. It is the piece that aims, and it may ride above the pointer.</summary>
    public Playthrough CarryTo(Cell cell) => LookAt(cell).CarryInViewTo(cell);

    /// <summary>Like <see cref="CarryTo"/>, for a cell that is on screen already.</summary>
    public Playthrough CarryInViewTo(Cell cell)
    {
        MoveTo(PointOn(cell) + Tug).Wait(CatchUpSeconds);
        var lift = Board.GetCurrentPiece() is { } piece
            ? Board.gameCamera.WorldToScreen(piece.Node.Position) - Pointer
            : Vector2.Zero;
        return MoveTo(DropPoint(cell) - lift).Wait(CatchUpSeconds);
    }

    /// <summary>
    /// Where a player aims at a cell: its middle, unless a piece drawn in front of it, such as a house before it, stands over that
    /// and would take the drop; then the part of the cell left in sight.
    /// </summary>
    private Vector2 DropPoint(Cell cell)
    {
        Vector2[] offsets = [Vector2.Zero, new(0, 35), new(-65, 0), new(65, 0), new(0, -35)];
        var grass = GrassAt(cell);
        var held = Board.GetCurrentPiece();
        var spot = offsets
            .Select(offset => grass.Node.Position + offset)
            .FirstOrDefault(
                point => Board.GetGrassByPoint(point, isCharacter: true, through: held) == grass,
                grass.Node.Position
            );
        return Board.gameCamera.WorldToScreen(spot);
    }

    private IEnumerable<(Cell Cell, UIPiece Piece)> OpenPieces()
    {
        foreach (var grass in Board.grassList)
        {
            if (!grass.data.IsFogged && grass.AttachPiece is { } piece && piece.AttachGrass == grass)
                yield return (Cell.Of(grass), piece);
        }
    }
}
