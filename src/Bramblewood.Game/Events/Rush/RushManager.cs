namespace Bramblewood;

/// <summary>
/// What a rush needs besides its saved state: the tracks of both rushes, what making each piece pays in tokens, the schedule, and
/// the token sprites over the home board. A running rush keeps its track from the table text saved with it.
/// </summary>
public sealed partial class RushManager : Singleton<RushManager>
{
    public const string EventTable = "item_tbrushevent";
    public const string EventDecoTable = "item_tbrushevent_deco";
    public const string ActivityTable = "item_tbrushactivity";
    public const string RewardTable = "item_tbrushreward";

    /// <summary>A track that pays clothes chests holds this, and is shown by the panel made for them.</summary>
    public const string ClothesChestMark = "CH1_Skin";

    /// <summary>A track that pays building chests holds this.</summary>
    private const string BuildingChestMark = "CH1_GN";

    private const string SeasonMark = "SN";
    private const string SeasonFreeChestMark = "SN_CH_Free";
    private const string SeasonRichChestMark = "SN_CH_Rich";
    private const string HomeFreeChest = "CH_Free";

    public Dictionary<string, List<RewardStep>> eventRushObjs { get; private set; } = [];
    public Dictionary<string, List<RewardStep>> activityRushObjs { get; private set; } = [];
    public List<RushRewardModel> rushRewardObjs { get; private set; } = [];

    private static DataRush Records => DataRush.Instance;
    private static RushDataSave Home => DataRush.Instance.newdatasave.activityData;
    private static RushDataSave Island => DataRush.Instance.newdatasave.eventDataSave;

    public void Init()
    {
        LoadRushData();
        LoadRushRewardData();
        Listen<RushDataSave>(EventDefine.TOKEN_UPDATED, UpdateToken);
        Listen(EventDefine.GAME_START, CheckCountedInTokens);
        Listen(EventDefine.LAND_GAME_START, CheckCountedInTokens);
        Listen<int>(EventDefine.UPDATE_USER_LEVEL_EFFECT, UpdateLevel);
        Listen<string>(EventDefine.EVENT_CONFIG, EventConfig);
        Listen(EventDefine.RELOAD_EVENT_RUSH_CONFIG, ReLoadEventRushData);
        Listen(EventDefine.RELOAD_ACTIVITY_RUSH_CONFIG, ReLoadActivityRushData);
    }

    /// <summary>Puts the running season's chests in place of the season's marks in the tracks.</summary>
    public void InitDelay()
    {
        InitActivityDelay();
        InitEventDelay();
    }

    public void ReLoadEventRushData()
    {
        var table = DataCastleSave.Instance.GetStartCastleDeco() ? EventDecoTable : EventTable;
        ReloadTrack(Island, table, eventRushObjs);
        var text = Island.dataJson;
        var type =
            text.Contains(BuildingChestMark) ? "building_chest"
            : text.Contains(ClothesChestMark) ? "skin_chest"
            : "common";
        TAEvent.SendEvent("rush_event", new() { ["type"] = type });
        InitEventDelay();
    }

    public void ReLoadActivityRushData()
    {
        ReloadTrack(Home, ActivityTable, activityRushObjs);
        if (Home.dataJson.Contains(BuildingChestMark))
            TAEvent.SendEvent("rush_activity", new() { ["type"] = "building_chest" });
        if (Home.dataJson.Contains(ClothesChestMark))
            TAEvent.SendEvent("rush_activity", new() { ["type"] = "skin_chest" });
        InitActivityDelay();
    }

    /// <summary>A table as the player's configuration group has it.</summary>
    public static string LoadAFConvasarionJson(string name) =>
        ResourceManager.LoadXxteaJson(DataAlpha.Instance.GetAfConversationVersion(name));

    public List<RewardStep>? GetCurrActivityData() =>
        Home.currentRush.Length == 0 ? null : NamingSeasonChests(activityRushObjs.GetValueOrDefault(Home.currentRush), Home);

    /// <summary>An island without a track of its own has the one every island may fall back to.</summary>
    public List<RewardStep>? GetCurrEventData() =>
        Island.currentRush.Length == 0
            ? null
            : NamingSeasonChests(
                eventRushObjs.GetValueOrDefault(Island.currentRush) ?? eventRushObjs.GetValueOrDefault(Island.eventType),
                Island
            );

