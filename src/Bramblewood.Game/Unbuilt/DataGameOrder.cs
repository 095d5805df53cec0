/*
 * Reports that there are no character orders. Searches for a single order give null, existence
 * checks give false and the list is empty, so callers must cope with having no order.
 */
namespace Bramblewood;

public partial class DataGameOrder : Singleton<DataGameOrder>
{
    public void Init() { }

    public GameOrderData? GetOrderByCharacterId(string characterId) => null;

    /// <summary>
    /// An unknown uid is accepted without an error.
    /// </summary>
    public void RemoveOrder(string uid) { }

    public bool IsExistCharacterById(string characterId) => false;

    public bool IsExistCharacterUselessById(string characterId) => false;

    public GameOrderData? GetOrderWithNoReward() => null;

    public GameOrderData? GetOrderMinDelay() => null;

    public GameOrderData? GetOrderCanMake() => null;

    public List<GameOrderData> GetOrderList() => [];
}
