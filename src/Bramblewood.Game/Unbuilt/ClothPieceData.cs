/*
 * Holds a count of cloth pieces that starts at zero.
 */
namespace Bramblewood;

public partial class ClothPieceData
{
    public int clothPieceNum;
}
