/*
 * Switches groups of HUD controls on and off for the place the player is in, and fills the castle
 * button. The three Swap methods work from the shared lists HomeCounters and HomeButtons, so a
 * control added to a list follows all of them. Show is the common path: it sets a control and,
 * through NumberOf, the separate node that holds its number. Init hides the tutorial's controls at
 * the start, using the same TutorialModules list that later shows them when the tutorial is
 * skipped.
 */
namespace CorvaneGame;

// What shows on the home island, on an event island and in the castle. Each switch leaves what it does not name as it was.
public sealed partial class UIFrameLogic
{
    /// <summary>
    /// HomeBar and EventBar are children of m_Bottom, so neither can be seen while m_Bottom itself
    /// is off.
    /// </summary>
    private const string HomeBar = "Left";
    private const string EventBar = "EventLeft";
    private const int CastleRoomTasks = 6;
    private const float CastleButtonDelay = 0.1f;

    /// <summary>The counters that belong to the home island.</summary>
    private Node[] HomeCounters => [m_UserLevel, m_Energy, m_Mana, m_Worker];

    private Node[] HomeButtons => [m_Order, m_Left.Node, m_Remove.Node, m_TopRight];

    public void SwapEventMainLand()
    {
        Show(false, m_EventActivityToKen, m_EventEnergy, m_Bottom.Get(EventBar), m_MainUnlockAllCollection);
        Show(true, [m_Num_Tex, m_Bottom.Get(HomeBar), .. HomeCounters, .. HomeButtons]);
        if (EventIsland is { } island)
            ShowCollectionIcon(m_MainCollectionProgressBtn, island);

        CheckClothPieceEntry();
        // An empty uid, the default of DelayObject, means there is no permanent pack to show.
        if (permanentPackObj.uid.Length > 0)
            m_PermanentPackBtn.SetActive(true);
        UpdateCastleBtnShow();
    }

    public void SwapEventLand()
    {
        Show(true, m_EventActivityToKen, m_EventEnergy, m_Bottom.Get(EventBar));
        Show(false, [m_Bottom.Get(HomeBar), m_Clothes, .. HomeCounters, .. HomeButtons]);
        // The long-lasting arrow can point at home controls, which have just been hidden.
        HideGuideArrowLongTime();

        var island = EventIsland;
        // Without an island the icon is null, which counts as blank, so the exchange is hidden.
        m_EventExchange.SetActive(!string.IsNullOrWhiteSpace(island?.NPCIcon));
        m_UnlockedProgress.SetActive(island is { TargetReward.Length: > 0 });
        // Hidden first, so that nothing is left from another island. It returns for a skin reward
        // on any island, but for a plain collection reward only outside an outland.
        m_UnlockAllCollection.SetActive(false);
        if (island is { IsRewardSkin: true } or { EventType: not Outland, CollectionReward.Length: > 0 })
        {
            m_UnlockAllCollection.SetActive(true);
            ShowCollectionIcon(m_CollectionProgressBtn, island);
        }
    }

    public void SwapTower()
    {
        Show(false, m_EventActivityToKen, m_EventEnergy, m_EventExchange, m_UnlockedProgress);
        // This turns off m_Bottom as a whole. The land switches set only its children, so showing
        // it again is a separate step, as through HideOrShowBottom.
        Show(false, [m_Bottom.Get(HomeBar), m_Bottom, .. HomeCounters, .. HomeButtons]);
    }

    public void UpdateCastleBtnShow()
    {
        m_CastleRoom.SetActive(DataCastleSave.Instance.GetStartCastleDeco());
        // A hidden button is not filled; a visible one gets its texts and progress after a short
        // delay.
        if (m_CastleRoom.IsActive)
            AddTimer(CastleButtonDelay, _ => FillCastleButton());
    }

    /// <summary>The plus of the energy counter is left to the first shortage of energy.</summary>
    public void ShowShop() => Show(true, m_Shop, m_AddCoins.Node, m_AddCrystals.Node);

    /// <summary>
    /// Also hides the energy plus, which ShowShop does not bring back; that takes ShowEnergy or a
    /// shortage of energy.
    /// </summary>
    public void HideShop() => Show(false, m_Shop, m_AddEnergy.Node, m_AddCoins.Node, m_AddCrystals.Node);

