using Bramblewood.Offline;
using Newtonsoft.Json;

namespace Bramblewood.Dev;

// Short cuts into the rushes.
public sealed partial class Playthrough
{
    /// <summary>Panels that stay open while the driver puts the others away.</summary>
    private static readonly ModuleEnum[] Standing = [ModuleEnum.UIFrameLogic, ModuleEnum.UIGMDebugLogic];

    public static RushDataSave HomeRush => DataRush.Instance.newdatasave.activityData;

    public static RushDataSave IslandRush => DataRush.Instance.newdatasave.eventDataSave;

    /// <summary>Each rush by its name and where it stands in its window, the island's first.</summary>
    public string RushState() =>
        string.Join(
            "; ",
            new[] { ("island rush", IslandRush), ("home rush", HomeRush) }.Select(each => $"{each.Item1} {RushPhase(each.Item2)}")
        );

    public static string RushPhase(RushDataSave rush) =>
        rush.currentRush.Length == 0 ? "none"
        : rush.isLast ? $"{rush.currentRush} ended"
        : rush.isActivityIn ? $"{rush.currentRush} running"
        : $"{rush.currentRush} preparing";

    /// <summary>
    /// Leaves the first trip due, as reaching the rushes' level does, for a player whose level is set rather than reached: the
    /// next start at that level or past it takes up Cockle Isle's three days before any window of the calendar, unless one has
    /// already been taken up.
    /// </summary>
    public Playthrough WithFirstTripDue()
    {
        DataRush.Instance.SetTutorialState(true);
        return this;
    }

    /// <summary>
    /// Starts a rush of a kind in place of any other, as a schedule whose window opened yesterday brings it, so that it runs at once,
    /// and puts away what it opened.
    /// </summary>
    public Playthrough InRush(string kind, string type = DataRush.ActivityType)
    {
        if (LevelManager.Instance.currentLevel < DataRush.FirstLevel)
            WithLevel(DataRush.FirstLevel);
        DataRush.Instance.ResetData(type == DataRush.ActivityType, type != DataRush.ActivityType);
        var now = Utils.LocalNow;
        var schedule = new
        {
            on = 1,
            eventList = new[]
            {
                new
                {
                    rushName = kind,
                    startTime = now.AddDays(-1).ToString(EventCalendar.DateFormat),
                    endTime = now.AddDays(3).ToString(EventCalendar.DateFormat),
                    eventType = type,
                },
            },
        };
        Messenger.Broadcast(EventDefine.EVENT_CONFIG, JsonConvert.SerializeObject(schedule));
        return PutPanelsAway();
    }

    /// <summary>Gives the home rush tokens as flights do when they land, and puts away the celebrations of its steps.</summary>
    public Playthrough WithRushTokens(int tokens, RushDataSave? rush = null)
    {
        DataRush.Instance.UpdateToken(tokens, rush ?? HomeRush, onlyData: false);
        return PutPanelsAway();
    }

    /// <summary>
    /// Lets the celebrations of the rush's steps that tokens bring come in, and closes them unpaid, as a quit before Continue
    /// would: their level rewards stay owed.
    /// </summary>
    public Playthrough PutStepCelebrationsAway()
    {
        const double TheirWay = 1.5;
        do
        {
            Wait(TheirWay);
            UIManager.Instance.CloseUI(ModuleEnum.UIActivityLevelUpLogic);
        } while (UIManager.Instance.IsExistUI(ModuleEnum.UIActivityLevelUpLogic));
        return Settle();
    }

    /// <summary>Lets queued panels open and closes each, until none is open or waiting.</summary>
    public Playthrough PutPanelsAway()
    {
        const int MostRounds = 40;
        for (var round = 0; round < MostRounds; round++)
        {
            Settle();
            var open = UIManager.Instance.OpenPanels.Where(panel => !Standing.Contains(panel.moduleEnum)).ToList();
            if (open.Count == 0 && UIManager.Instance.WaitOpenUICount() == 0)
                return this;
            open.ForEach(panel => UIManager.Instance.CloseUI(panel.moduleEnum));
        }
        throw new TimeoutException("Panels kept opening.");
    }
}
