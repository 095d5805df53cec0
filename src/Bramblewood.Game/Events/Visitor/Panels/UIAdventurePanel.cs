namespace CorvaneGame;

public abstract class UIAdventurePanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_BuildList => Bound<Node>();
    public Node m_PointList => Bound<Node>();
    public Node m_OrderList => Bound<Node>();
    public Node m_effect => Bound<Node>();
    public Node m_Content => Bound<Node>();
    public Slider m_InnerBar => Bound<Slider>();
    public Node m_RewardList => Bound<Node>();
    public Node m_effect_fly => Bound<Node>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
    public Node m_MaskClick => Bound<Node>();
}

/// <summary>How a look of the airship's map differs: its template, the height of each step on the map, and its ruins' fading.</summary>
public sealed record AdventureSkin(string Template, float[] PosY, float DissolveSeconds)
{
    public static readonly AdventureSkin Plain = new("UIAdventurePanel", [40, 40, 450, 750, 1080, 1360, 1740], 2f);

    public static readonly AdventureSkin Christmas = new("UIAdventurePanelChristmas", [0, 10, 450, 800, 1027, 1388, 1648], 1.5f);

    /// <summary>Where the map stands when a step is in view.</summary>
    public float MapY(int step) => PosY[Math.Clamp(step, 0, PosY.Length - 1)] + MapLead;

    private const float MapLead = 345;
}

/// <summary>
/// The airship's journey over its map: at each step a card for each of its requests stands over a ruin. The player sends the finds
/// a card asks for, or buys those the board lacks; the ruin fades, a star flies to the bar, and the tokens pass the step, whose
/// reward sails home on the reward ship. A step that brings the next obstacle closes the map for the airship to fetch it; the last
/// step ends the journey.
/// </summary>
public partial class UIAdventurePanelLogic : UIAdventurePanel
{
    private const float BarHalf = 475;
    private const float RewardLift = 11;
    private const float OpenRoll = 0.7f;
    private const float CardsApart = 0.2f;
    private const float RollSpeed = 3000;
    private const float RollLead = 0.2f;
    private const int GuideOrder = 2000;
    private const float GuideLead = 0.2f;
    private const float ObstacleHint = 5;
    private const float Closing = 0.5f;
    private const string Deliverable = "<color=#3aa11d>";
    private const string Lacking = "<color=#f23951>";

    /// <summary>Two steps that stand this close on the map share a view: the one above and the one below it.</summary>
    private const float SharedView = 300;

    /// <summary>
    /// How far above or below the middle of the view a shared step stands. The view is 510 high and a card 320, with a soft edge
    /// of 24 and a ruin's own rise of 10, so that a card lifted further would be cut by the map's edge.
    /// </summary>
    private const float SharedLift = 60;

    /// <summary>The ruins of a step, left to right; steps that share a view stand a little above and below.</summary>
    private static readonly float[] RuinX = [-525, -175, 175, 525];

    private static readonly float[] RuinY = [-10, 10, -10, 10];

    private bool openQuest;
    private bool finish;
    private string chooseRule = "";
    private int needToken;
    private int nowToken;
    private int allToken;
    private TargetReward? reward;
    private Callback? callback;

    /// <summary>The steps of the page the bar shows, each with the tokens that reach it from the page's start.</summary>
    private readonly List<(int Step, int Tokens)> page = [];

    protected virtual AdventureSkin Skin => AdventureSkin.Plain;

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private static List<MainActivityObject> Steps => MainActivityManager.Instance.GetMainActivityObj() ?? [];

    public static UIAdventurePanelLogic Create(bool open = false, bool finish = false) =>
        Open<UIAdventurePanelLogic>(AdventureSkin.Plain, open, finish);

    protected static T Open<T>(AdventureSkin skin, bool open, bool finish)
        where T : UIAdventurePanelLogic, new()
    {
        var panel = CreateUI<T>(skin.Template, CoreUILayer.Normal);
        (panel.openQuest, panel.finish) = (open, finish);
        return panel;
    }

