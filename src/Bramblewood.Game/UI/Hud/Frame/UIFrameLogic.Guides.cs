/*
 * Reveals HUD controls as tutorial steps and quests are reached, and points arrows or an energy
 * bubble at them. ShowModuleGuide rebuilds the visible set from saved progress, while NewQuest and
 * RewardQuest react to a single quest id from HudQuests. GuideFinished refreshes the red points
 * and, at home, brings in loot from the event island. Several arrow methods first check that their
 * target is on show or that the hint has not been given yet.
 */
namespace CorvaneGame;

/// <summary>The early quests with which the HUD grows.</summary>
internal static class HudQuests
{
    /// <summary>
    /// These ids are compared as whole strings with the quest ids that arrive here, so they must
    /// match the quest data exactly; a mismatch makes the case silently do nothing.
    /// </summary>
    public const string FirstBerries = "1_CreatePiece_PR_C4";
    public const string FirstTree = "3_KillTree";
    public const string FirstHouse = "5_CreatePieceA5";
    public const string FirstChest = QuestLook.FreeChestQuest;
    public const string FirstOrder = "65_CompleteOrder";
    public const string CharacterChest = "164_OpenChest_CH_NPC";
    public const string BookOpens = "427_CreatePiece_A3";
}

// The HUD's part in the tutorial: what it reveals when, and the arrows that point at it.
public sealed partial class UIFrameLogic
{
    private const float ArrowSeconds = 5;
    private const float EnergyBubbleSeconds = 30;
    private const int PointingUp = 180;
    /// <summary>
    /// One string serves both as the name of the mark on the energy counter and as the id of the
    /// timer that removes it.
    /// </summary>
    private const string EnergyBubble = "EnergyBubbleTip";

    private bool isShowTravel;

    /// <summary>Whether the player knows enough for the order button to call for attention.</summary>
    public static bool CanShowTips()
    {
        const int BerriesPickedStep = 13,
            SecondOrderStep = 18;
        var guide = GuideManager.Instance;
        // Any one alternative is enough. Step 13 counts only while no PR_C5 piece is on the board,
        // and the fog area only while its unlockCharacter is 0 and its level has been reached. A
        // missing area yields null, which fails the pattern.
        return guide.IsGuideFinished()
            || (guide.curStep == BerriesPickedStep && UIControl.Board.GetAllPiecesByObid("PR_C5").Count == 0)
            || guide.curStep == SecondOrderStep
            || (
                MapManager.Instance.areas.GetValueOrDefault("Fog 4_1") is { unlockCharacter: 0 } fog
                && fog.unlockLevel <= LevelManager.Instance.currentLevel
            );
    }

    public void MarketShowArrow(bool isShowMask)
    {
        const int PointingDownRight = 45;
        if (ShopIsActive())
            ShowGuideArrow(OnCanvas(m_Shop) + new Vector2(-20, 20), GetLayer(CoreUILayer.Notice), PointingDownRight);
    }

    /// <summary>
    /// The test is on the shop, not on the plus that the arrow points at, so nothing is drawn while
    /// the shop is hidden.
    /// </summary>
    public void EnergyArrow(bool isShowMask)
    {
        if (ShopIsActive())
            ShowGuideArrow(OnCanvas(m_AddEnergy.Node), angle: PointingUp);
    }

    public void ManaArrow() => ShowGuideArrow(OnCanvas(m_ManaTipsBtn.Node), angle: PointingUp);

    public void OrderArrow() => ShowGuideArrow(Vector2.Zero, m_OrderBtn.Node);

    public void ShowTravelArrow() => ShowGuideArrowLongTime(Vector2.Zero, m_Travel);

    public void ShowClothArrow() => ShowGuideArrowLongTime(Vector2.Zero, m_MainUnlockAllCollection);

    public void ClothShowArrow()
    {
        // A showing guide mask returns before the index changes, so a later call can still give
        // the hint.
        if (UIControl.instance is { guideMaskControl.IsShow: true } || Wardrobe.GetPieceChestIndex() != ClothesChestOpened)
            return;

        // Moving the index on is what keeps the arrow from being shown again, since the check
        // above accepts only ClothesChestOpened.
        Wardrobe.SetPieceChestIndex(ClothesButtonPointedOut);
        ShowGuideArrowLongTime(Vector2.Zero, m_Clothes);
    }

    public void TravelShowArrow()
    {
        const int TravelTipStep = 5;
        if (isShowTravel)
            return;

        // Set before the tip is queued, so further calls on this object return at once.
        isShowTravel = true;
        UIManager.Instance.PushUI(ModuleEnum.UIGuideTaskTipLogic, TravelTipStep, (Callback)(() => { }));
    }

    /// <summary>
    /// Gives the centre of a control in main canvas coordinates, for arrows that are not parented
    /// to it. Arrows that do get a parent use Vector2.Zero instead.
    /// </summary>
    private static Vector2 OnCanvas(Node control) => control.BoundsIn(LayerManager.Instance.GetMainCanvasTransform()).Center;

