namespace Bramblewood.Offline;

/// <summary>A dialog that a phone's native services would draw. It lies over everything, and the game's panel queue knows nothing of it.</summary>
public abstract class HostDialog : UIPanel
{
    public static HostDialog? Topmost =>
        GetLayer(CoreUILayer.Loading).AllBelow<HostDialog>().LastOrDefault(open => !open.UIIsClose());

    public Button m_CloseBtn => Bound<Button>();

    public sealed override void OnClose()
    {
        if (UIIsClose())
            return;

        base.OnClose();
        Answer();
    }

    protected static T Open<T>()
        where T : HostDialog, new() => CreateUI<T>(typeof(T).Name, CoreUILayer.Loading);

    /// <summary>Runs once, however the dialog is closed.</summary>
    protected virtual void Answer() { }
}
