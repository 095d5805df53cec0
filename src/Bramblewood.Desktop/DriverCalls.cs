using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bramblewood.Desktop;

/// <summary>
/// Times each of the draws that Skia hands the OpenGL driver, for bench. A software driver only sorts a draw into its tiles on
/// the calling thread and leaves the drawing to threads of its own, so a draw that takes long is one in which the caller waited
/// for those threads to finish what it had asked of them before, or had the driver compile code for a way of drawing it had not
/// met. Off unless switched on before the window is made, and then only for the draws; the frame's own pacing is not timed.
/// </summary>
public static unsafe class DriverCalls
{
    private static delegate* unmanaged<uint, int, int, void> drawArrays;
    private static delegate* unmanaged<uint, int, int, int, void> drawArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, void*, void> drawElements;
    private static delegate* unmanaged<uint, int, uint, void*, int, void> drawElementsInstanced;
    private static delegate* unmanaged<uint, uint, uint, int, uint, void*, void> drawRangeElements;

    private static int calls;
    private static long longestTicks;
    private static int longestAt;

    /// <summary>Whether the draws of a window made from now on are timed.</summary>
    public static bool AreTimed { get; set; }

    /// <summary>
    /// The longest draw since <see cref="Forget"/>, in milliseconds, and where it came among the draws since: the first is 1;
    /// zero where none was drawn.
    /// </summary>
    public static (double Ms, int At, int Calls) Longest =>
        (Stopwatch.GetElapsedTime(0, longestTicks).TotalMilliseconds, longestAt, calls);

    /// <summary>Starts counting afresh.</summary>
    public static void Forget() => (calls, longestTicks, longestAt) = (0, 0, 0);

    /// <summary>The function to hand Skia for the driver's <paramref name="function"/> of this name: a timed one for a draw.</summary>
    internal static nint Timed(string name, nint function)
    {
        if (!AreTimed || function == 0)
            return function;
        switch (name)
        {
            case "glDrawArrays":
                drawArrays = (delegate* unmanaged<uint, int, int, void>)function;
                return (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            case "glDrawArraysInstanced":
                drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)function;
                return (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
            case "glDrawElements":
                drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)function;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
            case "glDrawElementsInstanced":
                drawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)function;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced;
            case "glDrawRangeElements":
                drawRangeElements = (delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)function;
                return (nint)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&DrawRangeElements;
            default:
                return function;
        }
    }

    private static void Took(long start)
    {
        var ticks = Stopwatch.GetTimestamp() - start;
        calls++;
        if (ticks > longestTicks)
            (longestTicks, longestAt) = (ticks, calls);
    }

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        var start = Stopwatch.GetTimestamp();
        drawArrays(mode, first, count);
        Took(start);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        var start = Stopwatch.GetTimestamp();
        drawArraysInstanced(mode, first, count, instances);
        Took(start);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        var start = Stopwatch.GetTimestamp();
        drawElements(mode, count, type, indices);
        Took(start);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        var start = Stopwatch.GetTimestamp();
        drawElementsInstanced(mode, count, type, indices, instances);
        Took(start);
    }

    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint low, uint high, int count, uint type, void* indices)
    {
        var start = Stopwatch.GetTimestamp();
        drawRangeElements(mode, low, high, count, type, indices);
        Took(start);
    }
}
