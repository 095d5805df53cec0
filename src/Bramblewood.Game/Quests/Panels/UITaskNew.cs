namespace CorvaneGame;

public abstract class UITaskNew : UICheer
{
    public Node m_1 => Bound<Node>();
    public Node m_2 => Bound<Node>();
}

/// <summary>Shows the first two of the quests that a dialogue has given, and hands them all to the HUD.</summary>
public sealed class UITaskNewLogic : UITaskNew
{
    private const float FlightSeconds = 1.8f;
    private const float FadeSeconds = 0.4f;

    private List<string> newList = [];
    private Callback? cb;

    protected override string Title => "NewQuest";

    private Node[] Slots => [m_1, m_2];

    public static UITaskNewLogic Create(List<string> newList, Callback? cb = null)
    {
        var panel = CreateUI<UITaskNewLogic>(nameof(UITaskNew), CoreUILayer.Guide);
        (panel.newList, panel.cb) = (newList, cb);
        return panel;
    }

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    /// <summary>The order in which the quests fly to the HUD: the two shown from their slots, then the rest, last first, from the first slot.</summary>
    public static IEnumerable<(string Id, int Slot)> Announcements(List<string> newList) =>
        [.. newList.Take(2).Select((id, slot) => (id, slot)), .. Enumerable.Reverse(newList).SkipLast(2).Select(id => (id, 0))];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (newList.Contains(QuestLook.FreeChestQuest))
            UIFrameLogic.instance?.ShowOrHideTaskList(true);
        m_2.SetActive(newList.Count > 1);
        foreach (var (slot, id) in Slots.Zip(newList))
        {
            var quest = QuestManager.Instance.quests[id];
            var target = DataQuest.Instance.GetByQuestId(id)?.targetValue ?? quest.targetValue;
            SetImageIcon(slot, QuestLook.IconOf(quest), "Picture/Icon");
            slot.Get<Text>("Name").Value = Translate(quest.descTitle);
            slot.Get<Text>("Desc").Value = QuestLook.Describe(quest, target);
            slot.Get("Progress").SetActive(!QuestLook.IsSeasonQuest(id));
            QuestLook.ShowProgress(slot.Get<Slider>("Progress"), 0, target);
        }
    }

    protected override void Continue()
    {
        var panels = UIManager.Instance;
        panels.CloseUI(ModuleEnum.UITaskCompletedLogic);
        if (cb is null)
            panels.CloseUI(ModuleEnum.UIStoryLogic);
        else
            cb();

        Messenger.Broadcast(EventDefine.UPDATE_TASK, newList);
        Node.TakesInput = false;
        Node.FadeTo(0, FadeSeconds);
        UIFrameLogic.instance?.HideOrShowCeneter(true);
        foreach (var (id, slot) in Announcements(newList))
        {
            var picture = Slots[slot].Get("Picture");
            Messenger.Broadcast(EventDefine.NEW_TASK_ANIMATE, id, picture.BoundsIn(GetLayer(CoreUILayer.Guide)).Center);
            Messenger.Broadcast(EventDefine.QUEST_NEW, id);
        }

        if (newList.Contains(QuestLook.FreeChestQuest))
            AddTimer(FlightSeconds, _ => TeachQuestList());
        else
            AddTimer(panels.IsExistUI(ModuleEnum.UIRushNewChestActivityLogic) ? FlightSeconds : FadeSeconds, _ => OnClose());
    }

    /// <summary>
    /// This panel stays open, unseen, so that no queued one comes between; one that the player opened meanwhile, such as the
    /// settings, is waited for, for the tip's veil would stand over it and the quest it points at lie under it.
    /// </summary>
    private void TeachQuestList()
    {
        const float LookAgainSeconds = 0.5f;
        if (UIManager.Instance.GetUICount() > 1)
        {
            AddTimer(LookAgainSeconds, _ => TeachQuestList());
            return;
        }
        if (UIManager.Instance.OpenUI(ModuleEnum.UIGuideTaskTipLogic, QuestLook.FreeChestQuest, new Callback(OnClose)) is null)
            OnClose();
    }
}
