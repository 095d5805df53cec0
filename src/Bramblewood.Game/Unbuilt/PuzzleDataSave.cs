namespace Bramblewood;

public partial class PuzzleDataSave
{
    public string activityName = "";

    public List<PuzzleStepState> stepRewards = [];
}
