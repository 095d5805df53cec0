/*
 * Reports that there are no offers: lookups give null and lists are empty, and the expiry checks
 * and DelOffer change nothing.
 */
namespace Bramblewood;

public partial class DataOffer : Singleton<DataOffer>
{
    public void Init() { }

    public void CheckExpireOffer() { }

    public void DelOffer(string uid, bool skip) { }

    public OfferData? GetOfferDataByUid(string uid) => null;

    public PackPurchaseData? GetPackPurchaseData() => null;

    /// <summary>
    /// False here does not mean that the offer is running, since isOfferExist is false for the same
    /// uid; ask both.
    /// </summary>
    public bool isOfferEnd(string uid) => false;

    public bool isOfferExist(string uid) => false;

    public List<OfferObject> GetPermanentPackOffer() => [];

    public List<string> GetAcitveAndNotEnd() => [];

    public void CheckPermanentPackOffer() { }
}
