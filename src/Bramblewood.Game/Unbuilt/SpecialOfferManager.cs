/*
 * Finds no special offer by child id, and reports a delay of 0 whatever preTime is.
 */
namespace Bramblewood;

public partial class SpecialOfferManager : Singleton<SpecialOfferManager>
{
    public void Init() { }

    public int GetDelayTime(int preTime) => 0;

    public SpecialOfferObject? GetItemByChildId(string uid) => null;
}
