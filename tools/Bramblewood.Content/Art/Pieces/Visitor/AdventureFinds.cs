/*
 * Supplies the pictures for four chains of finds and two larger scenes, all listed by Sprites. The
 * recipes are private methods that paint back to front around x 0, with height as negative y.
 * Larger pictures reuse smaller ones through Place: Camp takes RopeCoil and OldMap, Hoard takes
 * Crown, and both Hoard and Wreck call Treasure.Chest. A change to one of those therefore shows in
 * more than one sprite.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.MerchantWares;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// What the explorer's airship seeks: maps that grow into an atlas, the instruments of a navigator, the rope of a climber and the
/// stones of a lost hoard; and the two heaps of gear she leaves behind, a camp and a wreck, that drop the first of them.
/// </summary>
public sealed class AdventureFinds : IArtFamily
{
    /// <summary>
    /// Each Wares call takes a name pattern and its recipes in order of growth, while the two
    /// scenes are single pictures and pass a full name to Dressed.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Wares("M_E{0}", MapScrap, OldMap, TreasureMap, Atlas),
            .. Wares("M_F{0}", Needle, Compass, Spyglass, Sextant),
            .. Wares("M_G{0}", Twine, RopeCoil, Grapnel, RopeLadder),
            .. Wares("M_H{0}", Pebble, Quartz, RubyStone, Crown, Hoard),
            .. Dressed("M2_OB7_0", Camp),
            .. Dressed("M2_OB9_3", Wreck),
        ];

    private static void MapScrap()
    {
        Shadow(46);
        Solid("M-40,-20L-30,-62L6,-70L14,-56L38,-60L30,-14L6,-10L-4,-22Z", Paper.Round, Paper);
        // T mirrors the previous control point, here (-10, -50) about (8, -40) to (26, -30), so
        // moving the first bend also moves the second.
        Stroke("M-26,-30Q-10,-50 8,-40T28,-50", Walnut.Mid.ToString(), 3, .7);
        // Lower-case commands are relative: the cross runs from (14, -34) to (22, -26), jumps up
        // to (22, -34) and ends at (14, -26). Only the first pair needs changing to move it.
        Stroke("M14,-34l8,8m0,-8l-8,8", Ruby.Mid.ToString(), 3);
    }

    private static void OldMap()
    {
        Shadow(58);
        Solid("M-50,-12L-44,-76Q0,-86 44,-76L50,-12Q0,-2 -50,-12Z", Paper.Round, Paper);
        // The two rods lie along the sheet's slanted sides, 2 units off its corners, and hide its
        // cut edges; they must follow any change to the outline.
        Rod("M-52,-14L-46,-78", 10, Wood);
        Rod("M52,-14L46,-78", 10, Wood);
        Stroke("M-32,-30Q-14,-60 6,-44T34,-60", Walnut.Mid.ToString(), 3, .7);
        Fill(Puff((-8, -58), 14, 8, 5), Leaf.Mid.ToString(), .6);
    }

    private static void TreasureMap()
    {
        Shadow(72);
        Solid("M-64,-10L-58,-96Q0,-108 58,-96L64,-10Q0,2 -64,-10Z", Paper.Round, Paper);
        Rod("M-66,-12L-60,-98", 12, Walnut);
        Rod("M66,-12L60,-98", 12, Walnut);
        Fill(Puff((-24, -58), 24, 14, 6), Leaf.Mid.ToString(), .6);
        Fill(Puff((22, -72), 18, 10, 5), Sea.Lit.ToString(), .6);
        Stroke("M-44,-30Q-20,-40 -6,-60T36,-50", Ruby.Mid.ToString(), 3, .8);
        // The cross spans (28, -56) to (40, -44), so the route painted before it ends inside the
        // mark, at (36, -50).
        Stroke("M28,-56l12,12m0,-12l-12,12", Ruby.Mid.ToString(), 5);
        Sparkle((48, -104), 10);
    }

    private static void Atlas()
    {
        Shadow(96);
        var cover = new Block(0, 0, 0, 60, 44, 26).Draw(Ruby);
        // The pages are 4 smaller than the ruby block on each side and show only because they are
        // painted after it.
        new Block(0, 0, 6, 56, 40, 14).Draw(Paper);
        // Starts 8 below cover.Top and is 8 high, so its upper face is level with the cover's; it
        // overhangs by 2 on each side.
        var lid = new Block(0, 0, cover.Top - 8, 62, 46, 8).Draw(Ruby);
        foreach (var u in new[] { .2, .8 })
            Rod(Line(lid.Lid(u, 0), lid.Lid(u, 1)), 5, Gold);
        Place(lid.Lid(.5, .5), () => Solid(Circle(0, -2, 22), Gold.Ball, Gold));
        Place(lid.Lid(.5, .5), () => Stroke("M0,-18V14M-16,-2H16", Walnut.Mid.ToString(), 3));
        Glow((0, -70), 80, Gold.Lighted(1));
        Sparkle((50, -110), 14);
    }

    private static void Needle()
    {
        Shadow(40);
        Solid("M-40,-30L0,-40L40,-30L0,-20Z", Silver.Round, Silver);
        // Paints the right half over the full silver diamond, using the same three corners, so the
        // two colours meet exactly at x 0.
        Solid("M0,-40L40,-30L0,-20Z", Ruby.Round, Ruby);
        Solid(Circle(0, -30, 6), Gold.Ball, Gold);
    }

    private static void Compass()
    {
        Shadow(56);
        var body = new Drum((0, 0), 44, 44, 16).Draw(Gold);
        // Within Place the centre of the drum's top is (0, 0), so the dial and needle stay on it
        // if the drum's height changes. The ring further down is outside and has to add body.Top.Y
        // itself.
        Place(
            body.Top,
            () =>
            {
                Solid(Oval(0, 0, 36, 22), Paper.Round, Paper);
                Solid("M-24,4L0,-6L24,-4L0,6Z", Silver.Round, Silver);
                Solid("M0,-6L24,-4L0,6Z", Ruby.Round, Ruby);
            }
        );
        Solid(Circle(0, body.Top.Y - 36, 9), Gold.Ball, Gold);
        Shine((-24, -30), 8);
    }

    private static void Spyglass()
    {
        Shadow(70);
        // Three tubes of width 24, 20 and 16. Each starts 4 units in x before the previous one
        // ends, so no gap opens at the joints, and the lens sits just past the last end.
        Rod("M-70,-20L-10,-52", 24, Walnut);
        Rod("M-14,-50L36,-76", 20, Gold);
        Rod("M32,-74L66,-92", 16, Gold);
        Solid(Oval(68, -93, 8, 11), Glass.Round, Glass);
        Shine((10, -72), 8);
    }

    private static void Sextant()
    {
        Shadow(84);
        Solid("M0,-130L-62,-20Q0,4 62,-20Z", Gold.Round, Gold);
        // The clip repeats the frame's outline, so both strings must change together. The walnut
        // starts at -116 against the frame's -130, which leaves a gold border.
        Clip("M0,-130L-62,-20Q0,4 62,-20Z", () => Fill("M0,-116L-44,-32Q0,-16 44,-32Z", Walnut.Mid.ToString()));
        Rod("M0,-130L26,-12", 6, Silver);
        Solid(Circle(0, -130, 12), Silver.Ball, Silver);
        Rod("M-30,-90L10,-110", 10, Walnut);
        Glow((0, -80), 90, Gold.Lighted(1));
        Sparkle((54, -120), 12);
    }

    private static void Twine()
    {
        Shadow(42);
        Solid(Oval(0, -24, 32, 20), Straw.Ball, Straw);
        // Each strand bows upwards because its control point is 10 above its ends: -34 gives
        // M-28,-34Q0,-44 28,-34.
        foreach (var dy in new[] { -34.0, -24, -14 })
            Stroke($"M-28,{dy}Q0,{dy - 10} 28,{dy}", Straw.Tone(1.2), 3, .7);
        Rod("M28,-20Q48,-10 52,8", 4, Straw);
    }

    private static void RopeCoil()
    {
        Shadow(60);
        // The widest loop is painted first, and each next one is 14 higher and 6 narrower, so the
        // coil tapers upwards with the lower loops showing beneath.
        foreach (var (y, r) in new[] { (-12.0, 52.0), (-26, 46), (-40, 40) })
            Solid(Oval(0, y, r, r * .5), Straw.Round, Straw);
        Solid(Oval(0, -42, 18, 9), Walnut.Round, Walnut);
        Rod("M40,-30Q64,-14 58,10", 7, Straw);
    }

    private static void Grapnel()
    {
        Shadow(70);
        Rod("M0,-20V-110", 10, Iron);
        // The sign mirrors one prong into two: 1 ends at (40, -56) and -1 at (-40, -56).
        foreach (var side in new[] { -1, 1 })
            Rod($"M0,-22Q{34 * side},-22 {40 * side},-56", 9, Iron);
        Rod("M0,-22Q6,-6 0,6", 9, Iron);
        Solid(Circle(0, -116, 12), Iron.Round, Iron);
        Rod("M0,-116Q40,-140 60,-110Q76,-80 50,-64", 6, Straw);
        Shine((-6, -90), 8);
    }

    private static void RopeLadder()
    {
        Shadow(88);
        Rod("M-40,0Q-44,-80 -36,-160", 8, Straw);
        Rod("M40,0Q44,-80 36,-160", 8, Straw);
        foreach (var i in Times(5))
        {
            // Rungs fall at -18, -50, -82, -114 and -146. The ropes end at -160, so a sixth, at
            // -178, would hang above them.
            var y = -18 - i * 32;
            Solid(Box(-42, y - 7, 84, 14, 5), Wood.Round, Wood);
        }
        Solid(Puff((-36, -166), 14, 10, 6), Straw.Round, Straw);
        Solid(Puff((36, -166), 14, 10, 6), Straw.Round, Straw);
        Sparkle((56, -150), 12);
    }

    private static void Pebble()
    {
        Shadow(40);
        Solid(Oval(0, -20, 34, 22), Stone.Ball, Stone);
        Shine((-12, -30), 8);
        Sparkle((24, -44), 7);
    }

    private static void Quartz()
    {
        Shadow(54);
        // Each crystal is 28 wide with shoulders at -h and a tip 18 higher, so the middle one
        // peaks at -100. It comes last to stand in front of the violet pair.
        foreach (var (x, h, paint) in new[] { (-22.0, 60.0, Violet), (20, 50, Violet), (0, 82, Glass) })
            Solid($"M{x - 14},-10L{x - 14},{-h}L{x},{-h - 18}L{x + 14},{-h}L{x + 14},-10Z", paint.Round, paint);
        Shine((-4, -80), 8);
    }

    private static void RubyStone()
    {
        Shadow(56);
        Glow((0, -46), 60, Ruby.Lighted(1));
        Solid("M-44,-56L-24,-80H24L44,-56L0,-8Z", Ruby.Round, Ruby);
        // The facet lines start from the outline's own corners and meet at its lowest point, (0,
        // -8); reshaping the stone means changing both paths.
        Stroke("M-44,-56H44M-24,-80L-10,-56L0,-8M24,-80L10,-56L0,-8", Ruby.Tone(1.3), 2.5, .7);
        Sparkle((30, -86), 10);
    }

    private static void Crown()
    {
        Shadow(76);
        var band = "M-60,-20L-66,-96L-32,-62L0,-110L32,-62L66,-96L60,-20Q0,-6 -60,-20Z";
        Solid(band, Gold.Round, Gold);
        foreach (var (x, y, paint) in new[] { (-30.0, -34.0, Ruby), (0, -30, Blue), (30, -34, Green) })
            Solid(Circle(x, y, 10), paint.Ball, paint);
        // The six numbers are read as three points, the same as the band's outer and middle peaks,
        // so the pearls must move with them.
        foreach (var (x, y) in Points(-66, -96, 0, -110, 66, -96))
            Solid(Circle(x, y, 8), Ivory.Ball, Ivory);
        Glow((0, -70), 90, Gold.Lighted(1));
        Sparkle((52, -120), 12);
    }

    private static void Hoard()
    {
        // Chest paints the shadow, so none is asked for here. Only the chest is scaled by .95; the
        // gems and crown that follow use unscaled positions and lie over its lid.
        Resize(.95, () => Treasure.Chest(Walnut, Gold));
        foreach (var (x, y, paint) in new[] { (-34.0, -104.0, Ruby), (0, -112, Blue), (32, -102, Green), (-12, -96, Violet) })
            Solid(Circle(x, y, 13), paint.Ball, paint);
        Place((20, -118), Crown, .4);
        Glow((0, -100), 120, Gold.Lighted(1));
        Sparkle((-50, -150), 14);
        Sparkle((58, -130), 12);
    }

    /// <summary>The airship's first obstacle: a tent and its packs, the camp the explorer left on the meadow.</summary>
    private static void Camp()
    {
        Shadow(124);
        // Kept in a variable because the same outline both paints the tent and clips its dark
        // opening.
        var tent = "M-86,20L-4,-120L80,20Z";
        Solid(tent, Straw.Round, Straw);
        Clip(tent, () => Fill("M-4,-120L-30,20H24Z", Walnut.Mid.ToString(), .8));
        Rod("M-4,-120V-146", 5, Wood);
        Solid("M-4,-146L26,-138L-4,-130Z", Ruby.Round, Ruby);
        // The crate, rope and map come after the tent so that they stand in front of it.
        new Block(60, 40, 0, 30, 24, 34).Draw(Wood, Boards);
        Place((-70, 8), RopeCoil, .55);
        Place((84, -40), OldMap, .5);
    }

    /// <summary>The second: a wreck run aground, its hull split open on sacks and a chest.</summary>
    private static void Wreck()
    {
        Shadow(140);
        var hull = "M-110,-10Q-96,30 -20,34H60Q110,20 120,-40L70,-20H-80Z";
        Solid(hull, Walnut.Round, Walnut);
        // The plank lines run straight from x -110 to 120, and the clip cuts them to the curve of
        // the hull.
        Clip(hull, () => Stroke("M-110,6H120M-110,22H120", Walnut.Tone(-1.1), 4));
        Rod("M-40,-20L-70,-150", 12, Wood);
        Solid("M-70,-150Q-20,-130 -30,-70L-62,-112Z", Paper.Round, Paper);
        Place((40, -20), () => Treasure.Chest(Wood, Gold), .5);
        // Painted after the half-size chest, so the sacks cover it where the two meet.
        Solid(Puff((-10, -30), 30, 18, 7), Straw.Round, Straw);
        Sparkle((80, -110), 12);
    }
}
