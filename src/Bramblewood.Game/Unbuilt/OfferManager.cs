/*
 * Reports that no offer is active: GetOfferObject gives null and the status checks give false.
 */
namespace Bramblewood;

public partial class OfferManager : Singleton<OfferManager>
{
    public void Init() { }

    public bool IsActivateOffer(string uid) => false;

    public OfferObject? GetOfferObject(string uid) => null;

    /// <summary>
    /// One shared list that starts empty and keeps what callers add.
    /// </summary>
    public List<string> HotAirBallonLists { get; } = [];

    public bool UpdateLackOfMana(string areaId, bool isEnough) => false;

    public bool IsOpenEnergyPack() => false;

    /// <summary>
    /// Gives an empty string, not null, whatever the arguments.
    /// </summary>
    public string UpdatePlusPack(string obid, int level, int totalCount) => "";
}
