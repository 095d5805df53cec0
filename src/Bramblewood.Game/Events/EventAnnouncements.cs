namespace CorvaneGame;

/// <summary>
/// The panels in which the events announce themselves unasked: a rush's preview and panel, a season's, a pass's, a festival's,
/// the survey, the returning player's gift and the visitor's. Queued, they come one at a time, each once the player has closed the
/// last and has had the board to look at for a breath, so that many events beginning at once are met in turn.
/// </summary>
public static class EventAnnouncements
{
    private static readonly HashSet<ModuleEnum> Modules =
    [
        ModuleEnum.UIActivityTokenPrepareLogic,
        ModuleEnum.UIRushChestActivityLogic,
        ModuleEnum.UIRushNewChestActivityLogic,
        ModuleEnum.UIRushEventIslandActivityLogic,
        ModuleEnum.UISeasonInfoLogic,
        ModuleEnum.UISeasonEndLogic,
        ModuleEnum.UIBootyCaveActivityLogic,
        ModuleEnum.UISignInMapLogic,
        ModuleEnum.UISurveyLogic,
        ModuleEnum.UIReturnRewardLogic,
        ModuleEnum.UIBuildingPowerLogic,
        ModuleEnum.UIEnergeticTimeLogic,
        ModuleEnum.UIEnergyFireflyLogic,
        ModuleEnum.UIGoldAcceleratorLogic,
        ModuleEnum.UIGrowWildlyLogic,
        ModuleEnum.UILuckyShopperLogic,
        ModuleEnum.UIMasterChefLogic,
        ModuleEnum.UITeaPotPanelPrepareLogic,
        ModuleEnum.UIMerchantPanelLogic,
        ModuleEnum.UIFoodiniPanelLogic,
        ModuleEnum.UIAdventurePanelLogic,
        ModuleEnum.UIAdventurePanelChristmasLogic,
    ];

    /// <summary>How long the board shows with no panel over it before the next announcement may open.</summary>
    public const float BoardSeconds = 2;

    public static bool Includes(ModuleEnum module) => Modules.Contains(module);
}
