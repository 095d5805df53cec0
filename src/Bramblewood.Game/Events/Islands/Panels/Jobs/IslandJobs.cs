using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

/// <summary>What starting or hurrying a job on an event island asks of the player: event energy, and crystals to skip a wait.</summary>
public static class IslandJobs
{
    /// <summary>With no more than this left, a wait ends for nothing.</summary>
    public const int FreeSeconds = JobCosts.FreeSeconds;

    private const int NoEventEnergyTip = 2;

    private static readonly Color Unaffordable = Color.FromBytes(248, 69, 71);

    public static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    public static bool HasEventEnergy(int price) => EventEnergy >= price;

    /// <summary>A price in event energy, red when the player lacks it.</summary>
    public static void ShowEventEnergyPrice(Text label, int price)
    {
        var isAffordable = HasEventEnergy(price);
        var material = isAffordable ? "OleoScript-Bold_BTN" : "OleoScript-Bold_BTN_Not_Enough";
        label.Value = $" <font=\"OleoScript-Bold SDF\" material=\"{material}\">{price}</font>";
        label.Color = isAffordable ? Color.White : Unaffordable;
    }

    /// <summary>Says so, and offers a pack of event energy. Nothing is spent.</summary>
    public static void TellNoEventEnergy()
    {
        GameManager.Instance.ShowTip(NoEventEnergyTip);
        OfferManager.Instance.ShowEventEnergyPack();
    }

    /// <summary>Tells analytics what the event energy about to be spent is for; the spending's own record reads it, so it comes first.</summary>
    public static void ReportWork(string obid, int level, int price, int seconds) =>
        Messenger.Broadcast(
            EventDefine.WORKER_WORKING_EVENT,
            new GamingData.WorkerWorking(obid, level, price, EventEnergy, seconds)
        );

    public static void SpendEventEnergy(int price, Reason reason) =>
        DataEventLand.Instance.UpdateEnergy(-price, false, reason, null);
}
