namespace Bramblewood;

/// <summary>The properties of one analytics event, in the order given.</summary>
public sealed class EventProperties : OrderedDictionary<string, object?>
{
    public EventProperties With(string key, object? value)
    {
        this[key] = value;
        return this;
    }

    /// <summary>Adds how far the player has come: their level, and the areas they have cleared.</summary>
    public EventProperties WithProgress() =>
        With("user_level", LevelManager.Instance.currentLevel).With("user_island", DataMap.Instance.GetClearedAreaCount());

    /// <summary>Adds the player's energy, coins and crystals.</summary>
    public EventProperties WithWallet()
    {
        var user = DataUser.Instance.dataUserSave;
        return With("user_energy", user.curEnergy).With("user_coin", user.coin).With("user_ruby", user.crystal);
    }
}
