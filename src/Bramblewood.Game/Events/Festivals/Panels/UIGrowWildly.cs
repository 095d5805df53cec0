namespace CorvaneGame;

public abstract class UIGrowWildly : UIFestivalPopUp
{
    public Button m_Mask => Bound<Button>();
    public override Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_Desc => Bound<Text>();
    public Text m_Text => Bound<Text>();
    public Button m_OpenBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Crops ripen sooner.</summary>
public sealed class UIGrowWildlyLogic : UIGrowWildly
{
    protected override string Kind => FestivalLimitManager.FastGrow;

    public static UIGrowWildlyLogic Create() => Open<UIGrowWildlyLogic>("UIGrowWildly");
}
