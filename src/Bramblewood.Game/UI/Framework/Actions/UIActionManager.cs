/*
 * Runs UI actions strictly in order from one shared queue. The append methods only store an
 * action; RunQueue starts the first one, and OnLateUpdate polls it, removes it once complete and
 * calls RunQueue for the next. When RunQueue finds the queue empty, it calls the completion
 * callback if one is set.
 */
using static CorvaneGame.UIAction;

namespace CorvaneGame;

/// <summary>Plays actions one after another, each when the one before has completed.</summary>
public sealed class UIActionManager : Singleton<UIActionManager>
{
    /// <summary>
    /// The running item stays at the head until it completes.
    /// </summary>
    private readonly List<QueueItem> queue = [];
    private QueueItem? currentQueueItem;
    private Callback? onQueueComplete;

    public UIActionManager AppendQueue(UIAction action, bool playAnim = true)
    {
        queue.Add(new QueueItem(action, playAnim));
        return this;
    }

    public UIActionManager AppendQueue(UIDialog? dialog, ActionType type, bool playAnim = true) =>
        AppendQueue(new UIAction().SetActionObject(dialog, type), playAnim);

    public UIActionManager AppendQueue(Animator? animator, ActionType type, string stateName) =>
        AppendQueue(new UIAction().SetActionObject(animator, type, stateName));

    public UIActionManager AppendQueue(UIStatusController? controller, ActionType type, int status) =>
        AppendQueue(new UIAction().SetActionObject(controller, type, status));

    /// <summary>
    /// A wait is the one type that needs no target, so any other type is dropped here without being
    /// queued.
    /// </summary>
    public UIActionManager AppendQueue(ActionType type, float seconds) =>
        type == ActionType.WAIT_FOR_SECONDS ? AppendQueue(new UIAction().SetActionObject(type, seconds)) : this;

    /// <summary>Queues the way from some dialogs to others, with a loading dialog shown in between if there is one.</summary>
    public UIActionManager AppendPassage(IEnumerable<UIDialog?> from, UIDialog? loading, IEnumerable<UIDialog?> to)
    {
        // OfType skips null entries. Closing A and opening B with loading dialog L queues close A,
        // open L, close L, open B.
        foreach (var dialog in from.OfType<UIDialog>())
            AppendQueue(dialog, ActionType.DIALOG_CLOSE);
        if (loading is not null)
            AppendQueue(loading, ActionType.DIALOG_OPEN).AppendQueue(loading, ActionType.DIALOG_CLOSE);
        foreach (var dialog in to.OfType<UIDialog>())
            AppendQueue(dialog, ActionType.DIALOG_OPEN);
        return this;
    }

    public UIActionManager RunQueue()
    {
        // Actions appended while one is playing need no restart, since OnLateUpdate reaches them
        // in turn.
        if (IsQueueRunning())
            return this;

        if (queue is [var next, ..])
        {
            currentQueueItem = next;
            next.action.Play(next.playAnim);
        }
        else if (onQueueComplete is { } finished)
        {
            // Resetting first makes the callback fire once, and lets it queue new actions or set a
            // new callback without losing them.
            ResetQueue();
            finished();
        }
        return this;
    }

    public void RemoveQueue(UIAction action)
    {
        // Removing the running action does not stop it, because currentQueueItem still holds it
        // until it completes.
        if (queue.Find(item => item.action == action) is { } found)
            queue.Remove(found);
    }

    public bool IsQueueRunning() => currentQueueItem is not null;

    /// <summary>
    /// There is a single slot, so a second callback replaces the first.
    /// </summary>
    public void OnQueueComplete(Callback callback) => onQueueComplete = callback;

    public void ResetQueue()
    {
        // Drops the callback without calling it. An action already playing is no longer tracked,
        // but its dialog or animator carries on.
        queue.Clear();
        (currentQueueItem, onQueueComplete) = (null, null);
    }

    protected override void OnLateUpdate()
    {
        if (currentQueueItem is not { } item || !item.action.CheckComplete())
            return;

        queue.Remove(item);
        // Must be cleared before RunQueue, which returns at once while an item is current.
        currentQueueItem = null;
        RunQueue();
    }

    private sealed record QueueItem(UIAction action, bool playAnim);
}
