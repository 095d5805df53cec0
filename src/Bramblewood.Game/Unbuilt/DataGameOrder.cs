namespace Bramblewood;

public partial class DataGameOrder : Singleton<DataGameOrder>
{
    public void Init() { }

    public GameOrderData? GetOrderByCharacterId(string characterId) => null;

    public void RemoveOrder(string uid) { }
}
