using Bramblewood.Desktop;
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>What the process's memory was made of when it stood highest: the parts that it can tell of itself.</summary>
/// <param name="Moment">The scene and frame in which the peak rose last.</param>
/// <param name="Rise">The part of that frame in which the peak rose most, and by how much, in MB.</param>
/// <param name="ManagedMb">The collector's heap: in use, and taken from the system.</param>
/// <param name="Generations">
/// What each of the collector's generations held after its last collection, and how much of that was free room between objects.
/// </param>
/// <param name="Native">
/// The C library's allocator: handed out and held from the system, the blocks mapped apart (the driver's textures among them) and
/// its heaps' smaller blocks.
/// </param>
/// <param name="FilesMb">Resident pages of code and mapped files; the rest of the resident set is the process's own memory.</param>
/// <param name="TilePages">How far each page that the ground's tiles lie on is filled; spare pages wait, empty, for the next page.</param>
/// <param name="Device">All that the graphics device holds, by size (<see cref="DeviceResources"/>).</param>
/// <param name="Largest">The texture cache's largest pictures, named, with how long each has gone unwanted.</param>
internal readonly record struct MemoryParts(
    string Moment,
    (string Part, long Mb) Rise,
    long ResidentMb,
    long PeakMb,
    long FilesMb,
    (long InUse, long Committed) ManagedMb,
    string Generations,
    NativeHeapUsage Native,
    IReadOnlyList<double> Pages,
    long PagesMb,
    IReadOnlyList<double> TilePages,
    int SparePages,
    CacheTally Textures,
    long SkiaMb,
    string Device,
    string Largest
)
{
    public override string ToString() =>
        $"{PeakMb} MB at {Moment}{(Rise.Mb > 0 ? $", {Rise.Mb} of it risen in its {Rise.Part}" : "")}: resident {ResidentMb} (files and code {FilesMb}); managed {ManagedMb.InUse} in use of "
        + $"{ManagedMb.Committed} (after the last collection {Generations}); C heap {Native.InUse >> 20} in use of {Native.Held >> 20} "
        + $"(blocks mapped apart {Native.Mapped >> 20}, the heaps' {Native.HeapsInUse >> 20} of {Native.Heaps >> 20}); {Pages.Count} pages ({PagesMb}, filled {Filled(Pages)}); tile pages filled {Filled(TilePages)}, {SparePages} spare; pictures "
        + $"on the device {Textures.DeviceBytes >> 20}, decoded {Textures.DecodedBytes >> 20}, made ahead "
        + $"{Textures.PreparedBytes >> 20} ({Textures.Textures} textures); the device's own cache {SkiaMb}; the device holds {Device}; "
        + $"the largest pictures {Largest}";

    private static string Filled(IReadOnlyList<double> pages) => string.Join(" ", pages.Select(filled => $"{filled:P0}"));
}

/// <summary>
/// Watches the process's peak resident memory from frame to frame, and takes its parts whenever the peak has risen, so that what
/// made the highest one is known. Reading the counts costs far less than a frame; it is done outside the frame's timing. It also
/// follows where the peak rose, scene by scene and part by part of each frame, the moments between the scenes as well: the peak is
/// set once, and a scene that stands under it only matters if it is the one that raised it.
/// </summary>
internal sealed class MemoryPeak
{
    // A rise smaller than this is not worth taking the parts again for.
    private const long RiseBytes = 1 << 20;

    /// <summary>The part of a scene before its first frame, as the panel that it opens.</summary>
    public const string SettingUp = "setting up";

    /// <summary>The whole of a scene that draws no frames, as a run without a window.</summary>
    public const string Within = "within it";

    // The part after its last frame, as the panels closed behind it.
    private const string Leaving = "leaving";

    private long peakBytes;

    // The part of the frame being measured in which the peak rose most, and the peak as the last part ended.
    private (string Part, long Bytes) rise;
    private long peakAsPartEnded;

    private readonly Dictionary<string, (long Bytes, MemoryParts Parts)> highestIn = [];

    // The frames of the scene looked at so far; a rise within a frame is told as the next one's.
    private int frame;

    // Where the peak stood as it was last forgotten, and each scene's rises since, in the order the scenes came.
    private long startBytes;
    private readonly List<SceneRises> rises = [];

    /// <summary>The scene being measured, named in the parts taken during it.</summary>
    public string Scene { get; private set; } = "";

    /// <summary>The parts at the highest peak seen since the last <see cref="Forget"/>; null before any.</summary>
    public MemoryParts? AtPeak { get; private set; }

    /// <summary>
    /// The parts where each scene's resident memory stood highest at a frame's end, in the order the scenes came: the peak is one
    /// of them, and the others tell how near each scene comes to it.
    /// </summary>
    public IEnumerable<MemoryParts> HighestInEachScene => highestIn.Values.Select(highest => highest.Parts);

