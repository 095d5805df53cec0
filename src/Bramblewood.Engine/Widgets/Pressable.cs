namespace Bramblewood.Engine;

/// <summary>A control that is clicked: it swells a little under the pointer and gives way when pressed.</summary>
public abstract class Pressable : Control, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IHoverHandler
{
    private const float PressedScale = 0.93f;
    private const float HoveredScale = 1.035f;
    private const float Briskness = 26;
    private const float CloseEnough = 0.002f;

    private bool isPressed;
    private bool isHovered;
    private float factor = 1;
    private Vector2 restingScale;
    private Vector2? shownScale;
    private Routine? easing;

    /// <summary>Off for backdrops and other controls that should keep still.</summary>
    public bool Feedback { get; set; } = true;

    /// <summary>The node's scale without the swell or squeeze of this moment.</summary>
    internal Vector2 RestingScale => Node.Scale == shownScale ? restingScale : Node.Scale;

    private float TargetFactor =>
        !Feedback || !Interactable ? 1
        : isPressed ? PressedScale
        : isHovered ? HoveredScale
        : 1;

    public void OnPointerDown(PointerEvent pointer) => React(ref isPressed, true);

    public void OnPointerUp(PointerEvent pointer) => React(ref isPressed, false);

    public void OnHover(bool isOver) => React(ref isHovered, isOver);

    public void OnPointerClick(PointerEvent pointer) => Click();

    /// <summary>Does what a click does, unless the control is switched off.</summary>
    public void Click()
    {
        if (Answers)
            OnClicked();
    }

    protected abstract void OnClicked();

    protected override void OnDisable()
    {
        (isPressed, isHovered) = (false, false);
        Show(1);
    }

    private void React(ref bool state, bool value)
    {
        state = value;
        if (easing is not { IsRunning: true } && factor != TargetFactor)
            easing = StartRoutine(Ease());
    }

    private IEnumerator<Wait> Ease()
    {
        while (Math.Abs(factor - TargetFactor) > CloseEnough)
        {
            Show(float.Lerp(factor, TargetFactor, 1 - MathF.Exp(-Briskness * Time.UnscaledDelta)));
            yield return Wait.NextFrame;
        }
        Show(TargetFactor);
    }

    // A scale that someone else has set meanwhile becomes the new resting one, so tweens and feedback do not fight.
    private void Show(float newFactor)
    {
        (restingScale, factor) = (RestingScale, newFactor);
        shownScale = Node.Scale = restingScale * factor;
    }
}
