using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class TerrainTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void Every_shape_of_coast_has_its_sprites(bool snowy)
    {
        using var game = Playthrough.Launch();
        var dice = new Rng(1);
        var ground = (
            from x in Enumerable.Range(0, 60)
            from y in Enumerable.Range(0, 60)
            where dice.NextFloat() < 0.65f
            select (X: x, Y: y)
        ).ToDictionary(cell => cell, cell => (Define.GrassType)(1 + cell.X / 15));

        var stamps = new TerrainLayout(ground, snowy ? ground.Keys.ToHashSet() : []).Stamps();

        Assert.All(
            stamps.Select(stamp => stamp.Sprite).Distinct(),
            name => Assert.True(Assets.Exists(name, AssetKind.Sprite), name)
        );
    }

    [Fact]
    public void A_jetty_runs_out_from_the_shore_over_the_sea()
    {
        using var game = Playthrough.Launch();
        var ground = new Dictionary<(int X, int Y), Define.GrassType>
        {
            [(0, 0)] = Define.GrassType.GRASS,
            [(1, 0)] = Define.GrassType.CLAY,
        };

        var stamps = new TerrainLayout(
            ground,
            new HashSet<(int X, int Y)>(),
            new HashSet<(int X, int Y)> { (2, 0), (3, 0), (0, 1) }
        )
            .Stamps()
            .Where(stamp => stamp.Sprite.StartsWith("jetty_"))
            .ToList();

        Assert.All(stamps, stamp => Assert.True(Assets.Exists(stamp.Sprite, AssetKind.Sprite), stamp.Sprite));

        Assert.Equal(
            new Dictionary<(int, int), string>
            {
                [(2, 0)] = "jetty_x",
                [(3, 0)] = "jetty_x",
                [(0, 1)] = "jetty_y",
            },
            stamps.ToDictionary(stamp => ((int)stamp.Cell.X, (int)stamp.Cell.Y), stamp => stamp.Sprite[..7])
        );
    }

    [Fact]
    public void An_island_lies_under_its_cell_and_thaws()
    {
        using var game = Playthrough.Launch(new() { ScreenSize = new(64, 64) });
        var camera = new Node("Camera").Add(new Camera { Size = 40, Depth = int.MaxValue });
        camera.Node.Position = new(90.51f * (30 - 10), 50.69f * (39 - 30 - 10));
        var terrain = TerrainView.Create(
            new Node("World"),
            new Dictionary<(int X, int Y), Define.GrassType> { [(30, 10)] = Define.GrassType.GRASS }
        );

        terrain.SetSnow([(30, 10)], true);
        var frozen = MiddleOfScreen();
        terrain.SetSnow([(30, 10)], false);
        var thawed = MiddleOfScreen();

        Assert.True(frozen is { Red: > 190, Blue: > 220 }, $"{frozen} is not snow");
        Assert.True(thawed is { Green: > 150, Blue: < 130 }, $"{thawed} is not grass");
    }

    private static SkiaSharp.SKColor MiddleOfScreen()
    {
        using var shot = Renderer.Screenshot();
        return shot.GetPixel(shot.Width / 2, shot.Height / 2);
    }
}
