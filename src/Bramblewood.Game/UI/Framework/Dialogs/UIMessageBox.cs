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

public abstract class UIMessageBox : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Content => Bound<Text>();
    public Button m_Yes => Bound<Button>();
    public Button m_No => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>A yes-or-no question. It has no module, so the panel queue neither holds it nor waits for it.</summary>
public sealed class UIMessageBoxLogic : UIMessageBox
{
    private string content = "";
    private MeessageType meessageType;
    private Callback? yes;
    private Callback? no;

    public static UIMessageBoxLogic Create(
        string content = "",
        MeessageType meessageType = MeessageType.None,
        Callback? yes = null,
        Callback? no = null
    )
    {
        var box = CreateUI<UIMessageBoxLogic>("UIMessageBox", CoreUILayer.Guide);
        (box.content, box.meessageType, box.yes, box.no) = (content, meessageType, yes, no);
        return box;
    }

    protected override void OnCreate()
    {
        m_Yes.SetActive(meessageType.HasFlag(MeessageType.Yes));
        m_No.SetActive(meessageType.HasFlag(MeessageType.No));
        if (content.Length > 0)
            m_Content.Value = content;
    }

    protected override void OnClick(string name)
    {
        (name == "Yes" ? yes : no)?.Invoke();
        OnClose();
    }
}
