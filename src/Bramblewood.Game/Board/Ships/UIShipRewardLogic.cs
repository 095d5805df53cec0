/*
 * Shows a ship of loot over the guide layer and, on a tap, sends it where it belongs. The Create
 * methods set the ship's index or bare loot, from which OnCreate builds the picture, and OnClick
 * ends the show. At home Settle turns the picture into a live ship on the board; on an event
 * island FlyHome moves it to the travel button and destroys it. Stored cargo stays in DataShip
 * either way, since the panel handles only the picture.
 */
namespace CorvaneGame;

public abstract class UIShipReward : UIPanel
{
    public Node m_RewardList => Bound<Node>();
    public Animator m_effects_UIYourReward => Bound<Animator>();
    public Button m_ContinueBtn => Bound<Button>();
}

/// <summary>Presents a reward ship with fireworks, then leaves it on the board or sends it home from an event island.</summary>
public sealed class UIShipRewardLogic : UIShipReward
{
    private const string Fireworks = "effects_bgfireworks1";
    private const float AdmireSeconds = 1;
    private const float BoardScale = 0.4f;

    private int shipIndex = DataShip.None;
    private Loot loots = [];
    private string filed = "";
    private Callback? callback;
    private Node? effectBGfireworks1;
    private UIShipLogic? shipObject;
    private bool isClick;

    public static UIShipRewardLogic Create(int shipIndex, Callback? callback = null)
    {
        var panel = CreateUI<UIShipRewardLogic>("UIShipReward", CoreUILayer.Guide);
        (panel.shipIndex, panel.callback) = (shipIndex, callback);
        return panel;
    }

    /// <param name="shipIndex">The stored ship.</param>
    /// <param name="filed">"main" sends the ship to the travel button.</param>
    public static UIShipRewardLogic Create(int shipIndex, string filed)
    {
        var panel = Create(shipIndex);
        panel.filed = filed;
        return panel;
    }

    /// <summary>
    /// At home the loot is stored first, so the ship outlasts the panel. Elsewhere, or when
    /// UpdateShip finds the loot empty, the index stays None and OnCreate draws from the loot
    /// itself.
    /// </summary>
    public static UIShipRewardLogic Create(Loot loots, string filed)
    {
        var panel = Create(GameManager.Instance.IsOnMainLand ? DataShip.Instance.UpdateShip(loots) : DataShip.None, filed);
        panel.loots = loots;
        return panel;
    }

    /// <summary>
    /// Ignores the requested time and goes at once. The ship is a node of its own on the guide
    /// layer, so its movement carries on.
    /// </summary>
    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    protected override void OnCreate()
    {
        SetImageIcon(Node, $"{Localization.Language}_YourReward", "effects_UIYourReward/center/title/suofang/image");
        SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", "effects_UIYourReward/under/Taptocontinue/zt");
        effectBGfireworks1 = EffectPool.Instance.PlayLoopEffect(Fireworks, Vector2.Zero, Node);
        m_effects_UIYourReward.Play("effects_UIYourReward_in");
        shipObject =
            shipIndex == DataShip.None
                ? UIShipLogic.Create(CoreUILayer.Guide, loots, true)
                : UIShipLogic.Create(shipIndex, uiShipReward: true);
        shipObject.Node.Position = m_RewardList.Position;
        AddTimer(AdmireSeconds, _ => isClick = true);
    }

    /// <summary>
    /// Ignores taps until AdmireSeconds have passed, then lowers the flag so that a second tap
    /// cannot send the ship off twice. Away from home the callback is dropped.
    /// </summary>
    protected override void OnClick(string name)
    {
        if (!isClick || shipObject is not { } ship)
            return;

        isClick = false;
        m_effects_UIYourReward.Play("effects_UIYourReward_out");
        // Away from home the board it would lie on is not there: whatever its field, the ship waits at home.
        var isHome = GameManager.Instance.IsOnMainLand;
        if (!isHome && UIFrameLogic.instance is { } hud)
            FlyHome(ship, hud.m_TravelBtn.Node);
        else
            Settle(ship);

        SetActive("Mask", false);
        EffectPool.Instance.PushLoopEffect(Fireworks, effectBGfireworks1);
        OnClose();
        if (isHome)
            callback?.Invoke();
    }

    /// <summary>
    /// Moor must come first: it reparents the ship, turns on its input and saves its position. It
    /// resets the node's scale but not the hull's, still 1.2 from the reveal, so the hull is zeroed
    /// to grow from nothing to 0.4.
    /// </summary>
    private static void Settle(UIShipLogic ship)
    {
        ship.Moor();
        ship.Hull.Scale = Vector2.Zero;
        ship.Hull.ScaleTo(new Vector2(BoardScale), 0.6f).Eased(Ease.OutBack);
    }

    /// <summary>Sends a ship that is only a picture to the travel button, which it presses as it arrives and goes.</summary>
    public static void FlyHome(UIShipLogic ship, Node travelButton, Action? arrived = null)
    {
        var start = ship.Node.Position;
        ship.m_effects_UIYourReward.Play("effects_shipEff_close");
        // Shrinking and flight both take 1 second, so the ship reaches the button at 0.4 of its
        // size.
        ship.Node.ScaleTo(new Vector2(BoardScale), 1);
        ship.Node.MoveAlong([start, start + new Vector2(-100, 100), Vector2.Zero, travelButton.Position], 1, PathShape.CatmullRom)
            .OnComplete(() =>
            {
                ship.Node.Destroy();
                travelButton.Find<Animator>()?.Play("Pressed");
                arrived?.Invoke();
            });
    }
}
