namespace Bramblewood;

// The turn of the day and of the week, by the local calendar.
public sealed partial class DataUser
{
    private const float CloudLevelDelay = 10;
    private const int FirstLevelWithCloudCheck = 7;

    private int dayCheckTimer = TimerManager.None;

    /// <summary>Set when the game starts on a new day, and cleared by the HUD once it has shown the day's offers.</summary>
    public bool IsNewDay { get; set; }

    /// <summary>Only a later day is a new one: a clock set back waits for the day of the last reset to pass again.</summary>
    private bool HasDayTurned => Utils.LocalNow.Date > Utils.TimeStampToDateTime(Record.resetDataTime).Date;

    /// <summary>Whether the clock shows a day before that of the last daily reset, when neither a day nor a week may begin.</summary>
    private bool IsClockBehind => Utils.LocalNow.Date < Utils.TimeStampToDateTime(Record.resetDataTime).Date;

    /// <summary>Runs each time the home island has been built: at the start, and on every return to it.</summary>
    public void LoginGame()
    {
        UpdateEnergy();
        if (HasDayTurned)
        {
            IsNewDay = true;
            Record.openUrlActiveTodayShow = true;
            SetTodayLoginTimes(0);
            DataPuzzle.Instance.SetNeedResetAll();
        }

        Messenger.Broadcast(EventDefine.DATAUSER_INIT_DONE);
        SetTodayLoginTimes(1);
        TimerManager.Instance.Delete(dayCheckTimer);
        dayCheckTimer = TimerManager.Instance.Add(
            delay: 1,
            cycle: 1,
            _ =>
            {
                Faults.Guard(CheckCalendar);
                return true;
            }
        );
        if (!CheckDiscountTime())
            CheckIslandGuideTime();
    }

    /// <summary>Begins a new day for every feature that counts by days.</summary>
    public void ResetData()
    {
        DataQuestDaily.Instance.ResetNewQuest();
        ClearBigEnergyPackCount();
        DataShop.Instance.ClearEnergyActivityData();
        DataRush.Instance.DataProcess();
        DataNewFestivalLimit.Instance.DataProcess();
        DataVideo.Instance.ResetData();
        DataFirefly.Instance.ResetData();
        DataGreeting.Instance.ResetData();
        DataEventLand.Instance.ResetData();
        ClearDailyCounters();
        DataQuest.Instance.ResetData();
        DataAlpha.Instance.SetCurrDay();
        Record.LevelActiveDays++;
        DataGrow.Instance.DataGrowProcess();
        DataPuzzle.Instance.SetIsOpenActivityUI(false);
        Save();
        TimerManager.Instance.Add(CloudLevelDelay, _ => FetchCloudLevel());
    }

    private static void FetchCloudLevel()
    {
        if (LevelManager.Instance.currentLevel >= FirstLevelWithCloudCheck)
            Routines.Run(StorageManager.Instance.GetSaveLevelAsync());
    }

    private static void BeginWeek()
    {
        DataQuestWeekly.Instance.SetWeekOfYear(Utils.GetWeekOfYear());
        DataQuestWeekly.Instance.ResetNewQuest();
    }

    private static void BeginDayForSpecialOffers()
    {
        var offers = DataSpecialOffer.Instance.GetUserSave().specialOfferList;
        foreach (var offer in offers.Where(offer => offer.notificationStatus != DataSpecialOfferSaveObject.Finished).ToArray())
        {
            if (offer.status == DataSpecialOfferSaveObject.Bought && PaysToday(offer))
            {
                offer.todayRewardStatus = DataSpecialOfferSaveObject.RewardDue;
                Messenger.Broadcast(EventDefine.UPDATE_SPECIAL_ICON_TIPS, offer.uid);
            }
            offer.checkbox = false;
            DataSpecialOffer.Instance.SetItem(offer);
        }
    }

    // A renewed card begins to pay on the day after its purchase.
    private static bool PaysToday(DataSpecialOfferSaveObject offer) =>
        offer.LastCard is { } last
        && OfferManager.Instance.GetOfferObject(last) is { } card
        && card.CycleRewardsDef.Count >= offer.CardDay();

    private void CheckCalendar()
    {
        if (HasDayTurned)
        {
            ResetData();
            Change(user => user.isFirstDay = false);
            BeginDayForSpecialOffers();
        }
        if (!IsClockBehind && DataQuestWeekly.Instance.GetWeekOfYear() != Utils.GetWeekOfYear())
            BeginWeek();
        DataOffer.Instance.CheckExpireOffer();
        DataExtraWorker.Instance.CheckExpire();
    }

    private void ClearDailyCounters()
    {
        Record.todaysCompontentADTimes = 0;
        (Record.addDayCrystal, Record.addDayCrystalFlag) = (0, false);
        (Record.addDayEnergy, Record.addDayEnergyFlag) = (0, false);
        (Record.addDayCoin, Record.addDayCoinFlag) = (0, false);
        (Record.addDayRewardAD, Record.addDayRewardADFlag) = (0, false);
        Record.openUrlActiveTodayShow = true;
        Record.resetDataTime = Math.Max(Record.resetDataTime, Utils.GetTimeStamp());
    }
}
