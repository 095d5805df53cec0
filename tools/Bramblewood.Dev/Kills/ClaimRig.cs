using System.Diagnostics;
using System.Globalization;

namespace Bramblewood.Dev;

/// <summary>
/// Lays each claim out in a folder of its own, noting what the window shows before each click and where the click goes. A round
/// starts the real game on a fresh copy of that save, clicks as each screen shows, kills the game at a random moment of the claim,
/// starts it again and lets it close in good order; the save must then hold the claim whole or not at all.
/// </summary>
public sealed class ClaimRig
{
    public const string RushSetting = "fa_event_config";

    /// <summary>
    /// The fireflies' rows, published empty: their first wave comes a minute into a start and flies over the board, so that on a
    /// busy machine, where a claim's clicks take that long, the screens laid out were no longer told apart.
    /// </summary>
    private const string FireflySetting = "fa_firefly_config";

    /// <summary>For a screen of the claim to show, the board's after a start among them, on a machine that others keep busy.</summary>
    private const double LongestWait = 240;

    /// <summary>For the board to show after a kill, on a busy machine, before the start is given its time to pay what is owed.</summary>
    private const double LongestStart = 120;
    private const double LookSeconds = 0.5;

    /// <summary>After a click, for the screen that it brings to come before the click is made again.</summary>
    private const double AgainSeconds = 8;

    /// <summary>For a start to pay what a kill left owed, and to save it.</summary>
    private const double AfterStartSeconds = 6;

    private const float Likeness = 0.4f;

    /// <summary>Less apart than this, two screens differ by a counter or a marker, not by what the player sees happen.</summary>
    private const float LeastApart = 0.01f;
    private const string DataFolderName = "Bramblewood";
    private const string BeforeFolderName = "before";
    private const string NotThereFolderName = "not-there";

    private readonly IClaimScene scene;
    private readonly string home;
    private readonly IReadOnlyList<(Glance Sight, Vector2 Point)> steps;
    private readonly float likeness;
    private int roundsNotThere;

    /// <param name="claimed">
    /// What the window showed right after the claim's click, which a claim of one click is told from: the screens of a claim of more
    /// are told from each other, for the claim's own may differ from the screen before it by little more than a closing panel.
    /// </param>
    private ClaimRig(IClaimScene scene, string home, IReadOnlyList<(Glance Sight, Vector2 Point)> steps, Glance claimed)
    {
        (this.scene, this.home, this.steps) = (scene, home, steps);
        List<Glance> sights = [.. steps.Select(step => step.Sight), .. steps.Count == 1 ? [claimed] : Array.Empty<Glance>()];
        var (first, second, nearest) = sights
            .SelectMany((one, i) => sights.Select((other, j) => (i, j, one.DistanceTo(other))).Where(pair => pair.j > i))
            .MinBy(pair => pair.Item3);
        if (nearest < LeastApart)
            throw new FaultException(
                $"The {scene.Name}'s screens before clicks {first + 1} and {second + 1} look alike as it is laid out."
            );
        likeness = Likeness * nearest;
    }

    public string Name => scene.Name;

    private string Data => Path.Combine(home, DataFolderName);

    /// <summary>A window for an event of the calendar's rows, opened a day and an hour ago, past any preview, and open for three days more.</summary>
    public static string Schedule(string rush, string type, Playthrough game)
    {
        var now = game.Clock.GetLocalNow().DateTime;
        return Json.Write(
            new
            {
                on = 1,
                eventList = new[]
                {
                    new
                    {
                        rushName = rush,
                        startTime = now.AddHours(-25).ToString(Offline.EventCalendar.DateFormat, CultureInfo.InvariantCulture),
                        endTime = now.AddDays(3).ToString(Offline.EventCalendar.DateFormat, CultureInfo.InvariantCulture),
                        eventType = type,
                    },
                },
            }
        );
    }

    public static ClaimRig LayOut(IClaimScene scene, string home, DateTimeOffset now)
    {
        var options = new PlayOptions
        {
            DataFolder = Path.Combine(home, DataFolderName),
            Start = now,
            TimeZone = TimeZoneInfo.Local,
            EventsOff = true,
        };
        using (var game = Playthrough.AfterTutorial(options))
        {
            game.WithRemoteSetting(FireflySetting, "[]");
            scene.Prepare(game);
            Quieten(game);
        }
        Copy(options.DataFolder, Path.Combine(home, BeforeFolderName));

        List<(Glance, Vector2)> steps = [];
        Glance? claimed = null;
        using (var game = Playthrough.Launch(options).WaitUntilPlayable())
        {
            if (!Calm(game))
                throw new FaultException(
                    $"The start after the claim was laid out shows more than the board: {Sight.Blockage()}."
                );
            foreach (var click in scene.Clicks(game))
            {
                var point = click();
                steps.Add((Look(), Paddock.FromTop(point)));
                game.Tap(point).Settle();
                claimed = Look();
            }
        }
        return new ClaimRig(scene, home, steps, claimed ?? throw new FaultException($"The {scene.Name} has no click."));
    }

