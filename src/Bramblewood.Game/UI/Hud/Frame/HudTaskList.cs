namespace CorvaneGame;

/// <summary>The main quests down the left edge of the HUD, and the flight of a new quest's icon into them.</summary>
public sealed class HudTaskList
{
    private const int PooledItems = 10;
    private const float FadeSeconds = 0.15f;
    private const float ProgressMarkSeconds = 2;
    private const int QuestOpenedTipStep = 1;

    private readonly UIFrameLogic hud;
    private readonly ScrollView list;
    private readonly Node taskContent;
    private readonly GameObjectPool taskItemPool;
    private bool taskIsOpen;

    public HudTaskList(UIFrameLogic hud)
    {
        (this.hud, list) = (hud, hud.m_TaskList.Node.Get<ScrollView>());
        taskContent = list.Content;

        // The island shows between and below the items, and stays within reach there.
        hud.m_TaskList.TakesInput = false;

        var taskItem = taskContent.Get("TaskItem");
        taskItem.SetActive(false);
        taskItem.SetParent(hud.Node);
        taskItemPool = new GameObjectPool(taskItem, hud.Node, PooledItems);
    }

    /// <summary>The quest to fell the first tree has been listed, so the workers have left the board for their counter.</summary>
    public bool HasListedFirstTree { get; private set; }

    public Node? ItemOf(string questId) => taskContent.Find(questId);

    public void SetOpen(bool isOpen)
    {
        if (isOpen != taskIsOpen)
            FadeBox(isOpen ? 1 : 0);
        taskIsOpen = isOpen;
    }

    /// <summary>Lists the saved quests. A new main quest keeps its place unseen until its icon has flown in.</summary>
    public void UpdateTaskList(List<string> newTask)
    {
        foreach (var item in taskContent.Children.ToArray())
        {
            item.Name = "taskItem";
            item.Get("Progress").SetActive(false);
            taskItemPool.PushObject(item);
        }

        var quests = DataQuest.Instance.GetAllQuest();
        SetOpen(quests.Count > 0);
        foreach (var saved in quests)
        {
            if (QuestManager.Instance.GetQuest(saved.questId) is { } quest)
                AddItem(saved, quest).Alpha =
                    quest.questType == Define.QuestType.STORY && newTask.Contains(saved.questId) ? 0 : 1;
        }

        list.JumpTo(Vector2.Zero);
    }

    public void UpdateTaskState(string questId)
    {
        if (ItemOf(questId) is not { } item || DataQuest.Instance.GetByQuestId(questId) is not { } saved)
            return;

        ShowProgress(item, saved);
        if (saved.curValue == 0 || saved.curValue == saved.targetValue)
            return;

        var mark = item.Get("Progress");
        mark.SetActive(true);
        hud.AddTimer(ProgressMarkSeconds, _ => mark.SetActive(false), $"task_{questId}");
    }

    /// <summary>Tosses a quest's icon up from a point of the flight layer, and then flies it to its item.</summary>
    public void NewTaskAnimate(string questId, Vector2 startPos)
    {
        const int LeastRise = 50,
            MostRise = 99;
        const float RiseSeconds = 0.5f,
            RiseScale = 1.5f,
            FlightSeconds = 1;

        if (!taskIsOpen)
            FadeBox(1);
        if (ItemOf(questId) is null || QuestManager.Instance.GetQuest(questId) is not { } quest)
        {
            Arrive(questId);
            return;
        }

        var icon = Template.Instantiate("UITaskIconTrail", UIBase.GetLayer(CoreUILayer.Guide));
        icon.LocalPosition = startPos;
        hud.SetImageIcon(icon, QuestLook.IconOf(quest), "fly/IconBg/Mask/icon");

        var rise = new Vector2(Rng.Cosmetic.Range(LeastRise, MostRise + 1), Rng.Cosmetic.Range(LeastRise, MostRise + 1));
        icon.ScaleTo(RiseScale, 0.3f);
        Tween
            .Sequence()
            .Append(icon.LocalMoveTo(startPos + rise, RiseSeconds))
            .AppendCallback(() => FlyToItem(icon, questId, FlightSeconds))
            .AppendInterval(FlightSeconds + FadeSeconds)
            .OnComplete(() =>
            {
                icon.Destroy();
                Arrive(questId);
            });
    }

    private static bool IsCounted(Quest quest) =>
        quest.pieceObid.Length == 0 || PieceManager.Instance.GetPieceInfo(quest.pieceObid).pieceType != Define.PieceType.SN;

    /// <summary>What is done so far stands out in berry red.</summary>
    private static void ShowProgress(Node item, QuestData saved)
    {
        item.Get<Text>("Num").Value = $"<color=#f44e6a>{saved.curValue}</color>/{saved.targetValue}";
        item.Get<Slider>("Image").Value = saved.targetValue > 0 ? Math.Min((float)saved.curValue / saved.targetValue, 1) : 0;
    }

    private static void OpenInfo(QuestData saved)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UITaskMainInfoLogic, saved);
        if (saved.questId == HudQuests.FirstChest)
            Messenger.Broadcast(EventDefine.GUIDE_TASK_TIP_STEP, QuestOpenedTipStep);
    }

    private Node AddItem(QuestData saved, Quest quest)
    {
        var item = taskItemPool.GetObject();
        item.SetParent(taskContent);
        (item.Name, item.Scale) = (saved.questId, Vector2.One);
        HasListedFirstTree |= saved.questId == HudQuests.FirstTree;

        hud.SetImageIcon(item, QuestLook.IconOf(quest), "Mask/Icon");
        ShowProgress(item, saved);
        var isCounted = IsCounted(quest);
        item.Get("Image").SetActive(isCounted);
        item.Get("Num").SetActive(isCounted);
        hud.AddButtonClick(item.Get<Button>(), () => OpenInfo(saved));
        return item;
    }

    // The list may have been rebuilt since the icon set off, so its item is looked up anew at each step.
    private void FlyToItem(Node icon, string questId, float seconds)
    {
        const float ArcHeight = 200,
            TurnShare = 0.8f;
        if (ItemOf(questId) is not { } item)
            return;

        taskContent.RebuildLayout();
        var target = item.BoundsIn(UIBase.GetLayer(CoreUILayer.Guide)).Center;
        icon.LocalMoveAlong(
            [(icon.LocalPosition + target) / 2 + new Vector2(0, ArcHeight), target],
            seconds,
            PathShape.CatmullRom
        );
        icon.RotateTo(360, seconds * TurnShare);
        icon.ScaleTo(1, seconds * TurnShare);
    }

    private void Arrive(string questId)
    {
        if (ItemOf(questId) is { } item)
        {
            item.Alpha = 1;
            item.Get<Animator>().Play("wancheng");
        }
        Messenger.Broadcast(EventDefine.QUEST_NEW_ANIMATE_FINISHED, questId);
    }

    private void FadeBox(float alpha)
    {
        hud.m_TaskBox.KillTweens();
        hud.m_TaskBox.FadeTo(alpha, FadeSeconds);
    }
}
