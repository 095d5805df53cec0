using Bramblewood.Content.Art;

namespace Bramblewood.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;
    private readonly AssetCache cache;

    public ContentBuildTests() => cache = new(Path.Combine(folder, "cache"));

    private string Package => Path.Combine(folder, "package");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("en.txt", "a = 1\n\na = 2", 3)]
    [InlineData("en.txt", "a = 1\nno sign", 2)]
    [InlineData("Shop.json", "[\n{\"id\": 1,\n\"id\": 2}]", 3)]
    [InlineData("Shop.json", "[]\n[]", 2)]
    [InlineData("Panel.xml", "<Window>\n<Row>\n</Window>", 3)]
    public void A_slip_in_a_file_is_reported_at_its_line(string file, string text, int line)
    {
        Action read = Path.GetExtension(file) switch
        {
            ".txt" => () => new Languages().AddFile(file, text.Split('\n')),
            ".json" => () => Syntax.CompactJson(file, text),
            _ => () => Syntax.WellFormedXml(file, text),
        };

        Assert.StartsWith($"{file}({line}): error", Assert.Throws<ContentException>(read).Message);
    }

    [Fact]
    public void A_recipe_that_throws_is_blamed_rather_than_the_kit()
    {
        var recipe = Recipes.Piece("broken", () => Brush.Solid("0,0 nonsense", Palette.Red));

        var failure = Assert.ThrowsAny<Exception>(() => new SpriteBaker(cache).Bake(recipe));

        Assert.Contains(nameof(ContentBuildTests) + ".cs(", Assert.Single(ContentException.Explain(failure)));
    }

    [Fact]
    public void A_trimmed_piece_keeps_its_pivot_at_the_origin_below_the_cell()
    {
        var recipe = Recipes.Piece("block", () => Canvas.Fill(Geometry.Box(0, -100, 100, 100, 0), Palette.Ink));

        var sprite = new SpriteBaker(cache).Bake(recipe);

        var (width, height) = (sprite.Width / sprite.PixelsPerUnit ?? 0, sprite.Height / sprite.PixelsPerUnit ?? 0);
        Assert.NotNull(sprite.Pivot);
        Assert.Equal(62, width, tolerance: 3);
        Assert.Equal(0, sprite.Pivot[0] * width, tolerance: 1.5);
        Assert.Equal(-45, sprite.Pivot[1] * height, tolerance: 1.5);
    }

    [Fact]
    public void Slow_work_is_redone_only_when_its_inputs_change_or_its_file_is_lost()
    {
        var runs = 0;
        Asset Make(string inputs) => cache.Remember(inputs, () => [Data("made", (byte)++runs)]).Single();

        Assert.Equal(Make("one"), Make("one"));
        File.Delete(cache.PathOf(Make("two")));
        Make("two");

        Assert.Equal(3, runs);
    }

    [Fact]
    public void The_package_drops_what_is_gone_and_is_left_alone_when_nothing_changed()
    {
        var (kept, manifest) = (Data("kept", 1), Path.Combine(Package, "manifest.json"));
        PackageBuilder.Write(Package, [kept, Data("gone", 2)], cache);
        PackageBuilder.Write(Package, [kept], cache);
        File.SetLastWriteTimeUtc(manifest, DateTime.UnixEpoch);

        PackageBuilder.Write(Package, [kept], cache);

        Assert.Equal([kept.File, "manifest.json"], Directory.GetFiles(Package).Select(Path.GetFileName).Order());
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(manifest));
    }

    [Fact]
    public void A_name_is_unique_within_its_kind()
    {
        PackageBuilder.Write(Package, [Data("twin", 1), Data("twin", 1) with { Kind = AssetKind.Markup }], cache);

        Assert.Throws<AggregateException>(() => PackageBuilder.Write(Package, [Data("twin", 1), Data("twin", 2)], cache));
    }

    private Asset Data(string name, byte content) => cache.Store(name, AssetKind.Data, ".json", [content]);
}