    public void ShowEnergy() => m_AddEnergy.SetActive(true);

    public void HideEnergy() => m_AddEnergy.SetActive(false);

    /// <summary>
    /// Works both ways: when the worker offer is not active, the same call hides the two buttons.
    /// </summary>
    public void ShowAddWorkerBtn() =>
        Show(DataExtraWorker.Instance.IsAddWorkerBtnActive(), m_AddWorker.Node, m_AddWorkerBtn.Node);

    public void HideOrStorageNormalBtn(bool isShow) => m_StorageNormalBtn.SetActive(isShow);

    public void HideOrStorageFail(bool isShow) => m_StorageFailBtn.SetActive(isShow);

    public void HideOrShowBottom(bool isShow) => m_Bottom.SetActive(isShow);

    public void HideOrShowCeneter(bool isShow) => m_Center.SetActive(isShow);

    public void HideOrShowAll(bool isShow) => SetActive(isShow);

    public bool ShopIsActive() => m_Shop.IsActive;

    public bool OrderIsActive() => m_Order.IsActive;

    /// <summary>Hides all but a little; the tutorial and the first quests bring it back piece by piece.</summary>
    private void Init()
    {
        Show(false, TutorialModules);
        Show(false, m_Task, m_Remove.Node, m_AddEnergy.Node, m_UnlockedProgress, m_EventExchange, m_BoostMp);
    }

    /// <summary>
    /// The list is read for hiding as well as showing, so an entry added here is hidden by Init and
    /// needs a guide step, a quest or the tutorial skip to reveal it.
    /// </summary>
    private Node[] TutorialModules =>
        [
            .. HomeCounters,
            m_Coins,
            m_Crystals,
            m_Left.Node,
            m_Options.Node,
            m_Daily,
            m_Order,
            m_Collection,
            m_Shop,
            m_AddCoins.Node,
            m_AddCrystals.Node,
        ];

    /// <summary>Shows or hides controls, and with each counter its number.</summary>
    private void Show(bool isShown, params ReadOnlySpan<Node> controls)
    {
        foreach (var control in controls)
        {
            control.SetActive(isShown);
            // The numbers hang under m_Num_Tex rather than under their counters, so they would
            // stay on screen if only the counter were hidden.
            NumberOf(control)?.SetActive(isShown);
        }
    }

    /// <summary>
    /// Pairs by node name: Coins maps to Coin, Energy to Energy. A renamed node falls to null and
    /// loses its number without an error.
    /// </summary>
    private Node? NumberOf(Node control) =>
        control.Name switch
        {
            "UserLevel" => m_Num_Tex.Get("level_num"),
            "Coins" => m_Num_Tex.Get("Coin"),
            "Worker" or "Energy" or "Mana" or "Crystals" => m_Num_Tex.Get(control.Name),
            _ => null,
        };

    private void ShowCollectionIcon(Button button, ActivityModel island) =>
        button.Child<Image>("Icon").Sprite = LoadUISprite(
            island.IsRewardSkin ? island.CollectionBtnIcon : "icon_allcollection_unlocked"
        );

    private void FillCastleButton()
    {
        var castle = DataCastleSave.Instance;
        // Takes the tasks of the first save only; an empty list or missing tasks count as 0. With
        // 3 done, the bar stands at 0.5 and reads 3/6.
        var done = castle.castleSaveDatas is [{ Tasks: { } tasks }, ..] ? tasks.Count : 0;
        m_CastleRoom.Get<Text>("Image/Text").Value = Utils.GetDayTimeText(castle.GetEndTime() - Utils.GetTimeStamp());
        ShowProgress(m_CastleRoom, (float)done / CastleRoomTasks, $"{done}/{CastleRoomTasks}");

        var gold = castle.GetCastleGold();
        // With no gold the task check is not made and both marks are cleared.
        Mark(m_CastleRoom, gold > 0 && CastleManager.Instance.CheckCastleTask(gold), Glow, RedPoint);
    }

    /// <summary>
    /// The group must have the children progress/Image and progress/Text. The share is a fraction
    /// of 1 and is passed on without clamping.
    /// </summary>
    private static void ShowProgress(Node group, float share, string text)
    {
        group.Get<Image>("progress/Image").FillAmount = share;
        group.Get<Text>("progress/Text").Value = text;
    }
}
