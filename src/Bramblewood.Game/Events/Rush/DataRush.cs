namespace Bramblewood;

/// <summary>
/// The saved record of both rushes, the home island's and the event island's, with the home island's activity beside them. Every
/// change is saved at once. How a rush starts, runs and ends is in <c>DataRush.Process.cs</c>.
/// </summary>
public sealed partial class DataRush() : DataRecord<DataRush, NewRushDataSave>(DataRush.NewSaveName)
{
    public const string ActivityType = "Main";
    public const string EventType = "EventIsland";
    public const string SaveName = "DataRushSave";
    public const string NewSaveName = "NewDataRushSave";

    private const int SecondsPerDay = 86400;

    /// <summary>The home island's rushes.</summary>
    public static readonly string[] activityTypes = ["Chest", "Order", "Gnome", "Merge"];

    /// <summary>The once-a-run report that a rush pays clothes chests has been sent.</summary>
    private bool isReported;

    /// <summary>Which records this start counted owed tokens into, until their step-up check has run.</summary>
    private bool isHomeCountedIn;
    private bool isIslandCountedIn;

    public NewRushDataSave newdatasave => Record;

    private RushDataSave Home => Record.activityData;

    private RushDataSave Island => Record.eventDataSave;

    public static bool IsHomeRush(string name) => activityTypes.Contains(name);

    public void Init()
    {
        InitData();
        isHomeCountedIn = CountInTokensInFlight(Home);
        isIslandCountedIn = CountInTokensInFlight(Island);
        LoadEventStory();
    }

    public NewRushDataSave GetNewRushDataSave() => Record;

    /// <summary>Away from home, even the home island's rush is the event island's.</summary>
    public RushDataSave GetRushData(string type) => !GameManager.Instance.IsOnMainLand || type == EventType ? Island : Home;

    public void LoadEventStory()
    {
        if (GameManager.Instance.IsExistActivityNotMain(Island.currentRush))
            QuestManager.Instance.LoadEventStoryConditionData();
    }

    /// <param name="onlyData">Add them without the step-up check and its panels.</param>
    public void UpdateToken(int amount, RushDataSave rush, bool onlyData)
    {
        if (rush.currentRush.Length == 0)
            return;

        rush.token += amount;
        Save();
        if (!onlyData)
        {
            Messenger.Broadcast(EventDefine.TOKEN_UPDATED, rush);
            Messenger.Broadcast(EventDefine.TOKEN_ICON_UPDATED);
        }
        ReportClothesChests(rush);
    }

    /// <summary>
    /// Tokens set off towards the rush's button, from a crown or a building already saved as gone: they are saved as owed until
    /// <see cref="LandTokens"/> counts them in.
    /// </summary>
    public void SendTokens(int amount, RushDataSave rush)
    {
        if (amount > 0 && rush.currentRush.Length > 0)
            Change(_ => rush.tokenInFlight += amount);
    }

    /// <summary>A flight of tokens has landed: its share moves from owed to held, with the step-up check.</summary>
    public void LandTokens(int share, RushDataSave rush)
    {
        rush.tokenInFlight = Math.Max(rush.tokenInFlight - share, 0);
        UpdateToken(share, rush, onlyData: false);
    }

    /// <summary>
    /// Once a run: the records into which this start counted tokens that flew when the last run ended, for the step-up check that
    /// their landing would have made.
    /// </summary>
    public List<RushDataSave> TakeCountedIn()
    {
        List<RushDataSave> counted = [];
        if (isHomeCountedIn)
            counted.Add(Home);
        if (isIslandCountedIn)
            counted.Add(Island);
        (isHomeCountedIn, isIslandCountedIn) = (false, false);
        return counted;
    }

    public void AddRushStep(int step, RushDataSave rush)
    {
        if (GetRushStep(step, rush) is null)
            rush.stepRewards.Add(new RushStepState { step = step });
        Save();

        var left = rush.delayActivityEndTime - Utils.GetTimeStamp();
        Messenger.Broadcast(
            left is >= 1 and < SecondsPerDay ? EventDefine.EVENTTYPEMUTIL : EventDefine.EVENTTYPE,
            rush.currentRush
        );
        // The home island's track decides for either record whether the last step has come.
        if (RushManager.Instance.GetCurrActivityData() is { } track && rush.stepRewards.Count == track.Count)
        {
            OpenHomePanel(rush);
            HideCrowns(rush.currentRush);
        }
        ReportClothesChests(rush);
    }

