/*
 * Describes the tortoise as a Figure: shell, robe, pointed hat and telescope, each painted when
 * Rig reaches its part. The shell belongs to Back, so the trunk and limbs later cover its middle
 * and leave the rim visible. Hat and telescope are built from overlapping pieces, so the order of
 * calls inside those callbacks matters.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    /// <summary>
    /// Two of the outfit's colours repeat the fur colour 0xA9C56C and must change with it. The last
    /// Build value, 1.05, enlarges the head about the neck.
    /// </summary>
    public static Figure Tortoise =>
        new(
            "Zenna",
            "tortoise astronomer",
            0xA9C56C,
            new Build(22, 32, 64, 18, 17, 1.05),
            new(Tilt: -8, Lift: 10),
            new Face(Violet, EyeY: 6, EyeGap: 16, EyeSize: .88, MouthY: 25, MouthWidth: 11, Brow: White),
            Skull: Sym("0,-28 26,-20 35,6 29,30 0,40").Move(4, 0),
            Markings: () =>
            {
                Dots("6,18 12,18", Forest, 1.1);
                Dots("-25,4 -22,-4 -27,12", 0x86A650, 2);
            },
            Outfit: new(
                0xF3D588,
                0xA9C56C,
                0xA9C56C,
                Navy,
                Back: () =>
                {
                    // Scatter runs its callback at each listed point, so the star is drawn around
                    // 0,0. The plain oval that follows covers the inner part of this patterned
                    // shell.
                    Solid(
                        Oval(-22, 26, 50, 48),
                        0x9A6A38,
                        () => Scatter("-50,6 -58,36 -30,-12 -42,62 -32,28", () => Solid(Star(0, 0, 15, 16, 3, 1), 0xC9953F))
                    );
                    Solid(Oval(-2, 31, 39, 42), 0xDDB060);
                },
                Pattern: () =>
                {
                    Stripes(Wood, 15, 1.6);
                    Line("5,0 5,70", Wood);
                },
                Collar: () =>
                {
                    Solid(Tube("-19,5 2,12 23,5", 13), Navy);
                    Solid(Star(4, 19, 9, 9, 5, .52), Gold);
                },
                Hat: () =>
                {
                    Solid(
                        "-29,-16! -20,-46 -18,-66! -40,-62! -22,-82 6,-72 24,-44 36,-16!",
                        Navy,
                        () => Scatter("-6,-38 14,-34 3,-54 -10,-70", () => Flat(Star(0, 0, 5, 5, 5, .45), Gold))
                    );
                    // The band hides the lower edge of the cone, and the last star marks its
                    // drooping tip.
                    Solid(Tube("-29,-14 4,-20 37,-14", 10), Gold);
                    Solid(Star(-43, -57, 9, 9, 5, .52), Gold);
                },
                Prop: () =>
                    At(
                        0,
                        -2,
                        () =>
                        {
                            // The tubes span y -9 to 21, -30 to -2 and -51 to -25, so they overlap
                            // by 7 and 5. The lens is centred on the top edge at -51, and the
                            // enclosing At tilts them as one.
                            Solid(Box(0, 6, 9, 30), Gold);
                            Solid(Box(0, -16, 14, 28), Violet);
                            Solid(Box(0, -38, 20, 26), Gold, () => Shine("-4,-46 -4,-30"));
                            Solid(Oval(0, -51, 12, 5.5), Gold, () => Patch(Oval(0, -51, 8, 3), Sea));
                        },
                        28
                    )
            )
        );
}
