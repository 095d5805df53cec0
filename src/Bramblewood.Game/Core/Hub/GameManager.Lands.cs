namespace Bramblewood;

// The lands that there are, the one that the player is on, and news from the others.
public sealed partial class GameManager
{
    public const string eventBubbleTipsKey = "eventLand";
    public const string animalBubbleTipsKey = "animalsLand";

    private Dictionary<string, ActivityModel> activityDic = [];
    private List<ActivityModel> activityModels = [];

    public string currentLandName { get; private set; } = Define.MainLand;

    public bool IsOnMainLand => currentLandName == Define.MainLand;

    /// <summary>The notices that have fallen due, by the group of lands they come from.</summary>
    public Dictionary<string, List<string>> eventAndAnimalsBubbleTips { get; } = [];

    public void SwapLand(string landName)
    {
        currentLandName = landName;
        Messenger.Broadcast(EventDefine.UPDATE_PACKAGE_LIST);
    }

    public string GetCurrentLand() => currentLandName;

    public ActivityModel? GetActivityModel(string? landName) => activityDic.GetValueOrDefault(landName ?? "");

    public ActivityModel? GetCurrentActivityModel() => GetActivityModel(currentLandName);

    public List<ActivityModel> GetActivityModelList() => activityModels;

    public bool IsExistActivityNotMain(string? landName) => landName != Define.MainLand && GetActivityModel(landName) is not null;

    /// <summary>Marks the travel button after <paramref name="time"/> seconds, in place of any earlier notice with this key.</summary>
    public void OnRigestEventLandNoticeList(float time, string eventKey) =>
        GamingNotificationManager.Instance.OnRegistEvent(eventKey, time, () => RaiseEventLandNotice(eventKey));

    private void LoadLands()
    {
        activityModels = ResourceManager.LoadTable<List<ActivityModel>>("item_tbactivity");
        activityDic = activityModels.ToDictionary(land => land.Name);
    }

    /// <summary>Lets a player at home know when their energy on the event island is full again.</summary>
    private void OnRegistEventInMainLand()
    {
        if (!IsOnMainLand || DataRush.Instance.newdatasave.eventDataSave is not { isLast: false, isActivityIn: true })
            return;

        var island = DataEventLand.Instance.datasave;
        var refill = EnergyRefill.After(Utils.SecondsSince(island.offlineTime), island.energyTime, EnergyRefill.NormalInterval);
        var missing = island.energy - island.curEnergy - refill.Points;
        var seconds = missing <= 0 ? 0 : (missing - 1) * EnergyRefill.NormalInterval + refill.SecondsToNext;
        OnRigestEventLandNoticeList(seconds, "eventEnergyFull");
    }

    private void RaiseEventLandNotice(string eventKey)
    {
        Messenger.Broadcast(EventDefine.ON_SHOW_TRAVEL_RED_TIPS);
        eventAndAnimalsBubbleTips.TryAdd(eventBubbleTipsKey, []);
        var due = eventAndAnimalsBubbleTips[eventBubbleTipsKey];
        if (!due.Contains(eventKey))
            due.Add(eventKey);
    }
}
