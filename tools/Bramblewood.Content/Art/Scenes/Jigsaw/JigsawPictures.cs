/*
 * Paints the two event pictures on a canvas of 750 by 450 with its origin at the top left.
 * HoneyMoon and Stargazer are the entry points, and each works from the back to the front: sky,
 * lights in the sky, hills, trees and props, the character, then Meadow and Fireflies. Nothing
 * sorts the layers, so moving a call changes what covers what. The private helpers draw a single
 * prop or a strip of foreground and take positions in the picture's own units. Heights are mostly
 * written as parts of H, so they follow the cut of the jigsaw.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>
/// The pictures that the jigsaw events put together, each as wide as five pieces and as high as three: Mellow in his honey-moon
/// suit among the hives of a summer evening, and Vellum reading the stars on a hill at night.
/// </summary>
public static class JigsawPictures
{
    /// <summary>
    /// These come from the cut, 5 * 150 = 750 and 3 * 150 = 450, so that the picture's edges meet
    /// those of the outer pieces.
    /// </summary>
    private const double W = JigsawCut.Width,
        H = JigsawCut.Height;

    /// <summary>
    /// The name must match an outfit exactly; First throws when none does, so a misspelt name fails
    /// while the picture is drawn and does not leave an empty space.
    /// </summary>
    private static Figure Wearing(string outfit) => Wardrobe.Outfits.First(each => each.Name == outfit).Figure;

    public static void HoneyMoon()
    {
        Fill(Box(0, 0, W, H, 0), Vertical("#3E3A92", "#7B5BB4", "#E88FA6", "#FFC98A"));
        foreach (
            var (x, y, size) in new[]
            {
                (60, 40, 1.0),
                (130, 90, .7),
                (250, 30, .8),
                (330, 70, .6),
                (700, 40, .9),
                (420, 24, .6),
                (45, 150, .5),
            }
        )
            Place((x, y), () => Fill(Polygon(Spikes(4, 6, 2)), "#FFF6D0"), size * 1.6);
        // The halo goes down before the disc, and the clouds come after both so that they can
        // drift across the moon.
        Fill(Circle(560, 120, 170), Fading("#FFE7A0", .45), .7);
        HoneyMoonDisc((560, 120), 78);
        foreach (var (x, y, size) in new[] { (140, 190, 34), (230, 176, 26), (690, 220, 30), (400, 214, 22) })
            FogBanks.Billow((x, y), size, Paint.Of(0xF6B7C8));
        // The three hills begin at .58, .66 and .76 of the height on the left, each nearer one
        // lower, and all run down to the bottom edge so that no sky shows beneath them.
        Fill($"M0,{H * .58}Q140,{H * .44} 300,{H * .55}T560,{H * .50}T{W},{H * .54}V{H}H0Z", "#B587C9");
        Fill($"M0,{H * .66}Q180,{H * .56} 360,{H * .64}T{W},{H * .60}V{H}H0Z", "#8FAE6A");
        Fill(
            $"M300,{H}C340,{H * .86} 420,{H * .80} 470,{H * .74}L490,{H * .745}C450,{H * .81} 400,{H * .88} 380,{H}Z",
            Sand.Tone(.3),
            .8
        );
        Fill($"M0,{H * .76}Q220,{H * .66} 420,{H * .74}T{W},{H * .72}V{H}H0Z", Vertical(Grass.Lit, Grass.Mid));
        Stamp(Woodland.YoungTree, (690, 330), .55);
        Stamp(Woodland.OldOak, (40, 300), .5);
        foreach (var (x, y, scale) in new[] { (110, 392, .55), (205, 408, .46) })
            Place((x, y), () => Apiary.Skep(default, 46, 62), scale * 1.6);
        Place((602, 394), () => Apiary.Skep(default, 46, 62), .8);
        foreach (var (x, y) in new[] { (170, 300), (250, 270), (640, 300), (520, 250), (300, 330) })
            Apiary.Bee((x, y), .8);
        HoneyPot((520, 420));
        // Mellow is painted after the hives and the pot, and before the meadow, whose grass can
        // then overlap his feet.
        Brush.At(372, 412, new Rig(Wearing("Mellow_honeymoon"), new Pose(Mood.Talk)).Draw, scale: .92);
        Meadow(Berry, Gold, Ruby);
        Fireflies(14, "#FFF3A0");
    }

    public static void Stargazer()
    {
        Fill(Box(0, 0, W, H, 0), Vertical("#0E1446", "#24307A", "#4B58A8", "#7D7CC2"));
        // The band starts and ends 20 outside the picture so that its ends are not seen. A
        // narrower, whiter band follows after the stars, lying over those within it and
        // brightening the middle.
        Fill(
            $"M-20,{H * .55}C160,{H * .30} 420,{H * .12} {W + 20},{-10}L{W + 20},{60}C470,{H * .28} 200,{H * .45} -20,{H * .70}Z",
            "#C9C4FF",
            .18
        );
        foreach (var i in Times(70))
        {
            // Large multipliers wrapped by % scatter the stars without chance, so they fall in the
            // same places each time: i = 0 gives (53, 17), 1 gives (390, 168) and 2 gives (727,
            // 40). The y wraps at 450 * .62 = 279, which keeps them in the upper part.
            var (x, y) = ((i * 337 + 53) % W, (i * 151 + 17) % (H * .62));
            Place((x, y), () => Fill(Polygon(Spikes(4, 5, 1.6)), i % 5 == 0 ? "#FFE9A0" : "#FFFFFF"), .5 + i % 4 * .3);
        }
        Fill(
            $"M-20,{H * .60}C160,{H * .36} 420,{H * .18} {W + 20},{20}L{W + 20},{40}C470,{H * .24} 200,{H * .40} -20,{H * .64}Z",
            "#FFFFFF",
            .12
        );
        Starlight.Stars((560, 90), 110, 50, 9);
        Crescent((120, 92), 52);
        Stroke("M520,60L610,28", "#FFFFFF", 3, .8);
        Glow((616, 26), 14, "#FFFFFF");
        foreach (var x in new[] { 200, 250, 330, 620, 680 })
            Fill($"M{x - 14},{H * .69}L{x},{H * .60 - x % 5 * 3}L{x + 14},{H * .69}Z", "#2A3670");
        Fill($"M0,{H * .70}Q200,{H * .60} 420,{H * .70}T{W},{H * .66}V{H}H0Z", "#3B4B8C");
        foreach (var (x, y) in new[] { (240, 372), (300, 360), (560, 352) })
            Fill(Oval(x, y, 8, 3.5), "#FFE9A0", .35);
        Fill(
            $"M{W * .28},{H}C{W * .34},{H * .70} {W * .52},{H * .62} {W * .72},{H * .70}S{W},{H * .86} {W},{H}Z",
            Vertical("#5E9A6A", "#2F6A55")
        );
        Stamp(Woodland.Fir, (60, 400), .6);
        Stamp(Woodland.Fir, (130, 420), .45);
        Stamp(Woodland.Fir, (700, 400), .55);
        // The telescope comes before Vellum, who therefore stands in front of it where the two
        // overlap.
        Telescope((500, 300));
        Brush.At(410, 338, new Rig(Wearing("Vellum_stargazer"), new Pose(Mood.Smile)).Draw, scale: .86);
        Lantern((610, 360));
        Place((260, 440), () => Fill(Oval(default, 120, 16), "#1B2A55", .5));
        Meadow(Violet, Blue, Plaster);
        Fireflies(12, "#E6FF9A");
    }

    private static void HoneyMoonDisc(Point at, double radius)
    {
        Solid(Circle(at.X, at.Y, radius), Radial("#FFF8D8", "#FFE27A", "#F7B73E"), Gold);
        // Offsets and sizes are parts of the radius, so the spots grow with the disc. At radius 78
        // the first one lies 27.3 left and 15.6 above the centre.
        foreach (var (x, y, size) in new[] { (-.35, -.2, .18), (.3, .25, .22), (.25, -.42, .12), (-.15, .45, .1) })
            Fill(Oval(at + new Point(x, y) * radius, size * radius, size * radius * .85), "#EDA53A", .45);
        // The drip leaves and rejoins the disc on its rim: at .5 of the radius to the left the rim
        // is about .86 down, and at .28 it is .96. Changing one number of such a pair would open a
        // gap or push the drip into the disc.
        Fill(
            $"M{at.X - radius * .5},{at.Y + radius * .86}Q{at.X - radius * .4},{at.Y + radius * 1.25} {at.X - radius * .28},{at.Y + radius * .96}Q{at.X - radius * .2},{at.Y + radius * 1.1} {at.X - radius * .1},{at.Y + radius}Z",
            "#F7B73E"
        );
        Fill(Oval(at + new Point(-.3, -.45) * radius, radius * .3, radius * .16), "#FFFFFF", .55);
    }

    private static void Crescent(Point at, double radius)
    {
        // The glow stays outside the clip because it is given twice the radius, while the clip box
        // reaches only 1.2 times it and would cut it square.
        Glow(at, radius * 2, "#C9D4FF");
        // Both arcs join the top and bottom of the moon on its left side. The outer one bulges by
        // the full radius and the inner one by .72 of it, which leaves a crescent .28 of the
        // radius thick at its widest: about 14.6 for a radius of 52.
        Clip(
            $"M{at.X - radius * 1.2},{at.Y - radius * 1.2}h{radius * 2.4}v{radius * 2.4}h{-radius * 2.4}Z",
            () =>
                Fill(
                    $"M{at.X},{at.Y - radius}A{radius},{radius} 0 1 0 {at.X},{at.Y + radius}A{radius * .72},{radius} 0 1 1 {at.X},{at.Y - radius}Z",
                    Radial("#FFFFFF", "#F1ECFF", "#B9AEF0")
                )
        );
    }

    private static void HoneyPot(Point at) =>
        Place(
            at,
            () =>
            {
                Fill(Oval(0, 4, 40, 10), "#2F4A1C", .3);
                Solid("M-30,0C-40,-30 -30,-52 -20,-56H20C30,-52 40,-30 30,0Q0,8 -30,0Z", Amber.Ball, Amber);
                Solid(Box(-24, -66, 48, 14, 6), Red.Round, Red);
                // The honey starts at -54, inside the rim that ends at -52, and is painted after
                // it, so it seems to run out over the edge.
                Fill("M-18,-54Q-16,-40 -10,-44Q-8,-30 -2,-42Q2,-50 6,-54Z", Gold.Lit);
                Solid(Oval(-10, -30, 8, 12), White, Paper);
            },
            .9
        );

    private static void Telescope(Point at) =>
        Place(
            at,
            () =>
            {
                foreach (var leg in new[] { "M0,0L-26,60", "M0,0L26,60", "M0,0L2,64" })
                    Rod(leg, 6, Walnut);
                // The tube, its two ends and the highlight share one Place, so they tilt as one
                // about the top of the tripod, while the legs stay upright.
                Place(
                    default,
                    () =>
                    {
                        Solid(Box(-44, -12, 92, 24, 10), Navy.Mix(White, .1), Iron);
                        Solid(Box(40, -16, 22, 32, 6), Gold.Round, Gold);
                        Solid(Box(-58, -8, 18, 16, 4), Gold.Round, Gold);
                        Fill(Box(-34, -8, 60, 5, 3), "#FFFFFF", .4);
                    },
                    1,
                    -28
                );
            }
        );

    private static void Lantern(Point at)
    {
        Glow(at + (0, -20), 60, "#FFD97A");
        Place(
            at,
            () =>
            {
                Rod("M0,40V-46", 5, Walnut);
                Solid(Box(-14, -40, 28, 36, 6), Radial("#FFFBE0", "#FFD43B", "#F29A18"), Gold);
                Solid("M-18,-40L0,-54L18,-40Z", Iron.Round, Iron);
            }
        );
    }

    /// <summary>A foreground of grass and flowers along the bottom edge.</summary>
    private static void Meadow(Paint first, Paint second, Paint third)
    {
        Paint[] paints = [first, second, third];
        // The 26 tufts stand 30 apart, from 0 to 750, and so span the whole width. Only even steps
        // get a flower, so i % 3 gives 0, 2, 1 in turn and the paints appear as first, third,
        // second.
        foreach (var i in Times(26))
        {
            var x = i * 30 + Jitter(8);
            Tuft((x, H - 8 + Jitter(4)), 1.3 + Jitter(.3));
            if (i % 2 == 0)
                Flower((x + 12, H - 26 + Jitter(8)), 2 + Jitter(.4), paints[i % 3]);
        }
    }

    private static void Fireflies(int count, string colour)
    {
        foreach (var i in Times(count))
        {
            // The positions depend only on the index, so both pictures share their first twelve
            // fireflies. The y runs from 202.5 to at most 202.5 + 199 * .8 = 361.7, above the
            // meadow.
            var at = new Point((i * 173 + 40) % W, H * .45 + (i * 97 % 200) * .8);
            Fill(Circle(at.X, at.Y, 13 + i % 3 * 3), Fading(colour, .1), .9);
            Fill(Circle(at.X, at.Y, 2.4), "#FFFFFF");
        }
    }
}
