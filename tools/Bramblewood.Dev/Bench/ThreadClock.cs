using System.Runtime.InteropServices;

namespace Bramblewood.Dev;

/// <summary>
/// The processor time of the calling thread, and of the whole process. A frame's wall time moves with the machine's load; what
/// the drawing thread spends on it, handing draws to the driver, does much less, while the software rasteriser's own threads do
/// the rest, which the process's time counts with the decoders'.
/// </summary>
internal static class ThreadClock
{
    private const int OfThisProcess = 2;
    private const int OfThisThread = 3;
    private const double MillisecondsPerNanosecond = 1e-6;

    /// <summary>Milliseconds that the thread has spent on the processor; 0 where the system cannot tell.</summary>
    public static double Milliseconds => Read(OfThisThread);

    /// <summary>Milliseconds that every thread of the process has spent on the processor; 0 where the system cannot tell.</summary>
    public static double ProcessMilliseconds => Read(OfThisProcess);

    private static double Read(int clock)
    {
        if (!OperatingSystem.IsLinux() || ReadClock(clock, out var reading) != 0)
            return 0;
        return reading.Seconds * 1000.0 + reading.Nanoseconds * MillisecondsPerNanosecond;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Reading reading);

    [StructLayout(LayoutKind.Sequential)]
    private struct Reading
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
