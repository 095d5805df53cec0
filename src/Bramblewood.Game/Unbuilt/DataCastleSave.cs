namespace Bramblewood;

public partial class DataCastleSave : Singleton<DataCastleSave>
{
    public void Initialize() { }

    public bool GetStartCastleDeco() => false;

    public void SetCastleGold(int amount, string source) { }
}
