namespace Bramblewood;

/// <summary>
/// The visitor's run, saved in the rush record. The HUD, the pieces and the gift packs read it too, so its fields keep their
/// names, misspellings and all, and their order.
/// </summary>
public sealed class MainActivitySave
{
    /// <summary>A run exists, from its start until it is cleared.</summary>
    public bool isActivityIn;

    /// <summary>"merchant", "foodini", "flapjack" or "adventure"; kept after the run, as is the window.</summary>
    public string activityName = "";

    /// <summary>The type letter; "C" wears the Christmas look.</summary>
    public string activityType = "A";

    /// <summary>The window the run came from, "start,end" as the schedule wrote it: a window starts one run at most.</summary>
    public string? lastConfigTime;

    public long startTime;
    public long endTime;

    /// <summary>The obstacle has not been cut in this run: its first cut drops exactly what the first request asks for.</summary>
    public bool isFisrtKill = true;

    /// <summary>No step reward has been collected in this run; the first-time guide runs meanwhile.</summary>
    public bool isFisrtCollect = true;

    /// <summary>Steps passed.</summary>
    public int step;

    public int token;

    /// <summary>The posted requests by their key, in the order they were posted.</summary>
    public OrderedDictionary<string, MainActivityRule> Rules = [];

    /// <summary>Over: every step passed, the time ran out, or a panel ended it.</summary>
    public bool finish;

    /// <summary>Coins that the leftover pieces made, waiting at the visitor.</summary>
    public int collectCoin;

    /// <summary>The food panel has been opened in this run.</summary>
    public bool isOpenUI;

    /// <summary>The next pack of the treasure road.</summary>
    public int treasureIndex;

    public int lastTreasureIndex;

    /// <summary>The pieces of the pack being bought, for the reward ship once it is paid.</summary>
    public Loot loots = [];

    /// <summary>A pack was paid for and is not granted yet: the pack at <see cref="treasureIndex"/>, with <see cref="loots"/>.</summary>
    public bool pendingTreasure;

    /// <summary>
    /// Coins that the wares left at the visit's end are worth, owed until the end panel pays them. The panel takes what it pays
    /// out of this very loot, and the record is written in that frame (<see cref="MainActivityManager"/>), so a quit before the
    /// tap keeps them owed, and one after it pays nothing twice.
    /// </summary>
    public Loot owedLoot = [];

    /// <summary>The fog over the cook has cleared and his visit is owed: it begins once there is room and no other run.</summary>
    public bool flapjackArmed;

    /// <summary>
    /// The id of the cook's griddle once it stands on the board, so that it is known for his as long as it stands, whether or not
    /// the remote setting that placed it is still served.
    /// </summary>
    public string cooksGriddle = "";
}

/// <summary>One posted request.</summary>
public sealed class MainActivityRule
{
    /// <summary>Its slot on the page; the airship's only.</summary>
    public int posIdx;

    /// <summary>The step it belongs to.</summary>
    public int step;

    /// <summary>Delivered.</summary>
    public bool finish;

    public MainActivityRuleObject ruleObj = new();
}
