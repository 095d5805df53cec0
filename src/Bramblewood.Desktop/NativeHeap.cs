using System.Runtime.InteropServices;

namespace Bramblewood.Desktop;

/// <summary>How the C library's allocator treats the large blocks of pixels that Skia and the GL driver ask for.</summary>
public static partial class NativeHeap
{
    // The allocator's own setting for the size from which a block is mapped apart from the heap.
    private const int MmapThresholdOption = -3;

    private const int LargeBlockBytes = 128 << 10;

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
