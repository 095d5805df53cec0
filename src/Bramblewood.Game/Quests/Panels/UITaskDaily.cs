namespace CorvaneGame;

public abstract class UITaskDaily : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_QuestBtn => Bound<Button>();
    public Toggle m_DailyTaskToggle => Bound<Toggle>();
    public Toggle m_WeeklyTaskToggle => Bound<Toggle>();
    public Node m_DailyPage => Bound<Node>();
    public Node m_WeeklyPage => Bound<Node>();
    public Text m_Time => Bound<Text>();
    public Text m_WeeklyTime => Bound<Text>();
    public Node m_Top => Bound<Node>();
    public Node m_WeeklyTop => Bound<Node>();
    public Slider m_GreenFill => Bound<Slider>();
}

/// <summary>The day's tasks with the row of clear-all rewards, and on a second page the week's tasks with their reward track.</summary>
public sealed partial class UITaskDailyLogic : UITaskDaily
{
    private const string ClearDailiesTask = "Weekly_Quest_2";
    private const int FullDayTasks = 9;
    private const float RowStagger = 0.06f;
    private const int PointingLeft = 270;

    /// <summary>How far right of the weekly tab the arrow's tip stops.</summary>
    private const float ArrowGap = 8;

    private static DataQuestDaily Daily => DataQuestDaily.Instance;

    private static bool IsDayCleared => Daily.GetAllQuestWithNoReward().Count == 0;

    public static UITaskDailyLogic Create() => CreateUI<UITaskDailyLogic>(nameof(UITaskDaily), CoreUILayer.Normal);

    protected override void OnStart()
    {
        base.OnStart();
        var user = DataUser.Instance.GetDataUser();
        TAEvent.SendEvent(
            "daily_quest_open",
            new()
            {
                ["user_level"] = LevelManager.Instance.currentLevel,
                ["user_island"] = DataMap.Instance.GetClearedAreaCount(),
                ["user_energy"] = user.energy,
                ["user_coin"] = user.coin,
                ["user_ruby"] = user.crystal,
                ["quest_finish"] = Daily.GetAllCompleteQuest().ConvertAll(task => task.questId),
                ["quest_complete"] = Daily.GetAllCompleteAndRewardedQuest().ConvertAll(task => task.questId),
            }
        );
    }

    protected override void OnCreate()
    {
        var hasWeekly = DataUser.Instance.GetCurLevel() >= DataQuestWeekly.FirstLevel;
        m_WeeklyTaskToggle.SetActive(hasWeekly);
        FillList(m_DailyPage, Daily);
        ShowDays();
        FillList(m_WeeklyPage, Weekly);
        RefreshStepReward();

        // The lists are drawn anew at midnight, and the panel does not outlive them.
        var now = Utils.GetTimeStamp();
        CountDown(
            Utils.StartOfDay(now, daysLater: 1),
            left => m_Time.Value = Utils.GetTimeText(left),
            OnClose,
            "TaskDailyTimeUpdate"
        );
        var daysToMonday = (Utils.GetDateTimeWeekFirstDayMon().Date - Utils.LocalNow.Date).Days;
        CountDown(Utils.StartOfDay(now, daysToMonday), left => m_WeeklyTime.Value = Utils.GetDayTimeText(left));

        var isFullDayDone = Daily.GetAllCompleteAndRewardedQuest().Count == FullDayTasks;
        (hasWeekly && isFullDayDone ? m_WeeklyTaskToggle : m_DailyTaskToggle).IsOn = true;
        ShowPage();
    }

    protected override void Opened()
    {
        if (m_WeeklyTaskToggle is { Node.IsActive: true, IsOn: false } && !Weekly.GetWeeklyTutorial())
        {
            // From the right, where the row of tabs leaves room: above the tab the arrow would lie on the title's ribbon.
            var tab = m_WeeklyTaskToggle.Node.BoundsIn(Node);
            ShowGuideArrow(new Vector2(tab.Max.X + ArrowGap, tab.Center.Y), Node, PointingLeft);
        }
    }

