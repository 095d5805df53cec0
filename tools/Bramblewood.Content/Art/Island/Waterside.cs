/*
 * Draws the sea's haze and ripples and the bands of lagoon, foam and sand round a coastal cell.
 * For each band, Blob computes a closed ring of 72 screen points and hands it to that band's
 * drawing method. The reaches shrink from 134 to 62, so lagoon, foam, wet sand and dry sand nest
 * when laid in that order. Lagoon, Foam and DrySand rely on the ring's order or spacing, so a
 * change to Blob's steps touches them too.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.GroundTiles;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The sea and the beach. Each band is a blob round one coastal cell; the blobs of a band melt into one outline.</summary>
public sealed class Waterside : IArtFamily
{
    /// <summary>
    /// Ripple's offsets and Blob's size shift are both balanced round variants 0, 1 and 2; a fourth
    /// would need new formulas.
    /// </summary>
    private const int Variants = 3;

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Soft("sea_shallows", Sea.Tone(.35), .8),
            Soft("sea_deep", Sea.Shade, .3),
            .. Times(Variants).SelectMany(Bands),
            .. Times(Variants).Select(i => Tile($"sea_ripple_{i}", () => Ripple(i))),
        ];

    public static void Ripple(int variant)
    {
        const string Wave = "M-30,0Q-18,8 -8,-1Q4,9 15,-1Q22,5 30,2";
        Resize(1.3 - variant * .15, () => Stroke(Wave, Sea.Tone(1.5), 4));
        // The second, smaller wave sits at x = 34 for variant 1 and -34 for variant 2.
        if (variant > 0)
            Place((34 * (3 - 2 * variant), 22), () => Stroke(Wave, Sea.Tone(1.3), 5), .7);
    }

    /// <summary>
    /// The oval's radii are half the frame's sides, so it just touches the edges; change them
    /// together.
    /// </summary>
    private static SpriteRecipe Soft(string name, Colour colour, double strength) =>
        Recipes.Cutout(name, () => Fill(Oval(default, 480, 270), Haze(colour, strength))) with
        {
            Frame = Frame.Centred(960, 540),
            PixelsPerUnit = .5,
        };

    private static IEnumerable<SpriteRecipe> Bands(int variant)
    {
        // The frame spans y from -150 to 270; its middle, 60, lies close to the blob's centre,
        // which is CliffHeight (62) below the origin.
        SpriteRecipe Band(string name, double reach, Action<Point[]> draw) =>
            Recipes.Cutout($"{name}_{variant}", () => draw(Blob(reach, variant))) with
            {
                Frame = new(-360, -150, 720, 420),
                PixelsPerUnit = 1.5,
            };

        yield return Band("shore_lagoon", 134, Lagoon);
        yield return Band("shore_foam", 86, Foam);
        yield return Band("shore_wet", 76, blob => Fill(Polygon(blob), Sand.Tone(-.8)));
        yield return Band("shore_sand", 62, DrySand);
    }

    /// <summary>A cell grown by a distance, with round corners and a slight swell, at the level of the sea.</summary>
    private static Point[] Blob(double reach, int variant) =>
        [
            .. Times(72)
                .Select(i =>
                {
                    // An exponent of 2 would give a circle, and larger ones approach a square. At
                    // 2.7 the corners lie about 1.09 times as far out as the middles of the sides.
                    const double Squareness = 2.7;
                    var (sin, cos) = SinCos(i * Tau / 72);
                    var radius =
                        (CellSize / 2 + reach) / Pow(Pow(Abs(cos), Squareness) + Pow(Abs(sin), Squareness), 1 / Squareness);
                    // The sine makes three whole waves in 72 steps, so the ring closes without a
                    // jump. The last term changes the radius by -3, 0 or 3.
                    radius += 5 * Sin(i * Tau / 24 + variant * 2.1) + 3 * (variant - 1);
                    return Iso(cos * radius, sin * radius, -Shoreline.CliffHeight);
                }),
        ];

    private static void Lagoon(Point[] blob)
    {
        // Points are 5 degrees apart, so the surf's last 7 and first 26 points run from -35 to 125
        // degrees, centred on the corner nearest the viewer.
        Fill(Polygon(blob), Sea.Tone(.8));

        // Only the sides that face the viewer carry a line of surf; the others would cross the lagoon of the cell behind.
        Group("stroke-dasharray='110 26 14 30 70 60'", () => Stroke(Line(blob[^7..].Concat(blob[..26])), White, 5, .85));
    }

    private static void Foam(Point[] blob)
    {
        Fill(Polygon(blob), White);
        foreach (var point in blob.Where((_, i) => i % 3 == 0))
        {
            Fill(Oval(point, 25 + Jitter(8), 15 + Jitter(4)), White);
            // A negative fraction moves the fleck away from the blob's centre, out past the foam's
            // edge; DrySand uses a positive one to bring its grains inside.
            Fill(Oval(point.Towards((0, Shoreline.CliffHeight), -.2 + Jitter(.03)), 4, 2.6), White, .6 + Jitter(.4));
        }
    }

    private static void DrySand(Point[] blob)
    {
        Fill(Polygon(blob), Sand.Tone(.2));
        foreach (var point in blob.Where((_, i) => i % 3 == 0))
            Fill(Oval(point.Towards((0, Shoreline.CliffHeight), .17 + Jitter(.1)), 3.5, 2), Sand.Tone(Jitter(1.8)));
    }
}
