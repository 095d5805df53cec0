using System.Collections.Concurrent;

namespace Bramblewood.Engine;

/// <summary>
/// Keeps decoded files under a bound, letting go of those drawn longest ago. Its worker threads decode what is asked for ahead of
/// need, the latest wishes first. Runs share the <see cref="Shared"/> one, as they share the package.
/// </summary>
public sealed class TextureCache(long boundBytes)
{
    // What was drawn in the last few frames stays, or a view larger than the bound would decode the same files again every frame.
    private const int FramesKept = 3;

    // Trimming frees a little more than it must, so that it need not run in the next frame as well.
    private const double TrimmedShare = 0.85;

    private static readonly ConcurrentStack<Texture> wished = new();
    private static readonly SemaphoreSlim wishes = new(0);

    private readonly Lock gate = new();
    private readonly HashSet<Texture> decoded = [];
    private long epoch;
    private long bytes;

    static TextureCache()
    {
        for (var worker = 0; worker < Math.Clamp(Environment.ProcessorCount / 2, 1, 4); worker++)
            new Thread(DecodeWishes)
            {
                IsBackground = true,
                Name = "Texture decoder",
                Priority = ThreadPriority.BelowNormal,
            }.Start();
    }

    /// <summary>The package's textures: room for what a wide view of a crowded island shows, and the panel over it.</summary>
    public static TextureCache Shared { get; } = new(192L << 20);

    /// <summary>The most that decoded files may take, in bytes, beyond those drawn in the last frames.</summary>
    public long BoundBytes { get; set; } = boundBytes;

    /// <summary>What the decoded files take now, in bytes.</summary>
    public long Bytes => Interlocked.Read(ref bytes);

    /// <summary>Counts frames, for telling which textures were drawn lately.</summary>
    internal long Epoch => Interlocked.Read(ref epoch);

    /// <summary>Ends a drawn frame: what goes over the bound and was not drawn lately is let go of.</summary>
    public void EndFrame()
    {
        var now = Interlocked.Increment(ref epoch);
        if (Bytes > BoundBytes)
            Trim((long)(BoundBytes * TrimmedShare), now - FramesKept);
    }

    /// <summary>Lets go of every decoded file that was not drawn in the last frames, as when memory runs short.</summary>
    public void Release() => Trim(0, Epoch - FramesKept);

    internal static void Wish(Texture texture)
    {
        wished.Push(texture);
        wishes.Release();
    }

    internal void Admit(Texture texture)
    {
        lock (gate)
        {
            if (decoded.Add(texture))
                bytes += texture.Bytes;
        }
    }

    private void Trim(long target, long drawnSince)
    {
        lock (gate)
        {
            foreach (var texture in decoded.OrderBy(texture => texture.LastUse).ToList())
            {
                if (bytes <= target || texture.LastUse >= drawnSince)
                    break;
                if (texture.Evict(drawnSince) && decoded.Remove(texture))
                    bytes -= texture.Bytes;
            }
        }
    }

    private static void DecodeWishes()
    {
        while (true)
        {
            wishes.Wait();
            if (wished.TryPop(out var texture))
                texture.DecodeAhead();
        }
    }
}
