using System.Runtime.CompilerServices;
using Bramblewood.Offline;

namespace Bramblewood.Dev;

/// <summary>
/// The real game without a window, on a clock that moves only when told to. Any fault of the game is thrown by the call that
/// ran into it. Between calls this game's run is the current one, so its singletons can be read directly.
/// </summary>
public sealed partial class Playthrough : IDisposable
{
    public const float FrameSeconds = 1 / 30f;

    /// <summary>Long enough for a panel to open or close and for a merge to play out.</summary>
    private const float SettleSeconds = 2;

    public const string ClockFileName = "virtual-clock.txt";

    private readonly PlayOptions options;
    private int starts;

    private Playthrough(PlayOptions options)
    {
        this.options = options;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("bramblewood-").FullName;
        Clock = new ManualClock(
            File.Exists(ClockFile) ? DateTimeOffset.Parse(File.ReadAllText(ClockFile)) : options.Start,
            options.TimeZone
        );
        if (options.EventsOff)
            SwitchEvents(on: false);
        Runtime = StartRun(options.ScreenSize);
    }

    public string DataFolder { get; }

    public ManualClock Clock { get; }

    public Runtime Runtime { get; private set; }

    /// <summary>Every warning and error that the game has logged, over all its starts.</summary>
    public List<string> Complaints { get; } = [];

    /// <summary>Steps the run in the driver's place, for one who draws or times its frames.</summary>
    public Action<float>? FrameRunner { get; set; }

    private string ClockFile => Path.Combine(DataFolder, ClockFileName);

    /// <summary>Starts the game and stops before its first frame, for looking at the start itself.</summary>
    public static Playthrough Launch(PlayOptions? options = null) => new(options ?? new());

    /// <summary>Starts the game and waits until it can be played.</summary>
    public static Playthrough NewGame(PlayOptions? options = null) => Launch(options).WaitUntilPlayable();

    /// <summary>A new game that skips the tutorial, and so has an empty board.</summary>
    public static Playthrough AfterTutorial(PlayOptions? options = null) => LaunchWithoutTutorial(options).WaitUntilPlayable();

    /// <summary>
    /// Like <see cref="Launch"/>, for a game that skips the tutorial. Unless told otherwise, it has played the first level of each
    /// mini-game too, which would otherwise open over the island at the next start.
    /// </summary>
    public static Playthrough LaunchWithoutTutorial(PlayOptions? options = null, bool miniGamesMet = true)
    {
        var game = Launch(options);
        GameSaveData.Instance.Save(DataGuide.SaveName, new DataGuideSave { isFinished = true });
        return miniGamesMet ? game.WithMiniGamesMet() : game;
    }

    /// <summary>Has the player played the first level of each mini-game, which would otherwise open over the island at the next start.</summary>
    public Playthrough WithMiniGamesMet()
    {
        Attend();
        // A record that the run holds already would write its own level over one saved beside it.
        if (DataCircle.Instance.IsLoaded && DataDraw.Instance.IsLoaded)
        {
            DataCircle.Instance.SetLevel(Math.Max(1, DataCircle.Instance.GetLevel()));
            DataDraw.Instance.SetLevel(Math.Max(1, DataDraw.Instance.GetLevel()));
            return this;
        }
        GameSaveData.Instance.Save(DataCircle.SaveName, new CircleDataSave { Level = 1 });
        GameSaveData.Instance.Save(DataDraw.SaveName, new DrawDataSave { Level = 1 });
        return this;
    }

    /// <summary>Makes this game's run the current one again, in a test that has several.</summary>
    public Playthrough Attend()
    {
        Runtime.MakeCurrent();
        return this;
    }

    /// <summary>Runs one frame, and restarts the game if it asked for that, or closes it when the player chose to leave.</summary>
    public Playthrough Step(float seconds = FrameSeconds)
    {
        Clock.Advance(seconds);
        if (Runtime.IsQuitting)
            return this;
        if (FrameRunner is null)
            Runtime.Step(seconds);
        else
            FrameRunner(seconds);
        return Runtime.Exit switch
        {
            ExitRequest.Restart => Restart(),
            ExitRequest.Quit => Leave(),
            _ => this,
        };
    }

    /// <summary>
    /// Closes the game in good order, as the window closes it, and has the player open it again; a start that failed, and
    /// would only fail again, stays closed. A game that is merely not at its board, as on an event island or in a trip, is
    /// opened again as any other.
    /// </summary>
    private Playthrough Leave()
    {
        if (!LoadingFailure.HasFailed)
            return Restart();
        Runtime.Dispose();
        return this;
    }

    /// <summary>Lets the game run. Longer frames make a long wait cheaper.</summary>
    public Playthrough Wait(double seconds, float frameSeconds = FrameSeconds)
    {
        for (var frames = Math.Round(seconds / frameSeconds); frames > 0; frames--)
            Step(frameSeconds);
        return this;
    }

    public Playthrough WaitUntil(
        Func<bool> condition,
        float timeout = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        Attend();
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > timeout)
                throw new TimeoutException($"Waited {timeout} s in vain for {what}.");
            Step();
        }
        return this;
    }

    public Playthrough Settle() => Wait(SettleSeconds);

    /// <summary>Time away: the game goes to the background and comes back. Negative seconds set the device's clock back.</summary>
    public Playthrough Skip(double seconds)
    {
        Runtime.Pause();
        Clock.Advance(seconds);
        Runtime.Resume(Math.Max(seconds, 0));
        return Step();
    }

    public Playthrough Skip(TimeSpan away) => Skip(away.TotalSeconds);

    /// <summary>Quits in good order, stays away for a while, and starts again on the same folder.</summary>
    public Playthrough Restart(double secondsAway = 0)
    {
        Runtime.Dispose();
        Faults.ThrowIfAny();
        return StartAgain(secondsAway);
    }

    /// <summary>Ends the game as a killed process would, and starts it again.</summary>
    /// <param name="whileDown">Looks at the data folder as the kill left it, before the next start reads it.</param>
    public Playthrough KillAndRestart(double secondsAway = 0, Action? whileDown = null)
    {
        Runtime.Abandon();
        whileDown?.Invoke();
        return StartAgain(secondsAway);
    }

    public Playthrough Resize(Vector2 size)
    {
        Attend();
        Screen.Size = size;
        return Step();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
        else
            File.WriteAllText(ClockFile, Clock.Now.ToString("O"));
    }

    private Playthrough StartAgain(double secondsAway)
    {
        Clock.Advance(secondsAway);
        Runtime = StartRun(Screen.Size);
        return WaitUntilPlayable();
    }

    private Runtime StartRun(Vector2 screenSize) =>
        GameApp.Start(
            new GameOptions
            {
                DataFolder = DataFolder,
                Clock = Clock,
                Seed = options.Seed + starts++,
                ScreenSize = screenSize,
                Network = options.Network,
                FailsOnFault = true,
                Prepare = Prepare,
            }
        );

    private void Prepare(Host host)
    {
        Log.Written += (level, message) =>
        {
            if (level >= LogLevel.Warning)
                Complaints.Add(message);
        };
        options.Prepare?.Invoke(host);
    }
}