    protected override void OnToggleChanged(string name, bool isOn)
    {
        ShowPage();
        if (!isOn || name != "WeeklyTaskToggle")
            return;

        HideGuideArrow();
        if (!Weekly.GetWeeklyTutorial())
            UIManager.Instance.OpenUI(ModuleEnum.UIGuideWeeklyTaskLogic);
    }

    protected override void OnClick(string name) =>
        UIManager.Instance.OpenUI(
            ModuleEnum.UIExplainLogic,
            Translate(m_WeeklyTaskToggle.IsOn ? "window.weeklytask.explain.content" : "window.dailytask.explain.content")
        );

    private static Node RowsOf(Node page) => page.Get<ScrollView>("List").Content;

    private void ShowPage()
    {
        var isWeekly = m_WeeklyTaskToggle.IsOn;
        m_DailyPage.SetActive(!isWeekly);
        m_WeeklyPage.SetActive(isWeekly);
        m_DailyTaskToggle.Child("RedPoint").SetActive(isWeekly && Daily.GetAllCompleteQuest().Count > 0);
        m_WeeklyTaskToggle
            .Child("RedPoint")
            .SetActive(!isWeekly && (Weekly.GetAllCompleteQuest().Count > 0 || Weekly.CheckGetReward()));
    }

    private void FillList(Node page, ITaskList list)
    {
        var tasks = list.GetAllQuest();
        var isCleared = tasks.TrueForAll(task => task.status == QuestStatus.Rewarded);
        page.Get("AllComplete").SetActive(isCleared);
        page.Get("List").SetActive(!isCleared);
        foreach (var (index, task) in tasks.Index())
        {
            var row = Template.Instantiate("UITaskDailyItem", RowsOf(page));
            var quest = QuestManager.Instance.quests[task.questId];
            (row.Name, row.Alpha) = (task.questId, 0);
            row.FadeTo(1, 0.15f).Delayed(index * RowStagger);
            SetImageIcon(row, QuestLook.TaskIconOf(quest), "Picture/Icon");
            row.Get<Text>("TaskTile").Value = QuestLook.Describe(quest, task.targetValue);
            QuestLook.ShowRewards(row.Get("Currency"), quest.reward);
            row.Get("AllDesc").SetActive(task.questId == QuestManager.ClearAllTask);
            AddButtonClick(row.Get<Button>("FindBtn"), () => ProcessFind(quest));
            AddButtonClick(
                row.Get<Button>("RewardBtn"),
                () => ADManager.Instance.ShowInsertAD("DailyTaskReward", () => Reward(list, task, row))
            );
            ProcessItem(task, row);
        }
    }

    private void ProcessItem(QuestData task, Node row)
    {
        row.Get("FindBtn").SetActive(task.status == QuestStatus.Running);
        row.Get("RewardBtn").SetActive(task.status == QuestStatus.Completed);
        row.Get("Finished").SetActive(task.status == QuestStatus.Rewarded);
        SetImageIcon(
            row,
            task.status switch
            {
                QuestStatus.Completed => "ui_plate_mint",
                QuestStatus.Rewarded => "ui_plate_straw",
                _ => "ui_plate_paper",
            }
        );
        if (task.questId == QuestManager.ClearAllTask)
            QuestLook.ShowProgress(
                row.Get<Slider>("Progress"),
                Daily.GetAllCompleteAndRewardedQuest().Count,
                Daily.GetAllQuest().Count - 1
            );
        else
            QuestLook.ShowProgress(row.Get<Slider>("Progress"), task.curValue, task.targetValue);
    }

    private void ShowDays()
    {
        // Today's reward has been counted once it is taken, but its box stays the current one.
        var today = Daily.GetDayRewardCount() - (IsDayCleared ? 1 : 0);
        foreach (var (index, reward) in QuestManager.Instance.dailyClearRewards.Index())
        {
            var day = index + 1;
            var box = m_Top.Get($"Day{day}");
            ShowPrize(box, reward, isTaken: day < Daily.GetDayRewardCount(), isLit: day == today && !IsDayCleared);
            box.Get<Text>("Number").Value = Translate("window.dailytask.day", day);
            box.Get("arrow").SetActive(day > 1);
            SetImageIcon(box, day > today ? "icon_arrow_purple" : "icon_arrow_green", "arrow");
        }
    }

