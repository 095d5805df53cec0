using System.Diagnostics;

namespace Bramblewood.Engine.Tests;

/// <summary>Alone: it counts the collections of the whole process, which other tests' allocations would make too.</summary>
[CollectionDefinition(nameof(DecodedPixelsTests), DisableParallelization = true)]
public sealed class DecodedPixelsAlone;

[Collection(nameof(DecodedPixelsTests))]
public class DecodedPixelsTests : StageTest
{
    [Fact]
    public void Pictures_decoded_into_the_cache_have_the_collector_collect_nothing_until_they_are_let_go_of_undisposed()
    {
        // A megabyte each, 96 in all: some times the managed heap that the collector weighs them against.
        const int Side = 512;
        var cache = new TextureCache(long.MaxValue);
        var textures = Enumerable.Range(0, 96).Select(_ => FileOf(Color.Red, Side, cache)).ToList();
        var sinceCollected = Stopwatch.StartNew();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var collecting = sinceCollected.Elapsed;

        var before = GC.CollectionCount(GC.MaxGeneration);
        foreach (var texture in textures)
            _ = texture.Image;
        Assert.All(textures, texture => Assert.True(texture.IsReady));
        Assert.Equal(before, GC.CollectionCount(GC.MaxGeneration));

        // Without a device, a frame on another thread may still be drawing what the cache lets go of: those pixels are the
        // collector's to free, and it comes for them.
        for (var frame = 0; frame < 4; frame++)
            cache.EndFrame();
        // The collector heeds what it is told only once its last full collection lies five times as far back as that took.
        while (sinceCollected.Elapsed < 6 * collecting)
            Thread.Sleep(1);
        cache.Release();
        Assert.All(textures, texture => Assert.False(texture.IsReady));
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }
}
