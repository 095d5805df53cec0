namespace Bramblewood;

/// <summary>A room that the player has started.</summary>
public sealed class CastleSaveData(string Castle, string ID, List<string> Tasks, bool isFresh)
{
    public string Castle = Castle;
    public string RoomID = ID;
    public List<string> Tasks = Tasks;

    /// <summary>No bought task is waiting to be ticked off in the list.</summary>
    public bool isFresh = isFresh;
}

/// <summary>What castle decoration keeps across rooms and windows.</summary>
public sealed class CastleSaveDataGlobal
{
    public int GuideIndex;
    public int CastleGold;
    public bool IsStartCastleDeco;
    public long startTime;
    public long endTime;
}

/// <summary>The saved side of castle decoration: rooms, castle gold, the guide's step, and whether the window is open.</summary>
public sealed class DataCastleSave : Singleton<DataCastleSave>
{
    public const string SaveName = "CastleData";
    public const string SaveNameGlobal = "CastleDataGlobal";

    private const string FirstCastle = "AM";

    private CastleSaveDataGlobal saveDataGolbal = new();

    public List<CastleSaveData> castleSaveDatas { get; private set; } = [];

    public void Initialize()
    {
        castleSaveDatas = GameSaveData.Instance.Load<List<CastleSaveData>>(SaveName) ?? [];
        saveDataGolbal = GameSaveData.Instance.Load<CastleSaveDataGlobal>(SaveNameGlobal) ?? new();
        Save();
    }

    public void Save() => GameSaveData.Instance.Save(SaveName, castleSaveDatas);

    public void SaveGlobal() => GameSaveData.Instance.Save(SaveNameGlobal, saveDataGolbal);

    public List<CastleSaveData> GetCastleSaveDatas() => castleSaveDatas;

    public int GetCastleGold() => saveDataGolbal.CastleGold;

    public int GetCastleGuide() => saveDataGolbal.GuideIndex;

    public bool GetStartCastleDeco() => saveDataGolbal.IsStartCastleDeco;

    public long GetEndTime() => saveDataGolbal.endTime;

    /// <summary>Adds castle gold, or spends it when the number is negative.</summary>
    public void SetCastleGold(int number, string source)
    {
        saveDataGolbal.CastleGold += number;
        SaveGlobal();
        if (number >= 0)
            Messenger.Broadcast(EventDefine.REFRESH_CASTLE_RED_POINT);
        TAEvent.SendEvent(number < 0 ? "brush_cost" : "brush_get", new() { ["change_num"] = Math.Abs(number), ["id"] = source });
    }

    public void SetCastleGuide(int index)
    {
        saveDataGolbal.GuideIndex = index;
        SaveGlobal();
    }

    public void SetStartCastleDeco(bool isStart)
    {
        saveDataGolbal.IsStartCastleDeco = isStart;
        SaveGlobal();
    }

    /// <summary>Starts a room.</summary>
    public void SetCastleSaveDatas(string castleID, string roomID)
    {
        castleSaveDatas.Add(new(castleID, roomID, [], isFresh: true));
        Save();
    }

    /// <summary>Records a bought task. The room's last may open the next room.</summary>
    public void SetCastleSaveDatas(string ID, string roomID, string castleID, int taskLenth)
    {
        foreach (var entry in EntriesOf(castleID, roomID))
        {
            entry.Tasks.Add(ID);
            entry.isFresh = entry.Tasks.Count == taskLenth;
            if (entry.isFresh)
                CheckNewCastleData();
        }
        Save();
    }

    /// <summary>Records that the list has ticked off the room's latest task.</summary>
    public void SetCastleSaveDatas(string roomID, string castleID, bool isFresh)
    {
        EntriesOf(castleID, roomID).ForEach(entry => entry.isFresh = isFresh);
        Save();
    }

    /// <summary>Decides whether decoration is on. A window that has begun runs its course, whatever dates the schedule has by now.</summary>
    public void DataCastleProcess()
    {
        // Away from home there is no board to put a brush on, or to take the brushes from.
        if (CastleManager.Instance.GetCastleConfig() is not { } schedule || !UIControl.instance.IsAlive())
            return;

        var isAllowed = schedule.on == 1 && DataUser.Instance.GetCurLevel() >= CastleManager.UnlockLevel;
        if (isAllowed && CastleManager.Instance.FindCastle(FirstCastle) is not { isBase: false })
            return;

        if (isAllowed && HoldsNow(saveDataGolbal.startTime, saveDataGolbal.endTime))
            ResumeWindow();
        else if (isAllowed && schedule.Window() is var (start, end) && HoldsNow(start, end))
            OpenWindow(start, end);
        else
            CloseWindow();
        Messenger.Broadcast(EventDefine.RELOAD_EVENT_RUSH_CONFIG);
    }

    /// <summary>Starts the rooms that have come due.</summary>
    public void CheckNewCastleData()
    {
        foreach (var (id, row) in CastleManager.Instance.TowerConfig)
        {
            if (CastleManager.Instance.FindCastle(id) is not { } castle)
                continue;

            if (castleSaveDatas.Exists(entry => entry.Castle == id))
            {
                foreach (var room in row.Rules.Where(room => IsDue(room, row, castle.level)))
                    SetCastleSaveDatas(id, room.RoomID);
            }
            else if (castle is { isBase: false, level: >= 1 } && row.Rules is [var first, ..])
                SetCastleSaveDatas(id, first.RoomID);
        }
    }

    private static bool HoldsNow(long start, long end) => Utils.GetTimeStamp() is var now && start <= now && now < end;

    /// <summary>A copy, since finishing a room adds to the list.</summary>
    private List<CastleSaveData> EntriesOf(string castleId, string roomId) =>
        castleSaveDatas.FindAll(entry => entry.Castle == castleId && entry.RoomID == roomId);

    private CastleSaveData? ProgressIn(RoomJsonObject room) => castleSaveDatas.Find(entry => entry.RoomID == room.RoomID);

    private bool IsDue(RoomJsonObject room, CastleJsonObject castle, int castleLevel) =>
        ProgressIn(room) is null
        && castleLevel >= room.Level
        && Array.Find(castle.Rules, other => other.Level == room.Level - 1) is { } previous
        && ProgressIn(previous)?.Tasks.Count == previous.Tasklist.Length;

    private void ResumeWindow()
    {
        SetStartCastleDeco(true);
        CastleGuide.Instance.Guide(CastleGuide.Instance.IsGuide() ? CastleGuide.AtBrush : CastleGuide.NotStarted);
    }

    private void OpenWindow(long start, long end)
    {
        if (saveDataGolbal is { startTime: 0, GuideIndex: < CastleGuide.MaxGuide })
        {
            saveDataGolbal.GuideIndex = CastleGuide.NotStarted;
            castleSaveDatas.Clear();
        }
        (saveDataGolbal.startTime, saveDataGolbal.endTime) = (start, end);
        SetStartCastleDeco(true);
        CastleGuide.Instance.Guide(CastleGuide.NotStarted);
        CheckNewCastleData();
    }

    private void CloseWindow()
    {
        SetStartCastleDeco(false);
        PiecesReproductionManager.Instance.ProcessBurshRecover();
    }
}
