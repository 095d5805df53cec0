namespace Bramblewood;

public partial class DataExtraWorker : Singleton<DataExtraWorker>
{
    public void Init() { }

    public void CheckExpire() { }
}
