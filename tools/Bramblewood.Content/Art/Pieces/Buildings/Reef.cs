/*
 * Draws a family of sea-floor pieces from curved parts: fans, spirals, branching coral, starfish
 * and round towers. Sprites chains ten drawing methods in the order given and adds Palace as the
 * large piece. Each lays a shadow, then usually a patch of sand, then its parts from the back to
 * the front, since what is painted later covers what is already there. The helpers at the end take
 * a foot, hinge or centre point with a size and a paint, so the same shape serves as a toy in one
 * piece and as a roof or backdrop in another.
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

/// <summary>The reef family has no straight line: shells, spirals, branching coral and pearls, on sand.</summary>
public sealed class Reef : IArtFamily
{
    public static readonly Paint Coral = new(0xFFB9A0, 0xFF7E72, 0xDB4B62, 0x86263F);
    private static readonly Paint Nacre = new(0xFFFFFF, 0xFFE4E0, 0xE2A8C0, 0x87456A);
    public static readonly Paint Lagoon = new(0xB2FAF0, 0x48D6D2, 0x2699B4, 0x175676);
    public static readonly Paint Urchin = new(0xF0C2FF, 0xC383E8, 0x8F54C4, 0x522C82);

    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain(
                "J{0}",
                Cockle,
                Starfish,
                CoralSprig,
                PearlClam,
                Sandcastle,
                ShellFountain,
                ConchCottage,
                UrchinHall,
                NautilusHouse,
                PearlSpire
            )
            .Append(LargePiece("JM", Palace))
            .With(Variants.Purple);

    private static void Cockle()
    {
        Shadow(66);
        Scallop((-4, 14), 68, Nacre, -10);
        Scallop((42, 24), 30, Lagoon, 30);
    }

    private static void Starfish()
    {
        Shadow(80);
        Place((34, -14), () => Spiral(default, 26, 70, Lagoon, 4), turn: 34);
        SeaStar((-18, -18), 58, Coral);
    }

    private static void CoralSprig()
    {
        Shadow(84);
        Branch((30, -10), 30, 26, 2, Urchin);
        Branch((-8, -8), 42, -6, 3, Coral);
        Rock((0, 12), 48, 22, Slate);
        Scallop((-40, 26), 24, Nacre, -20);
    }

    private static void PearlClam()
    {
        Shadow(100);
        Scallop((0, -16), 112, Urchin, 0);
        Scallop((0, -18), 92, Nacre, 0);
        Solid("M-78,-14Q-60,36 0,36Q60,36 78,-14Z", Urchin.Round, Urchin);
        Stroke("M-48,4-38,28M-18,10-14,35M18,10 14,35M48,4 38,28", Urchin.Line, 1.6, .6);
        // The flesh covers the upper edge of the front shell, and the pearl then sits on the
        // flesh. Moving either line earlier would bury it behind the shell.
        Solid(Puff((0, -14), 74, 26, 12, .9), Coral.Lighted(.6, -1), Coral);
        Ball((0, -38), 30, Silver);
        Sparkle((28, -68), 11);
    }

    private static void Sandcastle()
    {
        Shadow(114);
        Dune(104);
        SandTower((0, -30), 36, 104);
        // The tower's top is at -30 - 104 - 10 = -144, counting the collar of 10 that SandTower
        // adds. A foot at -138 plants the pole within the hollow drawn on that top.
        Pennant((0, -138), Coral);
        var wall = new Drum((0, 2), 70, 64, 40).Draw(Sand, Stucco);
        Flatten(() => SandTower((0, -34), 30, 70));
        wall.Facing(.5).Draw(0, 0, () => Inlay(Arch(14, 32), Cliff.Lighted(-1.2), Cliff.Line));
        SandTower((-62, 16), 27, 64);
        SandTower((62, 16), 27, 64);
        SeaStar((34, 42), 17, Coral);
        Scallop((-62, 2), 17, Lagoon, 0);
    }

    private static void ShellFountain()
    {
        Shadow(116);
        Scallop((0, -74), 100, Lagoon, 0);
        Branch((-70, -20), 32, -20, 2, Coral);
        Branch((70, -20), 32, 20, 2, Coral);
        var pool = new Drum((0, 10), 80, 88, 24).Draw(Nacre, Stones);
        pool.Hollow(12, 8, Nacre);
        var bowl = new Drum((0, -10), 20, 11, 44).Draw(Coral).Storey(14, 46, 22).Draw(Nacre, Boards);
        bowl.Hollow(6, 3, Nacre);
        Rod("M-38,-66Q-52,-54 -50,-10M38,-66Q52,-54 50,-10", 5, Spray);
        Ball((0, -96), 21, Silver);
        SeaStar((-44, 32), 16, Amber);
    }

    private static void ConchCottage()
    {
        Shadow(118);
        Dune(106);
        Branch((72, -6), 34, 16, 2, Urchin);
        var walls = new Drum((-6, 8), 60, 64, 52).Draw(Nacre, Stucco);
        walls.Facing(.42).Door(0, Lagoon, 1.15);
        walls.Facing(.74, 24).Draw(0, 0, () => Porthole(default, 10, Lagoon));
        Place(walls.Top.Up(6), () => Spiral(default, 74, 136, Coral, 5), turn: -7);
        Scallop((-74, 34), 26, Lagoon, -16);
    }

    private static void UrchinHall()
    {
        Shadow(128);
        Dune(118);
        var walls = new Drum((0, 4), 82, 86, 54).Draw(Nacre, Stones).Arcade(10, 9, 28, Lagoon, .2, .68, .85);
        walls.Facing(.44).Door(0, Coral, 1.3);
        // Nine spikes stand 18 degrees apart from -162 to -18, evenly about -90, which is straight
        // up. Adding 90 to the angle points each one outward, so the middle one is upright. They
        // come before the dome, which covers their roots.
        foreach (var angle in Times(9).Select(i => -162.0 + i * 18))
            Gem(walls.Top + Around(84, angle), 9, 46, angle + 90, Lagoon);
        var top = Dome(walls.Top.Up(4), 94, 88, Urchin, 6, Nacre);
        // Fifteen pearls in three rows of five, at u from .21 to .79 and v of .42, .64 and .86.
        // Their positions repeat the lift of 4, radius of 94 and rise of 88 given to Dome above,
        // so those numbers must change together. Pearls grow towards the rim, from about 3.3 to
        // 4.6.
        foreach (var (u, v) in Times(5).SelectMany(u => Times(3).Select(v => ((u + 1.5) / 7, .42 + v * .22))))
            Ball(
                walls.Top.Up(4 + 88 * Cos(v * PI / 2)) + Polar(PI * (1 - u), 1, Squash * v) * 94 * Sin(v * PI / 2),
                2 + v * 3,
                Silver
            );
        Ball(top.Up(2), 13, Silver);
        SeaStar((84, 38), 19, Amber);
    }

    private static void NautilusHouse()
    {
        Shadow(130);
        Dune(122);
        Branch((-92, -4), 40, -14, 3, Urchin);
        // A shrinking spiral: turn is in degrees from a start at 60, and share is the fraction of
        // the radius at that angle. The radius is 116 at first and halves with each full turn,
        // since Exp(-360 / 520) is about .5.
        Point Whorl(double turn, double share) => new Point(2, -100) + Around(share * 116 * Exp(-turn / 520), 60 + turn);
        // Thirty-six chambers of 24 degrees make 2.4 turns, by which point the radius is about 22.
        // That just leaves room for the porthole of 21 at the centre. Inner chambers are painted
        // later and cover the deep inner ends of the outer ones.
        foreach (var i in Times(36))
        {
            var paint = i % 2 == 0 ? Lagoon : Nacre;
            // Each chamber runs from a slightly bulging outer edge to .3 of the radius. The next
            // turn lies at about .5, so the chambers overlap and no gap shows. The shade follows
            // the angle, from about .8 at the top to -.2 at the bottom.
            Solid(
                Patch((u, v) => Whorl((i + u) * 24, Lerp(1 + .03 * Sin(u * PI), .3, v))),
                paint.Lighted(.3 - Sin((60 + i * 24) * PI / 180) * .5, .8),
                Lagoon
            );
        }
        Porthole((2, -100), 21, Gold);
        Flatten(() =>
        {
            var porch = new Drum((54, 26), 42, 44, 50).Draw(Nacre, Stones);
            porch.Facing(.44).Door(0, Coral, 1.15);
            Ball(Dome(porch.Top, 49, 44, Coral, 7), 9, Silver);
        });
        SeaStar((-46, 36), 20, Amber);
    }

    private static void PearlSpire()
    {
        Shadow(132);
        Dune(124);
        Scallop((0, -70), 124, Urchin, 0);
        ShellTower((-78, 4), 30, 66, Lagoon);
        ShellTower((78, 4), 30, 66, Lagoon);
        Flatten(() => PearlTower((0, 22), 52, 150));
        Branch((-50, 46), 20, -14, 2, Coral);
        SeaStar((58, 46), 18, Amber);
    }

    private static void Palace()
    {
        Shadow(250);
        Dune(240);
        Scallop((0, -170), 220, Lagoon, 0);
        Branch((-176, -40), 74, -12, 3, Coral);
        Branch((176, -40), 74, 12, 3, Urchin);
        ShellTower((-96, -40), 42, 180, Coral);
        ShellTower((96, -40), 42, 180, Coral);
        var hall = new Drum((0, 10), 136, 130, 84).Draw(Nacre, Stones).Arcade(22, 11, 38, Lagoon, .22, .34, .66, .78);
        hall.Hoop(0, Coral, 9);
        // The tower is built at the local origin and then placed, so the factor 1.5 enlarges it
        // from its foot. Its radius of 54 becomes 81, and it starts 4 below the hall's top to hide
        // the join.
        Flatten(() => Place(hall.Top.Up(-4), () => PearlTower(default, 54, 150), 1.5));
        ShellTower((-164, 44), 42, 100, Urchin);
        ShellTower((164, 44), 42, 100, Urchin);
        Flatten(() =>
        {
            Scallop((0, 100), 118, Coral, 0);
            LitArch((0, 102), 27, 70, Nacre);
        });
        SeaStar((92, 108), 26, Amber);
        Scallop((-96, 116), 34, Lagoon, -20);
    }

    private static void PearlTower(Point foot, double radius, double height)
    {
        // The storeys take .45, .45 and .12 of the height, so with the pearl on top the whole is
        // taller than the height asked for. At 150 the cup already ends at 153.
        var lower = new Drum(foot, radius, radius * .8, height * .45).Draw(Nacre, Stones);
        lower.Facing(.46).Door(0, Lagoon, 1.25);
        lower.Hoop(0, Coral, 7);
        var upper = lower.Storey(radius * .66, radius * .54, height * .45).Draw(Nacre, Stones).Arcade(12, 6, 28, Lagoon, .3, .62);
        var cup = upper.Storey(radius * .54, radius * .9, height * .12).Draw(Coral, Boards);
        Glow(cup.Top.Up(26), 72, White);
        // The pearl must dip into the cup: for a radius of 52 it measures about 33 and is centred
        // 22 up, so it reaches 11 below the rim.
        Ball(cup.Top.Up(22), radius * .64, Silver);
        Sparkle(cup.Top + (30, -52), 11);
    }

    private static void ShellTower(Point foot, double radius, double height, Paint roof) =>
        Flatten(() =>
        {
            // The roof is 2.6 times the radius high and comes on top of the given height, so a
            // tower of radius 42 and height 180 rises to nearly 290.
            var shaft = new Drum(foot, radius, radius * .86, height).Draw(Nacre, Stones);
            shaft.Facing(.45, height * .5).Draw(0, 0, () => Porthole(default, radius * .28, roof));
            Spiral(shaft.Top.Up(4), radius * 1.16, radius * 2.6, roof, 4);
        });

    private static void SandTower(Point foot, double radius, double height)
    {
        var tower = new Drum(foot, radius, radius * .8, height)
            .Draw(Thatch, Stucco)
            .Storey(radius * .95, radius * .95, 10)
            .Draw(Sand);
        Inlay(Oval(tower.Top, radius * .62, radius * .33), Sand.Shade, Sand.Line);
        // The battlements are .16 wide and centred at these four places around the collar. A top
        // of -1 goes past the collar's upper edge, so they stand above the rim, while .1 roots
        // them in it. They pale towards the left.
        foreach (var u in new[] { .1, .37, .63, .9 })
            Solid(Patch(tower.Side, u - .08, u + .08, -1, .1), Sand.Lighted(.8 - u), Thatch);
    }

    private static void Spiral(Point foot, double radius, double height, Paint paint, int turns)
    {
        // Stacks the whorls from the bottom, each painted over the one below. With four turns the
        // widths are 1, .76, .53 and .29 of the radius, and the centres rise to 0, .26, .49 and
        // .68 of the height. The tip pearl at .9 closes the top.
        foreach (var i in Times(turns))
        {
            var share = 1.0 * i / turns;
            var half = radius * (1 - share * .95);
            Place(
                foot.Up(height * share * (1.12 - share * .28)),
                () =>
                {
                    var whorl = Oval(default, half, half * .3 + height / turns * .42);
                    Solid(whorl, paint.Ball, paint);
                    // Six ribs run from top to bottom, spaced evenly about the middle because k -
                    // 2.5 goes from -2.5 to 2.5. They bow outward and would leave the oval, so the
                    // clip holds them inside.
                    Clip(
                        whorl,
                        () =>
                            Stroke(
                                string.Concat(
                                    Times(6)
                                        .Select(k =>
                                            $"M{(k - 2.5) * half * .26:0.#},{-half:0.#}q{(k - 2.5) * half * .22:0.#},{half:0.#} 0,{half * 2:0.#}"
                                        )
                                ),
                                Cream,
                                half * .09,
                                .65
                            )
                    );
                },
                turn: -7
            );
        }
        Ball(foot.Up(height * .9), radius * .13, Silver);
    }

    public static void Scallop(Point hinge, double radius, Paint paint, double turn) =>
        Place(
            hinge,
            () =>
            {
                Solid(Slab(-radius * .26, -radius * .2, radius * .52, radius * .22, radius * .06), paint.Lighted(-.4), paint);
                // The outer ribs come first and the middle one last, so each overlaps its outer
                // neighbour like a real fan. Reordering the list changes which edges show.
                foreach (var rib in new[] { -3, 3, -2, 2, -1, 1, 0 })
                {
                    // The ribs shorten away from the middle, from .9 of the radius to .79 at the
                    // ends, which rounds the fan.
                    var length = radius * (.9 - rib * rib * .012);
                    // Ribs are 19 degrees apart but 20 wide, so neighbours overlap by one degree
                    // and no background shows between them. The middle rib spans -100 to -80,
                    // centred on straight up.
                    var (from, to) = (Around(length, rib * 19 - 100), Around(length, rib * 19 - 80));
                    Solid(
                        $"M0,0L{from}A{radius * .18:0.#},{radius * .16:0.#} 0 0 1 {to}Z",
                        paint.Lighted(.35 - rib * .13, 1.3),
                        paint
                    );
                }
            },
            turn: turn
        );

    public static void SeaStar(Point at, double radius, Paint paint)
    {
        Place(
            at,
            () =>
            {
                Solid(Rounded(radius * .3, Spikes(5, radius * 1.1, radius * .42)), paint.Ball, paint);
                // Whole-number division is intended: i / 5 gives 0, 1 or 2, so the fifteen spots
                // form three rings at .24, .47 and .7 of the radius. The step of 72 degrees from
                // -90 puts one of each ring on each arm.
                foreach (var spot in Times(15).Select(i => Around(radius * (.24 + i / 5 * .23), i * 72 - 90)))
                    Fill(Oval(spot, radius * .055, radius * .055), Cream);
            },
            turn: -14
        );
    }

    public static void Branch(Point foot, double length, double turn, int forks, Paint paint)
    {
        var tip = foot + Around(length, turn - 90);
        // Both side branches are drawn before the limb they grow from, so the thicker limb covers
        // their joints. The recursion ends when forks reaches 0, and a call with 3 draws 1 + 2 + 4
        // + 8 = 15 limbs. Each child is near .72 of the length and about 29 degrees off its
        // parent.
        foreach (var side in forks > 0 ? new[] { -1, 1 } : [])
            Branch(tip, length * (.72 + Jitter(.1)), turn + side * (29 + Jitter(8)), forks - 1, paint);
        Contour(Line(foot, tip), paint.Line, length * .3 + 11);
        // The fill is 6.5 narrower than the contour beneath it, which leaves an outline of about 3
        // on each side. Limbs with more forks left are darker, from .5 at the tips to -.4 at the
        // foot of a coral with 3.
        Stroke(Line(foot, tip), paint.Tone(.5 - forks * .3), length * .3 + 4.5);
        Stroke(Line(foot + (-2, -2), tip + (-2, 0)), paint.Lit, length * .08 + 1, .8);
    }

    public static void Dune(double radius) => Solid(Puff((0, 6), radius, radius * .47, 11, 1.4), Sand.Lighted(.2, .9), Sand);
}
