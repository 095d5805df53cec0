namespace CorvaneGame;

public abstract class UIResetDataTip : UIPanel
{
    public Text m_Content => Bound<Text>();
    public Button m_OKBtn => Bound<Button>();
    public Text m_ExpNum => Bound<Text>();
    public Node m_EnergyGo => Bound<Node>();
    public Text m_DiamondNum => Bound<Text>();
    public Node m_DiamondGo => Bound<Node>();
    public Node m_TaskReward => Bound<Node>();
}

/// <summary>Tells the player that an unusable old save will be cleared, and after the restart makes amends for it.</summary>
public sealed class UIResetDataTipLogic : UIResetDataTip
{
    /// <summary>The amends that the notice shows, and that its caller grants.</summary>
    public const int RewardCrystals = 100;

    /// <inheritdoc cref="RewardCrystals"/>
    public const int RewardEnergy = 300;

    private string content = "";
    private MessageType messageType;
    private Callback? ok;

    public enum MessageType
    {
        Reset,
        Reward,
    }

    public static UIResetDataTipLogic Create(string content, MessageType messageType, Callback? ok = null)
    {
        var tip = CreateUI<UIResetDataTipLogic>("UIResetDataTip", CoreUILayer.Notice);
        (tip.content, tip.messageType, tip.ok) = (content, messageType, ok);
        return tip;
    }

    protected override void OnCreate()
    {
        m_TaskReward.SetActive(messageType == MessageType.Reward);
        m_DiamondNum.Value = $"{RewardCrystals}";
        m_ExpNum.Value = $"{RewardEnergy}";
        if (content.Length > 0)
            m_Content.Value = content;
    }

    protected override void OnClick(string name)
    {
        ok?.Invoke();
        OnClose();
    }
}
