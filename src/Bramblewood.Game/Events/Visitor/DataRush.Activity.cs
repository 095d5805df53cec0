namespace Bramblewood;

// The weekly visitor's run, kept in the rush record: how it starts, resumes, counts its tokens, posts its requests and ends.
public sealed partial class DataRush
{
    /// <summary>A run starts only with this many empty cells, for the obstacle and what its first cut drops...</summary>
    public const int LeastEmptyCells = 2;

    /// <summary>...a free worker to cut it...</summary>
    public const int LeastWorkers = 1;

    /// <summary>...and the energy for that cut.</summary>
    public const int LeastEnergy = 5;

    /// <summary>The guide queue's turns: the end of a run, and a visitor arriving.</summary>
    public const int EndQueue = 2;
    public const int ArrivalQueue = 3;

    private const int PreviewPriority = 400;
    private const int EndPanelPriority = 500;
    private const int OpeningStory = 0;
    private const int ClosingStory = 1;
    private const string FormerCook = "foodini_2";

    /// <summary>The debug start's window opens a day back and runs three days on; so does a visit begun in it.</summary>
    private const int TestWindowBefore = 86400;
    private const int TestWindowAfter = 259200;

    private MainActivitySave Visit => Record.mainActivitySave;

    private static MainActivityManager Tables => MainActivityManager.Instance;

    public string GetMainActivityName() => Visit.activityName;

    /// <summary>Whether the board and the player have what a start needs: room, a free worker and energy.</summary>
    public static bool HasRoomToStart()
    {
        var user = DataUser.Instance.dataUserSave;
        return UIControl.instance is not null
            && UIControl.Board.GetEmptyGrassCount() >= LeastEmptyCells
            && user.curWorker >= LeastWorkers
            && user.curEnergy >= LeastEnergy;
    }

    /// <summary>The wares left at a visit's end are worth these coins: owed at once, and paid by the end panel.</summary>
    public void OweLeftovers(int coins)
    {
        const string Coin = "coin";
        Change(_ => Visit.owedLoot[Coin] = Visit.owedLoot.GetValueOrDefault(Coin) + coins);
        ShowOwedLeftovers();
    }

    /// <summary>Opens the end panel over what is owed, unless it is open or queued already.</summary>
    public void ShowOwedLeftovers()
    {
        if (Visit.owedLoot.Count == 0 || UIManager.Instance.IsExistUI(ModuleEnum.UIEventEndRewardPanelLogic))
            return;
        // Pieces left from a run that the record no longer names still pay, under the title that any run's end has.
        var name = Visit.activityName;
        var title = name.Length > 0 ? $"window.mainisland.event.{name}.title" : "window.mainisland.event.title";
        UIManager.Instance.PushUI(ModuleEnum.UIEventEndRewardPanelLogic, Visit.owedLoot, title);
    }

    /// <summary>The activity check, whenever a schedule arrives: resumes the run, ends it, or tries to begin one.</summary>
    public void DataMainActivityProcess()
    {
        if (!Tables.openActivityUI)
            ShowOwedLeftovers();
        if (!Visit.isActivityIn)
        {
            EndRun();
            return;
        }
        if (Visit.lastConfigTime is null || Visit.endTime < 1)
            return;
        if (Visit.activityName == FormerCook)
            Visit.activityName = "flapjack";
        if (!Tables.LoadMainActivityDataByRushName(Visit.activityName))
        {
            EndRun();
            return;
        }

        MigrateNeeds();
        Tables.GrantPaidPack();
        QuestManager.Instance.LoadMainActivityStoryData(Visit.activityName);
        if (Tables.openActivityUI)
            return;

        Tables.openActivityUI = true;
        var now = Utils.GetTimeStamp();
        if (Visit.step >= Tables.GetMainActivityObj()?.Count)
        {
            // A quit during the departure left a run with every step passed: it leaves now, as it would have then.
            EndRun();
            return;
        }
        if (now < Visit.startTime || now >= Visit.endTime)
        {
            SetFinish();
            GuideManager.Instance.AddGuideQueue(EndQueue, ShowEnd);
            return;
        }

        GuideManager.Instance.AddGuideQueue(ArrivalQueue, Resume);
        Messenger.Broadcast(EventDefine.TOKEN_UPDATED_MAINACTIVITY);
    }

