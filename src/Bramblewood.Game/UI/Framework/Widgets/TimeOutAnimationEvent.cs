namespace CorvaneGame;

/// <summary>Runs a clock text down from five minutes on the cues of the clip beside it.</summary>
public sealed class TimeOutAnimationEvent : UIBase, IAnimationEventHandler
{
    private const float ClockSeconds = 300;
    private const float RollSeconds = 1.75f;

    private Text text => field ??= GetUIControl<Text>("Center/ContentBox/Step2/TimeBar/Text4");

    public void TimeOutAnimationStart() => text.Value = "05:00";

    public void TimeOutAnimationEnd() => text.RollTimeText(ClockSeconds, 0, RollSeconds);

    public void OnAnimationEvent(string name, string argument)
    {
        if (name == nameof(TimeOutAnimationStart))
            TimeOutAnimationStart();
        else if (name == nameof(TimeOutAnimationEnd))
            TimeOutAnimationEnd();
    }
}
