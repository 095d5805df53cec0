namespace Bramblewood.Dev;

/// <summary>The returning player's gifts on the first day, and on the last after a day missed.</summary>
public sealed class ReturnRewardExhibits : IExhibits
{
    private const string Campaign = "recall3day";

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIReturnReward", game => Open(game, daysAway: 0)) { Seconds = 3 },
            new("UIReturnReward-Missed", game => Open(game, daysAway: 2)) { Seconds = 3 },
        ];

    private static void Open(Playthrough game, int daysAway)
    {
        DataRecallUser.Instance.SetCurrRecallId(Campaign);
        if (daysAway > 0)
        {
            DataRecallUser.Instance.UpdateRecallRewardState(0, true);
            game.Skip(TimeSpan.FromDays(daysAway));
        }
        UIManager.Instance.OpenUI(ModuleEnum.UIReturnRewardLogic, Campaign);
    }
}
