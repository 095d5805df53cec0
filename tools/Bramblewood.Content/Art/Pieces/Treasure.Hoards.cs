/*
 * Paints the fuller coin, mana and crystal pictures of the treasure family, from a purse to a
 * crystal tree. The private methods without parameters are the recipes that Sprites lists in its
 * chains; they begin with Shadow and then paint from back to front, so a later call covers an
 * earlier one and the order of statements decides what is in front. Heap and Wagon are helpers
 * that leave the shadow to their caller. Coordinates are centred on x 0, with height as negative
 * y. Coins and emblems come from StandingCoin, Stack and Emblem, so a change there shows in these
 * pictures too.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Turnery;

namespace Bramblewood.Content.Art;

// The levels that need something to hold them.
public sealed partial class Treasure
{
    /// <summary>
    /// Draws a cart whose size follows half: 68 gives a bed depth of 42.16 and wheels 38.08 either
    /// side of the middle. The load is painted with its origin at the centre of the bed's top, so
    /// callers place things relative to that point.
    /// </summary>
    public static void Wagon(double half, Action load)
    {
        var bed = new Block(0, 0, 18, half, half * .62, 40).Draw(Wood, Boards);
        Fill(Patch(bed.Lid, .06, .94, .08, .92), Bark.Line);
        Place(bed.Lid(.5, .5), load);
        // The rail follows two edges of the top through corner (1, 1). It comes after the load, so
        // it overlaps whatever hangs over those edges.
        Rod(Line(bed.Lid(0, 1), bed.Lid(1, 1), bed.Lid(1, 0)), 6, Iron);
        foreach (var side in new[] { -1, 1 })
            bed.Left.Draw(
                side * half * .56,
                0,
                () =>
                {
                    Solid(Oval(default, 17, 19), Iron.Ball, Iron);
                    Inlay(Oval(default, 6, 7), Gold.Ball, Gold.Line);
                }
            );
    }

    private static void Purse()
    {
        Shadow(110);
        Resize(
            .86,
            () =>
            {
                Stack((-90, 14), 3);
                // These coins go in before the bag so that its body and lip hide their lower
                // parts. The one at y -120 with radius 23 reaches down to about -97, past the
                // bag's top edge at -106.
                foreach (var (x, y) in new[] { (-30, -136), (8, -146), (40, -128), (-6, -120) })
                    StandingCoin((x, y), 23);
                Solid("M-58,-106C-122,-56 -112,26 0,26C112,26 122,-56 58,-106Z", Red.Ball, Red);
                Stroke("M-36,-92Q-60,-48 -50,-2M36,-92Q60,-48 50,-2", Red.Line, 2.2, .4);
                Solid("M-64,-112Q0,-88 64,-112L56,-96Q0,-76 -56,-96Z", Red.Lighted(.4), Red);
                Rod("M-60,-100Q0,-80 60,-100", 10, Gold);
                Rod("M-8,-86Q-26,-60 -18,-34M-8,-86Q4,-58 14,-40", 5, Gold);
                Ball((-8, -86), 11, Gold);
                Ball((-18, -30), 8, Gold);
                Ball((14, -36), 8, Gold);
                StandingCoin((40, -38), 24);
                Stack((86, 30), 2);
                StandingCoin((-56, 36), 19);
            }
        );
        // Outside the Resize, so this position is not shrunk by .86 with the purse.
        Sparkle((56, -134), 12);
    }

    private static void CoinPot()
    {
        Shadow(122);
        // Four half ellipses share the centre (0, -96), from red at 112 by 104 to blue at 76 by
        // 68. The step of 12 is one more than the rod width of 11; wider rods would make the bands
        // overlap.
        foreach (var (paint, i) in new[] { Red, Gold, Green, Blue }.Select((paint, i) => (paint, i)))
            Rod(Line(Trace(t => new Point(0, -96) + Polar(PI + t * PI, 112 - i * 12, 104 - i * 12))), 11, paint);
        Solid("M-74,-88C-112,-30 -76,28 0,28C76,28 112,-30 74,-88Z", Pine.Ball, Pine);
        Heap((0, -84), 3);
        // The rim follows the heap so that it crosses the lowest coins, which then seem to sit
        // inside the pot.
        Rod("M-78,-88Q0,-46 78,-88", 14, Pine);
        StandingCoin((0, -18), 25);
    }

    private static void Ingots()
    {
        Shadow(132);
        Glow((0, -70), 124, Gold.Lit);
        Resize(
            1.18,
            () =>
            {
                // Listed from the bottom layer up, three, two and one, so each layer covers the
                // one below. Layers rise by 32 and an ingot is 30 high, which leaves a gap of 2.
                foreach (var (x, z) in new[] { (-44, 0), (0, 0), (44, 0), (-22, 32), (22, 32), (0, 64) })
                {
                    var ingot = new Block(x, 0, z, 20, 50, 30).Draw(Gold);
                    Inlay(Patch(ingot.Lid, .2, .8, .1, .9), Gold.Lighted(.3), Gold.Shade);
                    ingot.Left.Draw(0, 15, () => Emblem(1));
                }
            }
        );
        Stack((-92, 30), 3);
        StandingCoin((90, 18), 24);
        Sparkle((-60, -150), 16);
        Sparkle((96, -110), 12);
    }

    private static void CoinCart()
    {
        Shadow(132);
        Glow((0, -90), 136, Gold.Lit);
        Wagon(
            68,
            () =>
            {
                Heap((0, 8), 4);
                // Rests on the heap: with four rows the top coins are centred near y -60 and reach
                // about -81, close to the crown's base.
                Solid("M-28,-84-38,-126-15,-108 0,-138 15,-108 38,-126 28,-84Q0,-72 -28,-84Z", Gold.Ball, Gold);
                Ball((0, -94), 7, Ruby);
            }
        );
        Sparkle((-84, -160), 15);
    }

    /// <summary>
    /// Row 0 is the bottom and holds rows + 1 coins; each higher row holds one fewer, so the top
    /// row has two. With rows 3, the bottom coins stand at x -48, -16, 16 and 48 before jitter.
    /// Reverse paints the top row first, so lower coins overlap those above.
    /// </summary>
    private static void Heap(Point foot, int rows)
    {
        foreach (var row in Times(rows).Reverse())
        foreach (var i in Times(rows + 1 - row))
            StandingCoin(foot + ((i - (rows - row) / 2.0) * 32 + Jitter(3), -8 - row * 20 + Jitter(3)), 21);
    }

    private static void Droplet()
    {
        Shadow(56);
        Glow((0, -34), 62, Violet.Lit);
        Solid("M2,-94C14,-66 40,-50 38,-24C36,18 -38,18 -38,-24C-38,-52 -8,-66 2,-94Z", Violet.Ball, Violet);
        Shine((-17, -36), 9);
        Sparkle((10, -20), 11);
    }

    private static void ManaCauldron()
    {
        Shadow(124);
        Glow((0, -90), 128, Violet.Lit);
        Rod("M-54,0-66,22M54,0 66,22", 14, Gold);
        Solid("M-76,-92C-116,-30 -76,24 0,24C76,24 116,-30 76,-92Z", Iron.Ball, Iron);
        Inlay(Oval((0, -92), 76, 30), Violet.Lighted(.6, -1), Violet.Line);
        Rod(Oval((0, -92), 80, 33), 11, Gold);
        foreach (var (x, y, radius) in new[] { (-28, -100, 19), (26, -110, 25), (-8, -152, 14), (34, -176, 10) })
            Ball((x, y), radius, Violet);
        Sparkle((0, -18), 22);
    }

    private static void ManaSpring()
    {
        Shadow(132);
        Glow((0, -100), 140, Violet.Lit);
        var pool = new Drum((0, 6), 96, 102, 30).Draw(Stone, Stones);
        Inlay(Oval(pool.Top, 86, 46), Violet.Lighted(.2, -1.2), Gold.Mid, 5);
        // Storey continues from the drum before it, and the variable keeps the last one, so
        // bowl.Top is the top of the upper basin and not of the gold stem.
        var bowl = new Drum(pool.Top, 26, 14, 56).Draw(Gold).Storey(16, 56, 24).Draw(Stone);
        Inlay(Oval(bowl.Top, 46, 24), Violet.Lit, Gold.Mid, 4);
        // The streams have fixed coordinates while the basin follows the pool's top; a change to
        // the drum heights means moving these by hand.
        Rod("M-48,-96Q-66,-80 -64,-24M48,-96Q66,-80 64,-24", 7, Violet);
        Place((0, -128), () => WithoutShadow(Droplet), 1.05);
        Sparkle((-78, -160), 14);
    }

    private static void Geode()
    {
        Shadow(126);
        Glow((0, -96), 140, Ruby.Lit);
        Rock((0, -4), 110, 98, Slate);
        Inlay(Oval((-2, -70), 80, 72), Ruby.Lighted(-1.6), Stone.Lit, 7);
        Flatten(() =>
        {
            // Thirteen gems about 27.7 degrees apart; i stops at 12, so none lands twice on the
            // starting angle. The turn of angle - 90 keeps the same lean towards the ring's centre
            // all the way round.
            foreach (var angle in Times(13).Select(i => i * 360.0 / 13))
                Gem(new Point(-2, -70) + Around(70, angle), 14, 38, angle - 90, Ruby);
        });
        foreach (
            var (x, y, half, height, turn) in new[] { (-30, -46, 20, 118, -24), (32, -46, 19, 108, 22), (0, -38, 27, 176, 0) }
        )
            Gem((x, y), half, height, turn, Ruby);
        foreach (var side in new[] { -1, 1 })
            Rock((side * 92, 28), 36, 26, Slate);
        Sparkle((-62, -190), 15);
        Sparkle((70, -128), 11);
    }

    private static void CrystalGoblet()
    {
        Shadow(116);
        Glow((0, -120), 134, Ruby.Lit);
        var bowl = new Drum((0, 12), 62, 24, 20).Draw(Gold).Storey(14, 14, 34).Draw(Gold).Storey(30, 84, 58).Draw(Gold);
        // The list runs from the rear gems at y -8 to the front one at y 34, so nearer gems cover
        // the feet of those behind.
        foreach (
            var (x, y, height, turn) in new[]
            {
                (-30, -8, 92, -26),
                (30, -8, 92, 26),
                (0, 0, 124, 0),
                (-44, 20, 62, -40),
                (44, 20, 62, 40),
                (0, 34, 62, 0),
            }
        )
            Gem(bowl.Top + (x, y), 25, height, turn, Ruby);
        Rod(Line(Trace(u => bowl.Side(u, 0))), 9, Gold);
        Sparkle((-88, -186), 14);
    }

    private static void CrystalTree()
    {
        Shadow(132);
        Glow((0, -120), 142, Ruby.Lit);
        Rod("M0,0Q-12,-60 0,-120M-4,-56Q-40,-66 -62,-100M-2,-66Q40,-70 62,-100", 20, Gold);
        foreach (var (x, y, turn) in new[] { (0, -134, 0), (-64, -100, -34), (64, -100, 34) })
        foreach (var spread in new[] { -62, 62, -30, 30, 0 })
            Gem((x, y), 17, 92 - Abs(spread) * .62, turn + spread, Ruby);
        Rock((0, 18), 74, 26, Slate);
        Sparkle((-64, -208), 14);
        Sparkle((78, -40), 12);
    }
}
