namespace CorvaneGame;

public abstract class UISKPacks : UIContentsPanel
{
    public Button m_OpenBtn => Bound<Button>();
}

/// <summary>Shows what a pack on the board may hold, and calls back if the player opens it.</summary>
public sealed class UISKPacksLogic : UISKPacks
{
    private SKPack data = new();
    private Callback? cb;

    public static UISKPacksLogic Create(SKPack data, Callback? cb)
    {
        var panel = CreateUI<UISKPacksLogic>("UISKPacks", CoreUILayer.Popup);
        (panel.data, panel.cb) = (data, cb);
        return panel;
    }

    /// <summary>Everything that the pack may hold.</summary>
    public List<string> CalCanObjects() => ChestContents.Of(data);

    /// <summary>One draw of what such a pack holds.</summary>
    public List<string> CalObjects() => GameManager.Instance.CalSKPackObjects(data);

    protected override void OnCreate() => ShowContents(data.obid, CalCanObjects(), (icon, obid) => SetImageIcon(icon, obid));

    protected override void OnClick(string name)
    {
        cb?.Invoke();
        OnClose();
    }
}
