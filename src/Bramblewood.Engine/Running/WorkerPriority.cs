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
    private const int Nice = 10;

    // With the id of a thread, Linux's PRIO_PROCESS reaches that thread alone.
    private const int OfThread = 0;

    /// <summary>Sets the calling thread's priority below the frame's.</summary>
    public static void Lower()
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        // Raising one's own nice value is always allowed, so the answer tells nothing.
        if (OperatingSystem.IsLinux())
            _ = SetPriority(OfThread, ThreadId(), Nice);
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int ThreadId();
}
