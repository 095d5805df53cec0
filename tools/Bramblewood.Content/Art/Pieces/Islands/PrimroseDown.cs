/*
 * Draws the spring meadow's sprites and hands them out as recipes through Sprites, which pairs
 * names with the drawing methods below. Many of those methods go through OnTurf, which lays the
 * shadow and hummock before running the delegate it is given; the gorse, hazel, fire pits and
 * beacon lay their own ground. Coordinates are centred on the piece with its foot near zero and
 * negative y pointing up. Shapes painted later cover earlier ones, so the order of calls in a
 * method decides what stands in front. The class holds no changing state, just shared paints.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The pieces of Primrose Down, the spring meadow over the hills: gorse grown over the fold and the lanes, the eggs that Thimble
/// paints from a wren's egg to a golden one, the meadow's flowers from a primrose to a crown of blossom, the fold that Tamsin
/// raises from its hurdles to a hall for the spring fair, the old fires that are lit again from kindling to the beacon, and the
/// shepherds' hampers. Everything stands on a hummock of fresh turf with a primrose or two, so that it reads as of the meadow.
/// </summary>
public sealed class PrimroseDown : IArtFamily
{
    /// <summary>The pale yellow of a primrose, between butter and cream.</summary>
    private static readonly Paint Primrose = new(0xFFFBD6, 0xFFEE8A, 0xF0C94A, 0x9A7418);

    /// <summary>A wren's egg, blue with brown freckles.</summary>
    private static readonly Paint Wren = new(0xF2FFFF, 0xBCE8F0, 0x86C4D8, 0x3F7A94);

    /// <summary>
    /// The four tones run from lightest to darkest, as in the other paints here. Eggs, a chest,
    /// flowers and bunting share this paint, so a change of tone shows in all of those.
    /// </summary>
    private static readonly Paint Lilac = new(0xF6E6FF, 0xD8B4F4, 0xA97ED8, 0x5E3E8E);

    /// <summary>The violet blue of a bluebell, deeper at the bell's mouth.</summary>
    private static readonly Paint Bluebell = new(0xC8D0FF, 0x7D86EE, 0x5158C6, 0x2A2C78);

    /// <summary>
    /// Used by GorseClump alone, the foliage taking the whole paint and the spikes its Line tone.
    /// </summary>
    private static readonly Paint Gorse = new(0x9AD86A, 0x4E9A48, 0x2E6B3A, 0x173F26);

    /// <summary>
    /// Colours the hummock in OnTurf and also the moss on the standing stone and the beacon's
    /// ground, so these stay matched.
    /// </summary>
    private static readonly Paint Turf = new(0xD4F59A, 0xA8DC64, 0x74B446, 0x3F7A30);

    /// <summary>
    /// Methods that take a size are wrapped with 1, 2 or 3, the sizes they have shapes for.
    /// Hurdles, SheepGate, LambingShed, Windmill and FairHall lay no ground themselves and get
    /// their turf here, with a radius that grows from 70 to 106 along the buildings. A method that
    /// already calls OnTurf must be passed bare, or it would stand on two hummocks.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Chain("EA_OB{0}", () => GorseClump(1), () => GorseClump(2), () => GorseClump(3)),
            .. Chain("EA_HZ{0}", () => Hazel(1), () => Hazel(2), () => Hazel(3)),
            Piece("EA_BR1", StandingStone),
            Piece("EA_CH1", () => OnTurf(58, () => Treasure.Chest(Straw, Silver), primrose: (56, 26))),
            Piece("EA_CH2", () => OnTurf(70, () => Resize(1.2, () => Treasure.Chest(Lilac, Gold)), primrose: (-64, 28))),
            .. Chain("EA_EG{0}", WrensEgg, PaintedEgg, RibbonedEgg, EggNest, EggBasket, EggTree, GoldenEgg),
            .. Chain("EA_FL{0}", PrimroseTuft, Daffodils, Tulips, Posy, FlowerBasket, BlossomCrown),
            Piece("EA_BU1", () => OnTurf(70, Hurdles, primrose: (62, 28))),
            Piece("EA_BU2", () => OnTurf(78, SheepGate, primrose: (-70, 30))),
            Piece("EA_BU3", () => OnTurf(86, LambingShed)),
            Piece("EA_BU4", () => OnTurf(94, Stonework.Dovecote, primrose: (82, 36))),
            Piece("EA_BU5", () => OnTurf(100, Windmill)),
            Piece("EA_BU6", () => OnTurf(106, FairHall)),
            .. Chain("E_SP_BU{0}", () => FirePit(1), () => FirePit(2), () => FirePit(3), Beacon),
            Piece("EA_EN1", Bluebells),
        ];

    /// <summary>A hummock of fresh turf with tufts, and where given a primrose beside what stands on it.</summary>
    private static void OnTurf(double radius, Action draw, Point? primrose = null)
    {
        // The ground goes down before the delegate runs, so the piece covers the turf and tufts it
        // stands on. Tuft positions follow the radius sideways but have fixed heights.
        Shadow(radius);
        Solid(Puff((0, 6), radius, radius * .47, 11, 1.3), Turf.Lighted(.2, .9), Turf);
        Tuft((-radius * .6, 10), .9);
        Tuft((radius * .5, 16), .8);
        draw();
        // Painted last, so the primrose stands in front of the piece. A null point leaves it out,
        // as for pieces that fill their turf or bring their own flowers.
        if (primrose is { } at)
            PrimroseHead(at, 1);
    }

    /// <summary>
    /// Scale changes the length of the leaves and the size and height of the flower, but the leaves
    /// stay rooted 6 either side of the point. At scale 1 the flower sits 8 above that point.
    /// </summary>
    private static void PrimroseHead(Point at, double scale)
    {
        Blade(at + (-6, 4), 20 * scale, -40, Leaf);
        Blade(at + (6, 4), 20 * scale, 40, Leaf);
        Flower(at + (0, -8 * scale), 2.2 * scale, Primrose);
    }

    /// <summary>An egg standing on its round end, its foot at the point given.</summary>
    private static void Egg(Point foot, double half, Paint shell, Action<Point, double>? pattern = null, double turn = 0) =>
        Place(
            foot,
            () =>
            {
                // The egg is 2h tall, which is 2.6 times its half width. With half at 25, h is
                // 32.5, the top is at -65 and the widest part is at -20, well below the middle,
                // which makes it stand on its round end.
                var h = half * 1.3;
                var path =
                    $"M0,{-2 * h:0.#}C{half * .62:0.#},{-2 * h:0.#} {half:0.#},{-h * 1.1:0.#} {half:0.#},{-h * .62:0.#}"
                    + $"C{half:0.#},{-h * .12:0.#} {half * .56:0.#},0 0,0C{-half * .56:0.#},0 {-half:0.#},{-h * .12:0.#} {-half:0.#},{-h * .62:0.#}"
                    + $"C{-half:0.#},{-h * 1.1:0.#} {-half * .62:0.#},{-2 * h:0.#} 0,{-2 * h:0.#}Z";
                Solid(path, shell.Ball, shell);
                // The pattern is clipped to the shell's own outline, so patterns may run past the
                // edge freely. It receives a middle at .8h above the foot and the half width, in
                // the egg's own coordinates, so it moves and tilts with the egg. The shine follows
                // it and lies over the paint.
                if (pattern is not null)
                    Clip(path, () => pattern((0, -h * .8), half));
                Shine((-half * .38, -h * 1.45), half * .22);
            },
            turn: turn
        );

    /// <summary>
    /// Returns a pattern for Egg, drawn as nine points that alternate 6 above and 6 below the
    /// middle.
    /// </summary>
    private static Action<Point, double> Zigzag(Paint band) =>
        (middle, half) =>
        {
            // Points step by a quarter of the half width: with half at 20 they run -20, -15, up to
            // 20. Pairs after the first in an M command count as lines, so joining them with
            // spaces is enough. The swing of 6 and the stroke widths do not grow with the egg.
            var teeth = string.Join(
                " ",
                Times(9).Select(i => $"{-half + i * half / 4:0.#},{middle.Y + (i % 2 == 0 ? -6 : 6):0.#}")
            );
            // The same path is stroked twice, 9 wide in the line tone and then 6 wide in the mid
            // tone, which leaves an edge of 1.5 on both sides.
            Stroke($"M{teeth}", band.Line, 9);
            Stroke($"M{teeth}", band.Mid, 6);
        };

    private static Action<Point, double> Stripes(Paint first, Paint second) =>
        (middle, half) =>
        {
            // Bands lie at -.55 to -.23 and .1 to .42 of the half width from the middle, with the
            // white dots in the gap. On an egg of half 38 the gap runs from about -8.7 to 3.8 and
            // the dots from -8 to -1.2. The dots keep their radius of 3.4 on smaller eggs, so they
            // fill more of the gap there.
            Fill(Box(-half, middle.Y - half * .55, half * 2, half * .32, 0), first.Mid);
            Fill(Box(-half, middle.Y + half * .1, half * 2, half * .32, 0), second.Mid);
            foreach (var x in new[] { -.5, 0, .5 })
                Fill(Oval((x * half, middle.Y - half * .12), 3.4, 3.4), White, .9);
        };

    private static Action<Point, double> Freckles(Paint paint) =>
        (middle, half) =>
        {
            // The first two numbers are shares of the half width from the middle of the pattern,
            // the third is a radius in plain units. Freckles therefore spread with the egg but
            // keep their size.
            foreach (
                var (x, y, r) in new[]
                {
                    (-.4, -.8, 3.2),
                    (.2, -1.1, 2.4),
                    (.45, -.4, 3),
                    (-.1, -.2, 2.6),
                    (-.5, .2, 2.2),
                    (.3, .35, 3),
                }
            )
                Fill(Oval((x * half, middle.Y + y * half), r, r * .8), paint.Shade);
        };

    private static void WrensEgg() =>
        OnTurf(
            44,
            () =>
            {
                Solid(Puff((0, -2), 30, 12, 9, .9), Straw.Lighted(.2), Straw);
                Egg((0, -4), 25, Wren, Freckles(Walnut));
            }
        );

    private static void PaintedEgg() => OnTurf(50, () => Egg((0, 2), 33, Blossoms.Petal, Zigzag(Gold)), primrose: (40, 20));

    private static void RibbonedEgg() =>
        OnTurf(
            58,
            () =>
            {
                Egg((0, 4), 38, Primrose, Stripes(Lilac, Blue));
                // The egg is about 99 tall from a foot at 4, and its first stripe starts near -56,
                // so the knot at -58 sits on that stripe's upper edge. Changing the egg's size
                // means moving the bow by hand.
                Bow((0, -58), Ruby, 1.1);
            },
            primrose: (-46, 22)
        );

    private static void Bow(Point at, Paint ribbon, double scale) =>
        Place(
            at,
            () =>
            {
                // Both loops and the tails meet at the origin, and the knot comes last to hide the
                // join. The point given is therefore the centre of the knot.
                Solid("M0,0C-14,-16 -30,-12 -28,0C-30,12 -14,16 0,0Z", ribbon.Lighted(.3), ribbon);
                Solid("M0,0C14,-16 30,-12 28,0C30,12 14,16 0,0Z", ribbon.Lighted(.3), ribbon);
                Solid("M-3,2L-12,26L-4,22L0,30L4,4Z", ribbon.Mid, ribbon);
                Solid(Oval(default, 7, 6), ribbon.Ball, ribbon);
            },
            scale
        );

    private static void Nest(double radius)
    {
        Solid(Puff((0, -6), radius, radius * .5, 12, .9), Straw.Lighted(-.2), Straw);
        // Straws are arcs 28 wide, shifted 14 left so that they centre on x. The outer ones start
        // at -9.6 and the inner ones at -7.2, following the heap's curve.
        foreach (var x in new[] { -.6, -.2, .2, .6 })
            Stroke($"M{x * radius - 14:0.#},{-6 - Math.Abs(x) * 6:0.#}q14,-10 28,0", Straw.Line, 2, .7);
    }

    private static void EggNest() =>
        OnTurf(
            66,
            () =>
            {
                // Nest is the back of the heap, then come the eggs, then a lower puff of straw
                // over their feet. Without that last puff the eggs would stand on the nest instead
                // of in it.
                Nest(56);
                Egg((-24, -12), 20, Wren, Freckles(Walnut), -12);
                Egg((22, -12), 21, Blossoms.Petal, Zigzag(Gold), 10);
                Egg((0, -4), 24, Primrose, Stripes(Lilac, Leaf));
                Solid(Puff((0, 4), 58, 18, 12, .7), Straw.Lighted(.1), Straw);
            }
        );

    private static void EggBasket() =>
        OnTurf(
            76,
            () =>
            {
                // The handle is painted first and the basket after the eggs, so whatever falls
                // below the rim at -30 is hidden. The outer eggs have their feet at -26 and so
                // slip behind the rim.
                Rod("M-52,-30C-52,-120 52,-120 52,-30", 7, Wood);
                Egg((-30, -26), 20, Wren, Freckles(Walnut), -14);
                Egg((30, -26), 20, Lilac, Zigzag(Primrose), 14);
                Egg((-10, -34), 22, Blossoms.Petal, Stripes(Gold, Blue));
                Egg((14, -32), 21, Primrose, Zigzag(Ruby));
                var basket = "M-64,-30H64L50,26Q0,40 -50,26Z";
                Solid(basket, Straw.Lighted(.1), Straw);
                // Each weave line is shortened by .2 at both ends for every unit below the rim, to
                // follow the sloping sides. The row at -16 reaches 57.2 from the centre and the
                // row at 12 reaches 51.6, both just inside the outline.
                foreach (var y in new[] { -16, -2, 12 })
                    Stroke($"M{-60 + (y + 30) * .2:0.#},{y}H{60 - (y + 30) * .2:0.#}", Straw.Line, 2.4, .6);
                Bow((44, -26), Blue, .7);
            }
        );

    private static void EggTree() =>
        OnTurf(
            84,
            () =>
            {
                Rod("M0,6C-4,-40 4,-70 0,-96M0,-60C20,-74 34,-86 40,-110M0,-70C-20,-84 -34,-96 -42,-118", 9, Bark);
                Foliage((0, -128), 52, Blossoms.Petal, .3);
                foreach (
                    var (x, y, shell, band) in new[]
                    {
                        (-40, -84, Wren, Gold),
                        (38, -78, Primrose, Ruby),
                        (-8, -70, Lilac, Primrose),
                    }
                )
                {
                    // The ribbon is painted before its egg, which hides the lower end. An egg of
                    // half 15 is 39 tall, so with its foot at y + 18 the top is at y - 21, between
                    // the ribbon's ends at y - 26 and y - 8.
                    Stroke($"M{x},{y - 26}V{y - 8}", Ruby.Mid, 2.4);
                    Egg((x, y + 18), 15, shell, Zigzag(band));
                }
                Flower((-22, -150), 3, Paper);
                Flower((26, -140), 3, Primrose);
            }
        );

    private static void GoldenEgg()
    {
        OnTurf(
            92,
            () =>
            {
                // The glow must come first to lie behind everything on the turf. The cushion
                // follows, then the great egg over it, and the small eggs last so that they stand
                // in front of the cushion.
                Glow((0, -84), 156, "#FFF4B8");
                Solid(Puff((0, -4), 74, 25, 13, .6), Ruby.Lighted(.2), Ruby);
                Egg((0, -14), 58, Gold, Stripes(Red, Blue));
                Bow((0, -136), Ruby, 1.05);
                foreach (
                    var (x, y, shell, band) in new[]
                    {
                        (-62, 14, Wren, Gold),
                        (64, 16, Lilac, Primrose),
                        (-30, 30, Primrose, Ruby),
                        (34, 32, Wren, Ruby),
                    }
                )
                    Egg((x, y), 15, shell, Zigzag(band));
                Flower((-76, -10), 3, Primrose);
                Flower((80, -6), 3, Paper);
            }
        );
        Sparkle((-66, -120), 15);
        Sparkle((70, -84), 12);
        Sparkle((42, -150), 9);
    }

    private static void PrimroseTuft() =>
        OnTurf(
            44,
            () =>
            {
                foreach (var turn in new[] { -70, -35, 0, 35, 70 })
                    Blade((0, 0), 34, turn, Leaf);
                Flower((-14, -20), 3, Primrose);
                Flower((14, -22), 3.2, Primrose);
                Flower((0, -34), 3.4, Primrose);
            }
        );

    /// <summary>
    /// Drawn from the foot at the origin, so a turn swings the whole flower about its root. The
    /// height moves the head and leaves its size alone; with 56 the petals centre on -56.
    /// </summary>
    private static void Daffodil(Point foot, double height, double turn) =>
        Place(
            foot,
            () =>
            {
                Rod($"M0,0Q-4,{-height / 2:0.#} 0,{-height:0.#}", 3, Leaf);
                Solid(Puff((0, -height), 16, 14, 6, .7), Primrose.Lighted(.3), Primrose);
                // The trumpet starts at the centre of the petals and widens from 16 to 20 over 18
                // units, with its rim curving up a little further.
                Solid(
                    $"M-8,{-height:0.#}L-10,{-height - 18:0.#}Q0,{-height - 24:0.#} 10,{-height - 18:0.#}L8,{-height:0.#}Z",
                    Gold.Ball,
                    Gold
                );
            },
            turn: turn
        );

    private static void Daffodils() =>
        OnTurf(
            54,
            () =>
            {
                Blade((-10, 0), 50, -14, Leaf);
                Blade((12, 0), 46, 18, Leaf);
                Daffodil((-16, 0), 56, -16);
                Daffodil((18, 0), 50, 16);
                Daffodil((0, 2), 70, 0);
            },
            primrose: (44, 22)
        );

    private static void Tulip(Point foot, double height, Paint paint) =>
        Place(
            foot,
            () =>
            {
                Rod($"M0,0V{-height:0.#}", 3.4, Leaf);
                // The cup sits on top of the stem and adds 30 to the height given, so a tulip of
                // 50 reaches -80. Its two points stand 10 above the dip between them.
                Solid(
                    $"M-13,{-height:0.#}Q-16,{-height - 30:0.#} -8,{-height - 30:0.#}L0,{-height - 20:0.#}L8,{-height - 30:0.#}Q16,{-height - 30:0.#} 13,{-height:0.#}Q0,{-height + 8:0.#} -13,{-height:0.#}Z",
                    paint.Ball,
                    paint
                );
            }
        );

    private static void Tulips() =>
        OnTurf(
            62,
            () =>
            {
                Blade((-20, 0), 54, -24, Leaf);
                Blade((22, 0), 50, 26, Leaf);
                Tulip((-28, 2), 50, Ruby);
                Tulip((26, 4), 46, Lilac);
                Tulip((-6, 0), 72, Red);
                Tulip((12, 8), 58, Primrose);
            }
        );

    private static void Posy() =>
        OnTurf(
            70,
            () =>
            {
                // Stems are drawn in to .4 of their spread at the bottom, the outer ones going
                // from 14 at the top to 5.6 at the foot. The bow is painted at the end, over the
                // stems.
                foreach (var x in new[] { -14, -5, 5, 14 })
                    Rod($"M{x * .4:0.#},8L{x:0.#},-56", 3.4, Leaf);
                Foliage((0, -80), 46, Leaf, .3);
                Bloom((-26, -92), 15, Ruby);
                Bloom((26, -96), 15, Lilac);
                Bloom((0, -118), 16, Blossoms.Petal);
                Daffodil((-4, -66), 34, 0);
                Flower((-40, -66), 3.4, Paper);
                Flower((38, -70), 3.4, Primrose);
                Flower((12, -86), 3, Paper);
                Bow((0, -28), Blue, .95);
            }
        );

    private static void Bloom(Point at, double radius, Paint paint) => Blossoms.Bloom(at, radius, paint);

    private static void FlowerBasket() =>
        OnTurf(
            78,
            () =>
            {
                // Painted in the same order as the egg basket: handle, contents, then the front,
                // which hides the foliage below the rim at -34.
                Rod("M-54,-36C-54,-128 54,-128 54,-36", 7, Wood);
                Foliage((0, -50), 50, Leaf, .2);
                Bloom((-30, -64), 15, Ruby);
                Bloom((26, -70), 16, Lilac);
                Bloom((0, -84), 17, Blossoms.Petal);
                Daffodil((-6, -50), 30, -10);
                Daffodil((34, -46), 24, 14);
                Flower((-44, -44), 3.4, Primrose);
                var basket = "M-66,-34H66L52,24Q0,38 -52,24Z";
                Solid(basket, Straw.Lighted(.1), Straw);
                foreach (var y in new[] { -20, -6, 8 })
                    Stroke($"M{-62 + (y + 34) * .2:0.#},{y}H{62 - (y + 34) * .2:0.#}", Straw.Line, 2.4, .6);
            }
        );

    private static void BlossomCrown()
    {
        OnTurf(
            90,
            () =>
            {
                Glow((0, -80), 130, "#FFE6F2");
                Rod("M0,8V-70", 8, Wood);
                // The hoop takes two half arcs because an arc that ends where it starts draws
                // nothing.
                Rod($"M-60,-96A60,40 0 1 1 60,-96A60,40 0 1 1 -60,-96", 10, Leaf);
                // Blooms are spaced on the same ellipse as the hoop, so the centre and both radii
                // must change together. The colours repeat in threes over ten blooms, which makes
                // the first and the last both Ruby.
                foreach (var (spot, i) in Ring((0, -96), 60, 40, 10, 0).Select((spot, i) => (spot, i)))
                    Bloom(
                        spot,
                        11,
                        (i % 3) switch
                        {
                            0 => Ruby,
                            1 => Primrose,
                            _ => Lilac,
                        }
                    );
                // Ribbons start at -60, close to the hoop's lower edge, which is at -56 in the
                // centre and about -61 at 30 to either side.
                foreach (var x in new[] { -30, 0, 30 })
                    Rod($"M{x},-60Q{x + 6},-30 {x - 4},-8", 3, x == 0 ? Blue : Ruby);
            }
        );
        Sparkle((-70, -150), 13);
        Sparkle((72, -110), 10);
    }

    /// <summary>Gorse, prickly and in flower: a tuft for a cut, a bush for two, a thicket for three, each heaped higher.</summary>
    private static void GorseClump(int size)
    {
        // The shadow spreads to 76, 96 and 116 for the three sizes. Lumps are listed roughly from
        // the ground up, so the higher ones overlap those below. A size other than 1 or 2 takes
        // the largest heap.
        Shadow(56 + size * 20);
        (Point At, double Radius)[] lumps = size switch
        {
            1 => [((-14, -20), 30), ((16, -24), 28), ((0, -52), 30)],
            2 => [((-40, -18), 32), ((36, -16), 32), ((-16, -50), 36), ((20, -56), 34), ((0, -88), 30)],
            _ =>
            [
                ((-62, -14), 32),
                ((58, -12), 32),
                ((-34, -44), 40),
                ((32, -46), 40),
                ((-6, -80), 44),
                ((-40, -104), 28),
                ((30, -112), 30),
                ((0, -138), 28),
            ],
        };
        Rod("M-10,6L-6,-24M10,6L6,-26", 6, Bark);
        foreach (var (at, radius) in lumps)
        {
            // Each lump is finished, with spikes and flowers, before the next begins, so a later
            // lump covers the flowers it overlaps and the heap keeps its depth.
            Foliage(at, radius, Gorse, -.1);
            // A spike starts near the lump's edge and runs on outwards by .16 of its distance from
            // the centre. On a lump of radius 30, one starting 28.5 to the right goes 4.6 further.
            foreach (var spike in Ring(at, radius * .95, radius * .8, 8, .2))
                Stroke($"M{spike}l{(spike.X - at.X) * .16:0.#},{(spike.Y - at.Y) * .16:0.#}", Gorse.Line, 2.2);
            foreach (var spot in Ring(at + (-4, -6), radius * .6, radius * .45, 5, .35))
                Flower(spot, 2.1, Gold);
        }
    }

    /// <summary>Hazel of the bluebell wood, hung with catkins: a sapling for a cut, a coppice for two, an old stool for three.</summary>
    private static void Hazel(int size)
    {
        Shadow(54 + size * 20);
        var height = 70 + size * 34;
        var stems = 1 + size;
        foreach (var i in Times(stems))
        {
            // Stems fan evenly about the centre, wider with size: two tops at -13 and 13 for size
            // 1, and -26, 0 and 26 for size 2. The test for a single stem avoids dividing 0 by 0,
            // which would put NaN in the path.
            var lean = stems == 1 ? 0 : Lerp(-26, 26, i / (stems - 1.0)) * size * .5;
            Rod($"M{lean * .2:0.#},4Q{lean * .6:0.#},{-height * .5:0.#} {lean:0.#},{-height:0.#}", 6 + size, Bark);
        }
        // Crown places are plain numbers, not worked out from the height, and are set to cover the
        // stem tops. For size 1 the stems end at -104 and the crown reaches -114, so a change of
        // height needs new crowns.
        var crowns = size switch
        {
            1 => new (Point At, double Radius)[] { ((0, -76), 38) },
            2 => [((-26, -100), 36), ((28, -104), 38), ((0, -130), 34)],
            _ => [((-50, -118), 38), ((48, -120), 40), ((-18, -150), 44), ((24, -166), 36), ((0, -196), 28)],
        };
        foreach (var (at, radius) in crowns)
        {
            Foliage(at, radius, Lime, .1);
            // Catkins hang 14 down from a flat ring in the lower half of the crown, four to a
            // crown at size 1 and six at size 3.
            foreach (var spot in Ring(at + (0, radius * .45), radius * .7, radius * .3, 3 + size, .3))
                Rod($"M{spot}l2,14", 2.4, Gold);
        }
        // The smallest hazel gets the left clump of bluebells, and the larger sizes both. The
        // second stem of a clump is shorter, has fewer bells and is set further out on the side it
        // leans to.
        foreach (var (x, lean) in new[] { (-44.0, -24.0), (40, 24) }.Take(size))
        {
            BluebellStem((x, 14), 62, lean, 3, .62);
            BluebellStem((x + lean * .5, 20), 44, lean * .8, 2, .62);
        }
    }

    /// <summary>An old standing stone of the downs, mossy and with primroses at its foot: it never moves.</summary>
    private static void StandingStone() =>
        OnTurf(
            80,
            () =>
            {
                Solid("M-30,8L-38,-70Q-30,-128 0,-136Q30,-128 34,-76L30,8Z", Stone.Lighted(.3, .9), Stone);
                // The shade repeats the right edge of the stone's outline exactly, so both paths
                // must be changed together or it will spill out or leave a gap.
                Fill("M6,6L10,-80Q14,-120 0,-134Q30,-128 34,-76L30,8Z", Stone.Shade, .45);
                Solid(Puff((-14, -106), 16, 10, 6, .6), Turf.Lighted(.2), Turf);
                Stroke("M-16,-60q10,6 22,0M-10,-30q8,4 16,0", Stone.Line, 2, .6);
                PrimroseHead((-40, 18), 1.1);
                PrimroseHead((42, 14), .9);
            }
        );

    private static void Hurdles()
    {
        // The hurdles are 68 wide and their centres 60 apart, so they overlap slightly, with the
        // right one in front. They lean opposite ways.
        foreach (var (x, y, turn) in new[] { (-30, -4.0, -8), (30, 4.0, 8) })
            Place(
                (x, y),
                () =>
                {
                    Rod("M-30,0V-62M0,0V-66M30,0V-62", 5, Bark);
                    // Rows rise by 11 from -10 to -54. Odd rows bend the opposite way to even
                    // ones, and T mirrors the bend past the middle post, which gives the weave.
                    // The dark pass finishes before the lighter one starts, so no dark edge cuts
                    // across a neighbouring row.
                    foreach (var row in Times(5))
                        Stroke(
                            $"M-34,{-10 - row * 11}Q-15,{-14 - row * 11 + (row % 2) * 8} 0,{-12 - row * 11}T34,{-10 - row * 11}",
                            Straw.Line,
                            7
                        );
                    // The path must stay the same as in the pass above, or the lighter strands
                    // slip off their edges.
                    foreach (var row in Times(5))
                        Stroke(
                            $"M-34,{-10 - row * 11}Q-15,{-14 - row * 11 + (row % 2) * 8} 0,{-12 - row * 11}T34,{-10 - row * 11}",
                            Straw.Mid,
                            4
                        );
                },
                turn: turn
            );
    }

    private static void SheepGate()
    {
        // Posts come first and the rails stop at 54, inside them. The brace joins the ends of the
        // lowest and highest rails, and the caps cover the post tops at -86.
        Rod("M-62,8V-86M62,8V-86", 11, Bark);
        foreach (var y in new[] { -20, -44, -68 })
            Rod($"M-54,{y}H54", 6, Wood);
        Rod("M-54,-20L54,-68", 6, Wood);
        Solid(Oval((-62, -92), 9, 6), Bark.Ball, Bark);
        Solid(Oval((62, -92), 9, 6), Bark.Ball, Bark);
        Flower((-70, -98), 2.4, Primrose);
    }

    private static void LambingShed()
    {
        Timber.Shed();
        // The woolly puffs and the straw are painted after the shed, so they lie in front of it.
        // Their y is a ground line, with the puff centred 14 above.
        foreach (var (x, y) in new[] { (-70, 20.0), (-48, 30.0) })
            Solid(Puff((x, y - 14), 16, 12, 7, .8), Paper.Lighted(.5), Paper);
        Solid(Box(54, -12, 40, 26, 6), Straw.Lighted(.2), Straw);
    }

    private static void Windmill()
    {
        Stonework.Windmill();
        Bunting((-60, -40), (60, -30), 5);
    }

    /// <summary>The hall where the spring fair is held, hung with bunting and a garland over its door.</summary>
    private static void FairHall()
    {
        Timber.Manor();
        // The two strings meet at one peak, so both calls must share that point. Colours start
        // again on each string, so the sixth flag of the first and the first flag of the second
        // are both Ruby.
        Bunting((-96, -70), (6, -150), 6);
        Bunting((6, -150), (96, -78), 6);
        Sparkle((-80, -170), 12);
    }

    private static void Bunting(Point from, Point to, int flags)
    {
        // This is the control point of the curve, not its lowest point: a quadratic curve goes
        // half way to its control, so 18 here gives a dip of 9 in the middle.
        var sag = (from + to) * .5 + (0, 18);
        Stroke($"M{from}Q{sag} {to}", Bark.Line, 2.4);
        Paint[] colours = [Ruby, Primrose, Blue, Lilac, Leaf];
        foreach (var i in Times(flags))
        {
            // Taking the middle of equal shares keeps flags off the ends of the string: five flags
            // fall at .1, .3, .5, .7 and .9.
            var share = (i + .5) / flags;
            // The same quadratic formula as the Q in the string's path, so the flags hang exactly
            // on the line. Both must use the same three points.
            var top = from * ((1 - share) * (1 - share)) + sag * (2 * share * (1 - share)) + to * (share * share);
            Solid(
                $"M{top + (-8, 0)}L{top + (8, 0)}L{top + (0, 16)}Z",
                colours[i % colours.Length].Mid,
                colours[i % colours.Length]
            );
        }
    }

    /// <summary>An old fire of the downs, laid again: kindling in a ring of stones, a brushwood stack, the spring bonfire.</summary>
    private static void FirePit(int size)
    {
        // Sizes 1 to 3 give radii of 62, 78 and 94 and heights of 74, 104 and 134.
        var radius = 46 + size * 16;
        var height = 44 + size * 30;
        Shadow(radius);
        Solid(Puff((0, 6), radius, radius * .47, 11, 1.3), Soil.Lighted(.1, .9), Soil);
        var stones = Ring((0, 4), radius * .86, radius * .42, 8 + size * 2, .1);
        // The ring is split at its own centre line, y 4. The stones behind are painted now and the
        // rest after the sticks, so the fire stands inside the ring; the two tests together take
        // each stone once.
        foreach (var spot in stones.Where(spot => spot.Y < 4))
            Rock(spot + (0, 6), 9 + size, 7 + size, Stone);
        if (size >= 2)
            Solid(Puff((0, -height * .28), radius * .5, height * .3, 9, .8), Straw.Lighted(-.2), Straw);
        var sticks = 3 + size * 2;
        foreach (var i in Times(sticks))
        {
            // Feet spread over half the radius to either side and tops draw in to .14 of that, so
            // at size 1 they go from 31 to about 4 and almost meet. There are at least 5 sticks
            // for the sizes used, so the divisor stays above zero.
            var x = Lerp(-radius * .5, radius * .5, i / (sticks - 1.0));
            Rod($"M{x:0.#},4L{x * .14:0.#},{-height:0.#}", 5 + size, i % 2 == 0 ? Bark : Wood);
        }
        // Ribbons fall from the point where the sticks meet, and are painted before the front
        // stones so that those can cover them.
        if (size == 3)
            foreach (var (end, paint) in new[] { ((-40.0, -40.0), Ruby), ((44.0, -50.0), Primrose), ((8.0, -20.0), Blue) })
                Rod($"M0,{-height:0.#}Q{end.Item1 * .4:0.#},{-height * .7:0.#} {end.Item1:0.#},{end.Item2:0.#}", 3, paint);
        foreach (var spot in stones.Where(spot => spot.Y >= 4))
            Rock(spot + (0, 6), 9 + size, 7 + size, Stone);
        if (size == 3)
            DressForTheFair(radius, height);
        // Two spare logs lie out to the right of the middle size, reaching past its turf.
        if (size == 2)
        {
            Rod($"M{radius * .5:0.#},22L{radius + 14:0.#},8", 9, Wood);
            Rod($"M{radius * .56:0.#},10L{radius + 18:0.#},-4", 9, Bark);
        }
    }

    /// <summary>
    /// The bonfire dressed for the fair, as the fire pits below it are not: a crown of primroses tied on where its sticks meet, and a
    /// posy laid at the foot of its stones either side.
    /// </summary>
    private static void DressForTheFair(double radius, double height)
    {
        // These positions lie low over the front stones, so the call must follow the second pass
        // of stones in FirePit.
        foreach (var (at, scale) in new[] { ((-radius * .78, 26.0), 1.0), ((radius * .8, 24.0), .9), ((-radius * .3, 34.0), .8) })
            PrimroseHead(at, scale);
        // The outer two sit 4.8 higher than the middle one, so the crown dips at the centre. The
        // middle one is also the largest.
        foreach (var (x, scale) in new[] { (-16.0, .8), (0.0, .95), (16.0, .8) })
            PrimroseHead((x, -height + 6 - Math.Abs(x) * .3), scale);
        Sparkle((radius * .7, -height * .8), 10);
    }

    /// <summary>The beacon on the top of the down: an iron basket of logs on a post over a cairn, lit for the fair.</summary>
    private static void Beacon()
    {
        // The same ground as OnTurf gives for a radius of 100, but without the tufts. The front
        // rock is painted after the post and hides its foot.
        Shadow(100);
        Solid(Puff((0, 6), 100, 47, 11, 1.3), Turf.Lighted(.2, .9), Turf);
        Rock((-44, 18), 30, 20, Stone, mossy: true);
        Rock((46, 16), 28, 18, Stone);
        Rod("M0,-10V-150", 13, Walnut);
        Rock((0, 10), 42, 30, Stone);
        Rod("M-30,-150L0,-124L30,-150", 5, Iron);
        // Each log is tilted by the same number that sets its place, so the outer ones splay
        // outwards. The basket is painted over them and leaves about 12 of the middle logs showing
        // above its edge at -190.
        foreach (var (turn, i) in new[] { -26.0, -9, 9, 26 }.Select((turn, i) => (turn, i)))
            Place((turn * .8, -168), () => Rod("M0,0V-34", 7, i % 2 == 0 ? Bark : Wood), turn: turn);
        Solid("M-50,-150H50L36,-190H-36Z", Iron.Lighted(.1), Iron);
        // The factor .72 is the basket's own taper, 36 over 50, so the bars run in line with its
        // sides.
        foreach (var x in new[] { -32, -12, 12, 32 })
            Stroke($"M{x},-150L{x * .72:0.#},-190", Iron.Line, 2.4);
        Stroke("M-44,-168H44", Iron.Line, 2.4);
        // The tallest flame comes last, in front of the two beside it.
        MerchantWares.Flame((-20, -184), 1.1);
        MerchantWares.Flame((22, -186), 1);
        MerchantWares.Flame((0, -188), 1.6);
        foreach (var (end, paint) in new[] { ((-84.0, -8.0), Ruby), ((86.0, -12.0), Primrose), ((-58.0, 30.0), Blue) })
            Rod($"M0,-120Q{end.Item1 * .5:0.#},{-70 + end.Item2 * .5:0.#} {end.Item1:0.#},{end.Item2:0.#}", 3, paint);
        PrimroseHead((-70, 26), 1.1);
        PrimroseHead((76, 22), 1);
        Sparkle((-60, -220), 12);
    }

    /// <summary>
    /// Bluebells that hold the meadow's energy: a clump of nodding stems among their strap leaves, round a bell of light.
    /// </summary>
    private static void Bluebells() =>
        OnTurf(
            60,
            () =>
            {
                Glow((0, -110), 76, "#C8D0FF");
                // Each leaf is a closed shape, 10 wide at the root and pointed at the tip. The way
                // out and the way back use different control points, 8 left and 6 right of the
                // middle, and that difference gives the leaf its width.
                foreach (var (from, to) in new[] { ((-8.0, 4.0), (-52.0, -30.0)), ((8, 4), (54, -24)), ((0, 4), (-18, -54)) })
                    Solid(
                        $"M{from.Item1 - 5},{from.Item2}Q{(from.Item1 + to.Item1) / 2 - 8:0.#},{to.Item2 * .6:0.#} {to.Item1},{to.Item2}Q{(from.Item1 + to.Item1) / 2 + 6:0.#},{to.Item2 * .4:0.#} {from.Item1 + 5},{from.Item2}Z",
                        Leaf.Lighted(.1),
                        Leaf
                    );
                BluebellStem((-24, 8), 92, -34, 4);
                BluebellStem((24, 10), 80, 34, 4);
                BluebellStem((0, 4), 120, 16, 5);
                Place((-4, -150), () => Raw(Icons.BoltOf(Blue)), .95);
                Sparkle((-50, -110), 10);
                Sparkle((52, -70), 8);
            }
        );

    /// <summary>
    /// One bluebell: a stem that rises and bows over at its tip, hung on its outer side with bells that grow from a bud at the tip
    /// to the fullest at the bottom, each a tube that flares into curled-back petals.
    /// </summary>
    private static void BluebellStem(Point foot, double height, double lean, int bells, double bellSize = 1)
    {
        // The control point stands 1.15 of the height above the foot and the tip just .8, so the
        // stem climbs to about .88 of the height and then bows down. With a height of 92 it tops
        // out near 81 and ends at 73.6.
        Point Along(double t)
        {
            Point control = (foot.X, foot.Y - height * 1.15),
                tip = (foot.X + lean, foot.Y - height * .8);
            return foot * ((1 - t) * (1 - t)) + control * (2 * t * (1 - t)) + tip * (t * t);
        }
        Rod(Line(Trace(Along, 12)), 2.6, Leaf);
        // An upright stem counts as leaning right; a side of 0 would set the bells straight on the
        // stem without any tilt.
        var side = Math.Sign(lean == 0 ? 1 : lean);
        foreach (var bell in Times(bells))
        {
            // Runs from 0 at the tip to 1 at the lowest bell: four bells give 0, 1/3, 2/3 and 1.
            // The lower limit of 1 on the divisor lets a single bell come out as 0 instead of NaN.
            var share = bell / Math.Max(1.0, bells - 1);
            // Bells use the same curve as the stem, from its tip back to .3 of the way along.
            // Lower bells hang further out, 10 against 4, grow from .75 to 1.35 in scale and swing
            // from a tilt of 26 to -4, nearly upright.
            var hang = Along(1 - share * .7) + new Point(side * (4 + share * 6), 3) * bellSize;
            Place(hang, () => Bell(share), (.75 + share * .6) * bellSize, side * (26 - share * 30));
        }
    }

    /// <summary>A bell hanging from its stalk at the origin, its mouth of three curled petals facing down; a bud at 0, open at 1.</summary>
    private static void Bell(double openness)
    {
        Rod("M0,-6Q1,-2 0,2", 1.6, Leaf);
        Solid(
            "M-5,0C-7,8 -8,14 -12,20Q-8,19 -6,22Q-3,18 0,22Q3,18 6,22Q8,19 12,20C8,14 7,8 5,0Z",
            Bluebell.Lighted(.2, 1),
            Bluebell
        );
        Stroke("M-2.5,4C-3.5,9 -4.5,13 -6,17", Bluebell.Tone(1.3), 2, .8);
        // The outline is the same for every openness; growth comes from the caller's scale, and
        // this value just decides whether the line across the mouth is drawn. Of four bells the
        // two lowest get it, at 2/3 and 1.
        if (openness > .4)
            Stroke("M-6,21Q0,17 6,21", Bluebell.Line, 1.4, .6);
    }
}
