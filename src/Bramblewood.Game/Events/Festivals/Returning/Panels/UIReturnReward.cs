using System.Globalization;
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

public abstract class UIReturnReward : UIPanel
{
    public Button m_Mask => Bound<Button>();

    /// <summary>Where the ship of the day's pieces waits.</summary>
    public Node m_point => Bound<Node>();

    public Text m_Text => Bound<Text>();

    /// <summary>The day cards, "Day1" and on, in the order of the campaign's days.</summary>
    public Node m_Content => Bound<Node>();

    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// A returning player's gift a day. Today's opens by itself a moment after the panel: its currencies fly to the HUD and its pieces
/// to a ship, which sails for the home board when the panel closes. Days gone by show whether they were taken or missed.
/// </summary>
public sealed class UIReturnRewardLogic : UIReturnReward
{
    private const float ClaimAfter = 1.31f;
    private const float OpeningSeconds = 1.3f;
    private const float ClaimSeconds = 1.05f;
    private const float ClearAfter = 0.8f;
    private const float ShipAfter = 0.15f;
    private const float FlightSeconds = 1;
    private const float FadeSeconds = 0.5f;
    private const float IconScale = 0.8f;
    private const float SideStepDistance = 200;
    private const float PressedScale = 0.92f;
    private const float PressSeconds = 0.1f;
    private const int TipNotYet = 15;
    private const int TipMissed = 16;
    private const string DayPrefix = "Day";

    private static readonly Vector2 Berth = new(-40, 40);

    /// <summary>The panel's ship sits on the frame's corner, small enough to leave the cards in sight.</summary>
    private static readonly Vector2 ShipScale = new(0.5f);

    private static readonly (string Key, Define.Currency Currency)[] Currencies =
    [
        ("coin", Define.Currency.COIN),
        ("crystal", Define.Currency.CRYSTAL),
        ("energy", Define.Currency.ENERGY),
        ("mana", Define.Currency.MANA),
    ];

    private readonly List<Node> dayCells = [];
    private readonly Loot loots = [];
    private readonly List<Node> flyingIcons = [];
    private string currRecallId = "";
    private int day;
    private UIShipLogic? shipView;
    private int shipIndex = DataShip.None;

    private static DataRecallUser Recall => DataRecallUser.Instance;

    public static UIReturnRewardLogic Create(string currRecallId)
    {
        var panel = CreateUI<UIReturnRewardLogic>("UIReturnReward", CoreUILayer.Normal);
        panel.currRecallId = currRecallId;
        return panel;
    }

    protected override void OnCreate()
    {
        loots.Clear();
        foreach (var cell in m_Content.Children)
        {
            dayCells.Add(cell);
            Show(cell, reward: true, received: false, missed: false);
            AddButtonClick(cell.Get<Button>(), () => OnDayTapped(cell));
        }

        if (RecallUserManager.Instance.GetRecallRewardModels().Find(row => row.RecallId == currRecallId) is not { } campaign)
            return;
        if (campaign.Rewards.Count == 0)
        {
            OnDismiss("CloseBtn");
            return;
        }

        day = RecallUserManager.CampaignDay(Recall.GetRecallTime(), campaign.Rewards.Count);
        foreach (var (index, cell) in dayCells.Take(day).Index())
        {
            var taken = Recall.GetRecallRewardState(index);
            Show(cell, reward: false, received: taken, missed: !taken);
        }
        if (day < dayCells.Count)
        {
            var today = dayCells[day];
            var taken = Recall.GetRecallRewardState(day);
            Show(today, reward: !taken, received: taken, missed: false);
            if (!taken)
                AddTimer(ClaimAfter, _ => Claim(today, campaign));
        }
        AddTimer(OpeningSeconds, _ => Node.Get<Animator>().Enabled = false);
    }

    protected override void CloseAnimator()
    {
        var animator = Node.Get<Animator>();
        animator.Enabled = true;
        animator.Play("UIReturnReward_out");
        TimerManager.Instance.Add(
            ClearAfter,
            _ =>
            {
                if (UIManager.Instance.IsAlive())
                    UIManager.Instance.ClearUI(ModuleEnum.UIReturnRewardLogic);
                FinishClosing();
            }
        );
        SendShipOff();
    }

    /// <summary>Today's gift, saved as taken in the frame it is paid.</summary>
    private void Claim(Node cell, RecallRewardModel campaign)
    {
        // The gift fades as the tick comes in, and then only the tick is left.
        Show(cell, reward: true, received: true, missed: false);
        var animator = cell.Get<Animator>();
        animator.Enabled = true;
        animator.Play("claim");
        foreach (var reward in campaign.Rewards[day].Rewards)
            loots.Add(reward.Item, reward.Num);

        GetRewarded(cell);
        Recall.UpdateRecallRewardState(day, true);
        if (day + 1 == campaign.Rewards.Count)
        {
            Recall.SetRecallRewardState(true);
            Messenger.Broadcast(EventDefine.COMPLETE_RECALL_USER_EVENT);
        }
        AddTimer(
            ClaimSeconds,
            _ =>
            {
                animator.Enabled = false;
                Show(cell, reward: false, received: true, missed: false);
            }
        );
    }

