namespace Bramblewood;

// A rush's days. It is made from the schedule in an empty record, spends the window's first local day preparing, then runs until the
// window's end; its end is then processed once the player is where it can be shown, and its panel empties it.
public sealed partial class DataRush
{
    /// <summary>Rushes are for players of this level and up.</summary>
    public const int FirstLevel = 7;

    public const string TutorialIsland = "TutorialIsland_event";

    private const int HomePanelPriority = 200;
    private const int IslandPanelPriority = 400;
    private const float HomePanelDelay = 0.11f;
    private const float ArrowDelay = 1.5f;
    private const float ReloadDelay = 0.1f;
    private const int TutorialDaysBefore = 1;
    private const int TutorialDaysAfter = 3;

    /// <summary>Processes both rushes, the event island's first.</summary>
    /// <returns>Whether either is preparing or running.</returns>
    public bool DataProcess()
    {
        var isIslandOn = DataEventProcess();
        return DataActivityProcess() | isIslandOn;
    }

    public bool DataEventProcess() => Process(Island);

    public bool DataActivityProcess() => Process(Home);

    /// <summary>
    /// Back home, the island's rush put off while the player was on an island is taken up; with none to take up, the island of the
    /// one that ended is cleared away.
    /// </summary>
    public void CameHome()
    {
        if (Island.currentRush.Length > 0)
            return;

        DataEventProcess();
        ForgetEndedIsland();
    }

    /// <summary>
    /// Clears the island of the rush that ended last from its files, once the player is off it. Cleared under them, the board they
    /// still played on was saved no more, and a kill before they left lost it; so an end on the island leaves its files to the
    /// return home, or to the next start after a kill. A rush taken up since has already made the files its own.
    /// </summary>
    public void ForgetEndedIsland()
    {
        if (
            Island.currentRush.Length > 0
            || Scenes.Active == LandBase.EventLandScene
            || !RushManager.HoldsIsland(Island.lastRush)
        )
            return;

        RushManager.ForgetIsland();
    }

    /// <summary>
    /// Takes up the calendar's open window of this kind. An island's is put off while the player stands on an event island: taking
    /// it up clears the island's files, which would empty the board under them. It is taken up when they come home.
    /// </summary>
    public void CreateNewActivity(RushDataSave rush, string type)
    {
        if (rush.currentRush.Length > 0 || (type == EventType && Scenes.Active == LandBase.EventLandScene))
            return;

        var now = Utils.GetTimeStamp();
        List<EventConfig> entries = [.. RushManager.Instance.eventConfigList?.eventList ?? []];
        if (rush.InTutorialEvent && rush.RemoteTutorial)
            entries.Insert(0, TutorialEntry(now));
        else if (RushManager.Instance.eventConfigList is null)
            return;

        var chosen = entries.FirstOrDefault(entry =>
            entry.eventType == type
            && entry.Window() is (var start, var end)
            && start < now
            && now < end
            && !rush.HasEnded(entry.rushName, start)
        );
        if (chosen is null || !Adopt(rush, chosen, type))
            return;

        if (!rush.historyRushs.Contains(rush.currentRush))
            rush.historyRushs.Add(rush.currentRush);
        ResetOfferData(rush);
        EventChangeManager.Instance.ReLoadConfig();
        TellTheSeason();
        Save();
        TimerManager.Instance.Add(ReloadDelay, _ => TakeUpTrack(rush));
    }

    /// <summary>The window is over, or not yet open: the rush shows how it ended, or goes unseen.</summary>
    public void LastProcess(RushDataSave rush)
    {
        var isHome = rush == Home;
        if (isHome && Scenes.Active != UIControl.SceneName)
            return;

        (rush.delayPrepareTime, rush.delayActivityEndTime, rush.isLast) = (0, 0, true);
        ShowToken(rush, false);
        if (rush.currentRush.Length == 0)
            return;

        if (!rush.isActivityIn)
            RushManager.Instance.ActivityExpire(isHome, !isHome);
        else if (isHome)
            EndAtHome(rush);
        else
            EndOnIsland(rush);
    }

