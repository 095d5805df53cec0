/*
 * Draws an airship as one sprite, in coordinates where y grows downwards and the deck lies near y
 * = 0. Draw calls the parts from back to front, and that order hides the loose ends of whatever
 * came before. Skin is the one formula for the balloon's surface, from which Envelope takes both
 * the outline and the stripes.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The airship that brings rewards. Its deck, on the origin, is left clear for the icons of its cargo.</summary>
public sealed class RewardShip : IArtFamily
{
    /// <summary>
    /// Skin builds on these three: at u = .5, x is 0 and y runs from -218 - 100 = -318 at v = 0 to
    /// -118 at v = 1. The ropes, mast and gold bands end at literal numbers, which do not follow a
    /// change here.
    /// </summary>
    private const double EnvelopeHeight = -218,
        EnvelopeHalfLength = 190,
        EnvelopeHalfGirth = 100;

    public IEnumerable<SpriteRecipe> Sprites() =>
        [new("ship_reward", new(-260, -360, 520, 520), Draw) { UnitsPerPixel = .7, PixelsPerUnit = 3 }];

    public static void Draw()
    {
        // The upper ends lie inside the envelope and the lower ends inside the hull, so both are
        // covered only because the ropes come first.
        Rod("M-128,-150L-148,4M128,-150L146,4M-84,-130L-148,4M84,-130L146,4", 3, Thatch);
        Flatten(Envelope);
        // Comes before the hull, which covers the inner end of the shaft at x = -150.
        Flatten(Propeller);
        Flatten(Hull);
    }

    /// <summary>A point of the envelope: u from tail to nose, v from its top to its belly.</summary>
    private static Point Skin(double u, double v) =>
        new(-EnvelopeHalfLength * Cos(PI * u), EnvelopeHeight - EnvelopeHalfGirth * Pow(Abs(Sin(PI * u)), .85) * Cos(PI * v));

    private static void Envelope()
    {
        const int Gores = 7;
        // The sign mirrors one fin shape above and below the axis and flips its light: .4 above,
        // -.4 below. The envelope is drawn later, over the roots.
        foreach (var side in new[] { -1, 1 })
            Place(
                (-150, EnvelopeHeight),
                () =>
                    Solid(
                        $"M20,{side * 50}Q-30,{side * 104} -84,{side * 88}Q-66,{side * 40} -76,{side * 6}L0,0Z",
                        Blue.Lighted(-side * .4),
                        Blue
                    )
            );
        Rod("M10,-314V-346", 3, Bark);
        Place((10, -346), () => Solid("M-1,0Q-14,-4 -24,3Q-34,9 -46,5Q-34,20 -21,16Q-11,13 -1,18Z", Gold.Lighted(.3, 1), Gold));
        // The belly is traced with 1 - u, back from nose to tail, so that the two runs join into
        // one loop that does not cross itself.
        var outline = Polygon([.. Trace(u => Skin(u, 0), 48), .. Trace(u => Skin(1 - u, 1), 48)]);
        Solid(outline, Red.Mid, Red);
        foreach (var gore in Times(Gores))
        {
            var cloth = gore % 2 == 0 ? Red : Plaster;
            var stripe = Polygon([
                .. Trace(u => Skin(u, 1.0 * gore / Gores), 48),
                .. Trace(u => Skin(1 - u, (gore + 1.0) / Gores), 48),
            ]);
            // Stripes 1 and 2 are brightest at .9 - .5 * .38 = .71, and the light falls to -.81 at
            // stripe 6, the belly.
            Inlay(stripe, cloth.Lighted(.9 - Abs(gore - 1.5) * .38), Red.Tone(-1.3), 1.4);
        }
        Stroke("M-112,-278Q-70,-302 -20,-304", White, 7, .65);
        foreach (var x in new[] { -92, 92 })
            Rod($"M{x},-304Q{x * 1.3},{EnvelopeHeight} {x},-132", 6, Gold);
        Solid(Oval((EnvelopeHalfLength, EnvelopeHeight), 13, 19), Gold.Ball, Gold);
        Place((0, EnvelopeHeight + 4), Crest);
    }

    private static void Crest()
    {
        Solid(Oval(default, 44, 44), Gold.Lighted(.3, 1.4), Gold);
        Inlay(Oval(default, 35, 35), Plaster.Ball, Gold.Line);
        Raw(
            Enamel.At(0, -6, Ornaments.BrambleLeaf(Leaf), .45, -150)
                + Enamel.At(0, -6, Ornaments.BrambleLeaf(Green), .45, -30)
                + Enamel.At(0, 6, Ornaments.Blackberry(Violet), .95)
        );
    }

    private static void Propeller()
    {
        Rod("M-150,58H-206", 7, Slate);
        Place((-206, 58), () => Solid(Oval((0, -26), 11, 26) + Oval((0, 26), 11, 26), Sapwood.Round, Sapwood), turn: 12);
        Solid(Oval((-207, 58), 9, 10), Gold.Ball, Gold);
    }

    private static void Hull()
    {
        // Left open, without a Z, because Planking and the handrail both carry the path on from
        // its end at 190,-16.
        const string Rail = "M-176,-6Q-150,30 0,30Q150,30 190,-16";
        const string Planking = Rail + "C184,70 130,126 0,126C-120,126 -176,90 -176,-6Z";
        Solid("M-176,-6Q0,-22 190,-16Q150,34 0,34Q-150,34 -176,-6Z", Bark.Lighted(-.6), Bark);
        Solid(Planking, Wood.Lighted(-.1, 1.5), Wood);
        // The shifted rail strokes would otherwise run out past the planking at both ends.
        Clip(
            Planking,
            () =>
            {
                Place((0, 14), () => Stroke(Rail, Blue.Shade, 22));
                foreach (var drop in new[] { 50, 74 })
                    Place((0, drop), () => Stroke(Rail, Wood.Line, 2, .5));
            }
        );
        Rod(Rail + "Q204,-42 184,-48Q168,-46 176,-34", 11, Gold);
        foreach (var (x, y) in new[] { (-78, 76), (0, 82), (78, 74) })
        {
            Solid(Oval((x, y), 17, 17), Gold.Ball, Gold);
            Inlay(Oval((x, y), 11, 11), Sea.Ball, Gold.Line);
            Shine((x - 4, y - 4), 4);
        }
        Blade((-164, 12), 40, -50, Leaf);
        Blade((-164, 12), 36, 150, Lime);
        Flower((-164, 12), 2.6, Plaster);
    }
}
