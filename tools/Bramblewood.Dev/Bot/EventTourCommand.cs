using System.Text.RegularExpressions;
using Bramblewood.Offline;

namespace Bramblewood.Dev;

/// <summary>
/// Takes a player of level 20 a minute into the next window of every event on the calendar in turn, and checks that the game
/// opens each: its record runs the window that the calendar serves, at once, after ten minutes at the game (a season turns
/// over on the game's own clock) or after the day that a rush spends on its way. Then the event's first reward is earned and
/// claimed, and must pay what its table says once (<see cref="EventPayouts"/>).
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
        var (opened, claimed, entries) = (
            0,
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
                var line = $"{day:yyyy-MM-dd HH:mm} {entry} opened {when}";
                switch (Pays(game, entry))
                {
                    case (true, var paid):
                        (claimed, line) = (claimed + 1, $"{line}; {paid}");
                        break;
                    case (false, var fault):
                        report.Fault($"{line}, but {fault}.");
                        break;
                }
                report.Line(line);
                Answer(game);
            }
        }
        report.Figure("opened", opened);
        report.Figure("paid", claimed);
    }

    /// <summary>
    /// Lets what comes by itself come, and answers it as a player does, stories and all, until the board is back and nothing
    /// more waits to open: announcements queue behind one another, each after the board has been bare a moment, and an ended
    /// rush's panel, which lets its rush go, may be the last in line.
    /// </summary>
    public static Playthrough Answer(Playthrough game)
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

    /// <summary>Whether the event's first reward paid as its table says, and what it paid or how it fell short; none without one.</summary>
    private static (bool Paid, string What)? Pays(Playthrough game, string entry)
    {
        try
        {
            return EventPayouts.Check(game, entry) is { } paid ? (true, paid) : null;
        }
        catch (Exception failure) when (failure is PayoutException or TimeoutException or InvalidOperationException)
        {
            game.Shot($"/tmp/tour-fault-{entry}.png");
            return (false, failure.Message);
        }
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
