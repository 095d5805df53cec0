/*
 * Answers order queries as if there were none: lookups give null and IsCanMakeOrder gives false.
 */
namespace Bramblewood;

public partial class GameOrderManager : Singleton<GameOrderManager>
{
    public void LoadData() { }

    public void CreateOrder() { }

    public GameOrder? GetGameOrder(string uid) => null;

    public bool IsCanMakeOrder(string uid) => false;
}
