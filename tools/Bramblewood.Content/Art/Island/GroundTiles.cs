using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>
/// The land, as tiles that lie on the corners where four cells meet. A tile's number says which of them are land: 1 the one
/// behind, 2 the right one, 4 the one in front and 8 the left one. Any coast can be laid from these.
/// </summary>
public sealed class GroundTiles : IArtFamily
{
    public static readonly Paint Snow = new(0xFFFFFF, 0xF3F5FF, 0xC3CBF2, 0x8288C8);

    private const int AllLand = 15,
        CliffVariants = 3,
        LobesPerTile = 5;
    private const double Half = CellSize / 2;

    /// <summary>Tiles overlap a little, so that no seam shows at any zoom.</summary>
    private const double Bleed = 4;

    private static readonly Paint Moss = new(0x9BD65A, 0x7FC452, 0x5BA645, 0x3F8636),
        Dune = new(0xFFF3CC, 0xF6DFA2, 0xE3C280, 0xB98A52);
    private static readonly Point[] Sides = [(-1, 0), (0, -1), (1, 0), (0, 1)];
    private static readonly (string Name, Paint Paint)[] Lawns = [("grass", Grass), ("snow", Snow)],
        Patches = [("sand", Dune), ("moss", Moss)];

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Enumerable.Range(1, AllLand - 1).SelectMany(Edges),
            .. Enumerable.Range(1, AllLand).SelectMany(Surfaces),
            .. Times(2).Select(parity => Recipes.Picture($"main_tile_grass_{parity + 1}", 128, 128, () => CellMarker(parity))),
        ];

    /// <summary>A terrain sprite with its pivot on the origin.</summary>
    public static SpriteRecipe Tile(string name, Action draw) =>
        Recipes.Cutout(name, draw) with
        {
            Frame = Frame.Centred(440, 340),
        };

    private static IEnumerable<SpriteRecipe> Edges(int land)
    {
        foreach (var (name, turf) in Lawns)
        {
            foreach (var variant in Times(CliffVariants))
                yield return Tile($"cliff_{name}_{land}_{variant}", () => DrawCliff(land, variant, turf));
            yield return Tile(
                $"fringe_{name}_{land}",
                () => Shores(land, Half).ForEach(shore => shore.Line.DrawFringe(LobesPerTile, turf))
            );
        }
    }

    private static IEnumerable<SpriteRecipe> Surfaces(int land) =>
        Times(2)
            .SelectMany(parity =>
                Lawns
                    .Select(lawn =>
                        Tile(
                            $"turf_{lawn.Name}_{land}_{parity}",
                            () => DrawTurf(land, parity, lawn.Paint, _ => Shoreline.Overhang, lawn.Paint.Lit)
                        )
                    )
                    .Concat(
                        Patches.Select(patch =>
                            Tile(
                                $"turf_{patch.Name}_{land}_{parity}",
                                () => DrawTurf(land, parity, patch.Paint, Ragged, patch.Paint.Mid.Mix(Grass.Shade, .3))
                            )
                        )
                    )
            );

    /// <summary>The wandering edge of a patch. It starts and ends alike on every tile.</summary>
    private static double Ragged(double t) => -7 + 4 * Sin(t * Tau * 2) + 3 * Sin(t * Tau);

    private static void DrawCliff(int land, int variant, Paint turf)
    {
        Drawing.Current.Dice = new Random(land * CliffVariants + variant);
        foreach (var (shore, cells) in Shores(land, Half))
        {
            var straight = cells.Length == 2;
            shore.DrawCliff(
                !straight ? [0, .5, 1]
                : variant == 0 ? [0, .3, .68, 1]
                : [0, .5 + Jitter(.14), 1]
            );
            if (variant == 1 && shore.At(.4).X > shore.At(.6).X + 15)
                shore.DrawBoulder(.5);
            shore.DrawFringeOutline(LobesPerTile, turf);
        }
    }

    private static void DrawTurf(int land, int parity, Paint turf, Func<double, double> reach, Colour rim)
    {
        const double Reach = Half + Bleed;
        Point Corner(int cell) => OnScreen((Sides[cell] + Sides[(cell + 1) % 4]) * Reach);
        var shores = Shores(land, Reach)
            .Select(shore => (Edge: Trace(t => shore.Line.At(t, reach(t)), 28).ToList(), shore.Cells))
            .ToList();
        var area =
            land == AllLand
                ? Polygon(Times(4).Select(Corner))
                : string.Concat(shores.Select(shore => Polygon([.. shore.Cells.Select(Corner), .. shore.Edge])));
        Fill(area, turf.Mid);
        Clip(
            area,
            () =>
            {
                foreach (var cell in new[] { parity, parity + 2 })
                    Fill(CellShape((Sides[cell] + Sides[(cell + 1) % 4]) * Half), turf.Tone(-.3));
            }
        );
        foreach (var (edge, _) in shores)
            Stroke(Line(edge), rim, 5);
    }

    /// <summary>Each run of neighbouring land cells, clockwise, with the shore that closes it.</summary>
    private static List<(Shoreline Line, int[] Cells)> Shores(int land, double half)
    {
        bool IsLand(int cell) => (land >> (cell % 4) & 1) == 1;
        return
        [
            .. from first in Times(4)
            where IsLand(first) && !IsLand(first + 3)
            let cells = Enumerable.Range(first, 4).TakeWhile(IsLand).Select(cell => cell % 4).ToArray()
            let start = Sides[(cells[^1] + 1) % 4] * half
            let end = Sides[first] * half
            select (new Shoreline(t => start * ((1 - t) * (1 - t)) + end * (t * t)), cells),
        ];
    }

    private static Point OnScreen(Point ground) => Iso(ground.X, ground.Y);

    private static string CellShape(Point centre) =>
        Rounded(14, [.. Times(4).Select(i => OnScreen(centre + (Sides[i] + Sides[(i + 1) % 4]) * Half))]);

    /// <summary>The square that a cell shows, turned with the board, while it is out of reach or lit up.</summary>
    private static string CellMarker(int parity) =>
        Enamel.Fill(Box(-62, -62, 124, 124, 14), Grass.Tone(parity * -.3), .85)
        + Enamel.Stroke(Box(-59, -59, 118, 118, 12), Grass.Lit, 3, .6);
}
