/*
 * Describes the mole miner. Repeated colours join the layers: the sleeves match the fur, so the
 * arms look bare, and Dungarees matches the trousers, so bib and legs read as one garment. The
 * buck teeth are a Face setting and are not drawn here. The helmet's shadow is in Markings, apart
 * from the Hat action, so a change to the brim's height calls for one in BrimShadow.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    public static Figure Mole =>
        new(
            "Delvin",
            "mole miner",
            0x7D6F8E,
            new Build(31, 38, 54, 14, 17),
            new(Tilt: -5),
            new Face(0x8A6A4A, EyeY: 1, EyeGap: 17, EyeSize: .74, MouthY: 27, MouthWidth: 8, BuckTeeth: true),
            Skull: Sym("0,-38 28,-28 41,2 42,28 0,42").Move(1, 0),
            Paws: 0xFFAFA8,
            Markings: () =>
            {
                Patch(Oval(9, 24, 21, 16), 0xCDB9C6);
                BrimShadow(-16);
            },
            Features: () =>
            {
                Whiskers(17, Cream);
                Solid(Oval(11, 15, 10, 7.5), Rose);
                Shine("6,13 10,11.5", 2.4);
            },
            Outfit: new(
                Parchment,
                0x7D6F8E,
                0xE07A2E,
                Bark,
                Pattern: () => Dungarees(18, 36, 0xE07A2E),
                OffHand: () =>
                    At(
                        -6,
                        12,
                        () => Solid(Sym("0,-14! 10,-5! 8,7! 0,14!"), 0xFF5C8A, () => Flat("0,-14! 0,14! -4,0!", White, .5)),
                        25
                    ),
                Hat: () =>
                {
                    Solid(
                        "-40,-18! -30,-46 0,-57 31,-46 42,-18!",
                        Gold,
                        () =>
                        {
                            Line("-44,-26 0,-34 46,-26", Bark, 5);
                            Shine("-28,-38 -21,-46 -12,-50");
                        }
                    );
                    // The brim covers the shell's lower edge at y -18, so it has to follow the
                    // shell.
                    Solid(Tube("-46,-15 2,-21 48,-15", 8), Gold);
                    Solid(Disc(9, -38, 13), Steel);
                    Solid(Disc(10, -38, 8.5), 0xFFF3A0);
                    // Comes last and, at radius 15, is larger than the lamp's 13, so the light
                    // spills onto the helmet around it.
                    Glow(Disc(10, -38, 15), White, .7);
                },
                Prop: () =>
                    At(
                        0,
                        0,
                        () =>
                        {
                            Rod("0,22 0,-66", Wood, 5.5);
                            Solid(Sym("0,-69 18,-64 31,-47! 15,-55 0,-57"), Steel);
                            // The socket covers y -70 to -54 and so hides both the handle's end at
                            // -66 and the middle of the pick, which lies between -69 and -57.
                            Solid(Box(0, -62, 11, 16), 0x8494A8);
                        },
                        3
                    )
            )
        );
}
