/*
 * Runs the whole content build and returns the assets for the manifest. GatherAll starts one task
 * for each kind of content; each stage reads or generates its items and puts their bytes in the
 * shared cache. Drawn sprites and sounds, the slow stages, are remembered as whole sets by a
 * fingerprint of their sources and spread over the processors by InParallel.
 */
using System.Text;
using Bramblewood.Content.Art;

namespace Bramblewood.Content;

/// <summary>Turns each kind of content into assets in the cache.</summary>
public sealed class Gatherer(AssetCache cache)
{
    private const int ProgressStep = 100;

    public Asset[] GatherAll()
    {
        Func<IEnumerable<Asset>>[] stages = [DrawnSprites, SynthesisedSounds, Tables, Texts, Markup, Data, Fonts, HandMade];
        // The stages are lazy sequences, so ToArray has to run inside the task for the work to
        // happen there.
        var running = stages.Select(stage => Task.Run(() => stage().ToArray())).ToArray();
        // Waits for all the stages even if one fails, then throws their failures together, so one
        // build can report several faults.
        Task.WaitAll(running);
        // Results follow the order of the stages, not the order in which they finish.
        return [.. running.SelectMany(stage => stage.Result)];
    }

    private IEnumerable<Asset> Tables() =>
        TableSet
            .Gather()
            .Json()
            .Select(table => cache.Store(table.Name + ".json", AssetKind.Table, ".bytes", TableCipher.Encipher(table.Text)));

    private IEnumerable<Asset> Texts() =>
        Languages.All.Names.Select(language => cache.Store(language, AssetKind.Language, ".txt", Languages.All.ToFile(language)));

    /// <summary>
    /// GetFullPath removes the ".." from the paths under src, so that an error names a plain path.
    /// </summary>
    private IEnumerable<Asset> Markup() =>
        from file in ContentFolder.Files("../src", "*.xml").Concat(ContentFolder.Files("", "*.xml")).Select(Path.GetFullPath)
        select Text(new(NameOf(file), Syntax.WellFormedXml(file, File.ReadAllText(file)), AssetKind.Markup));

    /// <summary>
    /// JSON files below tables are left out. Except compares path strings, which works because both
    /// calls build them from the same root.
    /// </summary>
    private IEnumerable<Asset> Data() =>
        ContentFolder
            .Files("", "*.json")
            .Except(ContentFolder.Files("tables", "*.json"))
            .Select(file => new DataAsset(NameOf(file), Syntax.CompactJson(file, File.ReadAllText(file))))
            .Concat(Sources.Of<IDataSource>().SelectMany(source => source.Data()))
            .Select(Text);

    private Asset Text(DataAsset data) =>
        cache.Store(data.Name, data.Kind, data.Kind == AssetKind.Markup ? ".xml" : ".json", Encoding.UTF8.GetBytes(data.Text));

    private IEnumerable<Asset> Fonts() =>
        Typefaces
            .All.Where(font => Typefaces.Shipped.Contains(font.Key))
            .Select(font => cache.Store(font.Key, AssetKind.Font, ".ttf", font.Value));

    /// <summary>
    /// Names drop both folder and extension, so birds/owl.svg and owl.png would both be called
    /// "owl".
    /// </summary>
    private IEnumerable<Asset> HandMade()
    {
        var baker = new SpriteBaker(cache);
        foreach (var file in ContentFolder.Files("", "*.svg"))
            yield return baker.BakeSvg(NameOf(file), Syntax.WellFormedXml(file, File.ReadAllText(file)));
        foreach (var file in ContentFolder.Files("", "*.png"))
            yield return baker.ImportPng(file);
        foreach (var file in ContentFolder.Files("", "*.wav"))
            yield return cache.Store(NameOf(file), AssetKind.Sound, ".wav", File.ReadAllBytes(file));
    }

    /// <summary>
    /// A hit skips the drawing of every sprite. After a miss SpriteBaker still finds each unchanged
    /// drawing in the cache by its own key.
    /// </summary>
    private Asset[] DrawnSprites() =>
        cache.Remember(
            $"art {BuildInfo.ArtSources} {Lettering.Fingerprint()}",
            () =>
                InParallel("sprites", [.. ArtCatalogue.Matching(".*").Select(entry => entry.Sprite)], new SpriteBaker(cache).Bake)
        );

    /// <summary>
    /// Sounds have no cache entries of their own, so a miss renders all of them.
    /// </summary>
    private Asset[] SynthesisedSounds() =>
        cache.Remember(
            $"audio {BuildInfo.AudioSources}",
            () =>
                InParallel(
                    "sounds",
                    [.. Sources.Of<ISoundFamily>().SelectMany(family => family.Sounds())],
                    sound => cache.Store(sound.Name, AssetKind.Sound, ".wav", WaveFile.Encode(sound.Render()))
                )
        );

    /// <summary>
    /// Calls make from several threads at once, so it must not depend on unguarded shared state.
    /// Each call fills its own slot, which keeps the assets in recipe order without a lock.
    /// </summary>
    private static Asset[] InParallel<T>(string what, T[] recipes, Func<T, Asset> make)
    {
        var assets = new Asset[recipes.Length];
        var finished = 0;
        Parallel.For(
            0,
            recipes.Length,
            new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i =>
            {
                assets[i] = make(recipes[i]);
                // Increment gives each worker a different count, so each progress line is printed
                // once: for 250 recipes at 100, 200 and 250.
                var count = Interlocked.Increment(ref finished);
                if (count % ProgressStep == 0 || count == recipes.Length)
                    Console.WriteLine($"Content: {count} of {recipes.Length} {what}");
            }
        );
        return assets;
    }

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);
}