    public RushStepState? GetRushStep(int step, RushDataSave rush) => rush.stepRewards.Find(state => state.step == step);

    public RushStepState? GetRushStepState(int step, RushDataSave rush) => GetRushStep(step, rush);

    public RushStepState? GetLastRushStep(RushDataSave rush) => rush.stepRewards.LastOrDefault();

    public void UpdateNomralStepReward(int step, RushDataSave rush) =>
        Change(_ =>
            rush.stepRewards.Where(state => state.step == step).ToList().ForEach(state => state.normalState = RushStepState.Taken)
        );

    public void UpdatePremiumStepReward(int step, RushDataSave rush) =>
        Change(_ =>
            rush.stepRewards.Where(state => state.step == step)
                .ToList()
                .ForEach(state => state.premiumState = RushStepState.Taken)
        );

    /// <summary>Whether a reached step still has a reward to take: a free one, or with the key a premium one.</summary>
    public bool CheckStepRewardState(RushDataSave rush) =>
        rush.stepRewards.Exists(state =>
            state.normalState < RushStepState.Taken || (rush.isLockPremiumReward && state.premiumState < RushStepState.Taken)
        );

    /// <summary>Buys the golden key.</summary>
    public void SetLockPremiumReward(RushDataSave rush) => Change(_ => rush.isLockPremiumReward = true);

    public bool IsLockPremiumReward(RushDataSave rush) => rush.isLockPremiumReward;

    public void SetLastRewarded(RushDataSave rush) => Change(_ => rush.lastRewarded = true);

    public bool IsLastRewarded(RushDataSave rush) => rush.lastRewarded;

    public void SetActivityIn(RushDataSave rush) => Change(_ => rush.isActivityIn = true);

    public bool IsActivityIn(RushDataSave rush) => rush.isActivityIn;

    public bool IsLast(RushDataSave rush) => rush.currentRush.Length > 0 && rush.isLast;

    public void SetCurrSeason(RushDataSave rush, string season) => Change(_ => rush.CurrSeason = season);

    /// <summary>Keeps a token sprite of the home board, to make it again after a restart.</summary>
    /// <returns>Its index, from 1 in each rush.</returns>
    public int CreateActivitySprite(string obid, float x, float y, float z)
    {
        var index = ++Home.spriteIndex;
        Home.activitySpriteDataList[index] = new ActivitySpriteData
        {
            obid = obid,
            spriteIndex = index,
            x = x,
            y = y,
            z = z,
        };
        Save();
        return index;
    }

    public void UpdateActivitySpritePos(int index, float x, float y, float z)
    {
        if (Home.activitySpriteDataList.TryGetValue(index, out var sprite))
            (sprite.x, sprite.y, sprite.z) = (x, y, z);
        Save();
    }

    /// <returns>Whether there was one.</returns>
    public bool RemoveActivitySprite(int index)
    {
        var existed = Home.activitySpriteDataList.Remove(index);
        Save();
        return existed;
    }

    public List<ActivitySpriteData> GetActivitySpriteList() => [.. Home.activitySpriteDataList.Values];

    /// <summary>Adds to what the event island's reward panels have won for the ship home.</summary>
    public void UpdateEventLooks(string obid, int amount)
    {
        if (Island.currentRush.Length > 0)
            Island.eventLooks[obid] = Island.eventLooks.GetValueOrDefault(obid) + amount;
        Save();
        Messenger.Broadcast(EventDefine.TRAVEL_REDPOINT);
    }

    public void ClearEventLooks()
    {
        Island.eventLooks.Clear();
        Save();
        Messenger.Broadcast(EventDefine.TRAVEL_REDPOINT);
    }

    public void ResetData(bool clearActivity, bool clearEvent)
    {
        if (clearActivity)
        {
            ResetOfferData(Home);
            Home.ResetActivity(ActivityType);
        }
        if (clearEvent)
        {
            ResetOfferData(Island);
            Island.ResetActivity(EventType);
        }
        Save();
    }

