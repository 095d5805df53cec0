namespace Bramblewood;

/// <summary>
/// The jigsaw's record and its life: an event starts from a window of the schedule once the player has the wardrobe, runs to the
/// end of that window, and is cleared when its panel closes with nothing left to claim, which lets the next open window start at
/// once. Every change is saved at once.
/// </summary>
public sealed class DataPuzzle() : DataRecord<DataPuzzle, PuzzleDataSave>(SaveName)
{
    public const string SaveName = "PuzzleDataSave";

    /// <summary>The quest that brings the wardrobe near: the jigsaw waits for it.</summary>
    public const string GateQuest = "100_CreatePiece_A7";

    /// <summary>The task places that a new day sends back to their first goal.</summary>
    public const int TaskSlots = 4;

    private const int OverPanelPriority = 500;

    public PuzzleDataSave datasave => Record;

    /// <summary>Whether an event runs and its time is not yet over.</summary>
    public bool IsEventRunning => Record is { isActivityIn: true, finish: false };

    public void Init() => InitData();

    public void InitData() => LoadRecord();

    /// <summary>Starts an event, or tells the HUD that one goes on, or ends one whose time is over and queues its panel.</summary>
    public void DataPuzzleProcess()
    {
        if (!DataQuest.Instance.CheckQuestFinished(GateQuest) || UIFrameLogic.instance is not { isOpenPieceEntry: true })
            return;
        if (!Record.isActivityIn)
        {
            CreateNewActivity();
            return;
        }
        if (Record.endTime < 1 || !PuzzleManager.Instance.LoadPuzzleModel(Record.activityName))
            return;

        var now = Utils.GetTimeStamp();
        if (Record.startTime < now && now < Record.endTime)
        {
            Messenger.Broadcast(EventDefine.REFRESH_PUZZLE_STATE, false);
            return;
        }

        SetFinish();
        if (!UIManager.Instance.IsExistUI(ModuleEnum.UIPuzzlePanelLogic))
            UIManager.Instance.PushUI(
                ModuleEnum.UIPuzzlePanelLogic,
                UIArgs.Value(isHideUI: false, OverPanelPriority),
                Record.activityName
            );
    }

    /// <summary>Starts the first window of the schedule that is open now, from this moment to the window's end.</summary>
    public void CreateNewActivity()
    {
        if (PuzzleManager.Instance.GetPuzzleConfig() is not { on: not 0 } schedule)
            return;

        var now = Utils.GetTimeStamp();
        var open = schedule.eventList.FirstOrDefault(window => window.Window() is var (start, end) && start < now && now < end);
        if (open?.Window() is not var (_, end) || !PuzzleManager.Instance.LoadPuzzleModel(open.rushName))
            return;

        Record.isActivityIn = true;
        (Record.startTime, Record.endTime) = (now, end);
        (Record.step, Record.token) = (0, 0);
        Record.activityName = open.rushName;
        Record.puzzleList = [];
        Record.stepRewards = [];
        Record.questDataList = [];
        PuzzleManager.Instance.InitQuestList();
        Record.lastRewarded = Record.finish = Record.isGuidEnter = false;
        Record.isGuidQuickPurchasePanel = Record.isShowedHowToPlay = false;
        Record.needResetList.Clear();
        Messenger.Broadcast(EventDefine.REFRESH_PUZZLE_STATE, true);
        Save();
        TAEvent.SendEvent("puzzle_activity_event", Progress(0, now));
    }

    public void SetFinish() => Change(record => record.finish = true);

    /// <summary>Clears the event that has ended, and all that the player held in it.</summary>
    public void ResetData() =>
        Change(record =>
        {
            record.lastActivityName = record.activityName;
            record.isActivityIn = false;
            (record.startTime, record.endTime, record.step, record.token) = (0, 0, 0, 0);
            record.activityName = "";
            record.puzzleList.Clear();
            record.stepRewards.Clear();
            record.questDataList.Clear();
            record.aBox.Clear();
            record.bBox.Clear();
            record.needResetList.Clear();
            record.lastRewarded = record.finish = record.isGuidEnter = record.isOpenActivityUI = false;
            record.isOpenDetailsUI = record.isGuidQuickPurchasePanel = record.isShowedHowToPlay = false;
        });

    /// <summary>Adds tokens, and records every step that they now reach: one call may pass several.</summary>
    public void UpdateToken(int addToken)
    {
        Record.token += addToken;
        var rows = PuzzleManager.Instance.puzzleRewardModel;
        if (rows.Count > 0 && Record.step <= rows.Count)
        {
            var sum = 0;
            foreach (var row in rows)
            {
                sum += row.Token;
                if (Record.token < sum || Record.step != row.Id)
                    continue;

                AddRewardStep(Record.step);
                Record.step++;
                TAEvent.SendEvent("puzzle_activity_event", Progress(Record.step, Utils.GetTimeStamp()));
            }
        }
        Save();
    }

