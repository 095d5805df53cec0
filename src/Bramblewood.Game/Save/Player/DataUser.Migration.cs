/*
 * Runs the steps that a stored record still needs, oldest first, and then stamps it with the
 * current VERSION. Each step names the last version that lacks its change, so a record at version
 * 3 skips the first three steps and runs the other four. A negative version runs none, but is
 * stamped all the same.
 */
namespace Bramblewood;

// Brings a record of an earlier version up to date.
public sealed partial class DataUser
{
    /// <summary>The first area from which the days to the next one are estimated.</summary>
    private const string FirstEstimatedArea = "Fog 9_1";

    private void UpdateData()
    {
        (int UpToVersion, Action Apply)[] steps =
        [
            (0, GiveUpUnfinishedTutorial),
            (1, () => Record.IAPkey = []),
            (2, AddLinkCampaign),
            (4, ChangeToNewBalance),
            (6, () => Record.loginHours = 0),
            (8, () => Record.todaysCompontentADTimes = 0),
            (9, Check),
        ];
        foreach (var step in steps.Where(step => Record.version >= 0 && Record.version <= step.UpToVersion))
            step.Apply();
        // Comes last because the filter reads the version before each step.
        Record.version = VERSION;
    }

    private void GiveUpUnfinishedTutorial()
    {
        // A player still in the tutorial is only marked here for deletion.
        if (!GuideManager.Instance.IsGuideFinished())
            SetNeedDeleteUserData();
    }

    private void AddLinkCampaign()
    {
        Record.openUrlActiveTodayShow = true;
        Record.openUrlActiveNotificationToggle = false;
        Record.openUrlActiveData = new();
        Record.crashVideoRewards = [];
        DataSetting.Instance.SetDragOffset(false);
    }

    private void ChangeToNewBalance() =>
        Record.exp = OldLevelCurve.Rebase(Record.exp, [.. LevelManager.Instance.levelConfig.Select(level => level.exp)]);

    /// <summary>Estimates the days to the area after the last one cleared.</summary>
    private void Check()
    {
        var manaPerDay = Utils.ParserInt(ConstantsManager.Instance.GetConstantsData("EstimatedDay"));
        // A zero rate would make the division below throw.
        if (manaPerDay == 0 || !DataMap.Instance.IsClearArea(FirstEstimatedArea))
            return;

        var lastCleared = DataMap
            .Instance.GetAreaList()
            .LastOrDefault(area => area.fogStatus == AreaState.Cleared && !area.areaId.Contains("Island"));
        var areas = MapManager.Instance.areas;
        // Counts from the first estimated area when no area qualifies. After the last area there
        // is no next one, and the estimate stays untouched.
        var next = areas.IndexOf(lastCleared?.areaId ?? FirstEstimatedArea) + 1;
        if (next >= areas.Count)
            return;

        Record.NextAreaMana = areas.GetAt(next).Value.unlockMana;
        // Whole days, rounded down: 250 mana at 100 a day gives 2.
        Record.CalculateDays = Record.NextAreaMana / manaPerDay;
        Record.LevelActiveDays = 1;
    }
}
