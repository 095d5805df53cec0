/*
 * Wraps the list of saved special offers, empty in a new record.
 */
namespace Bramblewood;

public partial class DataSpecialOfferSave
{
    public List<DataSpecialOfferSaveObject> specialOfferList = [];
}
