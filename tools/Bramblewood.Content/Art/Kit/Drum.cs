/*
 * Paints a tower from its foot, two radii and height. Side maps a position on the visible wall to
 * a board point, and the wall, hoops, coverings and eaves shadow are all built on it. Draw lays
 * down wall and lid, so hoops, a hollowed top or a cone must come after it.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>An upright cylinder that may taper.</summary>
public sealed record Drum(Point Foot, double FootRadius, double TopRadius, double Height)
{
    public Point Top => Foot.Up(Height);

    /// <summary>
    /// u runs left to right across the front half, with .5 nearest the viewer; v is 0 at the top
    /// and 1 at the foot.
    /// </summary>
    public Point Side(double u, double v) =>
        Top.Towards(Foot, v) + Polar(PI * (1 - u), 1, Squash) * Lerp(TopRadius, FootRadius, v);

    /// <summary>
    /// Draw the lower drum first, or its lid paints over the foot of this one.
    /// </summary>
    public Drum Storey(double footRadius, double topRadius, double height) => new(Top, footRadius, topRadius, height);

    public void Hoop(double v, Paint paint, double width) =>
        Solid(Patch(Side, top: v - width / 2 / Height, bottom: v + width / 2 / Height), paint.Round, paint);

    /// <summary>Opens the top and fills it with water up to some depth below the rim.</summary>
    public void Hollow(double rim, double depth, Paint paint)
    {
        string Mouth(double drop) => Oval(Top.Up(-drop), TopRadius - rim, (TopRadius - rim) * Squash);
        Fill(Mouth(0), paint.Tone(-1.2));
        Clip(Mouth(0), () => Inlay(Mouth(depth), Sea.Lighted(0, -1.8), Sea.Lit));
        Stroke(Mouth(0), paint.Line, 1.5);
    }

    /// <summary>The wall that touches the drum at u, at height z.</summary>
    public Wall Facing(double u, double z = 0) =>
        new(Side(u, 1 - z / Height), (Sin(PI * u), Cos(PI * u) * Squash), 0, Height, Light(u));

    public Drum Draw(Paint paint, Covering? covering = null)
    {
        // Stones leaves its rounded corners open, so the wall beneath is plain shade and shows as
        // mortar.
        Solid(Patch(Side), covering == Stones ? paint.Shade : paint.Round, paint);
        covering?.Invoke(Side, paint, Light);
        Solid(Oval(Top, TopRadius, TopRadius * Squash), paint.Lighted(.9), paint);
        return this;
    }

    public Point Cone(double rise, Paint roof, double eaves = 9)
    {
        Fill(Patch(Side, bottom: Min(1, eaves * 1.8 / Height)), Ink, .2);
        // Halfway down the radius is only .41 of the full eaves, not .5, which bends the roof
        // inward like a bell.
        double Flare(double v) => (TopRadius + eaves) * v * (.65 + .35 * v);
        Block.Tile((u, v) => Top.Up(rise * (1 - v)) + Polar(Lerp(PI + .3, -.3, u), 1, Squash) * Flare(v), roof, Light);
        Solid(Oval(Top.Up(rise), 4.5, 4.5), Gold.Ball, Gold);
        return Top.Up(rise);
    }

    /// <summary>
    /// Peaks at .75 where u = .27 and falls to about -.93 at the right edge.
    /// </summary>
    private static double Light(double u) => Cos((u - .27) * 3.6) * .9 - .15;
}
