namespace Bramblewood;

/// <summary>
/// What the weekly visitor needs besides its saved run: the steps, requests and treasure-road packs of the visitor that runs, the
/// remote schedule, where the cook waits, when a run may start, and which character comes to the island. The run itself is in
/// the rush record (<c>DataRush.Activity.cs</c>).
/// </summary>
public sealed partial class MainActivityManager : Singleton<MainActivityManager>
{
    public const string StepTable = "item_tbmainactivity";
    public const string StepDecoTable = "item_tbmainactivity_deco";
    public const string RuleTable = "item_tbmainactivitytrules";
    public const string TreasureTable = "item_tbtreasureroad";

    /// <summary>The level at which the visitor first comes.</summary>
    public const int VisitorLevel = 13;

    /// <summary>The lowest level at which a deferred or a test run may start.</summary>
    public const int LateStartLevel = 6;

    /// <summary>The cook's run, started when the fog over his obstacle clears.</summary>
    public const string FlapjackRun = "flapjackA";

    /// <summary>The guide queue's turn of a character placing itself after the loading screen.</summary>
    public const int LoadingQueue = 4;

    private const string HintQuest = "7_CreatePiece_PR_A5";
    private const float HintSeconds = 5;
    private const float PlaceDelay = 0.2f;

    public MainActivityConfigList? configList { get; private set; }

    public List<MainActivityModel> mainActivityModel { get; private set; } = [];
    public List<MainActivityRulesModel> mainActivityRulesModel { get; private set; } = [];
    public List<MainActivityObject>? activityObjects { get; private set; }
    public List<MainActivityRuleObject> activityRuleObjects { get; private set; } = [];
    public List<TreasureRoadModel> treasureRoadModels { get; private set; } = [];
    public List<TreasureRoad> treasureRoadRules { get; private set; } = [];

    /// <summary>A start was deferred for want of room, a worker or energy, and waits for them.</summary>
    public bool canActivity { get; private set; }

    /// <summary>The activity check has queued its panels in this run of the game; it does so once.</summary>
    public bool openActivityUI { get; set; }

    /// <summary>A visitor's tables have been chosen at least once.</summary>
    public bool loadData { get; private set; }

    private NewFoodiniConfig? new_foodini_config;

    private static DataRush Records => DataRush.Instance;
    private static MainActivitySave Run => DataRush.Instance.newdatasave.mainActivitySave;

    public void Init()
    {
        Listen<int>(EventDefine.UPDATE_USER_LEVEL_EFFECT, UpdateLevel);
        Listen<string>(EventDefine.MAINACTIVITY_CONFIG, MainActivityConfig);
        Listen<string>(EventDefine.EVENT_STORY_END, StoryFinished);
        Listen<string>(EventDefine.FOG_CLEARED, CheckFoodini2);
        Listen<string>(EventDefine.NEW_FOODINI_CONFIG, NewFoodiniConfig);
        Listen<string>(EventDefine.QUEST_REWARD, OnTaskComplete);
        Listen<string>(EventDefine.PURCHASE_SUCCESS, BuyGemSuccess);
        Listen<string>(EventDefine.PURCHASE_FAIL, BuyGemFail);
        Listen<string>(EventDefine.PURCHASE_USERCANCELLED, BuyUserCancelled);
    }

    public void LoadMainActivityData()
    {
        var steps = DataCastleSave.Instance.GetStartCastleDeco() ? StepDecoTable : StepTable;
        mainActivityModel = ResourceManager.LoadTable<List<MainActivityModel>>(steps);
        mainActivityRulesModel = ResourceManager.LoadTable<List<MainActivityRulesModel>>(RuleTable);
        treasureRoadModels = ResourceManager.LoadTable<List<TreasureRoadModel>>(TreasureTable);
    }

