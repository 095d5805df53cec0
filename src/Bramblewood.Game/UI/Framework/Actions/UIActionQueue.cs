using static CorvaneGame.UIAction;

namespace CorvaneGame;

/// <summary>One action of a <see cref="UIActionQueue"/>; a component, so that a template can spell it out.</summary>
public sealed class UIActionConfig : Component
{
    public ActionType type;
    public UIDialog? dialog;
    public Animator? animator;
    public UIStatusController? stController;
    public string arg = "";

    public UIAction ToAction() =>
        type switch
        {
            ActionType.DIALOG_OPEN or ActionType.DIALOG_CLOSE => new UIAction().SetActionObject(dialog, type),
            ActionType.ANIMATOR_PLAY or ActionType.ANIMATOR_STOP => new UIAction().SetActionObject(animator, type, arg),
            ActionType.STATUS_CHANGE => new UIAction().SetActionObject(stController, type, arg.ToInt()),
            _ => new UIAction().SetActionObject(type, arg.ToFloat()),
        };
}

/// <summary>A list of actions that a template holds ready.</summary>
public sealed class UIActionQueue : Component
{
    public UIActionConfig[] actions = [];

    public void Play()
    {
        foreach (var action in actions)
            UIActionManager.Instance.AppendQueue(action.ToAction());
        UIActionManager.Instance.RunQueue();
    }
}

/// <summary>A button that closes some dialogs and opens others.</summary>
public sealed class UIActiveButton : Control, IPointerClickHandler
{
    public UIDialog[] from = [];
    public UIDialog[] to = [];
    public UIDialog? loading;

    public Callback? onClick { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Press();
    }

    public void Press()
    {
        if (!IsRunning)
            return;

        onClick?.Invoke();
        if (from.Length + to.Length > 0 || loading is not null)
            UIActionManager.Instance.AppendPassage(from, loading, to).RunQueue();
    }
}
