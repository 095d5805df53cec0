/*
 * Draws tools and wares of several trades, one static method to an object, in the same way as the
 * rest of this class. Methods paint directly to the current canvas and return nothing, so their
 * statements are layers from back to front. Pair draws its content and a mirror image about the
 * given x, At moves and turns content around its own origin, and Leaning tilts a whole object. The
 * action passed to Solid decorates that shape before anything later is laid over it.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

// The tailor, the smith, the miner and the tinker.
public sealed partial class Belongings
{
    private static void CoatButton() =>
        Solid(
            Disc(0, -30, 31),
            Teal,
            () =>
            {
                Outline(Disc(0, -30, 22), Teal.Edge, 2);
                Line("-7,-37 7,-23|7,-37 -7,-23", Cream, 4);
            }
        );

    private static void Spool()
    {
        // The thread spans y -62 to -6, the centres of the two discs. The lower disc is drawn
        // before it and the upper one after, so the thread seems to stand on one and run up under
        // the other.
        Solid(Oval(0, -6, 30, 11), Wood);
        Solid(Box(0, -34, 42, 56, 8), Berry, () => Stripes(Berry.Lit, 7, 1.6));
        Solid(Oval(0, -62, 30, 11), Wood, () => Flat(Oval(0, -63, 7, 3), Bark));
        Rod("20,-26 38,-20 34,-4 48,0", Berry, 2);
    }

    private static void Pincushion()
    {
        // Pins, then heads, then cushion: the cushion hides the points. The heads repeat the upper
        // ends of the three strokes, so a pin and its head must be moved together.
        Rod("-14,-40 -28,-70|0,-40 2,-80|14,-40 30,-68", Steel, 2);
        Berries("-28,-70 30,-68", Gold, 6);
        Berries("2,-80", Blue, 6);
        Solid(
            Scallop(0, -26, 42, 28, 8, .93),
            Red,
            () => Line("0,-50 0,0|-8,-50 -24,-26 -14,0|8,-50 24,-26 14,0", Red.Line, 1.4, .5)
        );
    }

    /// <summary>
    /// Only one half is drawn, around the screw at its own origin. At puts that at (0,-42) and
    /// turns it by 26, and Pair mirrors position and turn alike, so the two halves cross exactly at
    /// the screw.
    /// </summary>
    private static void Shears() =>
        Pair(
            0,
            () =>
                At(
                    0,
                    -42,
                    () =>
                    {
                        Solid("-6,8! -7,-22 2,-56! 8,8!", Steel);
                        Hoop(0, 27, 11, 15, Gold, 6);
                        Solid(Disc(0, 0, 4), Gold);
                    },
                    26
                )
        );

    private static void SewingMachine()
    {
        // The needle is drawn before the arm, which hides its top end; it stops at y -14, just
        // above the base at -12.5.
        Rod("-28,-46 -28,-14", Steel, 3);
        Solid(Box(8, -82, 12, 18), Berry);
        Solid(
            "-40,-44! -40,-72 -26,-74! 26,-74 38,-60! 38,-10! 16,-10! 14,-48 -16,-52! -18,-44!",
            Soot,
            () => Line("-26,-63 22,-63", Gold, 3)
        );
        Wheel(44, -56, 14, Steel, 2);
        Solid(Box(0, -6, 100, 13, 4), Wood);
    }

    private static void DressForm()
    {
        // The stand is first, so the body covers all of the pole but its lower part.
        Rod("0,-100 0,-8|-24,0 0,-10 24,0", Walnut, 6);
        Solid(Sym("0,-94! 12,-94! 32,-84 26,-62 20,-48 30,-26! 0,-32"), Violet, () => Solid("-12,-96! 12,-96! 0,-62!", White));
        Buttons("0,-56 0,-46 0,-37", Gold, 3);
        Bow(0, -90, Teal);
        Rod("-26,-86 -34,-50 -28,-14", Gold, 4);
    }

    private static void Horseshoe()
    {
        // Tube widens a centre line into a band 15 across. The nail holes follow close to that
        // line, so they need to move with it.
        Solid(Tube("-20,-62 -28,-30 0,-6 28,-30 20,-62", 15), Steel);
        Dots("-22,-54 -27,-32 -14,-12 14,-12 27,-32 22,-54", Soot, 2.2);
    }

    private static void Hammer() =>
        Leaning(
            34,
            () =>
            {
                Rod("0,44 0,-30", Wood, 10);
                Solid(Box(0, -28, 56, 30, 5), Slate, () => Line("-18,-44 -18,-12|18,-44 18,-12", Slate.Line, 1.6));
            }
        );

    private static void Tongs() =>
        Leaning(
            -24,
            () =>
            {
                // The glow lies under everything and the hot bar under the jaws, so that the tongs
                // seem to grip it.
                Glow(Disc(0, -38, 34), Amber.Lit, .9);
                Solid(Box(0, -38, 22, 24, 5), 0xFF8A2A);
                // The arm runs through (0,-6) on the mirror line, from x -16 at the handle to 10
                // at the jaw. Its mirror image therefore crosses it there, and the rivet is placed
                // on that point.
                Pair(0, () => Rod("-16,44 0,-6 18,-24 10,-42", Iron, 6));
                Solid(Disc(0, -6, 5), Steel);
            }
        );

    private static void Bellows() =>
        Leaning(
            56,
            () =>
            {
                Solid("-7,-24! 0,-60! 7,-24!", Gold);
                Rod("-8,28 -12,52|8,28 12,52", Walnut, 7);
                // The leather is larger than the board laid over it, so a red edge is left showing
                // all round.
                Solid(Sym("0,-32 14,-22 32,12 0,38"), Red);
                Solid(Sym("0,-26 8,-18 22,11 0,29"), Wood, () => Dots("0,-14 -12,10 12,10 0,21", Gold.Lit, 2.6));
            }
        );

    private static void Shield()
    {
        Solid(Sym("0,-92! 18,-82 42,-82! 38,-36 0,2!"), Steel);
        // The blue half is a box from x 0 to 40 and y -89 to 1, larger than the red face, which
        // ends at 33. It counts on Solid keeping its decoration within the outline; only the edge
        // at x 0 is meant to be seen.
        Solid(Sym("0,-82! 16,-74 33,-73! 29,-38 0,-9!"), Red, () => Flat(Box(20, -44, 40, 90), Blue));
        Solid(Star(0, -50, 18, 18, 5, .5), Gold);
    }

    private static void Anvil()
    {
        Solid(Box(0, -13, 66, 28, 7), Bark, () => Line("-18,-26 -18,0|4,-26 4,0|22,-26 22,0", Bark.Line, 1.4, .6));
        Solid("-58,-78! 44,-80! 44,-62! 16,-52 28,-26! -28,-26! -16,-52 -36,-62", Iron, () => Shine("-36,-74 36,-75"));
        Twinkle("-6,-94 16,-100 34,-92");
    }

    private static void Forge()
    {
        // Chimney, opening and flames are layered from back to front, and the iron bar, from y
        // -17.5 to -6.5, comes last to hide the lower ends of the opening and the fire.
        Solid(Sym("0,-110! 15,-110! 17,-84! 46,-62! 46,0! 0,0!"), Stone, () => Plaid(Stone.Shade, 16, 1.4));
        Solid(Sym("0,-64 28,-44! 28,-14! 0,-14!"), Pupil);
        Solid(
            "-20,-16! -22,-30 -12,-44! -6,-34! 2,-58! 10,-38! 17,-44! 22,-28 20,-16!",
            Amber,
            () => Flat(Oval(0, -18, 11, 16), Gold.Lit)
        );
        Solid(Box(0, -12, 100, 11), Iron);
    }

    private static void Nugget()
    {
        Solid("-30,-10 -26,-34 -6,-50 18,-44 32,-20 20,0 -12,2", Gold, () => Dots("-8,-20 12,-28 8,-10", Amber, 4));
        Shine("-18,-30 -8,-40");
    }

    private static void Spade() =>
        Leaning(
            22,
            () =>
            {
                // Shaft and grip are one call with two strokes, so they share a width and colour.
                // The blade follows and covers the shaft's end at y 10.
                Rod("0,10 0,-36|-12,-52 0,-34 12,-52! -12,-52", Wood, 6);
                Solid(Sym("0,4! 21,4! 20,28 0,46!"), Steel, () => Line("0,4 0,26", Steel.Shade, 3));
            }
        );

    private static void Pickaxe() =>
        Leaning(
            -26,
            () =>
            {
                Rod("0,46 0,-40", Wood, 9);
                // The head crosses over the shaft and the iron socket covers the crossing, so the
                // three must stay in this order.
                Solid("-50,-14! 0,-44 50,-14! 0,-28", Slate);
                Solid(Box(0, -35, 16, 22), Iron);
            }
        );

    private static void MinersLamp()
    {
        Hoop(0, -86, 13, 13, Iron, 4);
        // The glass runs from y -66 to -12; the cap drawn next reaches down to about -62 and the
        // base up to -16, so both overlap it and leave no gap.
        Solid(Sym("0,-66! 18,-66! 26,-38 18,-12! 0,-12!"), Gold.Lit, () => Solid("0,-56! 9,-32 0,-22 -9,-32", Amber));
        Solid(Sym("0,-82! 12,-80! 26,-64! 0,-62"), Red);
        Solid(Box(0, -8, 54, 16, 5), Red);
    }

    private static void Helmet()
    {
        Solid(Oval(0, -14, 54, 15), Gold.Shade);
        Solid(Sym("0,-72 30,-58 42,-18! 0,-10"), Gold);
        Solid(Disc(0, -42, 18), Steel, () => Solid(Disc(0, -42, 12), 0xFFFBD0));
    }

    private static void GemPail()
    {
        // The outer gems come first so that the ruby in the middle lies in front. x is used both
        // as place and as turn: the gem at -22 leans 22 degrees left, the one at 22 leans right
        // and the ruby stands straight.
        foreach (var (x, colour) in new (double, Colour)[] { (-22, Blue), (22, Grass), (0, Ruby) })
            At(
                x,
                -54,
                () =>
                    Solid(
                        "0,-40! 15,-22! 10,10! -10,10! -15,-22!",
                        colour,
                        () => Flat("0,-40! -15,-22! -10,10! -2,-20!", White, .35)
                    ),
                x
            );
        // The pail is last. Its rim, between y -54 and -50, hides the feet of the gems, which
        // stand at about -44.
        Solid(Sym("0,-50! 40,-54! 30,-2! 0,2"), Steel, () => Line("-40,-40 0,-34 40,-40|-34,-14 0,-9 34,-14", Steel.Shade, 3));
    }

    private static void Windlass()
    {
        // Three strokes: the two legs frames and then the axle, which bends down at its right end
        // to make the crank. The drum is laid over the axle afterwards.
        Rod("-46,0 -34,-88! -22,0|46,0 34,-88! 22,0|-38,-84 52,-84! 52,-68", Wood, 6);
        Solid(Box(0, -84, 36, 20, 5), Thatch, () => Line("-9,-94 -9,-74|0,-94 0,-74|9,-94 9,-74", Thatch.Line, 1.4));
        Rod("0,-74 0,-54|-13,-38 0,-54 13,-38", Thatch, 2);
        Berries("-6,-40 6,-41", Gold, 7);
        Solid(Sym("0,-38! 17,-38! 13,-14! 0,-12"), Slate);
    }

    private static void OreCart()
    {
        // The load is drawn before the cart, so the front hides the lower nuggets and they look
        // heaped inside. The iron rim then covers the cart's top edge at y -60.
        Berries("0,-84 -18,-72 20,-74 -34,-62 34,-62 0,-64", Gold, 14);
        Solid(Sym("0,-60! 52,-60! 42,-16! 0,-16!"), Red, () => Dots("-36,-46 36,-46 -32,-26 32,-26", Gold.Lit, 2.6));
        Solid(Box(0, -59, 110, 10), Iron);
        Pair(0, () => Wheel(25, -13, 13, Iron, 2));
    }

    private static void Spring()
    {
        // Coils climb from y -10 to -58 and drift 2 to the right each time. The step of 12 is less
        // than a coil's height of 16, so neighbours overlap and read as one wire, with upper coils
        // in front.
        for (var i = 0; i < 5; i++)
            Hoop(i * 2, -10 - i * 12, 22, 8, Steel, 4.5);
    }

    private static void Spanner() =>
        Leaning(
            42,
            () =>
            {
                // The handle's top end is hidden by the jaws, whose notch between x -8 and 8 is
                // part of their outline and not a shape laid on top.
                Rod("0,40 0,-20", Steel, 14);
                Solid("-9,-54! -8,-32! 8,-32! 9,-54! 22,-34 0,-13 -22,-34", Steel);
                Solid(Box(0, 24, 19, 40, 7), Red);
            }
        );

    private static void OilCan()
    {
        // Handle and spout are drawn before the can so that it covers their inner ends. The drop
        // starts at (52,-72), just below the spout's tip at (50,-78).
        Rod("-22,-42 -46,-34 -28,-12|14,-36 34,-60 50,-78", Clockwork.Copper, 6);
        Solid(Sym("0,-54! 9,-54! 28,-32 32,-2! 0,2"), Clockwork.Copper, () => Line("-32,-14 0,-10 32,-14", Gold, 4));
        Solid(Box(0, -58, 22, 9), Gold);
        Solid("52,-72! 57,-60 52,-55 47,-60", Soot);
    }

    private static void Goggles()
    {
        Hoop(0, -40, 48, 22, Walnut, 9);
        // Centre 23 and radius 23 make the rim touch the mirror line, so the two rims meet in the
        // middle. The strap is drawn first and passes behind them.
        Pair(0, () => Solid(Disc(23, -24, 23), Gold, () => Solid(Disc(23, -24, 16), Blue, () => Shine("14,-26 22,-34"))));
    }

    private static void Magnet() =>
        Leaning(
            20,
            () =>
            {
                Solid(Tube("-26,-26 -28,10 0,34 28,10 26,-26", 23), Red);
                // The steel tips are 24 wide against the tube's 23 and centred on its ends at x
                // 26, so they cover the cut ends completely.
                Pair(0, () => Solid(Box(26, -30, 24, 20), Steel));
                Rod("-8,-48 2,-56! -4,-60! 6,-68", Gold, 2.6);
            }
        );

    private static void LightBulb()
    {
        Glow(Disc(0, -66, 54), Gold.Lit, .8);
        Solid(
            Sym("0,-102 33,-70 15,-32! 0,-32!"),
            0xFFEE8C,
            () => Line("-6,-34 -12,-66! -4,-60! 0,-68! 4,-60! 12,-66! 6,-34", Amber, 2.4)
        );
        // The cap overlaps the glass, which ends at y -32, and the stand overlaps the cap, so the
        // parts join without gaps.
        Solid(Box(0, -22, 30, 24, 5), Steel, () => Stripes(Steel.Shade, 7, 2));
        Solid(Box(0, -6, 62, 13, 5), Walnut);
    }

    private static void AlarmClock()
    {
        Pair(
            0,
            () =>
            {
                // Feet and bells are drawn first and reach under the case, which hides their inner
                // edges.
                Rod("20,-16 32,0", Steel, 6);
                At(27, -82, () => Solid(Sym("0,-15 18,4! 0,4!"), Gold), 34);
            }
        );
        Solid(Disc(0, -46, 40), Teal, () => Solid(Disc(0, -46, 31), Cream));
        // The marks sit 25 from the face's centre at (0,-46), at the top, right, bottom and left.
        // The hands are one line whose middle point is that same centre; move the case, face,
        // marks and hands together.
        Dots("0,-71 25,-46 0,-21 -25,-46", Ink, 2.2);
        Line("-12,-56 0,-46! 14,-64", Ink, 3.4);
    }

    private static void Whirligig()
    {
        Rod("0,-50 0,-92|-20,-16 -28,0|20,-16 28,0", Steel, 5);
        // The blade spans x 1 to 57 before its turn of -8, so its inner end is close to the hub.
        // Pair mirrors the turn too, which tilts both blades alike, and the gold disc drawn next
        // covers their roots.
        Pair(0, () => At(0, -92, () => Solid(Oval(29, 0, 28, 8), Red), -8));
        Solid(Disc(0, -92, 6), Gold);
        Solid(Oval(0, -42, 38, 32), Clockwork.Copper, () => Dots("-28,-42 28,-42 0,-68 0,-16", Gold.Lit, 2.4));
        Solid(Disc(0, -42, 17), Gold, () => Solid(Disc(0, -42, 12), Blue));
    }

    private static void TinRobot()
    {
        // Five strokes give the feeler, the arms and the legs. The arms are written out separately
        // because one hangs and the other waves, which a mirrored pair could not do. Body and head
        // come later and hide the inner ends.
        Rod("0,-92 0,-106|-26,-52 -46,-40 -44,-24|26,-52 46,-62 46,-80|-13,-22 -13,-4|13,-22 13,-4", Steel, 7);
        // These balls sit 2 beyond the free ends of the feeler and the arms, at y -106, -24 and
        // -80, so a change to those strokes has to be repeated here.
        Berries("0,-108 -44,-22 46,-82", Red, 7);
        Pair(0, () => Solid(Box(16, -4, 26, 10, 4), Red));
        Solid(Box(0, -40, 56, 42, 8), Teal, () => Solid(Star(0, -40, 13, 13, 8, .74), Gold));
        Solid(Box(0, -79, 48, 34, 9), Steel, () => Line("-9,-71 0,-68 9,-71", Ink, 2.2));
        Berries("-11,-83 11,-83", Blue, 6.5);
    }
}