    public sealed record Round(string Story, string? Fault = null);

    public Round Play(Random dice)
    {
        if (Directory.Exists(Data))
            Directory.Delete(Data, recursive: true);
        Copy(Path.Combine(home, BeforeFolderName), Data);

        var seconds = dice.NextDouble() * scene.ClaimSeconds;
        using (var game = RealGame.Start(home))
        {
            for (var step = 0; step < steps.Count; step++)
            {
                if (WaitFor(game, step) is { } missing)
                    return new Round("not there", $"Before click {step + 1}, {missing}; the round is kept in {KeepAside(game)}.");
                game.Click(steps[step].Point);
            }
            Wait(seconds);
            game.Kill();
        }
        using (var game = RealGame.Start(home))
        {
            // What a kill left owed may greet the start with a panel of its own; the board is seen to or not.
            WaitFor(game, 0, LongestStart);
            Wait(AfterStartSeconds);
            if (game.Quit() is not 0 and var code)
                return new Round("no close", $"The game ended with {code} when asked to close. It said: {game.Output}");
        }

        var killed = $"killed {seconds.ToString("0.00", CultureInfo.InvariantCulture)} s into the claim";
        if (SavedBoard.Entries(Data, isGameRunning: false) is not { } entries)
            return new Round(killed, "The save cannot be read.");
        var (story, fault) = scene.Check(entries, Data);
        return new Round($"{killed}, {story}", fault);
    }

    /// <summary>
    /// Waits until the window shows what it showed before this click as it was laid out. Where it still shows what came before the
    /// click before, a while after it, that click is made again, as a player makes a tap that went unheard again.
    /// </summary>
    /// <returns>Null once it does, else what it showed.</returns>
    private string? WaitFor(RealGame game, int step, double longest = LongestWait)
    {
        var giveUp = Now() + longest;
        var (seen, again) = ("nothing", Now() + AgainSeconds);
        while (Now() < giveUp)
        {
            var shot = Glance.Of(game.Shot());
            var (nearest, distance) = steps
                .Select((laid, index) => (index, laid.Sight.DistanceTo(shot)))
                .MinBy(laid => laid.Item2);
            if (nearest == step && distance < likeness)
                return null;
            if (step > 0 && nearest == step - 1 && distance < likeness && Now() >= again)
            {
                game.Click(steps[step - 1].Point);
                again = Now() + AgainSeconds;
            }
            seen = $"the screen of click {nearest + 1} at {distance:0.000}, where {likeness:0.000} would do";
            Wait(LookSeconds);
        }
        return $"the game never showed the screen laid out in {longest} s, {game.ProcessorSeconds:0} s of them on a processor; nearest was {seen}";
    }

    /// <summary>Keeps what the window showed and the game's folder, its log with it, of a round that never reached its claim.</summary>
    private string KeepAside(RealGame game)
    {
        var kept = Path.Combine(home, $"{NotThereFolderName}-{++roundsNotThere}");
        var shot = game.Shot();
        game.Kill();
        Copy(Data, kept);
        File.WriteAllBytes(Path.Combine(kept, "last-screen.png"), shot);
        return kept;
    }

    /// <summary>Restarts until a start shows nothing but the board.</summary>
    private static void Quieten(Playthrough game)
    {
        const int MostStarts = 5;
        for (var starts = 0; ; starts++)
        {
            game.Settle().Restart();
            if (Calm(game))
                return;
            if (starts == MostStarts)
                throw new FaultException($"Every start shows more than the board: {Sight.Blockage()}.");
            game.CloseAnnouncements().PutPanelsAway();
        }
    }

    /// <summary>Whether the start has shown nothing but the board for as long as a queued story or announcement takes to come.</summary>
    private static bool Calm(Playthrough game)
    {
        const double StorySeconds = 12;
        game.Wait(StorySeconds);
        return Sight.IsBoardInReach() && !game.IsShowing("UIStory");
    }

    private static Glance Look()
    {
        using var shot = Renderer.Screenshot();
        return Glance.Of(shot);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static double Now() => Stopwatch.GetElapsedTime(0).TotalSeconds;

    private static void Wait(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}
