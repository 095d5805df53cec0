using System.Text.RegularExpressions;
using Bramblewood.Offline;

namespace Bramblewood.Dev;

/// <summary>
/// Takes a player of level 20 a minute into the next window of every event on the calendar in turn, and checks that the game
/// opens each: its record runs the window that the calendar serves, at once, after ten minutes at the game (a season turns
/// over on the game's own clock) or after the day that a rush spends on its way.
/// </summary>
public sealed class EventTourCommand : ICommand
{
    public const int Level = 20;

    private const float AnnouncementSeconds = 2;

    private static readonly float PlayedSeconds = (float)TimeSpan.FromMinutes(10).TotalSeconds;

    /// <summary>The rows that are offers rather than events: the castle's decorations and the survey.</summary>
    private static readonly string[] Offers = ["fa_castle_deco_config", "fa_openurl_config"];

    public string Name => "event-tour";

    public string Usage => "[--only REGEX]";

    public void Run(Arguments arguments, Report report)
    {
        var only = new Regex(arguments.Option("only") ?? "");
        using var game = Playthrough.AfterTutorial(arguments.PlayOptions).WithWardrobe().WithLevel(Level).CloseAnnouncements();
        var (opened, entries) = (
            0,
            EventCalendar
                .Rows.Where(row => !Offers.Contains(row.Key))
                .SelectMany(row => row.Series)
                .SelectMany(series => series.Entries)
        );
        foreach (var entry in entries.Where(entry => only.IsMatch(entry)))
        {
            var day = Answer(game.SkipToEvent(entry)).Clock.GetLocalNow().DateTime;
            if (WhenOpen(game, entry) is not { } when)
                report.Fault($"{day:yyyy-MM-dd HH:mm} {entry} did not open; running: {string.Join(", ", EventLog.Running())}.");
            else
            {
                opened++;
                report.Line($"{day:yyyy-MM-dd HH:mm} {entry} opened {when}");
            }
        }
        report.Figure("opened", opened);
    }

    /// <summary>
    /// Lets what comes by itself come, and answers it as a player does, stories and all, until the board is back and nothing
    /// more waits to open: announcements queue behind one another, each after the board has been bare a moment, and an ended
    /// rush's panel, which lets its rush go, may be the last in line.
    /// </summary>
    private static Playthrough Answer(Playthrough game)
    {
        const int MostAnnouncements = 40;
        var bot = new Bot(game, TextWriter.Null);
        for (var round = 0; round == 0 || (UIManager.Instance.WaitOpenUICount() > 0 && round < MostAnnouncements); round++)
        {
            game.Wait(AnnouncementSeconds + EventAnnouncements.BoardSeconds);
            bot.AnswerPanels();
        }
        return game;
    }

    private static string? WhenOpen(Playthrough game, string entry)
    {
        if (IsOpen())
            return "at once";

        Answer(game.Wait(PlayedSeconds, frameSeconds: 1));
        if (IsOpen())
            return "after ten minutes at the game";

        Answer(game.Skip(TimeSpan.FromDays(1)));
        return IsOpen() ? "the next day" : null;

        bool IsOpen() => EventLog.Running().Any(window => window.StartsWith(entry, StringComparison.Ordinal));
    }
}
