/*
 * Gives the HUD's logic typed access to the controls of its layout. Each property calls Bound with
 * only the control's type and keeps no field, so every read goes through Bound again. Many
 * controls come as a pair: the Button takes the click, while the Node of like name is what the
 * logic shows, hides or marks, as with m_TeaPotBtn and m_TeaPot. ActionOf in UIFrameLogic lists
 * clicks under these names without the "m_", so a renamed button needs its case there changed too.
 */
namespace CorvaneGame;

/// <summary>The controls of the main HUD.</summary>
public abstract class UIFrame : UIPanel
{
    public Button m_RemoveBtn => Bound<Button>();
    public Image m_Remove => Bound<Image>();
    public Image m_TaskList => Bound<Image>();
    public Node m_TaskBox => Bound<Node>();
    public Image m_Left => Bound<Image>();
    public Node m_PurchasePackageBtn => Bound<Node>();
    public Node m_PurchasePackageBtnList => Bound<Node>();
    public Button m_SettingBtn => Bound<Button>();
    public Image m_Options => Bound<Image>();
    public Button m_SpecialBtn => Bound<Button>();
    public Node m_SpecialOfferFrame => Bound<Node>();
    public Node m_Center => Bound<Node>();

    /// <summary>
    /// The seven activity buttons from here to m_ActivityMasterChefBtn open their panels straight
    /// from ActionOf, with no arguments and no further condition.
    /// </summary>
    public Button m_ActivityBuildingPowerBtn => Bound<Button>();
    public Node m_ActivityBuildingPower => Bound<Node>();
    public Button m_ActivityEnergeticTimeBtn => Bound<Button>();
    public Node m_ActivityEnergeticTime => Bound<Node>();
    public Button m_ActivityEnergyFireflyBtn => Bound<Button>();
    public Node m_ActivityEnergyFirefly => Bound<Node>();
    public Button m_ActivityGoldAcceleratorBtn => Bound<Button>();
    public Node m_ActivityGoldAccelerator => Bound<Node>();
    public Button m_ActivityGrowWildlyBtn => Bound<Button>();
    public Node m_ActivityGrowWildly => Bound<Node>();
    public Button m_ActivityLuckyShopperBtn => Bound<Button>();
    public Node m_ActivityLuckyShopper => Bound<Node>();
    public Button m_ActivityMasterChefBtn => Bound<Button>();
    public Node m_ActivityMasterChef => Bound<Node>();

    public Button m_ReturnBtn => Bound<Button>();
    public Button m_GrowBtn => Bound<Button>();
    public Node m_Grow => Bound<Node>();
    /// <summary>
    /// Follows the tea pot: HideOrShowTeaPotToken shows it only while treasure road rules remain
    /// and the road pack offer is active. TickTeaPot writes the remaining time to its
    /// "TimeBox/Text" child, so that path must exist in the layout.
    /// </summary>
    public Button m_GiftPackBtn => Bound<Button>();
    public Button m_PermanentPackBtn => Bound<Button>();
    public Node m_TopRight => Bound<Node>();
    public Button m_TaskBtn => Bound<Button>();
    public Node m_Task => Bound<Node>();
    public Button m_DailyBtn => Bound<Button>();
    public Node m_Daily => Bound<Node>();
    public Button m_ActivityToKenBtn => Bound<Button>();
    public Node m_ActivityToKen => Bound<Node>();
    public Button m_EventToKenBtn => Bound<Button>();
    public Node m_EventToKen => Bound<Node>();

    /// <summary>
    /// Handled by OnHomeCollectionClicked, whereas m_CollectionProgressBtn goes to
    /// OnIslandCollectionClicked; the two are easy to swap by mistake.
    /// </summary>
    public Button m_MainCollectionProgressBtn => Bound<Button>();
    public Node m_MainUnlockAllCollection => Bound<Node>();
    public Button m_TeaPotBtn => Bound<Button>();
    /// <summary>
    /// Carries the progress, the marks and the clock of the home activity, while the activity's
    /// icon is set on m_TeaPotBtn. At step 2 of 5 it is given the fraction 0.4 and the text "2/5".
    /// </summary>
    public Node m_TeaPot => Bound<Node>();
    public Button m_PuzzleBtn => Bound<Button>();
    public Node m_Puzzle => Bound<Node>();
    public Button m_MiniGameRingBtn => Bound<Button>();
    public Node m_MiniGameRing => Bound<Node>();
    public Button m_DrawGameBtn => Bound<Button>();
    public Node m_DrawGame => Bound<Node>();
    public Button m_CastleRoomBtn => Bound<Button>();
    public Node m_CastleRoom => Bound<Node>();

