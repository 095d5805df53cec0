/*
 * Shows one character's outfits as pooled cards in a snapping pager, with a skeleton wearing the
 * outfit on show. It opens as a panel of its own through Create or inside the clothes hub through
 * Place. OnCreate finds the nodes and makes the pool, then BuildPager loads the outfits of
 * npcName, dresses a card for each and picks the opening page. Choosing another character gives
 * the cards back and runs BuildPager again after a short delay. The clothes list, the cards and
 * the pager share one order, with pages counted from 1, and Current relies on it to turn a page
 * into an outfit.
 */
namespace CorvaneGame;

public abstract class UIChangeClothes : UIPanel
{
    public Button m_CharacterButton => Bound<Button>();
    public Node m_Clothes => Bound<Node>();
    public Button m_CharacterItem => Bound<Button>();
    public Image m_CharacterContent => Bound<Image>();
    public Button m_IconLeftArrowBtn => Bound<Button>();
    public Button m_IconRightArrowBtn => Bound<Button>();
    public RecyclingList m_LoopScrollView => Bound<RecyclingList>();
    public AutoScrollRect m_AutoSceollRect => Bound<AutoScrollRect>();
    public Text m_Desc => Bound<Text>();
    public Node m_PieceProgress => Bound<Node>();
    public Button m_WearBtn => Bound<Button>();
    public Button m_LeftArrowBtn => Bound<Button>();
    public Button m_RightArrowBtn => Bound<Button>();
    public Node m_RightContent => Bound<Node>();
}

/// <summary>
/// The wardrobe: the characters, the chosen one's outfits a card at a time, and the character in the outfit on show. Its one
/// button puts the outfit on, trades a full set of pieces for it, or goes where it is to be had.
/// </summary>
public sealed partial class UIChangeClothesLogic : UIChangeClothes, IPagerHost
{
    /// <summary>The jigsaw event's prize: the wardrobe sends the player to the puzzle for it.</summary>
    public const string PuzzleOutfit = "Mellow_honeymoon";

    private const int IdlesBetweenTurns = 2;
    private const int VisibleCharacters = 4;
    private const int WardrobeCards = 4;
    private const float HintDelay = 1.5f;
    private const float SwitchDelay = 0.02f;
    private const float PuzzleDelay = 0.2f;
    private const float CelebrationDelay = 1;
    private const float ChosenScale = 1.15f;
    private const float ChosenPunch = 0.15f;
    private const string Short = "<color=#f54962>";
    private const string Enough = "<color=#3ba32a>";

    private string npcName = "";
    private bool showUnlockAllCollectionPanel;
    /// <summary>
    /// BuildPager replaces this list whole. The outfit at index i has the card at page i + 1, so
    /// the list must not be reordered while its cards are up.
    /// </summary>
    private List<CharacterClothes> clothes = [];
    private GameObjectPool? wardrobePool;
    private Node content = null!;
    private ScrollRect_AutoAdsorption? mAutoAdsorption;
    private Skeleton skeletonGraphic = null!;
    private OutfitShow show = null!;
    private int timer = TimerManager.None;
    private List<string> keys = [];
    private int currIndex;
    private RecyclingList mLoopListView = null!;

    /// <summary>Opened as a panel of its own rather than inside the hub.</summary>
    private bool isStandalone;

    private static DataClothes Wardrobe => DataClothes.Instance;

    private Image WearImage => m_WearBtn.Node.Get<Image>();

    private UIMaterialEffect WearLook => m_WearBtn.Node.Get<UIMaterialEffect>();

    public static UIChangeClothesLogic Create(string npcName, bool showUnlockAllCollectionPanel = false, bool returnOrder = false)
    {
        // BuildPager, reached from OnCreate, reads npcName, so the name has to be set before
        // OnCreate runs. The bottom bar hidden here is brought back by OnClose, which looks at
        // isStandalone; in the hub, the hub handles the bar.
        var panel = CreateUI<UIChangeClothesLogic>(nameof(UIChangeClothes), CoreUILayer.Normal);
        (panel.npcName, panel.showUnlockAllCollectionPanel) = (npcName, showUnlockAllCollectionPanel);
        UIFrameLogic.Current.HideOrShowBottom(false);
        panel.isStandalone = true;
        return panel;
    }

