/*
 * Identifies a pack purchase by obid, which starts as an empty string.
 */
namespace Bramblewood;

public partial class PackPurchaseData
{
    public string obid = "";
}
