/*
 * Draws plants, stones, gems and fruit as stacks of filled and stroked paths, where later calls
 * paint over earlier ones, so the order of calls inside a method matters. The small forms are
 * drawn round a local (0, 0), with negative y as up, and Place then sets them at the wanted point
 * with a scale or a turn. Foliage, Rock and Fruit work out their outlines directly in the caller's
 * coordinates. Rock calls Foliage for its moss.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>Leaves, flowers, rocks, gems and fruit.</summary>
public static class Nature
{
    public static void Blade(Point stem, double length, double turn, Paint paint) =>
        Place(
            stem,
            () =>
            {
                Point tip = (0, -length),
                    left = new Point(-.5, -.3) * length,
                    right = new Point(.5, -.3) * length;
                Solid(
                    $"M0,0C{left} {tip.Towards(left, .45)} {tip}C{tip.Towards(right, .45)} {right} 0,0Z",
                    paint.Lighted(.6, .9),
                    paint
                );
                // Runs straight up the midrib and returns along the right-hand curve of the
                // outline, so its control points must change together with those above.
                Fill($"M0,0L{tip}C{tip.Towards(right, .45)} {right} 0,0Z", paint.Shade, .35);
                Stroke(Line((0, -2), tip * .72), paint.Tone(1.3), length / 22);
            },
            turn: turn
        );

    public static void Flower(Point at, double scale, Paint paint) =>
        Place(
            at,
            () =>
            {
                Inlay(Puff(default, 4.6, 4.2, 5, .5), paint.Tone(.9), paint.Tone(-1.3), 1.1);
                Fill(Oval(default, 2.4, 2.2), Gold.Tone(-.4));
            },
            scale
        );

    public static void Tuft(Point at, double scale = 1) =>
        Place(
            at,
            () =>
                Fill(
                    "M-9,0Q-10,-8 -15,-12Q-7,-11 -4,-5Q-4,-14 0,-20Q4,-13 4,-5Q8,-12 15,-13Q10,-8 9,0Q0,3 -9,0Z",
                    Grass.Lighted(-1.1)
                ),
            scale
        );

    /// <summary>A foliage mass: nested bumpy tones stepping towards the light, then a scatter of single leaves.</summary>
    public static void Foliage(Point at, double radius, Paint paint, double light = 0)
    {
        // A radius of 40 gives 12 bumps, and 10 for the innermost tone; a small radius still gives
        // 7 and 5.
        var bumps = 7 + (int)(radius / 8);
        var edge = Puff(at, radius, radius * .8, bumps);
        Solid(edge, paint.Lighted(light - .85), paint);
        Clip(
            edge,
            () =>
            {
                Fill(Puff(at - new Point(.12, .2) * radius, radius * .9, radius * .68, bumps), paint.Lighted(light + .1));
                Fill(Puff(at - new Point(.26, .4) * radius, radius * .56, radius * .36, bumps - 2), paint.Lighted(light + .75));
            }
        );
        foreach (var spot in Ring(default, radius * .6, radius * .46, (int)(radius / 5), .4))
        {
            // A spot is an offset from the middle, so the tone rises for a leaf above or to the
            // left: at radius 40 and light 0, the offset (0, -18) gives about 1.2 and (0, 18)
            // about .2.
            var tone = paint.Tone(light + .7 - (spot.X * .5 + spot.Y) / radius * 1.1);
            Place(at + spot, () => Fill("M0,-5Q6,0 0,6Q-6,0 0,-5Z", tone), Min(1, radius / 34), -spot.X / radius * 70);
        }
    }

    /// <summary>A boulder: a lit cap, ringed by facets toned by the way they face.</summary>
    public static void Rock(Point foot, double rx, double ry, Paint paint, bool mossy = false)
    {
        var centre = foot.Up(ry * .6);
        // Cutting y off below the centre flattens the base: with the foot at y 0 and ry 40, the
        // centre is at -24 and no rim point lies below 10.
        Point[] rim = [.. Ring(centre, rx, ry, 8, .1).Select(p => p with { Y = Min(p.Y, centre.Y + ry * .85) })];
        // Keeps the order of the rim, since the facets join rim[i] to cap[i]; the counts of 8 must
        // agree.
        Point[] cap = [.. rim.Select(p => p.Towards(centre + (-rx * .22, -ry * .85), .42))];
        var edge = Rounded(rx * .22, rim);
        Solid(edge, paint.Mid, paint);
        Clip(
            edge,
            () =>
            {
                // The last facet wraps back to point 0. The tone climbs from about -.95 for facet
                // 0 to .65 for facet 4. The facets run in to the centre, and the cap then covers
                // their inner ends.
                foreach (var (i, next) in Times(8).Select(i => (i, (i + 1) % 8)))
                    Fill(
                        Polygon(rim[i], rim[next], cap[next], centre, cap[i]),
                        paint.Lighted(-Cos((i + .1) * Tau / 8) * .8 - .15)
                    );
                Inlay(Rounded(rx * .12, cap), paint.Lighted(.8), paint.Tone(1.2), 1.4);
                // Leaves only the clipped drawing; the outline below is still stroked.
                if (!mossy)
                    return;
                Foliage(centre + (rx * .55, -ry * .56), rx * .34, Lime);
                Foliage(centre + (rx * .05, -ry * .9), rx * .52, Lime, .2);
            }
        );
        Stroke(edge, paint.Line, 1.9);
    }

    public static void Gem(Point foot, double half, double height, double turn, Paint paint) =>
        Place(
            foot,
            () =>
            {
                // With half 10 and height 40 the shoulders lie at y -28, so the height must exceed
                // 1.2 times half to keep them above the foot.
                Point tip = (0, -height),
                    left = (-half, half * 1.2 - height),
                    right = (half, left.Y);
                Point nearLeft = left + (half * .55, half * .3),
                    nearRight = right + (-half * .6, half * .3);
                Point footLeft = (-half * .3, 5),
                    footRight = (half * .28, 5);
                // This dark fill stays visible as the lower right side, which no facet below
                // covers.
                Solid(
                    Polygon(tip, right, (half * .65, 0), footRight, footLeft, (-half * .65, 0), left),
                    paint.Lighted(-.8, -.6),
                    paint
                );
                Fill(Polygon(left, nearLeft, footLeft, (-half * .65, 0)), paint.Lighted(.6, 1));
                Fill(Polygon(nearLeft, nearRight, footRight, footLeft), paint.Lighted(.2, -.9));
                Fill(Polygon(tip, left, nearLeft), paint.Tone(1.6));
                Fill(Polygon(tip, nearLeft, nearRight), paint.Lit);
                Fill(Polygon(tip, nearRight, right), paint.Mid);
                Stroke(Line(nearRight, nearLeft, nearLeft.Towards(footLeft, .55)), White, 1.8, .8);
            },
            turn: turn
        );

    public static void Fruit(Point at, double radius)
    {
        Solid(Oval(at, radius, radius), Berry.Ball, Berry);
        Shine(at - new Point(.35, .4) * radius, radius * .32);
        Place(at + new Point(.25, .3) * radius, () => Stroke("M-2,-1 2,1M-1,2 1,-2", Berry.Line, 1.2, .7), radius / 11);
    }

    public static void Toadstool(Point foot, double scale) =>
        Place(
            foot,
            () =>
            {
                // The stalk comes first, so that the cap, which dips to y -8 in the middle, hides
                // its top at -12.
                Solid("M-4,-12L-6,0Q0,4 6,0L4,-12Z", Plaster.Round, Plaster);
                Solid("M-14,-11C-13,-29 13,-29 14,-11Q0,-5 -14,-11Z", Red.Ball, Red);
                Fill(Oval((-6, -17), 3, 2.4) + Oval((3, -20), 2.2, 1.8) + Oval((7, -13), 2.4, 2), Cream);
            },
            scale
        );
}
