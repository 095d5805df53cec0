namespace Bramblewood.Dev;

// Setting up and working the pieces that take workers.
public sealed partial class Playthrough
{
    public DataUserSave Player
    {
        get
        {
            Attend();
            return DataUser.Instance.GetDataUser();
        }
    }

    /// <summary>The data of the piece on a cell, which must be of that kind.</summary>
    public T DataAt<T>(Cell cell)
        where T : MergeObject =>
        PieceAt(cell)?.data as T ?? throw new InvalidOperationException($"There is no {typeof(T).Name} on cell {cell}.");

    /// <summary>Puts a whole castle on a cell and the three behind it.</summary>
    public Playthrough WithCastle(string obid, Cell at, int level = 1)
    {
        // A family has one castle: with the island's own still under its fog, the next start would turn one into a mine.
        Board.GetAllExistCastlePieces().Find(castle => castle.obid == obid)?.AttachGrass?.RemovePiece(true);
        var tile = GrassAt(at).tile;
        PieceManager.Instance.FixCreatePieceById(obid, tile, null, level, isBase: false);
        return this;
    }

    /// <summary>Clicks a piece and then a button of the bubble or panel that it opens.</summary>
    public Playthrough Work(Cell cell, string button) => Tap(cell).Settle().ClickWhenReady(button).Settle();
}
