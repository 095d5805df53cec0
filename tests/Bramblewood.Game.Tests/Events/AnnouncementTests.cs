/*
 * Checks how event announcements queue up for the player: one at a time, with a pause on the bare
 * board in between, and none told twice. The first test plays frame by frame, closing whatever is
 * on top until nothing is open or waiting. The second fills the queue by hand and reads it back.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class AnnouncementTests
{
    private static UIManager Panels => UIManager.Instance;

    /// <summary>
    /// The frame panel is left out, so an empty list means that the player sees the bare board.
    /// </summary>
    private static List<ModuleEnum> Open() =>
        [.. Panels.OpenPanels.Select(open => open.moduleEnum).Where(module => module != ModuleEnum.UIFrameLogic)];

    private static bool IsAnnouncing() =>
        Panels.OpenPanels.Any(open => EventAnnouncements.Includes(open.moduleEnum))
        || Panels.QueuedPanels.Any(request => EventAnnouncements.Includes(request.moduleName));

    [Fact]
    public void The_events_that_a_new_level_seven_starts_come_one_at_a_time_each_once_the_player_is_back_on_the_board()
    {
        using var game = Playthrough.AfterTutorial().WithMiniGamesMet().SkipToEvent("Chest").RiseTo(DataRush.FirstLevel).Step();
        var met = new List<ModuleEnum>();
        var bareSeconds = 0f;

        for (var waited = 0f; IsAnnouncing(); waited += Playthrough.FrameSeconds)
        {
            // A limit on game time, so that an announcement that never comes fails the test
            // instead of looping for ever.
            Assert.True(waited < 300, $"The events had not all come after {waited} s: {string.Join(", ", met)}.");
            var open = Open();
            var announcing = open.Where(EventAnnouncements.Includes).ToList();
            Assert.True(announcing.Count <= 1, $"{string.Join(" and ", announcing)} are open together.");
            // A panel stays open for many frames and is noted only in its first. One that came
            // back after another would be noted again and fail the check for duplicates at the
            // end.
            if (announcing is [var announcement] && met.LastOrDefault() != announcement)
            {
                Assert.True(
                    bareSeconds > EventAnnouncements.BoardSeconds - 2 * Playthrough.FrameSeconds,
                    $"{announcement} came {bareSeconds} s after the last."
                );
                met.Add(announcement);
            }
            // Updated after the check above, which needs the seconds counted before this panel
            // opened; any open panel sets the count back to nought.
            bareSeconds = open.Count == 0 ? bareSeconds + Playthrough.FrameSeconds : 0;

            if (open.Contains(ModuleEnum.UIGuideTaskTipLogic))
                // The lesson of the level points at the way to the islands, and ends as the player takes it.
                game.Click("TravelBtn");
            else if (open is [.., var top] && Panels.GetOpenedUI(top) is { } panel && !panel.UIIsClose())
                game.CloseTopPanel();
            game.Step();
        }

        Assert.Contains(ModuleEnum.UIActivityTokenPrepareLogic, met);
        Assert.True(met.Count >= 3, $"Only {string.Join(", ", met)} came.");
        Assert.Equal(met.Count, met.Distinct().Count());
    }

    [Fact]
    public void An_announcement_told_again_while_it_is_open_or_still_waits_comes_once_and_one_about_something_else_still_comes()
    {
        using var game = Playthrough.AfterTutorial();
        Panels.OpenUI(ModuleEnum.UITaskDailyLogic);
        Panels.OpenUI(ModuleEnum.UISurveyLogic, new OpenUrlActiveClass());

        Panels.PushUI(ModuleEnum.UISurveyLogic, new OpenUrlActiveClass());
        Panels.PushUI(ModuleEnum.UISeasonInfoLogic);
        Panels.PushUI(ModuleEnum.UISeasonInfoLogic);
        Panels.PushUI(ModuleEnum.UISeasonEndLogic, "SeasonA");
        Panels.PushUI(ModuleEnum.UISeasonEndLogic, "SeasonB");
        Panels.PushUI(ModuleEnum.UISeasonEndLogic, "SeasonA");

        Assert.Equal(
            [ModuleEnum.UISeasonInfoLogic, ModuleEnum.UISeasonEndLogic, ModuleEnum.UISeasonEndLogic],
            Panels.QueuedPanels.Select(request => request.moduleName)
        );
    }
}
