/*
 * Lists one exhibit for each chosen tutorial step, played from a new game, and four guide panels
 * that are opened directly.
 */
namespace Bramblewood.Dev;

public sealed class TutorialExhibits : IExhibits
{
    private static readonly int[] ShownSteps = [2, 3, 4, 7, 8, 10, 11, 16, 24, 27, 28];

    public IEnumerable<Exhibit> Exhibits() =>
        [
            .. ShownSteps.Select(step => new Exhibit($"UIGuide-step{step:00}", game => PlayTo(game, step))
            {
                FromNewGame = true,
                Seconds = 2,
            }),
            Exhibit.Of("UIGuideTip", ModuleEnum.UIGuideTipLogic, "window.cave.checkin.guide", true, null),
            Exhibit.Of("UIGuideWeeklyTask", ModuleEnum.UIGuideWeeklyTaskLogic),
            Exhibit.Of("UIGuideTaskTip", ModuleEnum.UIGuideTaskTipLogic, "", null, true),
            Exhibit.Of("UIScaleTips", ModuleEnum.UIScaleTipsLogic),
        ];

    /// <summary>
    /// Compares with &gt;= so that play also ends when the wanted step is passed between two
    /// checks, say from 6 to 8 when 7 is wanted.
    /// </summary>
    private static void PlayTo(Playthrough game, int step) =>
        new TutorialPlayer(game).PlayUntil(() => GuideManager.Instance.curStep >= step);
}
