namespace Bramblewood;

/// <summary>
/// The season's rules: its tables, the schedule, the countdown to its end and the crowns over its pieces. A season runs from level 7
/// in a window of the schedule; its pieces earn season tokens, which open the season's cells. The saved state is
/// <see cref="DataSeason"/>'s.
/// </summary>
public sealed class SeasonManager : Singleton<SeasonManager>
{
    public const int FirstLevel = 7;
    public const string StepTable = "Season";
    public const string ConfigTable = "item_tbseasonconfig";
    public const string RewardTable = "SeasonReward";

    /// <summary>The area whose clearing makes the board look again at which fog it offers, the season's cells among them.</summary>
    public const string FirstMist = "Mist 1";

    private const string CountdownTag = "SeasonTimeUpdate";
    private const float QuestSweepSeconds = 2;

    /// <summary>A crown floats this far above the place it is given.</summary>
    private const float AbovePiece = 70;

    private readonly List<int> buildingIndexList = [];
    private bool isfirstLogin;
    private int delay;

    public List<SeasonObject> rushObjs { get; private set; } = [];

    /// <summary>The track's steps in table order; the record counts them by position.</summary>
    public List<Season> Seasons { get; private set; } = [];

    public List<SeasonConfigModel> SeasonConfigModels { get; private set; } = [];

    public OrderedDictionary<string, List<RushRewardObject>> rushRewardObjs { get; private set; } = [];

    public Dictionary<int, UIActivitySprite> rushActivitySpriteList { get; } = [];

    /// <summary>The last schedule heard; none before the first.</summary>
    public EventConfigList? eventConfigList { get; private set; }

    private static DataSeason Records => DataSeason.Instance;

    public void Init()
    {
        rushObjs = ResourceManager.LoadTable<List<SeasonObject>>(StepTable);
        Seasons =
        [
            .. rushObjs.Select(row => new Season(
                row.Step,
                new() { [Define.ToCurrency(row.StepRewards.Currency)] = row.StepRewards.Amount }
            )),
        ];
        SeasonConfigModels = ResourceManager.LoadTable<List<SeasonConfigModel>>(ConfigTable);
        rushRewardObjs = ResourceManager.LoadTable<OrderedDictionary<string, List<RushRewardObject>>>(RewardTable);
        Listen<int>(EventDefine.UPDATE_USER_LEVEL_EFFECT, UpdateLevel);
        Listen<string>(EventDefine.SEASON_EVENT_CONFIG, EventConfig);
        Listen(EventDefine.APPLICATION_FOCUS, StartCount);
        Listen(EventDefine.APPLICATION_PAUSE, StartCount);
        StartCount();
    }

    /// <summary>A schedule that cannot be read is no news, and the last one stays.</summary>
    public void EventConfig(string config)
    {
        if (string.IsNullOrEmpty(config))
            return;
        if (!Json.TryRead<EventConfigList>(config, out var schedule))
        {
            Log.Error($"The season's schedule cannot be read, and the last one stays: {config}");
            return;
        }
        eventConfigList = schedule;
        TokenActivityOn();
    }

    public void TokenActivityOn()
    {
        if (eventConfigList is { on: 0 })
        {
            buildingIndexList.Clear();
            ActivityClose();
            return;
        }
        if (isfirstLogin)
        {
            Records.DataProcess();
            return;
        }
        LoginProcess();
        isfirstLogin = true;
    }

    public void UpdateLevel(int level)
    {
        if (LevelManager.Instance.currentLevel >= FirstLevel)
            Records.DataProcess();
    }

    public void LoginProcess()
    {
        if (LevelManager.Instance.currentLevel < FirstLevel)
            Records.ResetData();
        else
            Records.DataProcess();
    }

    /// <summary>Counts down to the end of the running season from the record's own end, so that it never drifts.</summary>
    public void StartCount()
    {
        Routines.Kill(CountdownTag);
        delay = Utils.SecondsUntil(Records.GetDataSave().endTime);
        if (delay < 1)
            ActivityExpire();
        else
            Routines.Run(TimeUpdate(), CountdownTag);
        TimerManager.Instance.Add(QuestSweepSeconds, _ => RemoveOtherSeasonsQuests());
    }

