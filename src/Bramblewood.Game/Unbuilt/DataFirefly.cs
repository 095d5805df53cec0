/*
 * Keeps no data, so Init and ResetData may run in either order.
 */
namespace Bramblewood;

public partial class DataFirefly : Singleton<DataFirefly>
{
    public void Init() { }

    public void ResetData() { }
}
