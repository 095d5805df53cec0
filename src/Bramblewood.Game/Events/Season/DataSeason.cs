namespace Bramblewood;

/// <summary>
/// The season's record and its state machine: <see cref="DataProcess"/> takes up a scheduled window as the running season, shows
/// its panel as the end comes near, and ends it when its window is over. Every setter saves at once.
/// </summary>
public sealed class DataSeason() : DataRecord<DataSeason, SeasonDataSave>(SaveName)
{
    public const string SaveName = "DataSeasonSave";

    /// <summary>The season is the one named by a record of the first season, saved before the record named its season.</summary>
    private const string FirstSeason = "SeasonA";

    private const int FiveDays = 5 * 86400;
    private const int TenDays = 10 * 86400;

    public SeasonDataSave GetDataSave() => Record;

    /// <summary>Loads the record, counting in the tokens of flights that the last run ended before they landed.</summary>
    public void Init()
    {
        LoadRecord();
        if (Record.tokenInFlight > 0)
            Change(record => (record.token, record.tokenInFlight) = (record.token + record.tokenInFlight, 0));
    }

    /// <summary>The step of the season's life; true while a season runs.</summary>
    public bool DataProcess()
    {
        if (LevelManager.Instance.currentLevel < SeasonManager.FirstLevel)
            return false;

        var now = Utils.GetTimeStamp();
        if (Record.currSeason.Length > 0 && Record.endTime > 0)
        {
            if (now >= Record.endTime || Record.startTime >= now)
            {
                LastProcess();
                return false;
            }
            RemindOfTheEnd(Utils.ClampToInt(Record.endTime - now));
        }

        if (Record.currSeason.Length == 0 && Record.endTime > 0 && Record.startTime <= now && now <= Record.endTime)
        {
            Record.currSeason = FirstSeason;
            ResetData();
            return false;
        }

        CreateNewActivity();
        if (Record.currSeason.Length == 0)
            return false;

        SeasonManager.Instance.RemoveOtherSeasonsQuests();
        if (!(Record.startTime <= now && now <= Record.endTime))
        {
            LastProcess();
            return false;
        }

        SetActivityIn();
        Record.delayActivityEndTime = Record.endTime;
        if (!Record.isFirstOpenActivityUI && !Record.isOpenActivityUI)
        {
            // A player who opened a season cell in an earlier season hears of this one at once.
            Record.isOpenActivityUI = true;
            UIManager.Instance.PushUI(ModuleEnum.UISeasonInfoLogic);
        }
        if (Record.isOpenActivityUI && string.IsNullOrWhiteSpace(Record.EventGameInPrograss))
            Record.EventGameInPrograss = Record.currSeason;
        ShowStarsOfTheSeason();
        Save();
        return true;
    }

    /// <summary>Takes up the first window of the schedule that holds now. A schedule that is switched off starts nothing.</summary>
    public void CreateNewActivity()
    {
        if (Record.currSeason.Length > 0 || SeasonManager.Instance.eventConfigList is not { on: not 0 } schedule)
            return;

        var now = Utils.GetTimeStamp();
        foreach (var config in schedule.eventList)
        {
            if (config.Window() is not var (start, end) || !(start < now && now < end))
                continue;
            (Record.startTime, Record.endTime, Record.currSeason) = (start, end, config.rushName);
            SeasonManager.Instance.StartCount();
            Save();
            return;
        }
    }

    /// <summary>Ends the running season, and lets the schedule start the next.</summary>
    public void LastProcess()
    {
        Record.delayActivityEndTime = 0;
        if (Record.currSeason.Length == 0)
        {
            Save();
            return;
        }

        var wasIn = Record.isActivityIn;
        SeasonManager.Instance.ActivityExpire();
        if (wasIn)
            foreach (var special in SpecialsOnBoard())
                special.HideStarEffect();
    }

    /// <summary>Shows the end of the season to a player who bought a season cell, and empties the running season.</summary>
    public void ResetData()
    {
        if (
            !string.IsNullOrWhiteSpace(Record.currSeason)
            && !Record.isFirstOpenActivityUI
            && !UIManager.Instance.IsExistUI(ModuleEnum.UISeasonEndLogic)
        )
            UIManager.Instance.PushUI(ModuleEnum.UISeasonEndLogic, Record.currSeason);
        Change(record => record.ResetActivity());
    }

    public void SetActivityIn() => Change(record => record.isActivityIn = true);

    /// <param name="token">Negative to spend; the callers check the balance first.</param>
    /// <param name="onlyData">Tell no one.</param>
    public void UpdateToken(int token, bool onlyData)
    {
        Change(record => record.token += token);
        if (!onlyData)
            Messenger.Broadcast(EventDefine.SEASON_TOKEN_UPDATED);
    }

    public int GetToken() => Record.token;

    /// <summary>Tokens set off towards the season's cell: saved as owed until <see cref="LandTokens"/> counts them in.</summary>
    public void SendTokens(int amount)
    {
        if (amount > 0)
            Change(record => record.tokenInFlight += amount);
    }

