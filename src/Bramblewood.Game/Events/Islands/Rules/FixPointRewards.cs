using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood.Event;

/// <summary>
/// What a repaired fix point pays: its currencies at once, and up to five pieces into the tally that the reward ship brings home.
/// The completion panel only shows them.
/// </summary>
public static class FixPointRewards
{
    /// <summary>The most pieces that the ship of one fix point carries.</summary>
    public const int ShipSlots = 5;

    /// <summary>The reward items that are currencies, with their counter's icon.</summary>
    public static readonly IReadOnlyDictionary<string, (Define.Currency Currency, string Icon)> Currencies = new Dictionary<
        string,
        (Define.Currency, string)
    >
    {
        ["coin"] = (Define.Currency.COIN, "img_coin"),
        ["crystal"] = (Define.Currency.CRYSTAL, "img_diamond"),
        ["energy"] = (Define.Currency.ENERGY, "img_energy"),
        ["energy_event"] = (Define.Currency.EVENTENERGY, "img_energy_event"),
        ["mana"] = (Define.Currency.MANA, "img_potion"),
    };

    public static void Grant(IEnumerable<TargetReward> rewards)
    {
        var pieces = 0;
        foreach (var reward in rewards)
        {
            if (Currencies.TryGetValue(reward.Item, out var currency))
                Pay(currency.Currency, reward.Num);
            else if (pieces++ < ShipSlots)
                DataRush.Instance.UpdateEventLooks(reward.Item, reward.Num);
        }
    }

    private static void Pay(Define.Currency currency, int amount)
    {
        switch (currency)
        {
            case Define.Currency.COIN:
                DataUser.Instance.UpdateCoin(amount, changeType: Reason.ISLAND);
                break;
            case Define.Currency.CRYSTAL:
                DataUser.Instance.UpdateCrystal(amount, changeType: Reason.ISLAND);
                break;
            case Define.Currency.ENERGY:
                DataUser.Instance.UpdateEnergy(amount, changeType: Reason.ISLAND);
                break;
            case Define.Currency.EVENTENERGY:
                DataEventLand.Instance.UpdateEnergy(amount, onlyData: false, Reason.ISLAND, null);
                break;
            case Define.Currency.MANA:
                DataUser.Instance.UpdateMana(amount);
                break;
        }
    }
}