    /// <summary>Takes away the offers that came with the rush. Without a rush at home, no offer is its.</summary>
    public void ResetOfferData(RushDataSave rush)
    {
        if (rush != Island)
        {
            if (rush.currentRush.Length > 0)
                DataOffer.Instance.DelOfferByEventName(rush.currentRush);
            return;
        }
        foreach (var offer in IslandOffers)
            DataOffer.Instance.DelOffer(offer, true);
    }

    private static readonly string[] IslandOffers =
    [
        "EventIsland_Pack",
        "EventDash_Pack",
        "EventEnergy_Pack1",
        "EventEnergy_Pack2",
        "EventSupply_Pack",
    ];

    /// <summary>Saves only a change, unlike the other setters.</summary>
    public void SetTutorialState(bool isDue)
    {
        if (Island.InTutorialEvent == isDue)
            return;
        Island.InTutorialEvent = isDue;
        Save();
    }

    public bool GetTutorialState() => Island.InTutorialEvent;

    public void SetRemoteTutorialEvent(bool isOn) => Change(_ => Island.RemoteTutorial = isOn);

    public void SetExistStory(string id) => Change(_ => Island.existStroy.Add(id));

    public bool IsExistStory(string id) => Island.existStroy.Contains(id);

    public void SetOpenAnimationEnd(bool isEnd) => Change(_ => Island.openingAnimationEnd = isEnd);

    public bool GetOpenAnimationEnd() => Island.openingAnimationEnd;

    public void SetSuperChestRewardCompleted(bool isCompleted) => Change(_ => Island.superChestRewardCompleted = isCompleted);

    public bool GetSuperChestRewardCompleted() => Island.superChestRewardCompleted;

    public void SetSpecialChestRewardCompleteList(string id) =>
        Change(_ =>
        {
            if (!Island.SpecialChestRewardCompleteList.Contains(id))
                Island.SpecialChestRewardCompleteList.Add(id);
        });

    public List<string> GetSpecialChestRewardCompleteList() => Island.SpecialChestRewardCompleteList;

    public void SetIsShowedChangeArrow(bool isShowed) => Change(_ => Island.IsShowedChangeArrow = isShowed);

    public bool GetIsShowedChangeArrow() => Island.IsShowedChangeArrow;

    public void SetIsShowedEndExplain(bool isShowed) => Change(_ => Island.IsShowedEndExplain = isShowed);

    public bool GetIsShowedEndExplain() => Island.IsShowedEndExplain;

    /// <returns>Whether the rush has tokens counted in, which the step-up check has yet to see.</returns>
    private bool CountInTokensInFlight(RushDataSave rush)
    {
        if (rush.tokenInFlight == 0)
            return false;
        // Tokens of a rush that has since been emptied are gone with it, as a landing would find them.
        var isCounted = rush.currentRush.Length > 0;
        Change(_ => (rush.token, rush.tokenInFlight) = (isCounted ? rush.token + rush.tokenInFlight : rush.token, 0));
        return isCounted;
    }

    /// <summary>Takes up the record, or on a first start of this version the single rush that an older one kept.</summary>
    private void InitData()
    {
        if (!GameSaveData.Instance.Exist(NewSaveName))
            GameSaveData.Instance.Save(NewSaveName, UpdateDataSave(GameSaveData.Instance.Load<RushDataSave>(SaveName)));
        LoadRecord();
    }

    /// <summary>The older record, left where it is, goes on as whichever rush it was.</summary>
    private static NewRushDataSave UpdateDataSave(RushDataSave? old)
    {
        StorageManager.Instance.RegDataClass(SaveName);
        var fresh = new NewRushDataSave();
        if (old is null)
            return fresh;

        old.eventLooks ??= [];
        old.historyRushs ??= [];
        if (string.IsNullOrEmpty(old.eventType))
            old.eventType = ActivityType;
        if (old.eventType == ActivityType)
            fresh.activityData = old;
        else
            fresh.eventDataSave = old;
        return fresh;
    }

    private void ReportClothesChests(RushDataSave rush)
    {
        if (isReported || !rush.dataJson.Contains(RushManager.ClothesChestMark))
            return;
        isReported = true;
        TAEvent.SendEvent(rush == Island ? "rush_event" : "rush_activity", new() { ["type"] = "skin_chest" });
    }
}
