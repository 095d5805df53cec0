namespace CorvaneGame;

public abstract class UIUnlockProgressPanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Image m_BeforeImage => Bound<Image>();
    public Image m_AfterImage => Bound<Image>();
    public Button m_QuestionBtn => Bound<Button>();
    public Slider m_Slider => Bound<Slider>();
    public Text m_Progress => Bound<Text>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// How far the event island is restored, as one bar of its cleared areas and its super chest, with the time the event has left
/// and, behind the question button, what the super chest holds.
/// </summary>
public sealed class UIUnlockProgressPanelLogic : UIUnlockProgressPanel
{
    public const string SuperChest = "E_CH_Super";

    private RushCountdown? countdown;

    public static UIUnlockProgressPanelLogic Create() =>
        CreateUI<UIUnlockProgressPanelLogic>("UIUnlockProgressPanel", CoreUILayer.Guide);

    /// <summary>What the current event's super chest holds, in its table's order; none without the chest.</summary>
    public static Loot? GetSuperChestLoot() =>
        GameManager.Instance.GetCurrentActivityModel() is { } island
        && EventChangeManager.Instance.GetChestList(island.Name)?.EventChests?.Find(chest => chest.Itemid == SuperChest)
            is { } chest
            ? IslandRewards.LootOf(chest.ChestRewardList)
            : null;

    protected override void OnCreate()
    {
        var island = GameManager.Instance.GetCurrentActivityModel();
        SetText("Content/ImgGroup/Title", GameManager.Instance.GetTranslation(island?.ActivityTitle ?? ""));
        if (island is { CollectionImage.Length: > 0 })
        {
            SetImageIcon(m_BeforeImage, island.CollectionImage);
            SetImageIcon(m_AfterImage, island.CollectionImage);
        }
        IslandProgress.Now.ShowOn(m_Slider, m_Progress);
        countdown = new RushCountdown(this, m_ExpireTime, m_DayExpireTime, m_BoxTime);
        countdown.Start(DataRush.Instance.newdatasave.eventDataSave.delayActivityEndTime);
    }

    protected override void SyncSystemTime()
    {
        if (countdown is not null)
            countdown.delay -= delayTime;
    }

    protected override void OnClick(string name)
    {
        if (name == "QuestionBtn")
            UIManager.Instance.OpenUI(
                ModuleEnum.UICommonInfoLogic,
                GameManager.Instance.GetCurrentActivityModel()?.ActivityTitle ?? "",
                "window.chest.contain",
                GetSuperChestLoot() ?? [],
                SuperChest
            );
    }
}