    protected override void OnCreate()
    {
        LayOutSteps();
        ShowPage();
        foreach (var rule in Visit.Rules.Values.Where(rule => rule.finish))
            Ruin(rule.step, rule.posIdx)?.SetActive(false);
        reward = Steps.ElementAtOrDefault(Visit.step)?.StepRewards;
        m_InnerBar.Value = BarValue();

        if (finish)
        {
            m_DayExpireTime.SetActive(false);
            m_ExpireTime.Value = "00:00";
        }
        else
            AddLoopTimer(0, 1, _ => Tick());

        m_MaskClick.SetActive(true);
        if (Visit.step != 0)
        {
            m_Content.LocalPosition = m_Content.LocalPosition with { Y = Skin.MapY(Visit.step) };
            FreshRules(isNew: true, isOpen: true);
        }
        else
            RollToStep(0, OpenRoll, isOpen: false);
    }

    protected override void CloseAnimator()
    {
        if (Node.Find<Animator>() is { } animator)
        {
            animator.Play("UIMerchantPanel_out");
            FinishClosing(Closing);
        }
        else
            FinishClosing();
    }

    public override void OnClose()
    {
        base.OnClose();
        Messenger.Broadcast(EventDefine.GET_SHIP_LOOTS_AND_CLOSE_SHIP_PANEL, callback);
        if (finish && Airship is { } airship)
            airship.FinishActivity();
    }

    private static UIMainActivityAdventureLogic? Airship => Scenes.FindAll<UIMainActivityAdventureLogic>().FirstOrDefault();

    /// <summary>Sets each step's ruins and anchors at its height on the map, as far down it as the step lies.</summary>
    private void LayOutSteps()
    {
        foreach (var list in new[] { m_BuildList, m_PointList })
        foreach (var (k, step) in list.Children.Index())
        {
            step.LocalPosition = new Vector2(0, -Skin.MapY(k) + SharedOffset(k));
            foreach (var (j, spot) in step.Children.Index())
                spot.LocalPosition = new Vector2(RuinX[j % RuinX.Length], RuinY[j % RuinY.Length]);
        }
    }

    private float SharedOffset(int k)
    {
        var posY = Skin.PosY;
        if (k + 1 < posY.Length && posY[k + 1] - posY[k] < SharedView)
            return SharedLift;
        if (k > 0 && k < posY.Length && posY[k] - posY[k - 1] < SharedView)
            return -SharedLift;
        return 0;
    }

    /// <summary>The bar covers the steps from the last obstacle reached to the next one, with their rewards where it reaches them.</summary>
    private void ShowPage()
    {
        var total = 0;
        for (var i = 0; i < Steps.Count; i++)
        {
            if (i >= 1 && Steps[i].obstacal.Length > 0)
            {
                if (Visit.step < i)
                    break;
                (nowToken, total) = (nowToken + total, 0);
                page.Clear();
            }
            total += Steps[i].Token;
            page.Add((i, total));
        }
        allToken = Math.Max(total, 1);

        var rewards = m_RewardList.Children.ToList();
        foreach (var (j, (k, tokens)) in page.Index())
        {
            if (j >= rewards.Count)
                break;
            var node = rewards[j];
            var stepReward = Steps[k].StepRewards;
            SetImageIcon(node, RewardSprite(stepReward.Item), "image");
            node.Get<Text>("Num").Value = $"x{stepReward.Num}";
            node.LocalPosition = new Vector2(tokens * (2 * BarHalf) / allToken - BarHalf, RewardLift);
            Gray(node, k < Visit.step);
            if (k == Visit.step)
                needToken = tokens + nowToken - Visit.token;
            node.SetActive(true);
        }
    }

    private float BarValue() => (float)(Visit.token - nowToken) / allToken;

    private bool Tick()
    {
        if (VisitClock.Show(Visit.endTime, m_ExpireTime, m_DayExpireTime, m_BoxTime))
            return true;
        OnClose();
        return false;
    }

    /// <summary>Scrolls the map to a step, then brings its cards in.</summary>
    private void RollToStep(int step, float delay, bool isOpen)
    {
        var target = Skin.MapY(step);
        var seconds = (target - m_Content.LocalPosition.Y) / RollSpeed + RollLead;
        Tween
            .Sequence()
            .AppendInterval(delay)
            .Append(m_Content.LocalMoveYTo(target, seconds).Eased(Ease.InOutSine))
            .AppendCallback(() => FreshRules(isNew: true, isOpen));
    }

