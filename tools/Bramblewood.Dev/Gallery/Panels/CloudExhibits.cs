/*
 * Shows the panels for saved-data conflicts, account recovery, connecting and compensation, all
 * filled with made-up values. Most go through Exhibit.Of with a module and its arguments, while
 * the two connect panels are created by name.
 */
namespace Bramblewood.Dev;

public sealed class CloudExhibits : IExhibits
{
    /// <summary>
    /// The connect panels pass their logic class, name and Popup layer to CreateUI themselves, so a
    /// renamed panel has to be changed in those strings too. The storage figures are strings, even
    /// the numbers, since the panel is given a string dictionary.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            Exhibit.Of(
                "UIStorageDiff",
                ModuleEnum.UIStorageDiffLogic,
                new Dictionary<string, string>
                {
                    ["level"] = "12",
                    ["exp"] = "5400",
                    ["coin"] = "1830",
                    ["crystal"] = "96",
                }
            ),
            Exhibit.Of("UIStorageConfirm", ModuleEnum.UIStorageConfirmLogic, "remote"),
            Exhibit.Of("UIRecoveryData", ModuleEnum.UIRecoveryDataLogic),
            Exhibit.Of("UIConfirmDeleteAccount", ModuleEnum.UIConfirmDeleteAccountLogic),
            new("UIConnect", _ => UIBase.CreateUI<UIConnectLogic>("UIConnect", CoreUILayer.Popup)),
            new("UIConnectRecovery", _ => UIBase.CreateUI<UIConnectRecoveryLogic>("UIConnectRecovery", CoreUILayer.Popup)),
            Exhibit.Of(
                "UICompensation",
                ModuleEnum.UICompensationLogic,
                new List<CompensationObject>
                {
                    new()
                    {
                        // One compensation with three items covers two currencies and a board
                        // piece, "A4", in the same list.
                        UniqueID = "1",
                        items =
                        [
                            new() { id = "coin", num = 500 },
                            new() { id = "energy", num = 99 },
                            new() { id = "A4", num = 2 },
                        ],
                    },
                }
            ),
        ];
}
