/*
 * Gives other features access to single fields of the player's record. Getters read Record
 * directly, while nearly all writers pass their edit to Change; OnSetCrashVideoRewards edits the
 * record itself and then calls Save. Several setters take no value because they move one way only,
 * clearing a flag, raising it or adding one. The daily reset in ResetData and LoginGame also
 * writes some of these fields, so a value set here may last only until the next day.
 */
namespace Bramblewood;

// Flags and counters that other features keep in the player's record.
public sealed partial class DataUser
{
    public int GetUserCrystal() => Record.crystal;

    public int GetAnnouncedLevel() => Record.announcedLevel;

    public void SetAnnouncedLevel(int level) => Change(user => user.announcedLevel = level);

    public bool IsFirstDay() => Record.isFirstDay;

    /// <summary>
    /// Hands out the record's own dictionary, so an edit made to it changes the record without
    /// passing through Change.
    /// </summary>
    public Dictionary<string, string> GetIAPkey() => Record.IAPkey;

    public void SetIAPkey(Dictionary<string, string> prices) => Change(user => user.IAPkey = prices);

    public int GetBigEnergyPackCount() => Record.bigEnergyPackCount;

    /// <summary>
    /// Called by ResetData, so the count starts again from 0 each new day.
    /// </summary>
    public void ClearBigEnergyPackCount() => Change(user => user.bigEnergyPackCount = 0);

    /// <summary>
    /// Returns the count with this call included: the first after a clear gives 1.
    /// </summary>
    public int UpdateBigEnergyPackCount()
    {
        Change(user => user.bigEnergyPackCount++);
        return Record.bigEnergyPackCount;
    }

    public bool FreebigEnergyPack() => Record.freebigEnergyPack;

    /// <summary>
    /// Clears the flag; nothing here sets it again.
    /// </summary>
    public void UpdateFreebigEnergyPack() => Change(user => user.freebigEnergyPack = false);

    public bool FreeScratchEnergyPack() => Record.freeScratchEnergyPack;

    public void UpdateFreeScratchEnergyPack() => Change(user => user.freeScratchEnergyPack = false);

    public int GetFreeEnergyPopupCount() => Record.freeEnergyPopupCount;

    /// <summary>
    /// Adds one to the count, although it is named as a setter.
    /// </summary>
    public void SetFreeEnergyPopupCount() => Change(user => user.freeEnergyPopupCount++);

    public bool FreeScratchArrow() => Record.freeScratchArrow;

    public void UpdateFreeScratchArrow() => Change(user => user.freeScratchArrow = false);

    public string GetFacebookUserId() => Record.facebookUserId;

    public void SetFacebookUserId(string id)
    {
        // Stored before the broadcast, so a listener that asks for the id gets the new one. An
        // empty id is stored too, but announces nothing.
        Change(user => user.facebookUserId = id);
        if (id.Length > 0)
            Messenger.Broadcast(EventDefine.FACEBOOK_LOGIN_SUCCESS);
    }

    public string GetAppleUserId() => Record.appleUserId;

    public void SetAppleUserId(string id)
    {
        Change(user => user.appleUserId = id);
        if (id.Length == 0)
            return;

        // An Apple login sends the same event as a Facebook one, so listeners must read the ids to
        // tell them apart. The request to close the UI follows it.
        Messenger.Broadcast(EventDefine.FACEBOOK_LOGIN_SUCCESS);
        Messenger.Broadcast(EventDefine.UI_CLOSE);
    }

    public bool GetFacebookLoginRewarded() => Record.facebookLoginRewarded;

    public void SetFacebookLoginRewarded() => Change(user => user.facebookLoginRewarded = true);

    public bool GetNeedDeleteUserData() => Record.needDeleteUserData;

    /// <summary>
    /// Only raises the mark and deletes nothing itself. GiveUpUnfinishedTutorial uses it as well.
    /// </summary>
    public void SetNeedDeleteUserData() => Change(user => user.needDeleteUserData = true);

    public bool GetFirstDropPlant() => Record.firstDropPlant;

    /// <summary>
    /// The flag works in reverse: true means that the first time is still to come, and this call
    /// ends it. The building, firefly and mine merge flags below are cleared in the same way.
    /// </summary>
    public void SetFirstDropPlant() => Change(user => user.firstDropPlant = false);

    public bool GetFirstBuildBuilding() => Record.firstBuildBuilding;

    public void SetFirstBuildBuilding() => Change(user => user.firstBuildBuilding = false);

    public bool GetFirstFireFly() => Record.firstFireFly;

    public void SetFirstFireFly() => Change(user => user.firstFireFly = false);

    public bool GetShowMineMerge() => Record.showMineMerge;

