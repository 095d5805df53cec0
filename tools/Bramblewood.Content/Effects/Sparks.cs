/*
 * Holds the palettes, curves and ready-made emitters that the effect families compose. The presets
 * build on each other: Burst is the base of Streaks, Stars, Glitter, Puffs and Flurry, Ring of
 * GroundRing, Motes of Beams, and Halo of TurningRays, so a change to a base reaches whatever its
 * heirs don't override. Firework, Cheer and Tail put several emitters into one Group. The methods
 * keep no state and return a new emitter or group, which callers adjust with "with".
 */
namespace Bramblewood.Content.Effects;

/// <summary>The particle kit: emitters that look right as they are, and are adjusted with <c>with</c>.</summary>
public static class Sparks
{
    /// <summary>
    /// A single colour suits one large glow or ring; the palettes with commas offer several to
    /// emitters that make many particles. Firework joins its own colour to such a list with a
    /// comma.
    /// </summary>
    public const string Sunlight = "#FFEA80";
    public const string Golden = "#FFFFFF,#FFE45C,#FFF6C0";
    public const string Magic = "#FFFFFF,#E9B8FF,#B98CFF";
    public const string Frost = "#FFFFFF,#CFF0FF";
    public const string Fresh = "#FFFFFF,#F0FF9A";
    public const string Blossom = "#FFB3CF,#FFFFFF,#FFE27A";
    public const string Party = "#FF6B8F,#FFD43B,#5CC8FF,#8BE04E,#C08BFF,#FF9A3C";
    public const string Earth = "#B98150,#935C36,#D4A56A";
    public const string Dust = "#FFF3DA";

    /// <summary>The ground is seen at a slant, so a circle on it is this much lower than wide.</summary>
    public const double Slant = .56;

    /// <summary>The middle of a piece's cell, from the piece's origin.</summary>
    public static readonly (double X, double Y) Ground = (0, 45);

    /// <summary>The middle of a piece of middling height, from its origin.</summary>
    public static readonly (double X, double Y) Body = (0, 85);

    private const string Opaque = "1";
    /// <summary>
    /// A curve is a row of time:value pairs, with time as a share of the particle's life. Here a
    /// sprite starts at .15 of its size, has .6 of it after 18% of its life and is full only at the
    /// end.
    /// </summary>
    private const string Swelling = "0:.15 .18:.6 .5:.9 1:1";
    private const string PopAndShrink = "0:.2 .15:1 .65:.85 1:0";
    /// <summary>
    /// The dip to .55 between two peaks makes a sparkle glint twice before it goes.
    /// </summary>
    private const string Twinkling = "0:0 .25:1 .5:.55 .7:.9 1:0";
    /// <summary>
    /// Serves as a growth in Twinkles and as a fade in Beams, so a change shows in both.
    /// </summary>
    private const string InAndOut = "0:0 .5:1 1:0";
    /// <summary>
    /// Speed divided by drag is about how far a particle coasts. For a radius of 100, Burst gives
    /// speeds of 300 to 600, which reach 60 to 120. Burst uses this number for both, so changing it
    /// alters how snappy a burst is but not its reach; a caller that overrides only Speed or only
    /// Drag does change the reach.
    /// </summary>
    private const double BurstDrag = 5;

    /// <summary>
    /// Bright at once and gone in .38 seconds. By half its life it has .9 of the width, so the rest
    /// of the growth happens while it fades.
    /// </summary>
    public static Emitter Flash(double width, string color = "#FFE9A0") =>
        new("fx_glow")
        {
            Material = "additive",
            Colors = color,
            Diameter = width,
            Life = .38,
            Growth = Swelling,
            Fade = "0:.8 .15:1 1:0",
        };

    /// <summary>
    /// Swells like Flash but lasts longer and holds .9 of its strength until 40% of its life, so
    /// the eye can follow its edge outward.
    /// </summary>
    public static Emitter Ring(double width, string color = "#FFFFFF") =>
        new("fx_ring")
        {
            Colors = color,
            Diameter = width,
            Life = .5,
            Growth = Swelling,
            Fade = "0:1 .4:.9 1:0",
        };

    /// <summary>
    /// Takes the life, growth and fade of Ring and changes only sprite and shape: a width of 1200
    /// is 672 high.
    /// </summary>
    public static Emitter GroundRing(double width, string color = Sunlight) =>
        Ring(width, color) with
        {
            Sprite = "fx_ripple",
            Aspect = Slant,
        };

