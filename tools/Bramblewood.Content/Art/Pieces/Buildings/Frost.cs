/*
 * Paints the snow-and-ice family: ten chained pieces and one large palace, which Sprites hands
 * over as delegates. Painters begin with a shadow, often add a snowdrift, and then build roughly
 * from back to front, because later shapes cover earlier ones. Larger scenes are composed from the
 * helpers near the end, such as IceTower, DomedTower, Fir and Icicles, and SnowGlobe even reuses
 * the whole Cabin painter. Helpers that Place scales are drawn around the origin, so that resizing
 * them leaves their foot where it was put.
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

/// <summary>The frost family is white and pointed: snow, blue ice, icicles and swelling domes.</summary>
public sealed class Frost : IArtFamily
{
    /// <summary>
    /// Both paints run from lightest to darkest, and shapes draw their lit, shaded and outline
    /// tones from them, so keep that order.
    /// </summary>
    public static readonly Paint Snow = new(0xFFFFFF, 0xF2F8FF, 0xB4CDF2, 0x4F6CB4);
    public static readonly Paint Ice = new(0xE4FCFF, 0x9BE0FA, 0x5CA8E8, 0x2D55A4);

    /// <summary>
    /// The painters' order decides which K{0} name each one gets. The palace is appended before
    /// With, so it has purple variants as well.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("K{0}", Snowballs, IceBlocks, Snowman, Sledge, Igloo, SnowGlobe, Cabin, SkatingBower, DomedHall, AuroraSpire)
            .Append(LargePiece("KM", Palace))
            .With(Variants.Purple);

    private static void Snowballs()
    {
        Shadow(70);
        foreach (var at in new Point[] { (0, -46), (-26, -6), (26, -4) })
            Ball(at, 28, Snow);
        Flake((40, -66), 12);
    }

    private static void IceBlocks()
    {
        Shadow(86);
        // Back block, front block, then the one on top, whose height of 38 is exactly one block;
        // another order would let a hidden block cover a nearer one.
        foreach (var (x, y, z) in new[] { (12, -22, 0), (-14, 20, 0), (-4, -6, 38) })
        {
            // The glints are given as fractions of the left face, so they stay on it when the
            // block is moved or resized.
            var cube = new Block(x, y, z, 21, 21, 38).Draw(Ice);
            Stroke(
                Line(cube.Left.At(.2, .6), cube.Left.At(.5, .2)) + Line(cube.Left.At(.4, .75), cube.Left.At(.75, .3)),
                White,
                3,
                .8
            );
        }
        Sparkle((40, -92), 11);
    }

    private static void Snowman()
    {
        Shadow(88);
        Drift(68);
        Rod("M-28,-70-62,-92M-50,-84-52,-100M28,-70 62,-88M50,-82 66,-76", 4, Bark);
        Ball((0, -24), 44, Snow);
        Ball((0, -88), 31, Snow);
        Rod("M-24,-66Q0,-52 24,-66M14,-60 22,-32", 10, Red);
        Fill(Oval((-12, -94), 3.4, 4) + Oval((8, -94), 3.4, 4) + Oval((-6, -34), 4, 4) + Oval((-6, -16), 4, 4), Iron.Shade);
        Inlay("M-2,-89-26,-80-2,-79Z", Amber.Mid, Amber.Line);
        // Brim, crown and band are stacked at the origin and tilted 8 degrees as one piece, so
        // they cannot come apart.
        Place((3, -112), () => new Drum(default, 29, 29, 3).Draw(Iron).Storey(18, 20, 24).Draw(Iron).Hoop(.8, Red, 6), turn: 8);
    }

    private static void Sledge()
    {
        Shadow(108);
        Drift(98);
        foreach (var y in new[] { -22, 24 })
            new Wall(Iso(0, y), Iso(1, 0), 0, 0, 0).Draw(
                0,
                0,
                () => Rod("M-60,0H52Q78,-2 72,-26Q64,-34 58,-24M-34,0V-18M28,0V-18", 5, Gold)
            );
        // Draws one side panel in the upright plane at depth y; the light value lets the far panel
        // be darker than the near one.
        void Side(double y, double light) =>
            new Wall(Iso(0, y, 16), Iso(1, 0), 0, 0, 0).Draw(
                0,
                0,
                () =>
                {
                    Solid(
                        "M-48,0Q-62,-30 -60,-66Q-30,-66 -22,-34Q10,-22 34,-34Q44,-50 58,-44Q58,-10 38,0Z",
                        Red.Lighted(light),
                        Red
                    );
                    Stroke("M-50,-54Q-36,-52 -30,-26Q10,-12 46,-30", Gold.Mid, 3);
                }
            );
        // The far panel comes before the seat and parcels and the near one after them, so the load
        // sits between the two. The seat spans heights 16 to 36, which is why the parcels start at
        // 36.
        Side(-22, -.9);
        new Block(6, 0, 16, 44, 22, 20).Draw(Red);
        Parcel(new Block(-24, 0, 36, 18, 18, 54), Blue);
        Parcel(new Block(18, 0, 36, 15, 15, 30), Pine);
        Side(24, .2);
    }

    private static void Igloo()
    {
        Shadow(114);
        Drift(108);
        // Maps u from left to right and v from crown to ground onto the dome. At v 0 the sine is 0
        // and each u lands on the crown at (10, -102); at v 1 the cosine is 0 and the points
        // follow the front of the ground ellipse.
        Point Skin(double u, double v) =>
            new Point(10, -8).Up(94 * Cos(v * PI / 2)) + Polar(PI * (1 - u), 1, Squash * v) * 84 * Sin(v * PI / 2);
        Solid(Patch(Skin), Snow.Ball, Snow);
        foreach (var row in Times(5))
        {
            Stroke(Line(Trace(u => Skin(u, (row + 1) / 5.0))), Ice.Shade, 1.8);
            // Lower courses get more joints, from 2 in the first to 6 in the last. Odd rows start
            // .7 of a block in and even rows .3, so joints in neighbouring courses do not line up.
            foreach (var u in Times(row + 2).Select(i => (i + .3 + row % 2 * .4) / (row + 2)))
                Stroke(Line(Trace(t => Skin(u, (row + t) / 5), 4)), Ice.Shade, 1.8);
        }
        // Three arches, each 10 nearer than the last, make the tunnel; their light rises from
        // about -.33 through 0 to .33. The glowing opening must use the last depth, 64, to sit on
        // the front arch.
        foreach (var y in new[] { 44, 54, 64 })
            new Wall(Iso(14, y), Iso(1, 0), 0, 0, 0).Draw(0, 0, () => Solid(Arch(29, 58), Snow.Lighted(y / 30.0 - 1.8), Snow));
        new Wall(Iso(14, 64), Iso(1, 0), 0, 0, 0).Draw(0, 0, () => LitArch(default, 16, 42, Ice));
        Pennant((10, -102), Red);
    }

    private static void SnowGlobe()
    {
        Shadow(104);
        var stand = new Drum((0, 14), 70, 56, 32).Draw(Paint.Of(Navy));
        stand.Hoop(1, Gold, 6);
        stand.Hoop(0, Gold, 6);
        var globe = Oval((0, -88), 80, 80);
        Solid(globe, Fills.Vertical(Navy, Blue.Mid, Ice.Lit), Ice);
        // The clip keeps the snow, fir and cabin within the glass, even where they are wider than
        // the globe.
        Clip(
            globe,
            () =>
                Flatten(() =>
                {
                    Fill(Oval((0, -14), 90, 36), Snow.Lighted(.2, 1));
                    Fir((30, -40), .9);
                    // This runs the full Cabin painter at .42 size, shadow and drift included, so
                    // a change to the cabin shows up here too.
                    Place((-22, -36), () => Resize(.42, Cabin));
                    foreach (var speck in Ring((0, -112), 50, 36, 14, .5))
                        Fill(Oval(speck, 2.6, 2.6), White);
                })
        );
        // The shine is drawn after the clipped scene so that it lies on the glass, not behind the
        // snow.
        Stroke("M-64,-104Q-56,-144 -20,-154", White, 7, .75);
        Flake((0, 30), 11);
    }

    private static void Cabin()
    {
        Shadow(122);
        Drift(116);
        Fir((78, -16), 1.35);
        var walls = new Block(-4, 4, 0, 44, 40, 44).Draw(Walnut, Boards);
        walls.Left.Door(0, Red, 1.05);
        walls.Right.Window(0, 8);
        walls.Gable(104, Snow, Wood, facingLeft: true).Window(0, 14, 1.2, Red);
        // The line runs at x 50, ten beyond the right wall's face at 40, and passes the wall's
        // ends by 4 each way, so the icicles hang from the eaves and not from the wall.
        Icicles(u => Iso(50, Lerp(48, -40, u), 36), 7);
        Steam((26, -158), .8);
        Flatten(() => Fir((-88, 22), .6));
    }

    private static void SkatingBower()
    {
        Shadow(126);
        Drift(120);
        var rink = new Drum((0, 8), 94, 92, 14).Draw(Ice, Stones);
        Stroke("M-46,-6C-20,-34 20,22 46,-6C20,-34 -20,22 -46,-6", White, 2.4);
        Gem((0, -10), 14, 56, 0, Rime);
        // This storey is not painted: it only lends its outline, so that the posts and the crown
        // agree on radius and height while the pavilion stays open.
        var ring = rink.Storey(74, 74, 92);
        foreach (var u in new[] { 0, 1, .3, .7 })
            Rod(Line(ring.Side(u, 1), ring.Side(u, 0)), 11, Ice);
        var crown = ring.Storey(84, 84, 10).Draw(Snow);
        Icicles(u => crown.Side(u, 1), 11);
        Flake(Dome(crown.Top, 76, 66, Ice, 7, Snow).Up(18), 21);
    }

    /// <summary>
    /// The side towers stand behind the hall and are drawn before it; the middle one comes last
    /// because its foot rests on the hall's roof.
    /// </summary>
    private static void DomedHall()
    {
        Shadow(130);
        Drift(124);
        DomedTower((-74, -6), 28, 82, Rime);
        DomedTower((74, -6), 28, 82, Rime);
        Flatten(() =>
        {
            var hall = new Block(6, 6, 0, 40, 40, 66).Draw(Snow, Stones);
            hall.Left.Door(0, Blue, 1.3);
            hall.Right.Draw(-17, 18, () => LitArch(default, 7, 30, Ice)).Draw(17, 18, () => LitArch(default, 7, 30, Ice));
            hall.Storey(7, 4).Draw(Ice);
        });
        DomedTower((0, -66), 40, 40, Blue);
    }

    private static void AuroraSpire()
    {
        Shadow(132);
        Aurora(1);
        Drift(126);
        // Short outer crystals come first, then the taller inner pair over them. Each leans away
        // from the centre, and those more than 60 out take the Rime paint.
        foreach (
            var (x, y, half, height, turn) in new[]
            {
                (-88, 6, 19, 100, -14),
                (88, 6, 19, 108, 14),
                (-52, -8, 23, 168, -5),
                (52, -8, 23, 156, 5),
            }
        )
            Gem((x, y), half, height, turn, Abs(x) > 60 ? Rime : Ice);
        IceTower((0, 22), 48, 112);
        Gem((-58, 42), 12, 42, -18, Ice);
        Gem((60, 42), 12, 48, 18, Ice);
    }

    /// <summary>
    /// Builds outwards from a central hall: crystals behind, a scaled ice tower above, domed towers
    /// at the left, right and near corners, and firs in front last of all.
    /// </summary>
    private static void Palace()
    {
        Shadow(250);
        Place((0, -40), () => Aurora(1.85));
        Drift(242);
        foreach (var side in new[] { -1, 1 })
            Gem((side * 78, -70), 34, 280, side * 4, Ice);
        var hall = new Block(0, 0, 0, 86, 86, 96).Draw(Snow, Stones);
        foreach (var x in new[] { -42, 0, 42 })
            hall.Right.Draw(x, 24, () => LitArch(default, 10, 46, Ice));
        var cornice = hall.Storey(10, 6).Draw(Ice);
        Icicles(u => cornice.Right.At(u, 1), 12);
        Icicles(u => cornice.Left.At(u, 1), 12);
        hall.Left.Door(0, Blue, 2);
        // The steps start at y 88, just past the hall's front face at 86, so they meet the door
        // without cutting into the wall.
        Steps(0, 88, 18, 34, Ice);
        // The scale of 1.45 turns the radius of 48 into 69.6 and the height of 116 into 168.2,
        // while the foot stays at (0, -104).
        Place((0, -104), () => IceTower(default, 48, 116), 1.45);
        DomedTower(Iso(-90, 90), 42, 150, Blue);
        DomedTower(Iso(90, -90), 42, 150, Blue);
        DomedTower(Iso(84, 84), 36, 92, Rime);
        foreach (var (x, y) in new[] { (-214, 54), (120, 92), (208, 58) })
            Flatten(() => Fir((x, y), .8));
    }

    /// <summary>
    /// Each part is measured from the one below. A radius of 48 narrows to 34.56 at the top, and
    /// the gallery widens again to 43.2, which leaves a ledge for the icicles.
    /// </summary>
    private static void IceTower(Point foot, double radius, double height) =>
        Flatten(() =>
        {
            var shaft = new Drum(foot, radius, radius * .72, height).Draw(Ice, Stones).Arcade(66, 6, 24, Snow, .3, .64);
            shaft.Facing(.46).Draw(0, 0, () => LitArch(default, 15, 46, Snow));
            var gallery = shaft.Storey(radius * .9, radius * .9, 9).Draw(Snow);
            Icicles(u => gallery.Side(u, 1), 7);
            Gem(gallery.Top, radius * .58, 104, 0, Rime);
            // The crystal is 104 tall whatever the tower's size, so 112 puts the flake's centre 8
            // above its tip; change the two together.
            Flake(gallery.Top.Up(112), 19);
        });

    /// <summary>
    /// The windows follow the height (height * .5 - 14 gives 27 for a tower of 82) and the onion
    /// dome the radius. Onion returns its tip for the ball, and the hoop comes after it to cover
    /// the joint.
    /// </summary>
    private static void DomedTower(Point foot, double radius, double height, Paint dome) =>
        Flatten(() =>
        {
            var shaft = new Drum(foot, radius, radius * .92, height)
                .Draw(Snow, Stones)
                .Arcade(height * .5 - 14, radius * .18, 24, Ice, .3, .64);
            var tip = Onion(shaft.Top, radius, radius * 2.5, dome, Snow);
            shaft.Hoop(0, Gold, 5);
            Ball(tip, 5, Gold);
        });

    /// <summary>
    /// The ribbons are captured as markup and added straight to the shadow layer, so they lie
    /// behind the scenery as a backdrop; the blur softens both strokes together.
    /// </summary>
    private static void Aurora(double scale) =>
        Resize(
            scale,
            () =>
                Drawing.Current.Add(
                    Layer.Shadow,
                    AsMarkup(() =>
                        Blur(
                            5,
                            () =>
                            {
                                Stroke(
                                    "M-116,-150C-70,-230 -30,-150 10,-200S80,-180 116,-206",
                                    Mint.Mid.Mix(0x4DFFC4, .6),
                                    24,
                                    .45
                                );
                                Stroke("M-110,-178C-70,-250 -30,-176 10,-224S80,-204 110,-228", Violet.Lit, 14, .7);
                            }
                        )
                    )
                )
        );

    /// <summary>
    /// Draws the box before its ribbons. Each ribbon climbs the middle of one visible side and
    /// crosses the lid, so both meet at the lid's centre, where the bow is tied.
    /// </summary>
    private static void Parcel(Block box, Paint paint)
    {
        box.Draw(paint);
        Stroke(
            Line(box.Left.At(.5, 1), box.Lid(.5, 1), box.Lid(.5, 0)) + Line(box.Right.At(.5, 1), box.Lid(1, .5), box.Lid(0, .5)),
            Gold.Mid,
            5
        );
        Place(box.Lid(.5, .5), () => Rod("M0,0Q-18,-18 -16,-2ZM0,0Q18,-18 16,-2Z", 3, Gold));
    }

    private static void Fir(Point foot, double scale) =>
        Place(
            foot,
            () =>
            {
                // Tiers are drawn from the ground up, each 27 higher and a fifth smaller in scale
                // than the first, so upper boughs overlap lower ones. The top tip ends 88.8 above
                // the foot before scaling.
                foreach (var tier in Times(3))
                    Place(
                        (0, -tier * 27),
                        () =>
                        {
                            Solid("M0,-58Q14,-24 36,-4Q0,12 -36,-4Q-14,-24 0,-58Z", Pine.Round, Pine);
                            Inlay(
                                "M0,-58Q10,-34 24,-18Q14,-8 7,-17Q0,-6 -8,-17Q-16,-8 -24,-18Q-10,-34 0,-58Z",
                                Snow.Round,
                                Snow.Line,
                                1.2
                            );
                        },
                        1 - tier * .2
                    );
            },
            scale
        );

    /// <summary>
    /// Hangs icicles from any edge given as a function of 0 to 1, such as a drum's lower rim or a
    /// line of eaves.
    /// </summary>
    private static void Icicles(Func<double, Point> edge, int count)
    {
        // Sampling at the middle of equal shares keeps icicles off the ends: 7 of them run from
        // 1/14 to 13/14. Raising by a negative amount makes the tip point down.
        foreach (var at in Times(count).Select(i => edge((i + .5) / count)))
            Inlay(Polygon(at - (4, 0), at + (4, 0), at.Up(-14 - Jitter(6))), Ice.Lit, Ice.Line, 1.2);
    }

    /// <summary>
    /// Draws six arms of length 20, each with a pair of barbs set 22 degrees to either side, and
    /// scales by radius / 20, so the arms reach the radius asked for.
    /// </summary>
    private static void Flake(Point at, double radius) =>
        Place(
            at,
            () =>
            {
                var arms = string.Concat(
                    Times(6)
                        .Select(i =>
                            Line(default, Around(20, i * 60 - 90))
                            + Line(Around(17, i * 60 - 112), Around(11, i * 60 - 90), Around(17, i * 60 - 68))
                        )
                );
                // The same arms are stroked twice, blue at width 7 and then white at 3.4, which
                // leaves a border of 1.8 on each side.
                Stroke(arms, Snow.Line, 7);
                Stroke(arms, White, 3.4);
            },
            radius / 20
        );

    /// <summary>
    /// Lays a snow mound a little below the origin, .44 as tall as it is wide. Call it before
    /// anything that should stand on the snow, as it would cover what is already there.
    /// </summary>
    public static void Drift(double radius) => Solid(Puff((0, 8), radius, radius * .44, 11, 1), Snow.Lighted(0, 1.1), Snow);
}
