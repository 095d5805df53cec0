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
    private const int UsageOfThisThread = 1;
    private const int UsageOfThisProcess = 0;
    private const long BytesPerKilobyte = 1024;

    /// <summary>Milliseconds that the thread has spent on the processor; 0 where the system cannot tell.</summary>
    public static double Milliseconds => Read(OfThisThread);

    /// <summary>Milliseconds that every thread of the process has spent on the processor; 0 where the system cannot tell.</summary>
    public static double ProcessMilliseconds => Read(OfThisProcess);

    /// <summary>
    /// How many times the thread has had the system give it a page of memory that it touched for the first time, as a block just
    /// allocated and cleared or filled: a driver making a texture, say. 0 where the system cannot tell.
    /// </summary>
    public static long PagesFaultedIn =>
        OperatingSystem.IsLinux() && ReadUsage(UsageOfThisThread, out var usage) == 0 ? usage.MinorFaults : 0;

    /// <summary>
    /// The most memory that the process has held resident since it began or its peak was last reset, in bytes: the system's own
    /// count, read at the cost of one call into it. 0 where the system cannot tell.
    /// </summary>
    public static long PeakResidentBytes =>
        OperatingSystem.IsLinux() && ReadUsage(UsageOfThisProcess, out var usage) == 0 ? usage.MaxResident * BytesPerKilobyte : 0;

    private static double Read(int clock)
    {
        if (!OperatingSystem.IsLinux() || ReadClock(clock, out var reading) != 0)
            return 0;
        return reading.Seconds * 1000.0 + reading.Nanoseconds * MillisecondsPerNanosecond;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Reading reading);

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int ReadUsage(int who, out Usage usage);

    /// <summary>The system's account of a thread's use of it, as far as the count of pages faulted in, and room for the rest.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        public long MaxResident;
        public long SharedText;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Reading
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
