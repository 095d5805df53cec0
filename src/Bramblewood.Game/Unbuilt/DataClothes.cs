namespace Bramblewood;

public partial class DataClothes : Singleton<DataClothes>
{
    public void Init() { }

    public int GetBoostMpNum() => 0;

    public void UpdateBoostMpNum(int addNum, bool onlyData) { }
}
