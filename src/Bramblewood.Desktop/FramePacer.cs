using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>Measures frames, and holds them to a rate where the display's own does not.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong lastFrame = SDL_GetTicksNS();
    private DateTimeOffset lastFrameByWallClock = TimeProvider.System.GetUtcNow();
    private ulong nextFrameDue;

    /// <summary>
    /// The seconds since the last lap, and how many more went by on the wall clock: the frame timer stands still while the machine
    /// sleeps.
    /// </summary>
    public (double Seconds, double Slept) Lap()
    {
        var (now, wallClock) = (SDL_GetTicksNS(), TimeProvider.System.GetUtcNow());
        var seconds = (double)(now - lastFrame) / NanosecondsPerSecond;
        var slept = Math.Max(0, (wallClock - lastFrameByWallClock).TotalSeconds - seconds);
        (lastFrame, lastFrameByWallClock) = (now, wallClock);
        return (seconds, slept);
    }

    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;

        var now = SDL_GetTicksNS();
        nextFrameDue = Math.Max(nextFrameDue + NanosecondsPerSecond / (ulong)framesPerSecond, now);
        SDL_DelayNS(nextFrameDue - now);
    }
}
