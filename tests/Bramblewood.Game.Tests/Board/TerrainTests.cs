/*
 * Checks which sprites TerrainLayout places for coasts, jetties and walls, and that TerrainView
 * draws a cell where it belongs. The layout tests build a small map of cells, call Stamps and look
 * at sprite names and positions, without drawing anything. The last test renders a real view and
 * reads the colour in the middle of the screen.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class TerrainTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void Every_shape_of_coast_has_its_sprites(bool snowy)
    {
        using var game = Playthrough.Launch();
        // The fixed seed gives the same ragged ground on each run, so a missing sprite can be
        // reproduced.
        var dice = new Rng(1);
        // About 65 percent of the 3600 cells become ground, which yields many different coast
        // shapes. The integer division gives strips 15 cells wide: x from 0 to 14 has type 1, and
        // x from 45 to 59 has type 4.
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

        // The full names are checked here because the comparison below keeps only their first
        // seven characters.
        Assert.All(stamps, stamp => Assert.True(Assets.Exists(stamp.Sprite, AssetKind.Sprite), stamp.Sprite));

        // ToDictionary throws on a repeated key, so this also proves that each jetty cell gets one
        // stamp.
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
    public void A_walled_island_keeps_its_wall_to_the_shore_and_goes_out_by_its_walks()
    {
        using var game = Playthrough.Launch();
        // A 6 by 6 island with a hole at (3, 3) and one extra cell sticking out at (-1, 3). The
        // clay cells (0, 1) and (1, 1) form a walk that reaches the edge at x = 0.
        var ground = (
            from x in Enumerable.Range(0, 6)
            from y in Enumerable.Range(0, 6)
            where (x, y) != (3, 3)
            select (X: x, Y: y)
        )
            .Append((-1, 3))
            .ToDictionary(cell => cell, cell => cell is (0 or 1, 1) ? Define.GrassType.CLAY : Define.GrassType.GRASS);

        var walls = new TerrainLayout(ground, new HashSet<(int X, int Y)>(), walled: true)
            .Stamps()
            .Where(stamp => stamp.Sprite.StartsWith("wall_"))
            .ToDictionary(stamp => (stamp.Cell.X, stamp.Cell.Y), stamp => stamp.Sprite);

        Assert.All(walls.Values, name => Assert.True(Assets.Exists(name, AssetKind.Sprite), name));
        // A wall stands on the border between two cells, half a unit from their centres, so this
        // distance covers the four sides of the inner hole.
        Assert.DoesNotContain(walls.Keys, at => Math.Abs(at.X - 3) + Math.Abs(at.Y - 3) <= 0.5f);
        Assert.Equal(["wall_gate_nw"], walls.Values.Where(name => name.Contains("gate")));
        // The gate lies between (-1, 1) and (0, 1), where the walk leaves the island. Halves are
        // exact in a float, so they can serve as lookup keys.
        Assert.Equal("wall_gate_nw", walls[(-0.5f, 1)]);
        Assert.StartsWith("wall_nw_tall_", walls[(-0.5f, 0)]);
        Assert.StartsWith("wall_ne_tall_", walls[(-1, 2.5f)]);
        Assert.StartsWith("wall_nw_low_", walls[(-0.5f, 4)]);
        // Characters 5 and 6 hold the side of a wall name; gates and piers have other letters
        // there and are passed over.
        Assert.All(walls.Values.Where(name => name[5..7] is "se" or "sw"), name => Assert.Contains("_low_", name));
        Assert.Equal("wall_pier_tall", walls[(-0.5f, -0.5f)]);
        Assert.Equal("wall_pier_low", walls[(5.5f, 5.5f)]);
        Assert.DoesNotContain(
            new TerrainLayout(ground, new HashSet<(int X, int Y)>()).Stamps(),
            s => s.Sprite.StartsWith("wall_")
        );
    }

    [Fact]
    public void An_island_lies_under_its_cell_and_thaws()
    {
        using var game = Playthrough.Launch(new() { ScreenSize = new(64, 64) });
        var camera = new Node("Camera").Add(new Camera { Size = 40, Depth = int.MaxValue });
        // The camera is centred on where cell (30, 10) should be drawn, so a cell placed elsewhere
        // would leave the wrong colour in the middle.
        camera.Node.Position = new(90.51f * (30 - 10), 50.69f * (39 - 30 - 10));
        var terrain = TerrainView.Create(
            new Node("World"),
            new Dictionary<(int X, int Y), Define.GrassType> { [(30, 10)] = Define.GrassType.GRASS }
        );

        terrain.SetSnow([(30, 10)], true);
        var frozen = MiddleOfScreen();
        terrain.SetSnow([(30, 10)], false);
        var thawed = MiddleOfScreen();

        // The blue limits, above 220 and below 130, do not overlap, so one unchanged colour cannot
        // pass both checks.
        Assert.True(frozen is { Red: > 190, Blue: > 220 }, $"{frozen} is not snow");
        Assert.True(thawed is { Green: > 150, Blue: < 130 }, $"{thawed} is not grass");
    }

    private static SkiaSharp.SKColor MiddleOfScreen()
    {
        using var shot = Renderer.Screenshot();
        // The colour is a value, so it stays usable after the screenshot is disposed.
        return shot.GetPixel(shot.Width / 2, shot.Height / 2);
    }
}
