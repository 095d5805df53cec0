/*
 * Connects the HUD to the rest of the game, mostly by tying game events to handlers. OnStart
 * publishes the instance, runs four Listen methods that each register one group of events, and
 * then sets up buttons, the log threshold and deep links. OnCreate empties the task list and
 * reports the start of the app. Quest items are kept by a single HudTaskList, to which public
 * calls and task events alike are passed on. The private static properties are short paths into
 * the save data and the current island.
 */
namespace CorvaneGame;

/// <summary>
/// The main HUD, which opens before the home island is built and never closes. This file wires it up; each of its concerns has a
/// file of its own, or a collaborator where it keeps state.
/// </summary>
public sealed partial class UIFrameLogic : UIFrame
{
    /// <summary>
    /// Filled by OnStart; until then instance gives null and Current throws.
    /// </summary>
    private static readonly RunLocal<UIFrameLogic?> started = new();

    private readonly EventGroup _eventGroup = new();
    private readonly FrameRateGovernor governor = new();

    /// <summary>Null until the HUD's first frame.</summary>
    public static UIFrameLogic? instance => started.Value;

    /// <summary>The HUD, for code that runs only once the game has started.</summary>
    public static UIFrameLogic Current => instance ?? throw new InvalidOperationException("The HUD has not started yet.");

    /// <summary>
    /// Despite its name this removes nothing: it only reports whether the task list has listed the
    /// first tree.
    /// </summary>
    public bool isRemoveWorkers => Tasks.HasListedFirstTree;

    /// <summary>
    /// Made on first use and then kept, so OnCreate and OnStart can both use it whichever of them
    /// runs first.
    /// </summary>
    private HudTaskList Tasks => field ??= new(this);

    /// <summary>
    /// Looked up through the singleton at each use, as are the saves below, so a save object that
    /// is replaced is never held on to here.
    /// </summary>
    private static DataUserSave User => DataUser.Instance.dataUserSave;

    private static bool IsHome => GameManager.Instance.IsOnMainLand;

    private static RushDataSave HomeRush => DataRush.Instance.newdatasave.activityData;

    private static RushDataSave EventRush => DataRush.Instance.newdatasave.eventDataSave;

    private static MainActivitySave Activity => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>The island of the event that is on, if one is.</summary>
    private static ActivityModel? EventIsland => GameManager.Instance.GetActivityModel(EventRush.currentRush);

    public static UIFrameLogic Create() => CreateUI<UIFrameLogic>("UIFrame", CoreUILayer.Normal);

    public Node? GetSpecialOfferObjectByName(string childName) => m_SpecialOfferFrame.Find(childName);

    public Node? GetQuestObjectByName(string childName) => Tasks.ItemOf(childName);

    public void ShowOrHideTaskList(bool isShow) => Tasks.SetOpen(isShow);

    /// <summary>
    /// Registers the handlers before the deep link is read, so anything the link sets off finds
    /// them in place.
    /// </summary>
    protected override void OnStart()
    {
        // Comes first because a launch link is handled within this same method, and code it
        // reaches may ask for Current, which throws while this is unset.
        started.Value = this;
        ListenToProgress();
        ListenToRedPoints();
        ListenToEvents();
        ListenToOffers();
        // GetOrAdd keeps a Shovel that is already on the button, so there is never a second one
        // from here.
        m_RemoveBtn.Node.GetOrAdd<Shovel>();

        m_TweroBtn.SetActive(false);
        m_GMBtn.SetActive(GameManager.IsDebugBuild);
        Log.Threshold = GameManager.IsDebugBuild ? LogLevel.Info : LogLevel.Error;
        // Remembers where Top stands now as its resting place, so Top must not have been moved
        // before this line.
        defaultTopPos = Top.AnchoredPosition;

        var links = Runtime.Service<IDeepLinks>();
        links.Activated += OnDeepLinkActivated;
        // The subscription hears only activations raised after it, so a link that is already
        // waiting is passed to the same handler by hand. An empty string means that there is none.
        if (links.LaunchUrl.Length > 0)
            OnDeepLinkActivated(links.LaunchUrl);
    }

    protected override void OnCreate()
    {
        Tasks.UpdateTaskList([]);

        // An empty recall id sends change_type "1" alone; any other id sends "0" with the id as
        // change_detail.
        var campaign = DataRecallUser.Instance.GetCurrRecallId();
        TAEvent.SendEvent(
            "fake_app_start",
            campaign.Length == 0 ? new() { ["change_type"] = "1" } : new() { ["change_type"] = "0", ["change_detail"] = campaign }
        );
    }

    /// <summary>
    /// Gives the governor its tick once per HUD update.
    /// </summary>
    protected override void OnUpdate() => governor.CalculateRate();

