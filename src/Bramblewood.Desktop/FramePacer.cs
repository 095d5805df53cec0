using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>Measures frames, and holds them to a rate where the display's own does not.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;
    private const ulong NanosecondsPerMillisecond = 1_000_000;

    private ulong lastFrame = SDL_GetTicksNS();
    private double lastFrameSinceBoot = BootClock.Seconds;
    private ulong nextFrameDue;

    /// <summary>
    /// The seconds since the last lap, and how many more the machine slept: the frame timer stands still while it sleeps. The wall
    /// clock would tell the same, were it never set.
    /// </summary>
    public (double Seconds, double Slept) Lap()
    {
        var (now, sinceBoot) = (SDL_GetTicksNS(), BootClock.Seconds);
        var seconds = (double)(now - lastFrame) / NanosecondsPerSecond;
        var slept = Math.Max(0, sinceBoot - lastFrameSinceBoot - seconds);
        (lastFrame, lastFrameSinceBoot) = (now, sinceBoot);
        return (seconds, slept);
    }

    /// <summary>
    /// Shows the frame handed to the device as soon as the device has drawn it, and waits for the next frame's time. A frame that the
    /// device is still drawing when the next is due is left to it: the loop is behind its pace, and the next frame's step runs while
    /// the device draws, the frame shown after it.
    /// </summary>
    /// <param name="show">Shows the frame handed over if the device draws it within the time given, and says whether it did.</param>
    /// <param name="untilInput">Input that comes meanwhile ends the wait at once, and the next frame is due from then on.</param>
    public unsafe void WaitForNextFrame(int framesPerSecond, Func<TimeSpan, bool> show, bool untilInput = false)
    {
        if (framesPerSecond <= 0)
            return;

        var due = nextFrameDue + NanosecondsPerSecond / (ulong)framesPerSecond;
        var beforeShown = SDL_GetTicksNS();
        var isShown = show(TimeSpan.FromTicks(due > beforeShown ? (long)((due - beforeShown) / TimeSpan.NanosecondsPerTick) : 0));
        var now = SDL_GetTicksNS();
        nextFrameDue = Math.Max(due, now);
        if (!isShown)
            return;
        if (!untilInput)
        {
            SDL_DelayNS(nextFrameDue - now);
            return;
        }
        var milliseconds = (int)Math.Ceiling((nextFrameDue - now) / (double)NanosecondsPerMillisecond);
        if (SDL_WaitEventTimeout(null, milliseconds))
            nextFrameDue = Math.Min(nextFrameDue, SDL_GetTicksNS());
    }
}
