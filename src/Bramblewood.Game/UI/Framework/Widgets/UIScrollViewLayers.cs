namespace CorvaneGame;

/// <summary>Lets a scroll view inside another hand the outer one the drags that run its way.</summary>
public sealed class UIScrollViewLayers : Component
{
    public ScrollView? anotherScrollRect;

    /// <summary>The direction of the other scroll view, not of this one.</summary>
    public bool isHorizontal;

    private ScrollView thisScrollRect => Node.Get<ScrollView>();

    public void Init(ScrollView parentScroll) => anotherScrollRect = parentScroll;

    protected override void OnAwake() =>
        thisScrollRect.HandOver = drag => IsSideways(drag) == isHorizontal ? anotherScrollRect : null;

    private static bool IsSideways(Vector2 drag) => Math.Abs(drag.X) > Math.Abs(drag.Y);
}