    /// <summary>Builds the wardrobe inside the clothes hub.</summary>
    public static UIChangeClothesLogic Place(Node parent, string npcName, bool showUnlockAllCollectionPanel)
    {
        var panel = CreateUI<UIChangeClothesLogic>(nameof(UIChangeClothes), parent);
        panel.Node.Scale = Vector2.One;
        panel.Node.LocalPosition = Vector2.Zero;
        panel.showUnlockAllCollectionPanel = showUnlockAllCollectionPanel;
        panel.InitChangeClothes(npcName);
        return panel;
    }

    public void InitChangeClothes(string npcName)
    {
        HideGuideArrow();
        this.npcName = npcName;
    }

    /// <summary>Shows another character's outfits.</summary>
    public void NpcIconSelected(string npcName)
    {
        this.npcName = npcName;
        // The old cards go back to the pool first, so that BuildPager can take them out again for
        // the new character once the delay has passed.
        ReturnCards();
        AddTimer(
            SwitchDelay,
            _ =>
            {
                BuildPager();
                mLoopListView.Refresh();
                // Cleared only after BuildPager, which reads the last claimed outfit to choose the
                // opening page. Clearing it earlier would lose that page, and leaving it would
                // pull later builds to the same card.
                Wardrobe.SetLastClaimCloth("");
            }
        );
    }

    public void SetLeftButtonState(bool hasPrevious)
    {
        // A character with a single outfit gets no arrows, whatever the pager reports. The preview
        // is refreshed here too, so it follows the change of page.
        m_LeftArrowBtn.SetActive(hasPrevious && clothes.Count > 1);
        RefreshPreview();
    }

    public void SetRightButtonState(bool hasNext)
    {
        m_RightArrowBtn.SetActive(hasNext && clothes.Count > 1);
        RefreshPreview();
    }

    public void HidePanel()
    {
        // Only hides the panel: it stays alive with its cards, and the hub shows it again through
        // SetActive and NpcIconSelected.
        SetActive(false);
        HideGuideArrow();
    }

    public override void OnClose()
    {
        base.OnClose();
        if (isStandalone)
            UIFrameLogic.Current.HideOrShowBottom(true);
        // Opens the collection panel only if the opener asked for it and the collection's reward
        // has not been taken yet.
        if (showUnlockAllCollectionPanel && !DataEventLand.Instance.getCollectionReward)
            UIManager.Instance.OpenUI(ModuleEnum.UIUnlockAllCollectionPanelLogic);
        HideGuideArrow();
    }

    protected override void OnCreate()
    {
        skeletonGraphic = m_Clothes.Child<Skeleton>("Char_NPC_A/char/npc");
        show = new OutfitShow(skeletonGraphic, IdlesBetweenTurns);
        content = m_RightContent.Child("AutoSceollRect/Viewport/Content");
        mAutoAdsorption = m_AutoSceollRect.Node.Get<ScrollRect_AutoAdsorption>();
        mLoopListView = m_LoopScrollView;
        // The pool, content and mAutoAdsorption must all be set before BuildPager, which uses them
        // without checking for null.
        wardrobePool ??= GameObjectPool.Of("UIChangeClothesItem", Node, WardrobeCards);
        BuildPager();
        BuildCharacterList();
    }

    protected override void OnClick(string name)
    {
        if (name == "CharacterButton")
            show.PlayTurn();
    }

    /// <summary>
    /// Pages count from 1 and the list from 0, so page 3 is clothes[2]. The result is null while
    /// the pager has no pages, or when its page lies past the end of the list.
    /// </summary>
    private CharacterClothes? Current =>
        mAutoAdsorption is { totalPage: > 0 } pager && pager.GetPage() - 1 < clothes.Count ? clothes[pager.GetPage() - 1] : null;

    /// <summary>
    /// The length check keeps outfits that belong to no event from matching when no rush is running
    /// and currentRush is empty.
    /// </summary>
    private CharacterClothes? EventOutfit =>
        clothes.Find(outfit =>
            outfit.Event.Length > 0 && outfit.Event == DataRush.Instance.newdatasave.eventDataSave.currentRush
        );

