/*
 * Maps any key, null included, to PieceType.UNKNOW without a lookup.
 */
namespace Bramblewood;

public partial class PieceManager : Singleton<PieceManager>
{
    public void LoadData() { }

    public Define.PieceType GetPieceTypeByKey(string? key) => Define.PieceType.UNKNOW;
}
