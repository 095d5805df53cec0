namespace CorvaneGame;

/// <summary>What the dialogs that live outside the panel system share: their creation, and the callbacks and hooks around each change.</summary>
public abstract class DialogBase : Component
{
    public Callback? beforeShowCallback;
    public Callback? afterShowCallback;
    public Callback? beforeCloseCallback;
    public Callback? afterCloseCallback;

    /// <summary>Builds a dialog under a parent from the template of a name, or else of its class's name.</summary>
    public static T Create<T>(Node? parent, string? name = null)
        where T : DialogBase, new()
    {
        var dialog = Template.Instantiate<T>(string.IsNullOrEmpty(name) ? typeof(T).Name : name, parent);
        (dialog.Node.SizeDelta, dialog.Node.LocalPosition, dialog.Node.Scale) = (Vector2.Zero, Vector2.Zero, Vector2.One);
        return dialog;
    }

    public bool GetDialogActiveSelf() => Node.IsActive;

    protected virtual void BeforeShow() { }

    protected virtual void AfterShow() { }

    protected virtual void BeforeClose() { }

    protected virtual void AfterClose() { }

    private protected void AnnounceShow()
    {
        beforeShowCallback?.Invoke();
        BeforeShow();
    }

    private protected void AnnounceShown()
    {
        AfterShow();
        afterShowCallback?.Invoke();
    }

    private protected void AnnounceClose()
    {
        beforeCloseCallback?.Invoke();
        BeforeClose();
    }

    private protected void AnnounceClosed()
    {
        AfterClose();
        afterCloseCallback?.Invoke();
    }
}
