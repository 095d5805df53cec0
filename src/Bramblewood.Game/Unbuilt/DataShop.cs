/*
 * Describes a shop where no item exists and each capacity is 0.
 */
namespace Bramblewood;

public partial class DataShop : Singleton<DataShop>
{
    public void Init() { }

    public void ClearCapacity() { }

    public void ClearEnergyActivityData() { }

    /// <summary>
    /// Asks Utils on each call instead of keeping a time, so it does not mark a fixed point.
    /// </summary>
    public int GetRefreshTime() => Utils.GetTimeStamp();

    public int GetRefreshADEnergyTime() => 0;

    public bool IsExist(int index) => false;

    public int GetCapacity(string uid) => 0;
}
