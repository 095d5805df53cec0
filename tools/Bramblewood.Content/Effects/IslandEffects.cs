/*
 * Builds the effects of fog, of the islands for sale, of the spring fires and of the fliers over
 * the board, from the emitters of Sparks. Effects() takes Fog and Fireflies as they are, but runs
 * Weather once for each island name and Fire once for each row of sizes. The island or piece goes
 * into the effect's name, which keeps the copies apart. Snow and Flier are the shapes that several
 * effects share, and the two islet sizes spread the weather over the same ground.
 */
using static Bramblewood.Content.Effects.Sparks;

namespace Bramblewood.Content.Effects;

/// <summary>Fog, the weather of the islands for sale, and what flies over the board.</summary>
public sealed class IslandEffects : IEffectFamily
{
    private const double IsletWidth = 1100;
    /// <summary>
    /// The islet is seen at a slant too, so 1100 wide makes it 616 high. Snow and the frost
    /// twinkles fill this flattened box.
    /// </summary>
    private const double IsletHeight = IsletWidth * Slant;

    /// <summary>
    /// Each name becomes the ending of the four effects in Weather, so one more name here adds four
    /// more effects.
    /// </summary>
    private static readonly string[] IslandsForSale = ["Island1", "Island2", "Island3"];

    /// <summary>The fires of Primrose Down, from kindling to the beacon, each burning taller than the last.</summary>
    private static readonly (string Piece, double Width, double Height)[] SpringFires =
    [
        ("E_SP_BU1", 56, 90),
        ("E_SP_BU2", 76, 120),
        ("E_SP_BU3", 100, 160),
        ("E_SP_BU4", 76, 110),
    ];

    public IEnumerable<Effect> Effects() =>
        [.. Fog(), .. IslandsForSale.SelectMany(Weather), .. Fireflies(), .. SpringFires.Select(Fire)];

    /// <summary>
    /// A fire that never goes out: tongues of flame licking up, a warm glow and sparks that drift off; the beacon's burns in its
    /// basket, high on its post. It burns on the piece's own body, which is drawn in the home board's units at any island's scale.
    /// </summary>
    private static Effect Fire((string Piece, double Width, double Height) fire)
    {
        (double X, double Y) foot = fire.Piece == "E_SP_BU4" ? (0, 118) : (0, 34);
        // Sizes follow the fire's width and height. For E_SP_BU1, 56 by 90, the halo is about 146
        // wide and sits at 34 + 31.5 = 65.5, and the tongues rise 54 to 99. A tongue is born every
        // .07 seconds and lives .5 to .8, so 7 to 11 burn at once and the flame has no gaps. They
        // taper to a tenth as they rise, which gives the pointed top. The halo's Every is half its
        // Life, so its swells overlap.
        return new Effect(
            $"{fire.Piece}_Fire",
            Halo(fire.Width * 2.6, "#FFB04A60") with
            {
                At = (foot.X, foot.Y + fire.Height * .35),
                Life = 1.6,
                Every = .8,
            },
            new Emitter("fx_flame")
            {
                At = foot,
                Colors = "#FFE45C,#FFB02E,#FF7A1E,#FFF3B0",
                Count = 1,
                Every = .07,
                Prewarm = true,
                Area = (fire.Width * .35, fire.Width * .12),
                Lift = (fire.Height * .6, fire.Height * 1.1),
                Life = (.5, .8),
                Diameter = (fire.Width * .45, fire.Width * .8),
                Growth = "0:.6 .3:1 1:.1",
                Sway = 20,
            },
            new Emitter("fx_dot")
            {
                At = (foot.X, foot.Y + fire.Height * .5),
                Colors = "#FFE45C,#FFFFFF",
                Count = 1,
                Every = .35,
                Prewarm = true,
                Area = (fire.Width * .3, fire.Width * .1),
                Lift = (fire.Height * .9, fire.Height * 1.6),
                Life = (.9, 1.4),
                Diameter = (8, 14),
                Sway = 40,
            }
        );
    }

