/*
 * Holds a festival's name with its start and end times, both 0 until set.
 */
namespace Bramblewood;

public partial class FestivalLimitObject
{
    public string festival = "";
    public int startTime;
    public int endTime;
}
