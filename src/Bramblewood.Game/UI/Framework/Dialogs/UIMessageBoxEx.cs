namespace CorvaneGame;

/// <summary>The answers that a <see cref="UIMessageBoxExLogic"/> offers.</summary>
[Flags]
public enum MessageExType
{
    None = 0,
    Cancel = 1,
    Ok = 2,
    CancelAndOk = Cancel | Ok,

    /// <summary>No answer, and no way to close the box.</summary>
    Force = 4,
}

public abstract class UIMessageBoxEx : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Content => Bound<Text>();
    public Button m_CancleBtn => Bound<Button>();
    public Button m_OKBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>An OK-or-cancel notice, above everything but the loading screen.</summary>
public sealed class UIMessageBoxExLogic : UIMessageBoxEx
{
    private string content = "";
    private MessageExType messageType;
    private Callback? ok;
    private Callback? cancle;

    public static UIMessageBoxExLogic Create(
        string content = "",
        MessageExType messageType = MessageExType.None,
        Callback? ok = null,
        Callback? cancle = null
    )
    {
        var box = CreateUI<UIMessageBoxExLogic>("UIMessageBoxEx", CoreUILayer.Notice);
        (box.content, box.messageType, box.ok, box.cancle) = (content, messageType, ok, cancle);
        return box;
    }

    public override void OnClose()
    {
        if (messageType != MessageExType.Force)
            base.OnClose();
    }

    protected override void OnCreate()
    {
        m_OKBtn.SetActive(messageType.HasFlag(MessageExType.Ok));
        m_CancleBtn.SetActive(messageType.HasFlag(MessageExType.Cancel));
        m_CloseBtn.SetActive(messageType != MessageExType.Force);
        if (content.Length > 0)
            m_Content.Value = content;
    }

    protected override void OnClick(string name)
    {
        (name == "OKBtn" ? ok : cancle)?.Invoke();
        OnClose();
    }
}