    private void GetRewarded(Node cell)
    {
        foreach (var (key, currency) in Currencies)
        {
            if (!loots.Remove(key, out var amount))
                continue;
            GameManager.Instance.PlayCurrencyAnimateWithUI(currency, amount, cell.Position, Reason.COMPENSATION);
        }
        if (loots.Count > 0)
            BuyLooks(cell);
    }

    /// <summary>Puts the day's pieces on the panel's ship at once, and flies a picture of each to it.</summary>
    private void BuyLooks(Node cell)
    {
        var berth = m_point.Position;
        if (shipView is null)
        {
            shipView = UIShipLogic.Create(CoreUILayer.Guide, [], uiShipReward: true);
            shipView.Node.Position = berth;
            shipView.Node.Scale = ShipScale;
            shipView.Node.TakesInput = false;
            shipView.ShowIcons([]);
            shipIndex = DataShip.Instance.UpdateShip(new Loot(loots));
        }
        else
            DataShip.Instance.UpdateShipLooks(shipIndex, new Loot(loots));

        var picture = cell.Get("Reward/Img");
        foreach (var piece in loots.Keys)
        {
            var icon = picture.Clone(GetLayer(CoreUILayer.Guide));
            (icon.AnchorMin, icon.AnchorMax, icon.SizeDelta) = (new(0.5f), new(0.5f), picture.Size);
            icon.Position = picture.Position;
            icon.Scale = new(IconScale);
            SetImageIcon(icon.Get<Image>(), piece);
            flyingIcons.Add(icon);
            icon.MoveAlong([SideStep(icon.Position, berth), Vector2.Zero, berth + Berth], FlightSeconds)
                .Eased(Ease.InOutCubic)
                .OnComplete(() => Land(icon));
        }
        loots.Clear();
    }

    private void Land(Node icon)
    {
        if (shipView.IsAlive())
            shipView.ShowNewestOf(shipIndex);
        flyingIcons.Remove(icon);
        icon.Destroy();
    }

    /// <summary>
    /// A point 200 away from the icon, below it and away from the ship, from which the flight swings round; straight below when the
    /// ship is above the icon, and straight aside when it is level with it.
    /// </summary>
    public static Vector2 SideStep(Vector2 icon, Vector2 ship)
    {
        var (b, c) = (ship.X - icon.X, ship.Y - icon.Y);
        if (Math.Abs(b) <= 1)
            return icon - new Vector2(0, SideStepDistance);
        if (c == 0)
            return icon - new Vector2(Math.Sign(b) * SideStepDistance, 0);

        var k = MathF.Sqrt(SideStepDistance * SideStepDistance / ((b / c) * (b / c) + 1));
        return new(icon.X - Math.Sign(b) * Math.Abs(b * k / c), icon.Y - k);
    }

    private void SendShipOff()
    {
        if (shipView is not { } ship)
            return;

        foreach (var icon in flyingIcons)
        {
            icon.KillTweens();
            icon.FadeTo(0, FadeSeconds).OnComplete(() => icon.Destroy());
        }
        flyingIcons.Clear();
        // Away from home the board it moors on is not there, as on an event island: the stored ship waits at home, and the
        // picture sails to the travel button, the way there.
        if (UIControl.instance is null)
        {
            if (UIFrameLogic.instance is { } hud)
                UIShipRewardLogic.FlyHome(ship, hud.m_TravelBtn.Node);
            else
                ship.RemoveFromScene(0);
            return;
        }

        ship.m_effects_UIYourReward.Play("shop_out2");
        var stored = shipIndex;
        TimerManager.Instance.Add(
            ShipAfter,
            _ =>
            {
                ship.RemoveFromScene(0);
                if (UIControl.instance is not null)
                    UIShipLogic.Create(stored);
            }
        );
    }

    /// <summary>A tap on a card only says why it gives nothing now.</summary>
    private void OnDayTapped(Node cell)
    {
        var number = int.Parse(cell.Name[DayPrefix.Length..], CultureInfo.InvariantCulture);
        GameManager.Instance.ShowTip(Recall.GetRecallRewardState(number - 1) || day < number ? TipNotYet : TipMissed);

        var button = cell.Get<Button>();
        button.Interactable = false;
        cell.ScaleTo(PressedScale, PressSeconds)
            .Yoyo(2)
            .OnComplete(() =>
            {
                cell.Scale = Vector2.One;
                button.Interactable = true;
            });
    }

    private static void Show(Node cell, bool reward, bool received, bool missed)
    {
        cell.Get("Reward").SetActive(reward);
        cell.Get("Rrceived").SetActive(received);
        cell.Get("Miss").SetActive(missed);
    }
}
