/*
 * Offers an Init that has no effect.
 */
namespace Bramblewood;

public partial class DataMapFull : Singleton<DataMapFull>
{
    public void Init() { }
}
