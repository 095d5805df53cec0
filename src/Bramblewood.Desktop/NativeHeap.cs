using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bramblewood.Desktop;

/// <summary>How the C library's allocator gives back to the system what Skia and the GL driver free.</summary>
public static partial class NativeHeap
{
    // The allocator's own setting for the size from which a block is mapped apart from the heap.
    private const int MmapThresholdOption = -3;

    private const int LargeBlockBytes = 128 << 10;

    private static readonly TimeSpan TimeBetweenReturns = TimeSpan.FromSeconds(1);
    private static long lastReturned;

    /// <summary>
    /// Gives every block of pixels its own mapping, which goes back to the system when it is freed. By default the allocator raises
    /// that bound to the largest block freed so far, and a texture that is let go of then leaves a hole in the heap that never shrinks.
    /// Call it before the window opens.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux())
            _ = SetOption(MmapThresholdOption, LargeBlockBytes);
    }

    /// <summary>
    /// Gives the system back the pages that the allocator holds free, at most once a second. A frame that opens a panel or clears fog
    /// leaves many small blocks freed among others that stay (the driver's records of its draws, Skia's of its ops), and the
    /// allocator keeps the pages that they lay in for ever: only the top of its heap goes back by itself.
    /// </summary>
    public static void ReturnFreePagesNowAndThen()
    {
        var now = Stopwatch.GetTimestamp();
        if (!OperatingSystem.IsLinux() || Stopwatch.GetElapsedTime(lastReturned, now) < TimeBetweenReturns)
            return;
        lastReturned = now;
        _ = Trim(0);
    }

    /// <summary>
    /// What the C library's allocator has handed out and not had back, and what it holds from the system for that, in bytes: the
    /// blocks mapped apart (among them every texture of a software GL driver) and its heaps. Zero where the system has no such count.
    /// </summary>
    public static NativeHeapUsage Usage()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        var counts = Counts();
        return new((long)counts.MappedBytes, (long)counts.InUseBytes, (long)counts.HeapBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial AllocatorCounts Counts();

    /// <summary>The allocator's own record of itself, field for field as it lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct AllocatorCounts
    {
        public readonly nuint HeapBytes;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedBlocks;
        public readonly nuint MappedBytes;
        public readonly nuint Unused;
        public readonly nuint FreeFastBytes;
        public readonly nuint InUseBytes;
        public readonly nuint FreeBytes;
        public readonly nuint TopBytes;
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}

/// <summary>The C library's allocator's own count of itself, in bytes.</summary>
/// <param name="Mapped">Blocks large enough to be mapped apart from the heaps, which go back to the system as they are freed.</param>
/// <param name="HeapsInUse">What the heaps have handed out in smaller blocks.</param>
/// <param name="Heaps">
/// All that the heaps span, free blocks among what they hand out included: a free block stays resident until the heap is trimmed.
/// </param>
public readonly record struct NativeHeapUsage(long Mapped, long HeapsInUse, long Heaps)
{
    public long InUse => Mapped + HeapsInUse;

    public long Held => Mapped + Heaps;
}