    /// <summary>The quests of every season but the running one go.</summary>
    public void RemoveOtherSeasonsQuests()
    {
        if (!Records.IsLoaded)
            return;
        var current = Records.GetCurrSeason();
        foreach (var row in SeasonConfigModels.Where(row => row.Name != current))
            DataQuest.Instance.RemoveQuestByQuestId(row.QuestId);
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string>());
    }

    /// <summary>The season's end: the next window of the schedule may start at once.</summary>
    public void ActivityExpire()
    {
        Records.ResetData();
        EffectPool.Instance.RemoveLoopEffect(UIActivitySprite.RushCrown);
        Records.DataProcess();
    }

    /// <summary>The schedule was switched off: every crown on the board goes, those of any event, and the season ends.</summary>
    public void ActivityClose()
    {
        foreach (var sprite in rushActivitySpriteList.Values.Where(sprite => sprite.IsAlive()))
            sprite.Destroy();
        if (UIControl.instance.IsAlive())
            foreach (var sprite in UIControl.Current.uiGameCanvas.AllBelow<UIActivitySprite>().ToList())
                sprite.Destroy();
        rushActivitySpriteList.Clear();
        Records.ResetData();
        EffectPool.Instance.RemoveLoopEffect(UIActivitySprite.RushCrown);
    }

    public bool IsActiveSeason() =>
        !Records.IsFinished() && Records.GetCurrSeason().Length > 0 && Records.GetDataSave().delayActivityEndTime > 0;

    public SeasonConfigModel? GetSeasonConfigModel() => GetSeasonConfigModelByName(Records.GetCurrSeason());

    public SeasonConfigModel? GetSeasonConfigModelByName(string name) => SeasonConfigModels.Find(row => row.Name == name);

    public RushRewardObject? GetRushRewardData(string obid) =>
        rushRewardObjs.GetValueOrDefault(Records.GetCurrSeason())?.Find(row => row.Uid == obid);

    /// <summary>What a piece is worth in season tokens, whichever season runs: a later season's row counts over an earlier's.</summary>
    public int GetToken(string obid) =>
        rushRewardObjs
            .Values.Select(list => list.Find(row => row.Uid == obid))
            .OfType<RushRewardObject>()
            .LastOrDefault()
            ?.CreateReward.Amount
        ?? 0;

    /// <summary>Crowns a season piece that has just been built or merged.</summary>
    public void CreateSeasonActivitySprite(string obid, Vector2 pos)
    {
        if (!IsActiveSeason() || GetRushRewardData(obid) is null)
            return;

        pos.Y += AbovePiece;
        var index = Records.CreateActivitySprite(obid, pos.X, pos.Y, 0);
        var crown = UIActivitySprite.Create(obid, index, pos, RemoveActivitySprite, UIActivitySprite.SeasonCrown);
        rushActivitySpriteList[index] = crown;
        if (Records.GetIsShowActivityTutorial())
            return;

        Records.SetIsShowActivityTutorial(true);
        Messenger.Broadcast(EventDefine.FOG_CLEARED, FirstMist);
        crown.ShowArrow(UIPiece.NoTimeLimit);
    }

    /// <summary>A crown's tap: its tokens fly to the season's cell, and each flight adds its share as it lands.</summary>
    public void RemoveActivitySprite(string obid, int spriteIndex, Vector2 start)
    {
        if (!Records.RemoveActivitySprite(spriteIndex))
            return;

        var amount = GetToken(obid);
        if (amount > 0)
            GameManager.Instance.PlaySeasonTokenAnimate(start, amount);
        if (rushActivitySpriteList.Remove(spriteIndex, out var crown) && crown.IsAlive())
            crown.HideArrow();
    }

    /// <summary>Puts back the crowns saved over the board once it stands.</summary>
    public void RefreshRushActivitySpriteList()
    {
        if (LevelManager.Instance.currentLevel < FirstLevel)
        {
            Records.ResetData();
            buildingIndexList.Clear();
            return;
        }

        if (Records.DataProcess())
            foreach (var saved in Records.GetActivitySpriteList())
                rushActivitySpriteList[saved.spriteIndex] = UIActivitySprite.Create(
                    saved.obid,
                    saved.spriteIndex,
                    new(saved.x, saved.y),
                    RemoveActivitySprite,
                    UIActivitySprite.SeasonCrown
                );
        buildingIndexList.Clear();
    }

    /// <summary>Notes a season building whose construction ended while the game was away.</summary>
    public void AddBuildingIndex(int objectIndex)
    {
        if (!buildingIndexList.Contains(objectIndex))
            buildingIndexList.Add(objectIndex);
    }

    /// <summary>Reads the time left from the clock each second, so that slow frames never hold the end back.</summary>
    private IEnumerator<Wait> TimeUpdate()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            delay = Utils.SecondsUntil(Records.GetDataSave().endTime);
            if (delay < 1)
            {
                ActivityExpire();
                yield break;
            }
        }
    }
}
