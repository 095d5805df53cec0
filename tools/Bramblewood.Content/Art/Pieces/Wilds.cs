/*
 * Draws wild growths on the shared canvas, one public method per family, with a size from 1 to 4
 * that stretches the shapes and decides which parts appear. Oak, and Boulders at size 3, hand the
 * work to Woodland; otherwise a method lays its Shadow first and then paints from back to front,
 * because later shapes cover earlier ones. Several families take their standing places from Clump,
 * whose tuples give position, relative size and turn. Nothing is returned, so the order of the
 * calls is itself part of the picture.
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

/// <summary>What each family is cut from, in four sizes: from a young growth to a great one.</summary>
public static class Wilds
{
    /// <summary>
    /// Size is a one-based index into the four drawings, so 1 gives Sapling and 4 gives OldOak; a
    /// size outside 1 to 4 throws from the array access.
    /// </summary>
    public static void Oak(int size) =>
        new Action[] { Woodland.Sapling, Woodland.YoungTree, Woodland.Fir, Woodland.OldOak }[size - 1]
            ();

    public static void Boulders(int size)
    {
        // Woodland.Boulder lays its own shadow, so this size has to return before the Shadow call
        // below or the ground would be darkened twice.
        if (size == 3)
        {
            Woodland.Boulder();
            return;
        }

        Shadow(56 + size * 18);
        if (size == 4)
        {
            Rock((-46, -14), 54, 112, Slate, mossy: true);
            Rock((48, -6), 60, 82, Slate, mossy: true);
        }
        // Height stops growing at size 2: it is 40 at size 1 and 54 at sizes 2 and 4, while the
        // width keeps rising. At size 4 the moss sits on the two taller rocks behind, so this one
        // stays bare.
        Rock((0, 12), 40 + size * 8, 26 + Min(size, 2) * 14, Slate, mossy: size == 2);
        Rock((40 + size * 10, 24), 20, 14, Slate);
        Tuft((-44 - size * 8, 22));
    }

    public static void Mushrooms(int size)
    {
        Shadow(56 + size * 18);

        // The giant towers over its brood.
        foreach (var (x, y, share, turn) in Clump(size))
            Place(
                (x, y),
                () => Toadstools.Mushroom(default, 15 + size * 2, 52 + size * 28, 40 + size * 9, Reef.Lagoon, .62),
                size == 4 && share == 1 ? 1.2 : share,
                turn * 1.6
            );
        Foliage((-6, 22), 14 + size * 3, Pine);
    }

    public static void ClayMounds(int size)
    {
        // Clump's turn is dropped here, so the mounds stand upright and differ by share alone.
        Shadow(58 + size * 18);
        foreach (var (x, y, share, _) in Clump(size))
            Place(
                (x, y),
                () =>
                {
                    var height = 34 + size * 32;
                    // The profile factor runs from .42 at v = 0 to about 1.05 at v = 1, with a
                    // small sine ripple on top. At size 1 that means a radius of about 22 at the
                    // narrow end and 56 at the wide one.
                    var skin = Turned(default, height, v => (48 + size * 5) * (.42 + .58 * v * v + .05 * Sin(v * 14)));
                    Solid(Patch(skin), Pottery.Clay.Round, Pottery.Clay);
                    foreach (var top in new[] { .2, .5, .76 })
                        Fill(Patch(skin, top: top, bottom: top + .08), Sand.Round, .7);
                    // Sits at -height, the top of the mound, so it must use the same height as the
                    // turned skin.
                    Foliage((0, -height), 24 + size, Lime);
                },
                share
            );
    }

    public static void Wreck(int size)
    {
        Shadow(60 + size * 17);
        // Mast and sail are painted before the ribs and the hull, which then cover the mast's
        // foot.
        if (size == 4)
        {
            Rod("M-4,-40 26,-186M-28,-164 64,-138", 9, Grey);
            Solid("M-24,-160 60,-136 44,-74 28,-96 14,-72 0,-104-18,-88-36,-112Z", Plaster.Lighted(-.2, 1), Plaster);
        }
        // Gives size + 1 ribs, 26 apart and centred on zero: at size 2 they start at -26, 0 and
        // 26. The jittered height is rounded to a whole number in the path text.
        foreach (var i in Times(size + 1))
            Rod($"M{i * 26 - size * 13},0q-26,{-20 - size * 8} 0,{-42 - size * 14 + Jitter(10):0}", 9, Grey);
        if (size > 1)
            Place((0, -8 - size * 8), () => Harbour.Hull(40 + size * 16, 18 + size * 10, Grey), turn: 12);
        Solid(Puff((0, 14), 44 + size * 15, 14, 9, 1.1), Sand.Lighted(.2), Sand);
        Blade((-30 - size * 10, 14), 34, -20, Pine);
        Reef.SeaStar((20 + size * 8, 14), 12, Amber);
    }

    public static void Thicket(int size)
    {
        Shadow(56 + size * 18);
        foreach (var (x, y, share, turn) in Clump(size))
            Place(
                (x, y),
                () =>
                {
                    // Kept in one string so that the stem and the dashes below follow exactly the
                    // same curve.
                    var briar = $"M0,0C-40,{-40 - size * 20} 20,{-70 - size * 34} 44,{-56 - size * 26}q10,20 -10,20";
                    Rod(briar, 7, Treehouses.Plum);
                    // Dashes of .1 with gaps of 15 leave a row of tiny marks, and at width 13 they
                    // stick out on both sides of the stem of width 7.
                    Group("stroke-dasharray='.1 15'", () => Stroke(briar, Treehouses.Plum.Line, 13, .55));
                    Foliage((0, -18 - size * 9), 32 + size * 9, Pine);
                    foreach (var spot in Ring((0, -20 - size * 9), 20 + size * 5, 14 + size * 4, size + 2, .3))
                        Flower(spot, 1.6, Blossoms.Petal);
                },
                share,
                turn
            );
    }

    public static void HiveStump(int size)
    {
        Shadow(58 + size * 17);
        var (radius, height) = (24 + size * 6, 26 + size * 34);
        // The bough and its skep go down before the trunk, so the trunk hides the place where the
        // bough starts.
        if (size > 2)
        {
            Rod($"M0,{50 - height}Q50,{40 - height} 80,{10 - height}", 13, Bark);
            Apiary.Skep((76, 66 - height), 22, 44);
        }
        Treehouses.Trunk((-6, 8), radius, height);
        Solid(Oval((-6, 8 - height), radius * .88, radius * .4), Amber.Ball, Bark);
        // Take(size * 2) reveals the cells in list order, from two at size 1 to the full eight at
        // size 4; reordering the list changes how the comb grows.
        Apiary.Comb(
            (-18, -height * .22),
            12,
            [.. new[] { (0, 0), (1, 0), (0, 1), (1, 2), (0, 2), (0, 3), (0, 4), (1, 4) }.Take(size * 2)]
        );
        if (size == 4)
            Foliage((-46, -height), 34, Lime);
        Apiary.Bee((-radius - 22, -height * .7));
    }

    public static void Bamboo(int size)
    {
        Shadow(54 + size * 17);
        foreach (var i in Times(size + 2))
        {
            // Dividing by 2.0 keeps the half step for even counts: size 2 gives x of -36, -12, 12
            // and 36. Odd stalks stand 18 lower on the picture than even ones.
            Point foot = ((i - (size + 1) / 2.0) * 24, i % 2 * 18 - 4);
            // Stalks lose .9 of their distance from the middle, so at size 4 the outermost, at x =
            // 60, are 54 shorter than a central one would be. The jittered value is stored because
            // the sprig must sit on the same stalk's tip.
            var height = 50 + size * 32 - Abs(foot.X) * .9 + Jitter(8);
            TeaGarden.Stalk(foot, 8 + size, height);
            TeaGarden.Sprig(foot.Up(height - 4), foot.X * .9);
        }
        Foliage((-4, 24), 12 + size * 3, Leaf);
    }

    public static void Ore(int size)
    {
        Shadow(56 + size * 18);
        foreach (var (x, y, share, _) in Clump(size))
            Place(
                (x, y),
                () =>
                {
                    Rock(default, 42 + size * 6, 22 + size * 20, Iron);
                    // Up with a negative number moves down, so the copper lumps sit 6 below the
                    // ring points.
                    foreach (var spot in Ring((0, -14 - size * 13), 20 + size * 3, 8 + size * 10, size + 2, .3))
                        Rock(spot.Up(-6), 11 + size, 10, Clockwork.Copper);
                },
                share
            );
    }

    public static void Coral(int size)
    {
        Shadow(56 + size * 18);
        foreach (var (x, y, share, turn) in Clump(size))
        {
            // There is no Place here, so share is multiplied into the sizes by hand. Clump's main
            // member is the one at x = 0, which is how it gets its own colour; the rock that
            // follows covers the branch's foot.
            Reef.Branch((x, y - 14), (26 + size * 9) * share, turn * 2, 1 + Min(size, 2), x == 0 ? Amber : Reef.Lagoon);
            Rock((x, y + 6), (38 + size * 4) * share, 24 * share, Reef.Urchin);
        }
    }

    public static void IceSpires(int size)
    {
        Shadow(56 + size * 18);
        foreach (var (x, y, share, turn) in Clump(size))
            Gem((x, y), (24 + size * 3) * share, (50 + size * 38) * share, turn, Frost.Ice);
        // Comes last so that the snow buries the feet of the spires.
        Solid(Puff((0, 16), 38 + size * 14, 15, 9, .8), Frost.Snow.Lighted(0, 1.1), Frost.Snow);
    }

    public static void Maple(int size)
    {
        Shadow(56 + size * 18);
        Treehouses.Litter(46 + size * 14);
        Treehouses.Trunk((0, 6), 6 + size * 5, 46 + size * 16);
        // The side crowns are painted before the main crown, which overlaps their inner edges.
        if (size > 2)
        {
            Treehouses.Crown((-50, -92), 30 + size * 4, Treehouses.Maple);
            Treehouses.Crown((50, -96), 30 + size * 4, size == 4 ? Treehouses.Plum : Treehouses.Maple);
        }
        Treehouses.Crown((0, -48 - size * 26), 36 + size * 9, size == 1 ? Gold : Amber);
    }

    public static void FallenStar(int size)
    {
        Shadow(58 + size * 18);
        Glow((0, -24 - size * 16), 50 + size * 22, Gold.Lit);
        // Leaves out the main member, since the star takes the middle: size 1 has no shards, size
        // 2 has one and size 4 has three. Clump's y is ignored and the shards all stand at zero.
        foreach (var (x, _, share, turn) in Clump(size).Where(part => part.X != 0))
            Gem((x, 0), 18, 130 * share, turn * 2, Violet);
        Star((0, -16 - size * 17), 30 + size * 15, Spark, 18);
        foreach (var i in Times(size + 2))
        {
            var x = (i - (size + 1) / 2.0) * 34;
            // Rocks rise by a fifth of their distance from the middle, which bends the row into a
            // shallow arc: at size 4 the outer ones lie at y = 7 and the inner ones at 20.6.
            Rock((x, 24 - Abs(x) * .2), 22, 16, Starlight.Midnight);
        }
    }

    /// <summary>Where the members of a growth stand, back to front: the bigger it is, the more of them.</summary>
    private static IEnumerable<(double X, double Y, double Share, double Turn)> Clump(int size)
    {
        // The yields run in rising y (-4, 2, 16, 32), and callers paint in that order, so nearer
        // members cover farther ones. Keep that order when adding a member, and keep x = 0 for the
        // main one alone, because Coral and FallenStar test for it.
        if (size > 2)
            yield return (-58, -4, .7, -12);
        yield return (0, 2, 1, 0);
        if (size > 1)
            yield return (54, 16, .58, 12);
        if (size > 3)
            yield return (-42, 32, .42, -8);
    }
}
