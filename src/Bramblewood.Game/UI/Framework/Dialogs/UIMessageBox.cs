namespace CorvaneGame;

/// <summary>The answers that a <see cref="UIMessageBoxLogic"/> offers.</summary>
[Flags]
public enum MeessageType
{
    None = 0,
    Yes = 1,
    No = 2,
    YesAndNo = Yes | No,
}

public abstract class UIMessageBox : AnswerBox
{
    public Button m_Yes => Bound<Button>();
    public Button m_No => Bound<Button>();
}

/// <summary>A yes-or-no question. It has no module, so the panel queue neither holds it nor waits for it.</summary>
public sealed class UIMessageBoxLogic : UIMessageBox
{
    protected override Button Accept => m_Yes;

    protected override Button Decline => m_No;

    public static UIMessageBoxLogic Create(
        string content = "",
        MeessageType meessageType = MeessageType.None,
        Callback? yes = null,
        Callback? no = null
    )
    {
        var box = CreateUI<UIMessageBoxLogic>("UIMessageBox", CoreUILayer.Guide);
        box.Ask(content, (meessageType.HasFlag(MeessageType.Yes), yes), (meessageType.HasFlag(MeessageType.No), no));
        return box;
    }
}
