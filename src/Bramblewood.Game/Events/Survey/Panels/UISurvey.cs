/*
 * Shows a link campaign in a popup, with its localized texts, its rewards and a countdown to its
 * end. Create hands over the campaign, then OnCreate fills the controls and starts the timer. The
 * go button opens the link and records the click in the saved campaign state. That button and the
 * end of the countdown both call OnClose, and CloseAnimator stops the timer.
 */
namespace CorvaneGame;

public abstract class UISurvey : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Text m_TimeText => Bound<Text>();
    public Text m_DescText => Bound<Text>();
    public Node m_RewardItem1 => Bound<Node>();
    public Node m_RewardItem2 => Bound<Node>();
    public Node m_RewardItem3 => Bound<Node>();
    public Button m_GoBtn => Bound<Button>();
    public Toggle m_Toggle => Bound<Toggle>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Invites the player to a survey campaign's link, until the campaign ends.</summary>
public sealed class UISurveyLogic : UISurvey
{
    private const float CharacterLeaves = 0.3f;

    private OpenUrlActiveClass campaign = new();
    private string url = "";
    private int timerId = TimerManager.None;

    public static UISurveyLogic Create(OpenUrlActiveClass campaign)
    {
        var panel = CreateUI<UISurveyLogic>(nameof(UISurvey), CoreUILayer.Popup);
        // OnCreate reads this field, so it has to be set before OnCreate runs; until then the
        // panel holds an empty campaign.
        panel.campaign = campaign;
        return panel;
    }

    /// <summary>The sprite that stands for a campaign's reward, on the invitation and the reward alike.</summary>
    public static string IconOf(string reward) =>
        reward switch
        {
            "coin" => "img_coin",
            "crystal" => "img_diamond",
            "energy" => "img_energy",
            "mana" => "img_potion",
            "Island1" or "Island2" or "Island3" => "img_level_star",
            _ => reward,
        };

    /// <summary>Shows each reward in a slot of its own, in the campaign's order, and hides the slots left over.</summary>
    public static void ShowRewards(
        UIBase panel,
        IEnumerable<Node> slots,
        IEnumerable<KeyValuePair<string, int>> rewards,
        string amountChild
    )
    {
        var free = slots.ToList();
        // Zip stops at the shorter list, so with two rewards the third slot stays hidden, and a
        // fourth reward would get no slot.
        free.ForEach(slot => slot.SetActive(false));
        foreach (var ((id, amount), slot) in rewards.Zip(free))
        {
            panel.SetImageIcon(slot, IconOf(id), "Icon");
            slot.Child<Text>(amountChild).Value = $"x{amount}";
            slot.SetActive(true);
        }
    }

    protected override void OnCreate()
    {
        m_Toggle.SetWithoutNotice(DataUser.Instance.GetOpenUrlActiveNotiBool());
        m_TitleText.Value = campaign.TitleIn(Localization.Language);
        m_DescText.Value = campaign.ContentIn(Localization.Language);
        url = campaign.url;
        // An end time that does not parse counts as 0, and a negative remainder is raised to 0;
        // either way the first tick shows 0 and closes the panel.
        var left = Math.Max((campaign.End ?? 0) - Utils.GetTimeStamp(), 0);
        timerId = TimerManager.Instance.Add(
            0,
            1,
            _ =>
            {
                m_TimeText.Value = Utils.GetDayTimeText(left);
                // The captured count lives on between ticks: from 3 the text shows 3, 2 and 1, and
                // the third tick closes the panel.
                left--;
                if (left > 0)
                    return true;
                OnClose();
                return false;
            }
        );
        ShowRewards(this, [m_RewardItem1, m_RewardItem2, m_RewardItem3], campaign.rewards, "Num");
    }

    protected override void OnClick(string name)
    {
        if (name != "GoBtn")
            return;

        Links.Open(url);
        // Clearing getReward marks the reward as still owed for this click; UISurveySuccessLogic
        // sets it once it has paid.
        var state = DataUser.Instance.GetOpenUrlActiveData();
        (state.hasClicked, state.getReward) = (true, false);
        DataUser.Instance.OnSetOpenUrlActiveData(state);
        OnClose();
    }

    protected override void OnToggleChanged(string name, bool isOn) => DataUser.Instance.OnSetOpenUrlActiveNotiBool(isOn);

    protected override void CloseAnimator()
    {
        // The countdown goes first, or a tick during the 0.3 delay below could call OnClose again.
        TimerManager.Instance.Delete(timerId);
        GetUIControl<Animator>("Content/Character").Play("effects_UIcharacter_out2_left");
        TimerManager.Instance.Add(CharacterLeaves, _ => base.CloseAnimator());
    }
}