    /// <summary>A flight of tokens has landed: its share moves from owed to held.</summary>
    public void LandTokens(int share)
    {
        Change(record =>
            (record.token, record.tokenInFlight) = (record.token + share, Math.Max(record.tokenInFlight - share, 0))
        );
        Messenger.Broadcast(EventDefine.SEASON_TOKEN_UPDATED);
    }

    public AreaState? GetAreaById(string id) => Record.areas.Find(area => area.areaId == id);

    public int FogAreaState(string id) => GetAreaById(id)?.fogStatus ?? FogStatus.Unopened;

    public void UnlockArea(string id) => SetArea(id, AreaState.Unlocked);

    public bool IsUnlockArea(string id) => FogAreaState(id) == AreaState.Unlocked;

    public void ClearArea(string id) => SetArea(id, AreaState.Cleared);

    /// <summary>No season runs, or every season cell of the island is bought: no crowns any more.</summary>
    public bool IsFinished() => Record.currSeason.Length == 0 || Record.areas.Count == MapManager.Instance.seaAreas.Count;

    public int CreateActivitySprite(string obid, float x, float y, float z)
    {
        var index = ++Record.spriteIndex;
        Record.activitySpriteDataList[index] = new()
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

    /// <summary>A crown was dragged aside; it comes back there.</summary>
    public void UpdateActivitySpritePos(int index, float x, float y, float z)
    {
        if (Record.activitySpriteDataList.GetValueOrDefault(index) is { } crown)
            Change(_ => (crown.x, crown.y, crown.z) = (x, y, z));
    }

    public bool RemoveActivitySprite(int spriteIndex)
    {
        var had = Record.activitySpriteDataList.Remove(spriteIndex);
        Save();
        return had;
    }

    public List<ActivitySpriteData> GetActivitySpriteList() => [.. Record.activitySpriteDataList.Values];

    public string GetEventGameInProgress() => Record.EventGameInPrograss;

    /// <summary>Saved with the next change.</summary>
    public void SetEventGameInProgress(string name) => Record.EventGameInPrograss = name;

    public bool GetIsShowActivityTutorial() => Record.IsShowActivityTutorial;

    public void SetIsShowActivityTutorial(bool isShown) => Change(record => record.IsShowActivityTutorial = isShown);

    public bool GetIsFirstOpenActivityUI() => Record.isFirstOpenActivityUI;

    /// <summary>Also marks the season's panel as shown, since buying the first cell shows it.</summary>
    public void SetIsFirstOpenActivityUI(bool isFirst) =>
        Change(record => (record.isFirstOpenActivityUI, record.isOpenActivityUI) = (isFirst, true));

    public bool GetIsOpenActivityUI() => Record.isOpenActivityUI;

    public string GetCurrSeason() => Record.currSeason;

    public long GetEndTime() => Record.endTime;

    public int GetQuestIndex() => Record.QuestIndex;

    public string GetQuestId() => Record.QuestId;

    public void SetQuestId(string questId) => Change(record => record.QuestId = questId);

    /// <summary>The next step of the season's track, counted as paid; nothing after the last.</summary>
    public Dictionary<Define.Currency, int> GetQuestReward()
    {
        var steps = SeasonManager.Instance.Seasons;
        if (Record.QuestIndex >= steps.Count)
            return [];
        var rewards = new Dictionary<Define.Currency, int>(steps[Record.QuestIndex].Rewards);
        Change(record => record.QuestIndex++);
        return rewards;
    }

    /// <summary>The last step paid, for the panel that shows it; empty before the first.</summary>
    public Dictionary<Define.Currency, int> GetLastQuestReward() =>
        Record.QuestIndex is > 0 and var paid && paid <= SeasonManager.Instance.Seasons.Count
            ? new(SeasonManager.Instance.Seasons[paid - 1].Rewards)
            : [];

    private void SetArea(string id, int fogStatus)
    {
        if (GetAreaById(id) is { } area)
            area.fogStatus = fogStatus;
        else
            Record.areas.Add(new AreaState { areaId = id, fogStatus = fogStatus });
        Save();
    }

    /// <summary>The season's panel once with ten days left and once with five, after the player has seen it this season.</summary>
    private void RemindOfTheEnd(int left)
    {
        if (!Record.isOpenActivityUI)
            return;
        if (left < FiveDays && !Record.FiveMoreDaysTips)
            Record.FiveMoreDaysTips = true;
        else if (left >= FiveDays && left <= TenDays && !Record.TenMoreDaysTips)
            Record.TenMoreDaysTips = true;
        else
            return;
        UIManager.Instance.PushUI(ModuleEnum.UISeasonInfoLogic);
        Save();
    }

    private void ShowStarsOfTheSeason()
    {
        if (SeasonManager.Instance.GetSeasonConfigModel() is not { } season)
            return;
        foreach (var special in SpecialsOnBoard())
            if (special.data is Special { isBuildingActive: false } && special.obid.Contains(season.SeasonType))
                special.ShowStarEffect();
    }

    private static IEnumerable<UISpecial> SpecialsOnBoard() =>
        UIControl.instance.IsAlive() && UIControl.Current.uiMap is { } board
            ? board.GetAllSpecialPieces().OfType<UISpecial>()
            : [];
}
