namespace Bramblewood.Dev;

public sealed class DialogExhibits : IExhibits
{
    private const string Sample = "piece.name.BM";

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIExplain", _ => UIManager.Instance.OpenUI(ModuleEnum.UIExplainLogic, Localization.Get(Sample))),
            new("UIMessageBox", _ => UIMessageBoxLogic.Create(Localization.Get(Sample), MeessageType.YesAndNo)),
            new("UIMessageBoxEx", _ => UIMessageBoxExLogic.Create(Localization.Get(Sample), MessageExType.CancelAndOk)),
            new("UIMessageBoxEx-Force", _ => UIMessageBoxExLogic.Create(Localization.Get(Sample), MessageExType.Force)),
            Exhibit.Of("UIWaitLoading", ModuleEnum.UIWaitLoadingLogic),
        ];
}
