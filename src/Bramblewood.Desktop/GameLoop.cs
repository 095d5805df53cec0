using Bramblewood.Offline;
using SDL;
using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>Runs the game in the window until either asks to end. A minimised window is the background: no frames, no sound.</summary>
internal sealed unsafe class GameLoop : IDisposable
{
    private const string IconSprite = "app_icon";
    private const double ShortestSleepSeconds = 5;
    private const int PausedWaitMilliseconds = 250;

    private readonly GameWindow window;
    private readonly string dataFolder;
    private readonly FramePacer pacer = new();
    private bool hadInput;
    private Runtime runtime;
    private SoundDevice? sound;

    public GameLoop(GameWindow window, string dataFolder)
    {
        (this.window, this.dataFolder) = (window, dataFolder);
        runtime = StartRun();
    }

    public void Run()
    {
        using var signals = GameWindow.ClosesOnSignals();
        GameWindow.WatchForLoss(EndRun);
        if (Assets.LoadOrReport<Sprite>(IconSprite) is { } icon)
            window.SetIcon(icon.Texture.Image);
        window.Show();

        while (HandleEvents())
        {
            RunFrame();
            if (runtime.Exit == ExitRequest.Restart)
            {
                EndRun();
                runtime = StartRun();
            }
        }
        PlayOutInput();
    }

    /// <summary>
    /// What the player did before the close reaches the game before it quits: a release that came in the frame in which the window
    /// was closed or taken away, or was still waiting for the next frame, sets its piece down.
    /// </summary>
    private void PlayOutInput()
    {
        if (runtime.IsPaused || runtime.IsQuitting)
            return;
        window.TakeInput();
        runtime.PlayOutInput(1f / runtime.TargetFrameRate);
    }

    public void Dispose() => EndRun();

    private Runtime StartRun()
    {
        try
        {
            var run = GameApp.Start(
                new GameOptions
                {
                    DataFolder = dataFolder,
                    Clock = TimeProvider.System,
                    Seed = Random.Shared.Next(),
                    ScreenSize = window.PixelSize,
                    Network = new SocketsHttpHandler(),
                    Prepare = host =>
                        host.Provide<ILinkOpener>(new SystemLinks())
                            .Provide<IClipboard>(new SystemClipboard())
                            .Provide<INotificationService>(new LocalNotifications(host, SystemNotifications.Find())),
                }
            );
            sound = SoundDevice.TryOpen(Audio.Mixer);
            pacer.Lap();
            return run;
        }
        catch (InvalidDataException badSettings)
        {
            throw new StartupException(badSettings.Message, badSettings);
        }
    }

    private void EndRun()
    {
        if (runtime.IsQuitting)
            return;

        sound?.Dispose();
        sound = null;
        runtime.Dispose();
    }

    /// <summary>Returns when it is time for a frame, or false when it is time to quit.</summary>
    private bool HandleEvents()
    {
        if (X11Errors.TakeRefusal() is { } refusal)
            Log.Warning(refusal);
        QuitIfWindowLost();

        SDL_Event happening;
        while (runtime.Exit != ExitRequest.Quit)
        {
            if (!runtime.IsPaused)
            {
                if (!SDL_PollEvent(&happening))
                    break;
            }
            // A window taken away while the game waits in the background sends nothing more, so the wait looks again now and then.
            else if (!SDL_WaitEventTimeout(&happening, PausedWaitMilliseconds))
            {
                window.Probe();
                QuitIfWindowLost();
                continue;
            }

            switch (happening.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    runtime.Exit = ExitRequest.Quit;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    window.ShowHandedOver();
                    sound?.Pause();
                    runtime.Pause();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when runtime.IsPaused:
                    var (seconds, slept) = pacer.Lap();
                    runtime.Resume(seconds + slept);
                    sound?.Resume();
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    runtime.WarnOfLowMemory();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED:
                    window.IsCovered = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    window.Uncover();
                    break;
                default:
                    window.Translate(happening);
                    hadInput = true;
                    break;
            }
        }
        return runtime.Exit != ExitRequest.Quit;
    }

    private void QuitIfWindowLost()
    {
        if (!GameWindow.IsLost || runtime.Exit == ExitRequest.Quit)
            return;
        Log.Warning("The window was taken away; the game closes.");
        runtime.Exit = ExitRequest.Quit;
    }

    private void RunFrame()
    {
        var (seconds, slept) = pacer.Lap();
        // A closed lid is time in the background too, though nobody said so beforehand.
        if (slept > ShortestSleepSeconds)
        {
            runtime.Pause();
            runtime.Resume(slept);
        }

        Screen.Size = window.PixelSize;
        runtime.Step((float)seconds);
        // A frame that the device was still drawing when this one was due shows now, its drawing and this step done side by side.
        window.ShowHandedOver();
        window.PresentWhatChanged(hadInput, handOver: true);
        hadInput = false;
        runtime.IsResting = window.IsResting;
        pacer.WaitForNextFrame(
            window.StepsPerSecond(runtime.TargetFrameRate),
            window.ShowHandedOverWithin,
            untilInput: window.IsResting
        );
    }
}
