/*
 * Saves main activity progress: step, first-time flags, finish and end time. NewRushDataSave
 * creates one with these defaults.
 */
namespace Bramblewood;

public partial class MainActivitySave
{
    public bool isActivityIn;

    public string activityType = "";

    public bool isFisrtKill;

    public bool isFisrtCollect;

    public bool finish;

    public int step;

    public string activityName = "";
    public int endTime;
    public int treasureIndex;
}
