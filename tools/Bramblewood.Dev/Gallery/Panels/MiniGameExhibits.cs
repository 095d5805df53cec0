namespace Bramblewood.Dev;

/// <summary>The mini-games' panels: the guide to a locked level, by a player level and by a quest; the invitations; every level.</summary>
public sealed class MiniGameExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            .. Enumerable
                .Range(0, CircleManager.RingMaxLevel + 1)
                .Select(level => Exhibit.Of($"UIMiniGame-{level}", ModuleEnum.UIMiniGameLogic, level)),
            Exhibit.Of("UIMiniGameInto", ModuleEnum.UIMiniGameIntoLogic),
            .. Enumerable
                .Range(0, DrawManager.DrawMaxLevel + 1)
                .Select(level => Exhibit.Of($"UIDrawGame-{level}", ModuleEnum.UIDrawGameLogic, level)),
            Exhibit.Of("UIDrawGameInto", ModuleEnum.UIDrawGameIntoLogic),
            Exhibit.Of("UIMiniGameGuidePanel-Level", ModuleEnum.UIMiniGameGuidePanelLogic, "4", "img_level_star"),
            Exhibit.Of("UIMiniGameGuidePanel-Quest", ModuleEnum.UIMiniGameGuidePanelLogic, "3_KillTree", "icon_axe"),
        ];
}