    private void ShowPrize(Node box, CurrencyObject reward, bool isTaken, bool isLit)
    {
        var icon = Define.ToCurrency(reward.Currency) switch
        {
            Define.Currency.CRYSTAL => "img_diamond",
            Define.Currency.ENERGY => "img_energy",
            Define.Currency.COIN => "img_coin",
            _ => reward.Currency,
        };
        SetImageIcon(box, icon, "Icon");
        box.Get<UIMaterialEffect>("Icon").HSV = isTaken;
        box.Get<Animator>("Icon").Play(isLit ? "Pulse" : "Still");
        box.Get("Finished").SetActive(isTaken);
        box.Get("Light").SetActive(isLit);
    }

    private void Reward(ITaskList list, QuestData task, Node row)
    {
        if (!row.IsAlive() || task.status != QuestStatus.Completed || list.GetByQuestId(task.questId) != task)
            return;

        QuestPayment.Report(task.questId, list == Daily ? "daily" : "weekly", task.targetValue);
        if (task.questId == QuestManager.ClearAllTask)
        {
            RewardClearAll();
            return;
        }

        Pay(QuestManager.Instance.quests[task.questId].reward, row.Get("Currency"));
        list.SetQuestState(task.questId, QuestStatus.Rewarded);
        ProcessItem(task, row);
        UpdateClearAll();
        GameManager.Instance.SendSdkEvent("fa_daily_task", "af_daily_task");
    }

    private void Pay(Dictionary<Define.Currency, int> rewards, Node from)
    {
        foreach (var (currency, amount) in rewards)
        {
            if (currency == Define.Currency.WeeklyToken)
                Weekly.SetWeeklyToken(amount);
            else
                GameManager.Instance.PlayCurrencyAnimateWithUI(
                    currency,
                    amount,
                    from.BoundsIn(Node).Center,
                    Define.CurrencyChangeType.QUEST
                );
        }
        RefreshStepReward();
    }

    private void UpdateClearAll()
    {
        if (Daily.GetByQuestId(QuestManager.ClearAllTask) is not { status: QuestStatus.Running } clearAll)
            return;

        if (Daily.GetAllQuestWithNoReward().Count == 1)
            Daily.SetQuestState(clearAll.questId, QuestStatus.Completed);
        ProcessItem(clearAll, RowsOf(m_DailyPage).Get(clearAll.questId));
    }

    private void RewardClearAll()
    {
        var prize = QuestManager.Instance.dailyClearRewards[Daily.GetDayRewardCount() - 1];
        UIShipRewardLogic.Create(DataShip.Instance.UpdateShip(new Loot { [prize.Currency] = prize.Amount }));
        Daily.SetQuestState(QuestManager.ClearAllTask, QuestStatus.Rewarded);
        GameManager.Instance.SendSdkEvent("fa_daily_task_all", "af_daily_task_all");
        Messenger.Broadcast(EventDefine.COMPLETE_DAILY_TASK);
        OnClose();
    }

    private void ProcessFind(Quest task)
    {
        if (task.subType == Define.QuestSubType.COMPLETE_DAILY_TASK || task.id is QuestManager.ClearAllTask or ClearDailiesTask)
        {
            m_DailyTaskToggle.IsOn = true;
            SnapToUnfinished();
            return;
        }

        OnClose();
        QuestFinder.FindTask(task);
    }

    private void SnapToUnfinished()
    {
        var list = m_DailyPage.Get<ScrollView>("List");
        if (list.Content.Children.FirstOrDefault(row => !row.Get("Finished").IsActive) is not { } target)
            return;

        list.Content.RebuildLayout();
        list.GlideTo(list.OffsetCentring(target));
        target.KillTweens();
        target.Alpha = 1;
        target.FadeTo(0.5f, 0.2f).Delayed(0.4f).Yoyo(4);
    }
}
