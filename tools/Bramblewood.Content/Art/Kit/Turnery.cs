using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The round and ornamental forms that the later families share: domes, balls, stars and railings.</summary>
public static class Turnery
{
    /// <summary>A form turned on a lathe; its profile gives the radius from the top (0) to the foot (1).</summary>
    public static Surface Turned(Point foot, double height, Func<double, double> radius) =>
        (u, v) => foot.Up(height * (1 - v)) + Polar(PI * (1 - u), 1, Squash * v) * radius(v);

    /// <summary>A half ball on a drum, with ribs. Answers its top.</summary>
    public static Point Dome(Point foot, double radius, double rise, Paint paint, int ribs = 0, Paint? ribPaint = null) =>
        Cupola(
            (u, v) => foot.Up(rise * Cos(v * PI / 2)) + Polar(PI * (1 - u), 1, Squash * v) * radius * Sin(v * PI / 2),
            paint,
            ribs,
            ribPaint
        );

    /// <summary>A dome that swells over its drum and draws to a point. Answers its tip.</summary>
    public static Point Onion(Point foot, double radius, double rise, Paint paint, Paint? ribPaint = null) =>
        Cupola(Turned(foot, rise, v => radius * 1.25 * Pow(Sin(v * v * .6 * PI + v * .13 * PI), 1.15)), paint, 5, ribPaint);

    public static void Ball(Point at, double radius, Paint paint)
    {
        Solid(Oval(at, radius, radius), paint.Ball, paint);
        Shine(at - new Point(.38, .42) * radius, radius * .24);
    }

    public static void Star(Point at, double radius, Paint paint, double turn = 0) =>
        Place(
            at,
            () =>
            {
                var corners = Spikes(5, radius, radius * .52);
                Solid(Rounded(radius * .16, corners), paint.Ball, paint);
                foreach (var i in Times(5))
                    Fill(Polygon(default, corners[2 * i] * .88, corners[2 * i + 1] * .94), paint.Shade, .35);
            },
            turn: turn
        );

    /// <summary>A round window in a rim, drawn flat.</summary>
    public static void Porthole(Point at, double radius, Paint rim)
    {
        Inlay(Oval(at, radius + 3.5, radius + 3.5), rim.Ball, rim.Line);
        Inlay(Oval(at, radius, radius), Gold.Lighted(.6, -1.8), rim.Line, 1.2);
        Stroke(Line(at - (radius, 0), at + (radius, 0)) + Line(at.Up(radius), at.Up(-radius)), rim.Shade, 1.6);
    }

    /// <summary>A lit arch in a frame, drawn flat and standing on the given point.</summary>
    public static void LitArch(Point foot, double half, double height, Paint frame, Paint? light = null) =>
        Place(
            foot,
            () =>
            {
                Inlay(Arch(half + 3.5, height + 3.5), frame.Lighted(.5), frame.Line);
                Inlay(Arch(half, height), (light ?? Gold).Lighted(.4, -1.8), frame.Line, 1.2);
                Stroke($"M0,{-height}V0", frame.Shade, 1.5, .8);
            }
        );

    /// <summary>Lit arches round a drum.</summary>
    public static Drum Arcade(this Drum drum, double z, double half, double height, Paint frame, params double[] places)
    {
        foreach (var u in places)
            drum.Facing(u, z).Draw(0, 0, () => LitArch(default, half, height, frame));
        return drum;
    }

    /// <summary>A handrail on posts along a line.</summary>
    public static void Railing(Func<double, Point> line, int bays, double height, Paint paint)
    {
        Rod(string.Concat(Trace(line, bays).Select(foot => Line(foot, foot.Up(height)))), 2.6, paint);
        Rod(Line(Trace(t => line(t).Up(height))), 3.6, paint);
    }

    public static void Pennant(Point foot, Paint paint)
    {
        Rod(Line(foot, foot.Up(26)), 1.5, Gold);
        Place(foot.Up(26), () => Solid("M1,0Q12,-2 30,7Q14,9 1,14Z", paint.Lighted(.3, 1), paint));
    }

    /// <summary>Steps that go down towards the lower left from the edge of a terrace.</summary>
    public static void Steps(double x, double y, double height, double half, Paint paint)
    {
        var count = (int)Round(height / 9);
        foreach (var i in Times(count))
            new Block(x, y + 4 + i * 8, 0, half, 4, height * (count - i) / (count + 1)).Draw(paint);
    }

    public static void Steam(Point at, double scale = 1)
    {
        foreach (var (x, y, size) in new[] { (0, -8, 7), (10, -23, 10), (27, -36, 13) })
            Inlay(
                Puff(at + new Point(x, y) * scale, size * scale, size * scale * .72, 6),
                LightFog.Lighted(.5, 1.4),
                LightFog.Line
            );
    }

    private static Point Cupola(Surface skin, Paint paint, int ribs, Paint? ribPaint)
    {
        Solid(Patch(skin), paint.Ball, paint);
        foreach (var u in Times(ribs).Select(i => (i + 1.0) / (ribs + 1)))
            Stroke(Line(Trace(v => skin(u, v))), ribPaint?.Mid ?? paint.Tone(-1.2), ribPaint is null ? 1.5 : 2.4, .85);
        Stroke(Line(Trace(t => skin(.25, Lerp(.42, .66, t)))), White, 4, .55);
        return skin(.5, 0);
    }
}
