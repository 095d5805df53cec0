/*
 * Draws the hall's clutter and its furnishings on the shared canvas. Apart from Junk and Planters,
 * which use hall coordinates, the pieces are drawn around their own origin, to be placed by a
 * caller: standing pieces have the floor at y = 0, while Garland and Lantern hang down from it.
 * Within a piece, parts are painted from back to front. Form, Dusty, Sides and WindowX are shared
 * with the drawing of the walls, and Cheerful supplies the mixed colours of books and pennants.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

// What is carried out of the hall, and what is carried in.
public sealed partial class CastleHall
{
    /// <summary>
    /// Bookcase picks from the whole list with a range fixed for seven entries, and Garland uses
    /// the first six, so shortening it can put an index out of range.
    /// </summary>
    private static readonly Paint[] Cheerful = [Red, Gold, Blue, Green, Berry, Violet, Amber];

    private static void Junk()
    {
        Crate((-90, -10), 1.1);
        // Stands on the crate before it, whose lid spans about y = -98 to -115.6 at scale 1.1, so
        // a foot at -104 rests on the lid and this crate has to be drawn second.
        Crate((-78, -104), .8);
        Crate((22, 30), .85);
        Crate((940, -40), .9);
        Place((690, -20), () => Flatten(() => Rod("M-60,0L50,-18M-30,-26L70,8", 15, Dusty(Wood))));
        foreach (var _ in Times(22))
            Flatten(() =>
                Place((400 + Jitter(480), 50 + Jitter(80)), () => Blade(default, 44, 90 + Jitter(80), Dusty(Amber)), .5)
            );
    }

    /// <summary>
    /// Foot is the middle of the crate's bottom edge, because the front is a box from y = -82 down
    /// to 0.
    /// </summary>
    private static void Crate(Point foot, double scale) =>
        Place(
            foot,
            () =>
            {
                var wood = Dusty(Sapwood);
                FloorShadow(84);
                Form(Polygon((-54, -80), (-42, -96), (42, -96), (54, -80)), wood, 1);
                Form(Box(-54, -82, 108, 82, 4), wood);
                Inlay(Box(-42, -70, 84, 58, 1), wood.Shade, wood.Line);
                Stroke("M-21,-70V-12M0,-70V-12M21,-70V-12", wood.Line, 1.3, .6);
                // The brace runs from the lower left to the upper right corner of the recess and
                // shares its limits, x of -42 to 42 and y of -70 to -12; move both together.
                Inlay("M-42,-12V-24L30,-70H42V-58L-30,-12Z", wood.Tone(.4), wood.Line);
            },
            scale
        );

    private static void PaintPot()
    {
        var paint = Paint.Of(0x63AE8C);
        // The handle goes down before the pot, so the pot hides its lower end.
        Flatten(() => Rod("M8,-70L44,-136", 13, Red));
        Solid("M-48,-78V-10Q0,14 48,-10V-78Z", Steel.Round, Steel);
        Solid(Oval(0, -78, 48, 15), paint.Lit, Steel);
        Inlay("M-40,-70Q0,-56 40,-70V-50Q32,-40 26,-52Q20,-20 8,-34V-50Q-8,-40 -16,-52Q-30,-36 -40,-56Z", paint.Mid, paint.Line);
        Flatten(() => Rod("M7,-80L18,-92", 20, Gold));
    }

    private static void Rug()
    {
        var wool = Paint.Of(0xC4425A);
        Fill(Oval(4, 7, 372, 82), Ink, .25);
        Inlay(Puff(default, 364, 78, 56), Cream, Straw.Line);
        Form(Oval(0, 0, 358, 74), wool, .2);
        Stroke(Oval(0, 0, 336, 65), Gold.Mid, 4);
        Inlay(Oval(0, 0, 262, 45), Cream, Gold.Shade, 4);
        Inlay(Puff(default, 170, 27, 14), Teal.Lit, Teal, 3);
        // The lozenges sit on an ellipse of 300 by 55, in the band between the gold line at 336 by
        // 65 and the cream field at 262 by 45. The count is even, so the two colours still
        // alternate where the ring closes.
        foreach (var i in Times(28))
        {
            var at = Polar(i * Math.Tau / 28, 300, 55);
            Fill(Polygon(at + (-11, 0), at + (0, -5), at + (11, 0), at + (0, 5)), i % 2 == 0 ? Gold.Lit : Cream);
        }
    }

    private static void Armchair(Colour colour)
    {
        var cloth = Paint.Of(colour);
        FloorShadow(112);
        // Legs come first, then the back, seat, cushion and arms, so each nearer part covers the
        // edge of the one behind it.
        foreach (var side in Sides)
            Form(Box(side * 56 - 8, -22, 16, 24, 6), Walnut);
        Form("M-62,-60C-82,-140 -70,-168 -36,-168Q0,-190 36,-168C70,-168 82,-140 62,-60Z", cloth, .2);
        Stroke("M-56,-146Q-50,-160 -32,-159Q-14,-170 0,-170", cloth.Lit, 4, .8);
        foreach (var at in Points(-34, -134, 0, -144, 34, -134, -18, -110, 18, -110))
        {
            // A point inside the text is written as path coordinates. The strokes make a cross 16
            // wide around the button: one diagonal, a jump to the upper right corner, then the
            // other.
            Stroke($"M{at + (-8, -8)}l16,16m0,-16l-16,16", cloth.Shade, 1.6, .7);
            Inlay(Oval(at, 3.4, 3.4), cloth.Lit, cloth.Line, 1);
        }
        Form(Box(-70, -52, 140, 36, 10), cloth, -.4);
        Form(Box(-56, -74, 112, 34, 15), cloth, .9);
        Place(
            (14, -92),
            () =>
            {
                Form("M-28,-25Q0,-19 28,-25Q22,0 28,24Q0,19 -28,24Q-22,0 -28,-25Z", Ivory, .4);
                Flower(default, 1.9, Ruby);
            },
            turn: 10
        );
        // Multiplying x by side mirrors one arm into the other. The arms follow the cushion so
        // that they overlap it.
        foreach (var side in Sides)
        {
            Form(
                $"M{side * 54},-18V-72C{side * 42},-108 {side * 104},-108 {side * 88},-70Q{side * 80},-50 {side * 80},-18Z",
                cloth,
                .4
            );
            Stroke(Circle(side * 70, -81, 8), cloth.Shade, 2.5);
        }
        Stroke("M-48,-22H48", Gold.Mid, 4);
    }

    private static void TeaTable()
    {
        FloorShadow(110);
        Flatten(() => Rod("M-52,-40Q-50,-14 -64,-2M52,-40Q50,-14 64,-2", 11, Bark));
        Form("M-92,-62L-96,-32Q-80,-14 -62,-24Q-42,-6 -22,-19Q0,-4 22,-19Q42,-6 62,-24Q80,-14 96,-32L92,-62Z", Ivory, 0);
        Stroke("M-93,-42Q0,-14 93,-42", Rose, 4);
        // The top's widest line lies at y = -62, where the cloth's upper edge runs, so the oval
        // hides that seam.
        Form(Oval(0, -62, 92, 22), Ivory, 1.1);
        Place(
            (-36, -62),
            () =>
            {
                // Spout and handle are drawn before the pot's body, which covers their inner ends.
                Flatten(() => Rod("M-20,-14Q-34,-16 -38,-34M20,-32Q44,-34 22,-10", 6, Blue));
                Form("M-16,0C-36,-16 -24,-40 0,-40S36,-16 16,0Z", Blue, .5);
                Form("M-13,-38Q0,-52 13,-38Z" + Circle(0, -49, 4), Ivory);
                Flower((1, -19), 1.3, Ivory);
            }
        );
        Place(
            (44, -60),
            () =>
            {
                Form(Oval(0, 0, 35, 8), Silver);
                Form("M-27,-30V-3Q0,7 27,-3V-30Z", Sapwood);
                Stroke("M-26,-12Q0,-3 26,-12", Berry.Mid, 4);
                Form("M-28,-30Q0,-44 28,-30V-22Q20,-14 14,-21Q6,-11 -2,-20Q-12,-12 -17,-21Q-24,-16 -28,-22Z", Ruby, 1);
                foreach (var x in Times(3).Select(i => i * 15 - 15))
                    Inlay(Circle(x, -36, 5.5), Violet.Ball, Violet.Line);
            }
        );
        Form("M-8,-62H12Q12,-46 2,-46T-8,-62Z", Gold, .7);
    }

    private static void Bookcase()
    {
        FloorShadow(104);
        Form("M-68,0V-250Q0,-296 68,-250V0Z", Wood);
        Flower((0, -252), 1.7, Gold);
        // These are the y values of the shelf boards: -182, -124 and -66. Books stand upward from
        // them, and the doors begin at -56, just under the lowest.
        foreach (var shelf in Times(3).Select(i => -182 + i * 58))
        {
            Inlay(Box(-57, shelf - 50, 114, 50, 3), Walnut.Lighted(-.7), Walnut.Line);
            // Gives seven books, from x = -54 to 39; the last ends at 53.5, inside the recess that
            // reaches 57.
            for (var x = -54.0; x < 42; x += 15.5)
            {
                // With a jitter within 3.4 either way, the sum lies between .1 and 6.9 and the
                // cast cuts it to an index from 0 to 6. A height of 38 with up to 7 more stays
                // under the 50 of the recess.
                var (cover, height) = (Cheerful[(int)(3.5 + Jitter(3.4))], 38 + Jitter(7));
                Inlay(Box(x, shelf - height, 14.5, height, 2.5), cover.Round, cover.Line, 1.3);
                Stroke($"M{x + 3},{shelf - height + 8}h8.5M{x + 3},{shelf - 8}h8.5", Cream, 2, .9);
            }
        }
        foreach (var side in Sides)
        {
            Inlay(Box(side * 29 - 26, -56, 52, 44, 5), Wood.Lighted(.7), Wood.Line);
            Inlay(Circle(side * 11, -34, 4), Gold.Ball, Gold.Line);
        }
        Form(Box(-74, -9, 148, 13, 4), Wood, 0);
    }

    private static void Painting()
    {
        // One outline serves as clip, sky and final border. The gold frame is 12 wider on each
        // side, so change both boxes together.
        var canvas = Box(-62, -70, 124, 98, 6);
        Fill(Box(-68, -76, 148, 122, 12), Ink, .22);
        Form(Box(-74, -82, 148, 122, 12), Gold);
        Clip(
            canvas,
            () =>
            {
                Fill(canvas, Fills.Vertical("#6CC6F7", "#FFF0C8"));
                Fill(Circle(36, -46, 12), Spark.Lit);
                Fill("M-64,4Q-10,-24 64,2V30H-64Z", Grass.Lighted(.3));
                Flatten(() => Place((-16, 14), () => Toadstool(default, 2.2), .8));
                Flower((34, 12), 1.2, Ivory);
                Flower((-48, 16), 1, Ruby);
            }
        );
        // Drawn after the clip so that it covers the cut edges of the scene.
        Stroke(canvas, Gold.Line, 2.5);
    }

    private static void Ornaments()
    {
        foreach (var side in Sides)
        {
            Place((side * 126, -2), () => Posy(side < 0 ? Blue : Berry));
            Form(Box(side * 90 - 6, -40, 12, 32, 3), Ivory);
            Form(Box(side * 90 - 12, -10, 24, 8, 4), Gold);
            Flamelet((side * 90, -42));
        }
    }

    /// <summary>
    /// Wick is the foot of the flame, which rises 19 above it; the glow is centred 8 above.
    /// Ornaments and Lantern both pass the top of their own candle or glass light this way.
    /// </summary>
    private static void Flamelet(Point wick)
    {
        Fill(Oval(wick.Up(8), 26, 26), Fills.Haze("#FFD75E", .8));
        Inlay($"M{wick}c-9,-3 -5,-12 0,-19c5,7 9,16 0,19Z", Spark.Lit, Amber.Mid);
    }

    private static void Posy(Paint vase)
    {
        // The blades are drawn before the vase, so its neck hides their lower ends.
        Flatten(() => Place((0, -26), () => Array.ForEach([-62, -24, 24, 62], turn => Blade(default, 62, turn, Leaf)), .55));
        Form("M-9,0C-24,-14 -8,-22 -10,-30H10C8,-22 24,-14 9,0Z", vase, .5);
        Flower((-12, -46), 1.4, Ivory);
        Flower((12, -48), 1.4, Gold);
        Flower((0, -60), 1.5, Ruby);
    }

    private static void Planters()
    {
        // Works in hall coordinates around the two window centres, so it is to be drawn without
        // placing it first. Foliage, then box, then flowers lets the box hide the stems and the
        // blooms spill over its rim.
        foreach (var x in Sides.Select(side => side * WindowX))
        {
            foreach (var i in Times(5))
                Flatten(() => Place((x - 44 + i * 22, -24), () => Foliage(default, 30, Leaf, .4), .55));
            Form(Rounded(4, (x - 58, -20), (x + 58, -20), (x + 52, 3), (x - 52, 3)), Red, .4);
            foreach (var i in Times(6))
                Flower((x - 48 + i * 19, -32 + Jitter(7)), 1.25, i % 2 == 0 ? Ivory : Ruby);
        }
    }

    private static void LemonTree()
    {
        FloorShadow(66);
        Flatten(() => Rod("M0,-50Q-10,-100 2,-150", 10, Bark));
        Form(Rounded(7, (-34, -50), (34, -50), (25, 0), (-25, 0)), Blue);
        Form(Box(-40, -62, 80, 17, 7), Blue, .8);
        Flower((0, -24), 1.7, Ivory);
        foreach (var at in Points(0, -212, -30, -166, 30, -162))
            Flatten(() => Place(at, () => Foliage(default, 56, Leaf, .3), .78));
        // Each pair of numbers is one lemon; they come last so that the leaves do not cover them.
        foreach (var at in Points(-44, -160, -8, -222, 40, -172, 14, -146, 22, -204, -20, -184))
            Inlay(Oval(at, 7, 9), Spark.Ball, Spark.Line);
    }

    private static void Garland()
    {
        const double Swag = 218;
        // Four swags start at -436, -218, 0 and 218, so the garland ends at 436, and both ends
        // meet the wall posts that Timbers sets at 436 either side.
        foreach (var left in Times(4).Select(i => (i - 2) * Swag))
        {
            // A parabola: the cord is at y = -6 at both ends of a swag and hangs 23 lower, at 17,
            // in the middle. Cord, pennants and bulbs all use it, which keeps them attached.
            Point Along(double share) => (left + share * Swag, -6 + 92 * share * (1 - share));

            Stroke(Line(Trace(Along)), Walnut.Line, 2.4);
            foreach (var i in Times(6))
            {
                var (from, to) = (Along((i + .14) / 6), Along((i + .86) / 6));
                Form(Polygon(from, to, from.Towards(to, .5) + (0, 30)), Cheerful[i], .5);
                // Dividing by 6.0 avoids whole-number division. Bulbs stand at shares 0 to 5/6,
                // because the next swag's first bulb falls on this one's end.
                Fill(Oval(Along(i / 6.0), 17, 17), Fills.Haze("#FFE98A", .9));
                Inlay(Oval(Along(i / 6.0), 4.5, 4.5), Spark.Lit, Gold.Shade, 1);
            }
        }
    }

    /// <summary>
    /// The origin is the hook, so y grows downward from it. The flame goes over the glass, and the
    /// cap and base then cover the glass's ends.
    /// </summary>
    private static void Lantern()
    {
        Fill(Oval(0, 82, 110, 110), Fills.Haze("#FFD75E", .6));
        Stroke("M0,0V46", Iron.Line, 3);
        Inlay(Rounded(5, (-23, 62), (23, 62), (17, 108), (-17, 108)), Spark.Lighted(.8), Iron.Line, 3.5);
        Flamelet((0, 98));
        Form("M-29,64Q-10,54 0,40Q10,54 29,64Z", Iron, .6);
        Form(Box(-19, 105, 38, 8, 4), Iron, .6);
    }
}
