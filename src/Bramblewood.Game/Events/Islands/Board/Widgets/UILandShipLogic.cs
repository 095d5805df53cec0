namespace CorvaneGame;

public abstract class UILandShip : UIShip;

/// <summary>
/// A reward ship floating over an event island. The player drags it anywhere, and a tap unloads its rewards as pieces onto the
/// free tiles nearest to it; what finds no room stays aboard. Each ship is a record of the island's save.
/// </summary>
public sealed class UILandShipLogic : UILandShip, IPointerClickHandler, IDragHandler
{
    public const string TemplateName = "UILandShip";
    public const string CloseRoutine = "OnClickClose";

    private const float FarewellSeconds = 1;
    private const float ZeroDistanceSquared = 1e-10f;

    private static readonly Sorting OverTheIsland = new(SortingLayer.UI1, 300);

    public int shipIndex { get; private set; } = DataShip.None;

    public ShipData shipData { get; private set; } = new();

    private Animator animator => Node.Get<Animator>();

    private static DataEventLand Record => DataEventLand.Instance;

    /// <summary>The widget of a saved ship, over the island that stands; none while no island stands.</summary>
    public static UILandShipLogic? Create(int shipIndex)
    {
        if (LandManager.Instance.gameUI is not { } canvas)
            return null;

        var ship = CreateUI<UILandShipLogic>(TemplateName, canvas);
        ship.shipIndex = shipIndex;
        return ship;
    }

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    public void OnPointerClick(PointerEvent pointer) => OnClick("RewardBtn");

    public void OnDrag(PointerEvent pointer) => Node.LocalPosition = WorldPointOf(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => Record.UpdateShipPosition(shipIndex, new Vector3(Node.Position, 0));

    protected override void OnCreate()
    {
        (Node.Sorting, Node.Scale) = (OverTheIsland, new Vector2(Bramblewood.Event.Piece.ArtScale));
        shipData = Record.GetShipDataByIndex(shipIndex) ?? new ShipData { shipIndex = shipIndex };
        var saved = new Vector2(shipData.x, shipData.y);
        if (saved.LengthSquared() < ZeroDistanceSquared)
        {
            Node.Position = WorldPointOf(Screen.Size / 2);
            Record.UpdateShipPosition(shipIndex, new Vector3(Node.Position, 0));
        }
        else
            Node.Position = saved;
        ShowCargo();
        m_effects_UIYourReward.Play("effects_UIYourReward_idle");
    }

    /// <summary>A tap unloads what fits onto the tiles nearest the ship, keeping the rest aboard and the icons as they were.</summary>
    protected override void OnClick(string name)
    {
        if (name != "RewardBtn")
            return;

        shipData.loots = GameManager.Instance.LandLooksDrop(
            null,
            shipData.loots,
            CreatePieceSource.OpenShip,
            delay: 0,
            position: ScreenPointOf(Node.Position)
        );
        Record.UpdateShip(shipData);
        if (shipData.loots.Count == 0)
            Routines.Run(Farewell(), CloseRoutine).EndWith(this);
        else
            m_effects_UIYourReward.Play("effects_UIYourReward_click");
    }

    private static Vector2 ScreenPointOf(Vector2 worldPoint) => LandManager.Instance.WorldToScreenPostion(worldPoint);

    private static Vector2 WorldPointOf(Vector2 screenPoint) => LandManager.Instance.ScreenToWorldPostion(screenPoint);

    private IEnumerator<Wait> Farewell()
    {
        Node.TakesInput = false;
        animator.Play("Close");
        yield return Wait.Seconds(FarewellSeconds);
        OnClose();
    }

    /// <summary>The row laid out for as many icons as the ship has kinds of loot, up to five, each with the island's own picture.</summary>
    private void ShowCargo()
    {
        var shown = shipData.loots.Keys.Take(UIShipLogic.MostIcons).ToList();
        foreach (var row in Enumerable.Range(1, UIShipLogic.MostIcons))
            m_RewardList.Child($"List{row}").SetActive(row == shown.Count);
        foreach (var (index, kind) in shown.Index())
            SetLandImageIcon(m_RewardList.Child<Image>($"List{shown.Count}/Item{index + 1}/Icon"), kind);
    }
}
