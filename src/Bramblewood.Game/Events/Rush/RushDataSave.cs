namespace Bramblewood;

/// <summary>
/// One rush as it is saved: its name and window, the tokens gathered, the steps reached and what of them has been taken. The
/// collection book, the HUD, offers, stories and the event island read it too, so its fields keep their names and their order.
/// </summary>
public sealed class RushDataSave
{
    /// <summary>Event record: the tutorial island's rush is due, from the level-up to 7 until its end is processed.</summary>
    public bool InTutorialEvent;

    /// <summary>Empty while no rush runs.</summary>
    public string currentRush = "";

    /// <summary>The name the record had before its last reset.</summary>
    public string lastRush = "";

    public int token;

    /// <summary>Tokens paid out that are still flying to the rush's button; a start counts in any that never landed.</summary>
    public int tokenInFlight;

    /// <summary>The steps reached, in the order they were reached. A step not reached has none.</summary>
    public List<RushStepState> stepRewards = [];

    /// <summary>True once the golden key is bought, and the premium rewards are paid.</summary>
    public bool isLockPremiumReward;

    /// <summary>The last index handed to a token sprite on the home board.</summary>
    public int spriteIndex;

    /// <summary>The token sprites waiting on the home board, by their index.</summary>
    public Dictionary<int, ActivitySpriteData> activitySpriteDataList = [];

    /// <summary>On the first day of a window: the local midnight at which the rush opens; else 0.</summary>
    public long delayPrepareTime;

    /// <summary>While the rush runs: its end; else 0.</summary>
    public long delayActivityEndTime;

    /// <summary>Cleared with the record, and read by nothing else.</summary>
    public long activityStarTime;

    public bool isOpenPrepareUI;

    /// <summary>The rush's start has been shown to the player.</summary>
    public bool isOpenActivityUI;

    /// <summary>The last step was bought when the rush ended.</summary>
    public bool lastRewarded;

    /// <summary>The player has seen the rush running.</summary>
    public bool isActivityIn;

    public long startTime;

    public long endTime;

    /// <summary>"Main" for the home island's rush, "EventIsland" for an event island's.</summary>
    public string eventType = DataRush.ActivityType;

    /// <summary>Event record: what the island's reward panels won, waiting for a ship home.</summary>
    public Loot eventLooks = [];

    /// <summary>Every rush this record has started, once each.</summary>
    public List<string> historyRushs = [];

    /// <summary>Event record: the stories the island has told.</summary>
    public List<string> existStroy = [];

    public bool openingAnimationEnd;

    public bool superChestRewardCompleted;

    public List<string> SpecialChestRewardCompleteList = [];

    /// <summary>The rush's end has been processed, and its panel shows how it ended.</summary>
    public bool isLast;

    /// <summary>The whole text of the track table when the rush began, so that a new table leaves a running rush alone.</summary>
    public string dataJson = "";

    public bool IsShowedChangeArrow;

    /// <summary>Event record: the remote switch of the tutorial island is on.</summary>
    public bool RemoteTutorial;

    /// <summary>Event record: the player has been told that five minutes are left.</summary>
    public bool IsShowedEndExplain;

    /// <summary>The season whose chests stand in for the season's marks among the rewards.</summary>
    public string CurrSeason = DataRush.ActivityType;

    /// <summary>
    /// The latest windows that the player saw running and whose end was processed, as "name@start", oldest first: a clock put back
    /// into one finds it here and does not take it up again, to pay its track twice.
    /// </summary>
    public List<string> endedWindows = [];

    /// <summary>Two months of home rushes, and more of the islands'.</summary>
    private const int EndedWindowsKept = 16;

    /// <summary>Whether the window of this name that opens at <paramref name="start"/> has been run to its end.</summary>
    public bool HasEnded(string name, long start) => endedWindows.Contains(WindowKey(name, start));

    private static string WindowKey(string name, long start) => $"{name}@{start}";

    /// <summary>
    /// Empties the rush, keeping what outlives it: the tutorial's flags, the history, the island's winnings, the table and the
    /// windows that ended, to which a rush the player saw running is added.
    /// </summary>
    public void ResetActivity(string type)
    {
        if (currentRush.Length == 0)
            return;

        if (isActivityIn)
        {
            endedWindows.Add(WindowKey(currentRush, startTime));
            endedWindows.RemoveRange(0, Math.Max(endedWindows.Count - EndedWindowsKept, 0));
        }
        (lastRush, currentRush, token, tokenInFlight, isLockPremiumReward, spriteIndex) = (currentRush, "", 0, 0, false, 0);
        stepRewards.Clear();
        activitySpriteDataList.Clear();
        (delayPrepareTime, delayActivityEndTime, activityStarTime, startTime, endTime) = (0, 0, 0, 0, 0);
        (isOpenPrepareUI, isOpenActivityUI, lastRewarded, isActivityIn, isLast) = (false, false, false, false, false);
        (openingAnimationEnd, superChestRewardCompleted, IsShowedChangeArrow, IsShowedEndExplain) = (false, false, false, false);
        existStroy.Clear();
        SpecialChestRewardCompleteList.Clear();
        (eventType, CurrSeason) = (type, DataRush.ActivityType);
        DataUser.Instance.SetLandGameCameraPos(Vector2.Zero);
    }
}

/// <summary>The saved record of both rushes and of the home island's activity.</summary>
public sealed class NewRushDataSave
{
    public RushDataSave activityData = new();

    public RushDataSave eventDataSave = new() { eventType = DataRush.EventType };

    public MainActivitySave mainActivitySave = new();

    /// <summary>
    /// Whether the event island's collection reward is taken, kept here so that the mark is saved in the frame of its payment: the
    /// island's own flag lies in a file that is written seconds later. None in a save from before, where that flag stands.
    /// </summary>
    public IslandCollectionClaim? islandCollection;
}

/// <summary>The event island whose collection this is, by its event's name, and whether its reward is taken.</summary>
public sealed record IslandCollectionClaim(string island, bool claimed);

/// <summary>A step that the tokens have reached. Each reward is 1 until it is taken, then 2.</summary>
public sealed class RushStepState
{
    public const int Reached = 1;
    public const int Taken = 2;

    public int step;
    public int normalState = Reached;
    public int premiumState = Reached;
}

/// <summary>A token sprite that waits on the home board, where the player left it.</summary>
public sealed class ActivitySpriteData
{
    public string obid = "";
    public int spriteIndex;
    public float x;
    public float y;
    public float z;
}
