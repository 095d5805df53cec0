using Bramblewood.Offline;

namespace Bramblewood.Dev;

/// <summary>Plays four visits a day until a level is reached, and tells how long that took and what the first hour brought.</summary>
/// <remarks>
/// In a data folder of its own it keeps its tally beside the save after every visit, so that a run stopped between visits
/// goes on where it was, counting its days from the first morning: one that finds the file <see cref="StopFile"/> there stops
/// before its next visit.
/// </remarks>
public sealed class BotCommand : ICommand
{
    public const string StopFile = "bot-stop";

    private const string TallyFile = "bot-tally.json";

    /// <summary>So many days without experience, a quest or new land mean that the game cannot be played on.</summary>
    private const int StuckDays = 4;

    private static readonly int[] VisitHours = [9, 13, 17, 21];

    /// <summary>The decorations of the castle's one room.</summary>
    private static int RoomDecorations =>
        CastleManager.Instance.TowerConfig.Values.Sum(castle => castle.Rules.Sum(room => room.Tasklist.Length));

    public string Name => "bot";

    public string Usage => "[--until-level N] [--days N] [--island NAME [--level N]] [--moves FILE] [--shot PNG]";

    private static int Quests => DataQuest.Instance.GetAllCompleteQuestAndRewarded().Count;

    private static int Areas => DataMap.Instance.GetClearedAreaCount();

    public void Run(Arguments arguments, Report report)
    {
        var (goal, mostDays) = (arguments.Number("until-level", 8), arguments.Number("days", int.MaxValue));
        var (island, islandLevel) = (
            arguments.Option("island"),
            arguments.Option("level") is { } at ? Arguments.ParseNumber(at) : (int?)null
        );
        if (islandLevel < DataRush.FirstLevel)
            throw new UsageException($"No island is open to a player below level {DataRush.FirstLevel}.");
        using var game = Start(arguments.PlayOptions, island, islandLevel);
        var windowEnd = island is null or DataRush.TutorialIsland
            ? DateTime.MaxValue
            : EventCalendar.NextWindow(island, game.Clock.GetLocalNow().DateTime.AddDays(-1)).End;
        using var moves = arguments.Option("moves") is { } path ? File.CreateText(path) : TextWriter.Null;
        var bot = new Bot(game, moves);
        var firstHour = new FirstHour(game);
        var events = new EventLog();
        var runFrame = game.FrameRunner ?? game.Runtime.Step;
        game.FrameRunner = seconds =>
        {
            runFrame(seconds);
            events.Step(seconds);
        };
        var (start, played, level, idleVisits) = (arguments.PlayOptions.Start, TimeSpan.Zero, 0, 0);
        double? decorated = null;
        var tally = arguments.PlayOptions.DataFolder is { } folder ? Path.Combine(folder, TallyFile) : null;
        if (tally is not null && File.Exists(tally))
            played = events.Read(File.ReadAllText(tally));
        double Days() => Math.Round((game.Clock.Now - start).TotalDays, 1);
        bool IsStuck() => idleVisits >= StuckDays * VisitHours.Length;
        bool IsStopped() => tally is not null && File.Exists(Path.Combine(game.DataFolder, StopFile));
        var (hasIslandRun, hasIslandMet) = (false, false);
        bool IsPlaying() =>
            island is null ? Bot.Level < goal
            : island == DataRush.TutorialIsland ? IsIslandRunning(island, ref hasIslandRun)
            : game.Clock.GetLocalNow().DateTime < windowEnd;
        string? missed = null;

        try
        {
            while (IsPlaying() && Days() < mostDays && !IsStuck() && !IsStopped())
            {
                if (played > TimeSpan.Zero || island is not null)
                    game.Restart(SecondsToNextVisit(game.Clock.Now));

                var (arrival, before, wasDue) = (
                    game.Clock.Now,
                    (game.Player.exp, Quests, Areas),
                    Bot.Level >= DataRush.FirstLevel
                );
                firstHour.IsPlaying = events.IsPlaying = true;
                bot.Visit(until: () => !IsPlaying());
                events.Look();
                firstHour.IsPlaying = events.IsPlaying = false;
                played += game.Clock.Now - arrival;
                if (tally is not null)
                    File.WriteAllText(tally, events.Write(played));
                idleVisits = before == (game.Player.exp, Quests, Areas) ? idleVisits + 1 : 0;
                if (Bot.Decorations == RoomDecorations && decorated is null)
                    report.Line($"castle room finished: day {decorated = Days()}");
                if (Bot.Level > level)
                    report.Line(
                        $"level {level = Bot.Level}: day {Days()}, {played.TotalMinutes:0} minutes, {Areas} areas, {Quests} quests, "
                            + $"{Characters(game)} characters, {Castles(game)} castles"
                    );
                hasIslandMet |= Playthrough.IslandRush.currentRush == island;
                // A start or a level-up takes the islands' rush up as soon as a window is open to the player's level.
                if (island is not null && wasDue && !hasIslandMet)
                {
                    missed =
                        $"{island} was not met by a player of level {Bot.Level} on day {Days()}, the islands' rush being {Playthrough.RushPhase(Playthrough.IslandRush)}.";
                    break;
                }
            }
        }
        finally
        {
            if (arguments.Option("shot") is { } png)
                game.Shot(png);
            report.Line($"open quests: {string.Join(", ", DataQuest.Instance.GetAllQuest().Select(quest => quest.questId))}");
            report.Line($"story quests not done: {string.Join(", ", StoryQuestsLeft())}");
            report.Line($"fog areas not cleared: {string.Join(", ", AreasLeft())}");
            report.Line(firstHour.ToString());
            report.Line($"first hour's celebrations, by minute of play: {firstHour.Timeline}");
            report.Line(events.ToString());
            report.Figure("level", Bot.Level);
            report.Figure("days", Days());
            report.Figure("playMinutes", (int)played.TotalMinutes);
            report.Figure("quests", Quests);
            report.Figure("areas", Areas);
            report.Figure("firstHour", firstHour.Figures);
            report.Figure("events", events.Figures);
            report.Figure("eventProgress", events.Progress);
            report.Figure("islandPace", events.Paces);
            // After a start that failed, the island is gone, and what went wrong must not be hidden by a count of it.
            if (Sight.HasBoard())
            {
                report.Figure("characters", Characters(game));
                report.Figure("castles", Castles(game));
            }
            report.Figure("decorations", Bot.Decorations);
            report.Figure("stuck", IsStuck());
        }

        if (IsStuck())
            report.Fault($"No progress for {StuckDays} days at level {Bot.Level}.");
        if (missed is not null || (island is not null && !hasIslandMet))
            report.Fault(missed ?? $"{island}'s window went by unmet.");
    }

