using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

/// <summary>
/// How the island's reward panels pay: the currencies by their words in the tables, in the order the panels pay them, the home
/// areas that a reward can open, and the pieces that are left for the ship. A reward that is marked won in the island's records
/// is granted in the same frame (<see cref="Grant"/>), and its panel only flies it (<see cref="Fly"/>), so that a quit between
/// the two loses nothing and pays nothing twice.
/// </summary>
public static class IslandRewards
{
    /// <summary>The currencies that a reward list may hold, in the order they are paid.</summary>
    public static readonly IReadOnlyList<(string Item, Define.Currency Currency)> Currencies =
    [
        ("coin", Define.Currency.COIN),
        ("crystal", Define.Currency.CRYSTAL),
        ("energy", Define.Currency.ENERGY),
        ("energy_event", Define.Currency.EVENTENERGY),
        ("mana", Define.Currency.MANA),
    ];

    /// <summary>The home island's areas that a reward can open, in the order they are opened.</summary>
    public static readonly IReadOnlyList<string> HomeAreas = ["Island1", "Island2", "Island3"];

    public static bool IsCurrency(string item) => Currencies.Any(currency => currency.Item == item);

    public static Define.Currency CurrencyOf(string item) =>
        Currencies.FirstOrDefault(currency => currency.Item == item).Currency;

    /// <summary>The loot of a reward list, in its order, with equal items added up.</summary>
    public static Loot LootOf(IEnumerable<TargetReward>? rewards)
    {
        var loot = new Loot();
        loot.Gain(rewards ?? []);
        return loot;
    }

    /// <summary>Pays every currency of the loot with its flight from a point of the interface, and takes it out of the loot.</summary>
    public static void PayCurrencies(Loot loots, Vector2 from, Reason reason)
    {
        foreach (var (item, currency) in Currencies)
            if (loots.Remove(item, out var amount))
                GameManager.Instance.PlayCurrencyAnimateWithUI(currency, amount, from, reason);
    }

    /// <summary>Grants a currency won on the island now, with its report and without a flight, for a panel to show later.</summary>
    public static void Grant(Define.Currency currency, int amount)
    {
        if (amount > 0)
            GameManager.Instance.GrantCurrency(currency, amount, Reason.ISLAND);
    }

    /// <summary>
    /// Grants the currencies of a loot, and adds its pieces to what the island's rush ships home. The home areas it names are
    /// left for its panel to open on the home board.
    /// </summary>
    public static void Grant(Loot loots)
    {
        foreach (var (item, amount) in loots)
        {
            if (IsCurrency(item))
                Grant(CurrencyOf(item), amount);
            else if (!HomeAreas.Contains(item))
                DataRush.Instance.UpdateEventLooks(item, amount);
        }
    }

    /// <summary>Flies a currency that was granted already: its counter climbs to what the player has now.</summary>
    public static void Fly(Define.Currency currency, int amount, Vector2 from)
    {
        if (amount > 0)
            AnimateManager.Instance.PushAnimateData(currency, amount, from, true, GameManager.BalanceOf(currency) - amount);
    }

    /// <summary>Frees the home areas that a loot names through their balloons, and takes them out of the loot.</summary>
    public static void OpenHomeAreas(Loot loots)
    {
        foreach (var area in HomeAreas)
        {
            if (!loots.Remove(area) || UIControl.instance is null)
                continue;
            if (UIHotAirBalloonAdIslandLogic.All.FirstOrDefault(balloon => balloon.areaId == area) is not { } balloon)
                continue;
            UIControl.Board.ClearInvalidTile(area);
            balloon.OnClose();
        }
    }
}
