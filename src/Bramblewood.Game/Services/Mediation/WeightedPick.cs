namespace CorvaneSDK;

/// <summary>How the SDK chooses among ad providers, promoted apps, pictures and icons.</summary>
public static class WeightedPick
{
    /// <summary>One candidate, with a chance in proportion to its weight; none when no candidate has any.</summary>
    public static T? PickByWeight<T>(this IEnumerable<T> candidates, Func<T, int> weight)
        where T : class
    {
        var total = 0;
        var ladder = candidates.Select(candidate => (Top: total += weight(candidate), Candidate: candidate)).ToList();
        var draw = Rng.Cosmetic.Range(0, total);
        return Enumerable.Reverse(ladder).TakeWhile(rung => rung.Top > draw).Select(rung => rung.Candidate).LastOrDefault();
    }
}
