/*
 * Makes recipes for loose decorations, most of them put together from leaves, berries and blossoms
 * that are drawn elsewhere and only placed, scaled and turned here. Symmetrical pieces write out
 * one half and let Mirrored supply the other. Picture draws around the centre, so parts that grow
 * to one side of their origin are shifted back before use.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>Light, foliage and pointers that panels are dressed with. The white ones are meant to be tinted.</summary>
public sealed class Flourishes : IArtFamily
{
    /// <summary>
    /// The tones run from lightest to darkest. Hand gives the whole paint to Solid and also draws
    /// the finger creases in Line and the folds in Shade.
    /// </summary>
    private static readonly Paint Glove = new(0xFFFFFF, 0xFFFBF0, 0xE3CFC4, 0x7A4220);

    /// <summary>
    /// Rays and glow reach exactly half their canvas, 400 of 800 and 128 of 256. The leaf is moved
    /// left by 35 to sit in the middle of its 80, and the hand turns by -28 about its fingertip,
    /// which is its origin.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Picture("ui_rays", 800, 800, () => Rays(400, White, .8)) with
            {
                PixelsPerUnit = 1,
            },
            Picture("ui_glow", 256, 256, () => Glow(0, 0, 128, White)) with
            {
                PixelsPerUnit = 1,
            },
            Picture("ui_sparkle", 80, 80, () => Sparkle(0, 0, 38)),
            Picture("ui_shadow", 200, 50, () => ContactShadow(0, 100)),
            Picture("ui_spinner", 140, 140, Spinner),
            Picture("ui_laurel", 680, 460, () => At(0, 20, Laurel())),
            Picture("ui_confetti", 1920, 1080, () => Confetti(80, 460, 690)) with
            {
                PixelsPerUnit = 1,
            },
            Picture("ui_leaf", 80, 56, () => At(-35, 0, BrambleLeaf(Green))),
            Picture("ui_blossom", 60, 60, () => Blossom),
            Picture("ui_berry", 60, 60, () => At(0, -2, Blackberry(Violet), 1.25)),
            Picture("ui_divider", 600, 56, Divider),
            Picture("ui_hand", 360, 360, () => At(0, 0, Hand(), 1.15, -28)) with
            {
                Trimmed = true,
            },
            Picture("ui_pointer", 130, 130, () => At(0, 0, Icons.Arrow(Gold, 90), 1.3)),
        ];

    /// <summary>
    /// The inner shift centres the leaf before it is scaled and turned, so it pivots about its
    /// middle. Eight steps of 45 degrees close the ring, and the scale grows from .24 to .52, which
    /// gives the ring a direction.
    /// </summary>
    private static string Spinner() =>
        Repeat(8, i => At(Around(40, i * 45), At(-34, 0, BrambleLeaf(Green)), .24 + i * .04, i * 45 + 40));

    /// <summary>
    /// Six pairs of leaves follow an arc from 128 to 213 degrees. Their own turn grows by the same
    /// 17 a step, so they keep their angle to the branch while shrinking from 1.6 to 1.1 and from
    /// 1.35 to .95.
    /// </summary>
    private static string Laurel() =>
        Mirrored(
            Repeat(
                6,
                i =>
                    At(
                        Around(196, 128 + i * 17),
                        At(0, 0, BrambleLeaf(Leaf), 1.6 - i * .1, 172 + i * 17)
                            + At(0, 0, BrambleLeaf(Green), 1.35 - i * .08, 226 + i * 17)
                    )
            )
                + At(-226, 28, Blackberry(Violet), 1.4)
                + At(-206, 76, Blossom, 1.3)
                + At(-214, -50, Blossom, .9)
        );

    /// <summary>
    /// The blossom stays outside Mirrored so that it is drawn once, over the place where the halves
    /// meet.
    /// </summary>
    private static string Divider() =>
        Mirrored(Stroke("M60 0Q120-10 180 0T290 0", Straw.Shade, 4) + At(14, 0, BrambleLeaf(Green), .7)) + At(0, 0, Blossom, .85);

    /// <summary>A gloved hand with the tip of its pointing finger on the origin.</summary>
    private static string Hand() =>
        Solid(
            "M-12 11A12 12 0 0 1 12 11V42C16 32 32 34 33 47C40 39 53 43 53 56C61 51 71 56 70 68C70 92 64 104 56 116H4"
                + "C-10 104-26 88-37 70C-43 58-28 48-12 72Z",
            Glove,
            6,
            Stroke("M12 42V60M33 47V63M53 56V68M-12 72V80", Glove.Line, 2.4, .7)
                + Stroke("M18 84L20 100M32 84V100M46 84L43 100", Glove.Shade, 3),
            3.2
        ) + Solid(Box(-3, 110, 66, 22, 10), Berry, 4, Stroke("M6 121H54", Gold.Mid, 2.5, 1, "5 6"), 3);
}
