/*
 * Holds energy amounts and times, all zero in a new record.
 */
namespace Bramblewood;

public partial class EventLandDataSave
{
    public int energy;

    public int curEnergy;

    public int energyTime;

    public int offlineTime;
}
