namespace Bramblewood.Dev;

/// <summary>
/// Which events a player took part in, read from the game's own records as it plays: a window or occasion counts once its
/// progress has risen while it ran. Festivals, whose boosts work by playing alone, count once played through; the growth pass,
/// which pays nothing without its ticket, counts once its offer has been looked at while it ran.
/// </summary>
public sealed class EventLog
{
    /// <summary>How often, in played seconds, the records are read.</summary>
    private const float LookSeconds = 1;

    private static readonly Kind[] Kinds =
    [
        new("homeRush", () => Rush(DataRush.Instance.newdatasave.activityData)),
        new("islandRush", () => Rush(DataRush.Instance.newdatasave.eventDataSave)),
        new("island", Island),
        new("visitor", Visitor),
        new("season", Season),
        new("pass", Pass),
        new("signIn", SignIn),
        new("jigsaw", Jigsaw),
        new(
            "firefly",
            () =>
                (
                    $"day {DateTimeOffset.FromUnixTimeSeconds(Utils.GetTimeStamp()).LocalDateTime:yyyy-MM-dd}",
                    DataFirefly.Instance.curMaxLimit
                )
        ),
        new("ringGame", () => ("level", DataCircle.Instance.GetLevel()), EachRise: true),
        new("drawGame", () => ("level", DataDraw.Instance.GetLevel()), EachRise: true),
        new(
            "wardrobe",
            () => ("outfit", DataClothes.Instance.GetAllClothCharacters().Values.Sum(owned => owned.Count)),
            EachRise: true
        ),
    ];

    private Dictionary<string, HashSet<string>> joined = [];
    private Dictionary<string, int> best = [];
    private Dictionary<string, (string Window, int Progress)> last = [];
    private Dictionary<string, IslandPace> paces = [];
    private float sinceLook;

    /// <summary>Whether the player is at the game: nothing counts between visits.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>Reads the records every played second; called from the frame that a game steps.</summary>
    public void Step(float seconds)
    {
        if (!IsPlaying || (sinceLook += seconds) < LookSeconds)
            return;

        sinceLook = 0;
        Look();
    }

    public void Look()
    {
        foreach (var kind in Kinds)
        {
            if (kind.Read() is not var (window, progress))
                continue;

            if (last.TryGetValue(kind.Name, out var before) && before.Window == window && progress > before.Progress)
                Join(kind.Name, kind.EachRise ? $"{window} {progress}" : window, progress);
            last[kind.Name] = (window, progress);
        }
        foreach (var festival in DataNewFestivalLimit.Instance.GetCurrentFestivals())
            Join("festival", $"{festival.festival}@{festival.startTime}", 0);
        if (Pass() is var (passWindow, claimed) && Scenes.FindAll<UIBootyCaveActivityLogic>().Any(panel => !panel.UIIsClose()))
            Join("pass", passWindow, claimed);
        TimeTheIsland();
    }

    /// <summary>
    /// How many days into its window the island of the running rush had every area cleared, and every piece of its collection
    /// found; null while it has not. Read only while the island's own map is the one loaded.
    /// </summary>
    private void TimeTheIsland()
    {
        var rush = DataRush.Instance.newdatasave.eventDataSave;
        var land = LandManager.Instance;
        if (
            rush is not { isActivityIn: true, currentRush: not "" }
            || land.landName != rush.currentRush
            || land.areaList.Count == 0
        )
            return;

        var window = $"{rush.currentRush}@{rush.startTime}";
        var pace = paces.GetValueOrDefault(window) ?? new(null, null, null, null);
        var day = Math.Round((Utils.GetTimeStamp() - rush.startTime) / (double)TimeSpan.SecondsPerDay, 1);
        var cleared = land.areaList.All(area => DataEventLand.Instance.GetAreaById(area.Uid)?.fogStatus == AreaState.Cleared);
        paces[window] = pace with
        {
            Areas = pace.Areas ?? (cleared ? day : null),
            Collection = pace.Collection ?? (DataEventLand.Instance.GetCollectionProgress() >= 1 ? day : null),
            FixPoints = pace.FixPoints ?? (AreLandmarksRepaired() ? day : null),
            Track =
                pace.Track
                ?? (
                    RushManager.Instance.GetCurrEventData() is { Count: > 0 } steps && rush.stepRewards.Count >= steps.Count
                        ? day
                        : null
                ),
        };
    }

    /// <summary>Whether the island has fix points, and every one of them has been repaired.</summary>
    private static bool AreLandmarksRepaired() =>
        LandManager.Instance.Cells.Pieces.OfType<Event.FixExchangePiece>().ToList() is { Count: > 0 } points
        && points.All(point => point.IsRepaired);

    /// <summary>
    /// Per island window met, the days into it at which its areas were all cleared, its collection found, on an island of
    /// landmarks every fix point repaired, and its rush track taken to its last step.
    /// </summary>
    public object Paces => paces.ToDictionary(entry => entry.Key, entry => entry.Value);

