namespace CorvaneGame;

/// <summary>A veil that points at one control of another panel, and lifts it so that it alone can be clicked.</summary>
public abstract class UIGuidePointer : UIPanel
{
    private Sorting? restingSorting;

    /// <summary>The control pointed at.</summary>
    public Node? obj { get; private set; }

    public override void OnClose()
    {
        Lower();
        base.OnClose();
    }

    /// <param name="angle">0 points down, 90 right, 180 up and 270 left.</param>
    protected void PointAt(Node? control, int sortingOrder, int angle = 0, Vector2 offset = default)
    {
        Lower();
        if (!control.IsAlive())
            return;

        (obj, restingSorting) = (control, control.Sorting);
        SetOrderInLayer(control, sortingOrder, SortingLayer.UI2);
        var layer = GetLayer(CoreUILayer.Notice);
        ShowGuideArrow(control.BoundsIn(layer).Center + offset, layer, angle);
    }

    protected void Lower()
    {
        HideGuideArrow();
        if (obj.IsAlive())
            obj.Sorting = restingSorting;
        obj = null;
    }
}
