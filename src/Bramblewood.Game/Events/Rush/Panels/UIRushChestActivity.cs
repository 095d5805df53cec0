/*
 * Shows the home island's rush and passes most of the work to one HomeRushTrack, which holds the
 * record, the countdown and the reward rows. The track is built on first use from this panel's
 * nodes, and OnCreate must open it successfully before the title, picture and buttons are set.
 * Clicks, time corrections and closing go through the same track. At the rush's end the track
 * calls back into ShowComplete.
 */
namespace CorvaneGame;

public abstract class UIRushChestActivity : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Text => Bound<Text>();
    public Text m_Desc => Bound<Text>();
    public Image m_ActivityBg => Bound<Image>();
    public Button m_BtnDetails => Bound<Button>();
    public Button m_BtnStart => Bound<Button>();
    public Button m_BtnComplete => Bound<Button>();
    public Image m_PremiumMiddleBar => Bound<Image>();
    public Slider m_Slider => Bound<Slider>();
    public Node m_ScrollBox => Bound<Node>();
    public ScrollView m_ScrollView => Bound<ScrollView>();
    public Image m_GoldKeyActive => Bound<Image>();
    public Button m_BtnTips => Bound<Button>();
    public Image m_GoldKeyNotActive => Bound<Image>();
    public Button m_BuyPremiumRewards => Bound<Button>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_CurIndex => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>The home island's rush: its kind, its countdown and its track of up to twelve steps, each paying a free and a premium reward.</summary>
public sealed class UIRushChestActivityLogic : UIRushChestActivity
{
    private static readonly Vector2 MiddleBarSize = new(193.822f, 39.23157f);

    private bool isShowArrow;

    public static UIRushChestActivityLogic Create(bool isShowArrow)
    {
        var panel = CreateUI<UIRushChestActivityLogic>("UIRushChestActivity", CoreUILayer.Popup);
        panel.isShowArrow = isShowArrow;
        return panel;
    }

    public override void OnClose()
    {
        // The track can refuse the close, and the panel then stays open. Closing runs before the
        // base close, while the panel is still up.
        if (!track.MayClose())
            return;

        track.Closing();
        base.OnClose();
    }

    /// <summary>
    /// Kept after the first read, so OnCreate, OnClick, SyncSystemTime and OnClose share one state;
    /// a new track at each read would lose the opened record.
    /// </summary>
    private HomeRushTrack track => field ??= NewTrack();

    private HomeRushTrack NewTrack()
    {
        // The rows count from 0 and the nodes from 1, so index 0 finds ItemList/UIActivityItem1.
        var rows = new RushTrackRows(
            this,
            new RushTrackParts(
                index => m_ScrollBox.Child($"ItemList/UIActivityItem{index + 1}"),
                m_ScrollBox.Child("ExpBar"),
                m_ScrollBox.Child("ItemList"),
                m_ScrollView,
                m_PremiumMiddleBar,
                MiddleBarSize,
                m_CurIndex,
                m_BuyPremiumRewards.Node,
                m_BtnTips.Node,
                BarWidths.Home
            )
        );
        return new HomeRushTrack(
            this,
            rows,
            new(
                FindChild("point"),
                m_GoldKeyActive,
                m_GoldKeyNotActive,
                m_ExpireTime,
                m_DayExpireTime,
                m_BoxTime.Node,
                [m_BtnComplete.Node, m_Mask.Node, m_CloseBtn.Node]
            )
        )
        {
            AtEnd = ShowComplete,
        };
    }

    protected override void OnCreate()
    {
        // Without an opened track there is nothing to show, so the panel closes before ShowKind
        // and the buttons read the record.
        if (!track.Open())
        {
            OnClose();
            return;
        }

        ShowKind(track.dataRush.currentRush);
        m_BtnDetails.SetActive(!track.IsAllReached);
        // The end's button needs every step reached and no reward left to claim. With all steps
        // reached but a reward still due, both buttons are hidden.
        m_BtnComplete.SetActive(track.IsAllReached && !DataRush.Instance.CheckStepRewardState(track.dataRush));
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            // True from IsLockPremiumReward means already bought, so after the purchase this click
            // matches no case and does nothing.
            case "BuyPremiumRewards" when !DataRush.Instance.IsLockPremiumReward(track.dataRush):
                track.OpenGoldKey(isLastGame: false);
                break;
            case "BtnDetails":
                UIManager.Instance.OpenUI(ModuleEnum.UIActivityTokenInfoLogic, track.dataRush);
                break;
            case "BtnComplete":
                OnClose();
                break;
            case "BtnTips":
                UIManager.Instance.OpenUI(ModuleEnum.UIActivityTipsLogic);
                break;
        }
    }

    /// <summary>
    /// Takes delayTime off the time left, so the countdown follows the corrected clock: 100 left
    /// and a delayTime of 30 leave 70.
    /// </summary>
    protected override void SyncSystemTime() => track.Clock.delay -= delayTime;

    /// <summary>The first close at the rush's end turns the details into the end's button.</summary>
    private void ShowComplete()
    {
        m_BtnDetails.SetActive(false);
        m_BtnComplete.SetActive(true);
    }

    /// <summary>
    /// An unknown kind gives null and leaves the template's title, text and picture as they are.
    /// </summary>
    private void ShowKind(string kind)
    {
        (string Title, string? Rule, string Picture)? look = kind switch
        {
            "Chest" => ("window.event.token.title.box", "window.event.token.chest.rule.desc", "img_activity_diagram_2"),
            "Gnome" => ("window.event.token.title.building", "window.event.token.gnome.rule.desc", "img_activity_architecture_2"),
            "Order" => ("window.event.token.title.order", "window.event.token.order.rule.desc", "img_activity_order_2"),
            "Merge" => ("window.event.token.title.merge", null, "img_activity_mergeevent_2"),
            _ => null,
        };
        if (look is not var (title, rule, picture))
            return;

        SetText("Content/ImgGroup/Title/Text", Translate(title));
        var desc = m_ActivityBg.Node.Child<Text>("Desc");
        // "Merge" has no rule text, so its description is hidden; the others show it again before
        // it is filled.
        desc.SetActive(rule is not null);
        if (rule is not null)
            desc.Value = Translate(rule);
        m_ActivityBg.Sprite = LoadSpriteSync(picture);
    }
}
