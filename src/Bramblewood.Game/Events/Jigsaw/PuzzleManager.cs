namespace Bramblewood;

/// <summary>
/// The jigsaw's tables, its schedule and its counting: what the player does adds to the running event's tasks in
/// <see cref="DataPuzzle"/>, whether or not the panel is open, and the pieces of the picture are drawn here, two from box A for
/// every one from box B. The event's life, from start to clearing, is the record's.
/// </summary>
public sealed class PuzzleManager : Singleton<PuzzleManager>
{
    public const string EnergyCost = "EnergyCost";
    public const string CoinsCost = "CoinsCost";
    public const string UseWorker = "UseWorker";
    public const string CollectFirefly = "CollectFirefly";

    /// <summary>Pieces in the whole picture.</summary>
    public const int PictureSize = 15;

    /// <summary>What a draw from an empty box gives.</summary>
    public const int NoPiece = -1;

    /// <summary>Of every three pieces, the third comes from box B.</summary>
    private const int DrawCycle = 3;

    private PuzzleConfigList? configList;

    public List<PuzzleQuestConfig> questConfigList { get; private set; } = [];

    public List<PuzzleRewardConfig> rewardConfigList { get; private set; } = [];

    public List<PuzzlePiecesConfig> piecesConfigList { get; private set; } = [];

    /// <summary>The running event's tasks, once <see cref="LoadPuzzleModel"/> has found them.</summary>
    public List<PuzzleQuestModel> puzzleQuestModel { get; private set; } = [];

    /// <summary>The running event's steps: what every jigsaw view and the record call the track.</summary>
    public List<PuzzleRewardModel> puzzleRewardModel { get; private set; } = [];

    /// <summary>Pieces that the task list has drawn and the panel has yet to fly into the picture, in the order drawn.</summary>
    public Queue<int> queue { get; private set; } = new();

    public void Init()
    {
        LoadData();
        queue = new();
        Listen<string>(EventDefine.PUZZLE_CONFIG, LoadPuzzleConfig);
        Listen(EventDefine.COLLECT_FIRE_FLY, OnCollectFireFly);
        Listen(EventDefine.USE_WORKER, OnUseWorker);
        Listen<int, Define.Currency>(EventDefine.CURRENCY_SPEND, OnCurrencySpend);
    }

    public void LoadData()
    {
        questConfigList = ResourceManager.LoadTable<List<PuzzleQuestConfig>>("item_tbbehaviortask");
        rewardConfigList = ResourceManager.LoadTable<List<PuzzleRewardConfig>>("item_tbjigsawreward");
        piecesConfigList = ResourceManager.LoadTable<List<PuzzlePiecesConfig>>("item_tbjiasawpiece");
    }

    /// <summary>Takes a new schedule and lets the record start, go on with or end its event. An empty one changes nothing.</summary>
    public void LoadPuzzleConfig(string config)
    {
        if (string.IsNullOrEmpty(config))
            return;
        // One that does not read is ignored as an empty one is, and the last good one stays in force.
        if (!Json.TryRead<PuzzleConfigList>(config, out var schedule))
        {
            Log.Warning("The jigsaw's schedule cannot be read; the last one stays in force.");
            return;
        }

        configList = schedule;
        DataPuzzle.Instance.DataPuzzleProcess();
    }

    public PuzzleConfigList? GetPuzzleConfig() => configList;

    /// <summary>Makes the event of this name the running one, when it has both its tasks and its track.</summary>
    public bool LoadPuzzleModel(string ActivityName)
    {
        if (
            QuestConfigOf(ActivityName) is not { } quests
            || rewardConfigList.Find(row => row.Name == ActivityName) is not { } rewards
        )
            return false;

        puzzleQuestModel = quests.Rules;
        puzzleRewardModel = rewards.Rules;
        return true;
    }

    /// <summary>The outfit that the event's whole picture gives; empty for a name without a track.</summary>
    public string GetPuzzleCollectionReward(string ActivityName) =>
        rewardConfigList.Find(row => row.Name == ActivityName)?.CollectionReward ?? "";

    public PuzzleQuestConfig? QuestConfigOf(string activityName) => questConfigList.Find(row => row.Name == activityName);

    /// <summary>Gives the running event the tasks it lacks, keeping the progress of those it has, and fills both boxes afresh.</summary>
    public void InitQuestList()
    {
        var record = DataPuzzle.Instance;
        var name = record.datasave.activityName;
        var tasks = record.GetQuestDataList();
        foreach (var task in QuestConfigOf(name)?.Rules ?? [])
            if (task.QuestRules is [var first, ..])
                tasks.TryAdd(
                    task.TaskType,
                    new PuzzleQuestData
                    {
                        id = 1,
                        type = (int)QuestManager.ToSubType(task.TaskType),
                        needNum = first.Needs,
                    }
                );

        if (piecesConfigList.Find(row => row.Name == name)?.Rules is [var boxA, var boxB, ..])
        {
            record.SetABox([.. boxA.Pieces]);
            record.SetBBox([.. boxB.Pieces]);
        }
    }

    public void OnCurrencySpend(int count, Define.Currency currency)
    {
        var task = currency switch
        {
            Define.Currency.ENERGY => EnergyCost,
            Define.Currency.COIN => CoinsCost,
            _ => null,
        };
        if (task is not null)
            Count(task, count);
    }

    public void OnUseWorker() => Count(UseWorker, 1);

    public void OnCollectFireFly() => Count(CollectFirefly, 1);

    /// <summary>Draws the next piece of the picture and keeps it in the record.</summary>
    /// <returns>Its number, 1 to 15; <see cref="NoPiece"/> when its box is empty, since the other box is never tried.</returns>
    public int GetPuzzleIndex()
    {
        var record = DataPuzzle.Instance;
        var held = record.GetPuzzleList();
        var fromB = held.Count % DrawCycle == DrawCycle - 1;
        var box = fromB ? record.GetBBox() : record.GetABox();
        if (box.Count == 0)
            return NoPiece;

        var at = RandomUtils.Random(0, box.Count - 1);
        var piece = box[at];
        box.RemoveAt(at);
        record.SetPuzzleList([.. held, piece]);
        if (fromB)
            record.SetBBox(box);
        else
            record.SetABox(box);
        return piece;
    }

    private static void Count(string task, int amount)
    {
        DataPuzzle.Instance.SetQuestData(task, amount);
        Messenger.Broadcast(EventDefine.REFRESH_PUZZLE_RED_POINT);
    }
}
