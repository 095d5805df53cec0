namespace Bramblewood.Dev;

public sealed class VisitorExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIMerchantPanel", game => OpenMerchant(game.InVisit("merchantA"), finish: false)),
            new("UIMerchantPanel-Christmas", game => OpenMerchant(game.InVisit("merchantC"), finish: false)),
            new("UIMerchantPanel-Finished", game => OpenMerchant(game.InVisit("merchantA"), finish: true)),
            new("UIMerchantPanelPrepare", game => Preview(game.InVisit("merchantA"), "A")),
            new("UIMerchantPanelPrepareChristmas", game => Preview(game.InVisit("merchantC"), "C")),
            Exhibit.Of("UITeaPotPanelPrepare", ModuleEnum.UITeaPotPanelPrepareLogic, "", "A"),
            Exhibit.Of("UITeaPotConfirmPopup", ModuleEnum.UITeaPotConfirmPopupLogic, new Loot { ["M_C3_A"] = 2 }, 20, null),
        ];

    private static void Preview(Playthrough game, string type) =>
        UIManager.Instance.OpenUI(ModuleEnum.UITeaPotPanelPrepareLogic, "merchant", type);

    private static void OpenMerchant(Playthrough game, bool finish) =>
        UIManager.Instance.OpenUI(ModuleEnum.UIMerchantPanelLogic, false, finish);
}
