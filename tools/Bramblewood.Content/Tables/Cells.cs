namespace Bramblewood.Content.Tables;

/// <summary>An amount of a currency or of a piece: the cell of every price and reward.</summary>
public sealed record Goods(string Currency, int Amount)
{
    public static Goods Coins(int amount) => new("Coins", amount);

    public static Goods Crystals(int amount) => new("Crystals", amount);

    public static Goods Energy(int amount) => new("Energy", amount);

    public static Goods Experience(int amount) => new("Experience", amount);

    public static Goods Mana(int amount) => new("Mana", amount);

    /// <summary>A price in real money, in whole yuan.</summary>
    public static Goods Cash(int amount) => new("Cash", amount);

    /// <summary>The price of a row that is paid by watching a video.</summary>
    public static Goods Video { get; } = new("AD", 0);
}

/// <summary>One entry of a weighted draw.</summary>
public sealed record Chance(string Uid, int Weight);

/// <summary>A range that is drawn with both ends included.</summary>
public sealed record Between(int Min, int Max)
{
    public static Between None { get; } = new(0, 0);
}

/// <summary>A tile in table coordinates: X from 1 at the left of the map's picture, Y from 1 at its bottom.</summary>
public readonly record struct Tile(int X, int Y);

/// <summary>Durations, in the seconds that the tables count.</summary>
public static class Seconds
{
    public const int Minute = 60;
    public const int Hour = 60 * Minute;
    public const int Day = 24 * Hour;
}

/// <summary>Helpers for the formulas behind the tables.</summary>
public static class Curve
{
    /// <summary>The whole numbers from <paramref name="first"/> to <paramref name="last"/>, both included.</summary>
    public static IEnumerable<int> Steps(int first, int last) => Enumerable.Range(first, Math.Max(0, last - first + 1));

    /// <summary>A value that grows by a factor at each step, as a tidy number.</summary>
    public static int Grow(double start, double factor, int steps) => Tidy(start * Math.Pow(factor, steps));

    /// <summary>Rounds to a number that looks chosen: exact below 20, fives below 200, then two digits. Never below 1.</summary>
    public static int Tidy(double value)
    {
        var unit = value switch
        {
            < 20 => 1,
            < 200 => 5,
            _ => (int)Math.Pow(10, Math.Floor(Math.Log10(value)) - 1),
        };
        return Math.Max(1, (int)Math.Round(value / unit) * unit);
    }
}
