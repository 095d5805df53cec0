namespace CorvaneGame;

public abstract class UIPurchaseFail : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Button m_OkBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Says that a payment in the shop failed, or gives another reason why nothing was bought.</summary>
public sealed class UIPurchaseFailLogic : UIPurchaseFail
{
    private string descKey = "";

    public static UIPurchaseFailLogic Create(string descKey = "")
    {
        var panel = CreateUI<UIPurchaseFailLogic>("UIPurchaseFail", CoreUILayer.Guide);
        panel.descKey = descKey;
        return panel;
    }

    protected override void OnCreate()
    {
        if (descKey.Length > 0)
            m_Desc.Value = Translate(descKey);
    }

    protected override void OnClick(string name) => OnClose();
}
