namespace Bramblewood.Engine;

/// <summary>A value between two bounds, shown from left to right. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Control, IPointerDownHandler, IDragHandler
{
    private float value;

    public float Min { get; set; }

    public float Max
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Setting it from code reports the change just as a drag does.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetWithoutNotice(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>The value as a share of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float Share
    {
        get => Max > Min ? Math.Clamp((value - Min) / (Max - Min), 0, 1) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public Callback<float>? Changed { get; set; }

    /// <summary>Spans its parent from the left edge to the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>Rides along its parent at the value.</summary>
    public Node? Handle { get; set; }

    public void SetWithoutNotice(float newValue)
    {
        var bounded = float.IsNaN(newValue) ? Min : Math.Clamp(newValue, Min, Math.Max(Min, Max));
        value = WholeNumbers ? MathF.Round(bounded) : bounded;
        ShowValue();
    }

    public bool AcceptsDrag(PointerEvent pointer) => Answers;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent ?? Node;
        if (Answers)
            Share = (pointer.LocalPoint(track).X - track.Rect.Min.X) / track.Rect.Width;
    }

    protected override void OnEnable() => ShowValue();

    private void ShowValue()
    {
        if (Fill is { } fill)
            (fill.AnchorMax, fill.Alpha) = (fill.AnchorMax.WithX(Share), Share > 0 ? 1 : 0);
        if (Handle is { } handle)
            (handle.AnchorMin, handle.AnchorMax) = (handle.AnchorMin.WithX(Share), handle.AnchorMax.WithX(Share));
    }
}
