namespace Bramblewood;

/// <summary>The room that is being decorated, built from the saved progress at every visit.</summary>
public sealed class CastleData(CastleJsonObject castle, RoomJsonObject room)
{
    public RoomJsonObject Room => room;
    public string CastleID => castle.CastleID;
    public string skel_animation => castle.Resourcelist;
    public string Icon => castle.Avatar;
    public OrderedDictionary<string, CastleTaskData> TowerTaskDatas { get; } = [];

    /// <summary>The tasks that the list shows, done or not, in the order they opened.</summary>
    public List<CastleTaskData> ShowTask { get; } = [];

    public List<string> CompletedTask { get; private set; } = [];
    public Callback<CastleTaskData>? AddNewTask { get; set; }

    /// <summary>The task bought last, until the list has ticked it off.</summary>
    public string FreshTask { get; private set; } = "";

    public bool IsFinished => CompletedTask.Count == TowerTaskDatas.Count;

    private static DataCastleSave Saved => DataCastleSave.Instance;

    public void InitializeTask(string[] tasks)
    {
        var progress = Saved.castleSaveDatas.Last(entry => entry.RoomID == room.RoomID);
        CompletedTask = [.. progress.Tasks];
        FreshTask = progress is { isFresh: false, Tasks: [.., var last] } ? last : "";
        TowerTaskDatas.Clear();
        ShowTask.Clear();
        foreach (var id in tasks)
            TowerTaskDatas[id] = new(CastleManager.Instance.TowerTaskConfig[id]) { isComplete = CompletedTask.Contains(id) };
        UpdateShowTask();
    }

    public void UpdateShowTask()
    {
        foreach (var task in TowerTaskDatas.Values.Where(task => task.CheckLock(CompletedTask) && !ShowTask.Contains(task)))
        {
            ShowTask.Add(task);
            AddNewTask?.Invoke(task);
        }
    }

    public void TaskCompletion(string ID, int castleGold)
    {
        Saved.SetCastleGold(-castleGold, ID);
        Saved.SetCastleSaveDatas(ID, room.RoomID, CastleID, TowerTaskDatas.Count);
        TowerTaskDatas[ID].BuyTask();
        CompletedTask.Add(ID);
        FreshTask = ID;
    }

    public void FreshCompleteTask()
    {
        if (FreshTask.Length == 0)
            return;
        FreshTask = "";
        Saved.SetCastleSaveDatas(room.RoomID, CastleID, isFresh: true);
    }
}

/// <summary>One decoration of the room, and how far the player is from it.</summary>
public sealed class CastleTaskData(CastleTaksJsonObject row)
{
    public string ID => row.DecoTask;
    public int BuyGold => row.PropNum;
    public string[] preTask => row.PreTask;
    public string TaskContent => row.TaskContent;
    public string Icon => row.TaskIcon;
    public string Animation => row.Animation;
    public string TaskSFX => row.TaskSFX;
    public bool isComplete { get; set; }

    /// <summary>Despite its name, the task is open: all that comes before it is done.</summary>
    public bool isLock { get; private set; }

    public bool CheckLock(List<string> completeList) => isLock = preTask.All(completeList.Contains);

    public bool CheckTask(int gold) => isLock && gold >= BuyGold;

    public void BuyTask() => isComplete = true;
}
