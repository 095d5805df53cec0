/*
 * Moves a dialog through opening and closing as a state machine that comes to rest in IDLE. Show
 * and Close enter a request state through Begin, and Step carries it on, partly within the same
 * call and partly from OnUpdate while a clip plays. The Announce methods of DialogBase run the
 * hooks and callbacks along the way, and UIAction reads the state to learn when the dialog is
 * done. UIFloatDialog adds closing by Escape and messages to the game.
 */
namespace CorvaneGame;

/// <summary>A dialog that a template drives through actions, with an animator's "Open" and "Close" states. Not the SDK's dialog.</summary>
public class UIDialog : DialogBase
{
    public const string OPEN_ANIM_NAME = "Open";
    public const string CLOSE_ANIM_NAME = "Close";

    public Animator? anim;

    private bool isPlayAnim = true;

    public enum ReadyState
    {
        /// <summary>
        /// Means at rest, whether the dialog is open or hidden; the node's active flag tells the
        /// two apart.
        /// </summary>
        IDLE,
        READY,
        OPEN_ANIM_START,
        OPEN_ANIM_PLAYING,
        OPEN_ANIM_COMPLETE,
        WILL_CLOSE,
        CLOSE_ANIM_START,
        CLOSE_ANIM_PLAYING,
        CLOSE_ANIM_COMPLETE,
        HIDDEN,
    }

    public ReadyState state { get; private set; }

    public void Show(bool playAnim = true) => Begin(ReadyState.READY, playAnim);

    public void Close(bool playAnim = true) => Begin(ReadyState.WILL_CLOSE, playAnim);

    /// <summary>
    /// With isUpdate the new state is acted on within this call; without it, the state waits for
    /// the next OnUpdate.
    /// </summary>
    public void ChangeReadyState(ReadyState next, bool isUpdate)
    {
        state = next;
        if (isUpdate)
            Step();
    }

    public void PlayAnim(string name) => anim?.Play(name);

    public void SetAnimTrigger(string name) => anim?.SetTrigger(name);

    /// <summary>
    /// A clip also counts as finished when the animator is gone or has moved to another state, so
    /// an interrupted clip does not hold the dialog up.
    /// </summary>
    internal static bool HasFinished(Animator? animator, string clip) =>
        !animator.IsAlive() || animator.CurrentState != clip || animator.NormalizedTime >= 1;

    protected override void OnUpdate() => Step();

    private void Begin(ReadyState request, bool playAnim)
    {
        // The animator stays off until StartClip turns it on, so a change without animation leaves
        // it disabled.
        anim?.Enabled = false;
        isPlayAnim = playAnim;
        // Step leaves a request state within the same call, so this matters when a hook repeats
        // the request being announced: without it, Show called from a before-show callback would
        // recurse.
        if (state != request)
            ChangeReadyState(request, isUpdate: true);
    }

    private void Step()
    {
        switch (state)
        {
            case ReadyState.READY:
                // The node has to be active first, because StartClip skips the clip on a dialog
                // that is not running.
                SetActive(true);
                AnnounceShow();
                ChangeReadyState(ReadyState.OPEN_ANIM_START, isUpdate: true);
                break;
            case ReadyState.OPEN_ANIM_START:
                StartClip(OPEN_ANIM_NAME, ReadyState.OPEN_ANIM_PLAYING, ReadyState.OPEN_ANIM_COMPLETE);
                break;
            // Until the clip has finished no case matches, and the state stays as it is for the
            // next update.
            case ReadyState.OPEN_ANIM_PLAYING when HasFinished(anim, OPEN_ANIM_NAME):
            case ReadyState.OPEN_ANIM_COMPLETE:
                // Set before the announcement, so that a callback which calls Close does not have
                // its new state overwritten.
                state = ReadyState.IDLE;
                AnnounceShown();
                break;
            case ReadyState.WILL_CLOSE:
                AnnounceClose();
                // A dialog that is hidden already gets no next frame, and would hold up the action queue for good.
                ChangeReadyState(ReadyState.CLOSE_ANIM_START, isUpdate: !IsRunning);
                break;
            case ReadyState.CLOSE_ANIM_START:
                StartClip(CLOSE_ANIM_NAME, ReadyState.CLOSE_ANIM_PLAYING, ReadyState.CLOSE_ANIM_COMPLETE);
                break;
            case ReadyState.CLOSE_ANIM_PLAYING when HasFinished(anim, CLOSE_ANIM_NAME):
            case ReadyState.CLOSE_ANIM_COMPLETE:
                // Hides the node and returns to IDLE before the announcement, so a callback may
                // show the dialog again.
                ChangeReadyState(ReadyState.HIDDEN, isUpdate: true);
                AnnounceClosed();
                break;
            case ReadyState.HIDDEN:
                SetActive(false);
                state = ReadyState.IDLE;
                break;
        }
    }

    private void StartClip(string clip, ReadyState playing, ReadyState complete)
    {
        // Without a clip the state jumps to complete and goes on at once: Show(false) passes from
        // READY to IDLE in a single call, with its callbacks run before it returns.
        if (!isPlayAnim || !IsRunning || !anim.IsAlive())
        {
            ChangeReadyState(complete, isUpdate: true);
            return;
        }

        anim.Enabled = true;
        anim.Play(clip);
        state = playing;
    }
}

/// <summary>A dialog that Escape closes, and that tells the game when it comes and goes.</summary>
public class UIFloatDialog : UIDialog
{
    public bool escape = true;
    public bool dialogMsg = true;

    protected override void OnUpdate()
    {
        // Close leaves a running dialog in CLOSE_ANIM_START, and the base update below then starts
        // the clip in the same frame.
        if (escape && Input.WasPressed(Key.Escape))
            Close(true);
        base.OnUpdate();
    }

    protected override void BeforeShow() => Tell("float_dialog_show");

    protected override void AfterClose() => Tell("float_dialog_hide");

    private void Tell(string message)
    {
        if (dialogMsg)
            Messenger.Broadcast(message);
    }
}