    /// <summary>The track of whichever rush the record holds.</summary>
    public List<RewardStep>? GetTrack(RushDataSave rush) =>
        rush.eventType != DataRush.ActivityType ? GetCurrEventData() : GetCurrActivityData();

    public RewardStep? GetStepRushData(int step, RushDataSave rush) => GetTrack(rush)?.Find(row => row.Step == step);

    /// <summary>What a piece pays in the rush of the land the player is on.</summary>
    public int GetToken(string obid)
    {
        var rush = Records.GetRushData(DataRush.ActivityType);
        if (rush.eventType == DataRush.ActivityType)
            return GetRushRewardData(obid)?.Amount ?? 0;

        CreateReward? Find(string name) =>
            rushRewardObjs
                .Find(row => row.Name == name)
                ?.CreateRewardList.Find(entry => PieceManager.Instance.GetObidByTemplateObid(entry.Uid) == obid);
        return (Find(rush.currentRush) ?? Find(DataRush.EventType))?.Amount ?? 0;
    }

    /// <summary>What a piece pays in the home island's rush; none when it pays nothing.</summary>
    public CreateReward? GetRushRewardData(string obid)
    {
        var rush = Records.GetRushData(DataRush.ActivityType).currentRush;
        return rushRewardObjs.Find(row => row.Name == rush)?.CreateRewardList.Find(entry => entry.Uid == obid);
    }

    /// <summary>The steps that the tokens have newly reached, each with its own panel in step order.</summary>
    public void UpdateToken(RushDataSave rush)
    {
        var paid = 0;
        foreach (var step in GetTrack(rush) ?? [])
        {
            paid += step.Prices[0].Num;
            if (paid > rush.token || Records.GetRushStep(step.Step, rush) is not null)
                continue;

            UIManager.Instance.PushUI(ModuleEnum.UIActivityLevelUpLogic, UIArgs.Value(true, 1, 1f), step.Step, rush);
            Records.AddRushStep(step.Step, rush);
            DataRushDue.Instance.OweStepRewards(rush, step);
            TAEvent.SendEvent("festival_token_event", ProgressOf(rush, step.Step));
        }
    }

    public bool IsActiveChest() => IsActive("Chest");

    public bool IsActiveOrder() => IsActive("Order");

    public bool IsActiveGnome() => IsActive("Gnome");

    public bool IsActiveMerge() => IsActive("Merge");

    public void SendEvent(string name, int number) =>
        TAEvent.SendEvent("brush_get", new() { ["change_type"] = name, ["change_num"] = number });

    /// <summary>The home island's rush of this kind is past its first day and has steps left.</summary>
    private bool IsActive(string kind) =>
        Home.currentRush == kind
        && GetCurrActivityData() is { } track
        && Home.delayActivityEndTime > 0
        && Home.stepRewards.Count != track.Count
        && Home.isActivityIn;

    /// <summary>The analytics of a rush's progress.</summary>
    public static EventProperties ProgressOf(RushDataSave rush, int step) =>
        new()
        {
            ["user_level"] = LevelManager.Instance.currentLevel,
            ["user_island"] = DataMap.Instance.GetClearedAreaCount(),
            ["event_type"] = rush.currentRush,
            ["event_level"] = step,
            ["time_remain"] = rush.delayActivityEndTime,
            ["start_time"] = Utils.DateTimeTOTimeStampNoLocal(Utils.TimeStampToDateTime(rush.startTime)),
        };

    /// <summary>
    /// As the first board stands, home or island: the steps that tokens counted in at the start have reached, each paid once, as
    /// their landing would have.
    /// </summary>
    private void CheckCountedInTokens()
    {
        foreach (var rush in Records.TakeCountedIn())
            UpdateToken(rush);
    }

    private void LoadRushRewardData() => rushRewardObjs = ResourceManager.LoadTable<List<RushRewardModel>>(RewardTable);

    private void LoadRushData()
    {
        eventRushObjs = LoadTrack(Island, EventTable);
        activityRushObjs = LoadTrack(Home, ActivityTable);
    }

    /// <summary>The record's cached table, or the table itself when the cache is of another rush or cannot be read.</summary>
    private static Dictionary<string, List<RewardStep>> LoadTrack(RushDataSave rush, string table) =>
        TracksOf(rush, table, out _);

