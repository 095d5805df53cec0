namespace Bramblewood.Engine.Tests;

public sealed class AssetFileTests
{
    [Fact]
    public async Task A_file_loaded_as_two_types_on_many_threads_at_once_gives_every_thread_the_same_asset_of_each()
    {
        for (var round = 0; round < 20; round++)
        {
            var file = new AssetFile(new AssetEntry("sample", AssetKind.Data, "sample.bin", "", 0), "sample.bin");
            var loaded = await Task.WhenAll(
                Enumerable
                    .Range(0, 8)
                    .Select(thread => Task.Run(() => thread % 2 == 0 ? (object)file.As<Words>() : file.As<Numbers>()))
            );

            Assert.All(loaded.Where((_, thread) => thread % 2 == 0), asset => Assert.Same(file.As<Words>(), asset));
            Assert.All(loaded.Where((_, thread) => thread % 2 == 1), asset => Assert.Same(file.As<Numbers>(), asset));
        }
    }

    private sealed class Words : IAsset<Words>
    {
        public static AssetKind Kind => AssetKind.Data;

        // Long enough that every thread is loading before the first has its asset.
        public static Words Load(AssetFile file)
        {
            Thread.Sleep(5);
            return new();
        }
    }

    private sealed class Numbers : IAsset<Numbers>
    {
        public static AssetKind Kind => AssetKind.Data;

        public static Numbers Load(AssetFile file)
        {
            Thread.Sleep(5);
            return new();
        }
    }
}