    /// <summary>
    /// A new game; or for one island's window, a player of a level that every island is open to, a minute into the window of one
    /// on the calendar. Cockle Isle's comes as the rushes' first level is reached, not by the calendar: its run plays a new game
    /// until its rush is over, or with a level, starts at that level with the trip due, as a player who has just reached it.
    /// </summary>
    private static Playthrough Start(PlayOptions options, string? island, int? level) =>
        (island, level) switch
        {
            (null, _) or (DataRush.TutorialIsland, null) => Playthrough.NewGame(options),
            (DataRush.TutorialIsland, { } at) => Playthrough
                .AfterTutorial(options)
                .WithFirstTripDue()
                .WithWardrobe()
                .WithLevel(at)
                .CloseAnnouncements(),
            _ => Playthrough
                .AfterTutorial(options)
                .WithWardrobe()
                .WithLevel(level ?? EventTourCommand.Level)
                .CloseAnnouncements()
                .SkipToEvent(island),
        };

    /// <summary>Whether an island's rush runs, or has yet to begin.</summary>
    /// <param name="hasRun">Whether it has been seen to run: once it no longer does, its window is over.</param>
    private static bool IsIslandRunning(string island, ref bool hasRun)
    {
        var isRunning = Playthrough.IslandRush is { isActivityIn: true } && Playthrough.IslandRush.currentRush == island;
        hasRun |= isRunning;
        return isRunning || !hasRun;
    }

    private static int Characters(Playthrough game) => game.Board.GetAllCharacter().Count;

    private static int Castles(Playthrough game) =>
        game.Board.GetAllPieces().Count(piece => piece.data is Castle { isBase: false });

    private static IEnumerable<string> StoryQuestsLeft()
    {
        var done = DataQuest.Instance.GetAllCompleteQuestAndRewarded().Select(quest => quest.questId).ToHashSet();
        return QuestManager
            .Instance.quests.Values.Where(quest => quest.questType == Define.QuestType.STORY && !done.Contains(quest.id))
            .Select(quest => quest.id);
    }

    private static IEnumerable<string> AreasLeft() =>
        from area in MapManager.Instance.areas.Values
        where area.price.ContainsKey(Define.Currency.MANA) && !DataMap.Instance.IsClearArea(area.areaId)
        select area.areaId;

    private static double SecondsToNextVisit(DateTimeOffset now)
    {
        var hour = now.TimeOfDay.TotalHours;
        return TimeSpan.FromHours(VisitHours.FirstOrDefault(visit => visit > hour, VisitHours[0] + 24) - hour).TotalSeconds;
    }
}
