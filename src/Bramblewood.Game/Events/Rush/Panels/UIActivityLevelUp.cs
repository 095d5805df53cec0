/*
 * Shows one step's rewards and holds their payment until Continue is clicked. Create sets the step
 * and its rush, which OnCreate needs to look up the rewards and draw them. The drawing reads the
 * step data from RushManager, while the payment takes what DataRushDue still owes, so the two
 * lists come from different sources. OnClick then pays, opens the rush's panel if this was the
 * last step, and closes.
 */
namespace CorvaneGame;

public abstract class UIActivityLevelUp : UICelebration
{
    public Image m_Mask => Bound<Image>();
    public Button m_ContinueBtn => Bound<Button>();
    public Text m_ActivityStep => Bound<Text>();
    public Node m_Box => Bound<Node>();
    public Image m_RewardPrize0 => Bound<Image>();
    public Text m_RewardAmout0 => Bound<Text>();
    public Image m_RewardPrize1 => Bound<Image>();
    public Text m_RewardAmout1 => Bound<Text>();
}

/// <summary>
/// Celebrates a step of a rush that the tokens just reached, and pays its level rewards on Continue, which the rush owes until
/// then. After the last reached step it leads into the rush's panel.
/// </summary>
public sealed class UIActivityLevelUpLogic : UIActivityLevelUp
{
    private const float ArmedAfter = 1;

    private int step;
    private RewardStep? stepRushData;
    private RushDataSave dataRush = new();

    protected override string Stage => "effects_UILevelComplete";

    public static UIActivityLevelUpLogic Create(int step, RushDataSave dataRush)
    {
        var panel = CreateUI<UIActivityLevelUpLogic>("UIActivityLevelUp", CoreUILayer.Guide);
        (panel.step, panel.dataRush) = (step, dataRush);
        return panel;
    }

    /// <summary>
    /// Rewards are paired with these slots by position, so the order here decides which picture a
    /// reward is drawn on and flies from.
    /// </summary>
    private (Image Prize, Text Amount)[] Slots => [(m_RewardPrize0, m_RewardAmout0), (m_RewardPrize1, m_RewardAmout1)];

    protected override void OnCreate()
    {
        Celebrate("LevelComplete", ArmedAfter);
        isClick = false;
        stepRushData = RushManager.Instance.GetStepRushData(step, dataRush);
        if (stepRushData is { } found)
            ShowRewards(found.StepRewards ?? []);
        ForceRefreshContentSizeFitter(m_Box);
        if (step is 1 or 4)
            GameManager.Instance.SendSdkEvent($"fa_token_level_{step}", $"af_token_level_{step}");
    }

    protected override void OnClick(string name)
    {
        if (name != "ContinueBtn" || !isClick)
            return;

        // Cleared before paying, so that a second tap stops at the guard above and cannot open the
        // rush's panel twice.
        isClick = false;
        Pay();
        // With 5 as the last step, the celebration of step 4 only closes; a rush without a last
        // step opens nothing either.
        if (DataRush.Instance.GetLastRushStep(dataRush)?.step == step)
            RushPanels.Open(dataRush, isShowArrow: true);
        OnClose();
    }

    private void ShowRewards(TargetReward[] rewards)
    {
        SetActive($"{Stage}/center/Empty/jiangpin2", rewards.Length != 1);
        // Zip stops at the shorter side: a single reward leaves the second slot untouched, and a
        // third would not be drawn.
        foreach (var ((prize, amount), reward) in Slots.Zip(rewards))
        {
            // An item outside the four currencies of LevelSprite keeps its slot's picture and
            // amount as they were.
            if (LevelSprite(Define.ToCurrency(reward.Item)) is not { } sprite)
                continue;

            SetImageIcon(prize, sprite);
            amount.Value = $"x{reward.Num}";
        }
        m_ActivityStep.Value = $"{step}/{RushTrack.Of(dataRush).Count}";
    }

    private static string? LevelSprite(Define.Currency currency) =>
        currency switch
        {
            Define.Currency.COIN => "img_activity_coin",
            Define.Currency.ENERGY => "img_activity_energy1",
            Define.Currency.EVENTENERGY => "img_activity_energy2",
            Define.Currency.CRYSTAL => "img_activity_diamond",
            _ => null,
        };

    /// <summary>Pays what the step still owes: a restart before Continue has paid it already, and then nothing is owed.</summary>
    private void Pay()
    {
        foreach (var ((prize, _), reward) in Slots.Zip(DataRushDue.Instance.TakeStepRewards(dataRush, step)))
            GameManager.Instance.PlayCurrencyAnimateWithUI(
                Define.ToCurrency(reward.Item),
                reward.Num,
                prize.Node.BoundsIn(Node.Parent!).Center,
                Define.CurrencyChangeType.TOKEN_LEVEL
            );
    }
}
