/*
 * Offers a shared singleton whose Init leaves everything unchanged.
 */
namespace Bramblewood;

public partial class PiecesMakingManager : Singleton<PiecesMakingManager>
{
    public void Init() { }
}
