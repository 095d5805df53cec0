namespace CorvaneGame;

public abstract class UIGoldAccelerator : UIFestivalPopUp
{
    public Button m_Mask => Bound<Button>();
    public override Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_Desc => Bound<Text>();
    public Text m_Text => Bound<Text>();
    public Button m_OpenBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Coins may pay where crystals would finish a job now.</summary>
public sealed class UIGoldAcceleratorLogic : UIGoldAccelerator
{
    protected override string Kind => FestivalLimitManager.CoinSpeedUp;

    public static UIGoldAcceleratorLogic Create() => Open<UIGoldAcceleratorLogic>("UIGoldAccelerator");
}
