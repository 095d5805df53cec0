/*
 * Composes the offer balloons, two framed views and an island icon from small scenery helpers that
 * return vector markup. Balloon and Isle each serve both as a sprite of their own and as a detail
 * of Seascape, so a change to either shows in both places. Meadow and Seascape each paint over the
 * same Sky, and Alcove then clips the view and frames it. Pieces are painted in the order they are
 * joined, from back to front.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>The hot-air balloons that bring offers, and the pictures on the panels that sell them.</summary>
public sealed class OfferArt : IArtFamily
{
    /// <summary>
    /// Gores redraws this same outline at .76, .47 and .18 of its width and full height, so the
    /// stripes run together at the crown, and Balloon's other parts are placed to fit its mouth at
    /// y = 104.
    /// </summary>
    private const string Envelope =
        "M0-150C74-150 118-98 118-40C118 22 58 62 36 104H-36C-58 62-118 22-118-40C-118-98-74-150 0-150Z";

    /// <summary>
    /// A balloon reaches from -150 at its crown to 302 under the basket, so its middle lies at 76;
    /// moving it up by that much centres it and leaves 14 above and below in a height of 480.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Picture("balloon_offer", 260, 480, () => At(0, -76, Balloon(Violet))),
            Picture("balloon_island", 260, 480, () => At(0, -76, Balloon(Amber))),
            Picture("offer_alcove", 440, 642, () => Alcove(Meadow())),
            Picture("offer_island", 440, 642, () => Alcove(Seascape())),
            Picture("icon_island", 400, 400, () => At(0, 40, Isle())),
        ];

    /// <summary>
    /// The ropes go first, so that the gold collar hides their tops at 108 and the basket's rim
    /// their ends at 236.
    /// </summary>
    private static string Balloon(Paint cloth) =>
        Mirrored(Rod("M32 108L44 236", Thatch, 4) + Rod("M12 108L16 236", Thatch, 3))
        + Solid(Envelope, cloth, 10, Gores(cloth), outline: 3.5)
        + Solid(Box(-42, 96, 84, 20, 9), Gold)
        + Basket();

    /// <summary>Stripes are the envelope itself, drawn narrower and narrower.</summary>
    private static string Gores(Paint cloth) =>
        Repeat(
            3,
            i =>
                $"<g transform='scale({.76 - i * .29:0.##} 1)'>"
                + Fill(
                    Envelope,
                    i % 2 == 0 ? Vertical(Ivory.Lit, Ivory.Mid, Ivory.Shade) : Vertical(cloth.Lit, cloth.Mid, cloth.Shade)
                )
                + Stroke(Envelope, cloth.Line, 2.5, .55)
                + "</g>"
        )
        + Fill("M60-150C130-80 96 20 14 110H140V-150Z", cloth.Line, .18)
        + Repeat(
            7,
            i =>
                At(
                    -99 + i * 33,
                    6 - Math.Pow(i - 3, 2) * 2.4,
                    Solid("M-15 0H15L0 28Z", i % 2 == 0 ? Red : Green, 3),
                    turn: (3 - i) * 7
                )
        )
        + Rod("M-122-24Q0 34 122-24", Gold, 6)
        + Stroke("M-90-68Q-80-112-42-128", White, 9, .6);

    /// <summary>
    /// Drawn in the balloon's coordinates, not round its own origin, so it fits only under Balloon.
    /// The upright lines stand 18 apart at the top and 15 at the foot, to follow the tapering
    /// sides.
    /// </summary>
    private static string Basket() =>
        Solid(
            "M-52 238H52L44 292Q43 302 32 302H-32Q-43 302-44 292Z",
            Wood,
            detail: Repeat(3, row => Stroke($"M-52 {258 + row * 14}H52", Wood.Line, 2, .45))
                + Repeat(5, column => Stroke($"M{-36 + column * 18} 240L{-30 + column * 15} 302", Wood.Line, 2, .35))
        )
        + Solid(Box(-59, 229, 118, 18, 9), Sapwood)
        + Mirrored(At(4, 246, BrambleLeaf(Green), .5, 14))
        + At(0, 246, Blossom, .62);

    private static string Alcove(string view)
    {
        // Leaves 8 free on each side of the 440 by 642 sprite. The wider frame line is 15, half of
        // it outside the opening, so its 7.5 just fits.
        var opening = Box(-212, -313, 424, 626, 36);
        // The views overrun the opening, so they are clipped before the frame is drawn. The gold
        // line of 9 over the dark one of 15 leaves a dark edge of 3 on either side.
        return Clip(opening, view)
            + Stroke(opening, Amber.Line, 15)
            + Stroke(opening, Vertical(Gold.Lit, Gold.Mid, Amber.Mid), 9);
    }

    /// <summary>
    /// Fills the whole sprite, and its rays reach 520, past the opening's farthest corner about 412
    /// away, so their tips stay out of view.
    /// </summary>
    private static string Sky() =>
        Fill(Box(-220, -321, 440, 642, 0), Vertical("#4FA8F0", "#A8E0FA", "#FFF3C8"))
        + At(0, -40, Rays(520, White, .55))
        + Fill(Puff((-140, -226), 78, 24, 7), White, .9)
        + Fill(Puff((156, -160), 66, 20, 6), White, .8)
        + Sparkle(130, -254, 20)
        + Sparkle(-168, -110, 14);

    private static string Meadow() =>
        Sky()
        + Fill("M-220 120Q-110 50 20 120T220 90V330H-220Z", Vertical(Lime.Lit, Lime.Mid))
        + Mirrored(Solid(Puff((190, 150), 74, 62, 8), Leaf, 8))
        + Fill("M-220 220Q0 150 220 220V330H-220Z", Vertical(Grass.Mid, Grass.Shade));

    /// <summary>
    /// Remainders of the index stagger the waves, with x at -190, -59, 72, then back to -137, while
    /// each stands 40 lower than the last. The isle comes after them and covers those behind it.
    /// </summary>
    private static string Seascape() =>
        Sky()
        + Fill(Box(-220, 10, 440, 320, 0), Vertical(Sea.Lit, Sea.Mid, Sea.Shade))
        + Repeat(7, i => Stroke($"M{-190 + i * 131 % 340} {40 + i * 40}q12 9 24 0t24 0", White, 4, .55))
        + At(0, 110, Isle(), 1.02)
        + At(112, -206, Balloon(Amber), .34, 6);

    /// <summary>
    /// Built up from the water: sand, cliff, then grass over the cliff's straight top edge, and
    /// last whatever stands on the grass.
    /// </summary>
    private static string Isle() =>
        Fill(Puff((0, 52), 192, 78, 13), White, .7)
        + Solid(Oval(0, 44, 172, 66), Sand, 7)
        + Solid(
            "M-142-4V28Q-130 78 0 82Q130 78 142 28V-4Z",
            Cliff,
            6,
            Repeat(7, i => Stroke($"M{-114 + i * 38} 20v60", Cliff.Line, 3, .35))
        )
        + Solid(Puff((0, -4), 146, 56, 15), Grass, 8)
        + At(-84, -16, Tree(Leaf), .95)
        + At(92, -12, Tree(Lime), .75)
        + At(6, 6, Cottage())
        + At(-62, 24, Blossom, .5)
        + At(84, 18, Blackberry(Violet), .6);

    /// <summary>
    /// The trunk's foot is near the origin, so At places a tree by where it stands.
    /// </summary>
    private static string Tree(Paint leaves) =>
        Solid("M-11 4L-7-56H7L11 4Q0 10-11 4Z", Bark) + Solid(Puff((0, -88), 54, 50, 9), leaves, 9) + Glint(-24, -110, 12);

    /// <summary>
    /// The chimney goes first, so that the roof covers its foot.
    /// </summary>
    private static string Cottage() =>
        Solid(Box(17, -133, 18, 42, 3), Stone)
        + Solid("M-46 0V-66L0-106L46-66V0Q0 10-46 0Z", Plaster)
        + Solid("M-64-58L0-128L64-58L48-48L0-98L-48-48Z", Red, 5)
        + Solid("M-14 4V-28A14 14 0 0 1 14-28V4Z", Wood, 3)
        + Solid(Circle(0, -66, 11), Glass, 3);
}
