/*
 * Draws a family of tree dwellings, with leaves and acorns as its smallest pieces. The scenes
 * share a set of parts: Litter for the ground, Trunk and Crown for the tree, Hut, Cabin and Deck
 * for the rooms, and Ladder and Lamp for the trimmings. Scenes usually paint shadow, litter,
 * crowns, branches, trunk and then dwellings, and that order does the hiding: the trunk covers the
 * roots of the branches, and the huts cover the trunk. The parts do not check that they meet, so
 * heights and positions in a scene must be kept in step by hand.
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

/// <summary>The treehouse family grows upwards: crooked trunks, autumn crowns, acorns and amber light.</summary>
public sealed class Treehouses : IArtFamily
{
    /// <summary>
    /// The tones run from lightest to darkest. Crops also uses this paint and Plum, so a change
    /// shows there too.
    /// </summary>
    public static readonly Paint Maple = new(0xFFA15A, 0xF0642E, 0xBC3A2A, 0x701F1E);
    public static readonly Paint Plum = new(0xE07C86, 0xAE4462, 0x7C2C52, 0x4A1834);

    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain(
                "L{0}",
                Leaves,
                Acorns,
                AmberDrop,
                Birdhouse,
                Swing,
                StumpHome,
                AcornCottage,
                Lookout,
                Treehouse,
                RopeBridge,
                GreatLodge
            )
            .Append(LargePiece("LM", ElderTree))
            .With(Variants.Purple);

    private static void Leaves()
    {
        Shadow(66);
        MapleLeaf((26, -10), 1.15, 40, Gold);
        MapleLeaf((-14, -16), 1.5, -18, Maple);
    }

    private static void Acorns()
    {
        Shadow(78);
        MapleLeaf((-38, -6), 1.1, -70, Maple);
        Acorn((2, -42), 1.45, -10);
        Acorn((44, -6), 1, 40);
    }

    private static void AmberDrop()
    {
        Shadow(84);
        Glow((0, -58), 84, Amber.Lit);
        Solid("M4,-132C22,-96 52,-76 50,-42C48,6 -50,6 -50,-42C-50,-78 -10,-96 4,-132Z", Amber.Ball, Amber);
        // The leaf goes over the drop's body but under the white streak, which makes it look
        // enclosed in the amber.
        Flatten(() => MapleLeaf((0, -46), .85, 10, Maple));
        Stroke("M-36,-48Q-34,-72 -14,-92", White, 6, .75);
        Rod("M-56,-8Q0,28 58,-10M-48,12Q6,0 52,14M-36,-4Q-6,24 34,20", 7, Bark);
        Sparkle((42, -104), 11);
    }

    private static void Birdhouse()
    {
        Shadow(88);
        Litter(58);
        Rod("M0,6Q-8,-24 0,-62M-3,-30 26,-58", 13, Bark);
        // The tray reaches 62 + 6 = 68, the height at which the box starts.
        new Block(0, 0, 62, 30, 30, 6).Draw(Wood);
        var box = new Block(0, 0, 68, 21, 22, 40).Draw(Gold, Boards);
        box.Left.Draw(0, 24, () => Inlay(Oval(default, 9, 10), Bark.Line, Wood.Mid, 2.4));
        box.Gable(38, Maple, Gold, facingLeft: true);
        Stonework.Dove((54, -64));
    }

    private static void Swing()
    {
        Shadow(108);
        Litter(84);
        // The branch is painted before the trunk, which hides where it joins.
        Rod("M-30,-92Q10,-124 78,-116", 12, Bark);
        Trunk((-38, 4), 18, 110);
        // The ropes end on the line of the seat: at x 22 it lies near y -25, at x 64 near y -19.
        Rod("M22,-112V-26M64,-116V-20", 2.6, Thatch);
        Rod("M14,-26 72,-18", 10, Wood);
        Crown((-22, -142), 62, Maple);
        Foliage((66, -132), 26, Amber);
    }

    private static void StumpHome()
    {
        Shadow(114);
        Litter(100);
        Rod("M40,-62Q76,-70 78,-112", 17, Bark);
        Steam((78, -126), .7);
        Trunk((-4, 12), 62, 96);
        // The trunk's flat top is at 12 - 96 = -84 and is .88 * 62, about 55, to each side. This
        // oval covers it and must follow any change to the trunk.
        Solid(Oval((-4, -86), 56, 28), Sapwood.Lighted(.6), Bark);
        Stroke(Oval((-4, -86), 40, 19) + Oval((-4, -86), 22, 10) + Oval((-4, -86), 7, 3), Wood.Mid, 1.8);
        // A trunk has no block to supply a wall, so one is made from a foot point and a nearly
        // level direction.
        new Wall((-20, 28), (.97, .16), 0, 0, .5).Door(0, Maple, 1.4);
        Porthole((28, -28), 11, Wood);
        Rod("M-30,-92Q-36,-110 -30,-120", 3, Wood);
        MapleLeaf((-34, -138), .9, -14, Maple);
        Toadstool((66, 36), 1.2);
    }

    private static void AcornCottage()
    {
        Shadow(116);
        Litter(102);
        Solid("M-70,-92C-84,-20 -52,38 0,38C52,38 84,-20 70,-92Z", Amber.Ball, Amber);
        Stroke("M-44,-60Q-50,-10 -30,24M50,-60Q54,-14 34,22", Amber.Shade, 1.8, .6);
        new Wall((-8, 36), (.98, .1), 0, 0, .5).Door(0, Plum, 1.45);
        Porthole((42, -26), 11, Wood);
        Rod("M0,-160Q0,-186 18,-194", 11, Bark);
        // Builds the acorn's cup as a dome. At v = 0 the radius is zero at y -164; at v = 1 it is
        // 88 around y -100. The angle overshoots the front half-turn by .15 radians at each side,
        // and the shade goes from .7 on the left to -.7 on the right. The twig starts at y -160
        // and is painted earlier, so the dome covers its foot.
        Block.Tile(
            (u, v) =>
                new Point(0, -100).Up(64 * Cos(v * PI / 2)) + Polar(Lerp(PI + .15, -.15, u), 1, .4 * v) * 88 * Sin(v * PI / 2),
            Wood,
            u => .7 - 1.4 * u
        );
        MapleLeaf((44, -190), .8, 60, Maple);
        Lamp((-84, -80));
    }

    private static void Lookout()
    {
        Shadow(118);
        Litter(96);
        Crown((0, -178), 66, Gold);
        Trunk((0, 12), 26, 170);
        var deck = Deck((0, -82), 72);
        // The deck has just covered the trunk it surrounds, so this rod paints the part above the
        // floor again. The foliage then hides the rod's upper end, and the railing comes after
        // both to pass in front.
        Rod("M0,-90V-146", 34, Bark);
        Foliage((4, -160), 34, Amber, .3);
        Railing(u => deck.Side(u, 0), 8, 20, Wood);
        Ladder((-54, 34), (-36, -48));
        Lamp((70, -76));
        Pennant((-72, -110), Maple);
    }

    private static void Treehouse()
    {
        Shadow(126);
        Litter(108);
        Crown((-44, -170), 62, Maple);
        Crown((56, -158), 54, Amber);
        Trunk((0, 16), 32, 84);
        Flatten(() => Cabin(0, 0, 66, 36));
        Ladder((-66, 36), (-46, -42));
        Lamp((88, -62));
    }

    private static void RopeBridge()
    {
        Shadow(132);
        Litter(118);
        Crown((-66, -186), 56, Maple);
        Crown((76, -140), 46, Gold);
        Trunk((-66, 4), 26, 110);
        Trunk((78, 22), 22, 76);
        // A straight line between the two decks that sags by a sine: nothing at either end, 18 in
        // the middle, where (8, -65) becomes (8, -47). Planks and railing both use this function
        // and so stay parallel.
        Point Span(double t) => new Point(-40, -84).Towards((56, -46), t).Up(-18 * Sin(t * PI));
        Rod(Line(Trace(Span)), 9, Sapwood);
        Railing(Span, 7, 20, Thatch);
        // The huts come after the bridge so that their decks cover its ends.
        Hut((-66, -96), 38, Plum);
        Hut((80, -54), 32, Maple);
        Lamp((-112, -84));
        Toadstool((6, 40), 1.2);
    }

    private static void GreatLodge()
    {
        Shadow(134);
        Litter(124);
        Crown((-66, -170), 58, Plum);
        Crown((68, -174), 58, Maple);
        Crown((0, -214), 54, Gold);
        // The boughs end near the side huts' feet, at x -86 and 86. Trunk and huts are painted
        // later and cover both ends.
        Rod("M0,-40Q-70,-44 -86,-76M0,-44Q70,-48 86,-84", 17, Bark);
        Trunk((0, 22), 48, 116);
        new Wall((-6, 34), (.98, .1), 0, 0, .5).Door(0, Maple, 1.3);
        Hut((-90, -78), 27, Maple);
        Hut((90, -86), 27, Plum);
        Hut((0, -98), 50, Amber);
        Lamp((-116, -68));
        Lamp((116, -76));
    }

    private static void ElderTree()
    {
        Shadow(250);
        Litter(226);
        // The lower outer crowns come first, so the two higher middle ones overlap them.
        foreach (
            var (x, y, radius, paint) in new[]
            {
                (-150, -272, 88, Plum),
                (150, -282, 88, Maple),
                (-66, -356, 92, Amber),
                (70, -366, 88, Gold),
            }
        )
            Crown((x, y), radius, paint);
        Rod("M0,-60Q-140,-60 -172,-130M0,-70Q140,-70 172,-146", 36, Bark);
        Trunk((0, 62), 98, 250);
        new Wall((-12, 88), (.98, .1), 0, 0, .5).Door(0, Maple, 2.4);
        Porthole((58, -10), 15, Wood);
        Porthole((-60, -28), 13, Wood);
        Hut((-172, -130), 48, Maple);
        Hut((172, -146), 48, Plum);
        Flatten(() => Cabin(0, 0, 150, 58));
        Hut((-150, 70), 40, Amber);
        Ladder((172, 52), (160, -106));
        Lamp((-226, -116));
        Lamp((226, -132));
        Toadstool((100, 104), 2);
        Acorn((-74, 104), .8, -20);
    }

    /// <summary>
    /// The deck is 12 wider on each side, and the storey's -12 brings the room back to half. With
    /// half = 36 the deck reaches 48, the room 36, and the walls are about 52 high. Door and window
    /// scale with half / 32. The railing follows the deck's near edge and so is painted last.
    /// </summary>
    private static void Cabin(double x, double y, double z, double half)
    {
        var deck = new Block(x, y, z, half + 12, half + 12, 8).Draw(Wood, Boards);
        var room = deck.Storey(half * 1.45, -12).Draw(Sapwood, Boards);
        room.Left.Door(0, Plum, half / 32);
        room.Right.Window(0, half * .4, half / 32, Maple);
        room.Gable(half * 1.4, Plum, Gold, facingLeft: true).Draw(0, half * .42, () => Porthole(default, half * .22, Wood));
        Railing(u => deck.Lid(1, u), 5, 16, Wood);
    }

    /// <summary>
    /// The foot is the underside of the deck; the room starts from the deck's top. Sizes are
    /// multiples of the radius, except for the deck's thickness of 8, so a small hut has a
    /// relatively thick floor.
    /// </summary>
    private static void Hut(Point foot, double radius, Paint roof) =>
        Flatten(() =>
        {
            var deck = Deck(foot, radius * 1.3);
            var room = new Drum(deck.Top, radius, radius, radius * 1.25).Draw(Sapwood, Boards);
            room.Arcade(radius * .2, radius * .17, radius * .62, Walnut, .3, .64).Cone(radius * 1.7, roof, radius * .26);
        });

    private static Drum Deck(Point foot, double radius) => new Drum(foot, radius * .94, radius, 8).Draw(Wood, Boards);

    public static void Trunk(Point foot, double radius, double height) =>
        Place(
            foot,
            () =>
            {
                // Scales x by the radius but leaves y in plain units. A trunk of radius 26 is
                // about 23 to each side at the top and 40 at the roots.
                Point At(double x, double y) => (x * radius, y);
                Solid(
                    $"M{At(-.88, -height)}C{At(-.8, -height * .4)} {At(-.9, -14)} {At(-1.55, 2)}Q{At(-1, 12)} {At(-.6, radius * .16)}Q{At(0, radius * .6)} {At(.6, radius * .18)}"
                        + $"Q{At(1.1, 14)} {At(1.55, 2)}C{At(.9, -14)} {At(.8, -height * .4)} {At(.88, -height)}Z",
                    Bark.Round,
                    Bark
                );
                // The grain bends in to .7 of its x halfway and out to 1.15 at the foot, following
                // the outline's narrow waist and spreading roots.
                foreach (var x in new[] { -.55, -.15, .25, .6 })
                    Stroke(
                        $"M{At(x, -height * (.8 + Jitter(.15)))}Q{At(x * .7, -height * .4)} {At(x * 1.15, -6 + Jitter(8))}",
                        Bark.Line,
                        1.8,
                        .45
                    );
            }
        );

    /// <summary>
    /// Three overlapping clumps, the top one first so that the lower two lie over it. They reach up
    /// to about 1.1 times the radius, so leave room for that.
    /// </summary>
    public static void Crown(Point at, double radius, Paint paint)
    {
        Foliage(at + new Point(0, -.28) * radius, radius * .74, paint, .25);
        Foliage(at + new Point(.5, .16) * radius, radius * .6, paint, -.15);
        Foliage(at + new Point(-.48, .18) * radius, radius * .62, paint, .1);
    }

    private static void Ladder(Point foot, Point top)
    {
        // One rung for each full 15 units, placed at the middle of equal steps so that none falls
        // on an end. From (-54, 34) to (-36, -48) is about 84, which gives 5 rungs; under 15 there
        // are none.
        var rungs = (int)((top - foot).Length / 15);
        Rod(
            string.Concat(
                Times(rungs).Select(i => foot.Towards(top, (i + .5) / rungs)).Select(at => Line(at - (10, 2), at + (10, 2)))
            ),
            3,
            Sapwood
        );
        // The rails use the same (10, 2) offset as the rungs, and both must change together.
        Rod(Line(foot - (10, 2), top - (10, 2)) + Line(foot + (10, 2), top + (10, 2)), 3.6, Wood);
    }

    /// <summary>
    /// The point given is where the cord hangs from. Up takes negative values here to go down: the
    /// cord ends 14 below the hook and the drop starts at 12, so they overlap. The glow sits 26
    /// below, near the drop's middle.
    /// </summary>
    private static void Lamp(Point hook)
    {
        Glow(hook.Up(-26), 32, Gold.Lit);
        Rod(Line(hook, hook.Up(-14)), 1.5, Bark);
        Place(hook.Up(-12), () => Solid("M0,0C14,14 12,26 0,26C-12,26 -14,14 0,0Z", Gold.Ball, Amber));
    }

    private static void Acorn(Point at, double scale, double turn) =>
        Place(
            at,
            () =>
            {
                Rod("M0,-26Q0,-36 7,-40", 4.5, Bark);
                Solid("M-22,-6C-24,20 -8,30 0,36C8,30 24,20 22,-6Z", Amber.Ball, Amber);
                // The cup is painted after the nut and is wider, 27 against 22 to each side, so it
                // hides the nut's flat top edge.
                Solid("M-27,-4C-28,-36 28,-36 27,-4Q0,6 -27,-4Z", Wood.Ball, Wood);
                Stroke("M-20,-12q5,6 10,0q5,6 10,0q5,6 10,0q5,6 10,0M-15,-21q5,6 10,0q5,6 10,0q5,6 10,0", Wood.Line, 1.2, .6);
                Shine((-11, 10), 5);
            },
            scale,
            turn
        );

    private static void MapleLeaf(Point at, double scale, double turn, Paint paint) =>
        Place(
            at,
            () =>
            {
                Rod("M0,14Q0,26 4,32", 2.4, Bark);
                // The numbers are x, y pairs, clockwise from the top tip. The left half mirrors
                // the right, so a point moved on one side needs its partner moved too.
                Solid(
                    Rounded(
                        2.5,
                        Points(
                            0,
                            -34,
                            8,
                            -20,
                            14,
                            -23,
                            12,
                            -6,
                            22,
                            -16,
                            24,
                            -9,
                            33,
                            -10,
                            27,
                            4,
                            31,
                            8,
                            15,
                            15,
                            16,
                            21,
                            0,
                            17,
                            -16,
                            21,
                            -15,
                            15,
                            -31,
                            8,
                            -27,
                            4,
                            -33,
                            -10,
                            -24,
                            -9,
                            -22,
                            -16,
                            -12,
                            -6,
                            -14,
                            -23,
                            -8,
                            -20
                        )
                    ),
                    paint.Ball,
                    paint
                );
                Stroke("M0,16V-22M0,12 22,-4M0,12-22,-4", paint.Line, 1.3, .55);
            },
            scale,
            turn
        );

    /// <summary>Fallen leaves on the ground, under whatever stands there.</summary>
    public static void Litter(double radius)
    {
        // The count is one leaf for every 9 units of radius, rounded down: 58 gives 6, and less
        // than 9 gives none. The index serves to alternate the two paints. Call this before
        // drawing what stands on the ground, or leaves will lie over it.
        foreach (var (at, i) in Ring((0, 10), radius * .85, radius * .4, (int)(radius / 9), .2).Select((at, i) => (at, i)))
        {
            var paint = i % 2 == 0 ? Maple : Gold;
            Place(at, () => Inlay("M-10,0Q0,-9 10,0Q0,9 -10,0Z", paint.Mid, paint.Line, 1.2), turn: Jitter(40));
        }
    }
}
