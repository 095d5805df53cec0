/*
 * Keeps no special offers: GetItem gives null, also after SetItem.
 */
namespace Bramblewood;

public partial class DataSpecialOffer : Singleton<DataSpecialOffer>
{
    public void Init() { }

    /// <summary>
    /// New on each call, so items added to its list reach no later caller.
    /// </summary>
    public DataSpecialOfferSave GetUserSave() => new();

    public void SetItem(DataSpecialOfferSaveObject item) { }

    public DataSpecialOfferSaveObject? GetItem(string uid) => null;
}