    /// <summary>Reads the tables afresh and chooses one visitor's rows.</summary>
    /// <returns>Whether the tables know the visitor.</returns>
    public bool LoadMainActivityDataByRushName(string name)
    {
        LoadMainActivityData();
        if (mainActivityModel.Find(model => model.Name == name) is not { } steps)
            return false;
        activityObjects = steps.Rules;

        if (mainActivityRulesModel.Find(model => model.Name == name) is not { } rules)
            return false;
        loadData = true;
        activityRuleObjects = rules.Rules;

        if (treasureRoadModels.Find(model => model.Name == name) is { } road)
            treasureRoadRules = road.Rules;
        return true;
    }

    /// <summary>The chosen visitor's steps, season chests read as the running season's; none when none are chosen.</summary>
    public List<MainActivityObject>? GetMainActivityObj()
    {
        if (activityObjects is not { Count: > 0 } steps)
            return null;
        steps.ForEach(ResolveSeason);
        return steps;
    }

    public MainActivityObject? GetMainActivityByStep(int step)
    {
        if (activityObjects?.Find(row => row.Step == step) is not { } found)
            return null;
        ResolveSeason(found);
        return found;
    }

    public TargetReward? GetStepRewardData(int step) => activityObjects?.Find(row => row.Step == step)?.StepRewards;

    public MainActivityRuleObject? GetMainActivityRuleByName(string ruleId) =>
        activityRuleObjects.Find(rule => rule.RuleId == ruleId);

    /// <summary>Draws a request for the step at this index by the step's weights, leaving out those drawn already.</summary>
    public MainActivityRuleObject? GetMainActivityRuleByStep(int stepIndex, List<string> keys)
    {
        if (activityObjects is not { Count: > 0 } steps || stepIndex < 0 || stepIndex >= steps.Count)
            return null;

        var weights = new OrderedDictionary<string, int>();
        foreach (var weight in steps[stepIndex].RulesWeights.Where(weight => !keys.Contains(weight.RuleId)))
            weights.Add(weight.RuleId, weight.Weights);
        var drawn = RandomUtils.RandBound(string.Join(",", weights.Keys), string.Join(",", weights.Values), ',');
        return drawn is null ? null : GetMainActivityRuleByName(drawn);
    }

    public List<TreasureRoad> GetMainActivityTreasureRules() => treasureRoadRules;

    public MainActivityConfigList? GetMainActivityConfigList() => configList;

    public NewFoodiniConfig? GetNewFoodiniConfig() => new_foodini_config;

    /// <summary>A new schedule: the run is resumed, ended or begun by it.</summary>
    public void MainActivityConfig(string json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        configList = Json.Read<MainActivityConfigList>(json);
        Records.DataMainActivityProcess();
    }

    /// <summary>Replaces the schedule, as a test or the cook's start does.</summary>
    public void SetConfigList(MainActivityConfigList schedule) => configList = schedule;

    public void NewFoodiniConfig(string json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        new_foodini_config = Json.Read<NewFoodiniConfig>(json);
        if (UIControl.instance is not null)
            UIControl.Board.CreateFoodiniFog();
    }

    public void UpdateLevel(int level)
    {
        if (Records.HasArmedFlapjack())
            Records.TryFlapjack();
        if (level == VisitorLevel)
            Records.CreateNewMainActivity(VisitorLevel);
    }

    /// <summary>Waits for room, a worker and energy, and tries the start again once all three are there.</summary>
    public void SetDelayCreateActivity()
    {
        canActivity = true;
        StopWaiting();
        Messenger.AddListener(EventDefine.PIECE_DESTROY, DelayCreateActivity);
        Messenger.AddListener<int>(EventDefine.WORKER_UPDATED, WorkerChange);
        Messenger.AddListener<int>(EventDefine.ENERGY_UPDATED, EnergyUpdate);
    }

    public void WorkerChange(int count)
    {
        if (count > 0)
            DelayCreateActivity();
    }

    public void EnergyUpdate(int energy)
    {
        if (energy > DataRush.LeastEnergy - 1)
            DelayCreateActivity();
    }