    /// <summary>
    /// AndOnEventIslands gives a sequence, so its result is spread into the array. In the clearing,
    /// ring, puffs, rays and flash start together, and the twinkles wait .4 seconds to show once
    /// the flash, which lasts .38, is gone. In the standing fog a Life of 6 with an Every of 3
    /// keeps two glows on each cell.
    /// </summary>
    private static Effect[] Fog() =>
        [
            .. new Effect(
                "effects_cloudUnlocking",
                GroundRing(1200, "#FFFFFF") with
                {
                    Life = 1,
                },
                Puffs(22, 520, "#FFFFFF,#E9E6FF") with
                {
                    Diameter = (150, 250),
                    Life = (.9, 1.4),
                    Drag = 3,
                    Speed = (500, 1100),
                },
                Rays(800) with
                {
                    Life = 1.2,
                },
                Flash(600),
                Flurry("fx_petal", 18, 380, Blossom),
                Glitter(26, 420, Magic) with
                {
                    Diameter = (36, 70),
                },
                Twinkles(22, 800, 450) with
                {
                    Delay = .4,
                    Over = 1,
                    Diameter = (34, 62),
                }
            )
            {
                // The initializer belongs to the Effect and is applied before AndOnEventIslands is
                // called, so the effect already has its sound then.
                Sound = "fog_clear",
            }.AndOnEventIslands("Event_cloudUnlocking"),
            // On every cell that is cut off, so it is kept to two sprites, and round since the cell is turned.
            .. new Effect(
                "effects_mapplanefog2",
                Halo(210, "#ECE6FF78") with
                {
                    Area = 30,
                    Speed = (4, 9),
                    Life = 6,
                    Every = 3,
                }
            ).AndOnEventIslands("Event_mapplanefog"),
        ];

    /// <summary>
    /// The first three go on without end, and only the snowmelt plays once. The snowy island gets
    /// 22 + 5 = 27 bits of snow a second, and the plain one 13 with frost twinkles. The snowmelt
    /// goes from winter to spring by its delays: snow and puffs at once, beams from .3 to 1.5
    /// seconds, petals from .7.
    /// </summary>
    private static Effect[] Weather(string island) =>
        [
            new($"Effect_Payland_Snow_{island}", Snow("fx_dot", 22, (16, 30)), Snow("fx_snowflake", 5, (26, 42))),
            new(
                $"Effect_Payland_{island}",
                Snow("fx_dot", 10, (14, 26)),
                Snow("fx_snowflake", 3, (24, 38)),
                Twinkles(1, IsletWidth, IsletHeight, Frost).Streaming(6)
            ),
            new(
                $"Effect_Payland_UNlock_{island}",
                Snow("fx_petal", 1.6, (16, 24)) with
                {
                    Colors = Blossom,
                    Flutter = .7,
                },
                Motes(1, IsletWidth).Streaming(3)
            ),
            new(
                $"Effects_Snowmelt_{island}",
                GroundRing(IsletWidth * 1.6) with
                {
                    Life = 1.3,
                },
                Rays(IsletWidth) with
                {
                    Life = 1.6,
                },
                Puffs(18, IsletWidth / 2) with
                {
                    Diameter = (110, 190),
                    Life = (.8, 1.2),
                },
                Flurry("fx_snowflake", 22, 480) with
                {
                    Diameter = (28, 46),
                    Flutter = 0,
                },
                Beams(34, IsletWidth) with
                {
                    Delay = .3,
                    Over = 1.2,
                    Diameter = (110, 200),
                },
                Flurry("fx_petal", 34, 480, Blossom) with
                {
                    Delay = .7,
                    Life = (1.3, 2),
                    Diameter = (28, 40),
                }
            )
            {
                Sound = "fog_clear",
            },
        ];

    /// <summary>
    /// Straight down is 270, so 250 to 265 falls a little to the left. An average flake goes about
    /// 82 a second for 3.1 seconds, some 255 in all, which is why it starts 220 higher and 40 to
    /// the right: its fall then crosses the islet. A change to speed or life should move At with
    /// it.
    /// </summary>
    private static Emitter Snow(string sprite, double perSecond, Between width) =>
        new Emitter(sprite)
        {
            At = (40, 220),
            Area = (IsletWidth / 2, IsletHeight / 2),
            Heading = (250, 265),
            Speed = (60, 105),
            Sway = 14,
            Life = (2.6, 3.6),
            Diameter = width,
            Spin = (-60, 60),
        }.Streaming(perSecond);

    /// <summary>
    /// The three fliers last until they are taken away, while the two explosions play once.
    /// </summary>
    private static Effect[] Fireflies() =>
        [
            Flier("effects_magicspirit", "fx_firefly", Golden),
            Flier("effects_magicspirit3", "fx_firefly", Fresh),
            Flier("effects_UIiconvideo_fly", "icon_video", Magic),
            new("effects_magicspirit1_explode", Cheer(120), Stars(6, 120)),
            new("effects_magicspirit2_explode", Cheer(120, Magic), Stars(6, 120)),
        ];

    /// <summary>
    /// The halo and the token stay with the flier, and only the glitter has Trails, so its sparks
    /// are left behind along the way. A gravity of 200 instead of 90 makes them drop from the path.
    /// The brackets are needed for Streaming to apply to the changed glitter.
    /// </summary>
    private static Effect Flier(string name, string sprite, string colors) =>
        new(
            name,
            Halo(190),
            (Glitter(1, 26, colors) with { Trails = true, Diameter = (16, 30), Gravity = 200 }).Streaming(9),
            new Token(sprite, 84, "Bob")
        );
}