    /// <summary>Starts afresh from the peak the process has now, as after it has been reset.</summary>
    public void Forget()
    {
        (peakBytes, AtPeak, rise, peakAsPartEnded, frame) = (0, null, default, ThreadClock.PeakResidentBytes, 0);
        startBytes = peakAsPartEnded;
        highestIn.Clear();
        rises.Clear();
    }

    /// <summary>
    /// Starts a scene: what raised the peak since the last part looked at is the last scene's leaving, and what raises it before
    /// the new scene's first frame is its setting up.
    /// </summary>
    public void Into(string scene)
    {
        Ended(Leaving);
        (Scene, frame) = (scene, 0);
        rises.Add(new(scene) { Peak = peakAsPartEnded });
    }

    /// <summary>
    /// Notes how far the peak rose in the part of a frame that has just ended, as its step or its handing over to the device, so
    /// that the parts taken at a peak tell where in the frame it came. It costs one call into the system and allocates nothing.
    /// </summary>
    public void Ended(string part)
    {
        var peak = ThreadClock.PeakResidentBytes;
        var risen = peak - peakAsPartEnded;
        peakAsPartEnded = peak;
        if (risen <= 0)
            return;
        if (risen > rise.Bytes)
            rise = (part, risen);
        if (rises.Count > 0)
            rises[^1].Rose(part, part is SettingUp or Within or Leaving ? 0 : frame + 1, risen, peak);
    }

    /// <summary>
    /// Takes the parts if the peak, or the scene's highest, has risen since the last look: after a frame of the scene, counted, or
    /// once the scene has ended.
    /// </summary>
    public void Look(bool afterFrame = true)
    {
        if (afterFrame)
            frame++;
        var risen = rise;
        rise = default;
        var status = Status();
        var resident = status.GetValueOrDefault("VmRSS");
        var isSceneHigher = !highestIn.TryGetValue(Scene, out var highest) || resident >= highest.Bytes + RiseBytes;
        if (status.GetValueOrDefault("VmHWM") is not (> 0 and var peak) || (peak < peakBytes + RiseBytes && !isSceneHigher))
            return;
        var parts = Parts(status, afterFrame ? $"{Scene}, frame {frame}" : $"{Scene}, at its end", peak, risen);
        if (isSceneHigher)
            highestIn[Scene] = (resident, parts);
        if (peak < peakBytes + RiseBytes)
            return;
        peakBytes = peak;
        AtPeak = parts;
    }

    /// <summary>
    /// "from 402 MB: the pan's first round to 441 (+39; frame 3, handing over +25; frame 1, step +6), the rest to 447 (+6; ...)":
    /// each scene that raised the peak by a megabyte or more, where the peak stood after it, and its largest steps.
    /// </summary>
    /// <param name="since">The scene to start from, where not from the last <see cref="Forget"/>.</param>
    public string Rises(string? since = null)
    {
        var from = since is null ? 0 : rises.FindIndex(scene => scene.Name == since);
        var start = from > 0 ? rises[from - 1].Peak : startBytes;
        var scenes = rises.Skip(Math.Max(from, 0)).Where(scene => scene.Bytes >= RiseBytes).Select(scene => scene.ToString());
        return $"from {Mb(start)} MB: {string.Join(", ", scenes)}";
    }

    private MemoryParts Parts(Dictionary<string, long> status, string moment, long peak, (string Part, long Bytes) risen)
    {
        var managed = GC.GetGCMemoryInfo();
        var native = NativeHeap.Usage();
        var skia = 0L;
        TextureCache.Shared.Device?.GetResourceCacheUsage(out _, out skia);
        return new(
            moment,
            (risen.Part, Mb(risen.Bytes)),
            Mb(status.GetValueOrDefault("VmRSS")),
            Mb(peak),
            Mb(status.GetValueOrDefault("RssFile") + status.GetValueOrDefault("RssShmem")),
            (Mb(GC.GetTotalMemory(forceFullCollection: false)), Mb(managed.TotalCommittedBytes)),
            Generations(managed),
            native,
            TextureCache.Shared.PagesFilled,
            Mb(TextureCache.Shared.PageBytes),
            TextureCache.Shared.AdoptedPagesFilled,
            TextureCache.Shared.SparePageCount,
            TextureCache.Shared.Tally(),
            Mb(skia),
            DeviceResources.Of(TextureCache.Shared.Device),
            LargestPictures()
        );
    }

    private static long Mb(long bytes) => bytes >> 20;

    // The collector's own order of its generations.
    private static readonly string[] GenerationNames = ["0", "1", "2", "large", "pinned"];

    /// <summary>"0 1.2, 1 3.4, 2 40.1 (6.0 free), large 8.0 (2.1 free), pinned 0.3" (MB).</summary>
    private static string Generations(GCMemoryInfo managed) =>
        string.Join(
            ", ",
            managed
                .GenerationInfo.ToArray()
                .Select(
                    (generation, index) =>
                        $"{GenerationNames[Math.Min(index, GenerationNames.Length - 1)]} {generation.SizeAfterBytes / 1048576.0:0.0}"
                        + (
                            generation.FragmentationAfterBytes >= RiseBytes
                                ? $" ({generation.FragmentationAfterBytes / 1048576.0:0.0} free)"
                                : ""
                        )
                )
        );

