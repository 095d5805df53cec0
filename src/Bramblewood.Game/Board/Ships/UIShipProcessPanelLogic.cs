namespace CorvaneGame;

public abstract class UIShipProcessPanel : UIPanel;

/// <summary>Gathers what the player buys or wins in an open panel on one ship in a corner, which then sails to the board.</summary>
public sealed class UIShipProcessPanelLogic : UIShipProcessPanel
{
    private const float FlightSeconds = 0.6f;
    private const float CornerScale = 0.36f;

    /// <summary>How far the ship keeps from the edges of the screen, so that all of it shows.</summary>
    private const float EdgeMargin = 155;

    private static readonly Vector2 Corner = new(-900, 420);

    private UIShipLogic? shipObjectBase;
    private int shipIndexBase = DataShip.None;

    public static UIShipProcessPanelLogic Create(Loot loots, Vector2 pos)
    {
        var panel = CreateUI<UIShipProcessPanelLogic>("UIShipProcessPanel", CoreUILayer.Guide);
        panel.Node.SetAsFirstSibling();
        panel.ShipProcessBase(loots, pos == Vector2.Zero ? Corner : pos);
        return panel;
    }

    /// <summary>Stores more loot on the ship. Its picture follows once the goods have flown there.</summary>
    public void ShipProcessBase(Loot loots, Vector2 pos)
    {
        if (shipIndexBase == DataShip.None)
            shipIndexBase = DataShip.Instance.UpdateShip(loots);
        else
            DataShip.Instance.UpdateShipLooks(shipIndexBase, loots);

        if (shipObjectBase is null)
        {
            shipObjectBase = UIShipLogic.Create(CoreUILayer.Guide, [], uiShipReward: true);
            shipObjectBase.Node.SetAsFirstSibling();
            var berths = GetLayer(CoreUILayer.Guide).Rect.Grown(-EdgeMargin);
            shipObjectBase.Node.LocalPosition = Vector2.Clamp(pos, berths.Min, berths.Max);
            shipObjectBase.Node.Scale = new Vector2(CornerScale);
        }
        AddTimer(FlightSeconds, _ => shipObjectBase.ShowNewestOf(shipIndexBase));
    }

    public void GetShipLootsAndCloseShipPanel(Callback? callback)
    {
        if (UIIsClose())
            return;

        OnClose();
        if (shipObjectBase is { } ship)
            Routines.Run(SendOff(ship, shipIndexBase, callback)).EndWith(ship);
    }

    private static IEnumerator<Wait> SendOff(UIShipLogic display, int shipIndex, Callback? callback)
    {
        yield return Wait.Seconds(0.2f);
        yield return display.Node.MoveTo(Vector2.Zero, 0.3f).Done;
        callback?.Invoke();
        display.m_effects_UIYourReward.Play("shop_out2");
        yield return Wait.Seconds(0.15f);

        display.RemoveFromScene(0);
        if (shipIndex == DataShip.None)
            yield break;
        if (GameManager.Instance.IsOnMainLand)
            UIShipLogic.Create(shipIndex);
        else
            UILandShipLogic.Create(shipIndex);
    }
}
