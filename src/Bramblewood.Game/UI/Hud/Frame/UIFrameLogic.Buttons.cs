/*
 * Turns the name of a clicked control into an action. OnClick asks ActionOf for a delegate and
 * runs it at once; a name without a case, or one whose condition fails, gives null and the click
 * is ignored. Simple buttons open a panel from a lambda, and the rest go to a handler that may
 * also report the click, clear a mark, or put away the guide arrow or tip that led the player
 * there.
 */
namespace CorvaneGame;

// What each button does.
public sealed partial class UIFrameLogic
{
    protected override void OnClick(string name) => ActionOf(name)?.Invoke();

    /// <summary>
    /// The arguments travel as an untyped array, so their order and types must match what the
    /// opened panel reads; the compiler cannot check this.
    /// </summary>
    private static void Open(ModuleEnum module, params object?[] args) => UIManager.Instance.OpenUI(module, args);

    private static void CloseGuideTip() => UIManager.Instance.CloseUI(ModuleEnum.UIGuideTaskTipLogic);

    private static void ReportClick(string eventName, string detail) =>
        TAEvent.SendEvent(eventName, new() { ["change_type"] = "click_resource", ["change_detail"] = detail });

    /// <summary>
    /// Does not ask ShopIsActive itself. The coin and crystal buttons are held back by ActionOf and
    /// the energy button by its own handler, so a new caller must decide whether it needs the test.
    /// </summary>
    private static void OpenShop(int tab) => MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, tab);

    /// <summary>
    /// Names are matched exactly, including case. The "when" conditions are evaluated on each
    /// click, so with the shop inactive the coin and crystal buttons fall through to the last case
    /// and do nothing. Lambda bodies, such as the one fetching the permanent pack offer, run only
    /// when the action is invoked.
    /// </summary>
    private Action? ActionOf(string button) =>
        button switch
        {
            "OrderBtn" => OnOrdersClicked,
            "CollectionBtn" => OnBookClicked,
            "DailyBtn" => OnTasksClicked,
            "SettingBtn" => OnSettingsClicked,
            "RemoveBtn" => () => Open(ModuleEnum.UIRemoveTileLogic),
            "GMBtn" => () => Open(ModuleEnum.UIGMDebugLogic),
            "StorageNormalBtn" => OnCloudRetryClicked,
            "TweroBtn" => EnterCastle,
            "CastleRoomBtn" => OnCastleClicked,

            "ShopBtn" => OnShopClicked,
            "AddEnergyBtn" => OnAddEnergyClicked,
            "AddEventEnergyBtn" => () => OpenShop(ShopTab.Energy),
            "AddCoinsBtn" when ShopIsActive() => OnAddCoinsClicked,
            "AddCrystalsBtn" when ShopIsActive() => OnAddCrystalsClicked,
            "AddWorkerBtn" => OnAddWorkerClicked,
            "ManaTipsBtn" => OnManaClicked,
            "PermanentPackBtn" => () => Open(ModuleEnum.UIResidentPurchaseShopLogic, DataOffer.Instance.GetPermanentPackOffer()),
            "GiftPackBtn" => () => Open(ModuleEnum.UIGiftPackChristmasLogic),

            "ClothBtn" => OnClothesClicked,
            "StateTipsBtn" => OnClothesNewsClicked,
            "BoostMpBtn" => ExplainMightyPieces,

            "ActivityBuildingPowerBtn" => () => Open(ModuleEnum.UIBuildingPowerLogic),
            "ActivityEnergeticTimeBtn" => () => Open(ModuleEnum.UIEnergeticTimeLogic),
            "ActivityEnergyFireflyBtn" => () => Open(ModuleEnum.UIEnergyFireflyLogic),
            "ActivityGoldAcceleratorBtn" => () => Open(ModuleEnum.UIGoldAcceleratorLogic),
            "ActivityGrowWildlyBtn" => () => Open(ModuleEnum.UIGrowWildlyLogic),
            "ActivityLuckyShopperBtn" => () => Open(ModuleEnum.UILuckyShopperLogic),
            "ActivityMasterChefBtn" => () => Open(ModuleEnum.UIMasterChefLogic),

            "ReturnBtn" => OnReturnRewardClicked,
            "GrowBtn" => () => Open(ModuleEnum.UIBootyCaveActivityLogic, false, 1),
            "PuzzleBtn" => OpenPuzzle,
            "TeaPotBtn" => OnActivityClicked,
            "MiniGameRingBtn" => () =>
                OpenMiniGame(RingGame, ModuleEnum.UIMiniGameIntoLogic, CircleManager.Instance.GetLevelQuest),
            "DrawGameBtn" => () => OpenMiniGame(DrawingGame, ModuleEnum.UIDrawGameIntoLogic, DrawManager.Instance.GetLevelQuest),

            "TravelBtn" => OnTravelClicked,
            "ActivityToKenBtn" => OnHomeRushClicked,
            "EventToKenBtn" or "EventActivityToKenBtn" => OnEventRushClicked,
            "ActivityExchangeBtn" => OnExchangeClicked,
            "ActivityProgressBtn" => OnIslandProgressClicked,
            "EventGuideBtn" => OnEventGuideClicked,
            "CollectionProgressBtn" => OnIslandCollectionClicked,
            "MainCollectionProgressBtn" => OnHomeCollectionClicked,
            _ => null,
        };

    private void OnOrdersClicked()
    {
        HideGuideArrow();
        Open(ModuleEnum.UIOrderLogic);
        ReportClick("order_process", "icon");
    }

    private void OnBookClicked()
    {
        Open(ModuleEnum.UICollectionLogic);
        HideGuideArrow();
    }

    private static void OnTasksClicked()
    {
        Open(ModuleEnum.UITaskDailyLogic);
        CloseGuideTip();
    }

    private static void OnSettingsClicked()
    {
        Open(ModuleEnum.UISettingLogic);
        TAEvent.SendEvent("setting_process", new() { ["change_type"] = "click_open" });
    }

    private void OnCloudRetryClicked()
    {
        // The button's state is set before the retry starts, so anything the retry does to it
        // afterwards is not overwritten here.
        HideOrStorageNormalBtn(false);
        CloudRetry.Run();
    }

    private static void EnterCastle() => CastleManager.Instance.CreatTowerScene("AM", "Room_A");

    private static void OnCastleClicked()
    {
        // Must come before the castle scene is created, as the effects belong to the map being
        // left.
        MapManager.Instance.ClearEffect();
        EnterCastle();
    }

    private void OnShopClicked()
    {
        const int ShopOpenedTipStep = 3;
        // The materials tab is offered only at home; elsewhere the shop opens at energy.
        OpenShop(IsHome ? ShopTab.Materials : ShopTab.Energy);
        ReportClick("shop_process", "icon");
        HideGuideArrow();
        Messenger.Broadcast(EventDefine.GUIDE_TASK_TIP_STEP, ShopOpenedTipStep);
    }

    private void OnAddEnergyClicked()
    {
        // Only the shop and its report depend on this test. The bubble and the arrow below are
        // cleared even when the shop is inactive, since the click has answered them.
        if (ShopIsActive())
        {
            // The first match wins: if both packs are free, the big one is passed and the scratch
            // pack is not asked about.
            var freebie =
                DataUser.Instance.FreebigEnergyPack() ? FreeEnergyType.FreebigEnergyPack
                : DataUser.Instance.FreeScratchEnergyPack() ? FreeEnergyType.FreeScratchEnergyPack
                : FreeEnergyType.None;
            MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, ShopTab.Energy, freebie);
            ReportClick("shop_process", "energy");
        }
        Mark(m_Energy, false, EnergyBubble);
        HideGuideArrow();
    }

    private static void OnAddCoinsClicked()
    {
        OpenShop(ShopTab.Coins);
        ReportClick("shop_process", "coin");
    }

    private static void OnAddCrystalsClicked()
    {
        // Crystals open a different panel from the other shop buttons, through UIManager rather
        // than MarketManager.
        Open(ModuleEnum.UIShop2Logic, ShopTab.Gems);
        ReportClick("shop_process", "ruby");
    }

    private static void OnAddWorkerClicked()
    {
        // Three outcomes follow from the record. A used trial with a start time above 0 shows the
        // time panel; a used trial with start time 0 shows the regular offer; an unused trial
        // shows the free trial, whatever the start time.
        var extra = DataExtraWorker.Instance.datasave;
        if (extra is { isUseFree: true, startTime: > 0 })
            Open(ModuleEnum.UIExtraWorkerTimeLogic);
        else
            Open(ModuleEnum.UIExtraWorkerBuyLogic, extra.isUseFree ? DataExtraWorker.RegularOffer : DataExtraWorker.FreeTrial);
        // Closed on every path, because the guide has done its work once either panel is open.
        UIManager.Instance.CloseUI(ModuleEnum.UIExtraWorkerBuyGuideLogic);
    }

    private void OnManaClicked()
    {
        const int ManaExplainedLevel = 4;
        // At level 3 the click is dropped and the guide arrow stays; from level 4 the arrow goes
        // and the explanation opens.
        if (LevelManager.Instance.currentLevel < ManaExplainedLevel)
            return;

        HideGuideArrow();
        Open(ModuleEnum.UIMagicPotionTipsLogic);
    }
}
