namespace CorvaneGame;

public abstract class UIMerchantPanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Slider m_InnerBar => Bound<Slider>();
    public Node m_RewardList => Bound<Node>();
    public Node m_WoodenBoxGroup => Bound<Node>();
    public Button m_SendButton => Bound<Button>();
    public Image m_Bubble01 => Bound<Image>();
    public Button m_CrystalButton => Bound<Button>();
    public Button m_GoButton => Bound<Button>();
    public Image m_Bubble02 => Bound<Image>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The merchant's page of requests, a crate each: the player chooses one and sends its wares from the board, or buys the wares
/// that are missing. Each delivery pays a token, and the tokens pass the steps, whose rewards sail home on the reward ship. A step
/// that brings the next obstacle closes the panel, for the ship to fetch it; the last step ends the visit.
/// </summary>
public sealed partial class UIMerchantPanelLogic : UIMerchantPanel
{
    public const string Template = "UIMerchantPanel";

    /// <summary>A page holds this many requests, and the bar counts them.</summary>
    private const int PageRequests = 6;

    /// <summary>The second page begins at this step.</summary>
    private const int SecondPage = 3;

    private const float BarHalf = 475;
    private const float RewardLift = 78;
    private const float ChooseDelay = 0.5f;
    private const float PackSeconds = 1;
    private const float BarSeconds = 0.5f;
    private const float RewardPause = 0.7f;

    /// <summary>A bubble opens under its crate, kept within the quay.</summary>
    private const float BubbleDrop = 125;
    private const float QuayHalf = 740;
    private const float Closing = 0.5f;
    private const string Deliverable = "<color=#3aa11d>";
    private const string Lacking = "<color=#f23951>";
    private const string Clicked = "UI_box_click";
    private const int GuideOrder = 2000;

    private bool openQest;
    private bool finish;
    private string chooseIdx = "";
    private int needToken;
    private TargetReward? reward;
    private Callback? callback;
    private int rule_finish;

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private static List<MainActivityObject> Steps => MainActivityManager.Instance.GetMainActivityObj() ?? [];

    private Node MaskClick => Node.Get("Content/MaskClick");

    private Node SendBubble => m_Bubble01.Node.Parent!;

    private Node LackBubble => m_Bubble02.Node.Parent!;

    public static UIMerchantPanelLogic Create(bool open, bool finish)
    {
        var panel = CreateUI<UIMerchantPanelLogic>(Template, CoreUILayer.Normal);
        (panel.openQest, panel.finish) = (open, finish);
        return panel;
    }

