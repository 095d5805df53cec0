namespace CorvaneGame;

public abstract class UIEnergyFirefly : UIFestivalPopUp
{
    public Button m_Mask => Bound<Button>();
    public override Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_Desc => Bound<Text>();
    public Button m_OpenBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Fireflies that carry energy drift over the island.</summary>
public sealed class UIEnergyFireflyLogic : UIEnergyFirefly
{
    protected override string Kind => FestivalLimitManager.EnergyFirefly;

    public static UIEnergyFireflyLogic Create() => Open<UIEnergyFireflyLogic>("UIEnergyFirefly");
}
