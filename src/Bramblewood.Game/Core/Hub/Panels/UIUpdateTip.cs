namespace CorvaneGame;

public abstract class UIUpdateTip : UIPanel
{
    public Button m_UpdateBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Desc => Bound<Text>();
}

/// <summary>Sends the player to the store for a newer version. When theirs may no longer be played, it cannot be closed.</summary>
public sealed class UIUpdateTipLogic : UIUpdateTip
{
    private bool isForceUpdate;

    public static UIUpdateTipLogic Create(VersionUpdate versionUpdate)
    {
        var tip = CreateUI<UIUpdateTipLogic>("UIUpdateTip", CoreUILayer.Notice);
        tip.isForceUpdate = versionUpdate.IsForcedOn(GameSettings.Current.ApplicationVersion);
        return tip;
    }

    public override void OnClose()
    {
        if (!isForceUpdate)
            base.OnClose();
    }

    protected override void OnCreate()
    {
        m_CloseBtn.SetActive(!isForceUpdate);
        m_Desc.Key = isForceUpdate ? "window.update.forced" : "window.update.text";
    }

    protected override void OnClick(string name)
    {
        Links.OpenStorePage();
        OnClose();
    }
}
