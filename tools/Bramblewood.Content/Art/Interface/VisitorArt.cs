/*
 * Builds the merchant's quay in two versions and the crate and tarp that go with it. Quay paints
 * one scene for both and lets its flag choose the sky and add the snow, so any other change to the
 * scene reaches both pictures. Shapes are joined back to front about the picture's centre. Crate
 * and Tarp are separate sprites of one size and one centre, which lets the tarp be laid straight
 * over the crate.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The merchant's panel: the quay where the ship's crates wait, by day or under Christmas snow, and the crate that stands for each
/// request, with the tarp that covers it once it is packed.
/// </summary>
public sealed class VisitorArt : IArtFamily
{
    private const double Wide = 1480;
    private const double High = 820;

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Picture("img_merchantpanel_ui", Wide, High, () => Quay(christmas: false)),
            Picture("img_merchantpanel_ui_christmas", Wide, High, () => Quay(christmas: true)),
            Picture("img_merchant_box", 200, 200, () => Crate),
            Picture("img_merchant_box_cover", 200, 200, () => Tarp),
        ];

    private static string Quay(bool christmas)
    {
        var frame = Box(-Wide / 2, -High / 2, Wide, High, 48);
        var sky = christmas ? Vertical(Rime.Mid.Mix(Blue.Shade, .5), Rime.Lit) : Vertical(Sea.Lit.Mix(White, .6), Sea.Lit);
        // The sea is filled down to the bottom edge and the quay then covers it from .12 of the
        // height, so waves must stay above that line, at 98.4, to be seen. The posts come after
        // the planks and straddle the quay's edge.
        var scene =
            Fill(frame, sky)
            + Fill(Puff((-Wide * .3, -High * .3), 150, 44, 7), White, .75)
            + Fill(Puff((Wide * .28, -High * .36), 120, 36, 6), White, .65)
            + Fill($"M{-Wide / 2} {-High * .05}H{Wide / 2}V{High / 2}H{-Wide / 2}Z", Vertical(Sea.Mid, Sea.Shade))
            + Repeat(6, i => Stroke($"M{-Wide / 2 + 60 + i * 240} {High * .02 + (i % 2) * 26}q40 -14 80 0t80 0", White, 5, .5))
            // The planks of the quay, on their posts, run the whole width.
            + Fill($"M{-Wide / 2} {High * .12}H{Wide / 2}V{High / 2}H{-Wide / 2}Z", Vertical(Wood.Lit, Wood.Mid))
            + Repeat(9, i => Stroke($"M{-Wide / 2} {High * .12 + 44 * (i + 1)}H{Wide / 2}", Wood.Shade, 3, .6))
            + Repeat(7, i => Solid(Box(-Wide / 2 + 90 + i * 220, High * .06, 34, 80, 8), Walnut, 3));
        // The flakes are spread by arithmetic, so each drawing gives the same snow. The remainder
        // by 492 keeps them between -410 and 81, above the quay: flake 6 gives 498 % 492 = 6, a
        // height of -404. By day the empty string leaves the scene as it is.
        var snow = christmas
            ? Fill($"M{-Wide / 2} {High * .12}Q0 {High * .08} {Wide / 2} {High * .12}V{High * .16}H{-Wide / 2}Z", White, .9)
                + Repeat(
                    40,
                    i => Fill(Circle(-Wide / 2 + 37 * i + 11, -High / 2 + (i * 83 % (int)(High * .6)), 4 + i % 3), White, .85)
                )
            : "";
        return Clip(frame, scene + snow) + Stroke(frame, Walnut.Line, 6);
    }

    /// <summary>
    /// The lid comes last and covers the upper ends of the crossed braces.
    /// </summary>
    private static string Crate =>
        Solid(Box(-80, -70, 160, 150, 14), Wood, 6, Stroke("M-80 -20H80M-80 30H80", Wood.Line, 3, .5))
        + Rod("M-68 -58L68 68M68 -58L-68 68", Walnut, 10)
        + Solid(Box(-90, -86, 180, 26, 10), Walnut, 4);

    /// <summary>
    /// The upper corners at 96 reach past the crate's lid, which ends at 90, so the cloth hangs
    /// over its sides.
    /// </summary>
    private static string Tarp =>
        Solid(
            "M-96 -70Q0 -100 96 -70L86 84Q0 96 -86 84Z",
            Green,
            5,
            Stroke("M-40 -84Q-30 0 -44 86M40 -84Q30 0 44 86", Green.Line, 3, .5)
        ) + Rod("M-92 -10Q0 12 92 -10", Straw, 8);
}
