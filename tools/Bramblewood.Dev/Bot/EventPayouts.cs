namespace Bramblewood.Dev;

/// <summary>
/// Earns the first reward of the event that a window has just opened, as little as a player does for it, claims it by pointer and
/// checks that it arrived once: what the reward holds moves by what the event's table says, and a second claim moves it no further. A
/// festival pays by its boost (<see cref="FestivalBoosts"/>), the featured outfits' window by the first piece of a chest
/// (<see cref="FeaturedPieces"/>).
/// </summary>
public static class EventPayouts
{
    private const float ClaimSeconds = 3;
    private const string FeaturedWindow = "FeaturedOutfits";

    /// <summary>What the first reward of the event running under this entry paid, or why it fell short; none for an event without one.</summary>
    public static string? Check(Playthrough game, string entry)
    {
        // A visitor that has just come guides the player through its arrival first, its first request sent and all.
        var beforeArrival = Purse.Of(game);
        game.CloseAnnouncements();
        if (FestivalBoosts.Check(game, entry) is { } boosted)
            return boosted;
        if (entry == FeaturedWindow && FeaturedPieces.Check(game) is { } featured)
            return featured;
        if (Playthrough.HomeRush is { isActivityIn: true } home && home.currentRush == entry)
            return RushStep(game, home);
        if (Playthrough.IslandRush is { isActivityIn: true } island && island.currentRush == entry)
            return RushStep(game, island);
        if (Playthrough.Visit is { isActivityIn: true } visit && visit.activityName == entry)
            return VisitorStep(game, beforeArrival);
        if (Playthrough.Puzzle is { isActivityIn: true } puzzle && puzzle.activityName == entry)
            return JigsawStep(game);
        if (DataSeason.Instance.GetCurrSeason() == entry && SeasonManager.Instance.IsActiveSeason())
            return SeasonStep(game, entry);
        return null;
    }

    /// <summary>
    /// The season's track pays its next step for each level of the season's buildings new to the collection: the second level
    /// is the first that a player makes, by merging three of the first.
    /// </summary>
    private static string SeasonStep(Playthrough game, string season)
    {
        const int FirstMadeLevel = 2;
        if (SeasonManager.Instance.Seasons is not [var first, ..] || DataSeason.Instance.GetQuestIndex() > 0)
            return "had its track begun before any building was made";
        var building = $"SN_{season[^1]}{FirstMadeLevel}";
        var before = Purse.Of(game);
        MakeOn(game, building);
        var paid = Purse.Of(game);
        MakeOn(game, building);
        var owed = first.Rewards.Select(reward => new TargetReward(CurrencyKey(reward.Key), reward.Value));
        return Verdict($"step 1 ({building} new to the collection)", owed, before, paid, Purse.Of(game));

        static void MakeOn(Playthrough game, string building) =>
            game.WithPiece(building, Cell.Of(game.Board.FindAllEmptyGrass()[0])).Wait(ClaimSeconds).CloseAnnouncements();
    }

    private static string CurrencyKey(Define.Currency currency) =>
        currency switch
        {
            Define.Currency.COIN => "Coins",
            Define.Currency.ENERGY => "Energy",
            Define.Currency.CRYSTAL => "Crystals",
            Define.Currency.EVENTENERGY => "EventEnergy",
            Define.Currency.EXP => "Experience",
            Define.Currency.MANA => "Mana",
            _ => currency.ToString(),
        };

    /// <summary>A rush's first step, reached by the tokens that made pieces fly to its bar, pays as its celebration's Continue is pressed.</summary>
    private static string RushStep(Playthrough game, RushDataSave rush)
    {
        if (RushManager.Instance.GetTrack(rush) is not [var first, ..])
            return "has no track";
        var owed = first.StepRewards ?? [];
        var tokens = RushTrack.PriceOf(first) - rush.token;
        if (tokens <= 0)
            return $"had its first step's {RushTrack.PriceOf(first)} tokens before any were earned";

        var before = Purse.Of(game);
        DataRush.Instance.UpdateToken(tokens, rush, onlyData: false);
        game.WaitForPanel("UIActivityLevelUp").ClickWhenReady("UIActivityLevelUp/ContinueBtn").Wait(ClaimSeconds);
        var paid = Purse.Of(game);

        // The celebration of the same step, shown again, has nothing more to pay.
        UIManager.Instance.OpenUI(ModuleEnum.UIActivityLevelUpLogic, first.Step, rush);
        game.WaitForPanel("UIActivityLevelUp").ClickWhenReady("UIActivityLevelUp/ContinueBtn").Wait(ClaimSeconds);
        return Verdict($"step 1 ({tokens} tokens)", owed, before, paid, Purse.Of(game));
    }

    /// <summary>The visitor's first step, passed by sending the requests it posts from its panel.</summary>
    private static string VisitorStep(Playthrough game, Purse before)
    {
        if (MainActivityManager.Instance.GetMainActivityObj() is not [var first, ..])
            return "has no steps";
        game.DeliverVisitUntil(1).Wait(ClaimSeconds);
        if (Playthrough.Visit.step < 1)
            return "could not pass its first step";
        var paid = Purse.Of(game);
        game.DeliverVisitUntil(1).Wait(ClaimSeconds);
        return Verdict("step 1", [first.StepRewards], before, paid, Purse.Of(game));
    }