    /// <summary>Tries to begin a run in the window open now.</summary>
    /// <returns>Whether one began.</returns>
    public bool CreateNewMainActivity(int minLevel)
    {
        if (LevelManager.Instance.currentLevel < minLevel || Visit.isActivityIn)
            return false;
        if (!HasRoomToStart())
        {
            Tables.SetDelayCreateActivity();
            return false;
        }
        if (Tables.configList is not { } schedule)
            return false;

        var now = Utils.GetTimeStamp();
        var entry = schedule.eventList.Find(window => window.Window() is (var start, var end) && start < now && now < end);
        if (entry is null || Visit.lastConfigTime == entry.WindowText)
            return false;
        if (!IsVisitorName(entry.rushName))
            return false;

        var (name, type) = (entry.rushName[..^1], entry.rushName[^1..]);
        if (!Tables.LoadMainActivityDataByRushName(name))
            return false;
        QuestManager.Instance.LoadMainActivityStoryData(name);
        Begin(name, type, entry, now);

        Tables.openActivityUI = true;
        GuideManager.Instance.AddGuideQueue(ArrivalQueue, () => ShowStart(name, type));
        TAEvent.SendEvent("sub_activity_event", Snapshot(entry.rushName, 0));
        return true;
    }

    /// <summary>
    /// The player has seen the visitor off: the run is over from now, saved so, though the visitor takes a moment to leave. A
    /// game closed meanwhile ends the run at its next start, as one found over, and never says goodbye again.
    /// </summary>
    public void SeeOff() => Change(_ => Visit.isActivityIn = false);

    /// <summary>
    /// The visitor seen off has gone: the wares it left are paid, the run is cleared and the next is tried. A run begun meanwhile
    /// is another visitor's, and this one only goes.
    /// </summary>
    public void Departed(UIMainActivityNPC visitor)
    {
        if (Visit.isActivityIn)
        {
            visitor.OnClose();
            return;
        }
        PiecesReproductionManager.Instance.ProcessRecoverAfterFinish();
        LastMainProcess();
    }

    /// <summary>Clears the run, keeping the visitor's name, its window and its coins, and tries to begin the next.</summary>
    public void LastMainProcess()
    {
        // A visit that ends while its first-time guide lights its obstacle, as one whose wares wait untaken may, leaves nothing
        // to end the guide: the HUD would stay hidden and the board veiled until the next start.
        if (Visit.isFisrtCollect && UIFrameLogic.instance is { isObstacleGuide: true } hud && UIControl.instance is not null)
            hud.EndObstacleGuide();
        (Visit.isActivityIn, Visit.startTime, Visit.endTime, Visit.step, Visit.token) = (false, 0, 0, 0, 0);
        (Visit.isFisrtKill, Visit.isFisrtCollect, Visit.isOpenUI) = (true, true, false);
        Visit.Rules = [];
        UIFrameLogic.instance?.HideOrShowTeaPotToken(false);
        foreach (var visitor in Scenes.FindAll<UIMainActivityNPC>())
            visitor.OnClose();
        if (UIControl.instance is not null)
            RemoveRunsObstacles();
        Save();
        if (Visit.flapjackArmed)
            TryFlapjack();
        else
            CreateNewMainActivity(MainActivityManager.VisitorLevel);
    }

    public void SetFinish() => Change(_ => Visit.finish = true);

