/*
 * Draws flat fittings on a slanted wall by running them through one transform. Beams, Window,
 * Door, Planter and Banner hand their drawing to Draw, which wraps it in a group whose matrix
 * slants x and leaves y upright. Inside a fitting y grows downward, so parts above its foot have
 * negative y. Draw returns the same wall so that calls can be chained, and later fittings paint
 * over earlier ones.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>An upright face. Fittings are drawn flat, x from its middle and z from its foot, and sheared into place.</summary>
public sealed record Wall(Point Foot, Point Along, double Half, double Height, double Light)
{
    /// <summary>
    /// Maps a fraction of the face to a point: u 0 and 1 are the two ends and .5 the middle, while
    /// v 0 is the top and 1 the foot. So At(.5, 1) is Foot itself.
    /// </summary>
    public Point At(double u, double v) => (Foot + Along * ((2 * u - 1) * Half)).Up(Height * (1 - v));

    public Wall Draw(double x, double z, Action fitting)
    {
        // The first column, Along, carries local x and the second, 0 1, keeps y vertical. The
        // point must print as two numbers to fill the last two places.
        Group($"transform='matrix({Along.X:0.###} {Along.Y:0.###} 0 1 {(Foot + Along * x).Up(z)})'", fitting);
        return this;
    }

    public Wall Beams(int bays) =>
        Draw(
            0,
            0,
            () =>
            {
                void Beam(string path) => Inlay(path, Bark.Lighted(Light + .2), Bark.Line, 1.2);
                // One more post than bays, spread so that the last one's right edge meets Half.
                // With Half 40 and 2 bays they start at -40, -2.75 and 34.5. The 1.0 avoids
                // integer division, and bays must be at least 1.
                foreach (var i in Times(bays + 1))
                    Beam(Slab(Lerp(-Half, Half - 5.5, 1.0 * i / bays), -Height, 5.5, Height, 1));
                Beam(Slab(-Half, -5, Half * 2, 6, 1));
                Beam(Slab(-Half, -Height, Half * 2, 5, 1));
            }
        );

    public Wall Window(double x, double z, double scale = 1, Paint? shutters = null) =>
        Draw(
            x,
            z,
            () =>
                Resize(
                    scale,
                    () =>
                    {
                        // Shutters go first so that the frame covers their middle; null leaves
                        // them out.
                        if (shutters != null)
                            Inlay(Slab(-15, -19, 30, 19, 3), shutters.Lighted(Light), shutters.Line);
                        Inlay(Arch(9, 24), Wood.Tone(Light), Bark.Line);
                        Inlay(Arch(6.3, 21.3), Gold.Lighted(.5, -1.8), Bark.Line, 1.1);
                        Stroke("M0,-21V0M-6,-11H6", Bark.Mid, 1.7);
                        Inlay(Slab(-11, -1.5, 22, 4.5), Sapwood.Tone(Light), Bark.Line, 1.2);
                    }
                )
        );

    public Wall Door(double x, Paint paint, double scale = 1) =>
        Draw(
            x,
            0,
            () =>
                Resize(
                    scale,
                    () =>
                    {
                        Inlay(Arch(15, 39), Stone.Lighted(Light + .3), Stone.Line);
                        Stroke("M-15,-11H15M-15,-22H15M-11,-34 0,-23 11,-34M0,-39V-30", Stone.Shade, 1.2);
                        Inlay(Arch(10.5, 34), paint.Lighted(Light - .3, -1), paint.Line);
                        Stroke("M-3.5,-32V-1M3.5,-32V-1", paint.Line, 1, .5);
                        Stroke("M-9,-23H-2M-9,-8H-2", paint.Line, 2.2);
                        Inlay(Oval((6, -15), 2.2, 2.2), Gold.Mid, Gold.Line, 1);
                    }
                )
        );

    public Wall Planter(double x, double z) =>
        Draw(
            x,
            z,
            () =>
            {
                Inlay(Slab(-13, 0, 26, 8), Wood.Lighted(Light), Wood.Line);
                Inlay(Puff((0, -1), 13, 3.5, 9), Leaf.Lighted(.3), Leaf.Line, 1.1);
                foreach (var i in Times(4))
                    Flower((i * 7 - 10.5, -2 + Jitter(1.5)), .5, i % 2 == 0 ? Ruby : Plaster);
            }
        );

    public Wall Banner(double x, double z) =>
        Draw(
            x,
            z,
            () =>
            {
                Inlay("M-10,0H10V30L0,38 -10,30Z", Blue.Lighted(Light - .3), Blue.Line);
                Blade((0, 27), 20, 0, Gold);
                Rod("M-12,0H12", 2.5, Gold);
            }
        );
}
