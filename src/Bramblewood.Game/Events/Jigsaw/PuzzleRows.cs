namespace Bramblewood;

/// <summary>The jigsaw's schedule, as the remote setting "fa_puzzle_config" gives it. Its dates are on the player's own clock.</summary>
public sealed class PuzzleConfigList
{
    /// <summary>0 lets no new event start; one that runs goes on to its end.</summary>
    public int on;

    public List<PuzzleConfig> eventList = [];
}

/// <summary>One window of the schedule, and the event it holds.</summary>
public sealed class PuzzleConfig
{
    /// <summary>The event's name: that of its rows in the three tables, and the end of its panels' and pictures' names.</summary>
    public string rushName = "";
    public string startTime = "";
    public string endTime = "";

    /// <summary>The window in time stamps; none when a date cannot be read, or the window ends before it starts.</summary>
    public (long Start, long End)? Window() => EventConfig.WindowOf(startTime, endTime);
}

/// <summary>An event's tasks, in the order the panel lists them: a row of "item_tbbehaviortask".</summary>
public sealed record PuzzleQuestConfig(string Name, List<PuzzleQuestModel> Rules);

/// <summary>One task of the jigsaw, with its rising goals.</summary>
/// <param name="TaskType">What it counts: "EnergyCost", "CoinsCost", "UseWorker" or "CollectFirefly".</param>
/// <param name="Desc">The key of its text.</param>
public sealed record PuzzleQuestModel(string TaskType, string Icon, string Desc, List<QuestRule> QuestRules);

/// <summary>One goal of a jigsaw task and the tokens it pays.</summary>
public sealed record QuestRule(int Id, int Needs, int Token);

/// <summary>An event's track and the outfit its finished picture gives: a row of "item_tbjigsawreward".</summary>
public sealed record PuzzleRewardConfig(string Name, List<PuzzleRewardModel> Rules, string CollectionReward);

/// <summary>One step of the jigsaw's track.</summary>
/// <param name="Id">Its place in the track, from 0.</param>
/// <param name="Token">The tokens it needs beyond the steps before it.</param>
/// <param name="StepRewards">"Jigsaw" for a piece of the picture, "energy", "worker" for days of an extra worker, a clothes chest, or a piece.</param>
/// <param name="Currency">Empty for a free step, "Crystals" or "Cash".</param>
/// <param name="Amount">Crystals, or the whole dollars whose price ends in 99 cents.</param>
public sealed record PuzzleRewardModel(
    int Id,
    int Token,
    TargetReward StepRewards,
    string? Currency,
    int Amount,
    string? PurchaseKey
)
{
    public const string Jigsaw = "Jigsaw";

    public Define.Currency Price => Define.ToCurrency(Currency ?? "");

    public bool IsJigsaw => StepRewards.Item == Jigsaw;
}

/// <summary>The two boxes that an event's pieces are drawn from: a row of "item_tbjiasawpiece".</summary>
public sealed record PuzzlePiecesConfig(string Name, List<PuzzlePiecesModel> Rules);

/// <summary>One box of piece numbers, 1 to 15.</summary>
public sealed record PuzzlePiecesModel(string Box, List<int> Pieces);
