/*
 * Draws the buildings and props of a seaside sprite family as layered vector shapes. Sprites
 * chains nine drawing methods in the order given and adds Port as the large piece. Each of these
 * methods lays down a shadow and then paints from back to front, because a later shape covers an
 * earlier one. Jetty and Clapboard return the block they drew, so a caller can stack a storey on
 * it or put doors and windows on its walls. Hull, Buoy, Rope, Pool and Ship are shared between
 * pieces.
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

/// <summary>The harbour family is navy and white, and stands on stilts or floats: rope, hulls, sails and decks.</summary>
public sealed class Harbour : IArtFamily
{
    public static readonly Paint Marine = new(0x6F9BE8, 0x3F63B8, 0x2A4088, 0x192556);

    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("E{0}", RopeCoil, Lifebuoy, Anchor, RowingBoat, BeachHut, Sloop, Boathouse, Crane, TallShip)
            .Append(LargePiece("EM", Port))
            .With(Variants.Purple);

    private static void RopeCoil()
    {
        Shadow(68);
        // The loops shrink as they climb: radii 42 by 21 at the ground, 38 by 19 at 14 up and 34
        // by 17 at 28 up. The loose end is drawn last so that it lies over the stack.
        foreach (var i in Times(3))
            Rope(Oval((-4, -i * 14), 42 - i * 4, 21 - i * 2), 12);
        Rope("M28,-22Q52,-6 46,10Q46,24 62,22", 11);
    }

    private static void Lifebuoy()
    {
        Shadow(84);
        new Drum((30, -6), 16, 16, 96).Draw(Wood, Boards);
        Stonework.Dove((30, -102));
        Buoy((-10, -32), 38);
    }

    private static void Anchor()
    {
        Shadow(92);
        Rock((0, 12), 62, 22, Slate);
        Place(
            (0, -14),
            () =>
            {
                Rod(Oval((0, -116), 13, 13), 7, Marine);
                Rod("M-32,-86H32", 11, Wood);
                Rod("M0,-102V0M-54,-42Q-44,0 0,2Q44,0 54,-42", 14, Marine);
                Solid("M-68,-30-58,-62-36,-38ZM68,-30 58,-62 36,-38Z", Marine.Lighted(.5), Marine);
                Rope("M10,-112Q46,-84 4,-62Q-30,-46 6,-30", 6);
            },
            turn: 10
        );
    }

    private static void RowingBoat()
    {
        Shadow(108);
        Pool(102);
        // The dark inside of the boat and its seats come before Hull, whose near side then hides
        // their lower ends. Drawn after Hull they would seem to lie outside the boat.
        Solid("M-92,-48Q0,-84 88,-30Q0,-4 -92,-48Z", Wood.Lighted(-.5), Wood);
        Rod("M-32,-58-44,-34M26,-56 14,-24", 10, Sapwood);
        Place((0, -34), () => Hull(92, 46, Marine), turn: 6);
        Rod("M-6,-50 52,10", 5, Sapwood);
        // The blade's turn follows the shaft, which runs 58 across and 60 down, or about 46
        // degrees. If the shaft's end points move, change this angle and position too.
        Place((58, 16), () => Solid(Oval(default, 19, 9), Red.Lighted(.3), Red), turn: 46);
    }

    private static void BeachHut()
    {
        Shadow(114);
        var hut = Clapboard(Jetty(0, 0, 44, 48, 20).Storey(62, -12));
        hut.Left.Door(0, Red, 1.25);
        hut.Gable(46, Marine, Ivory, facingLeft: true).Draw(0, 13, () => Porthole(default, 7, Gold));
        hut.Right.Draw(0, 26, () => Buoy(default, 14));
    }

    private static void Sloop()
    {
        Shadow(120);
        Pool(114);
        Rod("M0,-40V-190", 6, Wood);
        Solid("M-8,-180Q-30,-110 -86,-60H-8Z", Ivory.Lighted(.5, 1), Ivory);
        // The slanted edge from -41,-112 to -53,-96 is matched by hand to the curved edge of the
        // sail above. Reshaping the sail means finding these points again.
        Fill("M-8,-112H-41L-53,-96H-8Z", Red.Mid);
        Solid("M8,-172Q70,-130 88,-56Q46,-70 8,-58Z", Red.Lighted(.3, 1), Red);
        Pennant((0, -188), Marine);
        Place((0, -42), () => Hull(98, 52, Ivory));
    }

    private static void Boathouse()
    {
        Shadow(128);
        Pool(124);
        var house = Clapboard(Jetty(0, -6, 54, 52, 30).Storey(64, -9));
        house.Left.Draw(0, 0, () => Inlay(Arch(26, 54), Marine.Lighted(-1.3), Wood.Mid, 4));
        house.Right.Window(-18, 20).Window(18, 20);
        house.Gable(62, Red, Ivory, facingLeft: true).Draw(0, 18, () => Buoy(default, 12));
        Flatten(() => Place((-58, 12), () => Hull(46, 26, Ivory), turn: -10));
        Stonework.Dove((6, -158));
    }

    private static void Crane()
    {
        Shadow(130);
        Pool(124);
        var quay = new Block(-6, 0, 0, 52, 50, 26).Draw(Slate, Stones);
        var store = Clapboard(quay.Storey(112, -16));
        store.Left.Door(0, Red, 1.25).Window(0, 66, 1.1, Marine);
        store.Right.Window(0, 20).Window(0, 66);
        store.Hip(66, Marine);
        Rod("M52,-96 112,-172 56,-140", 8, Wood);
        Rope("M112,-170V-104", 3);
        new Block(56, -56, 62, 14, 14, 28).Draw(Sapwood, Boards);
        Timber.Barrel((8, 26));
    }

    private static void TallShip()
    {
        Shadow(132);
        Pool(128);
        Ship();
    }

    private static void Port()
    {
        Shadow(250);
        Pool(244);
        var quay = new Block(-16, -22, 0, 104, 84, 28).Draw(Slate, Stones);
        Flatten(() =>
        {
            var tower = new Drum(Iso(62, -74, 28), 44, 30, 196).Draw(Ivory);
            // Each band is .16 of the tower's height, so the three cover .1 to .26, .42 to .58 and
            // .74 to .9, with equal gaps of .16.
            foreach (var top in new[] { .1, .42, .74 })
                Inlay(Patch(tower.Side, top: top, bottom: top + .16), Red.Round, Red.Line);
            Stonework.Lantern(tower.Storey(31, 44, 12).Draw(Marine));
        });
        Flatten(() =>
        {
            var hall = Clapboard(new Block(-34, -26, 28, 74, 58, 124));
            hall.Left.Door(0, Red, 1.6)
                .Window(-44, 18, 1.2)
                .Window(44, 18, 1.2)
                .Window(-44, 74, 1.2)
                .Window(44, 74, 1.2)
                .Draw(0, 88, () => Buoy(default, 15));
            hall.Right.Window(-26, 74, 1.2).Window(26, 74, 1.2).Window(-26, 18, 1.2).Window(26, 18, 1.2);
            hall.Hip(84, Marine);
            // This small block shares the hall's centre and starts at 214. The hall's walls end at
            // 28 + 124 = 152, so it begins 62 up inside the 84-high roof, which must be drawn
            // first.
            Pennant(Clapboard(new Block(-34, -26, 214, 17, 17, 40)).Storey(6, 4).Draw(Marine).Lid(.5, .5), Red);
        });
        Flatten(() => Jetty(-44, 90, 26, 30, 20));
        Timber.Barrel(quay.Lid(.1, .93));
        Flatten(() => Place((92, 78), Ship, .95));
    }

    private static void Ship()
    {
        Rod("M96,-52 134,-82", 6, Wood);
        foreach (var (x, top, half) in new[] { (-46, -186, 36), (34, -212, 44) })
        {
            Rod($"M{x},-40V{top}", 6, Wood);
            // Two sails hang from each mast: a narrow one 12 below the masthead and a full-width
            // one 66 below it. On the mast at -46 they start at y -174 and -120.
            foreach (var (y, width, height) in new[] { (top + 12, half * .74, 46), (top + 66, half, 62) })
            {
                // The relative curves must add up to zero for the outline to close: the right edge
                // drifts 4 outward, the foot goes back by twice the width, and the left edge
                // returns by -4. Heights are whole numbers halved by integer division, so keep
                // them even.
                Solid(
                    $"M{x - width},{y}H{x + width}q16,{height / 2} 4,{height}q{-width},-14 {-width * 2},0q12,{-height / 2} -4,{-height}Z",
                    Ivory.Round,
                    Ivory
                );
                Stroke($"M{x + 2},{y + 3}q12,{height / 2 - 6} 3,{height - 14}", Marine.Lit, 11);
                Rod($"M{x - width - 3},{y}H{x + width + 3}", 3.5, Wood);
            }
            Pennant((x, top + 2), Red);
        }
        Solid(Slab(-106, -78, 54, 44, 6), Marine.Lighted(.2), Marine);
        LitArch((-92, -52), 5, 17, Gold);
        LitArch((-70, -52), 5, 17, Gold);
        // The hull covers the feet of the masts, which end at y -40, and the lower part of the
        // stern. The portholes have to follow it or they would be hidden.
        Place((0, -42), () => Hull(110, 64, Wood));
        foreach (var x in new[] { -52, -16, 20, 56 })
            Porthole((x, -4), 5, Gold);
    }

    public static void Hull(double half, double depth, Paint paint)
    {
        // Maps u, bow to stern, and v, rim to keel, onto the side of the boat. The width narrows
        // to 66% at the keel, and the sine makes the rim sag amidships. With a depth of 64 the rim
        // lies at about -9 at the ends and +10 in the middle.
        Point Skin(double u, double v) => ((2 * u - 1) * half * (1 - .34 * v * v), depth * (v * .82 + .3 * Sin(PI * u) - .14));
        Solid(Patch(Skin), paint.Mid, paint);
        // Four planks from rim to keel, lightened by .5, .2, -.1 and -.4, with the lowest one red
        // whatever paint is passed. The rail is drawn afterwards to cover the upper edge.
        foreach (var i in Times(4))
            Inlay(Patch(Skin, top: i / 4.0, bottom: (i + 1) / 4.0), (i == 3 ? Red : paint).Lighted(.5 - i * .3), paint.Line, 1.2);
        Rod(Line(Trace(u => Skin(u, 0))), 5, Sapwood);
    }

    private static Block Jetty(double x, double y, double halfX, double halfY, double height)
    {
        // Posts stand only along the two near edges, since the deck hides the others. The corner
        // at 1, 1 comes last because it is in front of the rest.
        foreach (var (u, v) in new[] { (-1, 1), (1, -1), (0, 1), (1, 0), (1, 1) })
            new Drum(Iso(x + u * (halfX - 6), y + v * (halfY - 6)), 7, 7, height).Draw(Bark);
        // The deck starts 6 below the given height and is 7 thick, so it swallows the post tops
        // and ends one above them. For a height of 20 it spans 14 to 21.
        var deck = new Block(x, y, height - 6, halfX, halfY, 7).Draw(Wood);
        Boards(deck.Lid, Sapwood, _ => .3);
        return deck;
    }

    private static Block Clapboard(Block walls)
    {
        walls.Draw(Ivory);
        foreach (var wall in new[] { walls.Left, walls.Right })
        {
            // The count is odd, so both outer stripes are blue: a half-width of 44 gives 2 * 4 + 1
            // = 9, and one below 11 gives a single stripe. The stripes cover the whole wall, so
            // openings must be added after this method returns.
            var stripes = 2 * (int)(wall.Half / 11) + 1;
            foreach (var i in Times(stripes))
                Inlay(
                    Patch(wall.At, 1.0 * i / stripes, (i + 1.0) / stripes),
                    (i % 2 == 0 ? Blue : Silver).Lighted(wall.Light + .4),
                    Marine.Mid,
                    1
                );
        }
        return walls;
    }

    public static void Buoy(Point at, double radius)
    {
        Rod(Oval(at, radius, radius), radius * .6, Ivory);
        // Four red patches of 42 degrees leave 48 degrees of white between them. They run from .68
        // to 1.32 of the radius, a little wider than the ring, which is .6 of the radius thick.
        foreach (var i in Times(4))
            Inlay(
                Patch((u, v) => at + Around(radius * Lerp(.68, 1.32, v), 24 + i * 90 + u * 42)),
                Red.Lighted(.3),
                Red.Line,
                1.2
            );
    }

    private static void Rope(string path, double width)
    {
        Rod(path, width, Thatch);
        // Repeats the path with dashes 1.4 long and as wide as the rope, which read as strands.
        // Butt ends matter: round ends would lengthen a dash by half the rope's width on both
        // sides and close the gaps of 6.
        Group("stroke-dasharray='1.4 6' stroke-linecap='butt'", () => Stroke(path, Thatch.Line, width, .5));
    }

    private static void Pool(double radius)
    {
        Solid(Puff((0, 6), radius, radius * .47, 12, 1.3), Sand.Lighted(.2), Sand);
        // The water is inset 11 at the sides and 8 at front and back, which leaves a rim of sand.
        // The radius must stay well above 17, where radius * .47 - 8 reaches zero.
        Inlay(Puff((0, 6), radius - 11, radius * .47 - 8, 12, 1.3), Sea.Lighted(-.1, -1.2), White, 3);
    }
}