    /// <summary>A try of an island's rush, for three days from now, whatever the schedule says.</summary>
    public void CreateNewActivityTest(string name)
    {
        if (!GameManager.Instance.IsExistActivityNotMain(name))
            return;

        var now = Utils.GetTimeStamp();
        var entry = TutorialEntry(now);
        entry.rushName = name;
        if (entry.Window() is not (var start, var end))
            return;

        (Island.currentRush, Island.startTime, Island.endTime, Island.eventType) = (name, start, end, EventType);
        ResetOfferData(Island);
        EventChangeManager.Instance.ReLoadConfig();
        TellTheSeason();
        LoadEventStory();
        ClearIsland("");
        if (!Island.historyRushs.Contains(name))
            Island.historyRushs.Add(name);
        Island.isActivityIn = true;
        Save();
        (Island.delayPrepareTime, Island.delayActivityEndTime) = (0, Island.endTime);
        if (!Island.isOpenActivityUI)
        {
            Island.isOpenActivityUI = true;
            TellIslandStory(Island);
        }
        ShowToken(Island, true);
        Messenger.Broadcast(EventDefine.EVENTTYPE, name);
        Messenger.Broadcast(EventDefine.TRAVEL_REDPOINT);
        Messenger.Broadcast(EventDefine.TOKEN_ICON_UPDATED);
        TimerManager.Instance.Add(ReloadDelay, _ => TakeUpTrack(Island));
        Save();
    }

    /// <summary>Opens the panel of the home island's rush, unless it is open.</summary>
    public static void OpenHomePanel(RushDataSave rush)
    {
        if (IsHomeRush(rush.currentRush))
            UIManager.Instance.OpenUI(HomePanelOf(rush), false);
    }

    /// <summary>The panel made for tracks of clothes chests, or the other.</summary>
    public static ModuleEnum HomePanelOf(RushDataSave rush) =>
        rush.dataJson.Contains(RushManager.ClothesChestMark)
            ? ModuleEnum.UIRushNewChestActivityLogic
            : ModuleEnum.UIRushChestActivityLogic;

    /// <summary>Crowns every piece that counts for the rush: chests, dishes or unbuilt buildings.</summary>
    public static void ShowCrowns(string rush) =>
        EachCounted(rush, chest => chest.ShowStarEffect(), food => food.ShowStarEffect(), building => building.ShowStarEffect());

    public static void HideCrowns(string rush) =>
        EachCounted(rush, chest => chest.HideStarEffect(), food => food.HideStarEffect(), building => building.HideStarEffect());

    private static void EachCounted(string rush, Action<UIChest> chest, Action<UIFood> food, Action<UIBuilding> building)
    {
        if (!UIControl.instance.IsAlive())
            return;
        foreach (var piece in UIControl.Board.GetAllPieces())
        {
            switch ((rush, piece))
            {
                case ("Chest", UIChest each):
                    chest(each);
                    break;
                case ("Order", UIFood each):
                    food(each);
                    break;
                case ("Gnome", UIBuilding each):
                    building(each);
                    break;
            }
        }
    }

    private bool Process(RushDataSave rush)
    {
        var isHome = rush == Home;
        rush.isLast = false;
        if (!RushManager.Instance.isStartEvent || LevelManager.Instance.currentLevel < FirstLevel)
            return false;

        var now = Utils.GetTimeStamp();
        if (rush.currentRush.Length > 0 && rush.endTime >= 1 && (now >= rush.endTime || now <= rush.startTime))
        {
            LastProcess(rush);
            return false;
        }
        if (rush.currentRush.Length == 0 && rush.endTime >= 1 && rush.startTime <= now && now <= rush.endTime)
        {
            // A window that lost its name: it is emptied as if it had been the usual rush.
            rush.currentRush = isHome ? "Order" : "SeaIsland_event";
            ResetData(isHome, !isHome);
            return false;
        }

        CreateNewActivity(rush, isHome ? ActivityType : EventType);
        if (rush.currentRush.Length == 0 || (!isHome && !GameManager.Instance.IsExistActivityNotMain(rush.currentRush)))
        {
            ShowToken(rush, false);
            return false;
        }

        var today = Utils.LocalNow;
        if (today.Date == Utils.TimeStampToDateTime(rush.startTime).Date)
        {
            Prepare(rush, isHome);
            return true;
        }
        if (Utils.TimeStampToDateTime(rush.startTime) <= today && today <= Utils.TimeStampToDateTime(rush.endTime))
        {
            Run(rush, isHome);
            return true;
        }

        LastProcess(rush);
        return false;
    }