    /// <summary>Adds tokens, and passes the next step when they reach it: one step a call at most.</summary>
    public void UpdateMainActivityToken(int delta)
    {
        Visit.token += delta;
        if (Tables.GetMainActivityObj() is not { } steps)
        {
            Save();
            return;
        }

        var needed = 0;
        foreach (var step in steps)
        {
            needed += step.Token;
            if (Visit.token < needed || Visit.step != step.Step)
                continue;

            Visit.step++;
            if (Visit.step == steps.Count && !Visit.finish)
            {
                Visit.finish = true;
                Messenger.Broadcast(EventDefine.TOKEN_UPDATED_MAINACTIVITY);
            }
            TAEvent.SendEvent(
                "sub_activity_event",
                Snapshot(Visit.activityName + Visit.activityType, Visit.step).With("event_token", Visit.token)
            );
            break;
        }

        if (!Visit.finish)
            Messenger.Broadcast(EventDefine.TOKEN_UPDATED_MAINACTIVITY);
        Save();
    }

    /// <summary>Posts a page of requests: from the current step up to the next that brings an obstacle.</summary>
    public void FreshMerchantRule()
    {
        Visit.Rules = [];
        var characters = ClothCharacters();
        var steps = Tables.GetMainActivityObj() ?? [];
        for (var index = Visit.step; index < steps.Count; index++)
        {
            if (index > Visit.step && steps[index].obstacal.Length > 0)
                break;
            Post(index, steps[index].CharacterNum, characters, (_, character) => (character, 0));
        }
        Save();
    }

    /// <summary>Posts every page of the airship's requests at once, each request in a slot of its page.</summary>
    public void FreshAdventureRule()
    {
        Visit.Rules = [];
        List<string> characters = [];
        var steps = Tables.GetMainActivityObj() ?? [];
        for (var index = 0; index < steps.Count; index++)
        {
            if (steps[index].obstacal.Length > 0)
                characters = ClothCharacters();
            List<int> taken = [];
            var step = index;
            Post(index, steps[index].CharacterNum, characters, (j, character) => ($"{character}_{step}", Slot(j, taken)));
        }
        Save();
    }

    /// <summary>Whether the board holds every piece that the request asks for.</summary>
    public bool CheckTeaPotRuleByNPC(string key) => Visit.Rules.TryGetValue(key, out var rule) && IsOnBoard(rule);

    /// <summary>The requests that the board could fill now, as the HUD's tea pot offers them.</summary>
    public List<string> CheckTeaPotRule()
    {
        const int CookShows = 3;
        IEnumerable<KeyValuePair<string, MainActivityRule>> considered = Visit.activityName switch
        {
            "adventure" => Visit.Rules.Where(entry => !entry.Value.finish && entry.Value.step == Visit.step),
            "merchant" => Visit.Rules.Where(entry => !entry.Value.finish),
            "foodini" or "flapjack" => Visit.Rules.Where(entry => !entry.Value.finish).Take(CookShows),
            _ => Visit.Rules,
        };
        return [.. considered.Where(entry => IsOnBoard(entry.Value)).Select(entry => entry.Key)];
    }

    /// <summary>Marks a request delivered or not, unsaved: the tokens that follow save it. The second delivery offers the road.</summary>
    public void SetRuleState(string key, bool finish)
    {
        const int OfferAt = 2;
        if (!Visit.Rules.TryGetValue(key, out var rule))
            return;
        rule.finish = finish;

        var packs = Tables.treasureRoadRules;
        if (
            Visit.treasureIndex >= packs.Count
            || UIManager.Instance.IsExistUI(ModuleEnum.UIGiftPackChristmasLogic)
            || !OfferManager.Instance.IsActivateOffer(TreasureRoadOffer)
        )
            return;
        if (Visit.Rules.Values.Count(posted => posted.finish) == OfferAt && !Visit.finish)
            UIManager.Instance.PushUI(ModuleEnum.UIGiftPackChristmasLogic, UIArgs.Value(isHideUI: true, 1, 1f), "auto");
    }