    public void DelayCreateActivity()
    {
        if (!canActivity || !DataRush.HasRoomToStart())
            return;

        canActivity = false;
        StopWaiting();
        // The cook's owed visit goes first, but never over a visit that runs.
        if (Records.HasArmedFlapjack())
            Records.TryFlapjack();
        else
            Records.CreateNewMainActivity(LateStartLevel);
    }

    /// <summary>The opening story has been told: the visitor comes.</summary>
    public void StoryFinished(string id)
    {
        if (!Run.isActivityIn || QuestManager.Instance.MainActivityStory is not { EventConditions: [var first, ..] })
            return;
        if (first.QuestUnlock is [var opening, ..] && opening == id)
            CreateCharacter(Run.activityName);
    }

    /// <summary>The loading screen has closed: the visitor of a running visit takes its place, in its turn.</summary>
    public void CheckActivityNPC()
    {
        if (!loadData || !Run.isActivityIn)
            return;

        GuideManager.Instance.AddGuideQueue(
            LoadingQueue,
            () =>
                TimerManager.Instance.Add(
                    PlaceDelay,
                    _ =>
                    {
                        if (!Scenes.FindAll<UIMainActivityNPC>().Any())
                            CreateCharacter(Run.activityName);
                        GuideManager.Instance.ReomveGuideQueue(LoadingQueue);
                    }
                )
        );
    }

    /// <summary>The fog over the cook has cleared: his visit begins, now or once there is room.</summary>
    public void CheckFoodini2(string areaId)
    {
        if (new_foodini_config is not { } config || config.areaId != areaId)
            return;
        if (UIControl.instance is null || UIControl.Board.GetCooksObstacle() is null)
            return;
        Records.ArmFlapjack();
    }

    public void OnTaskComplete(string questId)
    {
        if (questId != HintQuest || UIControl.instance is null)
            return;
        if (UIControl.Board.GetCooksObstacle() is { } obstacle && obstacle.AttachGrass is { IsAvailable: false })
        {
            UIControl.Game.CameraMoveToPiece(obstacle);
            obstacle.ShowArrowDelay(HintSeconds);
        }
    }

    /// <summary>
    /// Brings the character of a visitor onto the board; a name without one brings none, and neither does a call away from home:
    /// the visitor takes its place when the home island loads again.
    /// </summary>
    public static UIMainActivityNPC? CreateCharacter(string activityName) =>
        UIControl.instance is null
            ? null
            : activityName switch
            {
                "merchant" => UIMainActivityShipLogic.Create(),
                "adventure" => UIMainActivityAdventureLogic.Create(),
                "foodini" or "flapjack" => UIMainActivityBoothLogic.Create(),
                _ => null,
            };

    private void StopWaiting()
    {
        Messenger.RemoveListener(EventDefine.PIECE_DESTROY, DelayCreateActivity);
        Messenger.RemoveListener<int>(EventDefine.WORKER_UPDATED, WorkerChange);
        Messenger.RemoveListener<int>(EventDefine.ENERGY_UPDATED, EnergyUpdate);
    }

    /// <summary>
    /// The end panel takes the coins it pays out of the owed loot itself, in the frame of its tap; the record is written in that
    /// same frame, before its save, so the coins and the mark that they are paid are kept together.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!DataRush.IsCreated || Run.owedLoot.Count == owedSeen)
            return;
        owedSeen = Run.owedLoot.Count;
        Records.Save();
    }

    private int owedSeen;

    private static void ResolveSeason(MainActivityObject step)
    {
        const string SeasonMark = "SN";
        if (step.StepRewards.Item.Contains(SeasonMark, StringComparison.Ordinal))
            step.StepRewards.Item = PieceManager.Instance.GetSeasonChestObidByTemplateObid(
                DataSeason.Instance.GetCurrSeason(),
                step.StepRewards.Item
            );
    }
}
