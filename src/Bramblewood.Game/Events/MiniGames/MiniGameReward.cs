using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

/// <summary>Pays a mini-game's reward at once, so that a quit straight after a win loses nothing; the reward panel only shows it.</summary>
public static class MiniGameReward
{
    private static readonly (string Key, Define.Currency Currency)[] Currencies =
    [
        ("coin", Define.Currency.COIN),
        ("crystal", Define.Currency.CRYSTAL),
        ("energy", Define.Currency.ENERGY),
        ("energy_event", Define.Currency.EVENTENERGY),
        ("mana", Define.Currency.MANA),
    ];

    /// <summary>Credits the currencies and puts the pieces on a saved ship.</summary>
    /// <returns>The ship's index, or <see cref="DataShip.None"/> when the reward holds no piece.</returns>
    public static int Grant(Loot loots)
    {
        var pieces = new Loot(loots);
        foreach (var (key, currency) in Currencies)
        {
            if (pieces.Remove(key, out var amount))
                GameManager.Instance.GrantCurrency(currency, amount, Reason.MINIGAME);
        }
        return pieces.Count > 0 ? DataShip.Instance.UpdateShip(pieces) : DataShip.None;
    }
}
