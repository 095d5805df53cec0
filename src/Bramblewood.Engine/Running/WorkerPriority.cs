using System.Runtime.InteropServices;

namespace Bramblewood.Engine;

/// <summary>
/// Sets a worker thread below the threads that draw the frame, a software rasteriser's above all: its frame is done only once
/// each of its threads has had a core, so a worker decoding pictures beside it at the same priority, as a panel's first frames
/// have four of, holds the whole frame up while the rasteriser's other threads wait. .NET's thread priorities change nothing on
/// Linux, where each thread has a nice value of its own, which a thread may raise without any rights.
/// </summary>
internal static class WorkerPriority
{
    // A thread that wakes to draw takes a core from a worker at once, and the worker still has every core that the frame leaves idle,
    // and a share of those that it does not.
    private const int Nicer = 10;

    /// <summary>Sets the calling thread's priority below the frame's.</summary>
    public static void Lower()
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        // Raised from the thread's own value rather than set to one: a game started under `nice` would otherwise have its workers set
        // above its frame wherever lowering a nice value is allowed. On Linux the step reaches the calling thread alone, stops at
        // the highest value by itself, and raising one's own is always allowed, so the answer tells nothing.
        if (OperatingSystem.IsLinux())
            _ = RaiseNice(Nicer);
    }

    [DllImport("libc", EntryPoint = "nice")]
    private static extern int RaiseNice(int step);
}
