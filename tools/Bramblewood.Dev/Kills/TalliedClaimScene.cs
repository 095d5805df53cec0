namespace Bramblewood.Dev;

/// <summary>
/// A claim whose whole work a tally of the save tells, taken as the claim is laid out: before its first click, and once it is over
/// and seen through as a player sees it through. After a kill and a start the save must tally one or the other.
/// </summary>
public abstract class TalliedClaimScene : IClaimScene
{
    private string before = "",
        after = "";

    public abstract string Name { get; }

    public abstract void Prepare(Playthrough game);

    public IEnumerable<Func<Vector2>> Clicks(Playthrough game)
    {
        before = Tally(game);
        foreach (var click in Steps(game))
            yield return click;
        after = Tally(game);
        if (after == before)
            throw new FaultException($"The {Name}'s claim changed nothing that the save tells as it was laid out: {before}.");
    }

    /// <summary>
    /// The clicks, as <see cref="Clicks"/> asks them; once the claim's own is made, whatever else a player does until the claim is
    /// over, such as closing its panel or waiting for its flights to land.
    /// </summary>
    protected abstract IEnumerable<Func<Vector2>> Steps(Playthrough game);

    /// <summary>What the claim changes in the save and time does not; null where the save lacks a record that it needs.</summary>
    protected abstract object? Tally(Dictionary<string, string> entries, string dataFolder);

    public (string? Story, string? Fault) Check(Dictionary<string, string> entries, string dataFolder)
    {
        var saved = Tally(entries, dataFolder)?.ToString();
        return saved is null ? (null, $"The save lacks a record that the {Name}'s claim keeps.")
            : saved == before ? ("not claimed", null)
            : saved == after ? ("claimed whole", null)
            : ("claimed in part", $"The save holds {saved}, neither {before} before the claim nor {after} after it.");
    }

    private string Tally(Playthrough game)
    {
        var entries =
            SavedBoard.Entries(game.Settle().DataFolder, isGameRunning: true)
            ?? throw new FaultException("The save cannot be read while the claim is laid out.");
        return Tally(entries, game.DataFolder)?.ToString()
            ?? throw new FaultException($"The save lacks a record that the {Name}'s claim keeps, as it was laid out.");
    }

    /// <summary>The pieces of the home board, counted by kind.</summary>
    protected static Dictionary<string, int> BoardPieces(Dictionary<string, string> entries) =>
        Json.TryRead<DataMapSave>(entries.GetValueOrDefault(nameof(DataMapSave)) ?? "", out var board)
            ? board.pieces.Values.GroupBy(piece => piece.obid).ToDictionary(kind => kind.Key, kind => kind.Count())
            : [];

    /// <summary>What the home island's ships carry, all told.</summary>
    protected static Loot Shipped(Dictionary<string, string> entries)
    {
        Loot total = [];
        if (Json.TryRead<ShipDataSave>(entries.GetValueOrDefault(nameof(ShipDataSave)) ?? "", out var ships))
            foreach (var (item, count) in ships.shipList.Values.SelectMany(ship => ship.loots))
                total.Gain(item, count);
        return total;
    }

    /// <summary>A loot in words, in the order of its items' names, so that two tallies of the same loot read the same.</summary>
    protected static string Show(IEnumerable<KeyValuePair<string, int>> loot) =>
        string.Join(
            " ",
            loot.Where(item => item.Value != 0).OrderBy(item => item.Key).Select(item => $"{item.Value} {item.Key}")
        );
}
