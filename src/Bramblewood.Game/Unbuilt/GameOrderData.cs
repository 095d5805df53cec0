/*
 * Keeps an order's identifiers and times; strings start empty, times at 0.
 */
namespace Bramblewood;

public partial class GameOrderData
{
    public string characterId = "";

    public string uid = "";

    public int startTime;

    public int castTime;
}
