namespace Bramblewood;

/// <summary>
/// The jigsaw as it is saved: the running event and its window, the tokens earned and the steps they reached, the pieces held and
/// the two boxes still to draw from, the tasks' progress, and the flags of what the player has been shown. Field names are the
/// record's keys in the save and in the cloud copy.
/// </summary>
public sealed class PuzzleDataSave
{
    /// <summary>An event has started and has not yet been cleared.</summary>
    public bool isActivityIn;

    /// <summary>The running event's name; empty while none runs.</summary>
    public string activityName = "";

    /// <summary>The event cleared last.</summary>
    public string? lastActivityName;

    /// <summary>When this player's event began, which may be well into its window.</summary>
    public long startTime;

    /// <summary>The end of the event's window.</summary>
    public long endTime;

    /// <summary>Steps reached, and so the number of the next one.</summary>
    public int step;

    public int token;

    /// <summary>Piece numbers, 1 to 15, in the order they were drawn.</summary>
    public List<int> puzzleList = [];

    /// <summary>One for each step reached, in step order.</summary>
    public List<StepState> stepRewards = [];

    /// <summary>Each task's progress, by its counter; the order is the table's, and a task's place is its row in the list.</summary>
    public OrderedDictionary<string, PuzzleQuestData> questDataList = [];

    /// <summary>The outfit for the whole picture has been given.</summary>
    public bool lastRewarded;

    /// <summary>The event's time is over, and the panel waits to settle it.</summary>
    public bool finish;

    /// <summary>The HUD has pointed at its button once this event.</summary>
    public bool isGuidEnter;

    /// <summary>By task place: the task starts again from its first goal when it next completes one. Set each new day.</summary>
    public Dictionary<int, bool> needResetList = [];

    /// <summary>The pack offer has opened by itself since the day began.</summary>
    public bool isOpenActivityUI;

    /// <summary>The player has looked at the outfit's card.</summary>
    public bool isOpenDetailsUI;

    /// <summary>The panel has pointed at the list of paid steps.</summary>
    public bool isGuidQuickPurchasePanel;

    /// <summary>The card of how tokens are earned has been shown.</summary>
    public bool isShowedHowToPlay;

    /// <summary>Piece numbers not yet drawn from box A, which gives two pieces of every three.</summary>
    public List<int> aBox = [];

    /// <summary>Piece numbers not yet drawn from box B, which gives every third piece.</summary>
    public List<int> bBox = [];
}

/// <summary>A reached step of the jigsaw's track, and whether its reward has been taken.</summary>
public sealed class StepState
{
    public const int Locked = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

    public int step;

    /// <summary>What pays for it, as <see cref="Define.Currency"/>: 0 for a free step, crystals or cash.</summary>
    public int currency;

    /// <summary><see cref="Locked"/> until a paid step is bought; <see cref="Claimable"/>; <see cref="Claimed"/>.</summary>
    public int normalState;
}

/// <summary>How far one of the jigsaw's tasks has come. The task list turns completed goals into tokens while the panel is open.</summary>
public sealed class PuzzleQuestData
{
    /// <summary>The goal being worked at, from 1.</summary>
    public int id;

    /// <summary>The task's kind, as <see cref="Define.QuestSubType"/>.</summary>
    public int type;

    /// <summary>1 while a completed goal waits for its bar to fill in the task list.</summary>
    public int finishCounts;

    /// <summary>What the goal needs.</summary>
    public int needNum;

    /// <summary>The progress that the task list showed last, from which its bar moves.</summary>
    public int lastFinishNum;

    /// <summary>Progress towards the goal; more than it needs until the task list pays it out.</summary>
    public int finishNum;

    public long finishTime;
}
