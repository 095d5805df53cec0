namespace Bramblewood;

/// <summary>
/// What every merge board does alike: which piece stands where, the gesture that taps, drags and drops a piece, the search for a
/// group of equal pieces and the merge itself, and the free-cell search that makes room. A board brings its own cells, save and
/// rules through the hooks that are abstract or virtual here.
/// </summary>
public abstract partial class MergeBoard<TCell, TPiece> : Component, IPieceDragBoard
    where TCell : class, IBoardCell
    where TPiece : Component, IBoardPiece
{
    public abstract Camera gameCamera { get; }

    /// <summary>Which piece stands where.</summary>
    protected abstract BoardCells<TCell, TPiece> Cells { get; }

    public TPiece? GetPieceByGrass(TCell? grass) => Cells.PieceAt(grass);

    public TCell? GetGrassByPiece(TPiece? piece) => Cells.AnchorOf(piece);

    /// <summary>The cells beside a cell, in the order that the board's own neighbours are listed.</summary>
    public virtual List<TCell> GetNeibourhood(TCell grass) => Cells.Neighbours(grass);

    /// <inheritdoc cref="BoardCells{TCell, TPiece}.Footprint"/>
    public List<TCell> FourCellsAt(TCell anchor) => Cells.Footprint(anchor);

    /// <summary>Records a piece on a cell. A four-cell piece takes the cells it covers from what stands there.</summary>
    public virtual void UpdatePiecePlace(TCell grass, TPiece piece)
    {
        Cells.Place(grass, piece, ClaimCell);
        UpdatePieceLayer(piece);
        piece.StopHintAnimation();
    }

    /// <summary>Clears a cell's entry or, for a four-cell piece, all the entries of the piece.</summary>
    public void RemoveGrassIndex(int grassIndex, TPiece piece) => Cells.Remove(grassIndex, piece);

    /// <summary>Puts a piece in its place in the order of drawing.</summary>
    public abstract void UpdatePieceLayer(TPiece piece);

    /// <summary>Writes where a piece stands to the board's save.</summary>
    protected abstract void SavePiece(TPiece piece);

    /// <summary>What becomes of a piece on a cell that a four-cell piece is put over.</summary>
    protected abstract void ClaimCell(TCell cell);

    protected Routine Run(IEnumerator<Wait> steps, string? tag = null) => Routines.Run(steps, tag).EndWith(this);

    protected void After(float seconds, Action action) => Routines.After(seconds, action).EndWith(this);
}

/// <summary>What the drag of a piece asks of the board it is dragged on.</summary>
public interface IPieceDragBoard
{
    Camera gameCamera { get; }

    List<Finger> OnPreventTouchByMistake();

    void MovePieceByDrag(Vector2 position);
}