    /// <summary>
    /// The spin is a rate, so the .75 seconds turn it by about 37 degrees, and a caller that sets a
    /// Life of 1.6 gets 80. It fades in over the first 12% of its life and doesn't pop up.
    /// </summary>
    public static Emitter Rays(double width, string color = Sunlight) =>
        new("fx_sunburst")
        {
            Colors = color,
            Diameter = width,
            Life = .75,
            Spin = -50,
            Growth = Swelling,
            Fade = "0:0 .12:1 .45:.8 1:0",
        };

    /// <summary>Anything flung out to about a radius, where it slows and shrinks away.</summary>
    public static Emitter Burst(string sprite, int count, double radius, Between width) =>
        new(sprite)
        {
            Count = count,
            Speed = (radius * BurstDrag * .6, radius * BurstDrag * 1.2),
            Drag = BurstDrag,
            Life = (.55, .9),
            Diameter = width,
            Growth = PopAndShrink,
            Fade = Opaque,
        };

    /// <summary>
    /// Streaks start on a rim at a fifth of the radius, which leaves the middle open for the flash,
    /// and point the way they fly. For a radius of 100 they are 30 to 45 long. They keep the speeds
    /// of Burst but live about half as long, so they vanish while still moving.
    /// </summary>
    public static Emitter Streaks(int count, double radius, string colors = Golden) =>
        Burst("fx_streak", count, radius, (radius * .3, radius * .45)) with
        {
            Colors = colors,
            Life = (.28, .4),
            Area = radius * .2,
            FromEdge = true,
            FacesFlight = true,
        };

    /// <summary>
    /// The size doesn't follow the radius, so stars stay readable in a small burst. The lift
    /// carries them up before gravity takes over. A starting turn of up to 72 degrees is a fifth of
    /// a circle, enough for any pose of a five-pointed star.
    /// </summary>
    public static Emitter Stars(int count, double radius) =>
        Burst("fx_star", count, radius, (26, 44)) with
        {
            Gravity = 420,
            Lift = 110,
            Turn = (0, 72),
            Spin = (-220, 220),
        };

    /// <summary>
    /// Outlives the other bits of a burst and falls only slowly. The speed comes from the radius,
    /// so with a radius of 0 the sparkles stay put unless the caller sets a Speed.
    /// </summary>
    public static Emitter Glitter(int count, double radius, string colors = Golden) =>
        Burst("fx_twinkle", count, radius, (24, 50)) with
        {
            Colors = colors,
            Life = (.6, 1.15),
            Growth = Twinkling,
            Gravity = 90,
        };

    /// <summary>Sparkles that come and go where they are, over a while.</summary>
    public static Emitter Twinkles(int count, double width, double height, string colors = Golden) =>
        new("fx_twinkle")
        {
            Colors = colors,
            Count = count,
            Over = .5,
            Area = (width / 2, height / 2),
            Lift = (8, 26),
            Life = (.6, 1),
            Diameter = (30, 54),
            Growth = InAndOut,
            Fade = Opaque,
        };

    /// <summary>Specks of light that float up.</summary>
    public static Emitter Motes(int count, double width, string colors = Golden) =>
        new("fx_dot")
        {
            Colors = colors,
            Count = count,
            Over = .4,
            Area = (width / 2, width / 2 * Slant),
            Lift = (45, 95),
            Sway = 8,
            Life = (1, 1.6),
            Diameter = (18, 30),
            Growth = PopAndShrink,
        };

    /// <summary>Shafts of light that shoot up from the ground.</summary>
    public static Emitter Beams(int count, double width, string colors = Sunlight) =>
        Motes(count, width, colors) with
        {
            Sprite = "fx_beam",
            Lift = (170, 330),
            Sway = 0,
            Life = (.45, .7),
            Diameter = (60, 120),
            Growth = null,
            Fade = InAndOut,
        };

    /// <summary>Round clouds that roll out along the ground.</summary>
    public static Emitter Puffs(int count, double radius, string color = "#FFFFFF") =>
        Burst("fx_puff", count, radius * .75, (radius * .5, radius * .8)) with
        {
            Colors = color,
            Area = (radius * .3, radius * .3 * Slant),
            FromEdge = true,
            Flatten = Slant,
            Gravity = -160,
            Life = (.45, .7),
            Spin = (-50, 50),
            Growth = "0:.35 .22:1 .6:.8 1:0",
        };

