using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

// Energy: its writer, the clock that refills it during play, and the catch-up for time away.
public sealed partial class DataUser
{
    private const string EnergyRoutineTag = "EnergyTimeUpdate";
    private const int EnergyCapAboveLevel = 77;
    private const int LongAbsenceSeconds = 1800;

    private static readonly DailyMark EnergySpentMark = new(180, "energy_180_one_day");

    /// <summary>Whether time has passed that the running clock has not paid for: from a start or a pause until the catch-up.</summary>
    private bool isCatchUpOwed = true;

    /// <summary>The seconds to the next point; 0 while the countdown is not running.</summary>
    public int energyTime { get; private set; }

    private static int RefillInterval =>
        Math.Max((int)(EnergyRefill.NormalInterval * FestivalLimitManager.Instance.GetEnergyIncreaseRefillRateFactor()), 1);

    private bool IsEnergyFull => Record.curEnergy >= Record.energy;

    public int GetEnergyTime() => energyTime;

    /// <summary>A reward or a purchase may lift the energy above its cap.</summary>
    public void UpdateEnergy(int num, bool onlyData = false, Reason changeType = Reason.UNKNOW, object? extrasParam = null)
    {
        AddAndAnnounce(ref Record.curEnergy, num, Define.Currency.ENERGY);
        if (num < 0)
        {
            CurrencyReports.EnergySpent(-num, changeType);
            EnergySpentMark.Count(-num, ref Record.addDayEnergy, ref Record.addDayEnergyFlag);
        }

        // A game that is killed never pauses, and must not be paid again for the time it ran.
        if (!isCatchUpOwed)
            MarkEnergyPaid();
        SaveAndShow(EventDefine.ENERGY_UPDATED, Record.curEnergy, onlyData);
    }

    /// <summary>Pays the energy for the time away, up to the cap. Without an absence since the last call it does nothing.</summary>
    public void UpdateEnergy()
    {
        if (!isCatchUpOwed)
            return;
        isCatchUpOwed = false;
        if (Record.offlineTime <= 0)
            return;

        var away = Math.Max(Utils.SecondsSince(Record.offlineTime), 0);
        if (!IsEnergyFull)
            Refill(EnergyRefill.After(away, Record.energyTime, RefillInterval));
        MarkEnergyPaid();
        Save();

        Messenger.Broadcast(EventDefine.TRIGGER_GREETING, away);
        if (away > LongAbsenceSeconds)
            Messenger.Broadcast(EventDefine.STORE_USER_DATA, StorageType.Offline);
    }

    public void UpdateMaxEnergy(int userLevel)
    {
        Record.energy = userLevel + EnergyCapAboveLevel;
        SaveAndShow(EventDefine.ENERGY_UPDATED, Record.curEnergy, onlyData: false);
    }

    public void ApplicationPause()
    {
        if (!isCatchUpOwed)
            MarkEnergyPaid();
        isCatchUpOwed = true;
        energyTime = 0;
        Save();
    }

    public void ApplicationFocus() => UpdateEnergy();

    /// <summary>
    /// The stamp never moves back: a clock set back pays nothing for the time away until it passes the stamp again, and is not
    /// paid a second time when it is set forward.
    /// </summary>
    private void MarkEnergyPaid() =>
        (Record.offlineTime, Record.energyTime) = (Math.Max(Record.offlineTime, Utils.GetTimeStamp()), energyTime);

    private void Refill(EnergyRefill refill)
    {
        Record.curEnergy = Math.Min(Record.curEnergy + refill.Points, Record.energy);
        energyTime = IsEnergyFull ? 0 : refill.SecondsToNext;
        Messenger.Broadcast(EventDefine.ENERGY_UPDATED, Record.curEnergy);
        Messenger.Broadcast(EventDefine.ENERGY_TIME_UPDATE);
    }

    private IEnumerator<Wait> RunEnergyClock()
    {
        while (true)
        {
            yield return Wait.UnscaledSeconds(1);
            Faults.Guard(this, static user => user.TickEnergy());
        }
    }

    private void TickEnergy()
    {
        var isPointDue = energyTime == 1 && !IsEnergyFull;
        energyTime =
            IsEnergyFull ? 0
            : energyTime >= 1 ? energyTime - 1
            : RefillInterval;
        Messenger.Broadcast(EventDefine.ENERGY_TIME_UPDATE);
        if (isPointDue)
            UpdateEnergy(1);
    }
}
