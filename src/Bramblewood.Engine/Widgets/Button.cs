namespace Bramblewood.Engine;

public sealed class Button : Pressable
{
    /// <summary>Assign to replace the handler; use += to add one.</summary>
    public Callback? Clicked { get; set; }

    /// <summary>Whether the button turns grey while it is not interactable.</summary>
    public bool GreysOut { get; set; }

    protected override void OnClicked() => Clicked?.Invoke();

    protected override void OnInteractableChanged()
    {
        if (!GreysOut)
            return;

        foreach (var graphic in Node.AllBelow<Graphic>(includeInactive: true))
            graphic.Material = Interactable ? null : Material.Grey;
    }
}
