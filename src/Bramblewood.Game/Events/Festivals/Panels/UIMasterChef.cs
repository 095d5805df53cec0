namespace CorvaneGame;

public abstract class UIMasterChef : UIFestivalPopUp
{
    public Button m_Mask => Bound<Button>();
    public override Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_Desc => Bound<Text>();
    public Button m_OpenBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Dishes cook sooner.</summary>
public sealed class UIMasterChefLogic : UIMasterChef
{
    protected override string Kind => FestivalLimitManager.FastOrder;

    public static UIMasterChefLogic Create() => Open<UIMasterChefLogic>("UIMasterChef");
}
