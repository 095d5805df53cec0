namespace Bramblewood;

/// <summary>Builds the tables that give each lettered type of a piece kind its top level.</summary>
internal static class TopLevels
{
    /// <summary>One top level a letter, counting up from <paramref name="first"/>.</summary>
    public static IReadOnlyDictionary<TType, int> From<TType>(TType first, int[] levels)
        where TType : struct, Enum => Enum.GetValues<TType>().SkipWhile(type => !type.Equals(first)).Zip(levels).ToDictionary();

    /// <summary>The same top level for every letter of a range.</summary>
    public static IReadOnlyDictionary<TType, int> Alike<TType>(TType first, TType last, int level)
        where TType : struct, Enum =>
        Enum.GetValues<TType>()
            .Where(type => type.CompareTo(first) >= 0 && type.CompareTo(last) <= 0)
            .ToDictionary(type => type, _ => level);
}
