/*
 * Saves puzzle activity progress: name, step states, end time and the isActivityIn flag.
 */
namespace Bramblewood;

public partial class PuzzleDataSave
{
    public string activityName = "";

    public List<PuzzleStepState> stepRewards = [];

    public bool isActivityIn;

    public int endTime;
}
