/*
 * Opens the panels about player levels, setting the level first where the panel's content depends
 * on it.
 */
namespace Bramblewood.Dev;

public sealed class LevelExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            At(13, "UILevelUp", ModuleEnum.UILevelUpLogic),
            At(8, "UINewRecipeUnlocked", ModuleEnum.UINewRecipeUnlockedLogic),
            At(7, "UINewRecipeUnlocked-Two", ModuleEnum.UINewRecipeUnlockedLogic),
            Exhibit.Of("UIMaxLevelTip", ModuleEnum.UIMaxLevelTipLogic),
        ];

    private static Exhibit At(int level, string name, ModuleEnum module) =>
        new(
            name,
            game =>
            {
                // Announcements are closed before the panel opens, so that those brought by the
                // new level do not lie over it.
                game.WithLevel(level).CloseAnnouncements();
                UIManager.Instance.OpenUI(module);
            }
        );
}