    /// <summary>The jigsaw's first step, reached by the tokens its tasks pay, claimed on its track.</summary>
    private static string JigsawStep(Playthrough game)
    {
        if (PuzzleManager.Instance.puzzleRewardModel is not [var first, ..])
            return "has no track";
        game.WithPuzzleTokens(first.Token - Playthrough.Puzzle.token);
        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        EventTourCommand
            .Answer(game)
            .ClickWhenReady("PuzzleBtn")
            .WaitForPanel($"UIPuzzlePanel{Playthrough.Puzzle.activityName}")
            .Wait(ClaimSeconds)
            .CloseAnnouncements(ModuleEnum.UIPuzzlePanelLogic);
        var before = Purse.Of(game);
        game.Click(StepButton(0)).Wait(ClaimSeconds);
        var paid = Purse.Of(game);
        game.Click(StepButton(0)).Wait(ClaimSeconds);
        return Verdict("step 1", [first.StepRewards], before, paid, Purse.Of(game));

        static Node StepButton(int step) =>
            Scenes
                .FindAll<ListItemPuzzleReward>()
                .First(item => item.mItemDataIndex == step && item.Node.IsActive)
                .Node.Child("Btn/UnlockBtn");
    }

    private static string Verdict(string what, IEnumerable<TargetReward> owed, Purse before, Purse paid, Purse after)
    {
        // Only what the reward holds is counted: the player spends energy on the way, and a ship may bring in others' pieces.
        var expected = Purse.Sum(owed);
        var got = paid.Minus(before).Where(change => expected.ContainsKey(change.Key)).ToDictionary();
        var again = after.Minus(paid).Where(change => expected.ContainsKey(change.Key)).ToDictionary();
        if (!Purse.Same(got, expected))
            throw new PayoutException($"{what} paid {Purse.Show(got)} where its table says {Purse.Show(expected)}");
        if (again.Count > 0)
            throw new PayoutException($"{what} paid {Purse.Show(again)} again on a second claim");
        return $"{what} paid {Purse.Show(got)} once";
    }

    /// <summary>What the player holds that a reward can add to: the currencies, and the pieces that the reward ships carry home.</summary>
    private sealed record Purse(Dictionary<string, int> Holdings)
    {
        private static readonly Dictionary<string, string> Currencies = new(StringComparer.OrdinalIgnoreCase)
        {
            ["coin"] = "Coins",
            ["coins"] = "Coins",
            ["energy"] = "Energy",
            ["crystal"] = "Crystals",
            ["crystals"] = "Crystals",
            ["eventenergy"] = "EventEnergy",
        };

        public static Purse Of(Playthrough game)
        {
            var holdings = new Dictionary<string, int>
            {
                ["Coins"] = game.Player.coin,
                ["Energy"] = game.Player.curEnergy,
                ["Crystals"] = game.Player.crystal,
                ["EventEnergy"] = DataEventLand.Instance.datasave.curEnergy,
                ["Experience"] = game.Player.exp,
                ["Mana"] = game.Player.mana,
            };
            foreach (var (item, count) in DataShip.Instance.GetShipList().SelectMany(ship => ship.loots))
                holdings[item] = holdings.GetValueOrDefault(item) + count;
            foreach (var chest in DataRushDue.Instance.OwedChests)
                holdings[chest] = holdings.GetValueOrDefault(chest) + 1;
            return new(holdings);
        }

        public static Dictionary<string, int> Sum(IEnumerable<TargetReward> rewards)
        {
            var sum = new Dictionary<string, int>();
            foreach (var reward in rewards.Where(reward => reward.Num != 0))
            {
                var key = Currencies.GetValueOrDefault(reward.Item, reward.Item);
                sum[key] = sum.GetValueOrDefault(key) + reward.Num;
            }
            return sum;
        }

        public Dictionary<string, int> Minus(Purse earlier) =>
            Holdings
                .Keys.Union(earlier.Holdings.Keys)
                .Select(key => (key, change: Holdings.GetValueOrDefault(key) - earlier.Holdings.GetValueOrDefault(key)))
                .Where(entry => entry.change != 0)
                .ToDictionary(entry => entry.key, entry => entry.change);

        public static bool Same(Dictionary<string, int> one, Dictionary<string, int> other) =>
            one.Count == other.Count && one.All(entry => other.GetValueOrDefault(entry.Key) == entry.Value);

        public static string Show(Dictionary<string, int> change) =>
            change.Count == 0
                ? "nothing"
                : string.Join(", ", change.OrderBy(entry => entry.Key).Select(e => $"{e.Value:+#;-#} {e.Key}"));
    }
}

/// <summary>An event that paid otherwise than its table says.</summary>
public sealed class PayoutException(string message) : Exception(message);
