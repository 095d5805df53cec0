/*
 * Shows the castle room with its gold, task and replay buttons, and keeps them in step with
 * purchases. Create hands over the room, and OnCreate then builds the picture, starts listening
 * and resumes the guide. A CASTLE_TASK_COMPLETE message books the task through CastleItem and
 * refreshes the HUD.
 */
namespace CorvaneGame;

public abstract class UICastleDecorate : UIPanel
{
    public Button m_CloseBtn => Bound<Button>();
    public Button m_TaskBtn => Bound<Button>();
    public Button m_ReplayBtn => Bound<Button>();
    public Button m_Gold => Bound<Button>();
}

/// <summary>The castle's room with its own HUD. Closing it is the way home.</summary>
public sealed class UICastleDecorateLogic : UICastleDecorate
{
    private const float PictureWidth = 2000;
    private const int GoldOrder = 1200;
    private const int TaskButtonTip = 7;
    private const int GoldTip = 8;

    private CastleData? curCastleData;
    private CastleItem? m_CastleItem;

    private static int Gold => DataCastleSave.Instance.GetCastleGold();

    private CastleData Room => curCastleData ?? throw new InvalidOperationException("The panel was made without a room.");

    private CastleItem Picture => m_CastleItem ?? throw new InvalidOperationException("The panel has not started.");

    public static UICastleDecorateLogic Create(CastleData castleData)
    {
        var panel = CreateUI<UICastleDecorateLogic>(nameof(UICastleDecorate), CoreUILayer.Normal);
        // OnCreate reads Room, which throws while this is unset, so it must not run before this
        // assignment.
        panel.curCastleData = castleData;
        return panel;
    }

    public override void OnClose()
    {
        // A repeated close stops here, or the journey home would start twice.
        if (UIIsClose())
            return;
        base.OnClose();
        CastleManager.Instance.BackMainScene();
    }

    protected override void OnCreate()
    {
        var picture = FindChild("Castle");
        AutoRect(picture);
        SetOrderInLayer(m_Gold.Node, GoldOrder, SortingLayer.UI2);
        m_CastleItem = new(Room, picture);
        // Listening starts before Guide is called, because Guide(AtGold) broadcasts index 3 - 3 =
        // 0, which is step0, and the gold tip would be missed. Nothing is sent if the guide is
        // past that step or there is no castle gold.
        Listen<CastleGuideIndex>(EventDefine.CASTLE_TASK_GUIDE, ShowGuidTask);
        Listen<string>(EventDefine.CASTLE_TASK_COMPLETE, CompletedTask);
        CastleGuide.Instance.Guide(CastleGuide.AtGold);
        ShowProgress();
    }

    protected override void OnClick(string name)
    {
        if (name == "ReplayBtn")
        {
            Picture.Replay();
            return;
        }

        CastleGuide.CloseTip();
        if (name == "TaskBtn")
            UIManager.Instance.OpenUI(ModuleEnum.UICastleTaskLogic, Room);
        else
            UIManager.Instance.OpenUI(ModuleEnum.UICastleBrushLogic);
    }

    protected override void OnDestroy()
    {
        // The field is used rather than Picture, which would throw if the panel goes before
        // OnCreate has run.
        m_CastleItem?.Destory();
        base.OnDestroy();
    }

    /// <summary>
    /// Only ever enlarges: a panel 2400 wide gives a scale of 1.2, and one 1600 wide stays at 1.
    /// </summary>
    private void AutoRect(Node picture) => picture.Scale = new(Math.Max(1, Node.Rect.Width / PictureWidth));

    private void ShowProgress()
    {
        SetText("Gold/CurrencyBar/Text", $"{Gold}");
        m_ReplayBtn.SetActive(Room.IsFinished);
        SetActive("TaskBtn/RedPoint", Room.ShowTask.Exists(task => !task.isComplete && task.CheckTask(Gold)));
    }

    private void ShowGuidTask(CastleGuideIndex index)
    {
        // The third step, step2, gets no tip from this panel.
        if (index == CastleGuideIndex.step0)
            CastleGuide.ShowTip(m_Gold.Node, GoldTip);
        else if (index == CastleGuideIndex.step1)
            CastleGuide.ShowTip(m_TaskBtn.Node, TaskButtonTip);
    }

    private void CompletedTask(string id)
    {
        // Gold and progress are booked at once and only the animation waits, so ShowProgress below
        // already shows the state after the purchase.
        Picture.TaskCompletion(id);
        CastleGuide.Instance.Guide(CastleGuide.MaxGuide);
        ShowProgress();
    }
}
