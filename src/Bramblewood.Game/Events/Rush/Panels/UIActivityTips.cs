namespace CorvaneGame;

public abstract class UIActivityTips : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_Close => Bound<Button>();
    public Text m_Text => Bound<Text>();
    public Button m_NextBtn => Bound<Button>();
}

/// <summary>What the premium rewards of a rush are, and that the golden key opens them.</summary>
public sealed class UIActivityTipsLogic : UIActivityTips
{
    public static UIActivityTipsLogic Create() => CreateUI<UIActivityTipsLogic>("UIActivityTips", CoreUILayer.Guide);

    protected override void OnCreate() =>
        SetImageIconAsync(
            GetUIControl<Image>("Content/ImgGroup/ContentGroup/Image/TextImage"),
            $"{Localization.Language}_PremiumRewards"
        );

    protected override void OnClick(string name) => OnClose();
}