    /// <summary>As at loading, but fresh text is saved at once.</summary>
    private static void ReloadTrack(RushDataSave rush, string table, Dictionary<string, List<RewardStep>> tracks)
    {
        var fresh = TracksOf(rush, table, out var isRead);
        if (isRead)
            DataRush.Instance.Save();
        tracks.Clear();
        foreach (var (name, steps) in fresh)
            tracks[name] = steps;
    }

    /// <param name="isRead">Whether the table was read afresh into the record.</param>
    private static Dictionary<string, List<RewardStep>> TracksOf(RushDataSave rush, string table, out bool isRead)
    {
        var cached = Holds(rush) ? TryParse(rush.dataJson) : null;
        isRead = cached is null;
        if (cached is not null)
            return cached;
        rush.dataJson = LoadAFConvasarionJson(table);
        return Parse(table, rush.dataJson);
    }

    /// <summary>An empty name is held by any text.</summary>
    private static bool Holds(RushDataSave rush) =>
        !string.IsNullOrWhiteSpace(rush.dataJson) && rush.dataJson.Contains(rush.currentRush, StringComparison.Ordinal);

    /// <summary>None for a text that an older version saved in another shape, or that was damaged.</summary>
    private static Dictionary<string, List<RewardStep>>? TryParse(string text)
    {
        try
        {
            return Parse("", text);
        }
        catch (TableException unreadable)
        {
            Log.Warning($"A rush's saved track gives way to the table as it is now: {unreadable.Message}");
            return null;
        }
    }

    private static Dictionary<string, List<RewardStep>> Parse(string table, string text) =>
        ToTracks(ResourceManager.ParseTable<List<RushActivityModel>>(table, text));

    private static Dictionary<string, List<RewardStep>> ToTracks(List<RushActivityModel> rows) =>
        rows.DistinctBy(row => row.Name).ToDictionary(row => row.Name, row => row.RewardStepList);

    private void InitActivityDelay() => PutSeasonChests(activityRushObjs, Home);

    private void InitEventDelay() => PutSeasonChests(eventRushObjs, Island);

    /// <summary>Only the first reward of each side may be a season's mark.</summary>
    private static void PutSeasonChests(Dictionary<string, List<RewardStep>> tracks, RushDataSave rush)
    {
        foreach (var step in tracks.Values.SelectMany(steps => steps))
        {
            SwapFirst(step.SourcePremiumRewards, rush, IsSeasonsMark);
            SwapFirst(step.SourceNormalRewards, rush, IsSeasonsMark);
        }
    }

    /// <summary>A season's mark, and not a season's piece that a mark was swapped for before, which a second swap would lose.</summary>
    private static bool IsSeasonsMark(string item) =>
        item.Contains(SeasonMark, StringComparison.Ordinal) && PieceManager.Instance.GetPieceById(item) is null;

    /// <summary>
    /// A track read before the season's chests were put in, as one a panel shows while the game still loads, gets them as it is
    /// asked for: only the marks of the season's own two chests are looked for here, which nothing else can be named.
    /// </summary>
    private static List<RewardStep>? NamingSeasonChests(List<RewardStep>? steps, RushDataSave rush)
    {
        foreach (var step in steps ?? [])
        {
            SwapFirst(step.SourcePremiumRewards, rush, IsSeasonChestMark);
            SwapFirst(step.SourceNormalRewards, rush, IsSeasonChestMark);
        }
        return steps;
    }

    private static void SwapFirst(TargetReward[] rewards, RushDataSave rush, Func<string, bool> isMark)
    {
        if (rewards is [var first, ..] && isMark(first.Item))
            first.Item = SeasonChestOf(first.Item, rush);
    }

    /// <summary>Outside a season its chests' marks stand for the home island's free chest, so that a step never pays nothing.</summary>
    private static string SeasonChestOf(string mark, RushDataSave rush) =>
        PieceManager.Instance.GetSeasonChestObidByTemplateObid(rush.CurrSeason, mark) is { Length: > 0 } chest ? chest
        : IsSeasonChestMark(mark) ? HomeFreeChest
        : "";

    private static bool IsSeasonChestMark(string item) => item is SeasonFreeChestMark or SeasonRichChestMark;
}
