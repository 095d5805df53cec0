namespace Bramblewood;

/// <summary>
/// Which piece stands where on a board. A four-cell piece is entered under each of its cells and anchored on one of them; the
/// board says where its cells are, which four a big piece covers, and which cells are neighbours.
/// </summary>
public sealed class BoardCells<TCell, TPiece>(
    Func<int, int, TCell?> cellAt,
    (int X, int Y)[] neighbours,
    (int X, int Y)[] footprint
)
    where TCell : class, IBoardCell
    where TPiece : class, IBoardPiece
{
    /// <summary>The order in which a group of equal pieces is searched outward from a cell.</summary>
    public static readonly (int X, int Y)[] SearchOrder = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    private readonly Dictionary<int, TPiece> pieces = [];
    private readonly Dictionary<TPiece, TCell> anchors = [];

    /// <summary>Every piece, each once.</summary>
    public IEnumerable<TPiece> Pieces => anchors.Keys;

    /// <summary>Each occupied cell's index and its piece; a four-cell piece is listed under each of its cells.</summary>
    public IEnumerable<KeyValuePair<int, TPiece>> Entries => pieces;

    /// <summary>The number of occupied cells.</summary>
    public int Count => pieces.Count;

    public TPiece? PieceAt(TCell? cell) => cell is null ? null : pieces.GetValueOrDefault(cell.Index);

    /// <summary>A piece's own cell, which for a four-cell piece is its anchor.</summary>
    public TCell? AnchorOf(TPiece? piece) => piece is null ? null : anchors.GetValueOrDefault(piece);

    public TCell? CellAt(int x, int y) => cellAt(x, y);

    public List<TCell> Neighbours(TCell cell) => Around(cell, neighbours);

    /// <summary>The cells that a four-cell piece anchored on a cell would cover; fewer than four at the coast.</summary>
    public List<TCell> Footprint(TCell anchor) => Around(anchor, footprint);

    /// <summary>The neighbours of a cell in the order that a merge search takes them.</summary>
    public List<TCell> SearchedAround(TCell cell) => Around(cell, SearchOrder);

    public List<TCell> Around(TCell cell, (int X, int Y)[] offsets)
    {
        List<TCell> around = new(offsets.Length);
        AddAround(cell, offsets, around);
        return around;
    }

    /// <summary>Adds the cells at the offsets from a cell that the board has, in the offsets' order.</summary>
    public void AddAround(TCell cell, (int X, int Y)[] offsets, List<TCell> around)
    {
        foreach (var (x, y) in offsets)
        {
            if (cellAt(cell.x + x, cell.y + y) is { } next)
                around.Add(next);
        }
    }

    /// <summary>Records a piece on a cell, or on the four cells of a big piece, which first hand each cell to <paramref name="claim"/>.</summary>
    public void Place(TCell anchor, TPiece piece, Action<TCell> claim)
    {
        Forget(piece);
        if (piece.IsBigSize())
        {
            foreach (var cell in Footprint(anchor))
            {
                claim(cell);
                pieces[cell.Index] = piece;
            }
        }
        else
        {
            Remove(anchor.Index, piece);
            pieces[anchor.Index] = piece;
        }
        anchors[piece] = anchor;
    }

    /// <summary>Clears a cell's entry or, for a four-cell piece, all the entries of the piece.</summary>
    public void Remove(int index, TPiece piece)
    {
        if (pieces.TryGetValue(index, out var standing))
            Forget(piece.IsBigSize() ? piece : standing);
    }

    /// <summary>Takes a piece off the board, from every cell it covers.</summary>
    public void Forget(TPiece piece)
    {
        if (!anchors.Remove(piece, out var anchor))
            return;

        foreach (var cell in Footprint(anchor).Where(cell => PieceAt(cell) == piece))
            pieces.Remove(cell.Index);
    }

    /// <summary>Counted in cells. Only cells alongside each other merge, though a cell across a corner may be drawn nearer.</summary>
    public static int SquaredDistance(TCell from, TCell to) =>
        (from.x - to.x) * (from.x - to.x) + (from.y - to.y) * (from.y - to.y);

    /// <summary>
    /// Cells nearest first. Equally near ones keep their order, unless <paramref name="tieBreak"/> gives each a fraction to add to
    /// its distance; a fraction that would make two keys equal is nudged until it does not.
    /// </summary>
    public static List<TCell> NearestFirst(IEnumerable<TCell> candidates, TCell to, Func<double>? tieBreak = null)
    {
        if (tieBreak is null)
            return [.. candidates.OrderBy(cell => SquaredDistance(cell, to))];

        HashSet<double> keys = [];
        List<(double Key, TCell Cell)> keyed = [];
        foreach (var cell in candidates)
        {
            var key = SquaredDistance(cell, to) + tieBreak();
            while (!keys.Add(key))
                key = Math.Max(key + tieBreak() * TieNudge, Math.BitIncrement(key));
            keyed.Add((key, cell));
        }
        return [.. keyed.OrderBy(entry => entry.Key).Select(entry => entry.Cell)];
    }

    /// <summary>How far a second draw moves a key that came out equal to another, as a share of the draw.</summary>
    private const float TieNudge = 0.1f;
}
