/*
 * Judges a save by comparing three snapshots of the claimed mark, crystals and coins. Prepare
 * fills in the island's collection and takes the first; Clicks walks through the claim and takes
 * the second once it has gone through. Check then builds a third from the saved entries and the
 * island's record, and matches it against those two. The snapshots live in the instance, so the
 * calls must come in that order on the same object.
 */
namespace Bramblewood.Dev;

/// <summary>
/// An event island's whole collection, its reward not yet taken, claimed from the island's collection panel through the chest
/// panel that pays it: the reward and the mark that it is taken must be saved together or not at all.
/// </summary>
public sealed class CollectionClaimScene(string island) : IClaimScene
{
    private const int Level = 20;
    private const string Panel = "UIAllCollectionPanelCommon";
    private const string RewardPanel = "UIEventChestRewardPanel";

    private Ledger before = new(false, 0, 0);
    private Ledger after = new(false, 0, 0);

    public string Name => $"{island} collection";

    /// <summary>Whether the reward is marked taken, and the wallet's crystals and coins, which it pays and time does not.</summary>
    private sealed record Ledger(bool IsClaimed, int Crystals, int Coins)
    {
        public static Ledger Now() =>
            new(
                DataEventLand.Instance.getCollectionReward,
                DataUser.Instance.dataUserSave.crystal,
                DataUser.Instance.dataUserSave.coin
            );
    }

    public void Prepare(Playthrough game)
    {
        game.WithLevel(Level);
        game.WithRemoteSetting(ClaimRig.RushSetting, ClaimRig.Schedule(island, DataRush.EventType, game)).CloseAnnouncements();
        ClaimTrip.Travel(game);
        var found = DataEventLand.Instance.datasave.collections;
        // The query is lazy and runs inside AddRange, so each Exists also sees the entries just
        // added: an obid that two groups share goes in once. Listing it beforehand would lose
        // that.
        var members = CollectionManager
            .Instance.GetEventBuildingList(island)
            .Concat(CollectionManager.Instance.GetEventChestList(island))
            .SelectMany(group => group.Icons)
            .Where(obid => !found.Exists(entry => entry.obid == obid));
        found.AddRange(members.Select(obid => new Collection { obid = obid }));
        DataEventLand.Instance.SaveDataAsync();
        game.WaitUntilIslandWritten().Settle().CloseAnnouncements();
        ClaimTrip.Travel(game);
        before = Ledger.Now();
    }

    /// <summary>
    /// The code after a yield runs only when the next point is asked for, so the caller must
    /// enumerate to the end, past the last click, or the later snapshot is never taken.
    /// </summary>
    public IEnumerable<Func<Vector2>> Clicks(Playthrough game)
    {
        foreach (var click in ClaimTrip.ToTheIsland(game))
            yield return click;
        yield return () => game.PointOn(game.Showing("CollectionProgressBtn")[0]);
        game.WaitForPanel(Panel);
        yield return () => game.PointOn(game.Showing($"{Panel}/ClaimBtn")[0]);
        game.WaitForPanel(RewardPanel);
        yield return () => game.PointOn(game.Showing($"{RewardPanel}/ContinueBtn")[0]);
        game.Settle().WaitUntilIslandWritten();
        after = Ledger.Now();
        // Were the two snapshots equal, Check could not tell a whole claim from none.
        if (after == before)
            throw new FaultException("The collection's claim paid and marked nothing as it was laid out.");
    }

    public (string? Story, string? Fault) Check(Dictionary<string, string> entries, string dataFolder)
    {
        if (
            !Json.TryRead<NewRushDataSave>(entries.GetValueOrDefault(DataRush.NewSaveName) ?? "", out var rushes)
            || !Json.TryRead<DataUserSave>(entries.GetValueOrDefault(DataUser.DataUserSaveName) ?? "", out var user)
        )
            return (null, "The rush's or the player's record cannot be read.");

        // The mark in the rush record wins where there is one, but counts only if it names the
        // island now on record; otherwise the island's own flag decides, and a missing record
        // means not claimed.
        var claimed = rushes.islandCollection is { } claim
            ? claim.claimed && claim.island == IslandPaddock.Record(dataFolder)?.CurrentName
            : IslandPaddock.Record(dataFolder)?.isGetCollectionReward ?? false;
        var saved = new Ledger(claimed, user.crystal, user.coin);
        // Records compare by value, so all three fields must match: with (false, 100, 500) before
        // and (true, 110, 500) after, a saved (true, 100, 500) is a claim in part.
        return saved == before ? ("not claimed", null)
            : saved == after ? ("claimed whole", null)
            : ("claimed in part", $"The save holds {saved}, neither {before} before the claim nor {after} after it.");
    }
}
