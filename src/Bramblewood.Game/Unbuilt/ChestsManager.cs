/*
 * Offers an Init that has no effect.
 */
namespace Bramblewood;

public partial class ChestsManager : Singleton<ChestsManager>
{
    public void Init() { }
}