    /// <summary>Bits that are thrown up and fall back.</summary>
    public static Emitter Debris(string sprite, int count, string? colors = null) =>
        new(sprite)
        {
            Colors = colors,
            Count = count,
            Heading = (50, 130),
            Speed = (260, 480),
            Gravity = 1400,
            Life = (.5, .7),
            Diameter = (16, 30),
            Turn = (0, 360),
            Spin = (-400, 400),
            Growth = "0:.6 .1:1 .8:1 1:0",
            Fade = Opaque,
        };

    /// <summary>Light things that are tossed up and flutter down: leaves, petals, confetti.</summary>
    public static Emitter Flurry(string sprite, int count, double radius, string? colors = null) =>
        Burst(sprite, count, radius, (26, 40)) with
        {
            Colors = colors,
            Lift = radius * 2,
            Gravity = 520,
            Sway = 14,
            Life = (.9, 1.5),
            Turn = (0, 360),
            Spin = (-200, 200),
            Flutter = 1.6,
            Growth = "0:.4 .08:1 .8:1 1:0",
        };

    /// <summary>A steady glow that breathes: each swell fades into the next.</summary>
    public static Emitter Halo(double width, string color = Sunlight, string sprite = "fx_glow") =>
        new(sprite)
        {
            Colors = color,
            Diameter = width,
            Life = 2.4,
            Every = 1.2,
            Prewarm = true,
            Growth = "0:.85 1:1.05",
            Fade = "0:0 .5:.75 1:0",
        };

    /// <summary>
    /// Every must stay half of Life, as in Halo. The fade climbs to .75 at half-life and falls back
    /// to 0, so with two sprites half a life apart one gains what the other loses, and together
    /// they hold .75. The random starting turn keeps one set of rays from lying on the last.
    /// </summary>
    public static Emitter TurningRays(double width, string color = Sunlight) =>
        Halo(width, color, "fx_rays") with
        {
            Spin = -16,
            Turn = (0, 360),
            Life = 3.6,
            Every = 1.8,
        };

    /// <summary>A comet's tail, for an effect that is moved. It ends after so many seconds, or never.</summary>
    public static Group Tail(string colors, double? seconds = null)
    {
        // Two layers make the tail. At 90 a second and .32 seconds of life about 29 glows overlap
        // into an unbroken ribbon that narrows to a fifth, and the sparser glitter strays from it
        // and lives longer, so the end breaks up into sparks.
        return new(
            Shedding(
                new("fx_glow")
                {
                    Colors = colors,
                    Life = .32,
                    Diameter = 64,
                    Growth = "0:1 1:.2",
                    Fade = "0:.55 1:0",
                },
                perSecond: 90
            ),
            Shedding(
                Glitter(1, 30, colors) with
                {
                    Area = 16,
                    Life = (.4, .75),
                    Diameter = (22, 42),
                    Growth = PopAndShrink,
                },
                perSecond: 44
            )
        );

        // Trails is set either way, so what is shed stays behind the moving effect. With a time,
        // the rate becomes a fixed count: half a second gives 45 glows and 22 sparkles, spread
        // over that time. The count is cut to a whole number, so a very short time can give 0.
        // Without a time the emitter streams for good.
        Emitter Shedding(Emitter emitter, int perSecond) =>
            seconds is { } time
                ? emitter with
                {
                    Trails = true,
                    Count = (int)(perSecond * time),
                    Over = time,
                }
                : (emitter with { Trails = true }).Streaming(perSecond);
    }

    /// <summary>One shell of a firework, bursting again every so many seconds, or once.</summary>
    public static Group Firework(double radius, string color, double? every = null) =>
        new(
            Flash(radius * 1.7, color) with
            {
                Every = every,
            },
            Streaks(22, radius, $"{color},#FFFFFF") with
            {
                Speed = (radius * 3.4, radius * 4),
                Life = (.5, .62),
                Every = every,
            },
            Burst("fx_dot", 26, radius, (radius * .15, radius * .22)) with
            {
                Colors = color,
                Speed = (radius * 4.6, radius * 5.2),
                Gravity = 200,
                Life = (.9, 1.2),
                Every = every,
            },
            Burst("fx_dot", 16, radius * .55, radius * .14) with
            {
                Colors = color,
                Gravity = 200,
                Life = (.8, 1.1),
                Every = every,
            },
            Glitter(18, radius * .8, $"#FFFFFF,{color}") with
            {
                Life = (.9, 1.4),
                Gravity = 220,
                Every = every,
            }
        );

    /// <summary>The small cheer that serves wherever something is gained.</summary>
    public static Group Cheer(double radius, string colors = Golden) =>
        new(Flash(radius * 1.9), Ring(radius * 2.1), Streaks(8, radius, colors), Glitter(10, radius, colors));
}
