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

    /// <summary>The visitor's panels, which count and show what stands on the home board.</summary>
    private static readonly HashSet<ModuleEnum> HomeBoardModules =
    [
        ModuleEnum.UITeaPotPanelPrepareLogic,
        ModuleEnum.UIMerchantPanelLogic,
        ModuleEnum.UIFoodiniPanelLogic,
        ModuleEnum.UIAdventurePanelLogic,
        ModuleEnum.UIAdventurePanelChristmasLogic,
    ];

    /// <summary>How long the board shows with no panel over it before the next announcement may open.</summary>
    public const float BoardSeconds = 2;

    public static bool Includes(ModuleEnum module) => Modules.Contains(module);

    /// <summary>
    /// Whether a queued panel may open where the player is: the visitor's panels and stories, queued at home, wait in the queue
    /// while the player is on an event island or in the castle room, and open once they are home, where the visitor stands.
    /// </summary>
    public static bool MayOpenHere(ModuleEnum module, object?[] args) =>
        UIControl.instance is not null || !(HomeBoardModules.Contains(module) || IsVisitorsStory(module, args));

    /// <summary>
    /// Whether a visitor's panel, queued for the visit that ran then, still belongs to the visit that runs: one queued before that
    /// visit ended, and the next visitor came, would open over the next visitor's requests.
    /// </summary>
    public static bool StillDue(ModuleEnum module, object?[] args)
    {
        var visit = DataRush.Instance.newdatasave.mainActivitySave;
        if (module == ModuleEnum.UITeaPotPanelPrepareLogic)
            return args is [string name, ..] && visit.isActivityIn && visit.activityName == name;
        return !HomeBoardModules.Contains(module) || visit.isActivityIn && DataRush.Instance.EndPanel() == module;
    }

    /// <summary>A story of the visitor that runs, as its arrival and its departure tell them.</summary>
    private static bool IsVisitorsStory(ModuleEnum module, object?[] args) =>
        module == ModuleEnum.UIStoryLogic
        && args is [_, string id, ..]
        && QuestManager.Instance.MainActivityStory is { } stories
        && stories.EventConditions.Exists(story => story.QuestUnlock.Contains(id));
}