    /// <summary>
    /// The type arguments of each Listen call spell out the event's payload, and the handler's
    /// parameters must match them in number, type and order.
    /// </summary>
    private void ListenToProgress()
    {
        // The start of play opens the first panels, the tutorial's among them, and finishes the island's build.
        Listen(EventDefine.GAME_START, () => LoadingFailure.Survives(nameof(UIFrameLogic), OnGameStart));
        Listen<List<string>>(EventDefine.UPDATE_TASK, Tasks.UpdateTaskList);
        Listen<string>(EventDefine.UPDATE_TASK_STATE, Tasks.UpdateTaskState);
        Listen<string, Vector2>(EventDefine.NEW_TASK_ANIMATE, Tasks.NewTaskAnimate);
        Listen<string>(EventDefine.QUEST_NEW, NewQuest);
        Listen<string>(EventDefine.QUEST_REWARD, RewardQuest);
        Listen<int>(EventDefine.UPDATE_USER_LEVEL_EFFECT, UpdateUserLevel);
        // Both payload values are dropped, because UpdatePlantOrder takes no arguments and
        // refreshes without them.
        Listen<string, int>(EventDefine.UPDATE_PLANT_ORDER, (_, _) => UpdatePlantOrder());
        Listen(EventDefine.SHOW_MODULE_GUIDE, ShowModuleGuide);
        Listen(EventDefine.GUIDE_FINISHED, GuideFinished);
        Listen(EventDefine.FIRST_SHOW_ENERGY, ShowBubbleDelay);
        Listen(EventDefine.GUIDE_HIDE_ENERGY_TIP, HideEnergyTips);
    }

    private void ListenToRedPoints()
    {
        Listen(EventDefine.QUEST_DAILY_REDPOINT, ProcessDailyQuestRedPoint);
        Listen(EventDefine.ORDER_REDPOINT, ProcessOrderRedPoint);
        Listen(EventDefine.COLLECTION_REDPOINT, ProcessCollectionRedPoint);
        Listen(EventDefine.SHOP_REDPOINT, ProcessShopRedPoint);
        // Shares the handler of SHOP_REDPOINT, so the shop's dot is also checked when the
        // application's focus event comes, with no shop event needed.
        Listen(EventDefine.APPLICATION_FOCUS, ProcessShopRedPoint);
        Listen(EventDefine.TRAVEL_REDPOINT, ProcessTravelRedPoint);
        Listen(EventDefine.ON_SHOW_TRAVEL_RED_TIPS, OnShowTravelIconRedTips);
        Listen(EventDefine.CHECK_CLOTH_ENTRY_STATE, CheckClothPieceEntry);
        Listen(EventDefine.CLOTH_RED_POINT, ProcessClothRedPoint);
        Listen(EventDefine.CLOTH_NEW_CLTOHES_TIP_CLOSE, ProcessClothBtn_NewClothesTip);
        Listen(EventDefine.REFRESH_MINI_GAME_RING_RED_POINT, ProcessMiniGameRingRedPoint);
        Listen(EventDefine.REFRESH_DRAW_GAME_RING_RED_POINT, ProcessDrawGameRedPoint);
        Listen(EventDefine.REFRESH_PUZZLE_RED_POINT, ProcessPuzzleRedPoint);
        Listen(EventDefine.REFRESH_CASTLE_RED_POINT, UpdateCastleBtnShow);
    }

    private void ListenToEvents()
    {
        Listen(EventDefine.TOKEN_ICON_UPDATED, UpdateToken);
        Listen(EventDefine.TOKEN_ICON_UPDATED_ACTIVITY, UpdateActivityToken);
        Listen(EventDefine.TOKEN_ICON_UPDATED_EVENT, UpdateEventToken);
        Listen(EventDefine.TOKEN_UPDATED_MAINACTIVITY, UpdateTeaPotToken);
        Listen(EventDefine.FESTIVAL_LIMIT_STATE_UPDATE, FestivalLimitUpdate);
        // Two handlers overlap here: REFRESH_EVENT_PROGRESS is tied to both, while cleared fog
        // reaches only UpdateEventProgress and an unlocked fix piece only UpdateOutLandProgress.
        Listen<string>(EventDefine.LAND_FOG_CLEARED, UpdateEventProgress);
        Listen<string>(EventDefine.REFRESH_EVENT_PROGRESS, UpdateEventProgress);
        Listen<string>(EventDefine.REFRESH_EVENT_PROGRESS, UpdateOutLandProgress);
        Listen<string>(EventDefine.FIX_PIECE_UNLOCKED, UpdateOutLandProgress);
        Listen(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS, UpdateChangeProgress);
        Listen(EventDefine.EVENT_COLLECTION_UNLOCKED, ProcessCollectionUnlocked);
        Listen(EventDefine.EVENT_CHECK_GET_TIP, CheckTip);
    }

    private void ListenToOffers()
    {
        Listen(EventDefine.UPDATE_PACKAGE_LIST, ProcessPurchasePackageBtnList);
        // Takes the whole list of offers, whereas UPDATE_SPECIAL_PACKAGE_ITEM below carries a
        // single one.
        Listen<List<SpecialOfferObject>>(EventDefine.UPDATE_SPECIAL_PACKAGE, UpdateSpecialOfferList);
        Listen<string>(EventDefine.UPDATE_SPECIAL_ICON_TIPS, UpdateSpecialIconTips);
        Listen<SpecialOfferObject>(EventDefine.UPDATE_SPECIAL_PACKAGE_ITEM, UpdateSpecialOfferItem);
        Listen<bool>(EventDefine.REFRESH_GROW_STATE, ProcessGrowReward);
        Listen<bool>(EventDefine.REFRESH_PUZZLE_STATE, ProcessPuzzle);
    }
}
