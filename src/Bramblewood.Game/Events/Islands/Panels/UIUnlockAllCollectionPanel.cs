namespace CorvaneGame;

public abstract class UIUnlockAllCollectionPanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Node m_Pic1 => Bound<Node>();
    public Node m_Pic2 => Bound<Node>();
    public Slider m_Slider => Bound<Slider>();
    public Image m_RewardIcon => Bound<Image>();
    public Text m_Progress => Bound<Text>();
    public Button m_ClaimBtn => Bound<Button>();
    public Button m_GoBtn => Bound<Button>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The collection of an island that rewards an outfit: Tamsin as she is and in the outfit to be won. The outfit is the player's
/// as the panel closes with the collection whole; a claim on the island takes the player home to wear it, and at home, with the
/// collection still short, the panel offers the way to the island.
/// </summary>
public sealed class UIUnlockAllCollectionPanelLogic : UIUnlockAllCollectionPanel
{
    private RushCountdown? countdown;
    private IslandCollection? collection;
    private bool isClick;
    private bool isGoingHome;

    private static RushDataSave EventRush => DataRush.Instance.newdatasave.eventDataSave;

    private static bool IsHome => GameManager.Instance.currentLandName == Define.MainLand;

    public static UIUnlockAllCollectionPanelLogic Create() =>
        CreateUI<UIUnlockAllCollectionPanelLogic>("UIUnlockAllCollectionPanel", CoreUILayer.Normal);

    protected override void OnCreate()
    {
        var island = GameManager.Instance.GetActivityModel(EventRush.currentRush);
        if (island is not null)
        {
            SetImageIcon(m_Pic1.Child<Image>("Image"), $"img_clothes_{island.CollectionSkinIcon1}");
            SetImageIcon(m_Pic2.Child<Image>("Image"), $"img_clothes_{island.CollectionSkinIcon2}");
            m_Pic2.Child<Text>("Text").Value = GameManager.Instance.GetTranslation(
                UIChangeClothesLogic.NameKey(island.CollectionSkinIcon2)
            );
            if (island.CollectionProgressIcon.Length > 0)
                SetImageIcon(m_RewardIcon, island.CollectionProgressIcon);
        }
        m_Pic1.Child<Text>("Text").Value = GameManager.Instance.GetTranslation("clothes.tamsin.default");
        m_GoBtn.SetActive(false);

        collection = new IslandCollection(this, m_Desc, m_Slider, m_Progress, m_ClaimBtn.Node);
        collection.Show(() => isClick = true);
        // A claim owed on the island takes the player home.
        if (!IsHome && collection.IsOwed)
            UIMainLoadingLogic.ReadyBackdrop();
        if (IslandCollection.IsClaimed)
        {
            m_ClaimBtn.Node.Child<Text>("Text").Value = GameManager.Instance.GetTranslation("common.button.claimed");
            m_ClaimBtn.Interactable = false;
        }
        else if (collection.Progress < 1)
            ShowTheWay();
        countdown = new RushCountdown(this, m_ExpireTime, m_DayExpireTime, m_BoxTime);
        countdown.Start(EventRush.delayActivityEndTime);
    }

    protected override void SyncSystemTime()
    {
        if (countdown is not null)
            countdown.delay -= delayTime;
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "ClaimBtn" when !isClick && !IsHome && collection is { Progress: < 1 }:
                GameManager.Instance.ShowTipByKey("clothes.get.desc");
                break;
            case "ClaimBtn" when isClick && !IsHome:
                isGoingHome = true;
                IslandTravel.Home();
                OnClose();
                break;
            case "GoBtn" when IsHome:
                IslandTravel.ToIsland(EventRush.currentRush);
                OnClose();
                IslandTravel.RestartNotices();
                break;
        }
    }

    public override void OnClose()
    {
        if (!UIIsClose() && collection is { IsOwed: true })
            Claim();
        UIMainLoadingLogic.StopReadyingBackdrop();
        base.OnClose();
    }

    /// <summary>At home the way to the island stands where the claim would; on the island the claim tells what is still to do.</summary>
    private void ShowTheWay()
    {
        if (Scenes.Active == UIControl.SceneName)
        {
            m_ClaimBtn.SetActive(false);
            m_GoBtn.SetActive(true);
            UIMainLoadingLogic.ReadyBackdrop();
        }
    }

    private void Claim()
    {
        isClick = false;
        DataEventLand.Instance.updateCollectionReward(true);
        if (GameManager.Instance.GetActivityModel(EventRush.currentRush) is { } island)
            DataClothes.Instance.UpdateCloth(island.CollectionSkinIcon2, true, EventRush.currentRush);
        collection?.Grey(true);
        collection?.HideEventGuideArrow();
        Messenger.Broadcast(EventDefine.EVENT_COLLECTION_UNLOCKED);
        if (DataClothes.Instance.GetFirstObtainCloth() && !IsHome && !isGoingHome)
            IslandTravel.Home();
    }
}
