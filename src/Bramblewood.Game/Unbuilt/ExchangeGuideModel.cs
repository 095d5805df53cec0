/*
 * Wraps a list of guide items, each of which names an item by id.
 */
namespace Bramblewood;

public partial class ExchangeGuideModel
{
    public List<ExchangeGuideItem> ExchangeGuide = [];
}

public partial class ExchangeGuideItem
{
    public string Itemid = "";
}
