/*
 * Loads the castle and task tables, holds the remote decoration schedule, and moves the player
 * between the board and a castle room. A new schedule, a level event or an activated castle leads
 * to DataCastleSave.DataCastleProcess, which decides whether the window is open. Entry runs from
 * CreatTowerScene through a routine that swaps scenes behind the loading screen to CreatCastle,
 * which builds the room and opens its panel; closing that panel calls BackMainScene. Init has to
 * run first, since the lookups here and in DataCastleSave read the tables it fills.
 */
using System.Globalization;

namespace Bramblewood;

/// <summary>Castle decoration's tables and schedule, and the way into the castle and home again.</summary>
public sealed class CastleManager : Singleton<CastleManager>
{
    public const string SceneName = "CastleScene";
    public const int UnlockLevel = 13;

    private const float CurtainSeconds = 1;
    private const int TestWindowDays = 2;

    /// <summary>The board's castles as they were when the player went indoors, where there is no board.</summary>
    private List<Castle> castlesOutside = [];
    /// <summary>
    /// Null until a schedule is adopted, and DataCastleProcess does nothing while it is null.
    /// </summary>
    private CastleConfig? config;
    private bool isEntering;

    public OrderedDictionary<string, CastleJsonObject> TowerConfig { get; private set; } = [];
    public OrderedDictionary<string, CastleTaksJsonObject> TowerTaskConfig { get; private set; } = [];

    private static List<CastleSaveData> StartedRooms => DataCastleSave.Instance.castleSaveDatas;

    public void Init()
    {
        // The tables come before the listeners, because a handler can lead to CheckNewCastleData,
        // which walks TowerConfig.
        InitializedConfig();
        Listen<string>(EventDefine.CASTLE_DECO_CONFIG, CastleDecoConfig);
        Listen<int>(EventDefine.UPDATE_USER_LEVEL_EFFECT, UpdateLevel);
        Listen(EventDefine.CASTLE_ACTIVE, CastleActived);
    }

    public CastleConfig? GetCastleConfig() => config;

    public void CastleDecoConfig(string data)
    {
        if (data.Length > 0 && Json.TryRead<CastleConfig>(data, out var schedule))
            Adopt(schedule);
    }

    /// <summary>Opens a window of two days, for trying the feature out.</summary>
    public void CreatCastleTest() =>
        Adopt(
            new()
            {
                on = 1,
                rushName = "CastleDeco",
                startTime = Utils.LocalNow.ToString(CultureInfo.InvariantCulture),
                endTime = Utils.LocalNow.AddDays(TestWindowDays).ToString(CultureInfo.InvariantCulture),
            }
        );

    /// <summary>
    /// Asks the board while there is one, and otherwise the list taken on entering, so that
    /// finishing a room indoors can still check castle levels for the next room. Null when the
    /// castle is not found.
    /// </summary>
    public Castle? FindCastle(string castleId) =>
        UIControl.instance.IsAlive()
            ? UIControl.Board.GetCastleById(castleId)?.data as Castle
            : castlesOutside.Find(castle => castle.obid == castleId);

    /// <summary>
    /// The saved entry is required because InitializeTask looks it up with Last, which throws when
    /// the room was never started.
    /// </summary>
    public bool CheckCanEnter(string castleId, string roomId) =>
        FindCastle(castleId) is not null
        && TowerConfig.ContainsKey(castleId)
        && StartedRooms.Exists(entry => entry.RoomID == roomId);

    /// <summary>Whether this much gold pays for the next open task of the first unfinished room.</summary>
    public bool CheckCastleTask(int gold) =>
        StartedRooms
            .SelectMany(entry =>
                TowerConfig[entry.Castle]
                    .Room(entry.RoomID)
                    .Tasklist.Skip(entry.Tasks.Count)
                    .Select(id => new CastleTaskData(TowerTaskConfig[id]))
                    .Where(task => task.CheckLock(entry.Tasks))
            )
            .FirstOrDefault()
            is { } next
        && next.CheckTask(gold);

    public void CreatTowerScene(string castleId, string roomId)
    {
        if (!isEntering && CheckCanEnter(castleId, roomId))
            StartRoutine(creatTowerScene(castleId, roomId));
    }

