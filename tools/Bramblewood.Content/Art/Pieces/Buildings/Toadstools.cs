/*
 * Draws a family of mushroom buildings, most of them put together from one helper. Mushroom paints
 * a stem and its cap and returns a drum that matches the stem, through which callers place doors,
 * windows, arcades and pennants. Home adds the usual door and porthole to such a drum, and Cap is
 * also used alone where the body is not a plain stem, as in GlowLamp and Inn. Painting order is
 * layering order, so a stacked mushroom must come after the cap it stands on.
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

/// <summary>The toadstool family is plump and top-heavy: spotted caps on cream stems.</summary>
public sealed class Toadstools : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("C{0}", Buttons, Clump, Stools, GlowLamp, Hut, Bakehouse, CapTower, Inn)
            .Append(LargePiece("CM", Court))
            .With(Variants.Purple);

    /// <summary>A whole mushroom; answers its stem, for doors and windows.</summary>
    public static Drum Mushroom(Point foot, double stemRadius, double height, double capRadius, Paint cap, double rise = .9)
    {
        // This drum is a straight-sided stand for the curved stem painted below. It is not drawn
        // here; it gives the cap its place and callers their wall positions.
        var stem = new Drum(foot, stemRadius, stemRadius * .76, height);
        Flatten(() =>
        {
            // Here v runs from the top down. The width factor is .74 at the top, swells to 1.08
            // near v = .85 and ends at about 1.02, close to the drum's own .76 and 1.
            Solid(Patch(Turned(foot, height, v => stemRadius * (.74 + .34 * Sin(v * v * 2.2)))), Plaster.Round, Plaster);
            Cap(stem.Top, capRadius, capRadius * rise, cap);
        });
        return stem;
    }

    private static void Buttons()
    {
        Shadow(62);
        Mushroom((-8, 2), 16, 34, 36, Berry);
        Mushroom((34, 16), 10, 18, 20, Berry);
        Tuft((-38, 14));
    }

    private static void Clump()
    {
        Shadow(80);
        Foliage((0, 4), 34, Lime);
        // Each mushroom is drawn at the origin and then turned, so it leans about its foot. The
        // tall one comes first and the leaning ones overlap it.
        foreach (var (x, height, cap, turn) in new[] { (0, 80, 30, 2), (-16, 56, 25, -30), (16, 50, 23, 34) })
            Place((x, 6), () => Mushroom(default, 9, height, cap, Amber, 1.15), turn: turn);
    }

    private static void Stools()
    {
        Shadow(98);
        Mushroom((-56, 0), 13, 26, 28, Berry, .5);
        // A rise of .34 gives a cap only about 20 high, flat enough to serve as a table for the
        // cup and fruit painted next.
        Mushroom((4, 4), 20, 54, 60, Violet, .34);
        new Drum((-6, -62), 9, 12, 16).Draw(Ivory).Hollow(2, 1, Ivory);
        Fruit((24, -66), 9);
        Mushroom((54, 26), 13, 24, 27, Berry, .5);
    }

    private static void GlowLamp()
    {
        Shadow(94);
        // The stem bends, so Mushroom cannot draw it. The cap comes last: it reaches up to y -152
        // and hides both the stem's end at -134 and the top of the glowing ball.
        Rod("M-24,4C-44,-70 -40,-164 14,-160Q40,-156 42,-134", 16, Plaster);
        Glow((42, -86), 78, Gold.Lit);
        Ball((42, -92), 19, Gold);
        Cap((42, -108), 42, 44, Violet);
        Foliage((-26, 8), 30, Lime);
        Mushroom((24, 22), 10, 22, 22, Berry);
    }

    private static void Hut()
    {
        Shadow(110);
        Home(Mushroom((0, 8), 50, 88, 88, Berry));
        Mushroom((72, 28), 9, 22, 20, Amber);
        Foliage((-62, 24), 18, Lime);
    }

    private static void Bakehouse()
    {
        Shadow(122);
        var annexe = Mushroom((62, -6), 30, 128, 52, Amber, 1.1);
        annexe.Facing(.55, 70).Window(0, 0);
        Home(Mushroom((-24, 14), 52, 80, 86, Violet, .7));
        Rod("M-62,-112V-146", 13, Slate);
        Steam((-62, -156), .8);
        Timber.Barrel((52, 40));
    }

    private static void CapTower()
    {
        Shadow(124);
        // Each tier stands a little below the tip of the cap beneath it. The first cap tops out
        // near 16 - 80 - 45 = -109 and the second foot is at -94; the second tops out at -184 and
        // the third foot is at -174. A change of height or rise has to be carried upwards.
        Home(Mushroom((0, 16), 56, 80, 102, Berry, .44));
        Mushroom((0, -94), 34, 58, 64, Berry, .5).Facing(.45, 0).Window(0, 0);
        Pennant(Mushroom((0, -174), 16, 26, 32, Berry, 1).Top.Up(30), Gold);
        Mushroom((-82, 32), 10, 26, 24, Violet);
        Foliage((76, 30), 19, Lime);
    }

    /// <summary>A long timbered inn under one broad cap, with a sign out front and a lantern by the door.</summary>
    private static void Inn()
    {
        Shadow(134);
        var hall = new Block(-2, -4, 0, 54, 40, 88).Draw(Plaster, Stucco);
        hall.Left.Beams(4).Door(-6, Pine, 1.3).Window(-38, 30, 1.05, Violet).Window(30, 30, 1.05, Violet);
        hall.Right.Beams(2).Window(0, 30, 1.05, Violet);
        Cap(Iso(-2, -4, hall.Top + 2), 132, 70, Berry);
        // The lookout's foot is 70 above the hall, matching the rise of the big cap, so it stands
        // on the crown.
        var lookout = Mushroom(Iso(-2, -4, hall.Top + 70), 17, 34, 36, Violet, 1);
        lookout.Facing(.45, 8).Window(0, 0, .6);
        Pennant(lookout.Top.Up(38), Gold);
        InnSign(Iso(62, 52));
        Glow(Iso(-22, 48, 52), 22, Gold.Lit);
        Ball(Iso(-22, 48, 52), 6, Gold);
        Timber.Barrel((-92, 24));
        Mushroom((90, 48), 10, 22, 22, Amber);
        Foliage((-62, 48), 18, Lime);
    }

    private static void InnSign(Point foot)
    {
        Rod(Line(foot, foot.Up(104)) + Line(foot.Up(98), foot.Up(98) + new Point(34, -12)), 6, Bark);
        Place(
            foot.Up(92) + new Point(24, -8),
            () =>
            {
                // The arm climbs 12 over 34, so the right link starts 7 higher than the left one
                // to meet it.
                Stroke("M-10,-2V8M10,-9V1", Bark.Line, 2);
                Inlay(Slab(-18, 6, 36, 28, 5), Wood.Lighted(.3), Bark.Line, 2);
                Mushroom((0, 29), 4, 9, 11, Berry);
            }
        );
    }

    private static void Court()
    {
        Shadow(250);
        Mushroom((-116, -46), 42, 236, 78, Violet, 1.3).Arcade(130, 8, 30, Wood, .4);
        Mushroom((120, -46), 42, 210, 78, Amber, 1.25).Arcade(112, 8, 30, Wood, .55);
        var hall = Mushroom((0, 30), 104, 190, 158, Berry, .5).Arcade(84, 11, 40, Wood, .3, .5, .7);
        hall.Facing(.5).Door(0, Violet, 1.9);
        // The tower's foot at -216 lies inside the hall's cap, whose tip is near 30 - 190 - 79 =
        // -239, so the hall has to be painted first.
        Pennant(Mushroom((0, -216), 50, 92, 92, Berry, 1).Arcade(6, 8, 30, Wood, .32, .62).Top.Up(90), Gold);
        Home(Mushroom((-164, 46), 44, 88, 70, Amber));
        Home(Mushroom((164, 46), 44, 88, 70, Violet));
        foreach (var side in new[] { -1, 1 })
        {
            Foliage((side * 96, 94), 22, Lime);
            Mushroom((side * 58, 108), 11, 28, 24, Berry);
        }
    }

    /// <summary>
    /// Expects a stem that is already painted, since the door and porthole go over it. Passing the
    /// Mushroom call as the argument ensures that.
    /// </summary>
    private static void Home(Drum stem)
    {
        stem.Facing(.42).Door(0, Pine, 1.15);
        stem.Facing(.73, 30).Draw(0, 0, () => Porthole(default, 9, Wood));
    }

    private static void Cap(Point at, double radius, double rise, Paint paint) =>
        Place(
            at,
            () =>
            {
                // The S command mirrors the previous control point, which keeps the dome smooth at
                // its tip. The lower edge sags by .75 * .36 = .27 of the radius, while the oval
                // behind it reaches .37: at radius 100, 10 units of underside show.
                var cap =
                    $"M{new Point(-radius, 0)}C{new Point(-radius, -rise * .8)} {new Point(-radius * .45, -rise)} {new Point(0, -rise)}"
                    + $"S{new Point(radius, -rise * .8)} {new Point(radius, 0)}C{new Point(radius, radius * .36)} {new Point(-radius, radius * .36)} {new Point(-radius, 0)}Z";
                Solid(Oval((0, radius * .1), radius * .9, radius * .27), Sapwood.Lighted(-.4), Sapwood);
                Solid(cap, paint.Ball, paint);
                Clip(
                    cap,
                    () =>
                    {
                        // Positions are fractions of radius and rise, with y counted upwards, so
                        // negative values fall on the drooping rim. The clip trims spots that
                        // cross the edge. Low caps get flatter spots, and spots further left get a
                        // higher light value.
                        foreach (
                            var (x, y, size) in new[]
                            {
                                (-.55, .5, .17),
                                (.05, .72, .14),
                                (.55, .42, .19),
                                (-.08, .16, .2),
                                (-.92, .08, .15),
                                (.95, .02, .13),
                                (.42, -.12, .09),
                                (-.5, -.08, .08),
                            }
                        )
                            Fill(
                                Oval((x * radius, -y * rise), size * radius, size * Min(radius, rise * 1.4) * .78),
                                Plaster.Lighted(.8 - x)
                            );
                    }
                );
            }
        );
}
