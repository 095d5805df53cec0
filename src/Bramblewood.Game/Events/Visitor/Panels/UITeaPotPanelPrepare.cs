namespace CorvaneGame;

public abstract class UITeaPotPanelPrepare : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_UIeffect_TeapotImage => Bound<Node>();
    public Text m_Desc => Bound<Text>();
    public Text m_Tile => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_OkBtn => Bound<Button>();
}

/// <summary>The visitor introduces itself, in the look of its kind and type, as its run begins or before it can begin.</summary>
public sealed class UITeaPotPanelPrepareLogic : UITeaPotPanelPrepare
{
    public const string NewcomerText = "window.newcomer.event.foodini.preview";

    public static UITeaPotPanelPrepareLogic Create(string activityName, string activityType) =>
        CreateUI<UITeaPotPanelPrepareLogic>(TemplateOf(activityName, activityType), CoreUILayer.Normal);

    /// <summary>Each visitor's own look; the cook's second visit wears the first's, and an unknown visitor the tea pot's.</summary>
    public static string TemplateOf(string activityName, string activityType) =>
        (activityName, activityType == "C") switch
        {
            ("merchant", true) => "UIMerchantPanelPrepareChristmas",
            ("merchant", false) => "UIMerchantPanelPrepare",
            ("foodini", true) => "UIFoodiniPanelPrepareChristmas",
            ("foodini", false) or ("flapjack", _) => "UIFoodiniPanelPrepare",
            ("adventure", true) => "UIAdventurePanelPrepareChristmas",
            ("adventure", false) => "UIAdventurePanelPrepare",
            _ => "UITeaPotPanelPrepare",
        };

    protected override void OnCreate()
    {
        if (!DataRush.Instance.newdatasave.mainActivitySave.isActivityIn)
            m_Desc.Value = GameManager.Instance.GetTranslation(NewcomerText);
    }

    protected override void OnClick(string name)
    {
        if (name == "OkBtn")
            OnClose();
    }

    public override void OnClose()
    {
        m_UIeffect_TeapotImage.SetActive(false);
        base.OnClose();
    }
}
