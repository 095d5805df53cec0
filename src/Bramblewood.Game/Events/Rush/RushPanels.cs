namespace Bramblewood;

/// <summary>Which panel shows a record's rush, and opening it.</summary>
public static class RushPanels
{
    /// <summary>The panel of a record's rush, or none when its rush has no panel.</summary>
    public static ModuleEnum PanelOf(RushDataSave rush) =>
        rush.eventType != Define.MainLand
            ? GameManager.Instance.IsExistActivityNotMain(rush.currentRush)
                ? ModuleEnum.UIRushEventIslandActivityLogic
                : ModuleEnum.None
            : !DataRush.IsHomeRush(rush.currentRush)
                ? ModuleEnum.None
                : rush.dataJson.Contains(RushManager.ClothesChestMark)
                    ? ModuleEnum.UIRushNewChestActivityLogic
                    : ModuleEnum.UIRushChestActivityLogic;

    /// <summary>Opens a record's rush panel at once, unless it is open already.</summary>
    public static void Open(RushDataSave rush, bool isShowArrow)
    {
        if (PanelOf(rush) is not ModuleEnum.None and var panel)
            UIManager.Instance.OpenUI(panel, isShowArrow);
    }
}
