using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>A stretch of the land's edge on the ground plane, running clockwise round the land as t goes from 0 to 1.</summary>
public sealed record Shoreline(Func<double, Point> Curve)
{
    public const double CliffHeight = 62;

    /// <summary>How far the turf reaches beyond its cells, which makes up for the rounding of corners.</summary>
    public const double Overhang = 10;

    /// <summary>The point on screen that lies this far seaward of the edge and this far below it.</summary>
    public Point At(double t, double seaward = 0, double drop = 0)
    {
        var along = (Curve(t + .01) - Curve(t - .01)).Unit;
        var point = Curve(t) + new Point(along.Y, -along.X) * seaward;
        return Iso(point.X, point.Y, -drop);
    }

    public IEnumerable<Point> Points(int steps, double seaward = 0, double drop = 0) => Trace(t => At(t, seaward, drop), steps);

    /// <summary>The rock face, wherever it looks towards the viewer, split into crags at the given values of t.</summary>
    public void DrawCliff(double[] cracks)
    {
        var faces = cracks.Select(t => At(t, Overhang - 2)).ToList();
        foreach (
            var (right, left) in faces
                .Zip(faces.Skip(1))
                .Where(face => face.First.X > face.Second.X)
                .OrderBy(face => face.First.Y)
        )
            Flatten(() => DrawCrag(left, right));
    }

    /// <summary>The shadow and outline of the overhanging turf. They lie under every neighbour's <see cref="DrawFringe"/>.</summary>
    public void DrawFringeOutline(int lobes, Paint turf)
    {
        foreach (var point in Points(lobes, 2, 15))
            Fill(Oval(point, 22, 17), Cliff.Line, .25);
        foreach (var lobe in Lobes(lobes))
            Inlay(lobe, turf.Line, turf.Line, 6);
    }

    public void DrawFringe(int lobes, Paint turf)
    {
        foreach (var lobe in Lobes(lobes))
            Fill(lobe, turf.Tone(-.8));
    }

    /// <summary>A boulder on the beach under the cliff.</summary>
    public void DrawBoulder(double t) => Flatten(() => Rock(At(t, 24, CliffHeight + 9), 21 + Jitter(6), 15 + Jitter(3), Stone));

    private IEnumerable<string> Lobes(int count) =>
        Points(count, 3, 7).Select((point, i) => Oval(point, 23, 14 + 5 * Abs(Sin(i % count * 2.2))));

    private static void DrawCrag(Point left, Point right)
    {
        double light = (right - left).Unit.Y * 1.1 + Jitter(.25),
            foot = CliffHeight + 8 + Jitter(5),
            ledge = 38 + Jitter(10);
        var crag = Rounded(15, left - (2, 8), right + (2, -8), right + (5, foot), left + (-5, foot));
        Fill(Polygon(left, right, right.Up(8 - CliffHeight), left.Up(8 - CliffHeight)), Cliff.Line);
        Inlay(crag, Cliff.Lighted(light - .1, 1.1), Cliff.Line, 2.6);
        Clip(
            crag,
            () =>
            {
                Fill(
                    Polygon(left + (-9, ledge), right + (9, ledge + Jitter(9)), right + (9, 99), left + (-9, 99)),
                    Cliff.Shade,
                    .3
                );
                foreach (var pit in Ring(left.Towards(right, .5).Up(-44), 16, 9, 3, .5))
                    Fill(Oval(pit, 5, 3), Cliff.Tone(Jitter(1.5)));
                Stroke(Line(right, right + (4, foot)), Cliff.Line, 18, .2);
                Stroke(Line(left + (5, 0), left + (2, foot - 16)), Cliff.Tone(1.3), 3.5, .5);
            }
        );
    }
}
