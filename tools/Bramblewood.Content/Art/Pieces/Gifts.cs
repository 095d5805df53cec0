/*
 * Builds the recipes for gifts and boosters, which take no family as input. Sprites joins numbered
 * chains and single pieces and gives them all the same variants; the private methods are the
 * callbacks that paint them. Within a method the order of calls is the stacking order, back to
 * front. Some methods serve others: Spectrum supplies the rainbow fill of the crystal boosters,
 * Mallet is drawn again inside Toolbox, and Label makes the crop cards of the tray and the barrel.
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

/// <summary>Boosters, seed packs, the chests that belong to no family, and the decorator's brush.</summary>
public sealed class Gifts : IArtFamily
{
    /// <summary>
    /// The order here is the order of the colours across the gradient that Spectrum builds.
    /// </summary>
    private static readonly Paint[] Rainbow = [Ruby, Amber, Gold, Lime, Blue, Violet];

    /// <summary>
    /// A callback's place in its Chain decides its number, so inserting one in the middle renames
    /// those after it. The closing With covers the whole joined sequence, so whatever is added
    /// above it gets both variants.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("Boost_CR{0}", Glimmer, Prism, Hourglass)
            .Concat(Chain("Boost_WR{0}", Nails, Mallet, HardHat, Toolbox))
            .Concat(Chain("SK{0}_PR", SeedPouch, SeedTray, SeedBarrel))
            .Concat(
                Chain(
                    "CH{0}_Skin",
                    () => Wardrobe(.85, Berry, Silver),
                    () => Wardrobe(1, Violet, Silver),
                    () => Wardrobe(1.2, Ruby, Gold)
                )
            )
            .Concat([
                Piece("Boost_CR", MagicBall),
                Piece("CH_Free", Present),
                Piece("CH_NPC", Suitcase),
                Piece("Prop", Paintbrush),
            ])
            .With(Variants.Purple | Variants.New);

    /// <summary>A chest of outfit pieces: a tailor's trunk with a jigsaw piece on its lid, grander at each level.</summary>
    private static void Wardrobe(double size, Paint body, Paint metal)
    {
        Resize(size, () => Treasure.Chest(body, metal));
        // Resize does not reach the sparkle, so its place is multiplied by hand while its radius
        // stays 14. At size 1.2 it lands at (55.2, -144).
        Sparkle((46 * size, -120 * size), 14);
    }

    private static void Glimmer()
    {
        Shadow(58);
        Glow((0, -36), 66, Sea.Lit);
        Place((0, -38), () => Solid(Rounded(5, Spikes(4, 50, 19)), Spectrum(), Rime));
        Sparkle((0, -38), 14);
    }

    private static void Prism()
    {
        Shadow(76);
        Glow((0, -50), 88, Sea.Lit);
        Solid(Rounded(5, (0, -122), (62, -4), (8, 20), (-62, -4)), Spectrum(), Rime);
        // A pale facet over the left part, set a few units inside the crystal's corners so that
        // the rim stays clear and the edge down to (8, 17) reads as a ridge.
        Fill(Polygon((0, -118), (8, 17), (-58, -5)), White, .4);
        Sparkle((30, -92), 14);
    }

    private static void Hourglass()
    {
        Shadow(86);
        Glow((0, -70), 102, Sea.Lit);
        // The base stands at 8 and is 12 high, so its top is at -4, where the posts begin. The
        // upper plate comes last, to cover the ends of the posts and the glass at about -126.
        new Drum((0, 8), 52, 48, 12).Draw(Gold);
        Solid(
            "M-36,-128C-40,-84 -8,-80 -8,-66C-8,-52 -40,-46 -36,-4Q0,10 36,-4C40,-46 8,-52 8,-66C8,-80 40,-84 36,-128Z",
            Spectrum(),
            Rime
        );
        Stroke("M-26,-108Q-22,-92 -14,-86M-26,-14Q-24,-34 -14,-42", White, 4, .8);
        Rod("M-44,-4V-126M44,-4V-126", 5, Gold);
        new Drum((0, -126), 48, 52, 12).Draw(Gold);
    }

    private static void MagicBall()
    {
        Shadow(104);
        Glow((0, -92), 132, Sea.Lit);
        // The stand's top is at 12 - 28 = -16, which is also the ball's lowest point, -92 + 76.
        // Move one and the other has to follow.
        new Drum((0, 12), 62, 40, 28).Draw(Gold);
        Solid(Oval((0, -92), 76, 76), Spectrum(), Rime);
        Fill(Oval((-10, -104), 62, 62), Fills.Haze(White, .85));
        Star((0, -90), 34, Ivory, -8);
        foreach (var turn in new[] { -62, 62, 0 })
            Blade((turn * .3, -8), 44, turn, Gold);
        Sparkle((74, -160), 16);
        Sparkle((-84, -50), 12);
    }

    private static void Nails()
    {
        Shadow(62);
        var block = new Block(0, 0, 0, 34, 20, 20).Draw(Red, Boards);
        // Each nail is a thin drum with a wider, flat storey for its head; u is its place along
        // the block and height the length of its shaft.
        foreach (var (u, height) in new[] { (.2, 30), (.5, 52), (.8, 22) })
            new Drum(block.Lid(u, .5), 4, 4, height).Draw(Steel).Storey(11, 11, 4).Draw(Steel);
    }

    private static void Mallet()
    {
        Shadow(76);
        Place(
            (0, -40),
            () =>
            {
                Rod("M0,56V-20", 13, Wood);
                Solid(Slab(-44, -54, 88, 46, 10), Red.Lighted(.2, 1.6), Red);
                // The bands span -48 to -34 and 34 to 48 on a head that ends at 44 either way, so
                // they stand out 4 at the ends and 3 above and below.
                foreach (var x in new[] { -48, 34 })
                    Solid(Slab(x, -57, 14, 52, 4), Steel.Lighted(.2, 1.6), Steel);
            },
            turn: 32
        );
    }

    private static void HardHat()
    {
        Shadow(88);
        Solid(Oval((0, -8), 76, 34), Red.Lighted(-.2), Red);
        Dome((0, -18), 58, 76, Red, 2, Ivory);
        Star((0, -30), 19, Gold);
    }

    private static void Toolbox()
    {
        Shadow(108);
        // The tools are painted before the box so that it hides their lower ends. Mallet already
        // turns itself by 32, so -52 here leaves it leaning 20 the other way.
        Place((-34, -62), () => WithoutShadow(Mallet), .72, -52);
        Solid("M22,-50 44,-142 74,-132 58,-44Z", Steel.Lighted(.5, 1), Steel);
        var box = new Block(0, 0, 0, 54, 28, 50).Draw(Red);
        Fill(Patch(box.Lid, .05, .95, .1, .9), Red.Line);
        Rod(Line(box.Lid(.04, .5), box.Lid(.04, .5).Up(44), box.Lid(.96, .5).Up(44), box.Lid(.96, .5)), 8, Wood);
        box.Left.Draw(0, 25, () => Star(default, 16, Gold));
    }

    private static void SeedPouch()
    {
        Shadow(76);
        Blade((0, -78), 38, -30, Lime);
        Blade((0, -78), 42, 34, Lime);
        Solid("M-18,-62-30,-84Q0,-94 30,-84L18,-62C68,-36 62,18 0,18C-62,18 -68,-36 -18,-62Z", Pine.Ball, Pine);
        Rod("M-22,-62Q0,-52 22,-62", 6, Thatch);
        Inlay(Oval((0, -20), 23, 22), Paper.Lighted(.5), Pine.Line);
        Place((0, -20), () => Flatten(() => Crops.Produce('A')), .75, 20);
    }

    private static void SeedTray()
    {
        Shadow(102);
        var tray = new Block(0, 0, 0, 52, 36, 32).Draw(Pine, Boards);
        Fill(Patch(tray.Lid, .06, .94, .08, .92), Soil.Shade);
        foreach (var (u, letter) in new[] { (.18, 'B'), (.5, 'C'), (.82, 'D') })
            Label(tray.Lid(u, .5), letter);
    }

    private static void SeedBarrel()
    {
        Shadow(112);
        var barrel = new Drum((0, 10), 60, 66, 86).Draw(Pine, Boards);
        barrel.Hoop(.2, Gold, 8);
        barrel.Hoop(.85, Gold, 8);
        Foliage(barrel.Top.Up(8), 62, Lime);
        // The card at the back comes first, so the two in front overlap it.
        foreach (var (x, y, letter) in new[] { (0, -36, 'I'), (-42, 2, 'E'), (42, 2, 'H') })
            Label(barrel.Top + (x, y), letter);
    }

    /// <summary>
    /// The card's bottom edge lies at y 0, so foot is both where it stands and the pivot of its
    /// tilt, and a tilted card stays planted.
    /// </summary>
    private static void Label(Point foot, char crop) =>
        Place(
            foot,
            () =>
            {
                Solid(Slab(-23, -60, 46, 60, 6), Paper.Lighted(.5), Paper);
                Place((0, -32), () => Flatten(() => Crops.Produce(crop)), .8);
            },
            turn: Jitter(10)
        );

    private static void Present()
    {
        Shadow(100);
        var box = new Block(0, 0, 0, 38, 38, 58).Draw(Blue);
        var lid = box.Storey(18, 5).Draw(Blue);
        // Both ribbons climb a wall, step out to the lid's lower edge and cross its top. Up(-18)
        // goes down by the lid's own height, so the 18 must match the one given to Storey.
        Stroke(
            Line(box.Left.At(.5, .96), lid.Lid(.5, 1).Up(-18), lid.Lid(.5, 1), lid.Lid(.5, 0))
                + Line(box.Right.At(.5, .96), lid.Lid(1, .5).Up(-18), lid.Lid(1, .5), lid.Lid(0, .5)),
            Ruby.Mid,
            13
        );
        Place(lid.Lid(.5, .5), () => Solid("M0,0C-30,-56 -66,-4 0,0C30,-56 66,-4 0,0Z", Ruby.Ball, Ruby));
        // The knot hides the point where the loops of the bow meet, so it has to come after them.
        Ball(lid.Lid(.5, .5).Up(3), 9, Ruby);
    }

    private static void Suitcase()
    {
        Shadow(106);
        var bag = new Block(0, 0, 0, 58, 20, 84).Draw(Clockwork.Patina);
        // Points are written straight into the path, which relies on their text form being a
        // coordinate pair. With control points 34 above the ends, the handle rises three quarters
        // of that, 25.5.
        Rod($"M{bag.Lid(.32, .5)}C{bag.Lid(.32, .5).Up(34)} {bag.Lid(.68, .5).Up(34)} {bag.Lid(.68, .5)}", 8, Walnut);
        foreach (var u in new[] { .14, .86 })
            Rod(Line(bag.Left.At(u, .98), bag.Lid(u, 1), bag.Lid(u, 0)), 9, Walnut);
        bag.Left.Draw(
            0,
            42,
            () =>
            {
                Inlay(Oval(default, 27, 27), Paper.Lighted(.6), Gold.Mid, 4);
                // One pad and four toes, joined into a single path so that one fill paints the
                // whole paw print.
                Fill(
                    Oval((0, 7), 11, 9)
                        + Oval((-14, -3), 4.5, 6)
                        + Oval((-5, -12), 4.5, 6)
                        + Oval((5, -12), 4.5, 6)
                        + Oval((14, -3), 4.5, 6),
                    Walnut.Mid
                );
            }
        );
    }

    private static void Paintbrush()
    {
        Shadow(76);
        // The puddle stays outside Place, so it lies level while the brush above it is turned.
        Solid(Puff((-14, 8), 46, 16, 7, .9), Violet.Ball, Violet);
        Place(
            (4, -52),
            () =>
            {
                Rod("M0,-10V-66", 15, Red);
                Solid(
                    "M-25,6H25L28,52Q14,62 6,52Q-6,64 -14,53Q-24,60 -28,52Z",
                    Fills.Vertical(Sapwood.Lit, Sapwood.Mid, Violet.Mid, Violet.Shade),
                    Sapwood
                );
                // Comes last to cover the joint: it spans -14 to 10, over the handle's end at -10
                // and the bristles' start at 6.
                Solid(Slab(-27, -14, 54, 24, 6), Gold.Round, Gold);
            },
            turn: 26
        );
    }

    /// <summary>
    /// Returns a fill running from corner to corner, with the middle tone of each Rainbow paint as
    /// a stop, ready to pass wherever a Ball or Round fill would go.
    /// </summary>
    private static string Spectrum() =>
        Fills.Gradient("linear", "x2='1' y2='1'", [.. Rainbow.Select(paint => paint.Tone(.5).ToString())]);
}