    public void SetShowMineMerge() => Change(user => user.showMineMerge = false);

    public int GetShowRedWorker() => Record.showRedWorker;

    /// <summary>
    /// Counts up by one, unlike the flags above.
    /// </summary>
    public void SetShowRedWorker() => Change(user => user.showRedWorker++);

    public bool GetOpenUrlActiveTodayShow() => Record.openUrlActiveTodayShow;

    /// <summary>
    /// A false set here lasts until the day turns, when LoginGame and ClearDailyCounters set it to
    /// true again.
    /// </summary>
    public void OnSetOpenUrlActiveTodayShow(bool show) => Change(user => user.openUrlActiveTodayShow = show);

    public bool GetOpenUrlActiveNotiBool() => Record.openUrlActiveNotificationToggle;

    public void OnSetOpenUrlActiveNotiBool(bool isOn) => Change(user => user.openUrlActiveNotificationToggle = isOn);

    public OpenUrlActiveUserData GetOpenUrlActiveData() => Record.openUrlActiveData;

    public void OnSetOpenUrlActiveData(OpenUrlActiveUserData data) => Change(user => user.openUrlActiveData = data);

    public int GetSaveLevel() => Record.saveLevel;

    public void SetSaveLevel(int level) => Change(user => user.saveLevel = level);

    /// <summary>
    /// This is the live list, so OnClearCrashVideoCompensation empties it for whoever still holds
    /// it.
    /// </summary>
    public List<int> GetCrashVideoRewards() => Record.crashVideoRewards;

    public void OnClearCrashVideoCompensation() => Change(user => user.crashVideoRewards.Clear());

    /// <summary>Notes one more interrupted video that is owed its reward, or strikes one off.</summary>
    public void OnSetCrashVideoRewards(bool isOwed)
    {
        // Only the length of the list matters here: each entry is a 1 that stands for one owed
        // reward. Striking one off an empty list leaves it empty, where RemoveAt alone would
        // throw.
        if (isOwed)
            Record.crashVideoRewards.Add(1);
        else if (Record.crashVideoRewards.Count > 0)
            Record.crashVideoRewards.RemoveAt(0);
        Save();
    }

    /// <summary>Whether another interrupted video may be made good today.</summary>
    public bool GetIfCompontentADShow() =>
        Record.todaysCompontentADTimes < ConstantsManager.Instance.GetInt("CompontentionADTimes");

    /// <summary>
    /// Uses up one of the day's allowance in GetIfCompontentADShow. With a limit of 3, counts 0 to
    /// 2 allow another and 3 refuses. ClearDailyCounters sets it back to 0.
    /// </summary>
    public void SetTodaysCompontentionADTimes() => Change(user => user.todaysCompontentADTimes++);

    public float GetLoginHours() => Record.loginHours;

    /// <summary>
    /// Adds to the total and converts nothing: 1800 and then 600 give 2400, which GetLoginHours
    /// returns as it is.
    /// </summary>
    public void SetLoginHours(float secondsPlayed) => Change(user => user.loginHours += secondsPlayed);

    /// <summary>
    /// On a new day LoginGame clears the count and then adds one, so the first start reads 1.
    /// </summary>
    public int GetTodayLoginTimes() => Record.afterPermanentPackTimes;

    /// <summary>Counts one more start today; 0 clears the count.</summary>
    public void SetTodayLoginTimes(int n) =>
        Change(user => user.afterPermanentPackTimes = n == 0 ? 0 : user.afterPermanentPackTimes + 1);

    public int GetLevelActiveDays() => Record.LevelActiveDays;

    /// <summary>
    /// Replaces the count, which ResetData otherwise raises by one each new day.
    /// </summary>
    public void SetLevelActiveDays(int days) => Change(user => user.LevelActiveDays = days);

    public int GetCalculateDays() => Record.CalculateDays;

    public void SetCalculateDays(int days) => Change(user => user.CalculateDays = days);

    public int GetNextAreaMana() => Record.NextAreaMana;

    public void SetNextAreaMana(int mana) => Change(user => user.NextAreaMana = mana);

    public bool GetIsStartMiniGameRing() => Record.StartMiniGameRing;

    public bool GetIsStartDrawGame() => Record.StartDrawGame;

    public void CloseDrawGame() => Change(user => user.StartDrawGame = false);

    /// <summary>Offers the ring game, and the drawing game too when asked.</summary>
    public void StartMiniGames(bool withDrawing) =>
        Change(user =>
        {
            user.StartMiniGameRing = true;
            // Only ever turns the drawing game on: passing false leaves one already offered in
            // place until CloseDrawGame.
            user.StartDrawGame |= withDrawing;
        });
}