    private static bool IsEnterable => DataRush.Instance.newdatasave.eventDataSave.delayPrepareTime == 0;

    private bool IsUnlocked => DataCollection.Instance.GetCharacterById(npcName) is not null;

    private void BuildPager()
    {
        clothes = ClothesManager.Instance.GetClothesByNpc(npcName);
        var worn = Wardrobe.GetNpcCurrentCloth(npcName);
        // FindIndex gives -1 when the worn outfit is not in the list, which becomes 0 and is
        // raised to page 1; an outfit worn at index 2 gives page 3. The loop below may still
        // overrule this choice.
        var page = Math.Max(1, clothes.FindIndex(outfit => outfit.Name == worn) + 1);
        var eventOutfit = EventOutfit;
        for (var i = 0; i < clothes.Count; i++)
        {
            // Declared inside the loop, so each card's click handler captures its own position;
            // capturing i would leave them all with its final value.
            var (outfit, position) = (clothes[i], i + 1);
            var card = wardrobePool!.GetObject();
            card.SetParent(content);
            card.Scale = Vector2.Zero;
            card.Name = $"UIChangeClothesItem{position}";
            DressCard(card, outfit);
            // A claimed outfit takes over the opening page even if its character is still locked,
            // but it is marked for dressing, and the red point refreshed, only for an unlocked
            // one.
            if (outfit.Name == Wardrobe.GetLastClaimCloth())
            {
                page = position;
                if (IsUnlocked)
                {
                    Wardrobe.SetIsDressLastClaimCloth(true);
                    Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
                }
            }
            var isEvent = outfit == eventOutfit;
            card.Child("Content/Tag").SetActive(isEvent);
            // Of the claimed and the event outfit, the one later in the list wins. With the worn
            // outfit at index 0, the event's at 1 and the claimed one at 3, page goes from 1 to 2
            // to 4.
            if (isEvent && !Wardrobe.IsToObtainCloth(outfit.Name))
                page = position;
            AddButtonClick(
                card.Child<Button>("Content/Tap"),
                () =>
                {
                    if (mAutoAdsorption!.GetPage() != position)
                        mAutoAdsorption.SetPage(position);
                }
            );
        }

        // Init follows the loop so that the pager starts with all the cards under content, and the
        // opening page is set only after that.
        mAutoAdsorption!.Init();
        AddButtonClick(m_LeftArrowBtn, () => mAutoAdsorption.SetPage(mAutoAdsorption.GetPage() - 1));
        AddButtonClick(m_RightArrowBtn, () => mAutoAdsorption.SetPage(mAutoAdsorption.GetPage() + 1));
        AddButtonClick(m_WearBtn, OnWear);
        mAutoAdsorption.SetPage(page);
        RefreshPreview();
    }

    private void DressCard(Node card, CharacterClothes outfit)
    {
        SetImageIcon(card, $"img_clothes_{outfit.Name}", "Content/Mask/Card", isScale: false);
        card.Child<Image>("Content/DescBg").Sprite = Assets.Load<Sprite>(outfit.DescBox);
        var title = card.Child<Text>("Content/Text");
        // ReturnCards hides the title before pooling a card, so a reused card needs it switched on
        // again.
        title.SetActive(true);
        title.Value = GameManager.Instance.GetTranslation(NameKey(outfit.Name));
    }

    /// <summary>The key of an outfit's name: every start outfit shares one.</summary>
    public static string NameKey(string outfitName) =>
        outfitName.Contains("default") ? "clothes.tamsin.default" : "clothes." + outfitName.Replace('_', '.').ToLowerInvariant();

    /// <summary>
    /// Resets what BuildPager and DressCard set before pooling each card. Walking from the last
    /// child to the first keeps the remaining indexes valid when a card leaves content.
    /// </summary>
    private void ReturnCards()
    {
        for (var i = content.Children.Count - 1; i >= 0; i--)
        {
            var card = content.Children[i];
            card.Scale = Vector2.Zero;
            card.Sorting = null;
            card.Child("Content/Text").SetActive(false);
            card.Child("Content/Tag").SetActive(false);
            wardrobePool!.PushObject(card);
        }
    }
}
