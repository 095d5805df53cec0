namespace Bramblewood;

public partial class DataSeason : Singleton<DataSeason>
{
    public void Init() { }

    public void UpdateToken(int token, bool onlyData) { }
}