    /// <summary>The offer that lets the treasure road's packs be sold.</summary>
    public const string TreasureRoadOffer = "RoadPack1";

    public void SetIsFisrtKill() => Change(_ => Visit.isFisrtKill = false);

    public void SetIsFisrtCollect() => Change(_ => Visit.isFisrtCollect = false);

    public void SetCollectCoin(int coins) => Change(_ => Visit.collectCoin = coins);

    public void SetIsOpenUI() => Change(_ => Visit.isOpenUI = true);

    public void SetTreasureIndex(int index) => Change(_ => Visit.treasureIndex = index);

    public void SetLastTreasureIndex(int index) => Change(_ => Visit.lastTreasureIndex = index);

    public int GetTreasureIndex() => Visit.treasureIndex;

    public int GetLastTreasureIndex() => Visit.lastTreasureIndex;

    public Loot GetMainActivityLoots() => Visit.loots;

    public void SetMainActivityLoots(Loot loots) => Change(_ => Visit.loots = loots);

    /// <summary>A pack of the road has been paid for: it is owed until the pack panel hands it over.</summary>
    public void MarkTreasurePaid() => SetTreasurePaid(true);

    /// <summary>Sets or clears the mark of a paid pack, saving with it whatever the grant changed in the record.</summary>
    public void SetTreasurePaid(bool isPaid) => Change(_ => Visit.pendingTreasure = isPaid);

    /// <summary>Gives a one-window schedule for this visitor and begins it, or ends the run that is in the way.</summary>
    public void CreateNewMainActivityTest(string rushName)
    {
        if (!IsVisitorName(rushName))
            return;

        var now = Utils.GetTimeStamp();
        Tables.SetConfigList(
            new()
            {
                on = 1,
                eventList =
                [
                    new()
                    {
                        rushName = rushName,
                        startTime = EventConfig.Format(now - TestWindowBefore),
                        endTime = EventConfig.Format(now + TestWindowAfter),
                        duringTime = TestWindowAfter,
                    },
                ],
            }
        );
        if (Visit.isActivityIn)
        {
            Visit.endTime = now;
            return;
        }

        UIFrameLogic.instance?.HideOrShowTeaPotToken(true);
        if (CreateNewMainActivity(MainActivityManager.LateStartLevel) && rushName == MainActivityManager.FlapjackRun)
            Change(_ => Visit.flapjackArmed = false);
    }

    /// <summary>The cook's fog has cleared: his visit is owed, and begins as soon as nothing stands in its way.</summary>
    public void ArmFlapjack()
    {
        Change(_ => Visit.flapjackArmed = true);
        TryFlapjack();
    }

    public bool HasArmedFlapjack() => Visit.flapjackArmed;

    /// <summary>Begins the cook's owed visit when there is room, a worker, energy and no other run.</summary>
    public void TryFlapjack()
    {
        if (!Visit.flapjackArmed || Visit.isActivityIn)
            return;
        if (!HasRoomToStart())
        {
            Tables.SetDelayCreateActivity();
            return;
        }
        CreateNewMainActivityTest(MainActivityManager.FlapjackRun);
    }

    /// <summary>
    /// The cook's own griddle, which stays on the board for his visit whatever the weekly visitors do, and which his own visit
    /// looks past too once his second page has brought its obstacle.
    /// </summary>
    public bool IsCooksObstacle(UIPiece obstacle) =>
        IsCooksPiece(obstacle)
        && !(Visit is { isActivityIn: true, activityName: "flapjack" } && PageObstacle() == obstacle.data.obid);

    /// <summary>Whether the piece is the cook's griddle, that the remote setting put under the fog.</summary>
    public bool IsCooksPiece(UIPiece piece) =>
        (Visit.cooksGriddle.Length > 0 && piece.data.obid == Visit.cooksGriddle)
        || (
            Tables.GetNewFoodiniConfig() is { } cook
            && PieceManager.Instance.GetReallyObid(cook.Pieces) is var obid
            && piece.data.obid == (obid ?? cook.Pieces)
        );