    private sealed record Tally(
        TimeSpan Played,
        Dictionary<string, HashSet<string>> Joined,
        Dictionary<string, int> Best,
        Dictionary<string, (string Window, int Progress)> Last,
        Dictionary<string, IslandPace> Paces
    );

    /// <param name="Areas">The day of the window on which the last area was cleared.</param>
    /// <param name="Collection">The day on which the last piece of the collection was found.</param>
    /// <param name="FixPoints">The day on which the last fix point was repaired; none on an island that has none.</param>
    /// <param name="Track">The day on which the last step of the island's rush track was taken.</param>
    private sealed record IslandPace(double? Areas, double? Collection, double? FixPoints, double? Track);

    /// <summary>The windows that run now, each named by its event first: rushes, islands, visits, seasons, festivals and the rest.</summary>
    public static IEnumerable<string> Running()
    {
        foreach (var kind in Kinds.Where(kind => !kind.EachRise))
            if (kind.Read() is var (window, _))
                yield return window;
        foreach (var festival in DataNewFestivalLimit.Instance.GetCurrentFestivals())
            yield return $"{festival.festival}@{festival.startTime}";
        if (DataClothes.Instance.IsNewSkinActive())
            yield return $"FeaturedOutfits: {string.Join(' ', DataClothes.Instance.GetNewSkins())}";
    }

    /// <summary>What has been counted so far, to go on from where a run that was stopped left off.</summary>
    /// <param name="played">The time played so far, which is kept with it.</param>
    public string Write(TimeSpan played) => Json.Write(new Tally(played, joined, best, last, paces));

    /// <inheritdoc cref="Write"/>
    /// <returns>The time played so far.</returns>
    public TimeSpan Read(string text)
    {
        var tally = Json.Read<Tally>(text);
        (joined, best, last, paces) = (tally.Joined, tally.Best, tally.Last, tally.Paces);
        return tally.Played;
    }

    /// <summary>Per kind, the number of windows or occasions taken part in.</summary>
    public object Figures =>
        Kinds
            .Select(kind => kind.Name)
            .Append("festival")
            .Order()
            .ToDictionary(name => name, name => joined.GetValueOrDefault(name)?.Count ?? 0);

    /// <summary>Per kind, the furthest it got in any one window: steps, areas, fix points, pieces, levels or outfits.</summary>
    public object Progress =>
        Kinds.Select(kind => kind.Name).Order().ToDictionary(name => name, name => best.GetValueOrDefault(name));

    public override string ToString() =>
        "events: "
        + string.Join(", ", joined.OrderBy(kind => kind.Key).Select(kind => $"{kind.Key} {string.Join(' ', kind.Value)}"));

    private void Join(string kind, string window, int progress)
    {
        if (!joined.TryGetValue(kind, out var windows))
            joined[kind] = windows = [];
        windows.Add(window);
        best[kind] = Math.Max(best.GetValueOrDefault(kind), progress);
    }

    private static (string, int)? Rush(RushDataSave rush) =>
        rush is { isActivityIn: true, currentRush: not "" }
            ? ($"{rush.currentRush}@{rush.startTime}", rush.stepRewards.Count)
            : null;

    /// <summary>An island's areas cleared, and, on an island of landmarks, the fix points reached.</summary>
    private static (string, int)? Island()
    {
        var rush = DataRush.Instance.newdatasave.eventDataSave;
        if (rush is not { isActivityIn: true, currentRush: not "" })
            return null;

        var areas = DataEventLand.Instance.datasave.areas.Count(area => area.fogStatus == AreaState.Cleared);
        return ($"{rush.currentRush}@{rush.startTime}", areas + DataOutland.Instance.datasave.FixUnlock.Values.Sum());
    }

    private static (string, int)? Visitor()
    {
        var visit = DataRush.Instance.newdatasave.mainActivitySave;
        return visit.isActivityIn ? ($"{visit.activityName}@{visit.startTime}", visit.step) : null;
    }

    private static (string, int)? Season()
    {
        var season = DataSeason.Instance.GetDataSave();
        return season.isActivityIn ? ($"{season.currSeason}@{season.startTime}", season.token) : null;
    }

    private static (string, int)? Pass()
    {
        var pass = Playthrough.Pass;
        return pass.isActivityIn
            ? ($"pass@{pass.buyNormalStartTime}", pass.stepRewards.Count(step => step.normalState == GrowStepState.Claimed))
            : null;
    }

    private static (string, int)? SignIn()
    {
        var signIn = Playthrough.SignIn;
        return signIn.isActivityIn ? ($"signIn@{signIn.startTime}", signIn.step) : null;
    }

    private static (string, int)? Jigsaw()
    {
        var puzzle = DataPuzzle.Instance.datasave;
        return puzzle.isActivityIn ? ($"{puzzle.activityName}@{puzzle.startTime}", puzzle.puzzleList.Count) : null;
    }

    /// <param name="Read">The window or occasion running now, and how far the player is in it; null while none runs.</param>
    /// <param name="EachRise">Each step up is an occasion of its own: a level won, an outfit gained.</param>
    private sealed record Kind(string Name, Func<(string Window, int Progress)?> Read, bool EachRise = false);
}
