namespace Bramblewood;

public partial class DataOffer : Singleton<DataOffer>
{
    public void Init() { }

    public void CheckExpireOffer() { }
}
