/*
 * Draws four season fairs from one set of building methods, each fed by a Fair that supplies the
 * cloth, the trim and an emblem to draw. Sprites runs every Fair through the chain of levels, the
 * two chests and a panel picture. The building methods stack shapes from the ground up, taking the
 * top or side of one shape as the footing of the next, and finish with flags and emblem. Small
 * helpers such as Awning, Garland and Goods dress them, and no state is kept between drawings.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Turnery;

namespace Bramblewood.Content.Art;

/// <summary>
/// The season fairs: one building of eleven levels, from a charm on a stake to a palace, dressed in each season's cloth and crowned
/// with its emblem: a blossom in spring, the sun in summer, a maple leaf in autumn and a snowflake in winter.
/// </summary>
public sealed class Fairs : IArtFamily
{
    /// <summary>
    /// A new season needs only a row here, with a letter not yet taken, since the letter goes into
    /// the names of its sprites and picture.
    /// </summary>
    private static readonly Fair[] All =
    [
        new('A', Berry, Mint, Blossom),
        new('B', Sea, Sand, Sun),
        new('C', Amber, Red, Maple),
        new('D', Rime, Silver, Snowflake),
    ];

    /// <summary>
    /// The order of the lambdas is the order of the levels, so a new one in the middle shifts those
    /// after it. The doubled braces leave a literal {0} for Chain to fill: fair A passes "SN_A{0}".
    /// With comes before the last Concat, so Variants.Purple is applied to levels and chests but
    /// not to the panel pictures.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        All.SelectMany(fair =>
                Chain(
                    $"SN_{fair.Letter}{{0}}",
                    () => Resize(1.7, () => Charm(fair)),
                    () => Resize(1.4, () => Lantern(fair)),
                    () => Resize(1.15, () => Banner(fair)),
                    () => Stall(fair),
                    () => Tent(fair),
                    () => Kiosk(fair),
                    () => Gazebo(fair),
                    () => Carousel(fair),
                    () => Pavilion(fair),
                    () => Tower(fair),
                    () => Palace(fair)
                )
            )
            .Concat(
                All.SelectMany(fair =>
                    new[]
                    {
                        Piece($"SN_CH_{fair.Letter}_Free", () => SeasonChest(fair, Silver, 1)),
                        Piece($"SN_CH_{fair.Letter}_Rich", () => SeasonChest(fair, Gold, 1.2)),
                    }
                )
            )
            .With(Variants.Purple)
            .Concat(All.Select(fair => Picture($"img_season{fair.Letter}_tips1", 420, 340, () => AsMarkup(() => Scene(fair)))));

    /// <summary>A fair's chest: a trunk in the season's cloth with its emblem on the lid, grander for the rich one.</summary>
    private static void SeasonChest(Fair fair, Paint metal, double size)
    {
        Resize(size, () => Treasure.Chest(fair.Cloth, metal));
        // The emblem is drawn outside Resize, so its height and scale are multiplied by hand: at
        // size 1.2 it sits at y -141.6 with scale .96.
        fair.Emblem((0, -118 * size), .8 * size);
    }

    /// <summary>A season's picture for its panels: its palace on a green of the season's colours, under its emblem.</summary>
    private static void Scene(Fair fair)
    {
        Glow((0, -40), 170, fair.Trim.Lit);
        Solid(Oval((0, 120), 200, 46), fair.Trim.Lighted(.5, 1), fair.Trim);
        // This is the same Palace that ends the chain, so a change to it shows in the picture too.
        // It stands near the middle of the green, whose centre is at y 120.
        Place((0, 118), () => Palace(fair), .72);
        fair.Emblem((-158, -118), 1.2);
        fair.Emblem((162, -86), .8);
        Sparkle((130, -136), 14);
        Sparkle((-120, -30), 10);
    }

    private static void Charm(Fair fair)
    {
        Shadow(46);
        Tuft((-22, 4), .9);
        Rod("M0,4V-70", 6, Wood);
        Ball((0, -78), 20, fair.Trim);
        fair.Emblem((0, -80), .85);
        // The ribbon starts at y -58, the bottom of the ball: -78 plus its radius of 20.
        Ribbon(fair, (0, -58), 18);
    }

    private static void Lantern(Fair fair)
    {
        Shadow(58);
        Rod("M-18,6V-112Q-18,-124 -4,-124H28", 7, Wood);
        Rod("M22,-124V-106", 2.5, Iron);
        // The shade hangs under the hook at x 22 and spans y -40 to -100, so the glow and the
        // emblem at -70 are at its middle.
        var shade = new Drum((22, -40), 24, 20, 60).Draw(fair.Cloth);
        shade.Hoop(0, fair.Trim, 5);
        shade.Hoop(1, fair.Trim, 5);
        Glow((22, -70), 26, Spark.Lit);
        fair.Emblem((22, -70), .7);
        Tuft((-34, 6));
    }

    private static void Banner(Fair fair)
    {
        Shadow(84);
        Rod("M-52,8V-126M52,-6V-140", 7, Wood);
        Ball((-52, -130), 7, Gold);
        Ball((52, -144), 7, Gold);
        // The right pole stands 14 higher than the left at both foot and top. The cloth's upper
        // edge and the stripe 10 below it climb by the same 14, so they stay level with the poles.
        Solid("M-48,-118L48,-132L46,-54Q22,-38 0,-48Q-22,-32 -46,-42Z", fair.Cloth.Lighted(.3, 1.1), fair.Cloth);
        Stroke("M-48,-108L48,-122", fair.Trim.Lit, 6);
        fair.Emblem((0, -86), 1.05);
        Pennant((52, -144), fair.Trim);
    }

    private static void Stall(Fair fair)
    {
        Shadow(98);
        var counter = new Block(0, 0, 0, 44, 30, 40).Draw(Wood);
        counter.Left.Door(0, fair.Trim, .6);
        Rod("M-62,-6V-106M40,-22V-118", 6, Sapwood);
        // The awning comes after the posts to cover their tops, and the goods come after the
        // awning so that its hem cannot hide them.
        Awning(fair, (-78, -106), (58, -124), 6);
        Goods(fair, (-20, -50));
        fair.Emblem((-8, -128), .8);
    }

    private static void Tent(Fair fair)
    {
        Shadow(104);
        var walls = new Drum((0, 4), 66, 62, 54).Draw(fair.Trim);
        Stripes(walls, fair.Cloth, 6);
        // The door is painted over the stripes, at .5 around the wall, the same place the emblem
        // takes.
        walls.Facing(.5).Door(0, Walnut, .9);
        var tip = walls.Cone(66, fair.Cloth, 14);
        Pennant(tip.Up(2), fair.Trim);
        fair.Emblem(walls.Side(.5, .25), .7);
    }

    private static void Kiosk(Fair fair)
    {
        Shadow(104);
        var plinth = new Drum((0, 10), 70, 68, 16).Draw(Stone);
        // Storey builds on the drum it is called on, so moving the plinth carries the walls, dome
        // and emblem along.
        var walls = plinth.Storey(56, 54, 62).Draw(Plaster);
        walls.Arcade(0, 14, 42, fair.Trim, .3, .5, .7);
        walls.Hoop(1, fair.Trim, 7);
        var top = Dome(walls.Top, 62, 58, fair.Cloth, 8, fair.Trim);
        Ball(top.Up(6), 10, Gold);
        fair.Emblem(top.Up(26), .75);
    }

    private static void Gazebo(Fair fair)
    {
        Shadow(116);
        var floor = new Drum((0, 12), 84, 82, 18).Draw(Wood);
        foreach (var u in new[] { .08, .36, .64, .92 })
        {
            var foot = floor.Side(u, 0);
            // The posts' 82, the garland's 74 and the roof's 86 belong together: the garland hangs
            // 8 below the post tops, and the roof is drawn later to cover them. Change one and the
            // others must follow.
            Rod(Line(foot, foot.Up(82)), 8, Plaster);
        }
        Garland(fair, floor.Side(.08, 0).Up(74), floor.Side(.92, 0).Up(74), 4);
        var roof = new Drum(floor.Top.Up(86), 86, 80, 6).Draw(fair.Trim);
        var tip = roof.Cone(70, fair.Cloth, 12);
        fair.Emblem(tip.Up(18), .8);
    }

    private static void Carousel(Fair fair)
    {
        Shadow(122);
        var deck = new Drum((0, 14), 92, 90, 20).Draw(fair.Trim);
        deck.Hoop(.5, Gold, 5);
        Rod(Line(deck.Top, deck.Top.Up(96)), 10, Gold);
        // Each mount gets its own lift, so the three seem caught at different moments of the ride.
        // The pole is drawn before its steed, and the canopy after them all to hide the pole tops.
        foreach (var (u, lift) in new[] { (.15, 26.0), (.5, 12.0), (.85, 30.0) })
        {
            var foot = deck.Side(u, 0);
            Rod(Line(foot, foot.Up(96)), 3.5, Gold);
            Steed(foot.Up(lift), fair);
        }
        var canopy = new Drum(deck.Top.Up(100), 96, 92, 14).Draw(fair.Cloth);
        Scallops(canopy, fair.Trim, 12);
        var tip = canopy.Cone(62, fair.Cloth, 10);
        Pennant(tip.Up(2), fair.Trim);
        fair.Emblem(canopy.Side(.5, .5), .6);
    }

    private static void Pavilion(Fair fair)
    {
        Shadow(128);
        var terrace = new Drum((0, 16), 104, 100, 22).Draw(Stone);
        // Terrace, hall and upper floor narrow from 104 to 86 to 58, each standing on the one
        // before, and the dome rests on the last.
        var hall = terrace.Storey(86, 84, 70).Draw(Plaster);
        hall.Arcade(0, 13, 48, fair.Trim, .2, .4, .6, .8);
        var upper = hall.Storey(58, 56, 44).Draw(fair.Trim);
        upper.Arcade(0, 10, 30, Gold, .35, .65);
        var top = Dome(upper.Top, 64, 62, fair.Cloth, 10, Gold);
        fair.Emblem(top.Up(22), .85);
        Pennant(hall.Side(.05, 0).Up(70), fair.Cloth);
        Pennant(hall.Side(.95, 0).Up(70), fair.Cloth);
    }

    private static void Tower(Fair fair)
    {
        Shadow(108);
        var foot = new Drum((0, 14), 74, 72, 24).Draw(Stone);
        var shaft = foot.Storey(54, 50, 96).Draw(Plaster);
        shaft.Facing(.5).Door(0, Walnut, 1);
        shaft.Hoop(.45, fair.Trim, 8);
        // The belfry's 60 is wider than the shaft's top of 50, so it juts out by 10 all round.
        var belfry = shaft.Storey(60, 58, 46).Draw(fair.Trim);
        belfry.Arcade(0, 11, 30, Gold, .3, .5, .7);
        var tip = belfry.Cone(92, fair.Cloth, 14);
        Pennant(tip.Up(2), fair.Trim);
        fair.Emblem(shaft.Side(.5, .2), .85);
        Garland(fair, shaft.Side(.05, .05), foot.Side(.98, .4), 3);
    }

    private static void Palace(Fair fair)
    {
        Shadow(150);
        var hall = new Block(0, 0, 0, 76, 62, 70).Draw(Plaster);
        hall.Left.Door(0, fair.Trim, 1.2);
        foreach (var x in new[] { -104.0, 104 })
        {
            var turret = new Drum((x, -4), 30, 28, 118).Draw(Plaster);
            turret.Hoop(.3, fair.Trim, 6);
            Pennant(turret.Cone(62, fair.Cloth, 8).Up(2), fair.Trim);
        }
        // A block's Top is a number here, not a point as on a drum, so it is negated to go up the
        // picture. The added 30 sinks the drum into the hall's roof: a top of 70 gives y -40.
        var drum = new Drum((0, -hall.Top + 30), 58, 54, 30).Draw(fair.Trim);
        drum.Arcade(0, 9, 22, Gold, .3, .5, .7);
        var tip = Onion(drum.Top, 56, 92, fair.Cloth, Gold);
        fair.Emblem(tip.Up(20), 1.0);
        Garland(fair, (-104, -96), (104, -96), 6);
    }

    /// <summary>A striped cloth roof sloping from one corner post to the other, with a scalloped hem.</summary>
    private static void Awning(Fair fair, Point left, Point right, int stripes)
    {
        // u runs from post to post and v from the upper edge (0) to the hem (1). The upper edge is
        // shifted by (-16, -6) and the hem lowered by 34, which gives the slope: for a left post
        // at (-78, -106) the edge is at (-94, -112) and the hem at (-78, -72).
        Point At(double u, double v) => Lerp(left, right, u) + new Point(0, 34 * v) + new Point(-16, -6) * (1 - v);
        Solid(Polygon(At(0, 0), At(1, 0), At(1, 1), At(0, 1)), fair.Cloth.Lighted(.4, 1), fair.Cloth);
        // Only the even bands are painted; the odd ones show the cloth beneath. The casts matter,
        // as whole-number division would put every band's start at 0.
        foreach (var i in Times(stripes).Where(i => i % 2 == 0))
            Fill(
                Polygon(
                    At(i / (double)stripes, 0),
                    At((i + 1.0) / stripes, 0),
                    At((i + 1.0) / stripes, 1),
                    At(i / (double)stripes, 1)
                ),
                fair.Trim.Lit
            );
        // One scallop hangs under the centre of each band and takes the band's colour by the same
        // even and odd rule.
        foreach (var i in Times(stripes))
            Solid(Oval(At((i + .5) / stripes, 1).Up(-3), 10, 7), i % 2 == 0 ? fair.Trim.Mid : fair.Cloth.Mid, fair.Cloth);
    }

    /// <summary>Upright bands on a drum's side, every other one in the cloth's colour.</summary>
    private static void Stripes(Drum drum, Paint paint, int count)
    {
        // Each band fills half of its share, moved on by .03: with six, the first covers .03 to
        // .113 and the last ends at .947. Beyond 16 bands the last would run past 1.
        foreach (var i in Times(count))
            Fill(Patch(drum.Side, i / (double)count + .03, (i + .5) / count + .03), paint.Lighted(.2, .6), .9);
    }

    private static void Scallops(Drum drum, Paint paint, int count)
    {
        foreach (var i in Times(count))
            Solid(Oval(drum.Side((i + .5) / count, 1).Up(-5), 9, 8), paint.Ball, paint);
    }

    /// <summary>A string of little flags hung between two points, sagging in the middle.</summary>
    private static void Garland(Fair fair, Point from, Point to, int flags)
    {
        // The sine is 0 at both ends and 1 halfway, so the string meets its two points exactly and
        // drops 22 in the middle, however long it is.
        Point Along(double t) => Lerp(from, to, t) + new Point(0, 22 * Sin(PI * t));
        Stroke(Line(Times(13).Select(i => Along(i / 12.0))), Walnut.Line, 2);
        foreach (var i in Times(flags))
        {
            // Flags sit at the centres of equal shares, so none lands on an end: four hang at
            // .125, .375, .625 and .875.
            var at = Along((i + .5) / flags);
            Solid(Polygon(at - (8, 0), at + (8, 0), at.Up(-16)), i % 2 == 0 ? fair.Cloth.Mid : fair.Trim.Mid, fair.Cloth);
        }
    }

    /// <summary>
    /// The outline widens from 8 at the top to 20 at the foot, with a notch 6 deep, so the length
    /// should be well above 6.
    /// </summary>
    private static void Ribbon(Fair fair, Point at, double length) =>
        Solid(
            Polygon(at - (4, 0), at + (4, 0), at + (10, length), at + (0, length - 6), at + (-10, length)),
            fair.Cloth.Mid,
            fair.Cloth
        );

    /// <summary>What a stall sells: a little heap of the season's own.</summary>
    private static void Goods(Fair fair, Point at)
    {
        // The upper ball comes last so that it rests in front of the two below.
        foreach (var (x, y) in new[] { (-16.0, 0.0), (14.0, 2.0), (0.0, -12.0) })
            Ball(at + (x, y), 11, fair.Trim);
        fair.Emblem(at + (0, -14), .45);
    }

    /// <summary>A carousel's mount, reduced to a round body, a head and a saddle.</summary>
    private static void Steed(Point at, Fair fair)
    {
        Solid(Oval(at, 18, 11), Ivory.Ball, Ivory);
        Solid(Oval(at + (16, -12), 7, 9), Ivory.Ball, Ivory);
        Solid(Oval(at + (-2, -8), 9, 5), fair.Cloth.Mid, fair.Cloth);
    }

    /// <summary>
    /// This hides the imported Lerp of the same name throughout the class, which is why the one for
    /// numbers is called through Geometry.
    /// </summary>
    private static Point Lerp(Point from, Point to, double share) =>
        new(Geometry.Lerp(from.X, to.X, share), Geometry.Lerp(from.Y, to.Y, share));

    private static void Blossom(Point at, double scale)
    {
        Place(
            at,
            () =>
            {
                // Petals of radius 10 at distance 13 have centres about 15 apart, so neighbours
                // overlap; the gold ball then closes the gap in the middle.
                foreach (var i in Times(5))
                    Solid(Oval(Around(13, i * 72 - 90), 10, 10), Ruby.Ball, Ruby);
                Ball(default, 8, Gold);
            },
            scale
        );
    }

    private static void Sun(Point at, double scale) =>
        Place(
            at,
            () =>
            {
                Star(default, 24, Gold, 18);
                Ball(default, 13, Spark);
            },
            scale
        );

    private static void Maple(Point at, double scale) =>
        Place(
            at,
            () =>
            {
                Solid(Rounded(2, Spikes(5, 24, 11)), Red.Ball, Red);
                Stroke("M0,0V20M0,0L-12,-12M0,0L12,-12M0,0V-18", Red.Line, 2);
            },
            scale
        );

    private static void Snowflake(Point at, double scale) =>
        Place(
            at,
            () =>
            {
                // Each arm is a line of 22 with a chevron whose tips lie at 18, 22 degrees to
                // either side, and meet on the arm at 12. The arms are joined into one path so
                // that both strokes treat the flake as a whole.
                var arms = string.Concat(
                    Times(6)
                        .Select(i =>
                            Line(default, Around(22, i * 60 - 90))
                            + Line(Around(18, i * 60 - 112), Around(12, i * 60 - 90), Around(18, i * 60 - 68))
                        )
                );
                // The wide dark stroke has to come first: the white one of 3.4 on top leaves a rim
                // of 1.8 on each side.
                Stroke(arms, Rime.Line, 7);
                Stroke(arms, White, 3.4);
            },
            scale
        );

    /// <summary>
    /// Emblem must draw itself around the given point and follow the scale, as the callers here ask
    /// for anything from .45 to 1.2.
    /// </summary>
    private sealed record Fair(char Letter, Paint Cloth, Paint Trim, Action<Point, double> Emblem);
}
