using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

// Event energy comes back a point at a time: a countdown while the player is on the island, a catch-up from the stamp when they return.
public sealed partial class DataEventLand
{
    /// <summary>Seconds for one point of event energy.</summary>
    public const int RefillSeconds = 180;

    private const string EnergyRoutineTag = "EventEnergyTimeUpdate";

    private bool isOnIsland;

    /// <summary>The live countdown to the next point while the player is on the island; 0 when it is not counting.</summary>
    public int energyTime { get; private set; }

    public int GetEnergyTime() => energyTime;

    public void EnterGame()
    {
        Routines.Kill(EnergyRoutineTag);
        Routines.Run(RunCountdown(), EnergyRoutineTag);
        energyTime = 0;
        isOnIsland = true;
        Messenger.AddListener(EventDefine.APPLICATION_FOCUS, ApplicationFocus);
        UpdateEnergy();
        Messenger.Broadcast(EventDefine.EVENT_ENERGY_UPDATED, datasave.curEnergy);
    }

    public void LeaveGame()
    {
        if (!isOnIsland)
            return;
        Routines.Kill(EnergyRoutineTag);
        ApplicationPause();
        isOnIsland = false;
        Messenger.RemoveListener(EventDefine.APPLICATION_FOCUS, ApplicationFocus);
    }

    /// <summary>Stamps the moment and what was left of the countdown, for the catch-up to start from.</summary>
    public void ApplicationPause()
    {
        datasave.offlineTime = Utils.ClampToInt(Utils.GetTimeStamp());
        datasave.energyTime = energyTime;
        energyTime = 0;
        MarkDirty();
    }

    public void ApplicationFocus() => UpdateEnergy();

    // The stamp goes into the pause's own write: stamped after it, the file would keep the time of the last catch-up, and a start
    // after a quit would pay again for the time already paid on the island. The game's pause broadcast is not heard for that reason.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && isOnIsland)
            ApplicationPause();
        base.OnApplicationPause(paused);
    }

    /// <summary>Pays the points earned since the stamp, up to the tank, and sets the countdown to what is left of the next one.</summary>
    public void UpdateEnergy()
    {
        needSave = true;
        if (datasave.offlineTime < 1)
            return;

        var now = Utils.GetTimeStamp();
        if (datasave.curEnergy < datasave.energy)
        {
            var (points, secondsToNext) = CatchUp(Utils.ClampToInt(now - datasave.offlineTime), datasave.energyTime);
            datasave.curEnergy = Math.Clamp(datasave.curEnergy + points, 0, datasave.energy);
            Messenger.Broadcast(EventDefine.EVENT_ENERGY_UPDATED, datasave.curEnergy);
            energyTime = datasave.curEnergy >= datasave.energy ? 0 : secondsToNext;
            Messenger.Broadcast(EventDefine.ENERGY_TIME_UPDATE);
        }

        // The countdown runs on from the new stamp, so a kill before the next pause keeps the part of a point already earned.
        datasave.energyTime = datasave.curEnergy < datasave.energy ? energyTime : 0;
        datasave.offlineTime = Utils.ClampToInt(now);
        Save();
    }

    /// <summary>
    /// The points earned over time away, and the seconds then left to the next one (1 to 180). A countdown that was running at the
    /// stamp had already done part of its interval.
    /// </summary>
    public static (int Points, int SecondsToNext) CatchUp(int secondsAway, int countdownAtStamp)
    {
        // A clock set back pays nothing, and takes nothing either.
        var elapsed = Math.Max(secondsAway, 0) + (countdownAtStamp >= 1 ? RefillSeconds - countdownAtStamp : 0);
        var intervals = elapsed / (float)RefillSeconds;
        var points = (int)intervals;
        return (points, (int)MathF.Floor((points - intervals + 1) * RefillSeconds));
    }

    // The point goes into the same write as a stamp of its moment, so that a kill before the next pause or leave does not pay
    // the time on the island again from the stamp of the arrival.
    private void PayPoint()
    {
        datasave.offlineTime = Utils.ClampToInt(Utils.GetTimeStamp());
        datasave.energyTime = 0;
        UpdateEnergy(1, false, Reason.UNKNOW, null);
    }

    // A tick that finds the countdown run out spends itself reloading it, so on the island a point takes 181 s.
    private IEnumerator<Wait> RunCountdown()
    {
        while (true)
        {
            yield return Wait.UnscaledSeconds(1);
            Faults.Guard(this, static land => land.Tick());
        }
    }

    private void Tick()
    {
        var save = datasave;
        if (energyTime < 1)
        {
            energyTime = save.curEnergy < save.energy ? RefillSeconds : 0;
            Messenger.Broadcast(EventDefine.EVENT_ENERGY_TIME_UPDATE);
            return;
        }

        energyTime--;
        Messenger.Broadcast(EventDefine.EVENT_ENERGY_TIME_UPDATE);
        if (energyTime <= 0)
            PayPoint();
        if (save.curEnergy >= save.energy)
            energyTime = 0;
    }
}
