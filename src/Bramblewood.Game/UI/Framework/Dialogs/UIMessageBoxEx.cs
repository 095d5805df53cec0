/*
 * Builds a notice whose buttons follow from a set of flags. Create turns the flags into the two
 * answers that it hands to Ask, and keeps them so that OnClose and OnCreate can tell a forced box
 * from the rest.
 */
namespace CorvaneGame;

/// <summary>The answers that a <see cref="UIMessageBoxExLogic"/> offers.</summary>
[Flags]
public enum MessageExType
{
    /// <summary>
    /// Offers neither answer either, but unlike Force it leaves the close button and closing in
    /// place.
    /// </summary>
    None = 0,
    Cancel = 1,
    Ok = 2,
    CancelAndOk = Cancel | Ok,

    /// <summary>No answer, and no way to close the box.</summary>
    Force = 4,
}

public abstract class UIMessageBoxEx : AnswerBox
{
    public Button m_CancleBtn => Bound<Button>();
    public Button m_OKBtn => Bound<Button>();
}

/// <summary>An OK-or-cancel notice, above everything but the loading screen.</summary>
public sealed class UIMessageBoxExLogic : UIMessageBoxEx
{
    private MessageExType messageType;

    protected override Button Accept => m_OKBtn;

    protected override Button Decline => m_CancleBtn;

    public static UIMessageBoxExLogic Create(
        string content = "",
        MessageExType messageType = MessageExType.None,
        Callback? ok = null,
        Callback? cancle = null
    )
    {
        var box = CreateUI<UIMessageBoxExLogic>("UIMessageBoxEx", CoreUILayer.Notice);
        box.messageType = messageType;
        box.Ask(content, (messageType.HasFlag(MessageExType.Ok), ok), (messageType.HasFlag(MessageExType.Cancel), cancle));
        return box;
    }

    public override void OnClose()
    {
        // The test is for Force exactly. Force alone makes every call to OnClose do nothing, even
        // one from code, while Force | Ok (6) closes as usual.
        if (messageType != MessageExType.Force)
            base.OnClose();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CloseBtn.SetActive(messageType != MessageExType.Force);
    }
}
