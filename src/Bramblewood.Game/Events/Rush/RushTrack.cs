namespace Bramblewood;

/// <summary>How a rush's tokens stand against its track: what they have reached, and what the rush panels' bar shows.</summary>
public static class RushTrack
{
    /// <summary>The track of a record's rush: the event island's unless the record is the home island's.</summary>
    public static List<RewardStep> Of(RushDataSave rush) => RushManager.Instance.GetTrack(rush) ?? [];

    public static int PriceOf(RewardStep step) => step.Prices[0].Num;

    /// <summary>The steps whose price, with the prices of all before them, the tokens have paid.</summary>
    public static IEnumerable<RewardStep> Reached(int token, IEnumerable<RewardStep> steps)
    {
        var total = 0;
        foreach (var step in steps)
        {
            total += PriceOf(step);
            if (token >= total)
                yield return step;
        }
    }

    /// <summary>The tokens that take a track up to and including the step numbered <paramref name="stepNumber"/>.</summary>
    public static int PriceUpTo(IEnumerable<RewardStep> steps, int stepNumber)
    {
        var total = 0;
        foreach (var step in steps)
        {
            total += PriceOf(step);
            if (step.Step == stepNumber)
                break;
        }
        return total;
    }

    /// <summary>Every step's first premium reward, summed by item in the order the items first come.</summary>
    public static Loot FirstPremiumRewards(IEnumerable<RewardStep> steps)
    {
        var loot = new Loot();
        foreach (var step in steps)
        {
            if (step.SourcePremiumRewards is [var first, ..])
                loot.Gain(first.Item, first.Num);
        }
        return loot;
    }

    /// <summary>All of a reward list, summed by item.</summary>
    public static Loot Sum(IEnumerable<TargetReward> rewards)
    {
        var loot = new Loot();
        foreach (var reward in rewards)
            loot.Gain(reward.Item, reward.Num);
        return loot;
    }
}

/// <summary>How wide the token bar grows for the first step reached, for each one after it, and once the last is paid.</summary>
public readonly record struct BarWidths(float First, float Middle, float Last)
{
    public static readonly BarWidths Home = new(106, 197.5f, 307.5f);
    public static readonly BarWidths NewChest = new(175.2f, 297, 470);

    /// <summary>The two events whose track is drawn with narrower middle steps.</summary>
    public static BarWidths ForEvent(string rush) =>
        rush is "WinterFair_event" or "RoyalBanquet_event" ? Home with { Middle = 191, Last = 301 } : Home;
}

/// <summary>
/// Where the bar of a rush panel stands. The walk takes each step's price from what is left of the tokens while it can, and passes
/// over a step it cannot pay, so that a cheaper one after it still counts.
/// </summary>
/// <param name="Rest">The tokens left after the steps taken.</param>
/// <param name="Current">The number of the step the bar stands at, from 1.</param>
/// <param name="Need">The price of the step after it, which the rest counts towards.</param>
/// <param name="Width">The width of the long bar under the rows.</param>
public readonly record struct TrackProgress(int Rest, int Current, int Need, float Width)
{
    /// <summary>How full the small bar of the current step is, at most 1.</summary>
    public float Fill => Need > 0 ? Math.Min((float)Rest / Need, 1) : 1;

    /// <summary>The scroll view's position from its left end: the current step's, unless that lies in the first quarter.</summary>
    public float ScrollFor(int steps)
    {
        const float LeftQuarter = 0.25f;
        var position = steps > 0 ? (Fill + Current - 1) / steps : 0;
        return position > LeftQuarter ? position : 0;
    }

    public static TrackProgress Of(int token, IReadOnlyList<RewardStep> steps, BarWidths widths)
    {
        int[] prices = [0, .. steps.Select(RushTrack.PriceOf)];
        var (rest, current, width) = (token, 1, 0f);
        for (var k = 0; k < steps.Count; k++)
        {
            if (rest < prices[k])
                continue;

            rest -= prices[k];
            current = k + 1;
            width += k switch
            {
                0 => 0,
                1 => widths.First,
                _ => widths.Middle,
            };
        }
        if (steps.Count > 0 && rest >= prices[^1])
            width += widths.Last;
        return new(rest, current, current < prices.Length ? prices[current] : 0, width);
    }
}
