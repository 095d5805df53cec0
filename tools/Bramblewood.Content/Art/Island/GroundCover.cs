/*
 * Builds recipes for the small things that lie on a ground cell. Sprites hands a motif method to
 * Scatterings, which makes one tile per variant and seeds the drawing's dice before calling it.
 * The motif then takes its spots from Anywhere and its sizes and tints from Jitter. The variant
 * number decides which items appear, while the dice decide where and how they lie.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.GroundTiles;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>What lies about on a cell: flowers, shells, fallen leaves, drifts and stepping stones. All of it is low in contrast.</summary>
public sealed class GroundCover : IArtFamily
{
    private const int Variants = 8,
        TrailVariants = 2;

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Scatterings("cover_grass", Variants, Meadow),
            .. Scatterings("cover_sand", Variants, Strand),
            .. Scatterings("cover_moss", Variants, Undergrowth),
            .. Scatterings("cover_snow", Variants, Drifts),
            .. Scatterings("trail_stone", TrailVariants, _ => SteppingStone(default)),
            .. Scatterings("trail_x", TrailVariants, _ => Trail(Iso(CellSize, 0))),
            .. Scatterings("trail_y", TrailVariants, _ => Trail(Iso(0, CellSize))),
            Tile("cover_sunlight", () => Fill(Oval(default, 215, 120), Haze("#E2F27A", .2))) with
            {
                PixelsPerUnit = .5,
            },
        ];

    public static void Meadow(int variant)
    {
        Blades(Grass);
        // Even variants get a tuft and variants 0 to 2 get flowers, so 3, 5 and 7 show blades
        // alone.
        if (variant % 2 == 0)
            Tuft(Anywhere(), .85 + Jitter(.2));
        Paint[] petals = [Ruby, Gold, Plaster];
        if (variant < petals.Length)
            foreach (var spot in Ring(Anywhere(), 15, 9, 3, .3))
                Flower(spot, 1.05 + Jitter(.2), petals[variant]);
    }

    public static void SteppingStone(Point at)
    {
        var slab = Rounded(12, Ring(at + (Jitter(6), Jitter(5)), 27, 15, 6, .16));
        // The slab is worked out once because it holds random jitter: this darker copy, 4 lower,
        // must match the top exactly to read as its thickness.
        Place((0, 4), () => Inlay(slab, Sand.Line, Grass.Shade, 4));
        Fill(slab, Sand.Lighted(0, 1));
    }

    private static IEnumerable<SpriteRecipe> Scatterings(string name, int count, Action<int> draw) =>
        Times(count)
            .Select(variant =>
                Tile(
                    $"{name}_{variant}",
                    () =>
                    {
                        // Seeding inside the callback, ahead of the motif's first Jitter, keeps a
                        // sprite independent of those drawn before it. For cover_grass_1 the seed
                        // is 31 + 115 (the code of 's') = 146. A Jitter call added to a motif
                        // shifts the later random values in that sprite.
                        Drawing.Current.Dice = new Random(variant * 31 + name[^1]);
                        draw(variant);
                    }
                )
            );

    /// <summary>
    /// Jitters on the board's axes before projecting, so spots spread over the cell's diamond and
    /// not over a screen rectangle.
    /// </summary>
    private static Point Anywhere() => Iso(Jitter(44), Jitter(44));

    private static void Blades(Paint turf)
    {
        // Each path is a pair of blades: the first ends at (-2,-6), the move returns to ground
        // level at (6,0), and the second ends at (8,-7).
        foreach (var _ in Times(4))
            Stroke($"M{Anywhere()}l-2,-6m8,6l2,-7", turf.Tone(Jitter(1) > 0 ? 1.1 : -.8), 2.4, .8);
    }

    private static void Trail(Point to)
    {
        // Stones at one and two thirds of the step to the next cell keep an even pace between the
        // stones that trail_stone puts at the cell centres.
        SteppingStone(to / 3);
        SteppingStone(to * 2 / 3);
    }

    private static void Strand(int variant)
    {
        foreach (var _ in Times(7))
            Fill(Oval(Anywhere(), 3.5, 2), Sand.Tone(Jitter(1.7)));
        // The ripple runs 46 to the right of its start, so the start is pulled towards the middle.
        Stroke($"M{Anywhere() * .6}q12,7 24,1t22,2", Sand.Shade, 2.4, .7);
        if (variant == 0)
            Place(
                Anywhere(),
                () => Inlay(Rounded(3, [.. Spikes(5, 16, 7).Select(tip => tip with { Y = tip.Y * .7 })]), Red.Lit, Red.Mid)
            );
        if (variant is 1 or 2)
            Place(Anywhere(), () => Shell(variant == 1 ? Ruby.Lit : Cream), turn: Jitter(30));
    }

    private static void Shell(Colour colour)
    {
        Inlay("M-4,6L-13,-3Q0,-17 13,-3L4,6Z", colour, Sand.Line);
        Stroke("M0,4V-8M-2,4 -6,-6M2,4 6,-6", Sand.Line, 1, .6);
    }

    private static void Undergrowth(int variant)
    {
        Blades(Lime with { Lit = Grass.Mid });
        foreach (var _ in Times(3))
            Place(
                Anywhere(),
                () => Fill("M-8,0Q0,-7 8,0Q0,6 -8,0Z", variant % 2 == 0 ? Thatch.Mid : Grass.Lit, .75),
                turn: Jitter(50)
            );
        // Variants 0 to 3 get a fern and 4 a toadstool; 5 to 7 keep only blades and leaves.
        if (variant < 4)
            Place(Anywhere(), Fern);
        else if (variant == 4)
            Flatten(() => Toadstool(Anywhere(), .6));
    }

    private static void Fern()
    {
        // Fronds share one root and shrink as they lean: at -68 the scale is 1 - 68/400 = .83 and
        // the tone .45. The divisors are doubles because whole-number division would give 0 for
        // each frond.
        foreach (var turn in new[] { -68, -32, 0, 34, 66 })
            Place(
                default,
                () => Inlay("M0,0Q-7,-12 0,-24Q7,-12 0,0Z", Leaf.Tone(turn / -150.0), Leaf.Tone(-.6), 1),
                1 - Math.Abs(turn) / 400.0,
                turn
            );
    }

    private static void Drifts(int variant)
    {
        // The scale cycles through .6, .85 and 1.1.
        Place(
            Anywhere() * .7,
            () => Fill("M-30,4Q-16,-14 2,-6Q16,-12 30,4Q0,11 -30,4Z", Snow.Lighted(.2, 1.8)),
            .6 + variant % 3 * .25
        );
        foreach (var _ in Times(4))
            Fill(Oval(Anywhere(), 3, 1.8), Snow.Tone(Jitter(1.2)));
    }
}