    private void Prepare(RushDataSave rush, bool isHome)
    {
        (rush.delayActivityEndTime, rush.delayPrepareTime) = (0, Utils.StartOfDay(Utils.GetTimeStamp(), 1));
        if (!rush.isOpenPrepareUI)
        {
            rush.isOpenPrepareUI = true;
            UIManager.Instance.PushUI(
                ModuleEnum.UIActivityTokenPrepareLogic,
                UIArgs.Value(false, isHome ? HomePanelPriority : IslandPanelPriority),
                rush
            );
        }
        ShowToken(rush, true);
        Messenger.Broadcast(isHome ? EventDefine.TOKEN_ICON_UPDATED_ACTIVITY : EventDefine.TOKEN_ICON_UPDATED_EVENT);
        Save();
    }

    private void Run(RushDataSave rush, bool isHome)
    {
        rush.isActivityIn = true;
        Save();
        (rush.delayPrepareTime, rush.delayActivityEndTime) = (0, rush.endTime);
        if (!rush.isOpenActivityUI)
        {
            rush.isOpenActivityUI = true;
            if (isHome)
                TimerManager.Instance.Add(HomePanelDelay, _ => QueueHomePanel(rush));
            else
                TellIslandStory(rush);
            TAEvent.SendEvent("festival_token_event", RushManager.ProgressOf(rush, 0));
        }
        if (isHome)
            ShowCrowns(rush.currentRush);
        ShowToken(rush, true);

        var isOnBoard = Scenes.Active == UIControl.SceneName;
        if (!isHome && !isOnBoard)
            Messenger.Broadcast(EventDefine.EVENTTYPE, rush.currentRush);
        else if (isHome && isOnBoard)
            Messenger.Broadcast(
                Utils.IsToday(rush.endTime) ? EventDefine.EVENTTYPEMUTIL : EventDefine.EVENTTYPE,
                rush.currentRush
            );
        Messenger.Broadcast(EventDefine.TRAVEL_REDPOINT);
        Messenger.Broadcast(isHome ? EventDefine.TOKEN_ICON_UPDATED_ACTIVITY : EventDefine.TOKEN_ICON_UPDATED_EVENT);
        Save();
    }

    private static void QueueHomePanel(RushDataSave rush)
    {
        if (IsHomeRush(rush.currentRush))
            UIManager.Instance.PushUI(HomePanelOf(rush), UIArgs.Value(false, HomePanelPriority), false);
    }

    /// <summary>The island's story, and a while later an arrow to the way there.</summary>
    private static void TellIslandStory(RushDataSave rush)
    {
        if (GameManager.Instance.GetActivityModel(rush.currentRush) is not { } island)
            return;

        UIManager.Instance.PushUI(
            ModuleEnum.UIStoryLogic,
            new List<string>(),
            UIStoryLogic.EventStoryPrefix + island.Name,
            false
        );
        TimerManager.Instance.Add(
            ArrowDelay,
            _ =>
            {
                if (UIFrameLogic.instance is not { } hud)
                    return;
                if (island.Name == TutorialIsland)
                    hud.TravelShowArrow();
                else if (island.IsRewardSkin)
                    hud.ShowClothArrow();
                else
                    hud.ShowTravelArrow();
            }
        );
    }

