/*
 * Draws the travelling cook's goods, dishes, obstacles and booth as sprite recipes. Sprites hands
 * parameterless drawing methods to MerchantWares, which pairs each with a plain and a Christmas
 * name, while the booth and the fires are built here as cutouts. The drawings work about a local
 * origin at the foot, with y growing downwards, so heights are negative. That lets the bigger
 * scenes reuse the small ones through Place, which moves, scales or turns them. Order is depth
 * throughout: what is painted later covers what came before.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// What the travelling cook cooks with: wheat that becomes pancakes, berries that become pie, eggs and milk; the dishes his
/// customers order, and the sacks and hamper that drop the first of each. Each also comes dressed for Christmas. The booth is
/// also the HUD's button, "icon_foodini".
/// </summary>
public sealed class FoodiniWares : IArtFamily
{
    /// <summary>
    /// The order of the four drawings is the order of the levels, since Wares puts the position
    /// plus one into the placeholder: "M_I{0}" runs from "M_I1_A" and "M_I1_C" for Wheat to
    /// "M_I4_A" and "M_I4_C" for PancakeStack. Dressed adds its suffix to a finished name, so those
    /// names carry no placeholder. Swapping two drawings changes what an existing sprite name
    /// shows.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. MerchantWares.Wares("M_I{0}", Wheat, FlourSack, Dough, PancakeStack),
            .. MerchantWares.Wares("M_J{0}", Berry, BerryBowl, JamJar, BerryPie),
            .. MerchantWares.Wares("M_K{0}", Egg, EggBasket, Omelette, Custard),
            .. MerchantWares.Wares("M_L{0}", MilkJug, Butter, CheeseWedge, CheeseWheel),
            .. MerchantWares.Dressed("M3_OB6_0", PantrySacks),
            .. MerchantWares.Dressed("M3_OB8_4", Hamper),
            .. MerchantWares.Dressed("M4_OB10_1", Griddle),
            .. MerchantWares.Dressed("M4_OB8_4", DairyCart),
            .. MerchantWares.Dressed("Dish_Pancakes", () => Dish(PancakeStack)),
            .. MerchantWares.Dressed("Dish_BerryTart", () => Dish(BerryPie)),
            .. MerchantWares.Dressed("Dish_JamPancakes", () => Dish(PancakeStack, JamJar)),
            .. MerchantWares.Dressed("Dish_BerryStack", () => Dish(PancakeStack, Berry)),
            .. MerchantWares.Dressed("Dish_Omelette", () => Dish(Omelette, CheeseWedge)),
            .. MerchantWares.Dressed("Dish_Custard", () => Dish(Custard)),
            .. MerchantWares.Dressed("Dish_Cheesecake", () => Dish(CheeseWheel, Berry)),
            .. MerchantWares.Dressed("Dish_Feast", () => Dish(PancakeStack, BerryPie, Custard)),
            Booth("UIMainActivityBooth_stall", christmas: false),
            Booth("UIMainActivityBooth_stall", christmas: false).AsIcon("icon_foodini"),
            Booth("UIMainActivityBooth_stall", christmas: false).AsIcon("icon_flapjack"),
            Booth("UIMainActivityBooth_stall_christmas", christmas: true),
            Booth("UIMainActivityBooth_stall_christmas", christmas: true).AsIcon("icon_foodini_christmas"),
            Cutout("UIMainActivityBooth_fire_2", () => Fire(1)),
            Cutout("UIMainActivityBooth_fire_3", () => Fire(1.5)),
        ];

    /// <summary>The cook's booth: a counter under a striped awning, a pan on the stove and a sack or two beside it.</summary>
    private static SpriteRecipe Booth(string name, bool christmas) =>
        Cutout(
            name,
            () =>
            {
                Shadow(200);
                var counter = new Block(0, 0, 0, 150, 70, 90).Draw(Wood, Boards);
                // The food is placed from the counter's own lid, by shares of its sides, so it
                // follows if the block is moved or resized.
                Place(counter.Lid(.3, .5).Up(10), PancakeStack, .6);
                Place(counter.Lid(.75, .5).Up(10), JamJar, .6);
                foreach (var x in new[] { -140, 140 })
                    Rod($"M{x},-60V-300", 8, Walnut);
                var stripe = christmas ? Green : Red;
                // Six stripes 53.3 wide start at x -160 and end at 159.8, which spans both posts
                // at -140 and 140. Each narrows by about 6 on either side over its 70 of drop,
                // then closes with a scalloped hem. Even stripes take the colour and odd ones
                // ivory, so the left edge is coloured and the right edge pale.
                foreach (var i in Enumerable.Range(0, 6))
                    Solid(
                        $"M{-160 + 53.3 * i},-300h53.3l-6,70q-20,14 -41,0z",
                        i % 2 == 0 ? stripe.Round : Ivory.Round,
                        i % 2 == 0 ? stripe : Ivory
                    );
                Place((-230, 0), FlourSack, .9);
                if (christmas)
                {
                    // The snow comes after the stripes because it has to lie over their top edge
                    // at y -300; the holly then goes over the snow.
                    Solid("M-166,-304Q0,-340 166,-304Q0,-290 -166,-304Z", White.ToString(), Ivory);
                    MerchantWares.Holly((120, -300));
                }
            }
        ) with
        {
            // The counter and the sack beside it reach past a piece's frame.
            Frame = BoothFrame,
        };

    /// <summary>
    /// The sack at x -230, scaled by .9, reaches to about x -280, so anything set further out
    /// beside the counter calls for a look at this frame too.
    /// </summary>
    private static readonly Frame BoothFrame = new(-320, -380, 640, 560);

    /// <summary>The stove's fire, stoked higher once the second page of cooking begins.</summary>
    private static void Fire(double heat)
    {
        // Only the flames and the glow depend on heat; the iron dish and the flames' 68 wide foot
        // stay put, so the fire grows upwards from the same base. At heat 1 the outer tip stands
        // at y -110 and the inner at -70; at 1.5 they reach -165 and -105, and the glow's radius
        // goes from 70 to 105.
        Solid(Oval(0, 0, 50, 14), Iron.Round, Iron);
        Solid($"M-34,0Q-40,{-60 * heat} 0,{-110 * heat}Q40,{-60 * heat} 34,0Z", Amber.Round, Amber);
        Solid($"M-16,0Q-20,{-40 * heat} 0,{-70 * heat}Q20,{-40 * heat} 16,0Z", Straw.Lighted(.6).ToString(), Straw);
        Glow((0, -40 * heat), 70 * heat, Amber.Lighted(1).ToString());
    }

    private static void Wheat()
    {
        Shadow(44);
        // One number serves as both the shift and the turn, so the outer stalks stand apart at the
        // foot and tilt by matching amounts, while the middle one stays upright.
        foreach (var lean in new[] { -14, 0, 14 })
            Place(
                (lean, 0),
                () =>
                {
                    Rod("M0,0Q4,-40 0,-80", 4, Straw);
                    foreach (var y in new[] { -64, -76, -88 })
                        Solid(Oval(0, y, 7, 12), Straw.Round, Straw);
                },
                turn: lean
            );
    }

    private static void FlourSack()
    {
        Shadow(60);
        Solid("M-46,0Q-58,-70 -26,-96H26Q58,-70 46,0Q0,12 -46,0Z", Paper.Round, Paper);
        Rod("M-28,-92Q0,-84 28,-92", 6, Straw);
        // The puff follows the tie at y -92 and hides the sack's flat top edge at -96.
        Solid(Puff((0, -104), 22, 10, 5), Ivory.Round, Ivory);
        Solid(Circle(0, -44, 16), Straw.Round, Straw);
    }

    private static void Dough()
    {
        Shadow(66);
        Solid(Oval(0, -12, 66, 20), Wood.Round, Wood);
        Solid(Puff((0, -36), 44, 28, 6), Ivory.Round, Ivory);
        Shine((-16, -48), 10);
    }

    private static void PancakeStack()
    {
        Shadow(70);
        Solid(Oval(0, -6, 70, 18), Paper.Round, Paper);
        // The layers are painted from the bottom up, at y -18, -32, -46 and -60. Each is 32 high
        // but only 14 above the last, so a pancake covers most of the one below and leaves its
        // front rim showing. The topping at y -78 is set by hand for four layers and must move if
        // their number changes.
        foreach (var layer in Enumerable.Range(0, 4))
            Solid(Oval(0, -18 - 14 * layer, 56, 16), Straw.Round, Straw);
        Solid(Oval(0, -78, 40, 10), Amber.Round, Amber);
        Solid(Oval(6, -84, 14, 6), Ivory.Round, Ivory);
        Sparkle((40, -96), 10);
    }

    private static void Berry()
    {
        Shadow(40);
        // The colour needs its Palette prefix here, because inside this class the bare name Berry
        // means this method. Points reads its numbers in x, y pairs, so six of them make three
        // berries.
        foreach (var (x, y) in Points(-14, -20, 14, -22, 0, -40))
            Solid(Circle(x, y, 17), Palette.Berry.Ball, Palette.Berry);
        Solid("M-4,-56q8,-18 22,-10q-8,8 -22,10z", Leaf.Round, Leaf);
    }

    private static void BerryBowl()
    {
        Shadow(60);
        // The berries go in before the bowl, whose rim at y -50 then hides their lower parts;
        // painted the other way round they would float in front of it.
        foreach (var (x, y) in Points(-24, -52, 0, -58, 24, -52, -12, -66, 12, -66))
            Solid(Circle(x, y, 14), Palette.Berry.Ball, Palette.Berry);
        Solid("M-56,-50Q-50,0 0,0Q50,0 56,-50Z", Blue.Round, Blue);
        Shine((-30, -34), 8);
    }

    private static void JamJar()
    {
        Shadow(52);
        Solid("M-36,0V-70Q0,-80 36,-70V0Q0,8 -36,0Z", Palette.Berry.Round, Palette.Berry);
        // The lid's lower edge bows down over the jar's top edge at y -70, which hides the join.
        Solid("M-42,-72Q0,-100 42,-72Q0,-62 -42,-72Z", Red.Round, Red);
        Solid(Oval(0, -40, 22, 16), Paper.Round, Paper);
        Shine((-20, -56), 10);
    }

    private static void BerryPie()
    {
        Shadow(72);
        Solid(Oval(0, -20, 72, 30), Straw.Round, Straw);
        Solid(Oval(0, -28, 58, 22), Palette.Berry.Round, Palette.Berry);
        // Each strip slants 24 to the right on its way down, from x - 12 to x + 12, over the
        // filling.
        foreach (var x in new[] { -30, 0, 30 })
            Rod($"M{x - 12},-44L{x + 12},-10", 6, Straw);
        Sparkle((46, -70), 12);
    }

    private static void Egg()
    {
        Shadow(36);
        Solid(Oval(0, -34, 26, 34), Ivory.Round, Ivory);
        Shine((-10, -50), 8);
    }

    private static void EggBasket()
    {
        Shadow(64);
        // The eggs are painted before the basket so that its rim at y -44 cuts them off; the
        // handle comes last and passes in front of both.
        foreach (var (x, y) in Points(-20, -52, 4, -58, 26, -50))
            Solid(Oval(x, y, 16, 20), Ivory.Round, Ivory);
        Solid("M-58,-44Q-52,0 0,0Q52,0 58,-44Z", Wood.Round, Wood);
        Rod("M-50,-44Q0,-110 50,-44", 6, Wood);
    }

    private static void Omelette()
    {
        Shadow(70);
        Solid(Oval(0, -10, 72, 20), Paper.Round, Paper);
        Solid("M-52,-16Q0,-70 52,-16Z", Amber.Round, Amber);
        Solid(Circle(-10, -30, 6), Green.Round, Green);
        Solid(Circle(16, -26, 5), Red.Round, Red);
    }

    private static void Custard()
    {
        Shadow(64);
        Solid(Oval(0, -8, 64, 16), Paper.Round, Paper);
        Solid("M-44,-10L-30,-74H30L44,-10Z", Straw.Round, Straw);
        // This oval is as wide as the pudding's flat top, 30 to either side, and turns that
        // straight edge into a round one.
        Solid(Oval(0, -76, 30, 10), Amber.Round, Amber);
        Solid(Circle(0, -90, 10), Red.Round, Red);
        Sparkle((40, -90), 10);
    }

    private static void MilkJug()
    {
        Shadow(48);
        Solid("M-30,0Q-40,-50 -20,-80H20Q40,-50 30,0Q0,8 -30,0Z", Ivory.Round, Ivory);
        Rod("M28,-64Q52,-50 30,-24", 6, Blue);
        Solid(Oval(0, -80, 22, 6), White.ToString(), Ivory);
    }

    private static void Butter()
    {
        Shadow(56);
        Solid(Oval(0, -8, 58, 16), Blue.Round, Blue);
        Solid("M-34,-16V-46L0,-58L34,-46V-16L0,-4Z", Straw.Lighted(.5).ToString(), Straw);
        Shine((-16, -42), 8);
    }

    private static void CheeseWedge()
    {
        Shadow(60);
        Solid("M-50,-4L40,-4L40,-52L-50,-30Z", Amber.Round, Amber);
        // The rind shares the edge from (-50, -30) to (40, -52) with the face below it, so the two
        // must be changed together.
        Solid("M-50,-30L40,-52L50,-44L-40,-24Z", Straw.Round, Straw);
        foreach (var (x, y) in Points(-20, -18, 10, -30, 26, -14))
            Solid(Circle(x, y, 6), Amber.Shade.ToString(), Amber);
    }

    private static void CheeseWheel()
    {
        Shadow(76);
        Solid(Oval(0, -20, 72, 28), Amber.Round, Amber);
        Solid(Oval(0, -48, 72, 28), Straw.Round, Straw);
        // The cut slice starts at the centre of the top oval, and its arc reuses that oval's
        // radii, 72 and 28, to keep close to the rim. Resizing the wheel means changing both ovals
        // and this path.
        Solid("M0,-48L72,-48A72,28 0 0 1 40,-24Z", Amber.Round, Amber);
        Glow((0, -60), 70, Straw.Lighted(1).ToString());
        Sparkle((-44, -90), 12);
    }

    /// <summary>The cook's first obstacle: sacks and a crate of his stores, stacked by the booth.</summary>
    private static void PantrySacks()
    {
        Shadow(116);
        Place((-40, 10), FlourSack, 1.1);
        Place((40, 0), FlourSack, .9);
        // The basket stands lowest, at y 30, and is painted last, so it comes in front of both
        // sacks.
        Place((0, 30), EggBasket, .8);
    }

    /// <summary>The second: a market hamper, brimming with eggs, milk and cheese.</summary>
    private static void Hamper()
    {
        Shadow(130);
        // The jug and the cheese have their feet at y -40 and -30, below the hamper's rim at -60.
        // The hamper painted over them hides those feet, so the goods seem to stand inside.
        Place((-30, -40), MilkJug, .9);
        Place((30, -30), CheeseWheel, .7);
        Solid("M-80,-60Q-70,0 0,4Q70,0 80,-60Z", Wood.Round, Wood);
        Rod("M-70,-60Q0,-170 70,-60", 8, Wood);
        Sparkle((70, -140), 12);
    }

    /// <summary>Where the cook's first visit begins: a griddle on its stones, a stack of pancakes on it, a sack and a jug beside.</summary>
    private static void Griddle()
    {
        Shadow(140);
        foreach (var x in new[] { -60, 0, 60 })
            Solid(Oval(x, -6, 34, 20), Stone.Round, Stone);
        // The plate's lower edge comes to y -4, so it covers the upper part of the stones and
        // leaves their feet showing.
        Solid(Oval(0, -34, 120, 30), Iron.Round, Iron);
        Place((-10, -44), PancakeStack, .8);
        Place((-90, 10), FlourSack, .8);
        Place((88, 6), MilkJug, .7);
        Sparkle((40, -150), 12);
    }

    /// <summary>The cook's second obstacle: a little cart of milk churns and cheese.</summary>
    private static void DairyCart()
    {
        Shadow(140);
        Solid(Box(-100, -80, 200, 60, 10), Wood.Round, Wood);
        foreach (var x in new[] { -70, 70 })
            Solid(Circle(x, -10, 30), Walnut.Round, Walnut);
        // The goods rest a little above the cart's top edge at y -80. The butter overlaps the
        // cheese's right side and so has to follow it.
        Place((-45, -86), MilkJug, .9);
        Place((30, -84), CheeseWheel, .8);
        Place((70, -96), Butter, .6);
    }

    /// <summary>An ordered dish: its food on a plate.</summary>
    private static void Dish(params Action[] food)
    {
        Shadow(80);
        Solid(Oval(0, -10, 84, 24), White.ToString(), Paper);
        // The foods are centred on the plate 40 apart, each 6 lower than the one before so that
        // later ones stand in front, and they shrink as their number grows. One food sits at x 0
        // at scale .8; three sit at x -40, 0 and 40, y -10, -4 and 2, at about .57. With no food
        // the plate is left empty.
        foreach (var (i, draw) in food.Index())
            Place(((i - (food.Length - 1) / 2.0) * 40, -10 + 6 * i), draw, 1.0 / (1 + food.Length * .25));
    }
}
