namespace CorvaneGame;

public abstract class UIFixUnlocked : UICelebration
{
    public Image m_Mask => Bound<Image>();
    public Image m_image => Bound<Image>();
    public Image m_skeleton => Bound<Image>();
    public Image m_glow => Bound<Image>();
    public Image m_zt => Bound<Image>();
    public Node m_Prize => Bound<Node>();
    public Node m_under => Bound<Node>();
    public Button m_ContinueBtn => Bound<Button>();
}

/// <summary>
/// Celebrates a fix point of a restoration island that is whole again, with its completed picture and what it paid. The rewards
/// were granted as the point was marked repaired; on Continue the currencies fly to their counters and the pieces, already in
/// the island rush's tally, sail to the travel button on a ship. The veil takes no click, so only Continue ends the show.
/// </summary>
public sealed class UIFixUnlockedLogic : UIFixUnlocked
{
    private const float ArmedAfter = 0.6f;

    private string obid = "";
    private int fixPointId = 1;
    private TargetReward[] rewards = [];
    private Loot loots = [];
    private UIShipLogic? shipObject;

    protected override string Stage => "Content";

    protected override string OutState => "effects_UICastleLevelUp_out";

    public static UIFixUnlockedLogic Create(string obid, int fixPointId)
    {
        var panel = CreateUI<UIFixUnlockedLogic>("UIFixUnlocked", CoreUILayer.Popup);
        (panel.obid, panel.fixPointId) = (obid, fixPointId);
        return panel;
    }

    protected override void OnCreate()
    {
        Celebrate("Completed", ArmedAfter);
        // The island that stands, whose landmark this is, though its rush may have ended while the player was there.
        SetImageIcon(m_skeleton, $"img_{LandManager.Instance.landName}_complete_0{fixPointId}");
        rewards = OutlandChangeManager.Instance.GetFixPointRewardById(fixPointId) ?? [];
        foreach (var (index, slot) in m_Prize.Children.Index())
        {
            slot.SetActive(index < rewards.Length);
            if (index >= rewards.Length)
                continue;
            var reward = rewards[index];
            SetImageIcon(slot, RewardSprite.Of(reward.Item), "Coin");
            slot.Child<Text>("CoinNum").Value = $"{reward.Num}";
            loots.Gain(reward.Item, reward.Num);
        }
    }

    protected override void OnClick(string name)
    {
        if (name != "ContinueBtn" || !isClick)
            return;

        isClick = false;
        GetRewarded();
        OnPlayFlyShipAni();
        OnClose();
    }

    /// <summary>Flies the currencies that the repair paid, and loads the pieces onto the ship.</summary>
    public void GetRewarded()
    {
        foreach (var (item, currency) in IslandRewards.Currencies)
            if (loots.Remove(item, out var amount))
                IslandRewards.Fly(currency, amount, Vector2.Zero);
        if (loots.Count > 0)
            CreateShip(m_Prize.BoundsIn(GetLayer(CoreUILayer.Guide)).Center);
    }

    public void CreateShip(Vector2 pos)
    {
        if (!shipObject.IsAlive())
            shipObject = IslandShipPicture.Show(this, loots, pos);
    }

    public void OnPlayFlyShipAni()
    {
        if (shipObject is { } ship && ship.IsAlive())
            IslandShipPicture.Send(ship, () => shipObject = null);
    }
}
