/*
 * Describes an offer; CycleRewardsDef is a list of lists, so rewards come in groups.
 */
namespace Bramblewood;

public partial class OfferObject
{
    public List<List<CurrencyObject>> CycleRewardsDef = [];

    public int Repeat;

    public int Priority;
}
