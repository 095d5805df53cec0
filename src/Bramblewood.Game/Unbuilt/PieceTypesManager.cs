/*
 * Finds no piece type for any obid, so callers must handle null.
 */
namespace Bramblewood;

public partial class PieceTypesManager : Singleton<PieceTypesManager>
{
    public void Init() { }

    public PieceType? GetPieceTypeByObid(string obid) => null;
}
