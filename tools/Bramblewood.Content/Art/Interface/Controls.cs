/*
 * Builds named sprite recipes, each carrying its size and a function that returns the drawing as a
 * string. Sprites joins four lists, whose helpers turn a name and a paint into a recipe. Raised
 * buttons go through Gloss, with RoundButton laying a glyph on top, while bar fills share BarFill.
 * Drawings given to Sliced are laid out from the top left corner and those given to Picture around
 * the centre, so one moved between the two must be shifted by half its size. No state is kept
 * between calls.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Hues;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>Buttons, bars, slots, pills and badges.</summary>
public sealed class Controls : IArtFamily
{
    /// <summary>
    /// A new list has to be spread in here, or its sprites never reach the caller.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() => [.. Buttons(), .. Bars(), .. BoardBars(), .. Badges()];

    /// <summary>
    /// InHues calls the maker with a name and a paint for the hues in its word list, so Button can
    /// be passed as it stands. The plain round buttons pass a glyph function that returns an empty
    /// string, which leaves the bare face.
    /// </summary>
    private static IEnumerable<SpriteRecipe> Buttons() =>
        [
            .. InHues("ui_button", "green blue red grey gold violet amber", Button),
            Button("btn_green_long1", Green),
            Button("btn_blue_long1", Blue),
            Button("btn_gray_long1", Grey),
            Button("btn_red_long1", Red),
            Button("btn_green_small", Green),
            Button("btn_red_small", Red),
            Button("btn_blue_medium", Blue),
            Button("btn_gray_medium", Grey),
            Button("btn_clothes", Straw),
            Button("btn_clothes_checked", Amber),
            .. InHues("ui_round", "green blue red grey gold violet", (name, colour) => Round(name, colour, () => "")),
            Round("ui_plus", Green, () => Glyph("M-21 0H21M0-21V21", Green)),
            Round("ui_minus", Red, () => Glyph("M-21 0H21", Red)),
            Round("ui_done", Green, () => Glyph("M-22 2L-7 18L22-16", Green)),
            Round("ui_info", Blue, () => Glyph("M0-24v.1M0-2V24", Blue)),
            Round("ui_help", Blue, () => At(0, 0, Glyph("M-16-16C-16-36 20-36 17-14C15-4 0-4 0 8M0 31v.1", Blue), .85)),
            Round("ui_back", Amber, () => Glyph("M-3-20L-22 0L-3 20M-18 0H22", Amber)),
            Picture("ui_close", 128, 128, CloseButton),
            Picture(
                "ui_knob",
                72,
                72,
                () => Fill(Circle(0, 4, 31), Ink, .25) + Solid(Circle(0, -1, 30), Ivory, 5, Glint(-11, -16, 7), 3)
            ),
            Picture("ui_checkbox", 72, 72, () => Hollow(Box(-32, -33, 64, 64, 16), Paper.Lit, Wood.Shade, 5)),
            Picture("ui_arrow", 100, 100, () => Icons.Arrow(Gold)),
        ];

    /// <summary>
    /// The number pair given to Sliced is the border that must not stretch. The fill's ends are
    /// rounded by 17 and start 1.5 in, so a border of 18 holds nearly the whole curve.
    /// </summary>
    private static IEnumerable<SpriteRecipe> Bars() =>
        [
            Track("ui_bar", 120, 46, Walnut),
            .. InHues(
                "ui_fill",
                "green blue gold violet red",
                (name, colour) =>
                    Sliced(name, 400, 36, (18, 0), () => BarFill(Box(1.5, 1.5, 397, 33, 17), 400, 36, colour, striped: true))
            ),
            Sliced(
                "ui_pill",
                200,
                76,
                (42, 0),
                () =>
                    Fill(Box(2, 8, 196, 68, 34), Dusk, .25)
                    + Solid(Box(3, 3, 194, 66, 33), Wood, 4, "", 3)
                    + Hollow(Box(11, 11, 178, 49, 25), Cream, Wood.Shade, 4)
            ),
            Sliced("ui_countdown", 120, 48, (24, 0), () => Solid(Box(2.5, 2.5, 115, 43, 22), Walnut, 3)),
        ];

    /// <summary>The bars over pieces, which are laid out one unit at a time.</summary>
    private static IEnumerable<SpriteRecipe> BoardBars() =>
        [
            .. Units("img_map_progress_green", Green),
            .. Units("img_map_progress_blue", Blue),
            .. Units("img_progress_green_mini", Green),
            .. Units("img_progress_blue_mini", Blue),
            Unit("img_progress_green", Green),
            Track("img_progress_bg_blue_mini", 128, 28, Iron),
        ];

    /// <summary>
    /// Slot draws a tile about 100 across, so it is scaled by 1.46 to fill 160. Its shadow ends at
    /// 56, which becomes 56 * 1.46 - 2 = 79.8, just inside the canvas edge at 80; a larger scale or
    /// a lower shadow would be cut off.
    /// </summary>
    private static IEnumerable<SpriteRecipe> Badges() =>
        [
            .. InHues(
                "ui_slot",
                "straw green blue violet gold berry grey",
                (name, colour) => Picture(name, 160, 160, () => At(0, -2, Slot(colour), 1.46))
            ),
            .. InHues(
                "ui_medallion",
                "blue green violet amber berry",
                (name, field) => Picture(name, 160, 160, () => Medallion(Ivory, field))
            ),
            .. InHues(
                "ui_medallion_gold",
                "blue green violet amber berry",
                (name, field) => Picture(name, 160, 160, () => Medallion(Gold, field))
            ),
            Picture(
                "ui_seal",
                140,
                140,
                () => Solid(Rounded(6, Spikes(12, 66, 55)), Green, 5, Stroke(Circle(0, 0, 50), Green.Lit, 2, .8, "5 6"))
            ),
            Picture(
                "ui_red_point",
                56,
                56,
                () =>
                    Stroke(Circle(0, 0, 25), Red.Line, 5)
                    + Fill(Circle(0, 0, 25), White)
                    + Fill(Circle(0, 0, 21), Radial("#FF8468", "#F2382F", Red.Shade))
            ),
            Picture("ui_level_badge", 120, 120, LevelBadge) with
            {
                PixelsPerUnit = 4,
            },
        ];

    /// <summary>A glossy sweet: a dark lip below, a graded face, a sheen over the upper half and one hard glint.</summary>
    private static string Gloss(double w, double h, double radius, Paint colour)
    {
        // The measures follow the height, so one recipe serves long and round buttons. At a height
        // of 87 the lip is about 9.6 and the inset about 6.5.
        double left = -w / 2,
            top = -h / 2,
            lip = h * .11,
            inset = h * .075;
        // The face is shorter than the body by the lip, so a strip of the body's shade stays
        // visible along the bottom.
        string body = Box(left, top, w, h, radius),
            face = Box(left, top, w, h - lip, radius);
        // Later layers cover earlier ones: shadow, outline, lip, face, then light. The clip keeps
        // only the inner half of the light edge. The inner box is as tall as the whole button, so
        // its foot falls below the face and only its top corners shape the sheen, whose lower edge
        // lies at .44 of the height.
        return At(0, 6, Fill(body, Ink, .25))
            + Stroke(body, colour.Line, 6)
            + Fill(body, colour.Shade)
            + Fill(face, Vertical(colour.Tone(.7), colour.Mid, colour.Tone(-.1)))
            + Clip(
                face,
                Stroke(face, colour.Lit, 5, .6)
                    + Clip(
                        Box(left + inset, top + inset, w - 2 * inset, h, radius - inset),
                        Fill(Box(left + inset, top - h * .1, w - 2 * inset, h * .54, h * .16), White, .24)
                    )
            )
            + Glint(left + radius * .36 + h * .1, top + radius * .36 + h * .06, h * .09);
    }

    /// <summary>
    /// The numbers fill 200 by 96 exactly: the body spans 3 to 197 across and 3 to 90 down, half of
    /// the 6-wide outline takes the 3 left at the sides and top, and the shadow, 6 lower, ends at
    /// 96. Changing one of them means reworking the rest.
    /// </summary>
    private static SpriteRecipe Button(string name, Paint colour) =>
        Sliced(name, 200, 96, (40, 0), () => At(100, 46.5, Gloss(194, 87, 32, colour)));

    /// <summary>
    /// The 86-wide body is lifted by 1.5 so that the outline above and the shadow below both end
    /// 47.5 from the centre of the 96 canvas.
    /// </summary>
    private static SpriteRecipe Round(string name, Paint colour, Func<string> glyph) =>
        Picture(name, 96, 96, () => At(0, -1.5, RoundButton(86, colour, glyph())));

    /// <summary>
    /// A radius of half the size turns Gloss's box into a disc. Glyphs are drawn for a button 100
    /// across and scaled to fit, by .86 for a size of 86. They are lifted by 5% because the lip
    /// takes 11% of the height and so raises the middle of the face.
    /// </summary>
    private static string RoundButton(double size, Paint colour, string glyph) =>
        Gloss(size, size, size / 2, colour) + At(0, -size * .05, glyph, size / 100);

    /// <summary>
    /// The red button has a radius of 45 on a gold disc of 57, which leaves a gold rim about 12
    /// wide.
    /// </summary>
    private static string CloseButton() =>
        Fill(Circle(0, 4, 59), Dusk, .3)
        + At(
            0,
            -2,
            Solid(Circle(0, 0, 57), Gold, 5, "", 3) + At(0, -1, RoundButton(90, Red, Glyph("M-17-17L17 17M17-17L-17 17", Red)))
        );

    /// <summary>
    /// The dark line is 24 wide and 2 lower, the white one 14, so the dark edge shows 3 above a
    /// level stroke and 7 below it.
    /// </summary>
    private static string Glyph(string lines, Paint on) => At(0, 2, Stroke(lines, on.Line, 24)) + Stroke(lines, White, 14);

    /// <summary>
    /// The border is half the height plus 1, enough for a round end: 24 for a height of 46. The
    /// width must exceed the height by more than 2, or nothing is left between the borders to
    /// stretch.
    /// </summary>
    private static SpriteRecipe Track(string name, double w, double h, Paint floor) =>
        Sliced(name, w, h, (h / 2 + 1, 0), () => Hollow(Box(1.5, 1.5, w - 3, h - 4, h), floor.Mid, floor.Line, 5));

    /// <summary>
    /// Shared by the long fills and the one-unit pieces; the sizes passed in must match the shape,
    /// since the stripes and the highlight are placed from them and not from the path.
    /// </summary>
    private static string BarFill(string shape, double w, double h, Paint colour, bool striped)
    {
        // Stripes are 16 wide, start 36 apart and lean left by half the height. The 2 extra carry
        // the pattern past the right end: a width of 400 gives 11 + 2 = 13, the last starting at
        // 432.
        var stripes = striped ? Repeat((int)(w / 36) + 2, i => Fill($"M{i * 36} 0h16l{-h / 2} {h}h-16Z", White, .14)) : "";
        // The highlight runs from .4 of the height to the same distance from the far end, for
        // example 14.4 to 385.6 on a 400 by 36 bar, so the width must stay above .8 of the height.
        return Solid(shape, colour, h * .15, stripes + Stroke($"M{h * .4} {h * .27}H{w - h * .4}", White, h * .13, .55), 1.5);
    }

    /// <summary>
    /// Draws one 48 by 34 piece of a bar. Stripes are off; 48 is no multiple of their step of 36,
    /// so they would break at the joins.
    /// </summary>
    private static SpriteRecipe Unit(string name, Paint colour, bool roundLeft = true, bool roundRight = true)
    {
        // A rounded end uses 14, half of the shape's height of 28; a joining end keeps a small
        // corner of 3.
        double left = roundLeft ? 14 : 3,
            right = roundRight ? 14 : 3;
        // The path goes clockwise from the top left, between 1.5 and 46.5 across and 3 and 31
        // down. With a corner of 14 the upright sides shrink to nothing, as both curves meet at
        // 17.
        var shape =
            $"M{1.5 + left} 3H{46.5 - right}q{right} 0 {right} {right}V{31 - right}q0 {right} {-right} {right}"
            + $"H{1.5 + left}q{-left} 0 {-left} {-left}V{3 + left}q0 {-left} {left} {-left}Z";
        // The two ends may differ, so the even border given to Sliced is replaced afterwards: a
        // left piece gets 16 on the left and 5 on the right.
        return Sliced(name, 48, 34, (0, 0), () => BarFill(shape, 48, 34, colour, striped: false)) with
        {
            Border = (left + 2, 0, right + 2, 0),
        };
    }

    /// <summary>
    /// Only the outer ends are rounded, so a left piece, any number of middles and a right piece
    /// read as one bar.
    /// </summary>
    private static IEnumerable<SpriteRecipe> Units(string name, Paint colour) =>
        [
            Unit(name + "_left", colour, roundRight: false),
            Unit(name + "_middle", colour, false, false),
            Unit(name + "_right", colour, roundLeft: false),
        ];

    /// <summary>
    /// Draws around its own centre at about 100 across; the caller scales it.
    /// </summary>
    private static string Slot(Paint colour)
    {
        // The well stops 7 short of the tile at the top and sides and 8 short at the bottom, which
        // leaves a slightly heavier lower rim.
        var well = Box(-43, -43, 86, 85, 17);
        // The well is filled over the tile and then outlined, so the fill can't cover the inner
        // half of that line.
        return Fill(Box(-50, -44, 100, 100, 24), Ink, .2)
            + Solid(Box(-50, -50, 100, 100, 23), colour, 4, "", 2)
            + Fill(well, Radial(Paper.Lit, colour.Lit.Mix(White, .3), colour.Tone(.4)))
            + Stroke(well, colour.Shade, 1.8);
    }

    /// <summary>A studded ring round a coloured disc, 140 across.</summary>
    public static string Medallion(Paint ring, Paint field) =>
        DropShadow(Circle(0, 0, 69), 4)
        + Solid(Circle(0, 0, 68), ring, 5, Repeat(12, i => At(Around(61.5, i * 30), Fill(Circle(0, 0, 2), ring.Line, .45))), 3)
        + Fill(Circle(0, 0, 55), Radial(field.Lit.Mix(White, .5), field.Tone(.5), field.Tone(-.4)))
        + Clip(Circle(0, 0, 55), At(2, 5, Stroke(Circle(0, 0, 58), field.Shade, 8, .5)))
        + Stroke(Circle(0, 0, 55), ring.Line, 2.5);

    /// <summary>The star on a blue disc, which keeps its outline clear against gold light and wood.</summary>
    private static string LevelBadge() =>
        Solid(Circle(0, 4, 47), Blue with { Mid = Blue.Shade }, 3, Stroke(Circle(0, 4, 42), Blue.Lit, 1.4), 2)
        + DropShadow(Rounded(10, Spikes(5, 54, 32)), 5)
        + Icons.Star;
}
