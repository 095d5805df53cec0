namespace CorvaneGame;

public abstract class UITaskCompleted : UICheer
{
    public Image m_prize => Bound<Image>();
    public Text m_Name => Bound<Text>();
    public Node m_Box => Bound<Node>();
}

/// <summary>Celebrates a finished quest, and pays it on the click.</summary>
public sealed class UITaskCompletedLogic : UITaskCompleted
{
    private const float NextCheckDelay = 2;
    private const int ZoomLessonLevel = 4;
    private const float ZoomLessonDelay = 1;

    private string questId = "";
    private Callback? finishedCallback;
    private Dictionary<Define.Currency, int> rewards = [];

    protected override string Title => "Completed";
    protected override float HoldSeconds => 0.8f;

    /// <summary>Null unless its reward is still waiting, so that no quest is paid twice.</summary>
    private Quest? Unpaid =>
        DataQuest.Instance.CheckQuestState(questId) == QuestStatus.Completed ? QuestManager.Instance.GetQuest(questId) : null;

    /// <summary>
    /// The season's quest is no quest of the record: its step was paid as the building's new level was found, and this only shows it.
    /// </summary>
    private bool IsSeasonQuest => QuestLook.IsSeasonQuest(questId);

    private Quest? Shown => IsSeasonQuest ? QuestManager.Instance.GetQuest(questId) : Unpaid;

    public static UITaskCompletedLogic Create(string questId, Callback? callback = null)
    {
        var panel = CreateUI<UITaskCompletedLogic>(nameof(UITaskCompleted), CoreUILayer.Guide);
        (panel.questId, panel.finishedCallback) = (questId, callback);
        return panel;
    }

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        base.OnClose();
        TimerManager.Instance.Add(NextCheckDelay, _ => CheckForNext());
        TeachZoomWhenDue();
    }

    /// <summary>
    /// Once the free chest is found at level 4, offers the next island and teaches the zoom. Also called at each start, since a
    /// quit before the zoom has been shown would otherwise put the lesson off to the next quest, or lose it with the next level.
    /// </summary>
    public static void TeachZoomWhenDue()
    {
        if (
            !DataUser.Instance.GetScaledScene()
            && LevelManager.Instance.currentLevel == ZoomLessonLevel
            && DataQuest.Instance.CheckQuestFinished(QuestLook.FreeChestQuest)
        )
            TimerManager.Instance.Add(ZoomLessonDelay, _ => TeachZoom());
    }

    protected override void OnCreate()
    {
        if (Shown is not { } quest)
        {
            Node.Alpha = 0;
            OnClose();
            return;
        }

        base.OnCreate();
        rewards = IsSeasonQuest ? DataSeason.Instance.GetLastQuestReward() : quest.reward;
        SetImageIcon(m_prize, QuestLook.PrizeIconOf(quest));
        m_Name.Value = Translate(quest.descTitle);
        QuestLook.ShowRewards(m_Box, rewards);
    }

    protected override void Continue() =>
        ADManager.Instance.ShowInsertAD(
            "TaskReward",
            () =>
            {
                if (!this.IsAlive())
                    return;

                if (!IsSeasonQuest && Unpaid is { } quest)
                    QuestPayment.Settle(quest, rewards);
                OnClose();
            }
        );

    protected override void Closed()
    {
        base.Closed();
        finishedCallback?.Invoke();
    }

    private static void CheckForNext()
    {
        if (!UIManager.Instance.IsExistUI(ModuleEnum.UITaskCompletedLogic))
            Messenger.Broadcast(EventDefine.CHECK_TASK_COMPLETE);
    }

    private static void TeachZoom()
    {
        if (UIManager.Instance.IsExistUI(ModuleEnum.UIScaleTipsLogic))
            return;

        UIManager.Instance.PushUI(ModuleEnum.UIPurchaseIslandLogic, "Island2");
        UIManager.Instance.PushUI(ModuleEnum.UIScaleTipsLogic);
    }
}
