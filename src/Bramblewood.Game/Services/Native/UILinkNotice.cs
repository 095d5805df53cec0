/*
 * Puts an address on screen with a button that copies it, for use when the system could not open a
 * link. Links calls Create with a readable address, OnCreate shows it, and OnClick either copies
 * it or closes the panel.
 */
namespace CorvaneGame;

public abstract class UILinkNotice : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Address => Bound<Text>();
    public Button m_CopyBtn => Bound<Button>();
    public Button m_OkBtn => Bound<Button>();
}

/// <summary>Shows an address that nothing on the system would open, for the player to copy and open by hand.</summary>
public sealed class UILinkNoticeLogic : UILinkNotice
{
    private string address = "";

    public static UILinkNoticeLogic Create(string address)
    {
        var notice = CreateUI<UILinkNoticeLogic>("UILinkNotice", CoreUILayer.Guide);
        // OnCreate reads this field for the text it shows, so the address has to be in place
        // before OnCreate runs.
        notice.address = address;
        return notice;
    }

    protected override void OnCreate() => m_Address.Value = address;

    protected override void OnClick(string name)
    {
        // A click on the mask, the close button or the OK button closes the notice. Only the copy
        // button keeps it open, so that its changed label can be seen.
        if (name != m_CopyBtn.Node.Name)
        {
            OnClose();
            return;
        }

        Runtime.Service<IClipboard>().SetText(address);
        m_CopyBtn.Node.Get("Text").Get<Text>().Value = Translate("window.link.copied");
    }
}
