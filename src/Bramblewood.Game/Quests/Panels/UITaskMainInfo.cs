/*
 * Fills a popup for one quest held by the player. Create stores the QuestData, which OnCreate
 * reads to fill the texts, the icon, the progress, the merge chain and the rewards, so it must be
 * set before OnCreate runs. A season quest swaps the usual content group for one with its own
 * slider and a countdown that ends in Expire. The quest named by QuestLook.FreeChestQuest locks
 * the close button and the mask, and Opened then points at the find button.
 */
namespace CorvaneGame;

public abstract class UITaskMainInfo : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Image m_TaskIcon => Bound<Image>();
    public Slider m_TaskNum => Bound<Slider>();
    public Text m_TaskMessage => Bound<Text>();
    public Node m_ListItem => Bound<Node>();
    public Node m_Box => Bound<Node>();
    public Button m_FindBtn => Bound<Button>();
    public Node m_ContentGroup => Bound<Node>();
    public Node m_SeasonContentGroup => Bound<Node>();
    public Slider m_SeasonSlider => Bound<Slider>();
    public Text m_RefreshTime => Bound<Text>();
}

/// <summary>Explains a quest of the HUD's list: what to do, the merge chain that leads there, and the reward.</summary>
public sealed class UITaskMainInfoLogic : UITaskMainInfo
{
    private const int FirstFindingLevel = 3;

    private QuestData questData = new();

    /// <summary>
    /// Looked up anew on each read, and throws if the loaded tables have no quest with this id.
    /// </summary>
    private Quest Quest => QuestManager.Instance.quests[questData.questId];

    public static UITaskMainInfoLogic Create(QuestData questData)
    {
        var panel = CreateUI<UITaskMainInfoLogic>(nameof(UITaskMainInfo), CoreUILayer.Popup);
        panel.questData = questData;
        return panel;
    }

    protected override void OnCreate()
    {
        var isSeason = QuestLook.IsSeasonQuest(Quest.id);
        m_TitleText.Value = Translate(Quest.descTitle);
        SetImageIcon(m_TaskIcon, QuestLook.IconOf(Quest));
        QuestLook.ShowProgress(m_TaskNum, questData.curValue, questData.targetValue);
        m_TaskMessage.Value = isSeason
            ? Translate(Quest.descMessage, Translate($"piece.name.{Quest.pieceObid}"), m_TitleText.Value)
            : QuestLook.Describe(Quest, questData.targetValue);
        // A quest that names no piece passes null, which hides the chain.
        ShowChain(Quest.pieceObid.Length > 0 ? CollectionManager.Instance.GetCollectionObjectList(Quest.pieceObid) : null);
        QuestLook.ShowRewards(m_Box, Quest.reward);
        m_ContentGroup.SetActive(!isSeason);
        m_SeasonContentGroup.SetActive(isSeason);
        if (isSeason)
            ShowSeason();
        if (Quest.id == QuestLook.FreeChestQuest)
            m_CloseBtn.Interactable = m_Mask.Interactable = false;
    }

    protected override void Opened()
    {
        if (Quest.id == QuestLook.FreeChestQuest)
            PointAt(m_FindBtn.Node);
    }

    protected override void OnClick(string name)
    {
        // Below level 3 the click just closes the panel, without a search.
        if (LevelManager.Instance.currentLevel >= FirstFindingLevel)
            QuestFinder.FindQuest(Quest);
        OnClose();
    }

    private void ShowChain(List<string>? chain)
    {
        m_ListItem.SetActive(chain is not null);
        var template = m_ListItem.Child("Viewport/Content/Item");
        // A null chain gives an empty sequence, so no cell is made.
        foreach (var (index, obid) in chain?.Index() ?? [])
        {
            var cell = template.Clone(template.Parent);
            var isKnown = DataCollection.Instance.GetCollectionById(obid) is not null;
            cell.SetActive(true);
            SetImageIcon(cell, obid, "Bg/Icon");
            cell.Get<UIMaterialEffect>("Bg/Icon").HSV = !isKnown;
            cell.Get("Unknow").SetActive(!isKnown);
            // The arrow links a cell to the one before it, so in a chain of three the cells 1 and
            // 2 have one and cell 0 has none.
            cell.Get("Arrow").SetActive(index > 0);
            cell.Get("Goal").SetActive(obid == Quest.pieceObid);
        }
    }

    private void ShowSeason()
    {
        var season = DataSeason.Instance;
        // With no badge in the list there is no price to measure against, so the slider is left as
        // it was.
        if (UIFogUnlockSingle.All.FirstOrDefault() is { } badge)
            QuestLook.ShowProgress(m_SeasonSlider, season.GetToken(), MapManager.Instance.seaAreas[badge.uid].unlockMistMana);
        CountDown(
            season.GetEndTime(),
            left =>
                m_RefreshTime.Value = Translate(
                    "window.event.endtime",
                    $"<sprite name=icon_time>{Utils.GetWorkerDayTimeText(left)}"
                ),
            Expire
        );
    }

    private void Expire()
    {
        // The quest goes before the broadcast, so that listeners to UPDATE_TASK read a list
        // without it. The empty list says that no quest is new.
        DataQuest.Instance.RemoveQuestByQuestId(questData.questId);
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string>());
        OnClose();
    }
}
