using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>The game's one window. It draws through OpenGL where there is any, and on the CPU elsewhere.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Bramblewood";

    private static readonly Vector2 OpeningSize = new(1280, 720);
    private static readonly Vector2 SmallestSize = new(640, 360);

    private readonly SDL_Window* handle;
    private readonly IPresenter presenter;
    private readonly InputTranslator input;
    private readonly Redraw redraw = new();
    private readonly SDL_Cursor* hand;
    private bool showsHand;

    // What Present is drawing now, drawn through one delegate made with the window, so that presenting a frame makes none.
    private readonly Action<SKCanvas, IReadOnlyList<Rect>?> drawWhole;
    private Action<SKCanvas>? drawing;

    /// <param name="waitsForDisplay">Frames keep step with the display, which a benchmark has no use for.</param>
    public GameWindow(bool waitsForDisplay = true)
    {
        drawWhole = (canvas, _) => drawing!(canvas);
        StartVideo();
        GlPresenter.RequestAttributes();
        handle = Open(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && GlPresenter.TryCreate(handle) is { } accelerated)
        {
            presenter = accelerated;
            SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        }
        else
        {
            SDL_DestroyWindow(handle);
            handle = Open(0);
            if (handle is null)
                throw new StartupException($"{Title} cannot open its window: {SDL_GetError()}.");
            presenter = new SoftwarePresenter(handle);
        }

        SDL_SetWindowMinimumSize(handle, (int)SmallestSize.X, (int)SmallestSize.Y);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        input = new InputTranslator(this);
    }

    /// <summary>Whether the window was taken away from outside, as by a window manager that destroyed it.</summary>
    public static bool IsLost => X11Errors.WindowLost;

    /// <summary>Asks the display about the window, so that one taken away while nothing is drawn is found to be gone.</summary>
    public void Probe() => SDL_SyncWindow(handle);

    /// <summary>Has the loss of the window, or of the display it is on, close the game rather than end the process.</summary>
    /// <param name="closeNow">Closes the game in good order at once, when the display is gone and no frame can follow.</param>
    public static void WatchForLoss(Action closeNow)
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
            X11Errors.Watch(closeNow);
    }

    public Vector2 PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>From the window's points, which count from the top, to the engine's pixels, which count from the bottom.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(handle);
        return pixel.WithY(PixelSize.Y - pixel.Y);
    }

    /// <summary>From the engine's pixels to the window's points: where the pointer must go to touch a point of the screen.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) =>
        screenPoint.WithY(PixelSize.Y - screenPoint.Y) / SDL_GetWindowPixelDensity(handle);

    public void Show() => SDL_ShowWindow(handle);

    /// <summary>Asks the window system for another size, and waits a little for it to come.</summary>
    public void Resize(Vector2 size)
    {
        const int MostWaits = 100;
        SDL_SetWindowSize(handle, (int)size.X, (int)size.Y);
        SDL_SyncWindow(handle);
        for (var wait = 0; wait < MostWaits && PixelSize != size && TakeInput(); wait++)
            SDL_Delay(10);
    }

    /// <summary>Has an interrupt or a termination signal close the window in good order, as its close button does.</summary>
    public static IDisposable ClosesOnSignals() => new SignalsToClose();

    /// <summary>Feeds the engine the pointer and keyboard events that have come in.</summary>
    /// <returns>False once the window has been asked to close.</returns>
    public bool TakeInput()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            if (happening.Type == SDL_EventType.SDL_EVENT_QUIT)
                return false;
            input.Translate(happening);
        }
        return true;
    }

    /// <summary>Passes one event on to the engine's input.</summary>
    internal void Translate(in SDL_Event happening) => input.Translate(happening);

    public void SetIcon(SKImage icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels());
        var surface = SdlSurface.Over(pixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>How many of the frames drawn were patches of a resting screen (see <see cref="Redraw.Patch"/>).</summary>
    public int PatchesDrawn { get; private set; }

    /// <summary>Whether other windows cover this one wholly, so that nothing drawn would show.</summary>
    public bool IsCovered { get; set; }

    /// <summary>
    /// Shows the current run's frame where it differs from the one shown and is due (see <see cref="Redraw"/>), and suits the
    /// cursor and the keyboard to it either way. A covered window shows nothing.
    /// </summary>
    /// <param name="hadInput">Whether input came in for the frame.</param>
    /// <param name="handOver">The frame is shown by <see cref="ShowHandedOver"/>, after the next step (see <see cref="IPresenter"/>).</param>
    /// <returns>Whether it drew the frame.</returns>
    public bool PresentWhatChanged(bool hadInput, bool handOver = false)
    {
        var now = BootClock.Seconds;
        var isDue = !IsCovered && redraw.IsDue(hadInput, now);
        if (isDue)
        {
            presenter.Present(
                Screen.Width,
                Screen.Height,
                static (canvas, patch) => Renderer.Draw(canvas, patch),
                redraw.Patch,
                keep: redraw.IsResting,
                handOver
            );
            NativeHeap.ReturnFreePagesNowAndThen();
            FollowTheGame();
            if (redraw.Patch is not null)
                PatchesDrawn++;
            redraw.Drawn(now);
        }
        else
            FollowTheGame();
        return isDue;
    }

    /// <summary>
    /// How often the game is to be stepped now: at the rate that it asks for, and more rarely while the screen rests, unless a small
    /// motion on it is patched at every step.
    /// </summary>
    public int StepsPerSecond(int targetFrameRate) =>
        redraw.IsResting && !redraw.IsFollowingMotion ? Math.Min(targetFrameRate, Redraw.RestingStepsPerSecond) : targetFrameRate;

    /// <summary>Whether the screen rests, so that the game is stepped only now and then and input is waited for between steps.</summary>
    public bool IsResting => redraw.IsResting;

    /// <summary>The window shows again, and what it showed may be gone: the next frame is drawn whatever it shows.</summary>
    public void Uncover()
    {
        IsCovered = false;
        redraw.Forget();
    }

    /// <summary>Shows the current run's frame, and suits the cursor and the keyboard to it.</summary>
    public void Present()
    {
        Present(static canvas => Renderer.Draw(canvas));
        FollowTheGame();
    }

    /// <summary>Suits the cursor and the keyboard to what the pointer is over and what has the focus, drawn or not.</summary>
    public void FollowTheGame()
    {
        if (showsHand != Input.IsOverClickable)
        {
            showsHand = !showsHand;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }

        var wantsText = Input.TextFocus is not null;
        if (wantsText && !SDL_TextInputActive(handle))
            SDL_StartTextInput(handle);
        else if (!wantsText && SDL_TextInputActive(handle))
            SDL_StopTextInput(handle);
    }

    /// <param name="handOver">The frame is shown by <see cref="ShowHandedOver"/>, after the next step (see <see cref="IPresenter"/>).</param>
    public void Present(Action<SKCanvas> draw, bool handOver = false)
    {
        drawing = draw;
        try
        {
            presenter.Present(Screen.Width, Screen.Height, drawWhole, handOver: handOver);
        }
        finally
        {
            drawing = null;
        }
        NativeHeap.ReturnFreePagesNowAndThen();
    }

    /// <summary>
    /// Shows the frame handed over last, waiting for the device to finish drawing it; nothing where none waits. Call it once the
    /// next frame's step is done, before anything else is drawn.
    /// </summary>
    public void ShowHandedOver() => presenter.ShowHandedOver();

    /// <summary>Shows the frame handed over last if the device finishes it within <paramref name="time"/>, as <see cref="ShowHandedOver"/>.</summary>
    /// <returns>False where it is still being drawn when the time is up, and waits to be shown.</returns>
    public bool ShowHandedOverWithin(TimeSpan time) =>
        presenter.ShowHandedOverWithin(time <= TimeSpan.Zero ? 0 : (ulong)(time.Ticks * TimeSpan.NanosecondsPerTick));

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyCursor(hand);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    /// <summary>A signal arrives on another thread, so it only queues the request to quit.</summary>
    private sealed class SignalsToClose : IDisposable
    {
        private readonly PosixSignalRegistration onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToClose);
        private readonly PosixSignalRegistration onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToClose);

        public void Dispose()
        {
            onInterrupt.Dispose();
            onTerminate.Dispose();
        }

        private static void AskToClose(PosixSignalContext signal)
        {
            signal.Cancel = true;
            var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
            SDL_PushEvent(&quit);
        }
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException($"{Title} needs a display to open its window on, and found none.");
    }

    private static SDL_Window* Open(SDL_WindowFlags drawing)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = SDL_GetDisplayContentScale(display);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min(room.w / OpeningSize.X, room.h / OpeningSize.Y));

        var size = OpeningSize * (scale > 0 ? scale : 1);
        const SDL_WindowFlags Always =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, (int)size.X, (int)size.Y, Always | drawing);
    }
}