    private static void EndAtHome(RushDataSave rush)
    {
        OpenHomePanel(rush);
        if (rush.currentRush is "Chest" or "Order" or "Gnome")
            HideCrowns(rush.currentRush);
    }

    private void EndOnIsland(RushDataSave rush)
    {
        SetTutorialState(false);
        // Open or still waiting: an end processed twice before its panel came, as at a return and a new day together, would queue
        // it again, and the second would open over home once the first had ended the rush.
        if (!UIManager.Instance.IsExistUI(ModuleEnum.UIRushEventIslandActivityLogic))
        {
            if (
                GameManager.Instance.GetActivityModel(rush.currentRush) is { } island
                && !string.IsNullOrWhiteSpace(island.CollectionSkinIcon2)
                && !DataEventLand.Instance.getCollectionReward
            )
                UIManager.Instance.PushUI(ModuleEnum.UIClothesPurchasePackageLogic, island.CollectionSkinIcon2);
            UIManager.Instance.PushUI(ModuleEnum.UIRushEventIslandActivityLogic, UIArgs.Value(false, IslandPanelPriority), false);
        }
        Messenger.Broadcast(EventDefine.EVENT_COLLECTION_UNLOCKED);
    }

    /// <summary>Takes an entry of the schedule up; a name that cannot run stops the walk with nothing started.</summary>
    private bool Adopt(RushDataSave rush, EventConfig entry, string type)
    {
        var name = entry.rushName;
        var isFit =
            type == ActivityType
                ? IsHomeRush(name)
                : name.Length > 0
                    && entry.eventType == EventType
                    && GameManager.Instance.IsExistActivityNotMain(name)
                    && Assets.Exists(name);
        if (!isFit || entry.Window() is not (var start, var end))
            return false;

        (rush.currentRush, rush.startTime, rush.endTime, rush.eventType) = (name, start, end, type);
        if (type == EventType)
        {
            LoadEventStory();
            ClearIsland(name);
        }
        return true;
    }

    private static void ClearIsland(string name)
    {
        DataEventLand.Instance.ClearAllData(name);
        DataEventLand.Instance.NewEvent();
        DataEventLandMapFull.Instance.ClearAllTile(name);
        DataOutland.Instance.ClearAllData(name);
        DataEventRule.Instance.ResetData(name);
    }

    private static void TellTheSeason()
    {
        if (!DataSeason.Instance.GetIsShowActivityTutorial())
            Messenger.Broadcast(EventDefine.SEASON_EVENT_CONFIG, FirebaseManager.Instance.GetConfig("fa_season_config", ""));
    }

    /// <summary>The season of the rush's chests, and for an island the table as it is now.</summary>
    private void TakeUpTrack(RushDataSave rush)
    {
        if (!string.IsNullOrWhiteSpace(DataSeason.Instance.GetCurrSeason()))
        {
            rush.CurrSeason = DataSeason.Instance.GetCurrSeason();
            Save();
        }
        if (rush != Island)
            return;

        var table = DataCastleSave.Instance.GetStartCastleDeco() ? RushManager.EventDecoTable : RushManager.EventTable;
        rush.dataJson = RushManager.LoadAFConvasarionJson(table);
        Messenger.Broadcast(EventDefine.RELOAD_EVENT_RUSH_CONFIG);
    }

    private static EventConfig TutorialEntry(long now) =>
        new()
        {
            rushName = TutorialIsland,
            startTime = EventConfig.Format(now - TutorialDaysBefore * SecondsPerDay),
            endTime = EventConfig.Format(now + TutorialDaysAfter * SecondsPerDay),
            eventType = EventType,
        };

    private void ShowToken(RushDataSave rush, bool isShow)
    {
        if (UIFrameLogic.instance is not { } hud)
            return;
        if (rush == Home)
            hud.HideOrShowActivityToken(isShow);
        else
            hud.HideOrShowEventToken(isShow);
    }
}
