namespace Bramblewood.Dev;

/// <summary>
/// A rush's track, every step reached and none taken, claimed in one go from the rush's panel: at home the chest rush's, on an
/// event island its rush's, reached by the portal. The claim takes step after step and pays what each gives, at home to a ship and
/// on the island to the tally that a ship brings home; each step taken must have paid, and no step more.
/// </summary>
public sealed class RushClaimScene(string rush, string? island = null) : IClaimScene
{
    public const string HomeRush = "Chest";

    private const int IslandLevel = 20;
    private const string HomePanel = "UIRushNewChestActivity";
    private const string IslandPanel = "UIRushEventIslandActivity";

    /// <summary>Clothes chests won at home open as chests after the panel, from a record of their own, and so are left out of the ship's count.</summary>
    private const string Skin = "Skin";

    private Dictionary<int, Loot> rewards = [];
    private Loot paidBefore = [];
    private int shipsBefore;

    public string Name => island is null ? "home rush" : $"{island} rush";

    private RushDataSave Record(NewRushDataSave rushes) => island is null ? rushes.activityData : rushes.eventDataSave;

    public void Prepare(Playthrough game)
    {
        var type = island is null ? DataRush.ActivityType : DataRush.EventType;
        game.WithLevel(island is null ? DataRush.FirstLevel : IslandLevel);
        game.WithRemoteSetting(ClaimRig.RushSetting, ClaimRig.Schedule(rush, type, game)).CloseAnnouncements();
        if (island is not null)
            game.TravelByPortal();

        var record = Record(DataRush.Instance.newdatasave);
        var track = RushManager.Instance.GetTrack(record) ?? throw new FaultException($"The {rush} rush has no track.");
        game.WithRushTokens(track.Sum(RushTrack.PriceOf), record).PutPanelsAway();
        if (island is not null)
            game.TravelByPortal();
        rewards = track.ToDictionary(
            step => step.Step,
            step =>
                Total(
                    step.SourceNormalRewards.Where(reward => island is not null || !reward.Item.Contains(Skin))
                        .Select(reward => KeyValuePair.Create(reward.Item, reward.Num))
                )
        );
        shipsBefore = DataShip.Instance.GetShipList().Count;
        paidBefore = new Loot(Playthrough.IslandRush.eventLooks);
    }

    public IEnumerable<Func<Vector2>> Clicks(Playthrough game)
    {
        if (island is null)
        {
            yield return () => game.PointOn(game.Showing("ActivityToKenBtn")[0]);
            game.WaitForPanel(HomePanel);
            yield return () => game.PointOn(game.Showing($"{HomePanel}/UIChestActivityItem_{rewards.Count}/NormalItem")[0]);
            yield break;
        }

        foreach (var click in ClaimTrip.ToTheIsland(game))
            yield return click;
        yield return () => game.PointOn(game.Showing("EventActivityToKenBtn")[0]);
        game.WaitForPanel(IslandPanel);
        yield return () =>
            game.PointOn(
                game.Showing($"{IslandPanel}/NormalItem")
                    .First(item => item.Child("BtnClaim").IsActive && Sight.ClickablePoint(item) is not null)
            );
    }

    public (string? Story, string? Fault) Check(Dictionary<string, string> entries, string dataFolder)
    {
        if (
            !Json.TryRead<NewRushDataSave>(entries.GetValueOrDefault(DataRush.NewSaveName) ?? "", out var rushes)
            || !Json.TryRead<ShipDataSave>(entries.GetValueOrDefault(nameof(ShipDataSave)) ?? "", out var ships)
        )
            return (null, "The rush's or the ships' record cannot be read.");

        var taken = Record(rushes)
            .stepRewards.Where(state => state.normalState == RushStepState.Taken)
            .Select(state => state.step)
            .Order()
            .ToList();
        var owed = Total(taken.SelectMany(step => rewards[step]));
        // A start at home sends the island's tally home on a ship.
        var tally = island is null ? [] : rushes.eventDataSave.eventLooks;
        var paid = Total(ships.shipList.Values.Skip(shipsBefore).SelectMany(ship => ship.loots).Concat(tally));
        foreach (var (item, count) in paidBefore)
            paid.Gain(item, -count);
        paid = Total(paid.Where(item => item.Value != 0));
        var story = $"{taken.Count} of {rewards.Count} steps taken";
        return Same(owed, paid)
            ? (story, null)
            : (story, $"The steps taken ({string.Join(", ", taken)}) pay {Show(owed)}, but {Show(paid)} was paid.");
    }

    private static Loot Total(IEnumerable<KeyValuePair<string, int>> items)
    {
        Loot total = [];
        foreach (var (item, count) in items)
            total.Gain(item, count);
        return total;
    }

    private static bool Same(Loot these, Loot those) =>
        these.Count == those.Count && these.All(item => those.GetValueOrDefault(item.Key) == item.Value);

    private static string Show(Loot loot) =>
        loot.Count == 0 ? "nothing" : string.Join(" ", loot.OrderBy(item => item.Key).Select(item => $"{item.Value} {item.Key}"));
}
