/*
 * Saves the state of a rush: steps, tokens, history, timing and display flags. NewRushDataSave
 * keeps two, one for the activity and one for the event. Lists and strings start empty rather than
 * null.
 */
namespace Bramblewood;

public partial class RushDataSave
{
    public string currentRush = "";

    public List<RushStepState> stepRewards = [];

    public bool isOpenActivityUI;

    public bool isActivityIn;

    public bool isLast;

    public string dataJson = "";

    public List<string> historyRushs = [];

    public Loot eventLooks = [];

    public string eventType = "";

    public int delayPrepareTime;

    public int delayActivityEndTime;

    public int startTime;

    public int endTime;
    public int token;
    public bool IsShowedEndExplain;
}
