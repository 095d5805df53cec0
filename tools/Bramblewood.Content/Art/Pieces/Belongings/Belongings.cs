/*
 * Turns thirteen lists of drawing actions into numbered sprite recipes, and holds the staging and
 * small shapes those actions share. Sprites calls Chain once per letter; Chain names an action by
 * its place in the list and wraps it in a closure that calls OnMat. When the closure runs, OnMat
 * paints the mat and its shading, then the thing on top. No state is kept between calls, so the
 * list alone decides name and size.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

/// <summary>
/// The things that bring a lost friend home. Each is drawn about 100 high, standing on the origin; its chain sets it on a mat of
/// its owner's colour, larger with every level.
/// </summary>
public sealed partial class Belongings : IArtFamily
{
    /// <summary>
    /// Ends of the range given to Lerp. Grandeur starts above 0, so the smallest factor in use is
    /// about 1.17, for the first of the eleven things in chain M.
    /// </summary>
    private const double FirstScale = 1.1,
        LastScale = 1.85;

    /// <summary>
    /// The order of the arguments is the numbering: Cork is NPC_E1 and SailorCap NPC_E2. Inserting
    /// a thing in the middle renames those after it.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Chain('A', Leaf, HerbBasket),
            .. Chain('B', Rose, RollingPin, MixingBowl, BakersHat),
            .. Chain('C', Violet, CoatButton, Spool, Pincushion, Shears, SewingMachine, DressForm),
            .. Chain('D', Soot, Horseshoe, Hammer, Tongs, Bellows, Shield, Anvil, Forge),
            .. Chain('E', Navy, Cork, SailorCap, Compass, MessageBottle, SeaChart, ShipsBell, ShipsWheel, Kitbag),
            .. Chain('F', Blue, PostageStamp, Letter, Parcel, PostHorn, MailBag, Signpost, PillarBox, Bicycle),
            .. Chain('G', Teal, Spectacles, Inkwell, Scroll, OpenBook, BookStack, ReadingLamp, Globe, Bookcase),
            .. Chain('H', Berry, Note, Bell, Panpipes, Drum, Fiddle, Accordion, Harp, Gramophone),
            .. Chain('I', Amber, Nugget, Spade, Pickaxe, MinersLamp, Helmet, GemPail, Windlass, OreCart),
            .. Chain('J', Grass, Bulb, Trowel, Wellington, SunHat, Sprinkler, BirdBath, Topiary, Scarecrow, WishingTree),
            .. Chain('K', Gold, Clover, Dipper, HoneyJar, Smoker, CombFrame, Veil, Pillow, HoneyKeg, Hammock),
            .. Chain('L', Steel, Spring, Spanner, OilCan, Goggles, Magnet, LightBulb, AlarmClock, Whirligig, TinRobot),
            .. Chain(
                'M',
                Dusk.Mix(Violet, .5),
                Lens,
                StarCard,
                Sundial,
                SandGlass,
                Sextant,
                StarChart,
                Comet,
                WizardHat,
                MoonGlobe,
                StarMobile,
                Rocket
            ),
        ];

    /// <summary>
    /// Divides the one-based position by the list length, but by at least 4, so a short chain does
    /// not jump to full size: HerbBasket alone gets 1/4 and scale 1.2875, and BakersHat, third of
    /// three, gets 3/4 and 1.6625. The 1.0 keeps the division from being done in integers.
    /// </summary>
    private static IEnumerable<SpriteRecipe> Chain(char letter, Colour mat, params Action[] things) =>
        things
            .Select(
                (thing, i) =>
                    Recipes.Piece($"NPC_{letter}{i + 1}", () => OnMat(mat, thing, (i + 1.0) / Math.Max(things.Length, 4)))
            )
            .With(Variants.Purple);

    /// <summary>
    /// Mat and thing share one scale, so their proportion holds at any grandeur, while the small
    /// offsets stay fixed.
    /// </summary>
    private static void OnMat(Colour mat, Action thing, double grandeur)
    {
        var scale = double.Lerp(FirstScale, LastScale, grandeur);
        GroundShadow(Oval(4, 8, 72 * scale, 32 * scale));
        Solid(Scallop(0, 4, 57 * scale, 25 * scale, 14, .9), mat, () => Outline(Oval(0, 3, 46 * scale, 18 * scale), Cream, 2.2));
        Glow(Oval(3, 4, 42 * scale, 15 * scale), Ink, .35);
        At(0, 6, thing, scale: scale);
    }

    /// <summary>Draws something that is built upright about the origin, leaning over.</summary>
    private static void Leaning(double angle, Action draw) => At(0, -42, draw, angle);

    /// <summary>
    /// Spokes are diameters, so half a turn is shared out: the default 4 stand at 0, 45, 90 and 135
    /// degrees and look like eight. Rim and hub come afterwards to cover the spoke ends and the
    /// crossing.
    /// </summary>
    private static void Wheel(double x, double y, double radius, Colour colour, int spokes = 4)
    {
        for (var i = 0; i < spokes; i++)
            At(x, y, () => Rod($"0,{-radius} 0,{radius}", colour, radius / 11), i * 180.0 / spokes);
        Hoop(x, y, radius, radius, colour, radius / 4.5);
        Solid(Disc(x, y, radius / 4), Gold);
    }

    /// <summary>
    /// Paints one ring three times: an edge 3.4 wider, which leaves a border of 1.7 on both sides,
    /// the colour itself, and a highlight a third as wide, moved up and left by a sixth of the
    /// width.
    /// </summary>
    private static void Hoop(double x, double y, double rx, double ry, Colour colour, double width)
    {
        Outline(Oval(x, y, rx, ry), colour.Edge, width + 3.4);
        Outline(Oval(x, y, rx, ry), colour, width);
        Outline(Oval(x - width / 6, y - width / 6, rx, ry), colour.Lit, width / 3);
    }

    private static void Twinkle(string points, double radius = 5) =>
        Scatter(points, () => Flat(Star(0, 0, radius, radius, 5, .48), Gold.Lit));

    private static void HerbBasket()
    {
        Rod("-34,-34 -26,-80 26,-80 34,-34", Wood, 6);
        Scatter(
            "-20,-40 0,-44 20,-40",
            () =>
            {
                Foliage(0, 0, -24, 1.3);
                Berries("0,-14 2,-22 3,-29", Violet, 4.6);
            }
        );
        // Covers the stems and the feet of the handle, so it has to follow them.
        Solid(Sym("0,-36! 42,-36! 32,-4 0,2"), Thatch, () => Plaid(Wood, 10, 1.6));
        Solid("-26,-38! 26,-38! 0,-8!", Leaf);
        Flower(0, -27, White);
    }

    private static void RollingPin() =>
        At(
            0,
            -24,
            () =>
            {
                Rod("-54,0 54,0", Red, 10);
                Solid(Box(0, 0, 72, 30, 9), Sapwood, () => Dots("-14,-4 4,4 18,-5", White, 3.4));
            },
            -18
        );

    private static void MixingBowl()
    {
        Solid(Tube("10,-48 26,-70 40,-88", 7, 7, 12), Wood);
        Solid(Scallop(-4, -48, 36, 20, 7, .9), Cream);
        Solid(Sym("0,-40! 48,-46! 36,-10 0,2"), Blue, () => Line("-46,-30 0,-22 46,-30", White, 6));
    }

    private static void BakersHat()
    {
        Solid(Scallop(0, -66, 50, 34, 7, .82), White, () => Line("-18,-70 -14,-40|18,-70 14,-40", Parchment.Shade));
        Solid(Sym("0,-38! 32,-42! 30,-4! 0,2"), White, () => Line("-32,-22 0,-16 32,-22", Blue, 7));
        At(30, -14, () => Solid(Oval(0, 0, 30, 12), Crust, () => Line("-14,-5 -9,4|-2,-6 3,4|10,-5 15,4", Cream, 3)), -30);
    }
}