    public void CreatCastle(string castleId, string roomId)
    {
        var castle = TowerConfig[castleId];
        var room = new CastleData(castle, castle.Room(roomId));
        // Has to come before the panel opens, as the panel draws its picture, replay button and
        // red point from the tasks filled in here.
        room.InitializeTask(room.Room.Tasklist);
        UIManager.Instance.OpenUI(ModuleEnum.UICastleDecorateLogic, room);
    }

    public void BackMainScene()
    {
        UIMainLoadingLogic.Create();
        LayerManager.Instance.GetMainCanvas().Match = null;
        GameManager.Instance.SwapLand(Define.MainLand);
        MapManager.Instance.CreateMainLand();
        UIFrameLogic.Current.SwapEventMainLand();
        UIFrameLogic.Current.ClothShowArrow();
        TimerManager.Instance.Add(CurtainSeconds, _ => CastleGuide.LeaveQueue());
    }

    /// <summary>
    /// Keeps table order and the first row of a repeated id; without DistinctBy the dictionary's
    /// constructor would throw on the second.
    /// </summary>
    private static OrderedDictionary<string, T> LoadById<T>(string table, Func<T, string> idOf) =>
        new(ResourceManager.LoadTable<List<T>>(table).DistinctBy(idOf).Select(row => KeyValuePair.Create(idOf(row), row)));

    private static void UpdateLevel(int level)
    {
        // Only the event that carries exactly 13 counts here, while DataCastleProcess itself
        // accepts 13 or more.
        if (level == UnlockLevel)
            DataCastleSave.Instance.DataCastleProcess();
    }

    private static void CastleActived() => DataCastleSave.Instance.DataCastleProcess();

    private void InitializedConfig()
    {
        TowerConfig = LoadById<CastleJsonObject>("item_tbcastletask", row => row.CastleID);
        TowerTaskConfig = LoadById<CastleTaksJsonObject>("item_tbcastletasklist", row => row.DecoTask);
    }

    private void Adopt(CastleConfig schedule)
    {
        // Set first, because DataCastleProcess reads it back through GetCastleConfig.
        config = schedule;
        DataCastleSave.Instance.DataCastleProcess();
        Messenger.Broadcast(EventDefine.REFRESH_CASTLE_RED_POINT);
    }

    private IEnumerator<Wait> creatTowerScene(string castleId, string roomId)
    {
        const float MatchWidth = 0;
        isEntering = true;
        // Taken while the board still answers, since without it FindCastle has only this list.
        // Castles that are not on the board come back null, and OfType drops them.
        castlesOutside = [.. TowerConfig.Keys.Select(FindCastle).OfType<Castle>()];
        LayerManager.Instance.GetMainCanvas().Match = MatchWidth;
        UIMainLoadingLogic.Create();
        SpriteWarming.WarmSkeleton(TowerConfig[castleId].Resourcelist);
        yield return Wait.Seconds(CurtainSeconds);

        UIFrameLogic.Current.SwapTower();
        StoryManager.Instance.PauseCheckQuest();
        GuideManager.Instance.StopUpdateTimer();
        yield return Wait.For(Routines.Run(PiecePool.Instance.ResetCache()));
        yield return Wait.For(Routines.Run(EffectPool.Instance.ResetCache()));

        Scenes.Load(SceneName, () => Template.Instantiate(SceneName, null));
        GC.Collect();
        GameManager.Instance.SwapLand(SceneName);
        CreatCastle(castleId, roomId);
        yield return Wait.Seconds(CurtainSeconds);

        isEntering = false;
        Messenger.Broadcast(EventDefine.ON_CLOSE_MAINLOADING);
    }

    /// <summary>The remote setting that opens the decoration window. Its dates are on the player's own clock.</summary>
    public sealed class CastleConfig
    {
        /// <summary>
        /// Only 1 allows decoration. With any other value DataCastleProcess closes even a window
        /// that is already running.
        /// </summary>
        public int on;
        public string? rushName;
        /// <summary>
        /// The dates matter only for opening a window; while the saved one still holds, it is
        /// resumed without reading them.
        /// </summary>
        public string? startTime;
        public string? endTime;

        /// <summary>The window in time stamps; none if either date cannot be read.</summary>
        public (long Start, long End)? Window() =>
            (Utils.ParseLocalTimeStamp(startTime), Utils.ParseLocalTimeStamp(endTime)) is ({ } start, { } end)
                ? (start, end)
                : null;
    }
}
