/*
 * Draws the everyday icons and holds the pieces that the class's other parts share. Each icon is a
 * string of vector art made by joining parts with plus, where a later part lies over an earlier
 * one. Parts are mostly drawn around their own origin and then moved, scaled or turned by At and
 * Turn, which is how Tick, Potion, Star and Toadstool can appear small inside other icons. Chest
 * and BoltOf take a paint, so one drawing serves several sprites. Heap works on any finished
 * drawing, while Quills, Tooth and Awning work out their outlines from numbers.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>Icons fill a square of 100 centred on the origin.</summary>
public static partial class Icons
{
    /// <summary>
    /// A bare path and not a finished drawing, so that each user can choose its paint and size: the
    /// coin outlines it in full, while the pot and the letter's seal fill it at a smaller scale.
    /// </summary>
    private const string LeafEmblem = "M-13 14C-22-6-6-20 16-19C19 2 8 19-13 14Z";

    /// <summary>
    /// The amber disc lies 5 units lower and further right than the gold face, and the sliver that
    /// shows is the coin's edge. The nine ridges are turned from -15 to 105 degrees in steps of 15,
    /// centred on that lower right side, since the face would cover them elsewhere.
    /// </summary>
    public static string Coin =>
        Solid(Circle(3, 3, 42), Amber, 3, Repeat(9, i => Turn(i * 15 - 15, Stroke("M36 0H50", Gold.Line, 1.6, .5))))
        + Solid(Circle(-2, -2, 41), Gold, 3, "", 1.8)
        + Hollow(Circle(-2, -2, 30), 0xF9B126, 0xD47F14, 4)
        + At(
            -2,
            -1,
            Solid(LeafEmblem, Gold with { Line = Amber.Shade }, 3, "", 1.5)
                + Stroke("M-17 18L7-9M-6 5L-7-5M-6 5L4 5", Amber.Shade, 2.6)
        )
        + Stroke("M-36-13A36 36 0 0 1-16-35", White, 4, .9);

    /// <summary>
    /// The outer and inner outlines list six corners each, in the same order, so that corner
    /// belongs to corner. The white line follows the inner outline's left edge through (-18,10),
    /// (-18,-13) and (-1,-27), and must be moved along with it. The sparkle is added outside the
    /// turn, so its place is given in upright coordinates.
    /// </summary>
    public static string Crystal =>
        Turn(
            14,
            Faceted(
                Points(0, -50, 34, -22, 34, 20, 0, 50, -34, 20, -34, -22),
                Points(-1, -27, 16, -13, 16, 10, -1, 25, -18, 10, -18, -13),
                Ruby,
                5
            )
                + Stroke("M-18 10V-13L-1-27V-45M-18-13L-30-20", White, 1.8, .8)
                + Fill("M-18 2L8-20L14-15L-18 11Z", White, .35)
        ) + Sparkle(-14, -19, 14);

    public static string Potion
    {
        get
        {
            // The flask's round part has a radius of 35 and its centre at about (0,13), so this
            // circle of 31 leaves a rim of clear glass 4 wide.
            var brew = Fill(Circle(0, 13, 31), Radial(Violet.Lit, Violet.Mid, Violet.Shade));
            // Cutting the brew off at -3 gives it a level top. The brew is 26.5 wide to either
            // side at that height, from the root of 31 squared less 16 squared, and the oval on
            // top has just that half-width. The bubbles are added outside the clip because one of
            // them, at -14, floats above the surface.
            var contents =
                Clip(Box(-40, -3, 80, 60, 0), brew)
                + Fill(Oval(0, -3, 26.5, 5.5), Violet.Lit)
                + Sparkle(3, 19, 13)
                + Fill(Circle(17, 10, 3.5) + Circle(-11, 30, 2.6) + Circle(16, 29, 2) + Circle(5, -14, 2.5), "#EBD9FF");
            // The contents are handed to the glass as its inner art, and the cork and collar
            // follow. The collar spans -36 to -26, which covers the join at -32 between cork and
            // neck. All of it is turned together, so the brew's surface tilts with the flask.
            return Turn(
                10,
                Solid("M-11-32H11V-20A35 35 0 1 1-11-20Z", Glass, 3, contents)
                    + Solid(Rounded(4, Points(-12, -50, 12, -50, 9, -32, -9, -32)), Wood, 3)
                    + Solid(Box(-17, -36, 34, 10, 5), Gold, 3)
                    + Stroke("M-26 12A27 27 0 0 1-15-9", White, 5, .9)
                    + Fill(Circle(-25, 21, 2.5), White, .8)
            );
        }
    }

    public static string Bolt => BoltOf(Spark);

    /// <summary>
    /// The two outlines have seven corners each in matching order, as in Crystal; a corner added to
    /// one needs a partner in the other.
    /// </summary>
    public static string BoltOf(Paint paint) =>
        Faceted(
            Points(-12, -49, 31, -49, 14, -15, 42, -15, -17, 56, -6, 12, -37, 12),
            Points(-6, -41, 18, -41, 1, -7, 25, -7, -4, 28, 3, 4, -25, 4),
            paint,
            6
        ) + Stroke("M-8-38L-18-13", White, 3.5, .9);

    /// <summary>
    /// An upright star with spikes of 57 reaches 57 up but only about 46 down, so it is lowered by
    /// 4 to sit nearer the middle of the square.
    /// </summary>
    public static string Star => At(0, 4, Faceted(Spikes(5, 57, 31), Spikes(5, 39, 22), Gold, 11) + Glint(-7, -29, 7, -60));

    /// <summary>
    /// Drawn upright and then tilted as a whole. The two ends of the head come after its middle
    /// block to cover the block's sides.
    /// </summary>
    public static string Hammer =>
        At(
            -6,
            4,
            Solid("M-7-24H7L8 44Q0 50-8 44Z", Wood, 4, Stroke("M-1-6V12", Wood.Shade, 1.5))
                + Solid(Box(-10, 18, 20, 31, 7), Red, 3, Stroke("M-10 28L10 23M-10 35L10 30M-10 42L10 37", Red.Line, 1.6, .6))
                + Solid(Box(-6, -51, 12, 12, 4), Wood, 2)
                + Solid(Box(-28, -42, 56, 30, 4), Steel, 6, Fill(Circle(0, -27, 4), Steel.Shade))
                + Solid(Box(-37, -46, 15, 38, 6), Steel, 5, Stroke("M-31-39V-24", White, 3))
                + Solid(Box(22, -46, 15, 38, 6), Steel, 5),
            1,
            35
        );

    /// <summary>
    /// The gold socket, from 1 to 33, is drawn last and hides where the shaft, ending at 13, meets
    /// the blade, starting at 9. The fill from 0 to the right darkens half of the blade.
    /// </summary>
    public static string Shovel =>
        Turn(
            38,
            Rod("M-13-52H13Q14-34 0-32Q-14-34-13-52", Red, 6.5)
                + Solid(Box(-5, -31, 10, 44, 2), Wood, 3)
                + Solid(
                    "M-21 9H21Q25 9 25 14C26 37 15 50 0 58C-15 50-26 37-25 14Q-25 9-21 9Z",
                    Steel,
                    4,
                    Fill("M0 0H30V60H0Z", Steel.Shade, .3) + Stroke("M-18 17Q-19 32-12 41", White, 3.5)
                )
                + Solid("M-7 1H7V22L0 33L-7 22Z", Gold, 3, "", 2)
        );

    /// <summary>
    /// Painted from the back of the stall to the front. The fruits reach down to 20 and the
    /// counter's top starts at 17, so the goods seem to stand behind it. The awning hangs from its
    /// own origin, and the last wooden bar covers its top edge.
    /// </summary>
    public static string Shop =>
        Fill(Box(-35, -20, 70, 40, 0), Vertical(Walnut.Line, Walnut.Mid))
        + Mirrored(Solid(Box(-39, -20, 8, 44, 2), Wood, 2))
        + Solid(Circle(-18, 12, 8), Red, 3, Glint(-21, 8, 2.5), 1.6)
        + Solid(Circle(-3, 12, 8), Green, 3, "", 1.6)
        + At(17, 9, Potion, .3)
        + Solid(Box(-39, 22, 78, 24, 4), Wood, 4, Stroke("M-20 22V46M0 22V46M20 22V46", Wood.Shade, 2))
        + Solid(Box(-44, 17, 88, 9, 4), Straw with { Line = Wood.Line }, 3)
        + At(0, -42, Awning(96, 30, 5, 2.5))
        + Solid(Box(-40, -47, 80, 8, 4), Wood, 2);

    /// <summary>
    /// The small golden oval comes after the spoon and covers its lower end, so that the spoon
    /// looks dipped in the brew. The handles and feet come first, so that the body overlaps where
    /// they join.
    /// </summary>
    public static string Pot =>
        Mirrored(Rod("M-36 0C-54-4-52 18-38 16", Gold, 4, 2) + Solid(Box(-29, 33, 14, 15, 5), Iron, 3))
        + Solid("M-32-8C-52 20-34 44 0 44C34 44 52 20 32-8Z", Iron, 7, Stroke("M-31 12Q-33 22-26 29", White, 4, .6))
        + Solid(Oval(0, -9, 41, 15), Iron, 3)
        + Fill(Oval(0, -10, 33, 9.5), Vertical(Amber.Shade, Amber.Mid, Gold.Mid))
        + Rod("M13-11L30-43", Wood, 8)
        + Fill(Oval(11, -7, 11, 3.5), Gold.Mid)
        + At(0, 24, Fill(LeafEmblem, Gold.Mid), .5)
        + Solid(Circle(-15, -13, 6), Gold, 2, Glint(-17, -15, 2), 1.2)
        + Solid("M-22-28C-36-28-35-43-26-43C-24-54-8-54-6-44C4-44 4-31-6-30Q-12-29-14-22Q-16-28-22-28Z", Paper, 3, "", 1.8);

    /// <summary>
    /// Stacked like a real book: back cover, pages, ribbon, front cover. The front cover ends at
    /// 28, so the pages, down to 40, and the ribbon, down to 52, show below it. The back cover uses
    /// the berry paint with its middle tone darkened to set it apart.
    /// </summary>
    public static string Book =>
        Turn(
            -8,
            Solid(Box(-36, -30, 74, 75, 8), Berry with { Mid = Berry.Shade }, 2)
                + Solid(Box(-30, 24, 65, 16, 4), Paper, 2, Stroke("M-26 33H35M-26 36.5H35", Paper.Shade, 1.2), 1.2)
                + Solid("M8 30H22V52L15 46L8 52Z", Green, 2, "", 1.8)
                + Solid(
                    Box(-37, -45, 75, 73, 7),
                    Berry,
                    4,
                    Fill(Box(-37, -45, 14, 73, 0), Berry.Shade, .7)
                        + Stroke("M-37-31H-24M-37 14H-24", Gold.Mid, 4)
                        + Solid("M20-46H40V-26Z", Gold, 2, "", 1.2)
                        + Solid("M20 29H40V9Z", Gold, 2, "", 1.2)
                )
                + Solid(Circle(6, -9, 20), Gold, 3, Fill(Circle(6, -9, 15.5), Cream), 1.6)
                + At(-3, 0, BrambleLeaf(Leaf), .37, -45)
        );

    /// <summary>
    /// The three lines stand at -15, 1 and 17; the first two have a tick and the last an open
    /// circle, as a task still to do. The rollers are at (0,-38) and (2,38), because the sheet's
    /// lower edge is also shifted 2 to the right.
    /// </summary>
    public static string Scroll =>
        Turn(
            -6,
            Solid("M-31-38H31Q27 0 33 38H-29Q-35 0-31-38Z", Paper, 4, Fill(Box(-40, -38, 80, 13, 0), Straw.Mid, .6))
                + Repeat(
                    3,
                    i =>
                        At(
                            0,
                            i * 16 - 15,
                            Stroke("M-3 0H20", SoftInk, 4.2, .8)
                                + (i < 2 ? At(-17, 0, Tick, .2) : Stroke(Circle(-17, 0, 4.5), SoftInk, 2.2))
                        )
                )
                + Repeat(2, i => At(i * 2, i * 76 - 38, Rod("M-41 0H41", Red, 9) + Solid(Box(-35, -8.5, 70, 17, 6), Paper, 5)))
        );

    /// <summary>
    /// Gives one tooth's outer edge and the valley after it, in order of angle. The valley ends at
    /// 31 degrees and the next tooth starts at 45 less 9, which is 36, so both flanks take 5
    /// degrees.
    /// </summary>
    private static Point[] Tooth(int heading) =>
        [Around(47, heading - 9), Around(47, heading + 9), Around(34, heading + 14), Around(34, heading + 31)];

    /// <summary>
    /// Eight teeth at steps of 45 degrees close the circle with 32 corners. A different number of
    /// teeth needs a new step here and new angles in Tooth.
    /// </summary>
    public static string Gear =>
        Solid(Rounded(4, [.. Enumerable.Range(0, 8).SelectMany(i => Tooth(i * 45))]), Steel, 5)
        + Stroke(Circle(0, 0, 23), Steel.Shade, 2, .6)
        + Hollow(Circle(0, 0, 14), Iron.Mid, Steel.Line, 5);

    /// <summary>
    /// The dial's parts are drawn around their own origin and moved down by 5 together, so the
    /// hands and marks turn about the centre of the case. The red hub comes last to cover the bend
    /// where the hands meet.
    /// </summary>
    public static string Clock =>
        Solid(Box(-10, -49, 20, 14, 4), Gold, 3)
        + Solid(Circle(0, 5, 41), Blue, 4)
        + Hollow(Circle(0, 5, 30), Paper.Lit, Blue.Shade, 3)
        + At(
            0,
            5,
            Repeat(4, i => Turn(i * 90, Stroke("M0-24V-21", Blue.Shade, 3.5)))
                + Stroke("M0-16V0L13 8", Ink, 5.5)
                + Fill(Circle(0, 0, 4.5), Red.Mid)
                + Stroke("M-33-13A36 36 0 0 1-17-31", White, 3.5, .8)
        );

    /// <summary>
    /// The paint colours only the wood; the fittings stay gold in every variant. The lid and the
    /// box meet at 0, and the gold band from -5 to 6 is drawn after both, and after the straps, to
    /// cover that seam. The lock plate and keyhole then lie over the band.
    /// </summary>
    public static string Chest(Paint planks) =>
        Solid(
            "M-42 0H42L38 37Q38 42 32 42H-32Q-38 42-38 37Z",
            planks,
            6,
            Stroke("M-42 18H42M-42 30H42", planks.Shade, 2) + Fill(Box(-42, 0, 84, 11, 0), planks.Line, .35)
        )
        + Solid("M-45 0C-47-28-36-39-22-39H22C36-39 47-28 45 0Z", planks, 4, Stroke("M-46-14H46M-42-27H42", planks.Shade, 2))
        + Mirrored(
            Solid("M-35 0C-36-22-33-35-27-41H-16C-22-32-24-20-23 0L-21 44H-32Z", Gold, 3, "", 1.8)
                + Fill(Circle(-28, -17, 1.9) + Circle(-27.5, 19, 1.9) + Circle(-27, 34, 1.9), Gold.Line, .75)
        )
        + Solid(Box(-47, -5, 94, 11, 5), Gold, 3, "", 2)
        + Solid("M-12-10H12V11Q12 20 0 24Q-12 20-12 11Z", Gold, 3, "", 2)
        + At(0, 5, Keyhole, .62)
        + Stroke("M-12-33H6", White, 3, .7);

    /// <summary>
    /// Other icons shrink this as a whole, so its line shrinks too: at the .2 that Scroll uses, a
    /// width of 22 becomes 4.4.
    /// </summary>
    public static string Tick => Rod("M-33 3L-11 27L34-26", Green, 22, 3.5);

    /// <summary>
    /// The shackle's ends reach -4 and the body starts at -10, so the body, drawn second, hides
    /// them.
    /// </summary>
    public static string Padlock =>
        Rod("M-20-4V-20A20 22 0 0 1 20-20V-4", Steel, 11)
        + Solid(Box(-36, -10, 72, 56, 14), Gold, 6, Stroke("M-28 12V5Q-28-2-20-2", White, 4, .85))
        + At(0, 16, Keyhole);

    /// <summary>
    /// The cap covers the top of the stem, and the straw-coloured oval on the stem is the cap's
    /// shadow.
    /// </summary>
    public static string Toadstool =>
        Solid("M-13 0H13C14 18 22 30 20 39Q0 50-20 39C-22 30-14 18-13 0Z", Paper, 6, Fill(Oval(0, 8, 24, 11), Straw.Mid))
        + Solid(
            "M-46 0C-46-26-24-44 0-44C24-44 46-26 46 0C44 14-44 14-46 0Z",
            Red,
            6,
            Fill(
                Oval(-21, -21, 9, 8) + Oval(10, -30, 8, 6) + Oval(4, -7, 9, 7) + Oval(33, -11, 7, 8) + Oval(-37, -2, 5, 4),
                Cream
            )
        )
        + At(14, 42, BrambleLeaf(Leaf), .42, -35);

    /// <summary>
    /// Each log is drawn around the centre of its cut end and then put at one of three points. The
    /// upper log is last in the list, so it lies over the two below; within a log, the cut end
    /// covers the bark.
    /// </summary>
    public static string Logs =>
        string.Concat(
            Points(-29, 25, 9, 28, -10, -6)
                .Select(end =>
                    At(
                        end,
                        Solid(
                            "M-10-16L14-32C32-40 46-16 34-4L10 16Z",
                            Walnut,
                            4,
                            Stroke("M8-18L24-28M18-4L33-16", Walnut.Line, 1.8, .6)
                        )
                            + Solid(
                                Circle(0, 0, 18),
                                Straw with
                                {
                                    Line = Walnut.Line,
                                },
                                3,
                                Stroke(Circle(0, 0, 11) + Circle(0, 0, 4), Wood.Mid, 2)
                            )
                    )
                )
        ) + At(6, -30, BrambleLeaf(Green), .4, -115);

    /// <summary>
    /// The glow, flame and ribs are inner art of the amber glass. The roof and the base come after
    /// it to cover its top edge at -20 and its bottom edge at 36.
    /// </summary>
    public static string Lantern =>
        Rod(Circle(0, -41, 8), Gold, 3.5, 2)
        + Solid(
            "M-20-20H20C36 0 32 22 18 36H-18C-32 22-36 0-20-20Z",
            Amber,
            4,
            Glow(0, 8, 32, Spark.Lit)
                + Fill("M0-9C14 8 11 24 0 24C-11 24-14 8 0-9Z", Amber.Mid)
                + Fill(Oval(0, 16, 4.5, 7), White)
                + Mirrored(Stroke("M-12-20Q-26 8-11 36", Red.Shade, 2.8))
        )
        + Solid("M-29-16Q-22-36 0-36Q22-36 29-16Z", Red, 4)
        + Solid(Box(-24, 34, 48, 12, 5), Red, 3);

    public static string Trophy =>
        Mirrored(Rod("M-26-30C-54-38-48 2-18 2", Gold, 6))
        + Solid("M-6 8H6L12 34H-12Z", Gold, 3)
        + Solid("M-30-38H30C32-4 18 16 0 16C-18 16-32-4-30-38Z", Gold, 6, Stroke("M-21-28Q-21-12-15-2", White, 4, .85))
        + Solid(Box(-34, -44, 68, 10, 5), Gold, 3)
        + Solid(Box(-25, 31, 50, 15, 5), Walnut, 3)
        + At(1, -12, Blossom, .52);

    /// <summary>
    /// Two coats of spines give depth: the one reaching 50 is darker and behind, and the one
    /// reaching 40 leaves it showing around the edge. One ear is drawn before the face, which
    /// partly hides it, and the other after it. The face must follow both coats, since it covers
    /// their straight closing side.
    /// </summary>
    public static string Hedgehog =>
        Quills(50, Walnut)
        + Quills(40, Wood with { Line = Walnut.Shade })
        + Solid(Circle(22, -17, 7.5), Straw, 2, "", 1.4)
        + Solid("M-22 28L26 32Q24 46 8 54Q-16 48-22 28Z", Red, 3, "", 1.5)
        + Solid(
            "M4-13C14-24 27-18 30-2C33 6 40 8 46 8C48 24 30 40 4 40C-18 40-29 28-27 10C-26-10-12-24 4-13Z",
            Paper with
            {
                Line = Wood.Line,
            },
            4,
            Glow(-13, 21, 11, Berry.Lit, .8),
            1.5
        )
        + Solid(Circle(-23, -7, 9), Straw, 2, Fill(Circle(-22, -6, 5), Berry.Lit), 1.4)
        + Fill(Oval(-2, 6, 5, 6.6) + Oval(22, 2, 4.2, 6), Walnut.Line)
        + Fill(Circle(-3.4, 3.4, 2.1) + Circle(20.8, -.4, 1.8), White)
        + Stroke("M-8-5Q-4-8 0-7M17-9Q21-11 24-8", Wood.Shade, 1.6)
        + Fill("M8 21Q18 25 27 21Q25 33 17 33Q9 32 8 21Z", Red.Line)
        + Fill(Oval(17, 30, 5, 2.8), Berry.Lit)
        + Solid(Oval(44, 9, 6.5, 5.5), Walnut, 2, Glint(42, 7, 2.2), 1.2)
        + At(-8, -31, BrambleLeaf(Green), .4, -25)
        + At(-11, -29, Blossom, .42);

    /// <summary>A coat of spines, each curving back from the face.</summary>
    private static string Quills(double reach, Paint fur)
    {
        // Turns a distance and an angle into an "x y" pair for a path, rounded to one decimal.
        string Spot(double radius, double degrees) => $"{Around(radius, degrees).X:0.#} {Around(radius, degrees).Y:0.#}";
        // Eleven spines go backwards round the circle in steps of 22 degrees. With a reach of 50,
        // the first curves out by way of radius 47 to a tip of radius 53 at 318 degrees, then
        // returns to radius 40 at 322. The tip lies 4 degrees beyond its own base, which gives the
        // hooked look.
        var spines = Repeat(
            11,
            i => $"Q{Spot(reach - 3, 338 - i * 22)} {Spot(reach + 3, 318 - i * 22)}L{Spot(reach - 10, 322 - i * 22)}"
        );
        // The outline starts at 344 degrees and the last spine ends at 102, so closing the path
        // draws a straight line across the side without spines.
        return At(0, 3, Solid($"M{Spot(reach - 14, 344)}{spines}Z", fur, 3, "", 1.6));
    }

    /// <summary>
    /// Centred close to the origin, so that Padlock and Chest can place and scale it on their own
    /// lock plates.
    /// </summary>
    private static string Keyhole => Fill("M-3.5 2A8 8 0 1 1 3.5 2L6 16H-6Z", Walnut.Shade);

    /// <summary>Three of an icon piled together, for bundles.</summary>
    public static string Heap(string icon) => At(-33, 14, icon, .62, -16) + At(35, 16, icon, .58, 14) + At(0, 0, icon, .95);

    /// <summary>Striped, scalloped canvas hanging from the origin and flaring outwards.</summary>
    public static string Awning(double width, double drop, int stripes, double outline) =>
        Repeat(
            stripes,
            i =>
            {
                // The taper narrows the top by .6 of the drop. For the shop, with a width of 96, a
                // drop of 30 and five stripes, it is .8125: each stripe is 19.2 wide at the hem,
                // and the first runs from -39 at the top to -48 below. Width and stripes are
                // divided by, so both must be above zero.
                double step = width / stripes,
                    left = i * step - width / 2,
                    right = left + step,
                    taper = 1 - drop * .6 / width;
                // The sides run straight to .8 of the drop, and an arc from right to left then
                // bulges downwards as the scallop. In the shop that is 24 down plus about 8 for
                // the arc.
                var stripe =
                    $"M{left * taper:0.##} 0H{right * taper:0.##}L{right:0.##} {drop * .8}"
                    + $"A{step / 2:0.##} {step * .42:0.##} 0 0 1 {left:0.##} {drop * .8}Z";
                // Even stripes are red, so an odd number of them puts red at both ends. The pale
                // stripes borrow the red line colour, which keeps the outlines alike across the
                // canvas.
                var cloth = i % 2 == 0 ? Red : Paper with { Line = Red.Line };
                // The darker box starts where the scallop does, so it shades just the hanging
                // edge.
                return Solid(stripe, cloth, drop / 10, Fill(Box(left, drop * .8, step, drop, 0), cloth.Shade, .4), outline * .7);
            }
        );
}
