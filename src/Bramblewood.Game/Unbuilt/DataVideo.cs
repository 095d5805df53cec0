/*
 * Keeps no data, so ResetData has nothing to reset.
 */
namespace Bramblewood;

public partial class DataVideo : Singleton<DataVideo>
{
    public void Init() { }

    public void ResetData() { }
}