    /// <summary>Remembers the griddle standing on the board, for as long as it stands.</summary>
    public void KnowCooksGriddle(string obid)
    {
        if (Visit.cooksGriddle != obid)
            Change(_ => Visit.cooksGriddle = obid);
    }

    /// <summary>The obstacle of the run's page: that of the last step up to the current one that brings one.</summary>
    private string PageObstacle() =>
        (Tables.GetMainActivityObj() ?? []).Take(Visit.step + 1).LastOrDefault(step => step.obstacal.Length > 0)?.obstacal ?? "";

    private static bool IsVisitorName(string rushName) =>
        Enum.TryParse<Define.MainActivityNameType>(rushName, ignoreCase: false, out var named)
        && named != Define.MainActivityNameType.UNKNOW
        && Enum.IsDefined(named)
        && named.ToString() == rushName;

    private void Begin(string name, string type, MainActivityConfig entry, long now)
    {
        (Visit.isActivityIn, Visit.activityName, Visit.activityType) = (true, name, type);
        (Visit.lastConfigTime, Visit.startTime, Visit.endTime) = (entry.WindowText, now, now + entry.duringTime);
        (Visit.isFisrtKill, Visit.isFisrtCollect, Visit.finish) = (true, true, false);
        (Visit.step, Visit.token, Visit.collectCoin, Visit.treasureIndex, Visit.lastTreasureIndex) = (0, 0, 0, 0, 0);
        Visit.Rules = [];
        Visit.loots = [];
        UpdateMainActivityToken(0);
        if (name == "adventure")
            FreshAdventureRule();
        else
            FreshMerchantRule();
    }

    /// <summary>
    /// The obstacle of the run that ends goes with it where the player can reach it, and the cook's griddle wherever it stands
    /// when the run was his, since it came for his visit alone.
    /// </summary>
    private void RemoveRunsObstacles()
    {
        var cooks = Visit.activityName == "flapjack";
        foreach (var obstacle in UIControl.Board.GetAllPieces().OfType<UIObstacleSpecial>().ToList())
        {
            var griddle = IsCooksPiece(obstacle);
            if (obstacle.AttachGrass is { } cell && (griddle ? cooks : cell.IsAvailable))
                obstacle.LeaveWithTheVisit();
        }
    }

    /// <summary>
    /// The run's end, or no run: the leftover pieces become coins and the record is cleared. Away from home the pieces wait on the
    /// home board, and the activity check pays them there as pieces of no run.
    /// </summary>
    public void EndRun()
    {
        if (UIControl.instance is not null)
            PiecesReproductionManager.Instance.ProcessRecoverAfterFinish();
        LastMainProcess();
    }

    private void ShowStart(string name, string type)
    {
        UIManager.Instance.PushUI(
            ModuleEnum.UITeaPotPanelPrepareLogic,
            UIArgs.Value(isHideUI: false, PreviewPriority, 1f),
            name,
            type
        );
        // The visitor comes once its opening story has been told; a visitor without one comes at once.
        if (QuestManager.Instance.MainActivityStory is null)
            MainActivityManager.CreateCharacter(name);
        else
            StoryManager.ShowMainActivityStory(OpeningStory);
    }

    private void Resume()
    {
        UIFrameLogic.instance?.HideOrShowTeaPotToken(true);
        if (Scenes.FindAll<UIMainActivityNPC>().Any() || MainActivityManager.CreateCharacter(Visit.activityName) is null)
            // No visitor came to take the turn, and so none will give it back.
            GuideManager.Instance.ReomveGuideQueue(ArrivalQueue);
    }

