/*
 * Shows the general-purpose dialogs: explanations, message boxes, confirmations, tips and the
 * loading cover. Most need only sample text and open at once. Two depend on the board, so they
 * place pieces first: the boost confirmation comes from a real drag, and the merge hint is tied to
 * a piece. Confirm builds the confirmations that differ only in their type.
 */
namespace Bramblewood.Dev;

public sealed class DialogExhibits : IExhibits
{
    /// <summary>
    /// This is a localization key, not text. Most exhibits resolve it through Localization.Get, but
    /// UICommonInfo is handed the key itself.
    /// </summary>
    private const string Sample = "piece.name.BM";

    /// <summary>
    /// The boost starts three cells from the row of two A3 pieces and is dropped on the row's
    /// starting cell; the drop is what brings up the dialog, so no OpenUI call follows.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIExplain", _ => UIManager.Instance.OpenUI(ModuleEnum.UIExplainLogic, Localization.Get(Sample))),
            new("UIMessageBox", _ => UIMessageBoxLogic.Create(Localization.Get(Sample), MeessageType.YesAndNo)),
            new("UIMessageBoxEx", _ => UIMessageBoxExLogic.Create(Localization.Get(Sample), MessageExType.CancelAndOk)),
            new("UIMessageBoxEx-Force", _ => UIMessageBoxExLogic.Create(Localization.Get(Sample), MessageExType.Force)),
            new("UILinkNotice", _ => UILinkNoticeLogic.Create("https://bramblewood.example.org/privacy")),
            Exhibit.Of(
                "UICommonInfo",
                ModuleEnum.UICommonInfoLogic,
                Sample,
                "window.chest.contain",
                new OrderedDictionary<string, int>
                {
                    ["coin"] = 1500,
                    ["crystal"] = 12,
                    ["energy"] = 40,
                    ["A3"] = 2,
                    ["B2"] = 3,
                },
                "icon_chest"
            ),
            new(
                "UIConfirmPopup-Boost",
                game =>
                    game.WithRowOf("A3", 2, Cell.Meadow)
                        .WithPiece("Boost_CR", Cell.Meadow.Offset(3))
                        .Drag(Cell.Meadow.Offset(3), Cell.Meadow)
            ),
            new("UITips-Merge", ShowMergeHint) { Seconds = 1 },
            Confirm("cut"),
            Confirm("clothPiece"),
            Exhibit.Of("UIConfirmPopup-supplement", ModuleEnum.UIConfirmPopupLogic, "supplement", null, null, "20"),
            new("UITips", _ => UITipsLogic.Create("ShowTip", Localization.Get("window.cave.checkin.guide"))) { Seconds = 1 },
            Exhibit.Of("UIWaitLoading", ModuleEnum.UIWaitLoadingLogic),
        ];

    /// <summary>
    /// The type serves twice, in the exhibit's name and as the panel's first argument. The two
    /// nulls hold the places before the text, which is the fourth argument.
    /// </summary>
    private static Exhibit Confirm(string type) =>
        new(
            $"UIConfirmPopup-{type}",
            _ => UIManager.Instance.OpenUI(ModuleEnum.UIConfirmPopupLogic, type, null, null, Localization.Get(Sample))
        );

    /// <summary>
    /// WithPiece has to come before PieceAt in the chain, since the hint needs the piece standing
    /// on that cell.
    /// </summary>
    private static void ShowMergeHint(Playthrough game) =>
        UITipsLogic.Create(
            "ShowTip2",
            Localization.Get("common.tips.merge.three"),
            game.WithPiece("A3", Cell.Meadow).PieceAt(Cell.Meadow)
        );
}
