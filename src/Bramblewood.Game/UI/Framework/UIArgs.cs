namespace CorvaneGame;

/// <summary>The options of a queued panel. Mind the overloads: a lone int is a priority, a lone float a delay.</summary>
/// <param name="isHideUI">Whether the HUD's bottom bar and centre group hide when the panel opens.</param>
/// <param name="priority">Lower values open first.</param>
/// <param name="delay">Seconds that must pass before the panel may open.</param>
public readonly record struct UIArgs(bool isHideUI, int priority, float delay)
{
    public static UIArgs defaultValue() => new(isHideUI: true, priority: 1, delay: 1f);

    public static UIArgs Value(bool isHideUI) => defaultValue() with { isHideUI = isHideUI };

    public static UIArgs Value(int priority) => defaultValue() with { priority = priority };

    public static UIArgs Value(float delay) => defaultValue() with { delay = delay };

    public static UIArgs Value(bool isHideUI, int priority) => Value(isHideUI) with { priority = priority };

    public static UIArgs Value(bool isHideUI, float delay) => Value(isHideUI) with { delay = delay };

    public static UIArgs Value(int priority, float delay) => Value(priority) with { delay = delay };

    public static UIArgs Value(bool isHideUI, int priority, float delay) => new(isHideUI, priority, delay);
}
