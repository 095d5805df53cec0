namespace CorvaneGame;

public abstract class UILuckyShopper : UIFestivalPopUp
{
    public Button m_Mask => Bound<Button>();
    public override Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_Desc => Bound<Text>();
    public Text m_Text => Bound<Text>();
    public Button m_OpenBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Every purchase brings energy as well.</summary>
public sealed class UILuckyShopperLogic : UILuckyShopper
{
    protected override string Kind => FestivalLimitManager.EnergyShopping;

    public static UILuckyShopperLogic Create() => Open<UILuckyShopperLogic>("UILuckyShopper");
}
