/*
 * Holds an offer's start time, 0 until set.
 */
namespace Bramblewood;

public partial class OfferData
{
    public int startTime;
}
