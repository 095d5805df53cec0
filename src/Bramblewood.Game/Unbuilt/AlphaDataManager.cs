/*
 * Offers an Init that has no effect, however often it is called.
 */
namespace Bramblewood;

public partial class AlphaDataManager : Singleton<AlphaDataManager>
{
    public void Init() { }
}
