namespace Bramblewood;

public partial class GameOrderManager : Singleton<GameOrderManager>
{
    public void LoadData() { }
}
