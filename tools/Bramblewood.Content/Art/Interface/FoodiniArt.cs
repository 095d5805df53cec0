/*
 * Draws the cook's scenery and its small badges as sprite recipes, with the Christmas versions
 * made by the same methods from other paints and an added layer of snow. Stall stacks its scene
 * from back to front in one string, then clips and outlines it. Pot, Sign, Badge and Well take
 * their paint from Sprites, so a new variant is a new line there. Coordinates are measured from
 * the centre of each picture.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The cook's panel: his stall under a striped awning, by day or under Christmas snow, with the counter where his customers
/// queue; the pot that cooks their dishes, and the badges that tell how many of an ingredient the board holds.
/// </summary>
public sealed class FoodiniArt : IArtFamily
{
    /// <summary>
    /// Stall places its parts as fractions of this width, though the snowflakes use a fixed step of
    /// 41.
    /// </summary>
    private const double Wide = 1480;
    /// <summary>
    /// The top of the picture is at minus half of this, -430, and the bottom at 430.
    /// </summary>
    private const double High = 860;

    /// <summary>
    /// The flags and paints here are what set the variants apart. Sign spaces its flames 32 apart
    /// about one middle: a single flame starts at -12, a pair at -28 and 4.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Picture("img_foodinipanel_ui", Wide, High, () => Stall(christmas: false)),
            Picture("img_foodinipanel_ui_christmas", Wide, High, () => Stall(christmas: true)),
            Picture("img_foodini_pot", 220, 220, () => Pot(Iron)),
            Picture("img_foodini_pot_christmas", 220, 220, () => Pot(Red)),
            Icon("img_foodini_SKT_2", () => Sign(Wood, christmas: false, flames: 1)),
            Icon("img_foodini_SKT_3", () => Sign(Wood, christmas: false, flames: 2)),
            Icon("img_foodini_SKT_2_christmas", () => Sign(Red, christmas: true, flames: 1)),
            Icon("img_foodini_SKT_3_christmas", () => Sign(Red, christmas: true, flames: 2)),
            Picture("bg_foodini_Ingredients_num", 76, 50, () => Badge(Green)),
            Picture("bg_foodini_Ingredients_add", 76, 50, () => Badge(Red)),
            Picture("bg_foodini_Ingredients_lack", 82, 82, () => Well(Red)),
            Picture("bg_foodini_Ingredients_enough", 82, 82, () => Well(Green)),
        ];

    /// <summary>
    /// The order of the joined strings is the order of painting, so moving a part also changes what
    /// it hides.
    /// </summary>
    private static string Stall(bool christmas)
    {
        // The same outline serves as background, clip and border, which keeps the three in step.
        var frame = Box(-Wide / 2, -High / 2, Wide, High, 48);
        // Snowy days change only this wall, the stripe and the snow layer; the shelves, jars and
        // counter stay as they are.
        var wall = christmas ? Vertical(Rime.Mid.Mix(Blue.Shade, .5), Rime.Lit) : Vertical(Sand.Lit, Sand.Mid);
        // The strips and the scallops beneath them both choose by i % 2, so a scallop keeps the
        // colour of its strip.
        var stripe = christmas ? Green : Red;
        // Twelve strips of about 123.3 fill the width, and the scallop radius is half a strip, so
        // neighbours touch. Shelf tops lie at -103.2 and 16.8; jars are 50 tall and start 50 above
        // them, even ones on the upper shelf and odd ones on the lower. The walnut edge comes last
        // and covers the counter's top line.
        var scene =
            Fill(frame, wall)
            // The awning along the top, scalloped.
            + Repeat(
                12,
                i =>
                    Fill(
                        Box(-Wide / 2 + i * Wide / 12, -High / 2, Wide / 12, 120, 0),
                        (i % 2 == 0 ? stripe.Mid : White.ToString())
                    )
            )
            + Repeat(
                12,
                i =>
                    Fill(
                        Circle(-Wide / 2 + (i + .5) * Wide / 12, -High / 2 + 120, Wide / 24),
                        i % 2 == 0 ? stripe.Mid : White.ToString()
                    )
            )
            // Shelves of jars behind the counter.
            + Repeat(2, row => Solid(Box(-Wide * .42, -High * .12 + row * 120, Wide * .84, 14, 4), Wood, 2))
            + Repeat(
                14,
                i =>
                    Solid(
                        Box(-Wide * .4 + i * Wide * .06, -High * .12 - 50 + (i % 2) * 120, 40, 50, 8),
                        i % 3 == 0 ? Amber
                            : i % 3 == 1 ? Berry
                            : Glass,
                        2
                    )
            )
            // The counter, the width of the stall.
            + Fill($"M{-Wide / 2} {High * .16}H{Wide / 2}V{High / 2}H{-Wide / 2}Z", Vertical(Wood.Lit, Wood.Mid))
            + Repeat(5, i => Stroke($"M{-Wide / 2} {High * .16 + 46 * (i + 1)}H{Wide / 2}", Wood.Shade, 3, .6))
            + Fill($"M{-Wide / 2} {High * .14}H{Wide / 2}V{High * .18}H{-Wide / 2}Z", Walnut.Mid);
        // The drift is 30 deep at the sides and thins to 5 in the middle. Flakes are scattered by
        // a remainder and not by chance, so the picture comes out the same each time: flake 7
        // falls 497 % 430 = 67 below the start of the snow.
        var snow = christmas
            ? Fill(
                $"M{-Wide / 2} {-High / 2 + 100}Q0 {-High / 2 + 150} {Wide / 2} {-High / 2 + 100}V{-High / 2 + 130}H{-Wide / 2}Z",
                White,
                .9
            )
                + Repeat(
                    36,
                    i =>
                        Fill(
                            Circle(-Wide / 2 + 41 * i + 13, -High / 2 + 150 + (i * 71 % (int)(High * .5)), 4 + i % 3),
                            White,
                            .85
                        )
                )
            : "";
        // The border is drawn after the clip, so neither scenery nor snow can cover it.
        return Clip(frame, scene + snow) + Stroke(frame, Walnut.Line, 6);
    }

    /// <summary>
    /// The rim's oval covers the flat top of the body and the smaller oval lies inside it as the
    /// contents; drawn earlier, both would vanish behind the body.
    /// </summary>
    private static string Pot(Paint body) =>
        Fill(Oval(0, 86, 90, 18), Ink, .25)
        + Solid("M-84 -10Q-90 80 0 84Q90 80 84 -10Z", body, 6)
        + Solid(Oval(0, -10, 86, 24), body, 3)
        + Fill(Oval(0, -10, 72, 16), Amber.Mid)
        + Rod("M-84 0Q-108 -4 -100 24", body, 10)
        + Rod("M84 0Q108 -4 100 24", body, 10)
        + Repeat(3, i => Stroke($"M{-30 + 30 * i} -34q-14 -24 0 -44t0 -44", White, 8, .6));

    /// <summary>The booth's sign: a pan over one flame for the first page of cooking, two for the second.</summary>
    private static string Sign(Paint board, bool christmas, int flames) =>
        Solid(Box(-46, -40, 92, 80, 16), board, 4)
        + Solid(Oval(0, -6, 30, 10), Iron, 3)
        + Rod("M28 -6L46 -16", Iron, 6)
        + Repeat(flames, i => Solid($"M{-12 - 16 * (flames - 1) + 32 * i} 30q-8 -16 12 -30q20 14 12 30z", Amber, 2))
        + (christmas ? Fill(Puff((0, -42), 44, 10, 6), White, .95) : "");

    /// <summary>
    /// The box leaves 4 free on all sides of the 76 by 50 canvas.
    /// </summary>
    private static string Badge(Paint colour) => Solid(Box(-34, -21, 68, 42, 20), colour, 3);

    /// <summary>
    /// The 4-wide line runs along a box 2 inside the fill, so its outer edge falls exactly on the
    /// edge of the fill, 39 from the centre.
    /// </summary>
    private static string Well(Paint colour) =>
        Fill(Box(-39, -39, 78, 78, 18), colour.Lit, .35) + Stroke(Box(-37, -37, 74, 74, 16), colour.Mid, 4);
}
