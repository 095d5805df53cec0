/*
 * Paints the sweet dishes for the same menu as the savoury ones, together with their shared
 * builders: a tart case, a cake tier, a stemmed glass and a piped swirl. A dish gets its plate, or
 * only a ground shadow when it stands on its own, and is then built up from back to front. Detail
 * that belongs to a shape is passed to Solid as a callback. Some of it is written wider than the
 * outline, so the pictures count on Solid keeping it inside.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public sealed partial class Dishes
{
    private static readonly Colour Chocolate = 0x7A4228;
    private static readonly Colour Crystal = 0xD6F1FA;

    private static void BerryBowl()
    {
        // Bowl paints no shadow, so this is needed when there is no plate under it.
        GroundShadow(Oval(4, 2, 104, 40));
        Bowl(
            Blue,
            Berry.Shade,
            () =>
            {
                Foliage(30, -100, 50, 1.8);
                Berries("0,-122 -28,-104 26,-104 -52,-82 0,-94 52,-82 -26,-72 26,-72", Berry, 18);
            }
        );
    }

    private static void BrambleJam()
    {
        Plate(Berry);
        Solid(Box(0, -62, 112, 120, 28), 0xA32A62, () => Shine("-42,-84 -42,-34", 6));
        Solid(Oval(2, -52, 32, 28), Cream);
        Produce('C', "2,-52");
        // The cloth follows the jar so that it hangs over the shoulders, and the cord then goes
        // over the cloth.
        Solid(Sym("0,-152 44,-146! 46,-126! 68,-102! 40,-110! 24,-98! 0,-110!"), White, () => Plaid(Red, 18, 6));
        Rod("-46,-126 0,-120 46,-126", Thatch, 4);
    }

    private static void CarrotCake()
    {
        Plate(Amber);
        Solid("-76,-70! 72,-100! 72,-22! -76,4!", 0xC9803A, () => Line("-78,-42 74,-72|-78,-18 74,-46", Cream, 9));
        Solid("-80,-70! 20,-130! 58,-120 76,-98!", White);
        Produce('B', "18,-118", 64, 1.3);
    }

    private static void BakedApple()
    {
        Plate(Leaf);
        Solid(Scallop(0, -14, 78, 24, 8, .9), 0xE39A42);
        Solid(Sym("0,-108! 44,-118 68,-64 36,-8 0,-10"), Red, () => Shine("-48,-78 -38,-98", 6));
        Rod("8,-112 34,-156", Bark, 9);
        Solid("-40,-108 0,-126 40,-108 34,-78 22,-88 10,-66 -4,-88 -26,-80", Cream);
    }

    private static void AppleTurnover()
    {
        Plate(Red);
        Solid(
            "-88,-26! 4,-124! 88,-26! 0,-2",
            Crust,
            () =>
            {
                Line("-30,-44 -14,-74|0,-36 4,-78|30,-44 22,-74", Red.Shade, 6);
                Stitch("-74,-28 0,-10 74,-28", Crust.Edge);
            }
        );
        Produce('D', "66,-14", scale: 1.3);
    }

    private static void PumpkinPie()
    {
        Tart(Violet, 0xE8761E);
        Scatter("-48,-56 48,-56 -24,-42 24,-42 0,-74", () => Swirl(White, .6));
        Produce('E', "0,-66", scale: 1.1);
    }

    private static void AppleCrumble()
    {
        GroundShadow(Oval(4, 2, 122, 44));
        // This bar is 216 wide against the dish's 180, so once the dish covers its middle, 18
        // units stick out on each side as handles.
        Solid(Box(0, -58, 216, 20, 9), Red);
        Solid(Box(0, -34, 180, 72, 20), Red, () => Dots("-56,-20 -20,-16 20,-16 56,-20", Cream, 6));
        Solid(
            Scallop(0, -70, 86, 30, 16, .88),
            Crust,
            () => Dots("-56,-70 -34,-60 -26,-82 50,-66 30,-56 58,-78 0,-54", Wood.Shade, 4.5)
        );
        Berries("6,-96", Cream, 27);
        Produce('D', "-78,-4", scale: 1.2);
    }

    private static void MintTea()
    {
        Plate(Teal);
        Rod("58,-82 96,-82 90,-46 50,-34", White, 9);
        Solid(Sym("0,-92! 70,-92! 56,-34 24,-8! 0,-6"), White, () => Line("-68,-68 0,-50 68,-68", Teal, 8));
        Solid(Oval(0, -92, 70, 22), White, () => Patch(Oval(0, -90, 61, 16), 0xB8D858));
        Steam();
        Produce('G', "-66,-16", -20, 1.4);
    }

    private static void HazelnutCookies()
    {
        Plate(Blue);
        // Painted from the bottom up, so each cookie overlaps the one below it.
        Scatter("-34,-20 -30,-40 -36,-60 -32,-80", () => Solid(Oval(0, 0, 52, 23), Crust));
        Produce('F', "-34,-94", scale: .8);
        Solid(Disc(40, -48, 48), Crust, () => Dots("22,-68 54,-70 42,-46 18,-36 64,-36 42,-18", Chocolate, 6.5));
    }

    private static void BerrySorbet()
    {
        // Coupe runs this between the stem and the glass, so the glass hides the scoops' lower
        // edges near y -81 and leaves the rest in view.
        Coupe(() => Scatter("0,-146 -30,-112 30,-112", () => Solid(Scallop(0, 0, 35, 31, 9, .92), Ruby)));
        Produce('G', "20,-180", 20);
    }

    private static void AppleJelly()
    {
        Plate(Rose);
        Solid(
            Sym("0,-124 34,-118 44,-84! 64,-72 76,-20! 0,2"),
            0x8FDC4A,
            () =>
            {
                Line("-16,-112 -22,-76 -30,-6|16,-112 22,-76 30,-6|-44,-84 0,-72 44,-84", Leaf.Shade, 2.4, .6);
                Shine("-54,-58 -58,-30|-28,-108 -32,-92", 6);
            }
        );
        Produce('D', "0,-134");
    }

    private static void Lemonade()
    {
        GroundShadow(Oval(4, 2, 90, 34));
        Rod("42,-136 88,-122 84,-66 54,-44", Crystal, 10);
        Solid(
            "-66,-168! 44,-162! 40,-120 64,-56 42,-2 -42,-2 -64,-56 -42,-124",
            Crystal,
            () =>
            {
                // The drink is a plain box 150 wide with its top at y -120. The glass is narrower,
                // so the box has to be painted as detail of the glass to take on its sides, and
                // the part above -120 stays empty.
                Patch(Box(0, -60, 150, 120), 0xFFE85A);
                Slice(14, -46, 24);
                Shine("-46,-78 -44,-34", 6);
            }
        );
        Slice(-8, -104, 21);
        Produce('G', "10,-172");
    }

    private static void LemonTart()
    {
        Tart(Teal, 0xFFE85A);
        Slice(-34, -66, 23);
        Slice(34, -66, 23);
        Produce('C', "0,-52");
    }

    private static void FruitPunch()
    {
        GroundShadow(Oval(4, 2, 110, 40));
        Solid(Oval(0, -6, 52, 17), Crystal);
        Solid(Sym("0,-108! 96,-108! 78,-44 0,-12"), Crystal, () => Patch(Oval(0, -70, 88, 52), 0xFF6A5A));
        Solid(Oval(0, -108, 96, 28), Crystal, () => Patch(Oval(0, -103, 86, 22), 0xFF8F7A));
        Rod("36,-104 66,-164 84,-160", Steel, 7);
        Produce('D', "4,-110");
        Slice(-56, -118, 24);
    }

    private static void LemonMeringue()
    {
        Plate(Blue);
        Cake(0, 76, 52, 0xFFE85A, Crust);
        Scatter("0,-84 -46,-68 46,-68 -22,-48 24,-48", () => Swirl(Cream, 1.3));
        Slice(70, -10, 20);
    }

    private static void HotCocoa()
    {
        Plate(Gold);
        Rod("48,-98 88,-94 86,-46 48,-36", Red, 12);
        Solid(Sym("0,-116! 56,-116! 54,-14! 0,2"), Red, () => Flat(Star(0, -50, 26, 26, 6, .5), Cream));
        Solid(Oval(0, -116, 56, 18), Red, () => Patch(Oval(0, -115, 48, 13), Chocolate));
        At(0, -120, () => Swirl(White, 1.5));
        Scatter("-30,-118 32,-116", () => Solid(Box(0, 0, 18, 16, 5), Rose));
    }

    private static void ChocolateApple()
    {
        Plate(Violet);
        Rod("0,-100 8,-186", Sapwood, 8);
        Solid(
            Sym("0,-104! 40,-114 62,-62 34,-8 0,-10"),
            Grass,
            () =>
            {
                // The wavy upper edge is the dip line. The other sides go past the apple, to x ±70
                // and y 10, so that chocolate fills everything below that line.
                Solid("-70,-88! -30,-78 0,-88 30,-76 70,-88! 70,10! -70,10!", Chocolate);
                Line("-56,-56 -24,-30! -8,-66! 16,-28! 34,-62! 52,-38", Cream, 3.5);
            }
        );
        Bow(5, -140, Berry, 2);
    }

    private static void Brownies()
    {
        Plate(Rose);
        // The third brownie comes last because it rests on the other two: its lower corner is at y
        // -46, well below their back corners near -67.
        Scatter(
            "-38,-26 38,-24 0,-76",
            () =>
                Solid(
                    "-38,-26! 0,-42! 38,-26! 38,14! 0,30! -38,14!",
                    Chocolate,
                    () =>
                    {
                        Flat("-38,-26! 0,-42! 38,-26! 0,-10!", Chocolate.Lit, .7);
                        Dots("-22,2 -10,14 14,8 26,-4", Parchment, 4);
                    }
                )
        );
        Produce('F', "0,-114", scale: .9);
    }

    private static void MintIceCream()
    {
        Plate(Teal);
        Solid("-40,-92! 40,-92! 0,-2!", Crust, () => Plaid(Wood.Shade, 13, 1.8));
        Solid(Scallop(0, -104, 50, 33, 9, .9), Chocolate);
        Solid(Scallop(0, -148, 44, 36, 9, .92), 0x9CF0CE, () => Dots("-20,-150 2,-164 20,-144 -4,-134", Chocolate, 4));
        Rod("22,-170 42,-198", Chocolate, 9);
    }

    private static void BerryTruffles()
    {
        GroundShadow(Oval(4, 2, 122, 44));
        Shape heart = Sym("0,-92! 50,-118 100,-80 62,-28 0,2!");
        // The same heart painted 16 units lower, before the lid, leaves a band showing beneath it
        // as the side of the box.
        Solid(heart.Move(0, 16), Berry.Shade);
        Solid(heart, Ruby, () => Outline(heart, Gold, 12));
        Scatter(
            "-50,-88 50,-88 0,-66 -40,-52 40,-52 0,-30",
            () => Solid(Disc(0, 0, 21), Chocolate, () => Line("-14,2 -6,-10! 0,4! 8,-10! 14,2", Rose, 2.6))
        );
    }

    private static void BrambleTrifle()
    {
        GroundShadow(Oval(4, 2, 104, 40));
        Solid(Sym("0,-40! 14,-40! 14,-18 48,-2! 0,8"), Crystal);
        Solid(
            Sym("0,-134! 76,-134! 72,-48! 0,-30"),
            Cream,
            () =>
            {
                // The layers are 26 apart and 17 thick, which leaves about 9 of cream between
                // them. They run to x ±80, past the glass at ±76, so no gap shows at the sides.
                foreach (var (y, colour) in new (int, Colour)[] { (-108, Berry), (-82, Gold), (-56, Chocolate) })
                    Line($"-80,{y} 0,{y + 16} 80,{y}", colour, 17);
                Shine("-60,-112 -58,-60", 6);
            }
        );
        Solid(Scallop(0, -136, 76, 24, 12, .9), White);
        Produce('C', "0,-156 -42,-142 42,-142");
    }

    private static void StarBiscuits()
    {
        Plate(Navy);
        // Declaring the tuple type lets a hex number and a named Colour share a column, because
        // each entry converts to Colour on its own. The back biscuit is listed first, so the front
        // two overlap it.
        foreach (
            var (x, y, angle, icing) in new (int, int, int, Colour)[]
            {
                (0, -96, 6, 0xFFE85A),
                (-46, -40, -16, Chocolate),
                (46, -36, 18, White),
            }
        )
            At(
                x,
                y,
                () =>
                    Solid(
                        Star(0, 0, 54, 54, 5, .56),
                        Crust,
                        () => Solid(Star(0, 0, 39, 39, 5, .54), icing, () => Dots("0,-14 -12,4 12,6", Ruby, 3.6))
                    ),
                angle
            );
    }

    private static void HomecomingCake()
    {
        Plate(Gold);
        // With Cake's own shift of -14, the tiers' tops come out at y -64, -112 and -152. The
        // upper tiers start at -68 and -116, 4 above the top below, so a change to one tier's
        // height means moving those above it.
        Cake(0, 84, 50, Chocolate, Cream);
        Cake(-54, 60, 44, Rose, White);
        Cake(-102, 36, 36, Cream, 0xFFE85A);
        Produce('C', "-62,-54 62,-54 0,-30", scale: .85);
        Solid(Star(0, -176, 24, 24, 5, .5), Gold);
    }

    /// <summary>
    /// Lays the plate itself, so callers go straight to their toppings. Only the right-hand flutes
    /// are written, and Pair adds the left ones. The filling spans y -84 to -22, the area where
    /// toppings belong.
    /// </summary>
    private static void Tart(Colour rim, Colour filling)
    {
        Plate(rim);
        Solid(
            Sym("0,-50! 88,-50! 78,-10! 0,14"),
            Crust.Shade,
            () => Pair(0, () => Line("12,-20 11,14|36,-20 33,10|58,-26 54,4", Crust.Edge, 2, .6))
        );
        Solid(Scallop(0, -50, 94, 42, 20, .92), Crust);
        Solid(Oval(0, -53, 77, 31), filling);
    }

    /// <summary>
    /// Local zero lands at y - 14 and the walls rise from there by height. The front curves down by
    /// .3 of the radius and the icing overhangs by 3: a radius of 84 gives a curve of 25.2 and
    /// icing of 87 by 30.2.
    /// </summary>
    private static void Cake(double y, double radius, double height, Colour sponge, Colour icing) =>
        At(
            0,
            y - 14,
            () =>
            {
                Solid(Sym($"0,{-height}! {radius},{-height}! {radius},0! 0,{radius * .3}"), sponge);
                Solid(Scallop(0, -height, radius + 3, radius * .36, 14, .92), icing);
            }
        );

    /// <summary>
    /// The filling is painted in the dish's own coordinates, after the stem and before the glass,
    /// and it must not be null.
    /// </summary>
    private static void Coupe(Action filling)
    {
        GroundShadow(Oval(4, 2, 84, 32));
        Solid(Sym("0,-60! 10,-60! 9,-22 46,-2! 0,8"), Crystal);
        filling();
        Solid(Sym("0,-92 70,-104! 48,-62 0,-48"), Crystal, () => Shine("-50,-88 -36,-70", 5));
    }

    /// <summary>
    /// The origin is near the swirl's foot, so scaling makes it grow mostly upwards from where it
    /// was placed: at 1.5 the tip goes from y -35 to -52.5 and the lower edge only from 8 to 12.
    /// </summary>
    private static void Swirl(Colour cream, double scale) =>
        At(
            0,
            0,
            () => Solid("-22,0 -14,-13! -9,-23 4,-35! 10,-23 14,-13! 22,0 0,8", cream, () => Line("-14,-13 0,-8 14,-13", Crust)),
            scale: scale
        );
}
