namespace CorvaneGame;

/// <summary>
/// The picture of a reward ship that an island panel loads with what is left of its rewards and sends to the travel button. It
/// stores nothing: the pieces it shows are in the island rush's tally, which the portal and the HUD deliver home.
/// </summary>
public static class IslandShipPicture
{
    /// <summary>Shows the first pieces of a loot on a ship at a point of the <c>Guide</c> layer, bouncing as it fills.</summary>
    public static UIShipLogic Show(UIBase panel, Loot loots, Vector2 at)
    {
        var ship = UIShipLogic.Create(CoreUILayer.Guide, new Loot(loots.Take(UIShipLogic.MostIcons)), uiShipReward: true);
        ship.Node.Position = at;
        panel.AddTimer(0, _ => ship.m_effects_UIYourReward.Play("shop_getnews"));
        return ship;
    }

    /// <summary>Adds a loot to what the event island's rush ships home.</summary>
    public static void Tally(Loot loots)
    {
        foreach (var (obid, amount) in loots)
            DataRush.Instance.UpdateEventLooks(obid, amount);
    }

    /// <summary>Flies the ship to the travel button; without a HUD to fly to, it only goes.</summary>
    public static void Send(UIShipLogic ship, Action arrived)
    {
        if (UIFrameLogic.instance is { } hud)
            UIShipRewardLogic.FlyHome(ship, hud.m_TravelBtn.Node, arrived);
        else
        {
            ship.Node.Destroy();
            arrived();
        }
    }
}
