/*
 * Shows one text in a panel that any of its buttons closes. Create stores the text and the
 * callback, and OnCreate then puts the text in its label.
 */
namespace CorvaneGame;

public abstract class UIExplain : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Button m_OkBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Shows one text, already translated, and calls back however it is closed.</summary>
public sealed class UIExplainLogic : UIExplain
{
    private string desc = "";
    private Callback? cb;

    public static UIExplainLogic Create(string desc, Callback? cb = null)
    {
        var panel = CreateUI<UIExplainLogic>("UIExplain", CoreUILayer.Guide);
        (panel.desc, panel.cb) = (desc, cb);
        return panel;
    }

    public override void OnClose()
    {
        // The panel closes first, so a callback that opens another panel does so after this one.
        base.OnClose();
        cb?.Invoke();
    }

    protected override void OnCreate() => m_Desc.Value = desc;

    protected override void OnClick(string name) => OnClose();
}
