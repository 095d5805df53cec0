/*
 * Celebrates the level just reached and hands out its reward. Create fetches the reward through
 * LevelManager and OnCreate draws it, so the level has to have moved on before Create is called,
 * and the reward has to be assigned before OnCreate runs. A click, once the celebration accepts
 * clicks, leads through an ad to OnClose. OnClose and ApplicationPause both go through Pay, and
 * isPaid limits it to one payout per panel.
 */
namespace CorvaneGame;

public abstract class UILevelUp : UICelebration
{
    public Button m_Mask => Bound<Button>();
    public Image m_Coin => Bound<Image>();
    public Text m_CoinNum => Bound<Text>();
    public Node m_CoinGo => Bound<Node>();
    public Image m_Exp => Bound<Image>();
    public Text m_ExpNum => Bound<Text>();
    public Node m_ExpGo => Bound<Node>();
    public Image m_Diamond => Bound<Image>();
    public Text m_DiamondNum => Bound<Text>();
    public Node m_DiamondGo => Bound<Node>();
    public Image m_Energy => Bound<Image>();
    public Text m_EnergyNum => Bound<Text>();
    public Node m_EnergyGo => Bound<Node>();
    public Node m_Box => Bound<Node>();
    public Text m_LevelTxt => Bound<Text>();
    public Button m_ContinueBtn => Bound<Button>();
}

/// <summary>Celebrates a new level, and pays its reward once, however it is closed.</summary>
public sealed class UILevelUpLogic : UILevelUp
{
    private const float ArmedAfter = 1;

    private Dictionary<Define.Currency, int> reward = [];
    private bool isPaid;

    protected override string Stage => "effects_UILevelup";

    public static UILevelUpLogic Create()
    {
        var panel = CreateUI<UILevelUpLogic>("UILevelUp", CoreUILayer.Guide);
        // The reward sits in the row of the level just passed: on reaching level 5, it is the one
        // that row 4 holds. Without such a row the dictionary stays empty, so no prize is shown
        // and Pay has nothing to hand out.
        panel.reward = LevelManager.Instance.GetLevelReward() ?? [];
        return panel;
    }

    public override void OnClose()
    {
        Pay();
        base.OnClose();
    }

    protected override void OnCreate()
    {
        Celebrate("LevelUp", ArmedAfter);
        m_LevelTxt.Value = $"{LevelManager.Instance.currentLevel}";
        ShowPrize(Define.Currency.COIN, m_CoinGo, m_CoinNum);
        ShowPrize(Define.Currency.EXP, m_ExpGo, m_ExpNum);
        ShowPrize(Define.Currency.ENERGY, m_EnergyGo, m_EnergyNum);
        ShowPrize(Define.Currency.CRYSTAL, m_DiamondGo, m_DiamondNum);
    }

    protected override void OnClick(string name)
    {
        if (!isClick)
            return;

        ADManager.Instance.ShowInsertAD(
            "LevelUp",
            () =>
            {
                // The ad calls back later, when the panel may already be gone.
                if (this.IsAlive())
                    OnClose();
            }
        );
    }

    /// <summary>The game may never come back from the background, and nothing saved says that a reward is owed.</summary>
    protected override void ApplicationPause()
    {
        base.ApplicationPause();
        Pay();
    }

    private void ShowPrize(Define.Currency currency, Node slot, Text label)
    {
        // For a currency that the reward lacks, amount comes out as 0 and the slot is hidden, so
        // the "0" written below is not seen.
        slot.SetActive(reward.TryGetValue(currency, out var amount));
        label.Value = $"{amount}";
    }

    private void Pay()
    {
        if (isPaid)
            return;

        // Set before the loop, so that a call that comes back here during the payout finds the
        // reward already paid.
        isPaid = true;
        foreach (var (currency, amount) in reward)
        {
            if (currency is Define.Currency.COIN or Define.Currency.ENERGY or Define.Currency.CRYSTAL)
                GameManager.Instance.PlayCurrencyAnimate(currency, amount, Vector2.Zero, Define.CurrencyChangeType.LEVELUP);
            else if (currency == Define.Currency.EXP)
                GameManager.Instance.PlayExpAnimate(Vector2.Zero, amount, isUIOver: true);
        }
        Messenger.Broadcast(EventDefine.PLANT_RECOVER);
    }
}