    /// <summary>Records a reached step: a paid one locked until bought, a free piece of the picture as delivered, any other free one to claim.</summary>
    public void AddRewardStep(int step)
    {
        if (
            step < Record.stepRewards.Count
            || PuzzleManager.Instance.puzzleRewardModel.Find(row => row.Id == step) is not { } row
        )
            return;

        var state =
            row.Price != Define.Currency.UNKNOW ? StepState.Locked
            : row.IsJigsaw ? StepState.Claimed
            : StepState.Claimable;
        Record.stepRewards.Add(
            new StepState
            {
                step = step,
                currency = (int)row.Price,
                normalState = state,
            }
        );
        Save();
    }

    /// <summary>The live map of the tasks; the task list changes its entries in place, and saves through the other setters.</summary>
    public OrderedDictionary<string, PuzzleQuestData> GetQuestDataList() => Record.questDataList;

    /// <summary>Adds progress to a task that the running event has; any other is dropped.</summary>
    public void SetQuestData(string task, int num)
    {
        if (!Record.questDataList.TryGetValue(task, out var quest))
            return;

        quest.finishNum += num;
        Save();
    }

    public StepState? GetRewardStep(int step) => Record.stepRewards.Find(state => state.step == step);

    /// <summary>The reached steps of this price that are not yet bought.</summary>
    public List<int> GetRewardStepByCurrency(Define.Currency currency) =>
        [
            .. Record
                .stepRewards.Where(state => state.normalState == StepState.Locked && state.currency == (int)currency)
                .Select(state => state.step),
        ];

    /// <summary>The reached steps whose reward waits to be claimed.</summary>
    public List<int> GetRewardStepByState() =>
        [.. Record.stepRewards.Where(state => state.normalState == StepState.Claimable).Select(state => state.step)];

    public void SetRewardStepState(int step, int state)
    {
        if (GetRewardStep(step) is { } reached)
            Change(_ => reached.normalState = state);
    }

    public List<int> GetABox() => Record.aBox;

    public void SetABox(List<int> box) => Change(record => record.aBox = box);

    public List<int> GetBBox() => Record.bBox;

    public void SetBBox(List<int> box) => Change(record => record.bBox = box);

    public List<int> GetPuzzleList() => Record.puzzleList;

    /// <summary>Keeps the pieces held; the fifteenth gives the event's outfit, in the same save.</summary>
    public void SetPuzzleList(List<int> pieces)
    {
        Record.puzzleList = pieces;
        if (pieces.Count >= PuzzleManager.PictureSize)
        {
            DataClothes.Instance.UpdateCloth(
                PuzzleManager.Instance.GetPuzzleCollectionReward(Record.activityName),
                toObtainCloth: true,
                "puzzle_activity"
            );
            Record.lastRewarded = true;
        }
        TAEvent.SendEvent("puzzle_get", new() { ["id"] = Record.activityName, ["change_num"] = 1 });
        Save();
    }

    public bool GetNeedReset(int index) => Record.needResetList.GetValueOrDefault(index);

    public void SetNeedReset(int index, bool needRest) => Change(record => record.needResetList[index] = needRest);

    /// <summary>At the first login of a day, every task of a running event starts again from its first goal when it next completes one.</summary>
    public void SetNeedResetAll()
    {
        if (!Record.isActivityIn)
            return;

        for (var slot = 0; slot < TaskSlots; slot++)
            Record.needResetList[slot] = true;
        Save();
    }

    public void SetIsOpenActivityUI(bool isShow) => Change(record => record.isOpenActivityUI = isShow);

    public void SetIsOpenDetailsUI(bool isOpened) => Change(record => record.isOpenDetailsUI = isOpened);

    public bool GetGuidEnter() => Record.isGuidEnter;

    public void SetGuideEnter(bool isGuiderEnter) => Change(record => record.isGuidEnter = isGuiderEnter);

    public void SetIsShowHowToPlay(bool isShowed) => Change(record => record.isShowedHowToPlay = isShowed);

    public void SetIsGuidQuickPurchasePanel(bool isShowed) => Change(record => record.isGuidQuickPurchasePanel = isShowed);

    private EventProperties Progress(int level, long now) => new() { ["event_level"] = level, ["time"] = Record.endTime - now };
}
