namespace CorvaneGame;

/// <summary>A celebration of the story's, which takes one click on Continue.</summary>
public abstract class UICheer : UICelebration
{
    public Button m_ContinueBtn => Bound<Button>();

    /// <summary>The lettered picture over it, without its language.</summary>
    protected abstract string Title { get; }

    protected virtual float HoldSeconds => 1;

    protected override string Stage => "Stage";

    protected abstract void Continue();

    protected override void OnCreate() => Celebrate(Title, HoldSeconds);

    protected override void OnClick(string name)
    {
        if (!isClick)
            return;

        isClick = false;
        Continue();
    }
}
