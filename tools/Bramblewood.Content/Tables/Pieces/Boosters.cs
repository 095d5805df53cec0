namespace Bramblewood.Content.Tables;

/// <summary>The two booster chains: the magic ball, which merges with anything, and the helper, who works off waiting time.</summary>
public sealed class Boosters : ITableSource
{
    public const int MagicBallLevels = 4;
    public const int HelperLevels = 5;

    private const int HelperWorkTime = 2 * Seconds.Hour;

    public static string MagicBall(int level = MagicBallLevels) => level == MagicBallLevels ? "Boost_CR" : $"Boost_CR{level}";

    public static string Helper(int level = HelperLevels) => level == HelperLevels ? "Boost_WR" : $"Boost_WR{level}";

    public IEnumerable<Table> Tables() =>
        PieceDefinition.Tables(
            new PieceLine(PieceCategory.Booster, 1, "CR", MagicBallLevels)
                .Chain(MagicBall)
                .Concat(new PieceLine(PieceCategory.Booster, 2, "WR", HelperLevels).Chain(Helper))
                .Select(piece => piece with { BookGift = 5 * piece.Level, Delay = piece.Id == Helper() ? HelperWorkTime : 0 })
        );
}
