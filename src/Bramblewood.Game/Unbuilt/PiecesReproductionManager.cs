/*
 * Accepts an Init call and starts no reproduction of pieces.
 */
namespace Bramblewood;

public partial class PiecesReproductionManager : Singleton<PiecesReproductionManager>
{
    public void Init() { }
}
