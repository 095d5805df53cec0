using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

public abstract class UIEventChestRewardPanel : UICelebration
{
    public Button m_Mask => Bound<Button>();
    public Button m_ContinueBtn => Bound<Button>();
    public Node m_ChestReward => Bound<Node>();
}

/// <summary>
/// Pays a set of rewards on a click anywhere: the currencies fly to their counters, home areas open, and what is left goes home.
/// From an event island the leftover pieces go to the rush's tally, on a ship that flies to the travel button; from a mini-game
/// they become a reward ship on the home board. The caller's own loot is emptied of all that is paid, and keeps the pieces. A
/// reward that its caller granted already is only shown: its currencies fly, and its pieces, in the island's tally already or
/// stored on a ship, sail off as the panel closes, or come onto the home board on their ship.
/// </summary>
public sealed class UIEventChestRewardPanelLogic : UIEventChestRewardPanel
{
    private const float ArmedAfter = 1;

    private Callback? callback;
    private UIShipLogic? shipObject;
    private bool isMinGame;
    private Loot loots = [];
    private Reason currencyChangeType = Reason.ISLAND;
    private bool isGranted;
    private int grantedShip = DataShip.None;

    protected override string Stage => "effects_UIEventChestRewardPanel";

    public static UIEventChestRewardPanelLogic Create(
        Loot loots,
        Callback? callback = null,
        Reason currencyChangeType = Reason.ISLAND,
        bool isminGame = false
    )
    {
        var panel = CreateUI<UIEventChestRewardPanelLogic>("UIEventChestRewardPanel", CoreUILayer.Guide);
        (panel.loots, panel.callback, panel.currencyChangeType, panel.isMinGame) = (
            loots,
            callback,
            currencyChangeType,
            isminGame
        );
        return panel;
    }

    /// <summary>A reward that was granted as it was won, with its pieces on the stored ship <paramref name="shipIndex"/>.</summary>
    public static UIEventChestRewardPanelLogic Create(
        Loot loots,
        Callback? callback,
        Reason currencyChangeType,
        bool isminGame,
        int shipIndex
    )
    {
        var panel = Create(loots, callback, currencyChangeType, isminGame);
        (panel.isGranted, panel.grantedShip) = (true, shipIndex);
        return panel;
    }

    protected override void OnCreate()
    {
        Celebrate("YourReward", ArmedAfter);
        foreach (var (slot, reward) in m_ChestReward.Children.Select((slot, index) => (slot, loots.ElementAtOrDefault(index))))
        {
            slot.SetActive(reward.Key is not null);
            if (reward.Key is null)
                continue;
            SetImageIcon(slot, RewardSprite.Of(reward.Key), "prize_UIbg/RewardPrize1");
            slot.Child<Text>("prize_UIbg/RewardAmout1").Value = $"{reward.Value}";
        }
    }

    /// <summary>The veil takes the click as Continue does, and closes nothing by itself.</summary>
    protected override void OnDismiss(string name) => Take();

    protected override void OnClick(string name)
    {
        if (name == "ContinueBtn")
            Take();
    }

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        if (isMinGame)
            ShipToTheBoard();
        else
            OnPlayFlyShipAni();
        base.OnClose();
        if (!isMinGame)
            Messenger.Broadcast(EventDefine.REFRESH_EVENT_PROGRESS, "");
    }

    private void Take()
    {
        if (!isClick || UIIsClose())
            return;

        isClick = false;
        GetRewarded();
        callback?.Invoke();
        OnClose();
    }

    private void GetRewarded()
    {
        if (isGranted)
        {
            ShowGranted();
            return;
        }
        IslandRewards.PayCurrencies(loots, Vector2.Zero, currencyChangeType);
        IslandRewards.OpenHomeAreas(loots);
        if (loots.Count > 0)
            CreateShip(m_ChestReward.BoundsIn(GetLayer(CoreUILayer.Guide)).Center);
    }

    /// <summary>Flies the granted currencies; on an island the pieces, in the tally already, sail off on the ship's picture.</summary>
    private void ShowGranted()
    {
        foreach (var (item, currency) in IslandRewards.Currencies)
            if (loots.Remove(item, out var amount))
                IslandRewards.Fly(currency, amount, Vector2.Zero);
        IslandRewards.OpenHomeAreas(loots);
        if (!isMinGame && loots.Count > 0)
            CreateShip(m_ChestReward.BoundsIn(GetLayer(CoreUILayer.Guide)).Center);
    }

    private void CreateShip(Vector2 position)
    {
        if (shipObject.IsAlive())
            return;
        shipObject = IslandShipPicture.Show(this, loots, position);
        if (!isMinGame && !isGranted)
            IslandShipPicture.Tally(loots);
    }

    private void OnPlayFlyShipAni()
    {
        if (shipObject is { } ship && ship.IsAlive())
            IslandShipPicture.Send(ship, () => shipObject = null);
    }

    /// <summary>A mini-game's pieces are stored on a new ship on the home board, in place of the picture that would fly.</summary>
    private void ShipToTheBoard()
    {
        if (isGranted)
        {
            if (grantedShip != DataShip.None && UIControl.instance is not null)
                UIShipLogic.Create(grantedShip);
            return;
        }
        if (loots.Count == 0)
            return;
        if (shipObject.IsAlive())
            shipObject.Node.Destroy();
        shipObject = null;
        UIShipLogic.Launch(loots);
    }
}
