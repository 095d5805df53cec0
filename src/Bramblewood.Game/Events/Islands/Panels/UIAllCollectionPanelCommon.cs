namespace CorvaneGame;

public abstract class UIAllCollectionPanelCommon : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Node m_InnerBox => Bound<Node>();
    public Slider m_Slider => Bound<Slider>();
    public Text m_Progress => Bound<Text>();
    public Button m_ClaimBtn => Bound<Button>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The island's collection and the rewards it pays once it is whole, which the chest reward panel hands over. Closing the panel
/// with the reward owed hands it over all the same, so that it is never lost.
/// </summary>
public sealed class UIAllCollectionPanelCommonLogic : UIAllCollectionPanelCommon
{
    private RushCountdown? countdown;
    private IslandCollection? collection;
    private bool isClick;
    private Loot loots = [];

    public static UIAllCollectionPanelCommonLogic Create() =>
        CreateUI<UIAllCollectionPanelCommonLogic>("UIAllCollectionPanelCommon", CoreUILayer.Normal);

    protected override void OnCreate()
    {
        collection = new IslandCollection(this, m_Desc, m_Slider, m_Progress, m_ClaimBtn.Node);
        collection.Show(() => isClick = true);
        countdown = new RushCountdown(this, m_ExpireTime, m_DayExpireTime, m_BoxTime);
        countdown.Start(DataRush.Instance.newdatasave.eventDataSave.delayActivityEndTime);
        loots = IslandRewards.LootOf(GameManager.Instance.GetCurrentActivityModel()?.CollectionReward);
        foreach (var (slot, reward) in m_InnerBox.Children.Select((slot, index) => (slot, loots.ElementAtOrDefault(index))))
        {
            slot.SetActive(reward.Key is not null);
            if (reward.Key is null)
                continue;
            SetImageIcon(slot, RewardSprite.Of(reward.Key), "Icon");
            slot.Child<Text>("Number").Value = $"{reward.Value}";
        }
    }

    protected override void SyncSystemTime()
    {
        if (countdown is not null)
            countdown.delay -= delayTime;
    }

    protected override void OnClick(string name)
    {
        if (name != "ClaimBtn" || !isClick)
            return;
        collection?.Grey(true);
        HandOver();
    }

    public override void OnClose()
    {
        if (
            !UIIsClose()
            && collection is { IsOwed: true }
            && !UIManager.Instance.IsExistUI(ModuleEnum.UIEventChestRewardPanelLogic)
        )
            HandOver();
        base.OnClose();
    }

    /// <summary>The reward panel pays, and then tells the collection that its reward is taken, with this panel open or gone.</summary>
    private void HandOver() =>
        UIManager.Instance.OpenUI(ModuleEnum.UIEventChestRewardPanelLogic, new Loot(loots), (Callback)Claimed);

    private void Claimed()
    {
        DataEventLand.Instance.updateCollectionReward(true);
        Messenger.Broadcast(EventDefine.EVENT_COLLECTION_UNLOCKED);
        if (!this.IsAlive())
            return;
        isClick = false;
        collection?.HideEventGuideArrow();
    }
}
