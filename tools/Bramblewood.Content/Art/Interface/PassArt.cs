/*
 * Builds three sprite recipes whose pictures are strings made by adding shapes back to front, so a
 * later term covers an earlier one. Stop gives the centre of a day's stop, Route threads a curve
 * through those points, and both the map and the gold trail stroke that curve. The two pictures
 * share one size and one centre, so the trail falls exactly on the map's rails when laid over it.
 * Moving a stop therefore moves tunnel, rails, lamps and trail together.
 */
using static System.Math;
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The growth pass's sign-in map: a mine seen from above, with its rails winding down past a stop for each day, the same rails lit
/// gold as the days are claimed, and the mine car that rides them.
/// </summary>
public sealed class PassArt : IArtFamily
{
    private const double Width = 900,
        Height = 1860;

    private const int Stops = 14;

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Picture("img_signin_map", Width, Height, Mine),
            Picture("img_signin_trail", Width, Height, LitRails),
            Icon("img_minecar", () => MineCar),
        ];

    /// <summary>A day's stop, in the picture's units from its centre; the map's template places its nodes at the same points.</summary>
    public static Point Stop(int day) => new(Round(230 * Sin(day * .95)), -Height / 2 + 170 + day * 118);

    private static string Route
    {
        get
        {
            // Days -1 to 14 are taken, one beyond each end of the stops 0 to 13, so the track runs
            // on past the first and last stop.
            var points = Enumerable.Range(-1, Stops + 2).Select(Stop).ToArray();
            var path = $"M{points[0]}";
            for (var i = 1; i < points.Length; i++)
            {
                var (from, to) = (points[i - 1], points[i]);
                // Both control points sit at the middle height, so each piece leaves and arrives
                // upright and joins the next without a kink. From day 0 at (0, -760) to day 1 at
                // (187, -642) they lie at height -701.
                path += $"C{from.X},{(from.Y + to.Y) / 2} {to.X},{(from.Y + to.Y) / 2} {to}";
            }
            return path;
        }
    }

    private static string Mine()
    {
        var ground = Box(-Width / 2 + 6, -Height / 2 + 6, Width - 12, Height - 12, 44);
        var rocks = Repeat(
            26,
            i =>
                At(
                    (i * 173 % 760) - 380,
                    (i * 311 % 1760) - 880,
                    Solid(Puff(default, 34 + i % 3 * 10, 24 + i % 2 * 8, 6, .5), i % 2 == 0 ? Stone : Slate, 3),
                    1
                )
        );
        var crystals = Repeat(9, i => At((i * 227 % 700) - 350, (i * 389 % 1640) - 820, Crystal(i % 3 == 0 ? Violet : Sea)));
        var tunnel = Stroke(Route, Soil.Shade, 120, .55) + Stroke(Route, Cliff.Mid, 96);
        // Width makes the rails: the 44 wide ground colour over 54 wide steel leaves 5 units of
        // steel on each side, and the 70 wide sleepers show 8 units beyond that.
        var rails = Stroke(Route, Walnut.Mid, 70, 1, "6 16") + Stroke(Route, Steel.Shade, 54) + Stroke(Route, Cliff.Mid, 44);
        var lamps = Repeat(Stops, day => At(Stop(day) + new Point(day % 2 == 0 ? 90 : -90, -30), Lamp));
        return Solid(ground, Cliff, 8) + rocks + crystals + tunnel + rails + lamps;
    }

    private static string LitRails() =>
        Blur(8, Stroke(Route, Gold.Lit, 72, .6))
        + Stroke(Route, Gold.Mid, 54)
        + Stroke(Route, Spark.Lit, 44)
        + Stroke(Route, Walnut.Mid, 60, .35, "6 16");

    private static string Crystal(Paint paint) =>
        Solid("M-14,12L-18,-8L-6,-30L4,-10L12,-34L20,-6L14,12Z", paint, 3) + Glint(-4, -16, 6);

    private static string Lamp =>
        Rod("M0,26V-20", Walnut, 6) + Glow(0, -26, 30, Spark.Lit, .8) + Solid(Oval(0, -26, 12, 14), Amber, 2) + Glint(-3, -30, 4);

    /// <summary>
    /// The wheels come first so that the tub, whose floor is at 24, hides their tops.
    /// </summary>
    private static string MineCar =>
        ContactShadow(34, 44)
        + Solid(Oval(-26, 26, 13, 13), Iron, 2)
        + Solid(Oval(26, 26, 13, 13), Iron, 2)
        + Solid("M-46,-22H46L36,24H-36Z", Wood, 4)
        + Stroke("M-42,-8H42M-39,8H39", Walnut.Line, 3)
        + Solid(Puff((0, -28), 34, 14, 6, .7), Gold, 3)
        + Glint(-10, -34, 7)
        + Sparkle(22, -42, 9);
}
