namespace Bramblewood;

// Finds empty cells and moves pieces between them.
public abstract partial class MergeBoard<TCell, TPiece>
{
    /// <summary>The empty cells in the order in which equally near ones are preferred.</summary>
    protected abstract IEnumerable<TCell> EmptyCells();

    /// <summary>A fraction that orders equally near cells, or none to keep the order of <see cref="EmptyCells"/>.</summary>
    protected virtual Func<double>? TieBreak => null;

    /// <summary>Where a piece on a cell has its origin.</summary>
    protected abstract Vector2 PiecePositionOf(TCell cell);

    /// <summary>The empty cells, nearest first.</summary>
    public List<TCell> FindEmptyGrassNear(TCell grass) => BoardCells<TCell, TPiece>.NearestFirst(EmptyCells(), grass, TieBreak);

    /// <summary>The nearest empty cell; none for a cell that is out of reach itself.</summary>
    public TCell? FindEmptyGrass(TCell grass, IEnumerable<TCell>? exclude = null) =>
        grass.IsAvailable ? FindEmptyGrassNear(grass).Except(exclude ?? []).FirstOrDefault() : null;

    /// <summary>Moves the pieces that stand where a piece is about to be put to the nearest empty cells.</summary>
    public void PushPieceToGrass(TPiece piece, TCell grass)
    {
        var taken = piece.IsBigSize() ? FourCellsAt(grass) : [grass];
        foreach (var cell in taken)
        {
            if (GetPieceByGrass(cell) is not { } displaced || displaced == piece)
                continue;

            if (FindRefuge(grass, taken, piece) is { } refuge)
                SlideAside(displaced, refuge);
            else
                NoRoomToPush(displaced, cell);
        }
    }

    /// <summary>Only the view slides; recording the piece there is the caller's business.</summary>
    public void MovePieceToGrass(TPiece piece, TCell grass, Callback? cb = null) => piece.MoveTo(PiecePositionOf(grass), cb);

    /// <summary>Where a piece pushed aside by <paramref name="pushedBy"/> goes.</summary>
    protected virtual TCell? FindRefuge(TCell grass, List<TCell> taken, TPiece pushedBy) => FindEmptyGrass(grass, taken);

    /// <summary>What becomes of a piece that has to make way when there is nowhere for it to go.</summary>
    protected abstract void NoRoomToPush(TPiece piece, TCell cell);

    private void SlideAside(TPiece piece, TCell refuge)
    {
        piece.BeginDrag();
        UpdatePiecePlace(refuge, piece);
        SavePiece(piece);
        MovePieceToGrass(
            piece,
            refuge,
            () =>
            {
                piece.EndDrag();
                UpdatePieceLayer(piece);
            }
        );
    }
}