    private void ShowEnd()
    {
        StoryManager.ShowMainActivityStory(ClosingStory);
        if (EndPanel() is not { } panel)
        {
            GuideManager.Instance.ReomveGuideQueue(EndQueue);
            return;
        }

        if (!Scenes.FindAll<UIMainActivityNPC>().Any())
            MainActivityManager.CreateCharacter(Visit.activityName);
        UIManager.Instance.PushUI(panel, UIArgs.Value(isHideUI: false, EndPanelPriority, 1f), false, true);
        GuideManager.Instance.ReomveGuideQueue(EndQueue);
    }

    /// <summary>The panel of the visitor that runs, if it has one.</summary>
    public ModuleEnum? EndPanel() =>
        Visit.activityName switch
        {
            "merchant" => ModuleEnum.UIMerchantPanelLogic,
            "foodini" or "flapjack" => ModuleEnum.UIFoodiniPanelLogic,
            "adventure" => Visit.activityType == "C"
                ? ModuleEnum.UIAdventurePanelChristmasLogic
                : ModuleEnum.UIAdventurePanelLogic,
            _ => null,
        };

    /// <summary>A former piece id in the saved requests takes its new one, and the icons their table's.</summary>
    private void MigrateNeeds()
    {
        if (
            Visit.Rules.Values.FirstOrDefault()?.ruleObj.Needs.FirstOrDefault() is not { } first
            || PieceManager.Instance.GetReallyObid(first.Uid) is null
        )
            return;

        foreach (var rule in Visit.Rules.Values)
        {
            rule.ruleObj.Needs = rule
                .ruleObj.Needs.Select(need =>
                    PieceManager.Instance.GetReallyObid(need.Uid) is { } renamed ? new RuleObject(renamed, need.Amount) : need
                )
                .ToList();
            if (Tables.GetMainActivityRuleByName(rule.ruleObj.RuleId) is { } template)
                rule.ruleObj.Icon = $"{template.Icon}_A";
        }
        Messenger.Broadcast(EventDefine.CHECK_TIP_MAINACTIVITY);
        Save();
    }

    /// <summary>Draws a step's requests, each under a character drawn from those left.</summary>
    private void Post(int index, int count, List<string> characters, Func<int, string, (string Key, int Slot)> place)
    {
        List<string> drawn = [];
        for (var j = 0; j < count && characters.Count > 0; j++)
        {
            // A step whose pool runs dry posts what it could.
            if (Tables.GetMainActivityRuleByStep(index, drawn) is not { } template)
                break;

            var pick = RandomUtils.Random(0, characters.Count - 1);
            var (key, slot) = place(j, characters[pick]);
            characters.RemoveAt(pick);
            Visit.Rules[key] = new MainActivityRule
            {
                posIdx = slot,
                step = index,
                ruleObj = template.Typed(Visit.activityType),
            };
            drawn.Add(template.RuleId);
        }
    }

    /// <summary>The airship's slots: the first request takes one of two, the second one of three, the rest one of four.</summary>
    private static int Slot(int j, List<int> taken)
    {
        var highest = Math.Min(j + 1, 3);
        int slot;
        do slot = RandomUtils.Random(0, highest);
        while (taken.Contains(slot));
        taken.Add(slot);
        return slot;
    }

    private static List<string> ClothCharacters() => [.. DataClothes.Instance.GetAllClothCharacters().Keys];

    private static bool IsOnBoard(MainActivityRule rule) =>
        UIControl.instance is not null
        && rule.ruleObj.Needs.All(need => UIControl.Board.GetAllGrassesByObid(need.Uid).Count >= need.Amount);

    private static EventProperties Snapshot(string eventType, int level)
    {
        var user = DataUser.Instance.dataUserSave;
        return new()
        {
            ["cur_energy"] = user.curEnergy,
            ["cur_coin"] = user.coin,
            ["cur_ruby"] = user.crystal,
            ["cur_potion"] = user.mana,
            ["cur_level"] = LevelManager.Instance.currentLevel,
            ["user_island"] = DataMap.Instance.GetClearedAreaCount(),
            ["event_type"] = eventType,
            ["event_level"] = level,
        };
    }
}