    protected override void OnCreate()
    {
        AddButtonClick("Content/QuestionBtn", () => OnClick("QuestionBtn"));
        if (Visit.activityType == "C")
        {
            SetImageIcon(Node, "img_merchantpanel_ui_christmas", "Content/ImgGroup/Bg");
            m_BoxTime.LocalPosition = m_BoxTime.LocalPosition with { Y = ChristmasClockY };
        }
        // A visit with every step passed has none current: it shows its last page, done.
        var current = Math.Min(Visit.step, Steps.Count - 1);
        needToken = Steps.Take(current + 1).Sum(step => step.Token) - Visit.token;
        ShowRewards();
        var pointAt = ShowBoxes();
        SendBubble.SetActive(false);
        LackBubble.SetActive(false);
        m_InnerBar.Value = (float)rule_finish / PageRequests;
        reward = Steps.ElementAtOrDefault(current)?.StepRewards;

        if (finish)
        {
            m_DayExpireTime.SetActive(false);
            m_ExpireTime.Value = "00:00";
            if (pointAt is { } key)
                AddTimer(ChooseDelay, _ => ChooseRule(key));
            return;
        }

        AddLoopTimer(0, 1, _ => Tick());
        if (pointAt is not { } chosen)
            return;
        if (openQest && Visit.isFisrtCollect)
            GuideToBox(chosen);
        else
            AddTimer(ChooseDelay, _ => ChooseRule(chosen));
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "SendButton":
                Send();
                break;
            case "CrystalButton":
                OfferToBuy();
                break;
            case "GoButton" when !finish:
                GoToObstacle();
                break;
            case "QuestionBtn":
                UIManager.Instance.OpenUI(ModuleEnum.UIActivityDetailLogic);
                break;
        }
    }

    protected override void CloseAnimator()
    {
        if (Node.Find<Animator>() is { } animator)
        {
            animator.Play("Close");
            FinishClosing(Closing);
        }
        else
            FinishClosing();
    }

    public override void OnClose()
    {
        base.OnClose();
        Messenger.Broadcast(EventDefine.GET_SHIP_LOOTS_AND_CLOSE_SHIP_PANEL, callback);
        if (finish && Scenes.FindAll<UIMainActivityShipLogic>().FirstOrDefault() is { } ship)
            ship.FinishActivity();
    }

    private const float ChristmasClockY = 320;

    /// <summary>The rewards of the page, each where the bar reaches its step.</summary>
    private void ShowRewards()
    {
        var tokens = 0;
        foreach (var (i, child) in m_RewardList.Children.Index())
        {
            var index = Visit.step < SecondPage ? i : i + SecondPage;
            if (Steps.ElementAtOrDefault(index) is not { } step)
            {
                child.SetActive(false);
                continue;
            }
            SetRewardIcon(child, step.StepRewards);
            tokens += step.Token;
            child.LocalPosition = new Vector2(tokens * (2 * BarHalf) / PageRequests - BarHalf, RewardLift);
            Gray(child, index < Visit.step);
        }
    }

    /// <summary>Fills a crate for each posted request.</summary>
    /// <returns>The first that can be delivered now, to be pointed at.</returns>
    private string? ShowBoxes()
    {
        string? pointAt = null;
        var keys = Visit.Rules.Keys.ToList();
        foreach (var (i, box) in m_WoodenBoxGroup.Children.Index())
        {
            if (i >= keys.Count)
            {
                box.SetActive(false);
                continue;
            }
            var key = keys[i];
            box.SetActive(true);
            box.Name = key;
            AddButtonClick(box.Get<Button>(), () => ChooseRule(key));
            var rule = Visit.Rules[key];
            if (rule.finish)
                rule_finish++;
            else
            {
                pointAt ??= DataRush.Instance.CheckTeaPotRuleByNPC(key) ? key : null;
                SetImageIcon(box, FirstNeed(rule).Uid, "Undone/Image/Icon");
            }
            foreach (var ware in box.Get("Body/Clothes").Children)
                SetImageIcon(ware.Get<Image>(), FirstNeed(rule).Uid);
            ShowBox(box, rule);
        }
        return pointAt;
    }

    private void ShowBox(Node box, MainActivityRule rule)
    {
        box.Get("Done").SetActive(rule.finish);
        box.Get("Body/CoverImage").SetActive(rule.finish);
        box.Get("Undone").SetActive(!rule.finish);
        if (!rule.finish)
            box.Get<Text>("Undone/Num").Value = CountText(rule);
    }

    /// <summary>Shows the request's wares as they stand on the board.</summary>
    private void FreshRules()
    {
        foreach (var box in m_WoodenBoxGroup.Children.Where(box => box.IsActive))
            if (Visit.Rules.TryGetValue(box.Name, out var rule))
                ShowBox(box, rule);
    }

    /// <summary>Opens the bubble of a crate: the send button when its wares are on the board, else what they cost.</summary>
    private void ChooseRule(string key)
    {
        if (BoxOf(key) is not { } box || !Visit.Rules.TryGetValue(key, out var rule))
            return;
        box.Get<Animator>().Play("click");
        AudioManager.PlaySound(Clicked);
        if (key == chooseIdx)
            return;

        Node? shown = null;
        if (rule.finish)
        {
            SendBubble.SetActive(false);
            LackBubble.SetActive(false);
        }
        else if (DataRush.Instance.CheckTeaPotRuleByNPC(key))
        {
            shown = ShowBubble(SendBubble, m_Bubble01.Node, box, rule, Deliverable);
            LackBubble.SetActive(false);
            if (Visit.isFisrtCollect && !finish)
                GuideToSend(box);
        }
        else
        {
            shown = ShowBubble(LackBubble, m_Bubble02.Node, box, rule, Lacking);
            SendBubble.SetActive(false);
        }
        shown?.Get<Animator>().Play("Open");
        chooseIdx = key;
    }

    private Node ShowBubble(Node bubble, Node inner, Node box, MainActivityRule rule, string colour)
    {
        bubble.SetActive(true);
        var reach = QuayHalf - bubble.Size.X / 2;
        bubble.LocalPosition = new Vector2(Math.Clamp(box.LocalPosition.X, -reach, reach), -BubbleDrop);
        SetImageIcon(inner, FirstNeed(rule).Uid, "Image/Icon");
        inner.Get<Text>("Num").Value = $"{colour}{OnBoard(FirstNeed(rule))}</color>/{FirstNeed(rule).Amount}";
        return bubble;
    }

    private bool Tick()
    {
        if (VisitClock.Show(Visit.endTime, m_ExpireTime, m_DayExpireTime, m_BoxTime))
            return true;
        OnClose();
        return false;
    }

    private Node? BoxOf(string key) => m_WoodenBoxGroup.Children.FirstOrDefault(box => box.IsActive && box.Name == key);

    private static RuleObject FirstNeed(MainActivityRule rule) => rule.ruleObj.Needs[0];

    private static int OnBoard(RuleObject need) => OnBoard(need.Uid);

    /// <summary>
    /// How many pieces of a kind the home board holds, for a visitor's requests; none while another island stands, where the
    /// panel may still be open and nothing can be sent.
    /// </summary>
    public static int OnBoard(string uid) => UIControl.instance is { } home ? home.uiMap.GetAllGrassesByObid(uid).Count : 0;

    private static string CountText(MainActivityRule rule)
    {
        var need = FirstNeed(rule);
        var colour = DataRush.Instance.CheckTeaPotRuleByNPC(FirstKeyOf(rule)) ? Deliverable : Lacking;
        return $"{colour}{OnBoard(need)}</color>/{need.Amount}";
    }

    private static string FirstKeyOf(MainActivityRule rule) => Visit.Rules.First(entry => entry.Value == rule).Key;

    private void SetRewardIcon(Node child, TargetReward stepReward)
    {
        SetImageIcon(child, RewardSprite(stepReward.Item), "image");
        child.Get<Text>("Num").Value = $"x{stepReward.Num}";
    }

    internal static string RewardSprite(string item) =>
        item switch
        {
            "coin" => "img_coin",
            "crystal" => "img_diamond",
            "energy" => "img_energy",
            "energy_event" => "img_energy_event",
            "mana" => "img_potion",
            _ => item,
        };

    internal static void Gray(Node child, bool isGray) => child.Get<UITileEffect>("image").Gray = isGray;
}