    public Button m_StateTipsBtn => Bound<Button>();
    public Button m_ClothBtn => Bound<Button>();
    /// <summary>
    /// Must keep a child named "StateTips" with an Animator on it, because the new clothes bubble
    /// is looked up by that name. m_StateTipsBtn is shown and hidden together with that bubble.
    /// </summary>
    public Node m_Clothes => Bound<Node>();
    public Button m_TravelBtn => Bound<Button>();
    public Node m_Travel => Bound<Node>();
    public Button m_OrderBtn => Bound<Button>();
    public Node m_Order => Bound<Node>();
    public Button m_CollectionBtn => Bound<Button>();
    public Node m_Collection => Bound<Node>();
    public Button m_ShopBtn => Bound<Button>();
    public Node m_Shop => Bound<Node>();
    public Image m_StorageFailBtn => Bound<Image>();
    /// <summary>
    /// A Button, unlike m_StorageFailBtn, which is bound as an Image and has no case in ActionOf.
    /// </summary>
    public Button m_StorageNormalBtn => Bound<Button>();

    public Button m_CollectionProgressBtn => Bound<Button>();
    public Node m_UnlockAllCollection => Bound<Node>();
    public Button m_ActivityProgressBtn => Bound<Button>();
    public Node m_UnlockedProgress => Bound<Node>();
    public Button m_ActivityExchangeBtn => Bound<Button>();
    public Node m_EventExchange => Bound<Node>();
    public Button m_EventGuideBtn => Bound<Button>();
    public Node m_EventGuide => Bound<Node>();
    public Node m_Bottom => Bound<Node>();
    public Button m_GMBtn => Bound<Button>();
    public Node m_UserLevel => Bound<Node>();
    /// <summary>
    /// Shares its click handler with m_EventToKenBtn, so a change to OnEventRushClicked affects
    /// both.
    /// </summary>
    public Button m_EventActivityToKenBtn => Bound<Button>();
    public Node m_EventActivityToKen => Bound<Node>();
    public Image m_BoostMpIcon => Bound<Image>();
    public Button m_BoostMpBtn => Bound<Button>();
    public Node m_BoostMp => Bound<Node>();

    public Image m_WorkerIcon => Bound<Image>();
    public Image m_AddWorker => Bound<Image>();
    public Button m_AddWorkerBtn => Bound<Button>();
    /// <summary>
    /// Worker, energy and mana are switched as a group by ChangeClothesPanel: hidden while the
    /// wardrobe is open, and still hidden after it closes if the player is not at home.
    /// </summary>
    public Node m_Worker => Bound<Node>();
    public Image m_EnergyIcon => Bound<Image>();
    public Image m_AddEnergy => Bound<Image>();
    public Button m_AddEnergyBtn => Bound<Button>();
    public Node m_Energy => Bound<Node>();
    public Image m_EventEnergyIcon => Bound<Image>();
    public Image m_AddEventEnergy => Bound<Image>();
    public Button m_AddEventEnergyBtn => Bound<Button>();
    public Node m_EventEnergy => Bound<Node>();
    public Image m_ManaIcon => Bound<Image>();
    public Button m_ManaTipsBtn => Bound<Button>();
    public Node m_Mana => Bound<Node>();

    public Image m_CoinIcon => Bound<Image>();
    public Image m_AddCoins => Bound<Image>();
    public Button m_AddCoinsBtn => Bound<Button>();
    /// <summary>
    /// Coins and crystals stay visible on both sides of a wardrobe change, at home or away; only
    /// their draw order is changed with it.
    /// </summary>
    public Node m_Coins => Bound<Node>();
    public Image m_DiamondIcon => Bound<Image>();
    public Image m_AddCrystals => Bound<Image>();
    public Button m_AddCrystalsBtn => Bound<Button>();
    public Node m_Crystals => Bound<Node>();
    public Node m_Num_Tex => Bound<Node>();
    /// <summary>
    /// Enters the castle directly, while m_CastleRoomBtn clears the map's effects first.
    /// </summary>
    public Button m_TweroBtn => Bound<Button>();
    public Button m_mask => Bound<Button>();
}
