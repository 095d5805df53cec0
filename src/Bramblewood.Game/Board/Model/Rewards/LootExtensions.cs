namespace Bramblewood;

/// <summary>Counting with loot maps.</summary>
public static class LootExtensions
{
    /// <summary>Adds to an id's count; a new id goes to the end.</summary>
    public static void Gain(this Loot loot, string obid, int count = 1) => loot[obid] = loot.GetValueOrDefault(obid) + count;

    /// <summary>Adds one for each id listed.</summary>
    public static void Gain(this Loot loot, IEnumerable<string> obids)
    {
        foreach (var obid in obids)
            loot.Gain(obid);
    }

    public static void Gain(this Loot loot, IEnumerable<KeyValuePair<string, int>> more)
    {
        foreach (var (obid, count) in more)
            loot.Gain(obid, count);
    }

    /// <summary>Adds the items of a table's rewards.</summary>
    public static void Gain(this Loot loot, IEnumerable<TargetReward> rewards)
    {
        foreach (var reward in rewards)
            loot.Gain(reward.Item, reward.Num);
    }

    /// <summary>Counts a list of ids, such as a chest's rolled contents.</summary>
    public static Loot ToLoot(this IEnumerable<string> obids) => new(obids.CountBy(obid => obid));

    /// <summary>Splits loot, in its order, into the single pieces that fit into <paramref name="room"/> cells and the rest.</summary>
    public static (List<string> Fitting, Loot LeftOver) Split(this Loot loot, int room)
    {
        var fitting = new List<string>();
        var leftOver = new Loot();
        foreach (var (obid, count) in loot.Where(entry => entry.Value > 0))
        {
            var taken = Math.Min(count, room - fitting.Count);
            fitting.AddRange(Enumerable.Repeat(obid, taken));
            if (taken < count)
                leftOver[obid] = count - taken;
        }
        return (fitting, leftOver);
    }
}
