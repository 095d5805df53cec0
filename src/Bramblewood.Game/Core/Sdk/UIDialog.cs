namespace CorvaneSDK;

/// <summary>The base of the SDK's own dialogs. It shows and hides its node, and never destroys it.</summary>
public class UIDialog : DialogBase
{
    /// <summary>Requests rather than states: acting on one always ends in <see cref="IDLE"/>.</summary>
    public enum ReadyState
    {
        IDLE,
        READY,
        WILL_CLOSE,
        HIDDEN,
    }

    [NotCloned]
    public ReadyState state { get; set; }

    public void Show() => ChangeReadyState(ReadyState.READY, isUpdate: true);

    public void Close() => ChangeReadyState(ReadyState.WILL_CLOSE, isUpdate: true);

    /// <summary>Makes a request, to be acted on now or in the next frame.</summary>
    public void ChangeReadyState(ReadyState st, bool isUpdate)
    {
        if (st == state)
            return;

        state = st;
        if (isUpdate)
            UpdateState();
    }

    protected override void OnUpdate() => UpdateState();

    private void UpdateState()
    {
        switch (state)
        {
            case ReadyState.READY:
                AnnounceShow();
                SetActive(true);
                state = ReadyState.IDLE;
                AnnounceShown();
                break;
            case ReadyState.WILL_CLOSE:
                AnnounceClose();
                ChangeReadyState(ReadyState.HIDDEN, isUpdate: true);
                AnnounceClosed();
                break;
            case ReadyState.HIDDEN:
                SetActive(false);
                state = ReadyState.IDLE;
                break;
        }
    }
}