    /// <summary>Shows the cards of the step in view: what each asks for against what the board holds.</summary>
    private void FreshRules(bool isNew, bool isOpen)
    {
        var anchors = m_PointList.Children.ElementAtOrDefault(Visit.step);
        string? ready = null;
        var delay = 0f;
        foreach (var (key, rule) in Visit.Rules.Where(entry => entry.Value.step == Visit.step && !entry.Value.finish))
        {
            if (m_OrderList.Children.ElementAtOrDefault(rule.posIdx) is not { } card)
                continue;
            card.Name = key;
            var all = ShowNeeds(card, rule);
            if (ready is null && all)
                ready = key;
            card.Get("Content/Border/Btn/Btn").SetActive(!all);
            card.Get("Content/Border/Btn/BtnSend").SetActive(all);
            if (!isNew)
                continue;

            if (anchors?.Children.ElementAtOrDefault(rule.posIdx) is { } anchor)
                card.Position = anchor.Position;
            var name = key;
            AddButtonClick(card.Get<Button>("Content/Border/Btn/BtnSend"), () => ChooseRule(name, check: true));
            AddButtonClick(card.Get<Button>("Content/Border/Btn/Btn/BtnBuy"), () => ChooseRule(name, check: false));
            AddButtonClick(card.Get<Button>("Content/Border/Btn/Btn/BtnFimd"), Find);
            if (isOpen)
            {
                card.SetActive(true);
                card.Get<Animator>().Play("loop");
            }
            else
            {
                AddTimer(
                    delay,
                    _ =>
                    {
                        card.SetActive(true);
                        AudioManager.PlaySound("SFX_UI_airship_task");
                        card.Get<Animator>().Play("in");
                    }
                );
                delay += CardsApart;
            }
        }

        if (ready is not null && !Visit.finish && Visit.isFisrtCollect && CardOf(ready) is { } first)
        {
            m_MaskClick.SetActive(true);
            AddTimer(
                GuideLead,
                _ =>
                {
                    first.Sorting = new(SortingLayer.UI2, GuideOrder);
                    ShowGuideArrowLongTime(new Vector2(50, -40), first, 270);
                }
            );
        }
        else
            m_MaskClick.SetActive(false);
    }

    /// <summary>Fills a card's slots with its needs.</summary>
    /// <returns>Whether the board holds all of them.</returns>
    private bool ShowNeeds(Node card, MainActivityRule rule)
    {
        var all = true;
        var needs = rule.ruleObj.Needs;
        foreach (var (i, slot) in card.Get("Content/Border/BoxContent").Children.Index())
        {
            if (i >= needs.Count)
            {
                slot.SetActive(false);
                continue;
            }
            var need = needs[i];
            SetImageIcon(slot, need.Uid, "Parent/Image");
            var count = OnBoard(need.Uid);
            var enough = count >= need.Amount;
            all &= enough;
            slot.Get("Bg_green").SetActive(enough);
            var colour = enough ? Deliverable : Lacking;
            slot.Get<Text>("Number").Value = $"{colour}{count}</color>/{need.Amount}";
            slot.SetActive(true);
        }
        return all;
    }

    /// <summary>Find: the map gives way to the board's obstacle, which points at itself for a while.</summary>
    private void Find()
    {
        if (finish)
            return;
        OnClose();
        if (UIControl.Board.GetObstacleSpecialPieces() is { } obstacle)
        {
            UIControl.Game.CameraMoveToPiece(obstacle);
            obstacle.ShowArrowDelay(ObstacleHint);
        }
    }

    private Node? CardOf(string key) => m_OrderList.Children.FirstOrDefault(card => card.Name == key);

    private Node? Ruin(int step, int posIdx) =>
        m_BuildList.Children.ElementAtOrDefault(step)?.Children.ElementAtOrDefault(posIdx);

    private static int OnBoard(string uid) => UIMerchantPanelLogic.OnBoard(uid);

    private static string RewardSprite(string item) => UIMerchantPanelLogic.RewardSprite(item);

    private static void Gray(Node child, bool isGray) => UIMerchantPanelLogic.Gray(child, isGray);
}

/// <summary>The airship's map in its Christmas look.</summary>
public sealed class UIAdventurePanelChristmasLogic : UIAdventurePanelLogic
{
    protected override AdventureSkin Skin => AdventureSkin.Christmas;

    public static new UIAdventurePanelChristmasLogic Create(bool open = false, bool finish = false) =>
        Open<UIAdventurePanelChristmasLogic>(AdventureSkin.Christmas, open, finish);
}
