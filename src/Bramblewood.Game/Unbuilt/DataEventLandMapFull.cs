namespace Bramblewood;

public partial class DataEventLandMapFull : Singleton<DataEventLandMapFull>
{
    public void Init() { }
}
