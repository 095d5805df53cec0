/*
 * Offers an Init that has no effect.
 */
namespace Bramblewood;

public partial class DataShip : Singleton<DataShip>
{
    public void Init() { }
}
