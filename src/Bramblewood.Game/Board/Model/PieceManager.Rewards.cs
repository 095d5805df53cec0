/*
 * Pays currencies for merges and for obstacle cuts, and shows the amounts above the spot. Both
 * update methods look up a reward table, go through coins, experience and crystals in that order,
 * send each positive amount through Pay, and then show a floating number. Merges add up the
 * rewards of the pieces and show the numbers together; a cut reads one obstacle row and staggers
 * them.
 */
using Coin = Bramblewood.Define.Currency;
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

// What merges and cuts pay.
public partial class PieceManager
{
    private const float FlightStartDrop = 64;
    private const float SecondsBetweenRewards = 0.3f;

    /// <summary>
    /// Null when the id has no config, which callers treat as no reward.
    /// </summary>
    public Dictionary<Coin, int>? GetCreateReward(string key) => GetPieceById(key)?.createRewards;

    public Dictionary<Coin, int>? GetRemoveObstacleReward(string key, int obLevel = AnyLevel) =>
        FindObstacle(key, obLevel)?.stepRewards;

    /// <summary>Pays for pieces that a merge has made, or for a building that has just been built.</summary>
    public void UpdateMergeRewards(IEnumerable<MergeObject> objs, UIGrass grass)
    {
        // Sums over the pieces, so two that create 5 coins each pay 10 in one flight. A lookup
        // gives an empty group for a missing currency, so its sum is 0.
        var rewards = objs.SelectMany(piece => GetCreateReward(piece.obid) ?? [])
            .ToLookup(reward => reward.Key, reward => reward.Value);
        var start = UIControl.Current.GameToUiPosition(grass.Node.Position) - new Vector2(0, FlightStartDrop);
        // The rises differ by 30 so that numbers shown at the same moment do not cover each other.
        foreach (var (currency, rise) in new[] { (Coin.COIN, 110), (Coin.EXP, 80), (Coin.CRYSTAL, 140) })
        {
            var amount = rewards[currency].Sum();
            // Experience is skipped, number included, when the player cannot level up.
            if (amount <= 0 || (currency == Coin.EXP && !LevelManager.Instance.IsCanUpgrade()))
                continue;

            Pay(currency, amount, start, Reason.MERGE);
            FloatingAmount.Show(currency, amount, UIGame.FixGrassPosForPiece(grass.Node.Position) + new Vector2(0, rise));
        }
    }

    /// <summary>Pays for the cut just made. All is granted at once; the amounts only rise one after another.</summary>
    public void UpdateRemoveObstacleReward(Obstacle obj, Vector2 objPos)
    {
        // The id is built from the family and the number of cuts, so each stage can pay
        // differently; the obstacle's own obid is not used for the lookup.
        var rewards = GetRemoveObstacleReward(Obstacle.GetObid(obj.objType, obj.cutTimes)) ?? [];
        var shown = 0;
        foreach (var (currency, rise) in new[] { (Coin.COIN, 150), (Coin.EXP, 120), (Coin.CRYSTAL, 180) })
        {
            if (rewards.GetValueOrDefault(currency) is not (> 0 and var amount))
                continue;

            Pay(
                currency,
                amount,
                UIControl.Current.GameToUiPosition(objPos),
                Reason.PIECE,
                currency == Coin.CRYSTAL ? obj.obid : null
            );
            var place = UIGame.FixGrassPosForPiece(objPos) + new Vector2(0, rise);
            // The counter moves only for currencies that are paid, so there are no gaps: coins and
            // crystals without experience appear at 0 and 0.3 seconds. It is read now, not when
            // the delayed action runs.
            Routines.After(shown++ * SecondsBetweenRewards, () => FloatingAmount.Show(currency, amount, place)).EndWith(Board);
        }
    }

    /// <summary>
    /// Experience has its own animation call, which takes neither the reason nor the detail.
    /// </summary>
    private static void Pay(Coin currency, int amount, Vector2 start, Reason reason, string? detail = null)
    {
        if (currency == Coin.EXP)
            GameManager.Instance.PlayExpAnimate(start, amount);
        else
            GameManager.Instance.PlayCurrencyAnimate(currency, amount, start, reason, detail);
    }
}
