namespace CorvaneGame;

/// <summary>The scroll view of a pager. It coasts for a moment after a drag, so that a short flick turns the page too.</summary>
public sealed class AutoScrollRect : ScrollView
{
    private const float CoastSeconds = 0.1f;

    private int coasting = TimerManager.None;

    private ScrollRect_AutoAdsorption autoAdsorption => Node.Get<ScrollRect_AutoAdsorption>();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        TimerManager.Instance.Delete(coasting);
        autoAdsorption.OnBeginDrag(pointer.PressPosition);
        base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        coasting = TimerManager.Instance.Add(CoastSeconds, _ => autoAdsorption.OnEndDrag(pointer.Position));
    }

    public override void OnScroll(PointerEvent pointer) =>
        autoAdsorption.SetPage(autoAdsorption.GetPage() - Math.Sign(pointer.Scroll.Y));

    protected override void OnDestroy() => TimerManager.Instance.Delete(coasting);
}
