namespace CorvaneGame;

public abstract class UIEnergeticTime : UIFestivalPopUp
{
    public Button m_Mask => Bound<Button>();
    public override Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_Desc => Bound<Text>();
    public Button m_OpenBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Energy comes back sooner.</summary>
public sealed class UIEnergeticTimeLogic : UIEnergeticTime
{
    protected override string Kind => FestivalLimitManager.FastEnergy;

    public static UIEnergeticTimeLogic Create() => Open<UIEnergeticTimeLogic>("UIEnergeticTime");
}
