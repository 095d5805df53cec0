namespace Bramblewood.Engine;

/// <summary>Something the player works with the pointer. Its whole rectangle takes input, whether or not it draws there.</summary>
public abstract class Control : Component
{
    /// <summary>When off, the control still blocks the pointer but does not answer it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                OnInteractableChanged();
        }
    } = true;

    protected bool Answers => Interactable && IsRunning;

    protected override void OnAwake() => (Node.Find<Graphic>() ?? Node.Add(new Image { Color = Color.Clear })).TakesInput = true;

    protected virtual void OnInteractableChanged() { }
}
