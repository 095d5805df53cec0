/*
 * Lists a castle room's tasks and the progress through them. Create hands over the room, OnCreate
 * builds the progress marks and one row for each shown task, and the room gets a delegate through
 * which it can add rows later. A row that is bought calls CompletedTask, which broadcasts the
 * task's ID and closes the list. When the list opens while the room has a fresh task, TickOff
 * plays out its completion in timed beats.
 */
namespace CorvaneGame;

public abstract class UICastleTask : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_QuestBtn => Bound<Button>();
    public Image m_MarkItem => Bound<Image>();
    public Text m_Number => Bound<Text>();
    public Slider m_Progress => Bound<Slider>();
    public Image m_Top => Bound<Image>();
    public Node m_Content => Bound<Node>();
    public Image m_UITaskItem => Bound<Image>();
    public ScrollView m_ScrollView => Bound<ScrollView>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>The room's decorations with their prices. Buying one closes the list, to show the room change.</summary>
public sealed class UICastleTaskLogic : UICastleTask
{
    private const int ListTip = 9;
    private const float BeatSeconds = 0.5f;

    private readonly OrderedDictionary<string, CastleTaskItem> castleTaskItems = [];
    private CastleData? castleData;

    /// <summary>
    /// OnCreate reads the room, so it has to run after Create has set the field; otherwise this
    /// throws at once.
    /// </summary>
    private CastleData Room => castleData ?? throw new InvalidOperationException("The panel was made without a room.");

    public static UICastleTaskLogic Create(CastleData castleData)
    {
        var panel = CreateUI<UICastleTaskLogic>(nameof(UICastleTask), CoreUILayer.Normal);
        panel.castleData = castleData;
        return panel;
    }

    protected override void OnCreate()
    {
        InitializeProgressMark(Room.TowerTaskDatas.Count);
        TopProgressTask(Room.CompletedTask.Count, Room.TowerTaskDatas.Count);
        Room.ShowTask.ForEach(task => CreatTask(task));
        Room.AddNewTask = AddNewTask;
        UpdateTaskList();
        Listen<CastleGuideIndex>(EventDefine.CASTLE_TASK_GUIDE, ShowGuidTask);
    }

    protected override void Opened() => CastleGuide.Instance.Guide(CastleGuide.AtTaskList);

    /// <summary>
    /// The name is not looked at: a click that gets here opens the token page.
    /// </summary>
    protected override void OnClick(string name) => UIManager.Instance.OpenUI(ModuleEnum.UICastleTokenInfoLogic);

    /// <summary>The original stays in the row, unseen, to hold the first stretch of the bar.</summary>
    private void InitializeProgressMark(int tasks)
    {
        // Starts at 1 because the original counts as a mark: 5 tasks make 4 clones.
        for (var mark = 1; mark < tasks; mark++)
            m_MarkItem.Node.Clone(m_MarkItem.Node.Parent);
        // Has to follow the cloning, or the clones would copy the cleared colour.
        m_MarkItem.Color = default;
    }

    private void TopProgressTask(int done, int total)
    {
        m_Number.Value = $"{done}/{total}";
        // The cast keeps the fraction: 3 of 8 gives 0.375, where whole-number division would give
        // 0 until the last task.
        m_Progress.Value = (float)done / total;
    }

    private CastleTaskItem CreatTask(CastleTaskData task) =>
        castleTaskItems[task.ID] = new(task, m_UITaskItem.Node.Clone(m_Content), this, CompletedTask);

    private void AddNewTask(CastleTaskData task)
    {
        // The room holds this method as a delegate, so a call can come after the list has closed,
        // when there is nowhere to put a row.
        if (!this.IsAlive() || UIIsClose())
            return;

        var row = CreatTask(task);
        row.UpdateFirstSibling();
        row.UpdateShow();
        row.ShowApperearAni();
    }

    private void UpdateTaskList()
    {
        foreach (var (id, row) in castleTaskItems)
        {
            if (id == Room.FreshTask)
            {
                TickOff(row);
                continue;
            }

            // Finished tasks sink below the open ones.
            if (Room.TowerTaskDatas[id].isComplete)
                row.UpdateLastSibling();
            row.UpdateShow();
        }
    }

    private void TickOff(CastleTaskItem row)
    {
        // The row keeps its place at first, without its reward button. CompletedFresh runs at 0.5
        // s, and at 1 s the row moves to the end, just as the room is told to update its shown
        // tasks.
        Room.FreshCompleteTask();
        row.HideRewardBtn();
        AddTimer(BeatSeconds, _ => row.CompletedFresh());
        AddTimer(2 * BeatSeconds, _ => row.UpdateLastSibling());

        // Not the panel's own timer: the next tasks must open even if the list is closed before then.
        TimerManager.Instance.Add(2 * BeatSeconds, _ => Room.UpdateShowTask());
    }

    private void ShowGuidTask(CastleGuideIndex index)
    {
        if (index == CastleGuideIndex.step2)
            CastleGuide.ShowTip(m_ScrollView.Node, ListTip);
        else
            CastleGuide.CloseTip();
    }

    private void CompletedTask(string ID)
    {
        Messenger.Broadcast(EventDefine.CASTLE_TASK_COMPLETE, ID);
        OnClose();
    }
}
