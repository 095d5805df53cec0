/*
 * Paints the savoury dishes, along with props such as steam, fruit slices and scattered crops that
 * the sweet dishes use too. A dish first lays a plate or board, which brings its own ground
 * shadow, then adds food from back to front around an origin at the ground contact, with y
 * negative upwards. Things that repeat are painted around a local 0,0 and moved into place by
 * Scatter or At.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public sealed partial class Dishes
{
    private static readonly Colour Squash = 0xFF8A26;
    private static readonly Colour Sauce = 0xE8402E;

    private static void CrustyLoaf()
    {
        Board();
        Solid(
            Sym("0,-104 62,-84 86,-32 0,-4"),
            Crust.Mix(Wood, .4),
            () => Scatter("-40,-66 -2,-74 38,-66", () => At(0, 0, () => Solid(Oval(0, 0, 9, 26), Cream), 20))
        );
        Produce('A', "70,-16", 70, 1.4);
    }

    private static void PumpkinSoup()
    {
        Plate(Leaf);
        Gourd();
        Solid(Oval(0, -94, 62, 22), Gold.Lit, () => Patch(Oval(0, -92, 53, 17), Gold));
        Line("-28,-92 -6,-102 26,-96 4,-86 -6,-93", White, 4);
        Steam();
    }

    private static void StuffedPumpkin()
    {
        Board();
        Gourd();
        Solid(Scallop(0, -104, 60, 28, 12, .9), Parchment, () => Dots("-34,-104 -10,-94 14,-112 36,-100 -14,-116", Wood, 6));
        Produce('G', "-30,-118");
        // Painting stalk and cap around their own origin lets the tilt of 24 turn them as one
        // piece about 32,-134.
        At(
            32,
            -134,
            () =>
            {
                Rod("0,-16 6,-36", Leaf, 10);
                Solid(Sym("0,-22 46,2! 0,10"), Squash);
            },
            24
        );
    }

    private static void RoastHazelnuts()
    {
        Plate(Amber);
        Produce('F', "0,-150 -28,-132 30,-134 -48,-108 0,-116 48,-110", scale: 1.2);
        // The wrapper covers the lower part of the six pieces painted before it, and the next line
        // puts two more in front.
        Solid("-72,-112! 0,-92 72,-112! 18,-4! -18,-4!", Cream, () => Line("-50,-104 -10,-4|0,-92 0,-4|50,-104 10,-4", Red, 11));
        Produce('F', "-56,-10 54,-8");
    }

    private static void HarvestStew()
    {
        Board();
        Rod("-80,-84 -56,-164 56,-164 80,-84", Iron, 6);
        Solid(Sym("0,-92! 76,-92! 88,-46 56,-4 0,4"), Iron);
        Solid(Oval(0, -92, 80, 28), Iron.Lit, () => Patch(Oval(0, -90, 68, 21), 0xB85A28));
        Scatter("-40,-92 8,-82 36,-100", () => Solid(Box(0, 0, 22, 18, 5), Squash));
        Berries("-12,-100 44,-84 -24,-80", Grass, 7);
    }

    private static void TomatoSoup()
    {
        Plate(Blue);
        // The toast has to come before Bowl, which paints over its lower end and so makes it look
        // tucked behind.
        Solid("26,-84! 80,-142! 90,-72!", Crust, () => Patch("40,-86! 76,-126! 82,-78!", Cream));
        Bowl(White, Sauce);
        Line("-44,-74 -22,-62! -8,-84! 8,-62! 24,-84", Cream, 4);
        Foliage(-6, -76, -30, 1.3);
        Produce('H', "-72,-8", scale: 1.3);
    }

    private static void TomatoToast()
    {
        Board();
        Scatter(
            "-30,-56 30,-26",
            () =>
            {
                Solid(Oval(0, 0, 62, 33), Wood, () => Patch(Oval(0, -6, 53, 23), Parchment));
                // Nested Scatter calls add up: on the slice at 30,-26 the topping at 20,-10 lands
                // at 50,-36.
                Scatter("-22,-12 20,-10", () => Solid(Oval(0, 0, 25, 15), Sauce, () => Flat(Star(0, 0, 17, 10, 5, .4), Rose)));
                Foliage(0, -14, 20);
            }
        );
    }

    private static void VeggieSkewers()
    {
        Plate(Teal);
        // The upright skewer comes last so that it lies over the two leaning ones. The angle also
        // sets the foot: -26 gives x -13 and 26 gives 13, so they fan out from nearly one spot.
        foreach (var angle in new[] { -26, 26, 0 })
            At(
                angle * .5,
                -4,
                () =>
                {
                    Rod("0,0 0,-160", Sapwood, 4);
                    Solid(Box(0, -50, 32, 28, 7), Squash);
                    Solid(Oval(0, -78, 20, 13), Grass);
                    Berries("0,-106", Sauce, 17);
                    Solid(Box(0, -134, 27, 22, 7), Gold);
                },
                angle
            );
    }

    private static void WoodlandPizza()
    {
        Board();
        Solid(Oval(0, -40, 100, 52), Crust, () => Patch(Oval(0, -45, 86, 40), Sauce));
        Solid(
            Scallop(0, -46, 80, 36, 9, .86),
            0xFFE27A,
            () => Line("-80,-46 80,-46|-40,-82 40,-10|40,-82 -40,-10", Crust.Shade, 1.8)
        );
        Scatter("-48,-56 0,-68 48,-34 -4,-24", () => Solid(Oval(0, 0, 14, 9), Sauce));
        Scatter("-44,-28 42,-54", () => Foliage(0, 0, 50));
    }

    private static void TomatoPasta()
    {
        Plate(Leaf);
        Rod("20,-80 62,-166", Steel, 7);
        Solid(
            Sym("0,-92 52,-70 80,-22 0,6"),
            0xFFDD7A,
            () =>
            {
                // The four points climb by 12, 13, 11 and 12 per strand, so the strands are not
                // quite parallel: the first has y -10, 6, -14, -4 and the last -82, -72, -80, -76.
                for (var i = 0; i < 7; i++)
                    Line($"-84,{-10 - i * 12} -30,{6 - i * 13} 30,{-14 - i * 11} 84,{-4 - i * 12}", Crust.Shade, 2);
            }
        );
        Solid(Scallop(0, -78, 44, 26, 7, .8), Sauce);
        Produce('G', "0,-102");
    }

    private static void SummerSalad()
    {
        Plate(Gold);
        Scatter("-58,-34 58,-34 -30,-58 30,-58 0,-24", () => Lettuce(Grass));
        Produce('H', "0,-84 -42,-46 40,-44", scale: 1.2);
        Slice(0, -38, 23);
        Produce('F', "-62,-12 58,-10", scale: .7);
    }

    /// <summary>
    /// The outer lobes are painted first and the inner pair over them. Together they reach about x
    /// ±88 and y -102 to 2, so an opening or filling belongs near y -100.
    /// </summary>
    private static void Gourd() => Scatter("-52,-52 52,-52 -24,-48 24,-48", () => Solid(Oval(0, 0, 36, 50), Squash));

    private static void Board()
    {
        GroundShadow(Oval(4, 2, 126, 46));
        // This darker oval sits 8 units below the top one, and the strip left showing reads as the
        // board's thickness.
        Solid(Oval(0, -4, 110, 42), Wood.Shade);
        Solid(Oval(0, -12, 110, 41), Wood, () => Outline(Oval(0, -12, 92, 32), Wood.Shade, 2));
    }

    private static void Steam() => Line("-22,-116 -30,-132 -19,-150 -25,-166|14,-118 6,-136 18,-156 11,-176", White, 8, .85);

    /// <summary>
    /// Each point becomes a new origin, and the crop is turned and scaled about it, so a larger
    /// scale does not spread the points apart.
    /// </summary>
    private static void Produce(char crop, string points, double angle = 0, double scale = 1) =>
        Scatter(points, () => At(0, 0, () => Canvas.Flatten(() => Crops.Produce(crop)), angle, scale));

    /// <summary>
    /// The rings shrink with the radius: for 24, the white begins at 19.7 and the flesh at 17.8.
    /// The star has eight points to match the eight lobes, and its inner ratio of .12 leaves just
    /// thin white spokes.
    /// </summary>
    private static void Slice(double x, double y, double radius) =>
        Solid(
            Disc(x, y, radius),
            Spark,
            () =>
            {
                Flat(Disc(x, y, radius * .82), White);
                Patch(Scallop(x, y, radius * .74, radius * .74, 8), 0xFFE85A);
                Flat(Star(x, y, radius * .74, radius * .74, 8, .12), White);
            }
        );
}
