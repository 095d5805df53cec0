namespace Bramblewood;

/// <summary>What a group of equal pieces merges into. Three make one, but a group of whole fives makes two for each five.</summary>
/// <param name="SameLevel">The pieces left over.</param>
public readonly record struct MergeYield(int NextLevel, int SameLevel)
{
    public const int SmallestGroup = 3;
    public const int BonusGroup = 5;

    public static bool IsBonus(int groupSize) => groupSize % BonusGroup == 0;

    public static MergeYield Of(int groupSize) =>
        IsBonus(groupSize) ? new(groupSize / BonusGroup * 2, 0) : new(groupSize / SmallestGroup, groupSize % SmallestGroup);
}
