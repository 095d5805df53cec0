namespace CorvaneGame;

/// <summary>
/// The one reward ship of a panel whose claims pay items: each claim boards a saved ship in the frame it is taken, the ship's
/// picture shows what is on board as each flight lands, and once the panel closes it sails off and the reward-ship panel hands
/// its pieces to the board, whatever has been shown by then.
/// </summary>
public sealed class PanelShip
{
    private const float WaitSeconds = 0.5f;
    private const float SailSeconds = 0.3f;
    private const float RewardPanelDelay = 0.8f;
    private const int RewardPanelPriority = -10;

    private UIShipLogic? view;
    private bool isHandedOver;

    /// <summary>The saved ship, <see cref="DataShip.None"/> until the first claim boards it.</summary>
    public int Index { get; private set; } = DataShip.None;

    public void Board(Loot loots)
    {
        if (Index == DataShip.None)
            Index = DataShip.Instance.UpdateShip(loots);
        else
            DataShip.Instance.UpdateShipLooks(Index, loots);
    }

    /// <summary>Shows the ship at a point of the guide layer with all that it carries, or the landed loot while none is saved.</summary>
    public void Show(Vector2 at, Loot landed)
    {
        var cargo = DataShip.Instance.GetShipDataByIndex(Index)?.loots ?? landed;
        if (view is null)
        {
            view = UIShipLogic.Create(CoreUILayer.Guide, new Loot(cargo), uiShipReward: true);
            view.Node.LocalPosition = at;
        }
        else if (view.IsAlive())
        {
            view.ShowIcons(cargo.Keys);
            view.m_effects_UIYourReward.Play("effects_UIYourReward_idle");
        }
    }

    /// <summary>Sails off and queues the reward-ship panel, once; nothing when no claim boarded the ship.</summary>
    public void HandOver()
    {
        if (Index == DataShip.None || isHandedOver)
            return;

        isHandedOver = true;
        if (view is { } ship && ship.IsAlive())
            Tween
                .Sequence()
                .AppendInterval(WaitSeconds)
                .Append(ship.Node.MoveTo(Vector2.Zero, SailSeconds))
                .AppendCallback(() => ship.Node.Destroy());
        UIManager.Instance.PushUI(
            ModuleEnum.UIShipRewardLogic,
            UIArgs.Value(false, RewardPanelPriority, RewardPanelDelay),
            Index
        );
    }
}
