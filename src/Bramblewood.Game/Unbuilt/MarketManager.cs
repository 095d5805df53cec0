namespace Bramblewood;

public partial class MarketManager : Singleton<MarketManager>
{
    public void LoadData() { }
}
