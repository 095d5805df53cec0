namespace Bramblewood.Content.Tables;

/// <summary>A chain of currency pieces. Each level holds a little more than three of the level below.</summary>
/// <param name="Prefix">What its piece ids start with.</param>
/// <param name="Name">Its name in the collection book.</param>
/// <param name="Category">Its category in the piece-type table.</param>
/// <param name="Currency">The currency that collecting a piece pays.</param>
/// <param name="Amounts">What each level pays, from level 1.</param>
public sealed record Treasure(string Prefix, string Name, int Category, string Currency, IReadOnlyList<int> Amounts)
{
    public static readonly Treasure Mana = new("Mana", "Mana", 700, "Mana", [5, 16, 50, 155, 480, 1500]);
    public static readonly Treasure Crystals = new("Hard", "Crystals", 710, "Crystals", [1, 4, 13, 40, 125, 400]);
    public static readonly Treasure Coins = new("Soft", "Coins", 720, "Coins", [1, 5, 16, 50, 155, 480, 1500, 4600]);

    public static IReadOnlyList<Treasure> All { get; } = [Mana, Coins, Crystals];

    public string Piece(int level) => $"{Prefix}{level}";

    /// <summary>Pieces of the two highest levels that fit, which come close to an amount without littering the board.</summary>
    public IEnumerable<Goods> PiecesWorth(int amount)
    {
        var level = Math.Max(1, Amounts.Count(each => each <= amount));
        var count = Math.Max(1, amount / Amounts[level - 1]);
        yield return new Goods(Piece(level), count);

        var rest = amount - count * Amounts[level - 1];
        var change = level > 1 ? (int)Math.Round((double)rest / Amounts[level - 2]) : 0;
        if (change > 0)
            yield return new Goods(Piece(level - 1), change);
    }
}
