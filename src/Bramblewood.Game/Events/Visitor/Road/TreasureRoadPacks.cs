using System.Globalization;

namespace Bramblewood;

/// <summary>What the two panels of the treasure road show alike: a pack's price, its gifts' pictures, and their flight home.</summary>
public static class TreasureRoadPacks
{
    public const string Cash = "Cash";
    public const string Big = "Big";
    public const string Offer = DataRush.TreasureRoadOffer;

    /// <summary>The tip for a card that is not yet the road's current one.</summary>
    public const int EarlierFirstTip = 26;

    public const string Worker = "worker";
    public const string Energy = "energy";
    private const string SkinMark = "Skin";
    private const string FragmentMark = "NPC";
    private const string Source = "puzzle_activity";

    private const float IconGrow = 0.2f;
    private const float IconFlight = 0.5f;
    private const float IconFade = 0.3f;
    private const float FadedAlpha = 0.2f;

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>The packs of the visit that runs, and the first that is not yet taken.</summary>
    public static List<TreasureRoad> Road => MainActivityManager.Instance.GetMainActivityTreasureRules();

    public static bool IsPaid(TreasureRoad pack) => pack.Currency == Cash;

    /// <summary>Whether the road can be offered now: a visit runs, packs are left, and the offer is switched on.</summary>
    public static bool IsOpen =>
        Visit.isActivityIn && Visit.treasureIndex < Road.Count && OfferManager.Instance.IsActivateOffer(Offer);

    /// <summary>
    /// The store's price as the player's record keeps it, with a space after its sign ("￥ 12"); without one, the dollars less a
    /// cent ("$ 4.99" for 5).
    /// </summary>
    public static string PriceOf(TreasureRoad pack) =>
        pack.PurchaseKey is { } key && DataUser.Instance.GetIAPkey().TryGetValue(key, out var price) && price.Length > 0
            ? price.Insert(1, " ")
            : string.Create(CultureInfo.InvariantCulture, $"$ {pack.Amount - 0.01:0.00}");

    /// <summary>A gift's picture on a card.</summary>
    public static string IconOf(string item) =>
        item switch
        {
            "coin" => "img_coin",
            "crystal" => "img_diamond",
            Energy or "energy_event" => "img_puzzle_energy",
            "mana" => "img_potion",
            Worker => "img_worker",
            _ => MainActivityManager.Dressed(item),
        };

    /// <summary>"x2", or for a worker its days as hours: "x24h".</summary>
    public static string CountOf(TargetReward reward) => reward.Item == Worker ? $"x{reward.Num * 24}h" : $"x{reward.Num}";

    /// <summary>
    /// Shows a gift of a pack that was taken already: energy climbs to its counter and pieces fly to the ship. Workers and
    /// outfit chests show themselves as they are granted.
    /// </summary>
    public static void Fly(TargetReward reward, Node icon)
    {
        switch (reward.Item)
        {
            case Energy:
                IslandRewards.Fly(Define.Currency.ENERGY, reward.Num, icon.Position);
                break;
            case Worker:
            case var skin when skin.Contains(SkinMark, StringComparison.Ordinal):
                break;
            default:
                if (reward.Item.Contains(FragmentMark, StringComparison.Ordinal))
                    TAEvent.SendEvent(
                        "fragment_get",
                        new()
                        {
                            ["change_type"] = Source,
                            ["change_detail"] = 0,
                            ["id"] = reward.Item,
                            ["change_num"] = reward.Num,
                        }
                    );
                FlyToShip(icon);
                break;
        }
    }

    /// <summary>A copy of the picture grows where it was, sails to the ship and fades there.</summary>
    public static void FlyToShip(Node icon)
    {
        var layer = UIBase.GetLayer(CoreUILayer.Guide);
        var size = icon.BoundsIn(layer).Size;
        var flying = icon.Clone(layer);
        // The picture keeps the size it had on its card, not its card's anchors.
        (flying.AnchorMin, flying.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f));
        (flying.Size, flying.Position, flying.Scale) = (size, icon.Position, Vector2.Zero);
        Tween
            .Sequence()
            .Append(flying.ScaleTo(1, IconGrow))
            .Append(flying.LocalMoveTo(MainActivityManager.ShipBerth, IconFlight))
            .Append(flying.FadeTo(FadedAlpha, IconFade))
            .OnComplete(() => flying.Destroy());
    }
}
