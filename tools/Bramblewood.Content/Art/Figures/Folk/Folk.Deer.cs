/*
 * Describes the deer gardener. The fur colour is written out again for the ears and the trousers,
 * so recolouring the deer means changing it in each place; the matching trousers make the legs
 * look bare. The headdress is split between two actions, with the antlers in Mane and the foliage
 * in Hat.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    public static Figure Deer =>
        new(
            "Fernly",
            "deer gardener",
            0xDDA060,
            new Build(14, 19, 56, 46, 10, .96),
            new(Tilt: 4),
            new Face(0x9A5A2A, EyeY: 1, EyeGap: 17, MouthY: 28, MouthWidth: 6, Lashes: true),
            Skull: Sym("0,-35 27,-27 37,0 28,25 0,41").Move(4, 0),
            Mane: () =>
            {
                // The two tines start on the main beam: 20,-48 beside its point 21,-50, and 30,-58
                // close to the stretch from there to 36,-62. If the beam is bent, they come loose.
                Pair(3, () => Rod("13,-30 21,-50 36,-62 39,-71|20,-48 14,-60 16,-68|30,-58 47,-55", Parchment, 5));
                Flower(-36, -58, Rose);
            },
            Ears: () =>
                Pair(
                    3,
                    () =>
                        Solid(
                            "28,-20! 48,-35 72,-32! 57,-13 32,-8!",
                            0xDDA060,
                            () => Patch("36,-15! 50,-28 65,-29! 53,-18", 0xFFC9B8)
                        )
                ),
            Markings: () =>
            {
                Patch(Oval(8, 30, 18, 17), Cream);
                Dots("-3,-25 6,-29 14,-25 6,-20", Cream, 2.3);
            },
            Features: () => Nose(19, .85),
            Outfit: new(
                Cream,
                Cream,
                0xDDA060,
                Forest,
                Front: () =>
                {
                    // Skirt, apron and flower are drawn in that order, so the plaid shows where
                    // the apron leaves it uncovered.
                    Solid("-18,34! 18,34! 30,70! 0,76 -30,70!", Rose, () => Plaid(White, 8, 3));
                    Apron(19, 66, Leaf);
                    Flower(5, 34, Gold, 6);
                },
                Hat: () =>
                {
                    Foliage(27, -29, 80, .7);
                    Flower(26, -29, White, 8);
                },
                Prop: () =>
                    At(
                        8,
                        19,
                        () =>
                        {
                            // At moves the can by 8,19, which brings the handle's point -8,-20 to
                            // 0,-1, right at the hand. Handle and spout come before the body so
                            // that it covers their ends.
                            Rod("-13,-6 -8,-20 7,-18 10,-6|12,10 24,0 30,-12", Sea, 3.6);
                            Solid(Sym("0,-10 14,-8! 17,16! 0,20"), Sea, () => Flower(0, 5, White, 6));
                            At(31, -14, () => Solid(Oval(0, 0, 8, 4), Gold), 35);
                        }
                    )
            )
        );
}
