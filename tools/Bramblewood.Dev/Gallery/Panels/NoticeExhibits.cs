/*
 * Opens the update notice with and without a second version, and the data-reset notice with an
 * empty text or a localized one, whose Create and MessageType come in through the static using.
 */
using static CorvaneGame.UIResetDataTipLogic;

namespace Bramblewood.Dev;

public sealed class NoticeExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIUpdateTip", _ => UIManager.Instance.OpenUI(ModuleEnum.UIUpdateTipLogic, new VersionUpdate("99.0", null))),
            new(
                "UIUpdateTip-Forced",
                _ => UIManager.Instance.OpenUI(ModuleEnum.UIUpdateTipLogic, new VersionUpdate("99.0", "99.0"))
            ),
            new("UIResetDataTip", _ => Create("", MessageType.Reset)),
            new("UIResetDataTip-Reward", _ => Create(Localization.Get("window.savedataclear.reward.text"), MessageType.Reward)),
        ];
}
