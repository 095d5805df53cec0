/*
 * Describes a special offer by id and two icon names, empty until set.
 */
namespace Bramblewood;

public partial class SpecialOfferObject
{
    public string Uid = "";

    public string OfferIcon = "";

    public string RewardIcon = "";
}
