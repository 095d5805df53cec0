using System.Runtime.InteropServices;

namespace Bramblewood.Desktop;

/// <summary>
/// Time since the machine started, its sleep included. Unlike the wall clock it never jumps: a player who sets the clock on during
/// play has not been away.
/// </summary>
internal static partial class BootClock
{
    private const int SinceBoot = 7;
    private const long NanosecondsPerSecond = 1_000_000_000;

    public static double Seconds => OperatingSystem.IsLinux() ? LinuxSeconds() : Environment.TickCount64 / 1000.0;

    private static double LinuxSeconds()
    {
        if (ReadClock(SinceBoot, out var reading) != 0)
            throw new InvalidOperationException($"The clock since boot cannot be read ({Marshal.GetLastPInvokeError()}).");
        return reading.Seconds + (double)reading.Nanoseconds / NanosecondsPerSecond;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime", SetLastError = true)]
    private static partial int ReadClock(int clock, out Reading reading);

    [StructLayout(LayoutKind.Sequential)]
    private struct Reading
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