    private void ShowArrowAwhile(Node button, int angle = 0)
    {
        ShowGuideArrow(Vector2.Zero, button, angle);
        AddTimer(ArrowSeconds, _ => HideGuideArrow());
    }

    private void GuideFinished()
    {
        // The ship, the order and daily points and these buttons belong to home; the refreshes
        // below run on an island too.
        if (IsHome)
        {
            ShipEventLoot();
            ProcessDailyQuestRedPoint();
            ProcessOrderRedPoint();
            Show(true, m_Remove.Node, m_DrawGame, m_MiniGameRing);
        }

        ProcessCollectionRedPoint();
        ProcessShopRedPoint();
        ProcessTravelRedPoint();
        ProcessClothRedPoint();
        ProcessClothBtn_NewClothesTip();
        ProcessMiniGameRingRedPoint();
        ProcessDrawGameRedPoint();
        UIManager.Instance.CloseUI(ModuleEnum.UIRecoveryDataLogic);
    }

    /// <summary>What was won on the event island comes home by ship.</summary>
    private static void ShipEventLoot()
    {
        if (EventRush.eventLooks.Count == 0)
            return;

        // The loot is built from eventLooks, so the list may be cleared only after the ship has
        // been updated.
        UIShipLogic.Create(DataShip.Instance.UpdateShip(new Loot(EventRush.eventLooks)));
        DataRush.Instance.ClearEventLooks();
    }

    private void ShowModuleGuide()
    {
        var guide = GuideManager.Instance;
        // Replays all steps up to the current one: at step 3, the modules of steps 1, 2 and 3 are
        // shown. A step without modules adds nothing, but a module name that matches no node
        // throws, so guide data and HUD node names must agree.
        foreach (var module in guide.guideSteps.Where(step => step.Id <= guide.curStep).SelectMany(step => step.ShowModule ?? []))
            Show(true, Node.FindNearest(module) ?? throw new InvalidOperationException($"The HUD has no part named {module}."));

        // These controls are revealed by quests rather than steps, so finished quests have to be
        // checked separately.
        if (DataQuest.Instance.CheckQuestFinished(HudQuests.FirstBerries))
            m_Order.SetActive(true);
        if (DataQuest.Instance.CheckQuestFinished(HudQuests.BookOpens))
        {
            m_Collection.SetActive(true);
            ObstacleManager.Instance.ClearWaitTime();
        }

        ProcessDailyQuestRedPoint();
        ProcessMiniGameRingRedPoint();
        ProcessDrawGameRedPoint();
    }

    private void NewQuest(string questId)
    {
        switch (questId)
        {
            case HudQuests.FirstTree:
                UIControl.Board.WorkerAnimate();
                break;
            case HudQuests.FirstOrder:
                m_Order.SetActive(true);
                UIControl.Board.ShowLootsTipsByObid("PR_C4");
                break;
            case HudQuests.FirstChest:
                ShowShop();
                break;
            case HudQuests.CharacterChest:
                GameConfigManager.Instance.ShowRate(RatePlace.RECEIVE_CHNPC_QUEST);
                break;
        }
    }

    private void RewardQuest(string questId)
    {
        switch (questId)
        {
            case HudQuests.FirstHouse:
                HideGuideArrow();
                break;
            case HudQuests.FirstOrder:
                m_Order.SetActive(true);
                break;
            case HudQuests.BookOpens:
                m_Collection.SetActive(true);
                ShowArrowAwhile(m_Collection);
                TAEvent.SendEvent("collection_first_start", new EventProperties().WithProgress().WithWallet());
                break;
        }
    }

    /// <summary>Energy has run short: points out whichever free refill is left.</summary>
    private void ShowBubbleDelay()
    {
        // The plus is shown before an arrow is placed on it. The big pack comes first; the scratch
        // pack's bubble is tried only when that pack is not free.
        Show(true, m_AddEnergy.Node, m_AddEnergyBtn.Node);
        if (DataUser.Instance.FreebigEnergyPack())
            EnergyArrow(isShowMask: false);
        else if (DataUser.Instance.FreeScratchEnergyPack())
            ShowEnergyBubble(EnergyBubbleSeconds);
    }

    private void ShowEnergyBubble(float seconds)
    {
        Mark(m_Energy, true, EnergyBubble);
        AddTimer(seconds, _ => Mark(m_Energy, false, EnergyBubble), EnergyBubble);
    }

    private void HideEnergyTips()
    {
        const int BeginnersCap = 10;
        // The hints are refreshed first, which also leaves the plus visible, and then withdrawn if
        // energy is above the cap: at 10 they stay, at 11 the bubble and the arrow go.
        ShowBubbleDelay();
        if (User.energy <= BeginnersCap)
            return;

        Mark(m_Energy, false, EnergyBubble);
        HideGuideArrow();
    }
}
