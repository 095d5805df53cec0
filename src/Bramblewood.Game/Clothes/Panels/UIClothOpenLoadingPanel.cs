namespace CorvaneGame;

public abstract class UIClothOpenLoadingPanel : UIPanel
{
    public Node m_Curtain => Bound<Node>();
}

/// <summary>
/// The curtain that falls over the island, lets the clothes hub open or close behind it, and lifts again. Opened with a tab it opens
/// the hub; with a callback, or with nothing, it closes the hub and then calls back.
/// </summary>
public sealed class UIClothOpenLoadingPanelLogic : UIClothOpenLoadingPanel
{
    private const float LiftAfter = 1.2f;

    private int index;
    private string npcName = "";
    private bool showUnlockAllCollectionPanel;
    private bool close;
    private Callback? callback;

    private Animator Curtain => m_Curtain.Get<Animator>();

    public static UIClothOpenLoadingPanelLogic Create(int index, string npcName = "", bool showUnlockAllCollectionPanel = false)
    {
        var panel = CreateUI<UIClothOpenLoadingPanelLogic>(nameof(UIClothOpenLoadingPanel), CoreUILayer.Popup);
        (panel.index, panel.npcName, panel.showUnlockAllCollectionPanel) = (index, npcName, showUnlockAllCollectionPanel);
        return panel;
    }

    public static UIClothOpenLoadingPanelLogic Create(Callback? callback = null)
    {
        var panel = CreateUI<UIClothOpenLoadingPanelLogic>(nameof(UIClothOpenLoadingPanel), CoreUILayer.Guide);
        (panel.close, panel.callback) = (true, callback);
        return panel;
    }

    protected override void OnCreate()
    {
        Curtain.Play("close", () => Completed("close"));
        AudioManager.PlaySound("UI_curtain_close");
        AddTimer(
            LiftAfter,
            _ =>
            {
                Curtain.Play("open", () => Completed("open"));
                AudioManager.PlaySound("UI_curtain_open");
            }
        );
    }

    private void Completed(string animation)
    {
        if (animation == "close")
        {
            if (close)
                UIManager.Instance.CloseUI(ModuleEnum.UIClothesPanelLogic);
            else
                UIManager.Instance.OpenUI(ModuleEnum.UIClothesPanelLogic, index, npcName, showUnlockAllCollectionPanel);
            return;
        }

        OnClose();
        if (close)
            callback?.Invoke();
    }
}
