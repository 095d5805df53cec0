/*
 * Describes a market row; Weight is required, so object initialisers must set it.
 */
namespace Bramblewood;

public partial class MarketRow
{
    public string Uid = "";

    public int Capacity;

    public required WeightObject Weight;
}
