namespace Bramblewood;

/// <summary>
/// The season's saved record, under "DataSeasonSave". Besides the running season it keeps what outlasts one: the tokens, the
/// season cells' states, the crowns left on the board and the tutorial flags. Its field names are its JSON keys.
/// </summary>
public sealed class SeasonDataSave
{
    /// <summary>The running season's name; empty when none runs.</summary>
    public string currSeason = "";

    public int token;

    /// <summary>Tokens paid out that are still flying to the season's cell; a start counts in any that never landed.</summary>
    public int tokenInFlight;
    public List<AreaState> areas = [];

    /// <summary>The last crown index handed out. It only rises, so that a crown of a past season keeps its own.</summary>
    public int spriteIndex;

    public Dictionary<int, ActivitySpriteData> activitySpriteDataList = [];

    /// <summary>The running season's end while it runs, else 0.</summary>
    public long delayActivityEndTime;

    /// <summary>True until the player has bought a first season cell.</summary>
    public bool isFirstOpenActivityUI = true;

    /// <summary>The season's panel has been shown for the running season.</summary>
    public bool isOpenActivityUI;

    public bool isActivityIn;
    public long startTime;
    public long endTime;

    /// <summary>The season whose panel the player has seen.</summary>
    public string EventGameInPrograss = "";

    /// <summary>The first crown has been shown, and with it the season's first cell.</summary>
    public bool IsShowActivityTutorial;

    public string QuestId = "";

    /// <summary>The steps of "Season" already paid in the running season.</summary>
    public int QuestIndex;

    public bool FiveMoreDaysTips;
    public bool TenMoreDaysTips;

    /// <summary>The season's own quest when the record names none.</summary>
    public const string FirstQuest = "305_CreatePiece_SN_A";

    /// <summary>Ends the running season; what outlasts it stays.</summary>
    public void ResetActivity()
    {
        if (string.IsNullOrEmpty(currSeason))
            return;

        (currSeason, delayActivityEndTime, isOpenActivityUI, isActivityIn, EventGameInPrograss) = ("", 0, false, false, "");
        DataQuest.Instance.RemoveQuestByQuestId(string.IsNullOrWhiteSpace(QuestId) ? FirstQuest : QuestId);
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string>());
        (QuestIndex, FiveMoreDaysTips, TenMoreDaysTips, startTime, endTime, QuestId) = (0, false, false, 0, 0, "");
    }
}