    /// <summary>How far one scene raised the peak, and its largest steps, each in one part of one frame.</summary>
    private sealed class SceneRises(string name)
    {
        // The steps told for each scene; the rest are in its sum.
        private const int StepsTold = 3;

        private readonly (string Part, int Frame, long Bytes)[] largest = new (string, int, long)[StepsTold];

        public string Name => name;

        public long Bytes { get; private set; }

        /// <summary>The peak as the scene's last rise ended, or where the last scene left it.</summary>
        public long Peak { get; set; }

        /// <summary>Adds a step, made where it allocates nothing: it is called within the frames measured.</summary>
        public void Rose(string part, int frame, long bytes, long peakNow)
        {
            (Bytes, Peak) = (Bytes + bytes, peakNow);
            var smallest = 0;
            for (var step = 1; step < StepsTold; step++)
            {
                if (largest[step].Bytes < largest[smallest].Bytes)
                    smallest = step;
            }
            if (bytes > largest[smallest].Bytes)
                largest[smallest] = (part, frame, bytes);
        }

        public override string ToString()
        {
            var steps = largest
                .Where(step => step.Bytes >= RiseBytes)
                .OrderByDescending(step => step.Bytes)
                .Select(step => (step.Frame == 0 ? step.Part : $"frame {step.Frame}, {step.Part}") + $" +{Mb(step.Bytes)}");
            return $"{name} to {Mb(Peak)} (+{Mb(Bytes)}{string.Concat(steps.Select(step => "; " + step))})";
        }
    }

    // The largest pictures are told one by one, to show what a panel closed a while ago still holds.
    private const int PicturesTold = 8;

    /// <summary>"ui_window 1740x1200 10.6 alone, ui_confetti 1920x1080 7.9 alone unwanted 264, ..." (MB; frames unwanted, where any).</summary>
    private static string LargestPictures()
    {
        var names = AssetPackage
            .Shipped(Host.ShippedPackageFolder)
            .Manifest.Assets.ToLookup(entry => entry.File, entry => entry.Name);
        return string.Join(
            ", ",
            TextureCache
                .Shared.Largest(PicturesTold)
                .Select(held =>
                    $"{names[Path.GetFileName(held.File)].FirstOrDefault("made at run time")} {held.Width}x{held.Height} "
                    + $"{held.Bytes / 1048576.0:0.0} {(held.IsOnPage ? "paged" : "alone")}"
                    + (held.FramesUnwanted > 1 ? $" unwanted {held.FramesUnwanted}" : "")
                )
        );
    }

    /// <summary>The memory lines of the process's status, in bytes; empty where the system has none.</summary>
    private static Dictionary<string, long> Status()
    {
        const string File = "/proc/self/status";
        Dictionary<string, long> lines = [];
        if (!OperatingSystem.IsLinux())
            return lines;
        foreach (var line in System.IO.File.ReadLines(File))
        {
            // "VmHWM:	  612345 kB"
            var colon = line.IndexOf(':');
            var value = line.AsSpan(colon + 1).Trim();
            if (colon > 0 && value.EndsWith(" kB") && long.TryParse(value[..^3], out var kilobytes))
                lines[line[..colon]] = kilobytes << 10;
        }
        return lines;
    }
}

/// <summary>
/// What the graphics device holds by its own records, all its textures, buffers and targets, the texture cache's and those of no
/// cache: a software driver keeps each of them in the C heap.
/// </summary>
internal sealed class DeviceResources() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
{
    // The largest sizes are told one by one; the rest is in the sum.
    private const int SizesTold = 8;

    private readonly Dictionary<string, long> bytes = [];
    private readonly Dictionary<string, long> purgeable = [];

    /// <summary>"188 MB in 19 (8 MB of it unused in its cache): 1 x 64, 5 x 16, 2 x 7.9 ..." (sizes in MB), or empty without a device.</summary>
    public static string Of(GRContext? device)
    {
        if (device is null)
            return "";
        using var dump = new DeviceResources();
        device.DumpMemoryStatistics(dump);
        var sizes = dump
            .bytes.Values.GroupBy(size => Math.Round(size / 1048576.0, 1))
            .OrderByDescending(size => size.Key)
            .Take(SizesTold)
            .Select(size => $"{size.Count()} x {size.Key}");
        return $"{dump.bytes.Values.Sum() >> 20} MB in {dump.bytes.Count} ({dump.purgeable.Values.Sum() >> 20} MB of it unused in its cache): "
            + string.Join(", ", sizes);
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        if (valueName == "size")
            bytes[dumpName] = (long)value;
        else if (valueName == "purgeable_size")
            purgeable[dumpName] = (long)value;
    }
}
