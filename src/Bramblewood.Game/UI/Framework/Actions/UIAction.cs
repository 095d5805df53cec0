/*
 * Holds one UI step as a type, at most one target and a string argument, and knows how to start it
 * and how to tell that it is done. A SetActionObject overload fills it through Become, then
 * UIActionManager calls Play and polls CheckComplete until that returns true. A step whose target
 * is missing or destroyed does nothing and counts as complete, so the steps queued behind it still
 * run.
 */
namespace CorvaneGame;

/// <summary>One step of the <see cref="UIActionManager"/>'s queue.</summary>
public sealed class UIAction
{
    private ActionType type;
    private UIDialog? dialog;
    private Animator? animator;
    private UIStatusController? stController;

    /// <summary>The animator's state, the status number or the seconds to wait.</summary>
    private string arg = "";
    private double startTime;

    public enum ActionType
    {
        DIALOG_OPEN,
        DIALOG_CLOSE,
        ANIMATOR_PLAY,
        ANIMATOR_STOP,
        STATUS_CHANGE,
        WAIT_FOR_SECONDS,
    }

    public enum ActionStatus
    {
        ACTION_IDLE,
        ACTION_PLAYING,
    }

    /// <summary>
    /// Play and CheckComplete keep this up to date, but CheckComplete decides from the type, the
    /// target and the clock, not from this value.
    /// </summary>
    public ActionStatus status { get; private set; }

    public UIAction SetActionObject(UIDialog? target, ActionType action) => Become(action, "", target);

    public UIAction SetActionObject(Animator? target, ActionType action, string stateName) => Become(action, stateName, target);

    public UIAction SetActionObject(UIStatusController? target, ActionType action, int newStatus) =>
        Become(action, $"{newStatus}", target);

    public UIAction SetActionObject(ActionType action, float seconds) => Become(action, $"{seconds}", null);

    public void ChangeStatus(ActionStatus newStatus) => status = newStatus;

    /// <summary>
    /// The flag reaches dialogs only; the other types ignore it.
    /// </summary>
    public void Play(bool playAnim)
    {
        status = ActionStatus.ACTION_PLAYING;
        switch (type)
        {
            // The guard sends a missing or destroyed target to the default case, which puts the
            // status back to idle.
            case ActionType.DIALOG_OPEN when dialog.IsAlive():
                dialog.Show(playAnim);
                break;
            case ActionType.DIALOG_CLOSE when dialog.IsAlive():
                dialog.Close(playAnim);
                break;
            case ActionType.ANIMATOR_PLAY when animator.IsAlive():
                animator.Enabled = true;
                animator.Play(arg);
                break;
            case ActionType.ANIMATOR_STOP when animator.IsAlive():
                (animator.Enabled, status) = (false, ActionStatus.ACTION_IDLE);
                break;
            case ActionType.STATUS_CHANGE when stController.IsAlive():
                stController.SetStatus(arg.ToInt());
                break;
            case ActionType.WAIT_FOR_SECONDS:
                // The clock starts when the step is played, not when it is queued. A wait of 2
                // seconds played at 10 completes at the first check at 12 or later, however long
                // it stood in the queue.
                startTime = Time.Elapsed;
                break;
            default:
                status = ActionStatus.ACTION_IDLE;
                break;
        }
    }

    public bool CheckComplete()
    {
        // A dialog rests in IDLE after opening as well as after closing, so one test serves both
        // types.
        var isComplete = type switch
        {
            ActionType.DIALOG_OPEN or ActionType.DIALOG_CLOSE => !dialog.IsAlive() || dialog.state == UIDialog.ReadyState.IDLE,
            ActionType.ANIMATOR_PLAY => UIDialog.HasFinished(animator, arg),
            ActionType.ANIMATOR_STOP => true,
            ActionType.STATUS_CHANGE => !stController.IsAlive() || stController.currentStatus == arg.ToInt(),
            ActionType.WAIT_FOR_SECONDS => Time.Elapsed - startTime >= arg.ToFloat(),
            _ => false,
        };
        if (isComplete)
            status = ActionStatus.ACTION_IDLE;
        return isComplete;
    }

    /// <summary>
    /// The casts set the one field that fits the target and null the other two, so an action that
    /// is filled again keeps no earlier target.
    /// </summary>
    private UIAction Become(ActionType action, string argument, Component? target)
    {
        (type, arg) = (action, argument);
        (dialog, animator, stController) = (target as UIDialog, target as Animator, target as UIStatusController);
        return this;
    }
}
