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

    /// <param name="untilInput">Input that comes meanwhile ends the wait at once, and the next frame is due from then on.</param>
    public unsafe void WaitForNextFrame(int framesPerSecond, bool untilInput = false)
    {
        if (framesPerSecond <= 0)
            return;

        var now = SDL_GetTicksNS();
        nextFrameDue = Math.Max(nextFrameDue + NanosecondsPerSecond / (ulong)framesPerSecond, now);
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
