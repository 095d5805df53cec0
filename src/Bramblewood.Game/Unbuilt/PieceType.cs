/*
 * Describes a kind of piece, with level and realLevel kept as separate numbers.
 */
namespace Bramblewood;

public partial class PieceType
{
    public int categoryId;

    public int realLevel;

    public string type = "";

    public int level;
}
