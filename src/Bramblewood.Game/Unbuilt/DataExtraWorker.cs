/*
 * Reports the add-worker button as inactive, also after SetAddWorkerBtnActive.
 */
namespace Bramblewood;

public partial class DataExtraWorker : Singleton<DataExtraWorker>
{
    public void Init() { }

    public void CheckExpire() { }

    public bool IsAddWorkerBtnActive() => false;

    /// <summary>
    /// One record kept as long as this object; CheckExpire and BuyWorker leave it untouched.
    /// </summary>
    public DataExtraWorkerSave datasave { get; } = new();

    public void SetAddWorkerBtnActive() { }

    public void BuyWorker(int uid, int duration) { }
}
