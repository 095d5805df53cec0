/*
 * Groups three save records, created with defaults so that none starts null.
 */
namespace Bramblewood;

public partial class NewRushDataSave
{
    public RushDataSave activityData = new();

    public RushDataSave eventDataSave = new();

    public MainActivitySave mainActivitySave = new();
}
